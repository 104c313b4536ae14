namespace Henji.Game.Story.Check;

/// <summary>
/// The shipped story's own expectations, kept in one place: the stage table, the rows the game
/// fixes word for word, where each value with a special meaning stands, and the totals. The generic rules hold for
/// any story; these hold only for the game's.
/// </summary>
public static class StoryRules
{
    /// <summary>Every stage in id order: header values, form (nodes, clears, fails), minigame and suffixes.</summary>
    public static readonly IReadOnlyList<StageRow> Stages =
    [
        new(0, "遅刻の言い訳", 0, "上司", 1, 16, 4, 4, 0, "A-O"),
        new(1, "浮気を隠せ", 2, "彼女", 3, 8, 1, 2, 1, "1-5, 8-9"),
        new(2, "遊びに誘う", 4, "たかし", 5, 20, 5, 4, 7, "1-19"),
        new(3, "友達を慰める", 8, "りさ", 9, 11, 2, 2, 8, "1-10"),
        new(4, "親に怒られ", 10, "母", 11, 20, 2, 5, 4, "1-19"),
        new(5, "デートに誘う", 6, "えみ", 7, 16, 3, 2, 6, "1-15"),
        new(6, "値段交渉", 12, "ゆうた", 13, 17, 5, 2, 32, "1-16"),
        new(7, "詐欺を回避", 14, "黒太郎", 15, 13, 1, 1, 13, "1-12"),
        new(8, "なぞなぞに答える", 18, "こころ", 19, 8, 1, 1, 14, "1-7"),
        new(9, "デートを断る", 38, "そうた", 39, 16, 6, 0, 23, "1-15"),
        new(10, "バイトに応募", 30, "面接官", 31, 20, 4, 3, 10, "1-19"),
        new(11, "パシリを拒否", 20, "クラスメイト", 21, 10, 1, 3, 48, "1-9"),
        new(12, "車を借りる", 22, "けん", 23, 7, 1, 1, 17, "1-6"),
        new(13, "デリバリーを注文", 24, "ピザ屋", 25, 11, 1, 3, 19, "1-10"),
        new(14, "お笑いコンビに誘う", 48, "せいや", 49, 9, 1, 3, 27, "1-8"),
        new(15, "おばあちゃんを安心させる", 52, "おばあちゃん", 51, 9, 1, 1, 12, "1-8"),
        new(16, "好みを当てる", 43, "みさき", 25, 11, 1, 1, 5, "1-10"),
        new(17, "犬との会話", 28, "愛犬", 29, 13, 2, 1, 36, "1-12"),
        new(18, "別れを回避", 32, "彼女", 33, 11, 1, 1, 40, "1-10"),
        new(19, "クレーム対応", 34, "お客", 35, 12, 2, 2, 3, "1-11"),
        new(20, "赤ちゃんとの会話", 36, "赤ちゃん", 37, 7, 2, 0, 44, "1-6"),
        new(21, "アイドルの面接", 40, "プロデューサー", 41, 8, 1, 2, 49, "1-7"),
        new(22, "オレオレ詐欺", 16, "カモ太郎", 17, 16, 1, 5, 18, "1-15"),
        new(23, "バンドに勧誘", 44, "ひで", 45, 9, 1, 2, 20, "1-8"),
        new(24, "デートを誘わせる", 42, "奥手な男子", 43, 14, 1, 4, 28, "2-14"),
        new(25, "鬼退治の勧誘", 46, "桃太郎", 47, 9, 2, 2, 11, "1-5, 7-9"),
        new(26, "未来からの使者", 49, "謎の男", 15, 12, 1, 1, 33, "1-11"),
        new(27, "逮捕を逃れる", 26, "ポリスメン", 27, 12, 2, 2, 37, "1-8, 10-12"),
        new(28, "社長に媚びを売る", 53, "社長", 54, 9, 1, 3, 41, "1-8"),
        new(29, "部屋探しを手伝う", 29, "お客", 55, 9, 1, 0, 25, "1-8"),
        new(30, "言い訳する", 2, "彼女", 3, 10, 1, 3, 45, "1-9"),
        new(31, "金の斧 銀の斧", 56, "女神", 37, 8, 2, 0, 50, "1-7"),
        new(32, "キャバクラに客を呼ぶ", 50, "客", 41, 7, 1, 2, 16, "1-6"),
        new(33, "息子が迷子", 1, "迷子センター", 13, 10, 1, 1, 21, "1-9"),
        new(34, "犬の取り合い", 6, "彼女", 7, 8, 1, 2, 29, "1-7"),
        new(35, "映画の役をもらう", 57, "映画監督", 58, 9, 1, 3, 9, "1-8"),
        new(36, "犯罪者からのメッセージ", 14, "犯罪者", 45, 8, 1, 1, 34, "1-7"),
        new(37, "お笑いの新ネタ", 48, "相方", 49, 7, 1, 1, 38, "1-6"),
        new(38, "AIスピーカー", 3, "たけお", 59, 11, 1, 3, 42, "1-10"),
        new(39, "鶴の恩返し", 60, "謎の美女", 61, 8, 2, 1, 15, "1-7"),
        new(40, "探偵の聞き込み", 62, "名探偵コナヌ", 63, 11, 2, 1, 46, "1-10"),
        new(41, "宿題を見せてもらう", 64, "優等生", 20, 8, 1, 1, 51, "1-7"),
        new(42, "好みを当てる", 43, "みさき", 25, 12, 1, 1, 22, "1-11"),
        new(43, "人気歌手とのメッセージ", 65, "歌山ポポ", 43, 9, 1, 2, 26, "1-8"),
        new(44, "なぞなぞに答える", 18, "こころ", 19, 9, 1, 2, 30, "1-8"),
        new(45, "マッチ売りの少女", 15, "見込み客", 66, 11, 1, 3, 31, "1-10"),
        new(46, "猫と会話", 67, "飼い猫", 19, 5, 1, 1, 35, "1-4"),
        new(47, "好きな子とのやりとり", 51, "かわい子ちゃん", 68, 9, 1, 1, 39, "1-8"),
        new(48, "王子からのメッセージ", 69, "王子", 70, 7, 1, 2, 43, "1-6"),
        new(49, "愛の告白", 6, "好きな子", 15, 9, 1, 3, 24, "1-8"),
        new(50, "ムニョムニョ君と話す", 71, "ムニョムニョ", 15, 7, 1, 0, 47, "1-6"),
    ];

