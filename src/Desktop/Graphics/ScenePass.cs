using System.Runtime.InteropServices;

namespace Chimetown.Desktop;

/// <summary>Draws a <see cref="DrawList"/> into the open target: solids, their outlines, the sky, then what is see-through.</summary>
sealed class ScenePass(Device device)
{
    const float ReferenceHeight = 720, LinePixelsAtOneMetre = 6.5f, WidestLinePixels = 1.7f, HighlightPixels = 3;
    const float HazeStart = 25, FullestHaze = .8f;

    /// <summary>Small moving things ignore casters this near, for their shadows on themselves would be a few coarse texels.</summary>
    const float SelfShadowGap = .55f, SmallSize = 4;

    /// <summary>Figures send only what faces the right way this near, in metres, and from this many triangles.</summary>
    const float FacingReach = 15;

    // Small too: a face's eyes and brows seen from behind then cost no draw at all.
    const int FewestFacing = 8;

    readonly Lamps lamps = new();
    readonly StreetlightMap streetlight = new();
    readonly SkyDome skyDome = new(device);
    readonly Lazy<Texture> ripples = new(RippleTexture.Make);
    readonly List<MeshSection> runs = [];
    readonly PatchChoosing choosing = new();
    int[] patchJobs = [];

    /// <summary>For each solid of the list collected ahead, by its place there, its patches' choice, or -1.</summary>
    int[] aheadJobs = [];

    bool choosingAhead;
    readonly FacingTriangles facing = new();
    (int Stage, Feature Program, int Group, int Kin, int Index)[] solids = [];
    readonly PaintGroups groups = new();

    /// <summary>
    /// Within a paint group, the place of the first solid of each mesh and section that may share an instanced draw: copies of one
    /// prop all over a garden are sorted together behind the nearest of them, and sent as one call.
    /// </summary>
    readonly Dictionary<(int Group, Mesh Mesh, MeshSection Section), int> kin = [];

    /// <summary>For each solid in drawing order, how many of those from it on share its instanced draw; 0 for the rest of a run.</summary>
    int[] copies = [];

    Matrix4x4[] copyMatrices = new Matrix4x4[64];
    Viewpoint view = new();
    Vector2 pictureSize;
    Daylight daylight;
    ShadowMap? shadows;
    int pass;
    bool? lampLit;

    /// <summary>Where set, counts what becomes of every triangle sent.</summary>
    public TriangleCensus? Census { get; set; }

    /// <summary>Triangles sent since this was last set to 0.</summary>
    public int Triangles { get; set; }

    /// <summary>Reads the shadow map four times for each pixel, which hides its grain.</summary>
    public bool SoftShadows { get; set; }

    /// <summary>
    /// Every lit surface reads the street lamps' map from dusk to dawn, for it is dark where no lamp reaches and while the lamps
    /// warm up: each program costs a software renderer over a megabyte, and choosing by what each thing's box touches, or by
    /// whether the lamps are on yet as the fog of late night comes down, made second sets of programs.
    /// </summary>
    bool HasStreetlight => view.Zoom > 0 && daylight.Outdoors && daylight.IsLampLit;

    /// <summary>
    /// At dusk and dawn every lit surface changes program at once, and those of the other half of the day will not be wanted for
    /// hours: they are freed before the frame makes the new ones, rather than after two minutes, so that the two sets are never
    /// held together.
    /// </summary>
    /// <remarks>
    /// The hour alone decides it, not whether the eye is indoors: otherwise each step through a door in a foggy dawn would
    /// free and make a whole set again.
    /// </remarks>
    public void BeginFrame(in Daylight daylight)
    {
        var lit = daylight.IsLampLit;
        if (lit == lampLit) return;
        lampLit = lit;
        device.Free(static (fragment, features, lit) => fragment == "Surface" && !features.HasFlag(Feature.Unlit)
            && features.HasFlag(Feature.Streetlight) != lit, lit);
    }

