/*
 * Turns stage files, or texts already in memory, into one StoryScript. Faults in the content are
 * collected in the script's Problems rather than thrown, so one run can report many of them. Both
 * entry points parse file by file into the same script and then call Order, which sorts the stages
 * and checks their ids; it has to run last because it needs the full set.
 */
using Henji.Engine.Files;
using Henji.Game.Story.Check;

namespace Henji.Game.Story.Script;

/// <summary>Reads every stage file of a folder, in stage order.</summary>
public static class StoryLoader
{
    public static StoryScript LoadDirectory(string directory)
    {
        var script = new StoryScript();
        if (!Directory.Exists(directory))
        {
            script.Problems.Add(new(StoryCodes.UnreadableFile, directory, 0, "", "the story folder does not exist; the game's content folder is incomplete"));
            return script;
        }

        // GetFiles promises no order; the ordinal sort keeps problem lists the same on every
        // machine and settles which of two duplicate stages comes first.
        foreach (var path in Directory.GetFiles(directory, "stage*.txt").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileName(path);
            string text;
            try
            {
                var bytes = BoundedFile.ReadAllBytes(path, StoryLimits.MaxFileBytes);
                // Bad bytes are only reported: the text is still decoded and parsed, so the stage
                // stays in the script.
                ReportInvalidText(name, bytes, script.Problems);
                text = BoundedFile.Decode(bytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                script.Problems.Add(new(StoryCodes.UnreadableFile, name, 0, "", $"cannot read the file: {e.Message}"));
                // The unreadable file adds no stage, so Order may also report its id as missing.
                continue;
            }

            script.Stages.Add(StoryParser.Parse(name, text, script.Problems));
        }

        Order(script);
        return script;
    }

    /// <summary>The most lines of one file reported as not UTF-8; the rest are counted.</summary>
    public const int MaxInvalidLinesReported = 5;

    private static void ReportInvalidText(string name, byte[] bytes, List<StoryProblem> problems)
    {
        var bad = BoundedFile.InvalidUtf8Lines(bytes);
        foreach (var line in bad.Take(MaxInvalidLinesReported))
        {
            problems.Add(new(StoryCodes.InvalidText, name, line, "", "the line is not valid UTF-8 text (its bad bytes show as \"\uFFFD\"); save the file as UTF-8"));
        }

        // With 7 bad lines, five get their own problem and a sixth, placed at the sixth bad line,
        // says "2 more".
        if (bad.Count > MaxInvalidLinesReported)
        {
            problems.Add(new(StoryCodes.InvalidText, name, bad[MaxInvalidLinesReported], "", $"… and {bad.Count - MaxInvalidLinesReported} more lines that are not UTF-8; save the file as UTF-8"));
        }
    }

    public static StoryScript FromTexts(IEnumerable<(string File, string Text)> files)
    {
        var script = new StoryScript();
        foreach (var (file, text) in files)
        {
            script.Stages.Add(StoryParser.Parse(file, text, script.Problems));
        }

        Order(script);
        return script;
    }

    private static void Order(StoryScript script)
    {
        // OrderBy is stable, so stages sharing an id keep their reading order and the earlier file
        // counts as the first. Duplicates are reported but stay in Stages.
        var sorted = script.Stages.OrderBy(s => s.Id).ToList();
        script.Stages.Clear();
        script.Stages.AddRange(sorted);
        var seen = new Dictionary<int, StageScript>();
        foreach (var stage in script.Stages)
        {
            // A negative id, such as the default -1, takes no part in the duplicate and gap
            // checks.
            if (stage.Id < 0)
            {
                continue;
            }

            if (seen.TryGetValue(stage.Id, out var first))
            {
                script.Problems.Add(new(StoryCodes.DuplicateStage, stage.File, stage.HeaderLine, "", $"stage {stage.Id} is also defined in {first.File}; give each stage one file"));
            }
            else
            {
                seen[stage.Id] = stage;
            }
        }

        // Gaps are sought only up to the highest id found: ids 0, 1 and 3 give a count of 4, and
        // stage 2 is reported.
        var count = seen.Count == 0 ? 0 : seen.Keys.Max() + 1;
        for (var id = 0; id < count; id++)
        {
            if (!seen.ContainsKey(id))
            {
                script.Problems.Add(new(StoryCodes.MissingStage, StageScript.FileName(id), 0, "stage" + id, $"there is no file for stage {id}; stages must run from 0 without gaps"));
            }
        }
    }
}
