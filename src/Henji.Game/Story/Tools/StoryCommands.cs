/*
 * Parses the words of a story command, runs it and returns the exit status. Run settles help and a
 * missing story folder first, then picks the command by matching the whole word list. Each command
 * loads the story afresh from the folder: check works on the loaded script, the JSON export and
 * play on StoryTables built from it, and the DOT export on a StoryIndex. All messages go to the
 * given writer, errors included, so they share the stream with exported data.
 */
using Henji.Game.Story.Tables;
using System.Globalization;
using Henji.Engine.Time;
using Henji.Game.Story.Check;
using Henji.Game.Story.Script;

namespace Henji.Game.Story.Tools;

/// <summary>
/// The writers' commands: "story check", "story export --format json|dot" and "story play STAGE".
/// Exit status: 0 done (a sound story for check), 1 problems found or play stopped, 2 a wrong command.
/// </summary>
public static class StoryCommands
{
    public const string Usage = """
        usage: henji story check
               henji story export --format json|dot
               henji story play STAGE

          check    checks the whole story; one line per problem, then the totals
          export   prints the tables as JSON, or a Graphviz graph per stage
          play     plays stage STAGE (a number, or a key such as stage7); type 1 or 2 to answer, q to stop
        """;

    /// <summary>The tables' clock answers read this when no clock is given, so an export is reproducible.</summary>
    public static readonly DateTime DefaultTime = new(2026, 1, 1, 9, 0, 0, DateTimeKind.Local);

    /// <param name="args">The words after "henji"; a leading "story" is optional.</param>
    /// <param name="clock">The player's clock for the three answers that tell the time.</param>
    public static int Run(string[] args, TextWriter output, TextReader input, string storyDirectory, ILocalClock? clock = null)
    {
        // "story" alone leaves no words, which prints the usage and returns 2, while an explicit
        // help request returns 0.
        var words = args.Length > 0 && args[0] == "story" ? args[1..] : args;
        if (words.Length == 0 || words[0] is "--help" or "-h" or "help")
        {
            output.WriteLine(Usage);
            return words.Length == 0 ? 2 : 0;
        }

        // Comes after the help branch, so help works without a story folder.
        if (!Directory.Exists(storyDirectory))
        {
            output.WriteLine($"there is no story folder at {storyDirectory}");
            return 1;
        }

        clock ??= new FixedLocalClock(DefaultTime);
        // List patterns match the exact number of words, so "export --format json extra" or a bare
        // "play" falls through to the default case.
        switch (words)
        {
            case ["check"]:
                return Check(output, storyDirectory);
            case ["export", "--format", "json"]:
                output.Write(JsonExport.Write(StoryTables.Build(StoryLoader.LoadDirectory(storyDirectory), clock)));
                // The JSON text ends without a line break, so one is added; each DOT graph already
                // ends with its own.
                output.WriteLine();
                return 0;
            case ["export", "--format", "dot"]:
                output.Write(DotExport.Write(StoryIndex.Build(StoryLoader.LoadDirectory(storyDirectory))));
                return 0;
            case ["play", var stage]:
                return Play(stage, output, input, storyDirectory, clock);
            default:
                output.WriteLine($"unknown command: story {string.Join(' ', words)}");
                output.WriteLine(Usage);
                return 2;
        }
    }

    private static int Check(TextWriter output, string storyDirectory)
    {
        var report = StoryChecker.Run(StoryLoader.LoadDirectory(storyDirectory), shippedRules: true);
        foreach (var problem in report.Problems)
        {
            output.WriteLine(problem.ToString());
        }

        output.WriteLine(report.Summary);
        return report.IsSound ? 0 : 1;
    }

    private static int Play(string stage, TextWriter output, TextReader input, string storyDirectory, ILocalClock clock)
    {
        var tables = StoryTables.Build(StoryLoader.LoadDirectory(storyDirectory), clock);
        // Both "stage7" and "7" give 7. NumberStyles.None accepts digits only, so "-1", " 7" and a
        // bare "stage" are refused, as is a number too large for int.
        var number = stage.StartsWith("stage", StringComparison.Ordinal) ? stage[5..] : stage;
        if (!int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var id) || tables.GetStage(id) is not { } entry)
        {
            // Stages are in id order, so the first and last entries give the range; an empty table
            // leaves it out.
            var range = tables.Stages.Count > 0 ? $"; stages run from {tables.Stages[0].Id} to {tables.Stages[^1].Id}" : "";
            output.WriteLine($"there is no stage \"{stage}\"{range}");
            return 2;
        }

        return new TerminalPlayer(tables, output, input).Play(entry);
    }
}
