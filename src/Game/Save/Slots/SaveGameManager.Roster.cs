namespace Chimetown.Game.Save;

public sealed partial class SaveGameManager
{
    const int FirstBodyguardId = 10000;

    static readonly Vector3 nowhere = new(5000);

    /// <summary>The ids whose characters are women whatever their templates say.</summary>
    static readonly int[] women = [1, 105, 113, 114, 119, 131, 140];

    readonly Dictionary<int, CharacterStatus> standIns = [];

    /// <summary>The record of an id. One that has no live character gets a hidden stand-in, which keeps its save until it appears.</summary>
    /// <param name="Deep">Also looks at the main characters and the player's bodyguards.</param>
    public CharacterStatus? GetCharacterStatusFromID(int cid, bool Deep)
    {
        if (Deep)
        {
            if (MainRecords.FirstOrDefault(main => main.ID == cid) is { } main) return main;
            if (cid >= FirstBodyguardId) return World.m_CharacterStatus.DefenderChara.ElementAtOrDefault(cid - FirstBodyguardId)
                .OrNull()?.Get<CharacterStatus>();
        }

        if (Roster.Find(cid).OrNull()?.Get<CharacterStatus>() is { } record)
        {
            if (women.Contains(cid)) record.Sex = 1;
            return record;
        }

        foreach (var loaded in StudentManager.Instance?.MobResources ?? [])
        {
            if (loaded.OrNull()?.Get<CharacterStatus>() is { } mob && mob.ID == cid) return mob;
        }

        return cid <= 0 ? null : standIns.GetValueOrDefault(cid).OrNull() ?? MakeStandIn(cid);
    }

    CharacterStatus MakeStandIn(int id)
    {
        var record = standIns[id] = SaveRecords.Blank(id);
        (record.Owner.Active, record.Transform.Position) = (false, nowhere);
        record.Owner.Spawn();
        StudentManager.Instance?.MobResources.Add(record.Owner);
        return record;
    }
}
