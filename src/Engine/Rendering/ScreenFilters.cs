namespace Chimetown.Engine;

/// <summary>
/// Shaders for <see cref="Camera.Filters"/>. "Filter/Name" is the program's file Filter.Name.frag, which receives each of the
/// material's values that it declares as a vec4 uniform of the same name.
/// </summary>
public static class ScreenFilters
{
    /// <summary>Multiplies by "_Color", scales saturation by "_Sat" and darkens the corners by "_Vignette".</summary>
    public const string Grade = "Filter/Grade";

    /// <summary>Rain or snow over the picture. "_Weather" holds its kind (1 rain, 2 snow, 3 blizzard) and its distance.</summary>
    public const string Weather = "Filter/Weather";
}
