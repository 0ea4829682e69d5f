/*
 * Carries out the use of an item according to its type: masks and balloons are worn as copies,
 * food and drink are consumed over time, and pranks and bouquets are set out on the ground. Eating
 * and drinking start a gesture, put models in the hands and register them through Consume; healing
 * comes at once, while a delayed EatEnd or DrinkEnd in CharacterStatus clears the hands and stops
 * the gesture. Worn things carry a marker component that names their slot, so a new one replaces
 * the old.
 */
using Model = Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Game.Character;

// What using an item does. The words in its model's name tell how a dish is eaten.
public sealed partial class ItemListManager
{
    const string HoldingUp = "kasa Umbrella";
    const float EatingSeconds = 5.6f, DrinkingSeconds = 3, ContentSeconds = 20;

    /// <summary>
    /// Sought anywhere in the model's name: Matsuri_Yakisoba_Choco holds "_Yakisoba" and gets
    /// chopsticks, while Matsuri_Yakitori_Choco holds "_Yakitori" and is eaten as a skewer.
    /// Renaming a model can therefore change how it is eaten.
    /// </summary>
    static readonly string[] ChopstickDishes = ["_Yakisoba", "_Okonomi", "Bentou"], Skewers = ["_Banana", "_Ringo", "_Wata_", "_Yakitori"];

    /// <summary>Puts on a mask or takes up a balloon, and gives the worn copy; null for any other item.</summary>
    public static ItemSub? UseItemAnime(ItemSub itemsub, CharacterStatus m_CharacterStatus) => itemsub.type switch
    {
        ItemSub.Type.Balloon => HoldBalloon(itemsub, m_CharacterStatus),
        ItemSub.Type.Mask => Wear<ItemEquipHead_Game>(itemsub, m_CharacterStatus, FaceOf(m_CharacterStatus), m_CharacterStatus.Sex),
        _ => null,
    };

    /// <summary>
    /// Masks and balloons return early and stay among the carried items. Food and drink are removed
    /// once used, but an item that SetOut could not place is kept.
    /// </summary>
    void Use(ItemSub item, CharacterStatus user)
    {
        if (item.type is ItemSub.Type.Balloon or ItemSub.Type.Mask)
        {
            UseItemAnime(item, user);
            return;
        }

        if (item.type == ItemSub.Type.Eat) Eat(item, user);
        else if (item.IsEdible) Drink(item, user);
        else if ((item.IsPrank || item.type == ItemSub.Type.Bouquet) && !SetOut(item, user)) return;
        user.items.Remove(item);
    }

    void Eat(ItemSub food, CharacterStatus eater)
    {
        // The skewer test below also takes a range of models, which goes by their order in the
        // enum: a member inserted between its ends becomes a skewer.
        var name = food.objType.ToString();
        Model? utensil = name.Contains("_Kori_") ? Model.Spoon
            : food.objType == Model.TakoyakiKansei || ChopstickDishes.Any(name.Contains) ? Model.Hasi : null;

        // The gesture comes first, since ending an earlier one empties the hands.
        StartEating(eater, isSkewered: Skewers.Any(name.Contains)
            || food.objType is Model.Food_Oden or (>= Model.Matsuri_Corn and <= Model.Matsuri_IkayakiChoco), hasUtensil: utensil is not null);
        // The utensil is registered before the dish because OnEatChat judges the taste by the last
        // entry.
        if (utensil is { } tool) Consume(eater, DeskObjManager.Instance?.GetObj(eater.HandRtrm, tool, true, eater.Sex, null, null, false, true));
        // With a utensil in the right hand the dish moves to the left; otherwise the right hand
        // holds it.
        var dish = CharacterStatus.MakeModel(food, utensil is null ? eater.HandRtrm : eater.HandLtrm, fitted: true, eater.Sex, covered: false);
        if (dish is not null && (name.Contains("WholeCake") || food.objType is Model.PopCorn or Model.SoftCream))
            GetItemHandPosition(dish.Require<ItemSub>(), eater);
        Consume(eater, dish);

        eater.m_Health?.Heal(food.Recovery);
        // Reckoned before AddHungry, so that hunger before the meal counts. A value of 400 with
        // Hungry at 100 gives 10 mood, and then takes 20 off the hunger.
        eater.AddMood((food.value + eater.Hungry) / 50);
        eater.EatChatEnd = false;
        eater.Say(Localize.FindChat("Munch munch..."));
        eater.AddHungry(-(food.value / 20));
        eater.SetShapeSmile(ContentSeconds);
        eater.m_CharacterAI?.StopMove(true);
        // Starting another snack within this time cancels the call through BeginSnack, so the old
        // ending cannot clear the new food away.
        eater.EatEndInvoke(EatingSeconds);
    }

    /// <summary>
    /// Only a dish with a utensil and no skewer uses the upper body layer; the rest play on the
    /// arm, whose state also names the face. AutoStop is off, so the gesture lasts until
    /// FinishSnack, which recognises it by the state given to BeginSnack.
    /// </summary>
    static void StartEating(CharacterStatus eater, bool isSkewered, bool hasUtensil)
    {
        var state = isSkewered ? "eat stand_Oden" : hasUtensil ? "eat_bento" : "eat_stand";
        var (upper, arm) = hasUtensil && !isSkewered ? (state, "") : ("", state);
        eater.m_RigidbodyCC?.TryStartGenericAnime("", upper, arm, FaceName: arm, CanHaveItem: false, CanMove: true, AutoStop: false);
        eater.BeginSnack(state);
    }

