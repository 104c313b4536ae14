/*
 * Runs the chat of a word quiz as coroutines over one shared counter, CurrentQuestion.
 * StartAnimation asks the first question; sending a text, asking for a hint or giving up then adds
 * the player's bubble, hides the input group and starts a coroutine that replies after a pause.
 * Both a right answer and a reveal must pass Settle before they may go on to AskNextQuestion or,
 * on the last question, to Clear. Answers and hints come from the two holder components, whose
 * lists must follow the order of QuestionTexts.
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
public sealed class YamanoteQuizController : Component
{
    public const string AnswerInHiragana = "ひらがなで答えて";

    public List<string> QuestionTexts = [];
    /// <summary>
    /// Hints already given for the current question, and so also the index of the next one;
    /// AskNextQuestion sets it back to 0.
    /// </summary>
    public int HintCount;
    /// <summary>
    /// Counts from 1, with 0 meaning that nothing has been asked yet; list lookups therefore use
    /// CurrentQuestion - 1.
    /// </summary>
    public int CurrentQuestion;
    public GameObject? GiveUpButton;
    public GameObject? ChatBubbleContainer;
    public GameObject? LeftChatTemplate;
    public GameObject? RightChatTemplate;
    public ScrollView? ScrollView;
    public string? PlayerIconSpr;
    public string? EnemyIconSpr;
    public TextInput? Input;
    public GameObject? InputGroup;

    // One question is asked at a time: each question is settled once, by a right answer or by
    // its reveal, and only that settling asks the next one.
    private int settledQuestion;
    /// <summary>
    /// These hold question numbers rather than flags, so they lapse by themselves once
    /// CurrentQuestion moves on and need no reset.
    /// </summary>
    private int revealedQuestion;
    private int givenUpQuestion;

    private int QuestionCount => QuestionTexts.Count;

    protected override void Start() => StartCoroutine(StartAnimation());

    public void SendMessage()
    {
        var text = Input?.Text ?? "";
        // Empty input is dropped before any bubble or hiding, so the controls stay as they are.
        if (text == "")
        {
            return;
        }

        CreateBubble(ChatType.Right, text);
        InputGroup?.SetActive(false);
        // The verdict is taken now, from the question on screen at sending, and only the reply
        // waits; without a holder every text counts as wrong.
        var right = YamanoteAnswerManager.Instance?.CheckAnswer(CurrentQuestion - 1, text) ?? false;
        if (Input != null)
        {
            Input.Text = "";
        }

        StartCoroutine(CheckAnswer(right, false));
    }

    public void PushHintButton()
    {
        CreateBubble(ChatType.Right, HintCount == 0 ? IqQuizController.FirstHintRequest : IqQuizController.MoreHintRequest);
        InputGroup?.SetActive(false);
        StartCoroutine(ShowHint());
    }

    public void PushGiveUpButton()
    {
        // Remembers which question was given up, so that a reveal arriving after the quiz has
        // moved on is refused in ShowAnswer.
        givenUpQuestion = CurrentQuestion;
        CreateBubble(ChatType.Right, IqQuizController.GiveUp);
        InputGroup?.SetActive(false);
        StartCoroutine(ShowWait());
    }

    public void CreateBubble(ChatType chatType, string message)
    {
        // Right is the player's side; any other value takes the partner's template and icon. The
        // container and the chosen template must be set before the first bubble.
        var template = chatType == ChatType.Right ? RightChatTemplate : LeftChatTemplate;
        var icon = chatType == ChatType.Right ? PlayerIconSpr : EnemyIconSpr;
        QuizChat.Append(Runtime, ChatBubbleContainer!, template!, icon, message);
        StartCoroutine(ScrollToBottom());
    }

    public IEnumerator ScrollToBottom() => QuizChat.ScrollToBottom(Runtime, ScrollView);

    public IEnumerator StartAnimation()
    {
        yield return Wait.For(0.3f);
        // With no questions CurrentQuestion stays 0 and the input group is not shown from here.
        if (QuestionCount == 0)
        {
            yield break;
        }

        CreateBubble(ChatType.Left, QuestionTexts[0]);
        // Must be set before the input group appears a second later, or the first answer would be
        // checked against index -1 and count as wrong.
        CurrentQuestion = 1;
        Invoke(ShowInputGroup, 1f);
    }

    public void ShowInputGroup() => InputGroup?.SetActive(true);

    public IEnumerator CheckAnswer(bool correct, bool notHiragana)
    {
        yield return Wait.For(1f);
        // This reply neither settles the question nor counts as wrong; the player gets the input
        // back after a second.
        if (notHiragana)
        {
            CreateBubble(ChatType.Left, AnswerInHiragana);
            Invoke(ShowInputGroup, 1f);
            yield break;
        }

        if (!correct)
        {
            CreateBubble(ChatType.Left, IqQuizController.Wrong);
            CubeBoard.GameEvents.Sound(Shell.GameSounds.Wrong);
            InputGroup?.SetActive(true);
            yield break;
        }

        // Replies may overlap, so a reveal can have settled this question during the wait; going
        // on regardless would ask the next question twice.
        if (!Settle())
        {
            yield break;
        }

        CreateBubble(ChatType.Left, IqQuizController.Right);
        // CurrentQuestion counts from 1, so it equals the count on the last question: with three
        // questions, at 3.
        if (CurrentQuestion == QuestionCount)
        {
            MinigameManager.Instance?.BeginClear();
            Invoke(Clear, 1.5f);
            yield break;
        }

        yield return Wait.For(1.5f);
        AskNextQuestion();
    }

    public IEnumerator ShowHint()
    {
        yield return Wait.For(1f);
        var hints = CurrentHints();
        // With two hints, the first request shows index 0 and the second index 1, which raises
        // HintCount to 2 and shows the give-up button; a third request ends here.
        if (HintCount >= hints.Count)
        {
            CreateBubble(ChatType.Left, IqQuizController.NoMoreHints);
            InputGroup?.SetActive(true);
            yield break;
        }

        CreateBubble(ChatType.Left, hints[HintCount]);
        HintCount++;
        InputGroup?.SetActive(true);
        if (HintCount == hints.Count)
        {
            GiveUpButton?.SetActive(true);
        }
    }

    public IEnumerator ShowWait()
    {
        yield return Wait.For(1f);
        CreateBubble(ChatType.Left, IqQuizController.AskMother);
        Invoke(StartAd, 1.5f);
    }

    public void StartAd()
    {
        // The answer is shown from the ad's reward callback when an ad is ready, and directly when
        // there is no ad service or no ad, so giving up does not depend on one.
        var ads = MinigameAds.Current;
        if (ads != null && ads.IsRewardedAdReady())
        {
            ads.ShowRewardedAd(() => StartCoroutine(ShowAnswer()));
        }
        else
        {
            StartCoroutine(ShowAnswer());
        }

        // Back to the answer controls, unless the reveal has already begun: an answer or a second
        // give-up during the reveal would ask the next question a second time.
        if (revealedQuestion != CurrentQuestion)
        {
            InputGroup?.SetActive(true);
        }
    }

    public IEnumerator ShowAnswer()
    {
        // A reward that lands after the question was answered otherwise reveals nothing.
        if (revealedQuestion == CurrentQuestion || givenUpQuestion != CurrentQuestion)
        {
            yield break;
        }

        // Marked before the first wait, so that a second call for the same question stops at the
        // check above and StartAd can tell that the reveal has begun.
        revealedQuestion = CurrentQuestion;
        if (CurrentQuestion == QuestionCount)
        {
            MinigameManager.Instance?.BeginClear();
        }

        InputGroup?.SetActive(false);
        yield return Wait.For(1.5f);
        // A right answer sent earlier may have settled the question during the wait; its own
        // coroutine then moves the quiz on.
        if (!Settle())
        {
            yield break;
        }

        CreateBubble(ChatType.Left, "わかった！\n「" + CurrentAnswer() + "」だって！");
        if (CurrentQuestion == QuestionCount)
        {
            Invoke(Clear, 2f);
            yield break;
        }

        yield return Wait.For(1.5f);
        AskNextQuestion();
    }

    public void Clear() => MinigameManager.Instance?.ShowClear();

    private void AskNextQuestion()
    {
        // Keeps the index below within the list once the last question has been asked.
        if (CurrentQuestion >= QuestionCount)
        {
            return;
        }

        // Read before the increment, the count of questions asked is the index of the next: after
        // question 1, index 1 holds the second text.
        CreateBubble(ChatType.Left, QuestionTexts[CurrentQuestion]);
        GiveUpButton?.SetActive(false);
        HintCount = 0;
        CurrentQuestion++;
        Invoke(ShowInputGroup, 1f);
    }

    /// <summary>Settles the current question; false when it was settled already.</summary>
    private bool Settle()
    {
        // Both numbers start at 0, so nothing can be settled before the first question is asked.
        if (settledQuestion == CurrentQuestion)
        {
            return false;
        }

        settledQuestion = CurrentQuestion;
        return true;
    }

    private List<string> CurrentHints()
    {
        var holder = YamanoteHintManager.Instance;
        var index = CurrentQuestion - 1;
        // A missing holder or a question without an entry gives an empty list, which ShowHint
        // answers with the no-more-hints reply.
        return holder != null && index >= 0 && index < holder.HintLists.Count ? holder.HintLists[index].Hint : [];
    }

    private string CurrentAnswer()
    {
        var holder = YamanoteAnswerManager.Instance;
        var index = CurrentQuestion - 1;
        // Falls back to an empty text when the holder, the entry or its answers are missing, so
        // the reveal bubble still appears and the quiz goes on.
        return holder != null && index >= 0 && index < holder.AnswerLists.Count && holder.AnswerLists[index].Answer.Count > 0
            ? holder.AnswerLists[index].Answer[0]
            : "";
    }
}
