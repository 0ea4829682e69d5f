using System.Runtime.InteropServices;

namespace Chimetown.Desktop;

enum TextureUnit { Main, Shadow, Extra, Streetlight, Depth }

enum Blending { Off, Alpha, Add, Premultiplied }

enum Faces { Both, Front, Back }

/// <summary>The graphics card: its copies of meshes and textures, its programs and its switches. Copies long unused are freed.</summary>
sealed unsafe partial class Device
{
    const int FramesToKeep = 900, FramesBetweenSweeps = 150;

    /// <summary>
    /// A program with its variants holds over a megabyte of the C heap in a software renderer, even when another has the same
    /// source, and each mix of the day's light, the weather and the street lamps makes new ones. Those long unused are freed; one
    /// made again costs a few milliseconds. One idle for a minute goes whatever the count; past <see cref="ProgramsToHold"/>,
    /// those idle for a few seconds go too, the longest idle first. A look round the edit mode's props made 72, some 90 MB, where
    /// a minute's grace alone kept them all; freed at a few seconds whatever the count, walking in and out of a house remade its
    /// programs each time.
    /// </summary>
    const int ProgramFramesToKeep = 3600, ProgramFramesToKeepWhenMany = 300, ProgramsToHold = 24;

    /// <summary>
    /// A program that only pictures and captures have used is freed soon after they stop: they come in bursts, as a wardrobe's
    /// pictures or a photograph do, and between them the program's megabytes would wait a minute for the sweep.
    /// </summary>
    const int PictureProgramFramesToKeep = FramesBetweenSweeps;

    /// <summary>
    /// A software renderer's pixel threads fill a part of the frame while its driver thread sets up the next, so a frame is handed
    /// over in parts; each part costs them a fresh start on every tile, so the parts are few and large. A frame goes in three,
    /// by the count of the frame before: the pixel threads begin on the first third while the rest is set up, and the last
    /// third, which they fill once the driver's thread is done, stays short. That beat a hand-over every 10,000 or 4,000
    /// triangles, and halves or quarters of the frame (see the Rendering README).
    /// </summary>
    const int PartsOfAFrame = 3, FewestInAPart = 2_000;

    /// <summary>
    /// What must be set up since the last hand-over for <see cref="HandOverBefore"/> to hand it over. There a part smaller than a
    /// third pays: the pixel threads fill it while the driver's thread sets up the ground, rather than in the last part after it.
    /// Home's view, with 1,957 triangles since the last third, left all of them to the last part while this was 2,000. Below it,
    /// the part before has as good as just been handed over.
    /// </summary>
    const int FewestBeforeAStretch = 500;

    /// <summary>Once copies this large have been let go, the C library is asked to hand its spare pages back.</summary>
    const long BytesFreedBeforeTrim = 8 << 20;

    /// <summary>
    /// The renderer's threads free blocks amid blocks still held, and the C library keeps those pages until asked; in a long
    /// stay in one place, with no copies let go, they came to some 40 MB. Asked this often, the pages that fault in again
    /// cost a few milliseconds a minute on a worker thread.
    /// </summary>
    const int FramesBetweenTrims = 900;

    /// <summary>Roughly what a freed program gives back to the C heap, in a software renderer, counted toward the next trim.</summary>
    const long ProgramBytes = 2 << 20;

    readonly Dictionary<Mesh, GpuMesh> meshes = [];
    readonly SharedRanges<SharedBlock> shared = SharedBlock.Pool();
    readonly Dictionary<Texture, GpuTexture> textures = [];
    readonly Dictionary<(string Fragment, Feature Features), ShaderProgram> programs = [];

    /// <summary>The sweep's list of programs idle past the short grace, kept to spare an allocation each sweep.</summary>
    readonly List<(int Idle, (string Fragment, Feature Features) Key)> idlePrograms = [];
    readonly List<RenderTarget> targets = [];
    readonly List<Mesh> meshesForPicture = [];
    readonly List<Texture> texturesForPicture = [];
    readonly uint noVertices = Gl.Make(Gl.GenVertexArrays);
    static (Blending, Faces, bool, bool)? state;
    static float? depthBias;

