using System.Numerics;

namespace Rulestone.Game.View;

/// <summary>
/// Everything one piece shows after a change, played together: a slide from where it stood, a pop in, a flash into
/// a new kind, a pulse of a sentence that formed, a dim flash of one that broke, a glow of a changed behaviour.
/// Each part has its own length; <see cref="Seconds"/> is the longest.
/// </summary>
public sealed class PieceEffect
{
    public const float PopSeconds = 0.18f;
    public const float FlashSeconds = 0.3f;
    public const float PulseSeconds = 0.35f;
    public const float DimSeconds = 0.4f;
    public const float GlowSeconds = 0.5f;

    /// <summary>Where the piece is drawn from, relative to its place, at the start of the slide.</summary>
    public Vector2? SlideFrom { get; set; }
    public float SlideSeconds { get; set; }

    /// <summary>Seconds to wait before popping in, as a teleport shows up after it left.</summary>
    public float PopDelay { get; set; }
    public bool PopIn { get; set; }
    public float PopLength { get; set; } = PopSeconds;
    public bool Flash { get; set; }
    public bool Pulse { get; set; }
    public bool Dim { get; set; }
    public bool Glow { get; set; }

    public float Seconds => new[]
    {
        SlideFrom != null ? SlideSeconds : 0, PopIn ? PopDelay + PopLength : 0, Flash ? FlashSeconds : 0,
        Pulse ? PulseSeconds : 0, Dim ? DimSeconds : 0, Glow ? GlowSeconds : 0,
    }.Max();

    /// <summary>The piece's look <paramref name="elapsed"/> seconds into the effect.</summary>
    public void Apply(Appearance look, float elapsed)
    {
        look.Reset();
        if (SlideFrom is { } from) look.Offset = from * (1 - Ease.OutCubic(elapsed / SlideSeconds));
        var scale = 1f;
        var glow = 0f;
        if (PopIn)
        {
            var t = (elapsed - PopDelay) / PopLength;
            scale *= t <= 0 ? 0 : Ease.OutBack(t);
        }
        if (Flash)
        {
            var t = Math.Clamp(elapsed / FlashSeconds, 0, 1);
            glow = Math.Max(glow, 1 - t);
            scale *= 1 + 0.18f * Ease.Bump(t);
        }
        if (Pulse)
        {
            var t = elapsed / PulseSeconds;
            scale *= 1 + 0.14f * Ease.Bump(t);
            glow = Math.Max(glow, 0.6f * Ease.Bump(t));
        }
        if (Dim)
        {
            var d = 1 - 0.65f * Ease.Bump(elapsed / DimSeconds);
            look.Tint = new Colour(d, d, d);
        }
        // Two quick glows: enough to catch the eye without holding up play.
        if (Glow && elapsed < GlowSeconds) glow = Math.Max(glow, 0.7f * Ease.Bump(elapsed / GlowSeconds * 2 % 1));
        look.Scale = scale;
        look.Glow = glow;
    }
}
