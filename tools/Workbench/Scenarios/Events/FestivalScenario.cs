using Chimetown.Content.Town;

namespace Chimetown.Workbench;

/// <summary>The festival at night, and the park castle's fireworks.</summary>
static class FestivalScenario
{
    const float Fuse = 5;

    [Scenario("festival")]
    static void Festival(Player player)
    {
        player.EnterWorld();
        player.Status.Money = 50000;
        player.SetTime(20);
        Stalls(player);
        PutDownFireworks(player);
        CastleFireworks(player);
    }

    /// <summary>The eleven stalls staffed while the camera is on the ground, food bought at one, and the clerks home again after.</summary>
    static void Stalls(Player player)
    {
        var stalls = Scenes.FindAll<MatsuriCharaTrigger>();
        player.ExpectEqual(11, stalls.Count, "eleven stalls");
        var counter = Landmarks.FestivalStallCounters.ToArray()[2];
        player.PlaceAt(counter.Beside((0, 0, -2)));
        player.WaitUntil(() => stalls.TrueForAll(stall => stall.Cobj.Exists()), "every stall has its keeper", 10);
        player.Wait(1);
        player.Expect(stalls.TrueForAll(stall => stall.cstatus?.Get<CharacterAI>() is null || stall.strigger?.ShopCharacter == stall.Cobj),
            "each keeper serves at its counter");
        player.WalkTo(counter, within: .4f);
        player.Face(Landmarks.FestivalStalls.ToArray()[2]);
        player.Shot("stalls-staffed");
        var before = player.Money;
        Buy(player, "炒面");
        player.Expect(player.Money < before, "noodles bought at the stall");

        var clerk = stalls[0].Cobj!;
        player.PlaceAt(Plots.FestivalGround.Mark((0, 0, 80)));
        player.WaitUntil(() => !stalls[0].Cobj.Exists() || stalls[0].Cobj != clerk, "away from the ground, the stall's clerk goes home", 10);
    }

    static int ShellsUp() => Scenes.FindAll<ParticleEmitter>().Count(emitter => emitter.Owner.Name.StartsWith("Eff_FireWorks_", StringComparison.Ordinal));

    /// <summary>A packet from the bag, set down on the festival ground: its show goes up over it and is gone at 70 s.</summary>
    static void PutDownFireworks(Player player)
    {
        player.PlaceAt(Plots.FestivalGround.Mark((0, 0, 14), 180));
        player.Status.AddItem(ItemManager.Instance!.GetItemSubFromType(DeskObjManager.Type.FireWorks)!);
        player.Press(Key.I);
        player.Click("烟花");
        player.WaitUntil(() => Scenes.FindAll<FireWorksManager>().Any(show => show.Enabled), "the packet is set down and lit", 3);
        var show = Scenes.FindAll<FireWorksManager>().First(show => show.Enabled);
        player.Wait(Fuse - 1);
        player.ExpectEqual(0, show.Hanabis.Count, "nothing goes up for five seconds");
        player.PlaceAt(Plots.FestivalGround.Mark((0, 0, -20)));
        player.WaitUntil(() => show.Hanabis.Count == 10, "ten shells go up, half a second apart", 7);
        SkyShot(player, show.Transform.Position + Vector3.Up * 20, "fireworks-from-the-bag");
        player.Wait(1.5f);
        SkyShot(player, show.Transform.Position + Vector3.Up * 20, "fireworks-from-the-bag-2");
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
        var first = castle.fireobj!;
        player.Wait(Fuse + 4);
        Buy(player, "城堡烟花");
        player.WaitUntil(() => !first.Exists() && castle.fireobj.Exists() && castle.fireobj != first, "buying again ends the first show", 2);
        player.PlaceAt(Plots.ParkCastle.Mark((0, 0, 48), 180));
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
        var pitch = -MathF.Atan2(toward.Y, toward.Flat.Length()) * Maths.ToDegrees;
        view.ImmediatePosition(Quaternion.Euler(MathF.Max(pitch, -45), toward.Yaw, 0));
        player.Frames(2);
        player.Shot(name);
        view.ImmediatePosition(ahead);
    }

    static void Buy(Player player, string ware)
    {
        player.Press(Key.B);
        player.WaitToSee(ware);
        player.Click("Answer1");
        player.WaitUntil(() => player.IsPlaying, "the shop's menu closes");
    }
}
