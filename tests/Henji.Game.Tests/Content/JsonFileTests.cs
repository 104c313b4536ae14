/*
 * Checks that JsonFile reports faults with a code, a line and a JSON path, and that it can still
 * find the line of a value after reading. Both tests start from the same small level text, parse
 * it, then read it into the records below through a source-generated context.
 */
using System.Text.Json.Serialization;
using Henji.Game.Content;

namespace Henji.Game.Tests.Content;

public sealed partial class JsonFileTests
{
    private const string Level = """
        {
          // a writer's note
          "name": "first",
          "cells": [
            { "x": 1, "y": 2 },
            { "x": 3, "y": 4 },
          ],
        }
        """;

    public static TheoryData<string, string> Faults => new()
    {
        { Level.Replace("\"y\": 4 }", "\"y\": 4 ") , "MG116 level.json:7: this is not valid JSON" },
        { Level.Replace("\"x\": 3", "\"x\": \"three\""), "MG117 level.json:6: $.cells[1].x: " },
        { Level.Replace("\"name\"", "\"nmae\""), "MG117 level.json:3: " },
        { "null", "MG117 level.json:1: $: the file holds null" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void AFaultNamesTheLineAndThePath(string text, string expected)
    {
        var problems = new List<ContentProblem>();
        var level = JsonFile.Parse("level.json", text, problems)?.Read(LevelJson.Default.TestLevel);
        Assert.Null(level);
        Assert.StartsWith(expected, Assert.Single(problems).ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void AGoodFileReadsAndItsValuesKeepTheirLines()
    {
        var problems = new List<ContentProblem>();
        // The leading byte order mark must neither break the parse nor shift the line numbers.
        var file = JsonFile.Parse("level.json", "\uFEFF" + Level, problems)!;
        var level = file.Read(LevelJson.Default.TestLevel)!;
        Assert.Empty(problems);
        Assert.Equal(3, level.Cells[1].X);
        Assert.Equal(1, file.LineOf("$"));
        Assert.Equal(5, file.LineOf("$.cells[0]"));
        Assert.Equal(6, file.LineOf("$.cells[1].y"));
        // There is no z in the cell, so the answer falls back to the line of the cell.
        Assert.Equal(6, file.LineOf("$.cells[1].z"));

        file.Problem(ContentCodes.BadReference, "$.cells[1]", "this cell lies outside the board; keep x below 3");
        Assert.Equal("MG118 level.json:6: $.cells[1]: this cell lies outside the board; keep x below 3", problems.Single().ToString());
    }

    /// <summary>
    /// The camel case policy below lets "x" fill X, and refusing unmapped members is what makes
    /// "nmae" a fault.
    /// </summary>
    public sealed record TestCell(int X, int Y);

    public sealed record TestLevel(string Name, List<TestCell> Cells);

    [JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow)]
    [JsonSerializable(typeof(TestLevel))]
    private sealed partial class LevelJson : JsonSerializerContext;
}
