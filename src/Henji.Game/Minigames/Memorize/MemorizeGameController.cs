using System.Collections;
using System.Globalization;
using Henji.Engine.Anim;
using Henji.Engine.Core;
using Henji.Engine.Time;
using Henji.Engine.UI;

namespace Henji.Game.Minigames.Memorize;

/// <summary>
/// Three icons to remember: a countdown, the move that takes them to the tray, then the player
/// drags each back to the place it stood on. All three on their own places clears; all three
/// placed wrongly shows the retry control, and the player may also rearrange them.
/// </summary>
public sealed class MemorizeGameController : Component
{
    public const string PlaceTitle = "元の場所に置こう";

    public static MemorizeGameController? Instance;

    public int MoveNumber;
    public Label? CountText;
    public Label? TitleText;
    public IconMoveAnimation? Icons;
    public int CountFrom = 3;
    public GameObject? RetryButton;
    public List<GameObject> IconObjects = [];
    public List<GameObject> IconBottomDotPositions = [];
    public List<GameObject> IconDotPositions = [];
    public int MoveIconNum = -1;
    public int ColIconDotNum = -1;
    public bool[] IconDroppedDot = new bool[3];
    public int[] IconDroppedDotNum = [-1, -1, -1];
    public bool IsGameStop = true;
    public GameObject? Arrows;
    public GameObject? ParentSurface;

    private string Switch => MoveNumber.ToString(CultureInfo.InvariantCulture);

    protected override void Awake() => Singleton.Claim(ref Instance, this);

    protected override void Start() => StartCoroutine(StartCount());

    public IEnumerator StartCount()
    {
        SetCount(CountFrom + 1);
        yield return Wait.For(0.2f);
        for (var i = 0; CountFrom - i > 0; i++)
        {
            SetCount(CountFrom - i);
            yield return Wait.For(1f);
        }

        SetCount(0);
        if (Icons != null)
        {
            Icons.Enabled = true;
            Icons.SetBool(Switch, true);
        }
    }

    /// <summary>The move has ended: the icons are the code's to move, and the player places them.</summary>
    public void EndIconMove()
    {
        if (Icons != null)
        {
            Icons.SetBool(Switch, false);
            Icons.Enabled = false;
        }

        if (TitleText != null)
        {
            TitleText.Text = PlaceTitle;
        }

        if (CountText != null)
        {
            CountText.Text = "";

            // The badge behind the number goes with it.
            CountText.GameObject.Parent?.SetActive(false);
        }

        IsGameStop = false;
        Arrows?.SetActive(true);
    }

    public void PointerDownIcon(int key)
    {
        if (IsGameStop)
        {
            return;
        }

        MoveIconNum = key;
        var place = IconDroppedDotNum[key];
        if (place != -1)
        {
            IconDroppedDot[place] = false;
            IconDroppedDotNum[key] = -1;
        }
    }

    /// <summary>Drops the icon being dragged (not necessarily <paramref name="key"/>) on the last place it entered, or sends it to the tray.</summary>
    public void PointerUpIcon(int key)
    {
        if (IsGameStop || MoveIconNum == -1)
        {
            return;
        }

        var icon = IconObjects[MoveIconNum];
        if (ColIconDotNum == -1 || IconDroppedDot[ColIconDotNum])
        {
            PutOn(icon, IconBottomDotPositions[MoveIconNum]);
        }
        else
        {
            PutOn(icon, IconDotPositions[ColIconDotNum]);
            IconDroppedDot[ColIconDotNum] = true;
            IconDroppedDotNum[MoveIconNum] = ColIconDotNum;
        }

        MoveIconNum = -1;
        ColIconDotNum = -1;
        if (IconDroppedDotNum.Any(p => p == -1))
        {
            return;
        }

        if (IconDroppedDotNum.SequenceEqual([0, 1, 2]))
        {
            Arrows?.SetActive(false);
            IsGameStop = true;
            RetryButton?.SetActive(false);
            Invoke(Clear, 1f);
        }
        else
        {
            RetryButton?.SetActive(true);
        }
    }

    /// <summary>An icon's contact with a place volume, whose object name is the place's number.</summary>
    public void EnterPlace(GameObject volume)
    {
        if (!IsGameStop && int.TryParse(volume.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var place))
        {
            ColIconDotNum = place;
        }
    }

    /// <summary>Opens this screen again by its own name: the whole game starts over.</summary>
    public void Retry() => Runtime.LoadScreen(Runtime.ActiveScreenName);

    public void Clear() => MinigameManager.Instance?.ShowClear();

    private static void PutOn(GameObject icon, GameObject spot) => icon.Rect.AnchoredPosition = spot.Rect.AnchoredPosition;

    private void SetCount(int n)
    {
        if (CountText != null)
        {
            CountText.Text = n.ToString(CultureInfo.InvariantCulture);
        }
    }
}
