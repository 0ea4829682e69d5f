namespace Chimetown.Game.Npc;

/// <summary>While it exists, the teachers and pupils of the world stay switched off.</summary>
public sealed class CloseNPC : Component
{
    protected override void OnCreate() => SwitchOff();

    protected override void OnUpdate() => SwitchOff();

    static void SwitchOff()
    {
        if (!SystemManager.Instance.Exists()) return;
        SystemManager.Instance.CharaOff_Teachers(false);
        SystemManager.Instance.CharaOff_Boys(false);
        SystemManager.Instance.CharaOff_Girls(false);
    }
}