    bool IsFoggy => daylight.Outdoors && Atmosphere.Fog && view.Zoom > 0;

    /// <summary>
    /// The fog of late night comes down on a town already lit for the evening. Its programs mix in fog all night, none while
    /// it is clear, so that it makes no second set of them; each costs a software renderer over a megabyte.
    /// </summary>
    bool HasFogInPrograms => IsFoggy || daylight.Outdoors && (daylight.NightGlow > 0 || daylight.LampsLit) && view.Zoom > 0;

    /// <param name="evenLines">Outlines keep their full weight at any distance.</param>
    public void Draw(DrawList list, Vector2 size, in Daylight light, ShadowMap? shadowMap, bool withSky, bool evenLines = false)
    {
        (view, daylight, shadows, pictureSize) = (list.View, light, shadowMap, size);
        pass++;
        Device.ForgetPlacement();
        lamps.Gather(view, daylight);
        if (HasStreetlight)
        {
            streetlight.Update(view);
            device.Bind(TextureUnit.Streetlight, streetlight.Texture, mipmapped: false);
        }

        if (shadows is not null) Device.Bind(TextureUnit.Shadow, shadows.Texture);

        var begun = FrameSpans.Begin();
        DrawSolids(list);
        FrameSpans.End(FrameSpan.Solids, begun);
        begun = FrameSpans.Begin();
        DrawOutlines(list, size, evenLines || view.Zoom == 0);
        FrameSpans.End(FrameSpan.Outlines, begun);
        begun = FrameSpans.Begin();
        if (withSky) skyDome.Draw(Use("Sky", "Sky", SkyDome.FeaturesFor(view, daylight) | When(IsFoggy, Feature.Fog), ownFog: true), daylight, view);
        for (var i = list.SolidCount; i < list.Count; i++) DrawSurface(list[i]);
        Device.SetDepthBias(0);
        Device.Settle();
        FrameSpans.End(FrameSpan.SkyAndBlended, begun);
    }

    /// <summary>
    /// Near to far, but those that share a program go together: a change of program costs the driver much more than the
    /// pixels that a looser order draws again. Each program keeps to its stage of the list, though (<see cref="DrawList.SolidStage"/>):
    /// a thing drawn after the ground that it stands on would have the ground's pixels under it shaded for nothing. Within a
    /// program, those of one paint go together from where the nearest of them comes (<see cref="PaintGroups"/>), so that the
    /// driver is sent one call where merged scenery of one material lies in several cells. What ignores depth or blends keeps
    /// its place, and nothing passes over it. The last stage, the land and the rooms seen from outside, is few triangles over
    /// much of the screen, so what comes before it is handed to the pixel threads first.
    /// </summary>
    void DrawSolids(DrawList list)
    {
        if (solids.Length < list.SolidCount) solids = new (int, Feature, int, int, int)[list.SolidCount * 2];
        var start = 0;
        groups.Clear();
        kin.Clear();
        for (var i = 0; i <= list.SolidCount; i++)
        {
            if (i < list.SolidCount && !list[i].Look.Is(ShaderTraits.OnTop | ShaderTraits.Additive | ShaderTraits.SeeThrough))
            {
                var (stage, program) = (DrawList.SolidStage(list[i]), FeaturesOf(list[i]));
                var group = groups.FirstOf(list[i], stage, (int)program, i);
                solids[i] = (stage, program, group, KinOf(list[i], program, group, i), i);
                continue;
            }

            solids.AsSpan(start, i - start).Sort();
            groups.Clear();
            kin.Clear();
            if (i < list.SolidCount) solids[i] = (DrawList.SolidStage(list[i]), FeaturesOf(list[i]), i, i, i);
            start = i + 1;
        }

        var order = solids.AsSpan(0, list.SolidCount);
        CountCopies(list, order);

        // Unless they were begun while the frame before was being finished, the patches are chosen in the order drawn, by the
        // helpers while the draws before them are sent. A copy drawn with others sends its whole section.
        if (patchJobs.Length < order.Length) patchJobs = new int[order.Length * 2];
        if (choosingAhead)
        {
            for (var k = 0; k < order.Length; k++) patchJobs[k] = aheadJobs[order[k].Index];
        }
        else
        {
            for (var k = 0; k < order.Length; k++) patchJobs[k] = copies[k] == 1 ? AddPatchJob(list[order[k].Index]) : -1;
            choosing.Start(view);
        }

        choosingAhead = false;
        for (var k = 0; k < order.Length; k++)
        {
            if (order[k].Stage == DrawList.BehindStage && (k == 0 || order[k - 1].Stage != DrawList.BehindStage)) device.HandOverBefore();
            if (copies[k] == 1)
            {
                DrawSurface(list[order[k].Index], order[k].Program, patchJobs[k]);
                continue;
            }

            // Chosen ahead, their patches must still be taken before the pass ends.
            for (var j = k; j < k + copies[k]; j++)
            {
                if (patchJobs[j] >= 0) _ = choosing.Take(patchJobs[j]);
            }

            DrawCopies(list, order.Slice(k, copies[k]));
            k += copies[k] - 1;
        }
        choosing.Finish();
    }

