using Chimetown.Content.Modelling;
using Chimetown.Content.Motions;
using Chimetown.Content.People;
using Chimetown.Content.Town;
using static Chimetown.Content.Modelling.Palette;
using Ware = Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Content.World;

/// <summary>
/// Tonight's show in the live house: the band's gear on the stage, a singer and a DJ, an audience waving glow sticks, and lasers
/// sweeping from the rig. All of it wakes only while the player is inside, and a board on a pole outside turns to whoever reads it.
/// </summary>
static class LiveHouseShow
{
    const int Audience = 10;

    /// <summary>The hall's inside, from wall to wall and floor to ceiling.</summary>
    static readonly Vector3 HallSize = new(18, 13.8f, 18.5f);

    static readonly string[] Cheers = ["Cheering01", "Cheer01", "Fist Pump", "Highly excited", "Cheering01"];
    static readonly Color[] StickColours = [Color.Hex(0xFF3D8B), Color.Hex(0x2EC8FF), Color.Hex(0xFFE03A), Color.Hex(0x5CFF6A), Color.Hex(0xFF8A1F), Color.Hex(0xB06BFF)];
    static readonly Color[] LaserColours = [Lime, Rose, Aqua, Lavender];

    /// <summary>A point in the hall's frame, in the world.</summary>
    static Vector3 InHall(Xyz local) => Plots.LiveHouse.ToWorld(Landmarks.Hall(local));

    public static void Add(Scene scene, SystemManager _)
    {
        var root = scene.Add("LiveHouseShow");
        var show = root.Child("Show");
        show.Active = false;
        Gear(show);
        Performers(show);
        var fans = Crowd(show);
        Lasers(show);

        var inside = root.Zone("Inside", InHall(default), HallSize);
        inside.Add(new EnterTriggerObjActive { obj = show });
        LiveHouseStage.Add(root, show, inside, fans);
        Guides.Mark(inside, HallSize);
        ProgrammeBoard(root, Plots.LiveHouse.ToWorld((-4.6, 0, 10.8)));
    }

    static void Gear(SceneObject show)
    {
        var top = LiveHouse.StageTop;
        (Ware Ware, Xyz At, float Yaw, float Lean)[] gear =
        [
            (Ware.DJSet, (4.4, top, -6.4), 0, 0),
            (Ware.Aguitar, (-6.2, top + .06, -7.4), -10, -12), (Ware.SpeakerLarge, (-6.3, top, -5), 15, 0),
            (Ware.SpeakerLarge, (6.3, top, -5), -15, 0), (Ware.SpotLight, (-5.2, top, LiveHouse.StageFront - .4), 180, 0),
            (Ware.BeamLight, (-1.7, top, LiveHouse.StageFront - .4), 180, 0), (Ware.BeamLight, (1.7, top, LiveHouse.StageFront - .4), 180, 0),
            (Ware.SpotLight, (5.2, top, LiveHouse.StageFront - .4), 180, 0),
        ];
        var stage = show.Child("StageGear");
        foreach (var (ware, at, yaw, lean) in gear)
        {
            var thing = stage.Adopt(Assets.Require<Template>(DeskObjManager.Folder + ware).CopyDetached());
            thing.Transform.SetPose(InHall(at), Quaternion.Euler(lean, yaw, 0));
        }
    }

    /// <summary>The singer stands a little off the middle, so that the floor can see the drummer behind.</summary>
    internal const float SingerX = -.6f;

    /// <summary>Where the keyboard stands on the stage, turned so that whoever plays it faces the floor.</summary>
    static readonly Xyz KeyboardAt = (-4.4, 0, -6.4);

    /// <summary>Who plays what on the stage, in the hall's frame: the singer at the front, the strings either side, the keys and the decks behind.</summary>
    static readonly (string Name, FigureKind Kind, int Number, bool Female, Xyz At, float Yaw, string Motion, Ware? Strapped)[] Band =
    [
        ("Singer", FigureKind.Woman, 12, true, (SingerX, 0, LiveHouse.StageFront - 1.3), 0, "mic", null),
        ("Guitarist", FigureKind.Man, 31, false, (-2.5, 0, -5.5), 14, Strumming, Ware.EguitarEquip),
        ("Bassist", FigureKind.Woman, 45, true, (2.6, 0, -5.7), -14, Strumming, Ware.BassEquip),
        ("Keyboardist", FigureKind.Woman, 38, true, (KeyboardAt.X + .17, 0, KeyboardAt.Z - .46), 20, "piano02", null),
        ("DJ", FigureKind.Man, 17, false, (4.4, 0, -7.1), 0, "Slow_Rhythm_Dance_11", null),
        ("Drummer", FigureKind.Woman, 25, true, (0, .35, -8.1), 0, "drum_sit_girl", null),
    ];

