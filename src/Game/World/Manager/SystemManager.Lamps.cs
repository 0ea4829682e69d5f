/*
 * Lights the town in two stages and puts it out in one. BeginNight switches on YuenchiKanranLight,
 * the shared sign of night, and runs Lights_NightStart, which lights one lamp a frame and then
 * makes the night's light objects. Lights_MidnightStart adds its own lights, with late lamps and
 * fog if that option is on. EndNight undoes both stages.
 */
namespace Chimetown.Game.World;

// The town's lamps from dusk to dawn, and the fog of late night.
public sealed partial class SystemManager
{
    public const string LightsObjRes = "Building/Light/Lights";
    public const string LightsMidnightRes = "Building/Light/Lights_Midnight";
    public const string LightsLineYuenchiRes = "Building/Light/LightLineYuenchi";

    const float NightFogMetres = 70;

    /// <summary>Lamps that come on one after another, at dusk and late at night.</summary>
    public List<SceneObject?> Lights_Night = [], Lights_Midnight = [];

    /// <summary>The light of the big wheel (kanran), which doubles as the sign that the lamps are on.</summary>
    public SceneObject YuenchiKanranLight = null!;

    /// <summary>The lights that exist only during the night.</summary>
    public SceneObject? LightsObj, LightsMidnightObj, LightsLineYuenchiObj;

    public SceneObject? SpotLightShow;
    /// <summary>
    /// Set only with the fog option, before the first late lamp, and held until EndNight; meanwhile
    /// FogOFF does nothing.
    /// </summary>
    public bool isMidnightOn;

    public void NightFog(bool on)
    {
        Atmosphere.Fog = on;
        if (on) (Atmosphere.FogColor, Atmosphere.FogStart, Atmosphere.FogEnd) = (Color.Black, 0, NightFogMetres);
    }

    /// <summary>Clears any fog but the night's own.</summary>
    public void FogOFF()
    {
        if (!isMidnightOn) Atmosphere.Fog = false;
    }

    public IEnumerator<Wait> Lights_NightStart()
    {
        foreach (var lamp in Lights_Night)
        {
            if (!YuenchiKanranLight.Active || GameTime is > Dawn and < LampsOn) break;
            SetActive(lamp, true);
            yield return Wait.Frame;
        }
        CarHeadLampONOFF(true);
        MakeLights(ref LightsObj, LightsObjRes);
        MakeLights(ref LightsLineYuenchiObj, LightsLineYuenchiRes);
    }

    public IEnumerator<Wait> Lights_MidnightStart()
    {
        // If the lamps are still off when late night starts, the dusk stage is begun here and runs
        // alongside this one.
        if (!YuenchiKanranLight.Active) BeginNight();
        if (SaveGameManager.MidnightFog)
        {
            isMidnightOn = true;
            foreach (var lamp in Lights_Midnight)
            {
                // After midnight the time lies below Dawn, so lighting goes on; by day the fog and
                // the light object are skipped too.
                if (GameTime is > Dawn and < LateNight) yield break;
                SetActive(lamp, true);
                yield return Wait.Frame;
            }
            NightFog(true);
            if (IsPlayer<DriveBrennVehicle>() || IsPlayer<RideBike>()) Tpad_CarLight.Active = true;
        }
        MakeLights(ref LightsMidnightObj, LightsMidnightRes);
    }

    void BeginNight()
    {
        // Must come before the run, whose loop breaks at the first lamp while this light is off.
        Atmosphere.LampsLit = YuenchiKanranLight.Active = true;
        Run(Lights_NightStart());
    }

    void EndNight()
    {
        Atmosphere.LampsLit = YuenchiKanranLight.Active = Tpad_CarLight.Active = false;
        foreach (var lamp in Lights_Night.Concat(Lights_Midnight)) SetActive(lamp, false);
        SetActive(Searchlight, false);
        CarHeadLampONOFF(false);
        NightFog(false);
        isMidnightOn = false;
        RemoveLights(ref LightsObj);
        RemoveLights(ref LightsLineYuenchiObj);
        RemoveLights(ref LightsMidnightObj);
        FreeMemoryFlag = true;
    }

    /// <summary>
    /// Keeps a set that already exists, so repeated calls make no second copy.
    /// </summary>
    static void MakeLights(ref SceneObject? lights, string path) => lights = lights.OrNull() ?? Assets.Load<Template>(path)?.Copy();

    static void RemoveLights(ref SceneObject? lights)
    {
        SetActive(lights, false);
        lights.OrNull()?.Destroy();
        // Cleared so that the next MakeLights loads a new copy.
        lights = null;
    }
}
