/*
 * Turns the lines of a cable row into an UntangleContent and reports faults as problems on the
 * way. Read takes the title and slot count first, because ReadCable needs the count to judge a
 * plug's slot. Check then looks at the row as a whole, for faults that no single cable line can
 * show. Content is returned even when problems were reported.
 */
using Henji.Game.Content;

namespace Henji.Game.Minigames.Untangle;

/// <summary>Reads a row of tangled cables and checks that it can be untangled and is not untangled already.</summary>
public static class UntangleReader
{
    public static UntangleContent Read(LineFile file)
    {
        file.AllowSections([], "a cable row has no sections");
        var header = file.Header;
        header.Allow("title", "slots", "cable");
        var title = header.Required("title", "add one, for example \"title: からまったコードをほどこう\"");
        // A missing title gives an empty list here, so it is not also reported as empty.
        header.NotEmpty(title == null ? [] : [title]);
        var slotsLine = header.Required("slots", $"give the number of slots in the row ({UntangleLayout.MinSlots} to {UntangleLayout.MaxSlots}), for example \"slots: 4\"");
        // A missing count is taken as the largest row, so that cable lines can still be read
        // without being blamed for a slot that might exist.
        var slots = slotsLine == null ? UntangleLayout.MaxSlots : header.Number(slotsLine, UntangleLayout.MinSlots, UntangleLayout.MaxSlots, UntangleLayout.MaxSlots);
        var cables = new List<CableEntry>();
        foreach (var line in header.All("cable"))
        {
            // A faulty cable is left out, so the list can be shorter than the number of cable
            // lines; Check relies on that difference.
            if (ReadCable(file, line, slots) is { } cable)
            {
                cables.Add(cable);
            }
        }

        Check(file, header, cables, slots);
        return new UntangleContent { Title = title?.Value ?? "", Slots = slots, Cables = cables };
    }

    private static CableEntry? ReadCable(LineFile file, ContentLine line, int slots)
    {
        var words = line.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // "0 2 lamp" gives slot 0, place 2 and the lamp; extra spaces do not matter. The limit of
        // 99 is a loose first bound: the slot is held to the row below, the place in Check once
        // the number of cables is known.
        if (words.Length != 3 || !LineGroup.TryNumber(words[0], 0, 99, out var slot) || !LineGroup.TryNumber(words[1], 0, 99, out var place))
        {
            file.Problem(ContentCodes.BadValue, line.Line, $"\"{line.Written}\" must give the plug's starting slot, the place of its device and the device, for example \"cable: 0 2 lamp\"");
            return null;
        }

        if (slot >= slots)
        {
            file.Problem(UntangleCodes.BadSlot, line.Line, $"slot {slot} is not in a row of {slots}; count the slots from 0 on the left");
            return null;
        }

        if (!UntangleLayout.Devices.Contains(words[2]))
        {
            file.Problem(UntangleCodes.UnknownDevice, line.Line, $"\"{words[2]}\" is not a device; use one of {string.Join(", ", UntangleLayout.Devices)}");
            return null;
        }

        return new CableEntry(line.Line, slot, place, words[2]);
    }

    private static void Check(LineFile file, LineGroup header, List<CableEntry> cables, int slots)
    {
        // Counts the lines written, not the cables read, so a mistyped cable does not also bring a
        // complaint about the count. Four slots take two or three cables.
        var count = header.All("cable").Count;
        if (count < 2 || count >= slots)
        {
            file.Problem(UntangleCodes.CableCount, header.Line, $"a row of {slots} slots takes 2 to {slots - 1} cables (one slot stays free to move a plug to); this one has {count}");
            return;
        }

        foreach (var twice in cables.GroupBy(c => c.Slot).Where(g => g.Count() > 1))
        {
            // Groups keep the order of the lines, so the later of the clashing cables is the one
            // pointed at.
            file.Problem(UntangleCodes.BadSlot, twice.Last().Line, $"two plugs start on slot {twice.Key}; give each plug a slot of its own");
        }

        foreach (var c in cables.Where(c => c.Place >= count))
        {
            file.Problem(UntangleCodes.BadPlace, c.Line, $"device place {c.Place} is not among the {count} places below; count them from 0 on the left");
        }

        foreach (var twice in cables.GroupBy(c => c.Place).Where(g => g.Count() > 1))
        {
            file.Problem(UntangleCodes.BadPlace, twice.Last().Line, $"two devices stand at place {twice.Key}; give each device a place of its own");
        }

        // Device places read off in slot order: rising places mean no crossing. Places 2, 0, 1
        // differ from 0, 1, 2 and make a puzzle; 0, 1, 2 would be solved at the start. With a
        // cable left out the order would be incomplete, so the check is skipped.
        var order = cables.OrderBy(c => c.Slot).Select(c => c.Place).ToList();
        if (cables.Count == count && order.SequenceEqual(order.Order()))
        {
            file.Problem(UntangleCodes.AlreadyUntangled, header.Line, "no two cables cross at the start, so there is nothing to untangle; swap the places of two devices");
        }
    }
}