    const string Strumming = "guitar_strum";

    static void Performers(SceneObject show)
    {
        foreach (var (i, member) in Band.Index())
        {
            var at = InHall(member.At.V + new Vector3(0, LiveHouse.StageTop, 0));
            var figure = Person(show, member.Name, Looks.Varied(member.Kind, member.Number, female: member.Female), at, member.Yaw, member.Motion,
                i * .23f % 1);
            if (member.Strapped is { } instrument) Strap(figure, instrument);
        }
        var singer = show.Find("Singer")!;
        if (singer.Require<Rig>()[HumanBone.RightHand]?.Owner is { } hand)
        {
            var mic = hand.Adopt(Assets.Require<Template>(DeskObjManager.Folder + Ware.Mic).CopyDetached());
            mic.Transform.SetLocalPose(new(.07f, -.03f, .02f), Quaternion.Euler(-90, 0, 0));
        }
        var drummer = show.Find("Drummer")!;
        foreach (var bone in (HumanBone[])[HumanBone.RightHand, HumanBone.LeftHand])
        {
            if (drummer.Require<Rig>()[bone]?.Owner is not { } fist) continue;
            var stick = fist.Adopt(Assets.Require<Template>(DeskObjManager.Folder + Ware.DrumStick1).CopyDetached());
            stick.Transform.SetLocalPose(new(bone == HumanBone.RightHand ? .07f : -.07f, -.03f, 0), Quaternion.Euler(90, 0, 0));
        }
    }

    /// <summary>Hangs an instrument on its strap at the musician's hips, where the strumming motion's hands find it.</summary>
    static void Strap(SceneObject figure, Ware instrument)
    {
        if (figure.Require<Rig>()[HumanBone.Hips] is not { } hips) return;
        Assets.Require<Template>(DeskObjManager.Folder + instrument).Copy(hips).Add<ItemEquipLowerBody>();
        CharaMakeManager.SetLowerBodytItemPos(figure);
    }

    // Two loose rows before the barrier, every other one a little behind, all facing the stage.
    static List<SceneObject> Crowd(SceneObject show)
    {
        List<SceneObject> fans = [];
        FigureKind[] kinds = [FigureKind.Woman, FigureKind.Man, FigureKind.Schoolgirl, FigureKind.Man, FigureKind.Woman];
        var crowd = show.Child("Audience");
        for (var i = 0; i < Audience; i++)
        {
            var (row, seat) = (i / 5, i % 5);
            var at = InHall((-5 + seat * 2.5f + row * 1.2f - .6f, 0, LiveHouse.Barrier + 1.1f + row * 1.7f + seat % 2 * .5f));
            var kind = kinds[(seat + row * 2) % kinds.Length];
            var fan = Person(crowd, $"Fan{i}", Looks.Varied(kind, 60 + i * 7, female: (i + row) % 2 == 0), at, 180 + (seat - 2) * 6,
                Cheers[(i + row) % Cheers.Length], i * .17f % 1);
            GlowStick(fan, StickColours[i % StickColours.Length], 180 + (seat - 2) * 6, i * .37f % 1);
            fans.Add(fan);
        }
        return fans;
    }

    static SceneObject Person(SceneObject parent, string name, Looks looks, Vector3 at, float yaw, string motion, float offset = 0)
    {
        var figure = Figure.Build(looks, name);
        figure.Transform.SetPose(at, Quaternion.Euler(0, yaw, 0));
        figure.Add(new Animator { Motions = HumanMotions.Set });
        figure.Add(new Perform { Motion = motion, Offset = offset });
        figure.Add(new CapsuleCollider { Center = Vector3.Up * .85f, Radius = .25f, Height = 1.7f });
        return parent.Adopt(figure);
    }

    // The stick rides in the fist but stands upright above it, swaying side to side in the fan's own time.
    static void GlowStick(SceneObject fan, Color colour, float yaw, float phase)
    {
        if (fan.Require<Rig>()[HumanBone.RightHand]?.Owner is not { } hand) return;
        var stick = hand.Child("GlowStick");
        stick.Transform.LocalPosition = new(.07f, -.03f, 0);
        stick.Add(new Wave { Yaw = yaw, Phase = phase });
        stick.Adopt(new Model().Rod(White, (0, -.04, 0), (0, .06, 0), .014f).ToObject("Grip"));
        var blade = stick.Child("Blade", new Vector3(0, .2f, 0));
        blade.Add(new CreatePsyllium { material = GlowMaterial, width = .04f, height = .15f, color = colour });
    }

    static Material GlowMaterial => field ??= new Material(Shaders.Additive)
    {
        Name = "Psyllium",
        Texture = Texture.Compute("PsylliumGlow", 32, uv =>
        {
            var across = MathF.Abs(uv.X - .5f) * 2;
            var core = MathF.Max(0, 1 - across * 1.3f);
            return new Color(1, 1, 1, MathF.Min(1, core * core * 1.6f));
        }),
    };

