/*
 * Holds a table of ready-made models and turns an entry into the two things a published model
 * needs: its file and its picture. Json writes the parts through the editor's own data class and
 * parser, while Preview is a small software renderer that ends in a PNG. Preview first poses all
 * the parts to learn their bounds, then fits them to the picture, fills a depth buffer triangle by
 * triangle through Triangle, and finally halves the result. Both methods ask the caller, through a
 * function, to resolve texture names, and neither changes the table.
 */
using System.Text;

namespace Chimetown.Content.EditorModels;

/// <summary>
/// The models that the town's friends published before the player arrives, each built of the editor's shapes as a player would
/// build it, some wearing the seeded textures, with a preview drawn here by a small painter of the shapes' own meshes.
/// </summary>
public static class ModelSeeds
{
    /// <summary>One shape of a seed: which, where, turned and sized how, and the seeded texture it wears, if any.</summary>
    public readonly record struct Part(EDITOR_MODEL_TYPE Shape, Vector3 At, Vector3 Turn, Vector3 Size, string? Texture = null);

    /// <summary>
    /// Author runs from 0 to 3 in the table. The last three values of an entry are likes, collects
    /// and age in days, so 48, 21, 12 means 48 likes, 21 collects and twelve days. The entries go
    /// from oldest to newest.
    /// </summary>
    public sealed record Seed(int Author, string Name, Part[] Parts, int Likes, int Collects, double DaysAgo);

    /// <summary>
    /// Keeps the table short: position comes first, then size, then the optional texture and turn.
    /// Part takes turn before size, so the order changes here. Turns are in degrees.
    /// </summary>
    static Part P(EDITOR_MODEL_TYPE shape, float x, float y, float z, float sx, float sy, float sz, string? texture = null, float tx = 0, float ty = 0, float tz = 0) =>
        new(shape, new(x, y, z), new(tx, ty, tz), new(sx, sy, sz), texture);

    const EDITOR_MODEL_TYPE Cube = EDITOR_MODEL_TYPE.CUBE, Cone = EDITOR_MODEL_TYPE.CONE, Cylinder = EDITOR_MODEL_TYPE.CYLINDER, Sphere = EDITOR_MODEL_TYPE.SPHERE,
        Capsule = EDITOR_MODEL_TYPE.CAPSULE, Torus = EDITOR_MODEL_TYPE.TORUS, Dome = EDITOR_MODEL_TYPE.HEMISPHERE, Chamfer = EDITOR_MODEL_TYPE.CHAMFERBOX,
        Fin = EDITOR_MODEL_TYPE.TRIANGLE_PLANE, Disc = EDITOR_MODEL_TYPE.CIRCULAR_PLANE, Tetra = EDITOR_MODEL_TYPE.TETRAHEDRON;

    /// <summary>
    /// These names are handed to the callers' lookup functions as they stand, so they must match
    /// the names under which the seeded textures are known.
    /// </summary>
    const string Red = "朱红漆", Leaves = "绿树冠", Gold = "金黄", Stripes = "蓝白条纹", Wood = "木纹板", Brick = "红砖墙", Waves = "海浪", Night = "月亮和云";

