namespace Chimetown.Game.Events;

/// <summary>
/// In the afternoon, from 15:00 to 17:30, the riding club's horses stand ready at their places, and a townsperson may take a free one
/// for a ride. After hours the free horses go; one being ridden stays until it is free.
/// </summary>
public sealed partial class RidingClubManager : PlaceEvent
{
    const float EachWait = 1;

    public static RidingClubManager? Instance;

    public string HorseFilePath = "Animal/Blitz";
    public Template? Horse;
    public int MaxHorse = 3;
    public Transform[] Point_Horse = [];
    public List<SceneObject?> HorseS = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
        Enabled = false;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public override void CharacterBeginCheck()
    {
        if (Row.InWindow(GameTime))
        {
            if (World.m_CharaPlace != SystemManager.PlaceID.SchoolOut && !Showed) StartShow();
        }
        else if (Showed)
        {
            CharacterHide();
        }
    }

    public override IEnumerator<Wait> CharacterShow()
    {
        Showed = true;
        Horse = Assets.Require<Template>(HorseFilePath);
        for (var i = 0; i < MaxHorse && i < Point_Horse.Length; i++)
        {
            var point = Point_Horse[i];
            var horse = Horse.Copy(point);
            horse.Transform.SetPose(point.Position, point.Rotation);
            HorseS.Add(horse);
            horse.Active = true;
            yield return Wait.Seconds(EachWait);
        }
    }

    /// <summary>The free horses go; while one is ridden the show stays, and the next turn outside the hours tries again.</summary>
    public override void CharacterHide()
    {
        StopShowing();
        for (var i = HorseS.Count - 1; i >= 0; i--)
        {
            var horse = HorseS[i];
            if (horse.Exists() && horse.Get<RideableObject>() is { isRiding: true }) continue;
            if (horse.Exists())
            {
                horse.Active = false;
                horse.Destroy();
            }
            HorseS.RemoveAt(i);
        }
        if (HorseS.Count > 0) return;
        Showed = false;
        Horse = null;
    }

    /// <summary>The first horse that nobody rides, or none.</summary>
    public RideableObject? SearchHorse()
    {
        foreach (var horse in HorseS)
        {
            if (horse.Exists() && horse.Get<RideableObject>() is { isRiding: false } free) return free;
        }
        return null;
    }

    protected override void ClearCheck() => Enabled = false;
}