    // Four fans of three beams from the rig, each fan swinging slowly across the floor.
    static void Lasers(SceneObject show)
    {
        var rig = show.Child("Lasers");
        for (var i = 0; i < 4; i++)
        {
            var fan = rig.Child($"LaserFan{i}", InHall((-5.4 + i * 3.6f, LiveHouse.RigHeight - .2f, LiveHouse.StageFront - .3f)));
            fan.Adopt(new Model().Box(Black, default, (.3, .22, .3), .04f).Disc(LaserColours[i].Glowing, (0, -.02, .16), .06f, .01f, (90, 0, 0), 8)
                .ToObject("Emitter"));
            fan.Add(new Sweep { Degrees = 28, Seconds = 5 + i, Phase = i * .25f, Tilt = 22 });
            for (var beam = 0; beam < 3; beam++)
            {
                var line = fan.Child($"Beam{beam}");
                line.Transform.LocalRotation = Quaternion.Euler(0, (beam - 1) * 16, 0);
                line.Add(new Stroke
                {
                    Points = [new(0, 0, .1f), new(0, 0, 22)], Color = LaserColours[i], EndColor = LaserColours[i].WithAlpha(.15f),
                    Material = LaserMaterial, CastsShadows = false,
                });
                line.Add(new LaserPulse { m_MinWidth = .03f, m_MaxWidth = .08f, m_PulseSpeed = .15f, m_ScrollSpeed = -1.2f });
            }
        }
    }

    static Material LaserMaterial => field ??= new Material(Shaders.Additive)
    {
        Name = "Laser", TextureScale = new(10, 1),
        Texture = Texture.Compute("LaserDash", 32, uv =>
        {
            var across = MathF.Max(0, 1 - MathF.Abs(uv.Y - .5f) * 2.2f);
            var dash = .55f + .45f * MathF.Sin(uv.X * MathF.Tau);
            return new Color(1, 1, 1, across * dash);
        }),
    };

    /// <summary>Tonight's bill on a pole by the door; its board turns on its hinge to face whoever looks.</summary>
    static void ProgrammeBoard(SceneObject parent, Vector3 at)
    {
        var board = parent.Child("ProgrammeBoard", at);
        board.Adopt(new Model().Cylinder(Steel, default, .2f, .06f, sides: 10).Rod(Steel, default, (0, 2.2, 0), .035f)
            .Ball(Gold, (0, 2.22, 0), .05f, 6).ToObject("Pole"));
        var hinge = board.Child("Hinge", new Vector3(0, 2.7f, 0));
        var face = hinge.Adopt(new Model().Box(Navy, default, (1.3, .9, .06), .03f)
            .Sign("今晚演出", White, Rose.Glowing, (0, .22, .035), (1.1, .3)).Text("叮咚夜现场 19:00", Lemon, (0, -.15, .035), (1.1, .24))
            .Sign("今晚演出", White, Rose.Glowing, (0, .22, -.035), (1.1, .3), 180).Text("欢迎入场", Lemon, (0, -.15, -.035), (1.1, .24), (0, 180, 0))
            .ToObject("Board"));
        face.Add(new BillBoardParent());
    }

    /// <summary>Plays one looping motion, from its own point in the loop so that a crowd does not move as one.</summary>
    sealed class Perform : Component
    {
        public string Motion = "";
        public float Offset;

        protected override void OnStart()
        {
            var animator = Require<Animator>();
            animator.Play(Motion, normalizedTime: Offset);
            animator.Speed = .9f + (Offset * .2f);
        }
    }

    /// <summary>
    /// Holds a glow stick upright, facing the way its fan faces, and rocks it from side to side; the hand it rides in only carries
    /// it about, since the cheering motions turn the fist every way.
    /// </summary>
    sealed class Wave : Component
    {
        const float Degrees = 32, Seconds = 1.1f;

        public float Yaw, Phase;

        protected override void OnLateUpdate() =>
            Transform.Rotation = Quaternion.Euler(0, Yaw, MathF.Sin(((Clock.Time / Seconds) + Phase) * MathF.Tau) * Degrees);
    }

    /// <summary>Swings its object to and fro about the vertical, tipped down by <see cref="Tilt"/>.</summary>
    sealed class Sweep : Component
    {
        public float Degrees, Seconds = 4, Phase, Tilt;

        protected override void OnUpdate()
        {
            var swing = MathF.Sin(((Clock.Time / Seconds) + Phase) * MathF.Tau) * Degrees;
            Transform.LocalRotation = Quaternion.Euler(Tilt, swing, 0);
        }
    }
}
