namespace Chimetown.Game.Events;

/// <summary>The amusement park's castle (yuenchi: amusement park): lights the fireworks bought from its clerk, over its towers.</summary>
public sealed class YuenchiCastleFireworksManager : Component
{
    public static YuenchiCastleFireworksManager? Instance;

    public Transform[] FireworksPoint = [];

    public SceneObject? fireobj;

    /// <summary>Each shell takes the size of its point: the castle's shells are the larger.</summary>
    public bool ScaleByTransform;

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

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
