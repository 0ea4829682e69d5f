namespace Chimetown.Game.Foundation;

/// <summary>Brief notes at the foot of the screen, one after another, over everything and across scene changes.</summary>
public sealed class ToastManager : Component
{
    const float ShowSeconds = 2;
    const float FadeSeconds = .2f;

    static ToastManager? instance;

    readonly Queue<string> waiting = [];
    float secondsLeft;

    public required Label Message { get; set; }

    public static void ShowToast(string message)
    {
        if (!instance.Exists())
            instance = Assets.Require<Template>("UI/Toast").CopyDetached().KeepAcrossScenes().Require<ToastManager>();
        instance.Add(message);
    }

    /// <summary>A note given again while it shows, or while it waits, is not queued twice: pressing a key three times is one answer.</summary>
    void Add(string message)
    {
        if (secondsLeft > 0 && waiting.Count == 0 && Message.Text == message) secondsLeft = MathF.Max(secondsLeft, ShowSeconds);
        else if (!waiting.Contains(message)) waiting.Enqueue(message);
        Owner.Active = true;
    }

    protected override void OnLateUpdate()
    {
        secondsLeft -= Clock.RealDelta;
        if (secondsLeft <= 0 && waiting.TryDequeue(out var next))
            (Message.Text, secondsLeft) = (next, ShowSeconds);
        Require<Widget>().Alpha = Maths.Clamp01(secondsLeft / FadeSeconds);
        Owner.Active = secondsLeft > 0;
    }
}
