using Henji.Engine.Core;
using Henji.Engine.UI;
using Henji.Game.Minigames.Kana;
using Henji.Game.Story;

namespace Henji.Game.Minigames.Quiz;

/// <summary>The objects of a chat quiz screen that its controller is wired to.</summary>
public sealed record QuizView(
    GameObject Root,
    ChatView Chat,
    TextInput Input,
    GameObject InputGroup,
    Button Send,
    Button Hint,
    Button GiveUp,
    KanaKeyboard Keyboard,
    MinigameManager Frame,
    string PlayerIcon,
    string PartnerIcon);
