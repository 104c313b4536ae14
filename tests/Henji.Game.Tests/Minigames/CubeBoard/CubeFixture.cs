/*
 * Runs the cube board game headless for tests. The constructor wires settings, log, ads, level
 * source and screens into one Runtime; a test then calls Open, drives the pointer through Player
 * and reads the outcome from Board, Counts or Done. The ad facade, the count event and the board
 * manager's Instance are static, so two live fixtures would share them, and Dispose must run to
 * hand them back.
 */
using Henji.Engine.Core;
using Henji.Engine.Logging;
using Henji.Engine.Screens;
using Henji.Engine.Settings;
using Henji.Engine.Testing;
using Henji.Game.Minigames.CubeBoard;
using Henji.Game.Minigames;
using Henji.Game.Minigames.Content;
using Henji.Game.Minigames.Frame;
using Henji.Game.Story;
using Henji.Game.Tests.Minigames;

namespace Henji.Game.Tests.Minigames.CubeBoard;

/// <summary>
/// A headless run with the cube board screens, levels from a temporary folder (or the shipped
/// ones), stand-ins for "Main" and "Menu", a fake ad facade and a scripted player.
/// </summary>
public sealed class CubeFixture : IDisposable
{
    private readonly string? folder;

    /// <param name="levels">level number to file text; null plays the shipped levels</param>
    public CubeFixture(IReadOnlyDictionary<int, string>? levels = null, int storedLevel = 1)
    {
        Memory = new MemoryLogSink();
        var log = new Log();
        log.AddSink(Memory);
        Settings = new SettingsStore(new MemorySettingsBackend(), log);
        Settings.SetInt("Level", storedLevel);
        Runtime = new Runtime(Settings, log);
        Ads = new FakeMinigameAds();
        MinigameAds.Replace(Ads);
        var content = MinigameCatalog.DefaultDirectory;
        if (levels != null)
        {
            folder = Path.Combine(Path.GetTempPath(), "henji-cube-" + Guid.NewGuid().ToString("N"));
            content = folder;
            var cube = Path.Combine(folder, CubeBoardKind.Folder);
            Directory.CreateDirectory(cube);
            foreach (var (n, text) in levels)
            {
                File.WriteAllText(Path.Combine(cube, CubeLevelSource.FileName(n)), text);
            }
        }

        // The level source and the catalog loaded below both start from the same content folder,
        // so given levels replace the shipped ones for both.
        Runtime.Services.Set(new CubeLevelSource(Path.Combine(content, CubeBoardKind.Folder)));

        Runtime.Screens.Add(new ScreenDefinition(MainScreen.Name, rt => rt.CreateObject("MainRoot").Rect.Stretch()));
        Runtime.Screens.Add(new ScreenDefinition("Menu", rt => rt.CreateObject("MenuRoot").Rect.Stretch()));
        MinigameScreens.Register(Runtime, MinigameCatalog.Load(content));
        CubeBoardScreens.Register(Runtime);
        Player = new PointerPlayer(Runtime);
        // The event is static and holds this fixture until Dispose removes the handler.
        GameEvents.OnCountChange += Counted;
    }

    public static string ShippedFolder => Path.Combine(MinigameCatalog.DefaultDirectory, CubeBoardKind.Folder);

    public Runtime Runtime { get; }

    public SettingsStore Settings { get; }

    public MemoryLogSink Memory { get; }

    public FakeMinigameAds Ads { get; }

    public PointerPlayer Player { get; }

    /// <summary>Every path length reported, in order.</summary>
    public List<int> Counts { get; } = [];

    /// <summary>A fixture whose screen 6 plays the given level text.</summary>
    public static CubeFixture WithLevel(string json, int storedLevel = 1) => new(new Dictionary<int, string> { [1] = json }, storedLevel);

    public CubeFixture Open(string screen = "Minigame6")
    {
        Runtime.OpenScreenNow(screen);
        // One short frame lets the newly opened screen take a step before the test looks at it.
        Runtime.Frame(0.01f);
        return this;
    }

    /// <summary>
    /// Cells are found by object name, column first: Cell(2, 0) looks for "2 0".
    /// </summary>
    public GameObject Cell(int column, int row) => Player.Visible($"{column} {row}");

    public GameObject[] Cells(params (int C, int R)[] cells) => [.. cells.Select(c => Cell(c.C, c.R))];

    public GameController Controller => Runtime.FindComponent<GameController>()!;

    public GameBoard Board => Controller.GameBoard!;

    public bool Lit(int column, int row) => Board.Get(column, row);

    public bool IsShown(string name) => Runtime.Find(name) != null;

    public bool Done(string screen = "Minigame6") => Settings.GetInt("END_MG_" + screen) == 1;

    /// <summary>
    /// The path length travels as the event's sender, not in its arguments, so it is read back from
    /// the sender's text.
    /// </summary>
    private void Counted(object? sender, EventArgs e) => Counts.Add(int.Parse(sender!.ToString()!, System.Globalization.CultureInfo.InvariantCulture));

    public void Dispose()
    {
        GameEvents.OnCountChange -= Counted;
        Runtime.Dispose();
        MinigameAds.Replace(null);
        CubeBoardManager.Instance = null;
        if (folder != null)
        {
            // The field stays null when the shipped levels are played, so this deletes only a
            // folder the constructor made.
            Directory.Delete(folder, true);
        }
    }
}
