/*
 * Hands the body over to a piece of furniture and takes it back. A subclass calls TakeHold when it
 * settles and LetGo, with the same action, when it gets up; in between, IK and gravity are off and
 * the truce with the furniture holds. FallON must not change meanwhile, as both methods read it to
 * decide about Fall. HoldAt, Pin and Unpin control how firmly the body keeps its place.
 */
namespace Chimetown.Game.Character;

/// <summary>What sitting and lying have in common: the furniture holds the body, and getting up undoes everything.</summary>
public abstract class Resting : Ability
{
    protected const string AnimalSitState = "Arm_Cat|Sit_idle_2";

    protected Resting() => (InputName, StartType) = (Buttons.Action, AbilityStartType.Press);

    /// <summary>Whether the character may fall while it rests.</summary>
    public bool FallON { get; set; } = true;

    public SceneObject? m_TextIndicator { get; set; }

    readonly CollisionTruce truce = new();
    bool ikWasOn;

    public override bool SenseGround() => false;

    public override bool Turn() => false;

    public override bool CanUseIK(int layer) => layer != AnimatorLayers.Base;

    protected void TakeHold(SceneObject furniture, GenericAction.Type action)
    {
        // Remembered so that LetGo does not switch on an IK that was off before.
        ikWasOn = Get<CharacterIK>() is { Enabled: true };
        Owner.SetEnabled<CharacterIK>(false);
        Motor.Body.HasGravity = false;
        Owner.StopDoing<Fall>();
        truce.Begin(Owner, furniture);
        if (!FallON)
        {
            Owner.SetEnabled<Fall>(false);
        }
        if (action != GenericAction.Type.None && Get<GenericAction>() is { } generic)
        {
            (generic.type, generic.StopOnSitEnd) = (action, true);
        }
        Owner.PlayersWorld?.BlobShadowONOFF(false);
    }

    protected void LetGo(GenericAction.Type action)
    {
        if (ikWasOn)
        {
            Owner.SetEnabled<CharacterIK>(true);
        }
        Motor.Body.HasGravity = true;
        truce.End();
        if (!FallON)
        {
            Owner.SetEnabled<Fall>(true);
        }
        if (action != GenericAction.Type.None && Get<GenericAction>() is { } generic)
        {
            // TakeHold ties the action to the seat through this flag. The type is withdrawn
            // afterwards either way, so the offer does not outlast the seat.
            if (generic.StopOnSitEnd)
            {
                generic.StopOnSitEnd = false;
                generic.StopAbility();
            }
            generic.type = GenericAction.Type.None;
        }
        if (Owner.PlayersWorld is { } world)
        {
            world.isCharacterSitting = world.isCharacterSat = false;
            // The blob shadow comes back only where the Shadow setting is off.
            world.BlobShadowONOFF(!SettingManager.Instance.Shadow);
            Get<CharacterFootsteps>()?.ActiveTrigger(true);
        }
    }

    /// <summary>Keeps the body on its point for this step.</summary>
    protected void HoldAt(Vector3 point)
    {
        // The squared limit of 1e-8 is a distance of 0.0001: a smaller drift is left alone, but
        // the velocity is zeroed regardless.
        if (Vector3.DistanceSquared(Transform.Position, point) > 1e-8f)
        {
            Motor.SetPosition(point);
        }
        Motor.Velocity = Vector3.Zero;
    }

    protected void Pin()
    {
        Motor.Body.Kinematic = true;
        Motor.Body.Frozen = Freeze.All;
    }

    protected void Unpin()
    {
        Motor.Capsule.IsZone = false;
        Motor.Body.Kinematic = false;
        Motor.Body.Frozen = Freeze.Rotation;
    }
}
