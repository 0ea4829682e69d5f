using Chimetown.Content.Combat;
using Chimetown.Content.Modelling;
using Chimetown.Content.People;
using Chimetown.Content.Town;
using Chimetown.Content.Wardrobe;
using Chimetown.Content.World;

namespace Chimetown.Content.Events;

/// <summary>
/// The peach gang at home: the member whose copies fill the hall, the office and the boss's guard, two on their rounds in the yard,
/// the boss in his room on the top floor, toy weapons in the storeroom, and the zones at the borders of the building's areas.
/// </summary>
public static class GangHeadquarters
{
    public const string MemberName = "Yakuza_Member", BossName = "Kumityo_Momoko";

    const int MemberHealth = 60, BossHealth = 260, BossShield = 60, MemberMoney = 100, BossMoney = 3000;

    /// <summary>The yard inside its wall and the whole building, about the plot's centre.</summary>
    static readonly Xyz GroundsCentre = (0, 7, 0), GroundsSize = (26.8, 14, 47.2);

    public static void Add(Scene scene, SystemManager world)
    {
        var root = Plots.GangBuilding.Mark(default).Place(scene.Add("YakuzaEvent"), "YakuzaEventManager");
        root.Layer = Layers.IgnoreRaycast;
        root.Add(new BoxCollider { Center = GroundsCentre.V, Size = GroundsSize.V, IsZone = true });
        var gang = root.Add<YakuzaEventManager>();

        Area(root, "Exit_Out", Exit, YakuzaEventManager.Place.Out, GroundsCentre, GroundsSize);
        Area(root, "Enter_Genkan", Enter, YakuzaEventManager.Place.Genkan, (0, 1.5, 14.75), (11.8, 3, 5));
        Area(root, "Enter_Hiroma", Enter, YakuzaEventManager.Place.Hiroma, (0, 2.5, -.5), (11.8, 5, 24.4));
        // Anywhere in the building counts as still in the hall: the street folk come back on the way out of the door.
        Area(root, "Exit_Hiroma", Exit, YakuzaEventManager.Place.Hiroma, (0, 6.6, -2), (12, 13.2, 38.6));
        Area(root, "Enter_Jimusyo", Enter, YakuzaEventManager.Place.Jimusyo, (0, GangBuilding.Second + 1.5, -5.5), (11.8, 3, 14.6));
        Area(root, "Enter_Rouya", Enter, YakuzaEventManager.Place.Rouya, (0, GangBuilding.Third + 1.5, -5.5), (11.8, 3, 14.6));
        Area(root, "Enter_Kumityo", Enter, YakuzaEventManager.Place.Kumityo, (0, GangBuilding.Third + 1.5, 9.7), (11.8, 3, 15));

        var points = root.Child("Points");
        gang.YakuzaReturnPoint = Landmarks.GangHall.Place(points, "ReturnPoint").Transform;
        gang.SpawnPointHiroma = Points(points, "Hiroma", Landmarks.GangHallPoints);
        gang.SpawnPointJimusyo = Points(points, "Jimusyo", Landmarks.GangOfficePoints);
        gang.SpawnPointKumityouShitsu = Points(points, "Kumityo", Landmarks.GangBossGuards);
        gang.PatrolPoints = Points(points, "Patrol", Landmarks.GangPatrol);

        // Under the town's enemies, so that switching them off takes the gang with them.
        var members = world.CharacterEnemy.Child("YakuzaMembers");
        var template = members.Adopt(Member(MemberName, 0, Landmarks.GangPatrol[0] with { Yaw = 0 }));
        gang.YakuzaObj = template;
        gang.YakuzaObj_Rouya = [.. CorridorGuards.Select((at, i) =>
        {
            return members.Adopt(Member($"{MemberName}_Rouya{i}", i + 1, at));
        })];
        var boss = members.Adopt(Boss(Landmarks.GangBoss));
        gang.KumityouObj = boss;

        var weapons = root.Transform.Parent!.Owner.Child("Weapons");
        (string Name, ItemType Weapon, ItemType? Ammunition, int Rounds)[] kinds =
        [
            ("Katana", Arsenal.Katana, null, 0), ("Pistol", Arsenal.Pistol, Arsenal.PistolBullet, 60),
            ("Rocket", Arsenal.RocketLauncher, Arsenal.RocketLauncherBullet, 8), ("Shotgun", Arsenal.Shotgun, Arsenal.ShotgunBullet, 24),
            ("Assault", Arsenal.AssaultRifle, Arsenal.AssaultRifleBullet, 120), ("Sniper", Arsenal.SniperRifle, Arsenal.SniperRifleBullet, 20),
        ];
        gang.YakuzaWeapons = [.. kinds.Zip(Landmarks.GangWeaponSpots, (kind, spot) =>
        {
            var pickup = CombatGrounds.LayWeapon(weapons, kind.Name, kind.Weapon, kind.Ammunition, kind.Rounds, spot.Position);
            pickup.Add<Respawner>();
            return pickup;
        })];
    }

