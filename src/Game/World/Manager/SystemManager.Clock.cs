using System.Globalization;

namespace Chimetown.Game.World;

// The game clock, its text on the HUD and the school chimes.
public sealed partial class SystemManager
{
    public const int Minute = 60, Hour = 3600, DayLength = 24 * Hour;

    static readonly int[] ChimeTimes =
    [
        At(8, 30), At(8, 40), At(9, 40), At(10, 30), At(10, 40), At(11, 30),
        At(11, 40), At(12, 30), At(13, 10), At(14, 00), At(14, 10), At(15, 00),
    ];

    /// <summary>Where the next-time button stops: the periods of the school day, and every hour outside it.</summary>
    static readonly int[] TimeStops =
    [
        At(1), At(2), At(3), At(4), At(5), At(6),
        At(7, 30), At(8, 40), At(9, 40), At(10, 40), At(11, 40), At(12, 30), At(13, 10), At(14, 10),
        At(15), At(16), At(17), At(18), At(19), At(20), At(21), At(22), At(23),
    ];

    /// <summary>Seconds of the day.</summary>
    public float GameTime = 26500;

    /// <summary>Game seconds in one second of play.</summary>
    public float GameTimeSpeed = 15;

    /// <summary>Days since the start, from 0.</summary>
    public int day;

    /// <summary>The weekday, 0 for Sunday.</summary>
    public int week = 1;

    /// <summary>The number of the last chime rung.</summary>
    public int chimeFlag = -1;

    public string TimeStr = "";

    /// <summary>By character id: the NPC must plan its day again, because the clock has jumped.</summary>
    public bool[] AItimeUpdate = new bool[MaxCharacter];

    /// <summary>Closes the school's ways to NPCs between the last chime and dusk.</summary>
    public SceneObject[] NavMeshObstacleAfterSchool = [];

    (int Day, int Minute, int Money) shownTime = (-1, 0, 0);

    /// <summary>A time of day in seconds.</summary>
    public static int At(int hour, int minute = 0) => hour * Hour + minute * Minute;

    public bool isNight() => GameTime is > LampsOn or < Dawn;

    public bool isMidnight() => GameTime is > LateNight or < Dawn;

    /// <summary>Jumps to the next fixed time of day.</summary>
    public void NextTime()
    {
        if (GameTime >= DayLength) return;
        GameTime = Array.Find(TimeStops, stop => stop > GameTime);
        if (GameTime == 0) BeginNextDay();
        SettleLight();
    }

    public void AItime_UpdateFlagON()
    {
        ShowBusy(ProcessingSeconds);
        Array.Fill(AItimeUpdate, true);
    }

    int MinuteOfDay => (int)GameTime / Minute;

    void AdvanceClock()
    {
        if (!Settings.StopTheClock) GameTime += Clock.Delta * GameTimeSpeed;
        if (GameTime <= DayLength) return;
        GameTime -= DayLength;
        BeginNextDay();
    }

    void BeginNextDay()
    {
        day++;
        week = (week + 1) % 7;
    }

    void RefreshTimeText()
    {
        var now = (day, MinuteOfDay, m_CharacterStatus.Money);
        if (now == shownTime) return;
        shownTime = now;
        var date = string.Create(CultureInfo.InvariantCulture, $"{Localize.FindKey("<Day >")}{day + 1}{Localize.FindKey("< - >")}");
        TimeStr = string.Create(CultureInfo.InvariantCulture, $"{date}{MinuteOfDay / 60:00}:{MinuteOfDay % 60:00} ￥ {m_CharacterStatus.Money}");
        m_CanvasTimeText.Text = TimeStr;
    }

    void RingChime()
    {
        var chime = Array.IndexOf(ChimeTimes, MinuteOfDay * Minute);
        if (chime < 0 || chime == chimeFlag) return;
        chimeFlag = chime;
        Play_chime();
        if (chime == ChimeTimes.Length - 1) ShowAfterSchoolObstacles(true);
    }

    void ShowAfterSchoolObstacles(bool show)
    {
        foreach (var obstacle in NavMeshObstacleAfterSchool) SetActive(obstacle, show);
    }
}
