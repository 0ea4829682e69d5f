using Chimetown.Content.Screens;

namespace Chimetown.Content.World;

/// <summary>The drawings that only the HUD uses.</summary>
static class HudIcons
{
    public static readonly Sprite JetPack =
        Icons.Draw("M4.5 15V7a3 3 0 0 1 6 0v8zM13.5 15V7a3 3 0 0 1 6 0v8zM10.5 9.5h3M7.5 18.5V22M16.5 18.5V22");
    public static readonly Sprite CarDoor = Icons.Draw("M4 20v-8l7-8h9v16zM4.5 12H20M14.5 15.5H17");
    public static readonly Sprite CarWindow = Icons.Draw("M3 19v-6l7-8h11v14zM14 9v6M11.5 12.8L14 15.3l2.5-2.5");
    public static readonly Sprite BubbleTail = Icons.Draw("", "M3 2h18L12 13z");
}
