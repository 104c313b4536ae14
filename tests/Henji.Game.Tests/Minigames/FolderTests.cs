/*
 * Plays the phone-tidying minigame by dragging icons into coloured folders and checks placing,
 * counting, the closing notification and the errors for faulty screen texts. A folder adds to the
 * static FolderSlot.WinIndex when it holds exactly its number of icons, all of its colour; at two
 * the notification appears, and after a delay the frame shows the win. Helpers find folders and
 * icons by their visible labels, so labels must be unique within a screen.
 */
using System.Numerics;
using Henji.Engine.Core;
using Henji.Game.Minigames.Folders;

namespace Henji.Game.Tests.Minigames;

public sealed class FolderTests
{
    /// <summary>
    /// Blue has exactly the three icons its folder needs, green has seven for a folder of six, and
    /// one red icon serves as a wrong colour. The photo is the eighteenth line, which the
    /// faulty-line test relies on.
    /// </summary>
    private const string Phone = """
        screen: 19
        kind: folders
        title: 片付けよう
        notice: 母 | すっきりしたね
        folder: 仕事 blue 3
        folder: 全部 green 6
        icon: blue mail メール
        icon: blue note メモ
        icon: red game ゲーム
        icon: blue calendar 予定
        icon: green map 地図
        icon: green chat トーク
        icon: green shop ショップ
        icon: green camera カメラ
        icon: green phone 電話
        icon: green music 音楽
        icon: green video 動画
        photo: 3 0
        """;

    private static MinigameFixture Open(string text = Phone, int screen = 19) => MinigameFixture.FromText(screen, text).Open(screen);

    /// <summary>
    /// A folder's label hangs under the slot's parent, whereas an icon's label is its own child.
    /// </summary>
    private static GameObject Folder(MinigameFixture f, string name) =>
        f.Runtime.FindComponents<FolderSlot>().Single(s => s.GameObject.Parent!.Find("Name")!.GetComponent<Henji.Engine.UI.Label>()!.Text == name).GameObject;

    private static GameObject Icon(MinigameFixture f, string name) =>
        f.Runtime.FindComponents<IconController>().Single(i => i.GameObject.Find("Name")!.GetComponent<Henji.Engine.UI.Label>()!.Text == name).GameObject;

    private static void Put(MinigameFixture f, string icon, GameObject folder) => f.Player.Drag(Icon(f, icon), folder);

    /// <summary>Drags an icon onto an empty place of the home screen.</summary>
    private static void PutAway(MinigameFixture f, string icon) =>
        f.Player.Drag(Icon(f, icon), f.Runtime.Find("Home")!.Rect.Rect.Center + FolderScreen.CellCentre(3, 3));

    [Fact]
    public void SixIconsFillTwoRowsOfThreeAndTheSeventhStaysWhereItWasLet()
    {
        using var f = Open();
        // The photo covers the icon used as the seventh below, so it has to go before that one can
        // be dragged.
        f.Press("DeleteButton");
        var folder = Folder(f, "全部");
        foreach (var name in new[] { "地図", "トーク", "ショップ", "カメラ", "電話", "音楽" })
        {
            Put(f, name, folder);
        }

        // Places fill in order of arrival, three across at 45 apart, then a second row 45 lower.
        Assert.Equal(
            [new(-45, 0), new(0, 0), new(45, 0), new(-45, -45), new(0, -45), new(45, -45)],
            folder.Children.Select(FolderSlot.PlaceOf).ToArray());
        Assert.All(folder.Children, c => Assert.Equal(new Vector2(0.28f, 0.2f), c.Require<AppIconDrag>().Scale, new Near()));

        var home = f.Runtime.Find("Home")!;
        var seventh = Icon(f, "動画");
        Put(f, "動画", folder);
        Assert.Equal(6, folder.Children.Count);
        // The full folder does not take the icon: it stays a child of Home, lying where it was
        // dropped and not shrunk to folder size.
        Assert.Same(home, seventh.Parent);
        Assert.Equal(new Vector2(1.5f, 1f), seventh.Require<AppIconDrag>().Scale, new Near());
        Assert.InRange(Vector2.Distance(seventh.Rect.Rect.Center, folder.Rect.Rect.Center), 0, 2);
    }

    [Fact]
    public void AFolderCountsOnlyWithExactlyItsNumberOfIconsAllOfItsColour()
    {
        using var f = Open();
        var work = Folder(f, "仕事");
        Put(f, "メール", work);
        Put(f, "ゲーム", work);
        Put(f, "メモ", work);
        // Three icons are in, the right number, but one is red, so the folder does not count.
        Assert.Equal(0, FolderSlot.WinIndex);

        // Out with the red one: pressing it lifts it home at its pressed size; the others keep their places.
        var places = work.Children.Where(c => c.Name != Icon(f, "ゲーム").Name).Select(FolderSlot.PlaceOf).ToArray();
        PutAway(f, "ゲーム");
        Assert.Equal(places, work.Children.Select(FolderSlot.PlaceOf).ToArray());
        Put(f, "予定", work);
        Assert.Equal(1, FolderSlot.WinIndex);
        Assert.False(f.IsShown("Notification"));

        // A fourth icon is not the folder's number; taking one out and putting it back counts again.
        f.Player.Press(Henji.Engine.Testing.PointerPlayer.CentreOf(Icon(f, "メモ")));
        f.Player.Release();
        var lifted = Icon(f, "メモ");
        Assert.Same(f.Runtime.Find("Home"), lifted.Parent);
        Assert.Equal(new Vector2(1.6f, 1.1f), lifted.Require<AppIconDrag>().Scale, new Near());
        Put(f, "メモ", work);
        // The count is of fillings: lifting an icon out does not lower it, so filling the same
        // folder again brings it to 2 and shows the notification.
        Assert.Equal(2, FolderSlot.WinIndex);
        Assert.True(f.IsShown("Notification"));
    }

