namespace Chimetown.Game.World;

/// <summary>Keeps the objects of the areas that are loaded on approach, so that their zones can find, reuse and destroy them.</summary>
public sealed class ResoucesManager : Component
{
    /// <summary>YakuzaNaka is the inside of the gang building, and Shiro the castle.</summary>
    public enum typeID { None, YakuzaNaka, Shiro, JetGirl, MobHouseWest, MobHouse2 }

    readonly Dictionary<typeID, List<SceneObject>> areas = new()
    {
        [typeID.YakuzaNaka] = [],
        [typeID.Shiro] = [],
        [typeID.MobHouseWest] = [],
        [typeID.MobHouse2] = [],
    };

    public static ResoucesManager Instance { get; private set; } = null!;

    /// <summary>Null for a kind that is not kept.</summary>
    public List<SceneObject>? GetObj(typeID type) => areas.GetValueOrDefault(type);

    public void AddObj(typeID type, SceneObject obj)
    {
        GetObj(type)?.Add(obj);
        if (type == typeID.YakuzaNaka) WvelmoResManager.Instance.closeInstruments(obj);
    }

    public void PutObj(typeID type, List<SceneObject> objs)
    {
        if (areas.ContainsKey(type)) areas[type] = objs;
    }

    public void DestroyImmediateObj(typeID type)
    {
        if (GetObj(type) is not { } objects) return;
        foreach (var member in objects) member.DestroyNow();
        objects.Clear();
    }

    protected override void OnCreate() => Instance = this;
}
