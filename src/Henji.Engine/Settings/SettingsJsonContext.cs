using System.Text.Json.Serialization;

namespace Henji.Engine.Settings;

/// <summary>The settings file's shape, generated at build time so that writing it needs no reflection.</summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(SettingsData))]
internal sealed partial class SettingsJsonContext : JsonSerializerContext;
