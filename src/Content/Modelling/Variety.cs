namespace Chimetown.Content.Modelling;

/// <summary>A repeatable run of choices. Content uses this, not the game's dice, so that it comes out the same whenever it is built.</summary>
public sealed class Variety(int seed)
{
    int drawn;

    public float Range(float min, float max) => float.Lerp(min, max, Maths.Hash(drawn++, seed));
    public int Below(int count) => Math.Min(count - 1, (int)Range(0, count));
    public bool Chance(float odds) => Range(0, 1) < odds;
    public T Pick<T>(params ReadOnlySpan<T> choices) => choices[Below(choices.Length)];
}