    /// <summary>
    /// Heights are along y, and the front is towards -z, which is why noses, doors and windows have
    /// a negative z. No size may be 0 in any direction, since Preview divides by it; flat shapes
    /// therefore use 1 for their third size. Discs that serve as ground are turned by tx: 90 to lie
    /// flat.
    /// </summary>
    public static readonly Seed[] Seeds =
    [
        new(0, "雪人", [
            P(Sphere, 0, .45f, 0, .9f, .9f, .9f), P(Sphere, 0, 1.15f, 0, .65f, .65f, .65f), P(Sphere, 0, 1.7f, 0, .48f, .48f, .48f),
            P(Cone, 0, 1.68f, -.3f, .1f, .3f, .1f, Red, tx: -90), P(Sphere, -.1f, 1.8f, -.21f, .07f, .07f, .07f, Night), P(Sphere, .1f, 1.8f, -.21f, .07f, .07f, .07f, Night),
            P(Torus, 0, 1.42f, 0, .95f, .5f, .95f, Stripes), P(Cylinder, 0, 2.02f, 0, .34f, .3f, .34f, Stripes), P(Cylinder, 0, 1.88f, 0, .5f, .04f, .5f, Stripes),
        ], 48, 21, 12),
        new(1, "红灯笼", [
            P(Sphere, 0, 1.2f, 0, .8f, .95f, .8f, Red), P(Cylinder, 0, 1.72f, 0, .42f, .1f, .42f, Wood), P(Cylinder, 0, .68f, 0, .42f, .1f, .42f, Wood),
            P(Torus, 0, 1.86f, 0, .2f, .3f, .2f, Wood, tx: 90), P(Cone, 0, .42f, 0, .16f, .4f, .16f, Gold, tx: 180),
            P(Cylinder, 0, 1.2f, 0, .82f, .06f, .82f, Gold),
        ], 35, 18, 10.5),
        new(2, "邮筒", [
            P(Cylinder, 0, .8f, 0, .6f, 1.1f, .6f, Red), P(Dome, 0, 1.42f, 0, .62f, .5f, .62f, Red), P(Cube, 0, 1.12f, -.3f, .34f, .05f, .04f, Night),
            P(Chamfer, 0, .12f, 0, .72f, .24f, .72f, Wood), P(Cube, 0, .7f, -.31f, .2f, .24f, .02f, Gold),
        ], 22, 9, 9),
        new(3, "鸟居", [
            P(Cylinder, -.8f, 1, 0, .16f, 2, .16f, Red), P(Cylinder, .8f, 1, 0, .16f, 2, .16f, Red), P(Chamfer, 0, 2.08f, 0, 2.4f, .16f, .26f, Night),
            P(Cube, 0, 1.62f, 0, 1.9f, .12f, .16f, Red), P(Cube, 0, 1.86f, -.02f, .26f, .34f, .06f, Wood),
            P(Cube, -.8f, .08f, 0, .26f, .16f, .26f, Night), P(Cube, .8f, .08f, 0, .26f, .16f, .26f, Night),
        ], 61, 30, 8),
        new(0, "大树", [
            P(Cylinder, 0, .7f, 0, .3f, 1.4f, .3f, Wood), P(Sphere, 0, 1.8f, 0, 1.3f, 1.1f, 1.3f, Leaves), P(Sphere, -.45f, 1.5f, -.15f, .8f, .7f, .8f, Leaves),
            P(Sphere, .45f, 1.55f, .1f, .85f, .75f, .85f, Leaves), P(Sphere, .1f, 2.35f, 0, .7f, .6f, .7f, Leaves), P(Disc, 0, .01f, 0, 1.6f, 1.6f, 1, Leaves, tx: 90),
        ], 27, 14, 7),
        new(1, "桌椅一套", [
            P(Chamfer, 0, .75f, 0, 1.4f, .1f, .9f, Wood), P(Cylinder, -.6f, .36f, -.35f, .08f, .72f, .08f, Wood), P(Cylinder, .6f, .36f, -.35f, .08f, .72f, .08f, Wood),
            P(Cylinder, -.6f, .36f, .35f, .08f, .72f, .08f, Wood), P(Cylinder, .6f, .36f, .35f, .08f, .72f, .08f, Wood),
            P(Cylinder, -1.05f, .45f, 0, .46f, .08f, .46f, Red), P(Cylinder, -1.05f, .21f, 0, .1f, .42f, .1f, Wood),
            P(Cylinder, 1.05f, .45f, 0, .46f, .08f, .46f, Red), P(Cylinder, 1.05f, .21f, 0, .1f, .42f, .1f, Wood),
            P(Cylinder, .2f, .86f, 0, .16f, .12f, .16f, Stripes), P(Dome, -.25f, .82f, .1f, .3f, .16f, .3f, Gold),
        ], 18, 11, 6.5),
        new(2, "火箭", [
            P(Cylinder, 0, 1.3f, 0, .7f, 1.6f, .7f), P(Cone, 0, 2.5f, 0, .7f, .8f, .7f, Red), P(Sphere, 0, 1.65f, -.3f, .3f, .3f, .14f, Waves),
            P(Torus, 0, 1.65f, -.32f, .42f, .42f, .3f, Gold, tx: 90), P(Fin, -.45f, .6f, 0, .6f, .8f, 1, Red, ty: 90),
            P(Fin, .45f, .6f, 0, .6f, .8f, 1, Red, ty: 90), P(Fin, 0, .6f, .45f, .6f, .8f, 1, Red),
            P(Cone, 0, .3f, 0, .5f, .4f, .5f, Gold, tx: 180), P(Cylinder, 0, .95f, 0, .72f, .12f, .72f, Stripes),
        ], 73, 40, 5),
        new(3, "小房子", [
            P(Cube, 0, .6f, 0, 1.6f, 1.2f, 1.2f, Brick), P(Cube, 0, 1.45f, 0, .88f, .88f, 1.3f, Red, tz: 45), P(Cube, 0, .42f, -.61f, .36f, .7f, .04f, Wood),
            P(Cube, -.5f, .78f, -.61f, .3f, .3f, .04f, Night), P(Cube, .5f, .78f, -.61f, .3f, .3f, .04f, Night), P(Cube, .45f, 1.85f, .2f, .18f, .5f, .18f, Brick),
        ], 39, 25, 4.5),
        new(0, "红蘑菇", [
            P(Cylinder, 0, .4f, 0, .36f, .8f, .36f), P(Dome, 0, .95f, 0, 1.3f, 1, 1.3f, Red), P(Sphere, .25f, 1.12f, -.35f, .16f, .1f, .16f),
            P(Sphere, -.3f, 1.1f, -.25f, .2f, .12f, .2f), P(Sphere, 0, 1.2f, .1f, .22f, .12f, .22f), P(Sphere, .4f, 1.02f, .25f, .14f, .1f, .14f),
            P(Disc, 0, .01f, 0, 1.2f, 1.2f, 1, Leaves, tx: 90),
        ], 30, 16, 4),
        new(1, "小帆船", [
            P(Chamfer, 0, .3f, 0, 1.8f, .4f, .7f, Wood), P(Cube, .95f, .35f, 0, .42f, .42f, .5f, Wood, ty: 45), P(Cylinder, 0, 1.2f, 0, .07f, 1.6f, .07f, Wood),
            P(Fin, .35f, 1.2f, 0, .7f, 1.3f, 1, Stripes), P(Fin, -.05f, 1.95f, 0, .3f, .2f, 1, Red, tz: -90),
            P(Disc, 0, .05f, 0, 3, 3, 1, Waves, tx: 90),
        ], 25, 12, 3.5),
        new(2, "路灯", [
            P(Cylinder, 0, 1.2f, 0, .12f, 2.4f, .12f, Night), P(Sphere, 0, 2.5f, 0, .42f, .42f, .42f, Gold), P(Dome, 0, 2.68f, 0, .56f, .4f, .56f, Night),
            P(Cylinder, 0, .08f, 0, .4f, .16f, .4f, Night), P(Torus, 0, 2.3f, 0, .4f, .4f, .4f, Night),
        ], 15, 8, 3),
        new(3, "冰淇淋", [
            P(Cone, 0, .5f, 0, .5f, 1, .5f, Gold, tx: 180), P(Sphere, 0, 1.12f, 0, .55f, .5f, .55f, Red), P(Sphere, 0, 1.5f, 0, .48f, .44f, .48f),
            P(Sphere, 0, 1.84f, 0, .4f, .38f, .4f, Leaves), P(Sphere, .02f, 2.08f, 0, .14f, .14f, .14f, Red),
        ], 57, 33, 2.5),
        new(0, "长椅", [
            P(Chamfer, 0, .46f, 0, 1.8f, .08f, .2f, Wood), P(Chamfer, 0, .46f, .22f, 1.8f, .08f, .2f, Wood), P(Chamfer, 0, .8f, .36f, 1.8f, .2f, .06f, Wood, tx: -12),
            P(Cube, -.75f, .22f, .12f, .1f, .44f, .5f, Night), P(Cube, .75f, .22f, .12f, .1f, .44f, .5f, Night),
            P(Cube, -.75f, .62f, .3f, .08f, .4f, .08f, Night), P(Cube, .75f, .62f, .3f, .08f, .4f, .08f, Night),
        ], 12, 6, 2),
        new(1, "金字塔", [
            P(Tetra, 0, .9f, 0, 2.4f, 1.9f, 2.4f, Gold), P(Cube, 0, .05f, 0, 2.8f, .1f, 2.8f, Wood), P(Capsule, 1.5f, .5f, -1, .3f, .8f, .3f, Leaves),
            P(Sphere, 1.5f, 1.05f, -1, .6f, .4f, .6f, Leaves),
        ], 20, 10, 1.5),
    ];

