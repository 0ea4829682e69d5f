/*
 * Turns wanted flags into shown or hidden objects, doing work only when a flag flips.
 * ApplyAreaVisibility runs through the areas and compares their flags with hiddenAreas, the names
 * hidden at present. Changed compares and updates that record in one step, so a second question
 * about the same area in a frame gets false. Apply adds the switching of an object, and its result
 * tells callers whether to do their one-off extras. Keepers and park staff have further
 * conditions, and the store's goods follow cursors instead.
 */
namespace Chimetown.Game.World;

// Heavy parts of the town exist only while the player is near. Zones set the wanted flags; the frame applies those that changed.
// Tukue-isu are desks and chairs, syohin goods, susiya the sushi shop, kagu furniture, ga moths.
public sealed partial class SystemManager
{
    /// <summary>Squared metres within which a shop's keeper never vanishes.</summary>
    const float KeeperInSight = 800;

    /// <summary>
    /// Static, so these flags outlive a SystemManager, while hiddenAreas starts empty with each new
    /// one.
    /// </summary>
    public static bool Visible_SchlTukueIsuSet1_1, Visible_SchlTukueIsuSet1_2, Visible_SchlTukueIsuSet2_1, Visible_SchlTukueIsuSet2_2;
    public static bool Visible_SchlTukueIsuSet3_1, Visible_SchlTukueIsuSet3_2, Visible_SchlTukueIsuSetLOD1, Visible_SchlTukueIsuSetLOD0Moto;
    public static bool Visible_GymDoor, Visible_SchlPoolCaustic, Visible_SchlKyukei;
    public static bool Visible_SusiyaNaka, Visible_HomeBokuKagu, Visible_HomeKagu, Visible_HomeChildrenKagu;
    public static bool Visible_YuenchiAtt, Visible_JetCoaster, Visible_FreeFallCage, Visible_CoffeeCupDodai;
    public static bool Visible_MachiSeaSideCenter, Flag_BeachFar;
    public static bool Visible_BeachWave = true, Visible_BeachCaustic = true;
    public static bool[] Visible_SchlTyurinCollHits = new bool[3];

    /// <summary>The player is near (1) or inside (2) the convenience store.</summary>
    public static bool Visible_ConvenienceSyohinCollHit1, Visible_ConvenienceSyohinCollHit2;

    public SceneObject? Mesh_SchlTukueIsuSet1_1, Mesh_SchlTukueIsuSet1_2, Mesh_SchlTukueIsuSet2_1, Mesh_SchlTukueIsuSet2_2;
    public SceneObject? Mesh_SchlTukueIsuSet3_1, Mesh_SchlTukueIsuSet3_2, Mesh_SchlTukueIsuSetLOD1, Mesh_GymDoor, SchlPoolCaustic;
    public SceneObject? Mesh_JetCoaster, Mesh_FreeFallCage, Mesh_FreeFallNoriba, Mesh_CoffeeCupDodai;
    public SceneObject? GaParentObj, ConvenienceOdenYuge, Human_Conveni1, Human_Susiya1;
    public SceneObject?[] Human_YuenchiStaff = [];

    /// <summary>The goods on the store's shelves and in its back room.</summary>
    public SceneObject?[] Obj_ConSyohinsA = [], Obj_ConSyohinsB = [];

    /// <summary>The store's clerk has run away.</summary>
    public bool HumanConveniRunaway;

    // Everything is built shown, so the first frame hides what is not wanted.
    readonly HashSet<string> hiddenAreas = [];
    /// <summary>
    /// Kept between frames, one for each list, so that a player who turns round halfway has the
    /// work reversed from where it stood.
    /// </summary>
    int shelfCursor, backRoomCursor;

