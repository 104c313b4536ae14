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
public sealed class MemorizeMinigameCtrl : Component
{
    public const string PlaceTitle = "元の場所に置こう";

    public static MemorizeMinigameCtrl? instance;

    public int Anim_Num;
    public Label? countText;
    public Label? titleText;
    public IconMoveAnimation? icons;
    public int COUNT_NUM = 3;
    public GameObject? retryBtn;
    public List<GameObject> iconObj = [];
    public List<GameObject> iconBottomDotPos = [];
    public List<GameObject> iconDotPos = [];
    public int MoveIconNum = -1;
    public int colIconDotNum = -1;
    public bool[] iconDroppedDot = new bool[3];
    public int[] iconDroppedDotNum = [-1, -1, -1];
    public bool isGameStop = true;
    public GameObject? arrows;
    public GameObject? parentSurface;

    private string Switch => Anim_Num.ToString(CultureInfo.InvariantCulture);

    protected override void Awake() => Singleton.Claim(ref instance, this);

    protected override void Start() => StartCoroutine(startCount());

    public IEnumerator startCount()
    {
        SetCount(COUNT_NUM + 1);
        yield return Wait.For(0.2f);
        for (var i = 0; COUNT_NUM - i > 0; i++)
        {
            SetCount(COUNT_NUM - i);
            yield return Wait.For(1f);
        }

        SetCount(0);
        if (icons != null)
        {
            icons.Enabled = true;
            icons.SetBool(Switch, true);
        }
    }

    /// <summary>The move has ended: the icons are the code's to move, and the player places them.</summary>
    public void endIconMove()
    {
        if (icons != null)
        {
            icons.SetBool(Switch, false);
            icons.Enabled = false;
        }

        if (titleText != null)
        {
            titleText.Text = PlaceTitle;
        }

        if (countText != null)
        {
            countText.Text = "";

            // The badge behind the number goes with it.
            countText.GameObject.Parent?.SetActive(false);
        }

        isGameStop = false;
        arrows?.SetActive(true);
    }

    public void pointerDownIcon(int key)
    {
        if (isGameStop)
        {
            return;
        }

        MoveIconNum = key;
        var place = iconDroppedDotNum[key];
        if (place != -1)
        {
            iconDroppedDot[place] = false;
            iconDroppedDotNum[key] = -1;
        }
    }

    /// <summary>Drops the icon being dragged (not necessarily <paramref name="key"/>) on the last place it entered, or sends it to the tray.</summary>
    public void pointerUpIcon(int key)
    {
        if (isGameStop || MoveIconNum == -1)
        {
            return;
        }

        var icon = iconObj[MoveIconNum];
        if (colIconDotNum == -1 || iconDroppedDot[colIconDotNum])
        {
            PutOn(icon, iconBottomDotPos[MoveIconNum]);
        }
        else
        {
            PutOn(icon, iconDotPos[colIconDotNum]);
            iconDroppedDot[colIconDotNum] = true;
            iconDroppedDotNum[MoveIconNum] = colIconDotNum;
        }

        MoveIconNum = -1;
        colIconDotNum = -1;
        if (iconDroppedDotNum.Any(p => p == -1))
        {
            return;
        }

        if (iconDroppedDotNum.SequenceEqual([0, 1, 2]))
        {
            arrows?.SetActive(false);
            isGameStop = true;
            retryBtn?.SetActive(false);
            Invoke(clear, 1f);
        }
        else
        {
            retryBtn?.SetActive(true);
        }
    }

    /// <summary>An icon's contact with a place volume, whose object name is the place's number.</summary>
    public void EnterPlace(GameObject volume)
    {
        if (!isGameStop && int.TryParse(volume.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var place))
        {
            colIconDotNum = place;
        }
    }

    /// <summary>Opens this screen again by its own name: the whole game starts over.</summary>
    public void retry() => Runtime.LoadScreen(Runtime.ActiveScreenName);

    public void clear() => MinigameManager.instance?.showClear();

    private static void PutOn(GameObject icon, GameObject spot) => icon.Rect.AnchoredPosition = spot.Rect.AnchoredPosition;

    private void SetCount(int n)
    {
        if (countText != null)
        {
            countText.Text = n.ToString(CultureInfo.InvariantCulture);
        }
    }
}
