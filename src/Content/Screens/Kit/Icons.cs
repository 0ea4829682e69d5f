/*
 * Holds the game's icons as vector sprites, each made by Draw from SVG path text on a grid of 24
 * units. Draw takes one text to stroke and one that is both stroked and filled, and wraps them in
 * a callback that parses and paints them on a Skia canvas. Ring, Box, Rays and Twigs return path
 * text for common shapes, which the icons join to handwritten paths with a plus. This works
 * because each piece begins with its own move command, so a new piece must do so too.
 */
using System.Globalization;
using SkiaSharp;

namespace Chimetown.Content.Screens;

/// <summary>The game's icons: white, rounded line drawings on a grid of 24, each a path to stroke and perhaps one to fill.</summary>
public static class Icons
{
    /// <summary>
    /// Side is the sprite's width and height, so the middle is 12 12; Rays and Twigs write that 12
    /// out and would have to change with it. A line of the usual width reaches 1.1 units to either
    /// side of its path, so the visible edge lies that far outside the coordinates.
    /// </summary>
    const float Side = 24, LineWidth = 2.2f;

    /// <summary>The radius of the smallest ring that a line fills without a hole.</summary>
    const float Dot = .7f;

    // Getting about the screens.
    public static readonly VectorSprite Close = Draw("M5.5 5.5l13 13m0-13l-13 13", width: 3);
    public static readonly VectorSprite Check = Draw("M4.5 12.5l5 5.5 10-11.5", width: 3.2f);
    public static readonly VectorSprite Plus = Draw("M12 4.5v15M4.5 12h15", width: 3);
    public static readonly VectorSprite Minus = Draw("M4.5 12h15", width: 3);
    /// <summary>
    /// Left and Right mirror each other about x = 12: the point at 7.5 here is at 16.5 there.
    /// Change them together.
    /// </summary>
    public static readonly VectorSprite Left = Draw("M15 4.5L7.5 12l7.5 7.5", width: 3);
    public static readonly VectorSprite Right = Draw("M9 4.5l7.5 7.5L9 19.5", width: 3);
    public static readonly VectorSprite Up = Draw("M4.5 15.5L12 8l7.5 7.5", width: 3);
    public static readonly VectorSprite Down = Draw("M4.5 8.5L12 16l7.5-7.5", width: 3);
    public static readonly VectorSprite Back = Draw("M10.5 5.5L4 12l6.5 6.5M4.5 12H20");
    public static readonly VectorSprite Menu = Draw("M4 6.5h16M4 12h16M4 17.5h16");
    /// <summary>
    /// The bullets are rings of radius .7 under a stroke reaching 1.1 each way, so they come out as
    /// discs 3.6 units across.
    /// </summary>
    public static readonly VectorSprite List = Draw("M9.5 6H21M9.5 12H21M9.5 18H21", Ring(4.5f, 6, Dot) + Ring(4.5f, 12, Dot) + Ring(4.5f, 18, Dot));
    public static readonly VectorSprite Grid = Draw(Box(4, 4, 6, 6, 1.5f) + Box(14, 4, 6, 6, 1.5f) + Box(4, 14, 6, 6, 1.5f), Box(14, 14, 6, 6, 1.5f));
    /// <summary>
    /// The wide stroke turns the ring into a band from 3.9 to 7.7 units out. The rays start at 7.5,
    /// inside that band, so the teeth join the wheel without a gap.
    /// </summary>
    public static readonly VectorSprite Gear = Draw(Ring(12, 12, 5.8f) + Rays(8, 7.5f, 8.8f), width: 3.8f);
    public static readonly VectorSprite Sliders = Draw("M3 6h18M3 12h18M3 18h18", Ring(15.5f, 6, 1.7f) + Ring(8, 12, 1.7f) + Ring(13, 18, 1.7f));
    /// <summary>
    /// The last piece, a line only .1 long, shows as a round dot because Draw uses round caps.
    /// Other icons make their dots the same way.
    /// </summary>
    public static readonly VectorSprite Help = Draw(Ring(12, 12, 9.5f) + "M9 9.5c.3-3.6 6.2-3.4 6 .2-.1 2-3 2-3 4M12 17v.1");
    public static readonly VectorSprite Info = Draw(Ring(12, 12, 9.5f) + "M12 11.5V17M12 7.4v.1");
    public static readonly VectorSprite Warning = Draw("M12 3.5L22 20H2zM12 9.8v4M12 16.9v.1");
    public static readonly VectorSprite Search = Draw(Ring(10.5f, 10.5f, 6.5f) + "M15.5 15.5l5 5");
    public static readonly VectorSprite Refresh = Draw("M19.5 14.5A8 8 0 1 1 19 8M20 3.5v5h-5");
    public static readonly VectorSprite Undo = Draw("M8.5 4.5L4 9l4.5 4.5M4.5 9H15a5.2 5.2 0 0 1 0 10.4H9");
    public static readonly VectorSprite Redo = Draw("M15.5 4.5L20 9l-4.5 4.5M19.5 9H9a5.2 5.2 0 0 0 0 10.4h6");
    public static readonly VectorSprite Swap = Draw("M4 7.5h15.5M16 3.5l4 4-4 4M20 16.5H4.5M8 12.5l-4 4 4 4");
    /// <summary>
    /// The triangle is stroked as well as filled, which rounds its corners and makes it 1.1 units
    /// larger on each side than the path says.
    /// </summary>
    public static readonly VectorSprite Play = Draw("", "M7.5 5l12 7-12 7z");
    public static readonly VectorSprite Pause = Draw("", "M6.5 5h2.5v14H6.5zM15 5h2.5v14H15z");
    public static readonly VectorSprite Forward = Draw("", "M3.5 6.5L11 12l-7.5 5.5zM13.5 6.5L21 12l-7.5 5.5z");
    public static readonly VectorSprite Exit = Draw("M12 3.5H5v17h7M10 12h11M17 8l4 4-4 4");
    public static readonly VectorSprite Lock = Draw(Box(5, 10.5f, 14, 10, 2.5f) + "M8 10V7.5a4 4 0 0 1 8 0V10M12 14.5v2");
    public static readonly VectorSprite Unlock = Draw(Box(5, 10.5f, 14, 10, 2.5f) + "M8 10V7a4 4 0 0 1 7.8-1.2M12 14.5v2");
    /// <summary>
    /// The control points at y = -1 and 25 lie off the grid, but a quadratic curve goes only
    /// halfway to its control point here, so the lids reach 5.5 and 18.5.
    /// </summary>
    public static readonly VectorSprite Eye = Draw("M2 12Q12-1 22 12 12 25 2 12z", Ring(12, 12, 2));

