/*
 * Plays the festival night through on one player, from the stalls to the castle fireworks.
 * Festival enters the world, fills the purse and sets the hour to 20, and the steps after it build
 * on that state. Mount brings the player onto a ride through its trigger zone, Buy takes a ware
 * through a shop menu, and SkyShot pictures a show from below. A step typically acts, waits for a
 * condition with a time limit in seconds, then checks or takes a picture. The fireworks steps are
 * order-sensitive, because PutDownFireworks searches the whole scene for a running show.
 */
using Chimetown.Content.Town;
using Kind = Chimetown.Game.World.SystemManager.ActionSwitchType;

namespace Chimetown.Workbench;

/// <summary>The festival at night, and the park castle's fireworks.</summary>
static class FestivalScenario
{
    /// <summary>
    /// Seconds between lighting a show and its first shell. PutDownFireworks looks one second
    /// before it ends (4 s), and CastleFireworks waits four seconds past it (9 s) so that the first
    /// show is under way when the second is bought.
    /// </summary>
    const float Fuse = 5;

    /// <summary>
    /// The 50000 must be there before Stalls, since four purchases are paid from it: noodles, the
    /// festival show and two castle shows. PutDownFireworks comes before the bought shows because
    /// it takes the first enabled FireWorksManager it finds and later expects no shell left
    /// anywhere in the scene; another show still burning would upset both.
    /// </summary>
    [Scenario("festival")]
    static void Festival(Player player)
    {
        player.EnterWorld();
        player.Status.Money = 50000;
        player.SetTime(20);
        Stalls(player);
        Rides(player);
        PutDownFireworks(player);
        FestivalShow(player);
        CastleFireworks(player);
    }

    /// <summary>The eleven stalls staffed while the camera is on the ground, food bought at one, and the clerks home again after.</summary>
    static void Stalls(Player player)
    {
        var stalls = Scenes.FindAll<MatsuriCharaTrigger>();
        player.ExpectEqual(11, stalls.Count, "eleven stalls");
        // Index 2 is used again below for the stall to face, so the counter walked to and the
        // stall looked at must stay in step in the two landmark lists.
        var counter = Landmarks.FestivalStallCounters.ToArray()[2];
        player.PlaceAt(counter.Beside((0, 0, -2)));
        // Polls for at most 20 × 0.5 = 10 s and then simply falls through, so that the check below
        // can list the charaType of the stalls still without a keeper.
        for (var wait = 0; wait < 20 && !stalls.TrueForAll(stall => stall.Cobj.Exists()); wait++) player.Wait(.5f);
        player.Expect(stalls.TrueForAll(stall => stall.Cobj.Exists()),
            $"every stall has its keeper (not {string.Join(", ", stalls.Where(stall => !stall.Cobj.Exists()).Select(stall => stall.charaType))})");
        player.Wait(1);
        // A stall whose cstatus is missing or has no CharacterAI passes; for the others the
        // trigger's ShopCharacter must be the very object standing there.
        player.Expect(stalls.TrueForAll(stall => stall.cstatus?.Get<CharacterAI>() is null || stall.strigger?.ShopCharacter == stall.Cobj),
            "each keeper serves at its counter");
        player.WalkTo(counter, within: .4f);
        player.Face(Landmarks.FestivalStalls.ToArray()[2]);
        player.ShotFromSide(player.World.m_CameraController, "stalls-staffed", 35);
        var before = player.Money;
        Buy(player, "炒面");
        player.Expect(player.Money < before, "noodles bought at the stall");

        // Walking off across the ground and out into the street, the camera leaves the first stall behind, and its clerk goes home.
        var clerk = stalls[0].Cobj!;
        var post = stalls[0].Transform.Position;
        // Points from the first stall through the centre of the ground, flattened so that height
        // plays no part. Going 30 and then 44 units along it therefore crosses the ground and
        // leaves the stall behind.
        var away = (Plots.FestivalGround.Centre - post).Flat.Normalized;
        player.PlaceAt(post + (away * 30), away.Yaw);
        // The last 14 units are run, not jumped, so the stall is left behind in the course of
        // play.
        player.WalkTo(post + (away * 44), within: 1, sprint: true);
        player.WaitUntil(() => !stalls[0].Cobj.Exists(), "away from the ground, the stall's clerk goes home", 10);
        // Uses the reference taken before walking off, as the stall's own Cobj is gone by now. An
        // inactive clerk passes, and so does an active one in anything but Matsuri clothes.
        player.Expect(!clerk.Active || clerk.Get<CharacterAI>()?.isClothType != CharacterBaseManager.Cloth.Matsuri, "out of festival clothes");
    }

