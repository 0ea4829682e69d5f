namespace Chimetown.Game.World;

/// <summary>Shows the game's version on its label.</summary>
public sealed class VersionGetText : Component
{
    protected override void OnCreate() => Require<Label>().Text = Localize.FindButton("Ver. ") + Host.Version;
}
