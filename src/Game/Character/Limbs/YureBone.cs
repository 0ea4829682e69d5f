/*
 * Swings one link by Verlet steps: the tip's speed is not stored but is the gap between prevTipPos
 * and currTipPos, both world positions. Refresh measures axis and length from the present pose,
 * and until then UpdateSpring does nothing. YureManager calls UpdateSpring in its late update; it
 * moves the tip, pushes it out of colliders and ground, then turns the bone towards it.
 */
namespace Chimetown.Game.Character;

/// <summary>One link of a swinging chain. Its forces are per frame.</summary>
public sealed class YureBone : Component
{
    const float BrushDistanceSquared = 15, BrushShare = .02f, HemDegrees = 6;

    /// <summary>How much of the wind's pull a chain takes: these links are lighter to move than a lock of hair.</summary>
    const float WindShare = .25f;

    public required Transform child;
    public float radius = .05f, stiffnessForce = .01f, dragForce = .4f;
    public Vector3 springForce = new(0, -.0001f, 0);

    /// <summary>The player may brush this bone of someone else's kite aside.</summary>
    public bool TouchPlayer;

    Quaternion localRotation = Quaternion.Identity;
    Vector3 boneAxis, currTipPos, prevTipPos;
    float springLength;

    public void Refresh()
    {
        boneAxis = child.LocalPosition.Normalized;
        springLength = Vector3.Distance(Transform.Position, child.Position);
        currTipPos = prevTipPos = child.Position;
    }

    public void Reset() => Transform.LocalRotation = localRotation;

    internal void UpdateSpring(YureManager manager)
    {
        if (springLength == 0) return;
        // Without this, the last frame's swing would still be in Transform.Rotation and rest would
        // drift with it.
        Reset();
        // With dragForce .4, a tip that moved .1 in the last step carries .06 of it into this one.
        var rest = Transform.Rotation * boneAxis;
        (prevTipPos, currTipPos) = (currTipPos, currTipPos + ((currTipPos - prevTipPos) * (1 - dragForce)) + (rest * stiffnessForce) + springForce
            + (WindZone.Pull * (WindShare * Clock.Delta * Clock.Delta)));
        ResizeBone();
        foreach (var ball in manager.GetColliders())
        {
            if (ball.Exists()) KeepOutOf(ball);
        }
        if (manager.Flier.OrNull() is { } flier) TouchGround(flier);
        var turn = Quaternion.Between(rest, currTipPos - Transform.Position);
        // A hem's turn of 20 degrees is cut to 6, while the simulated tip keeps its full swing.
        Transform.Rotation = (manager.isSkirt ? Quaternion.TurnTowards(Quaternion.Identity, turn, HemDegrees) : turn) * Transform.Rotation;
    }

    protected override void OnCreate()
    {
        localRotation = Transform.LocalRotation;
        if (GetInParents<YureManager>(includeInactive: true) is null) Log.Error($"{Owner.Name} : YureManagerが見つかりません。");
    }

    protected override void OnStart() => Refresh();

    void KeepOutOf(YureCollider ball)
    {
        var (away, reach) = (currTipPos - ball.Transform.Position, radius + ball.radius);
        if (away.Length() >= reach) return;
        // With reach .55 and the tip .44 away, the push is .088, which leaves it .528 away before
        // the length is restored.
        currTipPos += away * (1 - (away.Length() / reach));
        ResizeBone();
    }

    void TouchGround(CharacterMotor flier)
    {
        var lowest = flier.Transform.Position.Y + radius;
        if (TouchPlayer && !flier.Owner.IsPlayer && CharacterParts.TheWorld is { } world
            && world.GetDistancePlayer(currTipPos) < BrushDistanceSquared)
            currTipPos += (currTipPos - world.m_Charactertransform.Position) * BrushShare;
        else if (flier.Grounded && currTipPos.Y < lowest)
            currTipPos.Y = lowest;
        ResizeBone();
    }

    void ResizeBone()
    {
        // A tip lying exactly on the bone gives no direction, so the rest direction stands in.
        var direction = (currTipPos - Transform.Position).Normalized;
        currTipPos = Transform.Position + ((direction == Vector3.Zero ? Transform.Rotation * boneAxis : direction) * springLength);
    }
}
