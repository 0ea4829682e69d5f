namespace Chimetown.Kits;

// In a small room the arm behind the character meets a wall long before its length. Rather than close in on the back of
// the head, the camera looks for room: first higher, looking down, then round over a shoulder. It goes back to the
// player's own angle as soon as that has room again. People count as being in the way here, so that it looks past a
// shopkeeper rather than through the back of her head, though they never push it in.
public partial class FollowCamera
{
    /// <summary>Metres of arm at which a grown-up shows from the head to the hips.</summary>
    const float RoomyArm = 1.7f;

    /// <summary>Degrees tried on top of the player's angle, in every pairing.</summary>
    static readonly float[] DodgePitches = [0, 15, 30, 45], DodgeYaws = [0, -30, 30, -60, 60, -100, 100];

    // Swung further round than this while its character walks, the camera reads as a flip and leaves the player lost as to
    // which way is ahead; standing with its back to a wall, the character may be seen from the side.
    const float WidestSwing = 35, WidestStandingSwing = 100;

    /// <summary>Metres a second above which a character is on its way somewhere, and not just shifting its feet.</summary>
    const float Walking = .5f;

    const float HighestPitch = 55, DodgeSharpness = 3, SearchSeconds = .25f, LetGoShare = 1.15f;

    // On the move, looking down from overhead loses the way ahead: a walker is followed from no higher than this, and the camera
    // comes in closer instead, widening its lens; standing with its back to a wall, the character may be looked down on.
    const float HighestWalkingPitch = 35, SteepestWalkingFacing = 45;

    // Share of the arm that a degree of turning is worth; the dodge in use is kept unless another is clearly better.
    // Indoors a higher view beats one turned aside, so rising is the cheaper dodge.
    const float PitchCost = .002f, YawCost = .005f, KeepBonus = .05f;

    // Past the least room that shows the body, each dodge is still worth the length of arm it gives back, up to the player's own: in
    // a room that leaves a higher view a little further out, above the furniture, rather than a wall just behind the head.
    const float LongerBonus = .12f;

    // Where the walls leave the camera too close even so, a wider lens keeps the body in the picture.
    const float WidestExtraView = 22;

    /// <summary>How much faster the camera turns aside when the walls have pushed it all the way in, so that the head fills the picture only for a moment.</summary>
    const float CrampedHaste = 3;

    /// <summary>Degrees; looking down steeper than this, the picture is all floor.</summary>
    const float SteepestFacing = 75;

    /// <summary>Pitch and yaw that the walls have added to the player's angle, as shown, and as sought.</summary>
    Vector2 dodge, dodgeGoal;

    float searchIn;
    float swingLimit = WidestStandingSwing;

    float Highest => swingLimit == WidestSwing ? HighestWalkingPitch : HighestPitch;

    /// <summary>The angle at which the camera is placed: the player's, turned aside from nearby walls.</summary>
    Quaternion RoomyRotation(Vector3 focus, Vector2 offset, float seconds)
    {
        var size = Math.Min(1, character.OrNull()?.Get<CharacterMotor>()?.Scale ?? 1);
        var arm = new Vector3(offset.X, 0, offset.Y);
        var least = Math.Min(arm.Length(), RoomyArm * size);
        var radius = BallRadius * size;

        swingLimit = character.OrNull()?.Get<CharacterMotor>()?.Velocity.Flat.Length() > Walking ? WidestSwing : WidestStandingSwing;
        searchIn -= seconds;
        var own = RoomAlong(focus, arm, shownPitch, shownYaw, radius);
        if (least <= .001f || own >= least * (dodgeGoal == Vector2.Zero ? 1 : LetGoShare))
        {
            dodgeGoal = Vector2.Zero;
        }
        else if (searchIn <= 0 || RoomAlong(focus, arm, shownPitch + dodgeGoal.X, shownYaw + dodgeGoal.Y, radius) < least)
        {
            dodgeGoal = RoomiestDodge(focus, arm, least, radius);
            searchIn = SearchSeconds;
        }

        if (Math.Abs(dodgeGoal.Y) > swingLimit) dodgeGoal = RoomiestDodge(focus, arm, least, radius);
        dodge = Vector2.Lerp(dodge, dodgeGoal, Maths.Damp(DodgeSharpness * (1 + (CrampedHaste * (1 - freeShare))), seconds));
        return Quaternion.Euler(Math.Min(shownPitch + dodge.X, Math.Max(shownPitch, Highest)), shownYaw + dodge.Y, 0);
    }

