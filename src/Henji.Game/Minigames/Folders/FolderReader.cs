/*
 * Turns the header lines of one phone-screen file into a FolderContent and reports faults through
 * file.Problem. Read sets the allowed fields, passes folder and icon lines to their own readers,
 * and keeps the results in file order, which becomes the cell order on the home screen. It then
 * checks that the items fit and that the screen can be won, and adds the notice and the photo. The
 * line readers return null for a line they reject.
 */
using Henji.Game.Content;

namespace Henji.Game.Minigames.Folders;

/// <summary>Reads a phone screen to tidy and checks that two folders can be completed.</summary>
public static class FolderReader
{
    /// <summary>
    /// Pictures are numbered from 0, so 4 allows wallpaper/0 to wallpaper/3. FolderScreen also
    /// wraps the photo's picture number with this count.
    /// </summary>
    public const int WallpaperCount = 4;

    public static FolderContent Read(LineFile file)
    {
        file.AllowSections([], "a folder screen has no sections");
        var header = file.Header;
        header.Allow("title", "wallpaper", "folder", "icon", "photo", "notice");
        var title = header.Required("title", "add one, for example \"title: 同じ色のアプリをフォルダにまとめよう\"");
        var notice = header.Required("notice", "add the message shown when the phone is tidy, for example \"notice: 母 | すっきりしたね！\"");
        header.NotEmpty(title == null ? [] : [title]);
        var items = new List<HomeItem>();
        foreach (var line in header.Lines)
        {
            // A rejected line adds no item, so later items move up one cell, and CheckWinnable may
            // report a second problem because that folder or icon is absent.
            if (line.Field == "folder" && ReadFolder(file, line) is { } folder)
            {
                items.Add(new HomeItem(folder, null));
            }
            else if (line.Field == "icon" && ReadIcon(file, line) is { } icon)
            {
                items.Add(new HomeItem(null, icon));
            }
        }

        // 5 rows of 4 make 20 places. The photo is not counted, because it lies over the cells
        // instead of filling them.
        var cells = FolderLook.Rows * FolderLook.Columns;
        if (items.Count > cells)
        {
            file.Problem(FolderCodes.TooMany, file.LastLine, $"the home screen has {cells} places, and this file fills {items.Count}; drop some icons or folders");
        }

        CheckWinnable(file, items);
        var (sender, text) = Notice(file, notice);
        // The content is built even when problems were reported, so a missing title or notice
        // becomes an empty string, not null.
        return new FolderContent
        {
            Title = title?.Value ?? "",
            Wallpaper = header.Number("wallpaper", 0, WallpaperCount - 1, 0),
            Items = items,
            Photo = Photo(file, header.Single("photo")),
            NoticeSender = sender,
            NoticeText = text,
        };
    }

    private static FolderEntry? ReadFolder(LineFile file, ContentLine line)
    {
        // A folder name cannot hold a space: "My Work blue 3" splits into four words and is
        // rejected. The upper limit of 6 matches FolderSlot.maxItem, since a folder needing more
        // could not be completed.
        var words = line.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length != 3 || !LineGroup.TryNumber(words[2], 1, 6, out var count))
        {
            file.Problem(ContentCodes.BadValue, line.Line, $"\"{line.Written}\" must give a name, a colour and how many icons complete it (1 to 6), for example \"folder: 仕事 blue 3\"");
            return null;
        }

