using System.Globalization;

namespace Chimetown.Game.EditMode;

/// <summary>
/// The arrow that points from before the camera to where a loaded layout stands, with the distance beneath it; once near, it
/// shrinks away after <see cref="DestroyTime"/> seconds.
/// </summary>
public sealed class LookAtUpdate : Component
{
    /// <summary>Metres within which the arrow has done its job and goes.</summary>
    const float NearMetres = 80;

    const int StepsPerLabel = 16;
    const float LabelLift = .5f;

    public Transform? Target;
    public bool ShowDistance, DestroyTimerNear, DestroyOnFlag;
    public Label? uitext;
    public float distance, DestroyTime = 3;
    public int cnt;

    protected override void OnStart()
    {
        Turn();
        if (ShowDistance) SetDistanceText();
    }

    protected override void OnStep()
    {
        Turn();
        if (uitext is null || !Target.Exists()) return;
        if (cnt-- > 0) return;
        cnt = StepsPerLabel - 1;
        distance = MathF.Round(Vector3.Distance(Transform.Position, Target.Position));
        uitext.Text = distance.ToString(CultureInfo.InvariantCulture) + "m";
        if (!DestroyTimerNear || DestroyOnFlag || distance >= NearMetres) return;
        DestroyOnFlag = true;
        Owner.GetOrAdd<DestroyTimer>().SetTime(DestroyTime, true);
    }

    void Turn()
    {
        if (Target.Exists() && Target.Position != Transform.Position) Transform.LookAt(Target.Position);
    }

    /// <summary>The label is a sign of its own that rides half a metre above the arrow.</summary>
    void SetDistanceText()
    {
        if (uitext is not null || DeskObjManager.Instance is not { } catalogue) return;
        if (catalogue.GetObj(Transform, DeskObjManager.Type.Obj_Text, true, 0, null, null, false, true) is not { } sign) return;
        sign.Transform.SetLocalPose(Vector3.Up * LabelLift, Quaternion.Identity);
        foreach (var collider in sign.GetAllInChildren<Collider>(true)) collider.Enabled = false;
        uitext = sign.GetInChildren<Label>(true);
    }
}
