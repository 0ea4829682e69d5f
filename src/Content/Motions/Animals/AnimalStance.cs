using Chimetown.Content.People;
using Chimetown.Kits;
using static Chimetown.Engine.HumanBone;

namespace Chimetown.Content.Motions;

/// <summary>An animal's pose on all fours. Lengths are in leg lengths and angles in degrees, forward or to the right.</summary>
record struct AnimalStance
{
    public float Rise, Pitch, Roll, Arch, NeckDown, Nod, Look, Tilt, TailUp, Wag, Wings;

    /// <summary>How far each foot is from where it stands at rest.</summary>
    public Vector3 LeftFore, RightFore, LeftHind, RightHind;

    /// <summary>Hind legs fold with the knee forward, as in sitting; otherwise the hock points back.</summary>
    public bool Haunches;

    public Vector3 Fore { set => LeftFore = RightFore = value; }
    public Vector3 Hind { set => LeftHind = RightHind = value; }

    public readonly void Solve(Breed breed, Pose pose)
    {
        var hips = Quaternion.Euler(Pitch, 0, 0);
        pose[Spine] = pose[Chest] = Quaternion.Euler(Arch / 2, 0, 0);
        pose[Neck] = Quaternion.Euler(NeckDown, Look * .4f, 0);
        pose[Head] = Quaternion.Euler(Nod - Pitch - Arch - NeckDown, Look * .6f, -Tilt);
        pose[Tail] = Quaternion.Euler(TailUp - Pitch, Wag, -Wag * .6f);
        var pelvis = breed[Hips] + Vector3.Up * (Rise * breed.Leg);

        var chest = hips * pose[Spine] * pose[Chest];
        var chestJoint = pelvis + hips * (breed[Spine] - breed[Hips]) + hips * pose[Spine] * (breed[Chest] - breed[Spine]);
        var hindBend = Haunches ? Vector3.Forward : Vector3.Back;
        for (var side = 0; side < 2; side++)
        {
            var socket = pelvis + hips * (breed[LeftUpperLeg + side] - breed[Hips]);
            var shoulder = chestJoint + chest * (breed[LeftUpperArm + side] - breed[Chest]);
            SolveLeg(breed, pose, LeftUpperLeg + side, hips, socket, side == 0 ? LeftHind : RightHind, hindBend);
            if (breed.HasWings) pose[LeftUpperArm + side] = Quaternion.Euler(0, 0, Wings * (side * 2 - 1));
            else SolveLeg(breed, pose, LeftUpperArm + side, chest, shoulder, side == 0 ? LeftFore : RightFore, -hindBend);
        }

        // Rolling over takes the legs along.
        pose[Hips] = Quaternion.Euler(0, 0, -Roll) * hips;
        pose.Hips = pelvis with { Y = float.Lerp(pelvis.Y, breed.Girth, Maths.Fraction(10, 90, MathF.Abs(Roll))) };
    }

    // Each limb's three bones are numbered two apart.
    static void SolveLeg(Breed breed, Pose pose, HumanBone top, Quaternion parent, Vector3 socket, Vector3 step, Vector3 pole)
    {
        var half = (breed.Leg - breed.Foot) / 2;
        var reach = breed[top + 4] + step * breed.Leg - socket;
        var knee = TwoBone.Joint(ref reach, half, half, Quaternion.Between(Vector3.Down, reach) * pole);
        var upper = Quaternion.Between(Vector3.Down, knee);
        var lower = Quaternion.Between(Vector3.Down, reach - knee);
        pose[top] = parent.Inverted * upper;
        pose[top + 2] = upper.Inverted * lower;
        pose[top + 4] = Quaternion.Lerp(lower.Inverted, Quaternion.Identity, Maths.Clamp01(step.Y * 4));
    }
}
