using System.Numerics;
using Henji.Engine.Core;

namespace Henji.Game.Minigames.SortIcon;

/// <summary>
/// Twelve icons of three kinds on sixteen places in four groups of four: the player drags icons
/// from place to place until each kind fills one group. An icon released with the pointer over a
/// free place (or its own) lands there; released anywhere else, it lands on the last free place it
/// passed over, or goes back to the place it stands on.
/// </summary>
public sealed class sortIconGameCtrl : Component
{
    public const string SolvedLog = "ソート成功";

    public static sortIconGameCtrl? instance;

    public int[] whereDotThisIcon = [];
    public List<GameObject> iconObj = [];
    public List<GameObject> iconDotPos = [];
    public int MoveIconNum = -1;
    public int colIconDotNum = -1;
    public bool[] thisDotDroppedIcon = new bool[16];
    public bool isGameStop;
    public GameObject? parentSurface;

    protected override void Awake() => Singleton.Claim(ref instance, this);

    public void pointerDownIcon(int key)
    {
        if (!isGameStop)
        {
            MoveIconNum = key;
        }
    }

    public void pointerUpIcon(int key)
    {
        if (isGameStop || MoveIconNum == -1)
        {
            return;
        }

        var icon = iconObj[MoveIconNum];
        if (colIconDotNum == -1)
        {
            icon.Rect.AnchoredPosition = iconDotPos[whereDotThisIcon[MoveIconNum]].Rect.AnchoredPosition;
        }
        else
        {
            icon.Rect.AnchoredPosition = iconDotPos[colIconDotNum].Rect.AnchoredPosition;
            whereDotThisIcon[MoveIconNum] = colIconDotNum;
        }

        MoveIconNum = -1;
        colIconDotNum = -1;
        if (checkCorrect())
        {
            Log.Info(SolvedLog);
            isGameStop = true;
            Invoke(clear, 1.5f);
        }
    }

    /// <summary>
    /// Before a drop: the place under the pointer, when it is free or the dragged icon's own, is
    /// where the icon goes, whatever it grazed on the way; over a taken place or none, the last free
    /// place entered decides.
    /// </summary>
    public void AimAt(Vector2 pointer)
    {
        if (isGameStop || MoveIconNum < 0 || MoveIconNum >= whereDotThisIcon.Length)
        {
            return;
        }

        for (var place = 0; place < iconDotPos.Count; place++)
        {
            if (!iconDotPos[place].Rect.Rect.Contains(pointer))
            {
                continue;
            }

            if (whereDotThisIcon[MoveIconNum] == place)
            {
                colIconDotNum = -1;
            }
            else if (!whereDotThisIcon.Contains(place))
            {
                colIconDotNum = place;
            }

            return;
        }
    }

    /// <summary>Sorted when icons 0-3 share a group, 4-7 share one and 8-11 share one; nothing else is asked.</summary>
    public bool checkCorrect()
    {
        if (iconObj.Count < 12 || whereDotThisIcon.Length < 12)
        {
            return false;
        }

        for (var kind = 0; kind < 3; kind++)
        {
            var group = Group(whereDotThisIcon[kind * 4]);
            for (var i = 1; i < 4; i++)
            {
                if (Group(whereDotThisIcon[(kind * 4) + i]) != group)
                {
                    return false;
                }
            }
        }

        return true;
    }

    public void clear() => MinigameManager.instance?.showClear();

    /// <summary>Places 0-3 are group 0, 4-7 group 1, 8-11 group 2, and the rest group 3.</summary>
    public static int Group(int place) => place <= 3 ? 0 : place <= 7 ? 1 : place <= 11 ? 2 : 3;
}
