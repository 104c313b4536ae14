/*
 * Chains coroutines that fetch an app list, compare it with the installed packages and open a
 * modal with one picture. Start decides whether to run at all, OpenMyAppAdIfNotInstalled fills
 * Apps, CheckAppIsInstalled picks an index and ShowMyAppAd downloads and shows that entry.
 * CurrentAppIndex links this path to the tap handler, which opens the address of the chosen entry.
 * A failed reply, list or picture is logged and ends the run with the panel still hidden.
 */
using System.Collections;
using System.Text;
using Henji.Engine.Core;
using Henji.Engine.Pictures;
using Henji.Engine.Time;
using Henji.Engine.UI;
using Henji.Game.Ads;
using Henji.Services;
using Henji.Services.Pictures;
using Henji.Services.Web;

namespace Henji.Game.CrossPromotion;

/// <summary>
/// The house ad for the maker's other apps: once a run, on a Japanese system and never on the first
/// launch, it asks the house-ad server for its list, finds the first app this machine lacks, and
/// shows that app's picture in a modal panel. A tap opens the app's page; the close button hides it.
/// </summary>
public sealed class InstalledAppChecker : Component
{
    public const string Path = "/myAppAd/installedAppCheckerAd";
    public const string FirstLaunchKey = "IAC_INIT_APP_OPEN";
    public const int MaxListBytes = 1024 * 1024;
    public const int MaxPictureBytes = 4 * 1024 * 1024;

    /// <summary>Set the first time the gate gets past the language test in this process.</summary>
    public static bool ShowedIAC;

    public GameObject? ModalPanel;
    public Image? RawImage;
    public List<AppInfo> Apps = [];
    /// <summary>
    /// Index into Apps, or -1 until ShowMyAppAd has chosen an entry.
    /// </summary>
    public int CurrentAppIndex = -1;

    private ServiceSet? services;

    protected override void Start()
    {
        services = Runtime.Services.Get<ServiceSet>();
        var device = services?.Device;
        // The comparison is exact: "ja" passes, "ja-JP" does not. A missing device also stops
        // here, before the flag or the setting is touched.
        if (device == null || !string.Equals(device.SystemLanguage, "ja", StringComparison.Ordinal))
        {
            return;
        }

        if (ShowedIAC)
        {
            return;
        }

        // Set before the first-launch test, so a first launch uses up this process's only try and
        // the ad can come no sooner than the next process.
        ShowedIAC = true;
        if (Runtime.Settings.GetInt(FirstLaunchKey, 0) == 0)
        {
            Runtime.Settings.SetInt(FirstLaunchKey, 1);
            return;
        }

        Runtime.Log.Debug("InstalledAppChecker Start");
        StartCoroutine(OpenMyAppAdIfNotInstalled());
    }

    public void PushMyAppAd()
    {
        if (CurrentAppIndex != -1)
        {
            var address = Apps[CurrentAppIndex].AndroidUrl ?? "";
            // Open answers with the reason for a refusal; an empty string counts as opened.
            var refused = services?.UrlOpener?.Open(address) ?? "no browser is set up";
            if (refused.Length > 0)
            {
                Runtime.Log.Warn($"house ad: {WebAddress.ForLog(address)} was not opened: {refused}");
            }
        }

        // Runs whether or not the page opened, so a refused address still closes the panel.
        PushCloseButton();
    }

    public void PushCloseButton() => ModalPanel?.SetActive(false);

