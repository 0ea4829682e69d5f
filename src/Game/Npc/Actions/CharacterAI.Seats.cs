namespace Chimetown.Game.Npc;

// Which room an entry is in, and the searches for a free seat, bed or vehicle near the one followed.
public sealed partial class CharacterAI
{
    const int SphereBufferSize = 100;
    const float VehicleProbeRise = .1f, SeatProbeRise = 1, BedProbeRise = .1f, SeatHeightReach = 1.5f;

    /// <summary>Room words in entry titles, tested in this order; a later match wins.</summary>
    static readonly (string Word, Room Room)[] TitleRooms =
    [
        ("Kateika", Room.Kateika), ("Rika", Room.Rika), ("Bijut", Room.Bijutsu), ("PC", Room.PC), ("Ongaku", Room.Ongaku),
        ("Tosyo", Room.Tosyo), ("Seitokai", Room.Tosyo), ("Classroom", Room.Classroom), ("Kyoshitsu", Room.Classroom),
    ];

    // Children's bodies, by what follows the kind's prefix in their names.
    static readonly string[] ChildGirlBodies =
    [
        "Aki1", "Aki2", "Angel", "Devil", "Dress", "Dress2", "Fairy1", "Fairy2", "FBX", "Fuyu1", "Fuyu2", "Matsuri", "Miira", "Pajama",
        "Pants1", "Pants2", "Snowman", "Spring_Coat1", "Spring_Coat2", "Spring_Jaji", "Spring_Striped", "Swim", "Towel",
    ];

    static readonly string[] ChildBoyBodies =
    [
        "Aki1", "Aki2", "Angel", "Devil", "Fairy", "FBX", "Fuyu1", "Fuyu2", "Matsuri", "Miira", "Natsu1", "Natsu2", "Natsu3", "Pajama",
        "Snowman", "SpringCoat1", "SpringJaji", "SpringStriped", "Suit", "Swim", "Towel",
    ];

    static readonly int BedLayers = Layers.Mask("Sleep", "FarClip70", "FarClipShort", "FarClipHome", "DestroyHitCamera");

    /// <summary>Sets <see cref="isRoom"/> from the room words in a title; with none, it stays as it is.</summary>
    public void GetRoomFromAITitle(string str)
    {
        foreach (var (word, room) in TitleRooms)
        {
            if (str.Contains(word, StringComparison.Ordinal)) isRoom = room;
        }
    }

    public VehicleBaseController? SearchVehicleCol(Transform trm, float radius)
    {
        VehicleBaseController? best = null;
        foreach (var collider in FindAround(trm, radius, VehicleProbeRise, Layers.AllMask))
        {
            if (collider.GetInParents<VehicleBaseController>() is { RidingCharacter: null } vehicle && NearerToPlayer(vehicle, best))
                best = vehicle;
        }
        return best;
    }

    public SitObject? SitSearchCol(Transform trm, float radius, string LayerName)
    {
        SitObject? best = null;
        foreach (var collider in FindAround(trm, radius, SeatProbeRise, Layers.Mask(LayerName)))
        {
            if (collider.Get<SitObject>() is { } seat && seat.CanSit()
                && MathF.Abs(seat.Transform.Position.Y - Transform.Position.Y) <= SeatHeightReach && NearerToPlayer(seat, best))
                best = seat;
        }
        return best;
    }

    public SleepObject? SleepSearchCol(Transform trm, float radius)
    {
        SleepObject? best = null;
        foreach (var collider in FindAround(trm, radius, BedProbeRise, BedLayers))
        {
            if (collider.Get<SleepObject>() is { } bed && (bed.SleepCnt == 0 || (bed.SleepCnt == 1 && bed.CanSoine)) && NearerToPlayer(bed, best))
                best = bed;
        }
        return best;
    }

    /// <summary>Whether the object wears a child's body; followers do not lie down beside a child.</summary>
    public bool checkSleep(SceneObject go) =>
        StartsWithBody(go.Name, "GirlChild1_", ChildGirlBodies) || StartsWithBody(go.Name, "CorveChild1_", ChildBoyBodies);

    static bool StartsWithBody(string name, string prefix, string[] suffixes)
    {
        foreach (var suffix in suffixes)
        {
            if (name.StartsWith($"{prefix}{suffix}(Player", StringComparison.Ordinal)) return true;
        }
        return false;
    }

    /// <summary>The colliders in a sphere about a point raised above <paramref name="trm"/>, never this NPC's own.</summary>
    ReadOnlySpan<Collider> FindAround(Transform trm, float radius, float rise, int mask)
    {
        Colbuffer ??= new Collider[SphereBufferSize];
        var layer = Owner.Layer;
        Owner.Layer = Layers.IgnoreRaycast;
        var count = Physics.FindInSphere(trm.Position + (Vector3.Up * rise), radius, Colbuffer, mask);
        Owner.Layer = layer;
        return Colbuffer.AsSpan(0, count);
    }

    static bool NearerToPlayer(Component candidate, Component? best) =>
        best is null || (SystemManager.Instance.OrNull() is { } world
            && world.GetDistancePlayer(candidate.Transform.Position) < world.GetDistancePlayer(best.Transform.Position));
}
