using PlaceID = Chimetown.Game.World.SystemManager.PlaceID;

namespace Chimetown.Game.Npc;

/// <summary>
/// The street crowd: a small pool of townspeople who follow the player about. In each place with a crowd of its own, every mob in turn
/// takes the place, manner and greeting of one of the place's template controllers.
/// </summary>
public sealed class MobPeopleManager : Component
{
    /// <summary>One mob is looked at in each such step.</summary>
    const float StepSeconds = .05f;

    public static MobPeopleManager? Instance;

    /// <summary>The pool; slot i is mob i.</summary>
    public List<SceneObject?> Mobs = [];

    // Templates per place, one per slot; Yuhodo is the promenade, Jutaku the homes, Yuenchi the amusement park, Mizuumi the lake
    // and Zeimu the tax office.
    public List<CharacterAI?> AI_Yuhodo = [], AI_Jutaku = [], AI_Yuenchi = [], AI_Mizuumi = [], AI_Farm = [];
    public List<CharacterAI?> AI_Zeimu123F = [], AI_Zeimu4F = [];
    public List<CharacterAI?> AI_JutakuPolice = [], AI_MizuumiPolice = [];

    /// <summary>Per slot, the place its mob was last set up for.</summary>
    public List<PlaceID> mArea = [];

    // A method group makes a new delegate at each call, and this one renews itself all day.
    Action? check;

    /// <summary>The slot that the walk over the pool has come to.</summary>
    public int i;

    public int cmax;

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        cmax = Mobs.Count;
        mArea = [.. Enumerable.Repeat(PlaceID.None, cmax)];
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Looks at the slot under the cursor, then at the next a moment later, until the whole pool has been seen.</summary>
    public void Check()
    {
        if (i >= cmax)
        {
            i = 0;
            return;
        }
        if (SystemManager.Instance.Exists() && i < mArea.Count && i < Mobs.Count) CheckSlot(SystemManager.Instance.m_CharaPlace);
        i++;
        After(StepSeconds, check ??= Check);
    }

    void CheckSlot(PlaceID place)
    {
        if (mArea[i] == place || Mobs[i] is not { } mob || !mob.Exists() || IsBusy(mob)) return;
        switch (place)
        {
            case PlaceID.Yuhodo or PlaceID.Yuenchi or PlaceID.Mizuumi or PlaceID.Farm:
            case PlaceID.Jutaku or PlaceID.Zeimusyo4F:
                if (TemplateAt(TemplatesOf(place), i) is not { } template) return;
                if (place is PlaceID.Jutaku or PlaceID.Zeimusyo4F && IsInView(mob)) return;
                Retemplate(mob, template);
                if (place is PlaceID.Jutaku or PlaceID.Mizuumi && i == 0) PoliceMove(place);
                break;
            case PlaceID.Zeimusyo:
                if (TemplateAt(AI_Zeimu123F, i) is not { } office || IsInView(mob)) return;
                Retemplate(mob, office);
                break;
        }
        mArea[i] = place;
    }

    /// <summary>Moves the standing police officer to this place's post.</summary>
    public void PoliceMove(PlaceID area)
    {
        var officer = PoliceManager.Instance?.PoliceManLive;
        if (officer is null || !officer.Exists() || IsBusy(officer)) return;
        var posts = area switch
        {
            PlaceID.Mizuumi => AI_MizuumiPolice,
            PlaceID.Jutaku => AI_JutakuPolice,
            _ => null,
        };
        if (posts is null || TemplateAt(posts, i) is not { } post) return;
        Place(officer, post);
        officer.Get<CharacterAI>()?.DeepCopy(post);
        CopyGreeting(officer, post);
    }

    /// <summary>Chasing, fighting, guarding, fleeing, switched off or knocked out.</summary>
    public static bool IsBusy(SceneObject character)
    {
        var ai = character.Get<CharacterAI>();
        if (ai is null || !ai.Enabled) return true;
        if (ai.isMoveMode is CharacterAI.MoveMode.Chase or CharacterAI.MoveMode.Attack or CharacterAI.MoveMode.Defend
            or CharacterAI.MoveMode.Runaway) return true;
        return character.Get<Vitals>() is { m_CurrentHealth: <= 0 };
    }

    List<CharacterAI?>? TemplatesOf(PlaceID place) => place switch
    {
        PlaceID.Yuhodo => AI_Yuhodo,
        PlaceID.Jutaku => AI_Jutaku,
        PlaceID.Yuenchi => AI_Yuenchi,
        PlaceID.Mizuumi => AI_Mizuumi,
        PlaceID.Farm => AI_Farm,
        PlaceID.Zeimusyo => AI_Zeimu123F,
        PlaceID.Zeimusyo4F => AI_Zeimu4F,
        _ => null,
    };

    static CharacterAI? TemplateAt(List<CharacterAI?>? templates, int slot) =>
        templates is not null && slot < templates.Count && templates[slot].Exists() ? templates[slot] : null;

    // The crowd moves only where the camera does not see it go.
    static bool IsInView(SceneObject mob) => mob.GetInChildren<IsRendered>(includeInactive: true) is { _isRendered: true };

    static void Retemplate(SceneObject mob, CharacterAI template)
    {
        var ai = mob.Require<CharacterAI>();
        ai.ResetAI(true);
        Place(mob, template);
        ai.DeepCopy(template);
        CopyGreeting(mob, template);
    }

    static void Place(SceneObject character, CharacterAI template)
    {
        var (position, rotation) = (template.Transform.Position, template.Transform.Rotation);
        character.Transform.SetPose(position, rotation);
        character.Get<CharacterMotor>()?.Place(position, rotation);
    }

    static void CopyGreeting(SceneObject character, CharacterAI template)
    {
        if (character.Get<ChatEvent>() is { } chat && template.Get<ChatEvent>() is { } line) chat.str_Aisatu = line.str_Aisatu;
    }
}
