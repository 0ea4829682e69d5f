/*
 * Lays out the playground's fixed pieces and supplies the templates for its games. Registration
 * ties three resource paths to builder methods, and the site build then hands two of those paths,
 * the hoop course and the block tower, to a large trigger zone around the playground. The third
 * path, the loose blocks, is named only by the tower's breaking component. Tower and rubble take
 * their layout and block looks from the same two helpers, so a change there alters both alike.
 */
using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>The playground's games. The hoops and the tower of blocks are set up afresh for each visit.</summary>
static class PlaygroundGames
{
    const string Course = "Building/Playground/Hoops", Tower = "Building/Playground/BlockTower", Rubble = "Building/Playground/Blocks";
    const float Block = .6f, CourseRadius = 5.6f;
    const int Hoops = 6, Tiers = 4;

    /// <summary>Enough to throw a body of one kilogram some three metres up.</summary>
    static readonly Vector3 Bounce = new(0, 520, 0);

    /// <summary>
    /// The paths registered here are the ones the trigger zone and the tower refer to, so these
    /// templates must be registered before either asks for them.
    /// </summary>
    public static void Register()
    {
        Assets.RegisterTemplate(Course, HoopCourse);
        Assets.RegisterTemplate(Tower, BlockTower);
        Assets.RegisterTemplate(Rubble, LooseBlocks);
    }

    [Site]
    static void Build(TownBuilder town)
    {
        var middle = Plots.Playground.Mark((0, .02, 0)).Place(town.Site, "Games");
        // Both lists run in the same order: the course goes with the middle of the playground, the
        // tower with the blocks' landmark.
        Zones.Box(middle, new(110, 60, 110)).Add(new EnterTriggerResources
        {
            ResourceObjs = [Course, Tower],
            Trms = [middle.Transform, Landmarks.PlaygroundBlocks.Place(town.Site, "Blocks").Transform],
        });
        middle.Layer = Layers.IgnoreRaycast;

        town.Outside(Landmarks.PlaygroundTrampoline.At, 0, m => m
            .Cylinder(Palette.Navy, default, 1.05f, .12f, sides: 16).Ring(Palette.Lime, 1.1f, (0, .1, 0), .22f, sides: 16)
            .Ring(Palette.White, .4f, (0, .115, 0), .03f));
        Zones.Box(Landmarks.PlaygroundTrampoline.Place(town.Site, "Trampoline"), new(1.1f, .2f, 1.1f), Vector3.Up * .1f)
            .Add(new AddForceTrigger { Tags = [SystemManager.PlayerTag], Force = Bounce });

        Plots.Playground.Mark((-3, .02, -17)).Place(town.Site, "Bin").Adopt(Furniture.FrogBin());

        var arch = Landmarks.PlaygroundMagicArch;
        town.Outside(arch.At, arch.Yaw, m => m
            .Mirror(_ => m.Cylinder(Palette.Lavender, (.9, 0, 0), .11f, 1.5f, sides: 8).SolidPost((.9, 0, 0), .11f, 1.5f)
                .Extrude(Palette.Yellow, Outline.Star(.2f), .28f, (.9, 1.5, 0)))
            .Arc(Palette.Pink, .9f, (0, 1.5, 0), .2f)
            .Sign("童年之门", Palette.Plum, Palette.Cream, (0, 2.7, 0), (1.5, .42), rim: Palette.Pink, bothSides: true));
        Zones.Box(arch.Place(town.Site, "MagicArch"), new(1, 2, .05f), Vector3.Up * 1.1f).Add<ChangeBodyTrigger>();
    }

