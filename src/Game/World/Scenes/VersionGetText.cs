namespace Chimetown.Game.World;

public static class GameVersion
{
    public static string Text { get; } = typeof(GameVersion).Assembly.GetName().Version!.ToString(3);

    /// <summary>The version without its dots.</summary>
    public static int Number => int.Parse(Text.Replace(".", ""));
}

/// <summary>Shows the game's version on its label.</summary>
public sealed class VersionGetText : Component
{
    protected override void OnCreate() => Require<Label>().Text = Localize.FindButton("Ver. ") + GameVersion.Text;
}
