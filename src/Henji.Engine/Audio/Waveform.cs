namespace Henji.Engine.Audio;

public enum Waveform
{
    Sine,
    Triangle,

    /// <summary>A square with its harsh top partials left out, so it buzzes without hurting.</summary>
    SoftSquare,
    Noise,
}
