using Chimetown.Content.People;
using Chimetown.Content.Town;

namespace Chimetown.Workbench;

/// <summary>Every camera filter of the edit mode on one view of the town with two people in it, labelled by number and name.</summary>
static class FilterSheet
{
    [Sheet("filters")]
    static void Filters(Studio studio)
    {
        // Eight across, so that all of them and the plain view fit on one page.
        using var sheet = studio.Sheet("filters", 300, 169);
        sheet.Columns = 8;
        Fittings.AddMarked(Scenes.Active, TownScene.AddTo(Scenes.Active));
        var gate = Landmarks.SchoolGate.At;
        var eye = new SceneObject("Camera") { Tag = Camera.MainTag }.Spawn();
        var camera = eye.Add(new Camera { FieldOfView = 50, Far = 160 });
        eye.Transform.Position = gate + new Vector3(1.4f, 1.45f, -3.4f);
        eye.Transform.LookAt(gate + new Vector3(-.4f, 1.1f, 2));
        Stand(FigureKind.Schoolgirl, gate + new Vector3(-.3f, 0, 0), 200);
        Stand(FigureKind.Schoolboy, gate + new Vector3(.8f, 0, .6f), 160);
        Atmosphere.Pose("Day");
        Stage.Frames(20);
        sheet.Snap("0 无滤镜");
        foreach (var filter in CameraFilters.All.Where(filter => sheet.Wants($"{filter.Number} {filter.Name}")))
        {
            CameraFilters.Choose(camera, filter.Number);
            Stage.Frames(3);
            sheet.Snap($"{filter.Number} {filter.Name}");
        }

        CameraFilters.Clear(camera);
    }

    static void Stand(FigureKind kind, Vector3 at, float yaw)
    {
        var figure = Figure.Build(Looks.Typical(kind));
        figure.Add<CharacterStatus>();
        var person = CharacterKit.Equip(figure).Spawn();
        person.Transform.SetPose(at, Quaternion.Euler(0, yaw, 0));
    }
}
