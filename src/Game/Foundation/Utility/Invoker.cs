namespace Chimetown.Game.Foundation;

/// <summary>Runs calls after a delay in real time, so also while the game is paused. A scene change drops those still waiting.</summary>
public sealed class Invoker : Component
{
    static Invoker? instance;

    readonly List<(Action Call, float Time, int Frame)> waiting = [];

    /// <summary>The call runs once, and never in this frame.</summary>
    public static void InvokeDelayed(Action func, float delaySeconds)
    {
        if (!instance.Exists())
            instance = new SceneObject(nameof(Invoker)).Spawn().Add(new Invoker());
        instance.waiting.Add((func, Clock.RealTime + delaySeconds, Clock.Frame));
    }

    public static float RealDeltaTime() => Clock.RealDelta;

    protected override void OnUpdate()
    {
        for (var i = 0; i < waiting.Count; i++)
        {
            var (call, time, frame) = waiting[i];
            if (time > Clock.RealTime || frame == Clock.Frame)
                continue;
            waiting.RemoveAt(i--);
            call();
        }
    }
}
