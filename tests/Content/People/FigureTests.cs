/*
 * Builds figures, faces, hair and outfits and judges them by measuring their meshes. The tests of
 * ground contact, wind and blinking bake a skinned renderer, so they see vertices as posed, while
 * the others read meshes, materials or body measures directly. AssertSound is the shared check for
 * a mesh and its chain of far versions. Comparisons by Zip rely on both sides listing vertices or
 * renderers in the same order.
 */
using Chimetown.Content.People;
using Chimetown.Content.Wardrobe;

namespace Chimetown.Tests;

public class FigureTests : EngineTest
{
    /// <summary>
    /// Path from the figure's root to the head; renaming any joint along it breaks the lookups
    /// built on it.
    /// </summary>
    const string Head = "root/center/groove/upper body/upper body2/neck/head";

    static readonly FigureKind[] Kinds = Enum.GetValues<FigureKind>();

    [Fact]
    public void EveryKindStandsOnTheGroundAndHasTheObjectsTheGameLooksUp()
    {
        foreach (var kind in Kinds)
        {
            // Height is a factor on the kind's own height, so 1.05 also shows that a figure scaled
            // up still has its soles within 5 mm of the ground.
            var figure = Figure.Build(Looks.Typical(kind) with { Height = 1.05f });
            Assert.All(new[] { "/eyes", "/eye_R_", "/eye_L_", "/face/pupil" }, path => Assert.NotNull(figure.Find(Head + path)));
            Assert.InRange(figure.Find("Mesh/Body")!.Require<SkinnedRenderer>().Bake().Bounds.Min.Y, -.005f, .005f);
        }
    }

    [Fact]
    public void AGaleDriftsASkirtsHemAFewCentimetresDownwindAndNeverLiftsItWhileTrousersStayPut()
    {
        var girl = Figure.Build(Looks.Typical(FigureKind.Schoolgirl)).Spawn();
        var boy = Figure.Build(Looks.Typical(FigureKind.Schoolboy)).Spawn();
        var (skirt, trousers) = (girl.Find("Mesh/Body")!.Require<SkinnedRenderer>(), boy.Find("Mesh/Body")!.Require<SkinnedRenderer>());
        // The still positions are taken after a second without wind, as the baseline for the blown
        // ones.
        Seconds(1);
        var (skirtStill, trousersStill) = (skirt.Bake().Positions, trousers.Bake().Positions);

        var wind = new SceneObject("Wind").Spawn();
        wind.Add(new WindZone { Strength = 30 });
        // The quarter turn sends the wind along X, which is why drift is measured as a change in
        // X.
        wind.Transform.Rotation = Quaternion.Euler(0, 90, 0);
        Seconds(2);
        var (skirtBlown, trousersBlown) = (skirt.Bake().Positions, trousers.Bake().Positions);

        // Only the cloth that hangs from the hips moves; of that, the hem is the lowest few centimetres.
        var cloth = skirtStill.Zip(skirtBlown).Where(pair => Vector3.Distance(pair.First, pair.Second) > .001f).ToArray();
        // The hem band is set by the still positions, from the lowest vertex that moved. If no
        // vertex moved, Min throws on the empty array and the test fails here.
        var hemLevel = cloth.Min(pair => pair.First.Y) + .05f;
        // The lower bound shows that the wind acts at all, the upper one that it stays a drift: 2
        // to 6 cm for the vertex that moves farthest.
        Assert.InRange(cloth.Max(pair => pair.Second.X - pair.First.X), .02f, .06f);
        Assert.True(cloth.Max(pair => pair.Second.Y - pair.First.Y) < .004f, "no part of the skirt rises");
        Assert.True(cloth.Where(pair => pair.First.Y < hemLevel).Max(pair => pair.Second.Y - pair.First.Y) < .002f, "the hem does not lift");
        // The blazer's hem may drift; his trousers below it do not.
        Assert.All(trousersStill.Zip(trousersBlown).Where(pair => pair.First.Y < .5f), pair => Assert.True(Vector3.Distance(pair.First, pair.Second) < 1e-4f));
        var hem = girl.FindDeep("hem_R")!.Transform;
        // Measured against its parent, the hem joint must use at least half of its permitted
        // swing; the extra .05 only allows for rounding.
        Assert.InRange(Quaternion.Angle(hem.Parent!.Rotation, hem.Rotation), Hems.MostDegrees / 2, Hems.MostDegrees + .05f);
    }

