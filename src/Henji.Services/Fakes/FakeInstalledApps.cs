using Henji.Services.Apps;

namespace Henji.Services.Fakes;

public sealed class FakeInstalledApps : IInstalledApps
{
    public List<string> Ids { get; } = [];

    /// <summary>When set, the query fails with this message after reading <see cref="Ids"/>.</summary>
    public string? Failure { get; set; }

    public IReadOnlyList<string> GetAll(Action<string> failed)
    {
        if (Failure != null)
        {
            failed(Failure);
        }

        return Ids.ToList();
    }
}
