/*
 * Places the feet, bends the legs and tells the trunk how far it must move for them. Overreach
 * runs first, while the pelvis is being placed, and uses FloorAnkle to see whether a planted foot
 * is too far away. SolveLeg runs once the pelvis is final, returns the knee for the arm solver and
 * records in sunk how far a knee dips below its clearance.
 */
using Chimetown.Kits;
using static Chimetown.Engine.HumanBone;

namespace Chimetown.Content.Motions;

ref partial struct StanceSolver
{
    // From the ankle to the ball of the foot and to the heel, in ankle heights.
    const float BallDistance = 1.7f, HeelDistance = .6f;
    const float StraightestLeg = .997f;

    static readonly Quaternion LegAtRest = Quaternion.Look(Vector3.Down, Vector3.Cross(Vector3.Down, Vector3.Forward)).Inverted;

    readonly Vector3 Socket(Side side) => pelvis + hips * (rest[side[LeftUpperLeg]] - rest.Pelvis);

    /// <summary>Where the ankle of a foot on the floor is. A tipped foot turns about its ball or its heel, which stays put.</summary>
    readonly Vector3 FloorAnkle(Side side)
    {
        // Dividing by the weight undoes easing: an offset of 10 at weight .5 is a full place of
        // 20. The lower bound avoids dividing by zero.
        var weight = MathF.Max(Percent, stance[side.Start + Channel.FootOnFloor + 3]);
        var place = (side.Read(stance, Channel.FootOnFloor) / weight + side.Read(stance, Channel.FootShift)) * (Percent * hipHeight);
        var ankle = rest[side[LeftFoot]];
        var toe = stance[side.Start + Channel.Toe];
        var pivot = ankle.Y * (toe > 0 ? BallDistance : -HeelDistance);
        var (sin, cos) = MathF.SinCos(toe * Maths.ToRadians);
        // Moves the ankle forward as the foot tips, so the pivot stays put. With an ankle height
        // of .08 and a toe angle of 30, the pivot is .136 and the slide about .058. It fades out
        // between 60 and 140 degrees.
        var slide = (pivot * (1 - cos) + ankle.Y * sin) * (1 - Maths.Fraction(60, 140, toe));
        return facing * (place + new Vector3(ankle.X, MathF.Max(ankle.Y * .6f, ankle.Y * cos + pivot * sin), slide));
    }

    /// <summary>How far the pelvis must sink for a foot on the floor to get there.</summary>
    readonly float Overreach(Side side)
    {
        var weight = Maths.Clamp01(stance[side.Start + Channel.FootOnFloor + 3]);
        if (weight == 0) return 0;
        var reach = Socket(side) - FloorAnkle(side);
        var length = rest.LegLength * StraightestLeg;
        // Pythagoras: a leg of 1 with the foot .6 away sideways spans .8 in height, so a socket .9
        // above the ankle must sink .1. The .2 stops a very wide stance from pulling the pelvis
        // ever lower.
        var height = MathF.Sqrt(MathF.Max(length * length - reach.XZ.LengthSquared(), length * length * .2f));
        var inAir = Maths.Fraction(0, 12, stance[side.Start + Channel.FootShift + 1]);
        // Squaring makes a half-planted foot count a quarter, and a foot lifted by 12 no longer
        // pulls at all.
        return MathF.Max(0, reach.Y - height) * weight * weight * (1 - inAir);
    }

    /// <summary>Returns where the knee is.</summary>
    Vector3 SolveLeg(Side side)
    {
        var socket = Socket(side);
        var free = stance[side.Start + Channel.FromSocket + 3];
        // FloorAnkle already includes the foot shift, so only the free share is added here.
        var swung = side.Read(stance, Channel.FromSocket) + side.Read(stance, Channel.FootShift) * free;
        var reach = (FloorAnkle(side) - socket) * (1 - free) + hips * swung * (Percent * rest.LegLength);
        reach.Y = MathF.Max(reach.Y, rest[LeftFoot].Y * .6f - socket.Y);

        var direction = hips.Inverted * reach;
        var splay = stance[side.Start + Channel.Splay];
        var swivel = Quaternion.Around(direction, -(stance[side.Start + Channel.Knee] + splay * .6f) * side.Sign);
        var pole = hips * (swivel * (Quaternion.Between(Vector3.Down, direction) * Vector3.Forward));
        var knee = TwoBone.Joint(ref reach, rest.Span(LeftUpperLeg, LeftLowerLeg), rest.Span(LeftLowerLeg, LeftFoot), pole);
        // The deepest dip of both legs is kept; Solve lifts the whole body by it afterwards.
        sunk = MathF.Max(sunk, trunkRadius * .45f - socket.Y - knee.Y);

        var hinge = Vector3.Cross(reach, knee).Normalized;
        var thigh = Quaternion.Look(knee, hinge) * LegAtRest;
        var shin = Quaternion.Look(reach - knee, hinge) * LegAtRest;
        var tipped = Quaternion.Euler(stance[side.Start + Channel.Toe], splay * side.Sign, 0);
        pose[side[LeftUpperLeg]] = hips.Inverted * thigh;
        pose[side[LeftLowerLeg]] = thigh.Inverted * shin;
        // A planted foot keeps its angle to the floor whatever the shin does; a free one turns
        // with the shin.
        pose[side[LeftFoot]] = Quaternion.Lerp(shin.Inverted * facing * tipped, tipped, Maths.Clamp01(free));
        return socket + knee;
    }
}
