using Form = Chimetown.Game.Character.AllAges.Form;

namespace Chimetown.Content.People;

/// <summary>How old the people of each kind of body are. A figure carries its kind's form, and its record must state an age that fits it.</summary>
public static class Ages
{
    /// <summary>Each kind's form, and the span that the ages of its townspeople are spread over, in years.</summary>
    static readonly (FigureKind Kind, Form Form, int Youngest, int Oldest)[] Kinds =
    [
        (FigureKind.Schoolboy, Form.Youth, 16, 17), (FigureKind.Schoolgirl, Form.Youth, 16, 17), (FigureKind.Man, Form.Grown, 22, 58),
        (FigureKind.Woman, Form.Grown, 22, 58), (FigureKind.Elder, Form.Elder, 64, 86), (FigureKind.Child, Form.Child, 5, 10),
        (FigureKind.Baby, Form.Infant, 1, 2), (FigureKind.CatButler, Form.Creature, 20, 20), (FigureKind.Teddy, Form.Creature, 3, 3),
    ];

    public static Form FormOf(FigureKind kind) => Row(kind).Form;

    /// <summary>An age that fits the kind, the same one for the same number.</summary>
    public static int Typical(FigureKind kind, int number)
    {
        var (_, _, youngest, oldest) = Row(kind);
        return youngest + (int)((uint)number * 7 % (uint)(oldest - youngest + 1));
    }

    static (FigureKind Kind, Form Form, int Youngest, int Oldest) Row(FigureKind kind) => Array.Find(Kinds, row => row.Kind == kind);
}
