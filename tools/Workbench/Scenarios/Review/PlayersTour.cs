using Chimetown.Content.Town;

namespace Chimetown.Workbench;

/// <summary>
/// A look round what a new player meets after the first walk: the five of the cast, several shops' menus, the items window,
/// the talk menu with people of several ages, and the streets at night. It takes a picture of each and goes on past any step
/// that fails, saying which.
/// </summary>
static class PlayersTour
{
    static readonly string[] Cast = ["男生", "女生", "小男孩", "小女孩", "猫管家"];

    [Scenario("players-tour", Long = true)]
    static void Play(Player player)
    {
        player.StartNewGame();
        player.WaitUntil(() => player.IsPlaying, "play begins", 20);
        foreach (var who in Cast) Step(player, $"cast {who}", () => PlayAs(player, who));
        Step(player, "cast back", () => PlayAs(player, "女生"));

        // Late in the morning every shop on the way keeps its hours; before then several are shut and locked.
        player.SetTime(11);
        foreach (var shop in (Shop[])[Shops.Convenience, Shops.Cafe, Shops.Takoyaki, Shops.Noodles, Shops.FlowerShop, Shops.ClothesShop,
                     Shops.CakeShop, Shops.CharmShop, Shops.WeaponShop])
            Step(player, $"shop {shop.Name}", () => Buy(player, shop));
        Step(player, "items", () => Items(player));
        foreach (var (label, test) in ((string, Func<CharacterStatus, bool>)[])[("child", who => who.Age < 11), ("pupil", who => who.Age is >= 11 and < 19),
                     ("adult", who => who.Age is >= 19 and < 60), ("elder", who => who.Age >= 60)])
            Step(player, $"talk {label}", () => Talk(player, label, test));
        Step(player, "night", () => Night(player));
    }

    static void Step(Player player, string what, Action step)
    {
        Attempt(player, "players-tour", what, step);
        for (var tries = 0; tries < 4 && !player.IsPlaying; tries++)
        {
            player.Press(Key.Escape);
            player.Wait(.5f);
        }
    }

    /// <summary>Plays one step of a look-round walk; a step that fails is told and pictured, and the walk goes on.</summary>
    internal static void Attempt(Player player, string walk, string what, Action step)
    {
        try
        {
            step();
        }
        catch (WorkbenchFailure failure)
        {
            Console.WriteLine($"{walk}: {what} failed: {failure.Message}");
            player.Shot($"failed-{what.Replace(' ', '-')}");
        }
    }

    static void PlayAs(Player player, string who)
    {
        player.Press(Key.Escape);
        player.Frames(3);
        player.Shot($"menu-before-{who}");
        player.Click(who);
        player.WaitUntil(() => player.IsPlaying && !FadeManager.Instance.isFading, "the new one is played", 10);
        player.Wait(1);
        player.Shot($"as-{who}");
    }

    /// <summary>Walks in from the door with the camera behind, as from the street, and asks for the menu at the counter.</summary>
    static void Buy(Player player, Shop shop)
    {
        player.PlaceAt(shop.Door.Position, shop.Door.Yaw + 180);
        player.WalkTo(shop.Counter.Position);
        player.Wait(.5f);
        player.Shot($"shop-{shop.Name}");
        if (shop == Shops.WeaponShop && !StudentManager.Instance!.Clerks[4]!.Active)
        {
            player.WaitToSee(Localize.FindShop(ShopWiring.ClerkAwayLine), 3);
            player.Shot($"shop-{shop.Name}-clerk-away");
            return;
        }

        player.WaitToSee("购买", 3);
        player.Press(Key.B);
        player.Wait(1);
        player.Shot($"shop-{shop.Name}-menu");
    }

    static void Items(Player player)
    {
        player.Click("Button-Item");
        player.Wait(1);
        player.Shot("items");
    }

    static void Talk(Player player, string label, Func<CharacterStatus, bool> test)
    {
        var who = Scenes.FindAll<CharacterStatus>().Where(one => one.Owner.Active && one.Owner != player.World.m_Character && one.ID > 0 && test(one)
                && one.Owner.GetInChildren<Sit>() is not { isSat: true })
            .MinBy(one => Vector3.Distance(one.Transform.Position, player.Position))
            ?? throw new WorkbenchFailure($"no {label} is about");
        var facing = who.Transform.Forward;
        player.PlaceAt(who.Transform.Position + (facing * 2), (-facing).Yaw);
        player.WalkTo(who.Transform.Position, within: 1.1f);
        player.Face(who.Transform.Position);
        player.OpenTalk();
        player.Shot($"talk-{label}");
        player.Click("聊天");
        player.Wait(1);
        player.Shot($"talk-{label}-chat");
    }

    static void Night(Player player)
    {
        player.SetTime(21);
        player.PlaceAt(Shops.Convenience.Door.Position + new Vector3(0, 0, 6), 0);
        player.Wait(2);
        player.Shot("night-street");
        player.Press(Key.M);
        player.Wait(1);
        player.Shot("night-map");
        player.Press(Key.Escape);
    }
}
