using System.Collections;
using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Time;
using Henji.Engine.UI;
using Henji.Game.Minigames.Quiz;
using Henji.Game.Story;

namespace Henji.Game.Minigames.TapPhoto;

/// <summary>
/// The partner sets a task in the chat, then a photo is shown: a tap off the right spot leaves the
/// miss mark where the finger was, a tap on it plays the hit effect, closes the photo, and the
/// partner's comment follows before the clear.
/// </summary>
public sealed class TapPhotoController : Component
{
    public List<GameObject> StartChat = [];
    public string ClearComment = "";
    public GameObject? TapPhotoPanel;
    public GameObject? ChatBubbleContainer;
    public GameObject? LeftChatTemplate;
    public GameObject? RightChatTemplate;
    public ScrollView? ScrollView;
    public string? PlayerIconSpr;
    public string? EnemyIconSpr;
    public GameObject? CorrectEffectTemplate;
    public GameObject? IncorrectEffectTemplate;
    public bool IsTapBlocked = true;

    protected override void Start() => StartCoroutine(StartAnimation());

    /// <summary>A tap on the photo off the spot: the one miss mark jumps there and plays again.</summary>
    public void TapPhoto()
    {
        if (IsTapBlocked || IncorrectEffectTemplate?.Parent is not { } photo)
        {
            return;
        }

        var at = Runtime.Input.Pointer - photo.Rect.Rect.Position;
        IncorrectEffectTemplate.SetActive(false);
        IncorrectEffectTemplate.SetActive(true);
        IncorrectEffectTemplate.Rect.AnchoredPosition = at;
    }

    /// <summary>A tap on the right spot: the hit effect over it, then no tap counts any more.</summary>
    public void TapCorrect(GameObject tfm)
    {
        if (IsTapBlocked)
        {
            return;
        }

        if (CorrectEffectTemplate != null)
        {
            var effect = Runtime.Instantiate(CorrectEffectTemplate);
            var r = tfm.Rect.Rect;
            effect.Rect.Place(Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(r.X + (r.Width / 2), r.Y + (r.Height / 2)), CorrectEffectTemplate.Rect.SizeDelta);
        }

        IsTapBlocked = true;
        StartCoroutine(Ending());
    }

    public void CreateBubble(ChatType chatType, string message)
    {
        var template = chatType == ChatType.Right ? RightChatTemplate : LeftChatTemplate;
        var icon = chatType == ChatType.Right ? PlayerIconSpr : EnemyIconSpr;
        QuizChat.Append(Runtime, ChatBubbleContainer!, template!, icon, message);
        StopAllCoroutines();
        StartCoroutine(ScrollToBottom());
    }

    public IEnumerator StartAnimation()
    {
        yield return Wait.For(0.3f);
        foreach (var message in StartChat)
        {
            message.SetActive(true);
            yield return Wait.For(1f);
        }

        yield return Wait.For(1.5f);
        TapPhotoPanel?.SetActive(true);
        yield return Wait.For(0.5f);
        IsTapBlocked = false;
    }

    public IEnumerator ScrollToBottom() => QuizChat.ScrollToBottom(Runtime, ScrollView);

    public IEnumerator Ending()
    {
        yield return Wait.For(2f);
        TapPhotoPanel?.SetActive(false);
        yield return Wait.For(1f);
        CreateBubble(ChatType.Left, ClearComment);
        Invoke(Clear, 3f);
    }

    public void Clear() => MinigameManager.Instance?.ShowClear();
}
