/*
 * Shows one racer's lap, place and speed, reading them from the race manager once a frame.
 * Enabling the component only finds the manager; nothing is shown until EnableHUD is called, which
 * looks up the driver and starts the UpdateHUD routine. That routine polls the race and passes the
 * driver to ShowSpeed, until DisableHUD or disabling the component stops it.
 */
using System.Globalization;

namespace Chimetown.Game.Vehicles;

/// <summary>The racing player's lap, place and speedometer, from the race on the same object.</summary>
public sealed class AgentHUDInfo : Component
{
    const string LapText = "LAP - ", PositionText = "POSITION - ", SpeedText = " KM/h";

    /// <summary>The needle eases toward its angle by this share a second.</summary>
    const float NeedleEase = 5;

    [Serializable]
    public sealed class speedDisplay
    {
        public Widget? needle;
        public Label? digitalDisplay;

        /// <summary>Degrees of the needle at a standstill and at the top speed.</summary>
        public float minAngle, maxAngle;

        public AICarDriver? myDriver;
    }

    public int agentID;
    public AgentRaceManager? myRaceManager;
    public Label? lapDisplay, positionDisplay;
    public speedDisplay speedOMeter = new();

    Routine? showing;
    float shownLap = -1;
    /// <summary>
    /// The last values written, so that a label's text is built again only when its numbers change.
    /// The -1 differs from a real count or speed, which makes the first pass write.
    /// </summary>
    int shownPlace = -1, shownOf = -1, shownKmh = -1, shownLaps = -1;

    protected override void OnEnable() => myRaceManager ??= Get<AgentRaceManager>();

    protected override void OnDisable() => DisableHUD();

    public void EnableHUD()
    {
        lapDisplay?.Owner.Active = true;
        positionDisplay?.Owner.Active = true;
        GetDriver();
        speedOMeter.digitalDisplay?.Owner.Active = true;
        // A second call replaces the running routine; otherwise two would ease the needle in the
        // same frame.
        showing?.Stop();
        showing = Run(UpdateHUD());
    }

    public void DisableHUD()
    {
        lapDisplay?.Owner.Active = false;
        positionDisplay?.Owner.Active = false;
        if (speedOMeter.myDriver is not null) speedOMeter.digitalDisplay?.Owner.Active = false;
        showing?.Stop();
        showing = null;
    }

    /// <summary>
    /// Looked up once per EnableHUD, so a change of agentID needs another call here before the
    /// speed follows it.
    /// </summary>
    public void GetDriver() => speedOMeter.myDriver = myRaceManager?.GetTheDriver(agentID);

    IEnumerator<Wait> UpdateHUD()
    {
        while (myRaceManager.Exists())
        {
            var race = myRaceManager!;
            var (lap, laps, place, of) = (race.GetTheLapNumber(agentID), race.HowManyLaps(), race.GetPositionInRaceHierarchy(agentID), race.HowManyRacing());
            if (lap != shownLap || laps != shownLaps)
            {
                (shownLap, shownLaps) = (lap, laps);
                lapDisplay?.Text = LapText + lap.ToString(CultureInfo.InvariantCulture) + "/" + laps.ToString(CultureInfo.InvariantCulture);
            }
            if (place != shownPlace || of != shownOf)
            {
                (shownPlace, shownOf) = (place, of);
                positionDisplay?.Text = PositionText + place.ToString(CultureInfo.InvariantCulture) + "/" + of.ToString(CultureInfo.InvariantCulture);
            }
            // Without a driver the lap and place still update.
            if (speedOMeter.myDriver is { } driver) ShowSpeed(driver);
            yield return Wait.Frame;
        }
    }

    void ShowSpeed(AICarDriver driver)
    {
        var share = driver.GetClampedVelocity();
        if (speedOMeter.needle is { } needle)
        {
            var now = needle.Transform.LocalEulerAngles.Z;
            var wanted = Maths.Lerp(speedOMeter.minAngle, speedOMeter.maxAngle, share);
            // At 0.02 s a frame the needle covers 5 * 0.02 = 0.1 of the remaining angle. This runs
            // before the early return below, so the needle keeps easing while the number stands
            // still.
            needle.Transform.LocalEulerAngles = new(0, 0, Maths.LerpAngle(now, wanted, NeedleEase * Clock.Delta));
        }
        // A share of 0.5 with a top speed of 70 gives 35.
        var kmh = (int)MathF.Round(share * driver.maxSpeed);
        if (kmh == shownKmh) return;
        shownKmh = kmh;
        speedOMeter.digitalDisplay?.Text = kmh.ToString(CultureInfo.InvariantCulture) + SpeedText;
    }
}
