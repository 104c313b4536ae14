using Henji.Engine.Core;
using Henji.Engine.UI;

namespace Henji.Game.Ads;

/// <summary>
/// The modal notice that the network cannot be reached. It sits on the facade's persistent object,
/// so it can come up over any screen; OK closes it only once the network is back, and then starts
/// the ad SDK if that never happened.
/// </summary>
public sealed class NoInternetPanel : Component
{
    public const string AskText = "通信環境をご確認のうえ、\nOK を押してください。";
    public const string CheckingText = "接続を確認しています…";
    public const string StillDownText = "まだ接続できません。\n通信環境をご確認ください。";
    public const string OkCaption = "OK";
    public const string CheckingCaption = "確認中…";

    /// <summary>How long the panel says it is checking before it reports that the network is still down.</summary>
    public const float CheckingSeconds = 0.6f;

    public Button? OkButton;
    public Label? BodyText;
    public Label? OkLabel;

    private bool checking;

    public bool IsChecking => checking;

    protected override void Awake() => OkButton?.AddListener(OnOk);

    public void ShowPanel()
    {
        if (!GameObject.ActiveSelf)
        {
            Say(AskText, OkCaption);
        }

        GameObject.SetActive(true);
        AdManager.Instance?.HideRectangleBottom();
    }

    public void HidePanel() => GameObject.SetActive(false);

    /// <summary>
    /// OK checks again at once: with the network back the player is let in; otherwise the panel
    /// says it is checking, looks once more a moment later, and then says the network is still down.
    /// </summary>
    private void OnOk()
    {
        if (TryLetIn() || checking)
        {
            return;
        }

        checking = true;
        Say(CheckingText, CheckingCaption);
        Invoke(FinishCheck, CheckingSeconds);
    }

    private void FinishCheck()
    {
        checking = false;
        if (!GameObject.ActiveSelf || TryLetIn())
        {
            return;
        }

        Say(StillDownText, OkCaption, Henji.Game.Ui.Palette.Danger);
    }

    private bool TryLetIn()
    {
        if (!AdManager.CheckInternet())
        {
            return false;
        }

        HidePanel();
        if (AdManager.Instance is { LoadIsDone: false } ads)
        {
            ads.LoadAd();
        }

        return true;
    }

    private void Say(string body, string caption, Rgba? color = null)
    {
        if (BodyText != null)
        {
            BodyText.Text = body;
            BodyText.Color = color ?? Henji.Game.Ui.Palette.Muted;
        }

        if (OkLabel != null)
        {
            OkLabel.Text = caption;
        }
    }
}
