namespace Chimetown.Game.EditMode;

// The comic face marks on the edited character: which nudging panels show, the nudges themselves, the tongue's size and pose,
// and the tears' colour.
public sealed partial class CanvasCharaEditManager
{
    /// <summary>How far one nudge moves a mark, in metres.</summary>
    public const float MarkStep = .001f;

    /// <summary>How much one press grows or shrinks the tongue.</summary>
    public const float TongueStep = .02f;

    const int TonguePoses = 8;

    /// <summary>The tears' colours, from clear drops to dark, green and red ones, each faint or strong.</summary>
    public Color[] TearsColors =
    [
        Color.Bytes(255, 255, 255, 70), Color.Bytes(255, 255, 255, 150), Color.Bytes(200, 200, 255, 70), Color.Bytes(10, 10, 10, 70),
        Color.Bytes(80, 20, 20, 70), Color.Bytes(10, 255, 0, 70), Color.Bytes(150, 150, 0, 70), Color.Bytes(255, 0, 0, 70),
        Color.Bytes(255, 255, 255, 200), Color.Bytes(200, 200, 255, 200), Color.Bytes(10, 10, 10, 200), Color.Bytes(255, 0, 0, 150),
        Color.Bytes(255, 0, 0, 200),
    ];

    public int tearsColorNum;

    public const int TearsColorCount = 13;

    public SceneObject? PanelShadowFace, PanelBlush, PanelTears, PanelSweat;
    public SceneObject[] PanelTongue = [], PanelHat = [], PanelMask = [], PanelGlasses = [];

    /// <summary>Shows each nudging panel exactly when its mark or part is on the edited character.</summary>
    public void RefreshPosButton()
    {
        var chara = EditChara.OrNull();
        PanelShadowFace?.Active = Has<ShadowFaceScript>(chara);
        PanelBlush?.Active = Has<LoveFaceHot>(chara);
        PanelTears?.Active = Has<TearsScript>(chara);
        PanelSweat?.Active = Has<SweatScript>(chara);
        ShowAll(PanelTongue, Has<TongueScript>(chara));
        ShowAll(PanelHat, Has<HairAcceScript>(chara) || Has<BoushiScript>(chara));
        ShowAll(PanelMask, FirstWorn<MaskScript>(chara) is not null);
        ShowAll(PanelGlasses, FirstWorn<GlassesScript>(chara) is not null);
    }

    /// <summary>Refreshes the panels a moment later, once the marks just removed are gone.</summary>
    public void RefreshPosButtonInvokeStart() => After(.01f, RefreshPosButton);

    public void SetSweatPosY(bool bl) => NudgeAll<SweatScript>(Vector3.Up, bl);

    public void SetSweatPosZ(bool bl) => NudgeAll<SweatScript>(Vector3.Forward, bl);

    public void SetTonguePosX(bool bl) => NudgeAll<TongueScript>(Vector3.Right, bl);

    public void SetTonguePosY(bool bl) => NudgeAll<TongueScript>(Vector3.Up, bl);

    public void SetTonguePosZ(bool bl) => NudgeAll<TongueScript>(Vector3.Forward, bl);

    public void SetBlushPosY(bool bl) => NudgeFirst<LoveFaceHot>(Vector3.Up, bl);

    public void SetBlushPosZ(bool bl) => NudgeFirst<LoveFaceHot>(Vector3.Forward, bl);

    public void SetShadowFacePosY(bool bl) => NudgeFirst<ShadowFaceScript>(Vector3.Up, bl);

    public void SetShadowFacePosZ(bool bl) => NudgeFirst<ShadowFaceScript>(Vector3.Forward, bl);

    public void SetTearsPosY(bool bl) => NudgeFirst<TearsScript>(Vector3.Up, bl);

    public void SetTearsPosZ(bool bl) => NudgeFirst<TearsScript>(Vector3.Forward, bl);

    /// <summary>Grows or shrinks every tongue by a fiftieth on all axes.</summary>
    public void SetTongueSize(bool bl)
    {
        if (EditChara.OrNull() is not { } chara) return;
        foreach (var tongue in chara.GetAllInChildren<TongueScript>()) tongue.Transform.LocalScale += new Vector3(bl ? TongueStep : -TongueStep);
    }

    /// <summary>The next or previous of the eight tongue poses, round from the last to the first.</summary>
    public void ChangeTonguePose(bool bl)
    {
        if (EditChara?.GetInChildren<TongueScript>(true) is not { } tongue) return;
        tongue.typenum = (TongueScript.PoseType)StepWrapped((int)tongue.typenum, bl, TonguePoses);
        tongue.ChangePose((int)tongue.typenum);
    }

    /// <summary>
    /// Steps the tears through their thirteen colours, round at both ends. The tears share one material, so everyone's tears
    /// take the new colour.
    /// </summary>
    public void SetTearsColor(bool bl)
    {
        if (EditChara?.GetInChildren<TearsScript>() is not { } tears || tears.GetInChildren<Renderer>() is not { Material: { } material }) return;
        tearsColorNum = StepWrapped(tearsColorNum, bl, TearsColors.Length);
        material.Color = TearsColors[tearsColorNum];
    }

    /// <summary>One step up or down within 0 to count - 1, from each end round to the other.</summary>
    public static int StepWrapped(int value, bool up, int count)
    {
        var next = value + (up ? 1 : -1);
        return next >= count ? 0 : next < 0 ? count - 1 : next;
    }

    static bool Has<T>(SceneObject? chara) where T : Component => chara?.GetInChildren<T>() is not null;

    /// <summary>The first part of a kind that the character wears, not one placed on it as an item.</summary>
    static T? FirstWorn<T>(SceneObject? chara) where T : Component
    {
        if (chara is null) return null;
        foreach (var part in chara.GetAllInChildren<T>())
        {
            if (part.Get<ItemEquipPosemode>() is null) return part;
        }

        return null;
    }

    static void ShowAll(SceneObject[] panels, bool show)
    {
        foreach (var panel in panels)
        {
            if (panel.Exists()) panel.Active = show;
        }
    }

    void NudgeAll<T>(Vector3 axis, bool bl) where T : Component
    {
        if (EditChara.OrNull() is not { } chara) return;
        foreach (var mark in chara.GetAllInChildren<T>()) mark.Transform.LocalPosition += axis * (bl ? MarkStep : -MarkStep);
    }

    void NudgeFirst<T>(Vector3 axis, bool bl) where T : Component =>
        EditChara?.GetInChildren<T>()?.Transform.LocalPosition += axis * (bl ? MarkStep : -MarkStep);
}
