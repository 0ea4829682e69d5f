namespace Chimetown.Game.Npc;

/// <summary>A pupil's way to school, which goes in front of the day's lessons.</summary>
public sealed class GotoSchoolAIset : Component
{
    public CharacterAI_Set? GotoSchoolAI;
}
