/*
 * Turns on smooth face shading, changes the player's costume and checks that the face's skin
 * materials still have a softness of .7.
 */
namespace Chimetown.Tests;

public sealed class FaceShadingTests : WorldTest
{
    /// <summary>
    /// Gathered afresh on each call, so the second check reads the materials present after the
    /// change.
    /// </summary>
    static float[] FaceSoftness() => [.. World.m_Character.GetAllInChildren<Renderer>(true)
        .Where(part => part.Owner.Name.Contains("face")).SelectMany(face => face.Materials)
        .Where(material => material?.Name.StartsWith("Skin", StringComparison.Ordinal) == true)
        .Select(skin => skin!.GetFloat(MaterialProperty.Softness))];

    [Fact]
    public void SmoothFaceShadingOutlastsACostumeChange()
    {
        MaterialManager.Instance!.ChangeFaceShadowType(1);
        // Assert.All passes on an empty list, so this guards against finding no skin at all.
        Assert.NotEmpty(FaceSoftness());
        Assert.All(FaceSoftness(), softness => Assert.Equal(.7f, softness));

        var girl = (int)BodyKind.Girl;
        World.ClothObjFileName = ["", CharaMakeManager.ClothStrGirl[CharaMakeManager.GetClothNum_FromClothName(girl, "selvinItokoSentai")]];
        World.ChangeClothPlayerStart();
        Frames(10);

        Assert.NotEmpty(FaceSoftness());
        Assert.All(FaceSoftness(), softness => Assert.Equal(.7f, softness));
    }
}
