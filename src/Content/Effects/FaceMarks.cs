/*
 * Builds the templates of marks worn on a face. Blush, tears and shadow are painted as one half in
 * millimetres; Mark mirrors the half into a picture and shows it on Veil, a mesh laid over a
 * skull's face, with the script that drives it. Painted ties the picture to the mesh, so the
 * canvas size, its origin and the texture coordinates must agree with it. Sweat is a single
 * particle and Tongue a jointed chain with its own clips, and neither uses the picture or the
 * mesh.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.People;
using SkiaSharp;

namespace Chimetown.Content.Effects;

/// <summary>The flat comic marks of a face, in head space.</summary>
static class FaceMarks
{
    const int Columns = 13, Rows = 10;

    /// <summary>What a painted mark covers. Marks are painted in millimetres, with y down from the head bone.</summary>
    static readonly Rect Painted = new(-.1f, -.025f, .2f, .185f);

    public static void Register()
    {
        Assets.RegisterTemplate("Particle/Blush", () => Mark<LoveFaceHot>(cheek =>
        {
            using var glow = Painting.Brush(Color.Hex(0xFF5F7E, .7f));
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
            cheek.DrawOval(60, -21, 25, 11, glow);
            Stickers.Draw(cheek, "M45 -16L49 -26M55 -16L59 -26M65 -16L69 -26M75 -17L78 -25", Color.Hex(0xDD3355), 1.6f);
        }));
        Assets.RegisterTemplate("Particle/Namida", () => Mark<TearsScript>(cheek =>
        {
            Stickers.Draw(cheek, "M40 -37Q56 -31 74 -38Q76 -30 68 -28Q64 -16 69 -4Q68 6 59 5Q51 2 54 -8Q57 -20 52 -29Q41 -29 40 -37Z",
                Color.Hex(0x84D2FF, .9f), 0);
            Stickers.Draw(cheek, "M61 -27Q59 -16 61 -6M46 -33L51 -32", Color.White, 2);
        }));
        Assets.RegisterTemplate("Particle/FaceShadow", () => Mark<ShadowFaceScript>(brow =>
        {
            using var gloom = new SKPaint();
            // The gloom is at its strongest at 95 mm above the head bone and fades to nothing at
            // 22 mm; Clamp keeps the full strength above that.
            gloom.Shader = SKShader.CreateLinearGradient(new(0, -95), new(0, -22), [new(70, 60, 150, 170), new(70, 60, 150, 0)],
                SKShaderTileMode.Clamp);
            gloom.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
            brow.DrawRoundRect(-88, -146, 176, 130, 36, 36, gloom);
            Stickers.Draw(brow, "M6 -120V-48M18 -120V-58M30 -120V-84M44 -120V-90M58 -120V-92M72 -120V-86M86 -120V-50",
                Color.Hex(0x3A3070, .8f), 1.5f);
        }));
        Assets.RegisterTemplate("Particle/Sweat", Sweat);
        Assets.RegisterTemplate("Particle/Tongue", Tongue);
    }

    /// <summary>Paints one half of a mark, mirrors it, and drapes the picture over the face.</summary>
    static SceneObject Mark<T>(Action<SKCanvas> half) where T : FaceEffect, new()
    {
        // Painted at two pixels to the millimetre: 200 by 185 mm gives 400 by 370. The origin at
        // (200, 320) leaves 160 mm above the head bone and 25 mm below it, matching y from -.025
        // to .16.
        var picture = Texture.Paint(400, 370, canvas =>
        {
            canvas.Translate(200, 320);
            canvas.Scale(2);
            foreach (var side in (int[])[1, -1])
            {
                canvas.Save();
                canvas.Scale(side, 1);
                // Set after the mirroring, so it covers the side being painted. The gloom's
                // rectangle runs from -88 to 88 and is drawn in both passes; without the clip its
                // translucent colour would be laid down twice.
                canvas.ClipRect(new(0, -160, 100, 25));
                half(canvas);
                canvas.Restore();
            }
        });
        var paint = new Material(Shaders.Decal) { Name = "FaceMark", Texture = picture }
            .SetFloat(MaterialProperty.Pull, .008f).SetColor(MaterialProperty.Shade, new(1.3f, 1.25f, 1.15f));
        var mark = new SceneObject();
        mark.Add(new MeshRenderer { Mesh = Veil, Material = paint, CastsShadows = false, ReceivesShadows = false, MaxDistance = 15 });
        mark.Add<T>();
        return mark;
    }

    /// <summary>
    /// Made at first use and then shared by all the marks, so no mark may alter it.
    /// </summary>
    static Mesh Veil => field ??= MakeVeil();

    static Mesh MakeVeil()
    {
        var skull = new Skull(Looks.Typical(FigureKind.Schoolgirl).Face);
        var places = Enumerable.Range(0, Columns * Rows).Select(i =>
        {
            // The integer division gives the row: row 0 lies at -.025 and row 9 at .16.
            var y = Painted.Y + (Painted.Height * (i / Columns) / (Rows - 1));
            // The sheet is narrower at the bottom: half its width is .052 at the lowest row and .1
            // at y .025.
            var reach = Maths.Lerp(.052f, Painted.Width / 2, Maths.Fraction(Painted.Y, .025f, y));
            // Spreads the 13 columns evenly from -reach to reach, with column 6 on the middle
            // line.
            return new Vector2(reach * ((2f * (i % Columns) / (Columns - 1)) - 1), y);
        }).ToArray();
        // The lower left corner of each cell. The last column and the last row are left out,
        // having no neighbour to the right or above: 12 × 9 = 108 cells, two triangles each.
        var corners = Enumerable.Range(0, Columns * (Rows - 1)).Where(i => i % Columns < Columns - 1);
        var mesh = new Mesh
        {
            Positions = Array.ConvertAll(places, place => skull.OnFace(place, .003f, Vector3.One).Position),
            Uvs = Array.ConvertAll(places, place => (place - new Vector2(Painted.X, Painted.Y)) / new Vector2(Painted.Width, Painted.Height)),
            Indices = [.. corners.SelectMany(i => (int[])[i, i + 1, i + Columns, i + 1, i + Columns + 1, i + Columns])],
        };
        mesh.SmoothNormals();
        return mesh;
    }

    static SceneObject Sweat()
    {
        var drop = new SceneObject();
        drop.Add<SweatScript>();
        // One drop that lives as long as the emitter runs. At a speed of -.014 for 1.6 seconds it
        // slides about .022. The material is copied so that setting Pull leaves the shared sticker
        // unchanged.
        drop.Add(new ParticleEmitter
        {
            Material = Stickers.Drop.Copy().SetFloat(MaterialProperty.Pull, .05f), Follows = true, MaxDistance = 15,
            Rate = 0, Burst = 1, Duration = 1.6f, Life = 1.6f, Size = .05f, Speed = -.014f, ConeAngle = 0,
            SizeOverLife = [.5f, 1, 1, 1, 1], AlphaOverLife = [1, 1, 1, 1, 1, 0],
        });
        return drop;
    }

    static SceneObject Tongue()
    {
        var tongue = new SceneObject();
        var flat = new Material(Shaders.Unlit) { Name = "Tongue" };
        tongue.Transform.LocalScale = new(.5f);
        tongue.Add(new YureManager { isPlayer = false, Enabled = false });
        List<Transform> bones = [];
        List<string> paths = [];
        var link = tongue;
        foreach (var (index, joint) in TongueScript.Joints.Index())
        {
            link = link.Child($"bone{index + 1}", joint);
            new Model().Ball(Color.Hex(0xF7708A), (0, 0, .004), (.04 - (index * .002), .006, .026), sides: 12).AddTo(link);
            link.Require<MeshRenderer>().Material = flat;
            bones.Add(link.Transform);
            // Each joint hangs from the one before, so its path extends the previous one: bone1,
            // bone1/bone2 and so on. The clips find the bones by these paths.
            paths.Add(index == 0 ? link.Name : $"{paths[^1]}/{link.Name}");
        }
        var tip = link.Child("tip", new(0, 0, .011f)).Transform;
        // Pairs each bone with the next one; the empty tip gives the last bone something to point
        // to.
        foreach (var (bone, next) in bones.Zip([.. bones.Skip(1), tip]))
            bone.Owner.Add(new YureBone { child = next, radius = .003f, stiffnessForce = .002f, springForce = new(0, -.001f, 0) });
        tongue.Add(new Animator
        {
            Motions = new MotionSet().Add(Waggle("TongueUpDown", new(30, 0, 0)))
            .Add(Waggle("TongueLeftRight", new(0, 22, 0)))
        });
        tongue.Add(new TongueScript { Bones = [.. bones] });
        return tongue;

        // Skips the first bone, which stays still at the root. The first and last keys are equal,
        // so the loop has no jump, and as the bones are nested, their turns add up towards the
        // tip.
        Clip Waggle(string name, Vector3 turn) => new()
        {
            Name = name, Length = .8f, Loops = true,
            Tracks = [.. paths.Skip(1).Select(path => Track.Rotation(path, (0, turn), (.5f, -turn), (1, turn)))],
        };
    }
}