    void Drink(ItemSub drink, CharacterStatus drinker)
    {
        const string State = "drink_stand";
        drinker.Gesture(State);
        drinker.BeginSnack(State);
        if (CharacterStatus.MakeModel(drink, drinker.HandRtrm, fitted: false) is { } bottle)
        {
            drinker.Grip(bottle);
            // Replaces the pose set by Grip, whose lasting part is hanging the bottle on the hand
            // and showing it.
            GetItemHandPosition(bottle.Require<ItemSub>(), null);
            Consume(drinker, bottle);
        }

        drinker.m_Health?.Heal(drink.Recovery);
        drinker.Say(Localize.FindChat("Gulp gulp...Delicious!"));
        drinker.SetShapeSmile(ContentSeconds);
        drinker.DrinkEndInvoke(DrinkingSeconds);
    }

    /// <summary>
    /// Whatever is registered here is discarded by DeleteAllItem, which is also when a medicine
    /// takes effect.
    /// </summary>
    static void Consume(CharacterStatus user, SceneObject? held)
    {
        if (held is null) return;
        held.Active = true;
        user.SetDeleteItem(held);
    }

    static ItemSub? HoldBalloon(ItemSub balloon, CharacterStatus holder)
    {
        var held = Wear<ItemEquipHandR_Game>(balloon, holder, holder.HandRtrm, sex: 0);
        if (held is not null) holder.m_RigidbodyCC?.TryStartGenericAnime("", "", HoldingUp, CanHaveItem: false, CanMove: true, AutoStop: false);
        return held;
    }

    static Transform? FaceOf(CharacterStatus wearer) => CharaMakeManager.GetFaceTrm(wearer);

    static ItemSub? Wear<TMarker>(ItemSub item, CharacterStatus wearer, Transform? place, int sex) where TMarker : Component, new()
    {
        // The slot is emptied even if no new model can be made. Afterwards the search by marker
        // would find the new copy as well.
        Remove<TMarker>(wearer);
        var worn = CharacterStatus.MakeModel(item, place, fitted: true, sex);
        worn?.Add<TMarker>();
        worn?.Active = true;
        return worn?.Get<ItemSub>();
    }

    static void Remove<TMarker>(CharacterStatus wearer) where TMarker : Component
    {
        if (wearer.GetInChildren<TMarker>(includeInactive: true) is { } worn) CharacterStatus.Discard(worn.Owner);
    }

    /// <summary>Puts the item on the ground a step ahead and sets it off. False when there is no such thing to put.</summary>
    static bool SetOut(ItemSub item, CharacterStatus user)
    {
        const string Stooping = "Pickup Item.Pickup";
        if (item.type == ItemSub.Type.DanceMist) DanceTrigger.Instance.OrNull()?.DanceEnd();
        // A limp character's object is placed from the lower body instead of the root, and no
        // stooping motion is played.
        var isLimp = user.Owner.Ragdoll is { isRagdollMode: true };
        if (CharacterStatus.MakeModel(item, isLimp ? user.GetLowerBodyTrm() : user.Transform, fitted: true) is not { } thing) return false;
        if (!isLimp) user.m_RigidbodyCC?.TryStartGenericAnime(Stooping, Stooping, CanHaveItem: true, CanMove: false, AutoStop: true);
        // Set while still a child, so that the step ahead follows the user's facing; then it is
        // detached to stay where it lies.
        thing.Transform.LocalPosition = Vector3.Forward;
        thing.Transform.SetParent(null);
        if (user.HandRtrm?.Owner.GetInChildren<ItemSub>() is { } held && held.objType == item.objType) held.Owner.Destroy();
        // Colliders and triggers are arranged before the object is switched on.
        SetOff(thing, item.type);
        thing.Active = true;
        return true;
    }

    /// <summary>
    /// A kind without a case is simply left where it was put. The small mist trades its box for a
    /// wide zone and loses its pick-up trigger, whereas the bouquet gains weight, a small zone and
    /// a trigger, so that it can be collected again.
    /// </summary>
    static void SetOff(SceneObject thing, ItemSub.Type kind)
    {
        switch (kind)
        {
            case ItemSub.Type.DanceMist:
                thing.SetEnabled<Collider>(true);
                thing.Transform.Rotation = Quaternion.Identity;
                break;
            case ItemSub.Type.BigFaceMist:
                thing.SetEnabled<BoxCollider>(true);
                break;
            case ItemSub.Type.SmallMist:
                thing.SetEnabled<BoxCollider>(false);
                thing.Add(new SphereCollider { Radius = 20, IsZone = true });
                (thing.Transform.Rotation, thing.Transform.LocalScale) = (Quaternion.Identity, new(.5f));
                thing.Require<ItemSub>().RemoveCover();
                thing.Get<ItemGetTrigger>()?.Destroy();
                break;
            case ItemSub.Type.FireWorks:
                thing.Get<FireWorksManager>()?.StartFire(0);
                break;
            case ItemSub.Type.Bouquet:
                CharacterStatus.LetFall(thing);
                thing.Add(new SphereCollider { Radius = .25f, IsZone = true });
                thing.Add(new ItemGetTrigger { Indicator = true, type = ItemSub.Type.Bouquet });
                thing.Tag = "Item";
                break;
        }
    }
}
