using Chimetown.Content.Town;

namespace Chimetown.Workbench;

/// <summary>
/// How walking feels: after right-drags of every length each way, each movement key goes where the view looks; backed against a
/// wall, where the camera has swung aside, W keeps to the view it was pressed in; lines that graze a gate pillar, a fence's gap
/// and a planter, and the walks from home to school, to the shops and to the cafe, pass with no stop longer than half a second;
/// walking into the cafe's clerk leaves both their room, getting out of bed leaves her on the floor, and a free classroom seat
/// is offered and marked as soon as she stands beside it.
/// </summary>
static class WalkFeel
{
    /// <summary>Seconds that a walker may stand held up by what it brushes past.</summary>
    const float LongestStall = .5f;

    /// <summary>Degrees that the camera looks down while walking.</summary>
    const float GentlePitch = 12;

    [Scenario("walk-feel")]
    static void Play(Player player)
    {
        player.StartNewGame();
        player.WaitUntil(() => player.IsPlaying, "play begins");
        Doorways(player);
        Drags(player);
        Walks(player);
        BackToTheWall(player);
        Snags(player);
        PastAPlant(player);
        Bodies(player);
        FreeSeat(player);
    }

    /// <summary>Metres round a potted plant's middle that its leaves reach at a walker's chest.</summary>
    const float LeafReach = .55f;

    /// <summary>Walked at a potted plant head on and grazing it, the walker keeps out of the leaves as well as the pot, and slides round.</summary>
    static void PastAPlant(Player player)
    {
        var middle = Landmarks.BuildingGround.Position + new Vector3(0, 0, 3);
        var plant = Content.Props.SchoolProps.PottedPlant.ToObject("Plant");
        plant.Transform.Position = middle;
        plant.Spawn();
        var failures = new List<string>();
        foreach (var aside in new[] { .05f, .3f })
        {
            var (from, to) = (middle + new Vector3(aside, 0, -3), middle + new Vector3(aside, 0, 3));
            player.PlaceAt(from, (to - from).Yaw);
            player.Wait(.3f);
            var nearest = float.MaxValue;
            player.KeysDown(Key.W);
            for (var frame = 0; frame < (int)(4 / Stage.FrameSeconds) && player.Position.Z < to.Z; frame++)
            {
                player.Frames();
                nearest = Math.Min(nearest, (player.Position - middle).Flat.Length());
            }
            player.KeysUp(Key.W);
            player.Shot($"plant-{aside:0.00}");
            Console.WriteLine($"plant, {aside:0.00} m aside: nearest {nearest:0.00} m, ended {player.Position.Z - middle.Z:0.00} m past");
            if (nearest < LeafReach) failures.Add($"{aside:0.00} m aside the walker came {nearest:0.00} m from the plant's middle, in its leaves");
            if (player.Position.Z < middle.Z + 1) failures.Add($"{aside:0.00} m aside the walker did not get round the plant");
        }
        plant.Destroy();
        player.Expect(failures.Count == 0, string.Join("; ", failures));
    }

    /// <summary>Walking into the cafe's clerk leaves both bodies their room; getting out of bed leaves her on the floor beside it.</summary>
    static void Bodies(Player player)
    {
        player.SetTime(11);
        player.PlaceAt(Shops.Cafe.Counter);
        var clerk = Scenes.FindAll<CharacterMotor>().Where(one => one.Owner != player.World.m_Character)
            .MinBy(one => Vector3.Distance(one.Position, Shops.Cafe.Clerk.Position))!;
        var me = player.World.m_CharacterController;
        foreach (var side in new[] { 90f, -90f, 180f })
        {
            var from = clerk.Position + (Quaternion.Euler(0, clerk.Yaw + side, 0) * new Vector3(0, 0, 1.6f));
            player.PlaceAt(from, (clerk.Position - from).Yaw);
            player.Hold(1.5f, Key.W);
            var apart = (player.Position - clerk.Position).Flat.Length();
            var room = (me.Capsule.Radius * me.Scale) + (clerk.Capsule.Radius * clerk.Scale);
            player.Shot($"clerk-{side}");
            player.Expect(apart > room * .9f, $"walking into the clerk from {side} degrees leaves their bodies apart ({apart:0.00} m of {room:0.00})");
        }

        foreach (var bedside in new[] { Landmarks.GirlBedside, Landmarks.BoyBedside })
        {
            player.PlaceAt(bedside);
            var floor = player.Position.Y;
            HomeAtNight.LieDown(player);
            player.Hold(.5f, Key.S);
            player.WaitUntil(() => !player.World.IsPlayer<Sleep>(), "she gets up");
            player.Wait(.5f);
            player.Shot($"up-{bedside.Position.X:0}");
            player.Expect(Math.Abs(player.Position.Y - floor) < .05f, $"she stands on the floor after getting up, not on the bed ({player.Position.Y:0.00} m, the floor {floor:0.00} m)");
        }
    }

