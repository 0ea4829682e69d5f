using Chimetown.Content.Combat;
using Chimetown.Content.Modelling;
using Chimetown.Content.People;
using Chimetown.Content.Town;
using Chimetown.Content.Wardrobe;
using static Chimetown.Content.Modelling.Palette;
using EventType = Chimetown.Game.Events.RadoravoDungeonManager.EventType;
using PurposeMode = Chimetown.Game.Npc.CharacterAI.PurposeMode;

namespace Chimetown.Content.Events;

/// <summary>
/// The Radoravo gang of the fortress in the country: workers in orange dungarees, members in plum suits with toy rockets or foam
/// swords, their boss in gold and, deep in the hideout, his bigger brother. Two sheds in the yard give way under a car or a giant;
/// the boss waits on the roof by the tower, and once he is beaten its door leads into the hideout, built deep under the yard only
/// while someone is inside, out of sight of the town.
/// </summary>
public static class RadoravoGang
{
    public const string MemberName = "Radoravo_Member", SwordName = "Radoravo_Sword", BossName = "KumityoRadoravo",
        SpecialBossName = "KumityoRadoravoSP", WorkerName = "Radoravo_Worker";

    const int WorkerHealth = 40, MemberHealth = 60, BossHealth = 300, BossShield = 60, SpecialHealth = 520, SpecialShield = 120;
    const int Rockets = 12;

    /// <summary>
    /// The hideout's floor, under the yard: its roof stays more than four metres below the ground, which hides it from every eye
    /// in the town, and above the height under which a body counts as fallen through the world.
    /// </summary>
    const float Inside = -12;

    public static IEnumerable<string> Paths =>
    [
        BuildingBreakManager.SagyoinFilePath, RadoravoDungeonManager.Sagyoin2Path, BuildingBreakManager.RadoravoKumiinFilePath,
        RadoravoDungeonManager.Kumiin2Path, BuildingBreakManager.RadoravoBossFilePath, RadoravoDungeonManager.KumityoSPPath,
    ];

    /// <summary>Where the player arrives in the hideout: its back hall, facing in.</summary>
    public static Landmark Arrival => Plots.Hideout.Mark((-12, Inside, -4), 90);

    public static void Register()
    {
        Assets.RegisterTemplate(BuildingBreakManager.SagyoinFilePath, () => Worker(0));
        Assets.RegisterTemplate(RadoravoDungeonManager.Sagyoin2Path, () => Worker(1));
        Assets.RegisterTemplate(BuildingBreakManager.RadoravoKumiinFilePath, () => Member(MemberName, 0, sword: false));
        Assets.RegisterTemplate(RadoravoDungeonManager.Kumiin2Path, () => Member(SwordName, 1, sword: true));
        Assets.RegisterTemplate(BuildingBreakManager.RadoravoBossFilePath, () => Boss(special: false));
        Assets.RegisterTemplate(RadoravoDungeonManager.KumityoSPPath, () => Boss(special: true));
        Assets.RegisterTemplate(RadoravoDungeonManager.RadoravoPath, HideoutInside);
    }

    static Transform Point(SceneObject parent, string name, Xyz local, float yaw = 0) => Plots.Hideout.Mark(local, yaw).Place(parent, name).Transform;

