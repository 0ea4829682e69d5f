/*
 * Builds the three-dimensional stage behind the title. Build takes an empty stage with camera, sun
 * and weather from Daylit, then adds the scenery, three greeters and falling petals. The camera
 * stands at positive z and looks along -z, so the figures near the origin are in front and the
 * trees, school and hills recede into negative z. Each figure gets an Animator and a Greeter,
 * which starts its motion once the object starts.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.Motions;
using Chimetown.Content.People;
using Chimetown.Content.Town;
using Chimetown.Content.World;

namespace Chimetown.Content.Screens;

/// <summary>The title's own little stage: the main characters under the blossom, on the path to a school. It is seen looking along -z.</summary>
public static class TitleBackdrop
{
    public static SceneObject Build()
    {
        var stage = Daylit("Backdrop", new(1.5f, 1.05f, 5.6f), 40);
        // The loop covers the scenery alone, before the figures join the stage, so the animated
        // greeters are not marked static.
        foreach (var renderer in stage.Adopt(Scenery().ToObject("Scenery")).GetAllInChildren<MeshRenderer>()) renderer.Static = true;
        // The yaws turn the figures roughly towards the camera at (1.5, 5.6) in x and z. The cat
        // is 2.05 away in x and 5.05 in z, an angle of about 22 degrees; moving a figure or the
        // camera means working its yaw out again.
        AddGreeter(stage, BodyKind.Girl, new(.95f, 0, .75f), 4, "Waving");
        AddGreeter(stage, BodyKind.Boy, new(.15f, 0, .3f), 16, "Idle");
        AddGreeter(stage, BodyKind.CatButler, new(-.55f, 0, .55f), 22, "Waving");
        // Speed is 0, so the petals are moved by Wind and Flutter. Rate 14 over a Life of 9 makes
        // about 126 of them at a time.
        stage.Child("Petals", new(1, 5, 0)).Add(new ParticleEmitter
        {
            Material = ParticleLooks.Petal, StartColor = Palette.Blossom, Shape = EmitterShape.Box, BoxSize = new(12, 1, 7), Rate = 14, Life = 9,
            Speed = 0, Size = .07f, Spin = 90, Wind = new(-.35f, -.6f, 0), Flutter = .5f, StartsFull = true,
        });
        return stage;
    }

    /// <summary>An empty stage in fair weather, with a camera that looks along -z.</summary>
    public static SceneObject Daylit(string name, Vector3 eyeAt, float fieldOfView)
    {
        SceneObject stage = new(name);
        var eye = stage.Child("Camera", eyeAt);
        // The tag marks this as the scene's main camera for code that looks it up.
        eye.Tag = Camera.MainTag;
        eye.Transform.EulerAngles = new(-3, 180, 0);
        eye.Add(new Camera { FieldOfView = fieldOfView });

        var sun = stage.Child("Sun");
        // At a yaw of 205 the light travels mostly along -z, as the view does, so it falls on the
        // sides of things that face the camera.
        sun.Transform.EulerAngles = new(42, 205, 0);
        sun.Add(new Light { Kind = LightKind.Sun, Color = Color.Hex(0xF0E9D6) });
        stage.Add<FairWeather>();
        return stage;
    }

    /// <summary>
    /// Expects motion to be a name in HumanMotions.Set. The Animator has to be on the figure by the
    /// time Greeter starts.
    /// </summary>
    static void AddGreeter(SceneObject stage, int kind, Vector3 at, float yaw, string motion)
    {
        var figure = stage.Adopt(Figure.Build(MainCharacters.LooksOf(kind)));
        figure.Transform.SetLocalPose(at, Quaternion.Euler(0, yaw, 0));
        figure.Add(new Animator { Motions = HumanMotions.Set });
        figure.Add(new Greeter { Motion = motion });
    }

    /// <summary>
    /// The lawn's top lies at -.02 and the paving's at 0, so the two surfaces never coincide and
    /// flicker. Each Row repeats its part along a step, with i counting from 0: the first plants
    /// pairs of trees from z -3 to -33. The remainders of i vary colours, depths and sizes without
    /// chance, so the stage looks the same each time.
    /// </summary>
    static Model Scenery() => new Model()
        .Slab(Palette.Grass.With(Pattern.Lawn), (-120, -1, -120), (120, -.02, 10))
        .Slab(Palette.Pavement.With(Pattern.Paving), (-2.4, -.5, -40), (1.9, 0, 10))
        .Row(6, (0, 0, -6), (m, i) => m.Tree(TreeKind.Blossom, (-5.2, 0, -3), .95f, i).Tree(TreeKind.Blossom, (5.6, 0, -6), .95f, i + 1))
        .Row(9, (0, 0, -3), (m, i) => m.Bush((-3.1, 0, -1), .9f, i % 2 == 0 ? Palette.Rose : Palette.White)
        .Flowers((2.5, 0, 0), (.8, 2.4), Palette.Yellow, Palette.Coral, Palette.White))
        .Add(StreetFurniture.Bench, (3.6, 0, -3), 270)
        .Add(StreetFurniture.Lamp, (-2.7, 0, -6))
        .Row(7, (46, 0, 0), (m, i) => m.Dome(Color.Lerp(Palette.Leaf, Palette.Celadon, .5f), (-138, -1, -130 - i % 2 * 25), 48, 17 + i * 5 % 13,
        sides: 20))
        .Row(12, (7, 0, 0), (m, i) => m.Tree(TreeKind.Broadleaf, (-38, 0, -58 - i % 3 * 3), 1.5f, i))
        .At((0, 0, -46), School);

    static void School(Model model)
    {
        // The main block's front is at z 4 and the tower's at 4.5. Door, sign, clock face and
        // hands sit at 4.5 to 4.8, each layer a little further out so that it is not buried in the
        // one behind.
        model.Mass(Palette.Cream, (0, 0, 0), (34, 7.5, 8)).HipRoof(Palette.Coral, (0, 7.5, 0), (34, 8), 2.2f)
            .Mass(Palette.Ivory, (0, 0, 1), (5.4, 12.5, 7)).HipRoof(Palette.Coral, (0, 12.5, 1), (5.4, 7), 2.8f)
            .ShutDoor((0, 0, 4.5), Palette.Oak, Palette.White, 2.4f)
            .Sign("铃音学园", Palette.White, Palette.Teal, (0, 4, 4.6), (4, 1))
            .Disc(Palette.Teal, (0, 10, 4.5), 1.55f, .15f).Disc(Palette.White, (0, 10, 4.6), 1.35f, .15f)
            .Beam(Palette.Charcoal, (0, 10, 4.8), (0, 11.1, 4.8), .12f).Beam(Palette.Charcoal, (0, 10, 4.8), (.7, 9.6, 4.8), .16f);
        // Four columns of two windows, mirrored, make sixteen. Their centres run from x 5 to 14.9,
        // so with a width of 2.2 they clear the tower, which ends at 2.7, and stay inside the
        // wall, which ends at 17.
        model.Mirror(wing => wing.Row(4, (3.3, 0, 0), (m, _) => m.Window((5, 2, 4), (2.2, 1.6), Palette.White)
            .Window((5, 5.4, 4), (2.2, 1.6), Palette.White)));
    }

    sealed class Greeter : Component
    {
        public string Motion = "";

        /// <summary>
        /// Waits for the start, when Motion has been set and the Animator is there.
        /// </summary>
        protected override void OnStart() => Require<Animator>().Play(Motion);
    }

    /// <summary>The sky outlives the world, which may have left it at midnight.</summary>
    sealed class FairWeather : Component
    {
        protected override void OnCreate() => Atmosphere.Pose("Day");
    }
}
