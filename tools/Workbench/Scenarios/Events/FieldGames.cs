/*
 * Runs four events of the sports ground and its surroundings in turn on one player, at eleven in
 * the morning. Each part takes its manager from a static Instance, moves the player into the
 * event's zone and then polls the manager's fields, the score text or a trophy to see that the
 * game has reacted. Course hands over to AskTheTeacher, which starts the same course a second time
 * by conversation instead of by the ring. Objects such as checkpoints and the ball are moved to
 * where they are needed, so the run does not depend on steering.
 */
using Chimetown.Content.Town;

namespace Chimetown.Workbench;

/// <summary>
/// The sports ground's games: the segway obstacle course with its checkpoints and bombs; the big-ball game's start, its first goal, a
/// goal after it that does not count and the ball return; and the prank mines.
/// </summary>
static class FieldGamesScenario
{
    /// <summary>
    /// KickBoxing makes the player invincible and leaves it so; a part placed after it would run
    /// under that condition. Mines and KickBoxing expect their trophies not to be won yet, so the
    /// run needs a state without them.
    /// </summary>
    [Scenario("field-games")]
    static void FieldGames(Player player)
    {
        player.EnterWorld();
        player.SetTime(11);
        Course(player);
        BigBall(player);
        Mines(player);
        KickBoxing(player);
    }

    /// <summary>
    /// One hit on one fighter must set off the match for both, and the trophy must wait until both
    /// are down.
    /// </summary>
    static void KickBoxing(Player player)
    {
        var gym = KickBoxingManager.Instance!;
        // Both fighters go for the player once the match begins, and the player has to outlast
        // them while the hits are dealt.
        player.World.m_Character.Require<Vitals>().m_Invincible = true;
        player.PlaceAt(Landmarks.KickBoxingRing.Beside((0, 0, 3.5), 180));
        player.WaitUntil(() => gym.Members.All(fighter => fighter.Exists()), "both fighters are in the ring", 3);
        player.Wait(1);
        player.Shot("kick-boxers");
        // OfType drops empty places and gives a fixed array, so the same fighters are followed to
        // the end.
        var fighters = gym.Members.OfType<SceneObject>().ToArray();
        // The player's character is passed as the one who strikes; the damage is dealt directly,
        // without a punch being thrown.
        fighters[0].Require<Health>().Damage(5, fighters[0].Transform.Position, Vector3.Zero, player.World.m_Character);
        player.WaitUntil(() => gym.EventBegined, "a hit starts the match", 2);
        player.WaitUntil(() => fighters.All(fighter => fighter.Get<CharacterAI>()!.isMoveMode is CharacterAI.MoveMode.Chase or CharacterAI.MoveMode.Attack),
            "and both fighters take the player on", 3);
        player.Wait(.5f);
        player.Shot("kick-boxing-match");
        foreach (var fighter in fighters)
        {
            var health = fighter.Require<Vitals>();
            // Runs before each fighter is beaten, so on the last round it proves that beating the
            // others was not enough.
            player.Expect(!TrophyManager.Instance!.MissionCheck(Trophy.ID.KickBox), "the match is not won while a fighter stands");
            // At 10 a hit the loop can deal 2000 damage before giving up, so a fighter who loses
            // no health cannot hang the run; the trophy wait below would then catch it. The two
            // frames let the game react between hits.
            for (var hit = 0; hit < 200 && health.m_CurrentHealth > 0; hit++)
            {
                fighter.Require<Health>().Damage(10, fighter.Transform.Position, Vector3.Zero, player.World.m_Character);
                player.Frames(2);
            }
        }
        player.WaitUntil(() => TrophyManager.Instance!.MissionCheck(Trophy.ID.KickBox), "both down wins the kick-boxing trophy", 2);
        player.Wait(1);
        player.Shot("kick-boxing-won");
    }

