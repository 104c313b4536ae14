/*
 * Checks how content texts are read into typed content, and how faults are reported. Three small
 * valid texts, one per kind, serve as bases; each fault row makes one edit to a base and gives the
 * code, file name, line and wording expected. The texts go through MinigameCatalog.FromTexts, so
 * no files are touched. A last test reads valid texts and compares the values field by field.
 */
using Henji.Game.Minigames.Content;
using Henji.Game.Minigames.IqQuiz;
using Henji.Game.Minigames.NumberLock;

namespace Henji.Game.Tests.Minigames;

public sealed class MinigameReaderTests
{
    private const string Riddle = "screen: 1\nkind: iq\ntitle: t\npartner: 72 王\nplayer: 3\nopen: q\nanswer: a\nhint: h\n";
    private const string Lock = "screen: 5\nkind: lock\ncode: 0314\nnotice: 母 | 3月14日\nhint: a\nhint: b\n";
    private const string Word = "screen: 13\nkind: word\ntitle: t\npartner: 73 先生\nplayer: 15\n"
        + "[question]\nask: q1\nanswer: a1\nhint: h1\n[question]\nask: q2\nanswer: a2\nhint: h2\n[question]\nask: q3\nanswer: a3\nhint: h3\n";

    public static TheoryData<int, string, string> Faults => new()
    {
        { 1, Riddle.Replace("answer: a\n", ""), "MG107 minigame01.txt:1: the riddle has no \"answer:\" line" },
        { 1, Riddle.Replace("answer: a", "answer:"), "MG108 minigame01.txt:7: \"answer:\" is empty" },
        { 1, Riddle.Replace("hint: h\n", "hnit: h\n"), "MG106 minigame01.txt:8: \"hnit:\" does not belong here" },
        { 1, Riddle.Replace("partner: 72 王", "partner: 80 王"), "MG109 minigame01.txt:4: \"partner: 80 王\" needs a face number from 0 to 79" },
        { 1, Riddle.Replace("title: t", "title: t\ntitle: u"), "MG105 minigame01.txt:4: \"title:\" is given twice" },
        { 1, Riddle.Replace("kind: iq", "kind: word"), "MG112 minigame01.txt:2: screen 1 holds a iq minigame" },
        { 1, Riddle.Replace("kind: iq", "kind: riddle"), "MG111 minigame01.txt:2: \"kind: riddle\" is not a kind; the kinds are iq, word, lock" },
        { 1, Riddle.Replace("screen: 1", "screen: 11"), "MG113 minigame01.txt:1: the file is named for screen 1" },
        { 1, Riddle + "なに？\n", "MG103 minigame01.txt:9: cannot read \"なに？\"" },
        { 5, Lock.Replace("code: 0314", "code: 314"), "MG109 minigame05.txt:3: \"code: 314\" must be exactly 4 digits" },
        { 5, Lock + "hint: c\n", "MG110 minigame05.txt:7: a lock screen has exactly 2 hints" },
        { 5, Lock.Replace("母 | 3月14日", "母 3月14日"), "MG109 minigame05.txt:4: \"notice: 母 3月14日\" needs a sender and a text" },
        { 5, Lock.Replace("code: 0314", "code: 0314\nwallpaper: 4"), "MG109 minigame05.txt:4: \"wallpaper: 4\" must be a number from 0 to 3" },
        { 13, Word[..Word.LastIndexOf("[question]", StringComparison.Ordinal)], "MG110 minigame13.txt:13: a word quiz asks at least 3 questions; this one has 2" },
        { 13, Word.Replace("hint: h2\n", ""), "MG107 minigame13.txt:10: the question at line 10 has no \"hint:\" line" },
        { 13, Word.Replace("ask: q3\n", ""), "MG107 minigame13.txt:14: the question at line 14 has no \"ask:\" text" },
        { 13, Word.Replace("[question]\nask: q1", "[qestion]\nask: q1"), "MG104 minigame13.txt:6: \"[qestion]\" is not a section" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void EveryFaultNamesTheFileAndTheLine(int screen, string text, string expected)
    {
        var catalog = MinigameCatalog.FromTexts([(screen, text)]);
        // One fault withholds the whole content, not just the faulty field.
        Assert.Null(catalog.Get(screen));
        Assert.Contains(catalog.ProblemsOf(screen), p => p.ToString().Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void AGoodFileReadsAsWritten()
    {
        // The file holds a backslash followed by n, which the reader turns into a line break. The
        // "open>" line becomes a second opening entry, on the right side.
        var catalog = MinigameCatalog.FromTexts([(1, Riddle.Replace("open: q", "open: 一行目\\n二行目\nopen> え？")), (5, Lock)]);
        Assert.Empty(catalog.Problems);
        var riddle = (IqContent)catalog.Get(1)!;
        Assert.Equal(72, riddle.PartnerFace);
        Assert.Equal("王", riddle.PartnerName);
        Assert.Equal(["一行目\n二行目", "え？"], riddle.Opening.Select(o => o.Text));
        Assert.Equal(Henji.Game.Story.ChatType.Right, riddle.Opening[1].Side);

        var lockContent = (LockContent)catalog.Get(5)!;
        // The code is kept as separate digits, so its leading zero survives.
        Assert.Equal([0, 3, 1, 4], lockContent.Code);
        Assert.Equal(new LockNotice("母", "3月14日"), lockContent.Notices[0]);
        // The text has no wallpaper line, so this is the default.
        Assert.Equal(0, lockContent.Wallpaper);
    }
}
