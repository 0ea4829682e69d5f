namespace Chimetown.Game.World;

/// <summary>Bobs over a pupil's own class-room seat until the pupil sits on it.</summary>
public sealed class SeatMark : Component
{
    const float Height = 1.35f, Bob = .05f, ShownWithinMetres = 14;

    /// <summary>The index of the main character whose seat it marks.</summary>
    public required int Character { get; set; }
    public required SceneObject Sign { get; set; }

    protected override void OnLateUpdate()
    {
        var world = SystemManager.Instance;
        var seat = world.ChangeCharacter[Character].OrNull()?.Get<CharacterStatus>()?.MySeat.OrNull()?.Transform;
        Sign.Active = seat is not null && world.GetDistancePlayer(seat.Position) < ShownWithinMetres * ShownWithinMetres && !world.IsPlayer<Sit>();
        if (!Sign.Active) return;
        var above = Vector3.Up * (Height + Bob * MathF.Sin(Clock.Time * 3));
        Transform.SetPose(seat!.Position + above, world.mainCamera.Transform.Rotation);
    }
}
