namespace Chimetown.Game.Objects;

/// <summary>A bed, futon or cot. Its points lie on the mattress under the sleeper's pelvis, with the head toward -z.</summary>
public sealed partial class SleepObject : Component
{
    public enum SleepType { None, BabyBed }

    const float ShoulderRoom = .6f;

    public SleepType mSleeptype;

    /// <summary>The places to lie. Without any, the bed's own transform serves.</summary>
    public Transform[] SleepPoints = [];

    /// <summary>A quilt for each of the points, drawn up over whoever lies there. A bed without them has no covers to pull up.</summary>
    public SceneObject?[] Quilts = [];

    /// <summary>Points that replace a single bed's for some sizes of body.</summary>
    public SeatPoints PointsBySize = new();

    public bool IsKinematicON, Freeze, ParentSet, ColliderON, SleepNearDefender;

    /// <summary>Wide enough for two.</summary>
    public bool CanSoine;

    public GenericAction.Type ActionType;

    /// <summary>In the order they lay down.</summary>
    internal List<SceneObject> Sleepers
    {
        get
        {
            field.RemoveAll(static sleeper => !sleeper.Exists());
            return field;
        }
    } = [];

    public int SleepCnt => Sleepers.Count;

    /// <summary>Whoever has lain here longest.</summary>
    public SceneObject? SleepHuman => SleepCnt > 0 ? Sleepers[0] : null;

    /// <summary>Every way into a bed asks this: it holds one sleeper, or two adults.</summary>
    public bool HasRoomFor(SceneObject character) =>
        SleepCnt == 0 || (SleepCnt == 1 && AllAges.AllowsSharedBed(Sleepers[0].Get<CharacterStatus>(), character.Get<CharacterStatus>()));

    /// <summary>Draws up the quilt of every point that someone lies at, and folds back the others.</summary>
    internal void Tuck()
    {
        for (var i = 0; i < Quilts.Length && i < SleepPoints.Length; i++)
        {
            var point = SleepPoints[i];
            var taken = Sleepers.Exists(sleeper => sleeper.Get<Sleep>() is { IsActive: true } sleep && sleep.LiesAt == point);
            if (Quilts[i].OrNull() is { } quilt && quilt.Active != taken) quilt.Active = taken;
        }
    }

    public Transform GetSitPosition(Vector3 position, Sit.CharacterHeightTypeID chID) =>
        PointsBySize.For(chID) ?? SleepPoints.MinBy(point => Vector3.DistanceSquared(point.Position, position)) ?? Transform;

    /// <summary>The nearest point that is clear of a partner; failing that, how far to the side of the partner to lie.</summary>
    internal (Transform Point, float Aside) FreePlace(Vector3 position, Sit.CharacterHeightTypeID size, Vector3? partner)
    {
        var nearest = GetSitPosition(position, size);
        if (partner is not { } other || IsClear(nearest))
        {
            return (nearest, 0);
        }
        return Array.Find(SleepPoints, IsClear) is { } free ? (free, 0) : (nearest, ShoulderRoom);

        bool IsClear(Transform point) => Vector3.Distance(point.Position, other) > ShoulderRoom / 2;
    }
}
