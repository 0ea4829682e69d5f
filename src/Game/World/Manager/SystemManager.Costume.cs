/*
 * Replaces the player's whole body when a costume is changed. ChangeClothPlayer runs the steps in
 * order: end what ties the old body down, choose a path, load the costume, swap the bodies, then
 * point followers, leader and enemies at the new one. Only SwapBody's result may be used after the
 * swap. The path comes from ClothObjFileName, the character's own clothes from
 * m_CharacterFileName, and both are indexed by m_CharaNum. Dpos is updated along the way so that
 * the error report can tell where a change stopped.
 */
namespace Chimetown.Game.World;

// A costume is a whole body, so changing clothes swaps the player's body and carries over all that hung on the old one.
public sealed partial class SystemManager
{
    /// <summary>
    /// Removed from object names before they are used as costume names or paths.
    /// </summary>
    const string CloneMark = "(Clone)";

    /// <summary>The folders of the main characters' bodies, by <see cref="BodyKind"/>.</summary>
    public static readonly string[] Folder = ["CharaPlayerBoy/", "CharaPlayerGirl/", "CharaPlayerChildBoy/", "CharaPlayerChildGirl/"];

    /// <summary>By kind: the path of the costume to put on next. A rack with no paths opens the wardrobe instead.</summary>
    public string[] ClothObjFileName = ["", "", "", "", ""];

    /// <summary>By main character: the name of its own body, noted at its first change of clothes.</summary>
    public string?[] m_CharacterFileName = new string?[CharacterSlots];
    public int[] m_CharacterFaceNum = new int[CharacterSlots];
    public Vector3[] m_CharacterFacePos = new Vector3[CharacterSlots];

    /// <summary>The change under way puts the character's own clothes back on.</summary>
    public bool RestoreChangeCloth;

    /// <summary>What the rack shows while its costume is being worn.</summary>
    public SceneObject? VisibleObjChangeCloth;

    /// <summary>A failed change has been reported; later ones are only logged.</summary>
    public bool Error1;

    /// <summary>How far the change had got, for the error report.</summary>
    public int Dpos;

    /// <summary>By kind: the path of each costume, by its file name.</summary>
    readonly Dictionary<string, string>[] costumePaths = [[], [], [], []];

    public void setCharacterFileName(int index, string objectName)
    {
        // "Uniform_facenum3(Clone)" is stored as "Uniform", so the name can be looked up among the
        // costume files whatever face the body has.
        var name = objectName.Replace(CloneMark, "");
        var face = name.IndexOf("_facenum", StringComparison.Ordinal);
        m_CharacterFileName[index] = face > 0 ? name[..face] : name;
    }

    /// <summary>
    /// Puts on what ClothObjFileName offers, or takes it off if it is already worn.
    /// </summary>
    public void ChangeClothPlayerStart() => ChangeClothPlayer(m_Character, false, false, null);

    /// <param name="sameCloth">Puts the worn costume on afresh.</param>
    /// <param name="overwriteClothName">The new costume becomes the character's own.</param>
    /// <param name="nextCloth">A body that is already loaded.</param>
    public void ChangeClothPlayer(SceneObject player, bool sameCloth, bool overwriteClothName, SceneObject? nextCloth)
    {
        // Both are set outside the try because the report needs them, and the old name is read
        // before the swap because the leader's guard list is searched by it.
        var (oldName, path) = (player.Name, "");
        try
        {
            FreeForChange(player);
            path = ChooseCostume(player, sameCloth);
            // With a download pending, this run stops here and the player keeps the present body.
            if ((nextCloth ?? LoadCostume(path, player, overwriteClothName)) is not { } costume) return;
            if (overwriteClothName) AdoptAsOwn(costume);
            var body = SwapBody(player, costume);
            Dpos = 9;
            RebindCompanions(body, oldName);
            RebindEnemies(body);
            FinishChange(body, sameCloth);
        }
        catch (Exception exception)
        {
            ReportFailedChange(exception, oldName, path);
        }
    }

