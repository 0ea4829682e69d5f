/*
 * Holds what the radar maps share: showing and hiding, following the player, and a pool of marks
 * for each kind of character. Positions are read only when a refresh method is called, so
 * subclasses decide how often the map moves.
 */
namespace Chimetown.Game.World;

/// <summary>A camera that looks straight down on the player, with marks floating below it.</summary>
public abstract class MapCameraBase : Component
{
    /// <summary>
    /// Heights above each one's own position. On level ground the player's mark lies over the
    /// others and all stay below the camera.
    /// </summary>
    const float CameraHeight = 100, PlayerMarkHeight = 90, MarkHeight = 80;

    readonly List<SceneObject> enemyMarks = [];

    public required Template MarkEnemy;
    public required SceneObject MarkGreen, MapCanvas;
    public required Transform MarkParent;

    protected static SystemManager World => SystemManager.Instance;

    public void CameraPosRefresh()
    {
        var player = World.m_Charactertransform;
        Transform.Position = player.Position + Vector3.Up * CameraHeight;
        MarkGreen.Transform.SetPose(player.Position + Vector3.Up * PlayerMarkHeight, player.Rotation);
    }

    public void EnemyPosMake() => Place(enemyMarks, MarkEnemy, World.BattleObj[World.m_CharaNum].List);

    protected override void OnCreate() => SetShown(false);

    protected void SetShown(bool shown) => Owner.Active = MapCanvas.Active = shown;

    /// <summary>Puts one mark over each character, reusing the marks of the last time.</summary>
    protected void Place(List<SceneObject> marks, Template template, List<SceneObject> characters)
    {
        // Both the count of marks placed and the index of the next free one, so destroyed
        // characters leave no gaps.
        var used = 0;
        foreach (var character in characters)
        {
            if (!character.Exists()) continue;
            if (used == marks.Count) marks.Add(template.Copy(MarkParent));
            marks[used++].Transform.SetPose(character.Transform.Position + Vector3.Up * MarkHeight, Quaternion.Euler(0, 180, 0));
        }

        // With five marks and three living characters, the last two are destroyed and dropped.
        // Each kind of mark therefore needs its own list.
        for (var spare = used; spare < marks.Count; spare++) marks[spare].Destroy();
        marks.RemoveRange(used, marks.Count - used);
    }
}
