using System.Globalization;
using Chimetown.Content.Town;
using Chimetown.Content.Vehicles;

namespace Chimetown.Workbench;

/// <summary>
/// Random keys and clicks on whatever is in reach, across the title, the maker, the town, the edit overlay, the build mode, both
/// editors and the vehicles. A seed replays a run. It fails on any logged error, on a position, camera or screen rect that is no
/// number, and when the player has lost control for good.
/// </summary>
static class MonkeyScenario
{
    /// <summary>A run without a length given is short: this long in each of its legs.</summary>
    const float LegSeconds = 10;

    /// <summary>
    /// The run goes in legs, each begun in one part of the game, so that every seed plays in all of them however its clicks fall;
    /// each leg is free to wander on from where it starts. The title and the maker start a process each; the legs in the town
    /// follow one another in a third, each opened from play as a player would.
    /// </summary>
    static readonly (string Area, Action<Player> Open)[] townLegs =
    [
        ("town", _ => { }), ("edit overlay", OpenOverlay), ("build mode", OpenBuildMode), ("model editor", OpenModelEditor),
        ("painter", OpenPainter), ("vehicles", GetOnAVehicle),
    ];

    static int Legs => 2 + townLegs.Length;

    /// <summary>The first leg that is played in the town, numbered with the title's and the maker's before it.</summary>
    const int FirstTownLeg = 2;

    [Scenario("monkey")]
    static void Play(Player player)
    {
        List<string> heard = [];
        void Hear(string output)
        {
            Console.Write(output);
            heard.AddRange(output.Split('\n'));
        }

        player.StartProgram();
        var first = new Monkey(player, player.Seed, 0, 0, Leg(player));
        first.Run();
        heard.AddRange(first.TimeLines());
        player.Restart(InTheMaker, "", Hear);
        player.Restart(InTheTown, "", Hear);
        Summarise(heard);
    }

    /// <summary>Goes on after a quit that the monkey clicked: the note holds the first seed, the leg, the quits so far and the seconds left.</summary>
    internal static void AfterQuit(Player player)
    {
        var parts = player.Note.Split(' ');
        int Part(int i) => int.Parse(parts[i], CultureInfo.InvariantCulture);
        var leg = Part(1);
        player.StartProgram();
        if (!new Monkey(player, Part(0), leg, Part(2), float.Parse(parts[3], CultureInfo.InvariantCulture)).Run() || leg < FirstTownLeg) return;

        // A quit in the town's legs would otherwise leave the ones after it unplayed.
        FindThePlayAgain(player, leg + 1);
        PlayTownLegs(player, leg + 1 - FirstTownLeg);
    }

    static float Leg(Player player) => player.Minutes is { } minutes ? minutes * 60 / Legs : LegSeconds;

    static void InTheMaker(Player player)
    {
        player.OpenTitle();
        player.Click("装扮角色");
        player.WaitUntil(() => Scenes.Active.Name == SceneNames.CharaMake && !FadeManager.Instance.isFading, "the maker has opened");
        new Monkey(player, player.Seed, 1, 0, Leg(player)).Run();
    }

    static void InTheTown(Player player)
    {
        player.StartNewGame();
        PlayTownLegs(player, 0);
    }

    static void PlayTownLegs(Player player, int from)
    {
        for (var i = from; i < townLegs.Length; i++)
        {
            var (area, open) = townLegs[i];
            if (i > from) FindThePlayAgain(player, FirstTownLeg + i);
            Console.WriteLine($"monkey: leg {FirstTownLeg + i + 1} of {Legs} begins in the {area}");
            open(player);
            if (!new Monkey(player, player.Seed, FirstTownLeg + i, 0, Leg(player)).Run()) return;
        }
    }

