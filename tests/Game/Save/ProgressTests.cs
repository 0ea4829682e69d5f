/*
 * Checks what the player earns and keeps: trophies, their list and its new mark, money lying
 * about, the roof's prize and a shop's hours. Most tests call TrophyManager.MissionClear, whose
 * result tells whether the trophy is new, and then look at money, log lines, objects or the
 * screen. Tests of loading put arrays of another length into SaveStore under slot 0's keys and
 * call Load on the manager. The managers are reached through static instances, so a test sets the
 * fields it depends on before it acts.
 */
namespace Chimetown.Tests;

public sealed class ProgressTests : WorldTest
{
    static TrophyManager Trophies => TrophyManager.Instance!;

    [Fact]
    public void ATrophyIsAnnouncedAndPaidOnceAndSurvivesAShorterSave()
    {
        var before = Player.Money;
        // The second call returns false and must pay nothing: the money rises by 2000, not 4000.
        Assert.Equal([true, false], [Trophies.MissionClear(Trophy.ID.Event_Ga), Trophies.MissionClear(Trophy.ID.Event_Ga)]);
        Assert.Equal(before + 2000, Player.Money);
        Assert.True(UiQuery.Shows("赶走便利店的飞蛾"));
        // The announcement has to be gone again within these 3.1 seconds.
        Seconds(3.1f);
        Assert.False(UiQuery.Shows("赶走便利店的飞蛾"));

        // Only the first ten records are stored. Loading brings the earned trophy back from them,
        // while entry 20 lies past their end and keeps the value it has in memory.
        SaveStore.Save("trophys_Slot0", Trophies.trophys[..10]);
        (Trophies.trophys[7].Clear, Trophies.trophys[20].Clear) = (false, true);
        Trophies.Load();
        Assert.Equal([Trophy.ID.Event_Ga, Trophy.ID.CarSchoolRoof], Trophies.trophys.Where(trophy => trophy.Clear).Select(trophy => trophy.tID));
    }

    /// <summary>Each of the three sports trophies strengthens the legs once, with one line in the log.</summary>
    [Fact]
    public void ASportsTrophyStrengthensTheLegsOnceWithOneLine()
    {
        var legs = Player.LegStrength;
        // Ballet is given twice and swimming once, so two trophies are new: 2 × 5 makes the 10
        // points, with two lines in the log.
        foreach (var trophy in (Trophy.ID[])[Trophy.ID.Jugyou_Taiiku_Ballet, Trophy.ID.Jugyou_Taiiku_Ballet, Trophy.ID.Jugyou_Taiiku_Swim])
            Trophies.MissionClear(trophy);
        Assert.Equal((legs + 10, 2), (Player.LegStrength, World.messtr.Count(line => line == "脚力5 UP!!")));
    }

    /// <summary>A teacher out of view still teaches a pupil who sits in the same classroom, but not one in the next.</summary>
    [Theory]
    [InlineData(6, true)]
    [InlineData(14, false)]
    public void SittingThroughALessonEarnsItsTrophyWhereverThePupilLooks(float metres, bool earned)
    {
        var teacher = new SceneObject("Teacher_Kokugo").Spawn();
        var brain = teacher.Add<CharacterAI>();
        new SceneObject("School").Add(new StudentManager { Teacher_Kokugo = teacher }).Owner.Spawn();
        // Distance is the one thing that differs between the rows: 6 metres counts as the same
        // classroom and 14 does not.
        teacher.Transform.Position = World.m_Charactertransform.Position + new Vector3(metres, .2f, 0);
        Frames();
        (brain.AItitle, World.m_CharaPlace, World.isCharacterSitting) = ("Begin_Teach_Kokugo", SystemManager.PlaceID.SchoolIn, true);
        // The lesson, the place and the sitting flag are set after the last frame, so no update
        // runs between them and this check.
        Trophies.SitAreaCheckAll(null);
        Assert.Equal(earned, Trophies.MissionCheck(Trophy.ID.Jugyou_Kokugo));
    }

    [Fact]
    public void BeatingTheTaxChiefLightsTheHiddenRoomAndOpensItsSwitchEveryTime()
    {
        var lamp = new SceneObject("ZeimuKakusiLight") { Active = false };
        var plate = new SceneObject("ZeimuKakusiSwitch").Spawn();
        var zone = plate.Add(new SphereCollider { IsZone = true, Enabled = false });
        new SceneObject("Events").Spawn().Add(new EventObjManager { ZeimuKakusiLight = lamp, ZeimuKakusiSwitchTrigger = zone });
        // The second pass clears a trophy that is already earned. MissionClear then returns false
        // but must still light the lamp and enable the zone, or the room would stay shut in a
        // continued game.
        foreach (var isNew in (bool[])[true, false])
        {
            (lamp.Active, zone.Enabled) = (false, false);
            Assert.Equal(isNew, Trophies.MissionClear(Trophy.ID.ZeimusyoBoss));
            Assert.True(lamp.Active && zone.Enabled);
        }
    }

