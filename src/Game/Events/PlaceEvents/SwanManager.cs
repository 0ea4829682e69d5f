namespace Chimetown.Game.Events;

/// <summary>
/// The swan boats float on the lake only while the player is near it. Away from it the empty boats go, and a boat with someone in it
/// stays until they are out.
/// </summary>
public sealed partial class SwanManager : Component
{
    const float EachWait = .1f;

    public static SwanManager? Instance;

    /// <summary>The boats, each with its seat.</summary>
    public SceneObject[] SwanS = [];

    Routine? showing;

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Brings back every boat that is away, one at a time. Any boat away will do, so one kept out never holds the rest back.</summary>
    public void SwanShow()
    {
        if (showing is { IsDone: false } || Array.TrueForAll(SwanS, static swan => !swan.Exists() || swan.Active)) return;
        showing = Run(ShowEach());
    }

    IEnumerator<Wait> ShowEach()
    {
        foreach (var swan in SwanS)
        {
            if (!swan.Exists() || swan.Active) continue;
            swan.Active = true;
            yield return Wait.Seconds(EachWait);
        }
    }

    /// <summary>Puts away every boat that nobody sits in.</summary>
    public void SwanHide()
    {
        if (!Array.Exists(SwanS, static swan => swan.Exists() && swan.Active)) return;
        showing?.Stop();
        foreach (var swan in SwanS)
        {
            if (swan.Exists() && swan.Active && !Occupied(swan)) swan.Active = false;
        }
    }

    static bool Occupied(SceneObject swan) => swan.GetInChildren<SitObject>(true) is { } seat && seat.isSitting();
}
