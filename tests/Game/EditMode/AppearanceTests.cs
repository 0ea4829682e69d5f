/*
 * Drives the appearance panel and the transform window on real characters in the world. Show(true)
 * opens the panel for the player and Show(false) for whoever is set as GiveChara, as EditFriend
 * does; a few frames then let the panel build before the test presses anything. Colours, parts and
 * scales are read back from the scene, while the names and colours that the maker keeps are static
 * and shared by the tests.
 */
using Item = Chimetown.Game.CharaMake.CharaMakeManager.Type;

namespace Chimetown.Tests;

/// <summary>The appearance panel in the world: whose choices are kept, worn parts moved as pairs, and the transform window's target.</summary>
public sealed class AppearanceTests : WorldTest
{
    const int Pink = 90;

    static CanvasCharaEditManager Overlay => CanvasCharaEditManager.Instance!;

    /// <summary>
    /// Borrows the boy from the world's characters, makes him active and places him beside the
    /// player, then waits for him to settle.
    /// </summary>
    CharacterStatus Friend()
    {
        var friend = World.ChangeCharacter[BodyKind.Boy].Require<CharacterStatus>();
        friend.Owner.Active = true;
        friend.Require<CharacterMotor>().Place(Player.Transform.Position + new Vector3(1, 0, 0), Quaternion.Identity);
        Frames(2);
        return friend;
    }

    void EditFriend(CharacterStatus friend)
    {
        // The friend has to be set before Show, which looks up whom to edit when it opens.
        Player.GiveChara = friend.Owner;
        Overlay.Show(false);
        Frames(2);
    }

    static Color HairOf(SceneObject body) => body.GetInChildren<HairScript>(true)!.Require<Renderer>().Materials[0]!.Color;

    [Fact]
    public void AFriendsHairTakesTheColourButNothingOfItIsKept()
    {
        var friend = Friend();
        // The array is copied because a change in place would otherwise alter both sides of the
        // later comparison.
        var kept = (int[])CharaMakeManager.HairColor.Clone();
        EditFriend(friend);
        // The colour calls pass Item.None, so the panel opened here decides what gets coloured.
        Overlay.ShowColorPanel(Item.Hair);
        // Starting from another colour makes sure that the pink seen afterwards really comes from
        // the second call.
        Overlay.ChangeColor(0, Item.None, null, true, null);
        Assert.NotEqual(CharaMakeManager.GetChangeColor(Pink), HairOf(friend.Owner));

        Overlay.ChangeColor(Pink, Item.None, null, true, null);
        Assert.Equal(CharaMakeManager.GetChangeColor(Pink), HairOf(friend.Owner));
        Assert.Equal(kept, CharaMakeManager.HairColor);
        Assert.NotEqual(CharaMakeManager.GetChangeColor(Pink), HairOf(Player.Owner));
    }

    [Fact]
    public void TheWholeFigureTakesClothColoursAndStaysOpaque()
    {
        Overlay.Show(true);
        Frames(2);
        Overlay.ShowColorPanel(Item.Chara);
        Overlay.ChangeColor(25, Item.None, null, true, null);
        foreach (var renderer in Player.Owner.GetAllInChildren<Renderer>(true)) Assert.Equal(CharaMakeManager.GetClothColor(25), renderer.Tint);
        // The two colour tables differ at 25, so the loop above could not pass with the wrong one.
        Assert.NotEqual(CharaMakeManager.GetChangeColor(25), CharaMakeManager.GetClothColor(25));
    }

    [Fact]
    public void TwoMasksMoveAsMirrorImagesAndAPlacedOneStaysPut()
    {
        var head = Player.GetHeadBone()!;
        var (left, right, placed) = (Part(head, "MaskL"), Part(head, "MaskR"), Part(head, "Held"));
        // The pose mode component marks a part as placed by hand, and nudges for worn masks must
        // leave it alone.
        placed.Owner.Add<ItemEquipPosemode>();
        Overlay.Show(true);
        Frames(2);

        Overlay.SetMaskPosAdd(.005f, .005f, 0);
        // The sideways nudge is mirrored for the left part, while height and depth are the same
        // for both.
        Assert.Equal(new Vector3(-.005f, .005f, 0), left.LocalPosition);
        Assert.Equal(new Vector3(.005f, .005f, 0), right.LocalPosition);
        Assert.Equal(Vector3.Zero, placed.LocalPosition);

        static Transform Part(Transform head, string name)
        {
            var part = head.Owner.Child(name);
            part.Add<MaskScript>();
            return part.Transform;
        }
    }

