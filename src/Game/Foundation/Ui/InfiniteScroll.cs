namespace Chimetown.Game.Foundation;

/// <summary>A companion of an <see cref="InfiniteScroll"/> on the same object.</summary>
public interface IInfiniteScrollSetup
{
    void OnUpdateItem(int itemCount, SceneObject obj);

    void OnPostSetupItems();
}

/// <summary>On a scroll view's content: shows a long list with a few items, moving those that leave one end to the other.</summary>
public sealed class InfiniteScroll : UiPart
{
    const int LastFirstIndex = 1000;

    public enum Direction { Vertical, Horizontal }

    public int instantateItemCount = 9;
    public Direction direction;

    /// <summary>2 puts every odd item one width to the right.</summary>
    public int ItemCountW = 1;

    /// <summary>The x of the first column.</summary>
    public float PosX;

    readonly LinkedList<Widget> itemList = [];

    /// <summary>The scroll that recycling has already made up for.</summary>
    float recycled;

    public required Widget itemPrototype { get; set; }

    /// <summary>The data index of the first item.</summary>
    public int currentItemNo { get; private set; }

    /// <summary>The y of index 0.</summary>
    public float StartY => itemPrototype.Position.Y;

    public float itemScale => direction == Direction.Vertical ? itemPrototype.Height : itemPrototype.Width;

    float ScrollPosition => direction == Direction.Vertical ? StartY - Widget.Position.Y : Widget.Position.X;

    /// <summary>Binds every item afresh, and fits the content to the data.</summary>
    public void Refresh()
    {
        foreach (var (place, item) in itemList.Index())
            Bind(item, currentItemNo + place);
        if (Get<ItemControllerLimited>() is not { } limit)
            return;
        if (itemPrototype.Get<ScrollItemBase>() is { stype: ScrollItemBase.ScrollItemType.PropsList })
            limit.max = CanvasCharaEditManager.Instance?.PropslistObjs.Count ?? 0;
        limit.Resize();
    }

    public void CurrentItemNumMinus() => currentItemNo--;

    protected override void OnStart()
    {
        var view = GetInParents<ScrollView>()!;
        (view.Content, view.Vertical, view.Horizontal) = (Widget, direction == Direction.Vertical, direction == Direction.Horizontal);
        itemPrototype.Owner.Active = false;
        var setups = Owner.GetAll<IInfiniteScrollSetup>();
        for (var index = 0; index < instantateItemCount; index++)
        {
            var item = itemPrototype.Owner.Copy(Transform);
            (item.Name, item.Active) = ($"{index}", true);
            Place(itemList.AddLast(item.Require<Widget>()).Value, index);
            setups.ForEach(setup => setup.OnUpdateItem(index, item));
        }

        setups.ForEach(setup => setup.OnPostSetupItems());
    }

    protected override void OnUpdate()
    {
        if (itemList.Count == 0 || itemScale <= 0)
            return;
        while (ScrollPosition - recycled < -2 * itemScale && currentItemNo <= LastFirstIndex)
        {
            recycled -= itemScale;
            var first = itemList.First!;
            itemList.RemoveFirst();
            itemList.AddLast(first);
            Bind(first.Value, instantateItemCount + currentItemNo++);
        }

        while (ScrollPosition - recycled > 0)
        {
            recycled += itemScale;
            var last = itemList.Last!;
            itemList.RemoveLast();
            itemList.AddFirst(last);
            Bind(last.Value, --currentItemNo);
        }
    }

    void Bind(Widget item, int index)
    {
        Place(item, index);
        item.Get<ScrollItemBase>()?.UpdateItem(index);
    }

    void Place(Widget item, int index)
    {
        var column = ItemCountW == 2 ? index & 1 : 0;
        item.Position = direction == Direction.Vertical
            ? new Vector2(PosX + column * item.Width, StartY - itemScale * index)
            : new Vector2(PosX + itemScale * index, StartY);
    }
}

/// <summary>Limits an <see cref="InfiniteScroll"/> to a number of rows.</summary>
public sealed class ItemControllerLimited : UiPart, IInfiniteScrollSetup
{
    public int max;

    public void Resize()
    {
        var list = Require<InfiniteScroll>();
        Widget.Height = list.itemScale * max - list.StartY;
    }

    public void OnPostSetupItems() => Resize();

    public void OnUpdateItem(int itemCount, SceneObject obj)
    {
        obj.Active = itemCount < max;
        if (obj.Active)
            obj.Get<ScrollItemBase>()?.UpdateItem(itemCount);
    }
}

/// <summary>A scroll view that still clicks the item a short drag began on, if the drag ends on it.</summary>
public sealed class CustomScrollRect : ScrollView
{
    /// <summary>In pixels, up or down.</summary>
    public float CancelDistance = 100;

    public override void OnDragEnd(PointerEvent pointer)
    {
        var receiver = Ui.Receiver<IClickable>(pointer.Over);
        if (receiver == Ui.Receiver<IClickable>(pointer.PressedOver) && MathF.Abs(pointer.PressPosition.Y - pointer.Position.Y) < CancelDistance)
            Ui.Send<IClickable>(receiver, static (item, click) => item.OnClick(click));
    }
}
