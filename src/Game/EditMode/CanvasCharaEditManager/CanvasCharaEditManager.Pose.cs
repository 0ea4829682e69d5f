using System.Globalization;

namespace Chimetown.Game.EditMode;

// Pose mode: the edited character holds one of the poses of a category, at a speed of its own.
public sealed partial class CanvasCharaEditManager
{
    public Label? AnimeSpeedText;

    /// <summary>An animal stands up as a person before it poses; one sitting is seated again afterwards.</summary>
    public void AnimalHumanoid()
    {
        if (EditChara.OrNull() is not { } chara || chara.Get<DanceGeneric>() is not { } animal || animal.CheckHumanoid()) return;
        var sit = chara.Get<Sit>();
        var seat = sit is { IsActive: true } ? sit.m_SitObject : null;
        if (seat is not null) sit!.StopAbility();
        animal.ChangeHumanoid();
        if (seat is null) return;
        sit!.SetSitObject(seat);
        sit.StartAbility();
    }

    void ShownPose() => ShowSpeed(EditChara);

    void ShowSpeed(SceneObject? chara)
    {
        if (chara?.Get<Animator>() is { } animator) AnimeSpeedText?.Text = animator.Speed.ToString("0.0", CultureInfo.InvariantCulture);
    }

    void DisabledPose() { }
}
