/*
 * Checks that FontLocator reuses a cached font path only while the file still matches what the
 * cache recorded. The test writes the cache by hand in a temporary folder, looks the font up, then
 * changes the file and looks it up again.
 */
using Henji.Desktop.Render;

namespace Henji.Desktop.Tests.Render;

public sealed class FontCacheTests
{
    [Fact]
    public void A_cached_font_path_is_taken_while_the_file_is_unchanged_and_asked_again_once_it_changes()
    {
        var dir = Directory.CreateTempSubdirectory("henji-font-cache").FullName;
        try
        {
            // A stand-in file: only the cache can name it, fontconfig never would.
            var stand = Path.Combine(dir, "stand-in.ttf");
            File.WriteAllText(stand, "not looked at");
            var info = new FileInfo(stand);
            // The cache holds three lines: path, length in bytes and UTC write time in ticks.
            File.WriteAllText(Path.Combine(dir, FontLocator.CacheFileName), $"{stand}\n{info.Length}\n{info.LastWriteTimeUtc.Ticks}\n");

            Assert.Equal(stand, FontLocator.Find(null, _ => { }, dir));

            File.AppendAllText(stand, " and grown");
            var found = FontLocator.Find(null, _ => { }, dir);
            Assert.NotEqual(stand, found);
            // A machine may have no font to find, so the rewritten cache is checked only when
            // there is a result.
            if (found != null)
            {
                Assert.StartsWith(found + "\n", File.ReadAllText(Path.Combine(dir, FontLocator.CacheFileName)), StringComparison.Ordinal);
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