    /// <summary>
    /// What a call costs Mesa's software driver on its own thread, in corners shaded: in the park with 340 props, drawing every
    /// copy of each mesh in one call saved 220 calls and shaded 40,000 more corners, at the same time on that thread.
    /// </summary>
    const float CallInCorners = 180;

    /// <summary>Corners the driver shades for each triangle sent whole, and the share of them that the patches facing the eye keep.</summary>
    const float CornersPerTriangle = 1.5f, PatchesKeep = .7f;

    /// <summary>
    /// Whether so many copies of a section are cheaper in one call, each sending all its triangles, than one by one, each sending
    /// only the patches that face the eye: small props repeated many times are; large ones seldom.
    /// </summary>
    static bool IsWorthOneCall(int count, int triangles)
    {
        var corners = triangles * CornersPerTriangle;
        return count > 1 && CallInCorners + count * corners < count * (CallInCorners + corners * PatchesKeep);
    }

    /// <summary>The place of the first solid of the same group, mesh and section, where it may be drawn as one copy of many.</summary>
    int KinOf(in DrawItem item, Feature program, int group, int place)
    {
        if (!SharesDraws(item, program)) return place;
        ref var first = ref CollectionsMarshal.GetValueRefOrAddDefault(kin, (group, item.Mesh, item.Section), out var known);
        if (!known) first = place;
        return first;
    }

    /// <summary>
    /// A mesh that keeps its shape, whose draw sends nothing of its own but its matrix: no lamps chosen by where it stands, no
    /// gap in its own shadow by its size, no beam or water of its own.
    /// </summary>
    bool SharesDraws(in DrawItem item, Feature program) =>
        item.IsRigid && !item.Look.Is(ShaderTraits.Shaft | ShaderTraits.Water) && !program.HasFlag(Feature.Lamps) && ShadowGapOf(item) == 0;

    /// <summary>
    /// Marks, at the first solid of each run of the same stage, program, group and kin, the run's length where one call is worth
    /// it. A solid that shares no draws is its own kin, so its run is itself.
    /// </summary>
    void CountCopies(DrawList list, ReadOnlySpan<(int Stage, Feature Program, int Group, int Kin, int Index)> order)
    {
        if (copies.Length < order.Length) copies = new int[order.Length * 2];
        for (var k = 0; k < order.Length;)
        {
            var end = k + 1;
            while (end < order.Length && (order[end].Stage, order[end].Program, order[end].Group, order[end].Kin)
                   == (order[k].Stage, order[k].Program, order[k].Group, order[k].Kin)) end++;
            var run = end - k;
            var worth = run > 1 && IsWorthOneCall(run, list[order[k].Index].Section.IndexCount / 3);
            for (var j = k; j < end; j++) copies[j] = !worth ? 1 : j == k ? run : 0;
            k = end;
        }
    }