    [Fact]
    public void OnlyAWornMaskShowsTheMaskNudges()
    {
        var held = Player.GetHeadBone()!.Owner.Child("HeldMask");
        held.Add<MaskScript>();
        held.Add<ItemEquipPosemode>();
        Overlay.Show(true);
        Frames(2);
        // A mask that is only placed does not count as worn, so the nudge panels stay hidden.
        Assert.All(Overlay.PanelMask, panel => Assert.False(panel.Active));

        Player.GetHeadBone()!.Owner.Child("Mask").Add<MaskScript>();
        // The new mask is noticed only on a refresh; the panel need not be opened again.
        Overlay.RefreshPosButton();
        Assert.All(Overlay.PanelMask, panel => Assert.True(panel.Active));
    }

    [Fact]
    public void TheWindowKeepsItsLastTargetOnlyWhileItIsOnTheEditedCharacter()
    {
        Overlay.Show(true);
        Frames(2);
        var window = CanvasPosScale.Instance!;
        window.Show(Item.Chara);
        Assert.Equal(Player.Transform, window.oTrm);
        window.Show(Item.Mask);
        // There is no mask to pick, so the window keeps its previous target, which still belongs
        // to the edited player.
        Assert.Equal(Player.Transform, window.oTrm);

        EditFriend(Friend());
        window.Show(Item.Mask);
        // The old target is on the player, not on the friend now being edited, so it is dropped
        // instead of kept.
        Assert.Null(window.oTrm);
        // Without a target this step must do nothing; a stale one would have made the player grow.
        window.SetItemScaleXYZ(-1, true);
        Assert.Equal(Vector3.One, Player.Transform.LocalScale);
    }

    [Fact]
    public void TheHandHoldingPanelsShowWhileHoldingHandsAndTheRigStepsByItsOwnAmounts()
    {
        var friend = Friend();
        Overlay.Show(true);
        Frames(2);
        Assert.All(Overlay.PanelsHoldHand, panel => Assert.False(panel.Active));

        var hands = LimbIKManager.Instance!;
        hands.SetHoldHands(Player.Owner, friend.Owner);
        // The panels are chosen when the overlay opens, so it is shown again after the hands are
        // joined.
        Overlay.Show(true);
        Frames(2);
        Assert.All(Overlay.PanelsHoldHand, panel => Assert.True(panel.Active));

        var setting = new SceneObject("Step").Spawn().Add<ButtonSetting>();
        var rig = hands.HandsTarget.Transform;
        var (at, turn) = (rig.LocalPosition, rig.LocalEulerAngles);
        setting.SetHoldHandsBaseYPosition(true);
        setting.SetHoldHandsBaseYRotation(true);
        Assert.Equal(at.Y + .05f, rig.LocalPosition.Y, 4);
        // The turn steps by 5 degrees, and the remainder keeps the expected angle below 360 if the
        // step passes a full circle.
        Assert.Equal((turn.Y + 5) % 360, rig.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void WithTheMakerOpenANameGoesToTheMakerAndABlockedOneBringsItsNameBack()
    {
        // The maker's record is static, so it is cleared before the maker is created and again in
        // the finally block, even when an assertion fails.
        CharaMakeManager.ResetRecord();
        var maker = new SceneObject(nameof(CharaMakeManager)).Spawn().Add<CharaMakeManager>();
        Frames();
        Overlay.Show(true);
        Frames(2);
        var field = Overlay.Panels!.Owner.FindDeep("InputName")!.Require<TextField>();
        var input = field.Require<InputManager>();
        try
        {
            var before = maker.GetName();
            field.SetSilently("你这个王八蛋啊");
            input.InputName(field.Text);
            // The blocked name never reaches the maker, and the player is told through the system
            // message.
            Assert.Equal(before, maker.GetName());
            Assert.Equal(InputManager.BlockedWordNotice, CanvasSystemMassageManager.Instance!.textMes.Text);

            // In the world the edited character's name comes back last, over the maker's.
            Assert.Equal(StatusManager.GetName(Player), field.Text);

            input.InputName("王小明");
            Assert.Equal("王小明", maker.GetName());
        }
        finally
        {
            CharaMakeManager.ResetRecord();
        }
    }
}
