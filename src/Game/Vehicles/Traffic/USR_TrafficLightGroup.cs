namespace Chimetown.Game.Vehicles;

/// <summary>
/// The lights of a junction in two groups that take turns: every <see cref="switchDelay"/> seconds the going group is told to stop,
/// and two seconds later the other group goes.
/// </summary>
public sealed class USR_TrafficLightGroup : Component
{
    /// <summary>Seconds after a switch that both groups are held.</summary>
    const float HeldSeconds = 2;

    public List<USR_TrafficLight> trafficLightsGroup1 = [], trafficLightsGroup2 = [];

    /// <summary>Seconds between switches.</summary>
    public float switchDelay = 10;

    public float elapsedTime;
    public bool group1IsGreen = true;

    protected override void OnUpdate() => Turn(Clock.Delta);

    /// <summary>Lets time pass for the junction and tells its lights.</summary>
    public void Turn(float seconds)
    {
        elapsedTime += seconds;
        if (elapsedTime >= switchDelay) (group1IsGreen, elapsedTime) = (!group1IsGreen, 0);
        var (going, held) = group1IsGreen ? (trafficLightsGroup1, trafficLightsGroup2) : (trafficLightsGroup2, trafficLightsGroup1);
        foreach (var light in held) light.stop = true;
        if (elapsedTime < HeldSeconds) return;
        foreach (var light in going) light.stop = false;
    }
}
