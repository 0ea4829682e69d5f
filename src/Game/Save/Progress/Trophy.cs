namespace Chimetown.Game.Save;

/// <summary>One thing to achieve. Saves keep the list by position, so it is never reordered.</summary>
public partial class Trophy
{
    public ID tID;
    public bool Clear;

    /// <summary>Left out of the list.</summary>
    public bool Skip;

    /// <summary>Its name is hidden until it is cleared.</summary>
    public bool Secret;

    public string Title => Localize.FindKey($"{tID}");
}
