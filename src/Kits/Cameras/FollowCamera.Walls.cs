namespace Chimetown.Kits;

// The camera is swept out from inside the character, so there is never a wall between the two.
public partial class FollowCamera
{
    const int Blockers = Layers.FloorMask
        & ~((1 << Layers.DestroyObject) | (1 << Layers.FarClipHomeDestroy) | (1 << Layers.Sit) | (1 << Layers.Sleep) | (1 << Layers.Vehicle)
            | (1 << Layers.CarCol));

    // Wider than the near plane's corners, and narrower than the character.
    const float BallRadius = .2f;
    const float ReturnSharpness = 4;

    // Backed against a wall, the camera rises over the character's head instead of entering it.
    const float CrampedDistance = 1.2f, CrampedLift = .6f;

    float freeShare = 1;

    /// <summary>Where the camera can stand on the way from a point along an arm: it comes in at once and goes back out gently.</summary>
    protected Vector3 KeepOutOfWalls(Vector3 point, Vector3 arm, float seconds)
    {
        var motor = character.OrNull()?.Get<CharacterMotor>();
        var size = Math.Min(1, motor?.Scale ?? 1);
        var radius = BallRadius * size;
        var inside = anchor.Exists() || motor is null ? Anchor!.Position : motor.Transform.Position + (Vector3.Up * (motor.Height * size / 2));
        inside.Y += radius;
        point = inside + ((point - inside) * ClearShare(inside, point - inside, radius));

        var share = ClearShare(point, arm, radius);
        freeShare = Math.Min(share, Maths.Lerp(freeShare, share, Maths.Damp(ReturnSharpness, seconds)));
        var position = point + (arm * freeShare);

        var cramped = 1 - Maths.Fraction(0, Math.Min(CrampedDistance * size, arm.Length()), arm.Length() * freeShare);
        var lift = Vector3.Up * (CrampedLift * size * cramped);
        return position + (lift * ClearShare(position, lift, radius));
    }

    float ClearShare(Vector3 from, Vector3 along, float radius, int blockers = Blockers)
    {
        var length = along.Length();
        return length > .001f && Physics.CastSphere(from, radius, along / length, out var hit, length, blockers, false, character?.Transform)
            ? Math.Max(0, hit.Distance - .01f) / length
            : 1;
    }
}
