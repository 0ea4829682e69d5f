namespace Chimetown.Game.Npc;

// What the navigation agent is doing, copied each step so that a developer can watch it, and its way drawn on request.
public sealed partial class CharacterAI
{
    public bool GotoLogON, Nav_DrawPath;
    public bool Nav_PathPending, Nav_HasPath, Nav_UpdatePos;
    public PathStatus Nav_pathStatus;
    public Vector3 Nav_NextPos;
    public int Nav_Corners;
    public Vector3[] Nav_Path = [];

    /// <summary>Draws the way; added the first time it is asked for.</summary>
    public Stroke? line;
}