    // Files and the network.
    public static readonly VectorSprite Save = Draw("M4 6q0-2 2-2h10l4 4v10q0 2-2 2H6q-2 0-2-2zM8 20v-6.5h8V20M8.5 4.5v4H14");
    public static readonly VectorSprite Folder = Draw("M3 7q0-2 2-2h4l2.5 3H19q2 0 2 2v7.5q0 2-2 2H5q-2 0-2-2z");
    public static readonly VectorSprite Copy = Draw(Box(8.5f, 8.5f, 12, 12, 2.5f) + "M4 15V6.5Q4 4 6.5 4H15");
    public static readonly VectorSprite Paste = Draw(Box(5, 5, 14, 16, 2.5f) + "M9 12h6M9 16h4", "M9.5 3.5h5V6h-5z");
    public static readonly VectorSprite Trash = Draw("M4 6.5h16M9.5 6V3.5h5V6M6 7l1 13.5h10L18 7M10.2 11v5.5M13.8 11v5.5");
    public static readonly VectorSprite Download = Draw("M12 3.5V15M7 10.5l5 5 5-5M4 16.5v4h16v-4");
    public static readonly VectorSprite Upload = Draw("M12 15.5V4M7 8.5l5-5 5 5M4 16.5v4h16v-4");
    public static readonly VectorSprite Cloud = Draw("M7 19a4.5 4.5 0 0 1-.5-9 5.7 5.7 0 0 1 11 .1A4.5 4.5 0 0 1 17 19z");
    public static readonly VectorSprite Globe = Draw(Ring(12, 12, 9) + "M3 12h18M12 3q-7.5 9 0 18 7.5-9 0-18");
    public static readonly VectorSprite Send = Draw("M21 3.5L3 10.5l7 3.5 3.5 7zM10 14l5.5-5.2");
    public static readonly VectorSprite Mail = Draw(Box(3, 5, 18, 14, 2.5f) + "M4 7l8 6.5L20 7");
    public static readonly VectorSprite Video = Draw(Box(2.5f, 5, 19, 14, 3.5f), "M10.5 9.8L14.3 12l-3.8 2.2z");
    public static readonly VectorSprite Monitor = Draw(Box(3, 4, 18, 12, 2) + "M12 16.5V20M7.5 20.3h9");
    public static readonly VectorSprite Camera = Draw("M3 9q0-2 2-2h2.5L9 4.5h6L16.5 7H19q2 0 2 2v8.5q0 2-2 2H5q-2 0-2-2z" + Ring(12, 13, 3.2f));
    public static readonly VectorSprite Photo = Draw(Box(3, 4, 18, 16, 2.5f) + "M3.5 17l5-5.5 5 5.5 3-2.5 4 3.5", Ring(15.5f, 9, Dot));
    public static readonly VectorSprite Sound = Draw("M15 9q2 3 0 6M18.5 6q4.5 6 0 12", "M3.5 10h3L11 6v12l-4.5-4h-3z");
    public static readonly VectorSprite Music = Draw("M9 17.5V6l10.5-2.5v12M9 10l10.5-2.5", Ring(6.8f, 18, 2.2f) + Ring(17.3f, 16, 2.2f));
    /// <summary>
    /// The radius of 2 is half the width of 4, so the top and bottom have no straight part and the
    /// body becomes a capsule.
    /// </summary>
    public static readonly VectorSprite Microphone = Draw("M5.5 11.5a6.5 6.5 0 0 0 13 0M12 18v3.5", Box(10, 3, 4, 10.5f, 2));

