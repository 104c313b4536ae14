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
public sealed class IQQuizCtrl : Component
{
    public const string Right = "それだ！";
    public const string Wrong = "違うと思う..";
    public const string FirstHintRequest = "ヒントくれ";
    public const string MoreHintRequest = "もっとヒントくれ";
    public const string GiveUp = "ギブアップ";
    public const string AskMother = "ママに聞いてみるから待ってて";
    public const string NoMoreHints = "ヒントはもうないよ！";

    public List<string> answerStr = [];
    public List<string> hint = [];
    public int hintNum;
    public List<GameObject> startChat = [];
    public GameObject? giveupBtn;
    public GameObject? chatBubbleContainer;
    public GameObject? leftChatTemplate;
    public GameObject? rightChatTemplate;
    public ScrollView? scrollView;
    public string? PlayerIconSpr;
    public string? EnemyIconSpr;
    public TextInput? input;
    public GameObject? inputGroup;

    protected override void Start() => StartCoroutine(startAnm());

    public void sendMessage()
    {
        var text = input?.Text ?? "";
        if (text == "")
        {
            return;
        }

        CreateBubble(ChatType.Right, text);
        inputGroup?.SetActive(false);
        var right = IsRight(answerStr, text);
        if (input != null)
        {
            input.Text = "";
        }

        StartCoroutine(checkAnswer(right));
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

    public void pushHintBtn()
    {
        CreateBubble(ChatType.Right, hintNum == 0 ? FirstHintRequest : MoreHintRequest);
        inputGroup?.SetActive(false);
        StartCoroutine(showHint());
    }

    public void pushGiveupBtn()
    {
        CreateBubble(ChatType.Right, GiveUp);
        inputGroup?.SetActive(false);
        StartCoroutine(showWait());
    }

    public void CreateBubble(ChatType chatType, string message)
    {
        var template = chatType == ChatType.Right ? rightChatTemplate : leftChatTemplate;
        var icon = chatType == ChatType.Right ? PlayerIconSpr : EnemyIconSpr;
        QuizChat.Append(Runtime, chatBubbleContainer!, template!, icon, message);

        // A new bubble drops whatever reply was still waiting; delayed calls go on.
        StopAllCoroutines();
        StartCoroutine(ScrollToBottom());
    }

    /// <summary>The answer is being revealed: the controls stay away until the clear.</summary>
    private bool revealing;

    public IEnumerator showAnswer()
    {
        revealing = true;
        MinigameManager.instance?.BeginClear();
        inputGroup?.SetActive(false);
        yield return Wait.For(1f);
        CreateBubble(ChatType.Left, "正解は「" + (answerStr.Count > 0 ? answerStr[0] : "") + "」だった！");
        Invoke(clear, 2f);
    }

    public IEnumerator startAnm()
    {
        yield return Wait.For(0.3f);
        foreach (var message in startChat)
        {
            message.SetActive(true);
            yield return Wait.For(1f);
        }

        inputGroup?.SetActive(true);
        Log.Debug("quiz: the answer entry is open");
    }

    public IEnumerator ScrollToBottom() => QuizChat.ScrollToBottom(Runtime, scrollView);

    public IEnumerator checkAnswer(bool correct)
    {
        yield return Wait.For(1f);
        if (correct)
        {
            MinigameManager.instance?.BeginClear();
            CreateBubble(ChatType.Left, Right);
            Invoke(clear, 1.5f);
        }
        else
        {
            CreateBubble(ChatType.Left, Wrong);
            CubeBoard.GameEvents.Sound(Shell.GameSounds.Wrong);
            inputGroup?.SetActive(true);
        }
    }

    public IEnumerator showHint()
    {
        yield return Wait.For(1f);
        if (hintNum >= hint.Count)
        {
            // Every hint was given: the partner says so and the player goes on.
            CreateBubble(ChatType.Left, NoMoreHints);
            inputGroup?.SetActive(true);
            yield break;
        }

        CreateBubble(ChatType.Left, hint[hintNum]);
        hintNum++;
        inputGroup?.SetActive(true);
        if (hintNum == hint.Count)
        {
            giveupBtn?.SetActive(true);
        }
    }

    public IEnumerator showWait()
    {
        yield return Wait.For(1f);
        CreateBubble(ChatType.Left, AskMother);
        Invoke(startAd, 1.5f);
    }

    /// <summary>The video when one is ready, otherwise (no facade too) the reveal at once; then the controls.</summary>
    public void startAd()
    {
        var ads = MinigameAds.Current;
        if (ads != null && ads.IsRewardedAdReady())
        {
            ads.ShowRewardedAd(() => StartCoroutine(showAnswer()));
        }
        else
        {
            StartCoroutine(showAnswer());
        }

        // Back to the answer controls, unless the reveal has already begun.
        if (!revealing)
        {
            inputGroup?.SetActive(true);
        }
    }

    public void clear()
    {
        Log.Debug("quiz: solved");
        MinigameManager.instance?.showClear();
    }
}
