/*
 * Brings the settings up in two stages. OnCreate publishes the instance and runs a fixed list of
 * steps that read the stored picture quality, grade the graphics chip, build the lock tables and
 * load the names and system options. The order matters: the chip grading lowers the quality read
 * before it, and LoadSystem picks the draw distance from the LowSpec flags. OnUpdate then returns
 * early until a ResolutionManager exists, does its work once and disables the component.
 */
namespace Chimetown.Game.Save;

public partial class SettingManager
{
    /// <summary>
    /// Slots run from 0 to 2; LoadSystem puts a slot outside that range back to 0.
    /// </summary>
    public const int MainBoyId = 48, MainGirlId = 8, OfferedSlots = 3;

    const int SmallMemoryMegabytes = 2648;

    /// <summary>The name keys of the boy, the girl, the two children and the cat butler.</summary>
    public static readonly string[] DefaultNames = ["Youta", "Mizuki", "Kota", "Aoi", "Cat Butler"];

    /// <summary>The display's size at start-up.</summary>
    public (int Width, int Height) cResolution;

    public void LoadStartAdViewCount() => StartAdViewCount = SaveStore.Load("StartAdViewCount", StartAdViewCount);

    public void SaveStartAdViewCount() => SaveStore.Save("StartAdViewCount", StartAdViewCount);

    protected override void OnCreate()
    {
        Instance = this;
        Owner.KeepAcrossScenes();
        CharacterAI.AngryLikeFunny = -11;
        VersionInt = PlatformWeb.GetAppVersionCode();

        // The steps' numbers appear in the error window. A step that fails does not keep the later ones from running.
        Action[] steps =
        [
            ReadResolution, FindWeakestDevice, FindWeakDevice, MakeLockTables, () => UnLockCostumeInit(0), CharaMakeManager.LoadUnLock,
            LoadUnLockRepair, CharaMakeManager.ResetRecord, () => TSVReader.TsvReadCharaName("Text/CharacterNameList"), ResetNamesAndLoadSystem,
                LoadLoadedAssets,
        ];
        // Numbers count from 0, so a failure in ResetNamesAndLoadSystem is shown as "9".
        foreach (var (number, step) in steps.Index())
        {
            try
            {
                step();
            }
            catch (Exception exception)
            {
                Run(ShowError($"{number}", exception));
            }
        }
    }

    /// <summary>Waits for the title, asks for the player's consent, sets the picture up for this device, and is then done for good.</summary>
    protected override void OnUpdate()
    {
        if (ResolutionManager.Instance is not { } resolution) return;
        (Initialize, Enabled) = (true, false);
        VoranePrivacyHelper.ShowPrivacyAgreementDialog();

        LoadStartAdViewCount();
        if (CanvasPlayVideoAd.Instance?.WithoutStartButtonObj is { } withoutVideo) (withoutVideo.Active, StartAdViewCount) = (false, 2);

        // A reading of 0 does not count as small memory. Otherwise Middle replaces whatever
        // quality was stored, even Low.
        if (Host.MemoryMegabytes is > 0 and <= SmallMemoryMegabytes)
        {
            (mResolutionQuality, MemorySave) = (ResolutionQualityType.Middle, true);
            resolution.HideButtonVHigh();
        }

        // A stored choice wins over the default just set for small memory, but the Middle quality
        // stays.
        MemorySave = SaveStore.Load("MemorySave", MemorySave);
        // The load must come first in the condition, because it also applies the stored vehicles.
        // Without a vehicle file, a LowSpec device starts saving memory even if false was stored
        // for MemorySave.
        if (!LoadMemorySaveModelSetting() && (MemorySave || LowSpec70 || LowSpec100)) StartSavingMemory();
        // Passing the field's own value means SetMemorySave sees no change and stores nothing; it
        // only brings the panel in line.
        SystemSettingManager.Instance?.SetMemorySave(MemorySave);
        resolution.SetResolution(ResolutionManager.WidthOf(mResolutionQuality));
    }

    static IEnumerator<Wait> ShowError(string step, Exception exception)
    {
        // The window comes with the first scene.
        yield return Wait.Frame;
        ErrorWindow.Show(step, exception);
    }

    /// <summary>
    /// Gives the first row of that grade whose name occurs anywhere in the graphics name, or null
    /// if none does.
    /// </summary>
    static DataRow? WeakGraphics(string grade) =>
        DataTable.Read<SettingManager>("WeakGraphics.csv").Find(row => row["grade"] == grade && Host.GraphicsName.Contains(row["name"]));

    void ReadResolution()
    {
        cResolution = Screen.Display;
        mResolutionQuality = ResolutionQualityType.High;
        // A stored number that the enum does not define, such as 7, leaves the quality at High.
        if (SaveStore.Load(nameof(mResolutionQuality), mResolutionQuality) is var stored && Enum.IsDefined(stored)) mResolutionQuality = stored;
    }

    void FindWeakestDevice()
    {
        Started = SaveStore.Load(nameof(Started), Started);
        LowSpec70 = WeakGraphics("70") is not null;
    }

    void FindWeakDevice()
    {
        var match = WeakGraphics("100");
        LowSpec100 = match is not null;
        TextureHalf |= match?.Flag("halfTextures") ?? false;
        // Needs the results of both earlier steps: the stored quality and LowSpec70.
        if (mResolutionQuality == ResolutionQualityType.Vhigh && (LowSpec70 || LowSpec100)) mResolutionQuality = ResolutionQualityType.High;
    }

    void ResetNamesAndLoadSystem()
    {
        (Cname, CnameChange) = (new string[OfferedSlots, 10], new bool[OfferedSlots, 10]);
        for (var slot = 0; slot < OfferedSlots; slot++)
        {
            // Characters 5 to 9 have no default name and get an empty string, so no entry stays
            // null.
            for (var character = 0; character < Cname.GetLength(1); character++) Cname[slot,
                character] = DefaultNames.ElementAtOrDefault(character) ?? "";
        }

        LoadSystem();
    }

    void StartSavingMemory()
    {
        MemorySave = TextureHalf = true;
        RefreshMemorySaveModels();
        // Only redraws the number of students, which LoadSystem has already settled.
        RefreshStudentNum();
    }
}
