namespace Chimetown.Game.Combat;

/// <summary>Armour lying about: the player who walks into it puts it on, and it is gone.</summary>
public sealed class ShieldUpTrigger : Component
{
    const float MessageSeconds = 3;

    /// <summary>The armour it gives.</summary>
    public int amount = 100;

    /// <summary>The most armour the wearer can then have.</summary>
    public int SetMax = 101;

    protected override void OnZoneEnter(Collider other)
    {
        if (other.IsZone || !Owner.Active || other.Owner.Tag != SystemManager.PlayerTag) return;
        if (other.Owner.Get<CharacterHealth>() is not { } health) return;
        health.SetMaxShield(SetMax);
        health.SetShieldAmount(Math.Min(SetMax, amount));
        SoundManager.Instance.PlaySe("se_shield2");
        CharacterParts.TheWorld?.MessageAdd(Localize.FindKey("アーマーを手に入れた！"), MessageSeconds);
        Owner.Active = false;
        Owner.Destroy();
    }
}
