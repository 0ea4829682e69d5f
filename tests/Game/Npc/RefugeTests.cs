/*
 * Checks the refuge that a fleeing NPC picks, in a world furnished with the town's points and
 * street crowd.
 */
using Chimetown.Content.People;
using Chimetown.Content.Town;
using Chimetown.Content.World;

namespace Chimetown.Tests;

/// <summary>Where a frightened townsperson runs, with the town's own refuges.</summary>
public sealed class RefugeTests : WorldTest
{
    [Theory]
    [InlineData(true, "RunawayPoint_Mizuumi")]
    [InlineData(false, "RunawayPoint_KoubanNaka")]
    public void AtTheLakeThePoliceBoxGivesWayToARefugeNearby(bool atLake, string refuge)
    {
        WorldPoints.Add(Scenes.Active, World);
        StreetCrowd.Add(Scenes.Active, World);
        var figure = Figure.Build(Looks.Typical(FigureKind.Schoolboy), "Frightened");
        figure.Add(new CharacterStatus { SieldMax = 0 });
        figure.Add(new CharacterAI { mRunToPolice = true });
        // The lake case starts about 28 metres from the boat hire, so nearby does not mean right
        // at the refuge.
        figure.Transform.Position = atLake ? Landmarks.LakeBoatHire.Position + new Vector3(20, 0, 20) : Vector3.Zero;
        var mind = CharacterKit.Equip(figure).Spawn().Require<CharacterAI>();
        Frames();

        // The mode is set first, then Runaway is called directly, so the target can be read
        // without waiting for the NPC's own update.
        mind.ChangeMoveMode(CharacterAI.MoveMode.Runaway, true, true);
        mind.Runaway();
        Assert.Equal(refuge, mind.Agent_Target?.Owner.Name);
    }
}
