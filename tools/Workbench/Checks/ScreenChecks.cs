/*
 * Finds text and controls that would look or act wrong for the player, and yields one message for
 * each fault. Two checks compare keys, table rows and plain labels with the Chinese text, sharing
 * the kana test; the other two ask the built screens for controls without handlers and for layouts
 * that spill over. The results are lazy, so a check does its work as its caller enumerates it.
 */
using System.Text.RegularExpressions;
using Chimetown.Content.Text;
using Table = Chimetown.Game.Foundation.Localize.LocalizeDataType;

namespace Chimetown.Workbench;

static partial class ScreenChecks
{
    static readonly (string Method, Table Table)[] LookUps =
    [
        ("FindKey", Table.Word), ("FindChat", Table.Chat), ("FindName", Table.Name), ("FindDamage", Table.Damage), ("FindDie", Table.Die),
        ("FindShop", Table.Shop), ("FindAisatu", Table.Aisatu), ("FindEvent", Table.EventNotice), ("FindCloth", Table.Cloth),
        ("FindMessage", Table.Message), ("FindButton", Table.ButtonName), ("FindLabel", Table.ButtonLabel), ("LocalizeString", Table.Word),
    ];

    [Check]
    static IEnumerable<string> EveryShownTextHasItsChineseRow()
    {
        // A literal that is the whole argument, or one branch of a conditional that is.
        const string Literal = """ "((?:[^"\\\n]|\\.)+)" """;
        // Spaces in the pattern are ignored under (?x), hence each \s. FindKey("A") gives A, and
        // FindKey(x ? "A" : "B") gives A by the second form and B by the third. Computed keys
        // match none.
        var inCode = from lookUp in LookUps
                     from pattern in new[] { $@"\({Literal}\)", $@"\([^()""]*\?\s{Literal}\s:", $@"\([^()]*\s:\s{Literal}\)" }
                     from asked in Source.Find($@"(?x)\b{lookUp.Method}{pattern}")
                     select (Where: asked.File, lookUp.Table, Key: Regex.Unescape(asked.Text));
        var onScreens = BuiltContent.All<LocalizeDic>().Select(label => (Where: label.Owner.Path, Table: label.Lctype, label.Key));
        // A key without a row still passes if the lookup gives back Chinese text.
        return from asked in inCode.Concat(onScreens)
               where asked.Key is not "" && !Localize.HasRow(asked.Table, asked.Key) && !IsChinese(Localize.Find(asked.Table, asked.Key))
               select $"{asked.Where}: \"{Localize.KaigyoReplace(asked.Key)}\" has no row in Localize{asked.Table}";
    }

    [Check]
    static IEnumerable<string> EveryRowAndLabelIsChinese()
    {
        var rows = from table in Localize.DataFilenames
                   from row in GameText.Rows(table)
                   where row.Word.ChineseS is "" || Kana().IsMatch(row.Word.ChineseS)
                   select $"{row.File}: \"{row.Word.Key}\" is not translated";
        // Labels with a LocalizeDic are left out here, since their keys are looked up in the check
        // above.
        var labels = from label in BuiltContent.All<Label>()
                     where label.Get<LocalizeDic>() is null && Kana().IsMatch(label.Text)
                     select $"{label} shows Japanese";
        return rows.Concat(labels);
    }

    [Check]
    static IEnumerable<string> EveryControlHasAHandler() =>
        BuiltContent.Roots.SelectMany(UiQuery.Unhandled).Select(control => $"{control} does nothing; bind it, or mark it Wired()");

    [Check]
    static IEnumerable<string> EveryPreviewedScreenFits()
    {
        foreach (var (name, build) in ScreenSheets.Previews)
        {
            // Must come before the queries, which look only at what is showing now.
            ScreenSheets.Show(build, 800, 450);
            foreach (var label in UiQuery.Showing<Label>().Where(label => label.Overflows && label.GetInParents<TextField>() is null))
                yield return $"{name}: \"{label.PlainText}\" is too large for {label.Owner.Path}";
            foreach (var stack in UiQuery.Showing<StackLayout>().Where(stack => stack.Overflows))
                yield return $"{name}: the items of {stack.Owner.Path} do not fit in it";
            foreach (var control in UiQuery.Showing<Control>().Where(control => control.GetInParents<ScrollView>() is null && IsOffScreen(control)))
                yield return $"{name}: {control.Owner.Path} is off the screen";
        }
    }

    /// <summary>
    /// Only the centre counts, so a control partly over the edge passes.
    /// </summary>
    static bool IsOffScreen(Control control) => !new Rect(0, 0, Screen.Width, Screen.Height).Contains(control.Widget.ScreenRect.Center);

    /// <summary>
    /// Needs at least one Han character and no kana, so "123" fails. Kana alone marks Japanese, as
    /// both languages share Han.
    /// </summary>
    static bool IsChinese(string text) => Han().IsMatch(text) && !Kana().IsMatch(text);

    [GeneratedRegex("[ぁ-ゖァ-ヺ]")]
    private static partial Regex Kana();

    [GeneratedRegex(@"\p{IsCJKUnifiedIdeographs}")]
    private static partial Regex Han();
}
