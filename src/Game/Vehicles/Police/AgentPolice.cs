namespace Chimetown.Game.Vehicles;

/// <summary>
/// Makes a steered car a patrol car: its agent keeps apart only from other patrol cars, it drives no faster than the patrol speed,
/// and it owns the siren's sound. What it chases is its agent's target, which the police set.
/// </summary>
public partial class AgentPolice : Component
{
    public bool startPatroling;
    public float getTriggeredDistace = 30, evadedDistance = 100;
    public int hindrences;
    public AgentController[]? allTheAgents;
    public bool gotTheAgents, gotFirstSpeeder;

    /// <summary>Set once there is no race about to start, or the race is ready.</summary>
    public bool canStart;

    public Transform? currentSpeeder;
    public AgentController? myAgentController;
    public AICarDriver? myAIDriver;

    /// <summary>The driver's own top speed, in km/h, kept from before the patrol speed capped it.</summary>
    public float maxSpeed;

    public float patrolSpeed = 70;
    public Transform? handelForPath;
    public AudioSource? audioPlayer;

    bool prepared, lookedForRace;
    AgentRaceManager? race;

    protected override void OnEnable()
    {
        if (prepared) return;
        prepared = true;
        myAgentController = Get<AgentController>();
        myAIDriver = Get<AICarDriver>();
        if (myAIDriver is not null) (maxSpeed, myAIDriver.maxSpeed) = (myAIDriver.maxSpeed, patrolSpeed);
        PlaySiren();
    }

    protected override void OnUpdate()
    {
        if (canStart) return;
        if (!lookedForRace) (race, lookedForRace) = (Scenes.Find<AgentRaceManager>(), true);
        if (!race.Exists() || race.raceManagerInitiated) canStart = true;
    }

    public void StopSiren() => audioPlayer?.Stop();
    public void PlaySiren() => audioPlayer?.Play();
    public bool AreWePolicing() => currentSpeeder is not null;
}
