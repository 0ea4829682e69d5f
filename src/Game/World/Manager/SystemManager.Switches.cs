/*
 * ServeSwitch offers the prompt and, once Action is pressed, hands actionSwitchType to Operate,
 * which picks the deed for that kind. Most deeds go through Use or UseSwitch, which first check
 * that the object behind the prompt still exists. Others open a choice window tagged with a
 * Sentaku kind, and what the answer then does is not decided here. The bool passed back up tells
 * the caller whether the rest of the frame may go on.
 */
using System.Globalization;
using static Chimetown.Game.Talk.SentakuManager;
using Kind = Chimetown.Game.World.SystemManager.ActionSwitchType;

namespace Chimetown.Game.World;

// What the Action button does at each kind of switch, door, seat and ride.
public sealed partial class SystemManager
{
    /// <summary>Where those who leave the hideout come out: at the back door, and on the roof.</summary>
    public static readonly Vector3 HideoutFrontExit = new(291.0354f, 27.29225f, 503.4462f), HideoutRoofExit = new(299.81f, 48.64f, 510.95f);

    public bool Action_SwitchSelectON;
    /// <summary>
    /// Chooses both the verb and the deed, so it must agree with the source field that is filled:
    /// EVmove reads ev, Danro reads danro. Operate also tests Eguitar to Drumset as a numeric
    /// range, so an enum member placed between them becomes a ride.
    /// </summary>
    public ActionSwitchType actionSwitchType;

    // The source of the prompt; each family of kinds has its own field. A danro is a stove.
    public SceneObject? SwitchTrigger, VehicleTrigger;
    public YuenchiSwitchSpeedTrigger? SpeedSwitchTrigger;
    public CurtainOpen? CurtainOpen;
    public EV? ev;
    public EVdoor? evDoor;
    public DanroActionTrigger? danro;
    public ItemIK? mItemIK;

    /// <summary>The illumination switches that have been turned on.</summary>
    public List<IlumiSwitchTrigger> Illuminations = [];

    /// <summary>
    /// A property, so the labels are looked up at each use and not kept from an earlier one.
    /// </summary>
    static string[] OkOrCancel => [Localize.FindButton("OK"), Localize.FindButton("キャンセル")];

    bool ServeSwitch()
    {
        // The switch's own verb comes before the verb of its kind, and nothing is offered while
        // the indicator is already showing.
        if (!AbilityIndicatorShare.Active) OfferPrompt(OwnVerbOfSwitch() ?? VerbOf(actionSwitchType));
        // Without a press the result is true and Operate is not called; with one, Operate's answer
        // is passed on.
        return !ActionPressed || Operate(actionSwitchType);
    }

    /// <summary>
    /// A missing trigger, a missing component and an unlisted action name all give null, which
    /// makes ServeSwitch fall back to VerbOf.
    /// </summary>
    string? OwnVerbOfSwitch() => SwitchTrigger.OrNull()?.Get<SwitchSelectTrigger>()?.actionName switch
    {
        SwitchSelectTrigger.SwitchActionName.Fire => "Fire",
        SwitchSelectTrigger.SwitchActionName.Steam => "Steam",
        SwitchSelectTrigger.SwitchActionName.Shower => "Shower",
        SwitchSelectTrigger.SwitchActionName.OpenClose => "開け閉め",
        SwitchSelectTrigger.SwitchActionName.Switch_ONOFF => "スイッチ",
        _ => null,
    };

    /// <summary>
    /// Null and the empty string are separate results: Syogatsu gives an empty verb, an unlisted
    /// kind gives null, and either goes to OfferPrompt as it is.
    /// </summary>
    static string? VerbOf(Kind kind) => kind switch
    {
        Kind.SpeedChange or Kind.Danro or Kind.Radoravo_1F_Laser or Kind.Radoravo_2F_Laser => "スイッチ",
        Kind.SwingSpeed or Kind.StairsOpen or Kind.DoorSwitchOpen => "スイッチ",
        Kind.Illumi => "イルミネーション",
        Kind.EVcall => "エレベーター",
        Kind.EVmove => "操作",
        Kind.RadoravoDungeonEnter => "入る",
        Kind.RadoravoDungeonExit1 or Kind.RadoravoDungeonExit2 => "出る",
        Kind.Syogatsu => "",
        Kind.BoundBombMake => "Bound ball",
        Kind.BoundBallONOFF => "Bound ball ON,OFF",
        Kind.DoorObjChange or Kind.Hikidasi => "開け閉め",
        Kind.CurtainOpen => "Curtain",
        Kind.Swing => "Swing",
        Kind.Chair => "Sit",
        Kind.RemoveNPCFromVehicle => "RemoveNPCFromVehicle",
        _ => null,
    };

