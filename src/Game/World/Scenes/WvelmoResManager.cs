/*
 * Switches off named children of the area just loaded and of two objects found in the scene;
 * ResoucesManager.AddObj calls it for each YakuzaNaka object.
 */
namespace Chimetown.Game.World;

/// <summary>Closes off the gang building's back room whenever its inside is loaded.</summary>
public sealed class WvelmoResManager : Component
{
    static readonly string[] fittings = ["KaitenJuji", "DenkiIsuSwitch"];
    static readonly string[] solids = ["bijutsudesk", "Group 3964", "Group 3969", "Group 4017", "Group 4066", "Group 4075"];

    public static WvelmoResManager Instance { get; private set; } = null!;

    public void closeInstruments(SceneObject gobj)
    {
        gobj.Find("mokume01")?.Active = false;
        // A missing building is logged, while a missing room below is passed over silently.
        if (Scenes.Find("YakuzaObject") is { } building) Hide(building, fittings);
        else Log.Error("没有找到 YakuzaObject");
        if (Scenes.Find("Collider(machi")?.Find("Yakuza_Col/Goumon") is { } room) Hide(room, solids);
    }

    protected override void OnCreate() => Instance = this;

    static void Hide(SceneObject parent, string[] children)
    {
        // Children are matched by name, and a name without a match is skipped.
        foreach (var name in children) parent.Find(name)?.Active = false;
    }
}
