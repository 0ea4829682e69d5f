using MoveMode = Chimetown.Game.Npc.CharacterAI.MoveMode;

namespace Chimetown.Game.Character;

// Giving an item: the refusals, the hand-over, and what it does for a friendship.
public sealed partial class CharacterStatus
{
    const int FullStomach = 7, ValuePerPoint = 50, PlainGain = 50;
    const float BouquetSeconds = 60, AdmiringSeconds = 2, ThankingSeconds = 3;

    /// <summary>Longer than the give motion: a present still in the giver's hand by then was never taken.</summary>
    const float OfferSeconds = 3;

    /// <summary>The present held out in this character's hand, until the receiver takes it.</summary>
    SceneObject? offered;

    bool IsPlayed => Get<PlayerInput>() is { Enabled: true };

    /// <param name="mGiveChara">The receiver; null for the talk partner.</param>
    public void GiveItemObj(SceneObject? mGiveChara, ItemSub mItemsub)
    {
        GiveChara = mGiveChara ?? GiveChara;
        if (GiveChara.OrNull()?.Status is not { } receiver || receiver.Refuses(mItemsub)) return;
        var hadBouquet = receiver.HasItem(ItemSub.Type.Bouquet);
        if (!receiver.HasRoomForGift || !receiver.Receive(mItemsub))
        {
            receiver.Say(Localize.FindKey("Items are full."));
            return;
        }

        HoldOut(mItemsub, receiver);
        if (!receiver.IsPlayed) receiver.Appreciate(mItemsub, this, hadBouquet);
        receiver.Thank(this);
        TalkManager.Instance?.DrapeClothReset(Owner);
        TalkManager.Instance?.DrapeClothReset(receiver.Owner);
    }

    /// <summary>The moment in the giver's motion at which the gift changes hands.</summary>
    public void GiveEnd()
    {
        if (GiveChara.OrNull()?.Status is not { } receiver) return;
        receiver.Gesture("Get01", wholeBody: !receiver.Owner.IsDoing<Sit>());
        if (GiveItem.OrNull() is { } gift) receiver.TakeInHand(gift);
        GiveItem = null;
        offered = null;
    }

    public void SetGetItem(SceneObject gobj) => GetItem.Add(gobj);

    public void DeleteGetItemInstantInvoke() => After(AdmiringSeconds, DeleteGetItemInstant);

    /// <summary>Puts a received gift away, or on if it is a balloon or a mask. A bouquet stays in the hand.</summary>
    public void DeleteGetItemInstant()
    {
        GetItem.RemoveAll(gift => !gift.Exists());
        if (GetItem.LastOrDefault()?.Get<ItemSub>() is not { type: not ItemSub.Type.Bouquet } newest) return;
        ItemListManager.UseItemAnime(newest, this);
        DeleteGetItem();
    }

    public void DeleteGetItem() => Discard(GetItem, 0);

    /// <summary>The thing in the hand is gone for good: it leaves the carried items too.</summary>
    public void DeleteEquipItemTrue()
    {
        var name = DeleteItem.LastOrDefault().OrNull()?.Get<ItemSub>()?.Name;
        if (items.FindLastIndex(item => item.Name == name) is >= 0 and var place) items.RemoveAt(place);
        DeleteEquipItem();
    }

    public void DeleteEquipItem() => Discard(DeleteItem, DeleteItem.Count - 1);

    /// <summary>
    /// Takes a present into the carried items. Someone whom the save does not keep (a passer-by, the crowd) has hands all the same:
    /// the present is his for the day, and only his bag's ten places can be full.
    /// </summary>
    bool Receive(ItemSub gift)
    {
        if (ID != -1) return AddItem(gift);
        if (items.Count >= MostItems) return false;
        items.Add(gift);
        return true;
    }

    /// <summary>A townsperson with a meal waiting takes no third thing.</summary>
    bool HasRoomForGift => BodyName.Contains(SystemManager.PlayerMark) || items is not [{ type: ItemSub.Type.Eat }, _, ..];