    /// <summary>Bought at the fireworks stall, the festival's show goes up over the shrine's terrace.</summary>
    static void FestivalShow(Player player)
    {
        var festival = MatsuriManager.Instance!;
        var counter = Landmarks.FestivalStallCounters.ToArray()[10];
        player.PlaceAt(counter.Beside((0, 0, -2)));
        player.WalkTo(counter, within: .4f);
        Buy(player, "庙会烟花");
        player.WaitUntil(() => festival.fireobj.Exists(), "the festival's show is lit", 2);
        player.PlaceAt(Plots.FestivalGround.Centre, 180);
        // Twelve seconds cover the 5 s fuse and the first shells, which follow half a second
        // apart.
        player.WaitUntil(() => festival.fireobj!.Get<FireWorksManager>()!.Hanabis.Count >= 3, "and goes up", 12);
        player.Wait(1);
        SkyShot(player, Landmarks.FestivalFireworks[0].Position, "festival-fireworks");
    }

    /// <summary>The shrine carried and bobbing, the drum cart pushed with sticks and coat, the melon stick taken up.</summary>
    static void Rides(Player player)
    {
        var shrine = Scenes.FindAll<MikoshiController>()[0];
        // Taken before mounting, because it serves twice: the lift must exceed 0.5 in height, and
        // the walk must later have covered more than 1 unit on the flat.
        var rest = shrine.Transform.Position;
        Mount(player, shrine, Kind.Mikoshi);
        player.Expect(shrine.AshiObj is { Active: false } && shrine.Transform.Position.Y > rest.Y + .5f, "the shrine is lifted off its stand, its legs hidden");
        // The height depends on the bearer: Sex 0 gives 0.12, any other value -0.05. The bobbing
        // check below measures from the same field.
        player.ExpectEqual(player.Status.Sex == 0 ? .12f : -.05f, shrine.DefaultMikoshiY, "it rests at the bearer's shoulder");
        // Starting at the opposite extremes makes the first sample set both bounds. The loop then
        // samples 25 times over 2.5 s of walking; with a rest height of 0.12 the top may reach
        // 0.16, and the spread must exceed 0.02.
        var (low, high) = (float.MaxValue, float.MinValue);
        player.LookAt(shrine.Transform.Position + (shrine.Transform.Forward * 10));
        for (var look = 0; look < 25; look++)
        {
            player.Hold(.1f, Key.W);
            var y = shrine.MikoshiObj!.Transform.LocalPosition.Y;
            (low, high) = (MathF.Min(low, y), MathF.Max(high, y));
        }
        player.Expect(high > low + .02f && high <= shrine.DefaultMikoshiY + .04f, $"carried along it bobs on its poles ({low:0.000} to {high:0.000})");
        player.Expect(Vector3.Distance(shrine.Transform.Position.Flat, rest.Flat) > 1, "and goes where its bearer goes");
        // The key stays down while the picture is taken, so it shows the shrine being carried; it
        // must be released before getting off.
        player.KeysDown(Key.W);
        player.Frames(4);
        player.ShotFromSide(player.World.m_CameraController, "riders-on-the-shrine", 110);
        player.KeysUp(Key.W);
        RideAndDrive.GetOff(player, shrine);
        player.Expect(shrine.AshiObj is { Active: true }, "set down, it stands on its legs again");

        var cart = Scenes.FindAll<TaikoController>()[0];
        Mount(player, cart, Kind.Wadaiko);
        var rider = player.World.m_Character;
        player.Expect(rider.GetAllInChildren<ItemSub>().Count(item => item.objType == DeskObjManager.Type.Bachi) == 2, "the drummer holds a stick in each hand");
        // Coat and sticks are handled differently: the coat moves under the rider in the
        // hierarchy, while the sticks on the drum are merely switched off. Getting off must undo
        // both.
        player.Expect(cart.MoveObj!.Transform.IsWithin(rider.Transform) && cart.HideObj is { Active: false }, "wears the cart's coat, and the sticks on the drum are put away");
        player.Hold(1.5f, Key.W);
        player.ShotFromSide(player.World.m_CameraController, "drum-cart", 120);
        RideAndDrive.GetOff(player, cart);
        player.Expect(cart.MoveObj.Transform.Parent == cart.Transform && cart.HideObj is { Active: true }, "getting off gives the coat and the sticks back to the cart");

        var melon = Scenes.FindAll<SuikawariController>()[0];
        Mount(player, melon, Kind.Suikawari);
        player.Expect(melon.SetParentItem!.Transform.Parent == player.Status.HandRtrm, "the melon stick is in the right hand");
        player.Hold(1, Key.W);
        player.ShotFromSide(player.World.m_CameraController, "melon-stick", 100);
        RideAndDrive.GetOff(player, melon);
        player.Expect(melon.SetParentItem.Transform.Parent == melon.Transform, "and put back");
    }

