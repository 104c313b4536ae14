/*
 * Runs the question loop with coroutines and delayed calls: Start launches startAnm, which asks
 * the first question, and each button handler then posts the player's bubble, hides the input
 * group and starts a coroutine that replies after a pause. checkAnswer and showAnswer are the two
 * ways a question ends; both must win Settle before going on to AskNextQuestion or, after the last
 * question, to clear. nowQuestion and the settled, revealed and given-up numbers share one
 * numbering from 1, and comparing them tells a late coroutine whether its question is still open.
 */
using System.Collections;
using Henji.Engine.Core;
using Henji.Engine.Time;
using Henji.Engine.UI;
using Henji.Game.Minigames.Frame;
using Henji.Game.Minigames.IqQuiz;
using Henji.Game.Minigames.Quiz;
using Henji.Game.Story;

namespace Henji.Game.Minigames.WordQuiz;

/// <summary>
/// Several questions in a row, told as a chat. A right answer brings the next question and the
/// last one clears; hints and giving up work per question. Unlike the riddle, a new bubble never
/// drops a waiting reply, so replies may run side by side.
/// </summary>
public sealed class YamanoteQuizCtrl : Component
{
    public const string AnswerInHiragana = "ひらがなで答えて";

    public List<string> questionStr = [];
    /// <summary>
    /// Index of the next hint to give, and so also how many hints the current question has used;
    /// AskNextQuestion puts it back to 0.
    /// </summary>
    public int hintNum;
    /// <summary>
    /// Number of the question on screen, counted from 1 and 0 until startAnm has asked the first;
    /// its list index is nowQuestion - 1.
    /// </summary>
    public int nowQuestion;
    public GameObject? giveupBtn;
    public GameObject? chatBubbleContainer;
    public GameObject? leftChatTemplate;
    public GameObject? rightChatTemplate;
    public ScrollView? scrollView;
    public string? PlayerIconSpr;
    public string? EnemyIconSpr;
    public TextInput? input;
    public GameObject? inputGroup;

    // One question is asked at a time: each question is settled once, by a right answer or by
    // its reveal, and only that settling asks the next one.
    private int settledQuestion;
    /// <summary>
    /// The question whose reveal has begun. It is set before the reveal's wait, while
    /// settledQuestion changes only after it.
    /// </summary>
    private int revealedQuestion;
    private int givenUpQuestion;

    private int QuestionCount => questionStr.Count;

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
        // Judged at once, against the question on screen when the message is sent; the coroutine
        // receives only the verdict and delays the reply. Without an answer holder the message
        // counts as wrong.
        var right = YamanoteAnswerManager.instance?.CheckAnswer(nowQuestion - 1, text) ?? false;
        if (input != null)
        {
            input.Text = "";
        }

