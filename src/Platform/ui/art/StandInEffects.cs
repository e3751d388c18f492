using Platform.Engine;

namespace Platform.UI.Art;

/// <summary>Effect stand-ins: shapes in the effect's colour that grow and fade over the flip-book's frames, so a
/// hit, a heal or a projectile reads over a card without a word covering the card or its damage numbers; an orb
/// is an item's animated icon, whole on every frame.</summary>
public static partial class StandInPainter
{
    public static readonly IReadOnlyList<string> EffectShapes = ["burst", "ring", "glow", "arc", "bolt", "orb"];

    /// <summary>The "shape" of an atlas's picture that is a figure drawn by its name (a wandering monster, a hostess):
    /// the icon mapping's picture alone, filling its rectangle, however large.</summary>
    public const string FigureShape = "figure";

    /// <param name="frame">The frame's sprite name; the number that ends it sets how far the shape has grown.</param>
    public static void PaintEffect(string shape, Color color, string frame, float w, float h, List<ArtShape> into)
    {
        into.Clear();
        if (w <= 0 || h <= 0) return;
        float t = Number(frame.Length > 0 && char.IsAsciiDigit(frame[^1]) ? frame : "0") % 8 / 7f;
        float half = Math.Min(w, h) / 2;
        var light = StandInPalette.Lighter(color, 0.45f);
        switch (shape)
        {
            case "burst":
                // Translucent, so the card and its damage number stay in sight through the flash.
                Disc(w, h, half * (0.3f + 0.45f * t), light.WithAlpha(light.A * 0.5f * (1 - 0.5f * t)), color.WithAlpha(color.A * 0.3f * (1 - 0.7f * t)), into);
                Ring(w, h, half * (0.5f + 0.5f * t), Math.Max(2, half * 0.12f * (1 - 0.6f * t)), color.WithAlpha(color.A * (1 - 0.6f * t)), into);
                break;
            case "ring":
                Ring(w, h, half * (0.35f + 0.6f * t), Math.Max(2, half * 0.09f), color.WithAlpha(color.A * (1 - 0.6f * t)), into);
                Ring(w, h, half * (0.2f + 0.4f * t), Math.Max(1, half * 0.05f), light.WithAlpha(light.A * 0.6f * (1 - t)), into);
                break;
            case "glow":
                float pulse = 0.75f + 0.25f * MathF.Sin(t * MathF.PI);
                Disc(w, h, half * pulse, light.WithAlpha(light.A * 0.7f), color.WithAlpha(color.A * 0.15f), into);
                break;
            case "arc":
                // A slash: a thin filled sweep across the rectangle that thins as it fades. Filled, not outlined: an
                // outline reads as an empty bar lying over the cards.
                float sweep = h * (0.06f + 0.08f * (1 - t));
                into.Add(new ArtShape(ArtShapeKind.Fill, w * 0.05f, (h - sweep) / 2, w * 0.9f, sweep, sweep / 2,
                    light.WithAlpha(light.A * (1 - 0.6f * t)), color.WithAlpha(color.A * (1 - 0.6f * t))));
                break;
            case "orb":
                // A jewel that stays whole on every frame: a lit ball with its shine at the upper left, a rim that
                // breathes with the frames so the flip-book still reads as alive.
                float breath = 0.5f + 0.5f * MathF.Sin(t * 2 * MathF.PI);
                float ball = half * 0.8f;
                Disc(w, h, ball, light, StandInPalette.Darker(color, 0.45f), into);
                into.Add(new ArtShape(ArtShapeKind.Fill, w / 2 - ball * 0.6f, h / 2 - ball * 0.65f, ball * 0.7f, ball * 0.5f, ball * 0.25f,
                    Color.White.WithAlpha(0.75f), Color.White.WithAlpha(0.05f)));
                Ring(w, h, ball + half * (0.06f + 0.1f * breath), Math.Max(1.5f, half * 0.06f), light.WithAlpha(light.A * (0.35f + 0.5f * breath)), into);
                break;
            default: // bolt: a projectile's streak, bright at its head
                into.Add(new ArtShape(ArtShapeKind.Fill, w * 0.35f, 0, w * 0.3f, h, w * 0.15f, light, color.WithAlpha(0.1f)));
                break;
        }
    }

    static void Disc(float w, float h, float r, Color inner, Color outer, List<ArtShape> into) =>
        into.Add(new ArtShape(ArtShapeKind.Fill, w / 2 - r, h / 2 - r, 2 * r, 2 * r, r, inner, outer));

    static void Ring(float w, float h, float r, float thickness, Color color, List<ArtShape> into) =>
        into.Add(new ArtShape(ArtShapeKind.Frame, w / 2 - r, h / 2 - r, 2 * r, 2 * r, r, color, color, thickness));
}