    /// <summary>Sets the wanted flag of the named area; an unknown name changes nothing.</summary>
    public static void VisibleArea(string areaName, bool visible)
    {
        // Names have to match exactly, capitals included.
        switch (areaName)
        {
            case "SusiyaNaka": Visible_SusiyaNaka = visible; break;
            case "SchlTukueIsuSet1_1": Visible_SchlTukueIsuSet1_1 = visible; break;
            case "SchlTukueIsuSet1_2": Visible_SchlTukueIsuSet1_2 = visible; break;
            case "SchlTukueIsuSet2_1": Visible_SchlTukueIsuSet2_1 = visible; break;
            case "SchlTukueIsuSet2_2": Visible_SchlTukueIsuSet2_2 = visible; break;
            case "SchlTukueIsuSet3_1": Visible_SchlTukueIsuSet3_1 = visible; break;
            case "SchlTukueIsuSet3_2": Visible_SchlTukueIsuSet3_2 = visible; break;
            case "SchlTukueIsuSetLOD1": Visible_SchlTukueIsuSetLOD1 = visible; break;
            case "YuenchiAtt": Visible_YuenchiAtt = visible; break;
            case "HomeBokuKagu": Visible_HomeBokuKagu = visible; break;
            case "HomeChildrenKagu": Visible_HomeChildrenKagu = visible; break;
            // The sense is reversed for this one: true means that the beach is far away, not that
            // it should be seen.
            case "BeachWaveUnvisible": Flag_BeachFar = visible; break;
            case "SchlPoolCaustic": Visible_SchlPoolCaustic = visible; break;
        }
    }

    void ApplyAreaVisibility()
    {
        ApplySchool();
        ApplyConvenienceStore();
        // There is no single object to switch, so Changed is asked directly. The call runs both
        // when the room becomes wanted and when it stops being so.
        if (Changed("home", Visible_HomeBokuKagu)) DeskObjManager.Instance?.WarpDanbelBoku();
        // The flip is used up even if ApplySushiChef then leaves the chef as he is; he is
        // considered again at the next flip.
        if (Changed("sushi shop", Visible_SusiyaNaka)) ApplySushiChef(Visible_SusiyaNaka);
        ApplyAmusementPark();
    }

    /// <summary>True once each time the wanted state of an area differs from the one last applied.</summary>
    bool Changed(string area, bool wanted) => wanted ? hiddenAreas.Remove(area) : hiddenAreas.Add(area);

    bool Apply(string area, bool wanted, SceneObject? target)
    {
        // With an area unwanted on the first frame, Add puts its name in the set and the object is
        // hidden; on the next frame Add returns false and nothing happens. An area wanted from the
        // start is not in the set, so Remove returns false and the object stays shown. A null
        // target still counts as applied.
        if (!Changed(area, wanted)) return false;
        SetActive(target, wanted);
        return true;
    }

    void ApplySchool()
    {
        ApplyDesks("desks 3-2", Visible_SchlTukueIsuSet3_2, Mesh_SchlTukueIsuSet3_2);
        ApplyDesks("desks 3-1", Visible_SchlTukueIsuSet3_1, Mesh_SchlTukueIsuSet3_1);
        ApplyDesks("desks 2-2", Visible_SchlTukueIsuSet2_2, Mesh_SchlTukueIsuSet2_2);
        ApplyDesks("desks 2-1", Visible_SchlTukueIsuSet2_1, Mesh_SchlTukueIsuSet2_1);
        ApplyDesks("desks 1-2", Visible_SchlTukueIsuSet1_2, Mesh_SchlTukueIsuSet1_2);
        ApplyDesks("desks 1-1", Visible_SchlTukueIsuSet1_1, Mesh_SchlTukueIsuSet1_1);
        Apply("far desks", Visible_SchlTukueIsuSetLOD1, Mesh_SchlTukueIsuSetLOD1);
        Apply("gym door", Visible_GymDoor, Mesh_GymDoor);
        Apply("pool", Visible_SchlPoolCaustic, SchlPoolCaustic);
    }

    void ApplyDesks(string area, bool wanted, SceneObject? desks)
    {
        // Raised only when a set of desks appears; hiding one does not lower it.
        if (Apply(area, wanted, desks) && wanted) Visible_SchlTukueIsuSetLOD0Moto = true;
    }

