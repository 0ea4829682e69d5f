/*
 * Drives the edit overlay in a running world and checks what it leaves behind: catalogue entries,
 * props in the scene, items on the hand bones, selection and physics state. Tests that need the
 * panel call Open with a target and then act through SetItemObj, where a catalogue number adds an
 * item and 0 removes the selected or held one. Placed props gather in PropslistObjs, and
 * SelectedPropsNum holds indices into that list, so both must be read afresh after a deletion. The
 * tests of table reading, yaw snapping and slot stepping call static methods and open no panel.
 */
using Category = Chimetown.Game.EditMode.CanvasCharaEditManager.PropsType;
using Target = Chimetown.Game.EditMode.CanvasCharaEditManager.ItemParentType;
using Ware = Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Tests;

/// <summary>The items panel in the world: the catalogue and its picker, held items, placing, selecting and deleting props.</summary>
public sealed class PropsTests : WorldTest
{
    /// <summary>
    /// The bag serves where a Body and a fall are needed, the bed because it carries a SleepObject
    /// among its children.
    /// </summary>
    const int Cube = 10076, Bag = 10374, Bed = 10130;

    static CanvasCharaEditManager Overlay => CanvasCharaEditManager.Instance!;

    /// <summary>
    /// Two frames run between showing the panel and choosing the target, so ChangeItemParent acts
    /// on a panel that has already been updated.
    /// </summary>
    void Open(Target target)
    {
        Overlay.Show(true);
        Frames(2);
        Overlay.ChangeItemParent((int)target);
    }

    /// <summary>
    /// Relies on a new prop being appended to the list. Where SetItemObj refuses, the last entry is
    /// an older prop, so a test of a refusal must call SetItemObj itself.
    /// </summary>
    SceneObject Place(int num)
    {
        Overlay.SetItemObj(num, false);
        return Overlay.PropslistObjs[^1];
    }

    [Fact]
    public void TheCatalogueHoldsEachTableInOrderWithThePlatformItemsLast()
    {
        var catalogue = PropsItemSelectList.Instance!;
        // The order is that of the rows and not numeric: 206 stands before 205.
        Assert.Equal([200, 201, 202, 206, 205], catalogue.itemSelectListWristR[^5..].Select(entry => entry.Num));
        Assert.Equal([0, .. Enumerable.Range(1, 74)], catalogue.itemSelectListWristL[..75].Select(entry => entry.Num));
        Assert.Equal(418, catalogue.itemSelectListProps.Length);
        Assert.DoesNotContain(catalogue.itemSelectListProps, entry => entry.Num == 10013);
        // These are 1 + 14 = 15 entries, the same 15 that the filter test takes off the 418.
        Assert.All(catalogue.itemSelectListProps.Where(entry => entry.Num is 10041 or (>= 10318 and <= 10331)),
            entry => Assert.Equal(Category.Hide, entry.mPropsType));
        Assert.Equal([0, 20000, 20001, 20002, 20003, 204], catalogue.itemSelectListUpperBody.Select(entry => entry.Num));

        // Every entry shows a Chinese name of its own, not its key.
        foreach (var entry in catalogue.itemSelectListProps.Concat(catalogue.itemSelectListHead).Concat(catalogue.itemSelectListWristR))
            Assert.Matches(@"\p{IsCJKUnifiedIdeographs}", GridSimulation.Controller.DisplayName(entry));
    }

    /// <summary>
    /// In the first table the Lonely row has no number and the row with 7 has no name, so four rows
    /// give entries 1 and 3. The second names its enum values in extra columns and still yields its
    /// one number.
    /// </summary>
    [Theory]
    [InlineData("Name,Num\nUmbrella,1\nLonely\n,7\nFan,3", new[] { 1, 3 })]
    [InlineData("Name,Num,mItemParentType,mPropsType\nDesk,10086,Props,Funiture", new[] { 10086 })]
    public void ARowNeedsANameAndANumber(string table, int[] numbers)
    {
        var entries = PropsItemSelectList.DataCopy(TSVReader.ReadCsv("", table)!, null);
        Assert.Equal(numbers, entries.Select(entry => entry.Num));
        Assert.All(entries, entry => Assert.True(entry.isActive));
    }

    /// <summary>
    /// Rows are empty here, so the entry comes from the JSON text alone. There 16 must read as
    /// Props, 5 as PrimitiveObj and 7 as EquipItem; renumbering those enum members would change
    /// what such text means.
    /// </summary>
    [Fact]
    public void JsonRowsCarryTheirEnumsAsNumbers()
    {
        var entries = PropsItemSelectList.DataCopy([], """{"words":[{"Name":"Cube","Num":10076,"mItemParentType":16,"mPropsType":5,"unlockType":7,"unlockNum":3}]}""");
        var cube = Assert.Single(entries);
        Assert.Equal((10076, Target.Props, Category.PrimitiveObj, SettingManager.AdsType.EquipItem, 3), (cube.Num, cube.mItemParentType, cube.mPropsType, cube.unlockType, cube.unlockNum));
    }

