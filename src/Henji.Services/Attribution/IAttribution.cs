namespace Henji.Services.Attribution;

/// <summary>The attribution SDK: one client per app API key.</summary>
public interface IAttribution
{
    IAttributionClient GetInstance(string apiKey);
}
