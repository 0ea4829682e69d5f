/*
 * Picks a sitter's animation state from its seat's flags and kind and the place it has there.
 * GetDestinationState takes the first answer that fits: none before arrival, the animal pose on
 * all fours, a pose flagged on the seat, then PoseOfKind by sitObjType. Nothing is stored, so the
 * answer follows m_RideID, seat and Sitting as they stand at the call.
 */
using static Chimetown.Game.Objects.SitObject;

namespace Chimetown.Game.Character;

// Which pose a seat gives its sitter.
public sealed partial class Sit
{
    const string PlainPose = "Sit.Movement";

    public override string GetDestinationState(int layer)
    {
        // m_RideID stays None until InPosition sets it, so a character still walking to its seat
        // gets no seated pose. The test must come before seat is used, which is null until the
        // first sit.
        if (m_RideID == RideID.None || layer > AnimatorLayers.Upper)
        {
            return "";
        }
        if (Owner.IsOnAllFours)
        {
            return layer == AnimatorLayers.Base ? AnimalSitState : "";
        }
        // The first arm that fits wins, so a flag beats sitObjType: HorsePose on a SofaSide seat
        // gives States.Ride.
        return seat switch
        {
            { FreeFallPose: true } => "FreeFallSit",
            { SeizaPose: true } => "sit_04",
            { FuroLie: true } => "bath_lay",

            // The four joke seats: the rocking horse, the massage chair, the photo cut-out board and the wobbly stool.
            { SankakuMokubaPose: true } => "gomon_sankaku_man",
            { DenkiIsuPose: true } => "gomon_denki_sibire_man",
            { HaritukePose: true } => "gomon_harituke_man",
            { KousokuPose: true } => "gomon_kousoku_man",

            { DrivePassengerSeatPose: true } or { sitObjType: SitObjType.CarPassengerSeat } => PassengerPose(),
            { SisoPose: true } => "action_siso",
            { TaiikuZuwariPoze: true } => "sit_03TaiikuBoy",
            { HorsePose: true } => States.Ride,
            _ => PoseOfKind(layer),
        };
    }

    string PassengerPose()
    {
        var name = seat.Owner.Name;
        if (seat.Bike)
        {
            return "drive_bike_boy_backseat";
        }
        if (seat.Heli)
        {
            // Places are counted back from the end. With six SitPoints, place 5 gives 1 and holds
            // on, or hangs on a JetSori; places 4 and 3 hang; 0 to 2 sit.
            return (seat.SitPoints.Length - Sitting) switch
            {
                1 when seat.sitObjType != SitObjType.JetSori => "heli_ride_hold_boy",
                1 or 2 or 3 => "heli_ride_hang",
                _ => "sit_drive_Passenger_seatSori",
            };
        }
        // Tested before Keitora, so with four chairs there place 3 holds on, place 2 takes
        // photo_sit01_otoko, and 0 and 1 sit as passengers.
        if (seat.HowManyChair > 1 && Sitting == seat.HowManyChair - 1 && !name.Contains("Syoubou"))
        {
            return "action_car_hold";
        }
        return Sitting > 1 && name.Contains("Keitora") ? "photo_sit01_otoko" : Sitting > 1 && seat.KyukyuSya ? PlainPose : "sit_drive_Passenger_seat";
    }

    /// <summary>
    /// Sex matters only to SofaSide and Camp; with no Status it is null, matches neither 0 nor 1,
    /// and they give PlainPose.
    /// </summary>
    string PoseOfKind(int layer) => (seat.sitObjType, Owner.Status?.Sex) switch
    {
        (SitObjType.Pole, _) => "pole_spin_01_boy",
        (SitObjType.Tetsubou, _) => "bar_play_01_boy",
        (SitObjType.BabyCar, _) => "upset_insect",
        (SitObjType.Mikoshi, _) => ShrinePose(layer),
        (SitObjType.BonDance, _) => "Bon dance",
        (SitObjType.SofaSide or SitObjType.Camp, 1) => "f02_sit_02",
        (SitObjType.SofaSide, 0) => "sit_agura",
        (SitObjType.Camp, 0) => "sit_05",
        (SitObjType.KurumaIsu, _) => Get<Vitals>() is { m_CurrentHealth: <= 0 } ? "wheelchair_stop02_boy" : "wheelchair_stop_boy",
        (SitObjType.HorseRide, _) => States.Ride,
        (SitObjType.MicStandIdle, _) => "micstand04",
        (SitObjType.WaterSlider, _) => "wslider01_boy",
        (SitObjType.BeautySalon1, _) => "hair_sit01_boy",
        (SitObjType.BeautySalon2, _) => "hair_sit02_boy",
        _ => PlainPose,
    };

    /// <summary>The last place of the portable shrine is on top of it; the others shoulder it and walk.</summary>
    string ShrinePose(int layer)
    {
        if (Sitting == seat.SitPoints.Length - 1)
        {
            return "kabuki_02_neck_move";
        }
        return layer == AnimatorLayers.Base ? "" : GetInParents<MikoshiIkPoints>() is { Mirror: true } ? "mikosi_boy mirror" : "mikosi_boy";
    }
}
