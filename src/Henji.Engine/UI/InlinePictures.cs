namespace Henji.Engine.UI;

/// <summary>
/// The picture names of a label's inline "&lt;sprite=N&gt;" pictures, made once each so that
/// drawing a frame builds no strings.
/// </summary>
public static class InlinePictures
{
    private static readonly Dictionary<int, string> Names = [];

    public static string NameOf(int number)
    {
        lock (Names)
        {
            if (!Names.TryGetValue(number, out var name))
            {
                name = "sticker/" + number.ToString(System.Globalization.CultureInfo.InvariantCulture);
                Names[number] = name;
            }

            return name;
        }
    }
}
