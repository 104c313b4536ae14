using System.Collections;
using System.Globalization;
using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Time;
using Henji.Engine.UI;

namespace Henji.Game.Minigames.MatchPair;

/// <summary>
/// Two photos tapped in turn are judged after a short pause: a pair shows "O" on both marks and
/// stays tinted dark blue, a mismatch shows "X" and frees both photos again. The last pair clears.
/// </summary>
public sealed class MatchPairCtrl : Component
{
    public static readonly Rgba FoundTint = new(0, 0, 180, 255);

    /// <summary>How much of the tint lies over a found photo: enough to mark it, little enough to still see it.</summary>
    public const byte FoundVeilAlpha = 52;

    public int PHOTO_NUM = 14;
    public List<GameObject> photoObj = [];
    public GameObject? selectingObjPre;
    public GameObject?[] selectingObj = new GameObject?[2];
    public int tapNum;
    public int correctNum;
    public int firstTapBtnID = -1;
    public bool isTapOK = true;

    public void tapPhoto(int btnID)
    {
        // The photo already selected in this attempt is not a second photo: it would pass as its own pair.
        if (!isTapOK || (tapNum == 1 && btnID == firstTapBtnID) || btnID < 0 || btnID >= photoObj.Count)
        {
            return;
        }

        var photo = photoObj[btnID].Rect.Rect;
        var own = GameObject.Rect.Rect;
        var mark = Runtime.Instantiate(selectingObjPre!, GameObject);
        mark.Rect.Place(Vector2.Zero, Vector2.Zero, photo.Position - own.Position, photo.Size);
        selectingObj[tapNum] = mark;
        tapNum++;
        if (tapNum == 1)
        {
            firstTapBtnID = btnID;
        }
        else
        {
            StartCoroutine(checkCorrect(btnID));
        }
    }

    public IEnumerator checkCorrect(int btnID)
    {
        isTapOK = false;
        yield return Wait.For(0.3f);
        var first = photoObj[firstTapBtnID];
        var second = photoObj[btnID];
        if (PairNumber(first) == PairNumber(second))
        {
            SetInteractable(first, false);
            SetInteractable(second, false);
            ShowMarks("O");
            yield return Wait.For(0.8f);
            Tint(first);
            Tint(second);
            correctNum += 2;
            if (correctNum == PHOTO_NUM)
            {
                yield return Wait.For(1.5f);
                MinigameManager.instance?.showClear();
            }
        }
        else
        {
            ShowMarks("X");
            yield return Wait.For(0.5f);
        }

        foreach (var mark in selectingObj)
        {
            if (mark != null)
            {
                RemoveObject(mark, 0);
            }
        }

        selectingObj = new GameObject?[2];
        tapNum = 0;
        firstTapBtnID = -1;
        isTapOK = true;
    }

    public void RemoveObject(GameObject obj, float time)
    {
        if (time <= 0)
        {
            obj.Destroy();
        }
        else
        {
            Invoke(obj.Destroy, time);
        }
    }

    /// <summary>A photo's pair number is its object name; a name that is not a number pairs with nothing.</summary>
    private static int PairNumber(GameObject photo) =>
        int.TryParse(photo.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : int.MinValue + photo.GetHashCode();

    private void ShowMarks(string child)
    {
        foreach (var mark in selectingObj)
        {
            mark?.Find(child)?.SetActive(true);
            mark?.Find("img")?.SetActive(false);
        }
    }

    private static void SetInteractable(GameObject photo, bool on)
    {
        if (photo.GetComponent<Button>() is { } button)
        {
            button.Interactable = on;
        }
    }

    /// <summary>
    /// A found photo takes the dark blue as a light veil laid over it, its frame's ring and a
    /// badge with a check, rather than multiplied into it: the pair stays plainly marked and the
    /// photo stays visible.
    /// </summary>
    private static void Tint(GameObject photo)
    {
        if (photo.Find("FoundVeil") is { } veil)
        {
            veil.Require<Image>().Color = FoundTint with { A = FoundVeilAlpha };
            veil.SetActive(true);
        }

        photo.Find("FoundBadge")?.SetActive(true);
        if (photo.GetComponent<Image>() is { } frame)
        {
            frame.Outline = FoundTint;
        }
    }
}
