using System.Reflection;
using Chimetown.Content;
using Chimetown.Content.Screens;

namespace Chimetown.Workbench;

/// <summary>Every screen marked <see cref="PreviewAttribute"/>.</summary>
static class ScreenSheets
{
    public static IEnumerable<(string Name, MethodInfo Build)> Previews =>
        from type in typeof(GameContent).Assembly.GetTypes()
        from method in type.GetMethods(Marked.AnyStatic)
        where method.IsDefined(typeof(PreviewAttribute))
        orderby type.Name
        select ($"{type.Name}.{method.Name}", method);

    /// <summary>Shows a preview in a fresh engine, even if the screen hides itself when it is created.</summary>
    public static SceneObject Show(MethodInfo build, int width, int height)
    {
        GameLoop.Reset();
        (Screen.Width, Screen.Height) = (width, height);
        var made = build.Invoke(null, null);
        var root = made as SceneObject ?? ((Component)made!).Owner;
        if (root.Scene is null)
            root.Spawn();
        for (var frame = 0; frame < 2; frame++)
        {
            root.Active = true;
            Stage.Frames();
        }

        return root;
    }

    [Sheet("screens")]
    static void AllScreens(Studio studio) => Draw(studio, "screens", 960, 540);

    /// <summary>The smallest and the largest window, in which text must still be whole and sharp.</summary>
    [Sheet("screen-sizes")]
    static void ExtremeSizes(Studio studio)
    {
        Draw(studio, "small", 800, 450);
        Draw(studio, "large", 2560, 1440);
    }

    static void Draw(Studio studio, string name, int width, int height)
    {
        using var sheet = studio.Sheet(name, width, height);
        foreach (var (label, build) in Previews.Where(preview => sheet.Wants(preview.Name)))
        {
            Show(build, width, height);
            if (Camera.Main is null)
                new SceneObject("Backdrop") { Tag = Camera.MainTag }.Spawn().Add(new Camera());
            sheet.Snap(label);
        }
    }
}
