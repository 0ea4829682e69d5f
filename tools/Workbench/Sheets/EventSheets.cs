/*
 * Photographs the events' figures and things in two ways. Cast, Missions, ParkAndFestivalCast and
 * SushiSets copy templates detached and hand them to Pictures.Take with a Framing, whose size is
 * also the sheet's cell size. Rides builds a live scene instead: it spawns a lawn and a camera,
 * mounts a rider on each ride, runs frames and lets the sheet snap the window. Both ways ask
 * sheet.Wants before they build a subject.
 */
using Chimetown.Content.Events;
using Chimetown.Content.Modelling;
using Chimetown.Content.People;
using Chimetown.Content.Town;
using Ware = Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Workbench;

/// <summary>The cast of the town's events, and what the sushi shop serves.</summary>
static class EventSheets
{
    [Sheet("events")]
    static void Cast(Studio studio)
    {
        // Yaw is part of the framing, so each view has a framing and a sheet of its own.
        foreach (var (view, yaw) in ((string, float)[])[("front", 15), ("back", 180)])
        {
            var framing = new Framing { Width = 200, Height = 400, Yaw = yaw, Pitch = 5, Background = Color.Hex(0xB9CFDC) };
            using var sheet = studio.Sheet($"events-cast-{view}", framing.Width, framing.Height);
            // Filtered before the copying, so what --only leaves out is not built.
            foreach (var path in EventCast.Paths.Where(path => sheet.Wants(path)))
            {
                var figure = Assets.Require<Template>(path).CopyDetached();
                // Made active whatever its template was, before the picture is taken.
                figure.Active = true;
                sheet.Add(Assets.LastPart(path), Pictures.Take(figure, framing));
            }
        }
    }

    /// <summary>The invasion's 24 kinds and its spawner sphere, and the missions' small things, each with its bounds in the frame.</summary>
    [Sheet("events")]
    static void Missions(Studio studio)
    {
        // The size is both width and height, as these frames are square.
        foreach (var (name, paths, size) in ((string, IEnumerable<string>, int)[])[("events-invaders", Invaders.Paths, 240), ("events-missions", MissionCast.Paths, 240)])
        {
            var framing = new Framing { Width = size, Height = size, Yaw = 25, Pitch = 15, Background = Color.Hex(0xB9CFDC) };
            using var sheet = studio.Sheet(name, framing.Width, framing.Height);
            foreach (var path in paths.Where(path => sheet.Wants(path)))
            {
                var thing = Assets.Require<Template>(path).CopyDetached();
                thing.Active = true;
                sheet.Add(Assets.LastPart(path), Pictures.Take(thing, framing));
            }
        }
    }

    /// <summary>The park's and the festival's own people: the show's teddies and the stall keepers.</summary>
    [Sheet("events")]
    static void ParkAndFestivalCast(Studio studio)
    {
        var framing = new Framing { Width = 220, Height = 400, Yaw = 15, Pitch = 5, Background = Color.Hex(0xB9CFDC) };
        using var sheet = studio.Sheet("events-park-and-festival-cast", framing.Width, framing.Height);
        // The teddies come first on the sheet and the stall keepers after them.
        foreach (var path in TeddyShow.Paths.Concat(FestivalStalls.Paths).Where(path => sheet.Wants(path)))
        {
            var figure = Assets.Require<Template>(path).CopyDetached();
            figure.Active = true;
            sheet.Add(Assets.LastPart(path), Pictures.Take(figure, framing));
        }
    }

    /// <summary>
    /// Make gets a root and puts the ride at that root's position, so the table needs no places of
    /// its own. From is the camera's offset from the point it looks at, along the world's axes and
    /// not turned with the ride.
    /// </summary>
    static readonly (string Label, Func<SceneObject, SceneObject> Make, Vector3 From)[] FestivalRidesShown =
    [
        ("portable shrine", root => FestivalRides.Shrine(root, new Landmark(root.Transform.Position)), new(-3.6f, 1.2f, 3.4f)),
        ("drum cart", root => FestivalRides.DrumCart(root, new Landmark(root.Transform.Position)), new(-3.2f, 1.2f, -2.2f)),
        ("melon stick", root => FestivalRides.MelonStick(root, new Landmark(root.Transform.Position)), new(-1.8f, .6f, 2)),
    ];