    public static void Add(Scene scene, SystemManager world)
    {
        var root = Plots.Hideout.Mark(default).Place(scene.Add("RadoravoEvent"), "BuildingBreakManager");
        var gang = root.Add<BuildingBreakManager>();
        root.Add<RadoravoDungeonManager>();
        gang.YakuzaParent = world.CharacterEnemy.Child("RadoravoGang").Transform;

        const float Roof = 21.35f, Plinth = Roof + 1.3f;
        var points = root.Child("Points");
        gang.RadoravoPoints = [.. ((Xyz[])[(-8, 0, 15), (8, 0, 15), (-12, 0, 10), (12, 0, 10)]).Select((at, i) => Point(points, $"Wave{i}", at))];
        gang.RadoravoAddPoints = [.. ((Xyz[])[(2, Roof, -8), (6, Roof, 0), (11, Roof, -6)]).Select((at, i) => Point(points, $"RoofWave{i}", at))];
        gang.KumityouMomoPoints = Point(points, "Tower", (-5, Plinth, 0), 90);
        gang.DefendPoint = gang.KumityouMomoPoints;

        // The store shed calls the gang's help; the gatehouse only lets out its own.
        Shed(root, "StoreShed", (-20, 0, 14), (8, 5, 6), callsHelp: true, [((-22, 0, 19), 0), ((-18, 0, 19), 0), ((-24, 0, 18), 1), ((-16, 0, 18), 1)]);
        Shed(root, "GateHouse", (20, 0, 14), (5, 4, 5), callsHelp: false, [((20, 0, 18.5), 0), ((23, 0, 18), 1)]);

        // The door at the tower's foot, open once the boss is beaten.
        root.Zone("HideoutEnter", new(-5, Plinth, -4), new(2.4f, 3, 2.4f)).Add(new EventWarpTrigger { etype = EventWarpTrigger.eType.RadoravoDungeonEnter });
    }

    /// <summary>A shed in the gang's colours that falls to pieces when hit hard, and lets out whoever waits behind its door.</summary>
    static void Shed(SceneObject root, string name, Xyz at, Xyz size, bool callsHelp, (Xyz At, int Kind)[] enemies)
    {
        var shed = root.Child(name);
        shed.Transform.SetPose(Plots.Hideout.ToWorld(at), Plots.Hideout.Mark(at).Rotation);
        var whole = shed.Adopt(new Model().Mass(Plum.With(Pattern.Ribs), default, size)
            .Panel(Iron.With(Pattern.Siding), (0, 1.4, (float)size.Z / 2 + .01f), (2.6, 2.8)).Block(Lemon, (0, (float)size.Y - .3f, (float)size.Z / 2), ((float)size.X, .3, .12), 0)
            .Sign(callsHelp ? "仓库" : "门卫", Lemon, Charcoal, (0, (float)size.Y - .9f, (float)size.Z / 2 + .05f), (2, .6))
            .FlatRoof(Charcoal, (0, (float)size.Y, 0), ((float)size.X, (float)size.Z)).ShadeFoot(1.2f).ToObject("Shed"));
        var debris = $"Building/Radoravo/{name}Debris";
        Assets.RegisterTemplate(debris, () => ShedDebris(size));
        var spots = shed.Child("EnemyPoints");
        whole.Add(new HouseBreak
        {
            ObjRigidbodyResPath = debris, RadoravoShow = callsHelp,
            EnemyPoint = [.. enemies.Select((enemy, i) => Point(spots, $"Point{i}", enemy.At))],
            isSniper = [.. enemies.Select(enemy => enemy.Kind == 1)], CharaNum = [.. enemies.Select(enemy => enemy.Kind)],
        });
        whole.Add(new Body { Frozen = Freeze.All, HasGravity = false });
    }

    static SceneObject ShedDebris(Xyz size)
    {
        SceneObject rubble = new("Debris");
        for (var i = 0; i < 12; i++)
        {
            var (x, y, z) = (i % 3, i / 3 % 2, i / 6);
            var piece = new Vector3((float)size.X / 3.5f, (float)size.Y / 3, (float)size.Z / 2.5f);
            var at = new Vector3((x - 1) * piece.X * 1.15f, (y + .5f) * piece.Y * 1.3f, (z - .5f) * piece.Z * 1.15f);
            var block = rubble.Adopt(new Model().Box(y == 1 && i % 2 == 0 ? Charcoal : Plum.With(Pattern.Ribs), default, (piece.X, piece.Y * .5f, piece.Z), .05f,
                (i * 29 % 40 - 20, i * 53, i * 31 % 30 - 15)).SolidBounds().ToObject("Piece"));
            (block.Transform.LocalPosition, block.Layer) = (at, Layers.DestroyObject);
            block.Add(new Body { Mass = piece.X * piece.Z, Velocity = Vector3.FromYaw(i * 137) * 2.5f + Vector3.Up * (1 + y) });
            block.Add<ColliderSound>();
            block.Add<CollisionChange>();
        }
        return rubble;
    }

