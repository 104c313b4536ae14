/*
 * Takes the store and connects; LocalAttribution's client logs both together.
 */
namespace Henji.Services.Attribution;

public interface IAttributionClient
{
    void SetAppStore(AppStoreType store);

    void Connect();
}
