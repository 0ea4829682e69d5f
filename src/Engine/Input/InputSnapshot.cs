namespace Chimetown.Engine;

/// <summary>The state of keyboard and mouse for one frame, filled in by the window or by a script.</summary>
public sealed class InputSnapshot
{
    /// <summary>One bit for each <see cref="Key"/> that is held.</summary>
    public UInt128 Keys { get; set; }

    /// <summary>In pixels from the bottom-left corner.</summary>
    public Vector2 Pointer { get; set; }

    /// <summary>Wheel notches this frame; positive is away from the player.</summary>
    public float Wheel { get; set; }

    /// <summary>The characters typed this frame.</summary>
    public string Typed { get; set; } = "";

    public bool this[Key key]
    {
        get => (Keys & Bit(key)) != 0;
        set => Keys = value ? Keys | Bit(key) : Keys & ~Bit(key);
    }

    internal static UInt128 Bit(Key key) => UInt128.One << (int)key;
}