    // Making things.
    public static readonly VectorSprite Pencil = Draw("M4 20l1-5L16.5 3.5l4 4L9 19zM13.8 6.5l3.7 3.7");
    public static readonly VectorSprite Brush = Draw("M20.5 3.5L11 11l2 2z", "M8.5 14.5c2.5 1 1.5 6.5-5 5.5 2-1.5.5-6 5-5.5z");
    public static readonly VectorSprite Eraser = Draw("M8 20l-5-5L14 4l7 7-9 9zM8.5 9.8l6.7 6.7M12 20h9");
    public static readonly VectorSprite Bucket = Draw("M10 4l8 8-7.5 7.5-7.5-7.5 7-7M3.5 12.5H17M10 4L8.5 2.5",
        "M20 16.5c2 3 1 3.5 0 3.5s-2-.5 0-3.5z");
    public static readonly VectorSprite Dropper = Draw("M3.5 20.5l1-4 8.5-8.5 3 3-8.5 8.5zM11.5 6.5l6 6", "M15 7l3-3q3-1 2 2l-3 3z");
    public static readonly VectorSprite Palette = Draw("M12 21a9 9 0 1 1 9-9c0 5.5-8 1-7 6q.3 3-2 3z",
        Ring(7.5f, 13, Dot) + Ring(9.5f, 8, Dot) + Ring(15, 8.2f, Dot));
    public static readonly VectorSprite Cube = Draw("M12 2.8l8 4.5v9.4l-8 4.5-8-4.5V7.3zM4.3 7.5L12 12l7.7-4.5M12 12v9");
    public static readonly VectorSprite Layers = Draw("M12 3.5L21 8l-9 4.5L3 8zM3 12.3l9 4.5 9-4.5M3 16.5l9 4.5 9-4.5");
    public static readonly VectorSprite Move = Draw("M12 3v18M3 12h18M9.3 5.5L12 2.8l2.7 2.7M9.3 18.5l2.7 2.7 2.7-2.7M5.5 9.3L2.8 12l2.7 2.7M18.5 9.3l2.7 2.7-2.7 2.7");
    public static readonly VectorSprite Rotate = Draw("M4.5 14.5A8 8 0 1 0 5 8M4 3.5v5h5", Ring(12, 12, .8f));
    public static readonly VectorSprite Enlarge = Draw("M14 4h6v6M20 4l-6 6M10 20H4v-6M4 20l6-6");
    public static readonly VectorSprite Shrink = Draw("M14 4.5V10h5.5M20.5 3.5L14 10M10 19.5V14H4.5M3.5 20.5L10 14");
    public static readonly VectorSprite Hammer = Draw("M4 20l9.5-9.5", "M10.5 5.5l2.5-2.5 8 8-2.5 2.5z", 2.6f);
    /// <summary>
    /// The arc is three quarters of a circle about 15.2 8.8, open at the upper right for the jaw.
    /// The handle ends at 12 12, almost on that circle, so the two join.
    /// </summary>
    public static readonly VectorSprite Wrench = Draw("M4.5 19.5L12 12M19.8 8.8A4.6 4.6 0 1 1 15.2 4.2", width: 3.4f);

