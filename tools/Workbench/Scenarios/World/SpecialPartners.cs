using Chimetown.Content.Town;
using Chimetown.Content.Townsfolk;

namespace Chimetown.Workbench;

/// <summary>Walking up to the people with a service of their own: the repair shop's job, the guide's tip and the cat god's revival.</summary>
static class SpecialPartners
{
    const int JobWage = 2500, OfflineJobWage = 250, RevivalPrice = 5000;

    [Scenario("special-partners")]
    static void Play(Player player)
    {
        player.StartNewGame();
        MindTheRepairShop(player);
        AskTheGuide(player);
        AskTheCatGod(player);
    }

    static void OpenTalk(Player player)
    {
        player.WaitToSee("交谈");
        player.Press(Key.F);
        player.WaitToSee("打招呼");
    }

    static void CloseTalk(Player player)
    {
        player.Press(Key.Escape);
        player.WaitUntil(() => player.IsPlaying, "the game goes on");
    }

    // The clerk stands behind the counter; the zone before it offers the talk.
    static void MindTheRepairShop(Player player)
    {
        var counter = Specials.RepairCounter;
        player.PlaceAt(counter.Beside((0, 0, 4.5f), 180));
        player.WalkTo(counter.Beside((0, 0, 1.9f)).Position, within: .6f);
        OpenTalk(player);
        player.Shot("repair-talk");
        player.Click("打工");
        player.WaitToSee("帮我看会儿店好吗？电视随便看。（会播放广告）");
        player.Shot("repair-job");
        var before = player.Money;
        player.Click("确定");
        player.WatchVideo();
        player.WaitUntil(() => player.Money - before is JobWage or OfflineJobWage, "the job is paid");
        player.ExpectEqual(JobWage, player.Money - before, "the wage after the video");
        player.Wait(1);
        player.Shot("repair-paid");
        CloseIfOpen(player);
    }

    static void AskTheGuide(Player player)
    {
        player.PlaceAt(Landmarks.TownParkGuide.Beside((0, 0, 3f), 180));
        player.WalkTo(Landmarks.TownParkGuide.Position, within: 1.1f);
        OpenTalk(player);
        player.Click("打听消息");
        player.WaitUntil(() => player.IsPlaying, "the menu closes");
        player.WaitToSee("神社石阶的尽头住着猫神大人，去拜拜吧。");
        player.ShotFromSide(player.World.m_CameraController, "guide-tip", 150);
    }

    static void AskTheCatGod(Player player)
    {
        var world = player.World;
        var friend = world.ChangeCharacter[world.m_CharaNum == BodyKind.Boy ? BodyKind.Girl : BodyKind.Boy].Require<CharacterStatus>();
        var health = friend.Require<Health>();

        player.PlaceAt(Landmarks.CatGod.Beside((0, 0, 3f), 180));
        player.WalkTo(Landmarks.CatGod.Position, within: 1.1f);
        OpenTalk(player);
        player.Click("复活 ￥5000");
        player.WaitToSee("这儿没有要复活的家伙喵。");
        player.Wait(.5f);
        player.ShotFromSide(player.World.m_CameraController, "cat-god-nobody", 150);

        // A classmate takes a tumble across town; the cat god's reach takes in the switchable characters wherever they lie.
        health.Damage(health.m_MaxHealth * 10);
        player.WaitUntil(() => health.m_CurrentHealth <= 0, "the classmate is down");
        player.Status.Money = RevivalPrice + 100;
        player.Wait(1);
        OpenTalk(player);
        player.Click("复活 ￥5000");
        player.WaitToSee("倒下的家伙，给5000日元本喵就让他们活蹦乱跳！");
        player.Shot("cat-god-offer");
        player.Click("确定");
        player.WaitUntil(() => player.Money == 100 && health.m_CurrentHealth > 0, "the cat god takes 5000 and brings the classmate round");
        player.Wait(1);
        player.ShotFromSide(player.World.m_CameraController, "cat-god-revived", 150);
        CloseIfOpen(player);
    }

    static void CloseIfOpen(Player player)
    {
        if (!player.IsPlaying) CloseTalk(player);
    }
}
