/*
 * Works the town's switches one after another in a single world and checks what they turn on, lay
 * out or take away. Most helpers follow one pattern: Switch finds the trigger by its kind, StandAt
 * puts the player before it, a key press works it, and the objects in its gobj array or the loaded
 * scenes show the result. What each place in gobj holds depends on the kind of switch. Taking a
 * picture often moves the player, so StandAt is called again before the next press. WashHair uses
 * no switch and goes through the sitting helpers of ObjectScenarios.
 */
using Chimetown.Content.Props;
using Chimetown.Content.Town;
using Kind = Chimetown.Game.World.SystemManager.ActionSwitchType;

namespace Chimetown.Workbench;

/// <summary>The switches that lay out sets about the town or throw and bounce balls, the salon's wash chair and the collecting missions' finds.</summary>
static class SwitchSetScenarios
{
    [Scenario("switch-sets")]
    static void SwitchSets(Player player)
    {
        player.EnterWorld();
        foreach (var kind in (Kind[])[Kind.Radoravo_1F_Laser, Kind.Radoravo_2F_Laser]) Lasers(player, kind);
        ThrowBalls(player);
        BounceBall(player);
        PutUpParasol(player);
        DressShrine(player);
        LayDinner(player);
        WashHair(player);
    }

    /// <summary>
    /// Tests one gate lit, dark and lit again, so it ends as it began. In gobj, entry 0 is the
    /// lasers and entry 2 the sign that the way is clear.
    /// </summary>
    static void Lasers(Player player, Kind kind)
    {
        var gate = Switch(kind);
        var lasers = gate.gobj[0]!;
        Overlook(player, lasers);
        player.Shot($"{kind}-on");
        TryToPass(player, lasers);
        // TryToPass starts at -1.2 on the scale that Side measures, so a value still below zero
        // means that the player never got through.
        player.Expect(Side(player, lasers) < 0, "the lit lasers bar the way");
        StandAt(player, gate, 1);
        player.Press(Key.E);
        player.Expect(!lasers.Active && gate.gobj[2]!.Active, "the lasers go out and the gate shows it is clear");
        Overlook(player, lasers);
        player.Shot($"{kind}-off");
        TryToPass(player, lasers);
        player.Expect(Side(player, lasers) > 0, "one walks through the dark gate");

        // Each press puts the prompt away, so the player steps up to the button again.
        StandAt(player, gate, 1);
        player.Press(Key.E);
        player.Expect(lasers.Active, "the lasers come on again");
    }

    static void ThrowBalls(Player player)
    {
        var machine = Switch(Kind.BoundBombMake);
        // The player is placed once for both presses, behind the machine by its own forward
        // direction.
        StandAt(player, machine, -1);
        foreach (var round in (int[])[1, 2])
        {
            player.Press(Key.E);
            player.Wait(.2f);
            // The balls of both rounds are counted together, so the first set must still exist at
            // the second press. One entry of gobj is not a ball: with four entries, 3 balls are
            // expected after the first press and 6 after the second.
            player.ExpectEqual(round * (machine.gobj.Length - 1), Scenes.FindAll<SphereCollider>().Count(ball => ball.Owner.Name == "BoundBall(Clone)"),
                "each press throws another set of balls");
        }

        player.Wait(.6f);
        player.Shot("thrown-balls");
    }

    static void BounceBall(Player player)
    {
        var button = Switch(Kind.BoundBallONOFF);
        var ball = button.gobj[0]!;
        player.Expect(!ball.Active, "the big ball rests until its button is pressed");
        StandAt(player, button, -1.1f);
        player.Press(Key.E);
        player.Expect(ball.Active, "the button sets it bouncing");
        // The button switches the outer object on and off, but it is this child that moves, so the
        // height is read from the child.
        var bounce = ball.Transform.Find("Ball")!;
        var low = bounce.Position.Y;
        player.Wait(.5f);
        // The low point is read straight after the press. If that was .5, the ball must now be
        // above 1.3.
        player.Expect(bounce.Position.Y > low + .8f, "up it goes");
        player.PlaceAt(ball.Transform.ToWorldPoint(new(1.6f, 0, -3.2f)), ball.Transform.Forward.Yaw - 8);
        player.Wait(.25f);
        player.Shot("bouncing-ball");
        // The picture was taken from beside the ball, so the player has to return to the button
        // for the second press.
        StandAt(player, button, -1.1f);
        player.Press(Key.E);
        player.Expect(!ball.Active, "and a second press lets it rest");
    }

    static void PutUpParasol(Player player)
    {
        var parasol = Switch(Kind.DoorObjChange);
        // Entry 0 is the open parasol and entry 1 the folded one. The checks want exactly one of
        // them shown, so a switch that changed only one would fail.
        var (open, folded) = (parasol.gobj[0]!, parasol.gobj[1]!);
        player.Expect(!open.Active && folded.Active, "the parasol stands folded");
        StandAt(player, parasol, -1.5f);
        player.Press(Key.E);
        player.Expect(open.Active && !folded.Active, "the switch puts it up");
        player.PlaceAt(parasol.Transform.ToWorldPoint(new(2.5f, 0, -4)), parasol.Transform.Forward.Yaw - 30);
        player.Wait(.3f);
        player.Shot("parasol");
        StandAt(player, parasol, -1.5f);
        player.Press(Key.E);
        player.Expect(!open.Active && folded.Active, "and folds it again");
    }

