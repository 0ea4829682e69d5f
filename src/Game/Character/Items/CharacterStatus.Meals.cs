using static Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Game.Character;

// Eating and drinking what is in the hands: the remarks, the medicines and the clearing up.
public sealed partial class CharacterStatus
{
    const float GrimaceSeconds = 3, AfterglowSeconds = 3;

    /// <summary>The gesture of a snack from the item list, which ends with the snack.</summary>
    string snackGesture = "";

    public void SetDeleteItem(SceneObject gobj) => DeleteItem.Add(gobj);

    public void EatEndInvoke(float ftime) => After(ftime, EatEnd);

    public void DrinkEndInvoke(float ftime) => After(ftime, DrinkEnd);

    public void EatDrinkChatFlagReset() => EatChatEnd = DrinkChatEnd = false;

    public void OnEatChat()
    {
        var food = DeleteItem.LastOrDefault().OrNull()?.Get<ItemSub>()?.objType;
        var isNasty = food is Matsuri_FrankChoco or Matsuri_IkayakiChoco or Matsuri_Okonomi2 or Matsuri_Ringoame_Syoyu
            or Matsuri_Yakisoba_Choco or Matsuri_Yakitori_Choco;
        var isOdd = food == Matsuri_Kori_Wasabi;
        if (!EatChatEnd) Say(isNasty ? ChatManager.GetEatBad(Sex) : isOdd ? ChatManager.GetEatNotBad(Sex) : ChatManager.GetEatGood(Sex));
        EatChatEnd = true;
        if (!isNasty)
        {
            SetShapeSmile();
            return;
        }

        ResetShapeSmile();
        SetShapeAnger(GrimaceSeconds);
        AddMood(-1);
    }

    public void OnDrinkChat()
    {
        if (!DrinkChatEnd) Say(ChatManager.GetDrinkGood(Sex));
        SetShapeSmile();
        DrinkChatEnd = true;
    }

    public void EatEnd()
    {
        OnEatChat();
        Cancel(EatEnd);
        FinishSnack();
    }

    public void DrinkEnd()
    {
        Cancel(DrinkEnd);
        FinishSnack();
    }

    /// <summary>Empties the hands, and a medicine takes effect. A townsperson keeps hold of a bouquet.</summary>
    public void DeleteAllItem()
    {
        var keepsBouquet = m_CharacterAI is not { isPlayerChara: true } || Get<ControllerHandler>() is not { Enabled: true };
        while (DeleteItem.Count > 0)
        {
            var item = DeleteItem[^1].OrNull()?.Get<ItemSub>();
            if (item is { type: ItemSub.Type.Bouquet } && keepsBouquet) return;
            DeleteEquipItem();
            if (item is { type: ItemSub.Type.Medicine }) TakeEffect(item);
        }
    }

    /// <summary>Notes the gesture just begun for a snack, and forgets the end of any snack that it has cut short.</summary>
    internal void BeginSnack(string gesture)
    {
        snackGesture = gesture;
        Cancel(EatEnd);
        Cancel(DrinkEnd);
    }

    static void Discard(List<SceneObject> held, int place)
    {
        if (held.ElementAtOrDefault(place) is not { } thing) return;
        held.RemoveAt(place);
        if (thing.Exists()) Discard(thing);
    }

    /// <summary>Takes a thing off the character at once, although it is only destroyed at the end of the frame.</summary>
    internal static void Discard(SceneObject thing)
    {
        thing.Active = false;
        thing.Transform.SetParent(null);
        thing.Destroy();
    }

    void FinishSnack()
    {
        DeleteAllItem();
        var isSnacking = snackGesture != "" && Get<GenericAnime>() is { IsActive: true } gesture
            && (gesture.m_UpperBodyStateName == snackGesture || gesture.m_RightArmStateName == snackGesture);
        snackGesture = "";
        if (isSnacking) m_RigidbodyCC?.TryStopGenericAnime();
        After(AfterglowSeconds, ResetShapeSmile);
    }

    void TakeEffect(ItemSub medicine)
    {
        if (medicine.objType == RagdollDrug && Owner.Ragdoll is { } ragdoll) Run(ragdoll.RagdollONtimer(3, 180, true));
        if (medicine.Name.Contains("Confusion medicine")) m_CharacterAI?.ConfusionStartInvoke(.5f);
        if (!medicine.Name.Contains("Love Potion")) return;
        if (IsPlayed) Say(Localize.FindChat("I love myself!!"));
        else if (AllAges.AllowsRomance(this, World?.m_CharacterStatus)) m_CharacterAI?.LoveUpInstantInvoke();
        SetShapeSmile();
    }
}
