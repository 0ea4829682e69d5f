/*
 * Returns a character to a standing, working state at a given place. The three spawns without
 * parameters differ only in the pose they pass to SpawnLocal, which works in a fixed order: end
 * whatever holds the character, run the base spawn, undo the ragdoll, place the motor, then
 * restore animation, brain, weapons and clothes. Some of it finishes later on timers: the
 * NavBridge goes off after 1 second, the player's invincibility is reviewed after 2, and some
 * children get a second ragdoll release after half a second.
 */
namespace Chimetown.Game.Character;

/// <summary>Puts a character back on its feet somewhere, out of whatever state it was caught in.</summary>
public sealed class CharacterRespawner : Respawner
{
    const float InvincibleSeconds = 2, BridgeCancelSeconds = 1, ChildGetUpSeconds = .5f;

    /// <summary>Where the player is revived.</summary>
    public static readonly Vector3 RevivePoint = new(34, 0, -77);

    /// <summary>
    /// Only the rotation comes from the chosen spawn point; the position is fixed.
    /// </summary>
    public override void Spawn() => SpawnLocal(RevivePoint, ChooseSpawnPoint().Rotation);

    public void SpawnThere() => SpawnLocal(Transform.Position, Transform.Rotation);

    public void SpawnStartPosition() => SpawnLocal(StartPosition, StartRotation);

    public override void SpawnLocal(Vector3 position, Quaternion rotation)
    {
        After(BridgeCancelSeconds, NavMeshAgentBridgeCancel);
        // Rides, carrying, sitting and sleeping end before the base spawn, so that none of them
        // still holds the character when it is moved.
        BreakFree();
        base.SpawnLocal(position, rotation);
        Owner.Ragdoll?.RagdollOFF();

        // Getting up leaves a body where its hips lay, which is not where it was sent.
        var motor = Require<CharacterMotor>();
        motor.Place(position, rotation);
        Owner.SetEnabled<MotionDriver>(true);
        Owner.SetEnabled<CharacterIK>(true);
        Owner.Status?.SetShapeReset(true, true, false);
        if (Owner.IsPlayer)
        {
            RevivePlayer(motor);
        }
        else
        {
            Owner.SetEnabled<ControllerHandler>(false);
        }
        Owner.StopDoing<GenericAnime>();
        WakeBrain(motor);
        LowerWeapons(motor);
        DropEffect();
        Get<Sit>()?.SetSitObject(null);
        if (SystemManager.isChild(Owner))
        {
            RestoreChild();
        }
        CharacterParts.TheWorld?.Tpad_ButtonTalk.Active = false;
    }

    void BreakFree()
    {
        if (Get<Ride>() is { IsActive: true } ride)
        {
            ride.ResetRideID();
            ride.StopAbility();
        }
        // Only the carry of the town's current character is looked at, and it is stopped only if
        // this character is the load.
        if (CharacterParts.TheWorld?.m_Character?.Get<Carry>() is { IsActive: true } carry && carry.m_CarryObject == Owner)
        {
            carry.StopAbility();
        }
        Owner.StopDoing<Sit>();
        Owner.StopDoing<Sleep>();
        // Die keeps its Futon reference after this, so a later respawn meets it again and has to
        // go through OrNull first.
        Get<Die>()?.Futon.OrNull()?.Destroy();
    }

    void RevivePlayer(CharacterMotor motor)
    {
        CharacterParts.TheWorld?.Tpad_ChangeButtonVisible_Buy(false);
        CharacterParts.TheWorld?.HideSentakusi();
        motor.Enabled = true;
        Owner.Ragdoll?.IsNAN_and_IsInfinityReset();
        Get<Vitals>()?.m_Invincible = true;
        // HealthStart decides then whether the invincibility set above ends or stays.
        After(InvincibleSeconds, HealthStart);
    }

    void WakeBrain(CharacterMotor motor)
    {
        if (Owner.Brain is not { } brain)
        {
            return;
        }
        brain.ResetAI(true);
        brain.VisibleMesh(true);
        motor.Body.Kinematic = false;
        if (Owner.IsPlayer)
        {
            brain.NavMeshOFF();
        }
    }

    void LowerWeapons(CharacterMotor motor)
    {
        motor.Aiming = false;
        Owner.GetAllInChildren<ShootableWeapon>().ForEach(weapon => weapon.TryStopUse());
        Get<Inventory>()?.RestartEvent();
    }

    void DropEffect()
    {
        if (GetInChildren<ParticleRemoverOnActiveFalse>() is { } effect)
        {
            // Detached first, so the effect is no longer a child of the character when its object
            // is switched off.
            effect.Transform.SetParent(null);
            effect.Owner.Active = false;
        }
    }

    void RestoreChild()
    {
        if (CharacterParts.TheWorld is { } world && world.m_Character?.Name == Owner.Name)
        {
            world.ChangeClothPlayer(Owner, true, false, null);
        }
        else
        {
            After(ChildGetUpSeconds, RagdollOFFInvoke);
        }
    }

    void NavMeshAgentBridgeCancel() => Owner.SetEnabled<NavBridge>(false);

    /// <summary>The very young and the expecting stay invincible.</summary>
    void HealthStart()
    {
        var protectedForGood = Owner.Status is { isBaby: true } or { isInfant: true } or { isPregnant: true };
        // The player is checked anew because the player may have switched character during the 2
        // seconds: a child who is no longer the player stays invincible, an adult does not. A
        // missing Status counts as unprotected.
        if ((Owner.IsPlayer || !SystemManager.isChild(Owner)) && !protectedForGood)
        {
            Get<Vitals>()?.m_Invincible = false;
        }
    }

    void RagdollOFFInvoke()
    {
        Owner.Ragdoll?.RagdollOFF();
        Get<Body>()?.HasGravity = true;
    }
}
