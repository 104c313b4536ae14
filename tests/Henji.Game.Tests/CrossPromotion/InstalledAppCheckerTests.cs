/*
 * Covers the house ad check from the launch gate to the tap on the picture. The check asks a
 * server for a list of apps, picks the first one not installed, downloads its picture and shows a
 * panel that opens the store page. The tests prepare HouseAdFixture's fakes, call Open and then
 * look at the requests, log, panel and opened links. The last test swaps the fake web for a real
 * client and a local server.
 */
using Henji.Game.Ads;
using Henji.Game.CrossPromotion;
using Henji.Services.Promo;
using Henji.Services.Web;

namespace Henji.Game.Tests.CrossPromotion;

public sealed class InstalledAppCheckerTests
{
    [Fact]
    public void The_first_launch_sends_nothing_and_the_second_asks_with_id_and_version()
    {
        // The first launch only stores the key as 1, the same value the fixture seeds for a later
        // launch.
        using (var first = new HouseAdFixture(firstLaunch: true))
        {
            first.Open();
            Assert.Empty(first.Web.Requests);
            Assert.Equal(1, first.Settings.GetInt(InstalledAppChecker.FirstLaunchKey));
        }

        using var second = new HouseAdFixture();
        second.Web.Answer(HouseAdFixture.ListAddress, HouseAdFixture.List());
        second.Open();
        Assert.Equal([HouseAdFixture.ListAddress], second.Web.Requests);
        Assert.True(second.Logged("InstalledAppChecker Start"));
    }

    [Fact]
    public void A_system_that_is_not_japanese_never_asks_nor_counts_the_launch()
    {
        using var f = new HouseAdFixture(firstLaunch: true, language: "en");
        f.Open();

        Assert.Empty(f.Web.Requests);
        // The language is tested before the launch is counted, so the key is not even created.
        Assert.False(f.Settings.HasKey(InstalledAppChecker.FirstLaunchKey));
    }

    [Fact]
    public void The_check_runs_once_per_process()
    {
        using var f = new HouseAdFixture();
        f.Web.Answer(HouseAdFixture.ListAddress, HouseAdFixture.List("a.b"));
        f.Apps.Ids.Add("a.b");
        f.Open();
        // Open builds a new checker, but the static flag stops it. The listed app is installed, so
        // no picture request blurs the count: one request means one list.
        f.Open();

        Assert.Single(f.Web.Requests);
    }

    [Fact]
    public void The_first_app_not_installed_is_shown_in_list_order_and_a_tap_opens_its_page()
    {
        using var f = new HouseAdFixture();
        f.Web.Answer(HouseAdFixture.ListAddress, HouseAdFixture.List("one", "two", "three"));
        f.Web.Answer(HouseAdFixture.Server + "/pictures/two.png", HouseAdFixture.Png);
        // With "one" installed, the search passes index 0 and stops at "two", index 1. "three" is
        // installed as well, so only "two" can be shown.
        f.Apps.Ids.AddRange(["one", "three"]);
        f.Open();

        Assert.True(f.Logged("one is installed!"));
        Assert.True(f.Logged("two is not installed."));
        Assert.True(f.Logged("appInfos(order by priority)\none\ntwo\nthree\n"));
        Assert.Equal(1, f.Checker!.CurrentAppIndex);
        Assert.True(f.PanelShown);
        Assert.True(f.Pictures.Knows(f.Checker.RawImage!.Picture!));

        f.Player.Tap("HouseAdPicture");

        // The list carries an iOS and an Android address for every app; the tap uses the Android
        // one. A successful opening also hides the panel.
        Assert.Equal(["https://store.example.invalid/two"], f.Opener.Opened);
        Assert.False(f.PanelShown);
    }

