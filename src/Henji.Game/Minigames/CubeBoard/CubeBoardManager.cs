using System.Globalization;
using Henji.Engine.Core;
using Henji.Engine.UI;

namespace Henji.Game.Minigames.CubeBoard;

/// <summary>
/// The cube board screen's manager: the screen's colour, the number of cells to cover, and the
/// completion when the path has covered them all. A new manager always takes the place of the old.
/// </summary>
public sealed class CubeBoardManager : Component
{
    public const string LevelKey = "Level";

    public static CubeBoardManager? Instance;

    public bool LevelComplete;
    public int CircleToCollect;
    public int CircleCollected;
    public List<Rgba> GameColors = [];
    public Rgba CurrentColor = Rgba.White;
    public PathLine? PathLine;

    /// <summary>The screen's seeded source for the colour pick.</summary>
    public Random Random = new(1);

    private bool listening;

    protected override void Awake()
    {
        if (GameColors.Count > 0)
        {
            CurrentColor = GameColors[Random.Next(GameColors.Count)];
        }

        Instance = this;
    }

    protected override void OnEnable()
    {
        if (!listening)
        {
            GameEvents.OnCountChange += CountChanged;
            listening = true;
        }
    }

    protected override void OnDisable()
    {
        if (listening)
        {
            GameEvents.OnCountChange -= CountChanged;
            listening = false;
        }
    }

    protected override void OnDestroy() => OnDisable();

    private void CountChanged(object? sender, EventArgs e)
    {
        if (!int.TryParse(sender?.ToString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
        {
            return;
        }

        CircleCollected = n;
        if (n >= CircleToCollect && !LevelComplete)
        {
            LevelComplete = true;
            Runtime.Settings.SetInt(LevelKey, Runtime.Settings.GetInt(LevelKey) + 1);
            Log.Info($"cube board: complete, {n} cells; boards completed: {Runtime.Settings.GetInt(LevelKey)}");
            GameEvents.LevelCompleted();
        }
    }
}