    /// <summary>
    /// Gets the player onto a ride the way a player would, and returns once the two are linked. The
    /// player must be off any earlier ride, which is why Rides calls GetOff before the next Mount.
    /// </summary>
    static void Mount(Player player, VehicleBaseController ride, Kind kind)
    {
        // A ride may carry several triggers, so the one of the wanted kind is picked; First throws
        // if there is none. Only X and Z are kept, and the height comes from the ride for placing
        // and from the player for walking.
        var zone = ride.Owner.GetAllInChildren<VehicleTrigger>().First(trigger => trigger.vtype == kind).Transform.Position.XZ;
        player.PlaceAt(zone.AtHeight(ride.Transform.Position.Y) + (ride.Transform.Right * 1.6f), (ride.Transform.Right * -1).Yaw);
        player.WalkTo(zone.AtHeight(player.Position.Y), within: .6f);
        // Waits until the offered trigger belongs to this very ride, so that E does not take up a
        // neighbouring one.
        player.WaitUntil(() => player.World.VehicleTrigger.OrNull()?.GetInParents<VehicleBaseController>() == ride, "the ride is offered", 3);
        player.Press(Key.E);
        // Both ends of the link must agree: the world names the ride, and the ride names the
        // player's character.
        player.WaitUntil(() => player.World.m_VehicleBase == ride && ride.RidingCharacter == player.World.m_Character, "the player takes it up", 3);
        player.Wait(.3f);
    }

    /// <summary>
    /// Counts emitters across the whole scene by the name prefix of their owner, so a zero means
    /// that no show at all has shells left, not just the one under test.
    /// </summary>
    static int ShellsUp() => Scenes.FindAll<ParticleEmitter>().Count(emitter => emitter.Owner.Name.StartsWith("Eff_FireWorks_", StringComparison.Ordinal));

