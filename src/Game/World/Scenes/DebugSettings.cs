/*
 * Applies its switches to the running world once, on start, through SystemManager.Instance, and
 * holds no further state.
 */
namespace Chimetown.Game.World;

/// <summary>Overrides that a developer can drop into the world scene to try something out. The shipped town has none.</summary>
public sealed class DebugSettings : Component
{
    const int Rockets = 500;

    public bool HideBoys = true, HideGirls = true, HideTeachers = true;
    public bool AllFriend = true, AllLovers;
    public bool MoveToThisTrmPosition = true, Night, HasWeapon = true;
    public SceneObject? AllFriendObj;

    protected override void OnStart()
    {
        var world = SystemManager.Instance;
        if (HideBoys) world.CharaOff_Boys(false);
        if (HideGirls) world.CharaOff_Girls(false);
        if (HideTeachers) world.CharaOff_Teachers(false);
        // Either flag is enough to switch the object on, but AllLovers also sets Lover first, so
        // the flag is already in place when the object becomes active.
        if ((AllFriend || AllLovers) && AllFriendObj.Exists())
        {
            if (AllLovers) AllFriendObj.Require<TestAllFriend>().Lover = true;
            AllFriendObj.Active = true;
        }

        if (MoveToThisTrmPosition) world.m_Charactertransform.Position = Transform.Position;
        if (Night) world.GameTime = SystemManager.At(20);
        // This returns from the whole method, so a step that does not concern weapons belongs
        // above it. Missing characters, or ones without an Inventory, are passed over below.
        if (!HasWeapon || WeaponManager.Instance is not { } weapons) return;
        foreach (var character in world.ChangeCharacter)
        {
            character.OrNull()?.Get<Inventory>()?.PickupItem(weapons.RocketLauncher, Rockets);
            character.OrNull()?.Get<Inventory>()?.PickupItem(weapons.RocketLauncherBullet, Rockets);
        }
    }
}
