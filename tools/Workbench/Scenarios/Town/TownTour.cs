using Chimetown.Content.Town;

namespace Chimetown.Workbench;

static class TownTour
{
    /// <summary>One unbroken walk by the keys, over kerbs, stairs, bridges, banks and sand, never leaving the ground.</summary>
    [Scenario("town-tour")]
    static void Tour(Player player)
    {
        (string Name, Landmark Place)[] stops =
        [
            ("school-gate", Landmarks.SchoolGate), ("third-floor-desk", Landmarks.DeskOfPupil(70).Beside((.85, 0, 0))),
            ("shops", Landmarks.ShoppingStreet), ("waterway", Landmarks.WaterwayWalk[1]),
            ("fountain", Landmarks.PromenadeFountain), ("park-gate", Landmarks.AmusementParkGate.Beside((0, 0, -7))),
            ("park-stairs", Landmarks.AmusementParkStairs),
            ("beach", Landmarks.BeachSand),
        ];
        player.EnterWorld();
        player.PlaceAt(Landmarks.RevivalSpot);
        player.World.m_CharacterController.Owner.Add(new FallWatch());
        foreach (var (name, place) in stops)
        {
            player.WalkTo(place, sprint: true);
            player.Expect(MathF.Abs(player.Position.Y - place.At.Y) < .5f, $"the walker stands on the ground at {name}");
            // The way comes along the road, and the gate stands beside it: the walker stops on its forecourt and turns to face it,
            // so the shot has the whole arch between its towers. At the shops the way ends across the pavement, facing the kerb,
            // so that shot too looks along the street, and then the walk goes on looking where it did.
            var heading = player.World.m_CameraController.Yaw;
            if (name is "park-gate" or "shops") player.LookAt(place.Position + Vector3.FromYaw(place.Yaw) * 10);
            var raise = name is "park-gate" ? new Vector2(0, 200) : Vector2.Zero;
            if (raise != Vector2.Zero) player.Drag(Screen.Size / 2, Screen.Size / 2 + raise, Key.MouseRight);
            player.Shot(name);
            if (raise != Vector2.Zero) player.Drag(Screen.Size / 2, Screen.Size / 2 - raise, Key.MouseRight);
            if (name == "shops") player.LookAt(player.Position + Vector3.FromYaw(heading) * 10);
        }
    }

    /// <summary>
    /// Fails the walk on a fall: the way has no drop that walking does not step down, so a body off the ground for long has
    /// gone through it, and one that jumps in a step has been caught below the world and set back on top.
    /// </summary>
    sealed class FallWatch : Component
    {
        const float LongestAirborneSeconds = .5f, LongestStepMetres = 1;

        Vector3 last;
        float airborne;
        bool hasLast, hasFallen;

        protected override void OnStep()
        {
            airborne = Require<RigidbodyCharacterController>().Grounded ? 0 : airborne + Clock.Delta;
            var step = hasLast ? Vector3.Distance(last, Transform.Position) : 0;
            (last, hasLast) = (Transform.Position, true);
            if (hasFallen || (airborne <= LongestAirborneSeconds && step <= LongestStepMetres)) return;
            hasFallen = true;
            Log.Error($"The walker fell at {Transform.Position}: {airborne:0.00} s off the ground, {step:0.00} m in one step.");
        }
    }
}
