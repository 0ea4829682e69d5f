/*
 * Checks what neighbours say aloud, and whether it reaches the player as a bubble or as a
 * subtitle. Neighbour builds and spawns a figure around a prepared ChatEvent, and the tests then
 * trigger speech by Approach, by a blow or by a direct Chat. LineOf reads the bubble that belongs
 * to a speaker and Subtitle reads the shared subtitle, which events write to as well. Frames have
 * to pass before the subtitle is read, as it follows the lines with a delay.
 */
using Chimetown.Content.People;

namespace Chimetown.Tests;

public sealed class SpeechTests : WorldTest
{
    /// <summary>
    /// Gives null when the speaker has no active bubble, which the tests use to mean silence. The
    /// match is on the figure itself, so speakers with equal IDs or names are not mixed up.
    /// </summary>
    static string? LineOf(Component speaker) =>
        Array.Find(World.chatUI, bubble => bubble.m_Character == speaker.Owner && bubble.Owner.Active)?.ChatText.Text;

    /// <summary>
    /// The caller sets up the voice first, because it has to be on the figure before Spawn. The
    /// offset is along the world's axes, 3 units along Z, whichever way the player faces.
    /// </summary>
    static ChatEvent Neighbour(int id, float x, ChatEvent voice)
    {
        var figure = Figure.Build(Looks.Typical(FigureKind.Man));
        figure.Add(new CharacterStatus { ID = id, Name = $"Neighbour{id}" });
        figure.Add<CharacterAI>();
        figure.Add(voice);
        CharacterKit.Equip(figure).Transform.Position = Player.Transform.Position + new Vector3(x, 0, 3);
        figure.Spawn();
        return voice;
    }

    /// <summary>
    /// Hands the player's collider straight to the greeting, so a test needs no walking and can
    /// repeat the approach at will.
    /// </summary>
    static void Approach(ChatEvent voice) => voice.Aisatu(Player.Require<CapsuleCollider>());

    /// <summary>
    /// Liking is a gate as well as a tone. A stranger at 0 gives a set greeting unless it is for
    /// friends only, and a liking of -1 brings the rebuff even then.
    /// </summary>
    [Theory]
    [InlineData(0, "", false, null)]
    [InlineData(1, "", false, "早上好。")]
    [InlineData(0, "你好", false, "你好")]
    [InlineData(0, "你好", true, null)]
    [InlineData(-1, "你好", true, "离我远点！")]
    public void AGreetingDependsOnLikingAndIsNotRepeatedAtOnce(short like, string greeting, bool friendsOnly, string? expected)
    {
        var voice = Neighbour(20, 0, new() { ComeNearTalk = true, str_Aisatu = greeting, Like1OverAisatu = friendsOnly });
        voice.Require<CharacterStatus>().Likability[Player.ID] = like;
        Approach(voice);
        Assert.Equal(expected, LineOf(voice));

        // The empty line clears the bubble, and isSaw is reset so that it cannot be what blocks
        // the second greeting. The silence must then come from the guard against repeats.
        voice.Chat("", -1, -1, 0, false);
        voice.isSaw = false;
        Approach(voice);
        Assert.Null(LineOf(voice));
    }

    [Theory]
    [InlineData(7, "早上好。")]
    [InlineData(13, "你好！")]
    [InlineData(21, "晚上好。")]
    public void AFriendWithNoGreetingOfTheirOwnSaysOneForTheHour(int hour, string expected)
    {
        World.GameTime = SystemManager.At(hour);
        var voice = Neighbour(21, 0, new() { ComeNearTalk = true });
        voice.Require<CharacterStatus>().Likability[Player.ID] = 1;
        Approach(voice);
        Assert.Equal(expected, LineOf(voice));
        // The greeting for the hour is only spoken, not stored. If it were written back, the
        // figure would go on saying good morning in the evening.
        Assert.Equal("", voice.str_Aisatu);
    }

    [Fact]
    public void ABlowDrawsAnOutcryAndAGrudgeUntilTheGreetingIsRestored()
    {
        var voice = Neighbour(20, 0, new() { str_Aisatu = "你好", str_Damage = ["Ouch!!"] });
        Frames(2);
        var record = voice.Require<CharacterStatus>();
        var before = record.Likability[Player.ID];
        record.DamageOnFriendlyFireMode = true;
        voice.Require<Health>().SetShieldAmount(0);
        voice.Require<Health>().Damage(new Blow(3.9f, Attacker: Player.Owner));
        // The outcry is shown in translation and also replaces the greeting until ResetAisatu. The
        // blow of 3.9 costs exactly 3 points of liking; rounding it up to 4 would fail here.
        Assert.Equal(("好痛！！", "好痛！！", before - 3), (LineOf(voice), voice.str_Aisatu, record.Likability[Player.ID]));
        voice.ResetAisatu();
        Assert.Equal("你好", voice.str_Aisatu);
    }

    static string Subtitle() => World.Jimaku.Active ? World.Jimaku.GetInChildren<Label>(includeInactive: true)!.Text : "";

