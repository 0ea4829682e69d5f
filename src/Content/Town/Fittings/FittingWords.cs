using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

public enum SeatKind { Chair, Sofa, Floor, Desk, Computer, Piano, Reading, Bath }

public enum BedKind { Single, Double, Cot }

/// <summary>A pair of wooden, glass, paper or steel leaves that slide apart, or one that swings.</summary>
public enum DoorKind { Wood, Glass, Paper, Steel, Swing }

/// <summary>Words with which a recipe asks for things that work. Each leaves a mark, which <see cref="Fittings"/> makes good.</summary>
public static class FittingWords
{
    internal const string Prefix = "Fit ";

    /// <summary>On the floor under the sitter, facing as the sitter does. Draw the chair, but give it no collider.</summary>
    /// <param name="name">What the seat is called, for the rules that tell seats apart by their names; one word.</param>
    public static Model WorkingSeat(this Model model, Xyz at = default, float yaw = 0, SeatKind kind = SeatKind.Chair, string? name = null) =>
        model.Ask(name is null ? $"Seat {kind}" : $"Seat {kind} {name}", at, yaw);

    /// <summary>In the middle of the mattress's top, facing the foot.</summary>
    public static Model WorkingBed(this Model model, Xyz at, float yaw = 0, BedKind kind = BedKind.Single) => model.Ask($"Bed {kind}", at, yaw);

    /// <summary>A bed whose quilt, of that colour and as wide as the mattress, is drawn up over whoever lies in it.</summary>
    public static Model WorkingBed(this Model model, Xyz at, BedKind kind, Color quilt, float width) =>
        model.Ask($"Bed {kind} {width} {quilt.R} {quilt.G} {quilt.B}", at, 0);

    /// <summary>On the middle of a sill. It replaces the door that a wall's <see cref="Opening.Door"/> would get.</summary>
    /// <param name="blind">The cloth of the blind let down over a home's glazed door at night, to match its curtains.</param>
    public static Model WorkingDoor(this Model model, Xyz at, float yaw, float width, float top, DoorKind kind, Color? blind = null) =>
        model.Ask(blind is { } cloth ? $"Door {kind} {width} {top} {cloth.R} {cloth.G} {cloth.B}" : $"Door {kind} {width} {top}", at, yaw);

    /// <summary>Where one stands before an offering box.</summary>
    public static Model OfferingSpot(this Model model, Xyz at) => model.Ask("Offering", at, 0);

    public static Model ActionSpot(this Model model, GenericAction.Type action, Xyz at) => model.Ask($"Action {action}", at, 0);

    /// <summary>A rail and a curtain, from the floor under its middle. One draws it from +z.</summary>
    public static Model WorkingCurtains(this Model model, Xyz at, float yaw, float width, float top, float bottom = .4f) =>
        model.Ask($"Curtain {width} {top} {bottom}", at, yaw);

    /// <summary>A pair of curtains that close over a window at night, from the floor under its middle. One draws them from +z.</summary>
    public static Model NightCurtains(this Model model, Color cloth, float width, float top, float bottom) =>
        model.Ask($"NightCurtain {width} {top} {bottom} {cloth.R} {cloth.G} {cloth.B}", default, 0);

    /// <summary>A window's view by night, shown over its painted daytime view while the lamps are lit; at the middle of the view.</summary>
    public static Model NightView(this Model model, Xyz at, float width, float height) => model.Ask($"NightView {width} {height}", at, 0);

    /// <summary>A chest of drawers, with its back to a wall at the point.</summary>
    public static Model WorkingDrawers(this Model model, Xyz at, float yaw = 0) => model.Ask("Drawers", at, yaw);

    /// <summary>A brick fireplace, with its back to a wall at the point.</summary>
    public static Model WorkingFireplace(this Model model, Xyz at, float yaw = 0) => model.Ask("Fireplace", at, yaw);

    /// <summary>A quilted table with four cushions, 2.4 m across in all.</summary>
    public static Model WorkingKotatsu(this Model model, Xyz at, float yaw = 0) => model.Ask("Kotatsu", at, yaw);

    /// <summary>Dinner for four that the player lays on request, at the middle of a dining table whose ends are along x.</summary>
    public static Model WorkingTableSet(this Model model, Xyz at, float yaw = 0) => model.Ask("TableSet", at, yaw);

    /// <summary>A glass shaft 2.6 m square, with doors toward +z at each of the heights over its foot.</summary>
    public static Model WorkingLift(this Model model, Xyz foot, float yaw, params float[] floors) =>
        model.Ask($"Lift {string.Join(' ', floors)}", foot, yaw);

    internal static Model Doorway(this Model model, WallStyle style, Opening hole)
    {
        const float WidestSwingDoor = 1.25f;
        var kind = hole.Width <= WidestSwingDoor ? DoorKind.Swing : style.IsPartition && hole.Width < 2 ? DoorKind.Wood : DoorKind.Glass;
        return model.Ask($"Doorway {kind} {hole.Width} {hole.Top}", default, 0);
    }

    static Model Ask(this Model model, string what, Xyz at, float yaw) => model.Mark(Prefix + what, at, yaw);
}