    static readonly (string Label, string Name, Looks Looks)[] Riders =
        [("boy", "MobBoy", Looks.Typical(FigureKind.Schoolboy)), ("girl", "MobGirl", Looks.Typical(FigureKind.Schoolgirl))];

    /// <summary>The festival's rides with a boy and a girl riding, and the park's balloon.</summary>
    [Sheet("events")]
    static void Rides(Studio studio)
    {
        using var sheet = studio.Sheet("events-rides", 320, 320);
        var lawn = new Model().Box(Palette.Cream, (0, -.5, 0), (60, 1, 60)).ToObject("Lawn").Spawn();
        lawn.Add(new BoxCollider { Center = new(0, -.5f, 0), Size = new(60, 1, 60) });
        var camera = new SceneObject("Camera") { Tag = "MainCamera" }.Spawn().Add(new Camera()).Transform;
        var shown = 0;
        foreach (var (ride, make, from) in FestivalRidesShown)
        {
            foreach (var (who, name, looks) in Riders)
            {
                if (!sheet.Wants($"{ride}, {who}")) continue;
                var root = new SceneObject("Rides").Spawn();
                // Only wanted pictures count, so the roots stand at x 0, 40, 80 and so on, up to
                // 200 when all six are taken. The lawn is 60 wide and is moved along to lie under
                // each one.
                root.Transform.Position = new(shown++ * 40, 0, 0);
                lawn.Transform.Position = root.Transform.Position;
                var (_, rider) = RidableSheets.Mount(make(root), CharacterKit.Equip(Figure.Build(looks, name)));
                Stage.Frames(30);
                // The rider's position is read after the 30 frames, so the camera aims at where
                // the rider has ended up.
                var focus = rider.Transform.Position + (Vector3.Up * 1.1f);
                camera.Position = focus + from;
                camera.LookAt(focus);
                sheet.Snap($"{ride}, {who}");
                rider.DestroyNow();
                root.DestroyNow();
            }
        }

        if (sheet.Wants("hot-air balloon"))
        {
            var park = new SceneObject("Park").Spawn();
            HotAirBalloon.Add(park);
            Stage.Frames(2);
            var balloon = park.Find("HotAirBalloon")!.Transform.Position;
            // The lawn's top is level with its own origin, so this puts the ground at the
            // balloon's height, wherever HotAirBalloon.Add placed it.
            lawn.Transform.Position = balloon;
            // The camera is 15 away over the ground, from 9 and 12, and 6 up, and looks at a point
            // 5 above the balloon's origin.
            camera.Position = balloon + new Vector3(9, 6, 12);
            camera.LookAt(balloon + (Vector3.Up * 5));
            sheet.Snap("hot-air balloon");
            park.DestroyNow();
        }
        lawn.DestroyNow();
    }

    [Sheet("events")]
    static void SushiSets(Studio studio)
    {
        Ware[] sets = [Ware.SushiTokujou, Ware.SushiJou, Ware.SushiNami, Ware.SushiWasabimori, Ware.SushiWasabiGunkan, Ware.SushiHone];
        var framing = new Framing { Width = 260, Height = 200, Pitch = 40, Yaw = 180, Background = Color.Hex(0xB9CFDC) };
        using var sheet = studio.Sheet("events-sushi", framing.Width, framing.Height);
        // The enum's name is both the label and what --only is matched against, while PathOf gives
        // the template's path.
        foreach (var set in sets.Where(set => sheet.Wants($"{set}")))
            sheet.Add($"{set}", Pictures.Take(Assets.Require<Template>(DeskObjManager.PathOf(set)).CopyDetached(), framing));
    }
}
