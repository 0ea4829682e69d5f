using Chimetown.Content.Modelling;
using Chimetown.Content.Props;
using Chimetown.Content.Screens;
using Chimetown.Content.Songs;
using Chimetown.Content.Town;
using static Chimetown.Content.Modelling.Palette;
using Kind = Chimetown.Game.World.SystemManager.ActionSwitchType;
using Ware = Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Content.World;

/// <summary>
/// The live house's stage as a stage to sing on: the microphone stand and the four instruments to take, the two spotlights and the
/// sub lights that the songs play on, the line of text above the band, the concert with its clock, the volume by the doors, and
/// the hall's own content that the door fetches and the street gives back.
/// </summary>
public static class LiveHouseStage
{
    /// <summary>The key under which the songs are noted as fetched.</summary>
    const string SongsKey = "LiveHouseSongs";

    /// <summary>Where a spotlight hangs from the rig, in the hall's frame, and where on the stage it points.</summary>
    static readonly (Xyz Lamp, Xyz Aim)[] Spots = [((-3.2, LiveHouse.RigHeight - .35, -2.6), (-1.2, 0, -5)), ((3.2, LiveHouse.RigHeight - .35, -2.6), (.4, 0, -6.4))];

    /// <summary>The sub lights: cans along the rig, pointing straight down on the band.</summary>
    static readonly Color[] SubColours = [Rose, Lemon, Aqua, Lime, Lavender, Orange];

    static Vector3 InHall(Xyz local) => Plots.LiveHouse.ToWorld(Landmarks.Hall(local));

    static Vector3 OnStage(Xyz local) => InHall((local.X, local.Y + LiveHouse.StageTop, local.Z));

    public static void Add(SceneObject root, SceneObject show, SceneObject inside, IReadOnlyList<SceneObject> fans)
    {
        var concert = root.Child("Concert");
        var clock = concert.Add<MusicClock>();
        var manager = concert.Add(new LiveMusicManager { m_Music = clock, LyricsON = true });

        var instruments = show.Child("Instruments");
        var played = new Dictionary<Kind, StageInstrument>();
        foreach (var part in Parts) played[part.Kind] = Instrument(instruments, part, OnStage, show.Find(part.House));
        played[Kind.MicStand].Owner.Find("RideZone")!.Add(SongList());
        (manager.HouseDrum, manager.HouseSynthe) = (Animator(played[Kind.Drumset]), Animator(played[Kind.Synthe]));
        (manager.HouseGuitar, manager.HouseBass) = (Animator(played[Kind.Eguitar]), Animator(played[Kind.Bass]));

        (manager.LightMates, manager.LightSubs, manager.m_Text) = Lights(show, InHall);

        var crowd = show.Child("CrowdMaker").Add(new ItemObjMakeTrigger { Maked = true });
        crowd.makedObjs.AddRange(fans);
        manager.iobjmakeTriggerMobs = crowd;

        manager.DLtrigger = HallContent(root, inside, manager);
        VolumeByTheDoors(root, clock);
    }

    /// <summary>
    /// The stand and the instruments, in the hall's frame above the stage: the catalogue model, where it stands and how it is turned,
    /// where its player stands or sits and faces, the pose, the house musician it belongs to, and what the player is given to play.
    /// </summary>
    internal sealed record Part(Kind Kind, Ware Ware, Xyz At, float ModelYaw, Xyz Place, float Yaw, string Pose, string House,
        Ware? Strapped = null, Ware? InHands = null, bool BothHands = true, string[]? Poses = null);

    internal static readonly Part[] Parts =
    [
        new(Kind.MicStand, Ware.MicStand1, (LiveHouseShow.SingerX, 0, LiveHouse.StageFront - .7), 180, (LiveHouseShow.SingerX, 0, LiveHouse.StageFront - 1.3), 0,
            "mic", "Singer", InHands: Ware.Mic, BothHands: false, Poses: ["mic", "micstand01", "micstand02", "micstand03", "micstand04"]),
        new(Kind.Drumset, Ware.DrumSet, (0, .35, -7.6), 0, (0, .35, -8.1), 0, "drum_sit_girl", "Drummer", InHands: Ware.DrumStick1),
        new(Kind.Synthe, Ware.Synthe, (-4.4, 0, -6.4), 200, (-4.23, 0, -6.86), 20, "piano02", "Keyboardist"),
        new(Kind.Eguitar, Ware.Eguitar, (-3.9, 0, -7.1), 160, (-3.6, 0, -6.6), 14, "guitar_strum", "Guitarist", Strapped: Ware.EguitarEquip),
        new(Kind.Bass, Ware.BassGuitar, (3.8, 0, -7), 200, (3.4, 0, -6.4), -14, "guitar_strum", "Bassist", Strapped: Ware.BassEquip),
    ];

