/*
 * Gives out what a trophy brings once MissionClear has accepted it: payments from a table, and for
 * a few trophies a change in the world or a scene with new weapons. Load also calls OpenHideout,
 * since the opened way in has to be set again from the saved trophy.
 */
namespace Chimetown.Game.Save;

public sealed partial class TrophyManager
{
    const float SlowMotion = .05f, SlowMotionRealSeconds = 3;

    /// <summary>
    /// ToDictionary throws on a repeated key, so a trophy may have only one row.
    /// </summary>
    static readonly Dictionary<Trophy.ID, DataRow> rewards = DataTable.Read<TrophyManager>("TrophyRewards.csv")
        .ToDictionary(row => row.Enum<Trophy.ID>("trophy"));

    void TrophyReward(Trophy.ID tID)
    {
        // MissionClear comes here again for a ZeimusyoBoss already cleared, so a row for that
        // trophy would be paid each time.
        if (rewards.TryGetValue(tID, out var reward)) Pay(reward);
        if (tID == Trophy.ID.RadoravoInside) Run(PresentBeamLauncher());
        if (tID == Trophy.ID.ZeimusyoBoss) EventObjManager.Instance?.ZeimuKakusiSwitchTrigger?.Enabled = true;
        if (tID == Trophy.ID.ZeimusyoBoss) EventObjManager.Instance?.ZeimuKakusiLight?.Active = true;
        if (tID != Trophy.ID.Event_Radoravo) return;
        OpenHideout();
        World.MessageAdd(Localize.FindEvent("桃組の中に入れるようになった！"), 3);
    }

    static void Pay(DataRow reward)
    {
        var player = World.m_CharacterStatus;
        if (reward.Flag("intelligence")) player.AddIntelligence(reward.Int("intelligence"), true);
        if (reward.Flag("legs")) player.AddLegStrength(reward.Int("legs"), true);
        if (reward.Flag("arms")) player.AddArmStrength(reward.Int("arms"), true);
        if (reward.Flag("money")) World.MoneyAddPay(reward.Int("money"), true, World.m_Character);
    }

    static IEnumerator<Wait> PresentBeamLauncher()
    {
        yield return Wait.Seconds(1.5f);
        SoundManager.Instance.PlaySe("Special & Powerup (33)");
        Clock.Scale = SlowMotion;
        var (boy, girl) = (NameOf(BodyKind.Boy), NameOf(BodyKind.Girl));
        World.ItemGetMessageShow($"{boy},\n{girl}{Localize.FindEvent("が、")}\n{Localize.FindEvent("新しい武器を手に入れた！")}");
        SaveGameManager.GiveBeamLaunchers();

        // Counted in real time, because at a scale of .05 three game seconds would last 60 real
        // ones.
        yield return Wait.RealSeconds(SlowMotionRealSeconds);
        World.m_CanvasGetMessage.Active = false;
        // Restores normal speed only if the slow motion is still in force, so a scale set by
        // something else meanwhile is kept.
        if (Clock.Scale == SlowMotion) Clock.Scale = 1;
    }

    static string NameOf(int kind) => StatusManager.GetName(World.ChangeCharacter[kind].Require<CharacterStatus>());

    void OpenHideout()
    {
        RadoravoEnterTrigger?.Active = true;
        CanvasGameSettingManager.Instance?.RadoravoInsideWarp.Active = true;
    }
}