    static void DressShrine(Player player)
    {
        var board = Switch(Kind.Syogatsu);
        // The number picks the answer to click and the name is that of the set it should lay out:
        // answer 1 is looked up as NewYear(Clone).
        foreach (var (answer, set) in ((int, string)[])[(1, "NewYear"), (2, "Festival")])
        {
            StandAt(player, board, 1.2f);
            player.Press(Key.E);
            player.Click($"Answer{answer}");
            player.Wait(.3f);
            player.Expect(Scenes.Find($"{set}(Clone)") is not null, $"the {set} set is laid out");
            player.PlaceAt(Landmarks.OfferingBox.Beside((1.2, 0, -9), 200));
            player.Wait(.5f);
            player.Shot($"shrine-{set}");
            player.PlaceAt(Landmarks.FestivalRing.Beside((0, 0, -4)));
            player.Wait(.5f);
            player.Shot($"ground-{set}");
        }

        StandAt(player, board, 1.2f);
        player.Press(Key.E);
        player.Click("Answer3");
        player.Wait(.3f);
        // Festival was the last set laid out, so its absence shows that the third answer cleared
        // the ground.
        player.Expect(Scenes.Find("Festival(Clone)") is null, "the decorations are taken down");
    }

    static void LayDinner(Player player)
    {
        var bell = Switch(Kind.PalaceDinner);
        StandAt(player, bell, 1);
        player.Press(Key.E);
        // The dinner is a scene of its own that the bell loads and unloads, so both presses are
        // followed by a wait on the loaded state and not by a check at once.
        player.WaitUntil(() => Scenes.IsLoaded(TownSets.PalaceDinner), "the dinner is laid", 3);
        player.Wait(.3f);
        player.PlaceAt(bell.Transform.ToWorldPoint(new(1.8f, 0, 1.6f)), bell.Transform.Forward.Yaw - 60);
        player.Wait(.5f);
        player.Shot("dinner");
        StandAt(player, bell, 1);
        player.Press(Key.E);
        player.WaitUntil(() => !Scenes.IsLoaded(TownSets.PalaceDinner), "the dinner is cleared", 3);
    }

    static void WashHair(Player player)
    {
        var chair = Scenes.FindAll<BeautySalonChair>().First();
        ObjectScenarios.SitDown(player, chair.sitobj, new(0, 0, 1), null);
        // The chair changes the type of its seat when it goes back, and that is the sign waited
        // for. Its rise is read from the animator after the player has got up.
        player.WaitUntil(() => chair.sitobj.sitObjType == SitObject.SitObjType.BeautySalon2, "the chair goes back for the wash", 4);
        player.Wait(1);
        player.Shot("wash");
        ObjectScenarios.GetUp(player);
        player.WaitUntil(() => chair.Require<Animator>().State().Is(BeautySalonChair.Rise), "the chair comes up again", 2);
    }

    /// <summary>Stands back from the lasers and a little to one side, to see the whole gate.</summary>
    static void Overlook(Player player, SceneObject lasers)
    {
        // The point is on the lasers' forward side, where Side is positive. The yaw is worked out
        // from there back to the lasers, so changing the offset keeps them in view.
        var at = lasers.Transform.ToWorldPoint(new(1.5f, 0, 4.5f));
        player.PlaceAt(at, (lasers.Transform.Position - at).Yaw);
        player.Wait(.5f);
    }

    /// <summary>Walks at the gate from the side of the door or the roof.</summary>
    static void TryToPass(Player player, SceneObject lasers)
    {
        player.PlaceAt(lasers.Transform.ToWorldPoint(new(0, 0, -1.2f)), lasers.Transform.Forward.Yaw);
        // The player faces along the gate's forward direction, so holding W leads straight through
        // it if nothing blocks the way.
        player.Hold(1.5f, Key.W);
    }

    /// <summary>How far the player stands beyond the gate, away from the door or the roof.</summary>
    static float Side(Player player, SceneObject lasers) => Vector3.Dot(player.Position - lasers.Transform.Position, lasers.Transform.Forward);

    /// <summary>The first switch of a kind that answers now; one whose zone is shut, as the tax office's hidden one, is passed by.</summary>
    static SwitchSelectTrigger Switch(Kind kind) =>
        Scenes.FindAll<SwitchSelectTrigger>().First(each => each.Atype == kind && each.Get<Collider>() is not { Enabled: false });

    /// <summary>Stands in front of a switch, facing it.</summary>
    static void StandAt(Player player, Component thing, float metres)
    {
        // A positive distance stands on the switch's forward side and a negative one behind it:
        // 1.2 is in front, -1.5 at the back. The yaw is taken from the point to the switch, so the
        // player faces it in both cases.
        var at = thing.Transform.ToWorldPoint(new(0, 0, metres));
        player.PlaceAt(at, (thing.Transform.Position - at).Yaw);
        // Callers press the key next, so this gives the switch time to notice the player.
        player.Wait(.4f);
    }
}
