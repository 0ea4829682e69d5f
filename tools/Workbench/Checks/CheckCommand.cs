/*
 * Finds the methods marked with CheckAttribute, runs them one after another and turns their lines
 * into a pass or a failure. Passes resets the engine before each check and prints its result, and
 * Create counts the failures for the exit code.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Chimetown.Workbench;

/// <summary>Marks a static method that gives one line for each thing that dangles. It starts with a fresh engine.</summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class CheckAttribute : Attribute;

static class CheckCommand
{
    const int MostLinesShown = 40;

    public static Command Create()
    {
        Option<string?> only = new("--only") { Description = "Only the checks whose name holds this." };
        Command command = new("check", "Build all content and list what dangles.") { only };
        command.SetAction(parsed =>
        {
            Stage.Open();
            // Without --only the name sought is empty, which every method's name contains, so all
            // checks run.
            var checks = Marked.Methods<CheckAttribute, Func<IEnumerable<string>>>().Select(check => check.Method)
                .Where(check => check.Method.Name.Contains(parsed.GetValue(only) ?? "", StringComparison.OrdinalIgnoreCase)).ToList();
            // Counting is what runs the checks, so the predicate must be called once for each.
            var failed = checks.Count(check => !Passes(check));
            Console.WriteLine($"checks: {checks.Count - failed} passed, {failed} failed");
            return failed == 0 ? 0 : 1;
        });
        return command;
    }

    static bool Passes(Func<IEnumerable<string>> check)
    {
        GameLoop.Reset();
        var watch = Stopwatch.StartNew();
        List<string> problems = [];
        try
        {
            // A check written as an iterator does its work only while it is enumerated here, so
            // its exceptions too land in the catch, and the lines given before one are kept.
            problems.AddRange(check().Distinct());
        }
        catch (Exception exception)
        {
            problems.Add($"{exception}");
        }

        // Errors that the stage gathered meanwhile fail the check too, even if it gave no line
        // itself.
        problems.AddRange(Stage.TakeErrors());
        Console.WriteLine($"{(problems.Count == 0 ? "ok  " : "FAIL")} {check.Method.Name} ({watch.Elapsed.TotalSeconds:0} s)");
        foreach (var problem in problems.Take(MostLinesShown)) Console.WriteLine($"       {problem}");
        if (problems.Count > MostLinesShown) Console.WriteLine($"       and {problems.Count - MostLinesShown} more");
        return problems.Count == 0;
    }
}
