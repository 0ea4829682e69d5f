namespace Chimetown.Game.Save;

public sealed partial class SaveGameManager
{
    const int FirstBodyguardId = 10000, ClassSize = 16;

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
            if (cid >= FirstBodyguardId) return World.m_CharacterStatus.DefenderChara.ElementAtOrDefault(cid - FirstBodyguardId).OrNull()?.Get<CharacterStatus>();
        }

        if (Rostered(cid).OrNull()?.Get<CharacterStatus>() is { } record)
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

    static SceneObject? Rostered(int id) => id switch
    {
        100 => World.ChangeCharacter[2],
        101 => World.ChangeCharacter[3],
        144 => World.ChangeCharacter[4],
        _ => StudentManager.Instance is { } school ? Townsperson(school, id) : null,
    };

    static SceneObject? Townsperson(StudentManager school, int id) => id switch
    {
        >= 1 and <= 6 * ClassSize => Classroom(school, (id - 1) / ClassSize).ElementAtOrDefault((id - 1) % ClassSize),
        111 => school.Teacher_Kyoto,
        112 => school.Teacher_Kokugo,
        113 => school.Teacher_Eigo,
        114 => school.Teacher_Sugaku,
        115 => school.Teacher_Rika,
        116 => school.Teacher_Kateika,
        118 => school.Teacher_PC,
        119 => school.Teacher_Ongaku,
        120 => school.Teacher_TaiikuMan1,
        122 => school.Teacher_TaiikuWoMan1,
        124 => school.Teacher_Kokugo2,
        _ => Listed(school.Clerks, id, [146, 147, 145, 138, 0, 148, 143, 141, 149, 142, 0, 134, 128, 104])
            ?? Listed(school.MobOthers, id, [130, 131, 0, 0, 105, 140, 127, 137, 126])
            ?? Listed(school.Polices, id, [135, 136]),
    };

    static IReadOnlyList<SceneObject?> Classroom(StudentManager school, int index) => index switch
    {
        0 => school.Students1_1,
        1 => school.Students1_2,
        2 => school.Students2_1,
        3 => school.Students2_2,
        4 => school.Students3_1,
        _ => school.Students3_2,
    };

    /// <param name="ids">The id of each place in the list; 0 where a place has none.</param>
    static SceneObject? Listed(IReadOnlyList<SceneObject?> list, int id, ReadOnlySpan<int> ids) => id > 0 ? list.ElementAtOrDefault(ids.IndexOf(id)) : null;

    CharacterStatus MakeStandIn(int id)
    {
        var record = standIns[id] = SaveRecords.Blank(id);
        (record.Owner.Active, record.Transform.Position) = (false, nowhere);
        record.Owner.Spawn();
        StudentManager.Instance?.MobResources.Add(record.Owner);
        return record;
    }
}
