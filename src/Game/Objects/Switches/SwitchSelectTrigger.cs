namespace Chimetown.Game.Objects;

/// <summary>A zone that offers the Action button to the player. The world serves the press and calls back for the effect.</summary>
public partial class SwitchSelectTrigger : Component
{
    /// <summary>A verb for the prompt in place of the kind's own.</summary>
    public enum SwitchActionName { None, Switch, ONOFF, Switch_ONOFF, OpenClose, Fire, Fire_ONOFF, Steam, Shower }

    public SystemManager.ActionSwitchType Atype = SystemManager.ActionSwitchType.Danro;
    public SwitchActionName actionName;
    public bool ON, SwitchSound = true;

    /// <summary>What the switch works on; the kind says what each place means.</summary>
    public SceneObject?[] gobj = [];

    /// <summary>The effect that plays on each of <see cref="gobj"/>.</summary>
    public ParticleManager.Ptype[] particleType = [];

    /// <summary>The first is the scene that the switch loads beside the world.</summary>
    public string[] AddScenes = [];

    /// <summary>A template for each choice, and one that may go with it.</summary>
    public string[] ResourcePath = [], ResourcePathSub = [];

    /// <summary>The switch is hidden along with the HUD.</summary>
    public bool isHideUIObj;

    /// <summary>A switch that makes items does so on entry, and clears them away on exit, without asking.</summary>
    public bool Auto, AutoRemove;

    protected static SystemManager World => SystemManager.Instance;

    /// <summary>Withdraws whatever is on offer, also another zone's prompt.</summary>
    public void OFF()
    {
        if (AutoRemove) (this as ItemObjMakeTrigger)?.StartRemove();
        World.ActionCancel();
    }

    /// <summary>Closes the zone for a second, so that a player still standing in it enters anew.</summary>
    public void ResetTrigger()
    {
        Owner.SetEnabled<Collider>(false);
        After(1, TriggerON);
    }

    public void TriggerON() => Owner.SetEnabled<Collider>(true);

    protected override void OnCreate()
    {
        if (isHideUIObj) World.HideUIsList.Add(Owner);
    }

    protected override void OnZoneEnter(Collider other)
    {
        if (!Enabled || !other.IsPlayersBody) return;
        if (Auto)
        {
            (this as ItemObjMakeTrigger)?.StartMake();
            return;
        }

        World.ActionCancel();
        (World.Action_SwitchSelectON, World.actionSwitchType, World.SwitchTrigger) = (true, Atype, Owner);
    }

    protected override void OnZoneExit(Collider other)
    {
        // A limp body's capsule is a zone.
        if (Enabled && other.Owner.IsPlayer && (!other.IsZone || other.Owner.Ragdoll is { isRagDoll: true })) OFF();
    }
}
