/*
 * Feeds the characters of one tag through a state machine that gathers its name and attributes.
 * Parse makes a fresh instance for each call and folds the string through Step, which returns the
 * next state and fills the fields as a side effect. An empty string gives an empty name and no
 * attributes.
 */
using System.Text;

namespace Chimetown.Game.Foundation;

/// <summary>Reads the text of one tag into its name and attributes. Values must stand in double quotes.</summary>
sealed class TagPropMachine
{
    readonly StringBuilder collected = new();
    readonly OrderedDictionary<string, string> attributes = [];
    string tagName = "";
    /// <summary>
    /// Holds an attribute's name from its equals sign until the closing quote stores the pair.
    /// </summary>
    string key = "";

    enum State { Before, Name, Space, Key, AfterEquals, Value, AfterValue, End }

    public static (string Name, OrderedDictionary<string, string> Attributes) Parse(string tag)
    {
        TagPropMachine machine = new();
        _ = tag.Aggregate(State.Before, machine.Step);
        return (machine.tagName, machine.attributes);
    }

    State Step(State state, char character)
    {
        // After a space another attribute may follow; a slash or closing bracket leads to End,
        // which ignores the rest.
        var afterGap = character == ' ' ? State.Space : State.End;
        switch (state, character)
        {
            case (State.Before, '<'):
                return State.Name;
            case (State.Before, not ' '):
                throw new FormatException($"语法错误,TagPropDefaultStatus遇到异常字符{character}");
            case (State.Name, ' ' or '/' or '>'):
                tagName = Take();
                return afterGap;
            case (State.Space or State.AfterValue, ' ' or '/' or '>'):
                return afterGap;
            case (State.Key, '='):
                key = Take();
                return State.AfterEquals;
            case (State.Key, ' ' or '/' or '>'):
                // An attribute without an equals sign is kept with an empty value.
                Store(Take(), "");
                return afterGap;
            case (State.AfterEquals, _):
                return character == '"' ? State.Value : throw new FormatException($"TagPropValStartStatus语法错误，意料之外的字符{character}");
            case (State.Value, '"'):
                Store(key, Take());
                return State.AfterValue;
            // Must stay below the narrower cases, which catch the delimiters first. Within a value
            // only the quote is one, so spaces and slashes are collected.
            case (State.Name or State.Space or State.Key or State.Value, _):
                collected.Append(character);
                return state == State.Space ? State.Key : state;
            default:
                return state;
        }
    }

    string Take()
    {
        var text = collected.ToString();
        collected.Clear();
        return text;
    }

    void Store(string name, string value)
    {
        if (!attributes.TryAdd(name, value))
            throw new FormatException($"The attribute {name} stands twice in one tag.");
    }
}