    /// <summary>The texture on each unit, and the unit that binding goes to; 0 and -1 where not known.</summary>
    static readonly uint[] boundTextures = new uint[Enum.GetValues<TextureUnit>().Length];
    static int activeUnit = -1;
    ShaderProgram? current;
    int frame, unflushedTriangles, trianglesPerPart = 10_000;
    long frameBegun;
    bool takingPicture, capturing;
    long freedSinceTrim;
    int trimmedAt;

    public Device()
    {
        Name = Marshal.PtrToStringUTF8((nint)Gl.GetString(Gl.RendererName)) ?? "";
        IsSoftware = Array.Exists(["llvmpipe", "softpipe", "Software", "Basic Render"], Name.Contains);
        if (IsSoftware) NativeHeap.KeepFreedMemory();
        Gl.DepthFunc(Gl.LessOrEqual);
        ForgetState();
    }

    public string Name { get; }

    public bool IsSoftware { get; }

    /// <summary>What has been handed to the driver since the program began.</summary>
    public static Handed Sent => sent;

    static Handed sent;

    /// <summary>How many copies are held, and roughly their size in bytes, mip levels included.</summary>
    public GpuCensus Census()
    {
        long meshBytes = 0, textureBytes = 0;
        foreach (var (mesh, copy) in meshes) meshBytes += copy.IsShared ? 0 : BytesOf(mesh);
        meshBytes += shared.Blocks * SharedBlock.Bytes;
        foreach (var copy in textures.Values) textureBytes += copy.Bytes;
        return new(meshes.Count, meshBytes, textures.Count, textureBytes, targets.Count, programs.Count);
    }

    public void NextFrame()
    {
        ForgetState();
        if (++frame % FramesBetweenSweeps != 0) return;
        SendPatches();
        foreach (var (mesh, copy) in meshes)
        {
            if (!mesh.IsRetired && frame - copy.LastUsed <= FramesToKeep || !meshes.Remove(mesh)) continue;
            freedSinceTrim += BytesOf(mesh);
            copy.Dispose();
        }

        // A picture gone blank is taken again before it next shows; its copy, still at full size, would wait until long unused.
        foreach (var (texture, copy) in textures)
        {
            // A page finished after it was last drawn would otherwise keep its pixels until it is next drawn, if ever.
            copy.LetsPixelsGo(texture);
            if (texture.PixelsReleased || frame - copy.LastUsed <= FramesToKeep && !Pictures.IsUndeveloped(texture)) continue;
            if (!textures.Remove(texture)) continue;
            freedSinceTrim += copy.Bytes;
            copy.Dispose();
        }

        idlePrograms.Clear();
        foreach (var (key, program) in programs)
        {
            var idle = frame - program.LastUsed;
            if (idle > (program.ForPictures ? PictureProgramFramesToKeep : ProgramFramesToKeep) && programs.Remove(key)) Dispose(program);
            else if (idle > ProgramFramesToKeepWhenMany) idlePrograms.Add((idle, key));
        }

        if (programs.Count > ProgramsToHold)
        {
            idlePrograms.Sort((a, b) => b.Idle.CompareTo(a.Idle));
            for (var i = 0; i < idlePrograms.Count && programs.Count > ProgramsToHold; i++)
            {
                if (programs.Remove(idlePrograms[i].Key, out var program)) Dispose(program);
            }
        }

        if (IsSoftware && (freedSinceTrim >= BytesFreedBeforeTrim || frame - trimmedAt >= FramesBetweenTrims))
        {
            (freedSinceTrim, trimmedAt) = (0, frame);
            NativeHeap.ReturnFreedSoon();
        }

        for (var i = targets.Count - 1; i >= 0; i--)
        {
            if (frame - targets[i].LastUsed < FramesBetweenSweeps) continue;
            targets[i].Dispose();
            targets.RemoveAt(i);
        }
    }