    // People and what they do.
    public static readonly VectorSprite Person = Draw(Ring(12, 7.5f, 4) + "M4.5 20.5c.5-7.5 14.5-7.5 15 0z");
    public static readonly VectorSprite People = Draw(Ring(9, 8,
        3.5f) + "M2.5 20c.5-7 12.5-7 13 0zM16 4.7c3.5 1 3.5 5.6 0 6.6M18 15q3.3 1.3 3.5 5h-2");
    public static readonly VectorSprite Smile = Draw(Ring(12, 12, 9.5f) + "M8 14.3q4 4.5 8 0M9 9v1M15 9v1");
    public static readonly VectorSprite Angry = Draw(Ring(12, 12, 9.5f) + "M8.5 16.5q3.5-3.5 7 0M7.5 8.5l2.5 1.8M16.5 8.5L14 10.3");
    public static readonly VectorSprite Hair = Draw("M6.5 12c0 11 11 11 11 0", "M4 16C1 -1 23-1 20 16l-1.5-5Q14 10.5 12.5 7.5 10 10.5 5.5 11z");
    public static readonly VectorSprite Glasses = Draw(Ring(6.3f, 14.5f, 3.7f) + Ring(17.7f, 14.5f,
        3.7f) + "M10 14q2-1.5 4 0M2.7 13.5L5 6h2M21.3 13.5L19 6h-2");
    public static readonly VectorSprite Hat = Draw("M6 15C5 2 19 2 18 15M2 15.5q10 6 20 0M6.3 12q5.7 2.5 11.4 0");
    public static readonly VectorSprite Shirt = Draw("M8.5 4q3.5 4 7 0L22 7.5l-2 4-2.5-1V20h-11v-9.5l-2.5 1-2-4z");
    public static readonly VectorSprite Chat = Draw("M3 8q0-4 4-4h10q4 0 4 4v5q0 4-4 4h-5.5L7 21v-4q-4 0-4-4zM8 10.5v.1M12 10.5v.1M16 10.5v.1");
    public static readonly VectorSprite Hand = Draw("M9 12V5M12.5 11V3.5M16 11V5M19.5 8v6", "M9 12h10.5v3c0 7.5-9 7-11.5 3.5L3.5 12.5 9 16z", 2.6f);
    /// <summary>
    /// The four upright strokes stand about 4.7 units apart and are 3.7 wide, which leaves gaps of
    /// about one unit. A wider stroke would run them together.
    /// </summary>
    public static readonly VectorSprite Fist = Draw("M5 9V6.5M9.7 8V5M14.3 8V5M19 10V6.5M5 13.2h6.5", "M9 18h7l3-3v-1h-3l-2 3H6z", 3.7f);
    public static readonly VectorSprite Run = Draw("M13.5 8.5L11 14l4 3-1 4.5M11 14l-2 3.5H4.5M7 10.5l3-2.3 3.5.3 2.5 3.5h3.5", Ring(16, 4, 1.3f));
    public static readonly VectorSprite Jump = Draw("M12 9v4.5M5.5 5.5L12 9.5l6.5-4M6.5 17.5l1.5-3 4-1 4 1 1.5 3M8.5 21.5h7", Ring(12, 4, 1.3f));
    public static readonly VectorSprite Crouch = Draw("M12.5 10L8.5 15.5l6.5 1-2 4h3M12.5 10.5l2.5 2.5h4", Ring(14.5f, 5.5f, 1.3f));
    public static readonly VectorSprite Pose = Draw("M12 8.5V14l-3 7M12 14l4 3v4M12 9.5l5.5-1.5 2-4.5M12 9.5L6.5 11.5 10 14", Ring(11.5f, 4, 1.3f));
    /// <summary>
    /// The t command mirrors the previous control point, so the one q curve is followed by three
    /// more that alternate down and up. Four steps of 4.75 take the wave from 2.5 to 21.5.
    /// </summary>
    public static readonly VectorSprite Dive = Draw("M2.5 5.5q2.4-3 4.75 0t4.75 0 4.75 0 4.75 0M12 10.5v10M7.5 16.5L12 21l4.5-4.5");
    public static readonly VectorSprite Sleep = Draw("M3 5.5V20M3 16.5h18V20", Ring(7.5f, 11.5f, 1) + "M12.5 10H18q3 0 3 3v2h-8.5z");
    public static readonly VectorSprite Target = Draw(Ring(12, 12, 7.2f) + Rays(4, 5.5f, 10), Ring(12, 12, Dot));
    public static readonly VectorSprite Sword = Draw("M20.5 3.5l-.5 4.5-9 8-3-3 8-9zM5.5 11.5l7 7M8.5 15.5L4 20");
    public static readonly VectorSprite Shield = Draw("M12 3l8 3c0 8-2.5 12.5-8 15C6.5 18.5 4 14 4 6zM12 3.5v17");

