namespace Chimetown.Game.Events;

/// <summary>
/// The heroines of the park's hero stage (sentai: a costumed hero team), 17:00 to 21:00: a white and a yellow heroine, and a squad of
/// villains in tights. The white one is lost: brought to the park's way out, on her own feet or carried, she is safe, the villains
/// turn on the heroines and the player, and the trophy is won.
/// </summary>
public sealed partial class SentaiManager : PlaceEvent
{
    /// <summary>Seconds between one character shown and the next.</summary>
    const float EachWait = .1f;

    public static SentaiManager? Instance;

    public SceneObject? RangerWhite, RangerYellow;
    public List<SceneObject?> Enemy = [];
    public Transform[] EnemyTrms = [];
    public Transform? EnemyParent;

    /// <summary>Where each heroine stands while she waits.</summary>
    public Transform? RangerWhitePoint, RangerYellowPoint;

    public string RangerWhiteFilePath = "Character/2_sentaiWhite (Mob)", RangerYellowFilePath = "Character/2_sentaiYellow (Mob)";
    public string EnemyFilePath = "Enemy/taitsu";

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>
    /// Only with the player in the park: shows in the hours, and hides outside them. A show is never hidden within its hours, which
    /// would take the heroines away and bring them back at every turn.
    /// </summary>
    public override void CharacterBeginCheck()
    {
        if (!PlayerInBox) return;
        if (Row.InWindow(GameTime))
        {
            if (!Showed) StartShow();
        }
        else if (Showed)
        {
            CharacterHide();
        }
    }

    public override IEnumerator<Wait> CharacterShow()
    {
        Remove(RangerWhite);
        RangerWhite = Make(RangerWhiteFilePath, At(RangerWhitePoint), Facing(RangerWhitePoint), Transform);
        Remove(RangerYellow);
        RangerYellow = Make(RangerYellowFilePath, At(RangerYellowPoint), Facing(RangerYellowPoint), Transform);

        Showed = true;
        RangerWhite.Active = true;
        yield return Wait.Seconds(EachWait);
        RangerYellow.Active = true;
        yield return Wait.Seconds(EachWait);
        EventBegined = true;
        Announce();

        SceneObject? first = null;
        foreach (var point in EnemyTrms)
        {
            var villain = first is null ? first = Make(EnemyFilePath, point.Position, point.Rotation, EnemyParent ?? Transform)
                : Clone(first, point.Position, point.Rotation, EnemyParent ?? Transform);
            villain.Active = true;
            Enemy.Add(villain);
            yield return Wait.Seconds(EachWait);
        }
    }

    Vector3 At(Transform? point) => point?.Position ?? Transform.Position;

    static Quaternion Facing(Transform? point) => point?.Rotation ?? Quaternion.Identity;

    /// <summary>The villains turn on the heroines and the player, and the yellow heroine fights back.</summary>
    public void EnemyChangeAttackMode()
    {
        var player = World.m_Character;
        foreach (var villain in Enemy)
        {
            if (villain is not { Active: true } || villain.Get<CharacterAI>() is not { } brain) continue;
            brain.AttackerAdd(RangerYellow);
            brain.AttackerAdd(RangerWhite);
            brain.AttackerAdd(player);
            Unleash(brain);
            RangerYellow?.Get<CharacterAI>()?.AttackerAdd(villain);
        }
        if (RangerYellow?.Get<CharacterAI>() is { } yellow) Unleash(yellow);
        RangerWhite?.GetInChildren<IsRendered>(true)?.Enabled = true;
        RangerYellow?.GetInChildren<IsRendered>(true)?.Enabled = true;
    }

    /// <summary>Until now they only stood about; from now on they fight.</summary>
    static void Unleash(CharacterAI brain)
    {
        brain.isPurposeMode = CharacterAI.PurposeMode.Attacker;
        brain.WaitMode = false;
        brain.ChangeMoveMode(CharacterAI.MoveMode.Attack, true, true);
    }

    /// <summary>The villains go at once; a heroine only while she is off screen, or has stopped, and the next turn tries again.</summary>
    public override void CharacterHide()
    {
        StopShowing();
        if (!HeroineMayGo(RangerWhite) || !HeroineMayGo(RangerYellow)) return;
        RangerWhite = LetGo(RangerWhite);
        RangerYellow = LetGo(RangerYellow);
        foreach (var villain in Enemy) Remove(villain);
        Enemy.Clear();
        World.FreeMemoryFlag = true;
        if (RangerWhite is null && RangerYellow is null) Showed = false;
    }

    // One without a render check stops the whole hide: nothing can tell whether she is in view.
    static bool HeroineMayGo(SceneObject? heroine) => !heroine.Exists() || heroine.GetInChildren<IsRendered>(true) is not null;

    static SceneObject? LetGo(SceneObject? heroine)
    {
        if (!heroine.Exists()) return null;
        World.BattleCntAdd(heroine, false);
        if (OnScreen(heroine) && heroine.Get<CharacterAI>()?.isMoveMode != CharacterAI.MoveMode.None) return heroine;
        Remove(heroine);
        return null;
    }
}
