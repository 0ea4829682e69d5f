/*
 * Builds the hideout's interior, fills it with enemies and clears it away again. MakeBuilding puts
 * up the interior, switches the music and brings nearby companions in. MakeMob adds each enemy to
 * Enemies and lists bosses in Bosses as well. Making enemy 5 also starts the SpawnEnemyInvoke
 * timer, which fires momoTrigger while a boss stands and few enemies are left. ResetBuilding
 * undoes the visit, and by emptying the boss slots it also lets a pending timer run out.
 */
namespace Chimetown.Game.Events;

/// <summary>
/// The Radoravo gang's hideout, built when the player goes in and pulled down when they leave. Its zones let out workers, toy-rocket
/// and sword members, tire robots and the special boss; while he stands, a thin crowd gets help every ten seconds.
/// </summary>
public sealed class RadoravoDungeonManager : Component
{
    public enum EventType
    {
        Event1_MakeSagyoin, Event2_ObjON, Event3_FireON, Event4_MakeKumiinRocket, Event5_MakeKumiinKatana, Event6_MakeTire,
        Event7_MakeKumityo, Event8_MakeKumityoSP, Event9, Event10, Event11,
    }

    public const string Sagyoin2Path = "Enemy/sagyouin2facenum1", Kumiin2Path = "Enemy/Yakuza2_RadoravoKatana", TirePath = "Enemy/Robo_Tire",
        KumityoSPPath = "Enemy/KumityoRadoravoSP", RadoravoPath = "Building/Radoravo/radoravoinside";

    const float TireScale = 1.5f, ReinforcementDelay = 3, ReinforcementSeconds = 10, MusicRecheck = .1f, TauntDistance = 50, TauntSeconds = 5;
    const int FewAlive = 5;

    /// <summary>Around the way in: the companions standing here come inside too, one behind another.</summary>
    static readonly Vector3 CompanionsFrom = new(242.7f, 49.73f, 496.11f), CompanionsTo = new(337.8f, 106.3f, 548.7f);

    const float CompanionGap = .1f;

    /// <summary>
    /// Reads as null once the manager is gone, so callers need only a null check.
    /// </summary>
    public static RadoravoDungeonManager? Instance { get => field.OrNull(); set; }

    public readonly List<SceneObject?> Enemies = [];

    /// <summary>The bosses made here; a visit's are emptied but stay listed, so the music knows a boss has been met.</summary>
    public readonly List<SceneObject?> Bosses = [];
    public int Number;
    public SceneObject? RadoravoInsideObj;
    public RadoravoDungeonEventTrigger? momoTrigger;
    /// <summary>
    /// Saved by CarONOFF(false) and handed back by CarONOFF(true); false until the first save.
    /// </summary>
    public bool CarONOFFbu;

    static SystemManager? World => SystemManager.Instance.OrNull();

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>
    /// Numbers outside 0 to 4 give the special boss's path, while MakeMob ties the boss list and
    /// the reinforcements to the exact numbers.
    /// </summary>
    static string PathOf(int enemyNum) => enemyNum switch
    {
        0 => Sagyoin2Path,
        1 => BuildingBreakManager.RadoravoKumiinFilePath,
        2 => BuildingBreakManager.RadoravoBossFilePath,
        3 => Kumiin2Path,
        4 => TirePath,
        _ => KumityoSPPath,
    };

    public void MakeBuilding()
    {
        if (RadoravoInsideObj.Exists() || World is not { } world) return;
        // Loading comes before any change, so a failed load leaves the music and the companions as
        // they were.
        if (Assets.Load<Template>(RadoravoPath) is not { } inside) return;
        RadoravoInsideObj = inside.CopyDetached();
        RadoravoInsideObj.Active = true;
        if (RadoravoInsideObj.Scene is null) RadoravoInsideObj.Spawn();
        world.Play_BGM_RadoravoInside();
        world.BGM_DungeonON = true;

        var arrival = world.WarpPointRadoravoInside;
        for (var i = 0; i < world.ChangeCharacter.Length; i++)
        {
            if (world.ChangeCharacter[i].OrNull() is not { } friend || friend == world.m_Character.OrNull()) continue;
            var at = friend.Transform.Position;
            if (at.X < CompanionsFrom.X || at.X > CompanionsTo.X || at.Y < CompanionsFrom.Y || at.Y > CompanionsTo.Y
                || at.Z < CompanionsFrom.Z || at.Z > CompanionsTo.Z) continue;
            // The gap grows with the slot in ChangeCharacter, not with the number of companions
            // moved: slot 3 stands 0.3 behind the arrival point even if slots 1 and 2 were
            // skipped.
            var to = arrival.Position - Vector3.Forward * (CompanionGap * i);
            if (friend.Get<CharacterMotor>() is { } motor) motor.Place(to, arrival.Rotation);
            else friend.Transform.Position = to;
        }
    }

    public void CarONOFF(bool on)
    {
        if (World is not { } world) return;
        if (!on)
        {
            // The state has to be read before CarOff is called, or the value to restore would be
            // lost.
            CarONOFFbu = world.CarObjs.OrNull() is { Active: true };
            world.CarOff(false);
        }
        else
        {
            world.CarOff(CarONOFFbu);
        }
    }

