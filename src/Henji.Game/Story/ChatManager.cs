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
    private static ChatManager? instance;
    private int stageId;
    private bool clearingBySkip;

    public int TEST_ID;
    public bool TEST_SKIP_MINIGAME;
    public int[] MINIGAME_ORDER = [];
    public LosePanel? losePanel;
    public WinPanel? winPanel;
    public Image? headerIconImg;
    public Label? headerNameText;
    public GameObject? stageTitleAnm;
    public Label? stageTitleText;
    public GameObject? chatBubbleContainer;
    public GameObject? leftChatTemplate;
    public GameObject? rightChatTemplate;
    public GameObject[] cinderellaCameraTemplates = [];
    public ScrollView? scrollView;
    public List<AnswerBtn> answerBtnList = [];
    public List<string> faceIcons = [];
    public Stage? crntStage;
    public Chat? crntChat;
    public string debugChat = "チャットテスト";

    /// <summary>The partner's typing row, copied in while the next message is on its way.</summary>
    public GameObject? typingTemplate;

    /// <summary>The stage number in the chat header.</summary>
    public Label? headerStageText;

    /// <summary>How long after the player's reply the partner starts typing (within the 1-second wait).</summary>
    public const float TypingAfter = 0.3f;

    private GameObject? typing;

    /// <summary>The application's version string, stored once under "installVer".</summary>
    public string appVersion = "1.0.0";

    /// <summary>The most recent chat controller; it stays set while a minigame screen is open.</summary>
    public static ChatManager? Instance => instance;

    /// <summary>The id of the stage last shown on the chat screen, readable after that screen closed.</summary>
    public static int LastStageID { get; private set; }

    /// <summary>The stage on screen; also kept in <see cref="LastStageID"/>.</summary>
    public int crntStageID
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
        for (var i = 0; i < answerBtnList.Count; i++)
        {
            var index = i;
            answerBtnList[i]._btn?.AddListener(() =>
            {
                CubeBoard.GameEvents.Sound(Shell.GameSounds.Tap);
                Answer(index);
            });
        }

        if (MINIGAME_ORDER.Length == 0)
        {
            MINIGAME_ORDER = GameData.MinigameOrder;
        }

        var settings = Runtime.Settings;
        crntStageID = settings.GetInt("CRNT_STAGE_ID", 0);
        if (crntStageID < 0 || crntStageID > StageCount)
        {
            // A hand-edited or foreign settings file: no stage has this id, so the story starts over.
            Log.Error($"\"CRNT_STAGE_ID\" = {Number(crntStageID)} is not a stage (0 to {Number(StageCount)}); starting from stage 0");
            crntStageID = 0;
            settings.SetInt("CRNT_STAGE_ID", 0);
        }

        if (crntStageID == StageCount)
        {
            crntStageID = 0;
            settings.SetInt("CRNT_STAGE_ID", 0);
            settings.SetInt("END_MG_Minigame" + Number(MinigameAt(0)), 1);
        }

        TEST_SKIP_MINIGAME = bool.TryParse(settings.GetString("SKIP_MINIGAME", "false"), out var skip) && skip;

        var flag = settings.GetInt("END_MG_Minigame" + Number(MinigameAt(crntStageID)), 0);
        if (flag != 0 || crntStageID == 0 || TEST_SKIP_MINIGAME || !OpenMinigame())
        {
            StartGame(crntStageID);
        }
    }

    protected override void Start()
    {
        if (Runtime.Settings.GetString("installVer", "null") == "null")
        {
            Runtime.Settings.SetString("installVer", appVersion);
        }
    }

    protected override void Update()
    {
        // The keys 1 and 2 answer as the two buttons do, where a tap could reach them.
        var input = Runtime.Input;
        for (var i = 0; i < answerBtnList.Count && i < 9; i++)
        {
            if (input.WasPressed(Key.Digit1 + i) && answerBtnList[i].GameObject.ActiveSelf && AnswersOpen() &&
                Henji.Game.Ui.KeyShortcut.Press(Runtime, answerBtnList[i]._btn))
            {
                break;
            }
        }
    }

    private bool AnswersOpen() =>
        (winPanel == null || !winPanel.GameObject.ActiveSelf) && (losePanel == null || !losePanel.GameObject.ActiveSelf);

    public void StartGame(int stageID)
    {
        Log.Debug(string.Format(CultureInfo.InvariantCulture, "StartGame({0})", stageID));
        DestroyAllBubbles();
        var key = "stage" + Number(stageID);
        crntStage = GameData.GetStage(key);
        crntChat = GameData.GetChat(key);
        if (crntChat == null || crntStage == null)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "stage {0} は存在しません)", stageID));
            return;
        }

        if (crntStage.partnerSpriteID < 0 || crntStage.partnerSpriteID >= faceIcons.Count)
        {
            crntStage.partnerSpriteID = 0;
        }

        if (crntStage.playerSpriteID < 0 || crntStage.playerSpriteID >= faceIcons.Count)
        {
            crntStage.playerSpriteID = 0;
        }

        if (headerIconImg != null && faceIcons.Count > 0)
        {
            headerIconImg.Picture = faceIcons[crntStage.partnerSpriteID];
        }

        if (headerNameText != null)
        {
            headerNameText.Text = crntStage.partnerName;
        }

        if (stageTitleAnm != null)
        {
            // Re-showing the banner replays its appearing animation.
            stageTitleAnm.SetActive(false);
            stageTitleAnm.SetActive(true);
        }

        if (stageTitleText != null)
        {
            stageTitleText.Text = crntStage.title;
        }

        if (headerStageText != null)
        {
            headerStageText.Text = "ステージ " + Number(stageID + 1);
        }

        SetChat(key);
    }

    public void SetChat(string chatID)
    {
        if (chatID == "")
        {
            return;
        }

        crntChat = GameData.GetChat(chatID);
        if (crntChat == null)
        {
            Log.Error("チャット情報が見つかりません : " + chatID);
            return;
        }

        Log.Debug("SetChat(" + chatID + ")");
        HideTyping();
        var chat = crntChat;
        if (chat.message != "")
        {
            CreateBubble(ChatType.Left, chat.message);
        }

        if (chat.answer0 == "next")
        {
            StartCoroutine(DelaySetChat(chat.nextID0));
            return;
        }

        SetButton(0, chat.answer0);
        SetButton(1, chat.answer1);

        if (chat.EndOfChatFlag)
        {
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
        if (index >= answerBtnList.Count)
        {
            return;
        }

        var btn = answerBtnList[index];
        if (btn.answerRichText != null)
        {
            btn.answerRichText.Text = answer;
        }

        btn.GameObject.SetActive(answer != "");
    }

    public void Answer(int index)
    {
        var chat = crntChat;
        if (chat == null)
        {
            return;
        }

        stageTitleAnm?.SetActive(false);
        var text = index == 0 ? chat.answer0 : chat.answer1;
        var next = index == 0 ? chat.nextID0 : chat.nextID1;
        CreateBubble(ChatType.Right, text);
        foreach (var btn in answerBtnList)
        {
            btn.GameObject.SetActive(false);
        }

        if (next == "gameover")
        {
            Invoke(OnGameOver, 2.5f);
        }
        else
        {
            StartCoroutine(nextChat(next));
        }
    }

    public IEnumerator DelaySetChat(string nextChat)
    {
        Invoke(ShowTyping, TypingAfter);
        yield return Wait.For(1f);
        SetChat(nextChat);
    }

    public IEnumerator nextChat(string nextID)
    {
        Invoke(ShowTyping, TypingAfter);
        yield return Wait.For(1f);
        SetChat(nextID);
    }

    public void CreateBubble(ChatType chatType, string message)
    {
        var container = chatBubbleContainer!;
        if (chatType == ChatType.Right)
        {
            if (message == "(普通のカメラで撮る)" && cinderellaCameraTemplates.Length > 0)
            {
                Runtime.Instantiate(cinderellaCameraTemplates[0], container);
            }
            else if (message == "(盛れるカメラで撮る)" && cinderellaCameraTemplates.Length > 1)
            {
                Runtime.Instantiate(cinderellaCameraTemplates[1], container);
            }
            else
            {
                var bubble = Runtime.Instantiate(rightChatTemplate!, container).Require<ChatBubble>();
                bubble.SetBubble(Face(crntStage?.playerSpriteID ?? 0), message);
            }
        }
        else
        {
            HideTyping();
            var bubble = Runtime.Instantiate(leftChatTemplate!, container).Require<ChatBubble>();
            bubble.SetBubble(Face(crntStage?.partnerSpriteID ?? 0), message);
            ChatViewKit.FaceOnlyOnFirst(bubble.GameObject);
        }

        StopAllCoroutines();
        StartCoroutine(ScrollToBottom());
    }

    /// <summary>The partner has read what the player sent and is typing the answer.</summary>
    private void ShowTyping()
    {
        if (typingTemplate == null || chatBubbleContainer == null || typing is { IsDestroyed: false })
        {
            return;
        }

        foreach (var row in chatBubbleContainer.Children)
        {
            ChatViewKit.MarkRead(row);
        }

        typing = Runtime.Instantiate(typingTemplate, chatBubbleContainer);
        if (typing.Find("Icon")?.GetComponent<Image>() is { } face)
        {
            face.Picture = Face(crntStage?.partnerSpriteID ?? 0);
        }

        ChatViewKit.FaceOnlyOnFirst(typing);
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

    private string? Face(int index) => index >= 0 && index < faceIcons.Count ? faceIcons[index] : null;

    public void DestroyAllBubbles()
    {
        if (chatBubbleContainer == null)
        {
            return;
        }

        foreach (var child in chatBubbleContainer.Children.ToArray())
        {
            child.Destroy();
        }
    }

    public IEnumerator ScrollToBottom()
    {
        yield return Wait.For(0.1f);
        if (scrollView != null)
        {
            Runtime.LayoutIfDirty();
            scrollView.VerticalNormalizedPosition = 0;
        }
    }

    public void OnClear()
    {
        Log.Debug("クリア");
        Runtime.Settings.SetInt("CRNT_STAGE_ID", crntStageID + 1);
        AdManager.instance?.AddInsteCount();
        if (winPanel != null)
        {
            winPanel.skipped = clearingBySkip;
            winPanel.Show();
        }
    }

    public void OnGameOver()
    {
        Log.Debug("ゲームオーバー");
        AdManager.instance?.AddInsteCount();
        losePanel?.Show();
    }

    public void RetryStage()
    {
        AdManager.instance?.ShowBanner();
        AdManager.instance?.HideRectangleBottom();
        StartGame(crntStageID);
    }

    public void SkipStage()
    {
        AdManager.instance?.ShowRewardedAd(() =>
        {
            LosePanel.instance?.Hide();
            clearingBySkip = true;
            OnClear();
            clearingBySkip = false;
        });
    }

    public void GoToNextStage()
    {
        crntStageID++;
        if (crntStageID == StageCount)
        {
            crntStageID = 0;
            Runtime.Settings.SetInt("CRNT_STAGE_ID", 0);
        }

        AdManager.instance?.ShowBanner();
        AdManager.instance?.HideRectangleBottom();
        if (!TEST_SKIP_MINIGAME && OpenMinigame())
        {
            return;
        }

        StartGame(crntStageID);
        winPanel?.Hide();
        losePanel?.Hide();
    }

    /// <summary>
    /// The store review request, asked for by the ad facade. Its sequence runs on the persistent
    /// review requester, so a request made on a minigame screen, with this screen closed, still ends.
    /// </summary>
    public void RequestReview() => ReviewRequester.instance?.Begin();

    /// <summary>
    /// Opens the current stage's minigame screen. A screen this build does not have yet is
    /// reported and passed over, so the story stays playable.
    /// </summary>
    private bool OpenMinigame()
    {
        var screen = "Minigame" + Number(MinigameAt(crntStageID));
        if (Runtime.Screens.Find(screen) == null)
        {
            Log.Error($"screen '{screen}' is not in the screen list; stage {crntStageID} starts without its minigame");
            return false;
        }

        Runtime.LoadScreen(screen);
        return true;
    }

    public void ShowNoZaikoPanel()
    {
    }

    private int MinigameAt(int stage) => stage >= 0 && stage < MINIGAME_ORDER.Length ? MINIGAME_ORDER[stage] : 0;

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
