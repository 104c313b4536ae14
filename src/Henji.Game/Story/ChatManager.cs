/*
 * Drives a stage as a chain of chat nodes looked up in GameData by string id. Awake restores the
 * saved stage and either opens its minigame screen or calls StartGame, which fills the header and
 * hands the first node to SetChat. SetChat and Answer then alternate, joined by one-second
 * coroutines, until an end node or a "gameover" reply leads to OnClear or OnGameOver. RetryStage,
 * SkipStage and GoToNextStage carry on from there. These steps share CurrentStageId, CurrentStage
 * and CurrentChat, and CreateBubble stops running coroutines, so a delayed step has to be started
 * after the bubble.
 */
using System.Collections;
using System.Globalization;
using Henji.Engine.Anim;
using Henji.Engine.Core;
using Henji.Engine.Input;
using Henji.Engine.Time;
using Henji.Engine.UI;
using Henji.Game.Ads;
using Henji.Game.Boot;

namespace Henji.Game.Story;

/// <summary>
/// Runs the story on the chat screen "Main": the minigame gate at start-up, then the stage's
/// conversation node by node with its fixed waits, the clear and game-over panels, and progress.
/// </summary>
public sealed class ChatManager : Component
{
    /// <summary>The saved key of the stage the player is on (the next to play).</summary>
    public const string ProgressKey = "CRNT_STAGE_ID";

    private static ChatManager? instance;
    private int stageId;
    /// <summary>
    /// True only while SkipStage runs OnClear, which copies it to the win panel.
    /// </summary>
    private bool clearingBySkip;

    public int TestId;
    public bool SkipMinigames;
    /// <summary>
    /// Minigame numbers indexed by stage id. If left empty, Awake takes the order from GameData;
    /// MinigameAt answers 0 for a stage beyond the end.
    /// </summary>
    public int[] MinigameOrder = [];
    public LosePanel? LosePanel;
    public WinPanel? WinPanel;
    public Image? HeaderIconImage;
    public Label? HeaderNameText;
    public GameObject? StageTitleAnimation;
    public Label? StageTitleText;
    public GameObject? ChatBubbleContainer;
    public GameObject? LeftChatTemplate;
    public GameObject? RightChatTemplate;
    public GameObject[] CinderellaCameraTemplates = [];
    public ScrollView? ScrollView;
    public List<AnswerButton> AnswerButtons = [];
    /// <summary>
    /// Pictures indexed by a stage's PartnerSpriteId and PlayerSpriteId.
    /// </summary>
    public List<string> FaceIcons = [];
    public Stage? CurrentStage;
    public Chat? CurrentChat;
    public BrokenStageNotice? BrokenStageNotice;
    public string DebugChat = "チャットテスト";

    /// <summary>The partner's typing row, copied in while the next message is on its way.</summary>
    public GameObject? TypingTemplate;

    /// <summary>The stage number in the chat header.</summary>
    public Label? HeaderStageText;

    /// <summary>How long after the player's reply the partner starts typing (within the 1-second wait).</summary>
    public const float TypingAfter = 0.3f;

    /// <summary>
    /// The typing row last shown. DestroyAllBubbles can destroy it without clearing this field, so
    /// its users test IsDestroyed as well as null.
    /// </summary>
    private GameObject? typing;

    /// <summary>The application's version string, stored once under "installVer".</summary>
    public string AppVersion = "1.0.0";

    /// <summary>The most recent chat controller; it stays set while a minigame screen is open.</summary>
    public static ChatManager? Instance => instance;

    /// <summary>The id of the stage last shown on the chat screen, readable after that screen closed.</summary>
    public static int LastStageID { get; private set; }

    /// <summary>The stage on screen; also kept in <see cref="LastStageID"/>.</summary>
    public int CurrentStageId
    {
        get => stageId;
        set
        {
            stageId = value;
            LastStageID = value;
        }
    }

    private static int StageCount => GameData.StageCount;

