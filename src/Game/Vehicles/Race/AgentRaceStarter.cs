/*
 * Fills the grid and runs the countdown for one race. InitiateTheRaceStarter is the way in, called
 * from OnEnable or by AgentRaceStarterInitiater: it spawns the cars, then starts the countdown
 * routine, which ends in Begin. The AgentPathCreator on the same object ties the steps together,
 * as SpawnCars registers each racer with it and Begin tells it to start, so the cars must be
 * spawned before the countdown is run.
 */
namespace Chimetown.Game.Vehicles;

/// <summary>
/// Sets a race going: it puts the rivals' cars and the player's on the grid, hands them to the course, points the follow camera at
/// the player's car and counts down with its images and beeps; the last image starts the race.
/// </summary>
public sealed class AgentRaceStarter : Component
{
    const string RacersName = "Agents_Racing";

    /// <summary>The last beep is this much higher.</summary>
    const float LastBeepPitch = 2;

    public bool initiateAtStart;
    public SceneObject?[] startCountElements = [];
    public AudioSource? audioPlayer;
    public AudioClip? countSound;

    /// <summary>Seconds each countdown image shows.</summary>
    public float delay = 1;

    public AgentPathCreator? currentPath;
    public Template?[] carTypes = [];
    public Transform?[] spawnPoints = [];
    public Transform? playerSpawnPoint;
    public CameraScript? cameraToBeAssigned;

    /// <summary>Metres above a grid place that a car is dropped from.</summary>
    public float spawnAbove = 5;

    public SceneObject? policeHolder;
    public SendUIInput? uIInput;

    /// <summary>The player's car once on the grid, or the car the camera follows instead.</summary>
    public SceneObject? PlayerCar { get; private set; }

    /// <summary>The countdown has shown its last image.</summary>
    public bool Started { get; private set; }

    /// <summary>
    /// Keeps a component that is switched off and on again from setting up a second race.
    /// </summary>
    bool enabledBefore;

    protected override void OnEnable()
    {
        if (enabledBefore) return;
        enabledBefore = true;
        currentPath ??= Get<AgentPathCreator>();
        // The built-in race: rivals of type 3, six of them, a player's car of type 4, two laps,
        // police on, no mobile controls.
        if (initiateAtStart) InitiateTheRaceStarter(3, 6, 4, 2, true, false);
    }

    public void InitiateTheRaceStarter(int reqAIType, int noOfAIs, int reqPlayerType, int noOfLaps, bool hasPolice, bool isMobile)
    {
        // Replaces any path set beforehand with the one on this object.
        currentPath = Get<AgentPathCreator>();
        policeHolder?.Active = hasPolice;
        foreach (var image in startCountElements) image?.Active = false;
        SpawnCars(reqAIType, noOfAIs, reqPlayerType, isMobile);
        StartCountdown(noOfLaps);
    }

    public void SpawnCars(int AICarType, int MaxAI, int playerCarType, bool isMobile)
    {
        var holder = new SceneObject(RacersName);
        if (Owner.Scene is { } scene) scene.Add(holder);
        else holder.Spawn();
        Log.Info("Spawning");

        List<SceneObject> spawned = [];
        // The smaller number wins: 6 rivals asked for with 4 grid places gives at most 4, and an
        // empty place is skipped, not made up for elsewhere.
        for (var i = 0; i < Math.Min(spawnPoints.Length, MaxAI); i++)
        {
            if (spawnPoints[i] is not { } point || carTypes.Length == 0) continue;
            // A type outside the list means a fresh draw for each rival, so the field comes out
            // mixed; a valid type gives them all the same car.
            var template = AICarType >= 0 && AICarType < carTypes.Length ? carTypes[AICarType] : carTypes[Dice.Range(0, carTypes.Length)];
            if (template is null) continue;
            var car = template.Copy(point.Position + point.Up * spawnAbove, point.Rotation, holder.Transform);
            if (car.Get<AgentController>() is not { } agent) continue;
            currentPath?.AddNewAgent(agent);
            spawned.Add(car);
        }

        // Drawn only when there are types to draw from; with an empty list the number stays as it
        // is and the range check below leads to the fallback.
        if (carTypes.Length > 0 && (playerCarType < 0 || playerCarType >= carTypes.Length)) playerCarType = Dice.Range(0, carTypes.Length);
        if (playerSpawnPoint is { } own && playerCarType >= 0 && playerCarType < carTypes.Length && carTypes[playerCarType] is { } chosen)
        {
            var car = chosen.Copy(own.Position + own.Up * spawnAbove, own.Rotation, holder.Transform);
            if (car.Get<AICarDriver>() is { } driver)
            {
                driver.controlledByPlayer = true;
                uIInput?.GiveDriver(driver);
                if (isMobile) driver.SetNewControls();
            }
            currentPath?.AddNewAgent(car.Get<AgentController>());
            // The rivals were added first, so their count is the player's place in the order of
            // adding, from 0: after six rivals it is 6.
            currentPath?.PlayerSpawned(spawned.Count);
            PlayerCar = car;
        }
        else PlayerCar = spawned.Count > 0 ? spawned[Dice.Range(0, spawned.Count)] : Owner;

        cameraToBeAssigned?.target = PlayerCar.Transform;
    }

    public void StartCountdown(int lapCount) => Run(Countdown(lapCount));

    IEnumerator<Wait> Countdown(int lapCount)
    {
        var images = startCountElements;
        // No images means no countdown and no waiting: the race starts at once.
        if (images.Length == 0)
        {
            Begin(lapCount);
            yield break;
        }
        yield return Wait.Seconds(delay);
        // With 4 images and a delay of 1, they appear at seconds 1, 2, 3 and 4; the race starts as
        // the last appears, and that one goes at second 5. A null entry still takes up its turn.
        for (var i = 0; i < images.Length; i++)
        {
            if (i > 0) images[i - 1]?.Active = false;
            images[i]?.Active = true;
            if (audioPlayer is not null && countSound is not null)
            {
                // Set before every beep, because the raised pitch would otherwise carry over into
                // a later countdown.
                audioPlayer.Pitch = i == images.Length - 1 ? LastBeepPitch : 1;
                audioPlayer.PlayOnce(countSound);
            }
            if (i == images.Length - 1) Begin(lapCount);
            yield return Wait.Seconds(delay);
        }
        // The loop hides only the image before the current one, so the last is left to be hidden
        // here.
        images[^1]?.Active = false;
        yield return Wait.Frame;
    }

    void Begin(int lapCount)
    {
        // Set before the path is told, so that code run by StartTheRace already sees the race as
        // started.
        Started = true;
        currentPath?.StartTheRace(lapCount);
    }
}
