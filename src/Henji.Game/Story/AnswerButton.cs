using Henji.Engine.Core;
using Henji.Engine.UI;

namespace Henji.Game.Story;

/// <summary>One answer button under the chat; the chat controller writes its label and shows or hides it.</summary>
public sealed class AnswerButton : Component
{
    public Button? Button;
    public Label? AnswerText;
    public Label? AnswerRichText;
}
