/*
 * Pictures one small outdoor scene many times over, to exercise different rendering paths. Draw
 * builds the yard once and keeps it throughout: first each sky, then fog, two screen overlays, a
 * second camera and finally a set of specially dressed objects. Each step before the last undoes
 * what would show in later pictures, so the order of the calls matters.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.People;
using Chimetown.Content.Screens;

namespace Chimetown.Workbench;

/// <summary>The yard under each sky and through each of the renderer's less common paths.</summary>
static class YardSheet
{
    [Sheet("yard")]
    static void Draw(Studio studio)
    {
        using var sheet = studio.Sheet("yard", 480, 270);
        var yard = Yard.Build();
        // Ninety frames of 1/30 s let the scene run for three seconds before the first picture.
        Stage.Frames(90);
        // Going backwards leaves the first named mood in force, and all the later pictures are
        // taken under it.
        foreach (var mood in SkyMood.Names.Reverse())
        {
            Atmosphere.Pose(mood);
            sheet.Snap(mood);
        }

        Weather(sheet);
        Overlay(sheet, "hue, pictures of objects", Icons);
        Overlay(sheet, "iris", screen => screen.Shape(null, Color.Black).Fill().Material =
            new Material(Shaders.UiIris).SetFloat(MaterialProperty.Progress, .45f));

        var inset = yard.Owner.Child("Inset", new(1.9f, 1.4f, -1.6f)).Add(new Camera { Area = new(.6f, .05f, .36f, .5f), Order = 1, FieldOfView = 35 });
        sheet.Snap("second camera");
        // Left enabled, the inset would also appear in the picture of the samples.
        inset.Enabled = false;

        AddSamples(yard.Owner);
        sheet.Snap("dyed, glossy, glass, mirrored, selected, stroke");
    }

    /// <summary>
    /// Overcast and fog are switched off again afterwards, so the overlays and samples are drawn in
    /// clear air.
    /// </summary>
    static void Weather(ContactSheet sheet)
    {
        (Atmosphere.Fog, Atmosphere.FogColor, Atmosphere.FogEnd) = (true, Palette.Silver, 30);
        Atmosphere.Sky.SetFloat(Atmosphere.SkyOvercast, 1);
        sheet.Snap("overcast and fog");
        Atmosphere.Sky.SetFloat(Atmosphere.SkyOvercast, 0);
        Atmosphere.Fog = false;
    }

    /// <summary>
    /// The screen is filled before it is spawned and destroyed after its picture, so two overlays
    /// never share a frame.
    /// </summary>
    static void Overlay(ContactSheet sheet, string label, Action<Widget> fill)
    {
        var screen = Kit.Screen(label);
        fill(screen);
        screen.Owner.Spawn();
        sheet.Snap(label);
        screen.Owner.DestroyNow();
    }

    static void Icons(Widget screen)
    {
        var row = screen.Panel(1200).Row();
        row.Image(Pictures.Of("yard/crate", () => YardScenery.Crate().ToObject()), 270, 270);
        row.Image(Pictures.Of("yard/cottage", () => YardScenery.Cottage().ToObject(), new() { Yaw = 210 }), 270, 270);
        var girl = Pictures.Of("yard/girl", () => Figure.Build(Looks.Typical(FigureKind.Schoolgirl)));
        row.Image(girl, 270, 270);
        // The same picture as its neighbour, with only the hue material added, so the shift can be
        // judged side by side.
        row.Image(girl, 270, 270).Material = new Material(Shaders.UiHue).SetFloat(MaterialProperty.Hue, .4f);
    }

    static void AddSamples(SceneObject root)
    {
        Action<MeshRenderer>[] samples =
        [
            ball => ball.Material = new Material(Shaders.DyedOutlined).SetFloat(MaterialProperty.Hue, .35f),
            ball => ball.OwnMaterial().SetFloat(MaterialProperty.Gloss, .8f).SetFloat(MaterialProperty.Rim, .2f),
            ball => ball.Material = new(Shaders.SeeThrough) { Color = Palette.Ice.WithAlpha(.5f) },
            ball => ball.Transform.LocalScale = new(-1, 1.5f, .5f),
            ball => ball.Highlight = Color.Red,
        ];
        foreach (var (i, dress) in samples.Index())
        {
            var ball = root.Adopt(YardScenery.BeachBall().ToObject());
            // Spaces the balls .8 apart along x: -1.8, -1, -.2, .6 and 1.4, in the order of the
            // samples.
            ball.Transform.Position = new(i * .8f - 1.8f, 1.6f, -4.2f);
            dress(ball.Require<MeshRenderer>());
        }

        root.Child("Stroke").Add(new Stroke
        {
            Points = [new(-2, 2.3f, -4), new(-1, 2.8f, -4), new(0, 2.4f, -4), new(1.6f, 3, -4)], Width = .08f, EndColor = Color.Red,
        });
    }
}