    /// <summary>
    /// Steps on the mines one after another and checks before each that the trophy is still open,
    /// so the last check is made with a single mine left.
    /// </summary>
    static void Mines(Player player)
    {
        var field = JiraiEventManager.Instance!;
        // A fixed array taken before the first step; popped mines stay in it, inactive, which is
        // what the wait below looks for.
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

    /// <summary>
    /// Searches the scene afresh at each read, so it can be polled. Inactive bombs are left out.
    /// </summary>
    static int BombsOut => Scenes.FindAll<BombEnterTrigger>().Count(bomb => bomb.Owner.Active);

    /// <summary>
    /// Follows course.Checked through its whole range: -1 while the course is down, 0 once it is
    /// set up, then one more for each checkpoint passed, and -1 again after the player leaves the
    /// field.
    /// </summary>
    static void Course(Player player)
    {
        var course = SyogaibutuManager.Instance!;
        player.Expect(course.Checked == -1, "off the field the course is not set up");
        var start = course.StartTrigger!;
        // Four units beside the ring is on the field but not in the ring, so the set-up can be
        // seen before the course starts.
        player.PlaceAt(start.Transform.Position + new Vector3(4, 0, 0), 270);
        player.WaitUntil(() => course.Checked == 0, "on the field the course is set up", 2);
        player.Expect(course.Baria.All(barrier => barrier!.Active) && course.Jirai.All(mine => mine!.Active)
            && course.CheckPoint.All(checkpoint => !checkpoint!.Active), "with its barriers and mines, and no checkpoint yet");
        player.Wait(1);
        player.Shot("course-ready");

        player.PlaceAt(start.Transform.Position);
        player.WaitUntil(() => !start.Active, "stepping into the ring starts the course", 2);
        var first = course.StartPoint[0]!.Transform.Position;
        // The player was put into the ring, so being within 1 unit of the first start point shows
        // that the game moved them there. Barrier 0 is the gate.
        player.Expect(Vector3.Distance(player.Position.Flat, first.Flat) < 1 && !course.Baria[0]!.Active, "the player is at the start and the gate is down");
        // Place 0 is skipped because start point 0 is the player's. With five start points, pupils
        // 1 to 4 are looked at. An empty place counts as lined up, and a class that is not there
        // becomes an empty array.
        var class22 = StudentManager.Instance!.GetStudentsObj(2, 2) ?? [];
        player.WaitUntil(() => class22.Skip(1).Take(course.StartPoint.Length - 1).All(pupil => pupil is null || pupil.Get<SegwayRide>() is { IsActive: true }),
            "class 2-2 lines up on its segways", 3);
        player.Wait(1);
        player.Shot("course-lined-up");

        player.Press(Key.E);
        player.WaitUntil(() => player.World.m_Character.Get<SegwayRide>() is { IsActive: true }, "E gets the player on the segway", 2);
        player.Expect(course.CheckPoint[0]!.Active && !course.CheckPoint[1]!.Active, "riding shows the first checkpoint only");
        // Gives bombs time to appear too early; riding alone must not bring them out.
        player.Wait(3.5f);
        player.Expect(BombsOut == 0, "no bombs before the first checkpoint");
        player.LookAt(course.CheckPoint[0]!.Transform.Position + Vector3.Up * 2);
        player.Wait(.3f);
        player.Shot("course-riding");

        // The checkpoint is brought to the player instead of the player riding to it; the overlap
        // counts as passing.
        course.CheckPoint[0]!.Get<SyogaibutuCheckPoint>()!.Owner.Transform.Position = player.Position + Vector3.Up;
        player.WaitUntil(() => course.Checked == 1 && course.CheckPoint[1]!.Active, "passing the first checkpoint shows the second", 2);
        player.WaitUntil(() => BombsOut > 0, "and the bombs start popping up along the course", 1);
        // The wait above ends with the first bomb seen and no frame passes in between, so all
        // seven must come out together.
        player.Expect(BombsOut == 7, $"from the first seven points (out: {BombsOut})");
        var bomb = Scenes.FindAll<BombEnterTrigger>().First(bomb => bomb.Owner.Active).Owner;
        player.PlaceAt(bomb.Transform.Position + new Vector3(0, 0, -5));
        player.Wait(.3f);
        player.LookAt(bomb.Transform.Position);
        player.Shot("course-bombs");

        foreach (var checkpoint in course.CheckPoint.Skip(1))
        {
            // Read before the checkpoint is moved, so each one must raise the count by exactly
            // one. The first is skipped, having been passed above.
            var passed = course.Checked;
            checkpoint!.Transform.Position = player.Position + Vector3.Up;
            player.WaitUntil(() => course.Checked == passed + 1, "each checkpoint in turn counts", 2);
        }
        player.Expect(course.Goaled, "the last checkpoint is the finish");
        // The revive point lies off the field, which is what takes the course down. AskTheTeacher
        // needs it down, as it waits for the return to set it up again.
        player.PlaceAt(CharacterRespawner.RevivePoint);
        player.WaitUntil(() => course.Checked == -1, "leaving the field takes the course down", 2);
        player.Expect(course.Baria.All(barrier => !barrier!.Active) && !course.Goaled, "every barrier and the finish with it");
        AskTheTeacher(player, course);
    }

    /// <summary>Back on the field, with the start ring gone, the PE teacher asks whoever talks to him whether to ride.</summary>
    static void AskTheTeacher(Player player, SyogaibutuManager course)
    {
        var teacher = StudentManager.Instance!.Teacher_TaiikuMan1!;
        // The spot has to be on the field, since standing there sets the course up. It is about
        // 6.7 units from the start point, so being placed at the start later cannot be mistaken
        // for having stayed.
        var at = course.StartPoint[0]!.Transform.Position + new Vector3(6, 0, 3);
        // Arranges a case: the teacher stands by the track, wherever his timetable had him.
        teacher.Get<CharacterMotor>()!.Place(at, Quaternion.Identity);
        player.PlaceAt(at + teacher.Transform.Forward * 1.2f, (-teacher.Transform.Forward).Yaw);
        player.WaitUntil(() => course.Checked == 0, "coming back sets the course up again", 2);
        // The Japanese text is a key; what is awaited on screen is the chat line that Localize
        // returns for it.
        var question = Localize.FindChat("セグウェイで障害物競走に出る？");
        // Refusing comes first because accepting moves the player away and starts the course.
        // After the refusal the player still stands by the teacher, and the second round opens the
        // conversation again.
        foreach (var answer in (string[])["またこんど", "出る！"])
        {
            player.Wait(.5f);
            player.WaitToSee("交谈");
            player.Press(Key.F);
            player.WaitToSee(question, 2);
            if (answer == "出る！") player.Shot("course-teacher-asks");
            player.Click(Localize.FindButton(answer));
            player.WaitUntil(() => player.IsPlaying, "the answer closes the question", 2);
            // The player stood 1.2 units from the teacher's spot, so a distance under 3 shows that
            // nobody moved them to the start.
            if (answer == "またこんど") player.Expect(course.Checked == 0 && Vector3.Distance(player.Position, at) < 3, "not now starts nothing");
        }
        var first = course.StartPoint[0]!.Transform.Position;
        player.WaitUntil(() => Vector3.Distance(player.Position.Flat, first.Flat) < 1, "taking part puts the player at the start", 2);
        var class22 = StudentManager.Instance!.GetStudentsObj(2, 2) ?? [];
        player.WaitUntil(() => class22.Skip(1).Take(course.StartPoint.Length - 1).All(pupil => pupil is null || pupil.Get<SegwayRide>() is { IsActive: true }),
            "with class 2-2 on its segways again", 3);
        player.Wait(1);
        // Back from their classroom, the pupils must stand on their segways, not drift off them in the riding pose.
        player.Expect(class22.Skip(1).Take(course.StartPoint.Length - 1).All(pupil => pupil is null
            || pupil.Get<SegwayRide>()?.Vehicle is not { } segway || Vector3.Distance(pupil.Transform.Position.Flat, segway.Transform.Position.Flat) < .5f),
            "each pupil stays on its segway at the line");
        player.Shot("course-from-the-teacher");
        player.PlaceAt(CharacterRespawner.RevivePoint);
        player.WaitUntil(() => course.Checked == -1, "and leaving the field takes the course down again", 2);
    }

    /// <summary>
    /// Covers one game from kick-off to reset: one goal counts, the next does not until ResetObj,
    /// and a ball behind the goal finds its way back.
    /// </summary>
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
        // A pupil's index in the class is also the index of their start point, so pupil 3 must
        // stand within 1.5 units of point 3. Empty places pass.
        player.Expect(class22.Skip(1).Take(game.StartPoint.Length - 1).All(pupil => pupil is null
            || Vector3.Distance(pupil.Transform.Position.Flat, game.StartPoint[Array.IndexOf(class22, pupil)].Transform.Position.Flat) < 1.5f),
            "class 2-2 lines up in two halves");
        player.Wait(1);
        player.Shot("ball-game-lined-up");

        var goals = Scenes.FindAll<SoccerGoalTrigger>();
        var sideA = goals.First(goal => goal.goal == 0);
        player.PlaceAt(sideA.Transform.Position + new Vector3(0, 0, 0));
        // Here the player's own entry into the goal's trigger scores, not the ball's. Goal 0
        // raises the first number.
        player.WaitUntil(() => world.m_CanvasScoreText.Text == "1 - 0", "the first goal scores 1 - 0", 3);
        player.WaitUntil(() => Vector3.Distance(player.Position.Flat, game.StartPoint[0].Transform.Position.Flat) < 1, "and everybody is placed back", 3);
        player.Shot("ball-game-goal");
        player.PlaceAt(goals.First(goal => goal.goal == 1).Transform.Position);
        // Gives a wrongly counted goal time to reach the score text before it is read.
        player.Wait(1);
        player.Expect(world.m_CanvasScoreText.Text == "1 - 0", "a second goal before a reset does not count");

        var loop = Scenes.FindAll<OodamaLoop>()[0];
        var ball = Scenes.FindAllByTag(OodamaLoop.BallTag).FirstOrDefault()
            ?? throw new InvalidOperationException("no big ball on the field");
        // Flattened, because the ball's height on its return does not matter, only which point it
        // is near.
        var points = loop.ReturnTrm.Select(point => point.Position.Flat).ToArray();
        ball.Transform.Position = loop.Transform.Position + new Vector3(0, 1, 0);
        player.WaitUntil(() => loop.Oodama.Contains(ball), "a ball rolling behind the goal is taken in", 2);
        // Three things must hold together: the loop has let go of the ball, the ball is active
        // again, and it lies within 1.5 units of one of the return points.
        player.WaitUntil(() => loop.Oodama.Count == 0 && ball.Active && points.Any(point => Vector3.Distance(point, ball.Transform.Position.Flat) < 1.5f),
            "a second later it is back in play at a return point", 3);
        player.PlaceAt(ball.Transform.Position + new Vector3(0, 0, 4));
        player.Wait(.5f);
        player.Shot("ball-returned");
        // Called directly and checked without a frame in between, so the reset must clear the
        // score and the goal mark at once.
        game.ResetObj();
        player.Expect(game.Score == "0 - 0" && !game.Goaled, "a reset opens the next game at 0 - 0");
    }
}
