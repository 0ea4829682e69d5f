namespace Chimetown.Game.Events;

/// <summary>Holds the town's event props that game rules switch on and off.</summary>
public partial class EventObjManager : Component
{
    public static EventObjManager? Instance;

    /// <summary>The lamp of the tax office's hidden room (zeimu kakusi: the tax office's hidden one), lit once its chief is beaten.</summary>
    public SceneObject? ZeimuKakusiLight;

    /// <summary>The zone of the hidden room's light switch, which answers only once the chief has been beaten.</summary>
    public Collider? ZeimuKakusiSwitchTrigger;

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}