    bool Refuses(ItemSub gift)
    {
        if (Get<DanceGeneric>() is { } animal && !animal.CheckHumanoid())
        {
            animal.Naku(DanceGeneric.NakuType.Stand1);
            return true;
        }

        var isTooFull = gift.IsEdible && !IsPlayed && Hungry <= FullStomach;
        if (!gift.IsPrank && !isTooFull) return false;
        if (gift.IsPrank) Say(Localize.FindChat("いらない。"));
        else Say(Sex == 0 ? Localize.FindChat("ハラいっぱいだ！") : Localize.FindChat("おなかいっぱい！"));
        Gesture("talk_deney", stopsItself: true);
        m_CharacterAI?.DanceRotateRestartInvoke();
        return true;
    }

    void HoldOut(ItemSub gift, CharacterStatus receiver)
    {
        items.Remove(gift);
        QueueSave();
        if (!items.Exists(item => item.objType == gift.objType))
        {
            foreach (var held in Owner.GetAllInChildren<ItemSub>().Where(held => held.objType == gift.objType)) held.Owner.Destroy();
        }

        // The present is held out in the right hand through the motion, and changes hands at its end.
        WithdrawOffer();
        var model = MakeModel(gift, HandRtrm ?? Transform, fitted: true);
        model?.Get<Collider>()?.Destroy();
        model?.Active = true;
        (GiveItem, offered) = (model?.Get<ItemSub>(), model);
        Cancel(WithdrawOffer);
        After(OfferSeconds, WithdrawOffer);

        Gesture("Give01");
        TurnToward(receiver);
        if (receiver.Get<Sit>() is { IsActive: false }) receiver.TurnToward(this);
    }

    /// <summary>A hand-over cut short leaves nothing in the giver's hand.</summary>
    void WithdrawOffer()
    {
        if (offered.OrNull() is { } present && present.Transform.Parent?.Owner.GetInParents<CharacterStatus>() == this) Discard(present);
        if (GiveItem?.Owner == offered) GiveItem = null;
        offered = null;
    }

    void TurnToward(CharacterStatus other)
    {
        var toward = (other.Transform.Position - Transform.Position).Flat;
        if (toward != Vector3.Zero) Transform.Rotation = Quaternion.Look(toward);
    }

    void Appreciate(ItemSub gift, CharacterStatus giver, bool hadBouquet)
    {
        var worth = (gift.value + (gift.IsEdible ? Math.Max(Hungry, 0) / 2 : 0)) / ValuePerPoint;
        var gain = gift.type == ItemSub.Type.Medicine ? 1 : worth;
        if (gift.type == ItemSub.Type.Bouquet && Sex == 1 && !hadBouquet) gain += gain / 10;
        var like = gain <= PlainGain ? gain : PlainGain + (gain / PlainGain);
        AddLike(giver.ID, like);
        giver.AddLike(ID, like);
        AddMood(worth);
    }

    void Thank(CharacterStatus giver)
    {
        var isPleased = Likability[giver.ID] >= SystemManager.LikeAcquaintance;
        Say(isPleased ? Localize.FindKey("Thank you!") : Localize.FindChat("こんな物で ごまかされないぞ！"));
        if (m_CharacterAI is not { } brain) return;
        (brain.StopTalkWait, brain.EatFlag, brain.isDucking) = (ThankingSeconds, true, false);
        brain.ChangeMoveMode(MoveMode.Idle, true, true);
        (brain.nextMoveMode, brain.nextActionMode) = (MoveMode.Idle, CharacterAI.ActionMode.None);
        if (isPleased && brain.isMoveMode is MoveMode.Chase or MoveMode.Attack) brain.ChangeMoveMode(MoveMode.Idle, true, true);
    }

    void TakeInHand(ItemSub gift)
    {
        foreach (var collider in gift.Owner.GetAllInChildren<Collider>(includeInactive: true)) collider.Enabled = false;
        Grip(gift.Owner);
        if (gift.type == ItemSub.Type.Bouquet)
        {
            SetDeleteItem(gift.Owner);
            After(BouquetSeconds, DeleteEquipItemTrue);
        }

        if (GiveItem.OrNull() is { } earlier) Discard(earlier.Owner);
        GiveItem = gift;
        SetGetItem(gift.Owner);
    }
}
