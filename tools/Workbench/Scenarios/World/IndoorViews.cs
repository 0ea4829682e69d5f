using Chimetown.Content.Town;

namespace Chimetown.Workbench;

/// <summary>
/// The follow camera in tight rooms: turned every way in a classroom, a corridor, the girl's home and shops, with her back
/// to walls and furniture, the camera keeps far enough back to show her from the head to the hips, with nothing between. Lying
/// down in the beds of the two homes, she is seen from beside the bed at a gentle slope.
/// </summary>
static class IndoorViews
{
    /// <summary>Nearer than this, the head fills the picture.</summary>
    const float LeastMetres = 1.3f;

    /// <summary>Degrees that the camera may look down on a sleeper; steeper, the floor fills the picture and the room is lost.</summary>
    const float SteepestOnBed = 35;

    static (string Name, Landmark Place)[] Rooms()
    {
        var classroom = Landmarks.AtSchool(SchoolArea.Class1_1);
        return
        [
            ("classroom-platform", classroom["KyodanC"]),
            ("classroom-back", classroom["KyodanC"].Beside((0, 0, 7.5f), 180)),
            ("classroom-desk", classroom.Seats[5].Beside((.85f, 0, 0))),
            ("third-floor-desk", Landmarks.DeskOfPupil(70).Beside((.85f, 0, 0))),
            ("corridor", classroom.All(SpotKind.Door)[0].Beside((0, 0, 1.4f))),
            ("girl-living-room", Landmarks.GirlHomeLivingRoom),
            ("girl-bedside", Landmarks.GirlBedside),
            ("girl-wardrobe", Landmarks.GirlWardrobe),
            ("takoyaki", Shops.Takoyaki.Counter),
            ("convenience", Shops.Convenience.Counter),
            ("cake-shop", Shops.CakeShop.Counter),
        ];
    }

    [Scenario("indoor-views")]
    static void Views(Player player)
    {
        player.StartNewGame();
        foreach (var (name, place) in Rooms())
        {
            for (var turn = 0; turn < 360; turn += 90)
            {
                player.PlaceAt(place.Position, place.Yaw + turn);
                player.Wait(1.5f);
                ExpectRoomyView(player, $"{name}-{turn}");
                player.Shot($"{name}-{turn}");
            }
        }

        foreach (var (name, bedside) in new[] { ("girl-bed", Landmarks.GirlBedside), ("boy-bed", Landmarks.BoyBedside) })
        {
            player.PlaceAt(bedside);
            HomeAtNight.LieDown(player);
            ExpectBedView(player, name);
            var quilt = ExpectTuckedIn(player, name);
            player.Shot(name);
            player.Hold(.5f, Key.W);
            player.WaitUntil(() => !player.World.IsPlayer<Sleep>(), "she gets up");
            player.Expect(!quilt.Active, $"the quilt of {name} is folded back when she gets up");
        }
    }

    /// <summary>Expects the sleeper's quilt to be drawn up, and her legs to lie under it, within the bed.</summary>
    internal static SceneObject ExpectTuckedIn(Player player, string where)
    {
        var bed = player.World.m_Character.Get<Sleep>()!.m_SleepObject!;
        var quilt = Array.Find(bed.Quilts, one => one.OrNull() is { Active: true });
        player.Expect(quilt is not null, $"a quilt is drawn up over her at {where}");
        var cover = quilt!.Require<MeshRenderer>().Bounds;
        var rig = player.World.m_Character.GetInChildren<Rig>()!;
        foreach (var bone in new[] { HumanBone.Hips, HumanBone.LeftLowerLeg, HumanBone.RightLowerLeg, HumanBone.LeftFoot, HumanBone.RightFoot })
        {
            var at = rig[bone]!.Position;
            player.Expect(cover.Contains(at), $"her {bone} lies under the quilt at {where} ({at} outside {cover.Min} to {cover.Max})");
        }

        return quilt;
    }

    /// <summary>Expects a sleeper to be seen from beside the bed, looking gently down, with the room round her.</summary>
    internal static void ExpectBedView(Player player, string where)
    {
        ExpectRoomyView(player, where);
        var slope = -player.World.mainCamera.Transform.Forward.Y;
        var degrees = MathF.Asin(slope) * Maths.ToDegrees;
        Console.WriteLine($"{where}: the camera looks down {degrees:0} degrees on the sleeper");
        player.Expect(degrees is > 5 and <= SteepestOnBed, $"the camera looks gently down on her at {where}");
    }

    /// <summary>Expects the camera to show the played character from the head to the hips, from a sane distance, with nothing between.</summary>
    internal static void ExpectRoomyView(Player player, string where)
    {
        var rig = player.World.m_Character.GetInChildren<Rig>()!;
        var (head, hips) = (rig[HumanBone.Head]!.Position, rig[HumanBone.Hips]!.Position);
        var eye = player.World.mainCamera;
        var (top, bottom) = (eye.ToScreen(head + (Vector3.Up * rig.SkullRadius)).Y / Screen.Height, eye.ToScreen(hips).Y / Screen.Height);
        var metres = Vector3.Distance(eye.Transform.Position, head);
        Console.WriteLine($"{where}: the camera {metres:0.00} m from the head, which shows from {bottom:0.00} to {top:0.00} of the height");
        player.Expect(metres >= LeastMetres, $"the camera stands back from her head at {where}");
        player.Expect(bottom >= 0 && top <= 1, $"she shows from the head to the hips at {where}");
        var between = Physics.CastRay(head, (eye.Transform.Position - head).Normalized, out var hit, metres, Layers.FloorMask, false,
            player.World.m_Charactertransform);
        player.Expect(!between, $"nothing stands between the camera and her at {where} ({(between ? hit.Owner?.Name : "")})");
    }
}
