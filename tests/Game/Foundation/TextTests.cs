/*
 * Covers text on its way to the screen: looking up words in the language tables, deciphering a
 * label, turning HTML into the engine's markup and opening links. Look-ups add a small table and
 * then ask for a key; since the tables outlive a test, Dispose forgets them before the next. HTML
 * passes through a tree of tags, a tree of properties and a tree of markup nodes, and malformed
 * tags fail at the second.
 */
using System.Security.Cryptography;
using Chimetown.Content;
using Chimetown.Content.Screens;
using Table = Chimetown.Game.Foundation.Localize.LocalizeDataType;

namespace Chimetown.Tests;

public class TextTests : UiTest
{
    public TextTests() => GameContent.Register();

    public override void Dispose()
    {
        Localize.ForgetTables();
        base.Dispose();
    }

    /// <summary>
    /// The first of two rows with the same key wins, even when its text is blank, and then the key
    /// itself is given. A written \n in a cell becomes a real line break. Some words are replaced
    /// within longer text, and an unknown button label gives an empty string, not its key.
    /// </summary>
    [Theory]
    [InlineData(Table.Chat, "k,,,甲\nk,,,乙", "k", "甲")]
    [InlineData(Table.Chat, "k,,,\nk,,,乙", "k", "k")]
    [InlineData(Table.Cloth, @"k,,,上\n下", "k", "上\n下")]
    [InlineData(Table.Word, "", "HotPot_BeefSet", "牛肉套餐")]
    [InlineData(Table.Word, "k,,,迷幻药", "k", "跳跳糖")]
    [InlineData(Table.Word, "k,,,安眠提升药", "k", "突然困了提升药")]
    [InlineData(Table.ButtonName, "k,,,派出所和神社", "k", "主事屋和神社")]
    [InlineData(Table.Message, "", "黑道等的敌人", "黑制服等的敌人")]
    [InlineData(Table.ButtonLabel, "", "火锅店", "火锅店")]
    [InlineData(Table.ButtonLabel, "", "no such label", "")]
    public void LookUps(Table table, string rows, string key, string expected)
    {
        // The first line is taken as column headings, so a row placed there would not be found.
        Localize.AddDataMethod(Localize.DataType.Csv, table, new TextFile("header\n" + rows));
        Assert.Equal(expected, Localize.Find(table, key));
    }

    [Fact]
    public void AnEncipheredLabelGivesItsFirstLine()
    {
        using var aes = Aes.Create();
        aes.Key = [.. "0123456789abcdef"u8];
        var cipher = Convert.ToBase64String(aes.EncryptCbc("甲\n乙"u8, "fedcba9876543210"u8));
        Assert.Equal("甲", Localize.ReAn(cipher, "fedcba9876543210", "0123456789abcdef"));
        // AES needs 16 bytes here and "short" has five, so the label comes back empty instead of
        // an exception.
        Assert.Equal("", Localize.ReAn(cipher, "short", "0123456789abcdef"));
    }

    [Fact]
    public void ALabelIsTranslatedOnceShownAndEveryIdHasItsOwnName()
    {
        Assert.Equal("复制", Page.Text("Copy").Translated(Table.ButtonName).Text);
        // Counts distinct names, so two ids sharing one would lower the number; adding or removing
        // an id changes it too.
        Assert.Equal(150, TSVReader.tsvDatas.Select(row => row[(int)Localize.LanguageType.ChineseS]).Distinct().Count());
    }

    /// <summary>
    /// A closing tag without an opening one is dropped, a size class outweighs the heading's own
    /// size, and a paragraph begins with two line breaks.
    /// </summary>
    [Theory]
    [InlineData("<p>abc</p>", "\n\nabc")]
    [InlineData("<span style=\"color: rgb(255, 0, 0);\">a</span>b", "<color=#FF0000>a</color>b")]
    [InlineData("<h1 class=\"ql-size-small\">a</h1></p>", "<size=16>a</size>")]
    [InlineData("<a href=\"http://x/y\"><em>a</em></a>", "<color=blue><u><link=http://x/y><i>a</i></link></u></color>")]
    [InlineData("<strong>a<br>b<br/></strong>c", "<b>a\nb\n</b>c")]
    [InlineData("<h6 class=\"ql-align-center\">a</h6>", "<align=center><size=16>a</size></align>")]
    public void HtmlBecomesMarkup(string html, string markup) =>
        Assert.Equal(markup, Html2EngineRichMgr.CreateHtmlRootNode(html).ToPropNode().ToEngineRichNode().ToTextProRichText());

    [Theory]
    [InlineData("<a href='x'>")]
    [InlineData("<a b c b>")]
    public void BadTagsEndTheConversion(string html) => Assert.Throws<FormatException>(Html2EngineRichMgr.CreateHtmlRootNode(html).ToPropNode);

    [Theory]
    [InlineData("\"https://example.org/a\"", "https://example.org/a")]
    [InlineData("file:///etc/passwd", null)]
    public void OnlyWebLinksOpen(string address, string? expected)
    {
        // OpenBrowser is shared by the whole process, so it is kept here and put back after the
        // click.
        var (browser, opened) = (Host.OpenBrowser, (string?)null);
        Host.OpenBrowser = link => opened = link.ToString();
        Click(Page.Box().Owner.Add(new LinkText4UI { Text = $"<a href={address}>点这里</a>" }));
        Host.OpenBrowser = browser;
        Assert.Equal(expected, opened);
    }
}
