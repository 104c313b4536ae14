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
public sealed class TapPhotoCtrl : Component
{
    public List<GameObject> startChat = [];
    public string clearComment = "";
    public GameObject? tapPhotoPanel;
    public GameObject? chatBubbleContainer;
    public GameObject? leftChatTemplate;
    public GameObject? rightChatTemplate;
    public ScrollView? scrollView;
    public string? PlayerIconSpr;
    public string? EnemyIconSpr;
    public GameObject? correctEfePre;
    public GameObject? inCorrectEfePre;
    public bool isTapNG = true;

    protected override void Start() => StartCoroutine(startAnm());

    /// <summary>A tap on the photo off the spot: the one miss mark jumps there and plays again.</summary>
    public void tapPhoto()
    {
        if (isTapNG || inCorrectEfePre?.Parent is not { } photo)
        {
            return;
        }

        var at = Runtime.Input.Pointer - photo.Rect.Rect.Position;
        inCorrectEfePre.SetActive(false);
        inCorrectEfePre.SetActive(true);
        inCorrectEfePre.Rect.AnchoredPosition = at;
    }

    /// <summary>A tap on the right spot: the hit effect over it, then no tap counts any more.</summary>
    public void tapCorrect(GameObject tfm)
    {
        if (isTapNG)
        {
            return;
        }

        if (correctEfePre != null)
        {
            var effect = Runtime.Instantiate(correctEfePre);
            var r = tfm.Rect.Rect;
            effect.Rect.Place(Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(r.X + (r.Width / 2), r.Y + (r.Height / 2)), correctEfePre.Rect.SizeDelta);
        }

        isTapNG = true;
        StartCoroutine(ending());
    }

    public void CreateBubble(ChatType chatType, string message)
    {
        var template = chatType == ChatType.Right ? rightChatTemplate : leftChatTemplate;
        var icon = chatType == ChatType.Right ? PlayerIconSpr : EnemyIconSpr;
        QuizChat.Append(Runtime, chatBubbleContainer!, template!, icon, message);
        StopAllCoroutines();
        StartCoroutine(ScrollToBottom());
    }

    public IEnumerator startAnm()
    {
        yield return Wait.For(0.3f);
        foreach (var message in startChat)
        {
            message.SetActive(true);
            yield return Wait.For(1f);
        }

        yield return Wait.For(1.5f);
        tapPhotoPanel?.SetActive(true);
        yield return Wait.For(0.5f);
        isTapNG = false;
    }

    public IEnumerator ScrollToBottom() => QuizChat.ScrollToBottom(Runtime, scrollView);

    public IEnumerator ending()
    {
        yield return Wait.For(2f);
        tapPhotoPanel?.SetActive(false);
        yield return Wait.For(1f);
        CreateBubble(ChatType.Left, clearComment);
        Invoke(clear, 3f);
    }

    public void clear() => MinigameManager.instance?.showClear();
}