    [Fact]
    public void TheNotificationHandsTheClearToTheFrameOnceAfterItHasBeenRead()
    {
        using var f = Open();
        var work = Folder(f, "仕事");
        foreach (var name in new[] { "メール", "メモ", "予定" })
        {
            Put(f, name, work);
        }

        // Refilling the blue folder gives the second count without having to fill the green one.
        PutAway(f, "予定");
        Put(f, "予定", work);
        Assert.True(f.IsShown("Notification"));
        // Brackets the delay: nothing has happened after 1.9 seconds, and the win is there after
        // 2.1.
        f.Wait(1.9f);
        Assert.False(f.IsShown("WinPanel") || f.Done(19));
        f.Wait(0.2f);
        Assert.True(f.IsShown("WinPanel") && f.Done(19));
        f.Wait(5);
        // Five more seconds must not hand over the clear a second time, which would raise the
        // interstitial count to 2.
        Assert.Equal(1, f.Ads.InterstitialCount);
    }

    [Fact]
    public void ThePhotoHidesTheIconsUnderItUntilItIsDeleted()
    {
        using var f = Open();
        var under = Icon(f, "動画");
        // Reachable throws while another object covers the target, which is how the test sees that
        // the photo hides the icon.
        Assert.Throws<InvalidOperationException>(() => f.Player.Reachable(under));
        f.Press("DeleteButton");
        f.Frame();
        Assert.False(f.IsShown("Photo"));
        Assert.Contains(f.Memory.Lines, l => l.Message == "parent destroy");
        f.Player.Reachable(under);
    }

    [Fact]
    public void TheCountStartsAgainWhenAPhoneScreenOpens()
    {
        // The counter is static and outlives a fixture, so a leftover value would bring the next
        // screen's notification too early unless opening resets it.
        FolderSlot.WinIndex = 5;
        using var f = Open();
        Assert.Equal(0, FolderSlot.WinIndex);
    }

    [Theory]
    [InlineData("folder: 箱 grey 3", "MG611")]
    [InlineData("icon: blue rocket ロケット", "MG612")]
    [InlineData("folder: 箱 blue 7", "MG109")]
    [InlineData("photo: 4 0", "MG615")]
    public void AFaultyLineIsReportedWithItsCode(string line, string code)
    {
        var catalog = Henji.Game.Minigames.Content.MinigameCatalog.FromTexts([(19, Phone.Replace("photo: 3 0", line, StringComparison.Ordinal))]);
        var problem = Assert.Single(catalog.ProblemsOf(19));
        Assert.Equal(code, problem.Code);
        Assert.Equal(18, problem.Line);
    }

    [Fact]
    public void APhoneWhereTwoFoldersCannotBeFilledIsRefused()
    {
        // Two blue icons fill the first folder, but there is no red one for the second, so only
        // one filling is possible and the screen could not be cleared.
        var catalog = Henji.Game.Minigames.Content.MinigameCatalog.FromTexts([(19, "screen: 19\nkind: folders\ntitle: t\nnotice: a | b\nfolder: 箱 blue 2\nfolder: 袋 red 1\nicon: blue mail m\nicon: blue note n\n")]);
        Assert.Equal("MG614", Assert.Single(catalog.ProblemsOf(19)).Code);
    }

    [Theory]
    [InlineData(19)]
    [InlineData(43)]
    [InlineData(50)]
    public void EachPhoneScreenIsTidiedByDragging(int screen)
    {
        using var f = new MinigameFixture().Open(screen);
        Tidy(f);
        Assert.True(f.IsShown("WinPanel") && f.Done(screen));
        Assert.Equal(1, f.Ads.InterstitialCount);
    }

    /// <summary>As a player tidies a phone: the photo away, then each folder filled with icons of its colour, and the notification read.</summary>
    internal static void Tidy(MinigameFixture f)
    {
        if (f.IsShown("Photo"))
        {
            f.Press("DeleteButton");
        }

        foreach (var slot in f.Runtime.FindComponents<FolderSlot>())
        {
            // Icons already placed have left Home and are passed over. The list is made before
            // dragging because each drag changes an icon's parent, which the filter reads.
            var icons = f.Runtime.FindComponents<IconController>().Where(i => i.Color == slot.Color && i.GameObject.Parent!.Name == "Home").Take(slot.ItemCount).ToList();
            // A folder without enough matching icons is left alone; the assertion below still
            // demands that enough others were filled.
            if (icons.Count == slot.ItemCount)
            {
                icons.ForEach(i => f.Player.Drag(i.GameObject, slot.GameObject));
            }
        }

        Assert.True(f.IsShown("Notification"));
        f.Wait(FolderScreen.ClearDelay + 0.1f);
    }

    /// <summary>
    /// Compares positions and scales within 0.0001 to allow for float rounding. The hash is
    /// constant because two vectors that count as equal must not have different hashes.
    /// </summary>
    private sealed class Near : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-4f;

        public int GetHashCode(Vector2 v) => 0;
    }
}