    /// <summary>False when the rest of the frame must be skipped.</summary>
    bool Operate(Kind kind) => kind switch
    {
        Kind.SpeedChange => Use(SpeedSwitchTrigger, AskRideSpeed),
        Kind.Illumi => Ask(Sentaku.Illumination, "Illumination", "ON", "OFF"),
        Kind.EVcall => Ask(Sentaku.EVcall, "エレベーターに乗る", "YES", "NO"),
        Kind.EVmove => Use(ev, AskFloor),
        Kind.Danro => Use(danro, UseStove),
        Kind.Syogatsu => Ask(Sentaku.JinjaSyogatsuMatsuri, "", "正月のお飾り", "祭り", "OFF"),
        Kind.SwingSpeed => Ask(Sentaku.SwingSpeed, "SPEED CHANGE", "1", "2", "3"),
        Kind.RadoravoDungeonEnter => Ask(Sentaku.RadoravoEnter, "", "桃組に入る"),
        Kind.RadoravoDungeonExit1 => LeaveHideout(HideoutFrontExit, reset: false),
        Kind.RadoravoDungeonExit2 => LeaveHideout(HideoutRoofExit, reset: true),
        Kind.Radoravo_1F_Laser or Kind.Radoravo_2F_Laser => UseSwitch<SwitchSelectTrigger>(SwitchLaser),
        Kind.BoundBombMake => UseSwitch<SwitchSelectTrigger>(source => source.ChangeSwitch(!source.ON)),
        Kind.BoundBallONOFF or Kind.DoorObjChange or Kind.MakeParticle or Kind.PalaceDinner =>
            UseSwitch<SwitchSelectTrigger>(source => source.ChangeSwitch(source.ON = !source.ON)),
        Kind.PlayAnimation => UseSwitch<SwitchSelectTrigger>(source => source.ChangeSwitch(source.ON)),
        Kind.CurtainOpen => Use(CurtainOpen, DrawCurtain),
        Kind.DoorOpen or Kind.RotateHandleOnetime or Kind.StairsOpen or Kind.DoorSwitchOpen =>
            UseSwitch<DoorOpen>(door => Toggle(door, force: true)),
        Kind.Hikidasi => UseSwitch<HikidasiOpen>(drawers => drawers.ActionStart()),
        Kind.DownloadAsset => Confirm(Sentaku.DownloadAsset, "3"),
        Kind.ItemObjMake => UseSwitch<ItemObjMakeTrigger>(AskToMakeOrRemove),
        Kind.Pole or Kind.Tetsubou or Kind.Chair => Use(VehicleTrigger, SitDown),
        Kind.RideHeli => Use(VehicleTrigger, BoardHelicopter),
        Kind.RemoveNPCFromVehicle => Use(VehicleTrigger, DismissRider),
        Kind.Ukiwa or Kind.Danboru => Use(mItemIK, item => item.Init(m_Character, false)) && ToggleRide(),
        Kind.MicStand => ToggleRide() && AskForSong(),
        Kind.BabyCar or Kind.Mikoshi or Kind.Bicycle or Kind.BonDance or Kind.Wadaiko or Kind.Suikawari or Kind.KurumaIsu
            or Kind.Swing or Kind.Sanrinsya or (>= Kind.Eguitar and <= Kind.Drumset) => ToggleRide(),
        _ => true,
    };

    /// <summary>Acts on the prompt's source, or withdraws the prompt if the source has gone.</summary>
    bool Use<T>(T? source, Action<T> act) where T : SceneItem
    {
        if (!source.Exists())
        {
            ActionCancel();
            return false;
        }
        // True follows whatever act did, even if it returned early, as SitDown does when it finds
        // no seat.
        act(source);
        return true;
    }

    /// <summary>
    /// A trigger object without the wanted component is treated like one that has gone: Get gives
    /// null, so Use cancels the prompt and returns false.
    /// </summary>
    bool UseSwitch<T>(Action<T> act) where T : Component => Use(SwitchTrigger.OrNull()?.Get<T>(), act);

    bool Ask(Sentaku kind, string titleKey, params string[] answerKeys)
    {
        // Title and answers are keys and are looked up here. AskRideSpeed and AskFloor call
        // ShowSentakusi directly because their texts are already made up.
        ShowSentakusi(Localize.FindKey(titleKey), Array.ConvertAll(answerKeys, Localize.FindKey), null, null, kind);
        return true;
    }

    static bool Confirm(Sentaku kind, string labelKey)
    {
        SentakuManager.Instance?.ShowSentaku(kind, Localize.FindLabel(labelKey), OkOrCancel, null);
        return true;
    }

    /// <summary>
    /// Both conditions test Maked and must stay paired: a made object gets the removal question
    /// with label 1, otherwise the making question with label 7.
    /// </summary>
    static void AskToMakeOrRemove(ItemObjMakeTrigger maker) =>
        Confirm(maker.Maked ? Sentaku.ItemObjRemove : Sentaku.ItemObjMake, maker.Maked ? "1" : "7");

