using System.Text.Json.Serialization;

namespace Henji.Services.RemoteConfig;

/// <summary>The cached remote configuration's shape, generated at build time so that writing it needs no reflection.</summary>
[JsonSerializable(typeof(IReadOnlyDictionary<string, string>))]
internal sealed partial class RemoteConfigJsonContext : JsonSerializerContext;
