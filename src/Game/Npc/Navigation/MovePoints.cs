namespace Chimetown.Game.Npc;

/// <summary>A chain of move points, in walking order.</summary>
public sealed class MovePoints : Component
{
    /// <summary>A note for whoever lays the chain out (setumei is an explanation).</summary>
    public string Setumei = "";

    /// <summary>The points that the chain comes from.</summary>
    public Transform?[] MovePointCnct0 = [];

    public Transform?[] MovePoint = [];

    /// <summary>The points that the chain leads on to.</summary>
    public Transform?[] MovePointCnct1 = [];
}
