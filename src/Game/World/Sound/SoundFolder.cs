namespace Chimetown.Game.World;

/// <summary>The clips of one sound folder, the sources that play them, and the requests that wait their turn.</summary>
sealed class SoundFolder(string folder)
{
    readonly Dictionary<string, int> indexes = [];
    readonly Queue<int> requests = [];
    List<string> paths = [];

    public AudioSource[] Sources { get; private set; } = [];

    public AudioSource? IdleSource => Array.Find(Sources, static source => !source.IsPlaying);

    /// <summary>The sources are given their volume every frame, so the mixer must not apply it a second time.</summary>
    public void Open(SceneObject owner, int channels)
    {
        Sources = [.. Enumerable.Range(0, channels).Select(_ => owner.Add(new AudioSource { Bus = AudioBus.Direct }))];
        paths = Assets.Paths<AudioClip>(folder);
        foreach (var (index, path) in paths.Index()) indexes[Assets.LastPart(path)] = index;
    }

    public int IndexOf(string name) => indexes.GetValueOrDefault(name, -1);

    public AudioClip? ClipAt(int index) => index >= 0 && index < paths.Count ? Assets.Load<AudioClip>(paths[index]) : null;

    public void Request(int index)
    {
        if (index >= 0 && !requests.Contains(index)) requests.Enqueue(index);
    }

    /// <summary>When every source is busy, the sound is dropped.</summary>
    public void PlayNow(int index, bool loop = false)
    {
        if (ClipAt(index) is not { } clip || IdleSource is not { } source) return;
        (source.Clip, source.Loop) = (clip, loop);
        source.Play();
    }

    public void Update(float volume, bool mute)
    {
        foreach (var source in Sources) (source.Volume, source.Mute) = (volume, mute);
        if (requests.TryDequeue(out var index)) PlayNow(index);
    }

    public void ClearRequests() => requests.Clear();

    public void Stop()
    {
        ClearRequests();
        foreach (var source in Sources)
        {
            source.Stop();
            (source.Clip, source.Loop) = (null, false);
        }
    }
}