    // The town.
    public static readonly VectorSprite Home = Draw("M2.5 11.5L12 3l9.5 8.5M5.5 9.5v11h13v-11M10 20v-5.5h4V20");
    public static readonly VectorSprite School = Draw("M2.5 20.5V12H7V7.5L12 3l5 4.5V12h4.5v8.5zM12 20v-4", Ring(12, 10, .9f));
    public static readonly VectorSprite Shop = Draw("M3 9l2-5h14l2 5q-3 4-6 0-3 4-6 0-3 4-6 0M5 11.5v9h14v-9M10 20v-4.5h4V20");
    public static readonly VectorSprite Map = Draw("M3 6l6-2 6 2.5L21 4.5V18l-6 2-6-2.5-6 2zM9 4.5V17M15 7v12.5");
    /// <summary>
    /// The S command mirrors the control point 9 2.5 to 15 2.5, which keeps the top smooth and the
    /// two sides symmetrical.
    /// </summary>
    public static readonly VectorSprite Pin = Draw("M12 21.5C-2.5 7 9 2.5 12 2.5S26.5 7 12 21.5z", Ring(12, 9.5f, 1.3f));
    public static readonly VectorSprite Flag = Draw("M5.5 21.5V3", "M6 4.5h13l-3 4 3 4H6z");
    public static readonly VectorSprite Car = Draw("M3 17.5v-5L5.5 10l1.5-5h10l1.5 5 2.5 2.5v5zM6 10.3h12M7 14v.1M17 14v.1",
        "M4.5 18h2v2h-2zM17.5 18h2v2h-2z");
    public static readonly VectorSprite Bicycle = Draw(Ring(5.5f, 15.5f, 3.7f) + Ring(18.5f, 15.5f,
        3.7f) + "M5.5 15.5L9 10h7l-4 5.5L8.5 7.5H7M18.5 15.5L15 5.5h2.5", width: 1.8f);
    public static readonly VectorSprite Helicopter = Draw("M6 4.5h15M13.5 4.5V8M2.5 8v3.5H9c0 4 2 5 5 5h4.5c5 0 2-8.5-5-8.5Q10 8 9 11.5M10 20.5h11M13 17v3M18 17v3");
    public static readonly VectorSprite Wheel = Draw(Ring(12, 12, 9.2f) + "M3.2 11h17.6M12 12v9", Ring(12, 12, 1.8f));
    public static readonly VectorSprite Bell = Draw("M4 17.5c2.5-2.5 2-5.5 2.5-8.5 1-6.5 10-6.5 11 0 .5 3 0 6 2.5 8.5zM10.3 21h3.4M12 2.5v1");
    public static readonly VectorSprite Bulb = Draw("M9 17c0-3.5-3.3-4-3.3-8 0-8.3 12.6-8.3 12.6 0 0 4-3.3 4.5-3.3 8zM10 21h4");
    public static readonly VectorSprite Bag = Draw(Box(4.5f, 7, 15, 14, 4) + "M9 6.5C9 2 15 2 15 6.5M4.8 12.5q7.2 3 14.4 0M12 14v2.5");
    public static readonly VectorSprite Cart = Draw("M2.5 4h3L8 15.5h10.5l2.5-8H6.5", Ring(9, 20, Dot) + Ring(17.5f, 20, Dot));
    public static readonly VectorSprite Gift = Draw("M3.5 8.5h17v4h-17zM5.5 13v7.5h13V13M12 8.5v12M12 8C8-1 3 8 12 8c9 0 4-9 0 0");
    public static readonly VectorSprite Coin = Draw(Ring(12, 12, 9.5f) + "M8.8 7l3.2 4.5L15.2 7M12 11.5v6M8.8 12h6.4M8.8 15h6.4", width: 1.9f);
    public static readonly VectorSprite Food = Draw("M3 11.5h18q0 6-5.5 7.5v1.5h-7V19Q3 17.5 3 11.5zM8 7.5q-1.5-2 .5-4M12 7.5q-1.5-2 .5-4M16 7.5q-1.5-2 .5-4");
    public static readonly VectorSprite Book = Draw("M12 6.5Q8 3.5 3 5v13.5q5-1.5 9 1.5 4-3 9-1.5V5q-5-1.5-9 1.5v13");
    public static readonly VectorSprite Trophy = Draw("M7 5.5H3.5q0 5.5 4.5 6M17 5.5h3.5q0 5.5-4.5 6M12 14v6M8 20.5h8",
        "M7.5 3.5h9V9c0 6.5-9 6.5-9 0z");
    public static readonly VectorSprite Heart = Draw("", "M12 20C-4 9.5 7-.5 12 8c5-8.5 16 1.5 0 12z");
    public static readonly VectorSprite Star = Draw("", "M12 3.5l2.6 5.6 6 .7-4.4 4.2 1.2 6-5.4-3-5.4 3 1.2-6-4.4-4.2 6-.7z");
    public static readonly VectorSprite Sparkle = Draw("M19 3v4M17 5h4", "M10.5 6q1 6.5 7 7.5-6 1-7 7.5-1-6.5-7-7.5 6-1 7-7.5z", 1.8f);
    public static readonly VectorSprite Bolt = Draw("", "M13.5 3L6 13.5h5.5l-1 7.5L18 10.5h-5.5z");
    public static readonly VectorSprite Drop = Draw("M12 3c3 4.5 6.5 7.5 6.5 11.5a6.5 6.5 0 0 1-13 0C5.5 10.5 9 7.5 12 3zM9 15q.3 2.2 2.5 2.6");
    public static readonly VectorSprite Paw = Draw("",
        "M12 13c3 0 8 7 2.5 6.5h-5C4 20 9 13 12 13z" + Ring(4.5f, 11, 1) + Ring(9, 6, 1.2f) + Ring(15, 6, 1.2f) + Ring(19.5f, 11, 1));
    public static readonly VectorSprite Dice = Draw(Box(3.5f, 3.5f, 17, 17, 4), Ring(8.3f, 8.3f, Dot) + Ring(12, 12, Dot) + Ring(15.7f, 15.7f, Dot));
    public static readonly VectorSprite Clock = Draw(Ring(12, 12, 9.5f) + "M12 6.5V12l3.5 2.5");
    public static readonly VectorSprite Calendar = Draw(Box(3.5f, 5, 17, 15.5f, 3) + "M8 3v3.5M16 3v3.5M4 10h16", Ring(15.5f, 15.5f, Dot));
    /// <summary>
    /// The disc ends 4.6 units out with its stroke, and the rays' round caps begin at 6.9, so a
    /// clear gap stays between them.
    /// </summary>
    public static readonly VectorSprite Sun = Draw(Rays(8, 8, 10), Ring(12, 12, 3.5f));
    public static readonly VectorSprite Moon = Draw("", "M9.5 4A8.3 8.3 0 1 0 20 14.5 8.5 8.5 0 0 1 9.5 4z");
    public static readonly VectorSprite Rain = Draw("M7 15a4.5 4.5 0 0 1-.5-9 5.7 5.7 0 0 1 11 .1A4.5 4.5 0 0 1 17 15zM8.5 18l-1 3M12.5 18l-1 3M16.5 18l-1 3");
    /// <summary>
    /// The rays start at the centre and so meet as a star. Twigs gets the same count of 6, since
    /// its pairs must sit on those rays.
    /// </summary>
    public static readonly VectorSprite Snow = Draw(Rays(6, 0, 9.5f) + Twigs(6, 5.5f, 2.6f), width: 2);

