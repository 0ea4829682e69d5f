/*
 * Edits placed props through the same ButtonSetting, ToggleSetting and overlay methods that the
 * interface calls, then reads transforms, materials and the records kept on the prop. Each test
 * first places one or more props, by PlaceCube or by number through SetItemObj; the prop placed
 * last ends the list and is the one that later commands change unless a test selects otherwise.
 * The component made by Button() passes its commands on to the one overlay, which holds the
 * selection, step size and move mode. Choices made through one button therefore apply to the next.
 */
using Mate = Chimetown.Game.Effects.MaterialManager.PropsMateType;
using Target = Chimetown.Game.EditMode.CanvasCharaEditManager.ItemParentType;
using Ware = Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Tests;

/// <summary>Editing placed props: moving, turning, scaling and mirroring them, alone or all at once, and their looks.</summary>
public sealed class PropEditsTests : WorldTest
{
    const int Cube = 10076;

    static CanvasCharaEditManager Overlay => CanvasCharaEditManager.Instance!;

    /// <summary>
    /// Opens the overlay and its props page only when that page is not showing, so repeated calls
    /// add cubes without opening it again. The new cube is read from the end of the list.
    /// </summary>
    SceneObject PlaceCube()
    {
        if (Overlay.itemParentType != Target.Props)
        {
            Overlay.Show(true);
            Frames(2);
            Overlay.ChangeItemParent((int)Target.Props);
        }

        Overlay.SetItemObj(Cube, false);
        return Overlay.PropslistObjs[^1];
    }

    static ButtonSetting Button() => new SceneObject().Add<ButtonSetting>();

    [Fact]
    public void ALeaningPoleTakesItsSolidWithItAndAStraightOneStandsUpright()
    {
        PlaceCube();
        // Searches the numbers 10000 to 10418 for the first utility pole, so the test does not
        // depend on one prop number.
        Overlay.SetItemObj(Enumerable.Range(10000, 419).First(number => FreePropTable.TypeOf(number) == Ware.UtilityPole), false);
        var pole = Overlay.PropslistObjs[^1];
        var post = pole.Require<LeaningSolid>().Require<CapsuleCollider>();
        // Axis and centre are copied as values, so they still hold the upright pose after the
        // collider changes.
        var upright = (post.Axis, post.Center);

        // Picks which deformation the steps change; number 1 leans the pole along Z.
        Overlay.DeformationSelectNum = 1;
        for (var i = 0; i < 30; i++) Overlay.ChangeDeformationAmount(true);
        Assert.True(post.Axis.Z > .05f, $"the post stands along {post.Axis}");
        Assert.True(post.Center.Z > upright.Center.Z);

        // As many steps back as forward must end where the pole began, so the solid may not gather
        // an error on the way.
        for (var i = 0; i < 30; i++) Overlay.ChangeDeformationAmount(false);
        AssertNear(upright.Axis, post.Axis);
        AssertNear(upright.Center, post.Center);
    }

    [Fact]
    public void AMoveStepFollowsThePropsOwnAxesOrTheCamerasLevelOnes()
    {
        var cube = PlaceCube();
        // A quarter turn about Y brings the prop's X axis onto the world's -Z, so a step of .01
        // along its own X shows up as -.01 in Z.
        cube.Transform.Rotation = Quaternion.Euler(0, 90, 0);
        var start = cube.Transform.Position;
        Button().ItemSetPosX(true);
        AssertNear(start + new Vector3(0, 0, -.01f), cube.Transform.Position);

        // ItemSetPosSpd reads the toggle on its own object, so toggle and button are put together
        // here. The larger step of .1 then holds for the separate buttons used below.
        var fast = new SceneObject();
        fast.Add(new Toggle()).SetSilently(true);
        fast.Add<ButtonSetting>().ItemSetPosSpd();
        Overlay.PropsLocalMove = false;
        start = cube.Transform.Position;
        Button().ItemSetPosZ(true);
        // The camera's forward with its height removed and its length made 1 again; otherwise a
        // camera looking down would shorten the step.
        var camera = World.mainCamera.Transform.Forward with { Y = 0 };
        AssertNear(start + (Vector3.Normalize(camera) * .1f), cube.Transform.Position);
        Button().ItemSetPosY(false);
        AssertNear(start + (Vector3.Normalize(camera) * .1f) - new Vector3(0, .1f, 0), cube.Transform.Position);
    }

