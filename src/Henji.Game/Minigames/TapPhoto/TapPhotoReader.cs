/*
 * Turns the header lines of a photo screen into a TapPhotoContent. Read takes the chat fields
 * through QuizLines, then the photo, the two texts and the spot, with Text and ReadSpot doing the
 * checks on their own fields. A fault is reported as a problem and reading goes on, so one pass
 * can gather several; a missing field ends up as empty text or a spot of zeros, not as null.
 */
using Henji.Game.Content;
using Henji.Game.Minigames.Content;
using Henji.Game.Minigames.Quiz;

namespace Henji.Game.Minigames.TapPhoto;

/// <summary>Reads a tap-the-photo screen: the chat header and opening, the photo, the task, the spot and the closing comment.</summary>
public static class TapPhotoReader
{
    /// <summary>A spot smaller than this (percent of the photo) is too small for a finger.</summary>
    public const float SmallestSpot = 5;

    /// <summary>A spot larger than this would give the answer away to a blind tap.</summary>
    public const float LargestSpot = 30;

    public static TapPhotoContent Read(LineFile file)
    {
        file.AllowSections([], "a photo screen has no sections");
        var header = file.Header;
        header.Allow([.. QuizLines.HeaderFields, "photo", "task", "spot", "clear"]);
        var head = QuizLines.ReadHeader(header);
        var opening = QuizLines.Opening(header);
        // Opening has already been read, so the missing line is reported on its own. It has no
        // line number to point at, hence the header's.
        if (!header.Has("open"))
        {
            header.Problem(ContentCodes.MissingField, header.Line, "the chat has no \"open:\" line; the partner must set the task");
        }

        var photo = header.Required("photo", "name the photo, for example \"photo: room\"");
        // A missing photo line skips the name check, which needs a value to look at.
        if (photo != null && !LineValues.IsName(photo.Value))
        {
            header.Problem(PictureCodes.BadName, photo.Line, $"\"{LineText.Shorten(photo.Written)}\" is not a photo name; use lower-case letters, digits and hyphens");
        }

        return new TapPhotoContent
        {
            Title = head.Title,
            PartnerFace = head.PartnerFace,
            PartnerName = head.PartnerName,
            PlayerFace = head.PlayerFace,
            Opening = opening,
            Photo = photo?.Value ?? "",
            Task = Text(header, "task", "the line over the photo that says what to tap"),
            Spot = ReadSpot(header),
            ClearComment = Text(header, "clear", "the partner's comment after the hit"),
        };
    }

    private static string Text(LineGroup header, string field, string what)
    {
        var line = header.Required(field, "write " + what);
        if (line != null)
        {
            // The empty check runs on a line that exists, so a missing field is not also called
            // empty.
            header.NotEmpty([line]);
        }

        return line?.Value ?? "";
    }

    private static PhotoSpot ReadSpot(LineGroup header)
    {
        var none = new PhotoSpot(0, 0, 0, 0);
        var line = header.Required("spot", "give the right spot as left, top, width and height in percent of the photo, for example \"spot: 62 40 10 12\"");
        if (line == null)
        {
            return none;
        }

        if (LineValues.Numbers(line.Value, 4) is not { } n)
        {
            header.Problem(ContentCodes.BadValue, line.Line, $"\"{LineText.Shorten(line.Written)}\" needs four numbers: left, top, width and height in percent of the photo");
            return none;
        }

        var spot = new PhotoSpot(n[0], n[1], n[2], n[3]);
        // Reaching exactly 100 is allowed: left 90 with width 10 passes, left 95 with width 10
        // gives 105 and is reported.
        if (spot.X + spot.Width > 100 || spot.Y + spot.Height > 100)
        {
            header.Problem(PictureCodes.SpotOutside, line.Line, "the spot reaches outside the photo; left + width and top + height must stay within 100");
        }

        // Both limits are themselves allowed. This check does not depend on the one above, so one
        // spot can be reported for its place and its size.
        if (spot.Width < SmallestSpot || spot.Height < SmallestSpot || spot.Width > LargestSpot || spot.Height > LargestSpot)
        {
            header.Problem(PictureCodes.SpotSize, line.Line, $"the spot's width and height must each be from {SmallestSpot} to {LargestSpot} percent of the photo: big enough for a finger, small enough to need a look");
        }

        return spot;
    }
}