    /// <summary>
    /// Brings the card's copies up to date with the patches made since the last sweep. A texture that is drawn takes its own as it
    /// is bound; this is for those out of sight, which would otherwise hold them until someone looks, and it waits for the sweep
    /// so that a page out of sight does not make its mip levels again each frame while a street's signs are painted.
    /// </summary>
    void SendPatches()
    {
        while (Texture.TryTakePatched(out var texture))
        {
            if (textures.TryGetValue(texture, out var copy)) Bind(TextureUnit.Main, texture, copy.IsMipmapped);
        }
    }

    /// <summary>
    /// Copies first made from here to <see cref="EndPicture"/> are freed there: a model built for a picture is thrown away
    /// after it, and a wardrobe's worth of them would otherwise fill memory until the sweep.
    /// </summary>
    public void BeginPicture() => takingPicture = true;

    public void EndPicture()
    {
        Settle();
        takingPicture = false;
        foreach (var mesh in meshesForPicture)
        {
            if (!meshes.Remove(mesh, out var copy)) continue;
            freedSinceTrim += BytesOf(mesh);
            copy.Dispose();
        }

        foreach (var texture in texturesForPicture)
        {
            if (texture.PixelsReleased || !textures.Remove(texture, out var copy)) continue;
            freedSinceTrim += copy.Bytes;
            copy.Dispose();
        }

        meshesForPicture.Clear();
        texturesForPicture.Clear();
    }

    /// <summary>Programs first made from here to <see cref="EndCapture"/> count as made for pictures, as in <see cref="BeginPicture"/>.</summary>
    public void BeginCapture() => capturing = true;

    public void EndCapture() => capturing = false;

    /// <summary>Counts memory let go elsewhere toward asking the C library to hand its spare pages back.</summary>
    public void LetGo(long bytes) => freedSinceTrim += bytes;

    /// <summary>Frees at once the programs that are picked by their fragment shader and features.</summary>
    public void Free<T>(Func<string, Feature, T, bool> picks, T argument)
    {
        foreach (var (key, program) in programs)
        {
            if (picks(key.Fragment, key.Features, argument) && programs.Remove(key)) Dispose(program);
        }
    }

    void Dispose(ShaderProgram program)
    {
        Settle();
        if (program == current) current = null;
        freedSinceTrim += ProgramBytes;
        program.Dispose();
    }

    public ShaderProgram Use(string vertex, string fragment, Feature features = Feature.None)
    {
        if (!programs.TryGetValue((fragment, features), out var program))
        {
            Settle();
            programs[(fragment, features)] = program = new(vertex, fragment, features) { ForPictures = takingPicture || capturing };
        }

        program.LastUsed = frame;
        if (!takingPicture && !capturing) program.ForPictures = false;
        if (program == current) return program;
        Settle();
        Gl.UseProgram(program.Id);
        sent.Programs++;
        return current = program;
    }

    /// <summary>
    /// A texture already on its unit is not bound again: the window's context shares its textures with the presenter's, so the
    /// driver takes every bind as a change and works out the unit's sampling afresh at the next draw.
    /// </summary>
    public void Bind(TextureUnit unit, Texture texture, bool mipmapped)
    {
        Activate(unit);
        ref var bound = ref boundTextures[(int)unit];
        var copy = CopyOf(texture);
        var id = copy.Bind(texture, mipmapped, IsSoftware, bound);
        if (id != bound) sent.Textures++;
        bound = id;

        // The card's copy of a finished texture, or of one that takes patches, is all there is from now on, so it is never swept.
        // Copies made for a picture are thrown away after it, so none lets its pixels go in one.
        if (!takingPicture) copy.LetsPixelsGo(texture);
    }

    public static void Bind(TextureUnit unit, uint texture)
    {
        ref var bound = ref boundTextures[(int)unit];
        if (bound == texture) return;
        Settle();
        Activate(unit);
        Gl.BindTexture(Gl.Texture2D, bound = texture);
        sent.Textures++;
    }

    /// <summary>Makes the next calls bind every texture, after something else bound one or a texture was deleted.</summary>
    public static void ForgetTextures()
    {
        Settle();
        Array.Clear(boundTextures);
        activeUnit = -1;
    }

    static void Activate(TextureUnit unit)
    {
        if (activeUnit == (int)unit) return;
        activeUnit = (int)unit;
        Gl.ActiveTexture(Gl.TextureUnit0 + (uint)unit);
    }

