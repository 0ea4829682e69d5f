/*
 * Checks what the player's figure and spawned bodies do when their parts are driven directly: face
 * shapes, lip sync, wearables, ragdolls, tongue bones, decals, outlines and equipment. The tests
 * set state on the inherited Player and World or on a figure built with CharacterKit, call one
 * component, let frames pass with Frames, then read the result. The frames matter because several
 * effects come a few updates after the call. Expected values are often compared as tuples, so one
 * failure shows the related values together.
 */
using Chimetown.Content.People;
using Chimetown.Content.Props;

namespace Chimetown.Tests;

public sealed class FaceAndBodyTests : WorldTest
{
    [Fact]
    public void ExpressionsReturnToTheRecordedRestAndTakeTheirMarksOff()
    {
        // The weight of 20 goes in before the rest is recorded, so a return to the recorded face
        // can be told from a reset to zero.
        Player.SetShape(FaceShape.EyeClose, 20);
        Player.RecordRestFace();
        Player.SetShapeSmilePose();
        Assert.Equal(80, Player.ShapeWeight(FaceShape.EyeSmile));

        Player.SetShapeAnger(.5f);
        // A single Sweat call puts two SweatScript marks on the player, and both have to be gone
        // when the face comes to rest.
        ParticleManager.Instance!.MakeParticle(Player.Owner, ParticleManager.Ptype.Sweat, true, false);
        Assert.Equal(2, Player.Owner.GetAllInChildren<SweatScript>().Count);
        Frames(20);
        Assert.Equal((0, 20), (Player.ShapeWeight(FaceShape.EyeBrowAnger), Player.ShapeWeight(FaceShape.EyeClose)));
        Assert.Null(Player.GetInChildren<SweatScript>());
    }

    [Fact]
    public void ANewFaceKeepsNoIndexOfTheOldOne()
    {
        // EyeBrowDown is expected at 0, the place of "EyeBrowSad" in this list, not at 1 where the
        // shape spelled "EyeBrowDown" stands, so the lookup does not simply match equal names. A
        // shape the new mesh lacks reads -1 instead of an index kept from the old mesh.
        var mesh = new Mesh();
        mesh.Shapes.AddRange([new("EyeBrowSad", []), new("EyeBrowDown", [])]);
        Player.m_SkinnedMeshRendererFace!.Mesh = mesh;
        Player.GetShape();
        Assert.Equal((-1, 0), (Player.ShapeKey(FaceShape.EyeErome), Player.ShapeKey(FaceShape.EyeBrowDown)));
    }

    [Fact]
    public void ASyllableOpensOnItsConsonantThenHoldsItsVowelAndCloses()
    {
        var singer = Player.Owner.Add<LipSyncScript>();
        singer.SetMouth(.1f, [LipSyncScript.Mouth.ki]);
        // By frame 7 the consonant is over and the vowel of "ki" is held with the mouth open at
        // 40; 20 frames later the vowel is empty and the closed shape is back at 100.
        Frames(7);
        Assert.Equal(("i", 40), (singer.GetNowMouth(), Player.MouthOpenNum));
        Frames(20);
        Assert.Equal(("", 0, 100), (singer.GetNowMouth(), Player.MouthOpenNum, Player.MouthCloseNum));
    }

    [Fact]
    public void AnUnseenWalkerIsHurriedAndGetsItsOwnSpeedBackWithoutAPath()
    {
        var figure = CharacterKit.Equip(Figure.Build(Looks.Typical(FigureKind.Man)));
        var ahead = Player.Transform.Position + (World.m_Camera.Transform.Forward.Flat * 2);
        figure.Transform.Position = ahead;
        var agent = figure.Spawn().Require<NavAgent>();
        (agent.Enabled, agent.MovesTransform, agent.Speed) = (true, false, 5);
        // Two rounds are needed: had the hurried 15 been saved as the walker's own speed, the
        // second return would not give 5.
        for (var round = 0; round < 2; round++)
        {
            Frames(20);
            // Switching off the body's renderer is what makes the walker unseen here; it stays in
            // front of the camera. Its speed then goes from 5 to 15 and its Animator stops.
            figure.Find("Mesh/Body")!.Require<Renderer>().Enabled = false;
            Frames(2);
            Assert.Equal((15, false), (agent.Speed, figure.Require<Animator>().Enabled));
            figure.Find("Mesh/Body")!.Require<Renderer>().Enabled = true;
            Frames(2);
            Assert.Equal((5, true, false), (agent.Speed, figure.Require<Animator>().Enabled, figure.Require<Body>().Kinematic));
        }
    }

    [Fact]
    public void ASecondWearableReplacesTheFirstAndKeepsTheHands()
    {
        var (box, ring) = (Wearables.CardboardBox().Spawn(), Wearables.SwimRing().Spawn());
        // Order counts: the ring is put on second, so the box is the one removed and the hands
        // must follow the ring's points.
        box.Require<ItemIK>().Init(Player.Owner, false);
        ring.Require<ItemIK>().Init(Player.Owner, false);
        Frames(2);
        Assert.False(box.Exists());
        // Same compares references, so equal points copied from the box or the ring would not
        // pass.
        Assert.Same(ring.Require<ItemIK>().IKPoints, Player.Get<VehicleBaseIK>()?.IKPoints);
        Assert.True(Player.Require<Swim>().Ukiwa && World.Tpad_ButtonPut.Active);
    }

