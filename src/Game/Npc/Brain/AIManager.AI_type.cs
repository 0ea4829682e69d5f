namespace Chimetown.Game.Npc;

public partial class AIManager
{
    /// <summary>The template controllers an NPC can copy when it starts.</summary>
    public enum AI_type
    {
        None, Shiro_KeraiL, Shiro_KeraiR,
    }
}
