using Chimetown.Content.Modelling;
using Chimetown.Content.People;
using Chimetown.Content.Props;
using Chimetown.Content.Town;
using static Chimetown.Content.Modelling.Palette;

namespace Chimetown.Content.Events;

/// <summary>
/// The missions' small things: the scrub creatures (a palm-sized scrubbing brush with eyes and feet), the gold bar of the game of
/// tag, and the riding club's horse.
/// </summary>
public static class MissionCast
{
    public const string ScrubRes = "Character/ScrubChan", KinkaiRes = "Item/Kinkai", HorseRes = "Animal/Blitz";

    /// <summary>How far the things to collect are seen from, in metres.</summary>
    const float SeenMetres = 45;

    public static IEnumerable<string> Paths => [ScrubRes, KinkaiRes, HorseRes];

    public static void Register()
    {
        Assets.RegisterTemplate(ScrubRes, ScrubChan);
        Assets.RegisterTemplate(KinkaiRes, GoldBar);
        Assets.RegisterTemplate(HorseRes, Horse);
    }

    static Model ScrubLook => field ??= new Model()
        .Ball(Bark, (0, .07, 0), (.2, .1, .13), sides: 10)
        .Strewn(40, (0, .05, 0), .09f, (m, i) => m.Rod(Straw.Darker(.2f + i % 3 * .1f), default, (0, .1, 0), .005f, sides: 4))
        .Ring(Red, .06f, (0, .12, 0), .01f, (90, 0, 0))
        .Mirror(m => m.Ball(White, (.045, .16, .09), .032f).Ball(Black, (.045, .165, .115), .016f)
            .Rod(Bark.Darker(.2f), (.06, .02, .02), (.07, -.04, .03), .012f).Ball(Red, (.07, -.05, .05), (.03, .02, .05)));

    static SceneObject ScrubChan()
    {
        // Of the ordinary layer: the player's body must meet its pick-up zone.
        var scrub = new SceneObject("ScrubChan");
        var look = scrub.Adopt(ScrubLook.ToObject("Look"));
        look.Transform.LocalPosition = Vector3.Up * .06f;
        look.Require<MeshRenderer>().MaxDistance = SeenMetres;
        scrub.Add(new BoxCollider { Center = Vector3.Up * .1f, Size = new(.4f, .22f, .28f) });
        scrub.Add(new Body { Mass = .3f, Frozen = Freeze.Rotation });
        scrub.Add(new CharaMove { AutoJump = true, JellyAnime = true, JumpInterval = 1, JumpForce = 100, loopON = true });
        Zones.Ball(scrub, .45f, Vector3.Up * .15f).Add(new GetTriggerCollection { gtype = GetTriggerCollection.GType.Scrub });
        scrub.Active = false;
        return scrub;
    }

    static Model BarLook => field ??= new Model().Taper(Gold.Glossy, default, (.26, .12), (.2, .07), .08f)
        .Text("金", Amber, (0, .081, 0), (.06, .06), (-90, 0, 0));

    /// <summary>A gold bar turning above its spot, gone with a sparkle when the player runs into it.</summary>
    static SceneObject GoldBar()
    {
        var bar = new SceneObject("Kinkai");
        var look = bar.Adopt(BarLook.ToObject("Look"));
        (look.Transform.LocalPosition, look.Transform.LocalScale) = (Vector3.Up * .5f, new(2));
        look.Require<MeshRenderer>().MaxDistance = SeenMetres;
        look.Add<AnimeRotate>();
        Zones.Ball(bar, .6f, Vector3.Up * .6f).Add(new GetTriggerCollection { gtype = GetTriggerCollection.GType.Kinkai });
        bar.Active = false;
        return bar;
    }

    /// <summary>The riding club's horse, saddled; anyone may get on.</summary>
    static SceneObject Horse()
    {
        var horse = Animal.Build(AnimalKind.Horse, "Blitz");
        horse.Add(new BodyForm { Form = AllAges.Form.Creature });
        CharacterKit.Equip(horse);
        CharacterKit.Saddle(horse);
        horse.Require<CharacterStatus>().Age = 6;
        horse.Require<CharacterStatus>().isHorse = true;
        horse.Active = false;
        return horse;
    }
}
