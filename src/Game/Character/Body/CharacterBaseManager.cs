namespace Chimetown.Game.Character;

/// <summary>Changes a townsperson's clothes. A costume is a whole body, so all that makes the character moves over to a new one.</summary>
public sealed partial class CharacterBaseManager : Component
{
    const int LastPupilId = 96;
    const float PlayableBodySeconds = 1;

    /// <summary>The costume in each place of the wardrobe's list of boys' bodies, and of girls'.</summary>
    public static readonly Cloth[] ClothTypeMobBoy = Costumes("Boy"), ClothTypeMobGirl = Costumes("Girl");

    public static CharacterBaseManager? Instance { get => field.OrNull(); private set; }

    /// <summary>The school's sports and club kit, by costume: the boy's body and the girl's.</summary>
    static readonly Dictionary<Cloth, (string Boy, string Girl)> ActivityBodies = DataTable.Read<CharacterBaseManager>("ActivityBodies.csv")
        .ToDictionary(row => row.Enum<Cloth>("Cloth"), row => (row["Boy"], row["Girl"]));

    /// <summary>Every body of the school's kit, for the wardrobe to make.</summary>
    public static IEnumerable<string> ActivityBodyPaths => ActivityBodies.Values.SelectMany(pair => new[] { pair.Boy, pair.Girl });

    /// <summary>The path of a costume's body: the uniform's for one that this sex does not have, and empty for one that has no body.</summary>
    public static string BodyPath(Cloth cloth, int sex)
    {
        if (ActivityBodies.TryGetValue(cloth, out var kit)) return sex == 0 ? kit.Boy : kit.Girl;
        var paths = sex == 0 ? CharaMakeManager.ClothStrBoy : CharaMakeManager.ClothStrGirl;
        var listed = paths[Math.Max(0, Array.IndexOf(sex == 0 ? ClothTypeMobBoy : ClothTypeMobGirl, cloth))];
        return listed != "" ? listed : Array.Find(paths, path => path.Contains($"{cloth}")) ?? "";
    }

    /// <summary>Swaps the character's body, and tells whether a new one is in place. A refused swap changes nothing.</summary>
    /// <param name="RestoreObj">A body that was set aside, to go back to in place of <paramref name="cloth"/>.</param>
    /// <param name="AItimeStop">The character stands still afterwards.</param>
    /// <param name="CopyToCharacterAI">The old brain is told of the new body.</param>
    /// <param name="PosHosei">The position is applied once more when the new body has settled.</param>
    public bool ChangeCloth(SceneObject gobj, Cloth cloth, SceneObject? RestoreObj, bool AItimeStop, bool HideDistanceCopy,
        bool CopyToCharacterAI, bool PosHosei)
    {
        RestoreObj = RestoreObj.OrNull();
        if (RestoreObj?.Name == gobj.Name || !CanChange(gobj, cloth, RestoreObj is not null, out var face)) return false;
        if ((RestoreObj ?? MakeBody(gobj, cloth)) is not { } body) return false;

        var swap = new BodySwap(gobj, body, cloth, face)
        {
            IsRestoring = RestoreObj is not null,
            HidesByDistance = HideDistanceCopy,
            StopsMoving = AItimeStop,
            FixesPosition = PosHosei,
        };
        try
        {
            if (body.IsPlayer) RetireLater(body);
            swap.Prepare();
            if (CopyToCharacterAI) gobj.Brain!.NewCloth = body;
            swap.Commit();
            ReplaceSaveStatus(body.Status!);
            CharaMakeManager.ChangeHairColorSyujutsu(body);
            Run(PupilReset(body, gobj.Get<LookAtIK>()?.Target));
        }
        catch (Exception exception)
        {
            ErrorWindow.Show($" ChangeClothNPC{(int)cloth} Debugpos{swap.Step}", exception);
            return swap.Salvage();
        }

        return true;
    }

    protected override void OnCreate() => Instance = this;

    static Cloth[] Costumes(string column) =>
        [.. DataTable.Read<CharacterBaseManager>("ClothNumbers.csv").Where(row => row[column] != "").Select(row => row.Enum<Cloth>(column))];

    static bool CanChange(SceneObject character, Cloth cloth, bool isRestoring, out SceneObject? face)
    {
        face = null;
        if (character.Status is not { } record || !AllAges.AllowsRedressing(record)) return false;
        if (record.GetHeadBone()?.Owner is not { } head)
        {
            Log.Error($"ChangeCloth Headtrm==null gobj.name={character.Name}");
            return false;
        }

        if (character.Brain?.Root is null) return false;
        face = head.Find("face") ?? head.Find("face (1)");
        if (face is not null || (SystemManager.isChild(character) && (isRestoring || cloth == Cloth.ChildGirlDress))) return true;

        // A pupil who has lost its face is better not seen.
        if (record.ID is >= 0 and <= LastPupilId) character.Active = false;
        return false;
    }

    /// <summary>A body in that costume, not yet in the world.</summary>
    static SceneObject? MakeBody(SceneObject character, Cloth cloth)
    {
        try
        {
            return Assets.Require<Template>(BodyPath(cloth, character.Status!.Sex)).CopyDetached();
        }
        catch (Exception exception)
        {
            Log.Error($"ChangeClothError: {character.Name} cloth={cloth}: {exception.Message}");
            return null;
        }
    }

    /// <summary>Aims the eyes again, a frame after the swap, when the new body has been posed.</summary>
    static IEnumerator<Wait> PupilReset(SceneObject mchara, Transform? lookedAt)
    {
        mchara.Get<Animator>()?.Rebind();
        yield return Wait.Frame;
        if (mchara.OrNull()?.Status is not { } record) yield break;
        record.SetPupilParent();
        record.SetLookAtIKInit(Force: true, Super: false);
        if (mchara.Get<LookAtIK>() is { } gaze) gaze.Enabled = (gaze.Target = lookedAt ?? gaze.Target) is not null;
        mchara.Get<GenericAnime>()?.Replay();
    }

    void RetireLater(SceneObject playableBody)
    {
        playableBody.Tag = CharacterParts.TownTag;
        InvokeObjs.Add(playableBody);
        After(PlayableBodySeconds, ChangeToNPCInvoke);
    }
}
