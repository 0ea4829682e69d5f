namespace Chimetown.Game.World;

// A night's sleep: the player who lies down in a bed in the sleeping hours wakes in it the next morning.
public sealed partial class SystemManager
{
    /// <summary>The time of day at which a night's sleep ends.</summary>
    public const int WakingTime = 7 * Hour;

    /// <summary>Game seconds of sleep before the night passes, long enough to see oneself tucked in.</summary>
    public const float DozeSeconds = 4;

    /// <summary>Bedtime runs from the late evening until the waking time.</summary>
    public bool IsSleepingHours => GameTime >= LateNight || GameTime < WakingTime;

    const float MorningLogSeconds = 5;

    bool passingTheNight;

    /// <summary>The log's line on waking.</summary>
    public static string MorningText(int day) => $"第{day + 1}天的早上";

    /// <summary>Passes the night behind the wipe, unless it is not bedtime, the night is already passing or the clock is stopped.</summary>
    public void SleepTillMorning()
    {
        if (!IsSleepingHours || passingTheNight || Settings.StopTheClock) return;
        passingTheNight = true;
        Run(PassTheNight());
    }

    // The morning opens out of black, as after a warp. The clock stops at the end of the night on its way, so that the lamps
    // go out and the fog lifts as they do at dawn, and then moves on to the waking time, when everyone plans their day again.
    IEnumerator<Wait> PassTheNight()
    {
        PlayTransition();
        if (GameTime >= WakingTime) BeginNextDay();
        if (GameTime is >= WakingTime or <= Dawn)
        {
            (GameTime, FrameCnt) = (Dawn + 1, 0);
            yield return Wait.Frame;
        }

        (GameTime, FrameCnt) = (WakingTime, 0);
        AItime_UpdateFlagON();
        MessageClear();
        MessageAdd(MorningText(day), MorningLogSeconds);
        SettleLight();
        passingTheNight = false;
    }
}
