/*
 * Tells FetchCompleted handlers whether the answer is default, cached or remote.
 */
namespace Henji.Services.RemoteConfig;

public sealed record ConfigResponse(ConfigOrigin RequestOrigin);