    [Fact]
    public void EveryShapeOfEveryFaceMovesItVisiblyAndDiffersFromTheOthers()
    {
        foreach (var style in FaceStyle.All)
        {
            var meshes = Face.Build(style, Color.White, Color.Blue, Color.Black).GetAllInChildren<SkinnedRenderer>()
                .ConvertAll(part => part.Mesh!);
            // The order matters as well as the counts: the mesh with 19 shapes comes first, and
            // the one with 4, whose first shape is EyeSmall, second.
            Assert.Equal([19, 4], meshes.Select(mesh => mesh.Shapes.Count));
            Assert.Equal(0, meshes[1].ShapeIndex("EyeSmall"));
            foreach (var mesh in meshes)
            {
                AssertSound(mesh);
                // A shape is judged by the vertex it moves farthest, which must travel between 2
                // mm and 7 cm.
                Assert.All(mesh.Shapes, shape => Assert.InRange(shape.Offsets.Max(offset => offset.Length()), .002f, .07f));
                // The total length of its offsets serves as a shape's fingerprint, so two shapes
                // with equal totals count as the same even if they move different vertices.
                Assert.Equal(mesh.Shapes.Count, mesh.Shapes.DistinctBy(shape => shape.Offsets.Sum(offset => offset.Length())).Count());
            }
        }
    }

    [Fact]
    public void ABlinkDrivenPastShutStaysShut()
    {
        var face = Figure.Build(Looks.Typical(FigureKind.Schoolgirl)).FindDeep("face")!.Require<SkinnedRenderer>();
        // Both calls use one renderer, whose weight stays as last set, so each sets its own weight
        // before baking.
        Vector3[] At(float weight)
        {
            face.SetShapeWeight(face.Mesh!.ShapeIndex("EyeClose"), weight);
            return face.Bake().Positions;
        }

        Assert.Equal(At(100), At(150));
    }

    [Fact]
    public void EveryHaircutAndEveryOutfitOnEveryKindIsASoundMesh()
    {
        Assert.All(HairStyles.All, hair => AssertSound(hair.Mesh));
        // An outfit's mesh is made for a physique, so each pairing of outfit and kind is checked.
        Assert.All(Outfits.All, outfit => Assert.All(Kinds, kind => AssertSound(outfit.MeshFor(Physique.Of(kind)))));
    }

    [Fact]
    public void ARecipeCannotLeaveTheBodyUncovered()
    {
        var body = Physique.Of(FigureKind.Man);
        // Trousers alone leave the upper body without cloth, and the recipe is refused with an
        // exception.
        Assert.Throws<InvalidOperationException>(() => new Outfit("Half", 0, 0, t => t.Trousers(Cloth.Main)).MeshFor(body));

        var mesh = new Outfit("Short", 0, 0, t => t.Top(Cloth.Main, Level.Chest).Sleeves(Cloth.Main, 0).Trousers(Cloth.Main, Level.Hip))
            .MeshFor(body);
        var skin = mesh.Sections[(int)Slot.Skin];
        // Follows the skin section's indices to their vertices, so only vertices that a skin
        // triangle uses are judged.
        var shown = mesh.Indices.Skip(skin.FirstIndex).Take(skin.IndexCount).Select(index => mesh.Positions[index]);
        // Even with pieces cut this short, no skin may lie between 7 cm above the knee and 3 cm
        // below the neck. The limit on X leaves out the arms beyond the shoulders.
        Assert.DoesNotContain(shown, at => at.Y > body.KneeY + .07f && at.Y < body.NeckY - .03f && MathF.Abs(at.X) < body.ShoulderX + .08f);
    }