    protected override void Awake()
    {
        Singleton.ClaimIfFree(ref instance, this);
        for (var i = 0; i < AnswerButtons.Count; i++)
        {
            // The listener needs its own copy: a for loop has one shared i, which would equal
            // AnswerButtons.Count by the time a button is tapped.
            var index = i;
            AnswerButtons[i].Button?.AddListener(() =>
            {
                Minigames.CubeBoard.GameEvents.Sound(Shell.GameSounds.Tap);
                Answer(index);
            });
        }

        // This has to come before the MinigameAt calls below, which would answer 0 for any stage
        // while the order is empty.
        if (MinigameOrder.Length == 0)
        {
            MinigameOrder = GameData.MinigameOrder;
        }

        var settings = Runtime.Settings;
        CurrentStageId = settings.GetInt(ProgressKey, 0);
        if (CurrentStageId < 0 || CurrentStageId > StageCount)
        {
            // A hand-edited or foreign settings file: no stage has this id, so the story starts over.
            Log.Error($"\"CRNT_STAGE_ID\" = {Number(CurrentStageId)} is not a stage (0 to {Number(StageCount)}); starting from stage 0");
            CurrentStageId = 0;
            settings.SetInt(ProgressKey, 0);
        }

        // OnClear saves the cleared stage's id plus one, so clearing the last stage stores
        // StageCount itself: with 10 stages, clearing stage 9 stores 10. That value means the
        // story is finished; it wraps to stage 0 and marks that stage's minigame as done.
        if (CurrentStageId == StageCount)
        {
            CurrentStageId = 0;
            settings.SetInt(ProgressKey, 0);
            settings.SetInt("END_MG_Minigame" + Number(MinigameAt(0)), 1);
        }

        // The setting is stored as text and replaces whatever the field held; a missing or
        // unparsable value counts as false.
        SkipMinigames = bool.TryParse(settings.GetString("SKIP_MINIGAME", "false"), out var skip) && skip;

        // The flag is keyed by minigame number, not by stage, so stages that share a minigame
        // share its flag.
        var flag = settings.GetInt("END_MG_Minigame" + Number(MinigameAt(CurrentStageId)), 0);
        // OpenMinigame must stay last because it loads a screen as a side effect: it runs only
        // when no other condition already lets the chat begin. If it returns false there is no
        // such screen, and the chat starts at once.
        if (flag != 0 || CurrentStageId == 0 || SkipMinigames || !OpenMinigame())
        {
            StartGame(CurrentStageId);
        }
    }

    protected override void Start()
    {
        // The text "null" is the default that marks an absent entry, so a version already stored
        // is left alone.
        if (Runtime.Settings.GetString("installVer", "null") == "null")
        {
            Runtime.Settings.SetString("installVer", AppVersion);
        }
    }

    protected override void Update()
    {
        // The keys 1 and 2 answer as the two buttons do, where a tap could reach them.
        var input = Runtime.Input;
        // Index 0 is key 1, and the limit of 9 keeps Digit1 + i within the digit keys.
        for (var i = 0; i < AnswerButtons.Count && i < 9; i++)
        {
            if (input.WasPressed(Key.Digit1 + i) && AnswerButtons[i].GameObject.ActiveSelf && AnswersOpen() &&
                Henji.Game.Ui.KeyShortcut.Press(Runtime, AnswerButtons[i].Button))
            {
                // One answer per frame: with two digits pressed together, the lower usable one
                // wins.
                break;
            }
        }
    }

    /// <summary>
    /// Replies are blocked while a result panel is up; a panel that was not assigned counts as
    /// closed.
    /// </summary>
    private bool AnswersOpen() =>
        (WinPanel == null || !WinPanel.GameObject.ActiveSelf) && (LosePanel == null || !LosePanel.GameObject.ActiveSelf);

