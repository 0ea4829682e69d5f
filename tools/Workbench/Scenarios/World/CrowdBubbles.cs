namespace Chimetown.Workbench;

/// <summary>Checks on the speech bubbles of a crowd, as the player sees them.</summary>
static class CrowdBubbles
{
    /// <summary>The nearest townspeople in view all speak at once, and their bubbles take turns and keep apart.</summary>
    public static void Chatter(Player player, string where, int speakers = 10)
    {
        var eye = player.World.mainCamera;
        var near = Scenes.FindAll<ChatEvent>().Where(voice => voice.Owner != player.World.m_Character && InView(eye, voice.ChatTrm ?? voice.Transform))
            .OrderBy(voice => Vector3.Distance(voice.Transform.Position, player.Position)).Take(speakers).ToList();
        for (var i = 0; i < near.Count; i++) near[i].Chat(ChatEvent.GetChatZatudan(i, 0), 12, 8, 0, true);
        player.Wait(.5f);
        var inView = player.World.chatUI.Count(bubble => bubble.Owner.Active && bubble._isVisible);
        player.Expect(inView > BubbleCrowd.MostShown, $"more speak in view at {where} than have room ({inView})");
        ExpectApart(player, where);
    }

    /// <summary>
    /// At most a few bubbles show, none covers another or the HUD's top bar, and none of those waiting is clearly nearer than
    /// one on show.
    /// </summary>
    public static void ExpectApart(Player player, string where)
    {
        var shown = player.World.chatUI.Where(bubble => bubble.Owner.Active && bubble.Placed).ToList();
        player.Expect(shown.Count <= BubbleCrowd.MostShown, $"at most {BubbleCrowd.MostShown} bubbles show at {where} ({shown.Count})");
        var canvas = player.World.m_CanvasEnemyUI.Require<Canvas>();
        var rects = shown.Select(Footprint).ToList();
        for (var i = 0; i < rects.Count; i++)
        {
            player.Expect(rects[i].Max.Y <= canvas.Size.Y - ChatHP_UI.HudTopBar + .5f && rects[i].X >= 0 && rects[i].Max.X <= canvas.Size.X,
                $"{shown[i].NameText.Text}'s bubble stays on the screen and under the top bar at {where}");
            ExpectTailToSpeaker(player, shown[i], canvas, where);
            for (var j = i + 1; j < rects.Count; j++)
                player.Expect(!rects[i].Overlaps(rects[j]), $"the bubbles of {shown[i].NameText.Text} and {shown[j].NameText.Text} keep apart at {where}");
        }

        var waiting = player.World.chatUI.Where(bubble => bubble.Owner.Active && bubble._isVisible && !bubble.Placed).ToList();
        if (shown.Count > 0 && waiting.Count > 0)
        {
            var farthestShown = shown.Max(bubble => Metres(player, bubble));
            var nearestWaiting = waiting.Min(bubble => Metres(player, bubble));
            player.Expect(nearestWaiting > farthestShown - 1.5f, $"the nearest speakers show first at {where}");
        }
    }

    /// <summary>Expects a bubble's tail to point at its own speaker, however far the layout has moved the bubble.</summary>
    static void ExpectTailToSpeaker(Player player, ChatHP_UI bubble, Canvas canvas, string where)
    {
        const float Leeway = 25, MostTurn = 70;
        var (widget, scale) = (bubble.Require<Widget>(), bubble.Transform.LocalScale.X);
        var root = widget.Position + (bubble.TailAim.Root * scale);
        var toSpeaker = (bubble.WantedPixel / canvas.Scale) - root;
        if (toSpeaker.Length() < 4) return;
        var (wanted, shown) = (Degrees(toSpeaker), Degrees(bubble.TailAim.Toward));
        var aimed = MathF.Abs(wanted - shown) <= Leeway || (MathF.Abs(wanted) > MostTurn && MathF.Abs(shown) >= MostTurn - 1 && wanted * shown > 0);
        player.Expect(aimed, $"{bubble.NameText.Text}'s tail points at her at {where} ({shown:0} degrees, {wanted:0} wanted)");

        // Degrees from straight down, positive toward the right.
        static float Degrees(Vector2 along) => MathF.Atan2(along.X, -along.Y) * Maths.ToDegrees;
    }

    static bool InView(Camera eye, Transform head)
    {
        var point = eye.ToScreen(head.Position);
        return point.Z > 0 && point.X > 0 && point.X < Screen.Width && point.Y > 0 && point.Y < Screen.Height;
    }

    static float Metres(Player player, ChatHP_UI bubble) => Vector3.Distance(bubble.TargetPosition!.Position, player.Position);

    static Rect Footprint(ChatHP_UI bubble)
    {
        var (widget, scale) = (bubble.Require<Widget>(), bubble.Transform.LocalScale.X);
        return new(widget.Position.X - (widget.Width * scale / 2), widget.Position.Y, widget.Width * scale, widget.Height * scale);
    }
}
