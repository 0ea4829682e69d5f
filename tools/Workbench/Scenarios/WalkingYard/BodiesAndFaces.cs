/*
 * Plays one visual scenario at the building ground: a row of pupils changes clothes and back, a
 * second row is frozen in set poses, and a box is taken up and put down. The player is placed
 * once, and the three scenes then run in turn around that spot. The first two build their row with
 * the same helper and destroy it before the next scene needs the space. Expectations check the
 * state between pictures.
 */
using Chimetown.Content.People;
using Chimetown.Content.Props;
using Chimetown.Content.Town;
using Cloth = Chimetown.Game.Character.CharacterBaseManager.Cloth;

namespace Chimetown.Workbench;

/// <summary>What is done to a townsperson's body: club clothes, a turned head, fixed poses. And a box that is picked up and put down.</summary>
static class BodiesAndFaces
{
    static Vector3 Spot => Landmarks.BuildingGround.Position;

    [Scenario("bodies-and-faces")]
    static void Play(Player player)
    {
        player.EnterWorld();
        player.PlaceAt(Spot);
        ChangeForClub(player);
        HoldPoses(player);
        PutABoxDown(player);
    }

    static void ChangeForClub(Player player)
    {
        Cloth[] kits = [Cloth.BaseBall, Cloth.Gym, Cloth.KigurumiDog, Cloth.Yukata, Cloth.Keikan, Cloth.Swim];
        var pupils = kits.Select((_, i) => Pupil(i, kits.Length)).ToList();
        // The face objects are noted before the change, in row order, so that the new bodies can
        // be checked to carry these very objects and not copies.
        var faces = pupils.ConvertAll(pupil => pupil.FindDeep("face"));
        player.Wait(.5f);
        pupils.ForEach(pupil => pupil.Require<CharacterStatus>().SetLookAtTarget(player.Status.GetHeadBone()));
        player.Wait(1);
        // The outermost pupil is checked because the gaze test needs a body that does not already
        // face the player.
        ExpectGaze(player, pupils[0]);
        player.Shot("uniforms");

        var changed = pupils.Zip(kits, (pupil, kit) => Change(player, pupil, kit, null)).ToList();
        player.Wait(1.5f);
        player.Expect(changed.Select(body => body.FindDeep("face")).SequenceEqual(faces), "each has its own face still");
        ExpectGaze(player, changed[0]);
        player.Shot("club-clothes");

        // Passing the first body along asks for the change back into it, so afterwards the six
        // first bodies must be active and the six club bodies gone.
        foreach (var (body, first) in changed.Zip(pupils)) Change(player, body, Cloth.SeihukuA, first);
        player.Wait(1.5f);
        player.Expect(pupils.All(pupil => pupil.Active) && !changed.Any(body => body.Exists()), "all are back in uniform");
        player.Shot("changed-back");
        pupils.ForEach(pupil => pupil.Destroy());
    }

    static void HoldPoses(Player player)
    {
        Action<SceneObject>[] poses =
        [
            body => body.Require<RagdollGenerater>().PoseReset(),
            body => body.Require<RagdollGenerater>().PoseDrive(),
            body => body.Require<RagdollGenerater>().PoseShoulderDown(),
            body => Script(body, BoneScriptAnimation.AnimeID.Walk1),
            body => Script(body, BoneScriptAnimation.AnimeID.Sit1),
            body => Script(body, BoneScriptAnimation.AnimeID.Sit2),
        ];
        // Poses and pupils are paired by index, so a pose added to the array widens the row by
        // itself.
        var pupils = poses.Select((_, i) => Pupil(i, poses.Length, yaw: 140)).ToList();
        player.Wait(.5f);
        foreach (var (pupil, pose) in pupils.Zip(poses))
        {
            // The animator goes off before the pose is set, so that it does not go on moving the
            // bones the pose has placed.
            pupil.Require<Animator>().Enabled = false;
            pose(pupil);
        }

        player.Wait(.3f);
        player.Shot("fixed-poses");
        pupils.ForEach(pupil => pupil.Destroy());

        static void Script(SceneObject body, BoneScriptAnimation.AnimeID motion) =>
            body.Add(new BoneScriptAnimation { animeID = motion }).Enabled = true;
    }

    static void PutABoxDown(Player player)
    {
        var box = Wearables.CardboardBox();
        box.Transform.Position = Spot + (Vector3.Forward * .8f);
        box.Spawn();
        player.Wait(.5f);
        player.Press(Key.E);
        // The put-down button serves as the sign that the box is in hand; it must show within a
        // second of the key.
        player.WaitUntil(() => player.World.Tpad_ButtonPut.Active, "the box is taken", 1);
        player.Wait(.5f);
        player.ShotFromSide(player.World.m_CameraController, "box", 150);
        player.Press(Key.X);
        player.Wait(1.5f);
        // A box without a parent hangs on no hand any more, and the hidden button shows that the
        // player's side has let go too.
        player.Expect(box.Parent is null && !player.World.Tpad_ButtonPut.Active, "the box is put down");
        player.Expect(Math.Abs(box.Transform.Position.Y - Spot.Y) < .5f, "and lies on the ground");
    }

    /// <summary>
    /// Changes one body and returns the one that now wears the cloth, read from the old body's
    /// CharacterAI. A null first is passed on the way into club clothes, the pupil's first body on
    /// the way back.
    /// </summary>
    static SceneObject Change(Player player, SceneObject body, Cloth cloth, SceneObject? first)
    {
        player.Expect(CharacterBaseManager.Instance!.ChangeCloth(body, cloth, first, false, true, true, true), $"the change into {cloth}");
        var changed = body.Require<CharacterAI>().NewCloth!;
        // The root is looked up only where the new body has none yet.
        changed.Require<CharacterAI>().Root ??= changed.Find("root");
        return changed;
    }

    /// <summary>
    /// The head must have closed more than half of the angle between the body's heading and the
    /// player, measured on the flat. Pupil 0 stands 2.425 aside and 1 ahead, about 68 degrees off,
    /// so its head must come within about 34. A body already facing the player would fail, as zero
    /// is not less than zero.
    /// </summary>
    static void ExpectGaze(Player player, SceneObject pupil)
    {
        var head = pupil.Require<CharacterStatus>().GetHeadBone()!;
        var toward = (player.Position - head.Position).Flat;
        player.Expect(Vector3.Angle(head.Forward.Flat, toward) < Vector3.Angle(pupil.Transform.Forward, toward) / 2, "the head turns");
    }

    /// <summary>One of a row of boys and girls in front of the player.</summary>
    static SceneObject Pupil(int place, int count, float yaw = 180)
    {
        var sex = place % 2;
        var figure = Figure.Build(Looks.Varied(sex == 0 ? FigureKind.Schoolboy : FigureKind.Schoolgirl, place), $"Pupil{place}");
        figure.Add(new CharacterStatus { Sex = sex });
        figure.Add(new CharacterAI { Root = figure.Find("root") });
        // Places are centred on the player, with .3 more on either side to open a gap in the
        // middle. Of six, place 0 stands at -2.425 and places 2 and 3 at -.725 and .725; with an
        // odd count the middle one stands at 0.
        var aside = place - ((count - 1) / 2f);
        figure.Transform.SetPose(Spot + new Vector3((aside * .85f) + (Math.Sign(aside) * .3f), 0, 1), Quaternion.Euler(0, yaw, 0));
        return CharacterKit.Equip(figure).Spawn();
    }
}
