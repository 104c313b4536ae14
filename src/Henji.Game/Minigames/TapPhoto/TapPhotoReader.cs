using Henji.Game.Minigames.Content;

namespace Henji.Game.Minigames.TapPhoto;

/// <summary>Reads a tap-the-photo screen: the chat header and opening, the photo, the task, the spot and the closing comment.</summary>
public static class TapPhotoReader
{
    /// <summary>A spot smaller than this (percent of the photo) is too small for a finger.</summary>
    public const float SmallestSpot = 5;

    /// <summary>A spot larger than this would give the answer away to a blind tap.</summary>
    public const float LargestSpot = 30;

    public static TapPhotoContent Read(string file, int screen, List<ContentLine> lines, List<MinigameProblem> problems)
    {
        foreach (var l in lines.Where(l => l.Field == "[question]"))
        {
            problems.Add(new(file, l.Line, "a photo screen has no [question] sections"));
        }

        var header = lines.Where(l => l.Section < 0).ToList();
        MinigameParser.CheckFields(file, header, ["screen", "kind", "title", "partner", "player", "open", "open>", "photo", "task", "spot", "clear"], problems);
        var head = MinigameParser.ReadQuizHeader(file, header, problems);
        var opening = MinigameParser.Opening(file, header, problems);
        if (!header.Any(l => l.Field == "open"))
        {
            problems.Add(new(file, 1, "the chat has no \"open:\" line; the partner must set the task"));
        }

        var photo = MinigameParser.Single(file, header, "photo", problems);
        if (photo == null)
        {
            problems.Add(new(file, 1, "there is no \"photo:\" line; name the photo, for example \"photo: room\""));
        }
        else if (!LineValues.IsName(photo.Value))
        {
            problems.Add(new(file, photo.Line, $"\"photo: {MinigameParser.Shorten(photo.Value)}\" is not a photo name; use lower-case letters, digits and hyphens"));
        }

        var task = Text(file, header, "task", "the line over the photo that says what to tap", problems);
        var clear = Text(file, header, "clear", "the partner's comment after the hit", problems);
        return new TapPhotoContent
        {
            File = file,
            Screen = screen,
            Title = head.Title,
            PartnerFace = head.PartnerFace,
            PartnerName = head.PartnerName,
            PlayerFace = head.PlayerFace,
            Opening = opening,
            Photo = photo?.Value ?? "",
            Task = task,
            Spot = ReadSpot(file, header, problems),
            ClearComment = clear,
        };
    }

    private static string Text(string file, List<ContentLine> header, string field, string what, List<MinigameProblem> problems)
    {
        var line = MinigameParser.Single(file, header, field, problems);
        if (line == null || line.Value.Length == 0)
        {
            problems.Add(new(file, line?.Line ?? 1, $"there is no \"{field}:\" text; write {what}"));
        }

        return line?.Value ?? "";
    }

    private static PhotoSpot ReadSpot(string file, List<ContentLine> header, List<MinigameProblem> problems)
    {
        var none = new PhotoSpot(0, 0, 0, 0);
        var line = MinigameParser.Single(file, header, "spot", problems);
        if (line == null)
        {
            problems.Add(new(file, 1, "there is no \"spot:\" line; give the right spot as left, top, width and height in percent of the photo, for example \"spot: 62 40 10 12\""));
            return none;
        }

        if (LineValues.Numbers(line.Value, 4) is not { } n)
        {
            problems.Add(new(file, line.Line, $"\"spot: {MinigameParser.Shorten(line.Value)}\" needs four numbers: left, top, width and height in percent of the photo"));
            return none;
        }

        var spot = new PhotoSpot(n[0], n[1], n[2], n[3]);
        if (spot.X + spot.Width > 100 || spot.Y + spot.Height > 100)
        {
            problems.Add(new(file, line.Line, "the spot reaches outside the photo; left + width and top + height must stay within 100"));
        }

        if (spot.Width < SmallestSpot || spot.Height < SmallestSpot || spot.Width > LargestSpot || spot.Height > LargestSpot)
        {
            problems.Add(new(file, line.Line, $"the spot's width and height must each be from {SmallestSpot} to {LargestSpot} percent of the photo: big enough for a finger, small enough to need a look"));
        }

        return spot;
    }
}
