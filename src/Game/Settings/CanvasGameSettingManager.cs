namespace Chimetown.Game.Settings;

/// <summary>The world's main menu: switching character, warping, and the ways to the other panels.</summary>
public sealed class CanvasGameSettingManager : Component
{
    /// <summary>The video marks on the buttons of the little boy, the little girl and the cat butler.</summary>
    public required ButtonAdsPlay AdsMark_LottleBoy, AdsMark_LottleGirl, AdsMark_Cat;

    public required Toggle CarInsultToggle;
    public required Label MemoryText;

    /// <summary>The warp to the shop that sells ammunition (dangan).</summary>
    public required SceneObject Mark_Dangan;

    public required SceneObject RadoravoInsideWarp;

    /// <summary>For each main character, its name and its money, under its portrait.</summary>
    public Label[] CastNames = [], CastPurses = [];

    /// <summary>For each main character, the mark that says it is the one being played.</summary>
    public SceneObject[] PlayingMarks = [];

    /// <summary>For each main character, the mark that says it is knocked out.</summary>
    public required SceneObject[] MarkDown;

    public static CanvasGameSettingManager? Instance { get => field.OrNull(); private set; }

    /// <summary>Done each time the menu opens, and after a character is unlocked.</summary>
    public void UnlockRedraw()
    {
        foreach (var (index, mark) in new[] { AdsMark_LottleBoy, AdsMark_LottleGirl, AdsMark_Cat }.Index())
        {
            if (SaveGameManager.Unlock_Chara[BodyKind.ChildBoy + index]) mark.SetPlayMark(false);
        }

        ShowNamesAndPurses();
        SetCarInsult(SaveGameManager.CarInsult);
        RedrawMapMark();
        MemoryText.Text = $"RAM {Environment.WorkingSet >> 20}MB\n";
    }

    // Each main character keeps a name and a purse of its own, so the menu shows both before the player switches.
    void ShowNamesAndPurses()
    {
        if (SystemManager.Instance.OrNull() is not { } world) return;
        for (var index = 0; index < world.ChangeCharacter.Length; index++)
        {
            if (world.ChangeCharacter[index].OrNull()?.Get<CharacterStatus>() is not { } record) continue;
            if (CastNames.ElementAtOrDefault(index) is { } name) name.Text = StatusManager.GetName(record);
            if (CastPurses.ElementAtOrDefault(index) is { } purse) purse.Text = $"￥{record.Money}";
            if (PlayingMarks.ElementAtOrDefault(index) is { } playing) playing.Active = index == world.m_CharaNum;
        }
    }

    public void SetCarInsult(bool on) => CarInsultToggle.IsOn = on;

    public void RedrawMapMark() => Mark_Dangan.Active |= SaveGameManager.Instance?.CheckWeaponShop() ?? false;

    protected override void OnCreate() => (Instance, Owner.Active) = (this, false);

    protected override void OnStart() => CarInsultToggle.Owner.Active = false;
}
