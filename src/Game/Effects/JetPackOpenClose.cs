/*
 * Drives the jet pack's unfolding and folding with two flags, Open and Close, of which OpenStart
 * and CloseStart set one and clear the other. OnStep moves the scale and the wings' shape weight,
 * then switches the component off once neither flag is left.
 */
namespace Chimetown.Game.Effects;

/// <summary>The jet pack itself, which grows out of the back and spreads its wings for a flight, and folds away after it.</summary>
public sealed class JetPackOpenClose : Component
{
    const float WeightPerSecond = 300, GrowthPerStep = .25f;

    public JetPackFire? m_JetPackFire;
    public bool Open, Close, Visible = true;

    /// <summary>0 folded, 100 spread.</summary>
    public float value;

    SkinnedRenderer Skin => Require<SkinnedRenderer>();

    public void OpenStart() => (Enabled, Open, Close, value) = (true, true, false, 0);

    public void CloseStart() => (Enabled, Open, Close) = (true, false, true);

    protected override void OnStart() => Resize(0);

    protected override void OnStep()
    {
        if (Open) Spread();
        else if (Close) Fold();
        Skin.SetShapeWeight(0, value);
        Enabled = Open || Close;
    }

    void Spread()
    {
        Resize(Transform.LocalScale.X + GrowthPerStep);
        // At 300 a second the wings take about a third of a second to reach 100.
        value += WeightPerSecond * Clock.Delta;
        if (value <= 100) return;
        (Open, value) = (false, 100);
        if (m_JetPackFire is { state: JetPackFire.state_OFF }) m_JetPackFire.AnimeStart();
    }

    void Fold()
    {
        value = MathF.Max(0, value - (WeightPerSecond * Clock.Delta));
        // The pack shrinks only once its wings are in, from full size over four steps: .75, .5,
        // .25, 0.
        if (value == 0) Resize(Transform.LocalScale.X - GrowthPerStep);
        Close = Transform.LocalScale.X > 0;
    }

    void Resize(float scale)
    {
        Transform.LocalScale = new(Maths.Clamp01(scale));
        Skin.Enabled = Visible && scale > 0;
    }
}
