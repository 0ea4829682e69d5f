namespace Chimetown.Game.Vehicles;

/// <summary>The finish line: a zone that tells the race when a racing car crosses it.</summary>
public sealed class AgentRaceFinisher : Component
{
    public AgentRaceManager? myRaceManager;

    protected override void OnZoneEnter(Collider other)
    {
        if (other.Owner.GetInParents<AgentController>() is not { } agent) return;
        if (myRaceManager is null)
        {
            Log.Warning("Agents cant finish, because myRaceManager is not assigned");
            return;
        }
        myRaceManager.AgentFinishedTheLap(agent);
    }
}
