using Chimetown.Content.Events;

namespace Chimetown.Workbench;

static class GangSheets
{
    /// <summary>The dance gang's leader in black and crew in red.</summary>
    [Sheet("events")]
    static void DanceGangCast(Studio studio)
    {
        var framing = new Framing { Width = 220, Height = 400, Yaw = 15, Pitch = 5, Background = Color.Hex(0xD8CDE6) };
        using var sheet = studio.Sheet("events-dance-gang", framing.Width, framing.Height);
        foreach (var path in DanceGang.Paths.Where(path => sheet.Wants(path)))
        {
            var figure = Assets.Require<Template>(path).CopyDetached();
            figure.Active = true;
            sheet.Add(Assets.LastPart(path), Pictures.Take(figure, framing));
        }
    }

    /// <summary>The Radoravo gang: workers, toy-rocket and sword members, the boss and the special boss.</summary>
    [Sheet("events")]
    static void RadoravoCast(Studio studio)
    {
        var framing = new Framing { Width = 220, Height = 400, Yaw = 15, Pitch = 5, Background = Color.Hex(0xE6DCC8) };
        using var sheet = studio.Sheet("events-radoravo-gang", framing.Width, framing.Height);
        foreach (var path in RadoravoGang.Paths.Where(path => sheet.Wants(path)))
        {
            var figure = Assets.Require<Template>(path).CopyDetached();
            figure.Active = true;
            sheet.Add(Assets.LastPart(path), Pictures.Take(figure, framing));
        }
    }
}
