/*
 * Builds two sets of decorations and the notice board that chooses between them. NewYear and
 * Festival each return a detached set, registered as templates under NewYearPath and FestivalPath;
 * the board's trigger is given those paths, New Year first. Put copies each ware from the
 * catalogue into the set and poses it from a landmark: the hall, the inner gate or the festival
 * ground. The templates must be registered before the switch can load them.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.Town;
using Kind = Chimetown.Game.World.SystemManager.ActionSwitchType;
using Ware = Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Content.Props;

// The shrine dresses for the New Year or for its festival, as the notice board by the approach is asked.
public static partial class TownSets
{
    const int Stalls = 6;
    const float StallRing = 14, LanternRing = 15.5f;

    static Landmark Hall => Shrine.Hall;

    /// <summary>The inner gate over the approach, which faces north.</summary>
    static Landmark InnerGate => new((-11.625, 3.905, -185.5));

    static void ShrineSwitch(SceneObject root)
    {
        var board = root.Adopt(new Model().Mirror(m => m.Post(Palette.Walnut, (.55, 0, 0), .08f, 1.7f))
            .Block(Palette.Birch, (0, .85, 0), (1.2, .8, .06), .01f).Sign("节日装饰", Palette.Black, Palette.Paper, (0, 1.25, .035), (.8, .22))
            .Text("新年 · 庙会", Palette.Vermilion, (0, .98, .035), (.7, .16)).Profile(Palette.Verdigris, [(-.2, 1.7), (.2, 1.7), (0, 1.85)], 1.4f)
            .SolidBox((0, .85, 0), (1.2, 1.7, .1)).ToObject("DecorationBoard"));
        var at = InnerGate.Beside((3.4, 0, -2.2), 270);
        board.Transform.SetPose(at.Position, at.Rotation);
        // The zone is centred .8 in front of the board, on the side that bears the lettering.
        Zones.Ball(board, 1, new(0, .8f, .8f)).Add(new SwitchSelectTrigger
        {
            Atype = Kind.Syogatsu, ResourcePath = [NewYearPath, FestivalPath], ResourcePathSub = [],
        });
    }

    static SceneObject NewYear()
    {
        SceneObject set = new("NewYear");
        // The sign of side mirrors each pair across the middle line of the hall or the gate.
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            Put(set, Ware.Obj_Gantan_Kadomatsu, Hall.Beside((side * 3.3f, 0, 8.2)));
            Put(set, Ware.Obj_Gantan_Kadomatsu, InnerGate.Beside((side * 3.3f, 0, .9)));
            // Turning by side * 90 sets the two at -90 and 90, so that they face opposite ways
            // across the approach.
            Put(set, Ware.Obj_KouhakuMaku, InnerGate.Beside((side * 2.6f, 0, -7), side * 90));
            Put(set, Ware.Obj_KagamiMochi, Hall.Beside((side * .6f, .75f + .4f, -3.3)));
        }

        Put(set, Ware.Obj_Gantan_Simenawa_Jinja, InnerGate.Beside((-.98, 3.05, 0)));
        // Shares the .75 base height of the pair above, which is raised another .4 and stands 1.45
        // away along z.
        Put(set, Ware.Obj_KinByobu, Hall.Beside((0, .75f, -4.75)));
        return set;
    }

    static SceneObject Festival()
    {
        SceneObject set = new("Festival");
        var ground = Plots.FestivalGround;
        for (var i = 0; i < Stalls; i++)
        {
            // Six stalls come at 30, 90, 150 and so on to 330 degrees; adding 180 turns each one
            // back towards the middle.
            var bearing = 30 + i * 360f / Stalls;
            Put(set, Ware.Yatai, ground.Mark(Vector3.FromYaw(bearing) * StallRing, bearing + 180));
            // Half of the 60 degrees between stalls is 30, so a lantern post stands in each gap,
            // 1.5 further out and turned a quarter from the line to the centre. The 30 is fixed,
            // so it halves the gap for six stalls and no other number.
            Put(set, Ware.ChouchinBashira, ground.Mark(Vector3.FromYaw(bearing + 30) * LanternRing, bearing + 120));
        }

        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            // Three to a side, at z = -3, -7 and -11 from the gate.
            for (var step = 0; step < 3; step++) Put(set, Ware.ChouchinBashira, InnerGate.Beside((side * 2.6f, 0, -3 - step * 4), 90));
        }

        Put(set, Ware.Matsuri_Suikawari, ground.Mark((7, 0, -7)));
        return set;
    }
}
