using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>The school's lights, the gym's ball machine, the pool's shower and edge, and the lunches laid in the canteen.</summary>
static class SchoolSwitches
{
    const float Deck = 1.919f;

    /// <summary>Metres beyond which a button post is drawn plainer.</summary>
    const float ButtonPlainerBeyond = 50;

    public static void Add(Fittings fittings, SceneObject root)
    {
        AddRoomLight(root, Plots.SchoolGym, 9);
        AddBallMachine(Landmarks.GymBallSwitch.Place(root, "BallMachine"));
        AddShower(Landmarks.PoolShower.Place(root, "Shower"));
        AddPoolEdge(new Landmark(Plots.SchoolPool.Centre + new Vector3(0, Deck, SportsHalls.Basin.Min.Y)).Place(root, "PoolEdge"));

        // A lunch at every place, so that a friend who comes along to eat has one of her own beside the player's.
        foreach (var place in Landmarks.AtSchool(SchoolArea.Canteen).All("Diner")) LayLunch(fittings.Seat(place, SeatKind.Chair));
    }

    static void AddRoomLight(SceneObject root, Plot building, float height)
    {
        var zone = root.Child("RoomLight", building.Centre + Vector3.Up * height / 2);
        zone.Layer = Layers.IgnoreRaycast;
        Zones.Box(zone, building.Area.Size.AtHeight(height)).Add(new RoomLightTrigger { Force = false });
    }

    static void AddBallMachine(SceneObject machine)
    {
        ButtonPost("弹弹球").AddTo(machine);
        var ball = machine.Adopt(new Model().Ball(Palette.Coral.Glossy, default, .3f).Ring(Palette.White, .29f, default, .05f).ToObject("BoundBall"));
        (ball.Active, ball.Layer) = (false, Layers.DestroyObject);
        ball.Add(new SphereCollider { Radius = .3f, Bounce = .85f });
        ball.Add(new Body { Mass = .3f, AngularDrag = .6f });
        Zones.Ball(machine, .7f, new(0, .8f, -.4f)).Add(new SwitchSelectTrigger
        {
            Atype = SystemManager.ActionSwitchType.BoundBombMake,
            gobj = [ball, .. Enumerable.Range(0, 5).Select(i => machine.Child("Chute", new(i * 1.2f, 4 + i % 2, 7)))],
        });
    }

    static void AddShower(SceneObject shower)
    {
        new Model().Patch(Palette.Sky.With(Pattern.Tiles), (0, .012, 0), (1.3, 1.3)).SolidPost((0, 0, .6), .05f, 2.2f)
            .Pipe(Palette.Silver, .03f, (0, 0, .6), (0, 2.35, .6), (0, 2.35, 0)).Cone(Palette.Steel, (0, 2.2, 0), .16f, .16f)
            .Ball(Palette.Blue, (0, 1.1, .54), .06f).AddTo(shower);
        Zones.Ball(shower, .5f, Vector3.Up).Add(new SwitchSelectTrigger
        {
            Atype = SystemManager.ActionSwitchType.MakeParticle,
            actionName = SwitchSelectTrigger.SwitchActionName.Shower,
            gobj = [shower.Child("Head", Vector3.Up * 2.18f)],
            particleType = [ParticleManager.Ptype.Shower],
        });
    }

    /// <summary>Pupils climb out wherever they reach the near end; the player takes the steps.</summary>
    static void AddPoolEdge(SceneObject edge)
    {
        edge.Layer = Layers.IgnoreRaycast;
        Zones.Box(edge, new(SportsHalls.Basin.Size.X, 1, .1f)).Add(new PoolTransformUp { py = Deck });
        Zones.Box(edge.Child("Ashore", Vector3.Back * .6f), new(SportsHalls.Basin.Size.X, 1, .3f)).Add<SwimUnActive>();
    }

    /// <summary>Curry and rice on a plate, with the spoon laid beside it.</summary>
    static Model Curry => field ??= new Model()
        .Lathe(Palette.White, default, [(0, 0), (.09, 0), (.15, .035), (.135, .035), (0, .015)], sides: 12)
        .Ball(Palette.Cream, (-.04, .035, 0), (.15, .07, .16), sides: 8).Ball(Palette.Mustard.Darker(), (.045, .03, 0), (.16, .04, .19), sides: 8)
        .Row(3, (.01, 0, .045), (m, _) => m.Box(Palette.Orange, (.06, .05, 0), (.022, .016, .022), 0))
        .Part("Spoon", new Model().Rod(Palette.Silver, (0, 0, -.08), default, .005f).Ball(Palette.Silver, (0, 0, .02), (.03, .01, .05), sides: 6), (.2, .008, 0));

    static void LayLunch(SitObject seat)
    {
        var lunch = seat.Owner.Adopt(Curry.ToObject("Curry"));
        lunch.Transform.LocalPosition = new(0, Props.SchoolProps.DeskTop, .5f);
        lunch.GetAllInChildren<MeshRenderer>().ForEach(renderer => (renderer.MaxDistance, renderer.ReceivesShadows) = (14, false));
        lunch.Add(new ItemSub { Name = "咖喱饭", type = ItemSub.Type.Eat, objType = DeskObjManager.Type.Curry, Recovery = 30, value = 500 });

        // Sitting down opens the zone.
        lunch.Add(new SphereCollider { Radius = .35f, IsZone = true, Enabled = false });
        lunch.Add(new EatTrigger { type = GenericAction.Type.EatSpoon, OnSit = true, HashiSpoonFork = lunch.Find("Spoon") });
    }

    /// <summary>A big red button on a post, with a label toward -z.</summary>
    /// <remarks>
    /// Beyond <see cref="ButtonPlainerBeyond"/> the button is a few pixels and the label's letters less than one, so the button
    /// loses its gloss and the label its lettering there: a post seen across the town is one draw, not three.
    /// </remarks>
    public static Model ButtonPost(string label) => new Model { NearReach = ButtonPlainerBeyond }
        .Taper(Palette.Teal, default, (.4, .4), (.28, .28), .95f).Solid().Block(Palette.Cream, (0, .95, 0), (.4, .06, .4))
        .Near(m => m.Dome(Palette.Red.Glossy, (0, 1.01, 0), .12f, .08f).Sign(label, Palette.Navy, Palette.Cream, (0, .72, -.18), (.5, .2), 180))
        .Far(m => m.Dome(Palette.Red, (0, 1.01, 0), .12f, .08f, sides: 6).At((0, .72, -.18), 180, _ => m
            .Box(Palette.Cream.Darker(.25f), (0, 0, .009), (.524, .224, .018), bevel: 0).Panel(Palette.Cream, (0, 0, .0207), (.5, .2))));
}

public static partial class Landmarks
{
    public static Landmark GymBallSwitch => new(Plots.SchoolGym.Centre + new Vector3(-4, SportsHalls.GymFloor, -22), 0, Use.Point);
    public static Landmark PoolShower => new(Plots.SchoolPool.Centre + new Vector3(11, 1.919f, -15), 90);
}
