/*
 * Keeps three parallel arrays, Enemy, EnemyName and EnemyTag, packed from index 0, with hits as
 * the number filled. Zone entries go through Add and exits through DeleteHitEnemy, both only while
 * the owner carries the player's tag. A change must move all three arrays together, or a name and
 * tag would belong to someone else.
 */
namespace Chimetown.Game.Combat;

/// <summary>The player's list of who is touching it, up to six, which the fists take their target from. Enemies crowd out friends.</summary>
public sealed partial class EnemyHitTrigger : Component
{
    public const int Most = 6;

    public SceneObject?[] Enemy = new SceneObject?[Most];
    public bool Enter;
    public int hits;
    public string[] EnemyName = ["", "", "", "", "", ""], EnemyTag = ["", "", "", "", "", ""];
    public bool FriendTarget;

    protected override void OnZoneEnter(Collider other)
    {
        if (Owner.Tag != SystemManager.PlayerTag || other.IsZone || !Counts(other.Owner.Tag)) return;
        Add(other.Owner);
    }

    protected override void OnZoneExit(Collider other)
    {
        if (Owner.Tag != SystemManager.PlayerTag || !Counts(other.Owner.Tag)) return;
        var index = Array.IndexOf(Enemy, other.Owner);
        if (index >= 0) DeleteHitEnemy(index);
    }

    public void Add(SceneObject character)
    {
        var isEnemy = character.Tag == CharacterParts.EnemyTag;
        if (hits < Most)
        {
            (Enemy[hits], EnemyName[hits], EnemyTag[hits]) = (character, character.Status?.Name ?? "", character.Tag);
            // The newcomer sits at index hits but is not yet counted, so the sweep spares it and
            // the shifts carry it down. With friend, enemy, friend held, an arriving enemy brings
            // hits down to 1 and then up to 2.
            if (FriendTarget && isEnemy) RemoveFriends();
            if (!isEnemy) FriendTarget = true;
            hits++;
        }
        Enter = true;
    }

    public void DeleteHitEnemy(int i)
    {
        // Closes the gap; i must be a filled index, since hits drops whatever the entry held.
        for (var j = i; j < Most - 1; j++) (Enemy[j], EnemyName[j], EnemyTag[j]) = (Enemy[j + 1], EnemyName[j + 1], EnemyTag[j + 1]);
        (Enemy[Most - 1], EnemyName[Most - 1], EnemyTag[Most - 1]) = (null, "", "");
        if (--hits <= 0) (hits, Enter) = (0, false);
    }

    public void DeleteAll()
    {
        Array.Clear(Enemy);
        Array.Fill(EnemyName, "");
        Array.Fill(EnemyTag, "");
        (FriendTarget, hits, Enter) = (false, 0, false);
    }

    static bool Counts(string tag) => tag is CharacterParts.TownTag or "Character 2" or CharacterParts.EnemyTag;

    // Only the filled entries go, so that the count stays the number held.
    void RemoveFriends()
    {
        // Backwards, because each removal shifts later entries down and a forward walk would skip
        // one.
        for (var i = hits - 1; i >= 0; i--)
        {
            if (Enemy[i] is not null && EnemyTag[i] != CharacterParts.EnemyTag) DeleteHitEnemy(i);
        }
    }
}
