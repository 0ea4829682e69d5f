/*
 * Checks rotations and scene transforms by reading back what was set: Euler angles and their
 * order, the world pose a child keeps through a change of parent, and the refusal of a position
 * that holds NaN.
 */
namespace Chimetown.Tests;

public sealed class TransformTests : EngineTest
{
    /// <summary>
    /// Angles come back from 0 up to 360, so -20 reads as 340. A pitch of 180 reads as a yaw and a
    /// roll of 180, which is the same rotation.
    /// </summary>
    [Theory]
    [InlineData(10, 200, 30, 10, 200, 30)]
    [InlineData(-20, -90, 0, 340, 270, 0)]
    [InlineData(90, 40, 0, 90, 40, 0)]
    [InlineData(180, 0, 0, 0, 180, 180)]
    public void EulerAnglesReadBackInOneTurn(float x, float y, float z, float readX, float readY, float readZ) =>
        AssertNear(new(readX, readY, readZ), Quaternion.Euler(x, y, z).EulerAngles, .01f);

    [Fact]
    public void AnglesApplyRollThenPitchThenYaw()
    {
        AssertNear(Vector3.Right, Quaternion.Euler(0, 90, 0) * Vector3.Forward);
        // Roll takes right to up, pitch takes up to forward, yaw takes forward to right. With yaw
        // first it would end at left.
        AssertNear(Vector3.Right, Quaternion.Euler(90, 90, 90) * Vector3.Right);
        AssertNear(new Vector3(1, 2, 3).Normalized, Quaternion.Look(new(1, 2, 3)) * Vector3.Forward);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPoseUnderAMirroredParent()
    {
        var parent = new SceneObject().Spawn().Transform;
        parent.SetPose(new(1, 2, 3), Quaternion.Euler(0, 90, 0));
        parent.LocalScale = new(2, -3, .5f);
        var child = new SceneObject().Spawn().Transform;
        child.Position = new(4, 5, 6);

        child.SetParent(parent);
        AssertNear(new(4, 5, 6), child.Position);
        AssertNear(Vector3.One, child.WorldScale);

        // The parent's step up carries the child from y 5 to 6, which must survive letting go.
        parent.Position += Vector3.Up;
        child.SetParent(null);
        AssertNear(new(4, 6, 6), child.LocalPosition);
        Assert.Contains(child.Owner, Scenes.Active.Roots);
    }

    [Fact]
    public void APositionThatIsNoNumberIsRefused()
    {
        var transform = new SceneObject("kite").Transform;
        transform.Position = new(float.NaN, 0, 0);
        Assert.Equal(Vector3.Zero, transform.Position);
        ExpectError("kite");
    }
}
