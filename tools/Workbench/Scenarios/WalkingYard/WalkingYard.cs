/*
 * Builds a walking course in code and fills it with a playable walker, touch controls, a camera
 * and a moving raft. The constructor does all the work in order: ground, water, raft, controls,
 * walker, then the camera, whose controller is given the finished walker. Ground and Shuttle read
 * the same z constants, so moving a deck carries its stairs, ramp or raft stop along. Afterwards
 * the raft moves itself by the clock, and callers steer and measure through the properties.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.People;
using Chimetown.Content.Screens;

namespace Chimetown.Workbench;

/// <summary>
/// An obstacle course along +z, so that it can be run with the forward key: a lawn, a hurdle, stairs up to a deck,
/// a raft across a gap, a ramp down, a pool, and a wall to back the camera into.
/// </summary>
sealed class WalkingYard
{
    /// <summary>
    /// These run in course order and must stay ascending. The raft's gap is FarDeckZ - DeckEndZ, 35
    /// - 27 = 8.
    /// </summary>
    public const float HurdleZ = 16, StairsZ = 21, DeckY = 1.7f, DeckEndZ = 27, FarDeckZ = 35, PoolZ = 46, PoolEndZ = 54, WallZ = 62;

    /// <summary>
    /// The pool floor's top at -3.6 must stay above the -4 underside its slab shares with the lawn.
    /// </summary>
    const float WaterY = -.3f, PoolDepth = 3.6f, HalfWidth = 14, RaftLength = 3;

    public WalkingYard(Looks looks)
    {
        Ground().ToObject("Yard").Spawn();
        var pool = new Model().Slab(new Paint(Palette.Water, Finish.Water), (-4, WaterY - .01, PoolZ), (4, WaterY, PoolEndZ)).Solid().ToObject("Water");
        pool.SetLayerWithChildren(Layers.Water);
        pool.Spawn();
        Raft = new Model().Box(Palette.Coral, (0, -.12, 0), (3, .24, RaftLength)).Solid().ToObject("Raft").Spawn().Add(new Shuttle()).Transform;

        Controls = Kit.WalkingControls();
        Controls.TouchButton(Buttons.Dive, Icons.Move, Key.C).At(Anchor.BottomRight, -250, 36);
        Controls.Owner.Spawn();
        Walker = CharacterKit.Playable(CharacterKit.Equip(Figure.Build(looks))).Spawn();
        Walker.Child("BlobShadow").Add<BlobShadow>();

        var lens = new SceneObject("Camera") { Tag = Camera.MainTag };
        lens.Add<Camera>();
        View = lens.Add(new CameraController { Character = Walker });
        lens.Spawn();
    }

    public SceneObject Walker { get; }
    public CameraController View { get; }
    public Widget Controls { get; }
    public Transform Raft { get; }
    public CharacterMotor Motor => Walker.Require<CharacterMotor>();
    public Vector3 Feet => Walker.Transform.Position;

    static Model Ground()
    {
        var yard = new Model()
            .Slab(Palette.Grass, (-60, -4, -60), (60, 0, PoolZ)).Solid()
            .Slab(Palette.Grass, (-60, -4, PoolEndZ), (60, 0, 120)).Solid()
            .Mirror(side => side.Slab(Palette.Sand, (4, -4, PoolZ), (60, 0, PoolEndZ)).Solid())
            .Slab(Palette.Ice, (-4, -4, PoolZ), (4, -PoolDepth, PoolEndZ)).Solid()
            .Slab(Palette.Pavement, (-1.5, 0, -4), (1.5, .01, StairsZ))
            .Block(Palette.Amber, (0, 0, HurdleZ), (5, .6, .3)).Solid()
            .Slab(Palette.Wood, (-2, 0, StairsZ + 3), (2, DeckY, DeckEndZ)).Solid()
            .Slab(Palette.Wood, (-2, 0, FarDeckZ), (2, DeckY, FarDeckZ + 3)).Solid()
            .SolidMesh(ramp => ramp.Profile(Palette.Birch, [(FarDeckZ + 3, 0), (FarDeckZ + 7, 0), (FarDeckZ + 3, DeckY)], 4))
            .Block(Palette.Brick, (0, 0, WallZ), (HalfWidth, 3.2, .4)).Solid();
        // Ten steps of .3 fill the 3 units up to the deck's near edge: step 1 tops out at .17,
        // step 10 ends at z 24 and height 1.7, level with DeckY.
        for (var step = 1; step <= 10; step++)
        {
            var back = StairsZ + (step * .3);
            yard.Slab(step % 2 == 0 ? Palette.Birch : Palette.Straw, (-2, 0, back - .3), (2, step * DeckY / 10, back)).Solid();
        }
        // Trees stand at z -6, 2, 10 and so on up to 58; those at 2, 18, 34 and 50 blossom.
        for (var z = -6; z < WallZ; z += 8)
        {
            yard.Mirror(side => side.Cylinder(Palette.Bark, (8, 0, z), .18f, 2).Ball(z % 16 == 2 ? Palette.Blossom : Palette.Leaf, (8, 3, z), 1.5f));
        }
        return yard;
    }

    /// <summary>Ferries between the two decks, pausing at each.</summary>
    sealed class Shuttle : Component
    {
        const float CrossingSeconds = 4;

        /// <summary>
        /// Puts the raft on its course at creation, so it does not wait at the origin for the first
        /// update.
        /// </summary>
        protected override void OnCreate() => OnUpdate();

        protected override void OnUpdate()
        {
            // The ping-pong runs 0 to 4 and back, but the crossing takes up just the stretch from
            // 1 to 3. At clock 2 the raft is halfway, at z 31.
            var progress = Maths.Smooth(Maths.Fraction(1, CrossingSeconds - 1, Maths.PingPong(Clock.Time, CrossingSeconds)));
            // Half a raft length is taken off at both ends, so the centre runs from 28.5 to 33.5
            // and the raft's edges meet the decks at 27 and 35.
            Transform.Position = new Vector3(0, DeckY, Maths.Lerp(DeckEndZ + (RaftLength / 2), FarDeckZ - (RaftLength / 2), progress));
        }
    }
}
