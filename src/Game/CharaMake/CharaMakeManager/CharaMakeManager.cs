namespace Chimetown.Game.CharaMake;

/// <summary>Marks the maker's scene, where characters are only looked at.</summary>
public sealed class NowCharaMaking : Component
{
    public static NowCharaMaking? Instance { get => field.OrNull(); private set; }

    protected override void OnCreate() => Instance = this;
}

/// <summary>The character maker: shows the boy or the girl, and changes the record and that preview together.</summary>
public sealed partial class CharaMakeManager
{
    const float MostTurnPerFrame = 10, CameraSpeed = 5;

    /// <summary>The kind being edited.</summary>
    public int CharaNum = BodyKind.Girl;

    /// <summary>The maker is being left.</summary>
    public bool isFade;

    public CanvasAdsUnlockManager? CanvasPlayMovieUnlock;

    /// <summary>Where the camera stands for the whole body and, from the preview's head, for the face.</summary>
    public Vector3 CameraTargetBody, CameraTargetFace;

    bool NameChangeSaveFlag, looksAtFace;

    public static CharaMakeManager? Instance { get => field.OrNull(); private set; }

    public SceneObject Preview { get; private set; } = null!;

    public string ShownName => SettingManager.CnameChange[Settings.Slot, CharaNum] ? GetName() : Localize.FindName(GetName());

    public string GetName() => SettingManager.Cname[Settings.Slot, CharaNum];

    public void SetName(string str) =>
        (NameChangeSaveFlag, SettingManager.Cname[Settings.Slot, CharaNum], SettingManager.CnameChange[Settings.Slot, CharaNum]) = (true, str, true);

    public void ChangeGender()
    {
        CharaNum = CharaNum == BodyKind.Boy ? BodyKind.Girl : BodyKind.Boy;
        MakeBaseChara();
        CharaMakeCanvasManager.Instance?.Show();
    }

    /// <summary>Steps to the next face, and from the last to the first.</summary>
    public void ChangeFace()
    {
        FaceNum[CharaNum] = (FaceNum[CharaNum] + 1) % Math.Max(1, FaceCount(CharaNum));
        PutOnFace(Preview, CharaNum);
        CameraTargetToFace();
        CharaMakeCanvasManager.Instance?.ShowChoices();
    }

    /// <summary>How many faces the kind can step through: those listed before the first gap.</summary>
    public static int FaceCount(int kind)
    {
        var paths = PathsOf(Type.Face, kind);
        var gap = Array.FindIndex(paths, string.IsNullOrEmpty);
        return gap < 0 ? paths.Length : gap;
    }

    /// <summary>Puts an item on the preview and records it.</summary>
    public void Change(Type type, int num)
    {
        if (NumbersOf(type)[CharaNum] == num) return;
        if (type == Type.Cloth)
        {
            ChangeClothing(num);
        }
        else
        {
            NumbersOf(type)[CharaNum] = num;
            if (type == Type.Eye) Preview.GetInChildren<EyeVariants>(true)!.Show(num);
            else PutOnRecorded(Preview, type, CharaNum);
        }

        EditMateNum = 0;
        CharaMakeCanvasManager.Instance?.ShowChoices();
    }

    public void CameraTargetToBody() => looksAtFace = false;

    public void CameraTargetToFace() => looksAtFace = true;

    /// <summary>Saves both characters, their names and the unlocks. False, after showing why, when any of it fails.</summary>
    public bool Save()
    {
        var saved = SaveCostume(BodyKind.Boy) & SaveCostume(BodyKind.Girl);
        return Reporting(" Save", () =>
        {
            if (NameChangeSaveFlag) SaveNames();
            SaveUnlock();
        }) && saved;
    }

    protected override void OnCreate() => (Instance, Clock.Scale) = (this, 1);

    protected override void OnStart()
    {
        Load();
        LoadUnLock();
        ClothNum[CharaNum] = DestroyManager.Instance?.Getclnum(ClothNum[CharaNum]) ?? ClothNum[CharaNum];
        MakeBaseChara();
        CharaMakeCanvasManager.Instance?.Show();
    }

    protected override void OnUpdate()
    {
        if (Input.Held(Key.MouseLeft) && Input.Pointer.X <= Screen.Width / 3 && Ui.Hit(Input.Pointer) is null)
            Preview.Transform.Rotate(0, -Math.Clamp(Input.PointerDelta.X * .6f, -MostTurnPerFrame, MostTurnPerFrame), 0);

        var head = Vector3.Up * Preview.Require<Rig>().Rest[HumanBone.Head].Y * Preview.Transform.LocalScale.Y;
        if (Camera.Main?.Transform is { } eye)
            eye.Position = Vector3.Lerp(eye.Position, looksAtFace ? head + CameraTargetFace : CameraTargetBody,
                Maths.Clamp01(CameraSpeed * Clock.Delta));
    }

    /// <summary>A new costume takes off the hair accessory, and any part of a kind that it has itself.</summary>
    void ChangeClothing(int clnum)
    {
        if (Assets.Load<Template>(CostumesOf(CharaNum)[clnum]) is not { } costume)
        {
            ButtonSetting.PlayButtonSoundBu();
            return;
        }

        ClothNum[CharaNum] = clnum;
        foreach (var part in Parts.Where(part => part == Type.HairAcce || OwnPart(costume.Root, part) is not null)) NumbersOf(part)[CharaNum] = 0;
        MakeBaseChara();
    }

    /// <summary>Shows the edited character afresh, standing still.</summary>
    void MakeBaseChara()
    {
        Preview.OrNull()?.DestroyNow();
        Preview = MakeTPC(CharaNum);
        foreach (var component in Preview.GetAll<Component>()) component.Enabled = component is Animator or Blinker;
        Preview.Require<Body>().Kinematic = true;
        Preview.GetInChildren<IsRendered>()?.Enabled = false;
        Preview.Spawn().Require<Animator>().Play("Idle");
    }

    /// <summary>The names live in the slot's character records, which are made if the slot has none yet.</summary>
    static void SaveNames()
    {
        List<CharacterStatus> records = [];
        Settings.LoadStatusAll(records, Settings.Slot, AddListF: true);
        for (var kind = BodyKind.Boy; kind <= BodyKind.Girl; kind++)
        {
            var fresh = Assets.Require<Template>(kind == BodyKind.Boy ? "CharaPlayerBoy/StatusBoy48" : "CharaPlayerGirl/StatusGirl8")
                .CopyDetached().Require<CharacterStatus>();
            if (records.Find(stored => stored.ID == fresh.ID) is not { } record) records.Add(record = fresh);
            record.Name = SettingManager.Cname[Settings.Slot, kind];
            record.NameChange |= SettingManager.CnameChange[Settings.Slot, kind];
        }

        Settings.SaveStatusAll(records);
    }
}
