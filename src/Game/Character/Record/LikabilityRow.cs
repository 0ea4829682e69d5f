namespace Chimetown.Game.Character;

/// <summary>
/// A character's likability toward every id. Both reading and writing pass the all-ages cap,
/// so neither an old save nor a change of body can make a couple of two who may not be one.
/// </summary>
public sealed class LikabilityRow(CharacterStatus owner)
{
    public int Length => owner.StoredLikability.Length;

    /// <summary>An id outside the row, such as the -1 of an unsaved character, reads 0 and ignores writes.</summary>
    public short this[int id]
    {
        get => Holds(id) ? Capped(id, owner.StoredLikability[id]) : (short)0;
        set
        {
            if (Holds(id))
                owner.StoredLikability[id] = Capped(id, value);
        }
    }

    bool Holds(int id) => id >= 0 && id < Length;

    short Capped(int id, short value) =>
        value <= AllAges.FriendshipCap || AllAges.AllowsRomance(owner, CharacterStatus.Find(id)) ? value : AllAges.FriendshipCap;
}