    /// <summary>Grown-ups stand clearly over the pupils of their sex, broader in the shoulder, with heads smaller for their height.</summary>
    [Theory]
    [InlineData(FigureKind.Man, FigureKind.Schoolboy)]
    [InlineData(FigureKind.Woman, FigureKind.Schoolgirl)]
    public void AdultsLookAdultBesidePupils(FigureKind adult, FigureKind pupil)
    {
        var (grown, young) = (Physique.Of(adult), Physique.Of(pupil));
        Assert.True(grown.Height > young.Height * 1.08f, $"{adult} {grown.Height:0.00} m beside {pupil} {young.Height:0.00} m");
        Assert.True(grown.ShoulderX > young.ShoulderX && grown.ChestWidth > young.ChestWidth, $"{adult} is no broader than {pupil}");
        Assert.True(HeadsTall(grown) > HeadsTall(young) + .4f, $"{adult} {HeadsTall(grown):0.0} heads, {pupil} {HeadsTall(young):0.0}");
        Assert.InRange(HeadsTall(Physique.Of(FigureKind.Child)), 3.6f, 4.6f);

        // Whatever the spread of heights, the shortest grown-up of a kind is still no shorter than the typical pupil.
        var shortest = Enumerable.Range(0, 40).Min(number => Looks.Varied(adult, number).Height) * grown.Height;
        // The smallest of forty height factors is multiplied by the kind's own height: .95 of 1.70
        // m would be 1.615 m.
        Assert.True(shortest >= young.Height, $"a {adult} of {shortest:0.00} m");
    }

    /// <summary>From the chin to the crown, the head is this share of the skull's height above its joint.</summary>
    static float HeadsTall(Physique body) => body.Height / ((Physique.SkullHeight + .04f) * body.HeadScale);

    [Fact]
    public void NoTwoOfAClassLookAlike()
    {
        // Each start gives sixteen consecutive numbers, even ones girls and odd ones boys, and no
        // pair of haircut and colour may recur among all sixteen.
        foreach (var first in new[] { 0, 16, 80 })
        {
            var pupils = Enumerable.Range(first, 16)
                .Select(number => Looks.Varied(number % 2 == 0 ? FigureKind.Schoolgirl : FigureKind.Schoolboy, number));
            Assert.Equal(16, pupils.DistinctBy(looks => (looks.Hair, looks.HairColour)).Count());
        }
    }

    [Fact]
    public void FiguresShareMeshesButNotTheirColours()
    {
        var looks = Looks.Typical(FigureKind.Schoolboy);
        var (one, other) = (Figure.Build(looks), Figure.Build(looks with { Height = .95f }));
        foreach (var (a, b) in one.GetAllInChildren<MeshRenderer>().Zip(other.GetAllInChildren<MeshRenderer>()))
        {
            // Because the mesh is one shared object, changing it through one figure would change
            // the other too; colours can differ because each figure has its own material.
            Assert.Same(a.Mesh, b.Mesh);
            Assert.NotSame(a.Material, b.Material);
        }
    }

    static void AssertSound(Mesh near)
    {
        // Less than half the triangles must remain at 100: of 1000, at most 499. A mesh with no
        // plainer version to give would fail.
        Assert.True(near.At(100).TriangleCount * 2 < near.TriangleCount, $"The far {near.Name} saves too little.");
        // Follows Far until it is null, so the far versions meet the same rules as the near mesh.
        for (var mesh = near; mesh is not null; mesh = mesh.Far)
        {
            Assert.True(mesh.Positions.All(at => at.Length() < 2.5f), $"{mesh.Name} has a stray vertex.");
            Assert.True(mesh.Normals.All(normal => MathF.Abs(normal.Length() - 1) < .01f), $"{mesh.Name} has a broken normal.");
            // Weights that do not add up to one would pull a vertex away from its place once the
            // bones move it.
            Assert.True(mesh.Weights.All(skin => MathF.Abs(Vector4.Sum(skin.Weights) - 1) < .001f), $"{mesh.Name} has a loose vertex.");
        }
    }
}
