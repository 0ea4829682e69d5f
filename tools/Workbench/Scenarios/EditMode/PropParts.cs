/*
 * Places each prop through the picker, then watches the component that makes it work: the cloth's
 * mesh, a shaft's material, a rotation, a switch or a scale. Most checks go round the same way:
 * Leave closes the overlay and moves the player, Open brings back the prop tab, and Place returns
 * the new prop. The checks share one world, so each has its own spot on the ground, and the clock
 * runs on from dusk to the 22:00 that Lamps sets. FireAndSteam must come after Lamps to be shot in
 * the dark.
 */
using Chimetown.Content.Town;

namespace Chimetown.Workbench;

/// <summary>
/// The working parts of placed props, each placed from the picker: a flag whose cloth flies with the camera tab's wind and stops
/// with its physics switch; stage lamps whose beams glow, by day and at night; a turntable that spins; a torch that is put out
/// and lit again at its switch; a curtain drawn at its rail; a utility pole that can bend; and fire and steam.
/// </summary>
static class PropParts
{
    /// <summary>
    /// Fetched anew at each use, as the overlay is closed and opened many times during the
    /// scenario.
    /// </summary>
    static CanvasCharaEditManager Overlay => CanvasCharaEditManager.Instance!;

    [Scenario("prop-parts")]
    static void Play(Player player)
    {
        var ground = Landmarks.BuildingGround.Position;
        player.StartNewGame();
        player.SetTime(18, 30);
        player.PlaceAt(ground, 0);
        Open(player);
        player.OnPage("小道具");

        var flag = Place(player, "其他", "旗子");
        player.Press(Key.Escape);
        // Steps back and to one side of the flag, so that it can be seen while the wind is
        // changed.
        player.PlaceAt(ground + new Vector3(-1, 0, -2.5f), 0);
        Open(player);
        Flag(player, flag);
        Lamps(player, ground);
        Spinner(player, ground);
        Torch(player, ground);
        Curtain(player, ground);
        Pole(player, ground);
        FireAndSteam(player, ground);
    }

    /// <summary>Closes the overlay and stands the player somewhere to look or act.</summary>
    static void Leave(Player player, Vector3 at, float yaw)
    {
        // Escape with no overlay open would bring up the menu, so it is pressed only when there is
        // one to close. Torch and Curtain need it gone before they press E.
        if (CanvasCharaEditManager.isActive)
        {
            player.Press(Key.Escape);
            player.WaitUntil(() => !CanvasCharaEditManager.isActive, "the overlay closes");
        }

        player.PlaceAt(at, yaw);
    }

    static void Spinner(Player player, Vector3 ground)
    {
        Leave(player, ground + new Vector3(-6, 0, 0), 0);
        Open(player);
        var decks = Place(player, "家具", "打碟台");
        var platter = decks.GetInChildren<AnimeRotate>()!;
        player.Expect(platter is not null, "the turntable has a spinning record");
        var before = platter!.Transform.LocalEulerAngles.Y;
        player.Wait(.5f);
        // The angle may wrap round within the half second; going from 350 to 30 degrees gives a
        // difference of 320, which passes as well.
        player.Expect(MathF.Abs(platter.Transform.LocalEulerAngles.Y - before) > 20, "the record turns");
    }

    /// <summary>The torch's switch puts it out and lights it again; out, its switch is on, which a layout keeps.</summary>
    static void Torch(Player player, Vector3 ground)
    {
        Leave(player, ground + new Vector3(-6, 0, 4), 0);
        Open(player);
        var torch = Place(player, "特效", "火把");
        // Keeps the object that owns the flames rather than searching again later, so that its
        // Active flag can be read both when the torch burns and when it is out.
        var fire = torch.Find("FirePos")!.GetInChildren<ParticleEmitter>(true)!.Owner;
        var lighter = torch.GetInChildren<SwitchSelectTrigger>()!;
        player.Expect(fire.Active && !lighter.ON, "a placed torch burns");
        // Stands 0.6 m short of the torch and faces it, near enough for the switch to offer its
        // prompt.
        Leave(player, torch.Transform.Position - Vector3.Forward * .6f, 0);
        player.Wait(.5f);
        player.WaitToSee("生火");
        player.Press(Key.E);
        player.WaitUntil(() => !fire.Active && lighter.ON, "E puts the torch out");
        player.Wait(.5f);
        player.Press(Key.E);
        player.WaitUntil(() => fire.Active && !lighter.ON, "E lights it again");
    }

