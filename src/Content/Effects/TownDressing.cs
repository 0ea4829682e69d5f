using Chimetown.Content.Modelling;
using Chimetown.Content.Town;
using static Chimetown.Content.Modelling.Palette;

namespace Chimetown.Content.Effects;

/// <summary>
/// The small moving touches of the town: the promenade fountain's falling water and rippling basin with its lamps at nightfall,
/// steam over the bathtubs at home, a swinging sale sign before the weapon shop, a paper-plane whirligig in the playground,
/// fireflies about the camera at night, and the main camera's screen-effect hook.
/// </summary>
public static class TownDressing
{
    static readonly Vector3 Fountain = new(384, 4.02f, 200);

    // The fountain's shape: the basin's water and the rim of the upper dish that the water falls from.
    const float BasinRadius = 4.58f, BasinLevel = .37f, DishRadius = 2.12f, DishLevel = 1.98f;
    const int RippleFrames = 12;

    public static void Add(Scene scene, SystemManager _)
    {
        var dressing = scene.Add("TownDressing");
        FountainWater(dressing);
        Steam(dressing, Plots.BoyHome.Mark((6.7, .5, -5.1), 0).Position);
        Steam(dressing, Plots.GirlHome.Mark((-5.5, .5, -6.93), 0).Position);
        SaleSign(dressing);
        MergedGreeter.Add(dressing, Fountain + new Vector3(-3.4f, 0, -7.4f), 160);
        PaperPlanes.Add(dressing);
        Fireflies(dressing);
        if (scene.GetAll<Camera>() is [var camera, ..]) camera.Owner.Add<PostEffect>();
    }

    static void FountainWater(SceneObject parent)
    {
        var fountain = parent.Child("FountainWater", Fountain);
        fountain.Add(new PrettyObject { backgroundColor = Aqua, textColor = Navy, fontSize = 14 });

        // The basin ripples as a flip-book; a mirror finish would stand in where the drawing interface can shade it.
        var ripples = RippleTextures();
        if (parent.Scene?.GetAll<MaterialManager>() is [var materials, ..]) materials.WaterTextures = ripples;
        var basin = fountain.Child("Basin", Vector3.Up * BasinLevel);
        var flipBook = basin.Add(new MeshRenderer
        {
            Mesh = Disc(BasinRadius, 24, 3), CastsShadows = false,
            Material = new Material(Shaders.SeeThrough) { Name = "FountainRipples", Texture = ripples[0], Color = Sky.WithAlpha(.8f) },
        });
        basin.Add(new WaterAnim2 { fps = 10 });
        var mirror = fountain.Child("Mirror", Vector3.Up * (BasinLevel + .004f)).Add(new MeshRenderer
        {
            Mesh = Disc(BasinRadius, 24, 1), CastsShadows = false, Enabled = true,
            Material = new Material(Shaders.Water) { Name = "FountainMirror" },
        });
        mirror.Material!.SetColor("_TopColor", Aqua);
        flipBook.Enabled = false;
        fountain.Add(new OpenGLCheck { renderers = [mirror], terrains = [flipBook] });

        // A thin sheet of water round the upper dish, sliding down.
        fountain.Child("Fall").Add(new MeshRenderer
        {
            Mesh = Band(DishRadius, DishLevel, DishRadius + .22f, BasinLevel + .02f, 24), CastsShadows = false,
            Material = new Material(Shaders.UnlitSeeThrough) { Name = "FountainFall", Texture = FallTexture(), TextureScale = new(6, 1) },
        }).Owner.Add(new AnimatedUVs { speedY = .9f });

        var lamps = fountain.Child("NightLamps");
        for (var i = 0; i < 8; i++)
        {
            var at = Quaternion.Euler(0, (i * 45) + 22.5f, 0) * (Vector3.Forward * 3.6f);
            lamps.Adopt(new Model().Ball(Lemon.Glowing, default, .09f).Disc(White, (0, -.06, 0), .12f, .03f).ToObject($"Lamp{i}"))
                .Transform.LocalPosition = at + (Vector3.Up * (BasinLevel + .08f));
        }
        lamps.Add<AddNightLight>();
    }

    // Fireflies that drift about wherever the camera goes after dark; the night lights switch them with the lamps.
    static void Fireflies(SceneObject parent)
    {
        var swarm = parent.Child("Fireflies");
        swarm.Add(new FollowTarget { mTargetType = FollowTarget.targetType.Camera });
        swarm.Add<AddNightLight>();
        swarm.Add(new ParticleEmitter
        {
            Material = ParticleLooks.Glow, Rate = 5, Life = (2.5f, 4), Speed = (.05f, .2f), Size = (.05f, .09f), Shape = EmitterShape.Ball,
            Radius = 6, Flutter = .35f, Palette = [Lime, Lemon, Lime.Lightened(.3f)], AlphaOverLife = [0, 1, .4f, 1, 0], StartsFull = true,
        });
    }

