namespace Chimetown.Engine;

// Moving state time on: fades, events, follow-on states and root motion.
public sealed partial class Animator
{
    const float FollowOnFadeSeconds = .15f;

    /// <summary>Plays on by some seconds (which may be none) and poses the body at once, seen or not.</summary>
    public void Advance(float seconds)
    {
        AdvanceTime(seconds);
        ApplyPose();
    }

    void AdvanceTime(float seconds)
    {
        Age += seconds * MathF.Abs(Speed);
        RootMotion = Vector3.Zero;
        for (var layer = 0; layer < layers.Length; layer++)
            if (layers[layer].Count > 0) AdvanceLayer(layer, seconds);
        if (ApplyRootMotion && RootMotion != Vector3.Zero) Transform.Position += RootMotion;
    }

    void AdvanceLayer(int index, float seconds)
    {
        var layer = layers[index];
        var before = layer.Current;
        foreach (ref var playing in layer.All)
        {
            playing.Fade = MathF.Min(1, playing.Fade + playing.FadeRate * seconds);
            if (playing.Clip != null) playing.Time += seconds * Speed * layer.Speed * playing.State!.Speed * playing.Clip.Rate(this);
        }
        layer.DropCovered();
        if (before.Clip is not { } clip || layer.Current.Time == before.Time) return;

        var now = layer.Current.Time;
        layer.Current.IsFresh = false;
        if (index == AnimatorLayers.Base && clip.Travel != Vector3.Zero) Carry(clip, before.Time, now);
        if (clip.Events.Count > 0 && !PlaysBelow(index, clip)) RaiseEvents(clip, before.Time, now, before.IsFresh);

        // An event may have started another state meanwhile.
        if (clip.Next != null && now >= 1 && layer.Current.Clip == clip) CrossFade(clip.Next, FollowOnFadeSeconds, index);
    }

    void Carry(Clip clip, float from, float to)
    {
        var passes = clip.Loops ? to - from : clip.PhaseAt(to) - clip.PhaseAt(from);
        RootMotion = Transform.Rotation * (clip.Travel * Transform.WorldScale * ((Rig?.Rest.LegLength ?? 1) * clip.Length * passes));
    }

    // A whole-body motion is played on two layers at once, and must still call its events only once.
    bool PlaysBelow(int index, Clip clip)
    {
        for (var lower = 0; lower < index; lower++)
            if (layers[lower].Current.Clip == clip) return true;
        return false;
    }

    void RaiseEvents(Clip clip, float from, float to, bool includesStart)
    {
        var direction = MathF.Sign(to - from);
        foreach (var mark in clip.Events)
        {
            var ahead = (mark.Phase - from) * direction;
            if (clip.Loops) ahead -= MathF.Floor(ahead);
            if (clip.Loops && ahead == 0 && !includesStart) ahead = 1;
            if ((ahead > 0 || ahead == 0 && includesStart) && ahead <= MathF.Abs(to - from)) Owner.Send(mark.Method, mark.Argument);
        }
    }
}
