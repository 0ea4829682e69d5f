namespace Chimetown.Game.ModelEditor;

/// <summary>
/// The ground grid: 501 lines each way a unit apart over 500 units square, grey but for the two black lines through the middle.
/// It is one mesh, made once, lying at the height of the shapes' root.
/// </summary>
public sealed class EditorGrid : Component
{
    public const string MaterialPath = "NewResources/Shader/GridLine";
    public const string CameraPositionProperty = "_CameraPosition";

    /// <summary>How wide a line is drawn, in units: the centre lines twice as wide as the rest.</summary>
    const float LineWidth = .025f, CentreWidth = .06f;

    static readonly Color Grey = new(.5f, .5f, .5f), Black = Color.Black;

    public Transform? mGenerateCenter;
    public readonly List<Vector3> mGridVertex = [];
    public Material? mLineMaterial;
    public bool mActive = true;

    MeshRenderer? lines;
    Vector3 lastCamera = new(float.NaN);

    public void init()
    {
        mGenerateCenter = EditorModelScene.Current?.mGridRoot ?? Scenes.Find("GridRoot")?.Transform;
        mLineMaterial = Assets.Load<Material>(MaterialPath);
    }

    /// <summary>Sets the grid at the shapes' height and makes its lines.</summary>
    public void updateGenerateGrid()
    {
        if (mGenerateCenter is null) init();
        if (mGenerateCenter is null) return;
        if (EditorModelScene.Current?.mInstantiateRoot is { } root)
            mGenerateCenter.Position = mGenerateCenter.Position with { Y = root.Transform.Position.Y };
        generateGrid();
    }

    /// <summary>The lines' end points, two to a line: first those along z, then those along x, at each step from −250 to 250.</summary>
    public void generateGrid()
    {
        mGridVertex.Clear();
        const int Half = GameDefine.GRID_WIDTH / 2;
        for (var k = 0; k <= GameDefine.GRID_WIDTH; k += GameDefine.GRID_SIZE)
        {
            float x = k - Half;
            mGridVertex.Add(new(x, 0, -Half));
            mGridVertex.Add(new(x, 0, Half));
            mGridVertex.Add(new(-Half, 0, x));
            mGridVertex.Add(new(Half, 0, x));
        }

        if (mGenerateCenter is null) return;
        lines ??= mGenerateCenter.Owner.Get<MeshRenderer>() ?? mGenerateCenter.Owner.Add(new MeshRenderer { CastsShadows = false, ReceivesShadows = false });
        lines.Mesh = BuildMesh(mGridVertex);
        lines.Material = mLineMaterial;
        lines.Enabled = mActive;
    }

    /// <summary>
    /// Each line as thin flat strips, the lines through the origin black. Far out they fade, so that the lines do not shimmer where
    /// they crowd together towards the horizon.
    /// </summary>
    public static Mesh BuildMesh(List<Vector3> points)
    {
        var count = points.Count / 2;
        var quads = count * Pieces;
        var positions = new Vector3[quads * 4];
        var colours = new PackedColor[quads * 4];
        var indices = new int[quads * 6];
        var quad = 0;
        for (var line = 0; line < count; line++)
        {
            var (from, to) = (points[line * 2], points[(line * 2) + 1]);
            var centre = DistanceFromOrigin(from, to) <= 1e-4f;
            var across = Vector3.Cross(to - from, Vector3.Up).Normalized * ((centre ? CentreWidth : LineWidth) / 2);
            var lift = new Vector3(0, centre ? .002f : 0, 0);
            Color colour = centre ? Black : Grey;
            for (var piece = 0; piece < Pieces; piece++, quad++)
            {
                var (near, far) = (Vector3.Lerp(from, to, (float)piece / Pieces) + lift, Vector3.Lerp(from, to, (float)(piece + 1) / Pieces) + lift);
                var at = quad * 4;
                (positions[at], positions[at + 1], positions[at + 2], positions[at + 3]) = (near - across, near + across, far + across, far - across);
                (colours[at], colours[at + 1]) = (Faded(colour, near), Faded(colour, near));
                (colours[at + 2], colours[at + 3]) = (Faded(colour, far), Faded(colour, far));
                var index = quad * 6;
                (indices[index], indices[index + 1], indices[index + 2]) = (at, at + 1, at + 2);
                (indices[index + 3], indices[index + 4], indices[index + 5]) = (at, at + 2, at + 3);
            }
        }

        var normals = new Vector3[positions.Length];
        normals.AsSpan().Fill(Vector3.Up);
        return new Mesh { Name = "EditorGrid", Positions = positions, Normals = normals, Uvs = new Vector2[positions.Length], Colors = colours, Indices = indices };
    }

    /// <summary>Pieces a line is drawn in, each with its own fade.</summary>
    const int Pieces = 10;

    /// <summary>Lines are whole out to this many units from the middle and gone at the grid's edge.</summary>
    const float FadeFrom = 60;

    static PackedColor Faded(Color colour, Vector3 at)
    {
        var edge = GameDefine.GRID_WIDTH / 2f;
        var alpha = Math.Clamp(1 - ((at.Length() - FadeFrom) / (edge - FadeFrom)), 0, 1);
        return colour with { A = colour.A * alpha };
    }

    /// <summary>How far the infinite line through two points passes from the origin.</summary>
    public static float DistanceFromOrigin(Vector3 from, Vector3 to)
    {
        var direction = (to - from).Normalized;
        return (from - (Vector3.Dot(from, direction) * direction)).Length();
    }

    public void setMatericalCameraPosition(Vector3 position)
    {
        if (mLineMaterial is null || position == lastCamera) return;
        lastCamera = position;
        mLineMaterial.SetColor(CameraPositionProperty, new Color(position.X, position.Y, position.Z, 1));
    }

    public void setGridActive(bool active)
    {
        mActive = active;
        lines?.Enabled = active;
    }

    public void destroy() => (mGenerateCenter, mLineMaterial) = (null, null);
}
