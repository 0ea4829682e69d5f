namespace Chimetown.Game.Character;

/// <summary>Changes a townsperson's clothes. A costume is a whole body, so all that makes the character moves over to a new one.</summary>
public sealed partial class CharacterBaseManager : Component
{
    public static CharacterBaseManager? Instance { get => field.OrNull(); private set; }

    protected override void OnCreate() => Instance = this;
}