    /// <summary>A seed's file, as the editor writes it: every part posed under the model's root, its texture a collected one.</summary>
    public static byte[] Json(Seed seed, Func<string, int> texturePublishId)
    {
        EditorModeData data = new() { mItemName = seed.Name };
        foreach (var part in seed.Parts)
        {
            // Texture type and id go together: a plain part gets NONE and 0, a textured one
            // COLLECT and the id from the caller. The function is called once per textured part
            // and not once per name, so the snowman asks six times for three names.
            data.mModelMessage.Add(new()
            {
                mResName = Assets.LastPart(GameDefine.MODEL_PATH_DIC[part.Shape]), mLocalPosition = part.At, mLocalEulerAngles = part.Turn, mLocalScale = part.Size,
                mTextureType = part.Texture is null ? TEXTURECELLDATATYPE.NONE : TEXTURECELLDATATYPE.COLLECT,
                mId = part.Texture is null ? 0 : texturePublishId(part.Texture),
            });
        }

        // Encoding.UTF8.GetBytes adds no byte order mark, so the file begins directly with the
        // JSON.
        return Encoding.UTF8.GetBytes(EditorModelParser.ToJson(data));
    }

    /// <summary>
    /// The size of the working picture, twice that of the result. Both must stay even for the
    /// halving at the end, and pixel (x, y) is found at y * Width + x in both buffers.
    /// </summary>
    const int Width = 256, Height = 144;
    static readonly Color Clay = Color.Hex(0xF2E6D4), Sky = Color.Hex(0xBFE3F5), Floor = Color.Hex(0xFFF4E2), Shade = Color.Hex(0x9AA6D6);
    /// <summary>
    /// Points towards the light: left, up and to the front. It is in the model's own space, not the
    /// viewer's, so it must be compared with normals that haven't been through the view.
    /// </summary>
    static readonly Vector3 Light = Vector3.Normalize(new(-.5f, .8f, -.45f));

