using Chimetown.Content.Town;

namespace Chimetown.Workbench;

/// <summary>The sports ground's games: the big-ball game's start, its first goal, a goal after it that does not count and the ball return; and the prank mines.</summary>
static class FieldGamesScenario
{
    [Scenario("field-games")]
    static void FieldGames(Player player)
    {
        player.EnterWorld();
        player.SetTime(11);
        BigBall(player);
        Mines(player);
    }

    static void Mines(Player player)
    {
        var field = JiraiEventManager.Instance!;
        var mines = field.Jirais1.OfType<SceneObject>().ToArray();
        player.PlaceAt(mines[0].Transform.Position + new Vector3(0, 0, -5));
        player.Wait(1);
        player.Shot("prank-mines");
        foreach (var mine in mines)
        {
            player.Expect(!TrophyManager.Instance!.MissionCheck(Trophy.ID.JiraiJokyo), "the field is not cleared while a mine is left");
            player.PlaceAt(mine.Transform.Position);
            player.WaitUntil(() => !mine.Active, "stepping on a mine pops it", 3);
            if (mine == mines[0]) player.Shot("mine-popped");
        }
        player.WaitUntil(() => TrophyManager.Instance!.MissionCheck(Trophy.ID.JiraiJokyo), "popping the last mine clears the field", 2);
    }

    static void BigBall(Player player)
    {
        var game = OodamaManager.Instance!;
        var world = player.World;
        var start = game.StartTrigger!;
        player.PlaceAt(start.Transform.Position + new Vector3(0, 0, 5));
        player.WaitUntil(() => start.Active, "on the field the start ring shows", 3);
        // Stepping in starts the game, which moves the player away to kick off.
        player.PlaceAt(start.Transform.Position + new Vector3(0, 0, .7f), 180);
        player.WaitUntil(() => world.m_CanvasScore.Active && world.m_CanvasScoreText.Text == "0 - 0", "the game opens at 0 - 0", 3);
        player.Expect(Vector3.Distance(player.Position.Flat, game.StartPoint[0].Transform.Position.Flat) < 1, "the player kicks off at the middle");
        var class22 = StudentManager.Instance!.GetStudentsObj(2, 2) ?? [];
        player.Expect(class22.Skip(1).Take(game.StartPoint.Length - 1).All(pupil => pupil is null
            || Vector3.Distance(pupil.Transform.Position.Flat, game.StartPoint[Array.IndexOf(class22, pupil)].Transform.Position.Flat) < 1.5f),
            "class 2-2 lines up in two halves");
        player.Wait(1);
        player.Shot("ball-game-lined-up");

        var goals = Scenes.FindAll<SoccerGoalTrigger>();
        var sideA = goals.First(goal => goal.goal == 0);
        player.PlaceAt(sideA.Transform.Position + new Vector3(0, 0, 0));
        player.WaitUntil(() => world.m_CanvasScoreText.Text == "1 - 0", "the first goal scores 1 - 0", 3);
        player.WaitUntil(() => Vector3.Distance(player.Position.Flat, game.StartPoint[0].Transform.Position.Flat) < 1, "and everybody is placed back", 3);
        player.Shot("ball-game-goal");
        player.PlaceAt(goals.First(goal => goal.goal == 1).Transform.Position);
        player.Wait(1);
        player.Expect(world.m_CanvasScoreText.Text == "1 - 0", "a second goal before a reset does not count");

        var loop = Scenes.FindAll<OodamaLoop>()[0];
        var ball = Scenes.FindAllByTag(OodamaLoop.BallTag).FirstOrDefault()
            ?? throw new InvalidOperationException("no big ball on the field");
        var points = loop.ReturnTrm.Select(point => point.Position.Flat).ToArray();
        ball.Transform.Position = loop.Transform.Position + new Vector3(0, 1, 0);
        player.WaitUntil(() => loop.Oodama.Contains(ball), "a ball rolling behind the goal is taken in", 2);
        player.WaitUntil(() => loop.Oodama.Count == 0 && ball.Active && points.Any(point => Vector3.Distance(point, ball.Transform.Position.Flat) < 1.5f),
            "a second later it is back in play at a return point", 3);
        player.PlaceAt(ball.Transform.Position + new Vector3(0, 0, 4));
        player.Wait(.5f);
        player.Shot("ball-returned");
        game.ResetObj();
        player.Expect(game.Score == "0 - 0" && !game.Goaled, "a reset opens the next game at 0 - 0");
    }
}
