using Chimetown.Content.Modelling;
using Chimetown.Content.Town;

namespace Chimetown.Tests;

/// <summary>
/// The great solid things seen across the town hide what stands beyond them, and nothing that rises over them or stands before
/// them. Places are given in each one's own frame, with its front toward +z; the tower is seen from the height of its
/// floors, which would hide what is beyond them from below.
/// </summary>
public class LandmarkOcclusionTests : RenderingTest
{
    public static TheoryData<string, float, float, bool> Cases => new()
    {
        { "tower", 30, -70, false }, // behind the glass
        { "tower", 200, -70, true }, // over the roof
        { "tower", 30, 30, true }, // before it
        { "gym", 26, 130, false }, // behind the arch of its far end
        { "gym", 80, 130, true }, // over the vault
        { "castle", 9, -75, false }, // behind the stone base
        { "castle", 200, -75, true }, // over the keep
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AGreatBuildingHidesWhatStandsBeyondIt(string building, float y, float z, bool drawn)
    {
        var (frame, eye, draw) = building switch
        {
            "tower" => (Plots.Tower.Frame, new Vector3(0, 31, 60), (Action<Model>)Tower.Draw),
            "gym" => (Placement.Pose(Plots.SchoolGym.Centre, new Vector3(0, 180, 0)), new Vector3(0, 1.6f, -90), SportsHalls.GymOutside),
            _ => (Plots.Castle.Frame, new Vector3(6, 1.6f, 20), Castle.Draw),
        };
        new Model().Within(frame, draw).ToObject().Spawn();
        Eye.Transform.Position = Vector3.Transform(eye, frame);
        var thing = Put(Vector3.Transform(new Vector3(eye.X, y, z), frame), mesh: Board);
        Eye.Transform.LookAt(thing.Transform.Position);
        Frames(2);

        Assert.Equal(drawn, Drawn(3).Any(item => item.Matrix.Translation == thing.Transform.Position));
    }
}
