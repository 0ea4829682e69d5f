namespace Chimetown.Content.Town;

public static partial class Landmarks
{
    /// <summary>Before the sign-up stand in the pit lane, facing it.</summary>
    public static Landmark RaceSignUp => new((603.5, 0, 184), 90);
}
