namespace Chimetown.Engine;

/// <summary>The sky, air and ambient light of the world.</summary>
public static class Atmosphere
{
    /// <summary>Colour: picks the time of day from the table of <see cref="SkyMood"/>s. Mid grey is full day.</summary>
    public const string SkyTint = "_Tint";

    /// <summary>Float: the sky's brightness, about 1.</summary>
    public const string SkyExposure = "_Exposure";

    /// <summary>Float: from 0 (fair) to 1 (grey all over).</summary>
    public const string SkyOvercast = "_Overcast";

    static Atmosphere() => Reset();

    /// <summary>Its shader is <see cref="Shaders.Sky"/> or <see cref="Shaders.SkyWithoutSun"/>.</summary>
    public static Material Sky { get; set; } = null!;

    /// <summary>The light that reaches everything, whatever the sun does. It gives shade its colour.</summary>
    public static Color Ambient { get; set; }

    /// <summary>The weather's fog, linear from <see cref="FogStart"/> (which may be negative) to <see cref="FogEnd"/>.</summary>
    public static bool Fog { get; set; }

    /// <summary>Components may exceed 1, which whitens the view long before the end distance.</summary>
    public static Color FogColor { get; set; }

    public static float FogStart { get; set; }
    public static float FogEnd { get; set; }

    /// <summary>Distant things always fade toward the horizon's colour; at this distance that fading is at its fullest.</summary>
    public static float HazeDistance { get; set; }

    /// <summary>How far windows and night-only lamps are lit, from 0 to 1. Null follows the sky.</summary>
    public static float? NightGlow { get; set; }

    /// <summary>
    /// Night has begun and the town's lamps are lit, though they may still be warming up: set from dusk until dawn, so that the
    /// first pictures of a jump into the night are drawn as the night will be, before the glow and the fog have caught up.
    /// </summary>
    public static bool LampsLit { get; set; }

    /// <summary>Sets sky and sun to a row of the mood table, such as "Sunset", without a game clock.</summary>
    public static void Pose(string mood)
    {
        var row = SkyMood.Named(mood);
        Sky.SetColor(SkyTint, row.Tint);
        if (Light.Sun is { } sun) sun.Color = row.Sunlight;
    }

    internal static void Reset()
    {
        Sky = new Material(Shaders.Sky) { Name = "Sky" }.SetColor(SkyTint, SkyMood.Day.Tint);
        Ambient = new(.13f, .18f, .33f);
        (Fog, FogColor, FogStart, FogEnd) = (false, Color.Grey, 0, 300);
        (HazeDistance, NightGlow, LampsLit) = (900, null, false);
    }
}