    /// <summary>Copies of one mesh in one paint, as one instanced call.</summary>
    void DrawCopies(DrawList list, ReadOnlySpan<(int Stage, Feature Program, int Group, int Kin, int Index)> run)
    {
        ref readonly var item = ref list[run[0].Index];
        var program = Prepare(item, run[0].Program);
        if (copyMatrices.Length < run.Length) copyMatrices = new Matrix4x4[Math.Max(run.Length, copyMatrices.Length * 2)];
        for (var i = 0; i < run.Length; i++) copyMatrices[i] = list[run[i].Index].Matrix;
        SendPaint(program, item);
        Triangles += device.DrawPlaced(item.Mesh, item.Section, copyMatrices.AsSpan(0, run.Length), item.IsStatic);
        if (Census is null) return;
        foreach (var copy in run) Census.Count(list[copy.Index], view, pictureSize, list[copy.Index].Mesh.Indices, null, outline: false);
    }

    /// <summary>
    /// Lets the helpers begin on the patches of the list's solids now, before its pass, which must be the next one drawn. While
    /// the game's thread waits for the driver to take in the frame before, they have the list's patches ready for its first draws.
    /// </summary>
    public void ChooseAhead(DrawList list)
    {
        ForgetAhead();
        view = list.View;
        if (aheadJobs.Length < list.SolidCount) aheadJobs = new int[list.SolidCount * 2];
        for (var i = 0; i < list.SolidCount; i++) aheadJobs[i] = AddPatchJob(list[i]);
        choosing.Start(view);
        choosingAhead = true;
    }

    /// <summary>The list collected ahead is not the one to be drawn next after all.</summary>
    public void ForgetAhead()
    {
        if (!choosingAhead) return;
        choosing.Abandon();
        choosingAhead = false;
    }

    int AddPatchJob(in DrawItem item) =>
        IsWorthPatching(item) ? choosing.Add(device.PatchworkOf(item.Mesh, item.Section, item.IsStatic), item.Matrix, item.Look.Is(ShaderTraits.TwoSided)) : -1;

    void DrawSurface(in DrawItem item) => DrawSurface(item, FeaturesOf(item));

    /// <param name="features">Those of <see cref="FeaturesOf"/>, worked out beforehand.</param>
    /// <param name="patchJob">Where the item's patches are being chosen already, which of the pass's choices it is.</param>
    void DrawSurface(in DrawItem item, Feature features, int patchJob = -1)
    {
        var look = item.Look;
        if (look.Is(ShaderTraits.Shaft))
        {
            DrawShaft(item);
            return;
        }

        var inPatches = IsWorthPatching(item);
        var runs = this.runs;
        if (inPatches)
        {
            var begun = FrameSpans.Begin();
            if (patchJob >= 0) runs = choosing.Take(patchJob);
            else device.PatchworkOf(item.Mesh, item.Section, item.IsStatic).Select(view, item.Matrix, look.Is(ShaderTraits.TwoSided), runs);
            FrameSpans.End(FrameSpan.Patches, begun);
        }

        var gathered = !inPatches && IsWorthFacing(item, outline: false);
        if (gathered) facing.Choose(item.Mesh, item.Section, item.Matrix, item.Mirrored, view.ViewProjection, pictureSize, null, pass);
        if (inPatches ? runs.Count == 0 : gathered && facing.Count == 0) return;

        var program = Prepare(item, features);
        Send(program, item, inPatches ? runs : null, gathered);
        if (Census is null) return;
        if (gathered) Census.Count(item, view, pictureSize, facing.Indices, Gathered(), outline: false);
        else Census.Count(item, view, pictureSize, inPatches ? Census.SortedOf(item.Mesh, item.Section) : item.Mesh.Indices, inPatches ? runs : null, outline: false);
    }

