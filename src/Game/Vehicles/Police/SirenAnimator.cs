namespace Chimetown.Game.Vehicles;

/// <summary>The flares on a patrol car's roof pulse in turn while it chases someone, and stay dark otherwise.</summary>
public sealed class SirenAnimator : Component
{
    public AgentPolice? myPoliceAgent;
    public Halo?[] myFlares = [];
    public float sirenFrequency = 10, maxBrightness = 20;

    float[] fullRadius = [];
    float started = -1;

    protected override void OnUpdate()
    {
        if (!myPoliceAgent.Exists())
        {
            Enabled = false;
            return;
        }
        if (started < 0) Begin();
        var chasing = myPoliceAgent.AreWePolicing();
        var t = Clock.Time - started;
        for (var i = 0; i < myFlares.Length; i++)
        {
            if (myFlares[i] is not { } flare || !flare.Exists()) continue;
            var brightness = chasing ? MathF.Sin((t + i) * sirenFrequency) * maxBrightness : 0;
            // A flare is as big as it is bright; the dark half of its beat it is out.
            flare.Enabled = brightness > 0;
            if (brightness > 0) flare.Radius = fullRadius[i] * brightness / maxBrightness;
        }
    }

    void Begin()
    {
        started = Clock.Time;
        fullRadius = new float[myFlares.Length];
        for (var i = 0; i < myFlares.Length; i++) fullRadius[i] = myFlares[i]?.Radius ?? 0;
    }
}
