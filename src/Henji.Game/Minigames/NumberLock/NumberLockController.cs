using System.Collections;
using Henji.Engine.Anim;
using Henji.Engine.Core;
using Henji.Engine.Input;
using Henji.Engine.Time;
using Henji.Engine.UI;
using Henji.Game.Minigames.Frame;
using Henji.Game.Ui;

namespace Henji.Game.Minigames.NumberLock;

/// <summary>
/// The phone lock: four digits on a keypad, helped by a hint that grows stronger after the third
/// wrong code. It carries its own copy of the minigame frame: its clear sequence stores the done
/// flag and shows its own clear panel, and its next and skip buttons are its own.
/// </summary>
public sealed class NumberLockController : Component
{
    public static readonly Rgba StrongHintColor = Rgba.FromFloats(0, 0, 1, 1);

    public int[] CorrectCount = new int[4];
    public string[] HintTexts = ["", ""];
    public Label? HintText;
    public int FailedCount;
    public GameObject[] TapLight = [];
    public int TapCount;
    public int[] TappedKey = new int[4];
    public Animator? PhoneAnimation;
    public GameObject? ClearPhoneBackground;
    public GameObject? ClearParticle;
    public GameObject? WinPanel;

    /// <summary>The keypad's buttons by digit, for the keyboard's number keys.</summary>
    public Button?[] KeyButtons = [];

    /// <summary>True from the start of the clear sequence on.</summary>
    public bool IsClearing { get; private set; }

    protected override void Start()
    {
        if (HintText != null && HintTexts.Length > 0)
        {
            HintText.Text = HintTexts[0];
        }
    }

    protected override void Update()
    {
        // The number keys of a real keyboard type as the keypad does, where a tap could reach the keypad.
        foreach (var key in Runtime.Input.KeysPressed)
        {
            if (key is >= Key.Digit0 and <= Key.Digit9)
            {
                var digit = key - Key.Digit0;
                if (digit < KeyButtons.Length && KeyButtons[digit] != null)
                {
                    KeyShortcut.Press(Runtime, KeyButtons[digit]);
                }
                else
                {
                    TapButton(digit);
                }
            }
        }
    }

    public void TapButton(int key)
    {
        if (TapCount == TapLight.Length)
        {
            return;
        }

        CubeBoard.GameEvents.Sound(Shell.GameSounds.Tap);

        TappedKey[TapCount] = key;
        TapLight[TapCount].SetActive(true);
        TapCount++;
        if (TapCount != TapLight.Length)
        {
            return;
        }

        var right = true;
        for (var i = 0; i < TapLight.Length; i++)
        {
            if (i >= CorrectCount.Length || TappedKey[i] != CorrectCount[i])
            {
                right = false;
            }
        }

        if (right)
        {
            StartCoroutine(Clear());
        }
        else
        {
            Reset();
        }
    }

    public void Reset()
    {
        CubeBoard.GameEvents.Sound(Shell.GameSounds.Wrong);
        PhoneAnimation?.SetTrigger("failed");
        foreach (var light in TapLight)
        {
            light.SetActive(false);
        }

        Array.Clear(TappedKey);
        TapCount = 0;
        FailedCount++;
        if (FailedCount == 3 && HintText != null && HintTexts.Length > 1)
        {
            HintText.Text = HintTexts[1];
            HintText.Color = StrongHintColor;
        }
    }

    public IEnumerator Clear()
    {
        // The keypad is closed for the whole sequence, also when a skip started it; a second
        // start (a skip's reward landing during the sequence) plays nothing more.
        if (IsClearing)
        {
            yield break;
        }

        IsClearing = true;
        CubeBoard.GameEvents.Sound(Shell.GameSounds.Clear);
        TapCount = TapLight.Length;
        yield return Wait.For(0.5f);
        ClearPhoneBackground?.SetActive(true);
        ClearParticle?.SetActive(true);
        yield return Wait.For(2f);
        MinigameManager.MarkDone(Runtime);
        WinPanel?.SetActive(true);
        MinigameAds.Current?.AddInterstitialCount();
    }

    public void PushClearNextButton() => MinigameManager.ReturnToChat(Runtime);

    public void PushSkipButton()
    {
        if (IsClearing)
        {
            return;
        }

        MinigameAds.Current?.ShowRewardedAd(() => StartCoroutine(Clear()));
    }
}
