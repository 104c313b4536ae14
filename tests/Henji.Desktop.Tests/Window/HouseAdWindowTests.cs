/*
 * Serves the sample ads from a server inside the test process and launches a game whose config
 * names that server's address. A log line and a still window tell when the ad is up; the
 * screenshot taken on stop is then measured for the white card, the app's picture and the dark
 * close button.
 */
using Henji.Desktop.Host;
using Henji.Services.Promo;

namespace Henji.Desktop.Tests.Window;

public sealed class HouseAdWindowTests
{
    [Fact]
    public void OnASecondLaunchTheHouseAdOfTheFirstSampleAppComesFromTheLocalServer()
    {
        Assert.True(GameProcessRunner.HasDisplay, "the window tests need a display: run them through ./test (Xvfb)");
        using var server = new HouseAdServer(Path.Combine(AppContext.BaseDirectory, "content", "promo"), 0, _ => { }, PromoTool.DrawPng);
        server.Start();
        using var game = new GameProcessRunner();
        var shot = Path.Combine(game.DataDir, "house-ad.png");
        TestData.Prepare(game.DataDir, 0, $"promo_server = {server.Address}");
        // Goes in after Prepare and before the launch: WriteAllText creates no folders, so config
        // must already exist, and the game has to find these values when it starts.
        File.WriteAllText(Path.Combine(game.DataDir, "config", "settings.json"), "{\"Ints\":{\"CRNT_STAGE_ID\":0,\"IAC_INIT_APP_OPEN\":1}}");

        using var session = WindowSession.Start(game, "--screenshot-on-stop", shot);
        session.WaitForLog("jp.henji.Kotoba is not installed.");
        session.WaitUntilStillAfter("jp.henji.Kotoba is not installed.");
        Assert.Equal(0, session.Finish());

        var s = Screenshot.Load(shot);
        Assert.True(s.Share(80, 240, 640, 1080, (255, 255, 255)) > 0.08, "the white card of the house ad is up");
        Assert.True(s.ColourCount(120, 330, 600, 900) > 30, "the app's picture is on the card");
        Assert.True(s.Share(620, 200, 700, 260, (0x24, 0x32, 0x4A)) > 0.2, "the dark close button sits at the card's corner");
    }
}
