/*
 * Plays through dressing up by clicking, typing and walking as a player would, then compares the
 * bodies, stored choices and money with what was picked. The methods marked Scenario are the entry
 * points, and they start by opening the maker or entering the world. MakeAndPlay continues in
 * FindThemInTown after a restart, so the two must agree on every pick. Steps build on one another:
 * the open page, unlocked cells and worn outfit carry over to the next step. A change of clothes
 * in town replaces the body, which is why bodies are looked up again after it.
 */
using Chimetown.Content.Town;
using Chimetown.Content.World;
using Item = Chimetown.Game.CharaMake.CharaMakeManager.Type;

namespace Chimetown.Workbench;

/// <summary>Dressing up in the maker and in town.</summary>
static class WardrobeScenarios
{
    /// <summary>
    /// Numbers of palette colours and wardrobe cells. They go into cell labels such as "Cloth 47",
    /// and the colours and ThreeDesigns are also passed to CharaMakeManager, so label and index
    /// have to mean the same entry.
    /// </summary>
    const int Red = 14, Blue = 64, Pink = 90, Sentai = 6, ThreeDesigns = 53, Princess = 47, ChickHood = 74;

    /// <summary>
    /// Usable once OpenMaker has returned, since that waits for the instance and its preview to
    /// exist.
    /// </summary>
    static CharaMakeManager Maker => CharaMakeManager.Instance!;

    [Scenario("make-and-play")]
    static void MakeAndPlay(Player player)
    {
        OpenMaker(player);
        player.Expect(Maker.Preview.GetInChildren<HairScript>()!.Num == 21, "the maker opens on the girl with hair 21");
        player.Shot("opening");
        player.Drag(new(200, 360), new(320, 360));
        player.Expect(Maker.Preview.Transform.EulerAngles.Y > 180, "dragging on the left turns her");

        UnlockAndWear(player, $"Cloth {Princess}");
        player.Click($"Colour {Blue}");
        // Turns the palette to the costume's second colour. Blue, picked before this click, is
        // expected in slot 0 by FindThemInTown, while Pink must land in slot 1.
        player.Click("配色");
        player.Click($"Colour {Pink}");
        player.Shot("princess");
        // Wearing another outfit and coming back makes the maker restore the second colour from
        // memory. Princess needs no second video, because UnlockAndWear has already opened it.
        player.ScrollToAndClick("Cloth 20");
        player.ScrollToAndClick($"Cloth {Princess}");
        player.ExpectEqual(CharaMakeManager.GetChangeColor(Pink), ColourOf(Maker.Preview, Item.Cloth, 1), "a costume's remembered second colour");

        player.Click("发型");
        player.Click("Hair 0");
        player.Click($"Colour {Red}");
        // Index 1 is the girl here and index 0 the boy, the same order as ChangeCharacter in town.
        var faces = CharaMakeManager.FaceCount(1);
        player.Click("换脸");
        // The stored face number counts from zero and the badge from one: after a single click the
        // number is 1, which FindThemInTown relies on, and the badge begins with "2/".
        player.Expect(player.Sees($"{CharaMakeManager.FaceNum[1] + 1}/{faces}"), "the badge says which face of how many");
        player.Wait(1);
        player.Shot("hair");
        player.Click("服装");
        player.Wait(1);
        player.Shot("clothes-in-her-hair-colour");
        player.Click("眼睛");
        player.Click("Eye 6");
        player.Shot("eyes");
        Rename(player, "小铃");

        // From here the picks belong to the boy. His glasses, hair piece and wings are the three
        // parts FindThemInTown looks for on him, so dropping one here breaks the check there.
        player.Click("男孩／女孩");
        player.Click("眼镜");
        UnlockAndWear(player, "Glasses 3");
        player.Click("头饰");
        UnlockAndWear(player, "HairAcce 8");
        player.Wait(1);
        player.Shot("boy");
        player.Click("翅膀");
        player.Click("Wings 1");
        player.Wait(1);
        player.Shot("wings");
        Rename(player, "阿风");
        player.Click("完成");
        player.WaitUntil(() => player.IsOnTitle, "the title is back");
        // The second half runs after the restart, so what it finds in town must have outlived the
        // maker session.
        player.Restart(FindThemInTown);
    }

