/*
 * Tracks the standings of one race from grid to finish. InitiateRaceManager comes first: it builds
 * a record per racer and measures the course, and until it sets raceManagerInitiated, progress,
 * sorting and crossings are ignored. After that, UpdateAgentsCurrentLapPosition feeds each record
 * its fraction of the lap, SortTheRacingAgents ranks the records, and a routine writes the ranking
 * to the boards each frame. The finish line calls AgentFinishedTheLap, which moves a record on a
 * lap or finishes it, and ends the race once nobody is left running. The arrays agentsRacing and
 * agentsInOrder hold the same records, the first by id and the second by place.
 */
using System.Globalization;

namespace Chimetown.Game.Vehicles;

/// <summary>
/// A race round the course on the same object: it keeps every racer's lap and how far round it is, ranks them, counts the laps at
/// the finish line, and shows the board of places, the name boards over the rivals and, at the end, the end panel.
/// </summary>
public partial class AgentRaceManager : Component
{
    public const string PlayerName = "Player";

    public TriggerPlacementOption whereIsTriggerIsPlaced = TriggerPlacementOption.Ahead;
    public Collider? finishTrigger;

    /// <summary>The fraction of a lap a racer may jump at most and still have its place taken.</summary>
    public float reverseFinishLineCheetingThreshold = .2f;

    /// <summary>Metres.</summary>
    public float totalDist;

    public Vector3[] currentPath = [];
    /// <summary>
    /// A record's index here equals its agentID, and the lookups by id depend on that, so this
    /// array must not be reordered; sorting works on agentsInOrder.
    /// </summary>
    public AgentsInRaceInfos?[] agentsRacing = [];
    public AgentsInRaceInfos?[] agentsInOrder = [];
    public Transform? currentMainCamera;
    public bool raceManagerInitiated;
    /// <summary>
    /// Maps a point's index in the path as it was handed in to its index in the turned path; null
    /// while the path has not been turned.
    /// </summary>
    public int[]? indexesBasedOnPivot;
    public Transform? progressContent;
    public Template? progressTab, progressTabForHuman;
    public SceneObject? wholeProgressBoard;
    public bool autoHideProgressBoard = true;
    public SceneObject? endPanel;
    public Template? headPosInfo;
    public string[] agentNames = [];
    /// <summary>
    /// Racers present that have yet to finish. It also feeds the finishing score: with 7 racers and
    /// 2 laps the first home scores 7 + 3 = 10 and the last 1 + 3 = 4, while a racer still running
    /// reaches 3 at most.
    /// </summary>
    public float remainingToFinish;
    public int laps = 1;
    public bool isRaceConcluded;
    public bool alwaysShowLeaderboard;
    public bool humanInRace;
    public int humanID;
    public bool onACircuit;
    public SceneObject? mobileControlsHolder;

    /// <summary>Metres along the course from its first point to each point.</summary>
    float[] distanceTo = [];

    public void InitiateRaceManager(AgentController?[] racingAgents, Vector3[] path, bool humanRacing, int humanAt, int noOfLaps, bool isACircuit)
    {
        onACircuit = isACircuit;
        // A course that is no circuit is driven once, whatever lap count was asked for, and its
        // line lies at the far end, so the first full crossing has to count.
        if (!isACircuit) (whereIsTriggerIsPlaced, noOfLaps) = (TriggerPlacementOption.Behind, 1);
        (totalDist, laps, currentPath) = (0, noOfLaps, path);
        agentsRacing = new AgentsInRaceInfos?[racingAgents.Length];
        // Must come before the distances are measured below, as they follow the order of the
        // turned points.
        if (isACircuit && finishTrigger is not null) ReCalculateThePathFromPivot();

        // A copy to draw from, so that no entry is drawn twice and agentNames keeps its full list;
        // once it runs out, racers go by their object's name.
        List<string> names = [.. agentNames];
        for (var i = 0; i < racingAgents.Length; i++)
        {
            var agent = racingAgents[i];
            var record = new AgentsInRaceInfos(i, agent);
            agentsRacing[i] = record;
            if (!agent.Exists())
            {
                // The empty slot keeps its record so that later ids still match their index, but
                // it is not counted in remainingToFinish, or the race could never conclude.
                record.disqualified = true;
                continue;
            }
            remainingToFinish += 1;
            if (names.Count > 0)
            {
                var drawn = Dice.Range(0, names.Count);
                record.agentsName = names[drawn];
                names.RemoveAt(drawn);
            }
            else record.agentsName = agent!.Owner.Name;
            if (i == humanAt) (record.agentsName, humanID, humanInRace) = (PlayerName, humanAt, humanRacing);
            // With the line behind the grid no crossing is spent on leaving it, so the first one
            // that FinishTheLap accepts already counts as a lap.
            if (whereIsTriggerIsPlaced == TriggerPlacementOption.Behind) record.skipedFirstLap = true;
            MakeRow(record, i == humanAt && humanRacing);
            if (i != humanAt) MakeNameBoard(record, agent!);
        }

        if (currentPath.Length >= 3)
        {
            distanceTo = new float[currentPath.Length];
            for (var i = 1; i < currentPath.Length; i++)
            {
                totalDist += Vector3.Distance(currentPath[i - 1], currentPath[i]);
                distanceTo[i] = totalDist;
            }
            // A new array over the same records: sorting it leaves agentsRacing alone, while
            // progress written to a record shows in both.
            agentsInOrder = [.. agentsRacing];
            raceManagerInitiated = true;
            Log.Info("Race Initiated - Total Path Length : " + totalDist.ToString(CultureInfo.InvariantCulture));
        }
        else Log.Info("Race Can't be initiated because the path length is too small");

        if (Get<AgentHUDInfo>() is { } hud)
        {
            hud.agentID = humanAt;
            hud.EnableHUD();
        }
        Run(UpdatePositionDisplays());
    }

