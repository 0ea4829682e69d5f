using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Chimetown.Desktop;

/// <summary>Feeds the engine's mix to the audio device, on the device's own thread. Without a device the game is silent.</summary>
sealed unsafe class Speaker : IDisposable
{
    const int Channels = 2, BitsPerSample = 32;

    readonly AudioStream? stream;

    public Speaker()
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info("There is no audio device, so the game is silent.");
            return;
        }

        stream = Raylib.LoadAudioStream(AudioClip.SampleRate, BitsPerSample, Channels);
        Raylib.SetAudioStreamCallback(stream.Value, &Fill);
        Raylib.PlayAudioStream(stream.Value);
    }

    public void Dispose()
    {
        if (stream is not { } playing) return;
        Raylib.UnloadAudioStream(playing);
        Raylib.CloseAudioDevice();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* samples, uint frames) => AudioMixer.Mix(new(samples, (int)frames * Channels));
}
