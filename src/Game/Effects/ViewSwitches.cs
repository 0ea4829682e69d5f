namespace Chimetown.Game.Effects;

/// <summary>Runs spinning, bobbing and camera-facing decorations only while they are seen.</summary>
public sealed class IsRenderEnableON : Component
{
    public List<Component> Decorations = [];

    protected override void OnViewEnter() => Decorations.ForEach(static each => each.Enabled = true);

    protected override void OnViewExit() => Decorations.ForEach(static each => each.Enabled = false);
}

/// <summary>Hides a rocket-launcher pick-up from a main character who has one already.</summary>
public sealed class IsRenderedWeaponDelete : Component
{
    protected override void OnViewEnter()
    {
        if (SaveGameManager.Instance?.HasRocketLauncher[SystemManager.Instance.m_CharaNum] >= 0) Owner.Active = false;
    }
}
