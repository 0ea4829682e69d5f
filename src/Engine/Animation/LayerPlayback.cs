/*
 * Holds up to three overlapping states in a fixed array, oldest first. Push appends one, and the
 * animator advances times and fades through All, then calls DropCovered to remove what the newest
 * state hides. Slots from Count on are kept cleared.
 */
namespace Chimetown.Engine;

/// <summary>The states in play on one layer: the current one last, and before it those it is still fading in over.</summary>
sealed class LayerPlayback
{
    const int MaxOverlap = 3;

    readonly Playing[] playing = new Playing[MaxOverlap];

    public int Count { get; private set; }
    public float Weight { get; set; } = 1;
    public float Speed { get; set; } = 1;

    public Span<Playing> All => playing.AsSpan(0, Count);
    /// <summary>
    /// On an empty layer this is the cleared first slot, so State and Clip read as null.
    /// </summary>
    public ref Playing Current => ref playing[Math.Max(0, Count - 1)];
    public bool IsFading => Count > 0 && Current.Fade < 1;

    /// <summary>Starts a state; a null one fades the layer out.</summary>
    public void Push(MotionSet.State? state, Clip? clip, float time, float fadeSeconds)
    {
        if (Count == MaxOverlap) DropOldest(1);
        playing[Count++] = new Playing
        {
            State = state,
            Clip = clip,
            Time = time,
            IsFresh = true,
            Fade = fadeSeconds > 0 ? 0 : 1,
            FadeRate = fadeSeconds > 0 ? 1 / fadeSeconds : 0,
        };
        // Without a fade the new state starts at 1, so this drops all older ones at once.
        DropCovered();
    }

    public void DropCovered()
    {
        if (Count == 0 || IsFading) return;
        // A fully faded-in null state goes too, leaving the layer empty.
        DropOldest(Current.State == null ? Count : Count - 1);
    }

    public void Clear() => DropOldest(Count);

    void DropOldest(int count)
    {
        if (count == 0) return;
        Array.Copy(playing, count, playing, 0, Count - count);
        Count -= count;
        Array.Clear(playing, Count, MaxOverlap - Count);
    }

    public struct Playing
    {
        public MotionSet.State? State;
        public Clip? Clip;
        public float Time, Fade, FadeRate;
        public bool IsFresh;

        /// <summary>
        /// Eases both ends: a Fade of .25 gives .0625 * 2.5, about .16.
        /// </summary>
        public readonly float EasedFade => Fade * Fade * (3 - 2 * Fade);
    }
}
