using System.Globalization;

namespace Chimetown.Game.Vehicles;

/// <summary>One racer's row on the board of places: the place and the name, marked once the racer is through.</summary>
public sealed class AgentProgressTab : Component
{
    public const string FinishedMark = " - Finished";

    public Label? myPos, myName;
    public bool hasFinished;

    int shownPlace = -1;

    public void GiveName(string newName) => myName?.Text = newName;

    /// <summary>Shows the place, counted from 0, and stands the row there among its siblings.</summary>
    public void UpdateProgress(int posInHierarchy, bool isFinished)
    {
        if (shownPlace != posInHierarchy)
        {
            shownPlace = posInHierarchy;
            myPos?.Text = (posInHierarchy + 1).ToString(CultureInfo.InvariantCulture);
        }
        if (isFinished && !hasFinished)
        {
            hasFinished = true;
            myName?.Text += FinishedMark;
        }
        if (Transform.SiblingIndex != posInHierarchy) Transform.SiblingIndex = posInHierarchy;
    }
}
