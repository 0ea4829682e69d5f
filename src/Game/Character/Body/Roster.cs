/*
 * Finds the field or array element, in the system manager or the school manager, that belongs to
 * an id. Find and Put both go through Slot, which returns a reference, so one lookup serves
 * reading and writing. An id without a place gets a reference to noSlot instead, and Put uses that
 * to tell whether its write reached a real slot.
 */
namespace Chimetown.Game.Character;

/// <summary>Which of the world's fixed slots holds the body of each id.</summary>
public static class Roster
{
    // The id of each place in a list; 0 where a place has none.
    static readonly int[] MainIds = [0, 0, 100, 101, 144];
    static readonly int[] ClerkIds = [146, 147, 145, 138, 0, 148, 143, 141, 149, 142, 0, 134, 128, 104];
    static readonly int[] OtherIds = [130, 131, 0, 0, 105, 140, 127, 137, 126];
    static readonly int[] PoliceIds = [135, 136];

    /// <summary>Stands in for the slot of an id that has none; always empty between calls.</summary>
    static SceneObject? noSlot;

    public static SceneObject? Find(int id) => Slot(id);

    /// <summary>False when the id has no slot.</summary>
    public static bool Put(int id, SceneObject body)
    {
        // An id without a slot sends this write to noSlot, so noSlot staying null means a real
        // slot took the body. It must be nulled again before returning, or Find would give this
        // body for other ids that have no slot.
        Slot(id) = body;
        var hasSlot = noSlot is null;
        noSlot = null;
        return hasSlot;
    }

    static ref SceneObject? Slot(int id)
    {
        // Must come before the tables: they are padded with 0, which an id of 0 would match.
        if (id <= 0) return ref noSlot;
        // Looked up before the school, so these ids work without a StudentManager; 101 gives index
        // 3.
        if (MainIds.Contains(id)) return ref Place(SystemManager.Instance.ChangeCharacter, Array.IndexOf(MainIds, id));
        if (StudentManager.Instance is not { } school) return ref noSlot;
        if (ClerkIds.Contains(id)) return ref Place(school.Clerks, Array.IndexOf(ClerkIds, id));
        if (OtherIds.Contains(id)) return ref Place(school.MobOthers, Array.IndexOf(OtherIds, id));
        if (PoliceIds.Contains(id)) return ref Place(school.Polices, Array.IndexOf(PoliceIds, id));
        switch (id)
        {
            case 111: return ref school.Teacher_Kyoto;
            case 112: return ref school.Teacher_Kokugo;
            case 113: return ref school.Teacher_Eigo;
            case 114: return ref school.Teacher_Sugaku;
            case 115: return ref school.Teacher_Rika;
            case 116: return ref school.Teacher_Kateika;
            case 118: return ref school.Teacher_PC;
            case 119: return ref school.Teacher_Ongaku;
            case 120: return ref school.Teacher_TaiikuMan1;
            case 122: return ref school.Teacher_TaiikuWoMan1;
            case 124: return ref school.Teacher_Kokugo2;
            // Ids count from 1, so the first id of a class takes index 0.
            default: return ref Place(ClassOf(school, id), (id - 1) % StudentManager.ClassSize);
        }
    }

    /// <summary>
    /// Covers lists shorter than their id table, and the empty list of an unknown classroom.
    /// </summary>
    static ref SceneObject? Place(SceneObject?[] list, int index) => ref index < list.Length ? ref list[index] : ref noSlot;

    static SceneObject?[] ClassOf(StudentManager school, int id) => StudentManager.GetClassroomFromID(id) switch
    {
        11 => school.Students1_1,
        12 => school.Students1_2,
        21 => school.Students2_1,
        22 => school.Students2_2,
        31 => school.Students3_1,
        32 => school.Students3_2,
        _ => [],
    };
}
