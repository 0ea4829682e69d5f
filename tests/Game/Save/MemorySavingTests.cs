using Chimetown.Content;

namespace Chimetown.Tests;

/// <summary>The title's memory-saving window, its switches and the texture size that applies, now and after a restart.</summary>
public sealed class MemorySavingTests : EngineTest
{
    static SettingManager Settings => SettingManager.Instance;

    static TitleManager Title => TitleManager.Instance!;

    void OpenTitle()
    {
        GameLoop.Reset();
        GameContent.Register();
        RuntimeInitializer.InitializeBeforeSceneLoad();
        Scenes.Load(SceneNames.Title);
        Frames(5);
    }

    /// <summary>What each control says, against what is drawn.</summary>
    static (bool FullSwitch, bool SwitchMovable, bool PanelSwitch, int? Tinted, bool Halved) Shown()
    {
        var tinted = Title.MemorySavePresets.Index().Where(pair => pair.Item.Color != Color.White).Select(pair => (int?)pair.Index - 1);
        return (Title.TextureImageFull.IsOn, Title.TextureImageFull.Interactable, SystemSettingManager.Instance!.MemorySave!.IsOn,
            tinted.SingleOrDefault(), Quality.HalfTextures);
    }

    [Theory]
    [InlineData(2400, 1080, 1280, 1280, 576, SettingManager.ResolutionQualityType.High)]
    [InlineData(2340, 1080, 1024, 1024, 472, SettingManager.ResolutionQualityType.Middle)]
    [InlineData(2340, 1080, 1000, 1000, 461, SettingManager.ResolutionQualityType.Low)]
    [InlineData(2436, 1125, 1920, 1919, 886, SettingManager.ResolutionQualityType.Vhigh)]
    public void AResolutionKeepsTheDisplaysShapeAndOnlyTheButtonsWidthsChooseAQuality(int displayWidth, int displayHeight, float reso,
        int width, int height, SettingManager.ResolutionQualityType quality)
    {
        OpenTitle();
        Settings.mResolutionQuality = SettingManager.ResolutionQualityType.Low;
        Settings.cResolution = (displayWidth, displayHeight);
        ResolutionManager.Instance!.SetResolution(reso);
        Assert.Equal((((int, int)?)(width, height), quality), (Screen.Requested, Settings.mResolutionQuality));
    }

    [Fact]
    public void EachControlShowsWhatAppliesAtOnceAndAfterARestart()
    {
        OpenTitle();
        var sizes = ResolutionManager.Instance!;
        sizes.SetResolution(1280);

        Title.MemorySaveSet(2);
        Assert.Equal((false, false, true, 2, true), Shown());
        Assert.Equal(StudentManager.HowMany.Normal, Settings.NumberOfStudents);

        // More students than the preset gives: no preset is what applies any more.
        Settings.StudentsPlus();
        Assert.Null(Shown().Tinted);

        // Memory saving off from the settings page: textures stay halved because the preset asked for that, and the switch can say so.
        SystemSettingManager.Instance!.MemorySave!.IsOn = false;
        Assert.Equal((false, true, false, null, true), Shown());
        Title.TextureImageFull.IsOn = true;
        Assert.Equal((true, true, false, null, false), Shown());

        Title.MemorySaveSet(-1);
        Assert.Equal((true, true, false, -1, false), Shown());

        // The smallest picture halves textures whatever the switch says, and the switch shows it.
        sizes.SetResolution(800);
        Assert.Equal((false, false, false, -1, true), Shown());
        sizes.SetResolution(1024);
        Title.MemorySaveSet(0);
        SettingManager.SaveOptions();

        OpenTitle();
        Assert.Equal((false, false, true, 0, true), Shown());
        Assert.Equal(StudentManager.HowMany.VeryLittle, Settings.NumberOfStudents);
    }
}