    /// <summary>
    /// Without the list or the plain row template no rows are made; the human's own template is
    /// optional and falls back to the plain one.
    /// </summary>
    void MakeRow(AgentsInRaceInfos record, bool human)
    {
        if (progressContent is null || progressTab is null) return;
        var template = human && progressTabForHuman is not null ? progressTabForHuman : progressTab;
        var row = template.Copy(progressContent);
        row.Transform.LocalScale = Vector3.One;
        if (row.Get<AgentProgressTab>() is not { } tab) return;
        tab.GiveName(record.agentsName);
        row.Transform.SiblingIndex = record.agentID;
        record.myProgressTab = tab;
    }

    void MakeNameBoard(AgentsInRaceInfos record, AgentController agent)
    {
        if (headPosInfo is null) return;
        var board = headPosInfo.Copy(agent.Transform.Position, agent.Transform.Rotation, agent.Transform);
        board.GetInChildren<BillboardController>()?.GiveCam(currentMainCamera);
        if (board.GetInChildren<Label>() is not { } label) return;
        // Stays blank until UpdatePositionDisplays first runs; that writes it because the
        // remembered place starts at 0, which no racer holds.
        label.Text = "";
        record.headPosInfo = label;
    }

    /// <summary>Starts the circuit's points at the one nearest the finish line, so that a lap runs from line to line.</summary>
    void ReCalculateThePathFromPivot()
    {
        var line = finishTrigger!.Transform.Position;
        var (pivot, nearest) = (0, float.MaxValue);
        for (var i = 0; i < currentPath.Length; i++)
        {
            var gap = Vector3.DistanceSquared(currentPath[i], line);
            if (gap < nearest) (pivot, nearest) = (i, gap);
        }
        var turned = new Vector3[currentPath.Length];
        indexesBasedOnPivot = new int[currentPath.Length];
        for (var i = 0; i < currentPath.Length; i++)
        {
            // Adding the length keeps the remainder from going negative. With 5 points and pivot
            // 3, old points 3, 4, 0, 1, 2 become 0, 1, 2, 3, 4.
            var newIndex = (i - pivot + currentPath.Length) % currentPath.Length;
            turned[newIndex] = currentPath[i];
            indexesBasedOnPivot[i] = newIndex;
        }
        currentPath = turned;
    }

    /// <summary>Takes where the path found a racer: the start of its span and its foot on the course.</summary>
    public void UpdateAgentsCurrentLapPosition(int agentIndex, int pathPoint, Vector3 currentPos)
    {
        if (!raceManagerInitiated || agentIndex < 0 || agentIndex >= agentsRacing.Length) return;
        if (agentsRacing[agentIndex] is not { disqualified: false } record) return;
        // The caller counts points in the path as handed in, so a turned circuit needs the index
        // translated before distanceTo and currentPath are read.
        var k = indexesBasedOnPivot is { } pivot && pathPoint < pivot.Length ? pivot[pathPoint] : pathPoint;
        if (k < 0 || k >= currentPath.Length) return;
        // Up to the span before the one the racer is on, then from that span's start.
        var distance = (k >= 1 ? distanceTo[k - 1] : 0) + Vector3.Distance(currentPath[k], currentPos);
        // The clamp keeps a racer beyond the measured length from scoring into the next lap: 300 m
        // of 1200 m gives .25, and anything past 1200 m gives 1. The record itself then rejects
        // jumps.
        record.NewLapProgress(Maths.Clamp01(distance / totalDist), reverseFinishLineCheetingThreshold);
    }

