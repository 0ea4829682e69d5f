namespace Chimetown.Game.Objects;

/// <summary>Makes an area's objects, one at a time, when the camera comes into its zone, and destroys them when it leaves.</summary>
public sealed class EnterTriggerResources : Component
{
    /// <summary>The templates. Place i of every list below belongs to template i; any of the lists may be short.</summary>
    public string[] ResourceObjs = [];

    /// <summary>Cheap stand-ins, shown while the area is not loaded.</summary>
    public SceneObject[] UnVisibleObjs = [];

    /// <summary>The group that several entrances share, if this zone does not keep the objects itself.</summary>
    public ResoucesManager.typeID mType;

    /// <summary>
    /// With In off the zone only unloads, with Exit off it only loads.
    /// </summary>
    public bool In = true, Exit = true, FreeMemoryOnDestroy;

    /// <summary>Frames that the first load waits.</summary>
    public byte delaytime;

    public Vector3[] Pos = [], Rotate = [];
    public Transform[] Trms = [];
    public bool ObjSizeFitTrm;

    /// <summary>The templates are characters, with these seats, actions and greetings.</summary>
    public bool Character, SitCharacter;
    public SitObject?[] m_sitObjects = [];
    public CharacterAI.ActionMode[] m_Actions = [];
    public string[] ChatStrings = [];

    /// <summary>Clearing it is what cancels a load, and setting it is what cancels an unload.</summary>
    [NotCopied] public bool isLoading { get; private set; }

    [NotCopied] public SceneObject?[] objs { get; private set; } = [];

    static SystemManager World => SystemManager.Instance;

    /// <summary>
    /// Null means that this zone keeps its objects in objs; otherwise the slots of objs stay null.
    /// </summary>
    List<SceneObject>? SharedGroup => mType == ResoucesManager.typeID.None ? null : ResoucesManager.Instance.GetObj(mType);

    protected override void OnCreate() => objs = new SceneObject?[ResourceObjs.Length];

    protected override void OnZoneEnter(Collider other)
    {
        // A shared group that holds anything counts as loaded, so another entrance does not start
        // a second load.
        if (other.IsMainCamera && In && !isLoading && SharedGroup is not { Count: > 0 }) Run(VisibleStart());
    }

    protected override void OnZoneExit(Collider other)
    {
        // The castle's group has to survive leaving one zone while the character's place is still
        // the castle.
        var stillInCastle = mType == ResoucesManager.typeID.Shiro && World.m_CharaPlace == SystemManager.PlaceID.Shiro;
        if (other.IsMainCamera && Exit && !stillInCastle) Run(UnVisibleStart());
    }

    IEnumerator<Wait> VisibleStart()
    {
        isLoading = true;
        // Counts the field itself down to zero, which is why later loads do not wait.
        for (; delaytime > 0; delaytime--) yield return Wait.Frame;
        World.ShowNowLoading(true);
        yield return Wait.Frame;

        var found = 0;
        for (var i = 0; i < ResourceObjs.Length && isLoading; i++)
        {
            World.ShowNowLoading(false);
            if (objs[i].Exists() || Assets.Load<Template>(ResourceObjs[i]) is not { } template) continue;
            // Found numbers the templates that loaded, and a shared copy is added only if the
            // group is shorter than that. With two already in the group, the first two are passed
            // over and the third is added.
            if (SharedGroup is not { } group) objs[i] = Make(template, i);
            else if (group.Count < ++found) ResoucesManager.Instance.AddObj(mType, template.Copy());
            yield return Wait.Frame;
        }

        if (isLoading) ShowStandIns(false);
        isLoading = false;
    }

    IEnumerator<Wait> UnVisibleStart()
    {
        isLoading = false;
        ShowStandIns(true);
        yield return Wait.Frame;
        // A load that began during that frame wants the objects, so they are left alone.
        if (isLoading) yield break;

        if (SharedGroup is not null) ResoucesManager.Instance.DestroyImmediateObj(mType);
        foreach (var made in objs)
        {
            if (made.Exists() && !Stays(made)) made.DestroyNow();
        }
        if (FreeMemoryOnDestroy) World.MemoryFreeInvoke();
        else World.FreeMemoryFlag = true;
    }

    void ShowStandIns(bool shown)
    {
        foreach (var standIn in UnVisibleObjs) standIn.Active = shown;
    }

    /// <summary>
    /// Characters stay once moved or knocked out; other objects stay if they carry a character,
    /// even an inactive one, or a DontDestroyFlag.
    /// </summary>
    bool Stays(SceneObject made) => Character
        ? made.Status is { MovedFlag: true } or { IsKnockedOut: true }
        : made.GetInChildren<CharacterStatus>(includeInactive: true) is not null || made.Get<DontDestroyFlag>() is not null;

    SceneObject Make(Template template, int i)
    {
        // The copy is placed, scaled and named before it spawns, and set up as a character only
        // afterwards. A transform in Trms overrides Pos and Rotate, while Rotate alone turns the
        // template's own rotation further.
        var made = template.CopyDetached();
        var place = made.Transform;
        if (i < Pos.Length) place.Position = Pos[i];
        if (i < Rotate.Length) place.LocalRotation *= Quaternion.Euler(Rotate[i]);
        if (i < Trms.Length) place.SetPose(Trms[i].Position, Trms[i].Rotation);
        if (i < Trms.Length && ObjSizeFitTrm) place.LocalScale = Trms[i].LocalScale;
        if (Character) made.Name = made.Name.Replace("(Clone)", "");
        made.Spawn();
        if (Character) SetUpCharacter(made, i);
        return made;
    }

    void SetUpCharacter(SceneObject character, int i)
    {
        if (SitCharacter && m_sitObjects.ElementAtOrDefault(i) is { } seat && character.Status is not { IsKnockedOut: true }
            && character.Get<Sit>() is { } sit)
        {
            sit.SetSitObject(seat);
            sit.StartAbility();
        }
        // Both next modes are cleared along with setting the action, so no earlier follow-up
        // remains queued.
        if (i < m_Actions.Length && m_Actions[i] != CharacterAI.ActionMode.None && character.Brain is { } brain)
        {
            (brain.isMoveMode, brain.nextMoveMode) = (CharacterAI.MoveMode.Action, CharacterAI.MoveMode.None);
            (brain.isActionMode, brain.nextActionMode) = (m_Actions[i], CharacterAI.ActionMode.None);
            brain.ActionCheck(m_Actions[i], false);
            if (brain.isPurposeMode == CharacterAI.PurposeMode.ShopMember) character.Transform.SetParent(World.CharacterClerks.Transform);
        }
        if (ChatStrings.ElementAtOrDefault(i) is { Length: > 0 } line) character.Get<ChatEvent>()?.str_Aisatu = Localize.FindChat(line);
    }
}
