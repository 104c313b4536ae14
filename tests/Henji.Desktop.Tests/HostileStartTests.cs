/*
 * Starts the real program against a data folder prepared with one awkward file, then checks the
 * exit code, the stored progress and what the program reported. The theory builds its case from a
 * string, runs five frames and compares the log with the text expected for that string; Damaged
 * supplies the broken fonts. A second test takes away read permission on the settings, and a third
 * talks to the program's ad server over loopback. Each test has its own GameProcessRunner, so no
 * data folder is shared between them.
 */
using System.Buffers.Binary;
using System.Net.Sockets;
using System.Text;
using Henji.Desktop.Render;
using Henji.Desktop.Tests.Window;
using Henji.Engine.Testing;
using Henji.Engine.Tests.Support;

namespace Henji.Desktop.Tests;

/// <summary>
/// Files on the player's machine that used to stop the game at every start: with each, the real
/// program reaches its first frames and exits 0 well within 30 seconds, and what was saved stays.
/// </summary>
public sealed class HostileStartTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Each string selects its setup and its expected message in the theory's two switches. In the
    /// font cases the last word is also the table to damage, and an unknown string would fall into
    /// that font branch too.
    /// </summary>
    public static TheoryData<string> Cases => new()
    {
        "settings with a byte that is not UTF-8",
        "services.conf linked to nothing",
        "services.conf linked to itself",
        "a pipe as henji.log",
        "a folder as henji.log.1",
        "font damaged in loca",
        "font damaged in hhea",
        "font damaged in head",
        "font damaged in maxp",
        "font damaged in glyf",
        "font damaged in post",
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheGameStartsToItsFirstFrames(string what)
    {
        Assert.True(GameProcessRunner.HasDisplay, "the window tests need a display");
        using var game = new GameProcessRunner();
        TestData.Prepare(game.DataDir, 9);
        var config = Path.Combine(game.DataDir, "config");
        // Created before the run because the log cases must put a pipe or a folder in it first.
        var state = Directory.CreateDirectory(Path.Combine(game.DataDir, "state")).FullName;
        var settings = Path.Combine(config, "settings.json");
        var services = Path.Combine(config, "services.conf");
        switch (what)
        {
            case "settings with a byte that is not UTF-8":
                // 0xFF occurs nowhere in valid UTF-8. It sits inside a key name, so the JSON
                // around it is whole and stage 9 can still be recovered.
                File.WriteAllBytes(settings, [.. "{\"Ints\":{\"A"u8, 0xFF, .. "\":1,\"CRNT_STAGE_ID\":9},\"Floats\":{},\"Strings\":{}}"u8]);
                break;
            case "services.conf linked to nothing":
                File.Delete(services);
                // The old file is deleted first, since a link cannot be created over an existing
                // name.
                File.CreateSymbolicLink(services, "/nonexistent/services.conf");
                break;
            case "services.conf linked to itself":
                File.Delete(services);
                // Following this link leads back to itself, so the system gives up with an error
                // instead of finding a file.
                File.CreateSymbolicLink(services, services);
                break;
            case "a pipe as henji.log":
                // Opening a pipe can block until the other end is opened, which would hang a start
                // that treats it as a plain log.
                HostileDisk.MakeFifo(Path.Combine(state, "henji.log"));
                break;
            case "a folder as henji.log.1":
                Directory.CreateDirectory(Path.Combine(state, "henji.log.1"));
                // The log is 10 bytes over 5 MiB, 5,242,890 in all, and the folder holds the name
                // it would be moved to, so the move has to fail.
                File.WriteAllBytes(Path.Combine(state, "henji.log"), new byte[(5 * 1024 * 1024) + 10]);
                break;
            default:
                var font = Path.Combine(game.DataDir, "damaged.ttf");
                File.WriteAllBytes(font, Damaged(what.Split(' ')[^1]));
                // The path is pasted into the JSON unescaped, so it must hold no quote or
                // backslash.
                File.WriteAllText(settings, "{\"Ints\":{\"CRNT_STAGE_ID\":9},\"Strings\":{\"font\":\"" + font + "\"}}");
                break;
        }

        var run = game.Run(Timeout, null, "--data-dir", game.DataDir, "--frames", "5");

        Assert.True(run.Exit == 0, $"{what}: exit {run.Exit}\n{run.Output}\n{run.Error}");
        // Stage 9 comes from TestData.Prepare or from the settings written above, so this one
        // check covers each case.
        Assert.Equal(9, System.Text.Json.JsonDocument.Parse(File.ReadAllText(settings)).RootElement.GetProperty("Ints").GetProperty("CRNT_STAGE_ID").GetInt32());
        // The arm for post must stand above the general font arm, which would match it as well.
        // The last arm takes the two services.conf links.
        var says = what switch
        {
            "settings with a byte that is not UTF-8" => "not valid UTF-8",
            "a pipe as henji.log" => "not a regular file",
            "a folder as henji.log.1" => "could not be moved",
            "font damaged in post" => "",
            _ when what.StartsWith("font", StringComparison.Ordinal) => "the system's Japanese font is used instead",
            _ => "leads to no file",
        };
        // Reading the pipe as a file would wait for a writer, so that case looks at the program's
        // own output instead.
        var log = what == "a pipe as henji.log" ? run.Output : File.ReadAllText(Path.Combine(state, "henji.log"));
        Assert.Contains(says, what == "a pipe as henji.log" ? run.Output + run.Error : log, StringComparison.Ordinal);
        if (what == "font damaged in post")
        {
            // The trial found nothing wrong; its verdict is kept with the file's size and time.
            Assert.EndsWith("\nok\n", File.ReadAllText(Path.Combine(game.DataDir, "cache", FontProbe.CacheFileName)), StringComparison.Ordinal);
        }

        if (what.StartsWith("services", StringComparison.Ordinal))
        {
            // LinkTarget is null for a regular file, so this fails if the program replaced the
            // player's link with a file of its own.
            Assert.NotNull(new FileInfo(services).LinkTarget);
        }
    }

    /// <summary>The system's font with numbers in one table damaged as a bad copy or a bad disk would.</summary>
    private static byte[] Damaged(string table)
    {
        var font = File.ReadAllBytes(FontLocator.Find(null, _ => { }) ?? throw new InvalidOperationException("no system font"));
        // The table count is at byte 4, and 16-byte records follow the 12-byte header: name first,
        // offset at 8, length at 12. The third record, i = 2, thus starts at byte 44.
        int count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (var i = 0; i < count; i++)
        {
            var entry = font.AsSpan(12 + (16 * i), 16);
            if (Encoding.ASCII.GetString(entry[..4]) != table)
            {
                continue;
            }

            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
            // The seed comes from the table's name, so a case does the same damage on each run
            // with the same font: "post" gives 4 + 112 = 116.
            var random = new Random(table.Length + table[0]);
            // Positions count from the start of the table. Tables without a list of their own get
            // eight random ones within their first 4096 bytes, or within the whole table if it is
            // shorter.
            foreach (var at in table switch
            {
                "head" => new[] { 18, 19, 50, 51, 12 },
                "hhea" => [4, 5, 6, 34, 35],
                "maxp" => [4, 5, 6, 7, 8],

                // The first glyph's first contour ends at point 65535, far past its points.
                "glyf" => [10, 11],
                _ => Enumerable.Range(0, 8).Select(_ => random.Next(Math.Min(length, 4096))).ToArray(),
            })
            {
                font[offset + at] = table is "loca" or "glyf" ? (byte)0xFF : (byte)random.Next(256);
            }

            return font;
        }

        throw new InvalidOperationException($"the system font has no {table} table");
    }

    [NeedsRootFact]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void ASettingsFileThePlayerMayNotReadIsLeftInPlaceAndTheStripSaysSo()
    {
        Assert.True(GameProcessRunner.HasDisplay, "the window tests need a display");
        using var game = new GameProcessRunner();
        TestData.Prepare(game.DataDir, 11);
        var settings = Path.Combine(game.DataDir, "config", "settings.json");
        var stored = File.ReadAllText(settings);
        // Mode and owner are both changed because root may read a file whatever its mode. The
        // foreign owner matters once the program runs in its own user namespace.
        File.SetUnixFileMode(settings, UnixFileMode.None);
        using (var chown = System.Diagnostics.Process.Start("chown", ["12345:12345", settings]))
        {
            chown.WaitForExit();
        }

        var shot = Path.Combine(game.DataDir, "strip.png");
        // unshare -r makes the program root in a new user namespace where the owner 12345 is not
        // mapped, so root's right to pass over the file mode does not reach this file.
        var run = game.RunUnder(["unshare", "-r"], TimeSpan.FromSeconds(90), null, "--data-dir", game.DataDir, "--frames", "30", "--screenshot", shot);

        File.SetUnixFileMode(settings, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.True(run.Exit == 0, $"exit {run.Exit}\n{run.Output}\n{run.Error}");
        Assert.Contains("may not be read", run.Output, StringComparison.Ordinal);
        Assert.Equal(stored, File.ReadAllText(settings));
        // The folder must hold these two files and nothing else, so a renamed copy or a leftover
        // temporary file fails the test. Both sides are sorted because GetFiles promises no order.
        Assert.Equal(new[] { settings, Path.Combine(game.DataDir, "config", "services.conf") }.Order(), Directory.GetFiles(Path.Combine(game.DataDir, "config")).Order());
        Assert.True(File.Exists(shot));
    }

    [Fact]
    public async Task TheHouseAdServerAnswersAListRequestAtOnceAfterABodilessPost()
    {
        using var game = new GameProcessRunner();
        int port;
        // Port 0 lets the system pick a free port. The listener is closed at the end of this block
        // so that the server can bind the same number.
        using (var probe = new TcpListener(System.Net.IPAddress.Loopback, 0))
        {
            probe.Start();
            port = ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
        }

        using var server = game.Start("promo", "serve", "--port", port.ToString(System.Globalization.CultureInfo.InvariantCulture));
        try
        {
            using var web = new Henji.Services.Web.WebClient(TimeSpan.FromSeconds(5));
            var address = $"http://127.0.0.1:{port}{Henji.Services.Promo.HouseAdServer.ListPath}";
            var first = Henji.Services.Web.WebReply.Failed("not tried");
            // The failed reply set above lets the loop begin. With refusals that come at once, 100
            // tries and their 100 ms pauses give the server about 10 seconds.
            for (var tries = 0; tries < 100 && !first.Ok; tries++)
            {
                // Until the server has started listening.
                first = await web.GetAsync(address, 100_000);
                if (!first.Ok)
                {
                    await Task.Delay(100);
                }
            }

            Assert.True(first.Ok, first.Error);
            // A raw socket sends the POST with no Content-Length and stays open, so a server that
            // waited for a body would miss the 5 second limit. Any 4xx status is accepted.
            using (var post = new TcpClient())
            {
                await post.ConnectAsync("127.0.0.1", port);
                await post.GetStream().WriteAsync("POST /myAppAd/installedAppCheckerAd HTTP/1.1\r\nHost: x\r\n\r\n"u8.ToArray());
                var answer = new byte[64];
                var read = await post.GetStream().ReadAsync(answer).AsTask().WaitAsync(TimeSpan.FromSeconds(5));
                Assert.StartsWith("HTTP/1.1 4", Encoding.ASCII.GetString(answer, 0, read), StringComparison.Ordinal);
            }

            // These requests would time out if the POST before them still held the server up.
            for (var i = 0; i < 3; i++)
            {
                var again = await web.GetAsync(address, 100_000).WaitAsync(TimeSpan.FromSeconds(5));
                Assert.True(again.Ok, again.Error);
            }
        }
        finally
        {
            // The server runs until it is stopped, so it is ended even when an assertion fails,
            // and before the runner is disposed.
            server.Kill();
            server.WaitForExit();
        }
    }
}