    /// <summary>Ranks the racers by how far they have come, highest first.</summary>
    public void SortTheRacingAgents()
    {
        if (!raceManagerInitiated) return;
        var order = agentsInOrder;
        // An insertion sort that starts from the last ranking, so little moves when few places
        // change. The strict comparison leaves equal scores in their present order, so tied racers
        // do not swap back and forth.
        for (var i = 1; i < order.Length; i++)
        {
            var moving = order[i];
            var j = i - 1;
            for (; j >= 0 && Score(order[j]) < Score(moving); j--) order[j + 1] = order[j];
            order[j + 1] = moving;
        }

        // Empty slots sink to the end; a disqualified record keeps its score of 0 and so ranks
        // below anyone who has made progress, whose score is at least 1.
        static float Score(AgentsInRaceInfos? record) => record?.agentsCurrentLapProgress ?? float.MinValue;
    }

    /// <summary>A car crossed the finish line.</summary>
    public void AgentFinishedTheLap(AgentController? thisAgent)
    {
        if (!raceManagerInitiated || thisAgent is null) return;
        foreach (var record in agentsRacing)
        {
            if (record is null || record.myAgentController != thisAgent) continue;
            // The record ignores the crossing unless the lap was driven, so calling this for a car
            // that touches the line twice does not count twice.
            record.FinishTheLap(laps, ref remainingToFinish, onACircuit);
            break;
        }
        // The panel appears as soon as the human is through, even while rivals are still driving;
        // the race itself concludes only when the count reaches 0.
        if (humanInRace && humanID < agentsRacing.Length && agentsRacing[humanID] is { finished: true }) ShowEndPanel();
        if (remainingToFinish <= 0 && !isRaceConcluded) RaceConcluded();
    }

    public void RaceConcluded()
    {
        // Reads the ranking as SortTheRacingAgents last left it; nothing is sorted here.
        if (agentsInOrder.Length > 0 && agentsInOrder[0] is { } winner)
            Log.Info("This race has been concluded and the winner is : " + winner.agentsName);
        isRaceConcluded = true;
        ShowEndPanel();
    }

    public void ShowEndPanel()
    {
        // Has to be set, or UpdatePositionDisplays would hide the board again on the next frame in
        // which the key is not held.
        alwaysShowLeaderboard = true;
        wholeProgressBoard?.Active = true;
        endPanel?.Active = true;
        mobileControlsHolder?.Active = false;
        Get<AgentHUDInfo>()?.Enabled = false;
    }

    public float GetTheLapNumber(int id) =>
        raceManagerInitiated && id >= 0 && id < agentsRacing.Length && agentsRacing[id] is { } record ? record.agentsLapNumber : 1;

    /// <summary>The racer's place, 1 for the leader.</summary>
    public int GetPositionInRaceHierarchy(int id)
    {
        // An unknown id, or a race not yet set up, answers 1, so callers get a usable place
        // without checking first.
        if (!raceManagerInitiated || id < 0 || id >= agentsRacing.Length) return 1;
        for (var i = 0; i < agentsInOrder.Length; i++)
        {
            if (agentsInOrder[i]?.agentID == id) return i + 1;
        }
        return 1;
    }

    /// <summary>
    /// Counts slots, including those disqualified for having no car.
    /// </summary>
    public int HowManyRacing() => raceManagerInitiated ? agentsRacing.Length : 1;

    public int HowManyLaps() => laps;

    public bool IsRaceInitiated() => raceManagerInitiated;

    public AICarDriver? GetTheDriver(int id)
    {
        if (!raceManagerInitiated || id < 0 || id >= agentsRacing.Length) return null;
        // Exists also turns away a car that has been destroyed since the race was set up, giving
        // null instead.
        return agentsRacing[id]?.myAgentController is { } agent && agent.Exists() ? agent.Get<AICarDriver>() : null;
    }
}
