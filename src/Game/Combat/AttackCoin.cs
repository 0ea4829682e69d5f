namespace Chimetown.Game.Combat;

/// <summary>The coin punch: it knocks money out of the victim's purse into the attacker's.</summary>
public sealed class AttackCoin : Component
{
    /// <summary>A punch takes this share of every whole 500 in the purse.</summary>
    const int MoneyStep = 500;

#pragma warning disable CS8981 // The game's own name for the kinds of coin attack.
    public enum type { CoinGet, CoinThrow }
#pragma warning restore CS8981

    public string CoinGetObjRes = "Item/Obj_CoinLowGet";

    // Every punch of the one who carries it knocks coins loose.
    protected override void OnStart() => Owner.Listen<SceneObject>(CharacterEvents.MeleeStruck, Punched);

    protected override void OnDestroy() => Owner.Unlisten<SceneObject>(CharacterEvents.MeleeStruck, Punched);

    void Punched(SceneObject victim)
    {
        if (Get<CharacterStatus>() is { } attacker && victim.Get<CharacterStatus>() is { } target)
        {
            Attack(type.CoinGet, attacker, victim.Transform, target, 0);
        }
    }

    public void Attack(type type, CharacterStatus attackerStatus, Transform targetNode, CharacterStatus targetStatus, float strongNum)
    {
        if (type != AttackCoin.type.CoinGet) return;
        var rise = targetNode.WorldScale.Y + Dice.Range(0, .5f);
        var coin = Assets.Require<Template>(CoinGetObjRes).Copy(targetNode.Position + Vector3.Up * rise, Quaternion.Identity);
        coin.Get<CoinGetAnime>()?.charatrm = attackerStatus.Transform;
        if (targetStatus.Money < 1) return;

        var taken = TakenBy(strongNum, targetStatus.Money);
        targetStatus.AddMoney(-taken);
        attackerStatus.AddMoney(taken);
        if (targetStatus.Get<CharacterAI>() is { m_CapsuleCollider.Enabled: true } mind) mind.OnDamage(attackerStatus.Owner, true);
    }

    /// <summary>How much a punch of some strength knocks out of a purse.</summary>
    public static int TakenBy(float strongNum, int money) => (int)((strongNum == 0 ? 1 : strongNum) * (money / MoneyStep));
}