    [Fact]
    public void A_tap_with_no_browser_installed_says_so_as_the_menu_does_and_the_panel_stays_until_closed()
    {
        using var f = new HouseAdFixture();
        f.Opener.NoBrowser = true;
        f.Web.Answer(HouseAdFixture.ListAddress, HouseAdFixture.List("one"));
        f.Web.Answer(HouseAdFixture.Server + "/pictures/one.png", HouseAdFixture.Png);
        f.Open();

        f.Player.Tap("HouseAdPicture");

        // A failed opening leaves the panel up, so the player can still read the address in the
        // notice and has to close it by hand.
        Assert.True(f.PanelShown);
        var notice = f.Runtime.Find("HouseAdNotice");
        Assert.NotNull(notice);
        Assert.Equal(Henji.Game.Shell.MainMenu.NoBrowser + "\nhttps://store.example.invalid/one", notice.Find("Text")!.Require<Henji.Engine.UI.Label>().Text);
        Assert.True(f.Logged("was not opened"));

        f.Player.Tap("HouseAdClose");
        Assert.False(f.PanelShown);
    }

    [Fact]
    public void The_close_button_hides_the_panel_without_opening_anything()
    {
        using var f = new HouseAdFixture();
        f.Web.Answer(HouseAdFixture.ListAddress, HouseAdFixture.List("one"));
        f.Web.Answer(HouseAdFixture.Server + "/pictures/one.png", HouseAdFixture.Png);
        f.Open();

        f.Player.Tap("HouseAdClose");

        Assert.False(f.PanelShown);
        Assert.Empty(f.Opener.Opened);
    }

