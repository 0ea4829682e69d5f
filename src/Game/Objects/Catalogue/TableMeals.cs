namespace Chimetown.Game.Objects;

/// <summary>
/// A dish served at a restaurant's table, which the one seated there eats, and which keeps the table taken until it is eaten: it is
/// eaten as its kind is (chopsticks for noodles, knife and fork for steak), drunk if it is a drink.
/// </summary>
public static class TableMeals
{
    /// <summary>How far from the dish a seated eater can reach it, in metres.</summary>
    const float ReachMetres = .5f;

    static readonly (string Prefix, GenericAction.Type Action)[] Kinds =
        [.. DataTable.Read(typeof(TableMeals), "TableMeals.csv").Select(row => (row["prefix"], row.Enum<GenericAction.Type>("action")))];

    public static GenericAction.Type ActionFor(ItemSub dish)
    {
        if (dish.type == ItemSub.Type.Drink) return GenericAction.Type.Drink;
        var name = dish.objType.ToString();
        foreach (var (prefix, action) in Kinds)
        {
            if (name.StartsWith(prefix, StringComparison.Ordinal)) return action;
        }
        return GenericAction.Type.Eat;
    }

    /// <summary>Gives a served dish its place to be eaten from, open at once, since its eater is already seated.</summary>
    public static void Lay(SceneObject dish)
    {
        if (dish.Get<ItemSub>() is not { } item) return;
        dish.Add(new SphereCollider { Radius = ReachMetres, IsZone = true });
        dish.Add(new EatTrigger { type = ActionFor(item), OnSit = true });
    }
}
