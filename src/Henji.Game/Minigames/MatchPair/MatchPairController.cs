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
public sealed class MatchPairController : Component
{
    public static readonly Rgba FoundTint = new(0, 0, 180, 255);

    public int PhotoCount = 14;
    public List<GameObject> PhotoObjects = [];
    public GameObject? PreviousSelection;
    public GameObject?[] SelectingObjects = new GameObject?[2];
    public int TapCount;
    public int CorrectCount;
    public int FirstTapButtonId = -1;
    public bool IsTapAllowed = true;

    public void TapPhoto(int buttonId)
    {
        // The photo already selected in this attempt is not a second photo: it would pass as its own pair.
        if (!IsTapAllowed || (TapCount == 1 && buttonId == FirstTapButtonId) || buttonId < 0 || buttonId >= PhotoObjects.Count)
        {
            return;
        }

        var photo = PhotoObjects[buttonId].Rect.Rect;
        var own = GameObject.Rect.Rect;
        var mark = Runtime.Instantiate(PreviousSelection!, GameObject);
        mark.Rect.Place(Vector2.Zero, Vector2.Zero, photo.Position - own.Position, photo.Size);
        SelectingObjects[TapCount] = mark;
        TapCount++;
        if (TapCount == 1)
        {
            FirstTapButtonId = buttonId;
        }
        else
        {
            StartCoroutine(CheckCorrect(buttonId));
        }
    }

    public IEnumerator CheckCorrect(int buttonId)
    {
        IsTapAllowed = false;
        yield return Wait.For(0.3f);
        var first = PhotoObjects[FirstTapButtonId];
        var second = PhotoObjects[buttonId];
        if (PairNumber(first) == PairNumber(second))
        {
            SetInteractable(first, false);
            SetInteractable(second, false);
            ShowMarks("O");
            yield return Wait.For(0.8f);
            Tint(first);
            Tint(second);
            CorrectCount += 2;
            if (CorrectCount == PhotoCount)
            {
                yield return Wait.For(1.5f);
                MinigameManager.Instance?.ShowClear();
            }
        }
        else
        {
            ShowMarks("X");
            yield return Wait.For(0.5f);
        }

        foreach (var mark in SelectingObjects)
        {
            if (mark != null)
            {
                RemoveObject(mark, 0);
            }
        }

        SelectingObjects = new GameObject?[2];
        TapCount = 0;
        FirstTapButtonId = -1;
        IsTapAllowed = true;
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
        foreach (var mark in SelectingObjects)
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

    private static void Tint(GameObject photo)
    {
        if (photo.Find("Picture")?.GetComponent<Image>() is { } picture)
        {
            picture.Color = FoundTint;
        }
    }
}
