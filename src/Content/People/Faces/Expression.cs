namespace Chimetown.Content.People;

/// <summary>
/// How a face departs from rest. Lengths are metres; the other values run to 1. Each blend shape is the face drawn with one of these.
/// </summary>
readonly record struct Expression
{
    /// <summary>The face's blend shapes, under the names that the game looks up.</summary>
    public static readonly (string Name, Expression Look)[] FaceShapes =
    [
        ("Fat", new() { Puff = 1 }),
        ("EyeSmile", new() { Beam = 1, BrowLift = .003f }),
        ("EyeClose", new() { Shut = 1, BrowLift = -.003f }),
        ("Erome", new() { Drowse = 1, BrowLift = -.003f }),
        ("EyeOpen", new() { Stare = 1, BrowLift = .007f }),
        ("Eyeanger", new() { Slant = 1 }),
        ("Eyesadness", new() { Slant = -1 }),
        ("MouthSmile", new() { Widen = .008f, Corners = .0065f, Drop = .003f }),
        ("MouthOpen", new() { Widen = .001f, Drop = .014f, Raise = .002f }),
        ("MouthOpenBig", new() { Widen = .009f, Drop = .021f, Raise = .007f, Teeth = .004f, Corners = -.003f }),
        ("MouthSmall", new() { Widen = -.0065f, Drop = .004f, Raise = .004f, Corners = -.003f }),
        ("MouthClose", new() { Widen = -.002f, Corners = -.002f, Press = 1 }),
        ("MouthAfraid", new() { Widen = .003f, Corners = -.0095f, Wobble = .0011f }),
        ("MouthGrin", new() { Widen = .012f, Corners = .007f, Drop = .009f, Teeth = .009f }),
        ("MouthClench", new() { Widen = .009f, Corners = -.006f, Drop = .004f, Raise = .005f, Teeth = .009f }),
        ("EyeBrowAnger", new() { BrowInner = -.014f, BrowOuter = .005f, BrowArch = -.003f }),
        ("EyeBrowSad", new() { BrowInner = .008f, BrowOuter = -.009f, BrowArch = -.004f }),
        ("EyeBrowAfraid", new() { BrowInner = .016f, BrowOuter = .001f, BrowArch = -.009f, BrowPinch = .005f }),
        ("EyeBrowAnger2", new() { BrowInner = -.021f, BrowOuter = .009f, BrowArch = -.007f, BrowPinch = .007f }),
    ];

    /// <summary>The pupils' blend shapes, each a change of width and height. The face reset relies on "EyeSmall" being first.</summary>
    public static readonly (string Name, Vector2 Scale)[] PupilShapes =
    [
        ("EyeSmall", new(.36f, .32f)),
        ("EyeBig", new(1.2f, 1.16f)),
        ("EyeSlim", new(.48f, 1)),
        ("EyeFat", new(1.22f, .8f)),
    ];

    public float Puff { get; init; }
    public float Shut { get; init; }
    public float Beam { get; init; }
    public float Drowse { get; init; }
    public float Stare { get; init; }

    /// <summary>Lowers the inner end of the lids, or the outer end when negative.</summary>
    public float Slant { get; init; }

    public float BrowLift { get; init; }
    public float BrowInner { get; init; }
    public float BrowOuter { get; init; }
    public float BrowArch { get; init; }
    public float BrowPinch { get; init; }

    public float Widen { get; init; }
    public float Corners { get; init; }
    public float Drop { get; init; }
    public float Raise { get; init; }
    public float Teeth { get; init; }
    public float Press { get; init; }
    public float Wobble { get; init; }
}
