namespace Chimetown.Content.Screens;

/// <summary>Adds the status panel, the item window and the managers behind them to the world.</summary>
public static class CharacterScreens
{
    public static void Add(Scene scene, SystemManager world)
    {
        scene.Add(nameof(ItemManager)).Add(new ItemManager { itemsubs = Items.ItemCatalogue.Build() });
        scene.Add(nameof(CharacterBaseManager)).Add<CharacterBaseManager>();
        scene.Add(StatusScreen.Build());
        scene.Add(ItemScreen.Build());
    }

    /// <summary>Closes a window that the world is waiting on.</summary>
    internal static void Dismiss() => SystemManager.Answer(0);
}
