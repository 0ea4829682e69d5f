namespace Chimetown.Kits;

/// <summary>The engine's hum, rising with its revs and louder on the throttle, while the component is on.</summary>
public sealed class VehicleAudio : Component
{
    public AudioClip? EngineClip { get; set; }

    /// <summary>The pitch at idle and at the red line.</summary>
    public float IdlePitch { get; set; } = .55f;
    public float TopPitch { get; set; } = 1.9f;

    public float Volume { get; set; } = .5f;

    AudioSource? source;
    VehicleController? car;

    protected override void OnEnable()
    {
        car = Get<VehicleController>();
        if (EngineClip is null) return;
        source ??= Owner.GetOrAdd<AudioSource>();
        (source.Clip, source.Loop, source.Spatial, source.Volume) = (EngineClip, true, 1, Volume * .6f);
        source.Play();
    }

    protected override void OnUpdate()
    {
        if (source is null || car is null) return;
        var revs = Maths.Fraction(VehicleController.IdleRpm, VehicleController.RedLineRpm, car.engineRpm);
        source.Pitch = Maths.Lerp(IdlePitch, TopPitch, revs);
        source.Volume = Volume * (.55f + .45f * MathF.Abs(car.throttleInput));
    }

    protected override void OnDisable() => source?.Stop();
}