    /// <summary>
    /// Of some headings to look along at a pitch, the first that leaves the arm room to show the body from a point, or else the
    /// roomiest of them.
    /// </summary>
    public float RoomiestYaw(Vector3 from, float pitch, params ReadOnlySpan<float> yaws)
    {
        var size = Math.Min(1, character.OrNull()?.Get<CharacterMotor>()?.Scale ?? 1);
        var arm = new Vector3(State.Offset.X, 0, State.Offset.Z);
        var enough = Math.Min(arm.Length(), RoomyArm * size * LetGoShare);
        var (best, bestRoom) = (yaws[0], -1f);
        foreach (var yaw in yaws)
        {
            var room = ClearShare(from, Quaternion.Euler(pitch, yaw, 0) * arm, BallRadius * size, Blockers | Layers.CharacterMask) * arm.Length();
            if (room >= enough) return yaw;
            if (room > bestRoom) (best, bestRoom) = (yaw, room);
        }
        return best;
    }

    /// <summary>The dodge that best trades the room it gives against how far it turns from the player's angle.</summary>
    Vector2 RoomiestDodge(Vector3 focus, Vector3 arm, float least, float radius)
    {
        var (best, bestScore) = (Vector2.Zero, float.MinValue);
        foreach (var pitch in DodgePitches)
        {
            foreach (var yaw in DodgeYaws)
            {
                if (Math.Abs(yaw) > swingLimit) continue;
                var room = RoomAlong(focus, arm, shownPitch + pitch, shownYaw + yaw, radius);
                var score = Math.Min(1, room / least) + (LongerBonus * Math.Min(1, room / arm.Length())) - (PitchCost * pitch)
                    - (YawCost * Math.Abs(yaw));
                if (new Vector2(pitch, yaw) == dodgeGoal) score += KeepBonus;
                if (score > bestScore) (best, bestScore) = (new(pitch, yaw), score);
            }
        }
        return best;
    }

    float RoomAlong(Vector3 focus, Vector3 arm, float pitch, float yaw, float radius)
    {
        var along = Quaternion.Euler(Math.Min(pitch, Math.Max(shownPitch, Highest)), yaw, 0) * arm;
        return ClearShare(focus, along, radius, Blockers | Layers.CharacterMask) * arm.Length();
    }

    /// <summary>
    /// Lifted over the head, or pushed aside, the camera would look past the character; it turns by as much as it was moved, so
    /// that the point looked at keeps its place in the picture.
    /// </summary>
    Quaternion KeepFacing(Quaternion rotation, Vector3 looked, Vector3 wanted, Vector3 position)
    {
        var (planned, actual) = (looked - wanted, looked - position);
        var across = new Vector2(actual.X, actual.Z).Length();
        if (actual.Length() < .001f || planned.Length() < .001f) return rotation;
        var steepest = swingLimit == WidestSwing ? SteepestWalkingFacing : SteepestFacing;
        var lower = Maths.Clamp(SlopeOf(actual) - SlopeOf(planned), 0, steepest);
        var turn = across > BallRadius ? Maths.Clamp(Maths.AngleDelta(planned.Yaw, actual.Yaw), -swingLimit, swingLimit) : 0;
        var angles = rotation.EulerAngles;
        var pitch = Math.Min(Maths.AngleDelta(0, angles.X) + lower, Math.Max(Maths.AngleDelta(0, angles.X), steepest));
        return Quaternion.Euler(pitch, angles.Y + turn, 0);
    }

    /// <summary>Degrees below the level, of a direction.</summary>
    static float SlopeOf(Vector3 direction) => MathF.Asin(Maths.Clamp(-direction.Y / direction.Length(), -1, 1)) * Maths.ToDegrees;

    /// <summary>Degrees to add to the lens when the camera stands closer than the arm that shows the body.</summary>
    float ExtraView(float armShown, float armWanted)
    {
        var size = Math.Min(1, character.OrNull()?.Get<CharacterMotor>()?.Scale ?? 1);
        var least = Math.Min(armWanted, RoomyArm * size);
        return least <= .001f ? 0 : WidestExtraView * (1 - Maths.Fraction(0, least, armShown));
    }
}
