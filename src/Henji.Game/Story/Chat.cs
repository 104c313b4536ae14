namespace Henji.Game.Story;

/// <summary>One node of a stage's conversation: the partner's message and up to two replies.</summary>
public sealed class Chat
{
    /// <summary>A choice node.</summary>
    public Chat(string message, string answer0, string answer1, string nextID0, string nextID1)
    {
        this.message = message;
        this.answer0 = answer0;
        this.answer1 = answer1;
        this.nextID0 = nextID0;
        this.nextID1 = nextID1;
    }

    /// <summary>An end node: the stage is over once its message is shown.</summary>
    public Chat(string message, bool clearFlag)
    {
        this.message = message;
        answer0 = "";
        answer1 = "";
        nextID0 = "";
        nextID1 = "";
        EndOfChatFlag = true;
        ClearFlag = clearFlag;
    }

    public string message;
    public string answer0;
    public string answer1;
    public string nextID0;
    public string nextID1;
    public bool EndOfChatFlag;
    public bool ClearFlag;
}