    static SceneObject HoopCourse()
    {
        SceneObject course = new();
        Template hoop = new Model().Arc(Palette.Gold.Glowing, .95f, (0, 1.15, 0), .09f, 0, 360).ToObject("Hoop");
        var arrow = course.Adopt(new Model().Rod(Palette.Orange, (0, 0, -.5), default, .09f).Cone(Palette.Orange, default, .26f, .5f, (90, 0, 0)).ToObject("Arrow"));
        arrow.Transform.LocalPosition = Vector3.Up * 2.5f;
        return course.Add(new CheckpointController
        {
            Arrow = arrow.Add<LookAtTargetController>(),
            CheckpointsList = [.. Enumerable.Range(0, Hoops).Select(i => Gate(i * 360f / Hoops))],
        }).Owner;

        Checkpoint Gate(float bearing)
        {
            var gate = course.Adopt(hoop.CopyDetached());
            // Six hoops stand 60 degrees apart on the circle. The ring is modelled facing along z,
            // so the extra 90 degrees turns its opening along the circle, and a runner going round
            // passes through each.
            gate.Transform.SetLocalPose(Vector3.FromYaw(bearing) * CourseRadius, Quaternion.Euler(0, bearing + 90, 0));
            return Zones.Ball(gate, .45f, Vector3.Up).Add<Checkpoint>();
        }
    }

    static SceneObject BlockTower()
    {
        SceneObject tower = new();
        var stack = new Model();
        foreach (var (i, at) in BlockPlaces().Index()) stack.Add(ToyBlock(i), at);
        // All the blocks are merged into one object with one set of bounds, so the standing tower
        // is a single body.
        var whole = tower.Adopt(stack.SolidBounds().ToObject("Stack"));
        whole.Add(new HouseBreak { ObjRigidbodyResPath = Rubble, EnemyON = false });

        // Walkers stop short of what is fixed, but run into a light body.
        whole.Add(new Body { Frozen = Freeze.All, HasGravity = false });
        whole.Add<NavigationArea>();
        return tower;
    }

    static SceneObject LooseBlocks()
    {
        SceneObject rubble = new();
        foreach (var (i, at) in BlockPlaces().Index())
        {
            var block = rubble.Adopt(ToyBlock(i).SolidBounds().ToObject("Block"));
            (block.Transform.LocalPosition, block.Layer) = (at, Layers.DestroyObject);
            // Steps of 137 degrees scatter neighbouring blocks in different directions. Sideways
            // speed grows with height: .48 for the bottom tier at .3, 3.36 for the top block at
            // 2.1, each with 2 upwards.
            block.Add(new Body { Mass = .2f, Velocity = Vector3.FromYaw(i * 137) * at.Y * 1.6f + Vector3.Up * 2 });
            block.Add<ColliderSound>();
            block.Add<CollisionChange>();
        }

        return rubble;
    }

    /// <summary>
    /// Four tiers of 4, 3, 2 and 1 blocks make ten places, from the bottom up. Each row is centred
    /// on x = 0: the lowest has offsets of -1.5 to 1.5 steps of .636, the 1.06 leaving a narrow gap
    /// between blocks.
    /// </summary>
    static IEnumerable<Vector3> BlockPlaces() =>
        from tier in Enumerable.Range(0, Tiers)
        from i in Enumerable.Range(0, Tiers - tier)
        select new Vector3((i - (Tiers - tier - 1) / 2f) * Block * 1.06f, (tier + .5f) * Block, 0);

    /// <summary>
    /// The index gives both number and colour, and colours repeat once the palette runs out. The
    /// digits stand .005 off each side so they don't sink into the face.
    /// </summary>
    static Model ToyBlock(int i) => new Model().Box(Palette.Assorted[i % Palette.Assorted.Length], default, new Vector3(Block), .05f)
        .Around(4, (m, _) => m.Text($"{i}", Palette.White, (0, 0, Block / 2 + .005), (.42, .42)));
}

public static partial class Landmarks
{
    public static Landmark PlaygroundTrampoline => Plots.Playground.Mark((4.5, .02, -13));
    public static Landmark PlaygroundMagicArch => Plots.Playground.Mark((-12.5, .02, -8.5));
    public static Landmark PlaygroundBlocks => Plots.Playground.Mark((11, .02, -13.5), 0, Use.Point);
}
