namespace Chimetown.Game.Vehicles;

public partial class AgentRaceManager
{
    /// <summary>Where the finish line stands against the grid: ahead of it, so that leaving the grid crosses it once for nothing, or behind.</summary>
    public enum TriggerPlacementOption
    {
        Ahead = 0,
        Behind = 1,
    }

    /// <summary>
    /// One racer's standing: its lap, how far round it is, and how far it has come without a jump, which is what lets a lap count.
    /// Driving backwards over the line or cutting across the course makes a jump, and a jump is never taken.
    /// </summary>
    [Serializable]
    public sealed class AgentsInRaceInfos
    {
        public string agentsName = "";
        public int agentID;

        /// <summary>The lap number plus the fraction of it driven; once finished, the finishing score, which ranks earlier finishers first.</summary>
        public float agentsCurrentLapProgress;

        public float agentsLapNumber = 1;

        /// <summary>The furthest fraction of this lap reached without a jump.</summary>
        public float longestLegalTravel;

        public bool finished, disqualified, canFinishTheLap, recievedFirstProgress;
        public AgentController? myAgentController;
        public AgentProgressTab? myProgressTab;
        public Label? headPosInfo;
        public bool skipedFirstLap;

        public AgentsInRaceInfos(int id, AgentController? agent) => (agentID, myAgentController) = (id, agent);

        public void AssignAgentController(AgentController? thisAgent) => myAgentController = thisAgent;

        /// <summary>Takes where the racer is on the lap, 0 to 1, unless it jumped <paramref name="threshold"/> or more from where it legally got to.</summary>
        public void NewLapProgress(float newProgress, float threshold)
        {
            if (finished) return;
            if (MathF.Abs(longestLegalTravel - newProgress) < threshold || !recievedFirstProgress)
            {
                agentsCurrentLapProgress = agentsLapNumber + newProgress;
                if (!recievedFirstProgress) (longestLegalTravel, recievedFirstProgress) = (newProgress, true);
            }
            Extend(agentsCurrentLapProgress - agentsLapNumber, threshold);
        }

        public void CalculateLongestLegalTravel(float threshold)
        {
            if (!finished) Extend(agentsCurrentLapProgress - agentsLapNumber, threshold);
        }

        void Extend(float travelled, float threshold)
        {
            if (travelled <= longestLegalTravel || MathF.Abs(travelled - longestLegalTravel) >= threshold) return;
            longestLegalTravel = travelled;
            if (travelled > 1 - threshold) canFinishTheLap = true;
        }

        /// <summary>
        /// Counts a crossing of the finish line, if the lap has been driven: the first one only leaves the grid, the last one finishes
        /// the racer ahead of everyone still running, which <paramref name="stillRacing"/> counts down.
        /// </summary>
        public void FinishTheLap(int maxLaps, ref float stillRacing, bool itsACircuit)
        {
            if (!canFinishTheLap) return;
            if (!skipedFirstLap) skipedFirstLap = true;
            else if (agentsLapNumber < maxLaps) agentsLapNumber += 1;
            else if (!finished)
            {
                finished = true;
                agentsCurrentLapProgress = stillRacing + (maxLaps + 1);
                stillRacing -= 1;
                if (myAgentController.Exists())
                {
                    if (!itsACircuit) myAgentController!.target = null;
                    else if (myAgentController!.Get<AICarDriver>() is { controlledByPlayer: true } driver) driver.controlledByPlayer = false;
                }
            }
            canFinishTheLap = false;
            longestLegalTravel = 0;
        }
    }
}