    public RenderTarget TargetOf(RenderTexture texture) => CopyOf(texture).TargetFor(texture);

    /// <summary>A target for passing use. Callers that need several of one size at a time tell them apart by purpose.</summary>
    public RenderTarget Scratch(int width, int height, TargetPurpose purpose)
    {
        foreach (var target in targets)
        {
            if ((target.Width, target.Height, target.Purpose) != (width, height, purpose)) continue;
            target.LastUsed = frame;
            return target;
        }

        targets.Add(new(width, height, purpose) { LastUsed = frame });
        return targets[^1];
    }

    /// <param name="unchanging">
    /// The mesh never changes, as merged scenery does not: its copy may go in shared buffers, where draws with nothing changed
    /// between them go as one call. Decided when the copy is first made.
    /// </param>
    public void Draw(Mesh mesh, MeshSection section, bool unchanging = false)
    {
        CopyOf(mesh, unchanging).Draw(mesh, section);
        HandOver(section.IndexCount / 3, 1);
    }

    /// <inheritdoc cref="Draw(Mesh, MeshSection, bool)"/>
    public Patchwork PatchworkOf(Mesh mesh, MeshSection section, bool unchanging = false) => CopyOf(mesh, unchanging).PatchworkOf(mesh, section);

    /// <summary>Draws runs of the mesh, such as a <see cref="Patchwork"/> of it chose, and says how many triangles that was.</summary>
    /// <inheritdoc cref="Draw(Mesh, MeshSection, bool)"/>
    public int Draw(Mesh mesh, List<MeshSection> runs, bool unchanging = false)
    {
        var triangles = 0;
        foreach (var run in runs) triangles += run.IndexCount / 3;
        CopyOf(mesh, unchanging).Draw(mesh, runs);
        HandOver(triangles, runs.Count);
        return triangles;
    }

    /// <summary>Draws the mesh's triangles of these indices, such as a <see cref="FacingTriangles"/> gathered, in one call.</summary>
    public int Draw(Mesh mesh, ReadOnlySpan<int> indices)
    {
        CopyOf(mesh).Draw(mesh, indices);
        HandOver(indices.Length / 3, 1);
        return indices.Length / 3;
    }

    public void DrawFullScreen()
    {
        SetState(Blending.Off, Faces.Both, testsDepth: false);
        Settle();
        Gl.BindVertexArray(noVertices);
        Gl.DrawArrays(Gl.Triangles, 0, 3);
        CountCall();
    }

    /// <summary>Only what is not blended writes depth. Switches as they were are not sent again.</summary>
    public static void SetState(Blending blending, Faces faces, bool testsDepth = true, bool mirrored = false)
    {
        if (state == (blending, faces, testsDepth, mirrored)) return;
        Settle();
        state = (blending, faces, testsDepth, mirrored);
        Gl.Switch(Gl.Blend, blending != Blending.Off);
        if (blending == Blending.Alpha) Gl.BlendFuncSeparate(Gl.SourceAlpha, Gl.OneMinusSourceAlpha, Gl.One, Gl.OneMinusSourceAlpha);
        if (blending == Blending.Add) Gl.BlendFuncSeparate(Gl.SourceAlpha, Gl.One, Gl.Zero, Gl.One);
        if (blending == Blending.Premultiplied) Gl.BlendFuncSeparate(Gl.One, Gl.OneMinusSourceAlpha, Gl.One, Gl.OneMinusSourceAlpha);
        Gl.DepthMask((byte)(blending == Blending.Off ? 1 : 0));
        Gl.Switch(Gl.DepthTest, testsDepth);
        Gl.Switch(Gl.Culling, faces != Faces.Both);
        Gl.CullFace(faces == Faces.Back ? Gl.Front : Gl.Back);
        Gl.FrontFace(mirrored ? Gl.CounterClockwise : Gl.Clockwise);
    }

    /// <summary>Makes the next calls send every switch, after others may have changed them.</summary>
    public static void ForgetState()
    {
        Settle();
        (state, depthBias) = (null, null);
        ForgetTextures();
        ForgetPlacement();
    }

