using System.Text;
using Henji.Services.Promo;
using Henji.Services.Web;

namespace Henji.Services.Tests.Promo;

public sealed class HouseAdServerTests
{
    [Fact]
    public async Task It_serves_the_list_with_its_own_addresses_and_only_the_folders_files()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("list.json"), """{"listNum":1,"quorbleList":[{"bundleId":"a.b","imgUrl":"a.png","androidUrl":"/store/apps/details?id=a.b"}]}""");
        File.WriteAllBytes(folder.File("a.png"), [1, 2, 3]);
        using var server = new HouseAdServer(folder.Path, 0, _ => { }, name => name == "drawn.png" ? [9] : null);
        server.Start();
        using var web = new WebClient(TimeSpan.FromSeconds(5));

        var list = await web.GetAsync($"{server.Address}{HouseAdServer.ListPath}?lang=ja&id=x1.0", 100_000);
        var text = Encoding.UTF8.GetString(list.Body);

        Assert.Contains($"\"imgUrl\":\"{server.Address}/pictures/a.png\"", text, StringComparison.Ordinal);
        Assert.Contains($"\"androidUrl\":\"{server.Address}/store/apps/details?id=a.b\"", text, StringComparison.Ordinal);
        Assert.Equal([1, 2, 3], (await web.GetAsync(server.Address + "/pictures/a.png", 100)).Body);
        Assert.Equal([9], (await web.GetAsync(server.Address + "/pictures/drawn.png", 100)).Body);
        Assert.False((await web.GetAsync(server.Address + "/pictures/..%2Flist.json", 100)).Ok);
        Assert.False((await web.GetAsync(server.Address + "/pictures/%2Fetc%2Fpasswd", 100)).Ok);
        Assert.True((await web.GetAsync(server.Address + "/store/apps/details?id=a.b", 10_000)).Ok);
    }
}
