namespace Chimetown.Content.Items;

/// <summary>Everything that can be carried, from the table. A model whose name holds another's comes before it, as objects are matched by name.</summary>
public static class ItemCatalogue
{
    public static List<ItemSub> Build() => DataTable.Read(typeof(ItemCatalogue), "Items.csv").ConvertAll(row =>
        new SceneObject(row["Model"]).Add(new ItemSub
        {
            Name = row["Name"],
            objType = row.Enum<DeskObjManager.Type>("Model"),
            type = row.Enum<ItemSub.Type>("Type"),
            value = row.Int("Value"),
            Recovery = row.Int("Recovery"),
            Amount = 1,
        }));
}
