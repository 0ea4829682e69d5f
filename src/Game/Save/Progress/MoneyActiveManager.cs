namespace Chimetown.Game.Save;

/// <summary>Remembers, for each slot, which of the money lying about town has been taken. A taken pick-up is inactive.</summary>
public sealed class MoneyActiveManager : Component
{
    /// <summary>Saves go by position, so new pick-ups are only ever added at the end.</summary>
    public List<SceneObject> Moneys = [];

    public static MoneyActiveManager? Instance { get => field.OrNull(); private set; }

    static string SaveKey => "MoneyFlag2" + SettingManager.Instance.SlotStr();

    public void Save() => SaveStore.Save(SaveKey, Moneys.ConvertAll(money => !money.Exists() || !money.Active));

    public void Load()
    {
        foreach (var (money, taken) in Moneys.Zip(SaveStore.Load<bool[]>(SaveKey, []))) money.OrNull()?.Active = !taken;
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        if (LoadGameManager.Instance.LoadFlag) Load();
    }
}

/// <summary>Clears the trophy for driving onto the school's roof, and brings out a reward, once.</summary>
public sealed class MoneyActiveTrigger : Component
{
    /// <summary>The reward for clearing the trophy, and the one for coming again after that.</summary>
    public required SceneObject MoneyObj;
    public SceneObject? MoneyObjAfter;

    public bool CarOnly, GotFlag;

    protected override void OnZoneEnter(Collider other)
    {
        var isPlayersCar = other.Owner.Tag == "Car" && SystemManager.Instance.DriveModeNow && !other.Owner.Name.Contains("Heli");
        if (GotFlag || (CarOnly && !isPlayersCar)) return;
        GotFlag = true;
        (TrophyManager.Instance?.MissionClear(Trophy.ID.CarSchoolRoof) == true ? MoneyObj : MoneyObjAfter)?.Active = true;
    }
}

/// <summary>A coin that flies to a character, faster and faster.</summary>
public sealed class CoinGetAnime : Component
{
    public Transform? charatrm;
    public float spd;
    public bool RotateAnime = true;

    protected override void OnStart() => Owner.Destroy(2);

    protected override void OnUpdate()
    {
        spd += .2f;
        if (charatrm.Exists()) Transform.Position = Vector3.MoveTowards(Transform.Position,
            charatrm.Position + Vector3.Up * charatrm.LocalScale.Y, spd * Clock.Delta);
        if (RotateAnime) Transform.Rotate(20, 20, 0);
    }
}