    [Scenario("maker-rules")]
    static void MakerRules(Player player)
    {
        OpenMaker(player);
        UnlockAndWear(player, $"Cloth {Sentai}");
        player.Expect(player.Sees("力气变大了"), "a hero suit explains its strength");
        player.Shot("hero");
        player.Click("眼镜");
        player.Click("Glasses 1");
        // Checks the message and the stored number together, since a message alone would not show
        // that the glasses stayed off.
        player.Expect(player.Sees(Localize.FindKey("Can not equip")) && CharaMakeManager.GlassesNum[1] == 0, "it refuses glasses");
        player.Wait(2.2f);

        player.Click("服装");
        UnlockAndWear(player, $"Cloth {ThreeDesigns}");
        // The costume starts on design 0, so three clicks should give 1, 2 and then wrap round to
        // 0.
        foreach (var design in new[] { 1, 2, 0 })
        {
            player.Click("换个花样");
            player.ExpectEqual(design, CharaMakeManager.MateUVOffsetNum[1, ThreeDesigns], "the design");
            player.Shot($"design-{design}");
        }

        // The conditions are passed as functions because CountDown asks again before each video
        // and once more after the last.
        CountDown(player, "Cloth 115", 3, () => CharaMakeManager.ClothNum[1] == 115);
        player.Click("发型");
        CountDown(player, "Hair 44", 2, () => CharaMakeManager.HairNum[1] == 44);

        // The platform reports a passed real-name check, whose reward the maker announces.
        RealNameSystem.Instance!.doRealNameCheck();
        player.WaitToSee("实名认证成功");
        player.Shot("real-name-reward");
        player.Click("好的");
        player.WaitUntil(() => !player.Sees("实名认证成功"), "the tip closes");
    }

    [Scenario("changing-room")]
    static void ChangingRoom(Player player)
    {
        player.EnterWorld();
        // The inner assignment sets the money and captures 777 in one go. Comparing both values
        // after a change of body shows that identity and money moved across and that nothing was
        // charged.
        var (id, money) = (player.Status.ID, player.Status.Money = 777);
        player.PlaceAt(WorldChangingRooms.School);
        player.WaitToSee(Localize.FindKey("着替える"));
        player.Click("Button-Action");
        player.Wait(.5f);
        // Taken before the outfit replaces the body. The later comparison uses an angle
        // difference, so a view that moves from 359.8 to .2 counts as .4 and passes.
        var view = player.World.m_CameraController.Yaw;
        player.Expect(player.Click("Cloth 8").Owner.Find("Worn")!.Active, "the new outfit is marked");
        player.Wait(.5f);
        player.Expect(Math.Abs(Maths.AngleDelta(view, player.World.m_CameraController.Yaw)) < 1, "the camera has kept its view");
        player.Expect(player.World.m_Character.Name.Contains("Pajama")
            && player.World.m_Character.GetInChildren<HairScript>() is not null, "she is in pyjamas");
        player.Expect(player.Status.ID == id && player.Money == money, "she is still herself");
        player.Shot("pyjamas");

        UnlockAndWear(player, "Cloth 18", wearsAtOnce: false);
        // Reads the body afresh, since the outfit has just replaced it; the flying speed has to
        // come with the ninja's body.
        player.ExpectEqual(7, player.World.m_Character.Require<Fly>().m_FlySpeed, "a ninja's flying speed");
        player.Click("头饰");
        player.Wait(.5f);
        UnlockAndWear(player, "HairAcce 6", wearsAtOnce: false);
        player.Shot("ninja");
        player.Press(Key.Escape);

        // Measured after the wardrobe closes: holding a key for a second must move the new body
        // more than half a unit, which shows that control passed to it.
        var before = player.Position;
        player.Hold(1, Key.S);
        player.Expect(Vector3.Distance(before, player.Position) > .5f && player.IsPlaying, "the new body answers the keys");

        // The pool lends swimsuits; her own clothes wait in the basket until she changes back.
        var rack = WorldChangingRooms.PoolRack;
        // Single demands that exactly one changing trigger in town has a visible object, and
        // throws if there are none or several.
        var basket = Scenes.FindAll<ChangeClothTrigger>().Single(room => room.VisibleObj is not null).VisibleObj!;
        // Starts 2.2 from the rack, facing it, and walks the rest, so the player comes into reach
        // on foot before the prompt is awaited.
        player.PlaceAt(rack.Beside((0, 0, 2.2f)), rack.Yaw + 180);
        player.WalkTo(rack.Beside((0, 0, .9f)));
        player.WaitToSee(Localize.FindKey("着替える"));
        player.Press(Key.E);
        player.WaitUntil(() => player.World.m_Character.Name.Contains("Mizugi"), "she borrows a swimsuit");
        // Borrowing works straight from the key press, so the wardrobe window must have stayed
        // closed.
        player.Expect(basket.Active && !ChangeClothCanvasManager.Instance!.Owner.Active, "her own clothes lie in the basket");
        player.Expect(player.Status.ID == id && player.Money == money, "she is still herself in the swimsuit");
        player.Wait(1);
        player.ShotFromSide(player.World.m_CameraController, "swimsuit", 150);
        player.Wait(.5f);
        // The same key at the same rack now gives her clothes back. The wait looks for "Ninja"
        // because Cloth 18 was put on earlier in this scenario.
        player.Press(Key.E);
        player.WaitUntil(() => player.World.m_Character.Name.Contains("Ninja"), "she has her own clothes back");
        player.Expect(!basket.Active, "the basket is empty again");
        player.Wait(1);
        player.Shot("back-from-the-pool");
    }

