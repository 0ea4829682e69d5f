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

    static readonly Quaternion FacingBack = Quaternion.Euler(0, 180, 0);

    public Transform? Target;
    public bool ShowDistance, DestroyTimerNear, DestroyOnFlag;
    public Label? uitext;
    public float distance = -1, DestroyTime = 3;
    public int cnt;

    Transform? label;

    protected override void OnStart()
    {
        Turn();
        if (ShowDistance) SetDistanceText();
    }

    // Each frame rather than each step: the world may stand still while the overlay is open, and the camera still moves.
    protected override void OnLateUpdate()
    {
        Turn();
        if (uitext is null || !Target.Exists()) return;

        // The words face the camera, whichever way the arrow points; a sign's words read from its back.
        if (label is not null && Transform.Parent is { } camera) label.Rotation = camera.Rotation * FacingBack;
        if (cnt-- > 0) return;
        cnt = StepsPerLabel - 1;
        var metres = MathF.Round(Vector3.Distance(Transform.Position, Target.Position));
        if (metres != distance || uitext.Text.Length == 0) uitext.Text = metres.ToString(CultureInfo.InvariantCulture) + "m";
        distance = metres;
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
        sign.Transform.LocalScale = Vector3.One; // the arrow's size, not the size it had in the world
        foreach (var collider in sign.GetAllInChildren<Collider>(true)) collider.Enabled = false;

        // Only the words: the sign's board would hide the view.
        foreach (var board in sign.GetAllInChildren<MeshRenderer>(true)) board.Enabled = false;
        var words = sign.GetAllInChildren<Label>(true);
        for (var i = 1; i < words.Count; i++) words[i].Owner.Active = false;
        uitext = words.Count > 0 ? words[0] : null;
        uitext?.Text = "";
        label = sign.Transform;
    }
}
