using Chimetown.Content.Modelling;
using Chimetown.Content.Town;
using SeatType = Chimetown.Game.Objects.SitObject.SitObjType;

namespace Chimetown.Content.Props;

// The salon's wash chairs, whose backs go down for a hair wash once someone has sat, and come up when they leave.
public static partial class TownSets
{
    const string ChairBack = "Back";
    const float ReclineSeconds = 1.6f, UprightTilt = -8, WashTilt = -62;

    static readonly MotionSet Reclining = new MotionSet()
        .Add(BeautySalonChair.Recline, Tilting, 1).Add(BeautySalonChair.Rise, Tilting, -1);

    static Clip Tilting() => new()
    {
        Name = "Tilting", Length = ReclineSeconds,
        Tracks = { Track.Rotation(ChairBack, (0, new(UprightTilt, 0, 0)), (1, new(WashTilt, 0, 0))) },

        // Upright going up, lying back going back: the chair changes the sitter's pose near each end.
        Events = { new(.15f, nameof(BeautySalonChair.ChangeAnime), 0), new(.85f, nameof(BeautySalonChair.ChangeAnime), 1) },
    };

    static void WashChairs()
    {
        foreach (var place in Landmarks.SalonWashChairs)
        {
            if (Fittings.SeatAt(place) is { } seat) Recliner(seat);
        }
    }

    /// <summary>Gives a seat the back that goes down, and what moves it.</summary>
    public static BeautySalonChair Recliner(SitObject seat)
    {
        var back = seat.Owner.Adopt(new Model().Box(Palette.Teal, (0, .28, 0), (.52, .56, .11), .04f)
            .Cushion(Palette.Teal.Lightened(.2f), (0, .6, .04), (.3, .12, .12), .5f).ToObject(ChairBack));
        back.Transform.SetLocalPose(new(0, .38f, -.3f), Quaternion.Euler(UprightTilt, 0, 0));
        seat.ParentSet_SitPosition = true;
        seat.Owner.Add(new Animator { Motions = Reclining });
        return seat.Owner.Add(new BeautySalonChair
        {
            sitobj = seat, Anime = ["hair_sit01_boy", "hair_sit02_boy"], sitObjType = [SeatType.BeautySalon1, SeatType.BeautySalon2],
        });
    }
}