    /// <summary>Pulls the hideout down with everyone in it. Calling it with no hideout up does nothing.</summary>
    public void ResetBuilding()
    {
        if (!RadoravoInsideObj.Exists() || World is not { } world) return;
        RadoravoInsideObj!.Active = false;
        RadoravoInsideObj.Destroy();
        RadoravoInsideObj = null;
        // Works through Enemies, which holds the bosses too; the loop below then empties their
        // slots in Bosses.
        DestroyMob();
        for (var i = 0; i < Bosses.Count; i++)
        {
            if (Bosses[i].OrNull() is { } boss)
            {
                world.BattleCntAdd(boss, false);
                boss.Active = false;
                boss.Destroy();
            }
            // The slot is nulled rather than removed, so Count keeps its value while IsDown(null)
            // is true. CheckAllBossDefeat then returns true, which ends the reinforcement timer.
            Bosses[i] = null;
        }
        momoTrigger = null;
        world.FreeMemoryFlag = true;
        world.BGM_DungeonON = false;
        world.BattleCheckBGM();
        // Looks again after a tenth of a second and starts the battle music itself if battle mode
        // still holds with another track on.
        After(MusicRecheck, () =>
        {
            world.BattleCheckBGM();
            if (world.BattleMode && world.Sound_BGM_MainID != SystemManager.BGM_MainID.Battle1) world.Play_BGM_Battle1();
        });
        CarONOFF(true);
    }

    public void DestroyMob()
    {
        foreach (var enemy in Enemies)
        {
            if (enemy.OrNull() is not { } body) continue;
            World?.BattleCntAdd(body, false);
            body.Active = false;
            body.Destroy();
        }
        Enemies.Clear();
        World?.FreeMemoryFlag = true;
    }

    /// <summary>
    /// Returns null, with nothing listed, if the template can't be loaded.
    /// </summary>
    public SceneObject? MakeMob(SceneObject? attacker, Transform trm, bool isSnipePlayer, int EnemyNum)
    {
        if (Assets.Load<Template>(PathOf(EnemyNum)) is not { } template) return null;
        var mob = template.CopyDetached();
        mob.Transform.SetPose(trm.Position, Quaternion.Identity);
        Enemies.Add(mob);
        mob.Transform.SetParent(StudentManager.Instance.OrNull()?.EnemyParent);
        if (EnemyNum == 4) mob.Transform.LocalScale = Vector3.One * TireScale;
        mob.Active = true;
        if (mob.Scene is null) mob.Spawn();
        if (mob.Get<CharacterMotor>() is { } motor) motor.Place(trm.Position, Quaternion.Identity);
        var player = World?.m_Character.OrNull();

        // Workers leave here without a numbered name or a chase mode, but they are already in
        // Enemies and count towards the crowd.
        if (EnemyNum == 0)
        {
            if (mob.Get<CharacterAI>() is { } worker)
            {
                if (player is not null) worker.AttackStart(player);
                (worker.isSniper, worker.isSnipePlayer) = (false, isSnipePlayer);
            }
            mob.Get<ChatEvent>()?.Chat(Localize.FindChat(BuildingBreakManager.Taunt), TauntDistance, TauntSeconds, 0, true);
            return mob;
        }

        if (EnemyNum == 4) mob.Get<UFO_AI>()?.UpdateEnemyList();
        // Each special boss starts its own timer: first check after 3 seconds, then one every 10.
        if (EnemyNum == 5) After(ReinforcementDelay, SpawnEnemyInvoke);
        if (mob.Get<CharacterAI>() is { } brain)
        {
            if (player is not null) brain.AttackStart(player);
            (brain.isSniper, brain.isSnipePlayer) = (false, isSnipePlayer);
        }
        mob.Get<UFO_AI>()?.isMoveMode = UFO_AI.MoveMode.Chase;
        mob.Get<ChatEvent>()?.Chat(Localize.FindChat(BuildingBreakManager.Taunt), TauntDistance, TauntSeconds, 0, true);
        mob.Name += Number++;
        if (EnemyNum is 2 or 5) Bosses.Add(mob);
        return mob;
    }

    /// <summary>
    /// A missing body, one without Health and one at zero health or below are all down, because the
    /// pattern fails on null as well.
    /// </summary>
    static bool IsDown(SceneObject? body) => body.OrNull()?.Get<Health>() is not { m_CurrentHealth: > 0 };

    /// <summary>Every boss made here is beaten or gone; with none made, that counts as beaten too.</summary>
    public bool CheckAllBossDefeat() => Bosses.All(IsDown);

    /// <summary>How many of the hideout's enemies still stand, forgetting those that are gone.</summary>
    public int CheckAllEnemiesDefeat()
    {
        // Beaten enemies whose bodies still exist stay listed and are only left out of the count.
        Enemies.RemoveAll(enemy => !enemy.Exists());
        return Enemies.Count(enemy => !IsDown(enemy));
    }

    void SpawnEnemyInvoke()
    {
        // The only way the timer stops; a large crowd or a missing trigger merely skips this
        // round.
        if (CheckAllBossDefeat()) return;
        // The count includes the boss: he and four others make 5 and bring help, a fifth makes 6
        // and does not. With no settings instance, help is allowed.
        if (CheckAllEnemiesDefeat() <= FewAlive && momoTrigger.Exists() && SettingManager.Instance.OrNull() is not { EnemyOFF: true })
            momoTrigger!.Fire();
        After(ReinforcementSeconds, SpawnEnemyInvoke);
    }
}