    [Scenario("dress-a-friend")]
    static void DressAFriend(Player player)
    {
        player.EnterWorld();

        // Away from the giant who keeps the building ground, so that the talk is always with the friend.
        player.PlaceAt(Landmarks.BuildingGround.Position - (Vector3.Forward * 12));
        // Picks the nearest townsperson whose clothes may be changed: at rest, with a face mesh
        // copy and an AI, not a player body, not big, and allowed by AllAges. The steps below need
        // at least one match.
        var friend = Scenes.FindAll<CharacterStatus>().Where(who => who.Owner.Tag == SystemManager.RestingPlayerTag && who.FaceMeshCopy
            && !who.BodyName.Contains("Player") && AllAges.AllowsRedressing(who) && !who.isBig && !who.BigFlag && who.m_CharacterAI is not null)
            .MinBy(who => Vector3.Distance(who.Transform.Position, player.Position))!;
        (friend.Likability[player.Status.ID], player.Status.Likability[friend.ID]) = (1, 1);
        var own = friend.Owner;

        // A change of clothes is a change of body; the one in the new clothes remembers the old.
        SceneObject? Dressed() => Scenes.FindAll<CharacterAI>().FirstOrDefault(brain => brain.Owner != own && brain.RestoreCloth == own)?.Owner;
        // Works out the current body on every call, so the steps below follow the friend from
        // their own body to the dressed one and back.
        SceneObject Friend() => Dressed() ?? own;
        // Puts the friend .9 ahead of the player, turned to face them, and sets them idle so that
        // they stay for the talk. It is called again after the change because the dressed body is
        // a different object.
        void ComeClose()
        {
            Friend().Require<CharacterMotor>().Place(player.Position + (Vector3.Forward * .9f), Quaternion.Euler(0, 180, 0));
            Friend().Require<CharacterAI>().ChangeMoveMode(CharacterAI.MoveMode.Idle, true, true);
            player.Wait(1);
        }

        ComeClose();

        OpenPartnersWardrobe(player);
        player.Shot("partner-wardrobe");
        player.Click("Cloth 8");
        // Both halves matter: the new body has to be active and the old one hidden, or the friend
        // would stand there twice.
        player.WaitUntil(() => Dressed() is { Active: true } && !own.Active, "the friend changes", 4);
        player.Expect(!ChangeClothCanvasManager.Instance!.Owner.Active && player.IsPlaying, "the wardrobe closes and the player moves again");
        player.Wait(1);
        player.ShotFromSide(player.World.m_CameraController, "partner-dressed", 200);

        ComeClose();
        OpenPartnersWardrobe(player);
        // The hidden original still exists, so this makes sure that the conversation is with the
        // body on show.
        player.Expect(player.World.m_CharacterStatus.GiveChara == Friend(), $"talking to the dressed friend, not {player.World.m_CharacterStatus.GiveChara?.Name}");
        player.Expect(Friend().Require<CharacterAI>().CanResetCloth(), "the friend remembers their own clothes");
        player.Click("换回原来的");
        player.WaitUntil(() => Dressed() is null && own is { Active: true }, "the friend's own clothes are back", 4);
        player.Press(Key.Escape);
        player.Wait(1);
        player.ShotFromSide(player.World.m_CameraController, "partner-reset", 200);

        var chair = Fittings.SeatAt(Landmarks.SalonChairs[0])!;
        player.Status.Money = 1000;
        ObjectScenarios.SitDown(player, chair, new(0, 0, .9f), null);
        player.WaitUntil(() => ChangeClothCanvasManager.Instance!.Owner.Active, "the barber's wardrobe opens");
        player.Expect(!player.CanClick("服装"), "only hair is offered at the barber's");
        var stylist = StudentManager.Instance!.BeautySalon!;
        var stand = Landmarks.SalonStands[0].Position;
        // The stylist counts as arrived within .5 of the stand, while Back below asks for more
        // than 1.5 and empty hands, so someone hovering near the chair satisfies neither.
        player.WaitUntil(() => Vector3.Distance(stylist.Transform.Position, stand) < .5f, "the stylist comes to the chair", 20);
        player.Expect(stylist.Require<CharacterStatus>().HandRtrm!.Owner.GetInChildren<ItemEquipHandR>()?.Owner.Name.Contains("Scissors") == true,
            "the stylist holds the scissors");
        WearInTown(player, "Hair 3");
        player.Wait(1.5f);
        player.Shot("haircut");
        player.Press(Key.Escape);
        player.ShotFromSide(player.World.m_CameraController, "at-work", 60);
        ObjectScenarios.GetUp(player);
        // 1000 less 300 leaves 700. The 200 set for the second visit lies below that price, so the
        // refusal must leave it untouched.
        player.ExpectEqual(700, player.Money, "a haircut costs 300");
        bool Back()
        {
            var scissors = stylist.Require<CharacterStatus>().HandRtrm!.Owner.GetInChildren<ItemEquipHandR>();
            return Vector3.Distance(stylist.Transform.Position, stand) > 1.5f && scissors is null;
        }

        player.WaitUntil(Back, "the stylist goes back to the counter", 20);
        player.Shot("paid");

        // Without the money the barber turns the player away.
        player.Status.Money = 200;
        ObjectScenarios.SitDown(player, chair, new(0, 0, .9f), null);
        player.Expect(!ChangeClothCanvasManager.Instance!.Owner.Active && player.Sees(Localize.FindKey("You dont have enough money")), "no haircut on credit");
        player.Shot("too-poor");
        ObjectScenarios.GetUp(player);
        player.ExpectEqual(200, player.Money, "nothing is charged");
    }

