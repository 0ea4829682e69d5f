using Chimetown.Content.Modelling;
using Chimetown.Content.Town;

namespace Chimetown.Tests;

public class SchoolOcclusionTests : RenderingTest
{
    /// <summary>
    /// Seen from the gate, the school's front is whole behind its windows, so what stands beyond the building need not be drawn;
    /// what rises over its roof still is, as is what stands in front of it.
    /// </summary>

    [Theory]
    [InlineData(80f, 8f, 150f, false)] // behind the entrance, over its open doorway
    [InlineData(80f, 2.5f, 150f, true)] // seen through the doorway
    [InlineData(40f, 5f, 130f, false)] // behind the west wing
    [InlineData(130f, 2f, 200f, false)] // behind the east wing, far off
    [InlineData(80f, 60f, 250f, true)] // over the roof
    [InlineData(70f, 3f, 60f, true)] // in front
    public void FromTheGateTheSchoolHidesWhatStandsBeyondIt(float x, float y, float z, bool drawn)
    {
        SceneObject root = new("Town");
        TownBuilder town = new(root);
        town.Build("School", Schoolhouse.AddOutside);
        town.Finish();
        root.Spawn();
        Eye.Transform.Position = new(80, 1.6f, 8);
        var thing = Put(new(x, y, z), mesh: Board);
        Frames(2);

        Assert.Equal(drawn, Drawn(3).Any(item => item.Matrix.Translation == thing.Transform.Position));
    }
}
