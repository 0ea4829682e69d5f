using Chimetown.Content.Modelling;
using Chimetown.Content.Town;

namespace Chimetown.Content.World;

/// <summary>The places where the player can change clothes, and where the people of the town try clothes on.</summary>
public static class WorldChangingRooms
{
    /// <summary>The pool's swimsuits, by <see cref="BodyKind"/>: every kind keeps one under the same number.</summary>
    const int SwimsuitNumber = 2;

    public static Landmark School => Landmarks.AtSchool(SchoolArea.Changing)["Change"];

    /// <summary>The rack of swimsuits on the pool's deck, inside its gate.</summary>
    public static Landmark PoolRack => Landmarks.AtSchool(SchoolArea.Pool)["Entrance"].Beside((-3.2f, 0, -1.6f), 180);

    /// <summary>What the clothes shop's two booths put on whoever follows the player in, by booth.</summary>
    static readonly CharacterBaseManager.Cloth[] BoothOutfits = [CharacterBaseManager.Cloth.Yukata, CharacterBaseManager.Cloth.ShifukuNewJacket];

    public static void Add(Scene scene, SystemManager _)
    {
        var rooms = scene.Add("ChangingRooms");
        foreach (var place in (Landmark[])[School, .. Landmarks.HomeWardrobes, .. Landmarks.ChangingRooms])
            rooms.Zone("ChangingRoom", place.Position, new(1.8f, 2, 1.8f)).Add(new ChangeClothTrigger { ChildOK = true });
        foreach (var (booth, outfit) in Landmarks.ChangingRooms.Zip(BoothOutfits))
        {
            // It takes in the doorway, where someone following the player in comes to stand.
            var zone = booth.Beside((0, 0, .3f)).Place(rooms, "FittingBooth");
            zone.Zone("Doorway", default, new(1.5f, 2, 2)).Add(new ChangeClothMobTrigger { ClothType = outfit });
        }
        AddPoolRack(rooms);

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

    /// <summary>Swimsuits to borrow: while one is worn, the player's own clothes lie folded in the basket beside the rack.</summary>
    static void AddPoolRack(SceneObject rooms)
    {
        var rack = PoolRack.Place(rooms, "SwimsuitRack");
        rack.Adopt(SwimsuitRack().ToObject("Look")).Transform.SetLocalPose(default, Quaternion.Identity);
        var folded = rack.Adopt(FoldedUniform().ToObject("OwnClothes"));
        folded.Transform.SetLocalPose(new(1.05f, 0, .1f), Quaternion.Identity);
        folded.Active = false;

        string[] swimsuits = [.. Enumerable.Range(0, SystemManager.Folder.Length)
            .Select(kind => CharaMakeManager.CostumesOf(kind).ElementAtOrDefault(SwimsuitNumber) ?? "")];
        rack.Zone("ChangingRoom", new(0, 0, .8f), new(2.4f, 2, 1.6f))
            .Add(new ChangeClothTrigger { ObjFileName = swimsuits, VisibleObj = folded, ChildOK = true });
    }

    static Model SwimsuitRack() => new Model()
        .Mirror(m => m.Block(Palette.Silver, (.62, 0, 0), (.07, .04, .46), .01f).Rod(Palette.White, (.62, 0, 0), (.62, 1.5, 0), .022f))
        .Rod(Palette.Silver, (-.66, 1.46, 0), (.66, 1.46, 0), .016f)
        .Block(Palette.Blue, (0, 1.56, 0), (.92, .26, .03), .01f).Text("泳衣借用", Palette.White, (0, 1.69, .02), (.8, .2))
        .Row(4, (.36, 0, 0), (m, i) => m.At((-.54, 0, 0), _ => Swimsuit(m, SwimColours[i])));

    static readonly Color[] SwimColours = [Palette.Navy, Palette.Sky, Palette.Coral, Palette.Teal];

    /// <summary>A short-sleeved top over knee-length shorts, hung by a hanger.</summary>
    static void Swimsuit(Model model, Color cloth) => model
        .Rod(Palette.Steel, (0, 1.46, 0), (0, 1.4, 0), .006f)
        .Rod(Palette.Steel, (-.13, 1.33, 0), (0, 1.4, 0), .008f).Rod(Palette.Steel, (.13, 1.33, 0), (0, 1.4, 0), .008f)
        .At((0, 1.38, 0), m => m.HungShirt(cloth))
        .Block(cloth.Darker(.15f), (0, .42, 0), (.28, .3, .035), .01f)
        .Block(Palette.White, (0, .71, .018), (.28, .02, .005), 0);

    /// <summary>A basket with a school uniform folded in it.</summary>
    static Model FoldedUniform() => new Model()
        .Block(Palette.Straw, default, (.5, .16, .36), .03f)
        .Block(Palette.Navy, (0, .16, 0), (.4, .06, .28), .015f)
        .Block(Palette.White, (0, .22, 0), (.36, .05, .26), .015f)
        .Block(Palette.Red, (0, .27, .06), (.1, .02, .06), .005f);
}
