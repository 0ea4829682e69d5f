using static Chimetown.Game.Character.Sit;

namespace Chimetown.Game.Objects;

/// <summary>A seat with one place or several: where its sitters go, which pose they take and what the camera does meanwhile.</summary>
public sealed partial class SitObject : Component
{
    public enum SitObjType
    {
        None, Pole, Tetsubou, BabyCar, Mikoshi, BonDance, SofaSide, KurumaIsu, Bicycle1, Bicycle2, Sanrinsya, HorseRide, JetSori,
        DrumSet1, MicStandIdle, WaterSlider, Swing, BeautySalon1, BeautySalon2, Camp, CarPassengerSeat,
    }

    public SitObjType sitObjType;

    /// <summary>The group that it is offered with, if any.</summary>
    public SitObjGroup? sitObjGroup;

    /// <summary>On the floor under the sitter's pelvis. Without one, the seat's own transform serves and no place is ever taken.</summary>
    public Transform? SitPosition;

    public SeatPoints PointsBySize = new();
    public Transform? StandPoint;
    public int HowManyChair = 1;

    /// <summary>One for each place of a seat that has several.</summary>
    public Transform[] SitPoints = [];

    // How the sitter is held.
    public bool MoveInstant, IsKinematicON, Freeze, ParentSet, ParentSet_SitPosition, ScaleReset, HairPhysicsOFF;
    public bool ColliderON = true, FallON = true;

    // The player's camera.
    public bool CameraBehind, CameraVehicleBehind, CameraAnchorNeck, CameraAnchorUpperBody, CameraAnchorSitObj;
    public bool CameraYdown, CameraYdown2, CameraYup;
    public bool CameraPitchLimit = true;
    public Transform? CameraTarget, CameraTargetFPS, CameraDefaultPosition;

    // The pose: see Sit.Poses.cs.
    public bool FreeFallPose, SeizaPose, SankakuMokubaPose, DenkiIsuPose, KousokuPose, HaritukePose, DrivePassengerSeatPose;
    public bool SisoPose, TaiikuZuwariPoze, HorsePose, FuroLie, KyukyuSya, Bike, Heli;

    /// <summary>A swivel chair, whose <see cref="ChairParent"/> the stick turns.</summary>
    public bool RotateChair;

    public Transform? ChairParent;

    // What sitting here sets off.
    public bool isMySeatGirl, isMySeatBoy, isKotatsu, TrophySitCheck, SitNearDefender, AI_WaitMode;
    public bool SitEventON, SitEventInstantON, SitEventNPC, SitEventEnemy;
    public bool ShowIndicator = true;
    public GenericAction.Type ActionType;
    public Action<int>? m_Event;
    public CafeOrder? m_cafeOrder;

    bool[] taken = [];
    bool[] claimed = [];
    Vector3[] restingPoints = [];

    /// <summary>For each place, whether it is taken.</summary>
    public bool[] Sitting => taken.Length == HowManyChair ? taken : MakePlaces();

    public bool isSitObjGroup => sitObjGroup is not null;

    public bool CanSit() => Array.IndexOf(Sitting, false) >= 0;

    public bool isSitting() => Array.IndexOf(Sitting, true) >= 0;

    /// <summary>Takes a place, with <paramref name="begin"/> the first free one, and tells where a body of that size goes.</summary>
    public Transform GetSitPosition(CharacterHeightTypeID chID, bool begin, int spoint)
    {
        if (SitPosition is null)
        {
            return Transform;
        }
        if (HowManyChair == 1)
        {
            Sitting[0] = true;
            return PointsBySize.For(chID) ?? SitPosition;
        }
        spoint += begin ? Array.IndexOf(Sitting, false) : 0;
        Sitting[spoint] = true;
        return PosAdjust(chID, spoint);
    }

    /// <summary>Shifts one place's point by as much as that size's point lies from <see cref="SitPosition"/>.</summary>
    public Transform PosAdjust(CharacterHeightTypeID tID, int spoint)
    {
        var sized = PointsBySize.For(tID == CharacterHeightTypeID.None ? CharacterHeightTypeID.Middle1 : tID);
        SitPoints[spoint].LocalPosition = restingPoints[spoint] + ((sized?.LocalPosition - SitPosition?.LocalPosition) ?? Vector3.Zero);
        return SitPoints[spoint];
    }

    /// <summary>Claims the place that was just taken, and gives its number.</summary>
    public int GetSittingNum()
    {
        for (var place = 0; place < Sitting.Length; place++)
        {
            if (taken[place] && !claimed[place])
            {
                claimed[place] = true;
                return place;
            }
        }
        return 0;
    }

    public void ResetSittingNum(int num)
    {
        if (num >= 0 && num < Sitting.Length)
        {
            taken[num] = claimed[num] = false;
        }
    }

    public void SitEventStart() => m_Event?.Invoke(0);

    public void KotatsuONOFF(bool ON)
    {
        if (ON)
        {
            GetInParents<KotatsuScript>()?.Set(this);
        }
        else
        {
            GetInParents<KotatsuScript>()?.Reset(this);
        }
    }

    protected override void OnCreate() => _ = Sitting;

    bool[] MakePlaces()
    {
        if (SitPoints.Length > 1) HowManyChair = SitPoints.Length;
        restingPoints = [.. SitPoints.Select(point => point.LocalPosition)];
        (taken, claimed) = (new bool[HowManyChair], new bool[HowManyChair]);

        // The first place of a vehicle is the driver's.
        taken[0] = claimed[0] = DrivePassengerSeatPose && !Bike;
        return taken;
    }
}