    [Fact]
    public void OneMistLeavesATownspersonLimpUntilTheOtherWakesThem()
    {
        var figure = CharacterKit.Equip(Figure.Build(Looks.Typical(FigureKind.Man)));
        (figure.Tag, figure.Transform.Position) = (SystemManager.RestingPlayerTag, new(100, 0, 100));
        var ragdoll = figure.Spawn().Require<RagdollGenerater>();
        // The first pass uses a mist that makes the figure limp, the second one that wakes it, so
        // the second depends on the state the first leaves.
        foreach (var flops in (bool[])[true, false])
        {
            var mist = new SceneObject("Mist");
            mist.Transform.Position = figure.Transform.Position;
            mist.Add(new SphereCollider { Radius = 3, IsZone = true });
            mist.Add(new RagdollTrigger { RagdollON = flops });
            mist.Spawn();
            // The long wait lets the body finish falling or rising, since the head's height is
            // checked as well as the mode: below .6 when limp, not below it when awake.
            Frames(200);
            Assert.Equal((flops, flops), (ragdoll.isRagdollMode, ragdoll.Head_T!.Position.Y < .6f));
            // The old zone is removed at once, so it does not overlap the next one at the same
            // spot.
            mist.DestroyNow();
        }
    }

    [Fact]
    public void EveryTonguePoseDiffersAndADanglingOneSurvivesALostBone()
    {
        ParticleManager.Instance!.MakeParticle(Player.Owner, ParticleManager.Ptype.Tongue, true, false);
        var tongue = Player.GetInChildren<TongueScript>()!;
        HashSet<Quaternion> turns = [];
        foreach (var pose in Enum.GetValues<TongueScript.PoseType>())
        {
            Frames();
            tongue.ChangePose((int)pose);
            Frames(3);
            // HashSet.Add returns false for a rotation already stored, so two poses that turn bone
            // 1 identically fail, and the message names the later one.
            Assert.True(turns.Add(tongue.Bones[1].LocalRotation), $"{pose} looks like another");
        }
        tongue.ChangePose((int)TongueScript.PoseType.DownPhysics);
        // The bone is destroyed while the physics pose is running. The bone before it must keep a
        // finite height, as one NaN would spread through later positions.
        tongue.Bones[3].Owner.DestroyNow();
        Frames(5);
        Assert.False(tongue.Require<YureManager>().CheckDisable());
        Assert.True(float.IsFinite(tongue.Bones[2].Position.Y));
    }

    [Fact]
    public void TheSixthDecalMovesTheFirst()
    {
        for (var x = 0; x < 6; x++) ParticleManager.Instance!.MakeParticle(Vector3.Right * x, Quaternion.Identity, ParticleManager.Ptype.Decal);
        // Six decals are made at x = 0 to 5, yet five remain, at 1 to 5: the one at 0 has gone to
        // 5. Sorting keeps the check independent of the order in which the layer lists them.
        var places = SystemManager.GetObjectsInLayer(Layers.Default).Where(each => each.Name.StartsWith("Decal", StringComparison.Ordinal))
            .Select(each => each.Transform.Position.X);
        Assert.Equal([1, 2, 3, 4, 5], places.Order());
    }

    [Fact]
    public void OutlinesComeOffAndReturnWithoutReachingTheEyesOrTownspeople()
    {
        // Lists the shaders in use on enabled skinned parts, in order, so the later comparison
        // with the first list also catches a shader restored to the wrong material.
        string[] Look() => [.. Player.Owner.GetAllInChildren<SkinnedRenderer>().Where(part => part.Enabled)
            .SelectMany(part => part.Materials).Select(each => each!.Shader)];
        var before = Look();
        MaterialManager.Instance!.OutlineCharaONOFF(false, false);
        Assert.DoesNotContain(Shaders.ToonOutlined, Look());
        // The Fixed material is checked apart from the player's, since changing a material shared
        // with other figures would strip their outlines too.
        Assert.Equal(Shaders.ToonOutlined, FigureMaterials.Fixed.Shader);
        MaterialManager.Instance.OutlineCharaONOFF(true, false);
        Assert.Equal(before, Look());
    }

    [Fact]
    public void EquipmentTakesTheBodysBonesAndItsOwnChainGoesWithIt()
    {
        var gear = new SceneObject("Gear").Spawn();
        var tail = gear.Child("center").Child("tail");
        var skin = gear.Add(new SkinnedRenderer { Bones = [tail.Parent!.Transform, tail.Transform, tail.Child("tip").Transform] });
        var hips = Player.Require<Rig>()[HumanBone.Hips]!;
        // The map names "center" alone, so that bone is swapped for the hips, while "tail", which
        // has no match on the body, is moved under the hips as a chain of its own.
        gear.Add(new Equipper { equipmentRenderer = skin }).Equip(Player.Transform, new Dictionary<string, Transform> { ["center"] = hips });
        Assert.Equal((hips, hips), (skin.Bones[0], tail.Transform.Parent));
        // The tail now hangs from the body, outside the gear's own hierarchy, so destroying the
        // gear does not take it along by parentage; it has to be removed separately.
        gear.Destroy();
        Frames(2);
        Assert.False(tail.Exists());
    }
}
