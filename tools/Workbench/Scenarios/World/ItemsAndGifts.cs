/*
 * Checks the bag and the status panel in one playthrough whose steps depend on one another. Play
 * fills an empty bag with eight things, and each helper takes from what the last one left: eating
 * and drinking leave six, one accepted gift leaves five, and throwing one away leaves four. The
 * friend's liking and the bag are then saved, and FindItAllAgain compares both after a restart.
 * Changing the shopping list or the order of the helpers therefore changes the counts expected
 * further down.
 */
using Chimetown.Content.Town;
using Model = Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Workbench;

/// <summary>The bag and the status panel, by the keys and the pointer.</summary>
static class ItemsAndGifts
{
    static Vector3 Spot => Landmarks.BuildingGround.Position;

    [Scenario("items-and-gifts")]
    static void Play(Player player)
    {
        player.StartNewGame();
        player.PlaceAt(Spot);
        player.Press(Key.I);
        player.WaitToSee("没有物品");
        // The three further presses come .3 seconds apart. The count below reads the whole message
        // list, so a second copy added by any of them would fail it.
        for (var again = 0; again < 3; again++)
        {
            player.Wait(.3f);
            player.Press(Key.I);
        }
        player.ExpectEqual(1, player.World.messtr.FindAll(line => line == "没有物品").Count, "an empty bag answers once, however often I is pressed");

        Model[] shopping =
        [
            Model.OnigiriNew, Model.BentouNew, Model.BentouNew, Model.FruitJuiceNew, Model.FlowerPink,
            Model.PrankBomb, Model.MaskFox, Model.RestorativeDrug,
        ];
        // The lunch box is bought twice because the first offer of one is refused and the second
        // accepted, which leaves one to be found after the restart.
        foreach (var ware in shopping) player.Status.AddItem(ItemManager.Instance!.GetItemSubFromType(ware)!);
        EatAndDrink(player);
        Give(player);
        ThrowAway(player);
        ReadStatus(player);
        player.SaveGame();
        player.Restart(FindItAllAgain);
    }

    static void EatAndDrink(Player player)
    {
        // Hunger is set to a known value so that the meal can be measured: the rice ball takes it
        // from 50 to 44, and the bag goes from eight things to seven.
        player.Status.Hungry = 50;
        player.Press(Key.I);
        player.Expect(Clock.Scale == 0, "the world waits");
        player.Shot("bag");
        player.Click("饭团");
        player.Wait(1);
        player.ExpectEqual((44, 3, 7), (player.Status.Hungry, player.Status.isMood, player.Status.items.Count), "one rice ball is eaten");
        ShotFromFront(player, "eating");
        // The eating animation has to end before the bag is opened again for the juice.
        player.WaitUntil(() => !player.World.IsPlayer<GenericAnime>(), "the snack is over");

        player.Press(Key.I);
        player.Click("果汁");
        player.Wait(1.5f);
        ShotFromFront(player, "drinking");
        player.WaitUntil(() => !player.World.IsPlayer<GenericAnime>(), "the drink is finished", 2);
    }

    static void Give(Player player)
    {
        var friend = player.World.ChangeCharacter[BodyKind.Boy].Require<CharacterStatus>();
        friend.Require<CharacterMotor>().Place(player.Position + (Vector3.Forward * .9f), Quaternion.Identity);
        player.Wait(1);
        // Each row is a hunger, a gift and the liking expected afterwards. A lunch box at hunger 7
        // and the prank bomb at 60 leave the liking at 0, while a lunch box at 60 raises it to 10.
        // The refusals come first, so the 10 is owed to the last gift alone.
        foreach (var (hunger, gift, liking) in new[] { (7, "便当", 0), (60, "恶作剧地雷", 0), (60, "便当", 10) })
        {
            (friend.Hungry, player.Status.GiveChara) = (hunger, friend.Owner);
            player.Press(Key.I);
            player.Click("赠送");
            player.Shot("choosing-a-gift");
            player.Click(gift);
            player.Wait(.7f);
            player.ExpectEqual(liking, friend.Likability[player.Status.ID], $"the liking after {gift} at hunger {hunger}");
            player.ShotFromSide(player.World.m_CameraController, liking > 0 ? "giving" : "refused", 80);
            player.WaitUntil(() => !friend.Require<GenericAnime>().IsActive && !player.World.IsPlayer<GenericAnime>(), "both are free again");
        }

        // One item, not two, shows that the refused lunch box and the bomb stayed with the player.
        player.ExpectEqual(1, friend.items.Count, "the friend has the lunch box");
        StatusManager.Instance!.ShowStatus(friend.Owner);
        player.WaitToSee("点头之交");
        player.Shot("status-of-a-friend");
        player.Press(Key.Escape);
    }

    static void ThrowAway(Player player)
    {
        player.Press(Key.I);
        player.Click("丢弃");
        player.Click("恶作剧地雷");
        player.Frames(3);
        // Five things were left after the gift, so four remain. The stopped clock shows that the
        // bag is still open, which is why Escape is needed next.
        player.Expect(player.Status.items.Count == 4 && Clock.Scale == 0 && player.Sees("4 / 10"), "one thing goes, and the bag stays open");
        player.Press(Key.Escape);
        player.WaitUntil(() => player.IsPlaying, "the game goes on");
    }

    static void ReadStatus(Player player)
    {
        player.Status.TimeCharmStart(CharacterStatus.CharmType.RecoverUp, 18000);
        player.Click("Button-Setting");
        player.Click("状态");
        player.WaitToSee("￥500");
        player.Expect(Clock.Scale == 0, "the world waits");
        player.Shot("status");
        player.Press(Key.Escape);
        player.WaitUntil(() => player.IsPlaying, "the game goes on");
    }

    /// <summary>
    /// Runs after the restart, so it looks the friend up again instead of keeping an object from
    /// before. The list pattern demands exactly four things with the lunch box first, the same four
    /// that were left when the game was saved.
    /// </summary>
    static void FindItAllAgain(Player player)
    {
        player.ContinueGame();
        var friend = player.World.ChangeCharacter[BodyKind.Boy].Require<CharacterStatus>();
        player.ExpectEqual((10, 10), (friend.Likability[player.Status.ID], friend.isMood), "the friend remembers the gift");
        player.Expect(player.Status.items is [{ objType: Model.BentouNew }, _, _, _], "the bag holds what it held");
    }

    static void ShotFromFront(Player player, string name) => player.ShotFromSide(player.World.m_CameraController, name, 205);
}
