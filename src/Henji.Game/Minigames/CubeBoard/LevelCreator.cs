/*
 * Lets a designer draw a cube level and writes it as a JSON file. CreateLevel builds the grid and
 * sets XSize, YSize and Inputs together; Update then numbers the clicked fields from StartCount,
 * and SaveLevel joins the field texts into rows, writes them and checks the result. A grid has to
 * be created before there is anything to number or save. Messages to the designer go through Say.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using Henji.Engine.Core;
using Henji.Engine.UI;
using Henji.Game.Content;

namespace Henji.Game.Minigames.CubeBoard;

/// <summary>
/// The level editor: two sliders size a grid of cells, each click on a cell gives it the next
/// number (the first click is the start, 1; an unclicked cell stays 0, empty), and the save
/// writes the level file into the levels folder under the number typed, then checks it.
/// </summary>
public sealed class LevelCreator : Component
{
    /// <summary>
    /// Must not contain "Field", because Update recognises a cell still to be numbered by that word
    /// in its name.
    /// </summary>
    public const string Used = "Used";

    public int XSize;
    public int YSize;
    public GameObject? InputValues;
    /// <summary>
    /// Indexed [column, row]. SaveLevel loops up to XSize and YSize, so the array and the two sizes
    /// have to change together.
    /// </summary>
    public TextInput?[,] Inputs = new TextInput?[0, 0];
    public GameObject? Parent;
    public TextInput? LevelNumberInput;
    public Slider? XSlide;
    public Slider? YSlide;
    public string SaveFolder = "";
    public int StartCount = 1;

    /// <summary>Where the editor says what it did (saved where, or why not).</summary>
    public Label? Status;

    /// <summary>The last file written, for the designer and the tests.</summary>
    public string? LastSaved { get; private set; }

    protected override void Start()
    {
        // A folder set beforehand wins, then the registered LevelEditorFolder, and last a "levels"
        // folder beside the program.
        if (SaveFolder.Length == 0)
        {
            SaveFolder = Runtime.Services.Get<LevelEditorFolder>()?.Path ?? Path.Combine(AppContext.BaseDirectory, "levels");
        }

        Say($"保存先: {SaveFolder}");
    }

    public void CreateLevel()
    {
        StartCount = 1;
        if (Parent == null || InputValues == null)
        {
            return;
        }

        // Loops over a copy, since destroying a child may change the list being walked.
        foreach (var child in Parent.Children.ToArray())
        {
            child.Destroy();
        }

        // The cast drops the fraction, so a slider at 4.9 gives 4 columns; a missing slider gives
        // 3.
        XSize = (int)(XSlide?.Value ?? 3);
        YSize = (int)(YSlide?.Value ?? 3);
        Inputs = new TextInput?[XSize, YSize];
        var area = Parent.Rect.SizeDelta;
        // The tighter direction decides, so the whole grid fits: 5 x 4 cells in a 600 x 400 area
        // give min(120, 100) = 100. The cap of 130 keeps small grids from getting huge cells.
        var pitch = MathF.Min(MathF.Min(area.X / XSize, area.Y / YSize), 130);
        // Cells are centred on the parent: with 5 columns and a pitch of 100, the column centres
        // run from -200 to 200, and with 4 rows, row 0 lies at +150 and row 3 at -150.
        for (var row = 0; row < YSize; row++)
        {
            for (var column = 0; column < XSize; column++)
            {
                var cell = Runtime.Instantiate(InputValues, Parent);
                cell.Name = "Field " + column.ToString(CultureInfo.InvariantCulture) + " " + row.ToString(CultureInfo.InvariantCulture);
                // Row 0 is the lowest row in the game, so it is the lowest here too.
                var centre = new Vector2((column - ((XSize - 1) / 2f)) * pitch, (((YSize - 1) / 2f) - row) * pitch);
                cell.Rect.Place(new Vector2(0.5f), new Vector2(0.5f), centre, new Vector2(pitch - 8));
                var input = cell.Require<TextInput>();
                input.Text = "0";
                Inputs[column, row] = input;
            }
        }

        Say($"{XSize} x {YSize} のマスを作りました。スタートから順にクリックしてください");
    }

    protected override void Update()
    {
        var input = Runtime.Input;
        if (!input.PointerPressed)
        {
            return;
        }

        var hit = Runtime.HitTest(input.Pointer);
        BlurAllBut(hit);
        // The hit may be a part inside a field, so the search climbs through the parents until it
        // meets the field itself.
        for (var o = hit; o != null; o = o.Parent)
        {
            if (o.Name.Contains("Field", StringComparison.Ordinal) && o.GetComponent<TextInput>() is { } field)
            {
                field.Text = StartCount.ToString(CultureInfo.InvariantCulture);
                // Renaming takes the cell out of the search, so a second click neither renumbers
                // it nor uses up a number. It can still be edited by typing.
                o.Name = Used;
                StartCount += 1;
                Changed();
                return;
            }
        }
    }

    /// <summary>
    /// Uses the sizes of the last created grid, so moving a slider afterwards does not alter what
    /// is saved. Row 0 is written first, matching the order in which the game reads rows from the
    /// bottom up.
    /// </summary>
    public void SaveLevel()
    {
        Log.Debug(YSize.ToString(CultureInfo.InvariantCulture));
        var level = new string[YSize];
        for (var i = 0; i < YSize; i++)
        {
            var row = new StringBuilder();
            for (var j = 0; j < XSize; j++)
            {
                // Typed text is saved as it stands apart from outer spaces, and a blank field
                // counts as "0". Three fields "1", "2" and blank become "1-2-0".
                var text = Inputs[j, i]?.Text.Trim() ?? "0";
                Log.Debug(text);
                row.Append(text.Length == 0 ? "0" : text);
                if (j < XSize - 1)
                {
                    row.Append('-');
                }
            }

            level[i] = row.ToString();
        }

        var json = Json(level);
        Log.Debug(json);
        // A null path means the typed level number was refused; the reason is shown and nothing is
        // written.
        if (LevelFileName.PathFor(SaveFolder, LevelNumberInput?.Text ?? "", out var refusal) is not { } path)
        {
            Say(refusal);
            Log.Warn("level editor: " + refusal);
            return;
        }

        // Only disk and permission failures become a message; any other exception passes on. After
        // a failure LastSaved still names the previous file.
        try
        {
            LevelFileName.WriteAtomically(path, json);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Say($"保存できませんでした: {e.Message}");
            Log.Error($"level editor: {path} could not be written ({e.Message})");
            return;
        }

        LastSaved = path;
        Runtime.Settings.SetInt("l", Runtime.Settings.GetInt("l") + 1);
        Log.Info($"level editor: wrote {path}");
        // The check follows the write and uses the same text, so a level with faults stays on disk
        // and the designer is told about it.
        var problems = new List<ContentProblem>();
        var details = CubeLevelReader.Read(path, json, problems);
        var check = CubeLevelCheck.Check(new CubeLevelLoad(0, path, json, details, problems));
        // Reading Path here relies on the check supplying one whenever it lists no problems.
        // Otherwise only the first problem is shown.
        Say(check.Problems.Count == 0
            ? $"保存しました: {path}\n解けるレベルです（{check.Path!.Count} マス）"
            : $"保存しました: {path}\n{check.Problems[0].Code} {check.Problems[0].Message}");
    }

    /// <summary>The level file's text: {"level":[...]} with no spaces or line breaks.</summary>
    public static string Json(string[] level)
    {
        using var buffer = new MemoryStream();
        // The writer has to be disposed before the buffer is read, because disposing flushes its
        // last bytes into the stream.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteStartArray("level");
            foreach (var row in level)
            {
                writer.WriteStringValue(row);
            }

            writer.WriteEndArray();
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    public void ChangeText(Slider slider)
    {
        // The slider's value box: its third child, whose first child holds the label first.
        var children = slider.GameObject.Children;
        // Each level of children is tested first, so a slider built without a value box is simply
        // left alone.
        var label = children.Count > 2 && children[2].Children.Count > 0 && children[2].Children[0].Children.Count > 0
            ? children[2].Children[0].Children[0].GetComponent<Label>()
            : null;
        if (label != null)
        {
            // Cut to a whole number just as CreateLevel does, so the figure shown is the size the
            // grid will get.
            label.Text = ((int)slider.Value).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Only the field clicked takes typing; the others let go of it.</summary>
    private void BlurAllBut(GameObject? hit)
    {
        // A click on nothing gives a null hit, which blurs the fields and the level number box
        // alike.
        foreach (var field in Inputs)
        {
            if (field != null && (hit == null || !hit.IsAncestorOrSelf(field.GameObject)))
            {
                field.Blur();
            }
        }

        if (LevelNumberInput != null && (hit == null || !hit.IsAncestorOrSelf(LevelNumberInput.GameObject)))
        {
            LevelNumberInput.Blur();
        }
    }

    private void Say(string text)
    {
        if (Status != null)
        {
            Status.Text = text;
        }
    }
}