    public void CheckFaceShapeInvoke()
    {
        m_CharacterStatus.CheckFaceMeshShape(true);
        CheckFaceNum();
    }

    public void CheckFaceNum()
    {
        // A FaceNum on the body gives the number directly; otherwise the character's record is
        // asked for it.
        if (m_Character.GetInChildren<FaceNum>(true) is { } face) m_CharacterStatus.FaceNum_ = face.num;
        else m_CharacterStatus.GetFaceNum();
    }

    /// <summary>Seats the faces of the two pupils, and drops a second face that a body swap has left behind.</summary>
    public void SetFacePosInvoke()
    {
        foreach (var pupil in ChangeCharacter.Take(2))
        {
            if (pupil.OrNull()?.GetAllInChildren<FaceNum>() is not [var face, ..] faces) continue;
            // The face found first is kept and seated. Pupils with GenericAnime keep both.
            if (faces.Count > 1 && !Is<GenericAnime>(pupil)) faces[1].Owner.Destroy();
            CharaMakeManager.SetFacePos(face.Owner, pupil.Name);
        }
    }

    void IndexCostumes()
    {
        // The order must be that of Folder and BodyKind, because Zip pairs the lists with
        // costumePaths by position.
        IEnumerable<string>[] lists =
            [CharaMakeManager.ClothStrBoy, CharaMakeManager.ClothStrGirl, CharaMakeManager.ClothStrChildBoy, CharaMakeManager.ClothStrChildGirl];
        foreach (var (paths, list) in costumePaths.Zip(lists))
        {
            // A file name listed twice keeps the later path.
            foreach (var path in list.Where(path => path != "")) paths[Assets.LastPart(path)] = path;
        }
    }

    /// <summary>
    /// A kind outside the table gives an empty folder instead of an exception.
    /// </summary>
    static string FolderOf(int kind) => Folder.ElementAtOrDefault(kind) ?? "";

    void FreeForChange(SceneObject player)
    {
        Dpos = 0;
        // Unless the setting asks for release, the old body must leave its materials alone when it
        // goes.
        if (!Settings.ReleaseMaterialCostume) KeepMaterials(player);
        if (m_CharacterAI.isHoldHands) LimbIKManager.Instance?.EndHoldHands();
        Dpos = 1;
        Stop<Fly>(player);
        Stop<DriveBrennVehicle>(player);
        Stop<RideBike>(player);
        Dpos = 2;
        if (m_CharacterStatus.hasPutableItem()) m_CharacterStatus.Put(true);
        // Has its own try so that a failure to stop carrying is reported and the change still goes
        // on.
        try
        {
            Stop<Carry>(player);
        }
        catch (Exception exception)
        {
            Log.Error(exception, this);
            ShowError("", $"ChangeClothPlayer_CarryStop{exception}");
        }
    }

    /// <summary>Choosing the costume that is already worn takes it off again.</summary>
    string ChooseCostume(SceneObject player, bool sameCloth)
    {
        Dpos = 3;
        // Rebuilds a path from the body's name: for kind 1, "Uniform(Clone)" gives
        // "CharaPlayerGirl/Uniform".
        var worn = FolderOf(m_CharaNum) + player.Name.Replace(CloneMark, "");
        // Falls back to the worn costume only when the kind lies outside the array.
        var offered = ClothObjFileName.ElementAtOrDefault(m_CharaNum) ?? worn;
        // Compares with Contains because the body's name may carry marks after the costume's file
        // name. Wearing "Uniform(Clone)" when "CharaPlayerGirl/Uniform" is offered therefore means
        // taking it off.
        RestoreChangeCloth = !sameCloth && player.Name.Contains(Assets.LastPart(offered));
        // Noted only while still empty, so later costumes do not replace the name of the
        // character's own body.
        if (string.IsNullOrEmpty(m_CharacterFileName[m_CharaNum])) setCharacterFileName(m_CharaNum, player.Name);

        Dpos = 5;
        // Where no path to the own clothes can be found, the offered costume is put on after all.
        if (RestoreChangeCloth) return OwnCostumePath() ?? offered;
        if (!sameCloth) return offered;
        // Clears the offers of all kinds, then records the worn costume as the one for this kind.
        ClothObjFileName = ["", "", "", "", ""];
        return ClothObjFileName[m_CharaNum] = worn;
    }

