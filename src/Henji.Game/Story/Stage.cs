namespace Henji.Game.Story;

/// <summary>One stage of the story: its title, and who talks with whom.</summary>
public sealed class Stage
{
    public Stage(string title, int partnerSpriteID, string partnerName, int playerSpriteID, string playerName)
    {
        this.title = title;
        this.partnerSpriteID = partnerSpriteID;
        this.partnerName = partnerName;
        this.playerSpriteID = playerSpriteID;
        this.playerName = playerName;
    }

    public string title;
    public int partnerSpriteID;
    public string partnerName;
    public int playerSpriteID;
    public string playerName;
}
