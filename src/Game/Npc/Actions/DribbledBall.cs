namespace Chimetown.Game.Npc;

/// <summary>
/// The ball of a player who dribbles: it leaves the hand as the hand comes down, strikes the floor and comes back up into it,
/// once each pass of the dribbling motion, and is put away while the motion does not play.
/// </summary>
public sealed class DribbledBall : Component
{
    /// <summary>The ball that the timetable's dribble hands out.</summary>
    public const string TemplatePath = "Props/Basketball";

    /// <summary>The upper-body motion that bounces the ball.</summary>
    public const string Motion = "BaskeDribble1";

    /// <summary>Metres before the hand, so that the ball meets the palm and not the wrist.</summary>
    const float AheadOfHand = .08f, BelowPalm = .04f;

    public Animator? Dribbler;
    public Transform? Hand;
    public float Radius = .12f;

    /// <summary>The ball itself, hidden while nobody dribbles.</summary>
    public SceneObject? Look;

    protected override void OnLateUpdate()
    {
        if (!Dribbler.Exists() || Hand is null) return;
        var state = Dribbler.State(AnimatorLayers.Upper);
        var dribbling = Dribbler.Enabled && state.Is(Motion);
        Look?.Active = dribbling;
        if (!dribbling) return;

        // The pass begins with the hand at its highest, holding the ball; halfway, the ball is on the floor.
        var pass = state.NormalizedTime - MathF.Floor(state.NormalizedTime);
        var lift = MathF.Abs(MathF.Cos(MathF.PI * pass));
        var body = Dribbler.Transform;
        var under = Hand.Position + (body.Forward with { Y = 0 }).Normalized * AheadOfHand;
        var (floor, top) = (body.Position.Y + Radius, Hand.Position.Y - Radius - BelowPalm);
        Transform.Position = under with { Y = floor + (MathF.Max(top, floor) - floor) * lift };
    }
}