    static SceneObject Worker(int number)
    {
        var body = Figure.Build(Looks.Varied(FigureKind.Man, 140 + number) with { Outfit = Outfits.Dungarees, Main = Orange, Second = Navy }, WorkerName);
        Arm(body, new CharacterStatus { ID = -1, Name = "拉多工人", Age = 34, Money = 50, isPersonality = CharacterStatus.Personality.Kougeki }, WorkerHealth);
        // A hit on a worker of the yard sends for the gang.
        if (number == 0) body.Add<Event_RadoravoAtackStart>();
        body.Active = false;
        return body;
    }

    static SceneObject Member(string name, int number, bool sword)
    {
        var body = Figure.Build(Looks.Varied(FigureKind.Man, 150 + number) with { Outfit = Outfits.Suit, Main = Plum, Second = Lemon }, name);
        Arm(body, new CharacterStatus { ID = -1, Name = sword ? "拉多剑手" : "拉多组员", Age = 27, Money = 100, isPersonality = CharacterStatus.Personality.Kougeki },
            MemberHealth);
        Give(body, sword);
        body.Active = false;
        return body;
    }

    static SceneObject Boss(bool special)
    {
        var looks = Looks.Varied(FigureKind.Man, special ? 166 : 160) with
        {
            Outfit = Outfits.Suit,
            Main = special ? Crimson : Gold,
            Second = Plum,
            Height = special ? 1.06f : 1.03f,
        };
        var body = Figure.Build(looks, special ? SpecialBossName : BossName);
        var record = new CharacterStatus
        {
            ID = -1, Name = special ? "拉多大老板" : "拉多老大", Age = special ? 55 : 48, Money = special ? 8000 : 3000,
            SieldMax = special ? SpecialShield : BossShield, isPersonality = CharacterStatus.Personality.Kougeki,
        };
        Arm(body, record, special ? SpecialHealth : BossHealth);
        Give(body, sword: false);
        body.Add(new ChangeBgmOnDamage { BgmID = SystemManager.BGM_MainID.Battle1 });
        if (!special) body.Require<Die>().TrophyID = Trophy.ID.Event_Radoravo;
        body.Active = false;
        return body;
    }

    static void Arm(SceneObject body, CharacterStatus record, int health)
    {
        body.Tag = "Enemy";
        body.Add(record);
        body.Add(new ChatEvent { ComeNearTalk = false });
        body.Add(new CharacterAI { isPurposeMode = PurposeMode.Attacker, PurposeModeOriginal = PurposeMode.Attacker, m_EnemyType = CharacterAI.EnemyType.YakuzaMomo });
        CharacterKit.Equip(body);
        body.Require<CharacterAI>().Root = body;
        Townsfolk.Population.AddSenses(body);
        var hp = body.Require<CharacterHealth>();
        (hp.m_MaxHealth, hp.ChangeDropMoney) = (health, true);
        hp.m_DamageSound.Add(Assets.Require<AudioClip>("Sound_VOICE/ouch_low"));
        body.Add<ChangeFunnyScript>();
    }

    /// <summary>A toy rocket launcher with its soft rockets, or a foam sword.</summary>
    static void Give(SceneObject body, bool sword)
    {
        Arsenal.Arm(body);
        var inventory = body.Require<Inventory>();
        if (sword)
        {
            inventory.PickupItem(Arsenal.Katana, 1);
            return;
        }
        inventory.PickupItem(Arsenal.RocketLauncher, 1);
        inventory.PickupItem(Arsenal.RocketLauncherBullet, Rockets);
    }