    static void Steam(SceneObject parent, Vector3 at) => parent.Child("BathSteam", at).Add(new YugePos { AutoMake = true, YugeFuro = true, RemoveTime = true, FarClip70 = true });

    // A board that sways on its chain, always turned to whoever looks at it.
    static void SaleSign(SceneObject parent)
    {
        var shop = Plots.WeaponShop;
        var sign = parent.Child("ToySaleSign", shop.ToWorld((0, 0, (shop.Depth / 2) + 2.2f)) + (Vector3.Up * 2.6f));
        sign.Adopt(new Model().Extrude(Yellow, Outline.Star(.42f), .05f, (0, 0, -.03))
            .Sign("特价", Crimson, White, (0, 0, .03), (.5, .22), bothSides: true).ToObject("Board"));
        sign.Add(new BillBoardRotate { reverse = true, loop = false, RotateV = 12, speed = .25f });
    }

    /// <summary>Rings spreading from a few drops, one picture per step of the loop.</summary>
    static Texture[] RippleTextures()
    {
        Vector2[] drops = [new(.3f, .35f), new(.72f, .6f), new(.45f, .82f)];
        var frames = new Texture[RippleFrames];
        for (var frame = 0; frame < RippleFrames; frame++)
        {
            var phase = frame / (float)RippleFrames;
            frames[frame] = Texture.Compute($"FountainRipples{frame}", 64, uv =>
            {
                var light = 0f;
                foreach (var drop in drops)
                {
                    var d = Vector2.Distance(uv, drop);
                    light += MathF.Max(0, MathF.Sin((d * 28 - (phase * MathF.Tau)) % MathF.Tau)) * MathF.Max(0, 1 - (d * 2.2f));
                }
                return Color.Lerp(Aqua, White, MathF.Min(1, light)) with { A = .55f + (.4f * MathF.Min(1, light)) };
            });
            frames[frame].Repeats = true;
        }
        return frames;
    }

    static Texture FallTexture()
    {
        var fall = Texture.Compute("FountainFall", 64, uv =>
        {
            var streak = .5f + (.5f * MathF.Sin((uv.X * MathF.Tau * 5) + (MathF.Sin(uv.Y * MathF.Tau) * 1.2f)));
            return Color.Lerp(Ice, White, streak) with { A = .25f + (.45f * streak) };
        });
        fall.Repeats = true;
        return fall;
    }

    /// <summary>A flat round face looking up, its picture repeated <paramref name="tiles"/> times across.</summary>
    static Mesh Disc(float radius, int sides, float tiles)
    {
        var positions = new Vector3[sides + 1];
        var uvs = new Vector2[sides + 1];
        var indices = new int[sides * 3];
        uvs[0] = new(tiles / 2, tiles / 2);
        for (var i = 0; i < sides; i++)
        {
            var angle = i * MathF.Tau / sides;
            var (x, z) = (MathF.Sin(angle), MathF.Cos(angle));
            positions[i + 1] = new(x * radius, 0, z * radius);
            uvs[i + 1] = new((x + 1) * tiles / 2, (z + 1) * tiles / 2);
            (indices[i * 3], indices[(i * 3) + 1], indices[(i * 3) + 2]) = (0, i + 1, ((i + 1) % sides) + 1);
        }
        var mesh = new Mesh { Name = "WaterDisc", Positions = positions, Uvs = uvs, Indices = indices };
        mesh.SmoothNormals();
        return mesh;
    }

    /// <summary>An open ring of a sheet between two circles, seen from both sides.</summary>
    static Mesh Band(float topRadius, float top, float footRadius, float foot, int sides)
    {
        var positions = new Vector3[(sides + 1) * 2];
        var uvs = new Vector2[positions.Length];
        var indices = new List<int>();
        for (var i = 0; i <= sides; i++)
        {
            var angle = i * MathF.Tau / sides;
            var (x, z) = (MathF.Sin(angle), MathF.Cos(angle));
            positions[i * 2] = new(x * topRadius, top, z * topRadius);
            positions[(i * 2) + 1] = new(x * footRadius, foot, z * footRadius);
            (uvs[i * 2], uvs[(i * 2) + 1]) = (new(i / (float)sides, 0), new(i / (float)sides, 1));
            if (i == sides) continue;
            var (a, b, c, d) = (i * 2, (i * 2) + 1, (i * 2) + 2, (i * 2) + 3);
            indices.AddRange([a, c, b, b, c, d, a, b, c, b, d, c]);
        }
        var mesh = new Mesh { Name = "WaterFall", Positions = positions, Uvs = uvs, Indices = [.. indices] };
        mesh.SmoothNormals();
        return mesh;
    }
}