    public static readonly IReadOnlyList<QuotedRow> Quoted =
    [
        QuotedRow.Choice("stage0", "仕事始まったぞ、どこにいるんだ？", "もうすぐつきます", "stage0_A", "今から家を出ます", "stage0_B"),
        QuotedRow.Choice("stage0_A", "なんで遅刻してる？", "トラブルに巻き込まれて", "stage0_C", "体調が悪くて", "stage0_J"),
        QuotedRow.Choice("stage0_B", "なんだって！なぜそんな遅いんだ？", "体調が悪くて", "stage0_J", "忘れ物を取りに帰ってて", "stage0_M"),
        QuotedRow.Choice("stage0_C", "どうした？", "事故にあっちゃって", "stage0_D", "道でおばあちゃんを助けてて", "stage0_G"),
        QuotedRow.Choice("stage0_D", "え！大丈夫か！？", "はい、見てただけなので", "stage0_E", "一応、病院行ってきます", "stage0_F"),
        QuotedRow.End("stage0_E", "見てただけか！遅刻することないだろ！", clears: false),
        QuotedRow.End("stage0_F", "わかった、お大事にな", clears: true),
        QuotedRow.Choice("stage0_G", "なにがあったんだ？", "おばあちゃんが足をくじいてて", "stage0_H", "おばあちゃんが熊と戦ってて", "stage0_I"),
        QuotedRow.End("stage0_H", "すばらしい。お前を誇りに思うよ", clears: true),
        QuotedRow.End("stage0_I", "そんなババアがいるか", clears: false),
        QuotedRow.Choice("stage0_J", "どうしたんだ？", "なんだか気分が悪くて", "stage0_K", "なんだか機嫌が悪くて", "stage0_L"),
        QuotedRow.End("stage0_K", "そうか、ゆっくり休めよ", clears: true),
        QuotedRow.End("stage0_L", "おまえの機嫌は知らんがな！やる気ないならクビ！", clears: false),
        QuotedRow.Choice("stage0_M", "なにを忘れたんだ？", "パソコンです", "stage0_N", "やる気です", "stage0_O"),
        QuotedRow.End("stage0_N", "それならしかたないか。次からちゃんと連絡しろよ", clears: true),
        QuotedRow.End("stage0_O", "やる気ないなら辞めちまえー！", clears: false),
        QuotedRow.Choice("stage2", "", "遊びにいこうよ！", "stage2_1", "今日ヒマ？", "stage2_2"),
        new("stage3_1", null, "確定だね..", "stage3_2", "", null),
        new("stage16_6", "ある！", "next", "stage16_10", "", null),
        new("stage31_2", "嘘つきはこうじゃ！", "ぐああああああ", "gameover", "", null),
        new("stage41_2", null, "見せないと痛い目にあうぞ？", "stage41_3", "わかったよ。諦めるよ", "gameover"),
        QuotedRow.End("stage50_6", "じゃあ、バイバイ！<sprite=3>", clears: true),
    ];

    /// <summary>The node that closes the story: the last one of the last stage.</summary>
    public const string LastNode = "stage50_6";

    /// <summary>The stages whose first node is silent: the player opens the chat.</summary>
    public static readonly IReadOnlySet<int> SilentFirstStages = new HashSet<int> { 2, 5, 10, 12, 22, 23, 31, 32, 35, 41, 43, 45 };

    /// <summary>The only stages with answers that fail at once.</summary>
    public static readonly IReadOnlySet<int> GameOverStages = new HashSet<int> { 31, 41 };

    /// <summary>The node whose two answers show a photo instead of the player's bubble, and those answers.</summary>
    public const string CameraNode = "stage48_3";

    public static readonly IReadOnlyList<string> CameraAnswers = ["(普通のカメラで撮る)", "(盛れるカメラで撮る)"];

    /// <summary>The answers built from the player's clock: node, answer line, text before filling in.</summary>
    public static readonly IReadOnlyList<(string Key, int Answer, string Text)> ClockAnswers =
    [
        ("stage26", 0, "{year}年ですけど"),
        ("stage38_1", 1, "{hour}時{minute}分です"),
        ("stage38_2", 0, "冗談です{hour}時{minute}分です"),
    ];

    /// <summary>A node kept in the tables that no path reaches.</summary>
    public const string KeptUnreachable = "stage41_4";

    /// <summary>The totals; the longest path is held to <see cref="StoryLimits.MaxPartnerNodes"/> instead.</summary>
    public static readonly StoryTotals Totals = new(
        Stages: 51,
        Nodes: 546,
        ChoiceNodes: 367,
        EndNodes: 179,
        ClearEnds: 82,
        FailEnds: 97,
        NoSecondAnswer: 67,
        NextNodes: 8,
        SingleAnswerNodes: 59,
        NoFirstAnswer: 0,
        SilentFirstNodes: 12,
        GameOverAnswers: 4,
        LineBreakMessages: 5,
        UnreachableNodes: 5,
        LongestPath: StoryLimits.MaxPartnerNodes);
}
