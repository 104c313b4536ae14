/*
 * Sets each dot's alpha from one shared timer, which restarts whenever the component is enabled.
 */
using Henji.Engine.Core;
using Henji.Engine.UI;

namespace Henji.Game.Story;

/// <summary>The partner is typing: three dots that brighten one after another.</summary>
public sealed class TypingDots : Component
{
    public const float Period = 0.9f;

    public List<Image> Dots = [];
    public Rgba Color = Rgba.Hex(0x9AA3B2);

    private float elapsed;

    protected override void OnEnable() => elapsed = 0;

    protected override void Update()
    {
        elapsed += Runtime.Clock.DeltaTime;
        for (var i = 0; i < Dots.Count; i++)
        {
            // Each dot lags the previous by a fifth of the period. At first later dots have a
            // negative phase and stay dim.
            var phase = ((elapsed / Period) - (i * 0.2f)) % 1f;
            // Glow peaks at phase 0.2, so alpha runs from 90 to 255.
            var glow = phase is > 0 and < 0.4f ? 1 - (Math.Abs(phase - 0.2f) / 0.2f) : 0;
            Dots[i].Color = Color.WithAlpha((byte)(90 + (165 * glow)));
        }

        Runtime.KeepAwake();
    }
}
