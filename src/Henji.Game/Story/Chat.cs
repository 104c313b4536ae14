namespace Henji.Game.Story;

/// <summary>One node of a stage's conversation: the partner's message and up to two replies.</summary>
public sealed class Chat
{
    /// <summary>A choice node.</summary>
    public Chat(string message, string answer0, string answer1, string nextId0, string nextId1)
    {
        this.Message = message;
        this.Answer0 = answer0;
        this.Answer1 = answer1;
        this.NextId0 = nextId0;
        this.NextId1 = nextId1;
    }

    /// <summary>An end node: the stage is over once its message is shown.</summary>
    public Chat(string message, bool clearFlag)
    {
        this.Message = message;
        Answer0 = "";
        Answer1 = "";
        NextId0 = "";
        NextId1 = "";
        EndOfChatFlag = true;
        ClearFlag = clearFlag;
    }

    public string Message;
    public string Answer0;
    public string Answer1;
    public string NextId0;
    public string NextId1;
    public bool EndOfChatFlag;
    public bool ClearFlag;
}
