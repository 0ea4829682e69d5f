namespace Chimetown.Engine;

/// <summary>A sound of known length, whose samples are only worked out when a device is about to play it.</summary>
/// <param name="render">Gives left and right samples in turn, at <see cref="SampleRate"/>.</param>
public sealed class AudioClip(float seconds, Func<float[]> render) : Asset
{
    public const int SampleRate = 32000;

    Task<float[]>? rendering;

    public float Seconds => seconds;

    /// <summary>Waits for the samples.</summary>
    public float[] Samples => Prepare().Result;

    /// <summary>The samples if they are ready; asking starts the work in the background.</summary>
    internal float[]? ReadySamples => Prepare() is { IsCompletedSuccessfully: true } done ? done.Result : null;

    /// <summary>The samples are made, so a device would sound the clip at once; asking starts the work in the background.</summary>
    public bool IsReady => ReadySamples is not null;

    /// <summary>The samples are made or being made, and so take memory.</summary>
    internal bool HoldsSamples => rendering is not null;

    /// <summary>Frees the samples. They are made again when needed.</summary>
    public void Unload() => rendering = null;

    Task<float[]> Prepare() => rendering ??= Task.Run(render);
}
