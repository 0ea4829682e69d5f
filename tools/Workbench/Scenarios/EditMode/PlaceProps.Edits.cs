/*
 * Presses each edit button of the items panel and reads the prop's transform, material or body
 * back. Edits places one cube and passes it through Moves, Turns, Scales, Looks and
 * AllRoundThePlayer, while SlowSign and Switches place a prop of their own. The buttons act on the
 * selected prop, and a new prop is selected as it is placed, so the cube's checks must come before
 * another prop is picked. The methods share the panel's switches: those for axes, step size,
 * mirroring and moving all props are pressed a second time after use, since a switch left on would
 * change the steps measured next.
 */
namespace Chimetown.Workbench;

// The edits of a placed prop through the items panel's buttons: moving along its own axes and the camera's, turning, scaling
// all axes and one, the floor that nothing shrinks past, mirroring, a sign's slow scaling, every prop turning round the player,
// the physics switches' rules, two colours, a material and back, and the texture's tiling.
static partial class PlaceProps
{
    /// <summary>
    /// Needs the overlay open on entry, because the first Escape is there to close it before the
    /// player is moved.
    /// </summary>
    static void Edits(Player player, Vector3 ground)
    {
        player.Press(Key.Escape);
        // Facing yaw 90 gives the cube a yaw of 90 too, so its own x lies along the world's z and
        // a step along the wrong x would show.
        player.PlaceAt(ground + new Vector3(-4, 0, 0), 90);
        Open(player);
        player.OnPage("形状");
        player.Pick("方块");
        player.Frames(3);
        var cube = Overlay.PropslistObjs[^1].Transform;
        Moves(player, cube);
        Turns(player, cube);
        Scales(player, cube);
        Looks(player, cube.Owner);
        AllRoundThePlayer(player, cube);
        SlowSign(player);
        Switches(player);
    }

    static void Moves(Player player, Transform cube)
    {
        // Taken again before each step, since the checks measure one step and not the sum of them.
        var start = cube.Position;
        player.OnPage("位置/X/More");
        player.Expect(Vector3.Distance(start + (cube.Right * .01f), cube.Position) < .001f, "a step moves 0.01 m along the cube's own x");
        player.OnPage("沿着它自己的方向移动");
        start = cube.Position;
        player.OnPage("位置/Z/More");
        // The camera's forward is flattened and then brought back to length 1. Without that, a
        // camera pitched 60 degrees down would give an expected step of half the length.
        var ahead = Vector3.Normalize(player.World.mainCamera.Transform.Forward with { Y = 0 });
        player.Expect(Vector3.Distance(start + (ahead * .01f), cube.Position) < .001f, "with its own axes off, a step goes the camera's way");
        player.OnPage("每步移动 0.1 米");
        start = cube.Position;
        player.OnPage("位置/Z/Less");
        player.Expect(Vector3.Distance(start - (ahead * .1f), cube.Position) < .001f, "the fast switch makes it 0.1 m");
        // Both switches go back to how they were found, in this press and the next.
        player.OnPage("每步移动 0.1 米");
        player.OnPage("沿着它自己的方向移动");
    }

    static void Turns(Player player, Transform cube)
    {
        var yaw = cube.EulerAngles.Y;
        player.OnPage("角度/Y/More");
        // Wrapped makes a turn from 359 to 1 count as 2 degrees and not -358.
        player.Expect(MathF.Abs(Wrapped(cube.EulerAngles.Y - yaw) - 2) < .05f, "a turn step is 2 degrees");
    }

    static void Scales(Player player, Transform cube)
    {
        player.OnPage("一起放大缩小/More");
        player.Expect(Vector3.Distance(cube.LocalScale, new Vector3(1.1f)) < .001f, "all three axes grow by 0.1");
        player.OnPage("分轴缩放");
        player.OnPage("大小/Y/Less");
        // Y goes from 1.1 back to 1 while X has to stay at 1.1.
        player.Expect(MathF.Abs(cube.LocalScale.Y - 1) < .001f && MathF.Abs(cube.LocalScale.X - 1.1f) < .001f, "one axis shrinks alone");
        // From 1.1, ten presses reach 0.1; the other two must change nothing.
        for (var press = 0; press < 12; press++) player.OnPage("大小/X/Less");
        player.Expect(MathF.Abs(cube.LocalScale.X - .1f) < .001f, "shrinking stops at 0.1 rather than reach nothing");
        player.Shot("thin-cube");
        // Nine steps of 0.1 bring X from 0.1 back to 1, so mirroring it gives about -1.
        for (var press = 0; press < 9; press++) player.OnPage("大小/X/More");
        player.OnPage("分轴缩放");
        player.OnPage("左右翻转");
        player.Expect(cube.LocalScale.X < -.9f, "the cube is mirrored");
        player.OnPage("一起放大缩小/More");
        // X must go from -1 to -1.1 as Y goes from 1 to 1.1. Adding 0.1 to a mirrored X without
        // minding its sign would give -0.9 and fail.
        player.Expect(cube.LocalScale.X < -1.05f && cube.LocalScale.Y > 1.05f, "a mirrored cube grows like any other");
        player.OnPage("左右翻转");
    }

