/*
 * Changes money, hunger and the growing stats within limits and queues a save after each change;
 * the three stats share Grow, which can also announce the gain. A charm is stored only as the play
 * second at which it ends, with 0 for off. TimeCharmStart writes that second, TimeMinusCharm
 * clears it once it has passed, and HasCharm reads what is left, so expiry depends on
 * TimeMinusCharm being called regularly.
 */
using System.Globalization;

namespace Chimetown.Game.Character;

// Money, hunger, the three stats that grow, and the timed charms.
public sealed partial class CharacterStatus
{
    const float MostOfAStat = 9_999_999, MessageSeconds = 3;
    const int MostHunger = 100, BarrierSeconds = 18000;

    static int PlaySeconds => (int)Clock.Time;

    public void AddMoney(int num)
    {
        Money = (int)Math.Clamp((long)Money + Math.Min(num, SystemManager.MaxMoney), int.MinValue, int.MaxValue);
        QueueSave();
    }

    /// <summary>Tops the money up, to no more than <paramref name="max"/>.</summary>
    public void AddMoney(int num, int max)
    {
        // The gap is taken as long, since a purse far below zero would overflow int. With 900 held
        // and a max of 1000, a gain of 500 adds only 100.
        if (Money < max) AddMoney((int)Math.Min(num, (long)max - Money));
    }

    public void AddHungry(int num)
    {
        Hungry = (int)Math.Clamp((long)Hungry + num, 0, MostHunger);
        QueueSave();
    }

    public void AddIntelligence(float num, bool MessageON) => Grow(ref Intelligence, num, MessageON, "Intelligence");

    public void AddArmStrength(float num, bool MessageON) => Grow(ref ArmStrength, num, MessageON, "Arm strength");

    public void AddLegStrength(float num, bool MessageON) => Grow(ref LegStrength, num, MessageON, "Leg strength");

    /// <param name="ctime">How long it lasts, in seconds of play.</param>
    public void TimeCharmStart(CharmType type, int ctime)
    {
        (TimeCharmON, Enabled) = (true, true);
        // CharmEnd answers an undefined type with the barrier's field, so such a type must not get
        // that far. A restart replaces the end: 60 seconds begun at 100 and again at 130 end at
        // 190.
        if (Enum.IsDefined(type)) CharmEnd(type) = PlaySeconds + ctime;
        ParticleManager.Instance?.MakeParticle(Owner, ParticleManager.Ptype.Charm, true, false);
    }

    /// <summary>The shrine's blessing, given once a day.</summary>
    public void TimeBarrierStart()
    {
        if (World is not { SaisenNG: false } world) return;
        TimeCharmStart(CharmType.Barrier, BarrierSeconds);
        world.SaisenNG = true;
        world.ShowEventNotice(CharmName(CharmType.Barrier));
    }

    /// <summary>Ends the charms whose time is up.</summary>
    public void TimeMinusCharm()
    {
        TimeCharmON = false;
        for (var type = CharmType.RecoverUp; type <= CharmType.Barrier; type++)
        {
            ref var end = ref CharmEnd(type);
            // The end second itself still counts: a charm ending at 160 is cleared at 161.
            if (end != 0 && end < PlaySeconds)
            {
                end = 0;
                World?.ShowEventNotice(CharmName(type) + "\n" + Localize.FindKey("の効果が切れた！"));
            }

            TimeCharmON |= end != 0;
        }
    }

    /// <summary>
    /// The clock is not consulted here; a charm holds until TimeMinusCharm zeroes its end.
    /// </summary>
    public bool HasCharm(CharmType type) => TimeCharmON && CharmEnd(type) > 0;

    static string CharmName(CharmType type) => type switch
    {
        CharmType.RecoverUp => Localize.FindKey("お守り(回復量増加)"),
        CharmType.DamageDown => Localize.FindKey("お守り(ダメージ減)"),
        CharmType.LikabilityUp => Localize.FindKey("お守り(好感度増加)"),
        _ => Localize.FindKey("バリア"),
    };

    ref int CharmEnd(CharmType type)
    {
        switch (type)
        {
            case CharmType.RecoverUp: return ref TimeCharmRecoverUp;
            case CharmType.DamageDown: return ref TimeCharmDamageDown;
            case CharmType.LikabilityUp: return ref TimeCharmLikabilityUp;
            default: return ref TimeCharmBarrier;
        }
    }

    /// <summary>The log's line for a stat that grew or shrank by an amount, in its shortest form: 1 gives "1", 0.5 "0.5".</summary>
    public static string GrowthText(string nameKey, float amount) =>
        $"{Localize.FindKey(nameKey)}{amount.ToString(CultureInfo.InvariantCulture)}{(amount < 0 ? " DOWN!!" : " UP!!")}";

    void Grow(ref float stat, float amount, bool announce, string nameKey)
    {
        // A sum of ten million or more becomes the maximum and the announced amount 0: 9,999,998
        // plus 5 stores 9,999,999. Negative amounts pass through and lower the stat.
        amount = Math.Min(amount, MostOfAStat);
        (stat, amount) = stat + amount < MostOfAStat + 1 ? (stat + amount, amount) : (MostOfAStat, 0);
        if (announce) World?.MessageAdd(GrowthText(nameKey, amount), MessageSeconds);
        QueueSave();
    }
}
