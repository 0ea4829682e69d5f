/*
 * Composes its effects from the emitter helpers Burst, Puffs and Stain that the class shares, and
 * from its Party colours and size curves. RegisterToyHits, called by Register, gives AddToy a name
 * and a function that makes the parts. That function runs inside the template, so each build gets
 * components of its own.
 */
using Chimetown.Content.Modelling;

namespace Chimetown.Content.Effects;

// The hit effects of toy weapons, under "Weapon/": splashes, confetti, stars and bubbles instead of marks, dust, sparks and smoke.
public static partial class EffectLibrary
{
    static readonly Color[] Water = [Color.Hex(0x8FD8FF), Color.Hex(0xC6F0FF), Color.White];

    static void AddToy(string name, Func<Component[]> parts) => Assets.RegisterTemplate($"Weapon/{name}", () =>
    {
        var effect = new SceneObject(name);
        // The first part and any that are not emitters go on the root, and later emitters each get
        // a child. SparkFunny thus has its stars on the root and its drops on a "Layer" child.
        foreach (var (index, part) in parts().Index()) (index > 0 && part is ParticleEmitter ? effect.Child("Layer") : effect).Add(part);
        return effect;
    });

    static void RegisterToyHits()
    {
        // The stain comes first and so sits on the root; the drops that fly off it are the child
        // layer.
        AddToy("DecalFunny", () => [Stain(Stickers.Splat), Burst(ParticleLooks.Dot, 10, .05f, (1.5f, 3), .4f, e =>
            (e.Palette, e.Gravity, e.Facing) = (Water, .8f, ParticleFacing.Motion))]);
        AddToy("DustFunny", () => [Burst(ParticleLooks.Dot, 14, (.04f, .07f), (1.2f, 2.4f), .8f, e =>
            (e.Palette, e.Gravity, e.Spin) = (Party, .5f, (-200, 200))), Puffs(3, .16f, .6f, .45f, Palette.Lemon)]);
        AddToy("SparkFunny", () =>
        [
            Burst(Stickers.Star, 6, (.1f, .18f), (1.6f, 2.8f), (.4f, .6f), e => (e.Palette, e.Spin, e.Gravity) = (Party, (-300, 300), .3f)),
            Burst(ParticleLooks.Dot, 12, .04f, (1.5f, 3), .35f, e => (e.Palette, e.Gravity, e.Facing) = (Water, .9f, ParticleFacing.Motion)),
        ]);
        AddToy("SmokeFunny", () => [Burst(ParticleLooks.Ring, 6, (.08f, .16f), (.3f, .7f), (.8f, 1.2f), e =>
            (e.StartColor, e.Gravity, e.SizeOverLife) = (Palette.Sky, -.15f, Swells))]);
        AddToy("MuzzleFlashFunny", () =>
        [
            Burst(ParticleLooks.Dot, 16, (.03f, .06f), (1.5f, 2.5f), .3f, e =>
                (e.Palette, e.Facing, e.Gravity) = (Water, ParticleFacing.Motion, .6f)),
            Burst(Stickers.Star, 2, .09f, .6f, .2f, e => e.Palette = Party),
        ]);
    }
}
