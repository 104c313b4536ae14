namespace Henji.Game.Story.Script;

/// <summary>A stage file as the writer wrote it: the header and the nodes in file order.</summary>
public sealed class StageScript
{
    /// <summary>The file a stage's script is kept in, such as "stage07.txt".</summary>
    public static string FileName(int stageId) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"stage{stageId:00}.txt");

    public required string File { get; init; }

    public int Id { get; set; } = -1;

    public string Title { get; set; } = "";

    public int PartnerFace { get; set; }

    public string PartnerName { get; set; } = "";

    public int PlayerFace { get; set; }

    public int Minigame { get; set; }

    public int ExpectedNodes { get; set; } = -1;

    public int ExpectedClears { get; set; } = -1;

    public int ExpectedFails { get; set; } = -1;

    public List<string> Suffixes { get; } = [];

    public int HeaderLine { get; set; }

    public List<NodeScript> Nodes { get; } = [];

    public string Key => "stage" + Id;
}
