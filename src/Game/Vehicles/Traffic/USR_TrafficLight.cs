namespace Chimetown.Game.Vehicles;

/// <summary>
/// One signal of a junction: green, amber for two seconds once told to stop, then red; the walkers' lamps show the other way. While
/// amber or red its stop line holds the cars of its street.
/// </summary>
public sealed class USR_TrafficLight : Component
{
    /// <summary>Seconds of amber before red.</summary>
    const float AmberSeconds = 2;

    public SceneObject?[] greenLights = [], orangeLights = [], redLights = [], greenLightsWalk = [], redLightsWalk = [];

    /// <summary>The stop line: the light's box zones, which town cars' sensors see.</summary>
    public BoxCollider[] m_Colliders = [];

    public float timeElapsed;
    public bool stop = true;

    /// <summary>Which of its junction's two groups this light is in: 1 or 2.</summary>
    public int Group => group != 0 ? group
        : group = Owner.GetInParents<USR_TrafficLightGroup>() is { } junction && !junction.trafficLightsGroup1.Contains(this) ? 2 : 1;

    int group;

    /// <summary>What the light showed last, so that lamps are switched only when it changes.</summary>
    int shown = -1;

    protected override void OnCreate()
    {
        TrafficLayers.Configure();
        m_Colliders = [.. Owner.GetAllInChildren<BoxCollider>(true)];
    }

    protected override void OnUpdate() => Show(Clock.Delta);

    /// <summary>Lets time pass for the light and lights its lamps.</summary>
    public void Show(float seconds)
    {
        if (stop) timeElapsed += seconds;
        else timeElapsed = 0;
        var aspect = !stop ? 0 : timeElapsed < AmberSeconds ? 1 : 2;
        if (aspect == shown) return;
        shown = aspect;
        Switch(greenLights, aspect == 0);
        Switch(orangeLights, aspect == 1);
        Switch(redLights, aspect == 2);
        // Walkers keep what they had through the amber.
        if (aspect != 1)
        {
            Switch(greenLightsWalk, aspect == 2);
            Switch(redLightsWalk, aspect == 0);
        }
        foreach (var line in m_Colliders) line.Enabled = aspect != 0;
    }

    /// <summary>0 green, 1 amber, 2 red.</summary>
    public int Aspect => !stop ? 0 : timeElapsed < AmberSeconds ? 1 : 2;

    static void Switch(SceneObject?[] lamps, bool on)
    {
        foreach (var lamp in lamps) lamp?.Active = on;
    }
}