    /// <summary>
    /// Clears the chat and begins a stage from its first node. The stage and that node share one
    /// key, so id 3 looks up "stage3" in both tables. CurrentStageId is not set here: callers set
    /// it beforehand, since the notice and the saved progress are taken from it.
    /// </summary>
    public void StartGame(int stageID)
    {
        Log.Debug(string.Format(CultureInfo.InvariantCulture, "StartGame({0})", stageID));
        DestroyAllBubbles();
        var key = "stage" + Number(stageID);
        CurrentStage = GameData.GetStage(key);
        CurrentChat = GameData.GetChat(key);
        if (CurrentChat == null || CurrentStage == null)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "stage {0} は存在しません)", stageID));
            if (HeaderStageText != null)
            {
                HeaderStageText.Text = "ステージ " + Number(stageID + 1);
            }

            ShowBrokenStage();
            return;
        }

        BrokenStageNotice?.Hide();

        // The corrected id is written back to the stage, so the bubbles made later use the same
        // face as the header.
        if (CurrentStage.PartnerSpriteId < 0 || CurrentStage.PartnerSpriteId >= FaceIcons.Count)
        {
            CurrentStage.PartnerSpriteId = 0;
        }

        if (CurrentStage.PlayerSpriteId < 0 || CurrentStage.PlayerSpriteId >= FaceIcons.Count)
        {
            CurrentStage.PlayerSpriteId = 0;
        }

        if (HeaderIconImage != null && FaceIcons.Count > 0)
        {
            HeaderIconImage.Picture = FaceIcons[CurrentStage.PartnerSpriteId];
        }

        if (HeaderNameText != null)
        {
            HeaderNameText.Text = CurrentStage.PartnerName;
        }

        if (StageTitleAnimation != null)
        {
            // Re-showing the banner replays its appearing animation.
            StageTitleAnimation.SetActive(false);
            StageTitleAnimation.SetActive(true);
        }

        if (StageTitleText != null)
        {
            StageTitleText.Text = CurrentStage.Title;
        }

        if (HeaderStageText != null)
        {
            HeaderStageText.Text = "ステージ " + Number(stageID + 1);
        }

        SetChat(key);
    }

    /// <summary>
    /// Shows a node's message, then follows one of three courses: move on by itself, offer replies,
    /// or end the stage. An empty id does nothing; an unknown one brings up the broken-stage
    /// notice.
    /// </summary>
    public void SetChat(string chatID)
    {
        if (chatID == "")
        {
            return;
        }

        CurrentChat = GameData.GetChat(chatID);
        if (CurrentChat == null)
        {
            Log.Error("チャット情報が見つかりません : " + chatID);
            ShowBrokenStage();
            return;
        }

        Log.Debug("SetChat(" + chatID + ")");
        HideTyping();
        var chat = CurrentChat;
        if (chat.Message != "")
        {
            CreateBubble(ChatType.Left, chat.Message);
        }

        // An Answer0 of "next" is a marker, not a label: the node has no choice and goes on to
        // NextId0 after a second. The coroutine starts after CreateBubble, whose StopAllCoroutines
        // would otherwise cancel it.
        if (chat.Answer0 == "next")
        {
            StartCoroutine(DelaySetChat(chat.NextId0));
            return;
        }

        // An end node built by its own constructor has empty answers, so these calls hide both
        // buttons.
        SetButton(0, chat.Answer0);
        SetButton(1, chat.Answer1);

        if (chat.EndOfChatFlag)
        {
            // Counts conversations that reach an end node, cleared or not; a "gameover" reply goes
            // straight to OnGameOver and does not pass here.
            var settings = Runtime.Settings;
            settings.SetInt("PLAY_COUNT", settings.GetInt("PLAY_COUNT", 0) + 1);
            if (chat.ClearFlag)
            {
                Invoke(OnClear, 3f);
            }
            else
            {
                Invoke(OnGameOver, 3f);
            }
        }
    }

    private void SetButton(int index, string answer)
    {
        if (index >= AnswerButtons.Count)
        {
            return;
        }

        var button = AnswerButtons[index];
        if (button.AnswerRichText != null)
        {
            button.AnswerRichText.Text = answer;
        }

        // An empty answer means the node lacks that choice, so its button disappears.
        button.GameObject.SetActive(answer != "");
    }

    /// <summary>
    /// Sends the chosen reply and schedules what follows. Index 0 takes the first reply, and any
    /// other index the second.
    /// </summary>
    public void Answer(int index)
    {
        var chat = CurrentChat;
        if (chat == null)
        {
            return;
        }

        StageTitleAnimation?.SetActive(false);
        var text = index == 0 ? chat.Answer0 : chat.Answer1;
        var next = index == 0 ? chat.NextId0 : chat.NextId1;
        CreateBubble(ChatType.Right, text);
        // Hidden before the wait begins, so the same node cannot be answered again by button or
        // key meanwhile.
        foreach (var button in AnswerButtons)
        {
            button.GameObject.SetActive(false);
        }

        // "gameover" is a reserved target rather than a node id: no further message comes, and the
        // lose panel follows after 2.5 seconds.
        if (next == "gameover")
        {
            Invoke(OnGameOver, 2.5f);
        }
        else
        {
            StartCoroutine(NextChat(next));
        }
    }

    public IEnumerator DelaySetChat(string nextChat)
    {
        // The typing row appears at 0.3 seconds and SetChat removes it at 1 second, so it is seen
        // for about 0.7 seconds.
        Invoke(ShowTyping, TypingAfter);
        yield return Wait.For(1f);
        SetChat(nextChat);
    }

    public IEnumerator NextChat(string nextID)
    {
        Invoke(ShowTyping, TypingAfter);
        yield return Wait.For(1f);
        SetChat(nextID);
    }

    /// <summary>
    /// Adds one row to the chat and scrolls to it. The container and the text bubble templates must
    /// be assigned.
    /// </summary>
    public void CreateBubble(ChatType chatType, string message)
    {
        var container = ChatBubbleContainer!;
        if (chatType == ChatType.Right)
        {
            // These two replies are recognised by their exact text and shown as photo rows.
            // Changing the wording in the story, or leaving the template out, gives an ordinary
            // text bubble.
            if (message == "(普通のカメラで撮る)" && CinderellaCameraTemplates.Length > 0)
            {
                Runtime.Instantiate(CinderellaCameraTemplates[0], container);
            }
            else if (message == "(盛れるカメラで撮る)" && CinderellaCameraTemplates.Length > 1)
            {
                Runtime.Instantiate(CinderellaCameraTemplates[1], container);
            }
            else
            {
                var bubble = Runtime.Instantiate(RightChatTemplate!, container).Require<ChatBubble>();
                bubble.SetBubble(Face(CurrentStage?.PlayerSpriteId ?? 0), message);
            }
        }
        else
        {
            // The typing row goes first, so FaceOnlyOnFirst compares the new bubble with the last
            // real message.
            HideTyping();
            var bubble = Runtime.Instantiate(LeftChatTemplate!, container).Require<ChatBubble>();
            bubble.SetBubble(Face(CurrentStage?.PartnerSpriteId ?? 0), message);
            ChatViewKit.FaceOnlyOnFirst(bubble.GameObject);
        }

        // This also stops the NextChat or DelaySetChat that led here; nothing is lost, because
        // SetChat is their last step. Only the new scroll is left waiting.
        StopAllCoroutines();
        StartCoroutine(ScrollToBottom());
    }

    /// <summary>The partner has read what the player sent and is typing the answer.</summary>
    private void ShowTyping()
    {
        if (TypingTemplate == null || ChatBubbleContainer == null || typing is { IsDestroyed: false })
        {
            return;
        }

        // Partner rows have no read mark, so MarkRead passes over them, as it does over rows
        // already marked.
        foreach (var row in ChatBubbleContainer.Children)
        {
            ChatViewKit.MarkRead(row);
        }

        typing = Runtime.Instantiate(TypingTemplate, ChatBubbleContainer);
        if (typing.Find("Icon")?.GetComponent<Image>() is { } face)
        {
            face.Picture = Face(CurrentStage?.PartnerSpriteId ?? 0);
        }

        ChatViewKit.FaceOnlyOnFirst(typing);
        // Started without stopping the others: the coroutine that will deliver the next message is
        // still waiting at this point.
        StartCoroutine(ScrollToBottom());
    }

    private void HideTyping()
    {
        if (typing is { IsDestroyed: false })
        {
            typing.Destroy();
        }

        typing = null;
    }

    private string? Face(int index) => index >= 0 && index < FaceIcons.Count ? FaceIcons[index] : null;

    public void DestroyAllBubbles()
    {
        if (ChatBubbleContainer == null)
        {
            return;
        }

        // Loops over a copy, since destroying a child may change the list being read.
        foreach (var child in ChatBubbleContainer.Children.ToArray())
        {
            child.Destroy();
        }
    }

    /// <summary>
    /// The short wait and the layout pass let the content height include the new row; setting the
    /// position earlier would scroll to the old bottom.
    /// </summary>
    public IEnumerator ScrollToBottom()
    {
        yield return Wait.For(0.1f);
        if (ScrollView != null)
        {
            Runtime.LayoutIfDirty();
            ScrollView.VerticalNormalizedPosition = 0;
        }
    }

    /// <summary>The stage cannot be played from its file: the notice, whose button clears the stage.</summary>
    private void ShowBrokenStage()
    {
        HideTyping();
        foreach (var answer in AnswerButtons)
        {
            answer.GameObject.SetActive(false);
        }

        // Going on from the notice runs OnClear, so the unreadable stage is saved as passed and
        // the win panel appears as usual.
        BrokenStageNotice?.Show(CurrentStageId, BrokenStageNotice.ProblemsOf(CurrentStageId, GameData.Script.Problems), OnClear);
    }

    /// <summary>
    /// Saves the next stage at once, while CurrentStageId stays on the cleared one until
    /// GoToNextStage. Leaving the game at the win panel therefore resumes at the next stage.
    /// </summary>
    public void OnClear()
    {
        Log.Debug("クリア");
        Runtime.Settings.SetInt(ProgressKey, CurrentStageId + 1);
        AdManager.Instance?.AddInterstitialCount();
        if (WinPanel != null)
        {
            WinPanel.Skipped = clearingBySkip;
            WinPanel.Show();
        }
    }

    public void OnGameOver()
    {
        Log.Debug("ゲームオーバー");
        AdManager.Instance?.AddInterstitialCount();
        LosePanel?.Show();
    }

    /// <summary>
    /// Replays the current stage from its first node; saved progress is untouched.
    /// </summary>
    public void RetryStage()
    {
        AdManager.Instance?.ShowBanner();
        AdManager.Instance?.HideRectangleBottom();
        StartGame(CurrentStageId);
    }

    /// <summary>
    /// Clears the stage without playing it, once the rewarded ad runs its callback.
    /// </summary>
    public void SkipStage()
    {
        AdManager.Instance?.ShowRewardedAd(() =>
        {
            LosePanel.Instance?.Hide();
            // OnClear reads the flag before it returns, so the flag can be lowered right after and
            // a later normal clear reports Skipped as false.
            clearingBySkip = true;
            OnClear();
            clearingBySkip = false;
        });
    }

    /// <summary>
    /// Moves on after a clear. The number saved by OnClear already matches the new id, so only the
    /// wrap from the last stage to 0 has to be saved here.
    /// </summary>
    public void GoToNextStage()
    {
        CurrentStageId++;
        if (CurrentStageId == StageCount)
        {
            CurrentStageId = 0;
            Runtime.Settings.SetInt(ProgressKey, 0);
        }

        AdManager.Instance?.ShowBanner();
        AdManager.Instance?.HideRectangleBottom();
        // The stored END_MG flag is checked only in Awake, not here. When the minigame screen
        // opens, the chat is not started and the panels are left as they are.
        if (!SkipMinigames && OpenMinigame())
        {
            return;
        }

        StartGame(CurrentStageId);
        WinPanel?.Hide();
        LosePanel?.Hide();
    }

    /// <summary>
    /// The store review request, asked for by the ad facade. Its sequence runs on the persistent
    /// review requester, so a request made on a minigame screen, with this screen closed, still ends.
    /// </summary>
    public void RequestReview() => ReviewRequester.Instance?.Begin();

    /// <summary>
    /// Opens the current stage's minigame screen. A screen this build does not have yet is
    /// reported and passed over, so the story stays playable.
    /// </summary>
    private bool OpenMinigame()
    {
        // A true result means a screen change is under way and the caller must not start the chat;
        // false means nothing was loaded.
        var screen = Minigames.Content.MinigameTable.ScreenName(MinigameAt(CurrentStageId));
        if (Runtime.Screens.Find(screen) == null)
        {
            Log.Error($"screen '{screen}' is not in the screen list; stage {CurrentStageId} starts without its minigame");
            return false;
        }

        Runtime.LoadScreen(screen);
        return true;
    }

    public void ShowNoZaikoPanel()
    {
    }

    /// <summary>
    /// A stage outside the order maps to minigame 0 instead of throwing.
    /// </summary>
    private int MinigameAt(int stage) => stage >= 0 && stage < MinigameOrder.Length ? MinigameOrder[stage] : 0;

    /// <summary>
    /// Setting names and stage keys are built from this text, so it must not vary with the system's
    /// language.
    /// </summary>
    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
