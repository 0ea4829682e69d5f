/*
 * Builds a small object tree whose Wiring component refers to things inside and outside it through
 * many kinds of member, then copies the tree. References into the tree must lead to their twins,
 * while those leading out of it stay shared.
 */
namespace Chimetown.Tests;

public sealed class CopyTests : EngineTest
{
    sealed class Bell : Component
    {
        public int Rings;

        public void Ring() => Rings++;
    }

    sealed class Note
    {
        public Bell? About { get; set; }
    }

    sealed record Label(SceneObject On);

    sealed class Wiring : Component
    {
        /// <summary>
        /// Private fields are copied only when marked: of Privates (1, 2) the twin gets the 1 but
        /// keeps its own initial 7.
        /// </summary>
        [Copied] int marked;
        int unmarked = 7;

        public SceneObject? Outside;
        public Material? Paint { get; set; }
        public List<Bell> Bells { get; } = [];
        public Transform[,] Grid { get; set; } = new Transform[1, 2];
        public Dictionary<string, (Bell Bell, int Count)> Named { get; } = [];
        public Note Note { get; set; } = new();
        public Label? Label { get; set; }
        public Action? Pressed { get; set; }
        [NotCopied] public int Scratch { get; set; }

        public (int, int) Privates { get => (marked, unmarked); set => (marked, unmarked) = value; }
    }

    [Fact]
    public void InnerReferencesAreRemappedAndOuterOnesShared()
    {
        var house = new SceneObject("house").Spawn();
        var porch = house.Child("porch");
        porch.Active = false;
        var bell = porch.Add<Bell>();
        var wiring = house.Add(new Wiring
        {
            Outside = new("street"), Paint = new(), Bells = { bell }, Named = { ["door"] = (bell, 3) },
            Note = { About = bell }, Label = new(porch), Pressed = bell.Ring, Scratch = 5, Privates = (1, 2),
        });
        wiring.Grid[0, 1] = porch.Transform;
        // Left pending across the copy to show that delayed calls are not copied.
        bell.After(0, bell.Ring);

        var copy = house.Copy();
        var twin = copy.Require<Wiring>();
        var twinBell = copy.Find("porch")!.Require<Bell>();

        Assert.Equal("house(Clone)", copy.Name);
        Assert.False(twinBell.Owner.Active);
        Assert.All([twin.Bells[0], twin.Named["door"].Bell, twin.Note.About], found => Assert.Same(twinBell, found));
        Assert.Same(twinBell.Transform, twin.Grid[0, 1]);
        Assert.Same(twinBell.Owner, twin.Label!.On);
        Assert.Same(bell, wiring.Named["door"].Bell);
        Assert.Same(wiring.Outside, twin.Outside);
        Assert.Same(wiring.Paint, twin.Paint);
        Assert.Equal((0, (1, 7)), (twin.Scratch, twin.Privates));

        // The delegate's target is remapped too, so pressing the twin rings only the twin's bell.
        twin.Pressed!();
        Assert.Equal((0, 1), (bell.Rings, twinBell.Rings));
        Frames();
        // The original's delayed ring has now fired; the twin's count stays at 1 from the press.
        Assert.Equal((1, 1), (bell.Rings, twinBell.Rings));
    }
}
