namespace Chimetown.Game.Save;

/// <summary>Part of a shop that can be hit. The first blow turns its clerks against the attacker.</summary>
public sealed class ShopDestroyTrigger : Health
{
    const int Grudge = -100;

    /// <summary>The clerks themselves, or else the kinds to look them up by.</summary>
    public SceneObject?[] Clerk = [];
    public CafeOrder.ShopCharaType[] m_shopCharaType = [];

    public override void Damage(Blow blow)
    {
        if (!Enabled) return;
        Enabled = false;
        if (m_shopCharaType.Length > 0 && !Clerk.FirstOrDefault().Exists())
        {
            Clerk = Array.ConvertAll(m_shopCharaType, type => StudentManager.Instance?.GetClerkFromType(type));
        }

        if (blow.Attacker.OrNull()?.Get<CharacterStatus>() is not { } attacker) return;

        foreach (var clerk in Clerk)
        {
            if (!clerk.Exists()) continue;
            clerk.Get<CharacterAI>()?.AttackerAdd(attacker.Owner);
            clerk.Get<CharacterStatus>()?.AddLike(attacker.ID, Grudge);
            SystemManager.Instance.HumanConveniRunaway = true;
        }
    }
}
