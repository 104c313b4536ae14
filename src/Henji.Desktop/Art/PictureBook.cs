/*
 * Maps picture names such as "face/0" or "ui/lock" to an aspect ratio and a paint delegate, and
 * rasterises one on request. The table is built once, when the class is first used, and is only
 * read afterwards. Draw looks up the name, sizes a fresh canvas from the requested height and the
 * entry's aspect, runs the delegate on it and converts the result to an image. Results are not
 * kept here, so asking for the same picture twice paints it twice.
 */
using Henji.Desktop.Art.Drawing;
using Henji.Desktop.Art.Faces;
using Henji.Desktop.Art.Pairs;
using Henji.Desktop.Art.Photos;
using Henji.Desktop.Art.Pictures;

namespace Henji.Desktop.Art;

/// <summary>
/// Every picture in the game, drawn from shapes on request. A painting works in units where the
/// picture is 100 tall, so the same painting comes out clean at any size.
/// </summary>
public static class PictureBook
{
    /// <summary>Pictures are drawn in floating point first, so a size cap keeps a mistaken request from eating memory.</summary>
    public const int LargestSize = 2048;

    /// <summary>
    /// Has to stay above Ordered: static initialisers run from top to bottom, and Ordered copies
    /// the keys of this table. Build runs here, so an exception in it surfaces as a type
    /// initialisation error at the first use of the class.
    /// </summary>
    private static readonly Dictionary<string, Entry> Entries = Build();
    private static readonly string[] Ordered = [.. Entries.Keys];

    /// <summary>
    /// Hands out a read-only wrapper, so a caller cannot cast the result back to the array and
    /// change it.
    /// </summary>
    public static IEnumerable<string> Names => Ordered.AsReadOnly();

    /// <summary>
    /// The null test comes first because ContainsKey throws on a null key.
    /// </summary>
    public static bool Knows(string name) => name is not null && Entries.ContainsKey(name);

    /// <summary>
    /// Draws the named picture <paramref name="size"/> pixels tall (square pictures are as wide; others keep
    /// their own shape), or null for a name the book does not know.
    /// </summary>
    public static PixelImage? Draw(string name, int size)
    {
        // Size is checked before the name, so a bad size throws even for an unknown name, while an
        // unknown or null name with a good size gives null.
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(size);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(size, LargestSize);
        if (name is null || !Entries.TryGetValue(name, out var entry))
        {
            return null;
        }

        // Size sets the height and the aspect gives the width: a 4 by 3 photo at 600 comes out 800
        // wide, and at the 2048 cap 2731 wide, so the cap bounds the height alone. The floor of 1
        // matters for tall pictures, as a wallpaper of size 1 would round from 0.46 to a width of
        // 0.
        var width = Math.Max(1, (int)MathF.Round(size * entry.Aspect));
        // The third argument is pixels per drawing unit, which is what makes 100 units fill the
        // height.
        var canvas = new Canvas(width, size, size / 100f);
        entry.Paint(canvas);
        return canvas.ToImage();
    }

