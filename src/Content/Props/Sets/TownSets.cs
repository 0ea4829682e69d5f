using Chimetown.Content.Modelling;
using Chimetown.Content.Town;
using Kind = Chimetown.Game.World.SystemManager.ActionSwitchType;
using Ware = Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Content.Props;

/// <summary>
/// What switches about the town lay out or take away: the hideout's two laser gates, the shrine's New Year and festival
/// decorations and the palace dinner. Each switch stands on a post or a stand that says what it does.
/// </summary>
public static partial class TownSets
{
    public const string PalaceDinner = "PalaceDinner";
    const string NewYearPath = "Building/Shrine/NewYear", FestivalPath = "Building/Shrine/Festival";
    const float ButtonZone = .9f;

    public static void Register()
    {
        Assets.RegisterTemplate(NewYearPath, NewYear);
        Assets.RegisterTemplate(FestivalPath, Festival);
        Scenes.Register(PalaceDinner, scene => scene.Add(Dinner()));
    }

    public static void Add(SceneObject root)
    {
        var yard = Plots.Hideout;
        // The back door's gate stands clear of where those leaving by it come out; the roof's closes the way to the fire escape.
        LaserGate(root, Kind.Radoravo_1F_Laser, yard.Mark((-7, 0, -19.5), 180), 6, yard.Mark((-10.8, 0, -18.7), 180));
        LaserGate(root, Kind.Radoravo_2F_Laser, yard.Mark((15.1, Hideout.Roof, -11.9), 90), 3.6f, yard.Mark((15.4, Hideout.Roof, -9.6), 270));
        ShrineSwitch(root);
        DinnerSwitch(root);
        WashChairs();
    }

    static SceneObject Catalogue(Ware ware) => Assets.Require<Template>(DeskObjManager.PathOf(ware)).CopyDetached();

    static void Put(SceneObject parent, Ware ware, Landmark at) => parent.Adopt(Catalogue(ware)).Transform.SetPose(at.Position, at.Rotation);

    /// <summary>A post with a sign and a big button on top, which is <c>gobj[1]</c> of its switch.</summary>
    static SceneObject ButtonPost(SceneObject root, Landmark at, string sign, Color colour)
    {
        var post = root.Adopt(new Model().Block(Palette.Charcoal, default, (.3, .05, .3)).Block(colour, default, (.16, 1, .16), .02f)
            .Block(Palette.Charcoal, (0, 1, 0), (.3, .08, .3), .02f).Sign(sign, Palette.White, Palette.Charcoal, (0, .7, .085), (.26, .14))
            .SolidBox((0, .5, 0), (.3, 1.1, .3)).ToObject("ButtonPost"));
        post.Transform.SetPose(at.Position, at.Rotation);
        var button = post.Adopt(new Model().Cylinder(Palette.Red.Glossy, default, .09f, .06f, sides: 12).ToObject("Button"));
        button.Transform.LocalPosition = Vector3.Up * 1.08f;
        return post;
    }
}
