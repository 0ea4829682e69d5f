using Ware = Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Workbench;

/// <summary>Every model of the object catalogue.</summary>
static class PropSheets
{
    [Sheet("props")]
    static void Props(Studio studio)
    {
        var framing = new Framing { Width = 140, Height = 120, Pitch = 28, Background = Color.Hex(0xB9CFDC) };
        using var sheet = studio.Sheet("props", framing.Width, framing.Height);
        foreach (var ware in Enum.GetValues<Ware>().Where(ware => Assets.Has<Template>(DeskObjManager.Folder + ware) && sheet.Wants($"{ware}")))
            sheet.Add($"{ware}", Pictures.Take(Assets.Require<Template>(DeskObjManager.PathOf(ware)).CopyDetached(), framing));
    }
}
