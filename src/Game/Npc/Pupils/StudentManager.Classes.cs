namespace Chimetown.Game.Npc;

// A class is numbered by its year and its room: 21 is the first class of the second year.
public partial class StudentManager
{
    public const int ClassSize = 16, ClassCount = 6;

    /// <summary>The class of a pupil's id; -1 for any other id.</summary>
    public static int GetClassroomFromID(int IDnum)
    {
        var index = (IDnum - 1) / ClassSize;
        return IDnum < 1 || index >= ClassCount ? -1 : (((index / 2) + 1) * 10) + (index % 2) + 1;
    }

    public static string GetClassroomStringFromClassNum(int ClassNum) =>
        ClassNum is 11 or 12 or 21 or 22 or 31 or 32 ? $"{ClassNum / 10}-{ClassNum % 10}" : "";
}
