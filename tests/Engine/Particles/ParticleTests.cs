/*
 * Lets a set time pass and then asks emitters whether they still play, how many particles live and
 * what was hit. Rates, lives and delays are chosen so that each wait ends clearly before or after
 * a turning point; whoever changes one number must work out the waits anew.
 */
namespace Chimetown.Tests;

public class ParticleTests : EngineTest
{
    [Fact]
    public void StoppingLetsParticlesLiveOutTheirTimeAndPausingHoldsThem()
    {
        var emitter = new SceneObject().Spawn().Add(new ParticleEmitter { Rate = 30, Life = 1 });
        Seconds(3);
        Assert.InRange(emitter.Count, 28, 32);

        emitter.Stop();
        Clock.Scale = 0;
        Seconds(2);
        Assert.True(emitter is { IsPlaying: true, IsEmitting: false });

        (Clock.Scale, emitter.Pace) = (1, 2);
        // At double pace .6 seconds age the particles by 1.2, past their life of 1; at pace 1 the
        // youngest would still be there.
        Seconds(.6f);
        Assert.False(emitter.IsPlaying);
    }

    [Fact]
    public void AOneShotEffectGoesOnlyWhenItsChildrenHaveFinishedAndLeavesTheGamesDiceAlone()
    {
        var expected = new DiceCup(1).Value;
        SceneObject template = new();
        template.Add(new ParticleEmitter { Loops = false, Rate = 0, Burst = 5, Duration = .1f, Life = .2f, DestroysWhenDone = true });
        template.Child("Smoke").Add(new ParticleEmitter { Loops = false, Rate = 0, Burst = 50, MostParticles = 7, Delay = .5f, Life = 1 });
        var effect = template.Copy();

        // The parent is done after .1 + .2 = .3 seconds, but the child, capped at 7 of its 50,
        // lasts until .5 + 1 = 1.5.
        Seconds(1);
        Assert.Equal(7, effect.Find("Smoke")!.Require<ParticleEmitter>().Count);
        Assert.True(effect.Exists());
        Seconds(1);
        Assert.False(effect.Exists());
        // Holds only if the effect drew nothing from the shared dice, which must start out like a
        // cup seeded with 1.
        Assert.Equal(expected, Dice.Value);
    }

    [Fact]
    public void AScaledJetReachesFartherAndReportsWhatItHits()
    {
        // The underside lies at 3 - .5 = 2.5: speed 2 for 1 second falls short, while twice that
        // reaches it.
        var roof = new SceneObject().Spawn().Add(new BoxCollider { Center = new(0, 3, 0), Size = new(9, 1, 9) });
        var jet = new SceneObject().Spawn();
        var listener = jet.Add(new HitCounter());
        jet.Add(new ParticleEmitter { Speed = 2, Life = 1, HitMask = Layers.QueryMask });
        Seconds(2);
        Assert.Null(listener.Last);

        jet.Transform.LocalScale = new(2);
        Seconds(2);
        Assert.Same(roof, listener.Last);
    }

    sealed class HitCounter : Component, IParticleHitListener
    {
        public Collider? Last { get; private set; }

        public void OnParticleHit(Collider other, Vector3 point) => Last = other;
    }
}
