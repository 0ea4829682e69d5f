using System.Globalization;
using Target = Chimetown.Game.EditMode.CanvasCharaEditManager.ItemParentType;
using Ware = Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Game.EditMode;

/// <summary>Which bone a held item goes on: the right hand, the left hand, or the bone of the chosen target.</summary>
public enum HeldBone { Right, Left, Target }

/// <summary>One held item: what it makes, for which target, on which bone, with which pose, and whether it loses its colliders.</summary>
public readonly record struct HeldItem(int Number, Target? Target, Ware Type, HeldBone Bone, string Pose, bool Stripped);

/// <summary>The held items by number. A hand item (target null) is made whatever the target is; the others only for their own.</summary>
public static class HeldItemTable
{
    static readonly List<HeldItem> rows = Read();

    public static IReadOnlyList<HeldItem> Rows => rows;

    /// <summary>The item of that number for that target, or none: the same number means different things on different targets.</summary>
    public static HeldItem? Find(int number, Target target)
    {
        foreach (var row in rows)
        {
            if (row.Number == number && (row.Target is null || row.Target == target)) return row;
        }

        return null;
    }

    static List<HeldItem> Read() =>
    [
        .. DataTable.Read(typeof(HeldItemTable), "HeldItems.csv").Select(row => new HeldItem(
            int.Parse(row["num"], CultureInfo.InvariantCulture),
            row["target"] == "Hand" ? null : Enum.Parse<Target>(row["target"]),
            Enum.Parse<Ware>(row["type"]),
            row["bone"] switch { "R" => HeldBone.Right, "L" => HeldBone.Left, _ => HeldBone.Target },
            row["pose"],
            row["stripped"] == "1")),
    ];
}

/// <summary>The free props by item number. Layouts that players swap depend on it, so a number never changes what it makes.</summary>
public static class FreePropTable
{
    public const int First = 10000, Last = 10418;

    static readonly Ware?[] types = Read();

    /// <summary>The type that a number makes, or null for a number that makes nothing.</summary>
    public static Ware? TypeOf(int number) => number is >= First and <= Last ? types[number - First] : null;

    static Ware?[] Read()
    {
        var made = new Ware?[Last - First + 1];
        foreach (var row in DataTable.Read(typeof(FreePropTable), "FreeProps.csv"))
        {
            var (first, last) = (int.Parse(row["first"], CultureInfo.InvariantCulture), int.Parse(row["last"], CultureInfo.InvariantCulture));
            var (from, to) = ((int)Enum.Parse<Ware>(row["from"]), (int)Enum.Parse<Ware>(row["to"]));
            if (to - from != last - first) throw new InvalidDataException($"The free props {first} to {last} do not match {row["from"]} to {row["to"]}.");
            for (var number = first; number <= last; number++) made[number - First] = (Ware)(from + number - first);
        }

        return made;
    }
}
