namespace Chimetown.Game.Events;

/// <summary>
/// A scene that appears at one place of the town in its hours: the world's manager gives it a turn on its frame slot, and it shows
/// its characters a few at a time, hides them when its hours are over, and wins its trophy once everyone on its list is beaten.
/// Each event is one of these, with its facts in <see cref="PlaceEventTable"/>; what it shows is its own.
/// </summary>
public abstract class PlaceEvent : Component
{
    /// <summary>The show has started, and no complete hide has come since.</summary>
    public bool Showed;

    /// <summary>The notice has been given in this world, for events that give it once.</summary>
    public bool EventBegined;

    /// <summary>The trophy has been won in this world.</summary>
    public bool Clear;

    /// <summary>Who must be beaten, in the order they came.</summary>
    public List<Vitals?> m_EnemyHealth = [];

    Routine? showing;

    public PlaceEventRow Row { get; private set; } = null!;

    protected static SystemManager World => SystemManager.Instance;

    protected static float GameTime => World.GameTime;

    protected bool PlayerInBox => Row.InBox(World.cPos);

    /// <summary>Whether the show must wait while the player has switched enemies off.</summary>
    protected virtual bool NeedsEnemies => false;

    /// <summary>The event's row in the table, by its manager's name.</summary>
    protected virtual string RowName => GetType().Name;

    protected override void OnCreate() => Row = PlaceEventTable.Of(RowName);

    /// <summary>The common turn: show inside the hours with the player in the box, hide outside them.</summary>
    public virtual void CharacterBeginCheck()
    {
        if (Row.InWindow(GameTime))
        {
            if (Row.Announce == PlaceEventNotice.Once) AnnounceOnce();
            if (!Showed && PlayerInBox) StartShow();
        }
        else if (Showed)
        {
            CharacterHide();
        }
    }

    public abstract IEnumerator<Wait> CharacterShow();

    public abstract void CharacterHide();

    /// <summary>Starts the show, unless enemies are wanted and switched off; then the next turn tries again.</summary>
    protected void StartShow()
    {
        if (NeedsEnemies && !World.CharacterEnemy.Active) return;
        showing = Run(CharacterShow());
    }

    /// <summary>A hide in the middle of a show stops it making more.</summary>
    protected void StopShowing()
    {
        showing?.Stop();
        showing = null;
    }

    public bool TrophyCleared => TrophyManager.Instance?.MissionCheck(Row.Trophy) == true;

    /// <summary>The notice, unless the trophy is already won.</summary>
    protected void Announce()
    {
        if (!TrophyCleared) World.ShowEventNotice(Row.NoticeText);
    }

    protected void AnnounceOnce()
    {
        if (EventBegined) return;
        EventBegined = true;
        Announce();
    }

    // The clear check does its work only on its two slots; its component is enabled when a show ends.
    protected override void OnUpdate()
    {
        if (Row.IsClearSlot(SystemManager.FrameCnt)) ClearCheck();
    }

    /// <summary>Everyone on the list beaten wins the trophy once; then the check switches itself off.</summary>
    protected virtual void ClearCheck()
    {
        if (!Clear && AllBeaten(m_EnemyHealth))
        {
            TrophyManager.Instance?.MissionClear(Row.Trophy);
            Clear = true;
        }
        if (Clear) Enabled = false;
    }

    /// <summary>
    /// Walks the list from its first entry and stops at the first one still standing. An empty list is never beaten; one who is gone
    /// from the world counts by what it had left.
    /// </summary>
    public static bool AllBeaten(List<Vitals?> list)
    {
        if (list.Count == 0) return false;
        foreach (var health in list)
        {
            if (health is not null && health.m_CurrentHealth > 0) return false;
        }
        return true;
    }

    /// <summary>Off the player's list of foes, out of sight, and gone at the end of the frame.</summary>
    protected static void Remove(SceneObject? character)
    {
        if (character is null) return;
        if (World.Exists()) World.BattleCntAdd(character, false);
        if (!character.Exists()) return;
        character.Active = false;
        character.Destroy();
    }

    /// <summary>A hide that is done: the made things may be released, and the event can come again.</summary>
    protected void HideDone()
    {
        StopShowing();
        m_EnemyHealth.Clear();
        World.FreeMemoryFlag = true;
        Showed = false;
    }

    /// <summary>Enemies are foes, unless the player fights everyone, when they are townspeople who hit back.</summary>
    public static void TagAsFoe(SceneObject character)
    {
        var town = SaveGameManager.FriendlyFire;
        character.Tag = town ? "Character 1" : "Enemy";
        character.Layer = town ? TownLayer : EnemyLayer;
    }

    public const int EnemyLayer = 30, TownLayer = 31;

    /// <summary>An event character from the game's templates, placed under its parent and still inactive, so that it can be set up.</summary>
    protected static SceneObject Make(string path, Vector3 position, Quaternion rotation, Transform? parent) =>
        Clone(Assets.Require<Template>(path).Root, position, rotation, parent);

    /// <summary>Seats a character on a seat of its own, as a guest takes its place.</summary>
    protected static void SitDown(SceneObject character, SitObject? seat)
    {
        if (seat is null || character.Get<Sit>() is not { } sit) return;
        character.Get<CharacterStatus>()?.MySeat = seat;
        sit.SetSitObject(seat);
        character.Get<RigidbodyCharacterController>()?.TryStartAbility(sit);
    }

    /// <summary>Whether the camera sees it now, by its own render check; one without a check is never seen.</summary>
    protected static bool OnScreen(SceneObject? character) =>
        character.Exists() && character.GetInChildren<IsRendered>(true) is { _isRendered: true };

    /// <summary>A copy of one already made, as the further stand points of a kind get.</summary>
    protected static SceneObject Clone(SceneObject first, Vector3 position, Quaternion rotation, Transform? parent)
    {
        var made = first.CopyDetached();
        made.Active = false;
        made.Transform.LocalPosition = parent?.ToLocalPoint(position) ?? position;
        made.Transform.LocalRotation = parent is null ? rotation : parent.Rotation.Inverted * rotation;
        return parent is null ? made.Spawn() : parent.Owner.Adopt(made);
    }
}
