namespace Chimetown.Game.Character;

/// <summary>The health of anything in town that can be hurt.</summary>
public partial class Health : Vitals
{
    /// <summary>Invincible for good, whereas <see cref="Vitals.m_Invincible"/> comes and goes.</summary>
    public bool m_Muteki;

    public override void Damage(Blow blow)
    {
        if (!m_Muteki) base.Damage(blow);
    }
}
