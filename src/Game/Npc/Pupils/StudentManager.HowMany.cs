namespace Chimetown.Game.Npc;

public partial class StudentManager
{
    /// <summary>How full the school is. A member's name is also the text key of its label.</summary>
    public enum HowMany
    {
        Max, Many, Normal, Few, VeryLittle,
    }
}
