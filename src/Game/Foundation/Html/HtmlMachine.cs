/*
 * Cuts an HTML string into raw pieces in one pass and hangs them in a tree. Parse asks Next for
 * the state after each character; entering a tag or leaving it ends the current piece, which
 * AddText or AddTag handles against the top of the stack of open elements. Nothing is interpreted
 * here: a tag node keeps its brackets and attributes as one string.
 */
namespace Chimetown.Game.Foundation;

/// <summary>Splits HTML into a tree of raw tags and texts. An end tag closes the innermost open element, whatever its name.</summary>
static class HtmlMachine
{
    /// <summary>Deeper elements count as leaves, so that a hostile notice cannot exhaust the stack.</summary>
    const int DeepestNesting = 200;

    /// <summary>
    /// QuotedValue exists so that a slash or closing bracket inside double quotes does not end the
    /// tag.
    /// </summary>
    enum State { Text, TagOpened, StartTag, QuotedValue, SingleTag, EndTag }

    public static HtmlTagNode Parse(string html)
    {
        var root = new HtmlTagNode("", 0);
        Stack<HtmlTagNode> open = new([root]);
        var (state, start) = (State.Text, 0);
        for (var at = 0; at < html.Length; at++)
        {
            var next = Next(state, html[at]);
            if (next == State.TagOpened)
            {
                AddText(open.Peek(), html[start..at]);
                start = at;
            }
            else if (next == State.Text && state != State.Text)
            {
                AddTag(open, html[start..(at + 1)], state);
                start = at + 1;
            }

            state = next;
        }

        // Trailing text is kept, but a tag left unfinished at the end of the input is dropped.
        if (state == State.Text)
            AddText(open.Peek(), html[start..]);
        return root;
    }

    static State Next(State state, char character) => (state, character) switch
    {
        (State.Text, '<') => State.TagOpened,
        (State.TagOpened, '/') => State.EndTag,
        (State.TagOpened, _) or (State.QuotedValue, '"') => State.StartTag,
        (State.StartTag, '"') => State.QuotedValue,
        (State.StartTag, '/') => State.SingleTag,
        (State.StartTag or State.SingleTag or State.EndTag, '>') => State.Text,
        _ => state,
    };

    static void AddText(HtmlTagNode parent, string text)
    {
        if (text.Length > 0)
            parent.childs.Add(new HtmlTextNode(text, parent.Depth + 1));
    }

    static void AddTag(Stack<HtmlTagNode> open, string tag, State kind)
    {
        if (kind == State.EndTag)
        {
            // The root stays on the stack, so a stray end tag changes nothing and Peek has a
            // parent to return.
            if (open.Count > 1)
                open.Pop();
            return;
        }

        var node = new HtmlTagNode(tag, open.Peek().Depth + 1);
        open.Peek().childs.Add(node);
        if (kind == State.StartTag && !Html2EngineRichMgr.IsSingleTag(tag.Trim('<', '>', ' ')) && open.Count < DeepestNesting)
            open.Push(node);
    }
}
