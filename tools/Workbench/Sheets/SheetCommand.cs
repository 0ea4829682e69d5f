/*
 * Builds the "sheet" command, which finds every static method marked with SheetAttribute and runs
 * those of the chosen kind. Each gets a new Studio holding the output folder and the optional
 * pattern.
 */
using System.CommandLine;

namespace Chimetown.Workbench;

/// <summary>Marks a static method that takes a <see cref="Studio"/> as part of <c>sheet KIND</c>. Several may share a kind.</summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class SheetAttribute(string kind) : Attribute
{
    public string Kind => kind;
}

static class SheetCommand
{
    public static Command Create()
    {
        var makers = Marked.Methods<SheetAttribute, Action<Studio>>();
        Argument<string> kind = new("kind");
        // Several methods share a kind, so repeats are dropped. The list follows from the marks,
        // and a new kind needs no entry here.
        kind.AcceptOnlyFromAmong([.. makers.Select(maker => maker.Mark.Kind).Distinct()]);
        Option<string> folder = new("--out") { Description = "The folder for the sheets.", Required = true };
        Option<string?> only = new("--only") { Description = "Only the pictures whose \"sheet/label\" matches this pattern." };

        Command command = new("sheet", "Make labelled contact sheets.") { kind, folder, only };
        command.SetAction(parsed =>
        {
            Stage.Open();
            foreach (var (_, make) in makers.Where(maker => maker.Mark.Kind == parsed.GetValue(kind)))
            {
                // Each maker starts from a clean scene, so none has to clear up its spawned
                // objects for the next.
                GameLoop.Reset();
                make(new(parsed.GetRequiredValue(folder), parsed.GetValue(only)));
            }

            // Comes last, so that the sheets are made before errors fail the command.
            Stage.FailOnErrors();
        });
        return command;
    }
}
