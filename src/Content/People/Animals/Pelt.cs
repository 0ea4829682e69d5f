using Chimetown.Content.Modelling;
using static Chimetown.Engine.HumanBone;

namespace Chimetown.Content.People;

/// <summary>An animal's mesh in the making: shapes drawn on one part of the body are skinned to that part's bones. Paints must be matte.</summary>
sealed class Pelt(Breed breed)
{
    readonly Model model = new();
    readonly List<BoneWeights> weights = [];

    /// <summary>Draws about the middle of the trunk, in girths.</summary>
    public Pelt OnTrunk(Action<Model> draw) =>
        Draw(Sized(new(0, breed.TrunkY, 0), breed.Girth, draw), point => Between(point, Hips, Spine, Chest));

    /// <summary>Draws about the middle of the skull, in its radii.</summary>
    public Pelt OnHead(Action<Model> draw) => Draw(Sized(breed[Head] + breed.SkullCentre, breed.Skull, draw), _ => BoneWeights.Rigid(Index(Head)));

    /// <summary>Draws in the animal's own space.</summary>
    public Pelt OnNeck(Action<Model> draw) => Draw(draw, point => Between(point, Chest, Neck, Head));

    /// <summary>Draws about the root of the tail, in girths.</summary>
    public Pelt OnTail(Action<Model> draw) => Draw(Sized(breed[Tail], breed.Girth, draw), _ => BoneWeights.Rigid(Index(Tail)));

    /// <summary>Draws the right hind leg about the ground beneath it, in metres; the left is its mirror image.</summary>
    public Pelt OnHindLegs(Action<Model> draw) => OnLimbs(LeftUpperLeg, LeftLowerLeg, LeftFoot, draw);

    public Pelt OnForelegs(Action<Model> draw) => OnLimbs(LeftUpperArm, LeftLowerArm, LeftHand, draw);

    public Mesh ToMesh()
    {
        var mesh = model.ToMesh(breed.Kind.ToString()).Mesh;
        mesh.Weights = [.. weights];
        mesh.BindPoses = [.. Animal.Bones.Select(entry => Matrix4x4.CreateTranslation(-breed[entry.Bone]))];
        return mesh;
    }

    static int Index(HumanBone bone) => Array.FindIndex(Animal.Bones, entry => entry.Bone == bone);

    static Action<Model> Sized(Vector3 origin, float unit, Action<Model> draw) => m => m.At(origin, placed => placed.Scaled(new Vector3(unit), draw));

    Pelt OnLimbs(HumanBone upper, HumanBone lower, HumanBone end, Action<Model> draw)
    {
        for (var side = 0; side < 2; side++)
        {
            var (top, middle, foot) = (upper + side, lower + side, end + side);
            var mirror = new Vector3(side * 2 - 1, 1, 1);
            Draw(m => m.At(breed[foot].Flat, placed => placed.Scaled(mirror, draw)), point => AlongLimb(point.Y, top, middle, foot));
        }
        return this;
    }

    Pelt Draw(Action<Model> draw, Func<Vector3, BoneWeights> weigh)
    {
        draw(model);
        weights.AddRange([.. model.Surfaces.Single().Corners.Skip(weights.Count).Select(corner => weigh(corner.Position))]);
        return this;
    }

    BoneWeights Between(Vector3 point, HumanBone first, HumanBone second, HumanBone third)
    {
        var beyond = Progress(second, third);
        return beyond > 0 ? Blend(second, third, beyond) : Blend(first, second, Progress(first, second));

        float Progress(HumanBone from, HumanBone to) =>
            Vector3.Dot(point - breed[from], breed[to] - breed[from]) / Vector3.DistanceSquared(breed[from], breed[to]);
    }

    BoneWeights AlongLimb(float y, HumanBone top, HumanBone middle, HumanBone foot)
    {
        var band = (breed[top].Y - breed[foot].Y) * .14f;
        var onFoot = Maths.Fraction(breed[foot].Y + band * 1.6f, breed[foot].Y, y);
        return onFoot > 0 ? Blend(middle, foot, onFoot) : Blend(top, middle, Maths.Fraction(breed[middle].Y + band, breed[middle].Y - band, y));
    }

    static BoneWeights Blend(HumanBone from, HumanBone to, float t) => BoneWeights.Blend(Index(from), Index(to), Maths.Smooth(Maths.Clamp01(t)));
}