    [Fact]
    public void OnlyTheSubtitledBubbleTouchesTheSubtitleAndNoneTouchesAnEventsOne()
    {
        var (near, far) = (Neighbour(20, 0, new()), Neighbour(21, 6, new()));
        Frames(2);
        // The second argument is the range of the bubble. The near one stands 3 away with a range
        // of 1, the far one about 6.7 away with a range of 4, so neither bubble is in range and
        // the near line goes to the subtitle.
        near.Chat("近处的话", 1, 10, 0, false);
        far.Chat("远处的话", 4, 10, 0, false);
        Frames(3);
        Assert.Equal($"{StatusManager.GetName(near.Require<CharacterStatus>())}：近处的话", Subtitle());
        AssertClearOfThePlayer(World.Jimaku.Require<Widget>().ScreenRect);

        World.JimakuNewText("活动字幕", 30);
        Frames(3);
        Assert.Equal("活动字幕", Subtitle());
        // Ending the line that had the subtitle before must not wipe the event's text, which now
        // owns it.
        near.Chat("", -1, -1, 0, false);
        Frames(2);
        Assert.Equal("活动字幕", Subtitle());
    }

    [Fact]
    public void ALineThatABubbleInSightShowsIsNotRepeatedOnTheSubtitle()
    {
        // Both stand near; only the second is close enough for its bubble to show.
        var (unseen, seen) = (Neighbour(20, 0, new()), Neighbour(21, 0, new()));
        seen.Require<CharacterMotor>().Place(Player.Transform.Position + (Player.Transform.Forward * 2), Quaternion.Identity);
        Frames(2);
        unseen.Chat("真好吃！", 1, 10, 0, false);
        seen.Chat("真好吃！", 10, 10, 0, false);
        Frames(3);
        Assert.True(Array.Exists(World.chatUI, bubble => bubble.m_Character == seen.Owner && bubble._isVisible));
        Assert.Equal("", Subtitle());

        // The other speaker's line is still running, so once the visible bubble is gone the same
        // words have to appear as a subtitle.
        seen.Chat("", -1, -1, 0, false);
        Frames(2);
        Assert.EndsWith("：真好吃！", Subtitle());
    }

    [Fact]
    public void AnOverheardLineWaitsWhileTheMapIsOpen()
    {
        var near = Neighbour(20, 0, new());
        Frames(2);
        near.Chat("近处的话", 1, 10, 0, false);
        Frames(3);
        Assert.EndsWith("：近处的话", Subtitle());

        MapCamera.Instance.Show(true);
        Frames(3);
        Assert.Equal("", Subtitle());

        MapCamera.Instance.Show(false);
        Frames(3);
        Assert.EndsWith("：近处的话", Subtitle());
    }

    /// <summary>Two robbers, say: each line stays over its own speaker, though the bubbles bear the same name.</summary>
    [Fact]
    public void TwoWhoShareANameEachKeepTheirOwnBubble()
    {
        // Both have the ID -1 and hence the same name, so only the figure can tell their bubbles
        // apart.
        var (one, other) = (Neighbour(-1, -1, new()), Neighbour(-1, 1, new()));
        Frames(2);
        one.Chat("站住！", 10, 10, 0, false);
        other.Chat("别跑！", 10, 10, 0, false);
        Frames(2);
        Assert.Equal(("站住！", "别跑！"), (LineOf(one), LineOf(other)));
    }

    /// <summary>On the screen, and off the played figure that the camera follows in the middle of it.</summary>
    static void AssertClearOfThePlayer(Rect text)
    {
        var box = Renderer.BoundsOf(Player.Owner);
        // The index picks one corner of the box, its three bits choosing the far or near side on
        // X, Y and Z. For 5 that is the greatest X, the least Y and the greatest Z.
        var corners = Enumerable.Range(0, 8).Select(i => World.mainCamera.ToScreen(new Vector3(
            i % 2 == 0 ? box.Min.X : box.Max.X, i / 2 % 2 == 0 ? box.Min.Y : box.Max.Y, i / 4 == 0 ? box.Min.Z : box.Max.Z)).XY).ToList();
        // A turned box has no fixed corner that comes out leftmost on the screen, so the least and
        // greatest of all eight are taken.
        var figure = Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        Assert.True(text is { X: >= 0, Y: >= 0 } && text.Max.X <= Screen.Width && text.Max.Y <= Screen.Height, $"The subtitle {text} is on the screen.");
        Assert.False(text.Overlaps(figure), $"The subtitle {text} keeps off the player at {figure}.");
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void AConversationTakesTurnsAndEndsForBothEvenIfOneLeaves(int approached, bool partnerLeaves)
    {
        // The list index serves as ID offset, as place along X and as ConvMemberNum, so pair[0] is
        // the member who speaks first.
        var pair = Array.ConvertAll([0, 1], member => Neighbour(20 + member, member, new() { ComeNearTalk = true }).Owner
            .Add(new ChatChange { ForConversation = true, ctype = ChatManager.ConversationType.MoneyC, ConvMemberNum = member }));
        Frames(2);
        Approach(pair[approached].Require<ChatEvent>());
        // Member 0 opens even when the player has approached member 1, and the other keeps silent
        // until the turn passes.
        Assert.Equal(("小猪存钱罐要不要交税？", null), (LineOf(pair[0]), LineOf(pair[1])));

        if (partnerLeaves) pair[1].Require<CharacterMotor>().SetPosition(pair[1].Transform.Position + Vector3.Right * 9);
        // Each wait of 130 frames covers one turn. A partner who has left says nothing in the
        // first, and by the end of the second the conversation must be over for both.
        Frames(130);
        Assert.Equal(partnerLeaves ? null : "先按养猪场登记吧。", LineOf(pair[1]));
        Frames(130);
        Assert.All(pair, member => Assert.False(member.ConvStart));
    }
}
