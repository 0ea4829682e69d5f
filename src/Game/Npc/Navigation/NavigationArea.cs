namespace Chimetown.Game.Npc;

/// <summary>Marks a surface, such as a prop that the player has placed, that characters may walk on and must walk round.</summary>
public sealed class NavigationArea : Component
{
    /// <summary>The kind of ground it is, handed on with its shapes.</summary>
    public int area;

    protected override void OnStart()
    {
        NavigationBuilder.Spawn();
        NavigationBuilder.instance?.AddArea(this);
    }

    protected override void OnDestroy()
    {
        if (NavigationBuilder.instance.Exists()) NavigationBuilder.instance.RemoveArea(this);
    }
}
