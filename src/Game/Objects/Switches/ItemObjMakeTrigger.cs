namespace Chimetown.Game.Objects;

/// <summary>A switch that lays out a set of catalogue objects, one each frame, and clears it away again.</summary>
public sealed class ItemObjMakeTrigger : SwitchSelectTrigger
{
    public sealed class MakeItemObjs
    {
        public DeskObjManager.Type MakeItemsTypes;
        public required Transform trm;
    }

    public MakeItemObjs[] mMakeItemObjs = [];

    /// <summary>The whole set is there.</summary>
    public bool Maked;

    /// <summary>Each object takes the scale of its point.</summary>
    public bool AutoSize;

    /// <summary>What the switch has laid out, in order.</summary>
    public readonly List<SceneObject> makedObjs = [];

    public ItemObjMakeTrigger() => Atype = SystemManager.ActionSwitchType.ItemObjMake;

    public void StartMake()
    {
        if (!Maked) Run(MakeStart());
    }

    public void StartRemove()
    {
        StopRoutines();
        Run(RemoveStart());
    }

    IEnumerator<Wait> MakeStart()
    {
        foreach (var entry in mMakeItemObjs)
        {
            if (DeskObjManager.Instance?.GetObj(entry.trm, entry.MakeItemsTypes, true, 0, null, null, false, true) is not { } made) continue;
            made.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
            if (AutoSize) made.Transform.LocalScale = entry.trm.LocalScale;
            made.Active = true;
            makedObjs.Add(made);
            yield return Wait.Frame;
        }
        Maked = true;
    }

    IEnumerator<Wait> RemoveStart()
    {
        foreach (var made in makedObjs) made.OrNull()?.Destroy();
        makedObjs.Clear();
        yield return Wait.Frame;
        Maked = false;
    }
}
