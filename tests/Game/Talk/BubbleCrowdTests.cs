/*
 * Puts a small crowd of speakers in the world and checks which speech bubbles are on show and
 * where they land. A test builds figures with Speaker, lets them talk through Chat, steps some
 * frames so that the layout can settle, and hands the expected voices to AssertShownApart. That
 * method compares them with the bubbles in the shared World.chatUI that are active and placed,
 * then passes each one to the tail check. A bubble is matched to its speaker by the owning figure,
 * not by its name.
 */
using Chimetown.Content.People;

namespace Chimetown.Tests;

public sealed class BubbleCrowdTests : WorldTest
{
    [Fact]
    public void InACrowdTheNearestFewSpeakApartAndTheRestWaitTheirTurn()
    {
        // Eight in a file before the player, every one in range; the four nearest say short lines.
        var speakers = Enumerable.Range(0, 8).Select(i => Speaker(i, 1.5f + (i * .5f), i % 2 == 0 ? -.2f : .2f)).ToList();
        Frames(2);
        // The first MostShown speakers get a time of 1 and the others 6, so that the near lines
        // run out while the far ones still have time left.
        for (var i = 0; i < speakers.Count; i++) speakers[i].Chat($"第{i + 1}句话，说给大家听。", 10, i < BubbleCrowd.MostShown ? 1 : 6, 0, false);
        Frames(3);

        // Being visible is not the same as being on show: the waiting bubbles are visible too, and
        // Placed is what tells the two groups apart below.
        Assert.All(speakers, speaker => Assert.True(BubbleOf(speaker)?._isVisible, "Every speaker is in range and in view."));
        AssertShownApart(speakers.Take(BubbleCrowd.MostShown));
        Assert.True(Scale(speakers[0]) > Scale(speakers[BubbleCrowd.MostShown - 1]), "A farther bubble is drawn smaller.");

        // With the frames already run, 1.2 seconds outlasts the lines of 1 but not those of 6. The
        // four who waited must then fill the places.
        Seconds(1.2f);
        AssertShownApart(speakers.Skip(BubbleCrowd.MostShown));
    }

    [Fact]
    public void TheMapHidesTheBubblesWhileTheirTimeRunsAndTheyComeBackWhenItCloses()
    {
        var (brief, lengthy) = (Speaker(0, 2, 0), Speaker(1, 3, .5f));
        Frames(2);
        brief.Chat("马上就说完了。", 10, 1, 0, false);
        lengthy.Chat("这句话要说好一会儿。", 10, 6, 0, false);
        Frames(3);
        AssertShownApart([brief, lengthy]);

        MapCamera.Instance.Show(true);
        Frames(3);
        Assert.DoesNotContain(World.chatUI, bubble => bubble.Owner.Active && bubble.Placed);

        // The wait is longer than the brief line's time of 1, so only the lengthy one may return.
        // If time stood still under the map, both would come back and the check would fail.
        Seconds(1.5f);
        MapCamera.Instance.Show(false);
        Frames(3);
        AssertShownApart([lengthy]);
    }

    /// <summary>
    /// The offsets follow the player's own axes, so a negative aside stands to the left. The number
    /// also gives each figure its own ID and name, which the sorting in AssertShownApart relies on.
    /// </summary>
    static ChatEvent Speaker(int number, float ahead, float aside)
    {
        var figure = Figure.Build(Looks.Typical(number % 2 == 0 ? FigureKind.Man : FigureKind.Woman));
        figure.Add(new CharacterStatus { ID = 40 + number, Name = $"Speaker{number}" });
        figure.Add<CharacterAI>();
        var voice = figure.Add(new ChatEvent());
        var body = Player.Transform;
        CharacterKit.Equip(figure).Transform.Position = body.Position + (body.Forward * ahead) + (body.Right * aside);
        figure.Spawn();
        return voice;
    }

    static ChatHP_UI? BubbleOf(ChatEvent speaker) => Array.Find(World.chatUI, bubble => bubble.m_Character == speaker.Owner && bubble.Owner.Active);

    static float Scale(ChatEvent speaker) => BubbleOf(speaker)!.Transform.LocalScale.X;

    /// <summary>
    /// Exactly these bubbles are on show, no two of them cover each other, and each one's tail points at its own speaker, however
    /// far the layout has moved it.
    /// </summary>
    static void AssertShownApart(IEnumerable<ChatEvent> expected)
    {
        var shown = World.chatUI.Where(bubble => bubble.Owner.Active && bubble.Placed).ToList();
        // Both sides are sorted by name because the order in World.chatUI need not be the order of
        // the speakers.
        Assert.Equal(expected.Select(speaker => BubbleOf(speaker)).OrderBy(bubble => bubble!.NameText.Text), shown.OrderBy(bubble => bubble.NameText.Text));
        var rects = shown.Select(bubble =>
        {
            var (widget, scale) = (bubble.Require<Widget>(), bubble.Transform.LocalScale.X);
            // The widget's X is the middle of the bubble, so half the scaled width is taken off. A
            // width of 200 at scale .5 around X 300 spans 250 to 350.
            return new Rect(widget.Position.X - (widget.Width * scale / 2), widget.Position.Y, widget.Width * scale, widget.Height * scale);
        }).ToList();
        for (var i = 0; i < rects.Count; i++)
        {
            for (var j = i + 1; j < rects.Count; j++) Assert.False(rects[i].Overlaps(rects[j]), $"{shown[i].NameText.Text} and {shown[j].NameText.Text} overlap.");
            AssertTailPointsAtSpeaker(shown[i]);
        }
    }

    static void AssertTailPointsAtSpeaker(ChatHP_UI bubble)
    {
        var (widget, scale, canvas) = (bubble.Require<Widget>(), bubble.Transform.LocalScale.X, World.m_CanvasEnemyUI.Require<Canvas>());
        // Dividing by the canvas scale turns the wanted pixel into canvas units, so that it can be
        // compared with the widget's position. The tail root is measured within the bubble and has
        // to shrink with it.
        var toSpeaker = (bubble.WantedPixel / canvas.Scale) - (widget.Position + (bubble.TailAim.Root * scale));
        // Within 4 units of the head the direction means little, and a zero vector could not be
        // normalised.
        if (toSpeaker.Length() < 4) return;
        // The dot product of two unit vectors is the cosine of the angle between them, so more
        // than cos 25°, about .906, means less than 25 degrees off.
        var along = Vector2.Dot(Vector2.Normalize(toSpeaker), bubble.TailAim.Toward);
        Assert.True(along > MathF.Cos(25 * Maths.ToRadians), $"{bubble.NameText.Text}'s tail points {bubble.TailAim.Toward}, her head lies {toSpeaker} away.");
    }
}
