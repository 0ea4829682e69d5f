namespace Chimetown.Game.Npc;

/// <summary>A value that eases from <see cref="Start"/> at 0 to <see cref="End"/> at 1, level at both ends.</summary>
public readonly record struct RampDown(float Start, float End)
{
    public float Evaluate(float t) => float.Lerp(Start, End, Maths.Smooth(Maths.Clamp01(t)));
}