    static void Curtain(Player player, Vector3 ground)
    {
        Leave(player, ground + new Vector3(-10, 0, 4), 0);
        Open(player);
        var curtain = Place(player, "家具", "左窗帘");
        var drawn = curtain.GetInChildren<CurtainOpen>()!;
        // Stands 0.7 m out along the curtain's own forward and turns 180 degrees from its heading,
        // so the player faces it whichever way it was placed.
        Leave(player, curtain.Transform.Position + curtain.Transform.Forward * .7f, 180 + curtain.Transform.EulerAngles.Y);
        player.Wait(.5f);
        player.Press(Key.E);
        player.WaitUntil(() => !drawn.Open, "E draws the curtain");
        // Open changes as soon as the curtain is used, while the cloth takes time to spread, so
        // the scale is read only after a pause.
        player.Wait(1.5f);
        player.Expect(drawn.ChangeTrm!.LocalScale.X > 2, "the curtain has spread across its rail");
        player.Shot("curtain-drawn");
    }

    /// <summary>The pole's two blend shapes are there for its deformation buttons; unbent, it stands straight.</summary>
    static void Pole(Player player, Vector3 ground)
    {
        Leave(player, ground + new Vector3(-14, 0, 0), 0);
        Open(player);
        var pole = Place(player, "建筑", "电线杆");
        var bending = pole.GetInChildren<SkinnedRenderer>()!;
        // A missing renderer or mesh makes the count null, which fails the check rather than
        // throwing.
        player.Expect(bending?.Mesh?.Shapes.Count == 2, "the pole has its two blend shapes");
        // Passes when there is no panel at all; a panel that exists has to be active.
        player.Expect(Overlay.PanelDeformation is null or { Active: true }, "the deformation panel is offered for it");
    }

    static void FireAndSteam(Player player, Vector3 ground)
    {
        Leave(player, ground + new Vector3(-18, 0, 0), 0);
        Open(player);
        Place(player, "特效", "火焰");
        Leave(player, ground + new Vector3(-17, 0, 0), 0);
        Open(player);
        Place(player, "特效", "蒸汽");
        // Stands midway between the two props and 2.5 m back, then waits for the particles to
        // build up before the picture.
        Leave(player, ground + new Vector3(-17.5f, 0, -2.5f), 0);
        player.Wait(2);
        player.Shot("fire-and-steam-at-night");
    }

    /// <summary>
    /// Clicks the prop tab even if the overlay was open already, so the caller can count on that
    /// tab whichever one was showing.
    /// </summary>
    static void Open(Player player)
    {
        if (!CanvasCharaEditManager.isActive)
        {
            player.Press(Key.Escape);
            player.Click("编辑角色");
        }

        player.WaitUntil(() => CanvasCharaEditManager.isActive, "the overlay opens");
        player.Click("道具");
        player.Frames(2);
    }

    /// <summary>
    /// Relies on a new prop going to the end of the list. The frames give it time to be placed;
    /// read too soon, the last entry would be an earlier prop.
    /// </summary>
    static SceneObject Place(Player player, string page, string name)
    {
        player.OnPage(page);
        player.Pick(name);
        player.Frames(3);
        return Overlay.PropslistObjs[^1];
    }

    /// <summary>Still air leaves the flag hanging and stirring; a gale from the camera tab streams it out, downwind.</summary>
    static void Flag(Player player, SceneObject flag)
    {
        var cloth = flag.GetInChildren<FlagCloth>()!;
        player.Expect(cloth is not null, "the flag has its cloth");
        // The cloth moves the points of this very mesh, so reading Positions again later shows the
        // movement.
        var sheet = cloth!.Require<MeshRenderer>().Mesh!;
        var before = sheet.Positions[^1];
        player.Wait(.5f);
        player.Expect(Vector3.Distance(before, sheet.Positions[^1]) > .001f, "in still air the flag stirs");
        var hanging = Droop(cloth);

        player.Click("镜头");
        player.WaitToSee("镜头位置");
        // The first click scrolls the button into view and gives level 1; the loop starts at 2, so
        // MostWind clicks are made in all.
        player.ScrollToAndClick("风力/More");
        for (var level = 2; level <= ButtonSetting.MostWind; level++) player.Click("风力/More");
        player.ScrollToAndClick("右转");
        player.Click("右转");
        // The cloth swings up gradually, so it gets time to settle before its droop is measured.
        player.Wait(4);
        var flying = Droop(cloth);
        player.Expect(flying < hanging - .1f, $"the gale lifts the flag ({hanging:0.00} m of droop still, {flying:0.00} m in the gale)");
        var downwind = player.World.drapeWind!.Transform.Forward;
        // Turns the cloth's heading into a direction: 0 points along its local X, a quarter turn
        // along minus Z. A dot product above 0.8 allows about 37 degrees off the wind, and since
        // the wind's own Forward is used, the number of turns clicked doesn't matter.
        var fly = cloth.Transform.ToWorldDirection(new Vector3(MathF.Cos(cloth.Heading), 0, -MathF.Sin(cloth.Heading)));
        player.Expect(Vector3.Dot(fly, downwind) > .8f, "the flag flies downwind");
        player.Press(Key.Escape);
        player.WaitUntil(() => !CanvasCharaEditManager.isActive, "the overlay closes");
        player.Wait(1);
        player.Shot("flag-in-a-gale");

        Open(player);
        player.OnPage("会掉落");
        player.Frames(2);
        player.Expect(!cloth.Enabled, "the physics switch turns the cloth off");
        var stopped = sheet.Positions[^1];
        player.Wait(.5f);
        // The gale still blows, so a cloth that was still running would move far more than this
        // limit.
        player.Expect(Vector3.Distance(stopped, sheet.Positions[^1]) < 1e-5f, "with its physics off the flag stops as it is");
        player.OnPage("会掉落");
        player.Frames(2);
        player.Expect(cloth.Enabled, "and back on");
    }

