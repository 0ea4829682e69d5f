using System.Globalization;
namespace Chimetown.Game.EditMode;

/// <summary>The list of placed props: one row for each, numbered in placement order, ticked while it is selected.</summary>
public sealed class PropsList : Component
{
    public required ScrollView View;

    /// <summary>A row: a toggle with the child "Text" and a <see cref="ToggleSetting"/> whose number is the prop's index.</summary>
    public required Template Row;

    readonly List<Toggle> rows = [];
    bool multi;

    /// <summary>In multi-selection several rows can be ticked at once.</summary>
    public void SetMulti(bool on) => multi = on;

    /// <summary>Brings the rows in line with the placed props and the selection.</summary>
    public void Refresh()
    {
        if (CanvasCharaEditManager.Instance is not { } overlay) return;
        var props = overlay.PropslistObjs;
        for (var i = 0; i < props.Count; i++)
        {
            if (i == rows.Count) rows.Add(Row.Copy(View.Content!.Transform).Require<Toggle>());
            var row = rows[i];
            row.Owner.Active = true;
            row.Require<ToggleSetting>().num = i;
            row.Owner.Find("Text")?.Get<Label>()?.Text = RowText(i, props[i]);
            row.SetSilently(overlay.SelectedPropsNum.Contains((short)i));
        }

        for (var i = props.Count; i < rows.Count; i++) rows[i].Owner.Active = false;
        View.Widget.ArrangeNow();
    }

    /// <summary>Whether several rows may be on; the overlay's selection decides which.</summary>
    public bool IsMulti => multi;

    static string RowText(int index, SceneObject prop)
    {
        var name = prop.OrNull()?.Get<ItemSub>() is { } record ? Localize.FindKey(record.objType.ToString()) : "";

        // A model of the player's own goes by its own name.
        if (prop.OrNull()?.Get<ItemSub>() is { value: var number } && PropsItemSelectList.IsCustomId(number)) return (index + 1).ToString(CultureInfo.InvariantCulture) + "  " + prop.Name;
        if (name == prop.OrNull()?.Get<ItemSub>()?.objType.ToString()) name = prop.Get<ItemSub>()!.Name;
        return (index + 1).ToString(CultureInfo.InvariantCulture) + "  " + name;
    }
}
