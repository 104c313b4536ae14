using System.Globalization;
using System.Numerics;
using Henji.Engine.Core;
using Henji.Game.Content;

namespace Henji.Game.Minigames.CubeBoard;

/// <summary>
/// Reads the screen's level and turns it into rows of cell codes ("P" start, "1" cube, "0"
/// empty), sizes the board and centres the camera on it. It runs before the board is built.
/// </summary>
public sealed class GameBoardCreator : Component
{
    public int LevelIndex;
    public float CameraY;
    public BoardCamera Camera = new();
    public List<Level> Levels = [];
    public string[] MapLines = [];
    public int Columns = 5;
    public int Rows = 5;
    public string? LevelsData;
    public string[] MapRows = [];

    /// <summary>The name the level's file is known by, for messages.</summary>
    public string LevelFile { get; set; } = "";

    protected override void Awake()
    {
        Log.Info("Level" + (Runtime.Settings.GetInt("Level") + 1).ToString(CultureInfo.InvariantCulture));
        var problems = new List<ContentProblem>();
        var details = LevelsData == null ? null : CubeLevelReader.Read(LevelFile, LevelsData, problems);
        if (details == null)
        {
            // The screen checks the file before it builds the board; this is the last guard.
            foreach (var p in problems)
            {
                Log.Error(p.ToString());
            }

            MapLines = [];
            Columns = 0;
            Rows = 0;
            return;
        }

        MapRows = details.Rows;
        MapLines = CreateLevelDataToGenerate(MapRows);
        Columns = MapLines[0].Length;
        Rows = MapLines.Length;
        Camera.Position = new Vector3(CameraX(Columns), CameraY, -10);
    }

    /// <summary>The horizontal centre of cells 0 to columns - 1.</summary>
    public static float CameraX(int columns) => columns % 2 == 1 ? columns / 2 : (columns / 2) - 0.5f;

    public GameBoard GetGameBoard() => new(Columns, Rows);

    /// <summary>"1" is the start, "0" an empty cell, anything else (an empty piece too) a cube.</summary>
    public static string[] CreateLevelDataToGenerate(string[] mpData)
    {
        var result = new string[mpData.Length];
        for (var k = 0; k < mpData.Length; k++)
        {
            var pieces = mpData[k].Split('-');
            var chars = new char[pieces.Length];
            for (var i = 0; i < pieces.Length; i++)
            {
                chars[i] = pieces[i] switch
                {
                    "1" => 'P',
                    "0" => '0',
                    _ => '1',
                };
            }

            result[k] = new string(chars);
        }

        return result;
    }
}