    [Fact]
    public void ATurnStepIsTwoDegreesAboutThePropsOwnAxis()
    {
        var cube = PlaceCube();
        var before = cube.Transform.Rotation;
        Button().ItemSetRotateY(true);
        Button().ItemSetRotateX(false);
        // Each turn is multiplied on the right, so it is about the prop's own axes: the second
        // turns about the X axis as the first left it. Swapping the two gives another rotation.
        var expected = before * Quaternion.Euler(0, 2, 0) * Quaternion.Euler(-2, 0, 0);
        // Allows about half a degree, well under the two degrees of one step.
        Assert.True(Quaternion.Dot(expected, cube.Transform.Rotation) > .99999f);
    }

    /// <summary>
    /// Axis -1 means all three and 0 means X. Growing moves away from zero, so a mirrored -1
    /// becomes -1.1. A step that would bring X to zero is refused: from .1 with all axes, Z stays
    /// at 1 as well.
    /// </summary>
    [Theory]
    [InlineData(1, -1, true, 1.1f, 1.1f, 1.1f)]
    [InlineData(.1f, -1, false, .1f, .1f, 1)]
    [InlineData(.2f, 0, false, .1f, .2f, 1)]
    [InlineData(-1, -1, true, -1.1f, 1.1f, 1.1f)]
    [InlineData(-1, -1, false, -.9f, .9f, .9f)]
    [InlineData(-.1f, 0, false, -.1f, .1f, 1)]
    public void ScaleStepsGrowBothWaysAndNeverShrinkToNothing(float x, int axis, bool grow, float newX, float newY, float newZ)
    {
        var cube = PlaceCube();
        cube.Transform.LocalScale = new(x, MathF.Abs(x), 1);
        Overlay.SetItemScaleXYZ(axis, grow, false, null);
        AssertNear(new(newX, newY, newZ), cube.Transform.LocalScale);
    }

    [Fact]
    public void AnAxisOtherThanXStopsShortOfNothingTooAndAFlatPropIsGivenDepth()
    {
        var cube = PlaceCube();
        // Y at .1 would reach zero with one step down and so stays. Z starts at zero and is raised
        // to .001, though the step was not for that axis.
        cube.Transform.LocalScale = new(1, .1f, 0);
        Overlay.SetItemScaleXYZ(1, false, false, null);
        Assert.Equal(.1f, cube.Transform.LocalScale.Y, 5);
        Assert.Equal(.001f, cube.Transform.LocalScale.Z, 5);
    }

    [Fact]
    public void WordsOnASignScaleAThousandTimesMoreSlowly()
    {
        Overlay.Show(true);
        Frames(2);
        Overlay.ChangeItemParent((int)Target.Props);
        Overlay.SetItemObj(FreeProp(Ware.Obj_Text), false);
        var sign = Overlay.PropslistObjs[^1];
        var before = sign.Transform.LocalScale;
        Overlay.SetItemScaleXYZ(-1, true, false, null);
        AssertNear(before + new Vector3(.0001f), sign.Transform.LocalScale);
    }

    [Fact]
    public void FittingALoadedFireToItsSizeLeavesTheSizeAsStored()
    {
        Overlay.Show(true);
        Frames(2);
        Overlay.ChangeItemParent((int)Target.Props);
        Overlay.SetItemObj(FreeProp(Ware.Obj_Fire), false);
        var fire = Overlay.PropslistObjs[^1];
        fire.Transform.LocalScale = new(.6f, .5f, .6f);
        // The third argument marks a prop being loaded, which is passed in directly and not taken
        // from the selection. The grow flag must then leave the scale as it is.
        Overlay.SetItemScaleXYZ(0, true, true, fire);
        AssertNear(new(.6f, .5f, .6f), fire.Transform.LocalScale);
    }

    [Fact]
    public void MirroringReachesEachPropOfAMultiSelectionAndNoneWhileItIsEmpty()
    {
        var props = new[] { PlaceCube(), PlaceCube(), PlaceCube() };
        // Leaves multi-selection on with nothing in it, so the first mirror command has no prop to
        // act on and must not fall back to the last one placed.
        Overlay.ResetMultiSelectProps(false, true);
        Button().ItemSetMirror(true);
        Assert.All(props, prop => Assert.Equal(1, prop.Transform.LocalScale.X));
        // Selected out of list order, so the result may not depend on the order of picking.
        foreach (var index in (int[])[2, 0, 1]) Overlay.SetSelectedProps(index, false, true, false);
        Button().ItemSetMirror(true);
        // World scale is read because it includes the scale of any parent, whichever of the two
        // the mirror was applied to.
        Assert.All(props, prop => Assert.Equal(-1, prop.Transform.WorldScale.X, 4));
    }

