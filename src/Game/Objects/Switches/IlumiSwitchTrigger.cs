/*
 * Toggles a display copied from the template at ResourcePath, while the base zone handles the
 * prompt. World.Illuminations is shared between switches, so that lighting one can put out the
 * others.
 */
namespace Chimetown.Game.Objects;

/// <summary>The switch of a display of festive lights. One display shines at a time.</summary>
public sealed class IlumiSwitchTrigger : PromptZone
{
    public SystemManager.ActionSwitchType rtype = SystemManager.ActionSwitchType.Illumi;
    public string ResourcePath = "";

    /// <summary>The display, while it is on.</summary>
    public SceneObject? Gobj;

    protected override SystemManager.ActionSwitchType Kind => rtype;

    public void ONOFF()
    {
        if (Gobj.Exists()) DestroyObj();
        else GetObj();
    }

    public void GetObj()
    {
        if (Gobj.Exists()) return;
        // DestroyObj leaves its switch listed, so dark ones are visited too and return early. A
        // switch of another rtype puts none out.
        if (rtype == SystemManager.ActionSwitchType.Illumi) World.Illuminations.ForEach(other => other.DestroyObj());
        // If nothing loads, Gobj stays null and the next ONOFF tries again.
        Gobj = Assets.Load<Template>(ResourcePath)?.Copy();
        if (!World.Illuminations.Contains(this)) World.Illuminations.Add(this);
    }

    public void DestroyObj()
    {
        if (!Gobj.Exists()) return;
        Gobj.Destroy();
        Gobj = null;
        World.MemoryFreeInvoke();
    }

    protected override void Register() => World.SwitchTrigger = Owner;

    protected override void OnZoneExit(Collider other)
    {
        base.OnZoneExit(other);
        if (other.IsPlayersBody) World.SwitchTrigger = null;
    }
}
