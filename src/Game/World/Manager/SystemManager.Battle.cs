using System.Globalization;

namespace Chimetown.Game.World;

// Who is fighting the player, which decides between the battle music and the ordinary one.
public sealed partial class SystemManager
{
    const float FallenOutOfWorld = -200;

    public bool BattleMode;

    /// <summary>By switchable character: its enemies, and how many they are.</summary>
    public List<ValueList> BattleObj = ListPerCharacter();
    public int[] BattleCnt = new int[CharacterSlots];

    /// <summary>The enemies that the running mission wants beaten.</summary>
    public List<SceneObject> EnemyObjs = [];

    List<SceneObject> Enemies => BattleObj[m_CharaNum].List;

    static bool IsDancing => IsShown(DanceTrigger.Instance.OrNull()?.Owner);

    public void BattleCheckBGM() => BattleCntAdd(null, true);

    /// <summary>Adds or removes an enemy, or with none drops all who have stopped fighting; then picks the music.</summary>
    public void BattleCntAdd(SceneObject? enemy, bool add)
    {
        if (enemy?.Tag == PlayerTag) return;
        if (enemy is null) Enemies.RemoveAll(HasStoppedFighting);
        else if (!add) RemoveEnemy(enemy);
        else if (!Enemies.Contains(enemy)) Enemies.Add(enemy);

        BattleCnt[m_CharaNum] = Enemies.Count;
        CanvasInfoManager.Instance?.Text_Enemy.Text = Enemies.Count.ToString(CultureInfo.InvariantCulture);
        PickBattleMusic();
    }

    static bool HasStoppedFighting(SceneObject enemy) =>
        !IsAlive(enemy) || !enemy.Active || enemy.Get<CharacterAI>()?.isAttacker() == false || enemy.Transform.Position.Y < FallenOutOfWorld;

    /// <summary>The knocked-out who are met on the way to it go too.</summary>
    void RemoveEnemy(SceneObject enemy)
    {
        for (var i = 0; i < Enemies.Count; i++)
        {
            var found = Enemies[i] == enemy;
            if (found || !IsAlive(Enemies[i])) Enemies.RemoveAt(i--);
            if (found) return;
        }
    }

    void PickBattleMusic()
    {
        var trophies = TrophyManager.Instance;
        var robbery = trophies?.GoutouRunning == true;
        var ownMusic = BGM_DungeonON
            || trophies is { UFOmission1Running: true } or { UFOmission2Running: true } or { ScrubCollectRunning: true };

        if ((Enemies.Count > 0 && !BattleMode && !ownMusic) || (robbery && Sound_BGM_MainID != BGM_MainID.Battle1))
        {
            BattleMode = true;
            if (!IsDancing) Play_BGM_Battle1();
        }
        if (Enemies.Count > 0 || robbery || ownMusic) return;
        BattleMode = false;
        if (!IsDancing) Play_BGM_Main(false);
    }
}
