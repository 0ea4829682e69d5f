/*
 * Feeds an NPC from its carried list. Eat and Drink run the same course: clear the request flag,
 * resolve the index to an item, remove a matching gift, put a prop in the hand with its motion,
 * then apply the recovery, take the item off the list and schedule the end. The props are
 * optional, so an item still counts when none could be made. Both finish in FinishSnack, which
 * sets the pause and restarts a spinning dance.
 */
using Model = Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Game.Npc;

// A hungry or thirsty NPC eats or drinks what it carries, stopping for a moment to do so.
public sealed partial class CharacterAI
{
    /// <summary>Seconds that an NPC stands still to eat or drink, and after which a spinning dance starts again.</summary>
    const float SnackPause = 3, DanceAgainAfter = 3.1f;

    /// <summary>The food leaves the hand once the bite is taken.</summary>
    const float EatingSeconds = 5.6f, DrinkingSeconds = 3;

    static readonly string[] LeftHandDishes = ["_Kori_", "_Yakisoba", "_Okonomi"], Skewered = ["_Banana", "_Ringo", "_Wata_", "_Yakitori"];

    /// <summary>Eats an item of the carried list; -1 is the last one.</summary>
    public void Eat(int choice)
    {
        // Cleared before the checks, so a request with a bad index or an empty list is used up
        // too.
        EatFlag = false;
        if (m_CharacterStatus is not { } status || Chosen(status, choice) is not { } food) return;
        DropGivenCopy(status, food);

        var name = food.objType.ToString();
        var bowl = food.objType is Model.TakoyakiKansei or Model.Bentou;
        // Dishes eaten with a tool go in the left hand, leaving the right one free for it: a name
        // with "_Yakisoba" gives the dish left and Hasi right, while "_Ringo" goes right with no
        // tool.
        var hand = bowl || ContainsAny(name, LeftHandDishes) ? status.HandLtrm : status.HandRtrm;
        Model? utensil = name.Contains("_Kori_") ? Model.Spoon : bowl || name.Contains("_Yakisoba") || name.Contains("_Okonomi") ? Model.Hasi : null;
        if (utensil is { } tool && DeskObjManager.Instance?.GetObj(status.HandRtrm, tool, true, status.Sex, null, null, false, true) is { } held)
        {
            status.SetDeleteItem(held);
        }

        var dish = DeskObjManager.Instance?.GetObj(hand, food.objType, true, 0, null, null, false, true);
        if (dish is not null) StripPickUp(dish);
        // The type comes from the prop when it has an ItemSub, otherwise from the listed item;
        // name still holds the listed type.
        var kind = dish?.Get<ItemSub>()?.objType ?? food.objType;
        if (kind is Model.Food_Oden or Model.Matsuri_Corn or Model.Matsuri_Frank or Model.Matsuri_FrankChoco or Model.Matsuri_Ikayaki
            or Model.Matsuri_IkayakiChoco or Model.Matsuri_Yakitori_Pork || ContainsAny(name, Skewered))
        {
            m_RigidbodyCC?.TryStartGenericAnime("", "", "eat stand_Oden", FaceName: "eat stand_Oden", CanHaveItem: false, CanMove: true, AutoStop: false);
            status.BeginSnack("eat stand_Oden");
        }
        else if (bowl || ContainsAny(name, LeftHandDishes))
        {
            m_RigidbodyCC?.TryStartGenericAnime("", "eat_bento", CanHaveItem: false, CanMove: true, AutoStop: false);
            status.BeginSnack("eat_bento");
        }
        else
        {
            m_RigidbodyCC?.TryStartGenericAnime("", "", "eat_stand", FaceName: "eat_stand", CanHaveItem: false, CanMove: true, AutoStop: false);
            status.BeginSnack("eat_stand");
        }
        if (dish is not null)
        {
            // These are placed in the hand before the dish is shown on the next line.
            if (kind is Model.Bentou or Model.PopCorn or Model.SoftCream || name.Contains("WholeCake")) ItemListManager.Instance?.GetItemHandPosition(dish.Require<ItemSub>(), status);
            dish.Active = true;
            status.SetDeleteItem(dish);
        }

        m_Health?.Heal(food.Recovery);
        // Eating lowers hunger by a twentieth of the food's value: 100 passes -5.
        status.AddHungry(-(food.value / 20));
        status.EatChatEnd = false;
        m_chatEvent?.Chat(Localize.FindChat("Munch munch..."), 4, -1, 0, true);
        status.items.Remove(food);
        status.EatEndInvoke(EatingSeconds);
        FinishSnack();
    }

    /// <summary>Drinks an item of the carried list, a medicine too; -1 is the last one.</summary>
    public void Drink(int choice)
    {
        EatFlag = false;
        if (m_CharacterStatus is not { } status || Chosen(status, choice) is not { } drink) return;
        DropGivenCopy(status, drink);
        status.Gesture("drink_stand");
        status.BeginSnack("drink_stand");
        // Only the visible bottle depends on this; healing, chat and removal from the list follow
        // even when it is null.
        if (DeskObjManager.Instance?.GetObj(Transform, drink.objType, false, 0, null, null, false, true) is { } bottle)
        {
            StripPickUp(bottle);
            status.Grip(bottle);
            itemsubResetAndVisible(bottle);
            if (bottle.Get<ItemSub>() is { } held) ItemListManager.Instance?.GetItemHandPosition(held, null);
            status.SetDeleteItem(bottle);
        }

        m_Health?.Heal(drink.Recovery);
        m_chatEvent?.Chat(Localize.FindChat("Gulp gulp...Delicious!"), 4, -1, 0, true);
        status.SetShapeSmile();
        status.items.Remove(drink);
        status.DrinkEndInvoke(DrinkingSeconds);
        FinishSnack();
    }

    void FinishSnack()
    {
        StopTalkWait = SnackPause;
        // The delay outlasts the pause by 0.1 seconds, so the dance does not restart during it.
        if (isActionMode == ActionMode.DanceRotate) After(DanceAgainAfter, DanceRotateRestart);
    }

    static ItemSub? Chosen(CharacterStatus status, int choice)
    {
        // On an empty list -1 becomes 0 - 1 = -1, which the range check below turns into null, as
        // it does any other index outside the list.
        var index = choice == -1 ? status.items.Count - 1 : choice;
        return index >= 0 && index < status.items.Count ? status.items[index] : null;
    }

    // A gift held out in the hand goes when the same thing is eaten from the list.
    static void DropGivenCopy(CharacterStatus status, ItemSub item)
    {
        // Matched by name, not by reference, so a gift with another name stays in the hand.
        if (status.GiveItem.OrNull() is not { } given || given.Name != item.Name) return;
        given.Owner.Active = false;
        given.Owner.Destroy();
    }

    /// <summary>
    /// Takes the pick-up trigger and the colliders, those of inactive children included, off a
    /// prop, so that it neither gets picked up through them nor bumps into things.
    /// </summary>
    static void StripPickUp(SceneObject thing)
    {
        if (thing.Get<ItemGetTrigger>() is { } pickUp) pickUp.Destroy();
        foreach (var collider in thing.GetAllInChildren<Collider>(includeInactive: true)) collider.Destroy();
    }

    /// <summary>
    /// A case-sensitive substring test, which is why the word lists keep their underscores.
    /// </summary>
    static bool ContainsAny(string name, string[] words)
    {
        foreach (var word in words)
        {
            if (name.Contains(word)) return true;
        }
        return false;
    }
}
