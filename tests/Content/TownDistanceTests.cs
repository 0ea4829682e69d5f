/*
 * Checks how the town builder treats distance: a skyline piece, drawn alone, gets a chain of ever
 * coarser meshes, while things merged into a cell keep one mesh. One site holds both kinds, and
 * ShowAll is called before the renderers are looked up by their parents' names.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.Town;

namespace Chimetown.Tests;

public class TownDistanceTests : EngineTest
{
    [Fact]
    public void WhatIsDrawnAloneIsDrawnCoarserWithDistanceAndWhatIsMergedKeepsItsOneLook()
    {
        SceneObject root = new("Town");
        TownBuilder town = new(root);
        town.Build("Site", builder =>
        {
            builder.Skyline("Wall", new Rect(0, 0, 200, 8), model => Draw(model, 60));
            // The model is drawn at x -100, yet its mesh is looked for under cell (0, 4), which
            // goes by the area given here.
            builder.Outside(new Rect(0, 300, 8, 8), model => model.At((-100, 0, 300), m => Draw(m, 2)));
        });
        town.Finish();
        root.Require<TownStreamer>().ShowAll();

        var meshes = root.GetAllInChildren<MeshRenderer>(includeInactive: true).Where(renderer => renderer.Owner.Name == "Always")
            .ToDictionary(renderer => renderer.Owner.Parent!.Name, renderer => renderer.Mesh!);
        Assert.Null(meshes["Cell (0, 4)"].Far);
        var mesh = meshes["Wall"];
        List<(float, int)> chain = [];
        // Each entry pairs the distance kept on one mesh with the triangle count of the next
        // coarser one.
        for (var far = mesh; far.Far is { } next; far = next) chain.Add((far.FarDistance, next.TriangleCount));
        Assert.True(chain.Count >= 2 && chain.Zip(chain.Skip(1)).All(pair => pair.Second.Item2 < pair.First.Item2), string.Join(", ", chain));

        // The wall keeps its corners; of the trim along its top, little is left.
        var last = mesh.At(1000);
        Assert.True(last.TriangleCount * 10 < mesh.TriangleCount, $"{last.TriangleCount} of {mesh.TriangleCount}");
        Assert.All((Vector3[])[new(0, 0, -1), new(0, 4, 1)], corner => Assert.Contains(corner, last.Positions));
        // The wall ends at x 198 and the last knob at 196.8, so losing knobs must not move this
        // bound.
        Assert.Equal(mesh.Bounds.Max.X, last.Bounds.Max.X, 3);

        // A wall along x with a row of knobs on top, as long as they need.
        static void Draw(Model model, int knobs) => model.Block(Palette.Stone, (knobs * 1.65f, 0, 0), (knobs * 3.3f, 4, 2), 0)
            .Repeat(knobs, (m, i) => m.Box(Palette.White, (2 + i * 3.3f, 4.2, 0), (.2, .2, .2)));
    }
}
