namespace Chimetown.Game.Character;

/// <summary>What a body was built as: a child's, a youth's, a grown-up's, an elder's, or no person's. Its record reads it.</summary>
public sealed class BodyForm : Component
{
    public AllAges.Form Form;
}
