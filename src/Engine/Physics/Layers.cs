namespace Chimetown.Engine;

/// <summary>The 32 layers: their numbers, names and which of them meet. A mask has bit N set for layer N.</summary>
public static class Layers
{
    public const int Count = 32;

    /// <summary>Ground, buildings and everything else that is simply there.</summary>
    public const int Default = 0;
    public const int SeeThrough = 1;
    /// <summary>Left out of queries unless their mask asks for it.</summary>
    public const int IgnoreRaycast = 2;
    /// <summary>Water stops rays and fires zones, but never holds a body up.</summary>
    public const int Water = 4;
    public const int UI = 5;
    public const int Gizmo = 6;
    /// <summary>Loose household things, drawn within 25 m.</summary>
    public const int FarClipHomeDestroy = 8;
    /// <summary>Loose props that the camera passes through.</summary>
    public const int DestroyObject = 9;
    public const int MovePoint = 11;
    /// <summary>The hips of a limp character.</summary>
    public const int Ragdoll = 13;
    /// <summary>Things that traffic does not brake for.</summary>
    public const int AICollisionIgnored = 15;
    public const int Marker = 17;
    /// <summary>Drawn within 70 m.</summary>
    public const int FarClip70 = 18;
    public const int Vehicle = 19;
    public const int CarCol = 20;
    public const int Sit = 21;
    /// <summary>Furniture, drawn within 25 m.</summary>
    public const int FarClipHome = 22;
    /// <summary>Loose props that the camera stops at.</summary>
    public const int DestroyHitCamera = 23;
    public const int Sleep = 24;
    /// <summary>Drawn within 15 m.</summary>
    public const int FarClipShort = 25;
    /// <summary>Drawn within 30 m.</summary>
    public const int FarClip30 = 26;
    public const int Overlay = 27;
    /// <summary>Shells, shards and the like: they bounce off the world but not off people.</summary>
    public const int Debris = 28;
    public const int Enemy = 30;
    /// <summary>Every character that is not an enemy.</summary>
    public const int Player = 31;

    public const int AllMask = ~0;
    /// <summary>What a query sees when it is given no mask.</summary>
    public const int QueryMask = ~(1 << IgnoreRaycast);
    public const int CharacterMask = 1 << Player | 1 << Enemy;
    /// <summary>What a character can stand on or bump into (0x27FFD7E9).</summary>
    public const int FloorMask = ~(1 << SeeThrough | 1 << IgnoreRaycast | 1 << Water | 1 << MovePoint | 1 << Ragdoll
        | 1 << Overlay | 1 << Debris | CharacterMask);

    /// <summary>Layers that only queries see: they meet no other layer.</summary>
    internal const int QueryOnlyMask = 1 << UI | 1 << Gizmo | 1 << MovePoint | 1 << Marker | 1 << Overlay;

    static readonly string[] Names =
    [
        "Default", "SeeThrough", "Ignore Raycast", "", "Water", "UI", "Gizmo", "",
        "FarClipHomeDestroy", "DestroyObject", "", "MovePoint", "", "Ragdoll", "", "AICollisionIgnored",
        "", "Marker", "FarClip70", "Vehicle", "CarCol", "Sit", "FarClipHome", "DestroyHitCamera",
        "Sleep", "FarClipShort", "FarClip30", "Overlay", "Debris", "", "Enemy", "Player",
    ];

    static readonly int[] Matrix = new int[Count];

    static Layers() => Reset();

    /// <summary>Raised when the matrix changes.</summary>
    internal static event Action? Changed;

    /// <summary>The number of a named layer, or -1.</summary>
    public static int Number(string name) => name.Length == 0 ? -1 : Array.IndexOf(Names, name);

    public static string Name(int layer) => Names[layer];

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int Mask(params ReadOnlySpan<string> names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            var layer = Number(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    public static bool InMask(int layer, int mask) => (mask >> layer & 1) != 0;

    /// <summary>Whether colliders of two layers raise contacts and zone events with each other.</summary>
    public static bool Meet(int a, int b) => InMask(b, Matrix[a]);

    /// <summary>The mask of the layers that meet this one.</summary>
    public static int MetBy(int layer) => Matrix[layer];

    public static void SetMeet(int a, int b, bool meet)
    {
        if (Meet(a, b) == meet) return;
        Matrix[a] ^= 1 << b;
        if (a != b) Matrix[b] ^= 1 << a;
        Changed?.Invoke();
    }

    /// <summary>Restores the default matrix.</summary>
    public static void Reset()
    {
        for (var layer = 0; layer < Count; layer++)
            Matrix[layer] = InMask(layer, QueryOnlyMask) ? 0 : ~QueryOnlyMask;

        foreach (var layer in (ReadOnlySpan<int>)[Player, Enemy, Ragdoll, Debris])
            SetMeet(Debris, layer, false);
    }
}
