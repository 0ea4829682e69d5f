namespace Chimetown.Content.Town;

/// <summary>Makes the town's shapes as the main camera nears them, and switches their detail by its distance.</summary>
public sealed class TownStreamer : Component
{
    const float MetresBetweenLooks = 3;

    /// <summary>Chunks this much beyond sight are made ahead of time, one a frame.</summary>
    const float AheadMetres = 16;

    const float AfarMetres = 100;

    readonly Chunk[] chunks;
    Vector3 lastEye = new(float.MaxValue);
    float lastRange;
    bool hasWorkAhead;

    internal TownStreamer(Chunk[] chunks) => this.chunks = chunks;

    /// <summary>Makes and shows the whole town at once, as seen from afar: for maps and checks.</summary>
    public void ShowAll()
    {
        Enabled = false;
        foreach (var chunk in chunks)
        {
            var distance = chunk.StandsInBeyond > 0 ? float.PositiveInfinity : AfarMetres;
            chunk.MakeFor(distance, float.MaxValue);
            chunk.Show(distance, float.MaxValue);
        }
    }

    protected override void OnEnable() => lastRange = 0;

    protected override void OnLateUpdate()
    {
        if (Camera.Main is not { } camera) return;
        var eye = camera.Transform.Position;
        if (hasWorkAhead || camera.Far != lastRange || Vector3.Distance(eye, lastEye) > MetresBetweenLooks) Look(eye, camera.Far);
    }

    void Look(Vector3 eye, float range)
    {
        (lastEye, lastRange, hasWorkAhead) = (eye, range, false);
        foreach (var chunk in chunks)
        {
            var distance = chunk.DistanceTo(eye);
            var seenFrom = chunk.HasItsTurn(eye) ? distance : float.PositiveInfinity;
            chunk.MakeFor(seenFrom, range);
            hasWorkAhead = hasWorkAhead || (chunk.HasItsTurn(eye, AheadMetres) && chunk.MakeFor(distance - AheadMetres, range));
            chunk.Show(seenFrom, range);
        }
    }
}
