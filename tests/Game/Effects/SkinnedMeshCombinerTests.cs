/*
 * Builds a small figure of skinned quads and checks the single renderer that SkinnedMeshCombiner
 * makes of them: its vertices, materials, bones, weights, blend shapes and far mesh. Figure
 * returns an unspawned figure with the combiner as a child. Most tests then detach the combiner,
 * move the parts under it and spawn the figure before the combiner, since the merge follows the
 * combiner's spawn and removes the source renderers. Vertices are merged in the order Body, Coat,
 * Hat, four each, which the index checks rely on.
 */
namespace Chimetown.Tests;

public sealed class SkinnedMeshCombinerTests : EngineTest
{
    /// <summary>
    /// The lower two vertices follow bone 0 and the upper two bone 1, whose bind pose undoes the
    /// chest's height of 1. Shape i moves each vertex by i + 1 along Z, so a delta tells which slot
    /// it came from: slot 1 gives 2.
    /// </summary>
    static Mesh Quad(string name, int shapes, float lift = 0)
    {
        var mesh = new Mesh
        {
            Name = name, Positions = [new(0, lift, 0), new(1, lift, 0), new(0, lift + 1, 0), new(1, lift + 1, 0)], Indices = [0, 2, 1, 1, 2, 3],
            Weights = [BoneWeights.Rigid(0), BoneWeights.Rigid(0), BoneWeights.Rigid(1), BoneWeights.Rigid(1)],
            BindPoses = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(0, -1, 0)],
        };
        for (var i = 0; i < shapes; i++)
        {
            mesh.Shapes.Add(new(SkinnedMeshCombiner.SlotPrefix + SkinnedMeshCombiner.blendshapeNames[i], [.. Enumerable.Repeat(new Vector3(0, 0, i + 1), 4)]));
        }
        return mesh;
    }

    /// <summary>A figure with a two-bone skeleton, three shown meshes and a hidden one, and the combiner beside them.</summary>
    static (SceneObject Figure, SkinnedMeshCombiner Combiner) Figure(Action<SkinnedMeshCombiner> setUp, int secondShapes = 0)
    {
        var figure = new SceneObject("Figure");
        var hips = figure.Child("hips");
        var chest = hips.Child("chest", new Vector3(0, 1, 0));
        Transform?[] bones = [hips.Transform, chest.Transform];
        var material = new Material { Name = "Cloth" };
        figure.Child("Body").Add(new SkinnedRenderer { Mesh = Quad("Body", SkinnedMeshCombiner.SlotCount), Bones = bones, Materials = [material] });
        // The bones are listed the other way round, so index 0 means the chest here. A merge that
        // copied indices without looking at the bones would bend the coat wrongly.
        figure.Child("Coat").Add(new SkinnedRenderer { Mesh = Quad("Coat", secondShapes, .1f), Bones = [chest.Transform, hips.Transform], Materials = [material] });
        figure.Child("Hat").Add(new SkinnedRenderer { Mesh = Quad("Hat", 0, 2), Bones = bones, Materials = [new Material { Name = "Felt" }] });
        var hidden = figure.Child("Spare");
        hidden.Add(new SkinnedRenderer { Mesh = Quad("Spare", 0), Bones = bones });
        // Inactive, so its mesh must stay out of the merge although its renderer is removed too.
        hidden.Active = false;
        var holder = figure.Child("Combiner");
        var combiner = new SkinnedMeshCombiner { runInAwakeInstead = false };
        // Settings are applied before the component joins its object, so they are in place before
        // it can run.
        setUp(combiner);
        holder.Add(combiner);
        return (figure, combiner);
    }

    [Fact]
    public void ThreeShownMeshesBecomeOneAndAllFourSourcesGo()
    {
        var (figure, combiner) = Figure(combiner => combiner.smRenderers = []);
        figure.Transform.Position = new Vector3(5, 0, 0);
        combiner.Owner.Transform.SetParent(null);
        // Each part is looked up under the figure before it moves. The bones stay behind in the
        // figure.
        foreach (var part in new[] { "Body", "Coat", "Hat", "Spare" }) figure.Find(part)!.Transform.SetParent(combiner.Transform);
        figure.Spawn();
        combiner.Owner.Spawn();
        Frames(2);

        Assert.Empty(figure.GetAllInChildren<SkinnedRenderer>(includeInactive: true));
        var merged = combiner.Require<SkinnedRenderer>();
        Assert.Single(combiner.Owner.GetAllInChildren<SkinnedRenderer>(includeInactive: true));
        // Three shown quads of four vertices make 12; the hidden one would make it 16. Body and
        // Coat share one material, so there are two sections and not three.
        Assert.Equal(12, merged.Mesh!.Positions.Length);
        Assert.Equal(["Cloth", "Felt"], merged.Materials.Select(material => material!.Name));
        Assert.Equal(2, merged.Mesh.SectionCount);

        // Without a root to match by name, each mesh's bones follow those of the meshes before it.
        Assert.Equal(6, merged.Bones.Length);
        Assert.Equal([0, 0, 1, 1, 2, 2, 3, 3, 4, 4, 5, 5], merged.Mesh.Weights.Select(weights => (int)weights.Bone0));

        // Every slot holds a delta for every merged vertex, and the coat, which has no shapes, does not move.
        Assert.Equal(SkinnedMeshCombiner.SlotCount, merged.Mesh.Shapes.Count);
        Assert.Equal("Facial_Blends.Blink_Left", merged.Mesh.Shapes[0].Name);
        Assert.All(merged.Mesh.Shapes, shape => Assert.Equal(12, shape.Offsets.Length));
        // These working lists are static, so anything left in them would be carried into the next
        // merge.
        Assert.Empty(SkinnedMeshCombiner.blendFrames);
        Assert.Empty(SkinnedMeshCombiner.combineInstances);
        Assert.Equal(new Vector3(0, 0, 2), merged.Mesh.Shapes[1].Offsets[0]);
        Assert.Equal(Vector3.Zero, merged.Mesh.Shapes[1].Offsets[4]);
    }

    [Fact]
    public void WithARootTheBonesAreItsTreeAndWeightsFindTheirNamesake()
    {
        var (figure, combiner) = Figure(combiner => combiner.runInAwakeInstead = true, secondShapes: 0);
        combiner.rootBoneCombine = figure.Find("hips")!.Transform;
        // With runInAwakeInstead the merge happens on waking. Keeping the object inactive while
        // the figure spawns leaves time to fill smRenderers, and activating it starts the merge.
        combiner.Owner.Active = false;
        figure.Spawn();
        combiner.smRenderers = [.. new[] { "Body", "Coat", "Hat" }.Select(part => figure.Find(part)!.Require<SkinnedRenderer>())];
        combiner.Owner.Active = true;
        Frames(1);

        var merged = combiner.Require<SkinnedRenderer>();
        Assert.Equal(["hips", "chest"], merged.Bones.Select(bone => bone!.Owner.Name));
        // The bones are matched by name to hips 0 and chest 1. The coat's own index 0 is the
        // chest, so its four entries come out as 1, 1, 0, 0 while Body and Hat keep 0, 0, 1, 1.
        Assert.Equal([0, 0, 1, 1, 1, 1, 0, 0, 0, 0, 1, 1], merged.Mesh!.Weights.Select(weights => (int)weights.Bone0));
    }

    [Fact]
    public void AMeshWithAFewNamedShapesFillsOnlyThoseSlots()
    {
        var (figure, combiner) = Figure(_ => { }, secondShapes: 0);
        var coat = figure.Find("Coat")!.Require<SkinnedRenderer>();
        // The name lacks the slot prefix that Quad adds, and must still find its slot.
        coat.Mesh!.Shapes.Add(new("Smile_Left", [.. Enumerable.Repeat(Vector3.One, 4)]));
        combiner.Owner.Transform.SetParent(null);
        foreach (var part in new[] { "Body", "Coat", "Hat" }) figure.Find(part)!.Transform.SetParent(combiner.Transform);
        figure.Spawn();
        combiner.Owner.Spawn();
        Frames(2);

        var shapes = combiner.Require<SkinnedRenderer>().Mesh!.Shapes;
        var smile = Array.IndexOf(SkinnedMeshCombiner.blendshapeNames, "Smile_Left");
        // Vertex 4 is the coat's first, after the four of the body. The slot before the smile must
        // stay zero for it, as the coat has no such shape.
        Assert.Equal(Vector3.One, shapes[smile].Offsets[4]);
        Assert.Equal(Vector3.Zero, shapes[smile - 1].Offsets[4]);
    }

    /// <summary>
    /// The count works only as a switch: 0 clears the body's shapes, while any other value leaves
    /// it all its slots. So the first row tests the ignore setting and the second a body without
    /// shapes.
    /// </summary>
    [Theory]
    [InlineData(true, 50)]
    [InlineData(false, 0)]
    public void LeavingShapesOutOrAFirstMeshWithoutAnyMergesNone(bool ignore, int firstShapes)
    {
        var (figure, combiner) = Figure(combiner => combiner.ignoreBlendshapes = ignore);
        if (firstShapes == 0) figure.Find("Body")!.Require<SkinnedRenderer>().Mesh!.Shapes.Clear();
        combiner.Owner.Transform.SetParent(null);
        foreach (var part in new[] { "Body", "Coat" }) figure.Find(part)!.Transform.SetParent(combiner.Transform);
        figure.Spawn();
        combiner.Owner.Spawn();
        Frames(2);
        Assert.Empty(combiner.Require<SkinnedRenderer>().Mesh!.Shapes);
    }

    [Fact]
    public void PartsWithAPlainerStandInMergeOneForTheDistanceToo()
    {
        var (figure, combiner) = Figure(_ => { });
        var hat = figure.Find("Hat")!.Require<SkinnedRenderer>();
        // Only the hat gets a far mesh, a single triangle of its first three vertices. Body and
        // Coat have none and go in whole, so the far mesh has 4 + 4 + 3 = 11 vertices.
        hat.Mesh!.Far = new Mesh { Positions = hat.Mesh.Positions[..3], Indices = [0, 2, 1], Weights = hat.Mesh.Weights[..3], BindPoses = hat.Mesh.BindPoses };
        combiner.Owner.Transform.SetParent(null);
        foreach (var part in new[] { "Body", "Coat", "Hat" }) figure.Find(part)!.Transform.SetParent(combiner.Transform);
        figure.Spawn();
        combiner.Owner.Spawn();
        Frames(2);

        var far = combiner.Require<SkinnedRenderer>().Mesh!.Far!;
        Assert.Equal(11, far.Positions.Length);
        Assert.Empty(far.Shapes);
        // The last vertex is the hat's third, on its second bone; after two bones each from Body
        // and Coat that is index 5.
        Assert.Equal(5, far.Weights[^1].Bone0);
    }

    [Fact]
    public void TheMergedFigureStandsWhereItsPartsStoodAndBendsWithItsBones()
    {
        var (figure, combiner) = Figure(_ => { });
        figure.Transform.Position = new Vector3(3, 0, 0);
        combiner.Owner.Transform.SetParent(null);
        foreach (var part in new[] { "Body", "Coat", "Hat" }) figure.Find(part)!.Transform.SetParent(combiner.Transform);
        figure.Spawn();
        // Baked before the combiner spawns, because the merge removes the hat's renderer. The
        // hat's vertex 3 becomes 4 + 4 + 3 = 11 in the merged mesh.
        var before = combiner.Owner.Find("Hat")!.Require<SkinnedRenderer>().Bake().Positions[3];
        combiner.Owner.Spawn();
        Frames(2);
        var merged = combiner.Require<SkinnedRenderer>();
        AssertNear(before, merged.Bake().Positions[11]);

        // Vertex 11 hangs wholly on the chest, so moving that bone one unit moves the vertex by
        // exactly as much.
        figure.Find("hips/chest")!.Transform.LocalPosition += Vector3.UnitZ;
        AssertNear(before + Vector3.UnitZ, merged.Bake().Positions[11]);
    }
}
