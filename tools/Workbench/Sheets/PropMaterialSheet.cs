/*
 * Pictures every prop material on a cube of its own, so that the materials can be compared in one
 * light and from one angle. Each cube is a detached copy of the catalogue's template, whose
 * renderers are given the material and then bleached through a ColorChanged2Script.
 */
using Mate = Chimetown.Game.Effects.MaterialManager.PropsMateType;
using Ware = Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Workbench;

/// <summary>The 28 materials that a prop can be given, each on the cube that the items panel places.</summary>
static class PropMaterialSheet
{
    [Sheet("props")]
    static void Materials(Studio studio)
    {
        var framing = new Framing { Width = 150, Height = 140, Yaw = 35, Pitch = 25, Background = Color.Hex(0xB9CFDC) };
        using var sheet = studio.Sheet("props-materials", framing.Width, framing.Height);
        // Numbers start at 1 and include the last one.
        for (var type = 1; type <= MaterialManager.LastPropsMate; type++)
        {
            var name = $"{type} {(Mate)type}";
            if (!sheet.Wants(name)) continue;
            var cube = Assets.Require<Template>(DeskObjManager.PathOf(Ware.Obj_Cube)).CopyDetached();
            var record = cube.Add<ColorChanged2Script>();
            foreach (var renderer in cube.GetAllInChildren<MeshRenderer>(true))
            {
                // Must come before the swap, while the renderer still has the materials it was
                // built with.
                record.RememberOriginal(renderer);
                renderer.Materials = Array.ConvertAll(renderer.Materials, _ => MaterialManager.GetMaterialProps(type)!.Copy());
                record.Bleach(renderer, true);
            }

            sheet.Add(name, Pictures.Take(cube, framing));
        }
    }
}