    void AskRideSpeed(YuenchiSwitchSpeedTrigger ride)
    {
        // The invariant culture keeps the number format the same in every language. Min 1, speed 3
        // and maximum 5 give "1", the mark, then "3 ]     /   5".
        var title = string.Create(CultureInfo.InvariantCulture, $"{ride.Min}{SpeedTitleMark}{ride.GetSpeed()} ]     /   {ride.GetMax()}");
        ShowSentakusi(title, ["SPEED UP", "SPEED DOWN"], null, Owner, Sentaku.SpeedUpDown);
    }

    void AskFloor(EV elevator)
    {
        // The door is told to close before the floor is chosen, so this happens whatever the
        // answer. An elevator without a door just asks.
        elevator.GetInChildren<DoorOpen>()?.DoorClose();
        ShowSentakusi("", elevator.GetFloorsNumText(), null, null, Sentaku.EVmove);
    }

    bool AskForSong()
    {
        // Operate gets here only if ToggleRide returned true, so leaving the microphone opens no
        // song list. Without a SongDLTrigger no list opens, yet the frame goes on.
        if (VehicleTrigger?.Get<SongDLTrigger>() is { } songs)
            SentakuManager.Instance?.ShowSentaku(Sentaku.SongSelect, Localize.FindLabel("11"), songs.GetSongDataTitles(m_CharaNum), null);
        return true;
    }

    void UseStove(DanroActionTrigger stove)
    {
        if (stove.ShowSelectWindow) Ask(Sentaku.Danro, "", "Light the stove", "Turn off the stove");
        else stove.ONOFF();
    }

    bool LeaveHideout(Vector3 exit, bool reset)
    {
        // Sets only the position; unlike Teleport, it does not itself end rides or snap the
        // camera. The building is reset last, when the player has already been moved out.
        m_CharacterController.SetPosition(exit);
        PlaySound("se_button_enter");
        EndSwitchPrompt();
        if (reset) RadoravoDungeonManager.Instance?.ResetBuilding();
        return true;
    }

    void SwitchLaser(SwitchSelectTrigger laser)
    {
        // Passes the opposite of ON without writing ON here, whereas the BoundBallONOFF family
        // stores the new value before the call.
        laser.ChangeSwitch(!laser.ON);
        EndSwitchPrompt();
    }

    public void EndSwitchPrompt()
    {
        Action_SwitchSelectON = false;
        ResetAbilityIndicatorShare();
    }

    static void DrawCurtain(CurtainOpen curtain)
    {
        // Must come before Open is flipped, as it needs the old value. From Open true: isClose
        // becomes true, Open and isOpen false, and CloseInvoke runs. From false: isClose is false,
        // the others true, and OpenInvoke runs.
        curtain.isClose = curtain.Open;
        curtain.Open = curtain.isOpen = !curtain.Open;
        if (curtain.Open) curtain.OpenInvoke();
        else curtain.CloseInvoke();
    }

    static void Toggle(DoorOpen door, bool force)
    {
        // force matters only for opening; closing ignores it.
        if (door.Open) door.DoorClose();
        else door.OpenStart(null, force);
    }

    void SitDown(SceneObject source)
    {
        // The seat is sought on the source itself first, then through its VehicleTrigger. Without
        // a seat or a Sit ability nothing happens.
        if (m_Sit is null || (source.Get<SitObject>() ?? source.Get<VehicleTrigger>()?.m_SitObject) is not { } seat) return;
        m_Sit.SetSitObject(seat);
        m_CharacterController.TryStartAbility(m_Sit);
    }

    void BoardHelicopter(SceneObject source)
    {
        var flight = PlayerAbility<RideHeli>();
        // The helicopter is handed over before the ability starts, so that the flight begins with
        // its controller set.
        flight.m_HeliController = source.GetInParents<HelicopterController>();
        m_CharacterController.TryStartAbility(flight);
    }

    /// <summary>
    /// Ends the ride of whoever sits on the vehicle, not the player's own.
    /// </summary>
    static void DismissRider(SceneObject source) => Stop<SegwayRide>(source.Get<VehicleTrigger>()?.GetVehicleObj()?.RidingCharacter);

    /// <summary>Gets on the source's vehicle. False when the player got off instead, or the source has gone.</summary>
    bool ToggleRide()
    {
        if (!VehicleTrigger.Exists())
        {
            ActionCancel();
            return false;
        }
        // A source without a vehicle changes nothing and lets the frame go on.
        if (VehicleTrigger.Get<VehicleTrigger>()?.GetVehicleObj() is not { } vehicle) return true;

        var ride = PlayerAbility<SegwayRide>();
        // Any active ride is ended, even if the source belongs to another vehicle; changing
        // vehicles therefore takes two presses. The false also stops whatever Operate chains after
        // this call.
        if (ride.IsActive)
        {
            m_CharacterController.TryStopAbility(ride);
            return false;
        }
        // Set before the start, so that the ride begins on this vehicle and not on the one from
        // last time.
        ride.m_VehicleBaseController = vehicle;
        m_CharacterController.TryStartAbility(ride);
        return true;
    }
}