    /// <summary>Moves what follows away from the eye by that many steps of depth, or toward it if negative.</summary>
    public static void SetDepthBias(float steps)
    {
        if (depthBias == steps) return;
        Settle();
        depthBias = steps;
        Gl.Switch(Gl.PolygonOffsetFill, steps != 0);
        if (steps != 0) Gl.PolygonOffset(steps, steps * 2);
    }

    /// <summary>Counts a uniform handed to the driver.</summary>
    public static void CountUniform()
    {
        Settle();
        sent.Uniforms++;
    }

    static long BytesOf(Mesh mesh) => mesh.Positions.Length * (long)GpuMesh.VertexBytes + mesh.Indices.Length * sizeof(int);

    /// <summary>Hands the rest of the frame to the pixel threads, to fill while the game goes on with the next.</summary>
    public void HandOverRest()
    {
        Settle();
        if (!IsSoftware) return;
        unflushedTriangles = 0;
        Gl.Flush();
        trianglesPerPart = (int)Math.Max(FewestInAPart, (sent.Triangles - frameBegun) / PartsOfAFrame);
    }

    /// <summary>
    /// Hands over what is set up so far before a stretch of few triangles and many pixels, such as the ground: the pixel threads
    /// begin on it while the driver's thread sets up the rest, rather than finding it all in the last part of the frame.
    /// </summary>
    public void HandOverBefore()
    {
        if (!IsSoftware || unflushedTriangles < FewestBeforeAStretch) return;
        Settle();
        unflushedTriangles = 0;
        Gl.Flush();
    }

    /// <summary>Begins a frame on the screen, which <see cref="HandOverRest"/> ends.</summary>
    public void BeginFrameOnScreen() => frameBegun = sent.Triangles;

    // A software renderer does its geometry on the driver's thread, and its other threads fill no pixel until they are handed some.
    void HandOver(int triangles, int runs)
    {
        (sent.Runs, sent.Triangles) = (sent.Runs + runs, sent.Triangles + triangles);
        unflushedTriangles += triangles;
        if (!IsSoftware || unflushedTriangles < trianglesPerPart) return;
        Settle();
        unflushedTriangles = 0;
        Gl.Flush();
    }

    GpuMesh CopyOf(Mesh mesh, bool unchanging = false)
    {
        if (!meshes.TryGetValue(mesh, out var copy))
        {
            var shares = unchanging && !takingPicture && mesh.Weights.Length == 0 && mesh.Shapes.Count == 0;
            meshes[mesh] = copy = new(shares ? shared : null);
            if (takingPicture) meshesForPicture.Add(mesh);
        }

        copy.LastUsed = frame;
        return copy;
    }

    GpuTexture CopyOf(Texture texture)
    {
        if (!textures.TryGetValue(texture, out var copy))
        {
            textures[texture] = copy = new();
            if (takingPicture) texturesForPicture.Add(texture);
        }

        copy.LastUsed = frame;
        return copy;
    }
}

/// <summary>Work handed to the driver, each figure counted since the program began.</summary>
/// <param name="Calls">Calls to draw, each of which may hold several runs of triangles.</param>
/// <param name="Runs">Runs of triangles, each a stretch of one mesh's indices.</param>
/// <param name="Programs">Changes of shader program.</param>
/// <param name="Uniforms">Values sent to programs; those a program already held are not counted, for they are not sent.</param>
/// <param name="Textures">Textures bound to a unit.</param>
public record struct Handed(long Calls, long Runs, long Triangles, long Programs, long Uniforms, long Textures)
{
    public static Handed operator -(Handed after, Handed before) => new(after.Calls - before.Calls, after.Runs - before.Runs,
        after.Triangles - before.Triangles, after.Programs - before.Programs, after.Uniforms - before.Uniforms, after.Textures - before.Textures);
}

/// <summary>The graphics card's copies at one moment: meshes, textures, scratch targets and compiled programs.</summary>
public readonly record struct GpuCensus(int Meshes, long MeshBytes, int Textures, long TextureBytes, int Targets, int Programs);