    /// <summary>The surface program for the item, with all that its draw sends but the mesh, its matrix and its paint.</summary>
    ShaderProgram Prepare(in DrawItem item, Feature features)
    {
        var look = item.Look;
        var glow = GlowOf(look);
        var program = Use("Surface", look.Is(ShaderTraits.Water) ? "Water" : "Surface", features);
        if (look.Is(ShaderTraits.Water | ShaderTraits.Snow)) device.Bind(TextureUnit.Extra, ripples.Value, mipmapped: true);
        else if ((look.Ramp ?? daylight.SoftRamp) is { } ramp) device.Bind(TextureUnit.Extra, ramp, mipmapped: false);
        if (look.Is(ShaderTraits.Water)) program.Set(Uniform.SunPlace, daylight.ToSun.Y > 0 ? daylight.ToSun : daylight.ToLight, 0);
        if (features.HasFlag(Feature.Lamps))
        {
            lamps.Choose(item.Bounds);
            lamps.SendChosen(program);
        }

        program.Set(Uniform.ShadowShape, new Vector4(ShadowMap.TexelMetres, daylight.ShadowStrength, ShadowGapOf(item), 0));
        program.Set(Uniform.ShadeTint, look.Shade);
        program.Set(Uniform.Finish, look.Finish);
        program.Set(Uniform.Glow, glow);
        program.Set(Uniform.Portrait, new Vector4(look.Sheen, look.Pull, 0, 0));

        var blending = look.Is(ShaderTraits.Additive) ? Blending.Add : look.Is(ShaderTraits.SeeThrough) ? Blending.Alpha : Blending.Off;
        Device.SetState(blending, look.Is(ShaderTraits.TwoSided) ? Faces.Both : Faces.Front, !look.Is(ShaderTraits.OnTop), item.Mirrored);
        Device.SetDepthBias(look.Is(ShaderTraits.Decal) ? -1 : 0);
        return program;
    }

    static float ShadowGapOf(in DrawItem item) =>
        !item.IsStatic && item.Bounds.Size.Y < SmallSize && item.Bounds.Size.XZ.Length() < SmallSize * 1.5f ? SelfShadowGap : 0;

    /// <summary>
    /// A lamp's beam, glowing on what lies behind it: see <see cref="Shaders.LightShaft"/>. Only the cone's far wall is drawn, at
    /// twice the light, which looks the same as both walls from outside and from within, and shades half the pixels: the concert's
    /// beams were a fifth of its frame's.
    /// </summary>
    void DrawShaft(in DrawItem item)
    {
        var program = Use("Shaft", "Shaft", Feature.None);
        program.Set(Uniform.Shaft, item.Look.Shaft * new Vector4(1, 1, BothWalls, 1));
        Device.SetState(Blending.Add, Faces.Back, testsDepth: true, item.Mirrored);
        Device.SetDepthBias(0);
        Send(program, item);
        Census?.Count(item, view, pictureSize, item.Mesh.Indices, null, outline: false);
    }

    /// <summary>A beam's far wall stands in for both of its walls.</summary>
    const float BothWalls = 2;

    /// <summary>What <see cref="facing"/> gathered, as one run for the census.</summary>
    List<MeshSection> Gathered()
    {
        runs.Clear();
        runs.Add(new(0, facing.Count));
        return runs;
    }

    /// <summary>A figure near the lens, whose triangles face every way in one run, and about half of them the wrong way for each pass.</summary>
    bool IsWorthFacing(in DrawItem item, bool outline) =>
        !item.IsRigid && !item.IsStatic && item.Distance < FacingReach && item.Section.IndexCount >= FewestFacing * 3
        && (outline || !item.Look.Is(ShaderTraits.TwoSided));

    /// <summary>Meshes that keep their shape, placed without stretching, and whose triangles may be drawn in any order.</summary>
    bool IsWorthPatching(in DrawItem item) =>
        item.IsRigid && view.Zoom > 0 && item.Section.IndexCount >= Patchwork.FewestTriangles * 3 && item.Look.DrawsInAnyOrder
        && Patchwork.Suits(item.Matrix);

