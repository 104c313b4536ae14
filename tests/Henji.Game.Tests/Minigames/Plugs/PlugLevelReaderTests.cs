/*
 * Checks that plug layout text is read into levels and that faults are reported with a code, file
 * and line. The fault cases each alter one valid layout, feed it to MinigameCatalog and look for
 * the expected message among its problems. The other tests cover the valid text, the shipped
 * layouts and what the screen does when its layout is broken.
 */
using Henji.Game.Minigames.Content;
using Henji.Game.Minigames.Plugs.Levels;
using Henji.Game.Tests.Minigames;

namespace Henji.Game.Tests.Minigames.Plugs;

public sealed class PlugLevelReaderTests
{
    private const string Good = "screen: 15\nkind: cable\ntitle: t\ntutorial: a\\nb\nphone: 0 -4.6\ncable: 8\nplug: 0 -2.4\nport: 1 3\n";

    public static TheoryData<int, string, string> Faults => new()
    {
        { 15, Good.Replace("port: 1 3\n", ""), "MG509 minigame15.txt:7: a cable level needs a \"port:\" line" },
        { 15, Good.Replace("port: 1 3", "port: 1 x"), "MG109 minigame15.txt:8: \"x\" is not a number" },
        { 15, Good.Replace("port: 1 3", "port: 1"), "MG501 minigame15.txt:8: \"port: 1\": \"port:\" takes 2 numbers" },
        { 15, Good.Replace("port: 1 3", "port: 7 3"), "MG502 minigame15.txt:8: this port lies outside the play area" },
        { 15, Good.Replace("cable: 8\n", ""), "MG503 minigame15.txt:6: \"plug:\" must follow" },
        { 15, Good.Replace("plug: 0 -2.4\n", ""), "MG504 minigame15.txt:5: this phone has no \"cable:\" and \"plug:\" lines" },
        { 15, Good.Replace("plug: 0 -2.4", "plug: 0 4"), "MG505 minigame15.txt:7: the plug starts 9.75 from where its cable is fixed" },
        { 15, Good + "key: B 0 4 1 1\n", "MG506 minigame15.txt:9: key group \"B\" has no door" },
        { 15, Good.Replace("port: 1 3", "port: 1 3 on T"), "MG507 minigame15.txt:8: \"on T\" names no slider" },
        { 15, Good + "block: 0 0 0 1\n", "MG508 minigame15.txt:9: this block's size is out of range" },
        { 15, Good.Replace("title: t\n", ""), "MG107 minigame15.txt:1: there is no \"title:\" line" },
        { 15, Good + "magnet: 0 0\n", "MG106 minigame15.txt:9: \"magnet:\" does not belong here" },
        { 38, Good.Replace("screen: 15\nkind: cable", "screen: 38\nkind: car"), "MG509 minigame38.txt:8: a car level needs a \"car:\" line" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void EveryFaultNamesItsCodeFileAndLine(int screen, string text, string expected)
    {
        var catalog = MinigameCatalog.FromTexts([(screen, text)]);
        Assert.Null(catalog.Get(screen));
        // One matching problem is enough; the text may continue after the expected part, and other
        // problems may accompany it.
        Assert.Contains(catalog.ProblemsOf(screen), p => p.ToString().Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void AGoodLayoutReadsAsWrittenAndTheShippedOnesHaveNoFaults()
    {
        var level = (PlugLevel)MinigameCatalog.FromTexts([(15, Good)]).Get(15)!;
        Assert.Equal("a\nb", level.Tutorial);
        // Header lines such as screen and title are not pieces; the rest keep their written order.
        Assert.Equal(["phone", "cable", "plug", "port"], level.Pieces.Select(p => p.What));
        Assert.Equal([1f, 3f], level.Pieces[3].Numbers);

        var shipped = MinigameCatalog.Load(MinigameFixture.ContentDirectory);
        Assert.Empty(shipped.Problems);
        Assert.All(new[] { 15, 24, 26, 32, 33, 38, 40, 44, 45, 48 }, s => Assert.IsType<PlugLevel>(shipped.Get(s)));
    }

    [Fact]
    public void ABrokenLayoutShowsTheNoticeInsteadOfTheLevel()
    {
        using var f = MinigameFixture.FromText(15, Good.Replace("port: 1 3", "port: 1")).Open(15);
        Assert.True(f.ErrorLogged("MG501"));
        // Without a GameManager in the scene, no part of the level was left running behind the
        // notice.
        Assert.Null(f.Runtime.FindComponent<Henji.Game.Minigames.Plugs.GameManager>());
    }
}
