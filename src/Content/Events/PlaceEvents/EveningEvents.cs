using Chimetown.Content.Modelling;
using Chimetown.Content.Town;

namespace Chimetown.Content.Events;

/// <summary>Where the evening events happen: the wedding in the chapel, the heroines at the park's stage and the beach barbecue.</summary>
public static class EveningEvents
{
    /// <summary>Of the chapel's eighteen pew places, the men take the aisle ends of each row and the women the rest.</summary>
    const int MenOnPews = 8;

    /// <summary>How far from the park's way out a heroine counts as safe, in metres.</summary>
    const float ExitReach = 2.5f;

    static readonly Color[] GuestDresses = [Palette.Yellow, Palette.Mint, Palette.Pink, Palette.Sky, Palette.Lavender];

    public static void Add(Scene scene, SystemManager _)
    {
        Chapel(scene);
        Park(scene);
        Beach(scene);
    }

    static void Chapel(Scene scene)
    {
        var root = new SceneObject(nameof(ChapelEventManager));
        var altar = Landmarks.ChapelAltar;
        var bride = altar.Beside((-.6, 0, -.8), 0).Place(root, "HanayomePlace");
        var groom = altar.Beside((.6, 0, -.8), 0).Place(root, "HanamukoPlace");
        var pews = Landmarks.ChapelPews;
        var men = pews.Where((_, i) => i % 3 == 0 || i % 6 == 5).Take(MenOnPews).ToArray();
        var women = pews.Except(men).ToArray();
        root.Add(new ChapelEventManager
        {
            Hanayome = bride, Hanamuko = groom,
            PosMan = Places(root, "PosMan", men), PosWoman = Places(root, "PosWoman", women),
            SitObjMan = [.. men.Select(Fittings.SeatAt)], SitObjWoman = [.. women.Select(Fittings.SeatAt)],
            SanretuWomanColours = GuestDresses,
        });
        scene.Add(root);
        HangTheBell(scene);
    }

    /// <summary>Where the bell hangs in its tower, in the chapel's own frame.</summary>
    static readonly Xyz BellAt = (0, 11, 8.6);

    /// <summary>The tower's bell takes blows; spent, it falls.</summary>
    static void HangTheBell(Scene scene)
    {
        var at = Plots.Chapel.ToWorld(BellAt);
        var bell = scene.Roots.SelectMany(root => root.SelfAndDescendants())
            .FirstOrDefault(one => one.Name == "Bell" && Vector3.Distance(one.Transform.Position, at) < 1.5f);
        if (bell is null) return;
        bell.Add(new SphereCollider { Center = Vector3.Up * .8f, Radius = .75f });
        bell.Add(new Body { Kinematic = true, Frozen = Freeze.All });
        bell.Add(new ChapelBellFallTriger { m_MaxHealth = 100, m_CurrentHealth = 100 });
    }

    static void Park(Scene scene)
    {
        var root = new SceneObject(nameof(SentaiManager));
        root.Transform.Position = Landmarks.HeroStage.Position;
        var heroines = Landmarks.HeroStageHeroines;
        var squad = root.Child("Enemies");
        root.Add(new SentaiManager
        {
            RangerWhitePoint = heroines[0].Place(root, "RangerWhitePoint").Transform,
            RangerYellowPoint = heroines[1].Place(root, "RangerYellowPoint").Transform,
            EnemyTrms = Places(root, "EnemyTrms", Landmarks.HeroStageVillains), EnemyParent = squad.Transform,
        });
        var exit = Landmarks.HeroStageExit.Place(root, "SentaiMaigoExit");
        Zones.Ball(exit, ExitReach, Vector3.Up).Add<SentaiMaigoExitTrigger>();
        scene.Add(root);
    }

    static void Beach(Scene scene)
    {
        var root = new SceneObject(nameof(BeachBBQManager));
        root.Transform.Position = Plots.Barbecue.Centre;
        var grills = Barbecue.Grills;
        var parasols = new[] { (-13.5, 0, -1.5), (13.5, 0, -1.5), (4.5, 0, 7.5), (-4.5, 0, 7.5) }
            .Select((at, i) => Prop(root, $"ParasolSet{i}", Parasol(i), Plots.Barbecue.Mark(at, i * 40))).ToArray();
        var skewers = grills.Select((grill, i) => Prop(root, $"KusiSet{i}", Skewers, Plots.Barbecue.Mark(grill.V + new Vector3(0, .93f, 0))))
            .ToArray();
        root.Add(new BeachBBQManager
        {
            HumanTrm = Places(root, "HumanTrm", Landmarks.BarbecueStands), ParasolSet = parasols, KusiSet = skewers,
        });
        scene.Add(root);
    }

    static Transform[] Places(SceneObject root, string name, Landmark[] places)
    {
        var group = root.Child(name);
        return [.. places.Select((place, i) => place.Place(group, $"{name}{i}").Transform)];
    }

    static SceneObject Prop(SceneObject root, string name, Model model, Landmark at) => model.AddTo(at.Place(root, name));

    /// <summary>A striped beach parasol on a pole, its foot in a sandbag.</summary>
    static Model Parasol(int number)
    {
        Color[] stripes = [Palette.Coral, Palette.Sky, Palette.Lemon, Palette.Mint];
        var colour = stripes[number % stripes.Length];
        return new Model().Cylinder(Palette.Sand.Darker(.2f), default, .18f, .12f, .14f, sides: 8).Post(Palette.White, default, .025f, 2.3f)
            .Cone(colour, (0, 1.95, 0), 1.2f, .45f, sides: 12).Cone(Palette.White, (0, 1.94, 0), 1.16f, .43f, (0, 15, 0), sides: 12)
            .Ball(colour, (0, 2.42, 0), .05f, 5);
    }

    /// <summary>Skewers of meat and peppers on a tray, and a bottle of soda beside it.</summary>
    static Model Skewers => field ??= new Model().Block(Palette.Steel, default, (.5, .02, .28), .004f)
        .Row(5, (.09, 0, 0), (m, i) => m.Rod(Palette.Bamboo, (-.18, .03, -.12), (-.18, .03, .12), .004f)
            .Row(3, (0, 0, .06), (_, k) => m.Block((i + k) % 2 == 0 ? Palette.Brown : Palette.Green, (-.18, .035, -.06), (.028, .028, .028), .006f)))
        .Cylinder(Palette.Sky.SeeThrough(.4f), (.32, 0, 0), .03f, .2f, .012f, sides: 8);
}
