using Chimetown.Content.Modelling;
using Chimetown.Content.Props;

namespace Chimetown.Content.Town;

/// <summary>Turns an object on the floor under a sitter into a seat, with the zone that offers it.</summary>
public static class Seats
{
    const float Top = .42f, Width = .36f, CushionTop = .14f, Reach = .5f;

    public static SitObject Fit(SceneObject place, SeatKind kind = SeatKind.Chair, bool solid = true)
    {
        var onFloor = kind is SeatKind.Floor or SeatKind.Bath;
        var height = onFloor ? CushionTop : Top;
        place.Layer = Layers.Sit;
        if (solid) place.Add(new BoxCollider { Center = Vector3.Up * height / 2, Size = new(Width, height, Width) });
        Zones.Ball(place, Reach, Vector3.Up * Top).Add<SitTrigger>();
        return place.Add(new SitObject
        {
            SitPosition = place.Transform,
            IsKinematicON = true,
            SeizaPose = kind == SeatKind.Floor,
            FuroLie = kind == SeatKind.Bath,
            CameraYdown = onFloor,
            ActionType = kind switch
            {
                SeatKind.Desk => GenericAction.Type.DeskAction,
                SeatKind.Computer => GenericAction.Type.PC,
                SeatKind.Piano => GenericAction.Type.Piano02,
                SeatKind.Reading => GenericAction.Type.ReadBook,
                _ => GenericAction.Type.None,
            },
        });
    }
}

/// <summary>Turns an object in the middle of a mattress's top, facing the foot, into a bed.</summary>
public static class Beds
{
    const float PelvisFromMiddle = .05f, Margin = .7f;

    /// <summary>Metres: how far a quilt hangs over the mattress's sides, and how wide its mound over the sleeper is.</summary>
    const float Overhang = .06f, MoundWidth = .84f;

    const float QuiltSeenMetres = 30;

    /// <summary>Makes the bed that a mark's words ask for: its kind, then perhaps the mattress's width and the quilt's colour.</summary>
    public static SleepObject Fit(SceneObject place, string[] words)
    {
        var kind = Enum.Parse<BedKind>(words[1]);
        if (words is not [_, _, var width, var r, var g, var b]) return Fit(place, kind);
        return Fit(place, kind, (float.Parse(width), new Color(float.Parse(r), float.Parse(g), float.Parse(b))));
    }

    public static SleepObject Fit(SceneObject place, BedKind kind = BedKind.Single, (float Width, Color Colour)? quilt = null)
    {
        float[] across = kind == BedKind.Double ? [-.35f, .35f] : [0];
        var points = across.Select(x => place.Child("SleepPoint", new(x, 0, PelvisFromMiddle)).Transform).ToArray();
        var bed = place.Add(new SleepObject
        {
            SleepPoints = points,
            Quilts = quilt is { } cover && kind != BedKind.Cot ? [.. across.Select((x, i) => Quilt(place, x, cover.Width, cover.Colour, i))] : [],
            mSleeptype = kind == BedKind.Cot ? SleepObject.SleepType.BabyBed : SleepObject.SleepType.None,
            CanSoine = kind == BedKind.Double,
            SleepNearDefender = kind == BedKind.Double,
            IsKinematicON = true,
            ColliderON = true,
        });
        Zones.Box(place, new(across[^1] * 2 + 1 + Margin, 1.4f, 1.7f)).Add<SleepTrigger>();
        return bed;
    }

    /// <summary>
    /// A plump quilt over the sleeper at a point, the mattress's width, from the chest to past the foot, with a long mound over the body
    /// and the sheet turned down over its edge. The quilt of a double bed's second point lies a little higher and wider than the first's,
    /// so that the two can be drawn together.
    /// </summary>
    static SceneObject Quilt(SceneObject place, float x, float mattress, Color colour, int layer)
    {
        var (lift, width) = (layer * .006f, mattress + Overhang * 2 + layer * .012f);
        var quilt = new Model().At((0, .2 + lift, -.34), m => m.SoftQuilt(colour, width, 1.4f, .4f, (x, MoundWidth, .14f))).ToObject("Quilt");
        foreach (var look in quilt.GetAllInChildren<MeshRenderer>()) (look.MaxDistance, look.CastsShadows) = (QuiltSeenMetres, false);
        place.Adopt(quilt).Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        quilt.Active = false;
        return quilt;
    }
}
