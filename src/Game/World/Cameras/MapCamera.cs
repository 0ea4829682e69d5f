/*
 * Shows radar maps built on MapCameraBase, in two kinds. MapCamera places its camera and marks
 * once at each opening, so they stand still while it is open; MapCameraEvent goes on refreshing
 * its camera and enemy marks. Both set the clock back to normal speed when hidden, whatever it was
 * before.
 */
namespace Chimetown.Game.World;

/// <summary>The radar map, with marks for the player, enemies, those who flee and sweethearts. Its opener pauses the game.</summary>
public sealed class MapCamera : MapCameraBase
{
    const int MostHipRepairs = 19;

    readonly List<SceneObject> fleeingMarks = [], loverMarks = [];

    public required Template MarkEnemyRunaway, MarkHeart;

    public static MapCamera Instance { get; private set; } = null!;

    public void Show(bool bl)
    {
        World.SousaCanvasActive(!bl);
        SetShown(bl);
        World.FadeStatus(bl);
        World.HoldEventNotices(bl);
        if (!bl)
        {
            Clock.Scale = 1;
            return;
        }

        World.BattleCheckBGM();
        CameraPosRefresh();
        EnemyPosMake();
        EnemyRunPosMake();
        LoverPosMake();
        if (World.FreeMemoryFlag) Invoker.InvokeDelayed(World.MemoryFreeInvoke, .01f);
    }

    public void EnemyRunPosMake()
    {
        // Above the limit the repair is skipped for the whole list, not cut short: 19 enemies are
        // all handled, 20 not at all.
        if (World.EnemyObjs.Count <= MostHipRepairs)
        {
            foreach (var enemy in World.EnemyObjs) enemy.OrNull()?.Get<RagdollGenerater>()?.HipTrmTo0();
        }

        Place(fleeingMarks, MarkEnemyRunaway, World.EnemyObjs);
    }

    /// <summary>
    /// The list is that of the character now played; marks left from another's list are moved or
    /// removed by Place.
    /// </summary>
    public void LoverPosMake() => Place(loverMarks, MarkHeart, World.LoverObj[World.m_CharaNum].List);

    protected override void OnCreate()
    {
        Instance = this;
        base.OnCreate();
    }
}

/// <summary>A map that an event keeps open while play goes on.</summary>
public sealed class MapCameraEvent : MapCameraBase
{
    public static MapCameraEvent? Instance { get => field.OrNull(); private set; }

    public void Show(bool bl)
    {
        SetShown(bl);
        if (bl) Refresh();
        else Clock.Scale = 1;
    }

    protected override void OnCreate()
    {
        Instance = this;
        base.OnCreate();
    }

    protected override void OnUpdate()
    {
        // Every second frame is enough for moving marks and halves the work.
        if (Clock.Frame % 2 == 0) Refresh();
    }

    void Refresh()
    {
        CameraPosRefresh();
        EnemyPosMake();
    }
}