    void ApplyConvenienceStore()
    {
        var inside = Visible_ConvenienceSyohinCollHit2;
        // Called every frame, unlike the Apply steps, because the goods need many frames to catch
        // up with one flip.
        StepGoods(Obj_ConSyohinsA, ref shelfCursor, inside);
        Apply("moths", Visible_ConvenienceSyohinCollHit1 || inside, GaParentObj);
        StepGoods(Obj_ConSyohinsB, ref backRoomCursor, inside);
        // Past this line the code runs only on the frame in which the player enters or leaves the
        // inner zone, so the clerk is judged once per flip.
        if (!Apply("store", inside, ConvenienceOdenYuge) || !Human_Conveni1.Exists()) return;

        var clerkAt = Human_Conveni1.Transform.Position;
        // The distance is compared as a square: 800 is about 28.3 metres. At exactly 800 the clerk
        // still counts as in sight.
        var isUnseenAtCounter = NowPlace(clerkAt, detail: true) == PlaceID.Convenience && GetDistancePlayer(clerkAt) > KeeperInSight;
        // Entering always shows the clerk. Leaving hides one who is at the counter and out of
        // sight, but not one who has run away or stands somewhere else.
        if (inside || (isUnseenAtCounter && !HumanConveniRunaway)) Human_Conveni1.Active = inside;
    }

    /// <summary>Gives or takes the physics of one item a frame, so that entering the store causes no hitch.</summary>
    static void StepGoods(SceneObject?[] goods, ref int cursor, bool wanted)
    {
        // The cursor stays between 0 and Length - 1, so a list of 10 needs nine calls from one end
        // to the other, and an empty list is never indexed. An item that no longer exists still
        // uses up its step.
        if (wanted && cursor > 0) goods[cursor--].OrNull()?.GetOrAdd<Body>();
        else if (!wanted && cursor < goods.Length - 1) goods[cursor++].OrNull()?.Get<Body>()?.Destroy();
    }

    void ApplySushiChef(bool wanted)
    {
        if (!Human_Susiya1.Exists()) return;
        // To appear, the chef needs an open shop, and a missing SusiyaManager counts as closed. To
        // vanish, he has to be at least the keeper's distance away and not running.
        var mayChange = wanted
            ? SusiyaManager.Instance?.Open == true
            : GetDistancePlayer(Human_Susiya1.Transform.Position) >= KeeperInSight && MoveModeOf(Human_Susiya1) != CharacterAI.MoveMode.Runaway;
        if (mayChange) Human_Susiya1.Active = wanted;
    }

    void ApplyAmusementPark()
    {
        // The park has one switch: the three flags are overwritten from Visible_YuenchiAtt on each
        // call, so setting one of them elsewhere does not last.
        var wanted = Visible_JetCoaster = Visible_FreeFallCage = Visible_CoffeeCupDodai = Visible_YuenchiAtt;
        // One area name stands for all four objects, so they have to be switched together below
        // this line.
        if (!Apply("rides", wanted, Mesh_JetCoaster)) return;
        SetActive(Mesh_FreeFallNoriba, wanted);
        SetActive(Mesh_FreeFallCage, wanted);
        SetActive(Mesh_CoffeeCupDodai, wanted);
        foreach (var staff in Human_YuenchiStaff)
        {
            // Everyone is shown when the park is wanted, but only staff on duty are hidden, so
            // that one who fled or fights outside does not vanish.
            if (staff.Exists() && (wanted || IsOnDutyInPark(staff))) staff.Active = wanted;
        }
    }

    /// <summary>
    /// Staff without a CharacterAI have a null mode, which matches neither excluded mode, so their
    /// place alone decides.
    /// </summary>
    static bool IsOnDutyInPark(SceneObject staff) =>
        MoveModeOf(staff) is not (CharacterAI.MoveMode.Defend or CharacterAI.MoveMode.Runaway)
        && NowPlace(staff.Transform.Position) == PlaceID.Yuenchi;

    /// <summary>
    /// Null means no CharacterAI; the callers test only against certain modes, so null passes as
    /// neither fleeing nor defending.
    /// </summary>
    static CharacterAI.MoveMode? MoveModeOf(SceneObject character) => character.Get<CharacterAI>()?.isMoveMode;
}