    /// <summary>The two members posted in the top floor's corridor, by the doors of its side rooms.</summary>
    static Landmark[] CorridorGuards =>
        [Plots.GangBuilding.Mark((.6, GangBuilding.Third, -8), 90), Plots.GangBuilding.Mark((-.6, GangBuilding.Third, -3), 270)];

    const YakuzaEventAreaTrigger.TriggerType Enter = YakuzaEventAreaTrigger.TriggerType.Enter, Exit = YakuzaEventAreaTrigger.TriggerType.Exit;

    static void Area(SceneObject root, string name, YakuzaEventAreaTrigger.TriggerType type, YakuzaEventManager.Place area, Xyz centre, Xyz size)
    {
        var zone = root.Child(name);
        zone.Layer = Layers.IgnoreRaycast;
        zone.Add(new BoxCollider { Center = centre.V, Size = size.V, IsZone = true });
        zone.Add(new YakuzaEventAreaTrigger { triggerType = type, Area = area });
    }

    static Transform?[] Points(SceneObject parent, string name, Landmark[] marks) =>
        [.. marks.Select((mark, i) => mark.Place(parent, $"{name}{i}").Transform)];

    /// <summary>A member in the gang's teal suit, who fights with toys and tumbles when beaten, leaving a little money.</summary>
    static SceneObject Member(string name, int number, Landmark at)
    {
        var suit = Costume.At("Boku_Body_SuitsColor");
        var body = Figure.Build(Looks.Varied(FigureKind.Man, 70 + number) with { Outfit = suit.Outfit, Main = null, Second = null }, name);
        // Before the respawner comes, which keeps where the body starts.
        body.Transform.SetPose(at.Position, at.Rotation);
        Arm(body, new CharacterStatus { Name = "桃组组员", Age = 26, Money = MemberMoney, isPersonality = CharacterStatus.Personality.Kougeki },
            MemberHealth);
        body.Add(new AttackStartAlertOnDamage { NotifyEnemiesAround = true, JustOnce = true });
        body.Active = false;
        return body;
    }

    static SceneObject Boss(Landmark at)
    {
        var robe = Costume.At("Boku_Body_Hakama");
        var body = Figure.Build(Looks.Varied(FigureKind.Man, 12) with { Outfit = robe.Outfit, Main = null, Second = null }, BossName);
        body.Transform.SetPose(at.Position, at.Rotation);
        Arm(body, new CharacterStatus { Name = "桃组组长", Age = 52, Money = BossMoney, SieldMax = BossShield, isPersonality = CharacterStatus.Personality.Kougeki },
            BossHealth);
        body.Add(new ChangeBgmOnDamage { BgmID = SystemManager.BGM_MainID.Battle1 });
        // Out at first, so that he knows his health and his place; the gang puts him away as the town starts.
        return body;
    }

    static void Arm(SceneObject body, CharacterStatus record, int health)
    {
        body.Tag = "Enemy";
        body.Add(record);
        body.Add(new CharacterAI { isPurposeMode = CharacterAI.PurposeMode.Attacker, m_EnemyType = CharacterAI.EnemyType.YakuzaMomo, HasWeapon = true });
        CharacterKit.Equip(body);
        body.Require<CharacterAI>().Root = body;
        var hp = body.Require<CharacterHealth>();
        (hp.m_MaxHealth, hp.ChangeDropMoney) = (health, true);
        hp.m_DamageSound.Add(Assets.Require<AudioClip>("Sound_VOICE/ouch_low"));
        body.Add<ChangeFunnyScript>();
    }
}
