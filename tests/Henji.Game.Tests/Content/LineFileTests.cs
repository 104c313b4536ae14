/*
 * Checks the line-based content format: header fields, bracketed sections and comments, and the
 * problems found in a faulty file. The same text is parsed with and without inline comments to
 * show what the switch changes.
 */
using Henji.Game.Content;

namespace Henji.Game.Tests.Content;

public sealed class LineFileTests
{
    [Fact]
    public void ALineFileReadsItsHeaderSectionsAndMarks()
    {
        var problems = new List<ContentProblem>();
        var text = "\uFEFFtitle: #1 の問題\r\n# a note\r\nopen> え？\r\n[piece]\r\nport: 1 2   # the charger\r\n[piece]\r\nport: 3 4\r\n";
        // Lines count from 1 and include the comment line, so the sections stand at 4 and 6,
        // though "open>" is the header's second entry.
        var file = LineFile.Parse("level.txt", text, problems, inlineComments: false);
        Assert.Equal("#1 の問題", file.Header.Single("title")!.Value);
        Assert.Equal("open>", file.Header.Lines[1].Field);
        Assert.Equal([4, 6], file.SectionsNamed("piece").Select(s => s.Line));
        Assert.Equal("1 2   # the charger", file.Sections[0].Single("port")!.Value);

        var numbers = LineFile.Parse("level.txt", text, problems, inlineComments: true);
        Assert.Equal("1 2", numbers.Sections[0].Single("port")!.Value);
        // With inline comments on, the value "#1 の問題" begins with the comment sign and is cut to
        // nothing.
        Assert.Equal("", numbers.Header.Single("title")!.Value);
        Assert.Empty(problems);
    }

    [Fact]
    public void EveryFaultOfAFileIsReportedInOnePass()
    {
        var problems = new List<ContentProblem>();
        var file = LineFile.Parse("level.txt", "size: 9\nsize: 2\nwhat?\n[room]\ncolour: red\n", problems);
        // Problems are listed in the order the steps find them, not by line: 3, 4, 2, 1, 1.
        // Reordering these calls would change the expected list.
        file.AllowSections(["piece"]);
        file.Header.Allow("size");
        // For the doubled field Single gives the first line, so 9 is judged against the range and
        // not 2.
        file.Header.Number(file.Header.Single("size")!, 1, 8);
        file.Header.Required("name", "write the level's name, for example \"name: 最初の部屋\"");
        Assert.Equal(
            [
                "MG103 level.txt:3: cannot read \"what?\": expected a field such as \"answer: ...\"",
                "MG104 level.txt:4: \"[room]\" is not a section; the only section is [piece]",
                "MG105 level.txt:2: \"size:\" is given twice (first at line 1); keep one",
                "MG109 level.txt:1: \"size: 9\" must be a number from 1 to 8",
                "MG107 level.txt:1: there is no \"name:\" line; write the level's name, for example \"name: 最初の部屋\"",
            ],
            problems.Select(p => p.ToString()));
    }
}
