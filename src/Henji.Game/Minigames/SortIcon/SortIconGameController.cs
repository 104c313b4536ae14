using Henji.Engine.Core;

namespace Henji.Game.Minigames.SortIcon;

/// <summary>
/// Twelve icons of three kinds on sixteen places in four groups of four: the player drags icons
/// from place to place until each kind fills one group. An icon dropped after passing over a free
/// place lands on the last such place; otherwise it goes back to the place it stands on.
/// </summary>
public sealed class SortIconGameController : Component
{
    public const string SolvedLog = "ソート成功";

    public static SortIconGameController? Instance;

    public int[] IconDots = [];
    public List<GameObject> IconObjects = [];
    public List<GameObject> IconDotPositions = [];
    public int MoveIconNum = -1;
    public int ColIconDotNum = -1;
    public bool[] DotHasDroppedIcon = new bool[16];
    public bool IsGameStop;
    public GameObject? ParentSurface;

    protected override void Awake() => Singleton.Claim(ref Instance, this);

    public void PointerDownIcon(int key)
    {
        if (!IsGameStop)
        {
            MoveIconNum = key;
        }
    }

    public void PointerUpIcon(int key)
    {
        if (IsGameStop || MoveIconNum == -1)
        {
            return;
        }

        var icon = IconObjects[MoveIconNum];
        if (ColIconDotNum == -1)
        {
            icon.Rect.AnchoredPosition = IconDotPositions[IconDots[MoveIconNum]].Rect.AnchoredPosition;
        }
        else
        {
            icon.Rect.AnchoredPosition = IconDotPositions[ColIconDotNum].Rect.AnchoredPosition;
            IconDots[MoveIconNum] = ColIconDotNum;
        }

        MoveIconNum = -1;
        ColIconDotNum = -1;
        if (CheckCorrect())
        {
            Log.Info(SolvedLog);
            IsGameStop = true;
            Invoke(Clear, 1.5f);
        }
    }

    /// <summary>Sorted when icons 0-3 share a group, 4-7 share one and 8-11 share one; nothing else is asked.</summary>
    public bool CheckCorrect()
    {
        if (IconObjects.Count < 12 || IconDots.Length < 12)
        {
            return false;
        }

        for (var kind = 0; kind < 3; kind++)
        {
            var group = Group(IconDots[kind * 4]);
            for (var i = 1; i < 4; i++)
            {
                if (Group(IconDots[(kind * 4) + i]) != group)
                {
                    return false;
                }
            }
        }

        return true;
    }

    public void Clear() => MinigameManager.Instance?.ShowClear();

    /// <summary>Places 0-3 are group 0, 4-7 group 1, 8-11 group 2, and the rest group 3.</summary>
    public static int Group(int place) => place <= 3 ? 0 : place <= 7 ? 1 : place <= 11 ? 2 : 3;
}