        return KnownColor(file, line, words[1]) ? new FolderEntry(words[0], words[1], count) : null;
    }

    private static IconEntry? ReadIcon(LineFile file, ContentLine line)
    {
        // Splitting stops at three parts, so the icon's name keeps its inner spaces: "blue mail My
        // Mail" gives "blue", "mail" and "My Mail".
        var words = line.Value.Split(' ', 3, StringSplitOptions.RemoveEmptyEntries);
        if (words.Length != 3)
        {
            file.Problem(ContentCodes.BadValue, line.Line, $"\"{line.Written}\" must give a colour, a picture and a name, for example \"icon: blue mail メール\"");
            return null;
        }

        // The colour is tested before the picture and its result kept, so a line with both wrong
        // gets both problems in one reading.
        var known = KnownColor(file, line, words[0]);
        if (!FolderLook.Glyphs.Contains(words[1]))
        {
            file.Problem(FolderCodes.UnknownGlyph, line.Line, $"\"{words[1]}\" is not an app picture; use one of {string.Join(", ", FolderLook.Glyphs)}");
            return null;
        }

        return known ? new IconEntry(words[0], words[1], words[2].Trim()) : null;
    }

    private static bool KnownColor(LineFile file, ContentLine line, string color)
    {
        if (FolderLook.Colors.ContainsKey(color))
        {
            return true;
        }

        file.Problem(FolderCodes.UnknownColor, line.Line, $"\"{color}\" is not a colour of the folder screens; use one of {string.Join(", ", FolderLook.Colors.Keys)}");
        return false;
    }

    /// <summary>The notification shows after two completions: two folders must each find enough icons of their colour.</summary>
    private static void CheckWinnable(LineFile file, List<HomeItem> items)
    {
        var folders = items.Where(i => i.Folder != null).Select(i => i.Folder!).ToList();
        var icons = items.Where(i => i.Icon != null).Select(i => i.Icon!).ToList();
        var used = new Dictionary<string, int>();
        var completable = 0;
        foreach (var f in folders)
        {
            // Icons promised to an earlier folder of the same colour are taken off. With 5 blue
            // icons and two blue folders of 3, the first reserves 3, the second finds 2 free, and
            // only one counts as completable.
            var free = icons.Count(i => i.Color == f.Color) - used.GetValueOrDefault(f.Color);
            if (free >= f.ItemsNum)
            {
                completable++;
                used[f.Color] = used.GetValueOrDefault(f.Color) + f.ItemsNum;
            }
        }

        // A file with a single folder line fails here too, however many icons it has.
        if (completable < 2)
        {
            file.Problem(FolderCodes.CannotWin, file.LastLine, $"only {completable} folder(s) can be filled with icons of their colour, and the notification needs two; add icons of the folders' colours or lower their counts");
        }
    }

    private static (int, int)? Photo(LineFile file, ContentLine? line)
    {
        if (line == null)
        {
            return null;
        }

        var words = line.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // The limits are two below the grid's size because the photo also covers the next row and
        // column: rows 0 to 3 of 5, columns 0 to 2 of 4.
        if (words.Length != 2 || !LineGroup.TryNumber(words[0], 0, FolderLook.Rows - 2, out var row) || !LineGroup.TryNumber(words[1], 0, FolderLook.Columns - 2, out var column))
        {
            file.Problem(FolderCodes.PhotoOutside, line.Line, $"\"{line.Written}\" must give the row (0 to {FolderLook.Rows - 2}) and column (0 to {FolderLook.Columns - 2}) of the photo's top left cell; it covers 2 x 2 cells, for example \"photo: 1 0\"");
            return null;
        }

        return (row, column);
    }

    private static (string, string) Notice(LineFile file, ContentLine? line)
    {
        if (line == null)
        {
            return ("", "");
        }

        // The first bar divides sender from text, so later bars stay in the text. No bar (-1) and
        // a bar at the very start (0) both leave the two parts empty and are reported below.
        var bar = line.Value.IndexOf('|', StringComparison.Ordinal);
        var sender = bar > 0 ? line.Value[..bar].Trim() : "";
        var text = bar > 0 ? line.Value[(bar + 1)..].Trim() : "";
        if (sender.Length == 0 || text.Length == 0)
        {
            file.Problem(ContentCodes.BadValue, line.Line, $"\"{line.Written}\" needs a sender and a text, for example \"notice: 母 | すっきりしたね！\"");
        }

        return (sender, text);
    }
}
