using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>Makes the town's shapes as the main camera nears them, and switches their detail by its distance.</summary>
public sealed class TownStreamer : Component
{
    const float MetresBetweenLooks = 3;

    /// <summary>Chunks this much beyond sight are made ahead of time, one a frame.</summary>
    const float AheadMetres = 16;

    const float AfarMetres = 100;

    readonly Chunk[] chunks;
    readonly List<(Chunk Chunk, float Distance)> due = [];
    Model?[] drawn = [];
    Vector3 lastEye = new(float.MaxValue);
    float lastRange;
    bool hasWorkAhead;

    internal TownStreamer(Chunk[] chunks) => this.chunks = chunks;

    /// <summary>Makes and shows the whole town at once, as seen from afar: for maps and checks.</summary>
    public void ShowAll()
    {
        Enabled = false;
        foreach (var chunk in chunks) due.Add((chunk, chunk.StandsInBeyond > 0 ? float.PositiveInfinity : AfarMetres));
        MakeDue(float.MaxValue);
        foreach (var chunk in chunks) chunk.Show(chunk.StandsInBeyond > 0 ? float.PositiveInfinity : AfarMetres, float.MaxValue);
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
            var seenFrom = SeenFrom(chunk, eye);
            if (chunk.IsDue(seenFrom, range)) due.Add((chunk, seenFrom));
        }

        MakeDue(range);
        foreach (var chunk in chunks)
        {
            var distance = chunk.DistanceTo(eye);
            var seenFrom = SeenFrom(chunk, eye);
            hasWorkAhead = hasWorkAhead || (chunk.HasItsTurn(eye, AheadMetres) && chunk.MakeFor(distance - AheadMetres, range));
            chunk.UnmakeFor(distance, range);
            chunk.Show(seenFrom, range);
        }
    }

    static float SeenFrom(Chunk chunk, Vector3 eye) => chunk.HasItsTurn(eye) ? chunk.DistanceTo(eye) : float.PositiveInfinity;

    /// <summary>
    /// Makes the chunks that are due. A new view can bring dozens at once, as at the start of a game, so their recipes run side by side;
    /// the shapes go into the scene in the chunks' own order, so the result is the same as one by one.
    /// </summary>
    void MakeDue(float range)
    {
        if (due.Count > 1)
        {
            if (drawn.Length < due.Count) drawn = new Model?[chunks.Length];
            Parallel.For(0, due.Count, i => drawn[i] = due[i].Chunk.Draw(due[i].Distance, range));
            for (var i = 0; i < due.Count; i++)
            {
                if (drawn[i] is { } model) due[i].Chunk.Place(model);
                drawn[i] = null;
            }
        }
        else if (due.Count == 1)
        {
            due[0].Chunk.MakeFor(due[0].Distance, range);
        }

        due.Clear();
    }
}