    [Fact]
    public void AllPropsTurnAndScaleRoundThePlayerAndKeepTheirWorldPoseAfterwards()
    {
        var cube = PlaceCube();
        var far = PlaceCube();
        far.Transform.Position += new Vector3(4, 0, 0);
        var player = Player.Transform.Position;
        var toggle = new SceneObject().Add<ToggleSetting>();
        // Takes all props under PropsParent, which is first moved to the player so that turns and
        // scales have their centre there.
        toggle.PropsItemAllCheck(true);
        AssertNear(player, Overlay.PropsParent!.Position);
        var offset = cube.Transform.Position - player;
        // The angle is given in tenths of a degree: 900 turns the group by 90.
        Overlay.SetItemRotateAdd(0, 900, 0);
        AssertNear(player + (Quaternion.Euler(0, 90, 0) * offset), cube.Transform.Position);
        Overlay.SetItemScaleXYZ(-1, true, false, null);
        // The group grows by .01 a step, a tenth of the step of a single prop.
        Assert.Equal(1.01f, Overlay.PropsParent.LocalScale.X, 4);

        var (where, size) = (cube.Transform.Position, cube.Transform.WorldScale);
        // Letting go resets the parent to no offset, no turn and scale 1, so each prop's local
        // pose must take over the world pose it had. Local and world values are then the same,
        // which the last two checks use.
        toggle.PropsItemAllCheck(false);
        Assert.Equal((Vector3.Zero, Quaternion.Identity, Vector3.One), (Overlay.PropsParent.Position, Overlay.PropsParent.Rotation, Overlay.PropsParent.LocalScale));
        AssertNear(where, cube.Transform.LocalPosition);
        AssertNear(size, cube.Transform.LocalScale);
    }

    [Fact]
    public void AutoSelectTakesTheNearestPropWithinReachOrLeavesTheSelection()
    {
        var near = PlaceCube();
        var nearer = PlaceCube();
        var player = Player.Transform.Position;
        near.Transform.Position = player + new Vector3(1.5f, 0, 0);
        nearer.Transform.Position = player + new Vector3(0, 0, 1);
        Overlay.SetSelectedProps(0, false, true, false);
        // The reach is measured from this position, so it is set to the player's before the
        // search.
        World.cPos = player;
        // The props stand 1.5 and 1 away; index 1 is nearer and replaces the selection of index 0.
        Overlay.AutoSelectProps();
        Assert.Equal([1], Overlay.SelectedPropsNum);

        (near.Transform.Position, nearer.Transform.Position) = (player + new Vector3(9, 0, 0), player + new Vector3(0, 0, 9));
        // Both props are now 9 away and out of reach, so the earlier selection stays and is not
        // emptied.
        Overlay.AutoSelectProps();
        Assert.Equal([1], Overlay.SelectedPropsNum);
    }

    [Fact]
    public void AMaterialReplacesThePropsOwnAndZeroGivesBackEachSlotsFirst()
    {
        var cube = PlaceCube();
        var renderer = cube.GetInChildren<MeshRenderer>()!;
        // Cloned so that the list of first materials survives a change made in the renderer's own
        // array.
        var own = (Material?[])renderer.Materials.Clone();
        Button().ChangeMaterial((int)Mate.Tile04);
        Assert.All(renderer.Materials, material => Assert.Equal("Tile04 (Instance)", material!.Name));
        var record = cube.Require<ColorChangedScript>();
        Assert.Equal((true, (int)Mate.Tile04), (record.MateChanged, record.mateType));

        // A second material comes between, so that 0 has to give back the prop's first materials
        // and not merely the one before.
        Button().ChangeMaterial((int)Mate.WoodMokume03);
        Button().ChangeMaterial(0);
        Assert.Equal(own, renderer.Materials);
        Assert.Equal(0, record.mateType);
    }

    [Fact]
    public void TilingNeedsAChangedMaterialWhileAnOffsetMarksOneAndTheTenfoldSwitchMultiplies()
    {
        var cube = PlaceCube();
        var renderer = cube.GetInChildren<MeshRenderer>()!;
        var button = Button();
        // Ignored, since the prop still wears its own material; the tiling stays at 1.
        button.ChangeMaterialUV_X(.1f);
        Assert.Equal(Vector2.One, renderer.Material!.TextureScale);
        // An offset step, by contrast, marks the material as changed, and only from then on does
        // tiling answer.
        button.ChangeMaterialUVoffset_Y(.1f);
        Assert.True(cube.Require<ColorChangedScript>().MateChanged);
        Assert.Equal(.1f, renderer.Material!.TextureOffset.Y, 5);

        // Switches to tenfold steps, so the .1 below adds 1 and the tiling goes from 1 to 2. The
        // record must hold the same value as the material.
        button.ChangeMaterialUVspd();
        button.ChangeMaterialUV_X(.1f);
        Assert.Equal(new Vector2(2, 1), renderer.Material!.TextureScale);
        Assert.Equal(new Vector2(2, 1), cube.Require<ColorChangedScript>().mateUV);

        // A prop that grows stretches its tiling with it.
        Overlay.SetItemScaleXYZ(0, true, false, null);
        // Growing X from 1 to 1.1 adds the same .1 to the tiling; scaling it in proportion would
        // give 2.2.
        Assert.Equal(2.1f, renderer.Material!.TextureScale.X, 4);
    }

