using System.Collections;
using Henji.Engine.Core;
using Henji.Engine.Time;
using Henji.Engine.UI;
using Henji.Game.Minigames.Frame;
using Henji.Game.Minigames.Quiz;
using Henji.Game.Story;

namespace Henji.Game.Minigames.IqQuiz;

/// <summary>
/// A riddle told as a chat. The partner's opening messages appear one by one; the player types an
/// answer, asks for hints one at a time, or gives up once every hint was given, which reveals the
/// answer after a rewarded video when one is ready. A right answer or the reveal clears the minigame.
/// </summary>
public sealed class IqQuizController : Component
{
    public const string Right = "それだ！";
    public const string Wrong = "違うと思う..";
    public const string FirstHintRequest = "ヒントくれ";
    public const string MoreHintRequest = "もっとヒントくれ";
    public const string GiveUp = "ギブアップ";
    public const string AskMother = "ママに聞いてみるから待ってて";
    public const string NoMoreHints = "ヒントはもうないよ！";

    public List<string> AnswerTexts = [];
    public List<string> Hint = [];
    public int HintCount;
    public List<GameObject> StartChat = [];
    public GameObject? GiveUpButton;
    public GameObject? ChatBubbleContainer;
    public GameObject? LeftChatTemplate;
    public GameObject? RightChatTemplate;
    public ScrollView? ScrollView;
    public string? PlayerIconSpr;
    public string? EnemyIconSpr;
    public TextInput? Input;
    public GameObject? InputGroup;

    protected override void Start() => StartCoroutine(StartAnimation());

    public void SendMessage()
    {
        var text = Input?.Text ?? "";
        if (text == "")
        {
            return;
        }

        CreateBubble(ChatType.Right, text);
        InputGroup?.SetActive(false);
        var right = IsRight(AnswerTexts, text);
        if (Input != null)
        {
            Input.Text = "";
        }

        StartCoroutine(CheckAnswer(right));
    }

    /// <summary>Right when the text holds one accepted answer as it stands: exact characters, nothing folded.</summary>
    public static bool IsRight(IEnumerable<string> accepted, string text)
    {
        foreach (var answer in accepted)
        {
            if (text.Contains(answer, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    public void PushHintButton()
    {
        CreateBubble(ChatType.Right, HintCount == 0 ? FirstHintRequest : MoreHintRequest);
        InputGroup?.SetActive(false);
        StartCoroutine(ShowHint());
    }

    public void PushGiveUpButton()
    {
        CreateBubble(ChatType.Right, GiveUp);
        InputGroup?.SetActive(false);
        StartCoroutine(ShowWait());
    }

    public void CreateBubble(ChatType chatType, string message)
    {
        var template = chatType == ChatType.Right ? RightChatTemplate : LeftChatTemplate;
        var icon = chatType == ChatType.Right ? PlayerIconSpr : EnemyIconSpr;
        QuizChat.Append(Runtime, ChatBubbleContainer!, template!, icon, message);

        // A new bubble drops whatever reply was still waiting; delayed calls go on.
        StopAllCoroutines();
        StartCoroutine(ScrollToBottom());
    }

    /// <summary>The answer is being revealed: the controls stay away until the clear.</summary>
    private bool revealing;

    public IEnumerator ShowAnswer()
    {
        revealing = true;
        MinigameManager.Instance?.BeginClear();
        InputGroup?.SetActive(false);
        yield return Wait.For(1f);
        CreateBubble(ChatType.Left, "正解は「" + (AnswerTexts.Count > 0 ? AnswerTexts[0] : "") + "」だった！");
        Invoke(Clear, 2f);
    }

    public IEnumerator StartAnimation()
    {
        yield return Wait.For(0.3f);
        foreach (var message in StartChat)
        {
            message.SetActive(true);
            yield return Wait.For(1f);
        }

        InputGroup?.SetActive(true);
    }

    public IEnumerator ScrollToBottom() => QuizChat.ScrollToBottom(Runtime, ScrollView);

    public IEnumerator CheckAnswer(bool correct)
    {
        yield return Wait.For(1f);
        if (correct)
        {
            MinigameManager.Instance?.BeginClear();
            CreateBubble(ChatType.Left, Right);
            Invoke(Clear, 1.5f);
        }
        else
        {
            CreateBubble(ChatType.Left, Wrong);
            CubeBoard.GameEvents.Sound(Shell.GameSounds.Wrong);
            InputGroup?.SetActive(true);
        }
    }

    public IEnumerator ShowHint()
    {
        yield return Wait.For(1f);
        if (HintCount >= Hint.Count)
        {
            // Every hint was given: the partner says so and the player goes on.
            CreateBubble(ChatType.Left, NoMoreHints);
            InputGroup?.SetActive(true);
            yield break;
        }

        CreateBubble(ChatType.Left, Hint[HintCount]);
        HintCount++;
        InputGroup?.SetActive(true);
        if (HintCount == Hint.Count)
        {
            GiveUpButton?.SetActive(true);
        }
    }

    public IEnumerator ShowWait()
    {
        yield return Wait.For(1f);
        CreateBubble(ChatType.Left, AskMother);
        Invoke(StartAd, 1.5f);
    }

    /// <summary>The video when one is ready, otherwise (no facade too) the reveal at once; then the controls.</summary>
    public void StartAd()
    {
        var ads = MinigameAds.Current;
        if (ads != null && ads.IsRewardedAdReady())
        {
            ads.ShowRewardedAd(() => StartCoroutine(ShowAnswer()));
        }
        else
        {
            StartCoroutine(ShowAnswer());
        }

        // Back to the answer controls, unless the reveal has already begun.
        if (!revealing)
        {
            InputGroup?.SetActive(true);
        }
    }

    public void Clear() => MinigameManager.Instance?.ShowClear();
}
