namespace Chimetown.Game.Foundation;

/// <summary>A built-in text resource.</summary>
public sealed class TextFile(string text) : Asset
{
    public string Text => text;
}

/// <summary>The built-in rows of one of <see cref="Localize"/>'s tables.</summary>
public sealed class WordTable(Localize.Word[] rows) : Asset
{
    public IReadOnlyList<Localize.Word> Rows => rows;
}
