/*
 * Registers the petal showers, hand spells and water splash in the prop catalogue. Magic lists the
 * entries, and Petals and Spell turn a few parameters into a builder that they pass to AddBuilt
 * with the key and shown name. A builder first makes a solid Model and turns it into an object,
 * then adds a ParticleEmitter, so the prop has a shape as well as moving particles. Blooming and
 * Dwindling are size curves shared by the emitters.
 */
using Chimetown.Content.Effects;
using Chimetown.Content.Modelling;
using static Chimetown.Content.Modelling.Palette;
using static Chimetown.Game.Objects.DeskObjManager.Type;
using Ware = Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Content.Props;

// Spells in the hand, showers of petals and splashes: light and particles with a small glowing core, so that they read on a still.
public static partial class PropCatalogue
{
    /// <summary>
    /// Starts at .3 and ends at 0, so that a petal swells into view and shrinks away rather than
    /// popping in and out.
    /// </summary>
    static readonly float[] Blooming = [.3f, 1, 1, .8f, 0];

    static void Magic()
    {
        Petals(Particle_VoraneA, "花瓣雨", [Pink, Blossom, White], glows: false);
        Petals(Particle_VoraneB, "彩色花瓣雨", [Lemon, Lavender, Sky], glows: false);
        Petals(Particle_VoraneA_Add, "发光花瓣雨", [Pink, Blossom, White], glows: true);
        Petals(Particle_VoraneB_Add, "发光彩色花瓣雨", [Lemon, Lavender, Sky], glows: true);
        Spell(Magic_FireCharge, "火焰蓄力", Amber, Flame, .07f, flies: false, fire: true);
        Spell(Magic_FireAttack, "火球", Amber, Flame, .16f, flies: true, fire: true);
        Spell(Magic_BlackSphereCharge, "暗球蓄力", Plum, Purple, .07f, flies: false);
        Spell(Magic_BlackSphereAttack, "暗球", Plum, Purple, .2f, flies: true);
        Spell(Magic_EnergyballCharge, "能量球蓄力", Aqua, Sky, .07f, flies: false);
        Spell(Magic_EnergyballAttack, "能量球", Aqua, Sky, .18f, flies: true);
        AddBuilt(SplashWater, "水花", () =>
        {
            // The eight jets alternate through i % 2: even ones bend through a middle point at
            // height .35, odd ones at .5, which gives the crown an uneven edge.
            var splash = new Model().Ring(Water.SeeThrough(.6f), .35f, (0, .02, 0), .06f, sides: 16)
                .Around(8, (n, i) => n.Horn(Ice.SeeThrough(.7f), .035f, .005f, (.2, 0, 0), (.35, .35 + i % 2 * .15, 0), (.5, .3, 0)))
                .Ball(White.SeeThrough(.7f), (0, .45, 0), .07f).ToObject("Splash");
            splash.Add(new ParticleEmitter
            {
                Material = ParticleLooks.Dot, Rate = 40, Size = (.04f, .08f), Speed = (1.5f, 2.5f), Life = .8f, Gravity = 1,
                Shape = EmitterShape.Ring, Radius = .3f, ConeAngle = 25, StartColor = Color.Hex(0xBDE8FF), AlphaOverLife = [1, 1, 0],
            });
            return splash;
        });
    }

    static void Petals(Ware ware, string name, Color[] colours, bool glows) => AddBuilt(ware, name, () =>
    {
        // The product i % 8 * .22 spreads the forty petals over eight levels from 0 to 1.54, and
        // the multiples of 37, 71 and 13 turn neighbours differently without random numbers.
        var shower = new Model().Strewn(40, (0, .2, 0), .7f, (n, i) => n.At((0, (i % 8) * .22, 0), (i * 37, i * 71, i * 13), o => o
            .Extrude(glows ? colours[i % colours.Length].Glowing : colours[i % colours.Length], Outline.Heart(.16f), .006f)))
            .ToObject($"{ware}");
        // Speed is 0, so the movement comes from Wind and Flutter.
        shower.Add(new ParticleEmitter
        {
            Material = glows ? ParticleLooks.Glow : ParticleLooks.Petal, Rate = 30, Size = (.05f, .09f), Speed = 0, Life = 3,
            Wind = Vector3.Down * .5f, Flutter = .6f, Spin = (-180, 180), Shape = EmitterShape.Ball, Radius = 1.5f,
            Palette = colours, SizeOverLife = Blooming, StartsFull = true,
        });

        // Petals would fill the camera of a player who stands among them.
        shower.Add(new SphereCollider { Center = Vector3.Up * 1.2f, Radius = 1.5f, IsZone = true });
        shower.Add<ParticleStopTrigger>();
        return shower;
    });

    /// <summary>A glowing ball with a halo; a charge gathers sparks inward, an attack trails them behind (toward -z).</summary>
    static void Spell(Ware ware, string name, Color core, Color halo, float radius, bool flies, bool fire = false) => AddBuilt(ware, name, () =>
    {
        // A white core at 55% of the radius sits inside the see-through shell; at full size it
        // would fill the shell and hide its colour.
        var orb = new Model().Ball(White.Glowing, default, radius * .55f).Ball(core.SeeThrough(.6f), default, radius)
            .With(m =>
            {
                // The -90 turn lays the cone along -z. A fireball of radius .16 gets a tail .64
                // long, starting .048 behind its centre.
                if (flies) m.Cone(halo.SeeThrough(.45f), (0, 0, -radius * .3), radius * .9f, radius * 4, (-90, 0, 0));
                else m.Around(6, (n, i) => n.Ball(halo.Glowing, (radius * 1.6, 0, 0), radius * .18f, 5));
            })
            .ToObject($"{ware}");
        if (flies) orb.Add(new AddScale { MaxSize = 1.6f, Speed = 1.2f });
        else orb.Add(new AnimeScale { MinSize = .75f, MaxSize = 1.15f, spd = .02f });
        // A negative speed draws sparks inward. For a charge of radius .07 they start up to .175
        // out and cover .28 * .4 = .112, so the outermost end at .063, just inside the ball.
        // Follows is off for an attack, which lets its sparks stay behind as a trail.
        orb.Add(new ParticleEmitter
        {
            Material = fire ? Stickers.Flame : ParticleLooks.Sparkle, Rate = flies ? 40 : 20, Size = (radius * .5f, radius * 1.2f),
            Speed = flies ? .2f : -radius * 4, Life = flies ? .5f : .4f, Shape = EmitterShape.Ball, Radius = flies ? radius : radius * 2.5f,
            Palette = [core, halo, White], SizeOverLife = Dwindling, Follows = !flies,
        });
        return orb;
    });

    static readonly float[] Dwindling = [1, .8f, .4f, 0];
}