    /// <summary>Each body kind plays an instrument sized to its hips, boy first (see <see cref="BodyKind"/>); the stage's are a boy's.</summary>
    static float[] SizeForKinds => [1, .8f / .83f, .475f / .83f, .475f / .83f, .42f / .83f];

    static Animator? Animator(StageInstrument instrument) => instrument.HouseMusician?.Get<Animator>();

    static Template Catalogued(Ware ware) => Assets.Require<Template>(DeskObjManager.Folder + ware);

    /// <summary>One of the stage's things on its own, its player's place at the origin, for a picture.</summary>
    public static StageInstrument Alone(Kind kind)
    {
        var part = Array.Find(Parts, part => part.Kind == kind)!;
        return Instrument(new SceneObject("Alone"), part, local => (local.V - part.Place.V), null);
    }

    /// <summary>Something on the stage to take, with its player's place and facing, and the zone that offers it.</summary>
    static StageInstrument Instrument(SceneObject parent, Part part, Func<Xyz, Vector3> where, SceneObject? house)
    {
        var root = parent.Child(part.Kind.ToString(), where(part.At));

        // The instrument is sized to its player about the player's place, so that a child's stool stays under the child.
        var fit = root.Child("Fit");
        fit.Transform.SetPose(where(part.Place), Quaternion.Euler(0, part.Yaw, 0));
        var model = fit.Adopt(Catalogued(part.Ware).CopyDetached());
        model.Transform.SetPose(where(part.At), Quaternion.Euler(0, part.ModelYaw, 0));
        var instrument = new StageInstrument
        {
            astype = part.Kind, AnimeState = part.Pose, HouseMusician = house, BothHands = part.BothHands, ChangeAnimeState = part.Poses ?? [],
            Strapped = part.Strapped is { } strapped ? Catalogued(strapped) : null, InHands = part.InHands is { } held ? Catalogued(held) : null,
            FitObj = fit, FitObjSizeY = SizeForKinds, FitObjSizeXZ = SizeForKinds,
        };
        var seat = root.Child("RidePoint");
        seat.Transform.SetPose(where(part.Place), Quaternion.Euler(0, part.Yaw, 0));
        instrument.RidePoint = seat.Transform;
        // The player steps down beside the place, toward the middle of the stage and clear of the zone.
        instrument.GetOffPoint = seat.Child("GetOff", new Vector3(part.Place.X < 0 ? 1.5f : -1.5f, 0, .2f)).Transform;

        // What a friend looking for an instrument finds, where the player stands to play it.
        var body = root.Child("Body");
        body.Transform.Position = seat.Transform.Position;
        body.Layer = Layers.Vehicle;
        body.Add(new BoxCollider { Center = new(0, .6f, 0), Size = new(.4f, 1.2f, .4f), NavRole = NavRole.Ignored });
        var zone = root.Child("RideZone");
        zone.Transform.Position = seat.Transform.Position + new Vector3(0, .8f, 0);
        zone.Layer = Layers.IgnoreRaycast;
        zone.Add(new SphereCollider { Radius = 1, IsZone = true });
        instrument.Offer = zone.Add(new VehicleTrigger { vtype = part.Kind, SelectVehicle = instrument });
        root.Add(instrument);

        // A guitar on its stand goes with whoever plays it.
        if (part.Strapped is not null) instrument.Resting = model;
        return instrument;
    }

    static SongDLTrigger SongList()
    {
        SongDLTrigger.SongData Song(string sheet) => new() { title = Title(sheet), path = ConcertSongs.PathOf(sheet) };
        static string Title(string sheet) => Array.Find(ConcertSongs.Songs, song => song.Sheet == sheet).Title;
        return new()
        {
            key = SongsKey, LocalOK = false,
            songDataBoy = [Song("MaleSong0"), Song("MaleSong1"), Song("MaleSong2"), Song("MaleSong3")],
            songDataGirl = [Song("FemaleSong0"), Song("FemaleSong1"), Song("FemaleSong2")],
        };
    }

    /// <summary>The spotlights, the sub lights and the text line, placed by <paramref name="where"/> from the hall's frame.</summary>
    public static (Material[] Spots, Renderer[] Subs, Label Text) Lights(SceneObject show, Func<Xyz, Vector3> where) =>
        ([.. Spots.Select((spot, i) => Spotlight(show, i, where(spot.Lamp), where((spot.Aim.X, spot.Aim.Y + LiveHouse.StageTop, spot.Aim.Z))))],
            SubLights(show, where), TextLine(show, where));

