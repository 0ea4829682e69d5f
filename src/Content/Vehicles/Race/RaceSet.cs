/*
 * Registers a builder for the race scene and, when that builder runs, assembles the scene's
 * objects in dependency order. The path comes first because the pace helper, the police list and
 * the starter all take a reference to it. The screens follow, since the race manager, the HUD info
 * and the starter are handed their widgets. The host comes last, holding the starter and grid, and
 * supplies the handler that the leaving buttons call.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.Screens;
using Chimetown.Content.Town;

namespace Chimetown.Content.Vehicles;

/// <summary>
/// What a race at the circuit brings in, as a scene of its own that comes only for a race and goes after it: the course and its
/// race, the grid, the finish line at the gantry, the computer's pace round the bends, two pace cars, and the race's screens.
/// </summary>
public static class RaceSet
{
    /// <summary>The rivals' names, drawn at random.</summary>
    static readonly string[] RivalNames = ["小林", "高桥", "山田", "佐藤", "中村", "铃木", "田中"];

    /// <summary>
    /// Register files the effect under this name and Build loads it as "Sound_SE/" plus the same
    /// name, so both must keep using the constant.
    /// </summary>
    public const string BeepSound = "race_beep";

    /// <summary>
    /// Must run before the scene is built, because Build requires the car templates and the beep by
    /// path.
    /// </summary>
    public static void Register()
    {
        RaceCars.Register();
        Sounds.SoundLibrary.Effect(BeepSound, sound => sound.Glide(Wave.Square, .22f, [880, 880], .4f, swell: .004f), .3f);
        Scenes.Register(RaceSignUp.RaceSetName, Build);
    }

    static void Build(Scene scene)
    {
        var set = scene.Add("RaceSet");
        var course = set.Child("RaceCourse");
        // Points are added in landmark order and raised .3 along the world's up axis.
        foreach (var (i, point) in Landmarks.RaceCourse.Index()) course.Child($"Point{i}", point.Position + Vector3.Up * .3f);
        var path = course.Add(new AgentPathCreator { LaunchAtStart = false, circuit = true, oneWay = true, radius = 3, pathPridictionMultiplier = .8f });
        course.Add(new RacePace { course = path });

        var gridHolder = set.Child("Grid");
        var grid = Landmarks.RaceGrid.Select((place, i) => Point(gridHolder, $"Grid{i}", place)).ToArray();
        // The player's point repeats the last grid landmark as a separate object, so that place
        // also has an entry in the grid array.
        var own = Point(gridHolder, "PlayerGrid", Landmarks.RaceGrid[^1]);

        var finish = set.Child("FinishLine", Landmarks.RaceFinish.Position + Vector3.Up * 1.5f);
        finish.Layer = Layers.IgnoreRaycast;
        var line = finish.Add(new BoxCollider { Size = new(18, 3, 1.5f), IsZone = true });

        var pace = set.Child("PoliceHolder");
        List<AgentController> paceAgents = [];
        foreach (var i in (int[])[0, 1])
        {
            // The offsets stagger the two cars: i = 0 gives (-3, 0, -48) and i = 1 gives (3, 0,
            // -56), six apart sideways and eight apart lengthwise.
            var place = Landmarks.RaceFinish.Beside((i * 6 - 3, 0, -48 - i * 8));
            var car = Assets.Require<Template>(RaceCars.PaceCar.Path).Copy(place.Position + Vector3.Up * .2f, place.Rotation, pace.Transform);
            car.Name = $"PaceCar{i + 1}(AI)";
            paceAgents.Add(car.Require<AgentController>());
        }
        path.policeAgents = [.. paceAgents];

        var hud = RaceScreens.Hud(set);
        var controls = RaceScreens.Controls(set);
        var race = course.Add(new AgentRaceManager
        {
            finishTrigger = line, agentNames = RivalNames, progressContent = hud.Rows, progressTab = RaceScreens.Row(human: false),
            progressTabForHuman = RaceScreens.Row(human: true), wholeProgressBoard = hud.Board, endPanel = hud.End, headPosInfo = RaceScreens.NameBoard(),
            mobileControlsHolder = controls.Owner, currentMainCamera = Camera.Main?.Transform,
        });
        finish.Add(new AgentRaceFinisher { myRaceManager = race });
        course.Add(new AgentHUDInfo
        {
            lapDisplay = hud.Lap, positionDisplay = hud.Position,
            speedOMeter = new() { needle = hud.Needle, digitalDisplay = hud.Speed, minAngle = 120, maxAngle = -120 },
        });
        // Rivals get only the first MostRivals grid points, so the grid landmarks must number at
        // least that many or the slice throws.
        var starter = course.Add(new AgentRaceStarter
        {
            startCountElements = hud.Countdown, countSound = Assets.Require<AudioClip>($"Sound_SE/{BeepSound}"),
            audioPlayer = course.Add(new AudioSource { Volume = .8f }), carTypes = [.. RaceCars.Looks.Select(look => Assets.Require<Template>(look.Path))],
            spawnPoints = grid[..RaceSignUp.MostRivals], playerSpawnPoint = own, spawnAbove = .3f, policeHolder = pace,
            uIInput = controls.Get<SendUIInput>(), currentPath = path,
        });
        var host = course.Add(new RaceSetHost { Starter = starter, Grid = grid, LapPlate = hud.LapPlate, LapLabel = hud.Lap });
        // Both buttons share one handler, and can be wired only once the host exists.
        hud.Leave.Clicked = hud.Quit.Clicked = host.Leave;
    }

    static Transform Point(SceneObject parent, string name, Landmark place)
    {
        var point = parent.Child(name, place.Position + Vector3.Up * .1f);
        point.Transform.Rotation = place.Rotation;
        return point.Transform;
    }
}
