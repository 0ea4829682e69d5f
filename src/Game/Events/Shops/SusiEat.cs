namespace Chimetown.Game.Events;

/// <summary>A piece of sushi that a seated eater takes up with the chopsticks.</summary>
public sealed class SusiEat : Component
{
    public SceneObject? Susi, Hasi;
    public Transform? HandR, HasiPosition;

    public bool IsInteractionReady() => Susi is { Active: true } piece && piece.Exists() && SystemManager.Instance.OrNull()?.isCharacterSitting == true;

    public void Interact() => Susi?.Active = false;
}
