namespace Chimetown.Game.EditMode;

/// <summary>The nine looks of a beam light's shaft: narrow, middling or wide; soft or bright; and fading fast or slowly.</summary>
public static class LightShaft
{
    /// <summary>The highest type; a higher one, read as a byte, becomes 0.</summary>
    public const int LastType = 8;

    /// <summary>By type: how much the cone widens, how fast it fades, how bright its streaks are.</summary>
    static readonly (float ConeWidth, float DividePower, float TexPower)[] Presets =
    [
        (-.066f, 0, .51f), (.012f, 0, .51f), (.062f, 0, .51f),
        (-.066f, 0, 1), (.012f, 0, 1), (.062f, 0, 1),
        (-.066f, 1, .51f), (.012f, 1, .51f), (.062f, 1, .51f),
    ];

    /// <summary>Gives a shaft's material the preset of a type, and returns the type used: one above 8, read as a byte, is 0.</summary>
    public static int Apply(Material shaft, int kind)
    {
        var type = (byte)kind > LastType ? 0 : (byte)kind;
        var (width, fading, brightness) = Presets[type];
        shaft.SetFloat(MaterialProperty.ConeWidth, width).SetFloat(MaterialProperty.DividePower, fading).SetFloat(MaterialProperty.TexPower, brightness);
        return type;
    }
}

/// <summary>A lamp's beam, which has a material of its own so that each lamp's shaft can take its own type.</summary>
public sealed class BeamShaft : Component
{
    protected override void OnCreate() => Get<MeshRenderer>()?.OwnMaterial();
}
