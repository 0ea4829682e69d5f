using Chimetown.Content.Events;

namespace Chimetown.Workbench;

static class GangSheets
{
    /// <summary>The dance gang's leader in black and crew in red.</summary>
    [Sheet("events")]
    static void DanceGangCast(Studio studio) => Cast(studio, "events-dance-gang", DanceGang.Paths, 0xD8CDE6);

    /// <summary>The Radoravo gang: workers, toy-rocket and sword members, the boss and the special boss.</summary>
    [Sheet("events")]
    static void RadoravoCast(Studio studio) => Cast(studio, "events-radoravo-gang", RadoravoGang.Paths, 0xE6DCC8);

    /// <summary>A gang's templates, one figure to a cell, standing in the same light.</summary>
    static void Cast(Studio studio, string name, IEnumerable<string> paths, uint background)
    {
        var framing = new Framing { Width = 220, Height = 400, Yaw = 15, Pitch = 5, Background = Color.Hex(background) };
        using var sheet = studio.Sheet(name, framing.Width, framing.Height);
        foreach (var path in paths.Where(path => sheet.Wants(path)))
        {
            var figure = Assets.Require<Template>(path).CopyDetached();
            figure.Active = true;
            sheet.Add(Assets.LastPart(path), Pictures.Take(figure, framing));
        }
    }
}
