/*
 * Plays a flame's looks as tween sequences. AnimeStart shows the flames and lights them through
 * AnimeWeekLoop, AnimeStrongLoop makes them strong, and AnimeStop draws them in until
 * JetFireDissapear hides them and has the pack close. These animations go through Animate, which
 * kills the running sequence first, so that two never pull at the same flame. The state field
 * tells AnimeWeekLoop whether it is lighting a flame or calming one.
 */
namespace Chimetown.Game.Effects;

/// <summary>A jet pack's flame, or pair of flames: soft while hovering, strong while moving.</summary>
public sealed class JetPackFire : Component
{
    public enum JetType { Jet1, Foot }

    /// <summary>
    /// The order counts: AnimeWeekLoop takes a state below state_Weak as unlit.
    /// </summary>
    public const int state_OFF = 0, state_ON = 1, state_Weak = 2, state_Strong = 3;

    public JetPackOpenClose? m_JetPack;
    public JetType jetType;
    public int state;

    /// <summary>Without these the component's own object is the flame.</summary>
    public SceneObject? jetL, jetR;
    public SceneObject? BoostL, BoostR;

    /// <summary>
    /// Resting positions, in the order of Flames.
    /// </summary>
    [Copied] Vector3[] homes = [];
    TweenSequence? seq;

    /// <summary>
    /// Whoever sets jetL must set jetR too.
    /// </summary>
    SceneObject[] Flames => jetL is null ? [Owner] : [jetL, jetR!];

    bool OnFeet => jetType == JetType.Foot;

    public void AnimeStart()
    {
        Owner.Active = true;
        Array.ForEach(Flames, flame => flame.Active = true);
        AnimeWeekLoop();
    }

    public void AnimeWeekLoop()
    {
        var lights = state < state_Weak;
        // A foot flame lights at 1.2 in .6 seconds, but one coming down from state_Strong takes
        // 2.2 seconds to reach 2.8 by 2.99.
        var (length, depth, seconds) = (lights, OnFeet) switch
        {
            (true, false) => (.8f, .8f, .2f),
            (true, true) => (1.2f, 1.2f, .6f),
            (false, false) => (.8f, .99f, .2f),
            (false, true) => (2.8f, 2.99f, 2.2f),
        };
        Animate((tweens, flame, home) =>
        {
            tweens.With(Tween.ScaleAxis(flame, Vector3.UnitY, length, seconds)).With(Tween.ScaleAxis(flame, Vector3.UnitZ, depth, seconds));
            if (!lights) return;
            flame.LocalPosition = home;
            var wobble = Tween.Punch(flame, Vector3.Up * (OnFeet ? .06f : .03f), 100);
            wobble.Repeats = true;
            tweens.With(wobble);
        });
        state = state_Weak;
    }

    public void AnimeStrongLoop()
    {
        state = state_Strong;
        Animate((tweens, flame, home) =>
        {
            flame.LocalPosition = home;
            tweens.With(OnFeet ? Tween.Scale(flame, new(4.3f), 2) : Tween.Scale(flame, Vector3.One, .2f));
        });
    }

    public void AnimeStop()
    {
        SoundManager.Instance?.PlaySe("fireboo1");
        Animate((tweens, flame, home) =>
        {
            var withdraw = Tween.Move(flame, home + (Vector3.Up * .1f), .4f);
            withdraw.Finished = JetFireDissapear;
            tweens.With(withdraw).With(Tween.ScaleAxis(flame, Vector3.UnitZ, OnFeet ? 1.2f : .72f, OnFeet ? 1 : .2f));
        });
    }

    public void BoostONOFF(bool bl)
    {
        foreach (var boost in (SceneObject?[])[BoostL, BoostR])
        {
            if (bl) boost?.Get<ParticleEmitter>()?.Play();
            else boost?.Get<ParticleEmitter>()?.Stop();
        }
    }

    public void JetFireDissapear()
    {
        Array.ForEach(Flames, flame => flame.Active = false);
        state = state_OFF;
        seq?.Kill();
        m_JetPack?.CloseStart();
    }

    /// <summary>
    /// If AnimeStart ran before this, state is already state_Weak and the flame stays visible.
    /// </summary>
    protected override void OnStart() => Owner.Active = state != state_OFF;

    void Animate(Action<TweenSequence, Transform, Vector3> each)
    {
        // Read once, before the first tween moves anything; read again during a withdrawal, a
        // flame up to .1 above its home would pass for being at rest.
        if (homes.Length == 0) homes = Array.ConvertAll(Flames, flame => flame.Transform.LocalPosition);
        seq?.Kill();

        // The tweens run on the parent, which stays active while the flame is hidden.
        seq = new(Owner.Parent ?? Owner);
        foreach (var (flame, home) in Flames.Zip(homes)) each(seq, flame.Transform, home);
    }
}