    [Fact]
    public void TheFilterAllLeavesOutHiddenEntriesAndTheFilterHideListsNothing()
    {
        Open(Target.Props);
        var grid = Overlay.eScroll!;
        grid.ChangeVisiblePropsData(Category.All);
        // 418 entries less 15 hidden ones leave 403 cells. At three to a row that is 134 full rows
        // and one row with a single cell, hence 135.
        Assert.Equal(418 - 15, grid._data.Count);
        Assert.Equal(135, grid.RowCount);
        // Fifteen entries do carry this category, so an empty list shows that the filter treats
        // Hide apart from the others.
        grid.ChangeVisiblePropsData(Category.Hide);
        Assert.Empty(grid._data);
        grid.ChangeVisiblePropsData(Category.Garden);
        Assert.All(grid._data, cell => Assert.Equal(Category.Garden, cell.propsType));
        Assert.NotEmpty(grid._data);
    }

    [Fact]
    public void EveryFreePropNumberButOneMakesAModelAndTheRepeatsMakeTheSameOnes()
    {
        Assert.Null(FreePropTable.TypeOf(10013));
        // 10318 and 10041 are numbers the catalogue hides; each still resolves to the type of an
        // earlier number, so a prop stored under it can be made.
        Assert.Equal(FreePropTable.TypeOf(10304), FreePropTable.TypeOf(10318));
        Assert.Equal((Ware.Obj_Torche, Ware.Obj_Torche), (FreePropTable.TypeOf(10037), FreePropTable.TypeOf(10041)));
        Assert.Equal(Ware.Gyoza_props, FreePropTable.TypeOf(10418));
        for (var number = FreePropTable.First; number <= FreePropTable.Last; number++)
        {
            // A number without a type fails here as well, because reading Value of a null type
            // throws before the template is looked up.
            if (number != 10013) Assert.True(DeskObjManager.HasTemplate(FreePropTable.TypeOf(number)!.Value), $"{number} has no model");
        }
    }

    /// <summary>
    /// Yaw snaps to multiples of 45, and a tie goes to the even multiple: 112.5 is 2.5 steps and
    /// gives 2, so 90, while 22.5 is half a step and gives 0. Just past the tie, 113 goes up to
    /// 135. Negative yaw keeps its sign.
    /// </summary>
    [Theory]
    [InlineData(112.5f, 90)]
    [InlineData(113, 135)]
    [InlineData(22.5f, 0)]
    [InlineData(44, 45)]
    [InlineData(-30, -45)]
    [InlineData(180, 180)]
    public void APlacedPropTurnsToTheNearestEighth(float yaw, float snapped) => Assert.Equal(snapped, CanvasCharaEditManager.SnappedYaw(yaw), 3);

    [Fact]
    public void APlacedPropIsSelectedOutlinedAndStandsAheadOfThePlayer()
    {
        Open(Target.Props);
        var cube = Place(Cube);
        Assert.Equal(0, Overlay.SelectedPropsNum[0]);
        Assert.NotNull(cube.Get<SelectionOutline>());
        Assert.Equal(Cube, cube.Require<ItemSub>().value);
        Assert.True(cube.Require<ItemEquipPosemode>().ByProps);
        Assert.Same(Overlay.PropsParent, cube.Transform.Parent);
        Frames();
        Assert.All(cube.GetAllInChildren<Renderer>(), part => Assert.Equal(SelectionOutline.OutlineColour, part.Highlight));

        // No frame runs after this placing, so the first cube must lose both its outline component
        // and its highlight within the call itself.
        var second = Place(Cube);
        Assert.Null(cube.Get<SelectionOutline>());
        Assert.Equal([1], Overlay.SelectedPropsNum);
        Assert.All(cube.GetAllInChildren<Renderer>(), part => Assert.Null(part.Highlight));
        Assert.NotNull(second.Get<SelectionOutline>());
    }

    [Fact]
    public void ABagStartsHighAndFalls()
    {
        Open(Target.Props);
        // The spot one unit ahead is taken before the bag exists. Only its height is compared, and
        // the start height is read before any frame lets the bag drop.
        var catalogueSpot = Player.Transform.ToWorldPoint(Vector3.Forward);
        var bag = Place(Bag);
        Assert.Equal(catalogueSpot.Y + 1.9f, bag.Transform.Position.Y, 2);
        var start = bag.Transform.Position.Y;
        Frames(15);
        Assert.True(bag.Transform.Position.Y < start - .2f, "it falls");
    }

