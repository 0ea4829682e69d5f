namespace Chimetown.Game.Events;

/// <summary>
/// A served sushi set: the board (geta) with the sushi on it, tea, chopsticks on their rest and the soy dish. It tells the eater what
/// was served, which decides how the first bite goes down.
/// </summary>
public sealed partial class SusiEatTrigger : Component
{
    public SceneObject? SushiObj;

    public SushiType sushitype;

    /// <summary>Where the pieces of the set stand: tea (ocha), chopstick rest (hasi oki), chopsticks, soy dish and board.</summary>
    public Transform? OchaPosition, HasiOkiPosition, HasiPosition, SyouyuSaraPosition, SusiGetaPosition;

    /// <summary>The serving board, and the sushi on it (nakami: what is inside).</summary>
    public SceneObject? Susigeta, SusiNakami;
}
