/*
 * Photographs the concert for three contact sheets: lights, players and mouths. Each sheet method
 * sets a sky, builds a small scene with a camera tagged MainCamera, then poses its subject for
 * each label, runs some frames and snaps. Labels are checked with Wants before the posing, so that
 * --only saves that work. The lights share one hall and one LiveMusicManager, which PlayTo drives,
 * while the other two sheets go through the same Players table.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.People;
using Chimetown.Content.Songs;
using Chimetown.Content.World;
using Mouth = Chimetown.Game.Character.LipSyncScript.Mouth;
using Kind = Chimetown.Game.World.SystemManager.ActionSwitchType;

namespace Chimetown.Workbench;

/// <summary>
/// The live house's concert: the stage's lights at each song's start and through one song, the stand and the instruments with
/// their players, and the singer's mouth for each shape that the words give it.
/// </summary>
static class ConcertSheets
{
    /// <summary>Named as the played characters are, which tells their body kinds apart.</summary>
    static readonly (string Label, string Name, Looks Looks)[] Players =
    [
        ("girl", "MobGirl", Looks.Typical(FigureKind.Schoolgirl)), ("boy", "MobBoy", Looks.Typical(FigureKind.Schoolboy)),
        ("little girl", "ChildGirl", Looks.Typical(FigureKind.Child)), ("cat butler", "nekoS", Looks.Typical(FigureKind.CatButler)),
    ];

    /// <summary>How far into a song a picture of its lights is taken, in bars: female song 2 through, and male song 0's split beams.</summary>
    static readonly (string Sheet, int Bar)[] LightStates = [("FemaleSong2", 4), ("FemaleSong2", 18), ("FemaleSong2", 42), ("MaleSong0", 2)];

    [Sheet("concert")]
    static void Lights(Studio studio)
    {
        using var sheet = studio.Sheet("concert-lights", 480, 300);
        Atmosphere.Pose("Night");
        var hall = Hall();
        var (spots, subs, text) = LiveHouseStage.Lights(hall, local => local.V);
        var concert = hall.Add(new LiveMusicManager { LightMates = spots, LightSubs = subs, m_Text = text });
        var camera = new SceneObject("Camera") { Tag = "MainCamera" }.Spawn().Add(new Camera { FieldOfView = 62 }).Transform;
        (camera.Position, camera.Rotation) = (new(0, 1.7f, 5), Quaternion.Euler(-6, 180, 0));
        // Reset before the first picture, which shows the stage with no song run yet.
        concert.LightAllReset();
        Stage.Frames(3);
        if (sheet.Wants("between songs")) sheet.Snap("between songs");
        foreach (var (name, title, male) in ConcertSongs.Songs)
        {
            var label = $"{Localize.FindLabel(title)} ({name}), start";
            if (!sheet.Wants(label)) continue;
            PlayTo(concert, CueSheet.Named(name), 0);
            sheet.Snap(label);
        }
        foreach (var (name, bar) in LightStates)
        {
            // Each name in LightStates must be the Sheet of a song: Array.Find gives just a
            // default where none matches, which has no title to look up.
            var label = $"{Localize.FindLabel(Array.Find(ConcertSongs.Songs, song => song.Sheet == name).Title)} at bar {bar}";
            if (!sheet.Wants(label)) continue;
            // Each picture runs its song from the start again, so bar 42 of FemaleSong2 goes
            // through bars 4 and 18 once more.
            PlayTo(concert, CueSheet.Named(name), bar);
            sheet.Snap(label);
        }
        hall.DestroyNow();
    }

    [Sheet("concert")]
    static void Players_(Studio studio)
    {
        using var sheet = studio.Sheet("concert-players", 300, 340);
        Atmosphere.Pose("Day");
        var floor = new Model().Box(Palette.Slate, (0, -.5, 0), (30, 1, 30)).ToObject("Floor").Spawn();
        // Matches the drawn box: centred at -.5 and 1 high, its top is at height 0.
        floor.Add(new BoxCollider { Center = new(0, -.5f, 0), Size = new(30, 1, 30) });
        var camera = new SceneObject("Camera") { Tag = "MainCamera" }.Spawn().Add(new Camera()).Transform;
        foreach (var kind in (Kind[])[Kind.MicStand, Kind.Drumset, Kind.Synthe, Kind.Eguitar, Kind.Bass])
        {
            // Five instruments by four players make up to 20 pictures; both are built anew for
            // each, so that no pose carries over from the last.
            foreach (var (who, name, looks) in Players)
            {
                var label = $"{kind}, {who}";
                if (!sheet.Wants(label)) continue;
                var instrument = LiveHouseStage.Alone(kind);
                instrument.Owner.Spawn();
                var rider = CharacterKit.Equip(Figure.Build(looks, name)).Spawn();
                rider.GetOrAdd<Animator>().Motions = Content.Motions.HumanMotions.Set;
                Stage.Frames(2);
                var ride = rider.Require<CharacterMotor>().AddAbility(new SegwayRide { m_VehicleBaseController = instrument });
                rider.Require<CharacterMotor>().TryStartAbility(ride);
                Stage.Frames(40);
                var facing = instrument.RidePoint!.Rotation;
                // A little over half the player's height above the ride point: for a height of
                // 1.6, that is .88 up.
                var focus = instrument.RidePoint.Position + (Vector3.Up * Physique.Of(looks.Kind).Height * .55f);
                // Turned with the ride point, so that the camera stands on the same side of every
                // instrument. Kinds from Child onward in FigureKind bring it closer, from 2.6 to
                // 2.08 ahead, so the order of that enum matters here.
                camera.Position = focus + (facing * new Vector3(.9f, .35f, 2.6f) * (looks.Kind >= FigureKind.Child ? .8f : 1));
                camera.LookAt(focus);
                sheet.Snap(label);
                rider.DestroyNow();
                instrument.Owner.DestroyNow();
            }
        }
        floor.DestroyNow();
    }

    [Sheet("concert")]
    static void Mouths(Studio studio)
    {
        using var sheet = studio.Sheet("concert-mouths", 220, 220);
        Atmosphere.Pose("Day");
        var floor = new Model().Box(Palette.Slate, (0, -.5, 0), (30, 1, 30)).ToObject("Floor").Spawn();
        floor.Add(new BoxCollider { Center = new(0, -.5f, 0), Size = new(30, 1, 30) });
        var camera = new SceneObject("Camera") { Tag = "MainCamera" }.Spawn().Add(new Camera { FieldOfView = 30 }).Transform;
        foreach (var (who, name, looks) in Players)
        {
            var singer = CharacterKit.Equip(Figure.Build(looks, name)).Spawn();
            singer.GetOrAdd<Animator>().Motions = Content.Motions.HumanMotions.Set;
            var lips = singer.Add<LipSyncScript>();
            Stage.Frames(30);
            var head = singer.Require<Rig>()[HumanBone.Head]!;
            foreach (var mouth in (Mouth[])[Mouth.n, Mouth.a, Mouth.i, Mouth.u, Mouth.e, Mouth.o, Mouth.ng])
            {
                var label = $"{who}, {mouth}";
                if (!sheet.Wants(label)) continue;
                lips.SetMouth(.001f, [mouth]);
                // Snap runs a frame of its own after these, so the mouth has nine frames to take
                // its shape.
                Stage.Frames(8);
                // Aims .09 above the head bone, or .072 for the kinds from Child onward.
                var face = head.Position + (Vector3.Up * .09f * (looks.Kind >= FigureKind.Child ? .8f : 1));
                camera.Position = face + (singer.Transform.Rotation * new Vector3(0, .02f, .75f));
                camera.LookAt(face);
                sheet.Snap(label);
            }
            singer.DestroyNow();
        }
        floor.DestroyNow();
    }

    /// <summary>A dark stage and back wall for the lights to fall on, in the hall's frame.</summary>
    static SceneObject Hall()
    {
        // The ground's top is at height 0. The stage rises from there to .9 and reaches from z
        // -3.5 back to -9.5, where it meets the front of the wall, which is centred at -9.6 and .2
        // deep. The lights' camera stands at z 5 and is turned 180 to look that way.
        var hall = new Model().Box(Palette.Navy, (0, -.05, 0), (18, .1, 18)).Box(Palette.Charcoal, (0, .45, -6.5), (16, .9, 6))
            .Box(Palette.Indigo, (0, 6, -9.6), (40, 14, .2)).ToObject("Hall").Spawn();
        return hall;
    }

    /// <summary>Runs a sheet from its start to the first beat of a bar, as the concert does frame by frame, and lets the lights settle.</summary>
    static void PlayTo(LiveMusicManager concert, CueSheet sheet, int bar)
    {
        sheet.Run(MusicPosition.BeforeStart, new(bar, 0, 0), false, concert);
        Stage.Frames(3);
    }
}
