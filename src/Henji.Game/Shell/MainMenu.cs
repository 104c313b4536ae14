/*
 * Runs the menu screen: it answers the button presses and keeps labels, switches and the consent
 * panel in step with the saved settings. Enabling the component loads the settings into the
 * widgets; after that each switch handler writes its own setting and label. Play, settings, home
 * and rate punch their button, then act from a short delay coroutine, and both page changes end in
 * one shared slide that moves the two pages together. Links go through an opener service, and a
 * failure puts the address on screen for five seconds.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Henji.Engine.Anim;
using Henji.Engine.Core;
using Henji.Engine.Time;
using Henji.Engine.UI;
using Henji.Game.Minigames.CubeBoard;
using Henji.Services.Config;
using Henji.Services;
using Henji.Services.Links;

namespace Henji.Game.Shell;

/// <summary>
/// The menu: the cube board counter, play, the settings page that slides in from the side with
/// the sound and vibration switches and the privacy policy, the rate button, and the consent
/// panel until it is accepted.
/// </summary>
public sealed class MainMenu : Component
{
    public const string GameScreen = "Game";
    /// <summary>
    /// How far apart the pages sit: the builder parks the settings page at this X and the slides
    /// use it as their target, so both must share it.
    /// </summary>
    public const float PageWidth = 720;
    public const float SlideSeconds = 1;
    public const string NoBrowser = "ブラウザが見つかりませんでした。次のアドレスを開いてください:";

    public GameObject? MenuUi;
    public Label? LevelNumber;
    public Label? Title;
    public GameObject? SettingUi;
    public GameObject? Gdpr;
    public GameObject? PlayButtonObject;
    public GameObject? ShareButton;
    public GameObject? RateButton;
    public GameObject? SettingButton;
    public GameObject? HomeButton;
    public Toggle? SoundToggle;
    public Label? SoundText;
    public Toggle? VibrationButton;
    public Label? VibrationText;

    /// <summary>Where the menu tells the player that a page could not be opened.</summary>
    public Label? Notice;

    /// <summary>
    /// The latest slide, kept so a new one can stop it; a slide that runs to its end sets this back
    /// to null.
    /// </summary>
    private Routine? slide;

    protected override void OnEnable() => Refresh();

    protected override void Start()
    {
        if (LevelNumber != null)
        {
            // The stored level counts from zero, so a stored 0 is shown as 1.
            LevelNumber.Text = (Runtime.Settings.GetInt(CubeBoardManager.LevelKey) + 1).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// The switches are inverted: IsOn means the feature is off, which is a stored value of 0 or
    /// less. The consent panel stays up until "ConcentSet" is above 0.
    /// </summary>
    public void Refresh()
    {
        var settings = Runtime.Settings;
        var vibrationOff = settings.GetInt("Vibration") <= 0;
        Show(VibrationText, vibrationOff ? "Vibration Off" : "Vibration On");
        if (VibrationButton != null)
        {
            VibrationButton.IsOn = vibrationOff;
        }

        var soundOff = settings.GetInt("Sound") <= 0;
        if (SoundToggle != null)
        {
            SoundToggle.IsOn = soundOff;
        }

        Show(SoundText, soundOff ? "Sound Off" : "Sound On");
        Gdpr?.SetActive(settings.GetInt("ConcentSet") <= 0);
    }

    public void PlayButton()
    {
        Press(PlayButtonObject);
        // The wait equals the 0.3 given to the punch, leaving the animation time to play before
        // the screen changes.
        StartCoroutine(WaitAndCall(0.3f, () => Runtime.LoadScreen(GameScreen)));
    }

    public void OpenSetting()
    {
        Press(SettingButton);
        StartCoroutine(WaitAndCall(0.3f, () => Slide(-PageWidth, 0)));
    }

    public void OpenMenu()
    {
        Press(HomeButton);
        StartCoroutine(WaitAndCall(0.3f, () => Slide(0, PageWidth)));
    }

    public void PressRate()
    {
        Press(RateButton);
        StartCoroutine(WaitAndCall(0.1f, () => Open(ShellLinks.StorePage(Config()))));
    }

    public void Policy() => Open(ShellLinks.PrivacyPolicy(Config()));

    /// <summary>
    /// Goes by the switch, not the stored value: IsOn stores 0 and mutes, otherwise 1 is stored and
    /// the volume restored.
    /// </summary>
    public void SoundButton()
    {
        if (SoundToggle is { IsOn: true })
        {
            Runtime.Settings.SetInt("Sound", 0);
            SoundController.SetMasterVolume(Runtime, 0);
            Show(SoundText, "Sound Off");
        }
        else
        {
            Runtime.Settings.SetInt("Sound", 1);
            SoundController.SetMasterVolume(Runtime, 1);
            Show(SoundText, "Sound On");
            // Played only after the volume is back up, so the player hears that sound is on.
            GameEvents.Sound(GameSounds.Tap);
        }
    }

    public void Vibration()
    {
        if (VibrationButton is { IsOn: true })
        {
            Runtime.Settings.SetInt("Vibration", 0);
            Show(VibrationText, "Vibration Off");
        }
        else
        {
            Runtime.Settings.SetInt("Vibration", 1);
            Show(VibrationText, "Vibration On");
        }
    }

    public void AcceptButton()
    {
        Gdpr?.SetActive(false);
        // Refresh reads this value, so it is what keeps the panel hidden the next time the menu is
        // enabled.
        Runtime.Settings.SetInt("ConcentSet", 1);
        Runtime.Settings.SetString("Concent", "True");
    }

    public IEnumerator WaitAndCall(float time, Action action)
    {
        yield return Wait.For(time);
        action();
    }

    private void Open(string url)
    {
        // A directly registered opener wins, then the one in the service set, then a new xdg one.
        // Open returns an empty string on success and the reason otherwise.
        var opener = Runtime.Services.Get<IUrlOpener>() ?? Runtime.Services.Get<ServiceSet>()?.UrlOpener ?? new XdgUrlOpener();
        var why = opener.Open(url);
        if (why.Length == 0)
        {
            Log.Info($"menu: opened {url}");
            return;
        }

        Log.Warn($"menu: {url} could not be opened ({why})");
        Tell(NoBrowser + "\n" + url);
    }

    private void Tell(string text)
    {
        if (Notice == null)
        {
            return;
        }

        Notice.Text = text;
        var box = Notice.GameObject.Parent ?? Notice.GameObject;
        box.SetActive(true);
        // Drops the timer of an earlier message. Without this, a second message shown 3 seconds
        // after the first would vanish after 2 seconds instead of 5.
        CancelInvoke();
        Invoke(() => box.SetActive(false), 5f);
    }

    private ServicesConfig Config() => Runtime.Services.Get<ServicesConfig>() ?? new ServicesConfig();

    private static void Press(GameObject? button)
    {
        if (button != null)
        {
            (button.GetComponent<Punch>() ?? button.AddComponent<Punch>()).Play(new Vector2(0.9f, 0.9f), 0.3f);
        }
    }

    private static void Show(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }

    /// <summary>Both pages move at once, 720 apart, easing out exponentially over a second.</summary>
    private void Slide(float menuX, float settingsX)
    {
        if (slide != null)
        {
            // Two slides at once would both write the pages' positions each frame and pull them
            // apart.
            StopCoroutine(slide);
        }

        slide = StartCoroutine(SlidePages(menuX, settingsX));
    }

    private IEnumerator SlidePages(float menuX, float settingsX)
    {
        if (MenuUi == null || SettingUi == null)
        {
            yield break;
        }

        // Starting from wherever the pages are now lets a slide interrupted halfway turn back
        // without a jump.
        var menuFrom = MenuUi.Rect.AnchoredPosition;
        var settingsFrom = SettingUi.Rect.AnchoredPosition;
        var started = Runtime.Clock.Time;
        while (true)
        {
            var t = (float)Math.Clamp((Runtime.Clock.Time - started) / SlideSeconds, 0, 1);
            // Half-way in time gives 1 - 2^-5, about 0.97, so a page going from 0 to -720 is
            // already near -697. The curve itself ends just short of 1, hence the exact 1 at the
            // end.
            var e = t >= 1 ? 1 : 1 - MathF.Pow(2, -10 * t);
            MenuUi.Rect.AnchoredPosition = menuFrom with { X = menuFrom.X + ((menuX - menuFrom.X) * e) };
            SettingUi.Rect.AnchoredPosition = settingsFrom with { X = settingsFrom.X + ((settingsX - settingsFrom.X) * e) };
            if (t >= 1)
            {
                break;
            }

            yield return null;
        }

        slide = null;
    }
}