        StartCoroutine(checkAnswer(right, false));
    }

    public void pushHintBtn()
    {
        CreateBubble(ChatType.Right, hintNum == 0 ? IQQuizCtrl.FirstHintRequest : IQQuizCtrl.MoreHintRequest);
        inputGroup?.SetActive(false);
        StartCoroutine(showHint());
    }

    public void pushGiveupBtn()
    {
        givenUpQuestion = nowQuestion;
        CreateBubble(ChatType.Right, IQQuizCtrl.GiveUp);
        inputGroup?.SetActive(false);
        StartCoroutine(showWait());
    }

    public void CreateBubble(ChatType chatType, string message)
    {
        var template = chatType == ChatType.Right ? rightChatTemplate : leftChatTemplate;
        var icon = chatType == ChatType.Right ? PlayerIconSpr : EnemyIconSpr;
        QuizChat.Append(Runtime, chatBubbleContainer!, template!, icon, message);
        StartCoroutine(ScrollToBottom());
    }

    public IEnumerator ScrollToBottom() => QuizChat.ScrollToBottom(Runtime, scrollView);

    public IEnumerator startAnm()
    {
        yield return Wait.For(0.3f);
        if (QuestionCount == 0)
        {
            yield break;
        }

        CreateBubble(ChatType.Left, questionStr[0]);
        nowQuestion = 1;
        Invoke(showInputGroup, 1f);
    }

    public void showInputGroup() => inputGroup?.SetActive(true);

    public IEnumerator checkAnswer(bool correct, bool notHiragana)
    {
        yield return Wait.For(1f);
        if (notHiragana)
        {
            CreateBubble(ChatType.Left, AnswerInHiragana);
            Invoke(showInputGroup, 1f);
            yield break;
        }

        if (!correct)
        {
            CreateBubble(ChatType.Left, IQQuizCtrl.Wrong);
            CubeBoard.GameEvents.Sound(Shell.GameSounds.Wrong);
            inputGroup?.SetActive(true);
            yield break;
        }

        // Fails when a reveal settled this question during the wait; the reveal then moves the
        // quiz on, and this answer ends without a bubble.
        if (!Settle())
        {
            yield break;
        }

        CreateBubble(ChatType.Left, IQQuizCtrl.Right);
        if (nowQuestion == QuestionCount)
        {
            MinigameManager.instance?.BeginClear();
            Invoke(clear, 1.5f);
            yield break;
        }

        yield return Wait.For(1.5f);
        AskNextQuestion();
    }

    public IEnumerator showHint()
    {
        yield return Wait.For(1f);
        var hints = CurrentHints();
        if (hintNum >= hints.Count)
        {
            CreateBubble(ChatType.Left, IQQuizCtrl.NoMoreHints);
            inputGroup?.SetActive(true);
            yield break;
        }

        CreateBubble(ChatType.Left, hints[hintNum]);
        hintNum++;
        inputGroup?.SetActive(true);
        // With three hints, the third request shows hints[2] and raises hintNum to 3, which brings
        // up the give-up button; a fourth request finds hintNum at the count and gets NoMoreHints.
        if (hintNum == hints.Count)
        {
            giveupBtn?.SetActive(true);
        }
    }

    public IEnumerator showWait()
    {
        yield return Wait.For(1f);
        CreateBubble(ChatType.Left, IQQuizCtrl.AskMother);
        Invoke(startAd, 1.5f);
    }

    public void startAd()
    {
        var ads = MinigameAds.Current;
        if (ads != null && ads.IsRewardedAdReady())
        {
            // When an ad is ready the answer comes only from its reward callback; when none is, it
            // comes without one, so giving up does not depend on an ad.
            ads.ShowRewardedAd(() => StartCoroutine(showAnswer()));
        }
        else
        {
            StartCoroutine(showAnswer());
        }

        // Back to the answer controls, unless the reveal has already begun: an answer or a second
        // give-up during the reveal would ask the next question a second time.
        if (revealedQuestion != nowQuestion)
        {
            inputGroup?.SetActive(true);
        }
    }

    public IEnumerator showAnswer()
    {
        // A reward that lands after the question was answered otherwise reveals nothing.
        if (revealedQuestion == nowQuestion || givenUpQuestion != nowQuestion)
        {
            yield break;
        }

        revealedQuestion = nowQuestion;
        if (nowQuestion == QuestionCount)
        {
            MinigameManager.instance?.BeginClear();
        }

        inputGroup?.SetActive(false);
        yield return Wait.For(1.5f);
        // A right answer sent earlier may have settled the question during the wait; its own
        // coroutine then moves the quiz on, and the reveal stops here.
        if (!Settle())
        {
            yield break;
        }

        CreateBubble(ChatType.Left, "わかった！\n「" + CurrentAnswer() + "」だって！");
        if (nowQuestion == QuestionCount)
        {
            Invoke(clear, 2f);
            yield break;
        }

        yield return Wait.For(1.5f);
        AskNextQuestion();
    }

    public void clear() => MinigameManager.instance?.showClear();

    private void AskNextQuestion()
    {
        if (nowQuestion >= QuestionCount)
        {
            return;
        }

        // As nowQuestion counts from 1, it is also the list index of the following question: after
        // question 1 this asks questionStr[1], and nowQuestion then becomes 2.
        CreateBubble(ChatType.Left, questionStr[nowQuestion]);
        giveupBtn?.SetActive(false);
        hintNum = 0;
        nowQuestion++;
        Invoke(showInputGroup, 1f);
    }

    /// <summary>Settles the current question; false when it was settled already.</summary>
    private bool Settle()
    {
        // Both numbers start at 0, so nothing can be settled before the first question is asked.
        if (settledQuestion == nowQuestion)
        {
            return false;
        }

        settledQuestion = nowQuestion;
        return true;
    }

    /// <summary>
    /// An absent holder or an index outside its list gives an empty list, so showHint replies that
    /// there are no more hints instead of failing.
    /// </summary>
    private List<string> CurrentHints()
    {
        var holder = YamanoteHintManager.instance;
        var index = nowQuestion - 1;
        return holder != null && index >= 0 && index < holder.hintListList.Count ? holder.hintListList[index].hint : [];
    }

    private string CurrentAnswer()
    {
        var holder = YamanoteAnswerManager.instance;
        var index = nowQuestion - 1;
        return holder != null && index >= 0 && index < holder.answerListList.Count && holder.answerListList[index].answer.Count > 0
            ? holder.answerListList[index].answer[0]
            : "";
    }
}
