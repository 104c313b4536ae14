using System.Collections;
using System.Globalization;
using System.Numerics;
using Henji.Engine.Anim;
using Henji.Engine.Core;
using Henji.Engine.Time;
using Henji.Engine.UI;
using Henji.Game.CubeBoard;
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
    public const float PageWidth = 720;
    public const float SlideSeconds = 1;
    public const string NoBrowser = "ブラウザが見つかりませんでした。次のアドレスを開いてください：";

    public GameObject? m_MenuUI;
    public Label? m_LevelNumber;
    public Label? m_Title;
    public GameObject? m_SettinUi;
    public GameObject? m_GDPR;
    public GameObject? m_PlayButton;
    public GameObject? m_ShareButton;
    public GameObject? m_RateButton;
    public GameObject? m_SettingButton;
    public GameObject? m_HomeButton;
    public Toggle? m_Soundbutton;
    public Label? m_SoundText;
    public Toggle? m_Vibrationbutton;
    public Label? m_VibrationText;

    /// <summary>Where the menu tells the player that a page could not be opened.</summary>
    public Label? m_Notice;

    private Routine? slide;

    protected override void OnEnable() => Refresh();

    protected override void Start()
    {
        if (m_LevelNumber != null)
        {
            m_LevelNumber.Text = (Runtime.Settings.GetInt(dotGameManager.LevelKey) + 1).ToString(CultureInfo.InvariantCulture);
        }
    }

    public void Refresh()
    {
        var settings = Runtime.Settings;
        var vibrationOff = settings.GetInt("Vibration") <= 0;
        Show(m_VibrationText, vibrationOff ? "Vibration Off" : "Vibration On");
        if (m_Vibrationbutton != null)
        {
            m_Vibrationbutton.IsOn = vibrationOff;
        }

        var soundOff = settings.GetInt("Sound") <= 0;
        if (m_Soundbutton != null)
        {
            m_Soundbutton.IsOn = soundOff;
        }

        Show(m_SoundText, soundOff ? "Sound Off" : "Sound On");
        m_GDPR?.SetActive(settings.GetInt("ConcentSet") <= 0);
    }

    public void PlayButton()
    {
        Press(m_PlayButton);
        StartCoroutine(WaitAndCall(0.3f, () => Runtime.LoadScreen(GameScreen)));
    }

    public void OpenSetting()
    {
        Press(m_SettingButton);
        StartCoroutine(WaitAndCall(0.3f, () => Slide(-PageWidth, 0)));
    }

    public void OpenMenu()
    {
        Press(m_HomeButton);
        StartCoroutine(WaitAndCall(0.3f, () => Slide(0, PageWidth)));
    }

    public void Button_Rate()
    {
        Press(m_RateButton);
        StartCoroutine(WaitAndCall(0.1f, () => Open(ShellLinks.StorePage(Config()))));
    }

    public void Policy() => Open(ShellLinks.PrivacyPolicy(Config()));

    public void SoundButton()
    {
        if (m_Soundbutton is { IsOn: true })
        {
            Runtime.Settings.SetInt("Sound", 0);
            SoundController.SetMasterVolume(Runtime, 0);
            Show(m_SoundText, "Sound Off");
        }
        else
        {
            Runtime.Settings.SetInt("Sound", 1);
            SoundController.SetMasterVolume(Runtime, 1);
            Show(m_SoundText, "Sound On");
            GameEvents.Sound(GameSounds.Tap);
        }
    }

    public void Vibration()
    {
        if (m_Vibrationbutton is { IsOn: true })
        {
            Runtime.Settings.SetInt("Vibration", 0);
            Show(m_VibrationText, "Vibration Off");
        }
        else
        {
            Runtime.Settings.SetInt("Vibration", 1);
            Show(m_VibrationText, "Vibration On");
        }
    }

    public void AcceptButton()
    {
        m_GDPR?.SetActive(false);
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
        if (m_Notice == null)
        {
            return;
        }

        m_Notice.Text = text;
        var box = m_Notice.GameObject.Parent ?? m_Notice.GameObject;
        box.SetActive(true);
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
            StopCoroutine(slide);
        }

        slide = StartCoroutine(SlidePages(menuX, settingsX));
    }

    private IEnumerator SlidePages(float menuX, float settingsX)
    {
        if (m_MenuUI == null || m_SettinUi == null)
        {
            yield break;
        }

        var menuFrom = m_MenuUI.Rect.AnchoredPosition;
        var settingsFrom = m_SettinUi.Rect.AnchoredPosition;
        var started = Runtime.Clock.Time;
        while (true)
        {
            var t = (float)Math.Clamp((Runtime.Clock.Time - started) / SlideSeconds, 0, 1);
            var e = t >= 1 ? 1 : 1 - MathF.Pow(2, -10 * t);
            m_MenuUI.Rect.AnchoredPosition = menuFrom with { X = menuFrom.X + ((menuX - menuFrom.X) * e) };
            m_SettinUi.Rect.AnchoredPosition = settingsFrom with { X = settingsFrom.X + ((settingsX - settingsFrom.X) * e) };
            if (t >= 1)
            {
                break;
            }

            yield return null;
        }

        slide = null;
    }
}
