using Chimetown.Content.Modelling;
using static Chimetown.Content.Modelling.Palette;

namespace Chimetown.Content.Combat;

/// <summary>
/// The tax officers' tricks: a spell that stacks towers of coins round them, open at the front, each tower taking a few hits, and a
/// punch that knocks coins out of the victim's purse into theirs.
/// </summary>
public static class CoinBarrier
{
    const int Towers = 8;
    const float Ring = .75f, TowerHealth = 5;

    public static readonly ItemType Spell = new() { Name = "CoinBarrier", Capacity = 1 };

    /// <summary>Gives a dressed character the barrier, the spell in its right hand and the coin punch.</summary>
    public static void Arm(SceneObject figure)
    {
        figure.Add<AddBarrier>();
        figure.Add<AttackCoin>();
        var towers = new Health[Towers];
        var barrier = figure.Child("CoinBarrier");
        for (var i = 0; i < Towers; i++)
        {
            // The ring starts behind and goes round both sides, so that the piece left out is the one in front.
            var angle = 180 + (i % 2 == 0 ? 1 : -1) * ((i + 1) / 2) * (360f / Towers);
            var tower = barrier.Child($"CoinTower{i}", Quaternion.Euler(0, angle, 0) * (Vector3.Forward * Ring));
            tower.Adopt(Tower(i).ToObject("Look"));
            tower.Add(new CapsuleCollider { Center = Vector3.Up * .5f, Radius = .14f, Height = 1 });
            tower.Add<BarrierCoin>();
            towers[i] = tower.Add(new Health { m_MaxHealth = TowerHealth, IsBarrierLife = true, m_DeactivateOnDeath = true });
        }
        barrier.Add(new BarrierScript { btype = BarrierScript.BarrierType.CoinTubeHalf, Objs = towers });

        if (figure.Require<Rig>()[HumanBone.RightHand]?.Owner is not { } hand) return;
        var spell = hand.Child("CoinBarrierSpell");
        spell.Active = false;
        spell.Add(new MagicItem { Type = Spell, m_UseDelay = 4 });
        figure.Get<Inventory>()?.PickupItem(Spell, 1);
    }

    // A stack of gold coins, a little uneven, with a silver one here and there.
    static Model Tower(int seed) => new Model().Row(9, (0, .11, 0), (m, level) =>
        m.Cylinder((level + seed) % 4 == 0 ? Silver.Glossy : Gold.Glossy, ((level * 7 + seed) % 3 * .006, 0, 0), .12f, .09f, sides: 14)
            .Ring(Brass, .12f, ((level * 7 + seed) % 3 * .006, .045, 0), .008f, sides: 14));
}
