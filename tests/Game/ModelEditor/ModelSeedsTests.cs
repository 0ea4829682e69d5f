/*
 * Runs the seeded models through the parser that reads model files and checks their names, shapes,
 * textures and previews. Texture ids come from ShareSeeds on both sides: its TexturePublishId
 * fills the JSON, and the ids of its Textures are the set that a COLLECT part has to point into.
 */
using Chimetown.Content.EditorModels;
using Chimetown.Game.Sharing;

namespace Chimetown.Tests;

/// <summary>The published models a new server starts with: files the game reads back, wearing textures that are seeded too.</summary>
public sealed class ModelSeedsTests : EngineTest
{
    [Fact]
    public void EverySeedIsAWholeModelOfTheShapesWearingSeededTexturesWithAPreviewOfItself()
    {
        Assert.True(ModelSeeds.Seeds.Length >= 12);
        Assert.Equal(ModelSeeds.Seeds.Length, ModelSeeds.Seeds.Select(seed => seed.Name).Distinct().Count());
        var published = ShareSeeds.Textures().Select(texture => texture.PublishId).ToHashSet();
        foreach (var seed in ModelSeeds.Seeds)
        {
            Assert.Null(EditorModelParser.NameProblem(seed.Name));
            var model = EditorModelParser.Parse(System.Text.Encoding.UTF8.GetString(ModelSeeds.Json(seed, ShareSeeds.TexturePublishId)), out var problem);
            Assert.True(model is not null, problem);
            Assert.Equal(seed.Name, model!.mItemName);
            Assert.All(model.mModelMessage, part => Assert.NotEqual("", GameDefine.ModelPathByName(part.mResName)));
            Assert.All(model.mModelMessage.Where(part => part.mTextureType == TEXTURECELLDATATYPE.COLLECT), part => Assert.Contains(part.mId, published));

            Texture preview = new(1, 1);
            // The lookup passed to Preview finds nothing, so the picture has to be drawn without
            // it. Decoding replaces the 1 by 1 size, which makes the 128 by 72 below the size of
            // the PNG itself.
            Assert.True(preview.TryDecode(ModelSeeds.Preview(seed, _ => null)));
            Assert.Equal((128, 72), (preview.Width, preview.Height));
            Assert.True(preview.Pixels.Distinct().Count() > 40, $"{seed.Name} draws more than a blank");
        }
    }
}
