using System.Globalization;

namespace Chimetown.Game.Effects;

/// <summary>The weather, which the player sets by hand. None of it is saved: it lasts until it is changed or the world is left.</summary>
public sealed partial class CanvasWeatherManager : Component
{
    public const string RainRes = "Weather/RainPrefab", SnowRes = "Weather/SnowPrefab", RainbowRes = "Sky/Full_Rainbow";

    /// <summary>The overcast sky takes away most of the sun by itself.</summary>
    const float DimmedSun = .97f;

    /// <summary>The ground's gloss and metal when dry, wet and snowy; <see cref="GlossSetMate"/> keeps a sheen when dry.</summary>
    static readonly (float Gloss, float Metal) Dry = (0, 0), DrySheen = (.2f, 0), Wet = (.8f, .8f), Snowy = (.6f, 0);

    /// <summary>Where the rainbow first stands and, from the player, where it is brought back to.</summary>
    public static readonly Vector3 RainbowPlace = new(0, -12.8f, -204.2f);

    /// <summary>The ground that gets wet.</summary>
    public Material[] RainEffectMaterials = [];

    /// <summary>The names of the ground's materials that keep a little gloss when dry.</summary>
    public string[] GlossSetMate = ["jimen03", "jimen04"];

    public required Toggle SnowCoverToggle;
    public required Label SnowLevelText, RainFilterDistanceText, SnowFilterDistanceText;
    public required SceneObject RainFilterDistancePanel, SnowFilterDistancePanel;

    SceneObject? RainObj, SnowObj, RainbowObj;

    public static CanvasWeatherManager? Instance { get => field.OrNull(); private set; }

    static SystemManager World => SystemManager.Instance;

    static WeatherFilter Filter => World.m_Camera.Owner.GetOrAdd<WeatherFilter>();

    public void Show()
    {
        (Owner.Active, Clock.Scale) = (true, 1);
        ShowReadings();
    }

    /// <summary>0 is clear, 1 wet ground, 2 cloudy; 3 to 5 are ever heavier rain, and 6 streams down the picture as well.</summary>
    public void SetRain(int rtype)
    {
        rainGrade = rtype;
        if (rtype is 0 or > 2)
        {
            snowGrade = 0;
            DestroySnowObj();
        }
        if (rtype <= 2) Remove(ref RainObj);
        else Make(ref RainObj, RainRes).Require<Precipitation>().Intensity = rtype switch { 3 => .1f, 4 => .5f, _ => 1 };

        SetGloss(rtype is 0 or 2 ? Dry : Wet);
        if (rtype != 1) SetOvercast(rtype != 0);
        if (rtype is 0 or > 2) World.m_light.Intensity = rtype == 0 ? 1 : DimmedSun;
        if (rtype == 6) Filter.Use(WeatherFilter.Kind.HeavyRain, distance: 0);
        else Filter.Drop(WeatherFilter.Kind.HeavyRain);
        ShowFilter();
    }

    /// <summary>0 is none, 1 and 2 falling snow, 3 flakes over the picture, 4 a blizzard.</summary>
    public void SetSnow(int rtype)
    {
        snowGrade = rtype;
        if (rtype == 0)
        {
            if (SnowObj.Exists()) SetRain(0);
            return;
        }

        Remove(ref RainObj);
        rainGrade = -1;
        var snow = Make(ref SnowObj, SnowRes);
        (snow.Active, snow.Require<Precipitation>().Intensity) = (rtype <= 2, rtype == 1 ? .5f : 1);
        SetGloss(Snowy);
        SetOvercast(true);
        World.m_light.Intensity = DimmedSun;
        Filter.Use(rtype switch { 3 => WeatherFilter.Kind.Snow, 4 => WeatherFilter.Kind.Blizzard, _ => WeatherFilter.Kind.None }, distance: .32f);
        ShowFilter();
    }

    public void SetRainbow(int rtype)
    {
        if (rtype == 0) Remove(ref RainbowObj);
        else Make(ref RainbowObj, RainbowRes).Transform.Position = RainbowPlace;
        SetGloss(rtype == 0 ? Dry : Wet);
    }

    public void SetRainbowPos(Vector3 npos, bool AddFlag)
    {
        if (!RainbowObj.Exists()) SetRainbow(1);
        RainbowObj!.Transform.Position = npos + (AddFlag ? RainbowObj.Transform.Position : default);
    }

    public void SetSkySun(bool bl) => (Atmosphere.Sky.Shader,
        SettingManager.Instance.WeatherVisibleSun) = (bl ? Shaders.Sky : Shaders.SkyWithoutSun, bl);

    public void SetSkySunAutoMove(bool bl) => SettingManager.Instance.WeatherSunAutoMove = bl;

    /// <summary>Moves the rain or the flakes over the picture farther off or nearer, in tenths.</summary>
    public void StepFilterDistance(float val)
    {
        Filter.Distance = Math.Max(MathF.Round((Filter.Distance + val) * 10) / 10, 0);
        ShowFilter();
    }

    protected override void OnCreate()
    {
        (Instance, Owner.Active) = (this, false);
        ResetGlossMate();
    }

    // The sky and the ground's materials outlive the world.
    protected override void OnDestroy()
    {
        SetGloss(Dry);
        SetOvercast(false);
        Atmosphere.Sky.Shader = Shaders.Sky;
    }

    static void SetOvercast(bool overcast) => Atmosphere.Sky.SetFloat(Atmosphere.SkyOvercast, overcast ? 1 : 0);

    static SceneObject Make(ref SceneObject? effect, string path) => effect = effect.OrNull() ?? Assets.Require<Template>(path).Copy();

    static void Remove(ref SceneObject? effect)
    {
        effect.OrNull()?.Destroy();
        effect = null;
    }

    void DestroySnowObj()
    {
        Remove(ref SnowObj);
        Filter.Drop(WeatherFilter.Kind.Snow);
        Filter.Drop(WeatherFilter.Kind.Blizzard);
    }

    public void ResetGlossMate() => SetGloss(Dry);

    /// <summary>Wet ground is darker as well as shinier: the toon shading has no metal, so its colour shows it.</summary>
    void SetGloss((float Gloss, float Metal) finish)
    {
        foreach (var ground in RainEffectMaterials)
        {
            var (gloss, metal) = finish == Dry && Array.IndexOf(GlossSetMate, ground.Name) >= 0 ? DrySheen : finish;
            ground.SetFloat(MaterialProperty.Gloss, gloss).SetFloat(MaterialProperty.Metallic, metal).Color =
                finish == Wet ? new(.8f, .82f, .88f) : Color.White;
        }
    }

    void ShowFilter()
    {
        RainFilterDistancePanel.Active = Filter.Shown == WeatherFilter.Kind.HeavyRain;
        SnowFilterDistancePanel.Active = Filter.Shown == WeatherFilter.Kind.Snow;
        RainFilterDistanceText.Text = SnowFilterDistanceText.Text = Filter.Distance.ToString("0.##", CultureInfo.InvariantCulture);
    }
}
