/*
 * Fits a folded rocket pack and its exhaust to a character that already has a Rig with a chest
 * bone and a Fly component. AddTo hangs a mount on the chest, puts the shell and the fire under
 * it, links their two components and hands both to Fly. The shell's renderer starts disabled and
 * the fire inactive, so nothing shows until other code turns them on. The shell mesh, flame mesh
 * and flame material are built once and shared, so altering one alters it for all characters.
 */
using Chimetown.Content.Modelling;

namespace Chimetown.Content.Effects;

/// <summary>The toy rocket pack that grows out of a main character's back for a flight.</summary>
static class JetPackModel
{
    /// <summary>
    /// Shell and fire both place themselves by these, which keeps each flame under its nozzle when
    /// a tank is moved.
    /// </summary>
    const float TankX = .075f, TankZ = -.07f, NozzleY = -.2f;

    static (Mesh Mesh, Material[] Materials)? pack;

    public static void AddTo(SceneObject character)
    {
        var rig = character.Require<Rig>();
        var back = rig[HumanBone.Chest]!.Owner.Child("JetPackMount", new(0, .05f, -rig.BellyRadius * .8f));
        // The square root softens the scaling: an arm of .43 gives 1, and an arm a quarter as long
        // still gives a half-size pack.
        back.Transform.LocalScale = new(MathF.Sqrt(rig.Rest.ArmLength / .43f));
        var (mesh, materials) = pack ??= Folding();
        var shell = back.Child("JetPack");
        // The mesh is shared, but each character gets its own material array, so a slot can be
        // swapped on one alone.
        shell.Add(new SkinnedRenderer { Mesh = mesh, Materials = [.. materials], Enabled = false });
        var fire = back.Child("JetPackFire", new(0, NozzleY, TankZ));
        var opener = shell.Add<JetPackOpenClose>();
        opener.m_JetPackFire = fire.Add(new JetPackFire
        {
            m_JetPack = opener, jetL = Flame(fire, -TankX), jetR = Flame(fire, TankX), BoostL = Boost(fire, -TankX), BoostR = Boost(fire, TankX),
        });
        fire.Active = false;
        character.Require<Fly>().SetJetPack(opener.m_JetPackFire, opener);
    }

    static Model Shell(float wingDegrees) => new Model()
        .Box(Palette.Cream, (0, 0, -.03), (.17, .24, .07), .025f)
        .Extrude(Palette.Yellow, Outline.Star(.035f), .012f, (0, .03, -.128))
        .Mirror(side => side
            .Cylinder(Palette.Silver, (TankX, -.14, TankZ), .06f, .24f)
            .Dome(Palette.Red, (TankX, .1, TankZ), .06f, .085f)
            .Cylinder(Palette.Red, (TankX, -.1, TankZ), .063f, .03f)
            .Cylinder(Palette.Slate, (TankX, NozzleY, TankZ), .052f, .06f, top: .032f)
            .At((.1, .06, TankZ), new Xyz(0, 0, wingDegrees), wing => wing
                .Extrude(Palette.Red, [(0, .03), (0, -.12), (.25, -.1), (.3, -.04)], .016f)
                .Ball(Palette.Yellow, (.28, -.068, 0), (.045, .1, .035))));

    /// <summary>
    /// Both poses must come from the same Shell steps, because the offsets pair vertices by index.
    /// Full "Open" weight gives the spread pose. Points move in straight lines, not arcs, so
    /// halfway through the 96 degree swing a wing point is only about .67 (cos 48) of its distance
    /// from the hinge.
    /// </summary>
    static (Mesh, Material[]) Folding()
    {
        var (folded, materials) = Shell(-88).ToMesh("JetPack");
        var spread = Shell(8).ToMesh().Mesh;
        folded.Shapes.Add(new("Open", [.. spread.Positions.Zip(folded.Positions, (open, shut) => open - shut)]));
        return (folded, materials);
    }

    static SceneObject Flame(SceneObject fire, float x)
    {
        var flame = fire.Child("Flame", Vector3.Right * x);
        flame.Add(new MeshRenderer { Mesh = FlameMesh, Material = Burning, CastsShadows = false });
        return flame;
    }

    static Material Burning => field ??= new(Shaders.Unlit) { Name = "JetFlame" };

    /// <summary>
    /// The profile runs from the tip at -.42 up to the nozzle. Colour follows depth: pale at 0,
    /// halfway at -.15, full orange at -.3.
    /// </summary>
    static Mesh FlameMesh => field ??= new Model()
        .Lathe(Color.White, (0, -.42), (.03, -.26), (.052, -.11), (.046, -.03), (.03, .01))
        .Recolour((at, _) => Color.Lerp(Color.Hex(0xFFF6B8), Color.Hex(0xFF6A2B), -at.Y / .3f)).ToMesh("JetFlame").Mesh;

    static SceneObject Boost(SceneObject fire, float x)
    {
        var boost = fire.Child("Boost", new(x, -.25f, 0));
        // Activating the fire does not start the puffs, since PlaysOnEnable is off; they need a
        // call of their own.
        boost.Add(new ParticleEmitter
        {
            Material = ParticleLooks.Puff, PlaysOnEnable = false, Rate = 45, Life = .6f, Speed = -2, Size = (.14f, .28f),
            SizeOverLife = [.5f, 1, .8f, 0], AlphaOverLife = [1],
        });
        return boost;
    }
}