    [Scenario("fitting-booth")]
    static void FittingBooth(Player player)
    {
        player.EnterWorld();
        var booth = Landmarks.ChangingRooms[0];
        var door = Shops.ClothesShop.Door;
        // Goes to the shop door before choosing, because the friend is the one nearest to the
        // player's position and should have a short way to walk.
        player.PlaceAt(door.Beside((0, 0, 2.5f)).Position);
        var friend = Scenes.FindAll<CharacterStatus>().Where(who => who.Owner.Tag == SystemManager.RestingPlayerTag && who.FaceMeshCopy
            && !who.BodyName.Contains("Player") && AllAges.AllowsRedressing(who) && !who.isBig && !who.BigFlag && who.m_CharacterAI is not null)
            .MinBy(who => Vector3.Distance(who.Transform.Position, player.Position))!;
        (friend.Likability[player.Status.ID], player.Status.Likability[friend.ID]) = (30, 30);
        var own = friend.Owner;
        SceneObject? Dressed() => Scenes.FindAll<CharacterAI>().FirstOrDefault(brain => brain.Owner != own && brain.RestoreCloth == own)?.Owner;

        // The nearest townsperson is brought over to be asked along; the asking and the walking are the player's.
        player.PlaceAt(own.Transform.Position - (Vector3.Forward * 1.5f));
        own.Require<CharacterMotor>().Place(player.Position + (Vector3.Forward * .9f), Quaternion.Euler(0, 180, 0));
        own.Require<CharacterAI>().ChangeMoveMode(CharacterAI.MoveMode.Idle, true, true);
        player.Wait(1);
        player.WaitToSee("交谈");
        player.Press(Key.F);
        player.Click("跟我来");
        player.WaitUntil(() => own.Require<CharacterAI>().isMoveMode == CharacterAI.MoveMode.Defend, "the friend comes along");
        // The waypoints lead through the doorway, from 2.5 on one side to 1 on the other, and then
        // into the booth. Walking gives the friend a path to follow, and the last point has a
        // tolerance of .3 so that the player really ends up inside.
        player.WalkTo(door.Beside((0, 0, 2.5f)));
        player.WalkTo(door.Beside((0, 0, -1)));
        player.WalkTo(booth.Beside((0, 0, 1.5f)));
        player.WalkTo(booth.Beside((0, 0, -.3f)), within: .3f);
        // No outfit is clicked: following the player into the booth is what must change the
        // friend's clothes.
        player.WaitUntil(() => Dressed() is { Active: true }, "the friend following into the booth tries a yukata on", 20);
        player.Expect(Dressed()!.Name.Contains("Yukata"), $"she wears a yukata, not {Dressed()!.Name}");
        player.WalkTo(booth.Beside((0, 0, 2.5f)));
        player.Wait(2);
        player.ShotFromSide(player.World.m_CameraController, "yukata", 180);
    }

