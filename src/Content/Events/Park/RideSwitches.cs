using Chimetown.Content.Modelling;
using Chimetown.Content.Town;

namespace Chimetown.Content.Events;

/// <summary>The speed switches by the cups and the merry-go-round: a post with a red button and a dial, and the zone before it.</summary>
static class RideSwitches
{
    /// <summary>What each step above the first adds, as a share of the ride's own speed.</summary>
    const float StepShare = .5f;

    static Model Post => field ??= new Model()
        .Post(Palette.White, default, .07f, 1.1f)
        .Block(Palette.Rose, (0, 1.15, 0), (.36, .3, .14), .03f)
        .Disc(Palette.Cream, (0, 1.19, .071), .09f, .01f, (90, 0, 0), 12).Rod(Palette.Charcoal, (0, 1.19, .08), (.05, 1.24, .08), .008f, sides: 3)
        .Dome(Palette.Red.Glossy, (.12, 1.08, .07), .03f, .02f, (90, 0, 0))
        .Sign("速度", Palette.White, Palette.Rose, (0, 1.38, 0), (.3, .1), bothSides: true);

    public static void Add(SceneObject root, Scene scene)
    {
        var parts = scene.Roots.SelectMany(one => one.SelfAndDescendants()).Where(one => one.Name is "Turntable" or "CarouselDeck").ToArray();
        Fit(root, parts.FirstOrDefault(one => one.Name == "Turntable"), Landmarks.CoffeeCupsBoarding.Beside((3, 0, 0)));
        Fit(root, parts.FirstOrDefault(one => one.Name == "CarouselDeck"), Landmarks.MerryGoRoundStep.Beside((-2.4, 0, .6)));
    }

    static void Fit(SceneObject root, SceneObject? ride, Landmark at)
    {
        if (ride?.Get<AnimeRotate>() is not { } spinner) return;
        var post = Post.AddTo(at.Place(root, $"{ride.Name} speed switch"));
        Zones.Ball(post, 1, new(0, .8f, .6f)).Add(new YuenchiSwitchSpeedTrigger { m_AnimeRotate = spinner, Value = MathF.Abs(spinner.speed) * StepShare });
    }
}