    /// <summary>
    /// The hideout: a back hall where the player arrives, a long hall of crates and drums, and the boss's hall with the way up to the
    /// roof. Walking in sets off each room: workers, then toy-rocket members, fires and the targets on the wall, tire robots rolling in,
    /// sword members and the special boss, whose help comes through the side door while few are left.
    /// </summary>
    static SceneObject HideoutInside()
    {
        const float F = Inside, H = 7;
        var frame = Plots.Hideout.Mark(default);
        var inside = new SceneObject("radoravoinside");
        inside.Transform.SetPose(frame.Position, frame.Rotation);

        var shell = new Model()
            .Slab(Concrete.With(Pattern.Tiles), (-16, F - .4, -15), (16, F, 7)).Solid()
            .Slab(Charcoal, (-16, F + H, -15), (16, F + H + .3, 7)).Solid()
            .Slab(Slate.With(Pattern.Stonework), (-16, F, -15.4), (16, F + H, -15)).Solid()
            .Slab(Slate.With(Pattern.Stonework), (-16, F, 7), (16, F + H, 7.4)).Solid()
            .Slab(Slate.With(Pattern.Stonework), (-16.4, F, -15), (-16, F + H, 7)).Solid()
            .Slab(Slate.With(Pattern.Stonework), (16, F, -15), (16.4, F + H, 7)).Solid();
        foreach (var x in (ReadOnlySpan<float>)[-5, 5])
        {
            // The walls between the halls, with a doorway in each.
            shell.Slab(Plum, (x - .2, F, -15), (x + .2, F + H, -5.5)).Solid().Slab(Plum, (x - .2, F, -2.5), (x + .2, F + H, 7)).Solid()
                .Slab(Plum, (x - .2, F + 3.2, -5.5), (x + .2, F + H, -2.5)).Block(Lemon, (x, F + 3.2, -4), (.5, .2, 3.2), 0);
        }
        for (var i = 0; i < 6; i++)
        {
            // Lamps along the ceiling, and the gang's stripe along the walls.
            shell.Block(Lamplight.Glowing, (-13 + i * 5.2, F + H - .15, -4), (2.4, .12, .6), 0);
        }
        shell.Slab(Lemon, (-16, F + 1, -14.98), (16, F + 1.25, -14.9)).Slab(Lemon, (-16, F + 1, 6.9), (16, F + 1.25, 6.98))
            .Sign("拉多帮", Lemon, Plum, (0, F + 4.5, -14.85), (4, 1.2)).Sign("老大在此", White, Crimson, (15.85, F + 4.6, -4), (3, .9), 270)
            .Sign("后门", White, Teal, (-15.85, F + 3.3, -4), (1.6, .5), 90);
        // The back hall: benches and lockers.
        shell.Block(Teal.With(Pattern.Ribs), (-14.5, F, 4.5), (1.2, 2.2, 3.5), 0).Solid().Block(Walnut, (-10, F, -13), (4, .5, .9), 0).Solid();
        // The long hall: crates and drums to hide behind.
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-2, -10), (2.5f, 2), (-1, 3.5f), (3, -11)])
            shell.Block(Wood.With(Pattern.Planks), (x, F, z), (1.6, 1.4, 1.6), .05f).Solid();
        // The boss's hall: a gold chair on a dais.
        shell.Block(Plum, (12.5, F, -4), (4, .5, 5), 0).Solid().Block(Gold.Glossy, (14, F + .5, -4), (1.2, 2.4, 1.6), .1f).Solid();
        inside.Adopt(shell.ToObject("Shell"));

        var spots = inside.Child("Points");
        Transform Spot(string name, Xyz at, float yaw = 0)
        {
            var spot = spots.Child(name, at.V);
            spot.Transform.LocalRotation = Quaternion.Euler(0, yaw, 0);
            return spot.Transform;
        }

        var targets = inside.Child("Targets");
        SceneObject[] boards = [.. Enumerable.Range(0, 3).Select(i =>
        {
            var board = targets.Adopt(new Model().Disc(Red, (0, 0, 0), .7f, .08f, (90, 0, 0)).Disc(White, (0, 0, .05), .48f, .04f, (90, 0, 0))
                .Disc(Red, (0, 0, .08), .24f, .04f, (90, 0, 0)).ToObject($"Target{i}"));
            board.Transform.LocalPosition = new(-2 + i * 2.2f, F + 2.2f, -14.8f);
            board.Active = false;
            return board;
        })];
        var drums = inside.Child("FireDrums");
        SceneObject[] fires = [.. ((Xyz[])[(-3.5, F, 5.5), (3.5, F, -13.5)]).Select((at, i) =>
        {
            var drum = drums.Adopt(new Model().Cylinder(Red.With(Pattern.Ribs), default, .4f, 1, sides: 14).SolidPost(default, .4f, 1).ToObject($"Drum{i}"));
            drum.Transform.LocalPosition = at.V;
            var flame = drum.Child("Fire", Vector3.Up);
            flame.Adopt(Assets.Require<Template>("Particle/Fire").CopyDetached());
            flame.Active = false;
            return flame;
        })];

        Room(inside, "BackHall", (-10, F, -4), (10, 4, 20), EventType.Event1_MakeSagyoin, ["アジトに潜入した！", "作業員が来た！"],
            points: [Spot("Worker0", (-7, F, -11)), Spot("Worker1", (-7, F, 3))]);
        Room(inside, "LongHallDoor", (-3.5, F, -4), (2.4, 4, 20), EventType.Event4_MakeKumiinRocket, ["ロケランに気をつけて！"],
            points: [Spot("Rocket0", (2, F, -12)), Spot("Rocket1", (3, F, 4)), Spot("Rocket2", (4, F, -6))]);
        Room(inside, "LongHallFire", (-2, F, -4), (2, 4, 20), EventType.Event3_FireON, ["火が出た！"], targets: fires);
        Room(inside, "LongHallTargets", (-.5, F, -4), (2, 4, 20), EventType.Event2_ObjON, [], targets: boards);
        Room(inside, "LongHallTires", (2, F, -4), (2, 4, 20), EventType.Event6_MakeTire, ["タイヤロボが転がってくる！"],
            points: [Spot("Tire0", (4, F, -12)), Spot("Tire1", (4, F, 4))]);
        Room(inside, "BossHallDoor", (6.5, F, -4), (2.4, 4, 20), EventType.Event5_MakeKumiinKatana, ["ボスの部屋だ！"],
            points: [Spot("Sword0", (9, F, -10)), Spot("Sword1", (9, F, 2))]);
        Room(inside, "BossHallBoss", (8.5, F, -4), (2, 4, 20), EventType.Event8_MakeKumityoSP, [], points: [Spot("Boss", (12.5, F + .5, -4), 270)]);
        Room(inside, "BossHallHush", (10.5, F, -4), (2, 4, 20), EventType.Event7_MakeKumityo, []);
        Room(inside, "Help", (15, F, 5), (1, 1, 1), EventType.Event4_MakeKumiinRocket, ["援軍が来た！"], help: true,
            points: [Spot("Help0", (11, F, 5.5)), Spot("Help1", (11, F, -13.5))]);

        Exit(inside, "BackDoor", (-15.2, F, -4), EventWarpTrigger.eType.RadoravoDungeonExit1);
        Exit(inside, "RoofStairs", (15.2, F, 2.5), EventWarpTrigger.eType.RadoravoDungeonExit2);

        // Round the whole hideout and well beyond its walls, though not up to the yard: the camera leaving it means the player has gone.
        var whole = inside.Zone("Whole", new(0, F - 6, -4), new(60, H + 9, 50));
        whole.Add<RadoravoInsideExitTrigger>();
        return inside;
    }

    static void Room(SceneObject inside, string name, Xyz foot, Xyz size, EventType kind, string[] messages, Transform[]? points = null,
        SceneObject[]? targets = null, bool help = false)
    {
        var zone = inside.Zone(name, foot.V, size.V);
        zone.Add(new RadoravoDungeonEventTrigger { eventType = kind, TargetTrm = points ?? [], TargetObj = targets ?? [], MesString = messages, AddToManager = help });
    }

    static void Exit(SceneObject inside, string name, Xyz foot, EventWarpTrigger.eType kind) =>
        inside.Zone(name, foot.V, new(1.4f, 3, 2.6f)).Add(new EventWarpTrigger { etype = kind });
}
