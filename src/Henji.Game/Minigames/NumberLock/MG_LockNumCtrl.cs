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
public sealed class MG_LockNumCtrl : Component
{
    public static readonly Rgba StrongHintColor = Rgba.FromFloats(0, 0, 1, 1);

    public int[] correctNum = new int[4];
    public string[] hintStr = ["", ""];
    public Label? hintTxt;
    public int failedNum;
    public GameObject[] tapLight = [];
    public int tapNum;
    public int[] tappedKey = new int[4];
    public Animator? phoneAnm;
    public GameObject? clearPhoneBG;
    public GameObject? clearParticle;
    public GameObject? winPanel;

    /// <summary>The keypad's buttons by digit, for the keyboard's number keys.</summary>
    public Button?[] keyButtons = [];

    /// <summary>True from the start of the clear sequence on.</summary>
    public bool IsClearing { get; private set; }

    protected override void Start()
    {
        if (hintTxt != null && hintStr.Length > 0)
        {
            hintTxt.Text = hintStr[0];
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
                if (digit < keyButtons.Length && keyButtons[digit] != null)
                {
                    KeyShortcut.Press(Runtime, keyButtons[digit]);
                }
                else
                {
                    tapBtn(digit);
                }
            }
        }
    }

    public void tapBtn(int key)
    {
        if (tapNum == tapLight.Length)
        {
            return;
        }

        CubeBoard.GameEvents.Sound(Shell.GameSounds.Tap);

        tappedKey[tapNum] = key;
        tapLight[tapNum].SetActive(true);
        tapNum++;
        if (tapNum != tapLight.Length)
        {
            return;
        }

        var right = true;
        for (var i = 0; i < tapLight.Length; i++)
        {
            if (i >= correctNum.Length || tappedKey[i] != correctNum[i])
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
        phoneAnm?.SetTrigger("failed");
        foreach (var light in tapLight)
        {
            light.SetActive(false);
        }

        Array.Clear(tappedKey);
        tapNum = 0;
        failedNum++;
        if (failedNum == 3 && hintTxt != null && hintStr.Length > 1)
        {
            hintTxt.Text = hintStr[1];
            hintTxt.Color = StrongHintColor;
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
        tapNum = tapLight.Length;
        yield return Wait.For(0.5f);
        clearPhoneBG?.SetActive(true);
        clearParticle?.SetActive(true);
        yield return Wait.For(2f);
        MinigameManager.MarkDone(Runtime);
        winPanel?.SetActive(true);
        MinigameAds.Current?.AddInsteCount();
    }

    public void PushClearNextBtn() => MinigameManager.ReturnToChat(Runtime);

    public void PushSkipBtn()
    {
        if (IsClearing)
        {
            return;
        }

        MinigameAds.Current?.ShowRewardedAd(() => StartCoroutine(Clear()));
    }
}