    /// <summary>In a classroom, beside a free seat, the prompt offers it at once and marks it, and E sits on it.</summary>
    static void FreeSeat(Player player)
    {
        var classroom = Landmarks.AtSchool(SchoolArea.Class1_2);
        var seats = Scenes.FindAll<SitObject>();
        foreach (var spot in classroom.Seats)
        {
            var seat = seats.MinBy(one => Vector3.Distance(one.Transform.Position, spot.Position))!;
            if (!seat.CanSit() || Vector3.Distance(seat.Transform.Position, spot.Position) > .3f) continue;

            // Standing in the aisle at the desk's side, as a player arrives.
            player.PlaceAt(spot.Position + (Quaternion.Euler(0, spot.Yaw, 0) * new Vector3(.75f, 0, 0)), spot.Yaw);
            player.WaitToSee("坐下", 1);
            var (mark, offered) = (player.World.SeatMark!, player.World.m_Sit!.m_SitObject!);
            player.Expect(offered.CanSit() && (offered.Transform.Position - player.Position).Flat.Length() < 1.2f, "a free seat in reach is offered");
            player.Expect(mark.Active && (mark.Transform.Position - offered.Transform.Position).Flat.Length() < .05f, "the seat on offer is marked");
            player.Shot("seat-offered");
            player.Press(Key.E);
            player.WaitUntil(() => player.World.m_Sit?.m_SitObject == offered && player.World.IsPlayer<Sit>(), "she sits on the marked seat", 3);
            player.Expect(!mark.Active, "the mark goes once she sits");
            return;
        }
        throw new WorkbenchFailure("no seat of the class was free.");
    }

    /// <summary>Metres that the camera may close in or draw back by from one frame to the next, walking through a door or along a corridor.</summary>
    const float SteadiestStep = .2f;

    /// <summary>Degrees that the camera may look down while walking indoors; steeper, it reads as looking straight down on the head.</summary>
    const float SteepestIndoors = 50;

    /// <summary>
    /// Through a classroom's door both ways and along the corridor both ways, the camera eases in past the frames and out again, never
    /// jumping; walked along the window wall to the corridor's ends and turned there, it never looks down on her from overhead.
    /// </summary>
    static void Doorways(Player player)
    {
        var door = Landmarks.AtSchool(SchoolArea.Class1_1).All(SpotKind.Door)[0];
        var failures = new List<string>();
        foreach (var (name, start, seconds) in new[]
        {
            ("out-of-class", door.Beside((0, 0, -3)), 2.5f), ("into-class", door.Beside((0, 0, 1.2f), 180), 2.5f),
            ("corridor-end-left", door.Beside((0, 0, 2.4f), 90), 14f), ("corridor-end-right", door.Beside((0, 0, 2.4f), 270), 14f),
            ("corridor-left", door.Beside((0, 0, 1.4f), 90), 4f), ("corridor-right", door.Beside((0, 0, 1.4f), 270), 4f),
        })
        {
            player.PlaceAt(start);
            player.Wait(1);
            var (camera, worst, least, steepest) = (player.World.mainCamera.Transform, 0f, float.MaxValue, 0f);
            var last = Vector3.Distance(camera.Position, player.Position);
            var turnAt = name.StartsWith("corridor-end", StringComparison.Ordinal) ? (int)((seconds - 2) / Stage.FrameSeconds) : int.MaxValue;
            player.KeysDown(Key.W);
            for (var frame = 0; frame < (int)(seconds / Stage.FrameSeconds); frame++)
            {
                if (frame == turnAt) player.KeysDown(Key.D);
                player.Frames();
                var distance = Vector3.Distance(camera.Position, player.Position);
                var pitch = MathF.Asin(Maths.Clamp(-camera.Forward.Y, -1, 1)) * Maths.ToDegrees;
                (worst, least, last, steepest) = (Math.Max(worst, Math.Abs(distance - last)), Math.Min(least, distance), distance, Math.Max(steepest, pitch));
            }
            player.KeysUp(Key.W, Key.D);
            player.Shot($"door-{name}");
            Console.WriteLine($"{name}: largest step of the camera's distance {worst:0.000} m in a frame, nearest {least:0.00} m, steepest {steepest:0} degrees down");
            // Round the corner into the stair hall as well: the arm swings past the door's frame, and the camera eases in round it.
            if (worst > SteadiestStep) failures.Add($"{name}: the camera's distance jumped {worst:0.00} m in a frame");
            if (steepest > SteepestIndoors) failures.Add($"{name}: the camera looked {steepest:0} degrees down on her");
        }
        player.Expect(failures.Count == 0, string.Join("; ", failures));
    }

    /// <summary>Lines that a player takes past things, each grazing or meeting one at an angle, from a start to an end.</summary>
    static (string Name, Vector3 From, Vector3 To)[] Grazes()
    {
        var cafe = Shops.Cafe;
        Vector3 AtCafe(float x, float z) => cafe.Mark((x, 0, z)).Position;
        var pillar = new Vector3(80 + 5.2f, Plots.Street, 13);
        return
        [
            ("gate-pillar", pillar + new Vector3(1.2f, 0, -3), pillar + new Vector3(-1.6f, 0, 3)),
            ("gate-pillar-back", new Vector3(84.5f, Plots.Street, 16.5f), new Vector3(84.1f, Plots.Street, 9.5f)),
            ("cafe-fence-gap", AtCafe(4.5f, 9), AtCafe(-.3f, 2)),
            ("cafe-planter", AtCafe(6, .9f), AtCafe(1, .9f)),
        ];
    }