    [Fact]
    public void ThePropAfterTheLimitIsRefusedWithTheMessage()
    {
        Open(Target.Props);
        // The limit is 340: the last of these calls still succeeds, and the 341st must leave the
        // count alone and show the message.
        for (var i = 0; i < 340; i++) Overlay.SetItemObj(Cube, false);
        Assert.Equal(340, Overlay.PropslistObjs.Count);
        Overlay.SetItemObj(Cube, false);
        Assert.Equal(340, Overlay.PropslistObjs.Count);
        Assert.Equal("无法再放置更多了", World.SystemMessageTxt.Text);
    }

    [Fact]
    public void DeletingTheLastPropSelectsNothingAndDeletingOneOfSeveralSelectsTheOneBefore()
    {
        Open(Target.Props);
        Place(Cube);
        Place(Cube);
        Place(Cube);
        // Deleting index 0 of three leaves two, and as no index comes before it the selection
        // stays at 0. Deleting index 1 then selects 0, and deleting that one empties the list.
        Overlay.SetSelectedProps(0, false, true, false);
        Overlay.SetItemObj(0, false);
        Assert.Equal((2, 0), (Overlay.PropslistObjs.Count, (int)Overlay.SelectedPropsNum[0]));
        Overlay.SetSelectedProps(1, false, true, false);
        Overlay.SetItemObj(0, false);
        Overlay.SetItemObj(0, false);
        Assert.Empty(Overlay.PropslistObjs);
        // With nothing selected the list holds a single -1 and is not empty, so reading its first
        // element stays valid.
        Assert.Equal([-1], Overlay.SelectedPropsNum);
        Assert.Null(Overlay.GetItemEquip(null));
    }

    [Fact]
    public void MultiSelectionKeepsTapOrderDeletesHighestFirstAndEndsOnTheLastTapped()
    {
        Open(Target.Props);
        var props = Enumerable.Range(0, 10).Select(_ => Place(Cube)).ToList();
        // Placing left the tenth cube selected. Starting multi-selection must drop that, so that
        // the list holds just the three taps in their order.
        Overlay.ResetMultiSelectProps(false, true);
        foreach (var index in (int[])[4, 9, 2]) Overlay.SetSelectedProps(index, false, true, false);
        Assert.Equal([4, 9, 2], Overlay.SelectedPropsNum.Select(index => (int)index));
        Assert.All([props[4], props[9], props[2]], prop => Assert.Same(Overlay.MultiParent, prop.Transform.Parent));

        // Leaving the mode keeps the last tapped prop, 2, and moves the others back from
        // MultiParent to PropsParent along with it.
        Overlay.ResetMultiSelectProps(true, false);
        Assert.Equal([2], Overlay.SelectedPropsNum);
        Assert.All(props, prop => Assert.Same(Overlay.PropsParent, prop.Transform.Parent));

        Overlay.ResetMultiSelectProps(false, true);
        foreach (var index in (int[])[4, 9, 2]) Overlay.SetSelectedProps(index, false, true, false);
        // Removal by index has to run 9, 4, 2. In tap order, taking out 4 first would leave nine
        // props, and index 9 would lie past the end; in rising order, taking out 2 would make
        // index 4 mean the former 5. The neighbours 3 and 8 must therefore survive.
        Overlay.SetItemObj(0, false);
        Assert.Equal(7, Overlay.PropslistObjs.Count);
        Assert.False(props[2].Exists() || props[4].Exists() || props[9].Exists());
        Assert.True(props[3].Exists() && props[8].Exists());
    }

    [Fact]
    public void DeletingABedWakesItsSleeper()
    {
        Open(Target.Props);
        var bed = Place(Bed);
        Frames(2);
        var sleep = Player.Require<Sleep>();
        sleep.SetSleepObject(bed.GetInChildren<SleepObject>(true));
        sleep.StartAbility();
        Frames(10);
        Assert.True(sleep.IsActive);
        // The bed goes while the ability is still using its SleepObject. The ability has to end,
        // and the player's own object must not be removed with the bed.
        Overlay.SetItemObj(0, false);
        Frames(2);
        Assert.False(sleep.IsActive);
        Assert.True(Player.Owner.Exists());
    }

