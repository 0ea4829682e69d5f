/*
 * Turns a span of stance channels into bone rotations and a hip position for one body. Solve runs
 * the steps in a fixed order: TurnTrunk sets the rotations and the points measured from the
 * pelvis, PlacePelvis needs those to find a height, and the limbs hang from the result. The steps
 * share their findings through the fields, so none can run before the one it reads from.
 */
using static Chimetown.Engine.HumanBone;

namespace Chimetown.Content.Motions;

/// <summary>Fits a stance to one body: first the trunk, kept above the floor and within reach of planted feet, then each limb.</summary>
ref partial struct StanceSolver
{
    const float Percent = .01f;
    const float TrunkRadiusShare = .19f;

    readonly ReadOnlySpan<float> stance;
    readonly RestPose rest;
    readonly Pose pose;
    readonly float hipHeight, trunkRadius;

    Quaternion facing, hips, chest, head;
    Vector3 pelvis;

    // Measured from the pelvis.
    Vector3 chestJoint, midline, skull;

    // How far a knee has gone through the floor.
    float sunk;

    StanceSolver(ReadOnlySpan<float> stance, RestPose rest, Pose pose)
    {
        this.stance = stance;
        this.rest = rest;
        this.pose = pose;
        hipHeight = rest.Pelvis.Y;
        trunkRadius = (rest[Neck].Y - hipHeight) * TrunkRadiusShare;
    }

    public static void Solve(ReadOnlySpan<float> stance, RestPose rest, Pose pose)
    {
        var solver = new StanceSolver(stance, rest, pose);
        solver.TurnTrunk();
        solver.PlacePelvis();
        // The leg goes first because a hand can be placed from its knee.
        solver.SolveArm(Side.Right, solver.SolveLeg(Side.Right));
        solver.SolveArm(Side.Left, solver.SolveLeg(Side.Left));
        // Added after the limbs are solved, so a jump lifts the whole posed body instead of
        // stretching the legs towards the floor. Up is in percent of hip height: 50 on hips at .8
        // gives .4.
        var raised = solver.sunk + stance[Channel.Up] * Percent * solver.hipHeight;
        pose.Hips = solver.pelvis + solver.hips * (rest[Hips] - rest.Pelvis) + Vector3.Up * raised;
    }

    readonly Quaternion Part(int forward, float share) =>
        Quaternion.Euler(stance[forward] * share, stance[forward + 1] * share, -stance[forward + 2] * share);

    void TurnTrunk()
    {
        facing = Quaternion.Euler(0, stance[Channel.Turn], 0);
        hips = pose[Hips] = facing * Part(Channel.Pitch, 1) * Quaternion.Euler(0, stance[Channel.Twirl], 0);
        // Spine and chest each take half of the bend, and neck and head share the nod 40 to 60. A
        // bend of 40 degrees thus turns each bone by 20, which adds up along the chain.
        pose[Spine] = pose[Chest] = Part(Channel.Bend, .5f);
        pose[Neck] = Part(Channel.Nod, .4f);
        pose[Head] = Part(Channel.Nod, .6f);

        var spine = hips * pose[Spine];
        chest = spine * pose[Chest];
        var neck = chest * pose[Neck];
        head = neck * pose[Head];

        chestJoint = hips * (rest[Spine] - rest.Pelvis) + spine * (rest[Chest] - rest[Spine]);
        midline = chestJoint + chest * ((rest[LeftUpperArm] + rest[RightUpperArm]) / 2 - rest[Chest]);
        skull = chestJoint + chest * (rest[Neck] - rest[Chest]) + neck * (rest[Head] - rest[Neck]) + head * rest.SkullCentre;
    }

    void PlacePelvis()
    {
        pelvis = facing * Channel.Vector(stance, Channel.X) * (Percent * hipHeight);
        // The leg that falls shortest decides, since the pelvis carries both.
        pelvis.Y -= MathF.Max(Overreach(Side.Right), Overreach(Side.Left));

        // How far the lower shoulder hangs when the chest lies on its side; it is 0 when upright.
        var shoulderDrop = MathF.Abs((chest * Vector3.Right).Y) * rest[RightUpperArm].X;
        var lowestChest = midline.Y - MathF.Max(trunkRadius, shoulderDrop);
        // The lowest of hips, chest and skull must not pass the floor. A skull bottom .25 below
        // the pelvis holds the pelvis at .25 or higher. This comes after the sinking, so it wins
        // over the reach of the feet.
        pelvis.Y = MathF.Max(pelvis.Y, -MathF.Min(MathF.Min(-trunkRadius, lowestChest), skull.Y - rest.SkullRadius));
    }

    /// <summary>One side's channels and bones. Right bones follow left ones in <see cref="HumanBone"/>.</summary>
    readonly record struct Side(float Sign, int Start)
    {
        public static readonly Side Right = new(1, Channel.Right), Left = new(-1, Channel.Left);

        public HumanBone this[HumanBone left] => Sign > 0 ? left + 1 : left;

        /// <summary>
        /// Flipping X lets both sides share one set of numbers, with positive X pointing away from
        /// the body.
        /// </summary>
        public Vector3 Read(ReadOnlySpan<float> stance, int channel) => Channel.Vector(stance, Start + channel) * new Vector3(Sign, 1, 1);
    }
}
