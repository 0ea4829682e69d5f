using System.Runtime.InteropServices;

namespace Chimetown.Engine;

/// <summary>The calls that components have asked for after some game time.</summary>
internal static class DelayedCalls
{
    // Keeps a delay of a whole number of frames from slipping to the next one through rounding.
    const double Slack = 1e-5;

    record struct Call(Component? Owner, Action Method, double Due, int Frame, float? Interval);

    static readonly List<Call> calls = [];

    public static void Add(Component owner, Action method, float seconds, float? interval = null) =>
        calls.Add(new(owner, method, Clock.Precise + seconds, Clock.Frame, interval));

    /// <summary>With no method, cancels all of the owner's calls.</summary>
    public static void Cancel(Component owner, Action? method)
    {
        foreach (ref var call in CollectionsMarshal.AsSpan(calls))
        {
            if (Matches(call, owner, method)) call.Owner = null;
        }
    }

    public static bool IsPending(Component owner, Action? method)
    {
        foreach (ref var call in CollectionsMarshal.AsSpan(calls))
        {
            if (Matches(call, owner, method)) return true;
        }

        return false;
    }

    public static void Run()
    {
        if (Clock.Delta > 0)
        {
            for (var i = 0; i < calls.Count; i++)
            {
                var call = calls[i];
                if (call.Due > Clock.Precise + Slack || call.Frame == Clock.Frame || !call.Owner.Exists()) continue;
                calls[i] = call.Interval is { } interval ? call with
                {
                    Due = Math.Max(call.Due + interval,
                    Clock.Precise)
                } : call with { Owner = null };
                call.Owner.Guard(call.Method);
            }
        }

        calls.RemoveAll(static call => !call.Owner.Exists());
    }

    public static void Reset() => calls.Clear();

    static bool Matches(in Call call, Component owner, Action? method) => call.Owner == owner && (method is null || call.Method == method);
}