    [Fact]
    public void PhysicsAndCollisionSwitchEachOther()
    {
        Open(Target.Props);
        var bag = Place(Bag);
        var body = bag.Require<Body>();
        // Null stands for the selected prop, here the bag just placed. The physics state shows in
        // two places that must agree: the body's Kinematic flag and the Amount on the ItemSub,
        // 1000 when off and 1001 once on again.
        Overlay.SetItemPropsPhysics(false, null);
        Assert.Equal((true, 1000), (body.Kinematic, bag.Require<ItemSub>().Amount));
        Overlay.SetItemPropsCollision(false, null);
        // Zone colliders are left out of the check; it covers the solid ones.
        Assert.All(bag.GetAllInChildren<Collider>().Where(collider => !collider.IsZone), collider => Assert.False(collider.Enabled));
        Overlay.SetItemPropsPhysics(true, bag);
        Assert.Equal((false, 1001), (body.Kinematic, bag.Require<ItemSub>().Amount));
    }

    [Fact]
    public void TheFryingPanGoesLeftWhateverTheHandAndANewItemReplacesTheOld()
    {
        // The target is the right wrist, yet item 5 must end up under the left hand.
        Open(Target.WristR);
        Overlay.SetItemObj(5, false);
        Assert.Equal(Ware.FryingPan, Player.HandLtrm!.Owner.GetInChildren<ItemSub>()!.objType);
        Assert.Equal("kitche_fryingPan01", Overlay.GetPoseAnimeBase(1));

        Overlay.SetItemObj(1, false);
        Frames();
        Assert.Equal(Ware.Umbrella, Single(Player.HandRtrm!).objType);
        Overlay.SetItemObj(2, false);
        Frames();
        Assert.Equal(Ware.Obj_SmartPhoneNew, Single(Player.HandRtrm!).objType);
        Overlay.SetItemObj(0, false);
        Frames();
        Assert.Empty(Player.HandRtrm!.Owner.GetAllInChildren<ItemEquipHandR>());

        // Fails on two items as well as on none, so it shows both that the new item came and that
        // the old one left. A plain search for the first item would miss a leftover.
        static ItemSub Single(Transform hand) => Assert.Single(hand.Owner.GetAllInChildren<ItemEquipHandR>()).Require<ItemSub>();
    }

    [Fact]
    public void ScissorsWithNoBoneOfTheirOwnTakeTheRightHandAndTableFoodWaitsForASeat()
    {
        Open(Target.Props);
        // Set directly and not through ChangeItemParent, so the item arrives with no target and
        // SetItemObj has to choose the right wrist itself.
        Overlay.itemParentType = Target.None;
        Overlay.SetItemObj(60, false);
        Assert.Equal(Target.WristR, Overlay.itemParentType);
        Assert.Equal(Ware.Scissors, Player.HandRtrm!.Owner.GetInChildren<ItemEquipHandR>()!.Require<ItemSub>().objType);

        Overlay.ChangeItemParent((int)Target.Table);
        Overlay.SetItemObj(1000, false);
        Assert.Null(Overlay.GetItemEquip(null));
    }

    [Fact]
    public void ALightStickOrAMessTinWithNoPoseOfItsOwnLeavesThePoseAlone()
    {
        Open(Target.Head);
        // Fixes the starting value, so that -1 at the end means the two items set no pose.
        Assert.Equal(-1, Overlay.AnimeNum);
        Overlay.SetItemObj(29, false);
        Overlay.SetItemObj(74, false);
        Assert.Equal(-1, Overlay.AnimeNum);
    }

    [Fact]
    public void AFriendNearbyGetsTheSameItem()
    {
        Open(Target.WristR);
        var friend = World.ChangeCharacter[BodyKind.ChildGirl].Require<CharacterStatus>();
        // The friend is made active, put two units away and given a likability of 20 towards the
        // player before the mode is switched on. The umbrella is already held by then, so
        // switching on must copy the present item and not just later ones.
        friend.Owner.Active = true;
        friend.Require<CharacterMotor>().Place(Player.Transform.Position + new Vector3(2, 0, 0), Quaternion.Identity);
        friend.Likability[Player.ID] = 20;
        Frames(2);
        Overlay.SetItemObj(1, false);
        Overlay.SetSameItemPosemode(true);
        Assert.Equal(Ware.Umbrella, friend.HandRtrm!.Owner.GetInChildren<ItemEquipHandR>()!.Require<ItemSub>().objType);
        Overlay.SetSameItemPosemode(false);
        Frames();
        Assert.Empty(friend.HandRtrm!.Owner.GetAllInChildren<ItemEquipHandR>());
    }

    /// <summary>
    /// Slots run from 0 to 100 inclusive: down from 0 gives 100 and up from 100 gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, false, 100)]
    [InlineData(100, true, 0)]
    [InlineData(7, true, 8)]
    public void LayoutSlotsWrapAtBothEnds(int slot, bool up, int next) => Assert.Equal(next, CanvasCharaEditManager.StepSlot(slot, up));

