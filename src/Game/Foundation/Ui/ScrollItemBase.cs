namespace Chimetown.Game.Foundation;

/// <summary>A row of an <see cref="InfiniteScroll"/>. Only the edit overlay's list of placed props binds its rows this way.</summary>
public sealed class ScrollItemBase : Component
{
    public enum ScrollItemType { PropsList, ItemList, ChangeCloth }

    public ScrollItemType stype;

    /// <summary>The row's number.</summary>
    public required Label uiText { get; set; }

    public required Label uiName { get; set; }

    public required Toggle toggle { get; set; }

    public required ToggleSetting mToggleSetting { get; set; }

    public void UpdateItem(int count)
    {
        if (stype != ScrollItemType.PropsList)
            return;
        if (CanvasCharaEditManager.Instance is not { } overlay || !IsListed(overlay, count))
        {
            Owner.Active = false;
            return;
        }

        Owner.Active = true;
        uiText.Text = $"{count + 1:00}";
        uiName.Text = Localize.FindKey(overlay.PropslistObjs[count].Get<ItemSub>()?.Name).Replace(' ', '\n');
        mToggleSetting.num = count;
        toggle.SetSilently(overlay.SelectedPropsNum.Contains((short)count));
    }

    /// <summary>The props of a shared layout are not the player's to list.</summary>
    static bool IsListed(CanvasCharaEditManager overlay, int index) =>
        (uint)index < overlay.PropslistObjs.Count && overlay.PropslistObjs[0] is var first && first.Exists()
        && (overlay.SharePropsParent is null || first.Transform.Parent != overlay.SharePropsParent);
}
