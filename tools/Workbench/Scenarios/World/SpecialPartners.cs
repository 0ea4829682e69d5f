using Chimetown.Content.Town;
using Chimetown.Content.Townsfolk;

namespace Chimetown.Workbench;

/// <summary>
/// Walking up to the people with a service of their own: the repair shop's job, the guide's tip, the cat god's revival, the tag game's
/// host, the one who lost the scrub creatures, the tax officers, who notice a rich player, and two friends talking outside the café.
/// </summary>
static class SpecialPartners
{
    const int JobWage = 2500, OfflineJobWage = 250, RevivalPrice = 5000;

    [Scenario("special-partners")]
    static void Play(Player player)
    {
        player.StartNewGame();
        OverhearTwoFriends(player);
        MindTheRepairShop(player);
        AskTheGuide(player);
        AskTheCatGod(player);
        AskTheTagHost(player);
        MeetTheScrubOwner(player);
        PassTheTaxOffice(player);
        HearTheBand(player);
    }

    /// <summary>The band outside the live house can be talked to, each member strumming the instrument on its strap.</summary>
    static void HearTheBand(Player player)
    {
        WalkUpTo(player, Named("Busker_1"));
        player.WaitToSee("交谈");
        var band = Scenes.FindAll<ChatEvent>().Where(chat => chat.Owner.Name.StartsWith("Busker_", StringComparison.Ordinal)).Select(chat => chat.Owner);
        player.Expect(band.Count() == 3 && band.All(member => member.GetInChildren<ItemEquipLowerBody>() is not null), "all three wear an instrument");
        player.Expect(Named("Busker_1").Get<GenericAnime>() is { IsActive: true }, "the guitarist in sight strums");
        player.ShotFromSide(player.World.m_CameraController, "band", 150);
    }

    /// <summary>Two outside the café make up over lunch, a line each in turn, when the player comes up to them.</summary>
    static void OverhearTwoFriends(Player player)
    {
        var leader = Named("Conv_MoneyJ_1");
        player.PlaceAt(leader.Transform.Position + new Vector3(0, 0, 20), 180);
        player.Wait(1);
        player.WalkTo(leader.Transform.Position, within: 1.2f);
        player.WaitToSee("那要看你点几盘肉了。", 8);
        player.Shot("friends-talk");
        player.WaitToSee("三盘，再加一份甜点。", 10);
        player.WaitToSee("我们什么时候吵过架？", 10);
        player.Shot("friends-made-up");
    }

    static SceneObject Named(string part) => Scenes.FindAll<ChatEvent>().First(chat => chat.Owner.Name.Contains(part)).Owner;

    static void WalkUpTo(Player player, SceneObject who)
    {
        var facing = who.Transform.Forward;
        player.PlaceAt(who.Transform.Position + (facing * 3), (-facing).Yaw);
        player.WalkTo(who.Transform.Position, within: 1.1f);
    }

    /// <summary>The tag host offers the game at the one level a newcomer has.</summary>
    static void AskTheTagHost(Player player)
    {
        WalkUpTo(player, Named("_Oni(TPC(Green"));
        player.WaitToSee("交谈");
        player.Press(Key.F);
        player.WaitToSee("一起来玩“抓人游戏”吧！！");
        player.Expect(player.CanClick("确定") && !player.CanClick("Level 2"), "a newcomer is offered the first game only");
        player.Expect(Clock.Scale == 0, "time waits for the answer");
        player.Shot("tag-host");
        player.Click("确定");
        player.WaitUntil(() => player.IsPlaying, "the game goes on");
    }

    /// <summary>The scrub owner: found, introduces himself; asked again, hands out the quest of his lost creatures.</summary>
    static void MeetTheScrubOwner(Player player)
    {
        WalkUpTo(player, Named("Riduv"));
        player.WaitToSee("交谈");
        player.Press(Key.F);
        player.WaitToSee("被你找到啦！我是祖维德·奥祖德。");
        player.WaitUntil(() => TrophyManager.Instance!.MissionCheck(Trophy.ID.FindRiduvDavu), "finding him is a trophy");
        player.Shot("scrub-owner-found");
        player.Press(Key.Escape);
        player.WaitUntil(() => !player.Sees("被你找到啦！我是祖维德·奥祖德。"), "the message closes");
        player.Wait(.5f);
        player.WaitToSee("交谈");
        player.Press(Key.F);
        player.WaitToSee("我的小刷刷们都走丢了……");
        player.Shot("scrub-quest");
        player.Click("确定");
        player.WaitUntil(() => player.IsPlaying, "the game goes on");
    }

    /// <summary>A millionaire gets a pointed remark at the tax office's door; a hundredfold richer one is set upon.</summary>
    static void PassTheTaxOffice(Player player)
    {
        var officer = Named("Zeimusyo_1");
        var mind = officer.Require<CharacterAI>();
        player.Status.Money = 1_000_000;
        player.PlaceAt(officer.Transform.Position + (officer.Transform.Forward * 9), (-officer.Transform.Forward).Yaw);
        player.HoldUntil(() => player.Sees("您最近赚得不少啊。报税了吗？"), "the officer remarks on the player's wealth", 8, Key.W);
        player.Expect(mind.isMoveMode != CharacterAI.MoveMode.Attack, "a mere millionaire is only remarked on");
        player.Shot("tax-remark");

        player.Status.Money = 100_000_000;
        player.HoldUntil(() => Vector3.Distance(player.Position, officer.Transform.Position) > 12, "the player walks off", 8, Key.S);
        // Greetings come at most every 14 s.
        player.Wait(15);
        player.HoldUntil(() => player.Sees("有逃税嫌疑！站住别跑！"), "the officer calls out tax evasion", 10, Key.W);
        player.WaitUntil(() => mind.isMoveMode == CharacterAI.MoveMode.Attack && mind.GetAttacker() == player.World.m_Character,
            "the officer sets upon the player", 3);
        var colleague = Named("Zeimusyo_2").Require<CharacterAI>();
        player.WaitUntil(() => colleague.isMoveMode == CharacterAI.MoveMode.Attack, "the colleague hears the alert and joins in", 3);
        player.Wait(.5f);
        player.Shot("tax-attack");
        mind.ResetAim();
        colleague.ResetAim();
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