    [Fact]
    public void APropsColliderFillsItsModelSoATapOnWhatIsSeenFindsIt()
    {
        var cube = Assets.Require<Template>(DeskObjManager.PathOf(Ware.Obj_Cube)).CopyDetached();
        var box = cube.Require<BoxCollider>();
        // The model stands on its origin, so a unit box centred at .5 spans heights 0 to 1.
        Assert.Equal((new Vector3(0, .5f, 0), Vector3.One), (box.Center, box.Size));

        Open(Target.Props);
        Player.Require<CharacterMotor>().Place(Player.Transform.Position, Quaternion.Euler(0, 113, 0));
        Frames(2);
        var placed = Place(Cube);
        Frames(2);
        var middle = placed.Transform.Position + (Vector3.Up * .5f);
        // The ray starts three units aside and one above the cube's middle and aims straight at
        // it, about 3.16 units away, so a reach of 5 is enough.
        Assert.True(Physics.CastRay(middle + new Vector3(-3, 1, 0), Vector3.Normalize(new Vector3(3, -1, 0)), out var hit, 5));
        Assert.Same(placed, hit.Collider.Owner);
        // Selects another cube first, so that the final 0 can only come from finding the first one
        // by its id.
        Overlay.SelectPropsByInstanceID(Place(Cube).InstanceId);
        Overlay.SelectPropsByInstanceID(placed.InstanceId);
        Assert.Equal([0], Overlay.SelectedPropsNum);
    }

    [Fact]
    public void ATextPropTakesTheTypedWordsOnBothFacesAndAnOutlineComesAndGoes()
    {
        Open(Target.Props);
        var sign = Place(FreePropNumber(Ware.Obj_Text));
        Frames();
        Overlay.PropsTextInput!.Text = "欢迎";
        // The button sits on a bare object and acts on the overlay's selected prop, which is the
        // sign just placed.
        var button = new SceneObject().Add<ButtonSetting>();
        button.SetItemEditText();
        Assert.All(sign.GetAllInChildren<Label>(true), label => Assert.Equal("欢迎", label.Text));
        // The same call switches the outline on and, repeated, off again.
        button.SetItemEditTextOutline();
        Assert.All(sign.GetAllInChildren<Label>(true), label => Assert.True(label.OutlineWidth > 0));
        button.SetItemEditTextOutline();
        Assert.All(sign.GetAllInChildren<Label>(true), label => Assert.Equal(0, label.OutlineWidth));
    }

    /// <summary>
    /// Searches the table upwards and returns the lowest number of the type, since types can
    /// repeat. It throws when there is none, because a fallback of 0 would make SetItemObj delete.
    /// </summary>
    static int FreePropNumber(Ware type)
    {
        for (var number = FreePropTable.First; number <= FreePropTable.Last; number++)
        {
            if (FreePropTable.TypeOf(number) == type) return number;
        }

        throw new InvalidOperationException($"{type} is no free prop");
    }

    [Fact]
    public void TheSpeedSwitchesSetTheStepsAndOnlyColoursOneAndTwoOpenAPanel()
    {
        Open(Target.Props);
        // ItemSetPosSpd reads the Toggle on the button's own object, so both must share this
        // holder: on gives steps of .1, off .01.
        var holder = new SceneObject();
        var toggle = holder.Add(new Toggle());
        var button = holder.Add<ButtonSetting>();
        toggle.SetSilently(true);
        button.ItemSetPosSpd();
        Assert.Equal(.1f, Overlay.ItemPosSpd);
        toggle.SetSilently(false);
        button.ItemSetPosSpd();
        Assert.Equal(.01f, Overlay.ItemPosSpd);

        // When on, the step is the component's own snum, here 15; when off it falls back to 2.
        var turns = new SceneObject().Add(new ToggleSetting { snum = 15 });
        turns.ItemSetRotateSpd(true);
        Assert.Equal(15, Overlay.ItemRotationSpd);
        turns.ItemSetRotateSpd(false);
        Assert.Equal(2, Overlay.ItemRotationSpd);

        // Starts from None so that colour 3 opening nothing can be told from a panel left open
        // before.
        Overlay.EdittingType = CharaMakeManager.Type.None;
        button.SetItemColor(3);
        Assert.Equal(CharaMakeManager.Type.None, Overlay.EdittingType);
        button.SetItemColor(2);
        Assert.Equal(CharaMakeManager.Type.EquipItem2, Overlay.EdittingType);
    }
}
