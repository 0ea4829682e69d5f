using Chimetown.Content.EditorModels;
using Chimetown.Game.Sharing;

namespace Chimetown.Workbench;

/// <summary>The published models a new server starts with, built of the editor's shapes and wearing their seeded textures.</summary>
static class ModelSeedSheets
{
    [Sheet("model-editor")]
    static void Seeds(Studio studio)
    {
        // Seen from the front, the side that faces whoever places the model, as its preview shows it.
        var framing = new Framing { Width = 220, Height = 170, Yaw = 150, Pitch = 20, Background = Color.Hex(0xEAF4FB) };
        using var sheet = studio.Sheet("model-editor-seeds", framing.Width, framing.Height);
        Dictionary<int, Texture> pictures = [];
        foreach (var texture in ShareSeeds.Textures())
        {
            Texture large = new(1, 1) { Smooth = false };
            if (large.TryDecode(texture.Large)) pictures[texture.PublishId] = large;
        }

        foreach (var seed in ModelSeeds.Seeds)
        {
            if (!sheet.Wants(seed.Name)) continue;
            SceneObject root = new(seed.Name);
            foreach (var part in seed.Parts)
            {
                var shape = PrimitiveModels.Build(part.Shape);
                root.Adopt(shape);
                (shape.Transform.LocalPosition, shape.Transform.LocalEulerAngles, shape.Transform.LocalScale) = (part.At, part.Turn, part.Size);
                if (part.Texture is not null && pictures.TryGetValue(ShareSeeds.TexturePublishId(part.Texture), out var picture))
                    shape.Get<Renderer>()!.TextureOverride = picture;
            }

            sheet.Add(seed.Name, Pictures.Take(root, framing));
        }
    }
}