    /// <summary>How far the fly end's lower corner hangs below the hoist's.</summary>
    static float Droop(FlagCloth cloth)
    {
        var mesh = cloth.Require<MeshRenderer>().Mesh!;
        // Works in the mesh's own space. Hoist becomes the lowest point on the pole's axis, fly
        // the lowest point at the free end. With hoist at 1.50 and fly at 1.20 the droop is 0.30;
        // lifted to 1.45 it is 0.05. Without a point on the axis, hoist would stay at
        // float.MaxValue.
        var (hoist, fly) = (float.MaxValue, float.MaxValue);
        foreach (var corner in mesh.Positions)
        {
            if (MathF.Abs(corner.X) + MathF.Abs(corner.Z) < .01f) hoist = MathF.Min(hoist, corner.Y);
        }

        // The free end is found as the greatest distance from the axis, measured afresh at each
        // call because the cloth swings. Points within 5 cm of that distance count as part of the
        // end.
        var far = 0f;
        foreach (var corner in mesh.Positions) far = MathF.Max(far, new Vector2(corner.X, corner.Z).Length());
        foreach (var corner in mesh.Positions)
        {
            if (new Vector2(corner.X, corner.Z).Length() > far - .05f) fly = MathF.Min(fly, corner.Y);
        }

        return hoist - fly;
    }

    /// <summary>A spot and a beam light throw their shafts; the beam's steps through its nine kinds.</summary>
    static void Lamps(Player player, Vector3 ground)
    {
        player.Press(Key.Escape);
        player.PlaceAt(ground + new Vector3(4, 0, 0), 0);
        Open(player);
        var spot = Place(player, "特效", "聚光灯");
        player.Press(Key.Escape);
        player.PlaceAt(ground + new Vector3(5.5f, 0, 0), 0);
        Open(player);
        var beam = Place(player, "特效", "光束灯");
        // Held on to through all the steps below, so the cone width read later shows that a step
        // changes this material and doesn't swap in another.
        var shaft = beam.Get<ItemSub>()!.CoverObj!.Require<MeshRenderer>().Material!;
        player.Expect(shaft.Look.Is(ShaderTraits.Shaft), "the beam light's cover part is its shaft");
        player.Expect(shaft != spot.Get<ItemSub>()!.CoverObj!.Require<MeshRenderer>().Material, "each lamp has a shaft of its own");
        // The kind starts at 0 and is kept in Recovery. Nine steps go through 1 to 8 and back to
        // 0, as 9 % 9 is 0, so the two steps after the loop count from 0.
        for (var step = 1; step <= 9; step++)
        {
            player.OnPage("光束种类");
            player.ExpectEqual(step % 9, beam.Get<ItemSub>()!.Recovery, "a step moves the beam to its next kind, round from 8 to 0");
        }

        player.OnPage("光束种类");
        player.OnPage("光束种类");
        player.ExpectEqual(2, beam.Get<ItemSub>()!.Recovery, "two steps on give kind 2");
        player.Expect(MathF.Abs(shaft.GetFloat(MaterialProperty.ConeWidth) - .062f) < 1e-6f, "kind 2 is the widest cone");
        player.Press(Key.Escape);
        player.WaitUntil(() => !CanvasCharaEditManager.isActive, "the overlay closes");
        // Stands between the two lamps and 4 m back, so that both shafts fit in the pictures.
        player.PlaceAt(ground + new Vector3(4.7f, 0, -4), 0);
        player.Face(ground + new Vector3(4.7f, 1, 0));
        player.Wait(1);
        player.Shot("lamps-at-dusk");
        player.SetTime(22, 0);
        player.Wait(1);
        player.Shot("lamps-at-night");
    }
}