    [Fact]
    public void A_link_the_browser_refuses_is_logged_with_its_reason_and_told_on_the_panel()
    {
        // Which addresses are refused is the opener's rule (tested with it); the panel reports whatever it says.
        using var f = new HouseAdFixture();
        f.Opener.Refusal = "the browser said no";
        f.Web.Answer(HouseAdFixture.ListAddress, HouseAdFixture.List("one"));
        f.Web.Answer(HouseAdFixture.Server + "/pictures/one.png", HouseAdFixture.Png);
        f.Open();

        f.Player.Tap("HouseAdPicture");

        // Asked records the attempt even though it was refused, which shows that the tap did reach
        // the opener.
        Assert.Equal(["https://store.example.invalid/one"], f.Opener.Asked);
        Assert.True(f.Logged("was not opened: the browser said no"));
        Assert.True(f.PanelShown);
        Assert.StartsWith(Henji.Game.Shell.MainMenu.NoBrowser, f.Runtime.Find("HouseAdNotice")!.Find("Text")!.Require<Henji.Engine.UI.Label>().Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_installed_app_shows_nothing_and_downloads_only_the_list()
    {
        using var f = new HouseAdFixture();
        f.Web.Answer(HouseAdFixture.ListAddress, HouseAdFixture.List("one", "two"));
        f.Apps.Ids.AddRange(["one", "two"]);
        f.Open();

        // The one request is the list; with no app to offer, no picture is fetched.
        Assert.Single(f.Web.Requests);
        Assert.False(f.PanelShown);
    }

    /// <summary>
    /// Each body breaks at a different point: no JSON, a missing count, a missing list, a count
    /// given as text, a count of 2 over one entry, an entry that is not an object, an id that is a
    /// number, and an array as the root.
    /// </summary>
    public static TheoryData<string> BadLists => new()
    {
        "not json at all",
        """{"quorbleList":[]}""",
        """{"listNum":1}""",
        """{"listNum":"1","quorbleList":[{}]}""",
        """{"listNum":2,"quorbleList":[{"bundleId":"a"}]}""",
        """{"listNum":1,"quorbleList":["a"]}""",
        """{"listNum":1,"quorbleList":[{"bundleId":7}]}""",
        """[1,2,3]""",
    };

    [Theory]
    [MemberData(nameof(BadLists))]
    public void A_broken_list_ends_the_check_without_a_panel(string body)
    {
        using var f = new HouseAdFixture();
        f.Web.Answer(HouseAdFixture.ListAddress, body);
        f.Open();

        Assert.Single(f.Web.Requests);
        Assert.False(f.PanelShown);
        // Apps stays empty even when the count is 2 and the first entry reads well, so a broken
        // list leaves no partial result.
        Assert.Empty(f.Checker!.Apps);
    }

    [Fact]
    public void A_list_of_none_reads_nothing_and_an_entry_without_id_counts_as_not_installed()
    {
        using (var none = new HouseAdFixture())
        {
            // listNum decides how many entries are read: 0 ignores the one entry present.
            none.Web.Answer(HouseAdFixture.ListAddress, """{"listNum":0,"quorbleList":[{"bundleId":"a"}]}""");
            none.Open();
            Assert.Empty(none.Checker!.Apps);
            Assert.True(none.Logged("listNum:0"));
        }

        using var f = new HouseAdFixture();
        // Without a bundleId there is nothing to match against the installed apps, so the entry is
        // offered and its picture loaded.
        f.Web.Answer(HouseAdFixture.ListAddress, """{"listNum":1,"quorbleList":[{"imgUrl":"http://127.0.0.1:9/p.png"}]}""");
        f.Web.Answer("http://127.0.0.1:9/p.png", HouseAdFixture.Png);
        f.Open();
        Assert.True(f.PanelShown);
    }

    [Fact]
    public void A_network_error_is_logged_and_a_broken_picture_shows_nothing()
    {
        using (var down = new HouseAdFixture())
        {
            down.Web.Fail(HouseAdFixture.ListAddress, "connection refused");
            down.Open();
            Assert.True(down.Logged("www error : connection refused"));
        }

        using var f = new HouseAdFixture();
        f.Web.Answer(HouseAdFixture.ListAddress, HouseAdFixture.List("one"));
        // The download itself succeeds here; it is the decoding of the body that fails.
        f.Web.Answer(HouseAdFixture.Server + "/pictures/one.png", "<html>gone</html>");
        f.Open();
        Assert.False(f.PanelShown);
        // An index of 0 does not mean that a panel is up; the two have to be checked separately.
        Assert.Equal(0, f.Checker!.CurrentAppIndex);
    }

    [Fact]
    public void Reduced_ads_mode_switching_on_while_the_picture_downloads_keeps_the_panel_hidden()
    {
        using var f = new HouseAdFixture();
        // A bare AdManager without a boot is enough, as only its IsRSMode matters here. It must be
        // put in the static Instance by hand.
        var facade = f.Runtime.CreateObject("AdManager").AddComponent<AdManager>();
        AdManager.Instance = facade;
        f.Web.Answer(HouseAdFixture.ListAddress, HouseAdFixture.List("one"));
        // Hold keeps the download pending, so Open returns with the check waiting for the picture.
        var picture = f.Web.Hold(HouseAdFixture.Server + "/pictures/one.png");
        f.Open();

        // The mode changes after the download began and before it ends. A checker that looked at
        // the mode only at its start would still show the panel.
        facade.IsRSMode = true;
        picture.SetResult(new WebReply(HouseAdFixture.Png, ""));
        f.Settle();

        Assert.False(f.PanelShown);
        // Instance is static and would otherwise carry this manager into later tests.
        AdManager.Instance = null;
    }

    [Fact]
    public void No_server_address_turns_the_check_off()
    {
        using var f = new HouseAdFixture(server: "");
        f.Open();

        Assert.Empty(f.Web.Requests);
        Assert.True(f.Logged("the check is off"));
    }

    [Fact]
    public void The_local_house_ad_server_shows_the_first_sample_app_end_to_end()
    {
        var sample = Path.Combine(AppContext.BaseDirectory, "content", "promo");
        // The last delegate supplies the picture bytes, so the sample folder needs no real image.
        // The address is read only after Start.
        using var server = new HouseAdServer(sample, 0, _ => { }, _ => HouseAdFixture.Png);
        server.Start();
        using var web = new WebClient(TimeSpan.FromSeconds(5));
        using var f = new HouseAdFixture(web: web, server: server.Address);
        f.Open();
        // Real requests take real time. Up to 100 rounds of 50 one-millisecond sleeps allow at
        // least about 5 s, and the loop stops as soon as the panel shows.
        for (var i = 0; i < 100 && !f.PanelShown; i++)
        {
            f.Settle();
        }

        Assert.True(f.PanelShown);
        Assert.Equal("jp.henji.Kotoba", f.Checker!.Apps[f.Checker.CurrentAppIndex].BundleId);
        f.Player.Tap("HouseAdPicture");
        // The store link starts with the local server's own address, so the whole path stays on
        // this machine.
        Assert.Equal([$"{server.Address}/store/apps/details?id=jp.henji.Kotoba"], f.Opener.Opened);
    }
}
