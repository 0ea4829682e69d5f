using System.Globalization;

namespace Chimetown.Game.Vehicles;

public partial class AgentRaceManager
{
    /// <summary>The key that shows the board of places while it is held.</summary>
    public const Key BoardKey = Key.Tab;

    /// <summary>The place each racer's name board shows now, so that its text is written only when the place changes.</summary>
    int[] shownOnBoard = [];

    /// <summary>Each frame: every row shows its racer's place, in order, and every name board the rival's name and place.</summary>
    IEnumerator<Wait> UpdatePositionDisplays()
    {
        while (progressContent.Exists() && progressTab is not null)
        {
            if (shownOnBoard.Length != agentsRacing.Length) shownOnBoard = new int[agentsRacing.Length];
            for (var i = 0; i < agentsInOrder.Length; i++)
            {
                if (agentsInOrder[i] is not { } record) continue;
                record.myProgressTab?.UpdateProgress(i, record.finished);
                if (record.headPosInfo is { } board && shownOnBoard[record.agentID] != i + 1)
                {
                    shownOnBoard[record.agentID] = i + 1;
                    board.Text = record.agentsName + " - " + (i + 1).ToString(CultureInfo.InvariantCulture);
                }
            }
            if (wholeProgressBoard is { } whole)
            {
                if (!autoHideProgressBoard) whole.Active = true;
                else if (!alwaysShowLeaderboard) whole.Active = Input.Held(BoardKey);
            }
            yield return Wait.Frame;
        }
    }
}
