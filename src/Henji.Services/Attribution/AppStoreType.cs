/*
 * Names the store that an attribution client is told about.
 */
namespace Henji.Services.Attribution;

public enum AppStoreType
{
    GooglePlay,
    Other,
}
