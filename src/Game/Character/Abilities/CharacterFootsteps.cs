namespace Chimetown.Game.Character;

/// <summary>Footfalls, which only the character that the player controls makes.</summary>
public sealed class CharacterFootsteps : Footsteps
{
    public void ActiveTrigger(bool bl)
    {
        if (Sounds.Count > 0)
        {
            Enabled = bl;
        }
    }
}
