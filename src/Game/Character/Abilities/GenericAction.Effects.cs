/*
 * Applies what an action brings about: food and health, cutlery, props and training. Consume feeds
 * the character, sets whether moving stops the action and whether the dish is deleted at its end,
 * and has the brain take up the matching cutlery. TakeUpProps and PutDownProps are a pair keyed by
 * m_UpperBodyStateName: what the first starts, such as a looped sound, the second has to end.
 * Training goes through Train, whose counts for arms, legs and mind build up until ResetTired.
 */
namespace Chimetown.Game.Character;

// What an action does to the character and the things about it.
public sealed partial class GenericAction
{
    const int RestedCount = 5, TiredCount = 8;
    const float TrainingCost = 20, GainPerEffort = .125f;

    /// <summary>How often arms, legs and mind have been trained since the last rest, counted from 5.</summary>
    public int LifeArmCnt = RestedCount, LifeLegCnt = RestedCount, LifeInteliCnt = RestedCount;

    public void ResetTired() => LifeArmCnt = LifeLegCnt = LifeInteliCnt = RestedCount;

    public void ChatTired() => Get<ChatEvent>()?.Chat(Localize.FindChat("疲れた！！"), 10, -1, 0, true);

    void Consume(SceneObject dish, Recipe recipe)
    {
        var food = dish.Get<ItemSub>();
        if (food is not null)
        {
            Get<Vitals>()?.Heal(food.Recovery);
            food.CoverObj?.Active = false;
        }
        if (dish.Get<EatTrigger>() is { } place)
        {
            place.Ate = true;
            if (recipe.HidesUtensil)
            {
                place.HashiSpoonFork.OrNull()?.Active = false;
            }
        }
        // This can only be switched on here: a served or hand-held meal leaves an earlier setting
        // alone, while the next line overwrites its flag each time.
        StopOnMove |= recipe.Meal is not (Meal.Served or Meal.Hand);
        ObjectDeleteOnEnd = recipe.Meal is not (Meal.Served or Meal.Drink);
        if (Owner.Brain is { } brain)
        {
            // A dish without ItemSub counts as nourishing, since null is not equal to 0; only a
            // Recovery of exactly 0 gives false.
            TakeUpCutlery(brain, recipe.Meal, dish, nourishes: food?.Recovery != 0);
        }
        if (recipe.Meal == Meal.Drink && food?.CoverObj is not null)
        {
            food.RemoveNoneCover();
            // A drink with a cover object is deleted after all, overriding the choice made above.
            ObjectDeleteOnEnd = true;
        }
    }

    void TakeUpCutlery(CharacterAI brain, Meal meal, SceneObject dish, bool nourishes)
    {
        var kind = DeskObjManager.Instance?.GetObjType(dish) ?? DeskObjManager.Type.None;
        // Served and Hand have no case, so the brain is not asked to take up anything for them.
        switch (meal)
        {
            case Meal.Chopsticks: brain.EatHasiStart(false, nourishes); break;
            case Meal.Spoon: brain.EatSpoonStart(false, nourishes); break;
            case Meal.HighSpoon: brain.EatSpoonHStart(false, nourishes); break;
            case Meal.Fork: brain.EatForkStart(false, nourishes); break;
            case Meal.KnifeFork: brain.EatKnifeForkStart(false, nourishes); break;
            case Meal.Object: brain.EatObjStart(kind, false, nourishes); break;
            // A drink passes true whatever its Recovery, where the other meals pass nourishes.
            case Meal.Drink: brain.Drink1Start(kind, false, type == Type.DrinkCup, true); break;
        }
    }

    void InviteDefendersToTable()
    {
        if (!Sit || !Owner.IsDoing<Sit>())
        {
            return;
        }
        foreach (var defender in Owner.Defenders)
        {
            if (defender.Brain is { Enabled: true } brain)
            {
                brain.isDefendCharaEat = brain.isDefendCharaSit = true;
            }
        }
    }

    void TakeUpProps()
    {
        var (brain, status) = (Owner.Brain, Owner.Status);
        switch (m_UpperBodyStateName)
        {
            case "piano02":
                SoundManager.Instance?.PlaySeLoop("Piano_NekoFunjatta");
                break;
            case "pc01":
                brain?.PCTrophyCheck();
                break;
            case "danbel":
                brain?.DanberuStart(false);
                DeskObjManager.Instance?.ShowDanbel(false);
                // The count goes in by reference, so Train advances the field itself. Without a
                // status the session still counts and may cost health, but improves nothing.
                Train(ref LifeArmCnt, gain => status?.AddArmStrength(gain, true));
                break;
            case "squat_otoko":
                Train(ref LifeLegCnt, gain => status?.AddLegStrength(gain, true));
                break;
            case "ReadBook":
                brain?.ReadBookStart(false);
                Train(ref LifeInteliCnt, gain => status?.AddIntelligence(gain, true));
                break;
            case "desk_write":
                MakeProp(status?.HandRtrm, DeskObjManager.Type.Enpitu, status?.Sex ?? 0);
                MakeProp(Get<Sit>()?.m_SitObject?.Transform, DeskObjManager.Type.Note, 0);
                break;
            case "desk_smapho":
                MakeProp(status?.HandLtrm, DeskObjManager.Type.SmartPhone, 0);
                break;
            case "sado_otoko":
                brain?.SadouObjMake();
                break;
        }
    }

    void PutDownProps()
    {
        if (m_UpperBodyStateName == "piano02")
        {
            SoundManager.Instance?.StopSe();
        }
        else if (m_UpperBodyStateName == "danbel")
        {
            DeskObjManager.Instance?.ShowDanbel(true);
        }
        // Runs whatever the pose was, and so also covers the props that MakeProp handed to the
        // brain.
        Owner.Brain?.WillDestroyObjReset();
    }

    void MakeProp(Transform? holder, DeskObjManager.Type kind, int sex)
    {
        if (holder is not null && DeskObjManager.Instance?.GetObj(holder, kind, true, sex, null, null, false, true) is { } prop)
        {
            Owner.Brain?.SetWillDestroyObj(prop);
        }
    }

    /// <summary>Each session gives less than the one before, and from the fourth it costs health, though never the last point.</summary>
    void Train(ref int sessions, Action<int> improve)
    {
        var health = Require<Vitals>();
        // Worked out even while sessions are still free, because the gain below depends on it:
        // with 100 health it is 20.
        var cost = health.m_CurrentHealth - TrainingCost > 1 ? TrainingCost : TrainingCost + 1 - health.m_CurrentHealth;
        // The count stands at 5, 6 and 7 for the three free sessions, so 8 marks the fourth.
        if (cost > 0 && sessions >= TiredCount)
        {
            // The floor matters at low health: 10 health gives a cost of 11, and the resulting -1
            // is raised to 1.
            health.SetHealthAmount(Math.Max(health.m_CurrentHealth - cost, 1));
            ChatTired();
        }
        sessions++;
        // The count has already gone up by now. At a cost of 20 the first session gives (20 - 6) *
        // .125 = 1.75, cut to 1. A count of 12 still gives exactly 1, and from 13 on the result is
        // 0, so nothing more improves until a rest.
        var gain = (int)(((cost > 0 ? cost : 1) - sessions) * GainPerEffort);
        if (gain >= 1)
        {
            improve(gain);
        }
    }
}
