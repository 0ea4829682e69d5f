using Item = Chimetown.Game.CharaMake.CharaMakeManager.Type;

namespace Chimetown.Game.CharaMake;

/// <summary>The maker's screen: the page of items, the colour window and the name.</summary>
public sealed class CharaMakeCanvasManager : Component
{
    /// <summary>The costumes with these captions are not offered here.</summary>
    static readonly string[] Withheld = ["泳装", "芭蕾服"];

    public required ItemGrid Grid;
    public required SceneObject ScrollViewColor, ScrollViewEyeMate, ButtonUVOffset;
    public required Button ButtonMate1, ButtonMate2;
    public required Label faceText;
    public required TextField NameField;

    /// <summary>Holds a note for each of <see cref="CharaMakeManager.Abilities"/>, under its name.</summary>
    public required SceneObject AbilityNotes;

    /// <summary>By palette number, the ring that marks the swatch of the colour chosen for what is being coloured.</summary>
    public (int Number, SceneObject Mark)[] ChosenColourMarks = [];

    public static CharaMakeCanvasManager? Instance { get => field.OrNull(); private set; }

    /// <summary>The open page.</summary>
    public Item Cate => Maker.EdittingType;

    static CharaMakeManager Maker => CharaMakeManager.Instance!;

    /// <summary>The handler of a page's tab.</summary>
    public void ShowPage(Item page)
    {
        ButtonSetting.PlayButtonSound();
        Maker.EdittingType = page;
        Show();
    }

    /// <summary>Lists the open page for the edited character, and points the camera at what it changes.</summary>
    public void Show()
    {
        Maker.EditMateNum = 0;
        if (Cate is Item.Cloth or Item.Wings or Item.Tail) Maker.CameraTargetToBody();
        else Maker.CameraTargetToFace();
        (Grid.Owner.Active, ScrollViewEyeMate.Active) = (Cate != Item.Eye, Cate == Item.Eye);
        if (Cate != Item.Eye) Grid.Show(Cate, Maker.CharaNum, ItemGrid.Listed(Cate, Maker.CharaNum)
            .Where(item => !Withheld.Contains(item.Caption)), true);
        NameField.SetSilently(Maker.ShownName);
        ShowChoices();
    }

    /// <summary>Shows what is worn, and the controls that colour it.</summary>
    public void ShowChoices()
    {
        var colours = Maker.EditableColours;
        Grid.MarkWorn(CharaMakeManager.NumbersOf(Cate)[Maker.CharaNum]);
        ShowFaceNumber();
        (ScrollViewColor.Active, ButtonUVOffset.Active) = (colours > 0, Maker.HasDesigns);
        // The pair's column goes with them, so that a one-coloured item's palette takes the whole width.
        ButtonMate1.Owner.Parent!.Active = colours > 1;
        ShowColourSlot(ButtonMate1, Maker.EditMateNum == 0);
        ShowColourSlot(ButtonMate2, Maker.EditMateNum == 1);
        foreach (var (panel, words) in CharaMakeManager.Abilities)
            AbilityNotes.Find(panel)!.Active = Cate == Item.Cloth && words.Any(Maker.Preview.Name.Contains);
        MarkChosenColour();
    }

    /// <summary>The colour being edited is not offered again, and its button reads as the chosen one, not as a disabled one.</summary>
    static void ShowColourSlot(Button slot, bool edited)
    {
        (slot.Interactable, slot.IsChosen) = (!edited, edited);
        slot.Owner.Find("On")?.Active = edited;
    }

    /// <summary>Which face of how many is worn, as "3/9"; hidden when there is no other face to step to.</summary>
    void ShowFaceNumber()
    {
        var faces = CharaMakeManager.FaceCount(Maker.CharaNum);
        faceText.Owner.Parent!.Active = faces > 1;
        faceText.Text = $"{CharaMakeManager.FaceNum[Maker.CharaNum] + 1}/{faces}";
    }

    /// <summary>Rings the swatch of the colour that the edited item wears now, if one has been chosen.</summary>
    public void MarkChosenColour()
    {
        var chosen = Maker.EditableColours > Maker.EditMateNum ? CharaMakeManager.ColourOf(Cate, Maker.CharaNum, Maker.EditMateNum) : CharaMakeManager.NoColor;
        foreach (var (number, mark) in ChosenColourMarks) mark.Active = number == chosen;
    }

    public void ButtonAdsMarkRefresh() => Grid.RefreshLocks();

    /// <summary>An empty name is ignored, and one with a blocked word refused.</summary>
    public void EnterName(string text)
    {
        var name = text.Trim();
        if (DestroyManager.Instance?.IsSensitiveWord(name) == true) CanvasSystemMassageManager.Instance?.Show("名字里有不能使用的词，换一个吧。", 2);
        else if (name != "" && name != Maker.ShownName) Maker.SetName(name);
        NameField.SetSilently(Maker.ShownName);
    }

    /// <summary>The window that tells of the real-name check's reward.</summary>
    public SceneObject? mTipWindow;

    public void showTipWindow() => mTipWindow.OrNull()?.Active = true;

    public void hideTipWindow() => mTipWindow.OrNull()?.Active = false;

    protected override void OnCreate()
    {
        Instance = this;
        mTipWindow = Assets.Require<Template>("UI/TipWindow").Copy(Transform);
        mTipWindow.Name = "TipWindow";
        mTipWindow.Active = false;
        RealNameSystem.Instance?.mReceiveRewardCallBack = showTipWindow;
    }

    protected override void OnDestroy()
    {
        if (RealNameSystem.Instance is { } account && account.mReceiveRewardCallBack == (Action)showTipWindow) account.mReceiveRewardCallBack = null;
    }
}
