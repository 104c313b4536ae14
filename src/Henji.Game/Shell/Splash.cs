using System.Collections;
using Henji.Engine.Core;
using Henji.Engine.UI;

namespace Henji.Game.Shell;

/// <summary>
/// The loading screen: on the very first launch it writes the default settings, then it fills
/// its progress image while "Menu" gets ready and opens it once the progress reaches 0.9.
/// </summary>
public sealed class Splash : Component
{
    public const string MenuScreen = "Menu";

    /// <summary>
    /// A screen is built at once on the desktop; the bar still takes this long to fill, so that
    /// the title is seen rather than flashed.
    /// </summary>
    public const float FillSeconds = 0.8f;

    public Image? LoadingImage;

    protected override void Awake() => WriteFirstLaunchDefaults(Runtime);

    public static void WriteFirstLaunchDefaults(Runtime rt)
    {
        var settings = rt.Settings;
        if (settings.GetInt("FirstTime") <= 0)
        {
            settings.SetInt("FirstTime", 1);
            settings.SetInt("Sound", 1);
            settings.SetInt("Vibration", 1);
        }
    }

    protected override void Start() => StartCoroutine(Load());

    private IEnumerator Load()
    {
        var started = Runtime.Clock.Time;
        var activated = false;
        while (!activated)
        {
            var progress = (float)Math.Clamp((Runtime.Clock.Time - started) / FillSeconds, 0, 1);
            if (LoadingImage != null)
            {
                LoadingImage.FillAmount = progress;
            }

            if (progress >= 0.9f)
            {
                activated = true;
                Runtime.LoadScreen(MenuScreen);
            }

            yield return null;
        }
    }
}
