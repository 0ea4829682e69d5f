/*
 * Carries out the desk actions that ActionCheck picks. Each method makes use of a seat, lays out
 * its objects, clears the action if asked and completes the entry. The seat is shared through
 * m_SittingSeat, and MakeActionObj puts what it makes on WillDestroyObj for later removal. A
 * missing seat or object does not stop an action: it goes on with what it has.
 */
using ObjType = Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Game.Npc;

// Work and meals at a desk: the NPC sits, or is sat, and gets out pencil, phone, book or lunch.
public sealed partial class CharacterAI
{
    const float DeskHideCheckSeconds = 1, MealHideCheckSeconds = 2;
    const int DeskLunchHunger = -80;

    /// <summary>
    /// The first rolls of SitEatRandom index this list directly, and roll 3 is the lunch box. A
    /// fourth food would take roll 3 and leave the lunch box out of reach.
    /// </summary>
    static readonly ObjType[] HandFoods = [ObjType.Onigiri, ObjType.Sandwich, ObjType.YakisobaPan];
    static readonly ObjType[] DeskDrinks = [ObjType.Greentea, ObjType.Coffee];

    /// <summary>
    /// Expects an NPC that already sits: it takes over the seat of the sit ability when none is
    /// remembered, but never starts sitting itself. With no seat at all the pencil is still made
    /// and the notebook left out.
    /// </summary>
    void SitNote(bool reset)
    {
        m_SittingSeat = m_SittingSeat.OrNull() ?? SitAbility?.m_SitObject;
        UpperGesture("desk_write");
        WriteAtDesk();
        After(DeskHideCheckSeconds, AnimeOFF_NoRender);
        ClearIf(reset);
        CheckComplite();
    }

    void SitActionRandom(bool reset)
    {
        // With no seat known one is looked for; with a known seat the ability is started only if
        // inactive, so an NPC already sitting is not sat down again.
        if (!m_SittingSeat.Exists()) SitSeatAuto(m_IsRendered is not { _isRendered: true });
        else if (SitAbility is { IsActive: false } sit)
        {
            sit.SetSitObject(m_SittingSeat);
            sit.StartAbility();
        }
        ClearIf(reset);
        // Six equal slots, the upper bound being excluded: 0 and 1 write, 2 sleeps, 3 just sits, 4
        // and 5 take out the phone.
        switch (Dice.Range(0, 6))
        {
            case 0 or 1:
                UpperGesture("desk_write");
                WriteAtDesk();
                break;
            case 2: UpperGesture("desk_sleep"); break;
            case 3: UpperGesture("desk_sit_03"); break;
            default:
                UpperGesture("desk_smapho");
                MakeActionObj(Me.HandLtrm, ObjType.SmartPhone, 0);
                break;
        }
        After(DeskHideCheckSeconds, AnimeOFF_NoRender);
        CheckComplite();
    }

    void SitEatRandom(bool reset)
    {
        TakeSeatIfNone();
        var hand = Me.HandRtrm;
        var choice = Dice.Range(0, 5);
        if (choice < HandFoods.Length)
        {
            UpperGesture("eat_standL");
            MakeActionObj(hand, HandFoods[choice], Me.Sex)?.Get<ItemSub>()?.RemoveCover();
        }
        else if (choice == 3)
        {
            UpperGesture("eat01");
            MakeActionObj(hand, ObjType.Hasi, Me.Sex);
            // The lunch box stands on the seat's transform, so without a seat only the gesture and
            // the chopsticks remain. The lack is logged and the meal still counts.
            if (m_SittingSeat.OrNull() is not { } seat) ReportLack(ActionMode.SitEatRandom, "there is no seat for the lunch box");
            else if (MakeActionObj(seat.Transform, ObjType.Bentou, 0) is { } lunch)
            {
                lunch.Get<ItemSub>()?.RemoveCover();
                foreach (var pickUp in lunch.GetAllInChildren<ItemGetTrigger>(true)) pickUp.ON = false;
            }
        }
        else
        {
            UpperGesture("drink 03");
            MakeActionObj(hand, DeskDrinks[Dice.Range(0, 2)], Me.Sex);
        }
        // Applied after every choice, a drink included, and even when no object could be made.
        Me.AddHungry(DeskLunchHunger);
        After(MealHideCheckSeconds, AnimeOFF_NoRender);
        ClearIf(reset);
        CheckComplite();
    }

    /// <summary>
    /// Runs for Eat02. EatKnifeForkStart sets up the meal, so no object is made here.
    /// </summary>
    void SitEatKnifeFork(bool reset)
    {
        TakeSeatIfNone();
        EatKnifeForkStart(true, true);
        After(MealHideCheckSeconds, AnimeOFF_NoRender);
        ClearIf(reset);
        CheckComplite();
    }

    /// <summary>
    /// Starts no gesture and schedules no hiding check, unlike the other desk actions.
    /// </summary>
    void SitReadBook(bool reset)
    {
        TakeSeatIfNone();
        if (m_SittingSeat.OrNull() is { } seat) MakeActionObj(seat.Transform, ObjType.Book, 0);
        ClearIf(reset);
        CheckComplite();
    }

    void TakeSeatIfNone()
    {
        if (!m_SittingSeat.Exists()) SitSeatAuto(true);
    }

    /// <summary>A pencil in the right hand and a notebook on the desk.</summary>
    void WriteAtDesk()
    {
        MakeActionObj(Me.HandRtrm, ObjType.Enpitu, Me.Sex);
        if (m_SittingSeat.OrNull() is { } seat) MakeActionObj(seat.Transform, ObjType.Note, 0);
    }

    /// <summary>A catalogue object for the action in hand, removed with the others when the action ends.</summary>
    SceneObject? MakeActionObj(Transform? at, ObjType type, int sex)
    {
        // Gives null when the place, the manager or the object is missing, so callers must allow
        // for null. Only an object really made joins the removal list.
        if (at is null || DeskObjManager.Instance?.GetObj(at, type, true, sex, null, Owner, false, true) is not { } made) return null;
        WillDestroyObj.Add(made);
        return made;
    }

    /// <summary>
    /// Only logs, and leaves the action running, where CompleteLacking ends it. Both share one set,
    /// so an action told by either is not told again by the other.
    /// </summary>
    void ReportLack(ActionMode amode, string lack)
    {
        if ((reportedLacks ??= []).Add(amode)) Log.Warning($"{Owner.Path}: the action {amode} of \"{AItitle}\" goes without: {lack}.");
    }
}
