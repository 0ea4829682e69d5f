/*
 * Tests the overlay's arithmetic and its choice of animation layers without a world. StepPose,
 * StepSpeed and StepKissDistance are static and compute the next value from the current one; the
 * last two return null when no step can be taken. LayersOf and the pose lookup need an instance,
 * but a plainly constructed overlay is enough.
 */
namespace Chimetown.Tests;

/// <summary>The pose overlay's steps: poses wrap and skip, speed keeps to tenths within 0 to 5, and the kiss distance to hundredths.</summary>
public sealed class PoseStepTests
{
    /// <summary>
    /// Index -1 means no pose yet, and a step up from it gives 0. Category 5 steps over 114 and
    /// category 2 over 33 in both directions, while category 0 does play 114.
    /// </summary>
    [Theory]
    [InlineData(1, 221, 1, 222, 0)]
    [InlineData(1, 0, -1, 222, 221)]
    [InlineData(1, -1, 1, 222, 0)]
    [InlineData(5, 113, 1, 130, 115)]
    [InlineData(5, 115, -1, 130, 113)]
    [InlineData(2, 32, 1, 65, 34)]
    [InlineData(2, 34, -1, 65, 32)]
    [InlineData(0, 113, 1, 479, 114)]
    public void APoseStepWrapsAndStepsOverTheLeftOutPoses(int category, int index, int step, int count, int expected) =>
        Assert.Equal(expected, CanvasCharaEditManager.StepPose(category, index, step, count));

    /// <summary>
    /// Null means the step is refused, as from .05 downwards, where less than a tenth is left. At
    /// the top the speed stays at 5 and is still returned.
    /// </summary>
    [Theory]
    [InlineData(.05f, false, null)]
    [InlineData(.1f, false, 0f)]
    [InlineData(4.95f, true, 5f)]
    [InlineData(5f, true, 5f)]
    [InlineData(1.4f, true, 1.5f)]
    [InlineData(1f, false, .9f)]
    public void SpeedStepsInTenthsBetweenNoneAndFive(float speed, bool up, float? expected) =>
        Assert.Equal(expected, CanvasCharaEditManager.StepSpeed(speed, up));

    [Fact]
    public void TenStepsOfTheKissDistanceMakeATenthAndItNeverGoesBelowNothing()
    {
        var distance = 0f;
        // Ten plain additions of .01 in floats drift away from .1, so the exact comparison below
        // holds only if the distance is rounded at every step.
        for (var i = 0; i < 10; i++) distance = ButtonSetting.StepKissDistance(distance, farther: true)!.Value;
        Assert.Equal(.1f, distance);
        Assert.Equal("0.1", distance.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // At 0 the step is refused with null, while from .01 it still reaches 0.
        Assert.Null(ButtonSetting.StepKissDistance(0, farther: false));
        Assert.Equal(0f, ButtonSetting.StepKissDistance(.01f, farther: false));
    }

    /// <summary>
    /// Parts of the name choose the layers: talk_ and banzai use the upper body, mic the right arm,
    /// Pistol.Aim both arms, and other names body and upper together. The loada_ row shows that
    /// this prefix wins over talk_ and banzai, playing on both and setting the load flag.
    /// </summary>
    [Theory]
    [InlineData("talk_hello", "", "talk_hello", "", "", "", "", "", false)]
    [InlineData("xx banzai xx", "", "xx banzai xx", "", "", "", "", "", false)]
    [InlineData("mic", "", "", "mic", "", "", "", "", false)]
    [InlineData("Pistol.Aim", "", "", "Pistol.Aim", "Pistol.Aim", "", "", "", false)]
    [InlineData("Clenched fistR", "", "", "", "", "Clenched fistR", "", "", false)]
    [InlineData("Clenched fistL", "", "", "", "", "", "Clenched fistL", "", false)]
    [InlineData("shake_head", "", "", "", "", "", "", "shake_head", false)]
    [InlineData("wave", "wave", "wave", "", "", "", "", "", false)]
    [InlineData("loada_talk_banzai", "loada_talk_banzai", "loada_talk_banzai", "", "", "", "", "", true)]
    public void APosePlaysOnTheLayersItsNameCallsFor(string pose, string body, string upper, string rightArm, string leftArm,
        string rightHand, string leftHand, string face, bool load)
    {
        var overlay = new CanvasCharaEditManager();
        Assert.Equal((body, upper, rightArm, leftArm, rightHand, leftHand, face, load), overlay.LayersOf(pose));
    }

    [Fact]
    public void ATalkPoseIsFoundUnderTalkAndHasNoBaseLayer()
    {
        var overlay = new CanvasCharaEditManager();
        Assert.Equal("", overlay.GetPoseAnimeBase(1));
        var talk = PoseNameManager.PoseAnimeTalk.First(pose => pose.Contains("talk_", StringComparison.Ordinal));
        overlay.SetPoseAnimeNumFromName(talk);
        Assert.Equal((1, Array.IndexOf(PoseNameManager.PoseAnimeTalk, talk)), (overlay.CateNum, overlay.AnimeNum));
        // Layer 0 is the body and layer 1 the upper body, so a talk pose leaves the legs to
        // whatever they were doing.
        Assert.Equal("", overlay.GetPoseAnimeBase(0));
        Assert.Equal(talk, overlay.GetPoseAnimeBase(1));
        // One count for each category in order. The rows for StepPose above use the counts of
        // categories 0, 1, 2 and 5.
        Assert.Equal([479, 222, 65, 15, 14, 130, 26, 25, 8], overlay.PoseAnime.Select(category => category.anime.Count));
    }
}
