using Chimetown.Content.Modelling;

namespace Chimetown.Content.Props;

/// <summary>The witch's broom, which she rides when she flies. It lies along z under her hips, bristles behind.</summary>
public static class Broom
{
    static readonly Vector3 UnderHips = new(0, -.08f, .05f);

    static Template Made => field ??= new Model()
        .Rod(Palette.Walnut, (0, 0, -.55), (0, 0, .75), .017f).Ball(Palette.Walnut, (0, 0, .76), .02f)
        .Ring(Palette.Red, .022f, (0, 0, -.52), .012f, (90, 0, 0))
        .Rod(Palette.Straw, (0, 0, -.55), (0, 0, -.97), .03f, .13f)
        .Around(10, (m, _) => m.Rod(Palette.Straw.Darker(.15f), (.03, 0, -.55), (.1, 0, -.95), .008f))
        .ToObject("majohouki");

    /// <summary>Hangs a hidden broom under a witch's hips.</summary>
    public static void Carry(Rig rig)
    {
        var broom = rig[HumanBone.Hips]!.Owner.Adopt(Made.CopyDetached());
        broom.Transform.SetLocalPose(UnderHips, Quaternion.Identity);
        broom.Add<MajoHoukiScript>();
        broom.Active = false;
    }
}