    private IEnumerator OpenMyAppAdIfNotInstalled()
    {
        Runtime.Log.Debug("OpenMyAppAdIfNotInstalled called.");
        var server = services?.Config.PromoServer ?? "";
        var web = services?.Web;
        if (server.Length == 0 || web == null)
        {
            Runtime.Log.Debug("house ad: no promo_server is set in services.conf, so the check is off");
            yield break;
        }

        // services cannot be null here, because web was read from it and passed the null test.
        var version = services!.Device.AppVersion;
        // The app's own package identifier with its version appended, as the server expects.
        var address = $"{server.TrimEnd('/')}{Path}?lang=ja&id={Uri.EscapeDataString(services.Config.AppId + version)}";
        var request = web.GetAsync(address, MaxListBytes);
        // Waiting for completion first means that reading Result below does not block the game
        // loop.
        yield return Wait.Until(() => request.IsCompleted);
        var reply = request.Result;
        Runtime.Log.Debug("Download JSON done.");
        if (!reply.Ok)
        {
            Runtime.Log.Error("www error : " + reply.Error);
            yield break;
        }

        var text = Encoding.UTF8.GetString(reply.Body);
        if (!HouseAdList.TryRead(text, () => Runtime.Log.Debug("JSON Parse done."), n => Runtime.Log.Debug("listNum:" + n), out var apps, out var problem))
        {
            Runtime.Log.Debug($"house ad: {problem}; nothing is shown");
            yield break;
        }

        // Keeps the server's order, which is the order in which CheckAppIsInstalled tries the
        // entries.
        Apps.AddRange(apps);
        var order = new StringBuilder("appInfos(order by priority)\n");
        foreach (var app in Apps)
        {
            order.Append(app.BundleId).Append('\n');
        }

        Runtime.Log.Debug(order.ToString());
        yield return CheckAppIsInstalled();
    }

    /// <summary>Starts the ad of the first listed app that is not installed; the query runs off the main thread.</summary>
    public IEnumerator CheckAppIsInstalled()
    {
        var query = Task.Run(GetAllPackageName);
        yield return Wait.Until(() => query.IsCompleted);
        var installed = new HashSet<string>(query.Result, StringComparer.Ordinal);
        for (var i = 0; i < Apps.Count; i++)
        {
            var id = Apps[i].BundleId;
            // An entry without a bundle id counts as not installed. With the ids a, b, c and only
            // a installed, the loop logs a, starts the ad for index 1 and never looks at c, even
            // if the picture of b then fails.
            if (id == null || !installed.Contains(id))
            {
                StartCoroutine(ShowMyAppAd(i));
                yield break;
            }

            Runtime.Log.Debug(id + " is installed!");
        }
    }

    private List<string> GetAllPackageName()
    {
        var failures = new List<string>();
        // With no InstalledApps service the list is empty, so the first entry of Apps is chosen.
        var names = services?.InstalledApps?.GetAll(failures.Add) ?? [];
        foreach (var f in failures)
        {
            Runtime.Log.Debug(f);
        }

        return names.ToList();
    }

    private IEnumerator ShowMyAppAd(int index)
    {
        CurrentAppIndex = index;
        var app = Apps[index];
        Runtime.Log.Debug(app.BundleId + " is not installed.");
        var download = services!.Web!.GetAsync(app.ImageUrl ?? "", MaxPictureBytes);
        yield return Wait.Until(() => download.IsCompleted);
        var reply = download.Result;
        LoadedPicture? picture = null;
        var error = reply.Error;
        // A failed download skips the decoder, so error keeps the reply's own reason; otherwise
        // the decoder supplies it.
        if (reply.Ok && !PictureDecoder.TryDecode(reply.Body, out picture, out error))
        {
            picture = null;
        }

        if (picture == null)
        {
            Runtime.Log.Debug($"house ad: the picture of {app.BundleId} could not be had ({error})");
            yield break;
        }

        // Tested after the download, so the mode at the moment of showing decides. With no
        // AdManager instance the pattern does not match and the ad goes on.
        if (AdManager.Instance is { IsRSMode: true })
        {
            yield break;
        }

        var store = Runtime.Services.Get<PictureStore>();
        if (store == null)
        {
            Runtime.Log.Debug("house ad: this run keeps no downloaded pictures");
            yield break;
        }

        // Opened only after the picture and the store are both in hand, so the earlier exits leave
        // no empty card on screen.
        ModalPanel?.SetActive(true);
        if (RawImage != null)
        {
            RawImage.Picture = store.Add("download/house-ad", picture);
        }
    }
}
