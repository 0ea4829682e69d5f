/*
 * Turns path strings into sprites once, when the class is initialised, for HudControls and
 * HudMessages to use.
 */
using Chimetown.Content.Screens;

namespace Chimetown.Content.World;

/// <summary>The drawings that only the HUD uses.</summary>
static class HudIcons
{
    public static readonly Sprite JetPack =
        Icons.Draw("M4.5 13V6a3 3 0 0 1 6 0v7zM13.5 13V6a3 3 0 0 1 6 0v7zM10.5 8.5h3M7.5 16v3M16.5 16v3");
    public static readonly Sprite CarDoor = Icons.Draw("M4 20v-8l7-8h9v16zM4.5 12H20M14.5 15.5H17");
    public static readonly Sprite CarWindow = Icons.Draw("M3 19v-6l7-8h11v14zM14 9v6M11.5 12.8L14 15.3l2.5-2.5");
    /// <summary>
    /// The root lies at y 2 of 24, which the tail's pivot of 22/24 in HudMessages has to match.
    /// </summary>
    public static readonly Sprite BubbleTail = Icons.Draw("", "M3 2h18L12 13z");
}
