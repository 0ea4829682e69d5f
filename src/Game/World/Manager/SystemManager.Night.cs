namespace Chimetown.Game.World;

// A night's sleep: the player who lies down in a bed in the sleeping hours wakes in it the next morning.
public sealed partial class SystemManager
{
    /// <summary>The time of day at which a night's sleep ends.</summary>
    public static readonly int WakingTime = At(7);

    /// <summary>Game seconds of sleep before the night passes, long enough to see oneself tucked in.</summary>
    public const float DozeSeconds = 4;

    /// <summary>Bedtime runs from the late evening until the waking time.</summary>
    public bool IsSleepingHours => GameTime >= LateNight || GameTime < WakingTime;

    const float MorningLogSeconds = 5;

    bool passingTheNight;

    /// <summary>The log's line on waking.</summary>
    public static string MorningText(int day) => $"第{day + 1}天的早上";

    /// <summary>Passes the night behind the wipe, unless it is not bedtime or the night is already passing.</summary>
    public void SleepTillMorning()
    {
        if (!IsSleepingHours || passingTheNight) return;
        passingTheNight = true;
        Run(PassTheNight());
    }

    // As after a warp, the morning opens out of black, a frame after the clock has moved so that the sky has caught up.
    IEnumerator<Wait> PassTheNight()
    {
        WakeUpTomorrow();
        yield return Wait.Frame;
        PlayTransition();
        MessageAdd(MorningText(day), MorningLogSeconds);
        passingTheNight = false;
    }

    /// <summary>Moves the clock on to the waking time, of the next day if midnight is still to come, and has everyone plan again.</summary>
    void WakeUpTomorrow()
    {
        if (GameTime >= WakingTime) BeginNextDay();
        GameTime = WakingTime;
        FrameCnt = 0;
        AItime_UpdateFlagON();
    }
}
