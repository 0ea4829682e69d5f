/*
 * Registers what the model editor needs and builds its scene on request. Build makes three
 * separate roots: the studio with its camera and sky, the gizmo's object, and a holder that
 * carries the scene component with the canvas beneath it. The sky is an ordinary mesh hung on the
 * camera, so it has to share a layer the camera draws and lie within its far distance.
 */
using Chimetown.Content.EditorModels;

namespace Chimetown.Content.Screens;

/// <summary>
/// The model editor's scene "ModelBuild": a bright studio high over the town with its own camera, light and sky, the grid's root,
/// the root the shapes go under, and the canvas the layouts are put on. The gizmo is the build mode's, copied in.
/// </summary>
public static class ModelEditorScene
{
    static readonly Color SkyTop = Color.Hex(0x8EC5EE), SkyHorizon = Color.Hex(0xEAF4FB), SkyBelow = Color.Hex(0xDCE3E8);

    public static void Register()
    {
        PrimitiveModels.Register();
        ModelMaterials.Register();
        Scenes.Register(EditorModelScene.SceneName, Build);
        // A function is registered, so neither the material nor the cell picture is made during
        // Register.
        Assets.Register(EditorGrid.MaterialPath, static () => new Material(Shaders.UnlitSeeThrough) { Name = "GridLine", Color = Color.White, Texture = EditorGrid.CellPicture() });
        ModelEditorLayouts.Register();
        ModelEditorLists.Register();
    }

    static void Build(Scene scene)
    {
        var root = new SceneObject("EditorModel_Root");
        root.Transform.Position = EditorModelScene.StudioPlace;
        root.Child("InstantiateRoot");
        root.Child("GridRoot").Layer = GameDefine.EDITOR_MODEL_LAYER;
        var eye = root.Child("EditorSceneCamera", new Vector3(0, 3.2f, -7.5f));
        eye.Transform.LocalEulerAngles = new(18, 0, 0);
        // The mask lets through the editor's layer and the gizmo's, so an object put on any other
        // layer is not drawn by this camera. Far has to stay above the sky ball's radius of 900,
        // or the sky would be cut away.
        eye.Add(new Camera
        {
            FieldOfView = 50, Near = .1f, Far = 1200, Mask = 1 << GameDefine.EDITOR_MODEL_LAYER | 1 << Layers.Gizmo, Backdrop = Backdrop.Color,
            BackdropColor = SkyHorizon, StudioLight = true, KeyAndFill = true, Order = 15,
        });
        // As a child of the camera the ball moves with it, so its surface stays 900 away however
        // far the camera travels.
        var sky = eye.Child("Sky");
        sky.Layer = GameDefine.EDITOR_MODEL_LAYER;
        sky.Add(new MeshRenderer { Mesh = SkyDome(), Material = new Material(Shaders.Unlit) { Name = "StudioSky" }, CastsShadows = false, ReceivesShadows = false });

        var gizmo = new SceneObject("EditorSystem");
        gizmo.Add<EditorSystem>();
        var holder = new SceneObject("EditorModelScene");
        var canvas = Kit.Screen("BuildSystemCanvas", ScreenOrder.Editor);
        // The canvas goes under the holder before the scene component is added, and enters the
        // scene with it, which is why it is not added by itself below.
        canvas.Transform.SetParent(holder.Transform, false);
        holder.Add<EditorModelScene>();

        scene.Add(root);
        scene.Add(gizmo);
        scene.Add(holder);
    }

    /// <summary>A ball round the camera, seen from inside: blue overhead paling to the horizon, a soft grey below.</summary>
    static Mesh SkyDome()
    {
        // The loops run to Rings and Segments inclusive, giving 13 × 25 = 325 points. The last
        // point of a ring repeats the first, so the triangles can use the next index without
        // wrapping round.
        const int Rings = 12, Segments = 24;
        const float Radius = 900;
        List<Vector3> positions = [];
        List<PackedColor> colours = [];
        for (var ring = 0; ring <= Rings; ring++)
        {
            var height = MathF.Cos(ring * MathF.PI / Rings);
            var across = MathF.Sin(ring * MathF.PI / Rings);
            // Both halves start from SkyHorizon at height 0, so no seam shows there. The power of
            // .6 brings the blue in early: at height .5 the mix is already about .66. Below, the
            // mix is full from height -.25 down, so the ring at -.26 and those under it are plain
            // SkyBelow.
            Color colour = height >= 0 ? Color.Lerp(SkyHorizon, SkyTop, MathF.Pow(height, .6f)) : Color.Lerp(SkyHorizon, SkyBelow, MathF.Min(1, -height * 4));
            for (var segment = 0; segment <= Segments; segment++)
            {
                var angle = segment * MathF.Tau / Segments;
                positions.Add(new Vector3(MathF.Cos(angle) * across, height, MathF.Sin(angle) * across) * Radius);
                colours.Add(colour);
            }
        }

        List<int> indices = [];
        for (var ring = 0; ring < Rings; ring++)
        {
            for (var segment = 0; segment < Segments; segment++)
            {
                // a is a point on this ring and b the one straight below it: for ring 1, segment 0
                // they are 25 and 50. The order of the corners decides which side the triangles
                // face, and must suit a viewer inside the ball.
                var a = (ring * (Segments + 1)) + segment;
                var b = a + Segments + 1;
                indices.AddRange([a, a + 1, b, a + 1, b + 1, b]);
            }
        }

        // The normals point to the middle, where the camera is. The radius is never zero, so each
        // point can be normalized.
        var normals = positions.ConvertAll(static point => -point.Normalized);
        return new Mesh
        {
            Name = "StudioSky", Positions = [.. positions], Normals = [.. normals], Uvs = new Vector2[positions.Count], Colors = [.. colours],
            Indices = [.. indices],
        };
    }
}
