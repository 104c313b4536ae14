namespace Henji.Game.Story;

/// <summary>One stage of the story: its title, and who talks with whom.</summary>
public sealed class Stage
{
    public Stage(string title, int partnerSpriteId, string partnerName, int playerSpriteId, string playerName)
    {
        this.Title = title;
        this.PartnerSpriteId = partnerSpriteId;
        this.PartnerName = partnerName;
        this.PlayerSpriteId = playerSpriteId;
        this.PlayerName = playerName;
    }

    public string Title;
    public int PartnerSpriteId;
    public string PartnerName;
    public int PlayerSpriteId;
    public string PlayerName;
}
