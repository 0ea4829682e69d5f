namespace Chimetown.Game.Vehicles;

/// <summary>A car's horn or siren with its row of blinking lamps, and its head, tail and brake lamps.</summary>
public sealed class VehicleTireEffects : Component
{
    public enum SeatType { Compact, Sports, Keitora, Miniban, Sedan, Seiza }

    const int NightSkyPhase = 4;

    /// <summary>The siren's loop; a car without one honks instead.</summary>
    public AudioSource? SirenSound;

    public SceneObject[] SirenLamp = [];
    public List<Renderer?> sirenMeshRender = [];
    public int SirenLength;

    /// <summary>The siren is sounding.</summary>
    public bool Siren;

    /// <summary>Seconds each lamp of the row stays lit.</summary>
    public float SirenWait = .2f;

    public float SirenCnt;
    public int SirenAnime;

    public SceneObject? BrakeLamp, TailLamp, HeadLamp;
    public bool m_prevBrakes;

    /// <summary>The tail lamp goes out while the brake lamp is lit.</summary>
    public bool TailLampOffWhenBrake = true;

    /// <summary>The head lamp goes on and off with the town's lamps.</summary>
    public bool AutoHeadLampNight;

    /// <summary>The body's shape; <see cref="SeatType.Seiza"/>, the duck car, quacks instead of honking.</summary>
    public SeatType seatType;

    public IsRendered? m_IsRender;

    VehicleController? car;

    protected override void OnStart()
    {
        car = Get<VehicleController>();
        sirenMeshRender.Clear();
        foreach (var lamp in SirenLamp) sirenMeshRender.Add(lamp.GetInChildren<Renderer>(true));
        SirenLength = SirenLamp.Length;
        m_IsRender = Owner.GetInChildren<IsRendered>(true);
        if (HeadLamp is not null && AutoHeadLampNight) SystemManager.Instance.OrNull()?.Lights_Night.Add(HeadLamp);
    }

    /// <summary>The horn, or the siren on or off.</summary>
    public void SireONOFF()
    {
        if (SirenSound is null)
        {
            if (seatType == SeatType.Seiza) SoundManager.Instance?.PlayVoice("Duck");
            else SoundManager.Instance?.PlaySe("car_horn1");
            return;
        }
        Siren = !Siren;
        if (!Siren)
        {
            SirenOFF();
            return;
        }
        SirenSound.Play();
        for (var i = 0; i < SirenLength; i++)
        {
            SirenLamp[i].Active = true;
            sirenMeshRender[i]?.Enabled = false;
        }
        HeadLamp?.Active = true;
    }

    public void SirenOFF()
    {
        if (SirenSound is null) return;
        Siren = false;
        SirenSound.Stop();
        foreach (var lamp in SirenLamp) lamp.Active = false;
        if (SystemManager.Instance.OrNull() is not { skyboxID: > NightSkyPhase }) HeadLamp?.Active = false;
    }

    public void TailLampONOFF(bool bl) => TailLamp?.Active = bl;

    public void HeadLampONOFF(bool bl) => HeadLamp?.Active = bl;

    protected override void OnUpdate()
    {
        if (car is not { Enabled: true, paused: false } || m_IsRender is { _isRendered: false }) return;
        var braking = car.brakeInput != 0 || car.throttleInput < 0;
        if (braking != m_prevBrakes)
        {
            BrakeLamp?.Active = braking;
            TailLamp?.Active = !braking || !TailLampOffWhenBrake;
            m_prevBrakes = braking;
        }
        if (!Siren || SirenLength == 0) return;
        if (SirenCnt > SirenWait)
        {
            SirenCnt = 0;
            SirenAnime = (SirenAnime + 1) % SirenLength;
            for (var i = 0; i < SirenLength; i++) sirenMeshRender[i]?.Enabled = i == SirenAnime;
        }
        else
        {
            SirenCnt += Clock.Delta;
        }
    }
}
