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
        // Without a sound card the sound libraries complain at length; the one line below says all a player needs to know.
        SilenceAlsa();
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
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

    /// <summary>
    /// Linux's sound library prints every failed probe for a device straight to the terminal. It has one error handler for the
    /// process, which the audio backend's copy of the library shares, so a quiet handler set here before the device is opened
    /// holds for that too. Elsewhere, or without the library, there is nothing to silence.
    /// </summary>
    static void SilenceAlsa()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = SetAlsaErrorHandler(&IgnoreAlsaError);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [DllImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    static extern int SetAlsaErrorHandler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);

    // The library's handler is variadic; the fixed arguments come first in the same places, and the rest are not read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void IgnoreAlsaError(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* samples, uint frames) => AudioMixer.Mix(new(samples, (int)frames * Channels));
}
