/*
 * Serialises built story tables to indented JSON text, going through a memory stream because the
 * writer produces UTF-8 bytes. Nothing is sorted, filtered or checked here: both arrays follow the
 * order of the lists in StoryTables, whose Build has already dropped repeated ids and keys and
 * passed the node texts through GameData.Fill.
 */
using Henji.Game.Story.Tables;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Henji.Game.Story.Tools;

/// <summary>The tables as one JSON object: "stages" in id order and "chats" in table order.</summary>
public static class JsonExport
{
    public static string Write(StoryTables tables)
    {
        using var stream = new MemoryStream();
        // Writers read the texts: keep Japanese and "<sprite=N>" as they are rather than \u escapes.
        var options = new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        // The writer buffers its output, and disposing it flushes the rest into the stream;
        // reading the stream inside this block could give cut-off JSON.
        using (var json = new Utf8JsonWriter(stream, options))
        {
            json.WriteStartObject();
            json.WriteStartArray("stages");
            foreach (var s in tables.Stages)
            {
                json.WriteStartObject();
                json.WriteNumber("id", s.Id);
                json.WriteString("key", s.Key);
                json.WriteString("title", s.Stage.Title);
                json.WriteNumber("partnerSpriteID", s.Stage.PartnerSpriteId);
                json.WriteString("partnerName", s.Stage.PartnerName);
                json.WriteNumber("playerSpriteID", s.Stage.PlayerSpriteId);
                json.WriteString("playerName", s.Stage.PlayerName);
                json.WriteNumber("minigame", s.Minigame);
                json.WriteEndObject();
            }

            json.WriteEndArray();
            json.WriteStartArray("chats");
            // End nodes and choice nodes are written with the same fields, so a reader tells them
            // apart by EndOfChatFlag, not by an absent property.
            foreach (var (key, c) in tables.Chats)
            {
                json.WriteStartObject();
                json.WriteString("key", key);
                json.WriteString("message", c.Message);
                json.WriteString("answer0", c.Answer0);
                json.WriteString("answer1", c.Answer1);
                json.WriteString("nextID0", c.NextId0);
                json.WriteString("nextID1", c.NextId1);
                json.WriteBoolean("EndOfChatFlag", c.EndOfChatFlag);
                json.WriteBoolean("ClearFlag", c.ClearFlag);
                json.WriteEndObject();
            }

            json.WriteEndArray();
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
