using Chimetown.Content.Town;

namespace Chimetown.Content.World;

/// <summary>The places where the player can change clothes.</summary>
public static class WorldChangingRooms
{
    public static Landmark School => Landmarks.AtSchool(SchoolArea.Changing)["Change"];

    public static void Add(Scene scene, SystemManager _)
    {
        var rooms = scene.Add("ChangingRooms");
        foreach (var place in (Landmark[])[School, .. Landmarks.HomeWardrobes, .. Landmarks.ChangingRooms])
            rooms.Zone("ChangingRoom", place.Position, new(1.8f, 2, 1.8f)).Add(new ChangeClothTrigger { ChildOK = true });

        var salon = Shops.BeautySalon.Building;
        rooms.Zone(salon.Title, salon.Centre, new(salon.Area.Width, 4, salon.Area.Height)).Add<PengZhuang>();

        // Sitting down before a mirror orders a haircut.
        foreach (var (chair, stand) in Landmarks.SalonChairs.Zip(Landmarks.SalonStands))
        {
            if (Fittings.SeatAt(chair) is not { } seat) continue;
            var order = seat.Owner.Add(new CafeOrder
            {
                m_shopCharaType = CafeOrder.ShopCharaType.BeautySalon, StandPoint = stand.Place(rooms, "SalonStand").Transform,
            });
            (seat.m_cafeOrder, seat.SitEventInstantON, seat.m_Event) = (order, true, _ => order.OrderStart());
        }
    }
}