    /// <summary>Makes an icon in the same style, from SVG path data.</summary>
    public static VectorSprite Draw(string lines, string solids = "", float width = LineWidth) => new(new Vector2(Side), canvas =>
    {
        // The paint lives for one run of the callback. Its round caps and joins give the icons
        // their soft ends and make dots of very short lines.
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeWidth = width };
        (paint.StrokeCap, paint.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
        // The first pass strokes lines and solids as one path, and the second fills the solids
        // alone. Solids therefore get the same outline width as lines, while a closed shape in
        // lines stays hollow. Both passes use the same white, so their order does not show.
        foreach (var (data, style) in new[] { (lines + solids, SKPaintStyle.Stroke), (solids, SKPaintStyle.Fill) })
        {
            // Parsing happens inside the callback, not when Draw is called, so a mistyped path
            // throws only once the callback runs. The message quotes the text, which for the first
            // pass is lines and solids joined.
            using var path = SKPath.ParseSvgPathData(data) ?? throw new FormatException($"Bad icon path \"{data}\".");
            paint.Style = style;
            canvas.DrawPath(path, paint);
        }
    });

    /// <summary>
    /// Starts at the leftmost point and draws two half circles, across and back, because an SVG arc
    /// that ends where it starts draws nothing. Ring(12, 12, 9) gives "M3 12a9 9 0 1 0 18 0a9 9 0 1
    /// 0 -18 0z".
    /// </summary>
    public static string Ring(float x, float y, float r) => $"M{x - r} {y}a{r} {r} 0 1 0 {2 * r} 0a{r} {r} 0 1 0 {-2 * r} 0z";

