/*
 * Pictures props whose parts can be set: the light beam in each of its kinds, the utility pole
 * bent in several ways, and some further props as they come. Made supplies a new copy of the prop
 * for each picture, the state is set on that copy, and the picture is taken of it.
 */
using Ware = Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Workbench;

/// <summary>The working parts of props, in the states the edit mode can put them in. The flag's cloth waves only when live: see <c>play prop-parts</c>.</summary>
static class PropPartSheets
{
    [Sheet("props")]
    static void Parts(Studio studio)
    {
        var framing = new Framing { Width = 220, Height = 260, Yaw = 60, Pitch = 12, Background = Color.Hex(0x33415E) };
        using var sheet = studio.Sheet("props-parts", framing.Width, framing.Height);
        // LastType is itself a kind, so the loop includes it.
        for (var kind = 0; kind <= LightShaft.LastType; kind++)
        {
            if (!sheet.Wants($"beam {kind}")) continue;
            var lamp = Made(Ware.BeamLight);
            var shaft = lamp.Require<ItemSub>().CoverObj!.Require<MeshRenderer>();
            LightShaft.Apply(shaft.OwnMaterial(), kind);
            sheet.Add($"beam kind {kind}", Pictures.Take(lamp, framing));
        }

        if (sheet.Wants("spot")) sheet.Add("spot light", Pictures.Take(Made(Ware.SpotLight), framing));
        // Upright, leaning to either side, then tilted: shape 0 takes the lean and shape 1 the
        // tilt.
        foreach (var (lean, tilt) in ((float, float)[])[(0, 0), (60, 0), (-60, 0), (0, 100)])
        {
            if (!sheet.Wants($"pole {lean} {tilt}")) continue;
            var pole = Made(Ware.UtilityPole);
            var bending = pole.Require<SkinnedRenderer>();
            bending.SetShapeWeight(0, lean);
            bending.SetShapeWeight(1, tilt);
            sheet.Add($"pole lean {lean} tilt {tilt}", Pictures.Take(pole, framing with { Yaw = 20 }));
        }

        foreach (var ware in (Ware[])[Ware.Obj_Hata, Ware.BedMerry, Ware.DJSet, Ware.Obj_Torche, Ware.Camp_Bonfire, Ware.Obj_CurtainL])
        {
            if (sheet.Wants($"{ware}")) sheet.Add($"{ware}", Pictures.Take(Made(ware), framing));
        }
    }

    /// <summary>
    /// A detached copy each time, so that a beam kind or a bend set for one picture is not carried
    /// into the next.
    /// </summary>
    static SceneObject Made(Ware ware) => Assets.Require<Template>(DeskObjManager.PathOf(ware)).CopyDetached();
}