    string? OwnCostumePath()
    {
        // ChooseCostume has filled this entry before calling. The costume index is tried first,
        // then two body names that belong in the boy's folder whatever the kind, then the folder
        // of the boy or girl. An unlisted child body gives null.
        var own = m_CharacterFileName[m_CharaNum]!;
        if (costumePaths.ElementAtOrDefault(m_CharaNum)?.GetValueOrDefault(own) is { } listed) return listed;
        if (own.Contains("Boku_Body") || own.Contains("BabyBody")) return Folder[BodyKind.Boy] + own;
        return m_CharaNum <= BodyKind.Girl ? Folder[m_CharaNum] + own : null;
    }

    /// <summary>Null when the costume must be downloaded first; its arrival starts the change again.</summary>
    SceneObject? LoadCostume(string path, SceneObject player, bool overwriteClothName)
    {
        Dpos = 61;
        var costume = Assets.Require<Template>(path).Copy();
        if (costume.GetInChildren<DownloadMeshScript>() is not { } download) return costume;
        Settings.StartLoadAssetMesh(download, player, overwriteClothName);
        return null;
    }

    void AdoptAsOwn(SceneObject costume)
    {
        Dpos = 7;
        setCharacterFileName(m_CharaNum, costume.Name);
        // The lookup uses the name without the player mark. A negative number means the costume is
        // not found, and ClothNum then keeps its value.
        var number = CharaMakeManager.GetClothNum_FromClothName(m_CharaNum, m_CharacterFileName[m_CharaNum]!.Replace(PlayerMark, ""));
        if (number >= 0) CharaMakeManager.ClothNum[m_CharaNum] = number;
    }

    SceneObject SwapBody(SceneObject player, SceneObject costume)
    {
        Dpos = 8;
        // Props worn from the pose editor are moved off the old body first, or they would be left
        // hanging on it.
        foreach (var prop in player.GetAllInChildren<ItemEquipPosemode>().Where(item => item.ByProps)) ReturnToProps(prop.Owner);

        Dpos = 81;
        Stop<GenericAction>(player);
        if (player.Get<GenericAction>() is { m_TextIndicator: null } action) LendPrompt(action);
        SaveGameManager.Instance?.CheckHasWeapon(m_CharacterInventory, m_CharaNum);
        // The swap itself is done by CharaMakeDummy, which is added, disabled, to a body that has
        // none. The body it returns is the player from here on.
        var body = (player.Get<CharaMakeDummy>() ?? player.Add(new CharaMakeDummy { Enabled = false })).ChangeStart(costume);
        // Added once only; the talk menu and the clone code go by such marks in body names.
        if (!body.Name.Contains(PlayerMark)) body.Name += PlayerMark;

        // Shield and health are copied over so that new clothes neither heal nor hurt. Skipped
        // unless both bodies have a CharacterHealth.
        if (player.Get<CharacterHealth>() is { } before && body.Get<CharacterHealth>() is { } after)
        {
            after.SetShieldAmount(before.m_CurrentShield);
            after.SetHealthAmount(before.m_CurrentHealth);
            after.showedRobotMessage = before.showedRobotMessage;
            after.Run(after.InvincibleOff());
        }
        return body;
    }

    static void ReturnToProps(SceneObject prop)
    {
        CanvasCharaEditManager.Instance?.SetParentPropsParent(prop.Transform);
        foreach (var collider in prop.GetAllInChildren<Collider>(true))
        {
            collider.Enabled = true;
            // Solid props are handed back to physics; bodies that only carry a zone stay as they
            // are.
            if (!collider.IsZone) collider.Body?.Kinematic = false;
        }
    }

