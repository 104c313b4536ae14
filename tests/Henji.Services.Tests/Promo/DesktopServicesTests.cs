using Henji.Engine.Pictures;
using Henji.Services.Apps;
using Henji.Services.Device;
using Henji.Services.Links;
using Henji.Services.Pictures;
using Henji.Services.Web;

namespace Henji.Services.Tests.Promo;

public sealed class DesktopServicesTests
{
    [Fact]
    public void Installed_apps_are_the_desktop_entries_of_every_data_folder_and_their_flatpak_ids()
    {
        using var a = new TempFolder();
        using var b = new TempFolder();
        Directory.CreateDirectory(Path.Combine(a.Path, "applications", "kde"));
        File.WriteAllText(Path.Combine(a.Path, "applications", "org.gnome.Maps.desktop"), "[Desktop Entry]\nName=Maps\n");
        File.WriteAllText(Path.Combine(a.Path, "applications", "kde", "kate.desktop"), "[Desktop Entry]\n");
        Directory.CreateDirectory(Path.Combine(b.Path, "applications"));
        File.WriteAllText(Path.Combine(b.Path, "applications", "meiro.desktop"), "[Desktop Entry]\nX-Flatpak=jp.henji.Meiro\n");
        File.WriteAllText(Path.Combine(b.Path, "applications", "notes.txt"), "not an entry");
        var failures = new List<string>();

        var ids = new DesktopInstalledApps([a.Path, b.Path, Path.Combine(b.Path, "missing")], flatpak: null).GetAll(failures.Add);

        Assert.Equal(["org.gnome.Maps", "kde-kate", "meiro", "jp.henji.Meiro"], ids.OrderBy(i => i.StartsWith("kde", StringComparison.Ordinal) ? 1 : i.StartsWith("org", StringComparison.Ordinal) ? 0 : 2).ToList());
        Assert.Empty(failures);
    }

    [Fact]
    public void A_missing_flatpak_program_is_no_failure()
    {
        var failures = new List<string>();

        var ids = new DesktopInstalledApps([], flatpak: "/nonexistent/flatpak").GetAll(failures.Add);

        Assert.Empty(ids);
        Assert.Empty(failures);
    }

    [Theory]
    [InlineData("ja_JP.UTF-8", null, null, "ja")]
    [InlineData("", "ja_JP.UTF-8", "en_US.UTF-8", "ja")]
    [InlineData(null, null, "fr_FR@euro", "fr")]
    [InlineData("C", null, "ja_JP.UTF-8", "en")]
    [InlineData(null, null, null, "en")]
    [InlineData("POSIX", null, null, "en")]
    public void The_language_follows_the_locale_in_posix_order(string? all, string? messages, string? lang, string expected)
    {
        var env = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };

        Assert.Equal(expected, SystemLocale.Language(n => env[n]));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("; rm -rf ~")]
    [InlineData("")]
    public void The_browser_is_never_handed_anything_but_http_or_https(string address)
    {
        var refused = new XdgUrlOpener(program: "/nonexistent/should-not-run").Open(address);

        Assert.StartsWith("only http and https", refused, StringComparison.Ordinal);
    }

    [Fact]
    public void A_machine_without_xdg_open_says_so()
    {
        Assert.Contains("no browser", new XdgUrlOpener(program: "/nonexistent/xdg-open").Open("https://example.invalid/"), StringComparison.Ordinal);
    }

    [Fact]
    public void Pictures_round_trip_through_png_and_garbage_is_refused()
    {
        var rgba = new byte[3 * 2 * 4];
        rgba[0] = 255;
        rgba[3] = 255;
        rgba[^1] = 128;
        var png = PngWriter.Encode(new LoadedPicture(3, 2, rgba));

        Assert.True(PictureDecoder.TryDecode(png, out var picture, out var error), error);
        Assert.Equal((3, 2), (picture.Width, picture.Height));
        Assert.Equal(rgba, picture.Rgba);

        Assert.False(PictureDecoder.TryDecode("<html>not found</html>"u8.ToArray(), out _, out error));
        Assert.Contains("neither PNG nor JPEG", error, StringComparison.Ordinal);
        Assert.False(PictureDecoder.TryDecode(png[..20], out _, out error));
    }

    [Theory]
    [InlineData("https://user:secret@example.invalid:8443/x?key=abc", "https://example.invalid:8443/x")]
    [InlineData("not an address", "(not an address)")]
    public void Addresses_are_logged_without_credentials_or_query(string address, string logged)
    {
        Assert.Equal(logged, WebAddress.ForLog(address));
    }
}
