namespace Chimetown.Game.Character;

/// <summary>The world's table of the items that can be carried. Item lists and shops refer to these entries, so leave them unchanged.</summary>
public sealed class ItemManager : Component
{
    /// <summary>Each is on an object of its own that is in no scene.</summary>
    public List<ItemSub> itemsubs = [];

    public static ItemManager? Instance { get => field.OrNull(); private set; }

    public SceneObject? GetObj(ItemSub isub) => itemsubs.Find(entry => entry.Name == isub.Name)?.Owner;

    public ItemSub? GetItemSubFromType(DeskObjManager.Type otype) => itemsubs.Find(entry => entry.objType == otype);

    protected override void OnCreate() => Instance = this;
}