    /// <summary>
    /// The model's preview, 128 × 72 like the editor's: the shapes seen a little from above and to the side, in two-tone light over
    /// a soft sky, drawn at twice the size and halved.
    /// </summary>
    public static byte[] Preview(Seed seed, Func<string, Texture?> texture)
    {
        // Seen from the front (the -z side, which faces whoever places the model), a little from above and from the left.
        var view = Quaternion.Euler(20, -30, 0).Inverted;
        List<(Vector3[] Points, Vector3[] Normals, Vector2[] Uvs, int[] Indices, Texture? Picture)> shapes = [];
        // Starts inside out so that the first point sets both corners. A seed needs at least one
        // part, or the bounds stay that way.
        Vector3 low = new(float.MaxValue), high = new(float.MinValue);
        foreach (var part in seed.Parts)
        {
            var mesh = PrimitiveModels.MeshOf(part.Shape);
            var turn = Quaternion.Euler(part.Turn);
            var points = new Vector3[mesh.Positions.Length];
            var normals = new Vector3[mesh.Positions.Length];
            for (var i = 0; i < points.Length; i++)
            {
                // The order counts: size first, then turn, then position, and the view last.
                // Sizing after turning would skew a turned part.
                points[i] = view * (part.At + turn * (mesh.Positions[i] * part.Size));
                // Dividing by the size keeps a normal upright on a stretched surface: at size (2,
                // 1, 1) the normal (1, 1, 0) becomes (.5, 1, 0) before it is brought back to
                // length 1. The view is left out because Light is in the model's space.
                normals[i] = Vector3.Normalize(turn * (mesh.Normals[i] / part.Size));
                (low, high) = (Vector3.Min(low, points[i]), Vector3.Max(high, points[i]));
            }

            // The function may return null, and the part is then drawn in clay like one without a
            // texture.
            shapes.Add((points, normals, mesh.Uvs, mesh.Indices, part.Texture is null ? null : texture(part.Texture)));
        }

        var size = high - low;
        // The smaller of the two scales, so the model fits both ways with 8 percent of margin on
        // each side. For a model 2 by 2 in view, the width allows 107.5 and the height 60.5, so
        // 60.5 is used.
        var scale = MathF.Min(Width * .84f / size.X, Height * .84f / size.Y);
        var centre = (low + high) / 2;
        var colours = new Color[Width * Height];
        // Holds the nearest z painted so far at each pixel. It starts at the largest float, so
        // whatever comes first is nearer.
        var depth = new float[Width * Height];
        for (var y = 0; y < Height; y++)
        {
            // Row 0 is the bottom of the scene: it gets the Floor colour, and Screen likewise puts
            // greater heights on greater rows.
            var sky = Color.Lerp(Floor, Sky, (float)y / Height);
            for (var x = 0; x < Width; x++) (colours[(y * Width) + x], depth[(y * Width) + x]) = (sky, float.MaxValue);
        }

        // A parallel projection: z is dropped, so distance doesn't shrink anything, and the middle
        // of the bounds lands on pixel (128, 72).
        Vector2 Screen(Vector3 p) => new(((p.X - centre.X) * scale) + (Width / 2f), ((p.Y - centre.Y) * scale) + (Height / 2f));
        foreach (var (points, normals, uvs, indices, picture) in shapes)
        {
            // Three indices in a row make a triangle, so their number must be a multiple of three.
            for (var t = 0; t < indices.Length; t += 3)
                Triangle(points, normals, uvs, indices[t], indices[t + 1], indices[t + 2], picture, Screen, colours, depth);
        }

        Texture preview = new(Width / 2, Height / 2) { Smooth = false };
        for (var y = 0; y < Height / 2; y++)
        {
            for (var x = 0; x < Width / 2; x++)
            {
                // Averages a block of four pixels, which smooths the edges. Result pixel (3, 2)
                // takes columns 6 and 7 of rows 4 and 5.
                var sum = colours[(2 * y * Width) + (2 * x)] + colours[(2 * y * Width) + (2 * x) + 1] + colours[(((2 * y) + 1) * Width) + (2 * x)]
                    + colours[(((2 * y) + 1) * Width) + (2 * x) + 1];
                // Alpha is set to 1 because the sums and the shading may have changed it along
                // with the colour.
                preview[x, y] = (sum * .25f) with { A = 1 };
            }
        }

        return preview.EncodePng();
    }

