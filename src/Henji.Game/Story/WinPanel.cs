using Henji.Engine.Core;
using Henji.Engine.UI;
using Henji.Game.Ads;

namespace Henji.Game.Story;

/// <summary>The clear panel: a row of stage marks and the continue and retry buttons.</summary>
public sealed class WinPanel : Component
{
    public static readonly Rgba ClearColor = Rgba.FromFloats(0, 1, 0, 1);
    public static readonly Rgba CurrentColor = Rgba.FromFloats(1, 0.92156863f, 0.015686275f, 1);

    public List<Image> Marks = [];
    public string? ClearSprite;
    public string? CurrentSprite;
    public Button? ContinueButton;
    public Button? RetryButton;
    public GameObject[] ButtonWrapPosition = [];

    /// <summary>The card that holds everything; it is sized to its content.</summary>
    public GameObject? Card;

    /// <summary>The parent of the marks; the shown marks are laid out in centred rows inside it.</summary>
    public GameObject? MarkGrid;

    /// <summary>The progress written out, 「4 / 51」.</summary>
    public Label? ProgressText;

    /// <summary>The line under the title; it says how the stage was cleared.</summary>
    public Label? SubText;

    /// <summary>Set by the chat controller when the clear was paid for with a video.</summary>
    public bool Skipped;

    public const string ClearedText = "うまく返信できました";
    public const string SkippedText = "動画を見てスキップしました";
    public const int MarksPerRow = 9;
    public const float MarkPitch = 62;
    public const float MarksTop = 262;

    public void Show()
    {
        UpdateMarks();
        Arrange();
        GameObject.SetActive(true);
        Minigames.CubeBoard.GameEvents.Sound(Shell.GameSounds.Clear);
    }

    public void Hide() => GameObject.SetActive(false);

    public void UpdateMarks()
    {
        var s = ChatManager.Instance?.CurrentStageId ?? ChatManager.LastStageID;
        for (var i = 0; i < Marks.Count; i++)
        {
            var mark = Marks[i];
            if (i < s)
            {
                mark.Color = ClearColor;
                mark.Picture = ClearSprite;
                mark.GameObject.SetActive(true);
            }
            else if (i == s)
            {
                mark.Color = CurrentColor;
                mark.Picture = CurrentSprite;
                mark.GameObject.SetActive(true);
            }
            else
            {
                mark.GameObject.SetActive(false);
            }
        }
    }

    /// <summary>The shown marks in centred rows, the progress and the sub line, and a card just tall enough.</summary>
    private void Arrange()
    {
        var s = ChatManager.Instance?.CurrentStageId ?? ChatManager.LastStageID;
        var shown = Math.Clamp(s + 1, 0, Marks.Count);
        if (ProgressText != null)
        {
            ProgressText.Text = $"{shown} / {Marks.Count}";
        }

        if (SubText != null)
        {
            SubText.Text = Skipped ? SkippedText : ClearedText;
        }

        var rows = Math.Max(1, (shown + MarksPerRow - 1) / MarksPerRow);
        for (var i = 0; i < shown; i++)
        {
            var row = i / MarksPerRow;
            var inRow = Math.Min(MarksPerRow, shown - (row * MarksPerRow));
            var column = i % MarksPerRow;
            var x = (column - ((inRow - 1) / 2f)) * MarkPitch;
            Marks[i].GameObject.Rect.AnchorMin = new System.Numerics.Vector2(0.5f, 0);
            Marks[i].GameObject.Rect.AnchorMax = new System.Numerics.Vector2(0.5f, 0);
            Marks[i].GameObject.Rect.AnchoredPosition = new System.Numerics.Vector2(x, (MarkPitch / 2) + (row * MarkPitch));
        }

        if (MarkGrid != null)
        {
            MarkGrid.Rect.SetHeight(rows * MarkPitch);
        }

        if (Card != null && ButtonWrapPosition.Length > 0)
        {
            var buttons = ButtonWrapPosition[0].Rect;
            var below = -buttons.AnchoredPosition.Y;
            Card.Rect.SetHeight(MarksTop + (rows * MarkPitch) + 40 + buttons.SizeDelta.Y + below);
        }
    }

    protected override void Start()
    {
        ContinueButton?.AddListener(() => ChatManager.Instance?.GoToNextStage());
        RetryButton?.AddListener(() =>
        {
            ChatManager.Instance?.RetryStage();
            Hide();
        });
        PanelLayout.MoveForRsMode(ButtonWrapPosition, AdManager.Instance);

        // The buttons may have moved for RS mode: the card takes their new place into account.
        Arrange();
    }
}
