namespace Chimetown.Engine;

/// <summary>Keyboard and mouse as they are in this frame.</summary>
public static class Input
{
    static UInt128 held, heldBefore;

    /// <inheritdoc cref="InputSnapshot.Pointer"/>
    public static Vector2 Pointer { get; private set; }

    public static Vector2 PointerDelta { get; private set; }

    /// <inheritdoc cref="InputSnapshot.Wheel"/>
    public static float Wheel { get; private set; }

    /// <inheritdoc cref="InputSnapshot.Typed"/>
    public static string Typed { get; private set; } = "";

    public static bool AnyPressed => (held & ~heldBefore) != 0;

    public static bool Held(Key key) => (held & InputSnapshot.Bit(key)) != 0;

    /// <summary>Went down in this frame.</summary>
    public static bool Pressed(Key key) => (held & ~heldBefore & InputSnapshot.Bit(key)) != 0;

    /// <summary>Came up in this frame.</summary>
    public static bool Released(Key key) => (heldBefore & ~held & InputSnapshot.Bit(key)) != 0;

    internal static void Take(InputSnapshot snapshot)
    {
        (heldBefore, held) = (held, snapshot.Keys);
        PointerDelta = snapshot.Pointer - Pointer;
        (Pointer, Wheel, Typed) = (snapshot.Pointer, snapshot.Wheel, snapshot.Typed);
    }

    internal static void Reset()
    {
        Take(new());
        Take(new());
    }
}