    /// <summary>
    /// Fills one triangle into the shared colours and depth arrays, both of which it changes.
    /// Triangles may come in any order, as the depth test settles what is in front.
    /// </summary>
    static void Triangle(Vector3[] points, Vector3[] normals, Vector2[] uvs, int a, int b, int c, Texture? picture, Func<Vector3, Vector2> screen, Color[] colours,
        float[] depth)
    {
        var (pa, pb, pc) = (screen(points[a]), screen(points[b]), screen(points[c]));
        // Twice the area, with a sign that depends on which way round the corners run. The sign
        // isn't used to drop triangles, so flat shapes show from both sides.
        var area = Cross(pb - pa, pc - pa);
        // A triangle seen edge-on covers nothing, and the weights below would be divided by almost
        // zero.
        if (MathF.Abs(area) < 1e-6f) return;
        // The box round the triangle, cut to the picture so that the array indices stay in range.
        // A triangle wholly outside gives a minimum above the maximum, and the loops don't run.
        var (minX, maxX) = ((int)MathF.Max(0, MathF.Floor(MathF.Min(pa.X, MathF.Min(pb.X, pc.X)))), (int)MathF.Min(Width - 1, MathF.Ceiling(MathF.Max(pa.X, MathF.Max(pb.X, pc.X)))));
        var (minY, maxY) = ((int)MathF.Max(0, MathF.Floor(MathF.Min(pa.Y, MathF.Min(pb.Y, pc.Y)))), (int)MathF.Min(Height - 1, MathF.Ceiling(MathF.Max(pa.Y, MathF.Max(pb.Y, pc.Y)))));
        for (var y = minY; y <= maxY; y++)
        {
            for (var x = minX; x <= maxX; x++)
            {
                Vector2 p = new(x + .5f, y + .5f);
                // The share of each corner at the pixel's centre, adding up to 1. For corners (0,
                // 0), (4, 0) and (0, 4) the area is 16, and the point (.5, .5) gets .75, .125 and
                // .125. Dividing by the signed area makes the shares positive inside for either
                // winding.
                var (wa, wb, wc) = (Cross(pb - p, pc - p) / area, Cross(pc - p, pa - p) / area, Cross(pa - p, pb - p) / area);
                // A weight of exactly 0 counts as inside, so neighbouring triangles leave no crack
                // along a shared edge.
                if (wa < 0 || wb < 0 || wc < 0) continue;
                var z = (wa * points[a].Z) + (wb * points[b].Z) + (wc * points[c].Z);
                var at = (y * Width) + x;
                // Smaller z is nearer. At equal depth the earlier triangle stays, so parts listed
                // first win where surfaces coincide.
                if (z >= depth[at]) continue;
                depth[at] = z;
                // A mix of unit normals is shorter than 1 when they differ, so it needs
                // normalising before it is compared with the light.
                var normal = Vector3.Normalize((wa * normals[a]) + (wb * normals[b]) + (wc * normals[c]));
                var surface = Clay;
                if (picture is not null && uvs.Length > 0)
                {
                    var uv = (wa * uvs[a]) + (wb * uvs[b]) + (wc * uvs[c]);
                    // Only the fraction counts, so the texture repeats: 1.25 and -.75 both give
                    // .25. The clamp catches a tiny negative value whose fraction rounds up to 1
                    // and would point one texel past the end.
                    var texel = (Color)picture[Math.Clamp((int)((uv.X - MathF.Floor(uv.X)) * picture.Width), 0, picture.Width - 1),
                        Math.Clamp((int)((uv.Y - MathF.Floor(uv.Y)) * picture.Height), 0, picture.Height - 1)];
                    // Where the texture is at least half transparent the clay shows instead, so
                    // the shape has no holes.
                    if (texel.A > .5f) surface = texel;
                }

                // Two tones: lit, or a cool shade that is never black; the world's light is fixed for pictures.
                var lit = Vector3.Dot(normal, Light);
                // Fully lit keeps the surface colour, and a lit value just above .05 keeps about
                // 92 percent. Everything else, including faces turned away, is darkened to 72
                // percent and moved a quarter of the way to Shade.
                colours[at] = lit > .05f ? surface * (.92f + (.08f * lit)) : Color.Lerp(surface * .72f, Shade, .25f);
            }
        }
    }

    /// <summary>
    /// The z part of the cross product: (1, 0) and (0, 1) give 1, swapped they give -1, and
    /// parallel vectors give 0.
    /// </summary>
    static float Cross(Vector2 u, Vector2 v) => (u.X * v.Y) - (u.Y * v.X);
}
