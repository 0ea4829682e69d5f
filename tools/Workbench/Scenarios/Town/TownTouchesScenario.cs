/*
 * Checks the town's small animations by placing the player near each one and comparing its state
 * over time. The hour is set to day, nightfall and day again, and the lamp check relies on the
 * second of these. Objects are found by their component type, and Single makes the scenario fail
 * if there is not exactly one.
 */
using Chimetown.Content.Town;

namespace Chimetown.Workbench;

/// <summary>The town's small moving touches: the fountain's water by day and its lamps at nightfall, bath steam, the sale sign.</summary>
static class TownTouchesScenario
{
    [Scenario("town-touches")]
    static void Play(Player player)
    {
        player.StartNewGame();
        player.SetTime(11);
        player.PlaceAt(Landmarks.PromenadeFountain.Position + new Vector3(0, 0, -7), 0);
        player.Wait(1);
        var fall = Scenes.FindAll<AnimatedUVs>().Single();
        var before = fall.offsety;
        var ripples = Scenes.FindAll<WaterAnim2>().Single();
        var frame = ripples.counter;
        player.Wait(.5f);
        // Any change counts, not only a rise, so an offset that wraps round to a lower value still
        // passes.
        player.Expect(fall.offsety != before, "the falling water slides");
        player.Expect(ripples.counter != frame && ripples.Enabled, "the basin's ripples turn while seen");
        player.Expect(ripples.Get<Renderer>()!.Enabled, "the flip-book basin shows, the mirror finish stands aside");
        player.Shot("fountain-day");

        // The greeter was merged into one skinned mesh as she appeared, and still blinks.
        var greeter = Scenes.FindAll<FacialBlendsBlink>().Single();
        // Hidden renderers are included, so a separate part that was merely switched off would
        // spoil the count of one.
        var meshes = greeter.Owner.Parent!.GetAllInChildren<SkinnedRenderer>(includeInactive: true);
        player.Expect(meshes.Count == 1 && meshes[0].Mesh!.Shapes.Count(shape => shape.Name.StartsWith("Facial_Blends.", StringComparison.Ordinal)) == 50,
            "the greeter is one merged mesh with the 50 facial shapes");
        var figure = greeter.Owner.Parent!.Transform;
        // The offset is turned with the figure, so the player stands in front of her and looks
        // back: if she faces 90, the player faces 265.
        player.PlaceAt(figure.Position + (figure.Rotation * new Vector3(.5f, 0, 2.2f)), figure.Rotation.EulerAngles.Y + 175);
        player.WaitUntil(() => greeter.Shut, "the merged greeter blinks", 8);
        player.Shot("greeter-blinks");
        // Waiting for open eyes after shut ones proves a whole blink and gives the second picture
        // an open face.
        player.WaitUntil(() => !greeter.Shut, "her eyes open again", 1);
        player.Shot("greeter");

        player.SetTime(18, 5);
        player.Wait(2);
        var lamps = Scenes.FindAll<AddNightLight>().First(lamp => lamp.Owner.Name == "NightLamps").Owner;
        player.Expect(lamps.Active, "the fountain's lamps light at nightfall");
        player.Shot("fountain-night");

        player.SetTime(11);
        var shop = Plots.WeaponShop;
        player.PlaceAt(shop.ToWorld((3, 0, (shop.Depth / 2) + 7)), (shop.ToWorld((0, 0, 0)) - shop.ToWorld((3, 0, (shop.Depth / 2) + 7))).Yaw);
        player.Wait(1);
        var sign = Scenes.FindAll<BillBoardRotate>().Single();
        var toCamera = player.World.m_Camera.Transform.Position - sign.Transform.Position;
        // Height is dropped from the direction, so only the turn about the upright axis counts.
        // Above .9 means within about 26 degrees.
        player.Expect(Vector3.Dot(Vector3.Normalize(toCamera with { Y = 0 }), sign.Transform.Forward) > .9f, "the sale sign faces the camera");
        player.Shot("sale-sign");

        player.PlaceAt(Landmarks.BoyHomeBath);
        player.Wait(1.5f);
        player.Expect(Scenes.FindAll<YugePos>().Any(steam => steam.Owner.GetInChildren<ParticleEmitter>() is { Count: > 0 }), "the bath steams");
        player.Shot("bath-steam");
    }
}
