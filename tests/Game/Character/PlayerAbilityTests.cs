/*
 * Checks the player's abilities and camera through the same keys, buttons and World calls that the
 * game uses. Key presses go through Press or the Keyboard table, and the results are read from the
 * abilities' IsActive, the on-screen buttons and the camera state. The camera tests set several
 * competing sources at once and take them away one by one, which shows the order in which they
 * win.
 */
namespace Chimetown.Tests;

public sealed class PlayerAbilityTests : WorldTest
{
    static CameraController View => World.m_CameraController;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AKnockedOutPlayerIsRevivedAtTheRevivePointBrieflyInvincible(bool baby)
    {
        var health = Player.Require<Vitals>();
        Player.isBaby = baby;
        health.Damage(1000);
        // The key is held through the knock-out, so zero flat velocity means that input is ignored
        // while she is down, not that none was given.
        Keyboard[Key.W] = true;
        Seconds(1);
        Assert.True(Player.Require<Die>().IsActive && !World.Tpad_ButtonJump.Active && World.m_CharacterController.Velocity.Flat == default);
        Keyboard[Key.W] = false;

        World.RespawnPlayer();
        AssertNear(CharacterRespawner.RevivePoint, Player.Transform.Position);
        // The revived player shrugs off a blow at 1.9 seconds, and .2 seconds later a blow counts,
        // so protection ends between 1.9 and 2.1 seconds.
        Seconds(1.9f);
        health.Damage(1000);
        Assert.True(health.IsAlive && World.Tpad_ButtonJump.Active && !View.m_CharacterHasDied);
        Seconds(.2f);
        health.Damage(1000);
        // The comparison is with "not active": the adult must be dying again, while the baby must
        // not be in Die, though the first knock-out started it in both rows.
        Assert.Equal(baby, Player.Require<Die>().IsActive == false);
    }

    [Fact]
    public void TheKeysFlyRiseAndBoostAndTheBoostButtonShowsOnlyWhenItCanBeUsed()
    {
        var fly = Player.Require<Fly>();
        Press(Key.G);
        Assert.True(fly.IsActive && World.Tpad_Boost.Active);
        // Boosting hides its own button, which returns within half a second while she is still
        // flying.
        Press(Key.V);
        Assert.False(World.Tpad_Boost.Active);
        Seconds(.5f);
        Assert.True(World.Tpad_Boost.Active && World.m_CharacterController.Position.Y > 2);
        Press(Key.G);
        Assert.False(fly.IsActive || World.Tpad_Boost.Active);

        // A warp from the menu lands her, boosting or not.
        Press(Key.G);
        Press(Key.V);
        World.Warp(World.WarpPointHome);
        Frames();
        // Gravity is checked as well, since a flight ended without restoring it would leave her
        // hanging at the warp point.
        Assert.False(fly.IsActive || World.Tpad_Boost.Active || Player.Require<Body>().HasGravity == false);
    }

    [Fact]
    public void OnePressDoesOneThingAndThePromptFollowsWhatIsOffered()
    {
        var (sit, action) = (Player.Require<Sit>(), Player.Require<GenericAction>());
        sit.SetSitObject(new SceneObject { Transform = { Position = Player.Transform.Position } }.Spawn().Add(new SitObject { MoveInstant = true }));
        Frames();
        Assert.True(World.SitTextIndicator.Active);
        action.type = GenericAction.Type.Piano02;
        Frames();
        Assert.True(UiQuery.Shows("弹钢琴"));
        // A seat and a piano are both on offer here, and the press must start the piano alone.
        // Once the seat is withdrawn, the same key ends the playing.
        Press(Key.E);
        Assert.True(action.IsActive && !sit.IsActive);

        sit.SetSitObject(null);
        Frames();
        Press(Key.E);
        Assert.False(action.IsActive || World.SitTextIndicator.Active);
    }

    [Fact]
    public void TheCamerasOffsetKeepsToItsBoundsAndComesBackAfterAnAnchor()
    {
        View.SetCameraOffset(0, 9.6f, -3);
        // 9.6 + .5 would give 10.1, but the height stays at 9.6. The anchor then moves it to -.4,
        // and the state reset must bring back the 9.6 held before.
        View.AddCameraOffset(0, .5f, 0);
        Assert.Equal(9.6f, View.GetCameraDistanceY());
        View.SetAnchorNeck(true);
        Assert.Equal(-.4f, View.GetCameraDistanceY(), .001f);
        World.CameraStateReset();
        Assert.Equal(9.6f, View.GetCameraDistanceY(), .001f);

        View.SetCameraFieldOfView(60);
        View.AddCameraFieldOfView(.125f);
        // 60 + .125 is 60.125, and the view keeps 60.12: two decimals, with the half not rounded
        // up.
        Assert.Equal(60.12f, View.State.FieldOfView);
    }

    [Fact]
    public void TheFirstPersonPointBeatsTheFixedPointWhichBeatsFollowingBehind()
    {
        static Transform Point(float x) => new SceneObject { Transform = { Position = new(x, 5, 0), EulerAngles = new(10, 20, 30) } }.Spawn().Transform;
        (View.CameraTargetFPS, View.CameraDefaultPosition, View.HeliFPSMode, View.CameraFollowBehindCharacter) = (Point(1), Point(2), true, true);
        Frames();
        AssertNear(new(1, 5, 0), View.Transform.Position);
        View.HeliFPSMode = false;
        Frames();
        // The fixed point has a roll of 30, yet the camera takes its pitch and yaw and stays
        // level. AngleDelta folds a roll such as 360 to 0, so an equal angle written differently
        // still passes.
        AssertNear(new(10, 20, 0), View.Transform.EulerAngles with { Z = Maths.AngleDelta(0, View.Transform.EulerAngles.Z) }, .01f);
        View.ResetCameraTarget();
        Frames();
        var offset = View.GetCameraOffset();
        // With both targets cleared, following behind is what remains: the camera sits in the
        // player's own space at three times the Y offset and at the plain Z offset.
        AssertNear(Player.Transform.ToWorldPoint(new(0, 3 * offset.Y, offset.Z)), View.Transform.Position, .01f);
    }
}
