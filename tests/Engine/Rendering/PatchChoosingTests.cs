using Chimetown.Content.Modelling;

namespace Chimetown.Tests;

public class PatchChoosingTests : RenderingTest
{
    /// <summary>
    /// A field of boxes, some placed as modelled and some turned and moved, chosen pass after pass from eyes that move and turn:
    /// the helpers' choices are those the game's thread would make itself, whichever of them makes each, and in passes that
    /// follow one another with other views. Every third pass is abandoned before its draws, as when the list chosen ahead is
    /// not drawn after all, and the pass after it is still chosen right.
    /// </summary>
    [Fact]
    public void ChoicesMadeByTheHelpersAreThoseOfTheViewOfTheirOwnPass()
    {
        var field = new Model().Repeat(20, (m, i) => m.Repeat(20, (_, j) => m.Box(Palette.Red, (i * 3 - 30, .5, j * 3 - 10), (1, 1, 1), bevel: 0)));
        var mesh = field.ToMesh().Mesh;
        Patchwork patchwork = new(mesh, mesh.Section(0), new int[mesh.Indices.Length]);
        Matrix4x4[] placings = [Matrix4x4.Identity, Matrix4x4.CreateRotationY(.7f) * Matrix4x4.CreateTranslation(5, 0, 20), Matrix4x4.CreateTranslation(-40, 0, 0)];
        PatchChoosing choosing = new();
        List<MeshSection> expected = [];

        for (var pass = 0; pass < 40; pass++)
        {
            Eye.Transform.Position = new(pass % 7 * 4 - 12, 1.6f + pass % 3, pass % 5 * 6 - 20);
            Eye.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(pass * .5f, 0, 0);
            var view = Eye.Viewpoint;
            var jobs = Enumerable.Range(0, 30).Select(k => choosing.Add(patchwork, placings[k % placings.Length], twoSided: k % 4 == 0)).ToArray();
            choosing.Start(view);
            if (pass % 3 == 2)
            {
                choosing.Abandon();
                continue;
            }

            for (var k = 0; k < jobs.Length; k++)
            {
                patchwork.Select(view, placings[k % placings.Length], k % 4 == 0, expected);
                Assert.Equal(expected, choosing.Take(jobs[k]));
            }

            choosing.Finish();
        }
    }
}
