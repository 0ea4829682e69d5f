namespace Chimetown.Game.Npc;

/// <summary>The world's fixed points for moving characters: where people flee to, where teachers stand, and chains of move points.</summary>
public sealed class AI_MovePointManager : Component
{
    public static AI_MovePointManager? Instance;

    /// <summary>Per chain of <see cref="m_movePoints"/>, the positions of its first and last points.</summary>
    public List<(Vector3 First, Vector3 Last)> Pointlink = [];

    public List<MovePoints?> m_movePoints = [];
    public int layerMask;

    /// <summary>The places that frightened characters run to.</summary>
    public List<Transform> RunawayPoint = [];

    /// <summary>
    /// The teaching platforms (kyodan) of the classrooms: the centre, the left and right ends, and where the teacher turns. Element g is
    /// grade g and its element k class k; both start from 1.
    /// </summary>
    public List<Kyodan> KyodanPosC = [], KyodanPosL = [], KyodanPosR = [], KyodanPosRotate = [];

    /// <summary>The platform points of one grade, one for each class.</summary>
    public sealed class Kyodan
    {
        public List<Transform?> trm = [];
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        layerMask = 1 << Layers.MovePoint;
        Pointlink.Clear();
        foreach (var chain in m_movePoints)
        {
            var points = chain?.MovePoint ?? [];
            Pointlink.Add(points.Length > 0 && points[0] is { } first && points[^1] is { } last
                ? (first.Position, last.Position) : (new(float.NaN), new(float.NaN)));
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The chain that starts at one point, then the first that ends at the other.</summary>
    public List<MovePoints> SearchWayPoint(Vector3 BeginPoint, Vector3 EndPoint)
    {
        List<MovePoints> found = [];
        for (var c = 0; c < Pointlink.Count && c < m_movePoints.Count; c++)
        {
            if (m_movePoints[c] is { } chain && IsAt(Pointlink[c].First, BeginPoint))
            {
                found.Add(chain);
                break;
            }
        }
        for (var c = 0; c < Pointlink.Count && c < m_movePoints.Count; c++)
        {
            if (m_movePoints[c] is { } chain && IsAt(Pointlink[c].Last, EndPoint))
            {
                found.Add(chain);
                break;
            }
        }
        return found;
    }

    // Equal within a tiny tolerance, as the engine compares points.
    static bool IsAt(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;
}
