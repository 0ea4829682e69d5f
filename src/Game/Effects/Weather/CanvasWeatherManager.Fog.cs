using System.Globalization;

namespace Chimetown.Game.Effects;

// The two fogs, a plain one and a drifting one. They share their colour, and either takes the place of the other.
public sealed partial class CanvasWeatherManager
{
    const int Grey = 0, Black = 8;
    const float FarthestStep = 5, DriftStep = .03f;

    /// <summary>Far brighter than white, so that the plain fog glows long before its end distance.</summary>
    static readonly Color[] fogcolor =
    [
        new(130, 130, 130), new(191, 0, 0), new(0, 191, 0), new(0, 0, 191), new(130, 0, 130), new(130, 130, 0), new(0, 130, 130),
        new(100, 30, 30), new(0, 0, 0),
    ];

    static readonly uint[] fogprofile = [0xDDE3EA, 0xF0A0A0, 0xA8E0B0, 0xA0B8F0, 0xD8A8E8, 0xF0E4A0, 0xA0E4E4, 0xF4C0B4, 0x30304A];

    public required Label FogText, RealFogText;

    public float FogDistance = 2, RealFogDistance = 2;
    public int FogColorNum;

    static DynamicFog RealFog => World.m_Camera.Get<DynamicFog>() ?? World.m_Camera.Owner.Add(new DynamicFog { Enabled = false });

    /// <summary>Lifts both fogs, but not the night's.</summary>
    public void FogOFF()
    {
        fog = FogKind.None;
        RealFog.Enabled = false;
        World.NightFog(SaveGameManager.MidnightFog && World.isMidnight());
    }

    /// <summary>Turns the plain fog on, a step farther or nearer.</summary>
    public void SetFogDistance(float dis)
    {
        FogDistance = Math.Clamp(FogDistance + dis, 0, FarthestStep);
        fog = FogKind.Plain;
        RealFog.Enabled = false;
        (Atmosphere.Fog, Atmosphere.FogColor, Atmosphere.FogStart) = (true, fogcolor[FogColorNum], FogDistance * .5f);
        Atmosphere.FogEnd = FogColorNum == Black ? FogDistance * 10 + 10 : FogDistance * 200 + (FogColorNum == Grey ? 3000 : 2000);
        FogText.Text = string.Create(CultureInfo.InvariantCulture, $"{FogDistance}m");
    }

    /// <summary>Turns the drifting fog on, a step farther or nearer.</summary>
    public void SetRealFogDistance(float dis)
    {
        RealFogDistance = Math.Clamp(RealFogDistance + dis, 0, FarthestStep);
        fog = FogKind.Drifting;
        (RealFog.Colour, RealFog.FallOff, RealFog.Enabled) = (Color.Hex(fogprofile[FogColorNum]), RealFogDistance / 10, true);
        RealFogText.Text = string.Create(CultureInfo.InvariantCulture, $"{RealFogDistance}m");
    }

    public void SetFogColorChange(bool bl)
    {
        StepColour(bl);
        SetFogDistance(0);
    }

    public void SetRealFogColorChange(bool bl)
    {
        StepColour(bl);
        SetRealFogDistance(0);
    }

    public void ReafFogSpeed(bool bl) => RealFog.Speed = Math.Max(RealFog.Speed + (bl ? DriftStep : -DriftStep), 0);

    void StepColour(bool up) => FogColorNum = Maths.Wrap(FogColorNum + (up ? 1 : -1), fogcolor.Length);
}
