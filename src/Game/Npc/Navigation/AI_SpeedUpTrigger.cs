namespace Chimetown.Game.Npc;

/// <summary>A zone that sets the walking speed of its own object's controller when a townsperson comes into it.</summary>
public sealed class AI_SpeedUpTrigger : Component
{
    public float speed = 1;

    protected override void OnZoneEnter(Collider other)
    {
        if (other.Owner.Tag == "Character 1") Get<CharacterAI>()?.SetSpeed(speed);
    }
}
