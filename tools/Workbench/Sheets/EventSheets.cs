using Chimetown.Content.Events;
using Ware = Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Workbench;

/// <summary>The cast of the town's events, and what the sushi shop serves.</summary>
static class EventSheets
{
    [Sheet("events")]
    static void Cast(Studio studio)
    {
        foreach (var (view, yaw) in ((string, float)[])[("front", 15), ("back", 180)])
        {
            var framing = new Framing { Width = 200, Height = 400, Yaw = yaw, Pitch = 5, Background = Color.Hex(0xB9CFDC) };
            using var sheet = studio.Sheet($"events-cast-{view}", framing.Width, framing.Height);
            foreach (var path in EventCast.Paths.Where(path => sheet.Wants(path)))
            {
                var figure = Assets.Require<Template>(path).CopyDetached();
                figure.Active = true;
                sheet.Add(Assets.LastPart(path), Pictures.Take(figure, framing));
            }
        }
    }

    /// <summary>The invasion's 24 kinds and its spawner sphere, and the missions' small things, each with its bounds in the frame.</summary>
    [Sheet("events")]
    static void Missions(Studio studio)
    {
        foreach (var (name, paths, size) in ((string, IEnumerable<string>, int)[])[("events-invaders", Invaders.Paths, 240), ("events-missions", MissionCast.Paths, 240)])
        {
            var framing = new Framing { Width = size, Height = size, Yaw = 25, Pitch = 15, Background = Color.Hex(0xB9CFDC) };
            using var sheet = studio.Sheet(name, framing.Width, framing.Height);
            foreach (var path in paths.Where(path => sheet.Wants(path)))
            {
                var thing = Assets.Require<Template>(path).CopyDetached();
                thing.Active = true;
                sheet.Add(Assets.LastPart(path), Pictures.Take(thing, framing));
            }
        }
    }

    [Sheet("events")]
    static void SushiSets(Studio studio)
    {
        Ware[] sets = [Ware.SushiTokujou, Ware.SushiJou, Ware.SushiNami, Ware.SushiWasabimori, Ware.SushiWasabiGunkan, Ware.SushiHone];
        var framing = new Framing { Width = 260, Height = 200, Pitch = 40, Yaw = 180, Background = Color.Hex(0xB9CFDC) };
        using var sheet = studio.Sheet("events-sushi", framing.Width, framing.Height);
        foreach (var set in sets.Where(set => sheet.Wants($"{set}")))
            sheet.Add($"{set}", Pictures.Take(Assets.Require<Template>(DeskObjManager.PathOf(set)).CopyDetached(), framing));
    }
}