    static void Snags(Player player)
    {
        var failures = new List<string>();
        foreach (var (name, from, to) in Grazes())
        {
            player.PlaceAt(from, (to - from).Yaw);
            try
            {
                player.StrollTo(to, straight: true);
            }
            catch (WorkbenchFailure stuck)
            {
                failures.Add($"{name}: {stuck.Message}");
                continue;
            }
            player.Shot(name);
            Console.WriteLine($"{name}: longest stall {player.LongestStall:0.00} s at {player.StalledAt}");
            if (player.LongestStall > LongestStall) failures.Add($"{name} stood {player.LongestStall:0.0} s at {player.StalledAt}");
        }
        player.Expect(failures.Count == 0, string.Join("; ", failures));
    }

    static void Walks(Player player)
    {
        var legs = new (string Name, Vector3 Goal)[]
        {
            ("home-school", Landmarks.SchoolGate.Beside((0, 0, 4)).Position),
            ("school-shops", Landmarks.ShoppingStreet.Position),
            ("shops-cafe", Shops.Cafe.Counter.Position),
        };
        var failures = new List<string>();
        foreach (var (name, goal) in legs)
        {
            player.StrollTo(goal);
            player.Shot(name);
            Console.WriteLine($"{name}: longest stall {player.LongestStall:0.00} s at {player.StalledAt}");
            if (player.LongestStall > LongestStall) failures.Add($"{name} stood {player.LongestStall:0.0} s at {player.StalledAt}");
        }
        player.Expect(failures.Count == 0, string.Join("; ", failures));
    }

    /// <summary>Backed against walls, where the camera has swung aside for room, a press of W walks where the view looked then.</summary>
    static void BackToTheWall(Player player)
    {
        var classroom = Landmarks.AtSchool(SchoolArea.Class1_1);
        var failures = new List<string>();
        foreach (var (name, spot) in new[] { ("classroom-back", classroom["KyodanC"].Beside((0, 0, 7.5f), 180)), ("platform", classroom["KyodanC"]) })
        {
            for (var turn = 0; turn < 360; turn += 90)
            {
                player.PlaceAt(spot.Position, spot.Yaw + turn);
                player.Wait(1.5f);
                var view = player.World.mainCamera.Transform.Forward.Yaw;
                var from = player.Position;
                var worst = 0f;
                player.KeysDown(Key.W);
                for (var frame = 0; frame < 30; frame++)
                {
                    player.Frames();

                    // The way she faces is the way the keys send her, whatever she slides along.
                    var facing = player.World.m_Charactertransform.Forward.Yaw;
                    if (frame > 10) worst = Math.Max(worst, Math.Abs(Maths.AngleDelta(view, facing)));
                }
                player.KeysUp(Key.W);
                player.Shot($"{name}-{turn}");
                Console.WriteLine($"{name}-{turn}: view {view:0}, went {(player.Position - from).Flat.Length():0.00} m, worst {worst:0} degrees off");
                if (worst > 20) failures.Add($"{name} turned {turn}: W went {worst:0} degrees off the view it was pressed in");
            }
        }
        player.Expect(failures.Count == 0, string.Join("; ", failures));
    }

    static void Drags(Player player)
    {
        var failures = new List<string>();
        var (ways, centre) = (new[] { Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY }, Screen.Size / 2);
        foreach (var pixels in new[] { 100, 300, 600, 900, 1200, 2000 })
        {
            foreach (var way in ways)
            {
                // Longer drags run on past the window's edge.
                player.Drag(centre, centre + (way * pixels), Key.MouseRight);
                player.Wait(.3f);
                foreach (var (key, turn) in new[] { (Key.W, 0f), (Key.D, 90f), (Key.S, 180f), (Key.A, 270f) })
                {
                    var view = player.World.mainCamera.Transform.Forward.Yaw;
                    var from = player.Position;
                    player.Hold(.6f, key);
                    var went = player.Position - from;
                    var off = Maths.AngleDelta(view + turn, went.Yaw);
                    if (Math.Abs(off) > 30 || went.Flat.Length() < .3f)
                    {
                        failures.Add($"{way * pixels} px then {key}: {went.Flat.Length():0.00} m, {off:0} degrees off the view");
                    }
                    player.Wait(.3f);
                }
            }
            player.Shot($"drag-{pixels}");
        }
        player.Expect(failures.Count == 0, string.Join("; ", failures));

        // Back to a gentle angle for the walks, as a player would drag it.
        for (var tries = 0; tries < 5 && Math.Abs(player.World.m_CameraController.Pitch - GentlePitch) > 2; tries++)
        {
            var pixels = (player.World.m_CameraController.Pitch - GentlePitch) / TouchInput.ScaleOf(TouchInput.LookY);
            player.Drag(centre, centre + new Vector2(0, pixels), Key.MouseRight);
        }
    }
}
