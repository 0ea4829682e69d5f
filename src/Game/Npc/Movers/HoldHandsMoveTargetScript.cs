namespace Chimetown.Game.Npc;

/// <summary>Marks, on a child, a character who is holding hands, for the edit overlay.</summary>
public sealed class HoldHandsMoveTargetScript : Component;
