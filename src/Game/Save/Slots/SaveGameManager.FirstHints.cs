namespace Chimetown.Game.Save;

// The hints of a new game's first seconds: how to move, how to talk and where school is, and beside the first of them where to buy
// (toy) weapons.
public sealed partial class SaveGameManager
{
    const float FirstHintSeconds = 1, HintGapSeconds = 4.5f;

    /// <summary>Each hint stays up a little past the next one's arrival, so that the log does not blink between them.</summary>
    const float HintOverlapSeconds = .5f;

    public static readonly string[] NewcomerHints =
    [
        "用 W A S D 走路，按住右键拖动可以看看四周。",
        "走到别人面前按 F，就能和对方聊天。",
        "八点半响上课铃。按 M 打开地图，就能找到学校。",
    ];

    int hintsShown;

    /// <summary>A new game teaches the newcomer; a continued one welcomes the player back. The weapon-shop hint comes with the first line.</summary>
    void StartHints()
    {
        After(FirstHintSeconds, LoadFlag ? WelcomeBack : NextNewcomerHint);
        After(FirstHintSeconds, MesWeaponHimawariInvoke);
    }

    /// <summary>The first line of a continued game, with the played character's name as the town shows it.</summary>
    public static string WelcomeText(string name) => name.Trim() == "" ? "欢迎回来！" : $"欢迎回来，{name.Trim()}！";

    string welcome = "";

    public void WelcomeBack()
    {
        welcome = WelcomeText(StatusManager.GetName(World.m_CharacterStatus));
        World.MessageAddPassing(welcome, HintGapSeconds + HintOverlapSeconds);
        After(HintGapSeconds, WelcomeBackEnds);
    }

    public void WelcomeBackEnds() => World.MessageRemove(welcome);

    /// <summary>
    /// Each hint takes the place of the one before it in the log, so that the log never fills with them, and like any hint it leaves
    /// the log when the log hides: one whose turn was cut short does not come back at noon with the price of a rice ball. They speak of
    /// the town and its school, so a world without a school has none of them.
    /// </summary>
    public void NextNewcomerHint()
    {
        if (hintsShown > 0) World.MessageRemove(NewcomerHints[hintsShown - 1]);
        if (hintsShown == NewcomerHints.Length || StudentManager.Instance is null) return;

        World.MessageAddPassing(NewcomerHints[hintsShown++], HintGapSeconds + HintOverlapSeconds);
        After(HintGapSeconds, NextNewcomerHint);
    }
}
