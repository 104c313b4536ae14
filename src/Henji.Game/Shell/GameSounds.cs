using Henji.Engine.Audio;

namespace Henji.Game.Shell;

/// <summary>
/// The game's sound effects, made by code: short, soft-edged and in one key (C major), so that
/// sounds that overlap still agree with each other.
/// </summary>
public static class GameSounds
{
    public const string Blip = "Blip";
    public const string Charge = "Charge";
    public const string Clear = "Clear";
    public const string Wrong = "Wrong";
    public const string Tap = "Tap";

    private const float C5 = 523.25f;
    private const float E5 = 659.25f;
    private const float G5 = 783.99f;
    private const float C6 = 1046.5f;
    private const float E6 = 1318.5f;
    private const float G4 = 392f;

    /// <summary>The notes a path climbs, one blip each: C major pentatonic from C5 up an octave and a half.</summary>
    private static readonly float[] BlipNotes = [C5, 587.33f, E5, G5, 880f, C6, 1174.66f, E6, 1567.98f, 1760f];

    /// <summary>How many pitches a path's blips climb through.</summary>
    public static int BlipSteps => BlipNotes.Length;

    public static List<Audios> All()
    {
        List<Audios> all =
        [
            new(Blip, MakeBlip()),
            new(Charge, MakeCharge()),
            new(Clear, MakeClear()),
            new(Wrong, MakeWrong()),
            new(Tap, MakeTap()),
        ];
        for (var step = 1; step < BlipSteps; step++)
        {
            all.Add(new(BlipName(step), MakeBlip(step)));
        }

        return all;
    }

    /// <summary>The name of the blip on a step of the climb: "Blip" for the lowest, then "Blip1", "Blip2" and on.</summary>
    public static string BlipName(int step)
    {
        var clamped = Math.Clamp(step, 0, BlipSteps - 1);
        return clamped == 0 ? Blip : Blip + clamped.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The blip for cell <paramref name="position"/> (1 for the first) of a path of
    /// <paramref name="length"/> cells: the pitch rises along the path and the last cell is the highest.
    /// </summary>
    public static string BlipAlong(int position, int length) =>
        BlipName(length <= 1 ? 0 : (int)MathF.Round((position - 1) * (BlipSteps - 1) / (float)(length - 1), MidpointRounding.AwayFromZero));

    /// <summary>A bright drop of water: a sine gliding up a major sixth from a note of the climb, gone in a tenth of a second.</summary>
    public static AudioClip MakeBlip(int step = 0)
    {
        var note = BlipNotes[Math.Clamp(step, 0, BlipSteps - 1)];
        var ratio = note / G5;
        return new ToneBuilder()
            .Note(0, 0.11f, note, C6 * 1.25f * ratio, 0.45f, Waveform.Sine, 28)
            .Note(0, 0.05f, C6 * 2 * ratio, C6 * 2 * ratio, 0.08f, Waveform.Sine, 60)
            .Build(BlipName(step));
    }

    /// <summary>The phone taking power: a quick rising arpeggio that ends on a ringing high note.</summary>
    public static AudioClip MakeCharge() =>
        new ToneBuilder()
            .Note(0.00f, 0.12f, C5, C5, 0.32f, Waveform.Triangle, 14)
            .Note(0.07f, 0.12f, E5, E5, 0.32f, Waveform.Triangle, 14)
            .Note(0.14f, 0.12f, G5, G5, 0.32f, Waveform.Triangle, 14)
            .Note(0.21f, 0.40f, C6, C6, 0.36f, Waveform.Sine, 7)
            .Note(0.21f, 0.30f, E6, E6, 0.10f, Waveform.Sine, 10)
            .Build(Charge);

    /// <summary>A small fanfare: three quick steps up and a held major chord.</summary>
    public static AudioClip MakeClear() =>
        new ToneBuilder()
            .Note(0.00f, 0.14f, G4, G4, 0.30f, Waveform.SoftSquare, 12)
            .Note(0.12f, 0.14f, C5, C5, 0.30f, Waveform.SoftSquare, 12)
            .Note(0.24f, 0.14f, E5, E5, 0.30f, Waveform.SoftSquare, 12)
            .Note(0.36f, 0.80f, G5, G5, 0.26f, Waveform.Triangle, 3.5f)
            .Note(0.36f, 0.80f, C6, C6, 0.20f, Waveform.Sine, 3.5f)
            .Note(0.36f, 0.80f, E5, E5, 0.18f, Waveform.Sine, 3.5f)
            .Build(Clear);

    /// <summary>A wrong answer: two low, falling buzzes, soft enough not to startle.</summary>
    public static AudioClip MakeWrong() =>
        new ToneBuilder()
            .Note(0.00f, 0.16f, 220, 200, 0.30f, Waveform.SoftSquare, 6)
            .Note(0.18f, 0.24f, 185, 150, 0.30f, Waveform.SoftSquare, 6)
            .Build(Wrong);

    /// <summary>A light tap: a very short tick with a breath of noise.</summary>
    public static AudioClip MakeTap() =>
        new ToneBuilder(seed: 7)
            .Note(0, 0.04f, 1800, 1200, 0.28f, Waveform.Sine, 90)
            .Note(0, 0.02f, 0, 0, 0.06f, Waveform.Noise, 200)
            .Build(Tap);
}