    /// <summary>What picks the item's program, with <see cref="Feature.None"/> for water, which has one of its own.</summary>
    Feature FeaturesOf(in DrawItem item) =>
        item.Look.Is(ShaderTraits.Water) ? Feature.None : SurfaceFeatures(item) | When(GlowOf(item.Look) != Vector4.Zero, Feature.Glowing);

    Feature SurfaceFeatures(in DrawItem item)
    {
        var look = item.Look;
        var features = PaintFeatures(item)
            | When(look.Is(ShaderTraits.Cutout), Feature.Cutout)
            | When(look.Is(ShaderTraits.SeeThrough), Feature.Blended)
            | When(look.Is(ShaderTraits.Additive), Feature.Additive)
            | When(look.Sheen > 0 && item.Texture is not null, Feature.Sheen)
            | When(look.Pull > 0, Feature.Pulled);
        if (look.Is(ShaderTraits.Unlit)) return features | Feature.Unlit;
        var shadowed = item.ReceivesShadows && shadows is not null && shadows.Covers(item.Bounds);
        return features
            | When(look.Is(ShaderTraits.Snow), Feature.Snow)
            | When((look.Ramp ?? daylight.SoftRamp) is not null && !look.Is(ShaderTraits.Snow), Feature.Ramp)
            | When(look.Finish.Y > 0 || look.Finish.Z > 0, Feature.Shiny)
            | When(shadowed, Feature.Shadowed)
            | When(shadowed && SoftShadows, Feature.SoftShadows)
            | When(HasStreetlight, Feature.Streetlight)
            | lamps.Choose(item.Bounds);
    }

    Vector4 GlowOf(MaterialLook look)
    {
        var night = look.NightGlow.A * daylight.NightGlow;
        return new(look.Emission.Rgb + look.NightGlow.Rgb * night, night);
    }

    void DrawOutlines(DrawList list, Vector2 size, bool even)
    {
        var scale = MathF.Max(size.Y / ReferenceHeight, .7f);
        var trianglesLeft = Quality.OutlineTriangles;
        for (var i = 0; i < list.SolidCount; i++)
        {
            ref readonly var item = ref list[i];
            if (item.Highlight is { } highlight)
            {
                DrawOutline(item, highlight, new(2 / size.X, 2 / size.Y, float.MaxValue, HighlightPixels * scale));
                continue;
            }

            var fade = even ? 1 : Maths.Fraction(Quality.OutlineDistance, Quality.OutlineDistance * .7f, item.Distance / MathF.Max(view.Zoom, 1));
            var weight = item.Look.OutlineWeight * fade * scale;
            if (weight <= 0 || (trianglesLeft <= 0 && !even)) continue;
            trianglesLeft -= item.Section.IndexCount / 3;
            var atOneMetre = even ? float.MaxValue : LinePixelsAtOneMetre * view.Zoom * weight;
            DrawOutline(item, item.Look.OutlineColor, new(2 / size.X, 2 / size.Y, atOneMetre, WidestLinePixels * weight));
        }
    }

    void DrawOutline(in DrawItem item, Color ink, Vector4 pen)
    {
        var program = Use("Outline", "Outline", PaintFeatures(item));
        program.Set(Uniform.Ink, ink);
        program.Set(Uniform.Pen, pen);
        Device.SetState(Blending.Off, Faces.Back, mirrored: item.Mirrored);

        // The inside of a two-sided surface lies at the very depth of its outline, and must win.
        Device.SetDepthBias(item.Look.Is(ShaderTraits.TwoSided) ? HighlightPixels : 0);
        var gathered = IsWorthFacing(item, outline: true);
        if (gathered) facing.Choose(item.Mesh, item.Section, item.Matrix, item.Mirrored, view.ViewProjection, pictureSize, pen, pass);
        if (gathered && facing.Count == 0) return;

        Send(program, item, gathered: gathered);
        if (gathered) Census?.Count(item, view, pictureSize, facing.Indices, Gathered(), outline: true);
        else Census?.Count(item, view, pictureSize, item.Mesh.Indices, null, outline: true);
    }

