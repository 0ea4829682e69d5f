/*
 * Builds a small island as one scene tree and runs its controls. Build hangs scenery, people,
 * monitor, panel, camera, ball, pad and bell under one root, adds a Yard that keeps the parts
 * callers need, and spawns the root last. From then on the update reads key presses, the step
 * pushes the ball, and the pad's zone starts and stops its effects as the ball comes and goes. The
 * panel's active flag is shared state: while it is open, Space and the movement keys do nothing
 * here.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.Motions;
using Chimetown.Content.People;
using Chimetown.Content.Screens;

namespace Chimetown.Workbench;

/// <summary>A small island that shows each part of the engine at work. WASD rolls the ball, Space drops crates, B rings, Tab opens the panel.</summary>
sealed class Yard : Component
{
    /// <summary>
    /// The ball starts at z -2.2, so the pad lies 3.7 straight ahead of it: W alone rolls the ball
    /// on and S brings it back.
    /// </summary>
    public static readonly Vector3 PadPlace = new(0, 0, 1.5f);

    /// <summary>
    /// Describes one crate, which DropCrates copies. The .6 collider follows the model's corner
    /// posts, which are .6 high, so the two sizes must change together.
    /// </summary>
    static readonly Template Crate = new(() =>
    {
        var crate = Outlined(YardScenery.Crate().ToObject("Crate"));
        crate.Add(new BoxCollider { Size = new(.6f) });
        crate.Add(new Body { Mass = 4 });
        return crate;
    });

    public required Camera Eye { get; init; }
    public required Body Ball { get; init; }
    public required YardPad Pad { get; init; }
    public required YardBell Bell { get; init; }
    public required Showroom Panel { get; init; }

    /// <summary>
    /// Grows by five with each drop, and nothing here takes a crate out again.
    /// </summary>
    public List<Body> Crates { get; } = [];

    public static Yard Build()
    {
        var root = new SceneObject("Yard");
        AddScenery(root);
        AddPeople(root);
        AddMonitor(root);
        var panel = root.Adopt(Showroom.Build().Owner);
        panel.Active = false;
        // The initializers do building work too: each helper attaches its object to the root and
        // returns the component to keep. They run in the order written, before the Yard itself is
        // added.
        var yard = root.Add(new Yard
        {
            Eye = AddCamera(root), Ball = AddBall(root), Pad = AddPad(root), Bell = YardBell.AddTo(root), Panel = panel.Require<Showroom>(),
        });
        // Comes last, when the tree is complete and the panel is already switched off.
        root.Spawn();
        return yard;
    }

    protected override void OnUpdate()
    {
        // Tab is handled before Space, so if both are pressed in one frame the drop goes by the
        // panel's new state.
        if (Input.Pressed(Key.Tab)) Panel.Owner.Active = !Panel.Owner.Active;
        if (Input.Pressed(Key.Space) && !Panel.Owner.Active) DropCrates();
    }

    protected override void OnStep()
    {
        const float Strength = 5;
        // Opposite keys cancel out, 1 - 1 = 0, and W with D gives a force of (5, 0, 5). The axes
        // are the world's, not the camera's.
        if (!Panel.Owner.Active) Ball.AddForce(new Vector3(Axis(Key.A, Key.D), 0, Axis(Key.S, Key.W)) * Strength);

        static float Axis(Key less, Key more) => (Input.Held(more) ? 1 : 0) - (Input.Held(less) ? 1 : 0);
    }

    void DropCrates()
    {
        for (var i = 0; i < 5; i++)
        {
            // Flat removes the height from the scatter, so the five crates keep their start
            // heights of 2.5 to 6.5, a metre apart, and are only shifted sideways.
            var place = new Vector3(-2.8f, 2.5f + i, .6f) + Dice.InSphere.Flat * .6f;
            Crates.Add(Crate.Copy(place, Quaternion.Euler(Dice.InSphere * 40)).Require<Body>());
        }
    }

    static void AddScenery(SceneObject root)
    {
        foreach (var model in (Model[])[YardScenery.Island(), YardScenery.Sea(), YardScenery.Cottage(), YardScenery.Garden()])
        {
            root.Adopt(MeshRenderer.MarkStatic(model.ToObject()));
        }

        root.Child("Sun").Add(new Light { Kind = LightKind.Sun, Color = SkyMood.Day.Sunlight }).Transform.EulerAngles = new(48, -52, 0);
        // Uses the same constant as the lamp model in YardScenery, so the light stays inside the
        // glass when the lamp is moved.
        root.Child("Lamp", YardScenery.LampHead).Add(new Light { Range = 9, Intensity = 1.3f, NightOnly = true });
        // Speed is 0, so only wind and flutter carry the petals. At 14 a second, living 6 to 8
        // seconds, about 98 are in the air at once.
        root.Child("Petals", YardScenery.Crown).Add(new ParticleEmitter
        {
            Material = ParticleLooks.Petal, StartColor = Palette.Blossom, Facing = ParticleFacing.Tumbling, StartsFull = true,
            Shape = EmitterShape.Ball, Radius = 2.2f, Rate = 14, Life = (6, 8), Speed = 0, Size = (.09f, .14f),
            Spin = (90, 220), Wind = new(.8f, -.55f, -.6f), Flutter = .35f,
        });
    }

    static void AddPeople(SceneObject root)
    {
        foreach (var (kind, x, z) in ((FigureKind, float, float)[])[(FigureKind.Schoolgirl, 1.9f, -.4f), (FigureKind.Schoolboy, 2.8f, .2f)])
        {
            var person = root.Adopt(Figure.Build(Looks.Typical(kind)));
            // Height .03 is the top of the paving, and a turn of 205 degrees roughly faces the
            // camera at z -6.8.
            person.Transform.SetPose(new(x, .03f, z), Quaternion.Euler(0, 205, 0));
            person.GetOrAdd<BlobShadow>();
            person.GetOrAdd<Animator>().Motions = HumanMotions.Set;
        }
    }

    /// <summary>A board that shows the yard from above, through a second camera and a filter, with a caption in the world.</summary>
    static void AddMonitor(SceneObject root)
    {
        RenderTexture picture = new(160, 120);
        // Looks straight down. The mask leaves out the UI layer, where the board's face is put
        // below, so the picture does not contain itself.
        var above = root.Child("Above", new(0, 20, 1)).Add(new Camera { IsFlat = true, FlatHalfHeight = 9, Target = picture, Mask = ~(1 << Layers.UI) });
        above.Transform.EulerAngles = new(90, 0, 0);
        above.Filters.Add(new Material(ScreenFilters.Grade).SetFloat(MaterialProperty.Saturation, .7f).SetFloat("_Vignette", .4f));

        var board = root.Adopt(new Model()
            .Box(Palette.Wood, (0, 1.45, .06), (1.5, 1.45, .1))
            .Mirror(side => side.Block(Palette.Walnut, (.6, 0, .14), (.09, 1.9, .09))).ToObject("Board"));
        board.Transform.SetPose(new(-3.9f, 0, 3.6f), Quaternion.Euler(0, -20, 0));
        var face = board.WorldCanvas("Face", 280, 270, 1.36f).AsColumn(6).Centred();
        face.Transform.LocalPosition = new(0, 1.45f, 0);
        face.Text("测试庭院", 40).OnDark();
        face.Image(picture, 272, 204);
        // Comes after the text and the picture are added, so that they change layer as well.
        face.Owner.SetLayerWithChildren(Layers.UI);
    }

    static Camera AddCamera(SceneObject root)
    {
        var holder = root.Child("Camera", new(-.3f, 2.3f, -6.8f));
        holder.Tag = Camera.MainTag;
        holder.Transform.EulerAngles = new(3, 2, 0);
        return holder.Add(new Camera());
    }

    static Body AddBall(SceneObject root)
    {
        // YardPad knows the ball by this name, so a new name here would leave the pad's effects
        // off.
        var ball = root.Adopt(Outlined(YardScenery.BeachBall().ToObject("Ball")));
        ball.Transform.Position = new(0, 1.5f, -2.2f);
        ball.Add(new SphereCollider { Radius = .3f, Bounce = .5f });
        ball.Add(new BlobShadow());
        ball.Add(new Trail { Width = .2f, Seconds = .8f, Color = Palette.Lemon, EndColor = Palette.Lemon.WithAlpha(0) });
        return ball.Add(new Body { Drag = 1.5f });
    }

    static YardPad AddPad(SceneObject root)
    {
        // Both emitters have PlaysOnEnable off and stay still until the pad starts them.
        var jet = root.Child("Jet", YardScenery.Spout).Add(new ParticleEmitter
        {
            Material = ParticleLooks.Puff, StartColor = Palette.Ice, Facing = ParticleFacing.Motion, PlaysOnEnable = false,
            Rate = 160, Life = 1, Speed = (3.6f, 4.4f), Size = (.05f, .09f), ConeAngle = 13, Gravity = 1, Streak = .03f,
        });
        var pad = root.Adopt(YardScenery.Pad().ToObject("Pad"));
        pad.Transform.Position = PadPlace;
        // A ball of radius .3 touches this zone once its centre is within 1.2 of the pad's.
        pad.Add(new SphereCollider { Radius = .9f, IsZone = true });
        var sparkles = pad.Child("Sparkles").Add(new ParticleEmitter
        {
            Material = ParticleLooks.Sparkle, Palette = [Palette.Lemon, Palette.White, Palette.Pink], PlaysOnEnable = false,
            Rate = 30, Radius = .8f, Life = (1, 1.6f), Speed = (.8f, 1.5f), Size = (.2f, .4f), SizeOverLife = [0, 1, .8f, 0],
        });
        // The jet must stay first, because the yard scenario reads it as Effects[0].
        return pad.Add(new YardPad { Effects = [jet, sparkles] });
    }

    static SceneObject Outlined(SceneObject thing)
    {
        // The shader is set on the renderer's own material, so other models keep their look.
        thing.Require<MeshRenderer>().OwnMaterial().Shader = Shaders.ToonOutlined;
        return thing;
    }
}

/// <summary>A zone that plays its effects while the ball is on it.</summary>
sealed class YardPad : Component
{
    public required ParticleEmitter[] Effects { get; init; }

    /// <summary>
    /// Goes by the owner's name, so a crate that falls into the zone starts nothing.
    /// </summary>
    protected override void OnZoneEnter(Collider other)
    {
        if (other.Owner.Name == "Ball") Array.ForEach(Effects, effect => effect.Play());
    }

    protected override void OnZoneExit(Collider other)
    {
        if (other.Owner.Name == "Ball") Array.ForEach(Effects, effect => effect.Stop());
    }
}
