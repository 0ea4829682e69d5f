namespace Chimetown.Game.World;

// The colours of sun and sky through the day, their fades, and the rooms that stay lit.
public sealed partial class SystemManager
{
    const int Dawn = 4 * Hour, Sunrise = 6 * Hour, Morning = 7 * Hour, Dusk = 16 * Hour, LampsOn = 18 * Hour, LateNight = 20 * Hour;
    const int LampPhase = 4, NightPhase = 5;

    public static readonly Color ColorLight0700 = Color.Bytes(240, 233, 214), SkyboxColor0700 = Color.Bytes(127, 131, 135);
    public static readonly Color ColorLight1600 = Color.Bytes(240, 203, 184), SkyboxColor1600 = Color.Bytes(127, 100, 110);
    public static readonly Color ColorLight1630 = Color.Bytes(230, 153, 124), SkyboxColor1630 = Color.Bytes(127, 80, 90);
    public static readonly Color ColorLight1700 = Color.Bytes(200, 123, 124), SkyboxColor1700 = Color.Bytes(127, 60, 70);
    public static readonly Color ColorLight1800 = Color.Bytes(120, 120, 120), SkyboxColor1800 = Color.Bytes(66, 40, 60);
    public static readonly Color ColorLight1900 = Color.Bytes(64, 74, 96), SkyboxColor1900 = Color.Bytes(28, 28, 49);

    /// <summary>A room's lamps after dark: warmer and dimmer than the day, so that a bedroom at night does not look like noon.</summary>
    public static readonly Color ColorLightLamps = Color.Bytes(150, 118, 88);

    /// <summary>By phase, from full day to night. The morning runs through the evening's phases backwards.</summary>
    public static readonly (Color Light, Color Sky)[] PhaseColors =
    [
        (ColorLight0700, SkyboxColor0700), (ColorLight1600, SkyboxColor1600), (ColorLight1630, SkyboxColor1630),
        (ColorLight1700, SkyboxColor1700), (ColorLight1800, SkyboxColor1800), (ColorLight1900, SkyboxColor1900),
    ];

    /// <summary>The phase that holds after each time, latest first. Before dawn, none does.</summary>
    static readonly (int After, int Phase)[] PhaseStarts =
    [
        (At(19), 5), (At(18), 4), (At(17), 3), (At(16, 30), 2), (At(16), 1),
        (At(7), 0), (At(6), 1), (At(5, 30), 2), (At(5), 3), (At(4), 4),
    ];

    /// <summary>The rooms that are bright at night, and the passages between them where the light stays as it is.</summary>
    static readonly Area[] LitRooms = Rooms("lit"), Passages = Rooms("passage");

    /// <summary>The sun.</summary>
    public Light m_light = null!;

    /// <summary>The phase last applied.</summary>
    public int skyboxID;

    // The fades under way
    public bool LightChange, SkyBoxChange;
    public Color LightChangeColor, SkyBoxChangeColor;
    public float LightChangeSpeed, SkyBoxChangeSpeed = 2;

    /// <summary>An event has changed the light.</summary>
    public bool LightChanged;

    public bool LightRoomON, LightRoomONForce;

    /// <summary>Frames in which a fade started by a jump in time or place is still caught: the phase follows the clock on the next of them.</summary>
    const int SettleFrames = 4;

    int settleFrames;

    /// <summary>
    /// After a jump in time or place made behind the wipe or a menu: sun, sky and the town's lamps go straight to the light of the
    /// new time and place, so that the player meets the morning at once rather than a grey that brightens over several seconds.
    /// </summary>
    public void SettleLight() => settleFrames = SettleFrames;

    /// <summary>Fades end at once this frame.</summary>
    public bool IsSettlingLight => settleFrames > 0;

    public void LightUpDown(Color colour, float speed) => (LightChange, LightChangeColor, LightChangeSpeed) = (true, colour, speed);

    public void SkyboxUpDown(Color colour, float speed) => (SkyBoxChange, SkyBoxChangeColor, SkyBoxChangeSpeed) = (true, colour, speed);

    /// <summary>Fades back to the light of this time of day.</summary>
    public void LightReset(float speed)
    {
        LightUpDown(GetLightTimeColor(), speed);
        LightChanged = false;
    }

    public Color GetLightTimeColor() => PhaseColors[ColorPhase].Light;

    public Color GetSkyboxTimeColor() => PhaseColors[ColorPhase].Sky;

    /// <summary>Holds the light at daylight while the player is in a lit room, or at lamplight once it is dark outside.</summary>
    public void RoomLight()
    {
        if (LightRoomONForce || Area.AnyContains(LitRooms, cPos))
        {
            LightRoomON = true;
            LightUpDown(ColorPhase >= LampPhase ? ColorLightLamps : ColorLight0700, 1);
        }
        else if (LightRoomON && !Area.AnyContains(Passages, cPos))
        {
            LightRoomON = false;
            LightReset(1);
        }
    }

    /// <summary>In the morning the sky trails the sun by one phase; the small hours are night.</summary>
    int ColorPhase => SunPhase is not { } phase ? NightPhase : GameTime > Morning ? phase : phase + 1;

    int? SunPhase
    {
        get
        {
            foreach (var (after, phase) in PhaseStarts)
            {
                if (GameTime > after) return phase;
            }
            return null;
        }
    }

    static Area[] Rooms(string role) => [.. DataTable.Read<SystemManager>("LitRooms.csv").Where(row => row["Role"] == role).Select(Area.Read)];

    void FollowSkyPhases()
    {
        if (GameTime > LateNight && !isMidnightOn) Run(Lights_MidnightStart());
        if (SunPhase is not { } phase || phase == skyboxID) return;

        skyboxID = phase;
        LightUpDown(PhaseColors[phase].Light, .1f);
        SkyboxUpDown(GetSkyboxTimeColor(), .5f);
        if (GameTime > LampsOn) ShowAfterSchoolObstacles(false);
        if (phase != LampPhase) return;
        if (GameTime > LampsOn) BeginNight();
        else EndNight();
    }

    /// <summary>The sky fades only while the sun does.</summary>
    void FadeLightAndSky()
    {
        var settling = IsSettlingLight;
        if (settling) settleFrames--;
        if (!LightChange) return;
        if (m_light.Color != LightChangeColor)
        {
            m_light.Color = settling ? LightChangeColor : Color.Lerp(m_light.Color, LightChangeColor, Clock.Delta * LightChangeSpeed);
            LightChange = m_light.Color != LightChangeColor;
        }
        if (!SkyBoxChange) return;
        var sky = Atmosphere.Sky;
        var share = settling ? 1 : Clock.Delta * SkyBoxChangeSpeed;
        sky.SetColor(Atmosphere.SkyTint, Color.Lerp(sky.GetColor(Atmosphere.SkyTint), SkyBoxChangeColor, share));
        SkyBoxChange = sky.GetColor(Atmosphere.SkyTint) != SkyBoxChangeColor;
    }

    /// <summary>The sun rises at six, stands overhead at noon and rests on the horizon from six in the evening.</summary>
    void MoveSunWithClock()
    {
        Settings.CurrentSunAngle.X = MathF.Min((GameTime - Sunrise) / DayLength * 360, 180);
        m_light.Transform.LocalRotation = Quaternion.Euler(Settings.CurrentSunAngle);
    }
}