    /// <param name="chosen">Only these runs of it.</param>
    /// <param name="gathered">Only the triangles that <see cref="facing"/> gathered.</param>
    void Send(ShaderProgram program, in DrawItem item, List<MeshSection>? chosen = null, bool gathered = false)
    {
        SendPaint(program, item);

        // The surface program reads its placement from the corners; the others from uniforms.
        if (program.Uses(Uniform.Model))
        {
            program.Set(Uniform.Model, item.Matrix);
            program.Set(Uniform.NormalMatrix, DrawItem.NormalMatrixOf(item.Matrix));
        }
        else Device.Place(item.Matrix);
        if (gathered)
        {
            Triangles += device.Draw(item.Mesh, facing.Indices.AsSpan(0, facing.Count));
            return;
        }

        if (chosen is not null)
        {
            Triangles += device.Draw(item.Mesh, chosen, item.IsStatic);
            return;
        }

        device.Draw(item.Mesh, item.Section, item.IsStatic);
        Triangles += item.Section.IndexCount / 3;
    }

    /// <summary>What the item's draw sends besides its mesh and its matrix, and all copies drawn with it share.</summary>
    void SendPaint(ShaderProgram program, in DrawItem item)
    {
        if (item.Texture is { } texture) device.Bind(TextureUnit.Main, texture, mipmapped: true);
        program.Set(Uniform.Tint, item.Tint);
        program.Set(Uniform.Tiling, item.Look.Tiling);
        program.Set(Uniform.HueShift, item.Look.HueShift);
    }

    /// <param name="ownFog">The sky fades into the fog by its own measure, rather than by distance, and is given it only when out.</param>
    ShaderProgram Use(string vertex, string fragment, Feature features, bool ownFog = false)
    {
        var program = device.Use(vertex, fragment, features | When(!ownFog && HasFogInPrograms, Feature.Fog));
        if (program.Pass == pass) return program;
        program.Pass = pass;
        program.Set(Uniform.ViewProjection, view.ViewProjection);
        program.Set(Uniform.Eye, view.Position, Clock.Time);
        program.Set(Uniform.ToSun, daylight.ToLight, daylight.NightGlow);
        program.Set(Uniform.LitColor, daylight.Lit, 1);
        program.Set(Uniform.ShadeColor, daylight.Shade, 1);
        program.Set(Uniform.Zenith, daylight.Sky.Zenith);
        program.Set(Uniform.Horizon, daylight.Sky.Horizon.Rgb, daylight.Outdoors ? FullestHaze : 0);
        if (shadows is not null) program.Set(Uniform.ShadowMatrix, shadows.Matrix);
        program.Set(Uniform.StreetlightFrame, streetlight.Frame);
        SendAir(program);
        return program;
    }

    void SendAir(ShaderProgram program)
    {
        var fog = IsFoggy ? Ramp(Atmosphere.FogStart, Atmosphere.FogEnd) : Vector2.Zero;
        var haze = Ramp(HazeStart, Atmosphere.HazeDistance);
        program.Set(Uniform.FogColor, daylight.FogColor);
        program.Set(Uniform.FogRange, new Vector4(fog, haze.X, haze.Y));
    }

    /// <summary>Slope and offset of the line that is 0 at the start and 1 at the end.</summary>
    static Vector2 Ramp(float start, float end) => new Vector2(1, -start) / MathF.Max(end - start, .01f);

    static Feature PaintFeatures(in DrawItem item) =>
        When(item.Texture is not null, Feature.Textured) | When(item.Look.Is(ShaderTraits.Hue), Feature.Hue);

    static Feature When(bool condition, Feature feature) => condition ? feature : Feature.None;
}