    /// <summary>
    /// Needs a partner within talking reach and the player free to move. It leaves the world's
    /// clock stopped, so the caller has to finish by choosing an outfit or closing the window.
    /// </summary>
    static void OpenPartnersWardrobe(Player player)
    {
        player.WaitToSee("交谈");
        player.Press(Key.F);
        player.WaitToSee("换衣服");
        player.Click("换衣服");
        player.WaitUntil(() => ChangeClothCanvasManager.Instance!.Owner.Active, "the wardrobe opens on the friend");
        player.Expect(Clock.Scale == 0 && !ChangeClothCanvasManager.Instance!.NowPlayer, "the world waits while the friend is dressed");
    }

    [Scenario("dressing-the-little-ones")]
    static void LittleOnes(Player player)
    {
        player.EnterWorld();
        foreach (var kind in new[] { BodyKind.ChildBoy, BodyKind.ChildGirl })
        {
            player.World.ChangeSelectCharacter(kind, true);
            // Read after the switch, so these belong to the child; the check further down compares
            // them with the body in pyjamas.
            var (id, name) = (player.Status.ID, player.Status.Name);
            player.PlaceAt(kind == BodyKind.ChildBoy ? WorldChangingRooms.School : Landmarks.HomeWardrobes[0]);
            player.WaitToSee(Localize.FindKey("着替える"));
            player.Wait(1);
            player.Click("Button-Action");
            player.Wait(.5f);
            player.Shot($"child{kind}-before");
            player.Expect(!player.CanClick("发型"), "a child is offered no empty hair page");
            player.Click("服装");
            player.Wait(.5f);
            WearInTown(player, "Cloth 1");
            player.Expect(player.World.m_Character.Name.Contains("Pajama"), "the child is in pyjamas");
            player.Expect((player.Status.ID, player.Status.Name, player.Status.isChild) == (id, name, true), "it is the same child");
            player.Shot($"child{kind}-pyjamas");
            player.Click("头饰");
            player.Wait(.5f);
            WearInTown(player, kind == BodyKind.ChildBoy ? "HairAcce 1" : $"HairAcce {ChickHood}");
            player.Shot($"child{kind}-hat");
            player.Press(Key.Escape);
        }

        player.World.ChangeSelectCharacter(BodyKind.CatButler, true);
        // Dresses the cat by direct calls, without the wardrobe window.
        CharaMakeManager.Wear(player.World.m_Character, Item.HairAcce, 8);
        CharaMakeManager.Wear(player.World.m_Character, Item.Glasses, 3);
        player.Wait(1);
        player.Hold(.6f, Key.S);
        player.Shot("cat");
    }

    /// <summary>
    /// Wears a cell whether or not it is still locked. With the play mark showing, the video just
    /// unlocks it and a second click puts it on; otherwise the first click is enough. Either way
    /// the cell must end up with its worn marker.
    /// </summary>
    static void WearInTown(Player player, string cell)
    {
        var mark = player.ScrollToAndClick(cell).Require<ButtonAdsPlay>();
        if (mark.GetPlayMarkActive())
        {
            player.Click("看短片解锁");
            player.WatchVideo();
            player.Click(cell);
        }

        player.Wait(.5f);
        player.Expect(mark.Owner.Find("Worn")!.Active, $"{cell} is marked as worn");
    }