    /// <summary>A lamp on the rig with its beam, in a material of its own that the songs recolour and reshape.</summary>
    static Material Spotlight(SceneObject show, int number, Vector3 lamp, Vector3 aim)
    {
        var material = new Material(Shaders.StageCone) { Name = $"ConcertSpot{number}", Color = new(.3f, .3f, .3f, 1) };
        var hanger = show.Child($"Spotlight{number}", lamp);
        var down = (aim - hanger.Transform.Position).Normalized;
        hanger.Transform.Rotation = Quaternion.Between(Vector3.Up, down);
        hanger.Adopt(new Model().Cylinder(Charcoal, (0, -.3, 0), .16f, .34f, .18f, sides: 12).Cylinder(White.Glowing, (0, .045, 0), .15f, .01f, sides: 12)
            .Block(Charcoal, (0, -.36, 0), (.05, .12, .05)).ToObject("Lamp"));
        var beam = hanger.Adopt(StageBeams.Beam(material, new(0, .06f, 0)));
        beam.Transform.LocalScale = Vector3.One * 1.25f;
        return material;
    }

    /// <summary>Six cans along the front of the rig, each with its lens and a soft shaft straight down; the songs switch them together.</summary>
    static Renderer[] SubLights(SceneObject show, Func<Xyz, Vector3> where)
    {
        List<Renderer> lights = [];
        for (var i = 0; i < SubColours.Length; i++)
        {
            var can = show.Child($"SubLight{i}", where((-6 + (i * 2.4f), LiveHouse.RigHeight - .3f, LiveHouse.StageFront - 1.6f)));
            can.Transform.Rotation = Quaternion.Euler(180 - 8, 0, 0);
            can.Adopt(new Model().Cylinder(Black, (0, -.2, 0), .09f, .22f, .1f, sides: 10).ToObject("Can"));
            var lens = can.Adopt(new Model().Cylinder(SubColours[i].Glowing, (0, .02, 0), .085f, .01f, sides: 10).ToObject("Lens"));
            var shaft = can.Adopt(StageBeams.Beam(SubColours[i], 0, new(0, .03f, 0)));
            shaft.Transform.LocalScale = new Vector3(.6f, 1.05f, .6f);
            lights.Add(lens.Require<Renderer>());
            lights.Add(shaft.Require<Renderer>());
        }
        return [.. lights];
    }

    /// <summary>The title and the sung lines, large and outlined over the band, facing the floor.</summary>
    static Label TextLine(SceneObject show, Func<Xyz, Vector3> where)
    {
        var holder = show.Child("TextLine", where((0, 5.1f, LiveHouse.StageFront - .6f)));
        holder.Transform.Rotation = Quaternion.Euler(0, 180, 0);
        var canvas = holder.WorldCanvas("Canvas", 1400, 150, metresWide: 7);
        var label = canvas.Text("", 96).Outlined().OneLine();
        label.Align = Anchor.Centre;
        label.Widget.Stretch();
        return label;
    }

    /// <summary>
    /// The hall's own track is fetched at the door; it is fetched again whenever the camera comes back in, and given back, with any
    /// concert ended first, when the camera leaves.
    /// </summary>
    static DownloadAssetTrigger HallContent(SceneObject root, SceneObject inside, LiveMusicManager concert)
    {
        var door = Landmarks.LiveHouseDoor;
        var offer = Zones.Ball(root.Child("HallContent", door.Position + (door.Rotation * new Vector3(0, 0, 1.4f))), 1.3f, Vector3.Up);
        var reload = inside.Child("Reload");
        reload.Add(new BoxCollider { Center = inside.Require<BoxCollider>().Center, Size = inside.Require<BoxCollider>().Size, IsZone = true });
        reload.Active = false;
        var trigger = offer.Add(new DownloadAssetTrigger
        {
            Atype = Kind.DownloadAsset, key = "LiveHouse", ReLoadTriggers = [reload], _audioClips = [new() { path = ConcertSongs.HallTrack }],
        });
        reload.Add(new ReloadTriggerDownloadAsset { dltrigger = trigger });
        inside.Add(new AssetReleaseTrigger { dassetTrigger = trigger, m_LiveMusimManager = concert });
        return trigger;
    }

    /// <summary>Quieter by the doors: the volume drops as the camera comes to them and rises again as it goes back in.</summary>
    static void VolumeByTheDoors(SceneObject root, MusicClock clock)
    {
        var doors = root.Zone("DoorsQuiet", InHall((0, 0, 8.2)), new(8, 4, 2));
        doors.Add(new VolumeChangeTrigger { mMusicClock = clock, vol = .55f, OnEnter = true });
        var back = root.Zone("DoorsLoud", InHall((0, 0, 7.9)), new(9, 4.5f, 3));
        back.Add(new VolumeChangeTrigger { mMusicClock = clock, vol = 1, OnEnter = false });
    }
}