    /// <summary>Points a character's followers and its leader at its new body.</summary>
    internal static void RebindCompanions(SceneObject body, string oldName)
    {
        foreach (var defender in body.Require<CharacterStatus>().DefenderChara)
        {
            if (defender.OrNull()?.Get<CharacterAI>() is not { } follower) continue;
            follower.DefendCharacter = body;
            // Only followers who are chasing or defending walk to the new body at once; the others
            // keep their present target.
            if (follower.isMoveMode is CharacterAI.MoveMode.Chase or CharacterAI.MoveMode.Defend) follower.Agent_Target = body.Transform;
        }

        // The rest concerns a body that itself guards someone: the leader's list must name the new
        // body.
        if (body.Get<CharacterAI>() is not { DefendHuman: true, DefendCharacter: { } leader }) return;
        var guards = leader.Require<CharacterStatus>().DefenderChara;
        // Takes the first place whose guard is gone or bears the old name. With guards A, old, B
        // that is place 1; with no match the list stays unchanged.
        var place = guards.FindIndex(guard => !guard.Exists() || guard.Name == oldName);
        if (place >= 0) guards[place] = body;
    }

    void RebindEnemies(SceneObject body)
    {
        Dpos = 11;
        // Loops over a copy, since changing Enemies during the loop would break the enumeration.
        foreach (var enemy in Enemies.ToArray())
        {
            if (enemy.OrNull()?.Get<CharacterAI>() is not { } brain) continue;
            // Read before the attacker is reset, which may alter the mode. Enemies that were
            // chasing or attacking then start again with a chase; the rest only learn the new
            // target.
            var wasAfterPlayer = brain.isMoveMode is CharacterAI.MoveMode.Chase or CharacterAI.MoveMode.Attack;
            brain.AttackerReset(false);
            brain.SetAttacker0(body);
            if (wasAfterPlayer) brain.ChangeMoveMode(CharacterAI.MoveMode.Chase, true, true);
        }
        BattleCntAdd(body, false);
    }

    void FinishChange(SceneObject body, bool sameCloth)
    {
        Dpos = 13;
        After(.011f, UnEquipInvoke);
        After(.011f, MemoryFreeInvoke);
        SetActive(VisibleObjChangeCloth, !RestoreChangeCloth);
        // Putting the same costume on afresh also resets the framing and moves the camera there
        // without a glide.
        if (sameCloth)
        {
            CameraStateReset();
            m_CameraController.ImmediatePosition();
        }
        // Lets the new body release its materials when it goes in turn; GetOrAdd avoids a second
        // releaser.
        body.GetInChildren<IsRendered>()?.Owner.Parent?.GetOrAdd<AutoDestroyMaterials>();

        Dpos = 16;
        var record = body.Require<CharacterStatus>();
        CharaMakeManager.ChangeHairColorSyujutsu(body);
        if (Settings.FunnyMode) WeaponManager.Instance?.ChangeFunnyModeWeapon(true, body);
        TalkManager.Instance?.DrapeClothReset(body);
        // The first two pupils are left out here; any other character has its changed look noted
        // as a mob's.
        if (record.ID != pid[BodyKind.Boy] && record.ID != pid[BodyKind.Girl]) SaveGameManager.Instance?.ChangeMobSaveStatus(record);
        MaterialManager.Instance?.OutlineCharaONOFF(Settings.CharaOutline, true);
        // Timed after the two jobs set for .011 above.
        After(.05f, CheckFaceShapeInvoke);
    }

    void ReportFailedChange(Exception exception, string oldName, string path)
    {
        Log.Error(exception, this);
        if (Error1) return;
        Error1 = true;
        // Dpos61 points to loading, Dpos8 to the start of the swap. An empty path means the change
        // failed before a costume was chosen.
        ShowError($"ChangeClothPlayer{oldName} Dpos{Dpos}",
            $"ClothNumLength{CharaMakeManager.ClothNum.Length}m_CharaNum{m_CharaNum}:{exception} clothfilename{path}");
    }

    static void ShowError(string context, string text) =>
        CanvasSerihuLongManager.Instance.OrNull()?.ShowFailure(context, text);
}
