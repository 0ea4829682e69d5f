namespace Chimetown.Content.Items;

/// <summary>
/// The item tables of the items panel, one file for each target in ItemCsvData: name (the key of its Chinese row), number, target,
/// category, lock and text table. The upper body's few things have a table of their own that the catalogue reads itself.
/// </summary>
public static class ItemTables
{
    const string UpperBody = "ItemUpperBody";

    public static void Register()
    {
        foreach (var name in PropsItemSelectList.DataFilenames)
        {
            if (name.Length > 0) Assets.Register(PropsItemSelectList.DataFolder + name, () => new TextFile(Read(name)));
        }
    }

    /// <summary>The catalogue of the world scene, filled from the tables.</summary>
    public static void Add(Scene scene)
    {
        Fill(scene.Add(nameof(PropsItemSelectList)).Add<PropsItemSelectList>());
    }

    public static PropsItemSelectList Fill(PropsItemSelectList catalogue)
    {
        catalogue.GetDataMethod(PropsItemSelectList.DataType.Csv);
        catalogue.itemSelectListUpperBody = PropsItemSelectList.DataCopy(TSVReader.ReadCsv(UpperBody, Read(UpperBody)) ?? [], null);
        return catalogue;
    }

    static string Read(string name) => DataTable.ReadText(typeof(ItemTables), name + ".csv");
}
