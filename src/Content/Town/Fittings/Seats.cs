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

    public static SleepObject Fit(SceneObject place, BedKind kind = BedKind.Single)
    {
        float[] across = kind == BedKind.Double ? [-.35f, .35f] : [0];
        var bed = place.Add(new SleepObject
        {
            SleepPoints = [.. across.Select(x => place.Child("SleepPoint", new(x, 0, PelvisFromMiddle)).Transform)],
            mSleeptype = kind == BedKind.Cot ? SleepObject.SleepType.BabyBed : SleepObject.SleepType.None,
            CanSoine = kind == BedKind.Double,
            SleepNearDefender = kind == BedKind.Double,
            IsKinematicON = true,
            ColliderON = true,
        });
        Zones.Box(place, new(across[^1] * 2 + 1 + Margin, 1.4f, 1.7f)).Add<SleepTrigger>();
        return bed;
    }
}