    /// <summary>A fresh game has nothing new to see; a trophy earned marks the list until it is opened.</summary>
    [Fact]
    public void TheListHidesSecretsAndTheNewMarkShowsOnlyWhatIsUnseen()
    {
        var mark = CanvasTrophyManager.Instance!.NewMark!.Owner;
        Assert.False(mark.Active);
        Trophies.MissionClear(Trophy.ID.AliceSmall);
        Assert.True(mark.Active);
        Press(Key.T);
        // The earned secret shows its own text, a secret not yet earned shows only question marks,
        // and its real text appears nowhere.
        Assert.Equal((true, true, false), (UiQuery.Shows(" ? ? ? "), UiQuery.Shows("变得好小好小"), UiQuery.Shows("变得好大好大")));
        Press(Key.Escape);
        // Closing the list takes the mark away and leaves the clock running at normal speed.
        Assert.Equal((false, 1), (mark.Active, Clock.Scale));

        // A continued game whose earned trophies were never looked at in this list.
        SaveStore.Save("TrophyCheckedVer", "1.028");
        // The cleared trophy is saved first, so that Load finds it together with the stored value
        // above and lights the mark again.
        Trophies.Save();
        Trophies.Load();
        Assert.True(mark.Active);
    }

    /// <summary>These can only be earned through the town's missions, vehicles and the like, which it has not got yet.</summary>
    [Fact]
    public void TrophiesThatCannotBeEarnedYetAreNeitherListedNorCounted()
    {
        Trophy.ID[] unbuilt =
        [
            Trophy.ID.OnigokoLV4, Trophy.ID.OnigokoLV5, Trophy.ID.GoutouLV4, Trophy.ID.GoutouLV5,
            Trophy.ID.BlackSheckerLV2, Trophy.ID.UFOmissionStage3, Trophy.ID.ZeimusyoBoss,
            Trophy.ID.ZeimusyoKinkai, Trophy.ID.JetZirRun, Trophy.ID.KyudoMato,
        ];
        // Trophies are looked up by using the id as an index, so the order of the array has to
        // follow the enum.
        Assert.All(unbuilt, id => Assert.True(Trophies.trophys[(int)id].Skip, $"{id}"));
        Press(Key.T);
        // The total leaves out skipped trophies, so it changes when one of them becomes earnable.
        Assert.Equal("0 / 59", CanvasTrophyManager.Instance!.Count.Text);
        Assert.False(UiQuery.Shows(Localize.FindKey(nameof(Trophy.ID.ZeimusyoBoss))));
        Assert.True(UiQuery.Shows(Localize.FindKey(nameof(Trophy.ID.Sushiya_Eat))));
        Assert.True(UiQuery.Shows(Localize.FindKey(nameof(Trophy.ID.Event_Ga))));
        Press(Key.Escape);

        // Clearing a skipped trophy must not light the mark, because the list would have nothing
        // new to show for it.
        Trophies.MissionClear(Trophy.ID.ZeimusyoBoss);
        Assert.False(CanvasTrophyManager.Instance.NewMark!.Owner.Active);
    }

    [Fact]
    public void TakenMoneyStaysGoneEvenFromASaveOfAnotherLength()
    {
        var moneys = MoneyActiveManager.Instance!.Moneys = [new(), new()];
        // A true flag means taken. The first object stays, the second is hidden, and the third
        // flag has no object and is ignored.
        SaveStore.Save("MoneyFlag2_Slot0", new[] { false, true, true });
        MoneyActiveManager.Instance.Load();
        Assert.Equal([true, false], moneys.Select(money => money.Active));
    }

    /// <summary>
    /// The prize needs a car that the player drives. Once the roof trophy is earned the later prize
    /// appears in place of the first.
    /// </summary>
    [Theory]
    [InlineData("Sedan", true, false, "first")]
    [InlineData("Sedan", true, true, "later")]
    [InlineData("Sedan", false, false, null)]
    [InlineData("Heli", true, false, null)]
    public void OnlyThePlayersCarBringsOutTheRoofsPrize(string vehicle, bool isDriven, bool earnedBefore, string? shown)
    {
        SceneObject[] prizes = [new("first") { Active = false }, new("later") { Active = false }];
        var (roof, car) = (new SceneObject(), new SceneObject(vehicle) { Tag = "Car" });
        roof.Add(new BoxCollider { IsZone = true });
        roof.Add(new MoneyActiveTrigger { CarOnly = true, MoneyObj = prizes[0], MoneyObjAfter = prizes[1] });
        car.Add(new BoxCollider());
        // Without gravity the car stays inside the roof's zone, as both are left at the same
        // position.
        car.Add(new Body { HasGravity = false });
        if (earnedBefore) Trophies.MissionClear(Trophy.ID.CarSchoolRoof);

        (World.Enabled, World.DriveModeNow) = (false, isDriven);
        roof.Spawn();
        car.Spawn();
        Frames(3);
        // SingleOrDefault throws if both prizes are active, so this also checks that they never
        // appear together.
        Assert.Equal(shown, prizes.SingleOrDefault(prize => prize.Active)?.Name);
    }

    [Fact]
    public void AShopKeepsItsHoursButWaitsForThePlayerToLeave()
    {
        // The area is centred on the player, who therefore stands in the shop until moved 20 units
        // away below.
        ShopManager.Shop shop = new() { OpenTime = SystemManager.At(9), CloseTime = SystemManager.At(17), ClosedPlate = new(), shopArea = Bounds.Around(World.cPos, new(9)) };
        ShopManager.Instance!.shops = [shop];
        bool OpenAt(int hour)
        {
            World.GameTime = SystemManager.At(hour);
            ShopManager.Instance!.CheckAllShopOpenClose();
            // Counts as open only when the flag is set and the closed plate is hidden.
            return shop.Open && !shop.ClosedPlate.Active;
        }

        // The calls build on each other: the shop opens at 9 with the player inside, and at 18,
        // past closing time, it stays open because the player is still there.
        Assert.Equal([false, true, true], [OpenAt(8), OpenAt(9), OpenAt(18)]);
        World.cPos += Vector3.Right * 20;
        Assert.False(OpenAt(18));
    }
}
