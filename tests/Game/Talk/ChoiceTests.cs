/*
 * Drives the choice dialog from its opening to its settlement. One test clicks a button and reads
 * the number that the world records, while the other answers through SystemManager and compares
 * the player's money afterwards.
 */
using static Chimetown.Game.Talk.SentakuManager;

namespace Chimetown.Tests;

public sealed class ChoiceTests : WorldTest
{
    static List<Button> Buttons => World.m_CanvasCommand!.Require<SentakusiCommandManager>().Sentakusi;

    [Fact]
    public void AnEmptyAnswerHidesItsButtonAndTheRestKeepTheirNumbers()
    {
        World.ShowSentakusi("", ["甲", "", "丙"], null, null, Sentaku.BoundBombMake);
        Frames(3);
        Assert.Equal((2, 0f), (Buttons.Count(button => button.Owner.Active), Clock.Scale));

        // Index 2 is the third button and gives answer 3: answers count from one, and the hidden
        // second button keeps its number.
        Buttons[2].Clicked!();
        Frames(2);
        Assert.Equal((3, 1f, false), (World.ChoiceSentakusi, Clock.Scale, World.m_CanvasCommand!.Active));
    }

    [Theory]
    [InlineData(Sentaku.NekogamiFukkatu, 1, 5000, 0)]
    [InlineData(Sentaku.NekogamiFukkatu, 1, 4999, 4999)]
    [InlineData(Sentaku.NekogamiFukkatu, 2, 5000, 5000)]
    [InlineData(Sentaku.IsyaFukkatu, 1, 6000, 0)]
    [InlineData(Sentaku.IsyaFukkatu, 0, 6000, 6000)]
    [InlineData(Sentaku.CarPartTimeJob, 1, 0, 250)]
    public void AServiceIsSettledOnceAndTheControlsComeBack(Sentaku kind, int answer, int money, int left)
    {
        (Player.Money, Instance!.SentakuKingaku, WebCall.NetworkReachable) = (money, 6000, false);
        // NekogamiFukkatu costs 5000 although the price field holds 6000, while IsyaFukkatu takes
        // the 6000. With 4999 nothing is charged.
        Instance.ShowSentaku(kind, "", ["好", "不"], World.ChangeCharacter[BodyKind.CatButler]);
        SystemManager.Answer(answer);
        Frames(20);
        // The switch is turned back on before the assertion, so a failed check does not leave the
        // network off.
        WebCall.NetworkReachable = true;
        Assert.Equal((left, true), (Player.Money, World.m_CanvasUserController.Active));
    }
}