    /// <summary>Adds up the seconds that each leg's player spent in each part of the game, as the legs' processes told them.</summary>
    static void Summarise(List<string> heard)
    {
        SortedDictionary<string, float> seconds = new(StringComparer.Ordinal);
        foreach (var line in heard.Where(line => line.StartsWith(Monkey.TimeMark, StringComparison.Ordinal)))
        {
            var cut = line.LastIndexOf(' ');
            var area = line[Monkey.TimeMark.Length..cut];
            seconds[area] = seconds.GetValueOrDefault(area) + float.Parse(line[(cut + 1)..], CultureInfo.InvariantCulture);
        }

        var legs = 1 + heard.Count(line => line.StartsWith("monkey: ", StringComparison.Ordinal) && line.Contains(" s played ", StringComparison.Ordinal));
        Console.WriteLine($"monkey: {legs} of {Legs} legs, time in each part: {string.Join(", ", seconds.Select(pair => $"{pair.Key} {pair.Value:0} s"))}");
    }

    /// <summary>
    /// A leg may end on the title, in the maker, or still in an editor or the build mode: the next one starts from walking in the
    /// town, as a player would get back to it.
    /// </summary>
    static void FindThePlayAgain(Player player, int leg)
    {
        if (Scenes.Active.Name == SceneNames.CharaMake)
        {
            player.Click("完成");
            player.WaitUntil(() => player.IsOnTitle, "the title is back from the maker");
        }

        if (player.IsOnTitle) player.StartNewGame();
        new Monkey(player, player.Seed, leg, 0, 0).FindTheWayBack(toTheTown: true);

        // Flying is play too, but nothing is boarded from the air: G again lands, as a player would.
        for (var tries = 0; tries < 3 && player.World.IsPlayer<Fly>(); tries++)
        {
            player.Press(Key.G);
            player.Wait(1);
        }
    }

    static void OpenOverlay(Player player)
    {
        player.Press(Key.Escape);
        player.Click("编辑角色");
        player.WaitUntil(() => CanvasCharaEditManager.isActive, "the edit overlay opens");
    }

    static void OpenBuildMode(Player player)
    {
        player.PlaceAt(Landmarks.BuildingGround.Position, 0);
        player.Press(Key.K);
        player.WaitUntil(() => CanvasBuild.Instance.OrNull() is { Owner.Active: true }, "the build mode opens");
    }

    static void OpenModelEditor(Player player)
    {
        player.Press(Key.F6);
        player.WaitUntil(() => EditorModelScene.Current is { mLayoutEditorModel: not null }, "the model editor opens");
    }

    static void OpenPainter(Player player)
    {
        player.Press(Key.F7);
        player.WaitToSee("贴图列表");
    }

    /// <summary>The player's own sports car or a bicycle from the school's shed, as the seed picks.</summary>
    static void GetOnAVehicle(Player player)
    {
        player.SetTime(10);
        var mine = Scenes.FindAll<VehicleController>(includeInactive: true)
            .Find(car => car.Owner.Active && car.Owner.Name.StartsWith(CarLooks.SportsMine.Path["Car/".Length..], StringComparison.Ordinal));
        if (player.Seed % 2 == 0 && mine is not null)
        {
            // Set at the driver's door, wherever an earlier leg left the car.
            var car = mine;
            var door = car.Get<CarSitPoint>()!.m_GetOutPoint!;
            player.PlaceAt(door.Position, car.Transform.EulerAngles.Y);
            player.Wait(1);
            player.WaitToSee("驾驶");
            player.Press(Key.E);
            player.WaitUntil(() => player.World.m_Vehicle == car, "the player sits at the wheel", 3);
            return;
        }

        var bike = Scenes.FindAll<BicycleController>().Where(vehicle => vehicle.astype == SystemManager.ActionSwitchType.Bicycle)
            .MinBy(vehicle => Vector3.Distance(vehicle.Transform.Position, Plots.BicyclePark.Centre)) ?? throw new WorkbenchFailure("no bicycle in town");
        RideAndDrive.GetOn(player, bike);
    }
}