    [Fact]
    public void ASecondColourOnAOneColourPropIsKeptAsItsFirst()
    {
        var cube = PlaceCube();
        // The cube has no second colour, so asking for one must turn the edit into one of the
        // first, which EdittingType shows afterwards.
        Overlay.ShowColorPanel(CharaMakeManager.Type.EquipItem2);
        Overlay.SetItemColor(new Color(1, 0, 0));
        var record = cube.Require<ColorChanged2Script>();
        Assert.Equal((true, false, CharaMakeManager.Type.EquipItem), (record.Changed, record.hasColor2, Overlay.EdittingType));
        Assert.Equal(new Color(1, 0, 0), record.color);
        // Alpha is set to 1 before comparing, so only red, green and blue are checked.
        Assert.All(cube.GetInChildren<MeshRenderer>()!.Materials, material => Assert.Equal(new Color(1, 0, 0), material!.Color with { A = 1 }));
    }

    [Fact]
    public void TheSpinSpeedStepsByFiveHundredthsAndAHeadTurnsByFiveDegrees()
    {
        var cube = PlaceCube();
        var spinner = cube.Add(new AnimeRotate { speed = 0 });
        var button = Button();
        button.ChangeRotateSpeedItem(true);
        button.ChangeRotateSpeedItem(true);
        Assert.Equal(.1f, spinner.speed);
        Assert.Equal("0.1", Overlay.RotateSpeedNum!.Text);

        var head = new SceneObject("Head");
        head.Transform.SetParent(cube.Transform, false);
        // The head turns about the axis named by mJiku, so the five degrees are read from X.
        head.Add(new RotateHeadScript { mJiku = RotateHeadScript.Jiku.x });
        button.ChangeHeadAngle(true);
        Assert.Equal(5, Overlay.GetItemHeadAngle().X, 3);
    }

    [Fact]
    public void TheSwitchesKeepPhysicsWithCollisionAndShowWhatTheyChanged()
    {
        PlaceCube();
        Overlay.SetItemObj(10374, false);
        var bag = Overlay.PropslistObjs[^1];
        var switches = new SceneObject().Add<ToggleSetting>();
        Assert.True(Overlay.togglePhysics!.Owner.Active, "a new bag shows its physics switch");
        // Without collision the prop may not be left to physics, so its body turns kinematic and
        // the physics switch goes off with it.
        switches.SetItemPropsCollision(false);
        Assert.True(bag.Require<Body>().Kinematic);
        Assert.False(Overlay.togglePhysics.IsOn);
        // The other way round, physics needs something solid, so collision and its switch come
        // back on.
        switches.SetItemPropsPhysics(true);
        Assert.False(bag.Require<Body>().Kinematic);
        // Zones are left out, as an enabled zone would not show that the bag is solid again.
        Assert.Contains(bag.GetAllInChildren<Collider>(), part => !part.IsZone && part.Enabled);
        Assert.True(Overlay.toggleCollision!.IsOn);
    }

    /// <summary>
    /// Nine kinds, 0 to 8: one step up from 8 comes round to 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(8, 1, 0)]
    public void ABeamLightsKindRunsFromZeroToEightAndRound(int kind, int add, int next)
    {
        Overlay.Show(true);
        Frames(2);
        Overlay.ChangeItemParent((int)Target.Props);
        Overlay.SetItemObj(FreeProp(Ware.BeamLight), false);
        var record = Overlay.PropslistObjs[^1].Require<ItemSub>();
        // For a beam light the Recovery field of the record holds its kind.
        record.Recovery = kind;
        Overlay.ChangeItemPropsObjType(add, -1);
        Assert.Equal(next, record.Recovery);
    }

    /// <summary>
    /// Returns the lowest number in the table with this type, both ends included. It throws when
    /// there is none, so a missing prop stops the test with the type's name.
    /// </summary>
    static int FreeProp(Ware type)
    {
        for (var number = FreePropTable.First; number <= FreePropTable.Last; number++)
        {
            if (FreePropTable.TypeOf(number) == type) return number;
        }

        throw new InvalidOperationException($"{type} is no free prop");
    }

    /// <summary>
    /// Compares by distance with a limit of .0005, which lets float rounding pass while a move step
    /// of .01 still shows.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < .0005f, $"expected {expected}, was {actual}");
}