    /// <summary>A packet from the bag, set down on the festival ground: its show goes up over it and is gone at 70 s.</summary>
    static void PutDownFireworks(Player player)
    {
        player.PlaceAt(Plots.FestivalGround.Mark((0, 0, 14), 180));
        // Put straight into the bag, so this step costs no money and needs no shop.
        player.Status.AddItem(ItemManager.Instance!.GetItemSubFromType(DeskObjManager.Type.FireWorks)!);
        player.Press(Key.I);
        player.Click("烟花");
        player.WaitUntil(() => Scenes.FindAll<FireWorksManager>().Any(show => show.Enabled), "the packet is set down and lit", 3);
        var show = Scenes.FindAll<FireWorksManager>().First(show => show.Enabled);
        player.Wait(Fuse - 1);
        player.ExpectEqual(0, show.Hanabis.Count, "nothing goes up for five seconds");
        player.PlaceAt(Plots.FestivalGround.Mark((0, 0, -20)));
        // One second of fuse is left and nine gaps of half a second follow, about 5.5 s in all,
        // which the limit of 7 covers.
        player.WaitUntil(() => show.Hanabis.Count == 10, "ten shells go up, half a second apart", 7);
        SkyShot(player, show.Transform.Position + Vector3.Up * 20, "fireworks-from-the-bag");
        player.Wait(1.5f);
        SkyShot(player, show.Transform.Position + Vector3.Up * 20, "fireworks-from-the-bag-2");
        // The limit runs from here, when some ten seconds of the show have already passed, so it
        // leaves slack over the seventy.
        player.WaitUntil(() => !show.Exists(), "the show and its packet are gone after seventy seconds", 70);
        player.ExpectEqual(0, ShellsUp(), "every shell with it");
    }

    /// <summary>Bought twice at the castle's gift shop: the second purchase ends the first show and starts its own.</summary>
    static void CastleFireworks(Player player)
    {
        var castle = YuenchiCastleFireworksManager.Instance!;
        player.PlaceAt(Landmarks.ParkCastleCustomer.Beside((0, 0, 1.5), 180));
        player.WalkTo(Landmarks.ParkCastleCustomer, within: .4f);
        var before = player.Money;
        Buy(player, "城堡烟花");
        player.WaitUntil(() => castle.fireobj.Exists(), "the castle's show is lit", 2);
        player.Expect(player.Money < before, "and paid for");
        // Kept so that the show can still be recognised after the second purchase has put another
        // object into fireobj.
        var first = castle.fireobj!;
        player.Wait(Fuse + 4);
        // The player has not moved since the first purchase and still stands at the counter, which
        // Buy relies on.
        Buy(player, "城堡烟花");
        player.WaitUntil(() => !first.Exists() && castle.fireobj.Exists() && castle.fireobj != first, "buying again ends the first show", 2);
        player.PlaceAt(Plots.ParkCastle.Mark((0, 0, 48), 180));
        // The 5 s fuse and nine half-second gaps make about 9.5 s, within the limit of 12.
        player.WaitUntil(() => castle.fireobj!.Get<FireWorksManager>()!.Hanabis.Count == 10, "the new show goes up", 12);
        player.Wait(1);
        SkyShot(player, Plots.ParkCastle.ToWorld((0, 30, 0)), "castle-fireworks");
    }

    /// <summary>A picture of the sky over a point, the camera swung low behind the player to look up at it.</summary>
    static void SkyShot(Player player, Vector3 point, string name)
    {
        var view = player.World.m_CameraController;
        var ahead = Quaternion.Euler(view.Pitch, view.Yaw, 0);
        var toward = point - player.Position;
        // Looking up is a negative pitch, and the caller limits it to -45. A point 20 up and 40
        // away gives about -27 and is used as it is; 20 up and 10 away would give -63 and becomes
        // -45.
        var pitch = -MathF.Atan2(toward.Y, toward.Flat.Length()) * Maths.ToDegrees;
        view.ImmediatePosition(Quaternion.Euler(MathF.Max(pitch, -45), toward.Yaw, 0));
        player.Frames(2);
        player.Shot(name);
        view.ImmediatePosition(ahead);
    }

    /// <summary>
    /// The player must already stand at the right counter. The ware's name only confirms that the
    /// menu offers it; the click goes to "Answer1" whatever the name. Payment is not checked here,
    /// so callers that care compare the money before and after.
    /// </summary>
    static void Buy(Player player, string ware)
    {
        player.Press(Key.B);
        player.WaitToSee(ware);
        player.Click("Answer1");
        player.WaitUntil(() => player.IsPlaying, "the shop's menu closes");
    }
}
