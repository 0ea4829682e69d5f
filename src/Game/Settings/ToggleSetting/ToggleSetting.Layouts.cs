namespace Chimetown.Game.Settings;

// The switches of the shared layouts' list.
public sealed partial class ToggleSetting
{
    public void SharePropsSameLanguageOnly(bool on) => Items?.SameLanuguageOnly = on;

    public void SharePropsShowSample(bool on) => Items?.ShowSample = on;

    /// <summary>A sort of the list: <see cref="num"/> is its number, sent as it is.</summary>
    public void SharePropsListChangeSort(bool on)
    {
        if (!on || Items is not { } overlay) return;
        overlay.SharePropsNowSortNum = num;
        overlay.SharePropsGetList(num);
    }

    public void SharePropsListGet(bool on)
    {
        if (Items is { } overlay) overlay.SharePropsGetList(overlay.SharePropsNowSortNum);
    }

}
