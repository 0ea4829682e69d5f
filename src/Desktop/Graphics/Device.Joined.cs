namespace Chimetown.Desktop;

/// <summary>
/// Draws of meshes in shared buffers wait here while nothing else is sent, and go as one call: merged scenery is one mesh a cell
/// and material, so the same material in the cells of a view comes as runs of one call rather than a call each.
/// </summary>
sealed unsafe partial class Device
{
    /// <summary>
    /// Runs in one call at most. A driver on a thread of its own queues a call of up to 8 KiB, and waits for its queue to empty
    /// before a larger one; each run takes 16 bytes.
    /// </summary>
    const int MostJoinedRuns = 400;

    static SharedBlock? joinedBlock;
    static int joined;
    static int[] joinedCounts = new int[64], joinedBases = new int[64];
    static nint[] joinedOffsets = new nint[64];

    /// <summary>Adds a run of a shared block's indices, whose corners begin at the base vertex, to the call being gathered.</summary>
    public static void Join(SharedBlock block, int baseVertex, MeshSection run)
    {
        if (joinedBlock != block || joined == MostJoinedRuns) Settle();
        if (joined == joinedCounts.Length)
        {
            Array.Resize(ref joinedCounts, joined * 2);
            Array.Resize(ref joinedBases, joined * 2);
            Array.Resize(ref joinedOffsets, joined * 2);
        }

        joinedBlock = block;
        (joinedCounts[joined], joinedBases[joined], joinedOffsets[joined]) = (run.IndexCount, baseVertex, run.FirstIndex * (nint)sizeof(int));
        joined++;
    }

    /// <summary>Sends the call being gathered. Whatever changes what a draw reads or where it goes must come after this.</summary>
    public static void Settle()
    {
        if (joined == 0) return;
        Gl.BindVertexArray(joinedBlock!.Layout);
        if (joined == 1) Gl.DrawElementsBaseVertex(Gl.Triangles, joinedCounts[0], Gl.UnsignedInt, joinedOffsets[0], joinedBases[0]);
        else
        {
            fixed (int* counts = joinedCounts, bases = joinedBases)
            fixed (nint* offsets = joinedOffsets)
                Gl.MultiDrawElementsBaseVertex(Gl.Triangles, counts, Gl.UnsignedInt, offsets, joined, bases);
        }

        (joined, joinedBlock) = (0, null);
        CountCall();
    }

    /// <summary>Counts a call to draw handed to the driver.</summary>
    public static void CountCall() => sent.Calls++;
}
