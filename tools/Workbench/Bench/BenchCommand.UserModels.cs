/*
 * Fills a spot in town with a grid of player-made models, so that a view can be timed with them in
 * it. Published textures are decoded once into a lookup by publish id, then each model is parsed
 * from seed JSON, built under the props parent, dressed from that lookup and set on the ground.
 * The returned action takes the models away again.
 */
using Chimetown.Content.EditorModels;
using Chimetown.Content.Town;
using Chimetown.Game.Sharing;

namespace Chimetown.Workbench;

// A town view with players' own models placed in it, as build mode places them.
static partial class BenchCommand
{
    const int UserModels = 20, UserModelColumns = 5;
    const float UserModelSpacing = 3.2f, UserModelsAhead = 5;

    /// <summary>Twenty of the published models before the camera, wearing their textures as the downloader would put them on.</summary>
    static Action PlaceUserModels(Player player, Landmark spot)
    {
        player.PlaceAt(spot);
        var parent = CanvasCharaEditManager.Instance!.PropsParent!;
        var pictures = new Dictionary<int, Texture>();
        foreach (var texture in ShareSeeds.Textures())
        {
            Texture large = new(1, 1) { Smooth = false };
            // A texture that fails to decode is left out, and parts that name its id get no
            // override.
            if (large.TryDecode(texture.Large)) pictures[texture.PublishId] = large;
        }

        List<SceneObject> placed = [];
        var (ahead, right) = (spot.Rotation * Vector3.Forward, spot.Rotation * Vector3.Right);
        for (var i = 0; i < UserModels; i++)
        {
            var seed = ModelSeeds.Seeds[i % ModelSeeds.Seeds.Length];
            var data = EditorModelParser.Parse(System.Text.Encoding.UTF8.GetString(ModelSeeds.Json(seed, ShareSeeds.TexturePublishId)), out _)!;
            // The ids are copied out by part index, to be matched with the built model's children
            // by the same index below.
            var worn = data.mModelMessage.ConvertAll(part => part.mId);
            foreach (var part in data.mModelMessage) part.mTextureType = TEXTURECELLDATATYPE.NONE;
            var model = DeskObjManager.Instance!.createModel(data, parent);
            var shapes = model.Transform.Children;
            for (var s = 0; s < shapes.Length && s < worn.Count; s++)
            {
                if (pictures.TryGetValue(worn[s], out var picture) && shapes[s].Owner.Get<Renderer>() is { } renderer) renderer.TextureOverride = picture;
            }

            var (row, column) = (i / UserModelColumns, i % UserModelColumns);
            // Model 7 is row 1, column 2: 5 + 3.2 = 8.2 ahead and (2 - 2.5) * 3.2 = -1.6 to the
            // right, so 1.6 left.
            model.Transform.Position = Ground(spot.Position + ahead * (UserModelsAhead + row * UserModelSpacing) + right * ((column - UserModelColumns / 2f) * UserModelSpacing));
            model.Transform.Rotation = spot.Rotation;
            placed.Add(model);
        }

        return () =>
        {
            foreach (var model in placed) model.Destroy();
        };
    }
}
