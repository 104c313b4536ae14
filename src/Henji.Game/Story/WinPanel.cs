using Henji.Engine.Core;
using Henji.Engine.UI;
using Henji.Game.Ads;

namespace Henji.Game.Story;

/// <summary>The clear panel: a row of stage marks and the continue and retry buttons.</summary>
public sealed class WinPanel : Component
{
    public static readonly Rgba ClearColor = Rgba.FromFloats(0, 1, 0, 1);
    public static readonly Rgba CurrentColor = Rgba.FromFloats(1, 0.92156863f, 0.015686275f, 1);

    public List<Image> marks = [];
    public string? clearSprite;
    public string? crntSprite;
    public Button? continueBtn;
    public Button? retryBtn;
    public GameObject[] BtnWrapPos = [];

    public void Show()
    {
        UpdateMarks();
        GameObject.SetActive(true);
        CubeBoard.GameEvents.Sound(Shell.GameSounds.Clear);
    }

    public void Hide() => GameObject.SetActive(false);

    public void UpdateMarks()
    {
        var s = ChatManager.Instance?.crntStageID ?? ChatManager.LastStageID;
        for (var i = 0; i < marks.Count; i++)
        {
            var mark = marks[i];
            if (i < s)
            {
                mark.Color = ClearColor;
                mark.Picture = clearSprite;
                mark.GameObject.SetActive(true);
            }
            else if (i == s)
            {
                mark.Color = CurrentColor;
                mark.Picture = crntSprite;
                mark.GameObject.SetActive(true);
            }
            else
            {
                mark.GameObject.SetActive(false);
            }
        }
    }

    protected override void Start()
    {
        continueBtn?.AddListener(() => ChatManager.Instance?.GoToNextStage());
        retryBtn?.AddListener(() =>
        {
            ChatManager.Instance?.RetryStage();
            Hide();
        });
        PanelLayout.MoveForRsMode(BtnWrapPos, AdManager.instance);
    }
}