    /// <summary>
    /// Takes the top left corner and goes round clockwise, with a quadratic curve at each corner.
    /// Box(4, 4, 6, 6, 1.5f) starts at 5.5 4, runs to 8.5 and curves down to 10 5.5. Keep r within
    /// half the shorter side, or the straight parts run backwards.
    /// </summary>
    public static string Box(float x, float y, float width, float height, float r) =>
        $"M{x + r} {y}H{x + width - r}q{r} 0 {r} {r}V{y + height - r}q0 {r} {-r} {r}H{x + r}q{-r} 0 {-r} {-r}V{y + r}q0 {-r} {r} {-r}z";

    /// <summary>A short twig on each side of every ray, as on a snowflake.</summary>
    static string Twigs(int count, float at, float length) => string.Concat(Enumerable.Range(0, count * 2).Select(i =>
    {
        // The integer division comes first, so two neighbouring values of i share a ray: with a
        // count of 6, both 4 and 5 give ray 2, at 120 degrees.
        var ray = i / 2 * MathF.Tau / count;
        // SinCos returns the sine first, so x is the sine and y the cosine. Angle 0 thus points
        // along positive y, which is down on the canvas, just as in Rays.
        var (x, y) = MathF.SinCos(ray);
        // Even values of i lean .6 radians, about 34 degrees, to one side of the ray, and odd
        // values as far to the other.
        var (tx, ty) = MathF.SinCos(ray + (i % 2 == 0 ? .6f : -.6f));
        // The twig starts at the given distance along the ray and points outward. The first one of
        // Snow is "M12.00 17.50L13.47 19.65".
        return string.Create(CultureInfo.InvariantCulture,
            $"M{12 + x * at:F2} {12 + y * at:F2}L{12 + x * at + tx * length:F2} {12 + y * at + ty * length:F2}");
    }));

    /// <summary>
    /// Spreads count lines evenly round the centre, each from one distance to another. Rays(4,
    /// 5.5f, 10) draws down, right, up and left, in that order.
    /// </summary>
    static string Rays(int count, float from, float to) => string.Concat(Enumerable.Range(0, count).Select(i =>
    {
        var (x, y) = MathF.SinCos(i * MathF.Tau / count);
        // The invariant culture keeps a point as the decimal mark. Path data reads a comma as a
        // separator, so "19,50" would become two numbers.
        return string.Create(CultureInfo.InvariantCulture, $"M{12 + x * from:F2} {12 + y * from:F2}L{12 + x * to:F2} {12 + y * to:F2}");
    }));
}