    static void Looks(Player player, SceneObject cube)
    {
        var renderer = cube.GetInChildren<MeshRenderer>()!;
        player.OnPage("ButtonItemColor1");
        player.OnPage("Colour 14");
        player.Frames(2);
        var first = CharaMakeManager.GetChangeColor(14);
        player.Expect(renderer.Material!.Color.R == first.R && renderer.Material.Color.B == first.B, "the first colour paints the cube");
        player.OnPage("ButtonItemColor2");
        player.OnPage("Colour 63");
        var record = cube.Require<ColorChanged2Script>();
        // The cube has no second colour slot, so the second button's choice lands in the record's
        // first colour.
        player.Expect(!record.hasColor2 && record.color.R == CharaMakeManager.GetChangeColor(63).R, "a one-colour cube keeps a second colour as its first");

        // The material itself is kept, so the check after "Material 0" asks for this same one and
        // not for a lookalike.
        var own = renderer.Materials[0];
        player.OnPage("选材质");
        player.OnPage("Material 5");
        player.Expect(renderer.Material!.Name == "Tile04 (Instance)", "the cube takes the small tiles");
        player.OnPage("纹理疏密/More");
        player.Expect(MathF.Abs(renderer.Material.TextureScale.X - 1.1f) < .001f, "the tiles repeat more often");
        player.OnPage("疏密每步 ×10");
        player.OnPage("纹理疏密/More");
        // 1.1 and ten steps of 0.1 make 2.1.
        player.Expect(MathF.Abs(renderer.Material.TextureScale.X - 2.1f) < .001f, "ten times the step");
        player.OnPage("疏密每步 ×10");
        player.Press(Key.Tab);
        player.Wait(.5f);
        player.Shot("tiled-cube");
        player.Press(Key.Tab);
        player.OnPage("Material 0");
        player.Expect(renderer.Materials[0] == own, "material 0 gives the cube its own back");
        player.OnPage("Material 12");
    }

    static void AllRoundThePlayer(Player player, Transform cube)
    {
        var centre = player.Status.Transform.Position;
        // Measured on the ground plane. Turning about the player leaves this distance alone, while
        // turning about another point, such as the world's origin, would change it.
        var distance = Vector3.Distance(centre.Flat, cube.Position.Flat);
        player.OnPage("全部小道具一起动（绕着我）");
        player.Expect(Vector3.Distance(Overlay.PropsParent!.Position, centre) < .01f, "the props root comes to the player");
        for (var press = 0; press < 20; press++) player.OnPage("角度/Y/More");
        player.Expect(MathF.Abs(Vector3.Distance(centre.Flat, cube.Position.Flat) - distance) < .01f, "every prop turns round the player");
        player.OnPage("一起放大缩小/More");
        // With all props moving together the scale step is 0.01, against 0.1 for a single prop.
        player.Expect(MathF.Abs(Overlay.PropsParent.LocalScale.X - 1.01f) < .001f, "every prop grows by a tenth of a step");
        // The size is taken in world terms while the root is still scaled. Once the root is back
        // at 1, each prop's own scale must have taken that in: 1.1 under a root of 1.01 has to
        // become 1.111.
        var (where, size) = (cube.Position, cube.WorldScale);
        player.OnPage("全部小道具一起动（绕着我）");
        player.Expect(Overlay.PropsParent.Position == Vector3.Zero && Overlay.PropsParent.LocalScale == Vector3.One, "the root is back at the origin at full size");
        player.Expect(Vector3.Distance(where, cube.Position) < .001f && Vector3.Distance(size, cube.LocalScale) < .001f, "each prop keeps its place and size");
        player.Shot("turned-round-the-player");
    }

    static void SlowSign(Player player)
    {
        player.OnPage("形状");
        player.Pick("文字");
        player.Frames(3);
        var sign = Overlay.PropslistObjs[^1].Transform;
        var before = sign.LocalScale.X;
        player.OnPage("一起放大缩小/More");
        // 0.1 divided by 1000 is .0001, and the tolerance is a fifth of that, so a sign that did
        // not grow would fail.
        player.Expect(MathF.Abs(sign.LocalScale.X - before - .0001f) < .00002f, "a sign grows a thousand times more slowly");
    }

    static void Switches(Player player)
    {
        player.OnPage("其他");
        player.Pick("运动包");
        player.Wait(1);
        var bag = Overlay.PropslistObjs[^1];
        var body = bag.Require<Body>();
        // The two switches are tied: collision off takes physics with it, and physics on brings
        // collision back. Pressing them in this order shows both rules on one bag.
        player.OnPage("能碰到");
        player.Expect(body.Kinematic, "collision off turns physics off");
        player.Expect(Overlay.togglePhysics is { IsOn: false, Owner.IsLive: true }, "the physics switch shows it off ");
        player.OnPage("会掉落");
        // Zones do not count as collision; one enabled collider that is not a zone is enough.
        player.Expect(!body.Kinematic && bag.GetAllInChildren<Collider>().Exists(static part => !part.IsZone && part.Enabled), "physics on turns collision on");
    }

    /// <summary>
    /// Brings an angle into the range from -180 up to, but not including, 180. C#'s % keeps the
    /// sign, so 540 is added to make the sum positive: -358 becomes 182 and then 2, and 358 becomes
    /// 898, then 178, then -2.
    /// </summary>
    static float Wrapped(float degrees) => ((degrees % 360) + 540) % 360 - 180;
}
