namespace Chimetown.Game.Talk;

/// <summary>
/// Lays out the speech bubbles that are in view, on the canvas that holds them: the nearest speakers first, each bubble kept
/// clear of the others, the farther ones smaller, and no more than a few at once. The rest wait out of sight, their time
/// running, until a place comes free.
/// </summary>
public sealed class BubbleCrowd : Component
{
    /// <summary>More lines than this at once are more than anyone reads, and they would cover the view.</summary>
    public const int MostShown = 4;

    const float Gap = 6, EdgeMargin = 8, FadeInRate = 8;

    // Between these distances a bubble shrinks from its full size to the smallest.
    const float NearMetres = 2, FarMetres = 8, FarScale = .72f;

    // A bubble on show keeps its place against a newcomer up to this much nearer, so that a passing crowd does not flicker.
    const float StickMetres = 1;


    ChatHP_UI[] order = [];
    readonly Rect[] taken = new Rect[MostShown];

    protected override int UpdateOrder => 1001;

    protected override void OnLateUpdate()
    {
        if (SystemManager.Instance?.chatUI is not { } pool || Get<Canvas>() is not { } canvas) return;
        if (order.Length != pool.Length) order = new ChatHP_UI[pool.Length];

        var count = 0;
        foreach (var bubble in pool)
        {
            if (bubble._isVisible && bubble.Owner.Active) order[count++] = bubble;
        }
        SortNearestFirst(count);

        // Over the map, a bubble would point at nothing that can be seen; the lines wait, their time running, until it closes.
        var mostShown = IsMapOpen ? 0 : MostShown;
        var shown = 0;
        for (var i = 0; i < count; i++)
        {
            if (shown < mostShown && TryPlace(order[i], canvas, shown)) shown++;
            else order[i].HideUI();
        }
    }

    /// <summary>The map covers the world, and neither bubbles nor overheard lines are shown over it.</summary>
    internal static bool IsMapOpen => MapCamera.Instance is { } map && map.Exists() && map.Owner.Active;

    /// <summary>The size a bubble is drawn at for a speaker that far from the player.</summary>
    static float ScaleAt(float metres) => Maths.Lerp(1, FarScale, Maths.Fraction(NearMetres, FarMetres, metres));

    // Few bubbles, every frame: an insertion sort that allocates nothing.
    void SortNearestFirst(int count)
    {
        for (var i = 1; i < count; i++)
        {
            var bubble = order[i];
            var j = i - 1;
            for (; j >= 0 && Rank(order[j]) > Rank(bubble); j--) order[j + 1] = order[j];
            order[j + 1] = bubble;
        }
    }

    static float Rank(ChatHP_UI bubble) => bubble.Metres - (bubble.Placed ? StickMetres : 0);

    /// <summary>Puts the bubble over its speaker, or as near to there as it can go clear of those placed before it.</summary>
    bool TryPlace(ChatHP_UI bubble, Canvas canvas, int shown)
    {
        var widget = bubble.Require<Widget>();
        var scale = ScaleAt(bubble.Metres);
        var size = new Vector2(widget.Width, widget.Height) * scale;
        var top = ChatHP_UI.HudTopBar + (SystemManager.Instance.Jimaku.Active ? ChatHP_UI.SubtitleBand : 0);

        // The edit overlay's window takes the left of the screen, and a bubble half under it could not be read.
        var covered = MathF.Min(CanvasCharaEditManager.CoveredLeft / canvas.Scale, canvas.Size.X / 2);
        var bounds = new Rect(covered + EdgeMargin + (size.X / 2), 0, canvas.Size.X - covered - size.X - (2 * EdgeMargin), canvas.Size.Y - top - size.Y);
        var over = bubble.WantedPixel / canvas.Scale;
        var wanted = new Vector2(Maths.Clamp(over.X + (bubble.Aside * ((size.X / 2) + Gap)), bounds.X, bounds.Max.X), Maths.Clamp(over.Y, 0, bounds.Max.Y));

        var (best, bestCost) = (wanted, float.MaxValue);
        Consider(wanted);
        for (var i = 0; i < shown; i++)
        {
            // Above, below or beside one placed before, level with it, with the speaker or under it.
            var other = taken[i];
            var (left, right) = (other.X - Gap - (size.X / 2), other.Max.X + Gap + (size.X / 2));
            Consider(wanted with { Y = other.Max.Y + Gap });
            Consider(wanted with { Y = other.Y - Gap - size.Y });
            Consider(wanted with { X = left });
            Consider(wanted with { X = right });
            Consider(new(left, other.Y));
            Consider(new(right, other.Y));
            Consider(new(left, other.Y - Gap - size.Y));
            Consider(new(right, other.Y - Gap - size.Y));
        }
        if (bestCost == float.MaxValue) return false;

        widget.Position = best;
        bubble.Transform.LocalScale = new Vector3(scale, scale, 1);
        bubble.AimTail((over - best) / scale);
        widget.Alpha = Maths.MoveTowards(widget.Alpha, 1, Clock.RealDelta * FadeInRate);
        bubble.Placed = true;
        taken[shown] = Footprint(best);
        return true;

        void Consider(Vector2 place)
        {
            if (place.X < bounds.X - .5f || place.X > bounds.Max.X + .5f || place.Y < -.5f || place.Y > bounds.Max.Y + .5f) return;

            // Lower than over its speaker and not beside her, a bubble would hide her face and leave its tail nowhere to point.
            if (place.Y < wanted.Y - .5f && MathF.Abs(place.X - over.X) < size.X / 2) return;
            var cost = Vector2.DistanceSquared(place, wanted);
            if (cost >= bestCost) return;
            var footprint = Footprint(place);

            for (var i = 0; i < shown; i++)
            {
                if (footprint.Overlaps(taken[i])) return;
            }
            (best, bestCost) = (place, cost);
        }

        Rect Footprint(Vector2 place) => new(place.X - (size.X / 2), place.Y, size.X, size.Y);
    }
}