    private static Dictionary<string, Entry> Build()
    {
        // Ordinal comparison makes names case-sensitive. The indexer overwrites silently, so a key
        // used twice keeps the later painter without any error.
        var entries = new Dictionary<string, Entry>(StringComparer.Ordinal);
        for (var i = 0; i < FaceTable.Count; i++)
        {
            var look = FaceTable.Get(i);
            entries[$"face/{i}"] = new Entry(1, c => FacePainter.Paint(c, look));
        }

        foreach (var id in StickerPainter.Ids)
        {
            entries[$"sticker/{id}"] = new Entry(1, c => StickerPainter.Paint(c, id));
        }

        entries["camera/0"] = new Entry(CameraPainter.Aspect, c => CameraPainter.Paint(c, beautified: false));
        entries["camera/1"] = new Entry(CameraPainter.Aspect, c => CameraPainter.Paint(c, beautified: true));
        entries["mark/clear"] = new Entry(1, MarkPainter.Clear);
        entries["mark/over"] = new Entry(1, MarkPainter.Over);
        entries["mark/current"] = new Entry(1, MarkPainter.Current);
        entries["mark/found"] = new Entry(1, MarkPainter.Found);
        entries["mark/locked"] = new Entry(1, MarkPainter.Locked);
        entries["icon/app"] = new Entry(1, GlyphPainter.AppIcon);
        entries["ui/chat-bg"] = new Entry(1, ChatWallpaperPainter.Paint);
        for (var i = 0; i < WallpaperPainter.Count; i++)
        {
            // The lambda runs long after the loop has ended, and a for loop has one variable for
            // all its turns. Without this copy every wallpaper would be asked for scene 4, which
            // throws. The foreach loops need no copy, since their variable is new on each turn.
            var scene = i;
            entries[$"wallpaper/{i}"] = new Entry(WallpaperPainter.Aspect, c => WallpaperPainter.Paint(c, scene));
        }

        foreach (var (name, photo) in PhotoTable.Photos)
        {
            entries["photo/" + name] = new Entry(PhotoKit.Aspect, photo.Paint);
        }

        foreach (var (theme, count, paint) in new (string, int, Action<Canvas, int>)[] { ("cats", CatPairs.Count, CatPairs.Paint), ("sushi", SushiPairs.Count, SushiPairs.Paint), ("cakes", CakePairs.Count, CakePairs.Paint) })
        {
            for (var i = 0; i < count; i++)
            {
                // Copied for the same reason as the wallpaper scene; the tuple's paint is already
                // separate for each theme.
                var n = i;
                entries[$"pair/{theme}/{n}"] = new Entry(1, c => paint(c, n));
            }
        }

        foreach (var (name, paint) in ItemPainter.Items)
        {
            entries["item/" + name] = new Entry(1, paint);
        }

        entries["mark/miss"] = new Entry(1, PuzzleMarkPainter.Miss);
        entries["mark/hit"] = new Entry(1, PuzzleMarkPainter.Hit);
        entries["mark/o"] = new Entry(1, PuzzleMarkPainter.O);
        entries["mark/x"] = new Entry(1, PuzzleMarkPainter.X);

        foreach (var app in HouseAdPainter.Apps)
        {
            entries[$"promo/{app}"] = new Entry(HouseAdPainter.Aspect, c => HouseAdPainter.Paint(c, app));
        }

        entries["ui/lock"] = new Entry(1, GlyphPainter.Lock);
        entries["ui/unlock"] = new Entry(1, GlyphPainter.Unlock);
        entries["ui/send"] = new Entry(1, GlyphPainter.Send);
        entries["ui/home"] = new Entry(1, GlyphPainter.Home);
        entries["ui/restart"] = new Entry(1, GlyphPainter.Restart);
        entries["ui/gear"] = new Entry(1, GlyphPainter.Gear);
        entries["ui/menu"] = new Entry(1, GlyphPainter.Menu);
        entries["ui/hint"] = new Entry(1, GlyphPainter.Hint);
        entries["ui/backspace"] = new Entry(1, GlyphPainter.Backspace);
        AddPlugPictures(entries);
        foreach (var (name, paint) in AppGlyphPainter.All)
        {
            entries["app/" + name] = new Entry(1, paint);
        }

        foreach (var (name, paint) in DevicePainter.All)
        {
            entries["cable/" + name] = new Entry(1, paint);
        }

        return entries;
    }

    /// <summary>
    /// Callers use the key, which need not match the method: "plug/bolt" is drawn by Charger and
    /// "plug/arm" by ArmBase. An aspect of 2 makes the battery pictures twice as wide as tall.
    /// </summary>
    private static void AddPlugPictures(Dictionary<string, Entry> entries)
    {
        entries["plug/phone"] = new Entry(PlugPainter.PhoneAspect, PlugPainter.Phone);
        entries["plug/battery-empty"] = new Entry(2, PlugPainter.BatteryEmpty);
        entries["plug/battery-full"] = new Entry(2, PlugPainter.BatteryFull);
        entries["plug/plug"] = new Entry(PlugPainter.PlugAspect, PlugPainter.Plug);
        entries["plug/port"] = new Entry(1, PlugPainter.Port);
        entries["plug/glow"] = new Entry(1, PlugPainter.Glow);
        entries["plug/bolt"] = new Entry(1, PlugPainter.Charger);
        entries["plug/key"] = new Entry(1, PlugPainter.Key);
        entries["plug/car"] = new Entry(PlugPainter.CarAspect, PlugPainter.Car);
        entries["plug/button"] = new Entry(1, PlugPainter.Button);
        entries["plug/arm"] = new Entry(1, PlugPainter.ArmBase);
        entries["plug/claw"] = new Entry(1, PlugPainter.Claw);
        entries["plug/coin"] = new Entry(1, PlugPainter.Coin);
    }

    private sealed record Entry(float Aspect, Action<Canvas> Paint);
}
