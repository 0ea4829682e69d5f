namespace Chimetown.Game.ModelEditor;

/// <summary>
/// The ground grid: 501 lines each way a unit apart over 500 units square, grey but for the two black lines through the middle.
/// It is one mesh, made once, lying at the height of the shapes' root.
/// </summary>
public sealed class EditorGrid : Component
{
    public const string MaterialPath = "NewResources/Shader/GridLine";
    public const string CameraPositionProperty = "_CameraPosition";

    /// <summary>How wide the two centre lines are drawn, in units: about twice the grey ones.</summary>
    const float CentreWidth = .06f;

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
    /// The grey lines as one ground sheet wearing <see cref="CellPicture"/> once a unit, so that far off, where the lines crowd
    /// together, the picture's smaller copies blend them into a faint even tint instead of shimmering dots; and the lines through
    /// the origin as black strips just above it. The sheet also thins out toward the grid's edge.
    /// </summary>
    public static Mesh BuildMesh(List<Vector3> points)
    {
        var (least, most) = Extent(points);
        var patches = Math.Max(1, (int)MathF.Ceiling((most - least) / PatchSide));
        var corners = patches + 1;
        var centres = new List<(Vector3 From, Vector3 To)>();
        for (var line = 0; line + 1 < points.Count; line += 2)
        {
            if (DistanceFromOrigin(points[line], points[line + 1]) <= 1e-4f) centres.Add((points[line], points[line + 1]));
        }

        var sheetCorners = corners * corners;
        var positions = new Vector3[sheetCorners + (centres.Count * 4)];
        var uvs = new Vector2[positions.Length];
        var colours = new PackedColor[positions.Length];
        var indices = new int[(patches * patches * 6) + (centres.Count * 6)];
        for (var row = 0; row < corners; row++)
        {
            for (var column = 0; column < corners; column++)
            {
                var at = (row * corners) + column;
                var place = new Vector3(float.Lerp(least, most, (float)column / patches), 0, float.Lerp(least, most, (float)row / patches));
                (positions[at], uvs[at], colours[at]) = (place, new(place.X / GameDefine.GRID_SIZE, place.Z / GameDefine.GRID_SIZE), Faded(Grey, place));
            }
        }

        var index = 0;
        for (var row = 0; row < patches; row++)
        {
            for (var column = 0; column < patches; column++, index += 6)
            {
                var a = (row * corners) + column;
                (indices[index], indices[index + 1], indices[index + 2]) = (a, a + corners, a + corners + 1);
                (indices[index + 3], indices[index + 4], indices[index + 5]) = (a, a + corners + 1, a + 1);
            }
        }

        // The strips read the picture's corner, where both its lines cross, so they are solid at any distance.
        var solid = new Vector2(.5f / CellPixels, .5f / CellPixels);
        for (var line = 0; line < centres.Count; line++, index += 6)
        {
            var (from, to) = centres[line];
            var across = Vector3.Cross(to - from, Vector3.Up).Normalized * (CentreWidth / 2);
            var lift = new Vector3(0, .002f, 0);
            var at = sheetCorners + (line * 4);
            (positions[at], positions[at + 1], positions[at + 2], positions[at + 3]) =
                (from - across + lift, from + across + lift, to + across + lift, to - across + lift);
            for (var corner = 0; corner < 4; corner++) (uvs[at + corner], colours[at + corner]) = (solid, Black);
            (indices[index], indices[index + 1], indices[index + 2]) = (at, at + 1, at + 2);
            (indices[index + 3], indices[index + 4], indices[index + 5]) = (at, at + 2, at + 3);
        }

        var normals = new Vector3[positions.Length];
        normals.AsSpan().Fill(Vector3.Up);
        return new Mesh { Name = "EditorGrid", Positions = positions, Normals = normals, Uvs = uvs, Colors = colours, Indices = indices };
    }

    /// <summary>Pixels along one grid cell of <see cref="CellPicture"/>; a line is two of them, one each side of the cell's edge.</summary>
    public const int CellPixels = 64;

    /// <summary>
    /// One cell of the grid: white lines along two edges, clear between, repeating. Its smaller copies, drawn far off, average the
    /// lines away.
    /// </summary>
    public static Texture CellPicture()
    {
        Texture cell = new(CellPixels, CellPixels) { Name = "GridCell", Repeats = true };
        for (var y = 0; y < CellPixels; y++)
        {
            for (var x = 0; x < CellPixels; x++)
            {
                var onLine = x is 0 or CellPixels - 1 || y is 0 or CellPixels - 1;
                cell.Pixels[(y * CellPixels) + x] = onLine ? Color.White : Color.White with { A = 0 };
            }
        }

        cell.Finish();
        return cell;
    }

    /// <summary>Units along one side of a patch of the sheet, each corner of which has its own fade.</summary>
    const float PatchSide = 10;

    /// <summary>Lines are whole out to this many units from the middle and gone at the grid's edge.</summary>
    const float FadeFrom = 60;

    static (float Least, float Most) Extent(List<Vector3> points)
    {
        if (points.Count == 0) return (-GameDefine.GRID_WIDTH / 2f, GameDefine.GRID_WIDTH / 2f);
        var (least, most) = (float.MaxValue, float.MinValue);
        foreach (var point in points) (least, most) = (MathF.Min(least, MathF.Min(point.X, point.Z)), MathF.Max(most, MathF.Max(point.X, point.Z)));
        return (least, most);
    }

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