    /// <summary>
    /// Continues MakeAndPlay in a new game. It expects that method's exact picks: Princess in Blue,
    /// hair 0 in Red, face 1, the boy's three parts and both names.
    /// </summary>
    static void FindThemInTown(Player player)
    {
        player.StartNewGame();
        var (boy, girl) = (player.World.ChangeCharacter[0], player.World.ChangeCharacter[1]);
        player.Expect(girl.Name.Contains("Princess") && girl.GetInChildren<HairScript>()!.Num == 0
            && girl.GetInChildren<FaceNum>()!.num == 1, "the girl's looks");
        player.ExpectEqual(CharaMakeManager.GetChangeColor(Red), ColourOf(girl, Item.Hair, 0), "her hair colour");
        player.ExpectEqual(CharaMakeManager.GetChangeColor(Blue), ColourOf(girl, Item.Cloth, 0), "her dress colour");
        player.Expect(new[] { Item.Glasses, Item.HairAcce, Item.Wings }.All(part => CharaMakeManager.Worn(boy, part) is not null), "the boy's parts");
        player.ExpectEqual("阿风 小铃", $"{boy.Require<CharacterStatus>().Name} {girl.Require<CharacterStatus>().Name}", "their names");
        player.Hold(.4f, Key.S);
        player.Shot("in-town");

        // The changing room at home pictures her haircuts in the red she chose, as the maker did.
        player.PlaceAt(Landmarks.GirlWardrobe);
        player.WaitToSee(Localize.FindKey("着替える"));
        player.Press(Key.E);
        player.Click("发型");
        var cut = ChangeClothCanvasManager.Instance!.Grid.Owner.FindDeep("Hair 3")!.FindDeep("Image")!.Require<Picture>();
        // The picture's texture name carries the hair colour's number, so with Red at 14 it must
        // end in "/14.-1". Another kind of sprite makes the cast null, and comparing with true
        // turns that into a failed check.
        player.Expect((cut.Sprite as TextureSprite)?.Texture.Name.EndsWith($"/{Red}.-1") == true, "the changing room's haircuts wear her hair colour");
        player.Shot("changing-room-hair");

        // The window takes the right side from top to bottom, so the HUD steps aside rather than peep round it.
        static bool HudShows(Player player) => player.World.m_CanvasUserController.Require<Widget>().Alpha > 0
            && player.World.mTimeCanvas.Require<Widget>().Alpha > 0;
        player.Expect(!HudShows(player), "the HUD steps aside for the changing room");
        player.Press(Key.Escape);
        player.WaitUntil(() => player.IsPlaying && HudShows(player), "the changing room closes and the HUD comes back");
    }

    /// <summary>
    /// Waits for the preview body as well as the end of the fade, because callers read
    /// Maker.Preview and click straight afterwards.
    /// </summary>
    static void OpenMaker(Player player)
    {
        player.OpenTitle();
        player.Click("装扮角色");
        player.WaitUntil(() => CharaMakeManager.Instance?.Preview is not null && !FadeManager.Instance.isFading, "the maker has opened");
        player.Wait(.5f);
    }

    /// <summary>
    /// Expects a cell that is still locked, since the unlock button is clicked without asking, so
    /// use it once per cell in a scenario. In the maker the video also puts the item on; in town it
    /// just unlocks it, and wearsAtOnce: false adds the second click.
    /// </summary>
    static void UnlockAndWear(Player player, string cell, bool wearsAtOnce = true)
    {
        var mark = player.ScrollToAndClick(cell).Require<ButtonAdsPlay>();
        player.Click("看短片解锁");
        player.WatchVideo();
        player.Expect(!mark.GetPlayMarkActive(), $"{cell} has lost its mark");
        if (!wearsAtOnce) player.Click(cell);
        player.Wait(.5f);
    }

    /// <summary>
    /// For cells that take several videos. With 3, the rounds run with 3, 2 and 1 left, and each
    /// begins by checking that the item is still off. No click follows the last video, so that
    /// video itself has to put the item on.
    /// </summary>
    static void CountDown(Player player, string cell, int videos, Func<bool> isWorn)
    {
        for (var left = videos; left > 0; left--)
        {
            player.Expect(!isWorn(), $"{cell} is locked with {left} videos left");
            player.ScrollToAndClick(cell);
            if (left == videos) player.Shot(cell.Replace(' ', '-'));
            player.Click("看一段短片");
            player.WatchVideo();
        }

        player.Expect(isWorn(), $"the last video puts {cell} on");
    }

    /// <summary>Without Enter: clicking on to the next thing must keep the name too.</summary>
    static void Rename(Player player, string name)
    {
        ((TextField)player.Click("Name")).SetSilently("");
        // The field was emptied first, so the typed text replaces the old name instead of being
        // added to it.
        player.Type(name);
    }

    /// <summary>
    /// Needs a body that wears the item, as a missing one gives no material to read. Slot 0 holds
    /// the first colour and slot 1 a costume's second.
    /// </summary>
    static Color ColourOf(SceneObject body, Item item, int slot) => CharaMakeManager.Worn(body, item)!.m_mate[slot].Color;
}
