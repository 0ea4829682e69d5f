namespace Chimetown.Game.Foundation;

/// <summary>Fills a 100 x 100 m square with copies, as a stress test.</summary>
public sealed class Scatter : Component
{
    const int Side = 100;

    public required Template brightbar { get; set; }

    protected override void OnCreate()
    {
        for (var i = 0; i < Side * Side; i++)
            brightbar.Copy(new Vector3(i / Side, 0, i % Side), Quaternion.Identity);
    }
}

/// <summary>Logs its position every frame ("zahyo tyousa": coordinate survey).</summary>
public sealed class ZahyoTyousa : Component
{
    protected override void OnUpdate() => Log.Info($"Pos={Transform.Position}");
}

/// <summary>Notes the middle of its object's renderer.</summary>
public sealed class PivotCenterSearch : Component
{
    public Vector3 pos;

    protected override void OnCreate() => pos = Require<MeshRenderer>().Bounds.Center;
}

public sealed class WhenDestroyMe : Component
{
    protected override void OnDestroy() => Log.Info($"OnDestroy {Owner.Name}");
}
