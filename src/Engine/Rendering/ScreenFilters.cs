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

    /// <summary>
    /// The edit mode's camera filters, a few files each holding several: "Filter/Tone#12" is the filter numbered 12 of the file
    /// that only recolours. Each reads its settings from "_P" and its colour from "_Tint".
    /// </summary>
    public const string Tone = "Filter/Tone", Warp = "Filter/Warp", Ink = "Filter/Ink", Glow = "Filter/Glow", Tube = "Filter/Tube";
}
