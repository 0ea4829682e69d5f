namespace Chimetown.Game.Npc;

/// <summary>Holds the brains and the timetables that characters copy when they start.</summary>
public sealed partial class AIManager : Component
{
    /// <summary>The timetables a character can load when it starts.</summary>
    public enum AI_TimeType { None, YouchienRun2Boy, BeautySalon }

    public static AIManager? Instance { get => field.OrNull(); private set; }

    /// <summary>The castle's retainers on the left and on the right.</summary>
    public CharacterAI? AI_Shiro_KeraiL, AI_Shiro_KeraiR;

    /// <summary>Two kindergarten boys racing each other, and the beauty salon's day.</summary>
    public CharacterAI_Time? YouchienRun2Boy, BeautySalon;

    protected override void OnCreate() => Instance = this;

    public CharacterAI? GetAI(AI_type ai_type) => ai_type switch
    {
        AI_type.Shiro_KeraiL => AI_Shiro_KeraiL,
        AI_type.Shiro_KeraiR => AI_Shiro_KeraiR,
        _ => null,
    };

    public CharacterAI_Time? GetAI_Time(AI_TimeType ai_type) => ai_type switch
    {
        AI_TimeType.YouchienRun2Boy => YouchienRun2Boy,
        AI_TimeType.BeautySalon => BeautySalon,
        _ => null,
    };
}
