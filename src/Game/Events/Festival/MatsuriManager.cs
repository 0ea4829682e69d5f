namespace Chimetown.Game.Events;

/// <summary>The festival (matsuri): lights the fireworks bought at its stall, over the shrine's terrace.</summary>
public sealed class MatsuriManager : FireworksShow
{
    public static MatsuriManager? Instance;

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}

/// <summary>A place that lights the fireworks bought there over its own points; a second purchase ends the show that is on.</summary>
public abstract class FireworksShow : Component
{
    /// <summary>Where the shells go up; the fireworks are set down at the first.</summary>
    public Transform[] FireworksPoint = [];

    public SceneObject? fireobj;

    /// <summary>Each shell takes the size of its point: the castle's shells are the larger.</summary>
    public bool ScaleByTransform;

    public void StartFireWorks()
    {
        Fireworks.Stop(fireobj);
        Run(Make());
    }

    IEnumerator<Wait> Make()
    {
        yield return Wait.Frame;
        fireobj = Fireworks.Start(FireworksPoint, ScaleByTransform);
    }

    protected override void OnDisable() => Fireworks.Stop(fireobj);
}

/// <summary>What the festival's and the castle's fireworks have in common: they are made at their points and lit.</summary>
static class Fireworks
{
    public static void Stop(SceneObject? show)
    {
        if (show.Exists()) show.Get<FireWorksManager>()?.StopFire(0);
    }

    public static SceneObject? Start(Transform[] points, bool scaleByTransform)
    {
        if (points.Length == 0 || DeskObjManager.Instance is not { } catalogue) return null;
        var first = points[0];
        var show = catalogue.GetObj(first, DeskObjManager.Type.FireWorks, false, 0, null, null, false, true);
        if (show?.Get<FireWorksManager>() is not { } launcher) return show;
        show.Transform.Position = first.Position;
        launcher.FirePoints = [.. points];
        launcher.ScaleByTransform = scaleByTransform;
        launcher.StartFire(1);
        return show;
    }
}
