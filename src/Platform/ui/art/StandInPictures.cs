using Platform.Engine;

namespace Platform.UI.Art;

/// <summary>The stand-ins drawn from the open art: portraits for hero pictures, icons in cells and on buttons.</summary>
public static partial class StandInPainter
{
    static readonly Color IconShadow = StandInPalette.Ink.WithAlpha(0.75f);

    /// <summary>The colour an icon of a tone is drawn in.</summary>
    public static Color ToneColor(IconTone tone) => tone switch
    {
        IconTone.Gold => StandInPalette.ButtonTop,
        IconTone.Silver => StandInPalette.Lighter(StandInPalette.Quality(1), 0.4f),
        IconTone.Green => StandInPalette.BarTop,
        IconTone.Blue => StandInPalette.Lighter(StandInPalette.Quality(3), 0.35f),
        IconTone.Purple => StandInPalette.Lighter(StandInPalette.Quality(4), 0.35f),
        IconTone.Red => StandInPalette.Lighter(StandInPalette.Alert, 0.2f),
        _ => StandInPalette.Parchment,
    };

    /// <summary>A hero picture's portrait filling the rectangle (cut to its shape); false when the name is none. A body
    /// (taller than wide) keeps the plate's rim round it, as a card; a head lies inside a frame of its own.</summary>
    static bool Portrait(ArtLibrary art, string? folder, string name, float w, float h, List<ArtShape> into)
    {
        if (art.Portrait(name, IsHeroFolder(folder)) is not { } portrait) return false;
        bool card = h > w * 1.15f;
        // A card's picture takes its rim's corners, or its square ones stick out past the rounded frame.
        into.Add(new ArtShape(ArtShapeKind.Picture, 0, 0, w, h, card ? RimRadius(w, h) : 0, Color.White, Color.White, Picture: portrait));
        if (card) Rim(w, h, into);
        return true;
    }

    /// <summary>Whether a missing picture's folder holds hero pictures ("Sprite/Hero").</summary>
    static bool IsHeroFolder(string? folder) =>
        folder != null && (folder.Equals("Hero", StringComparison.OrdinalIgnoreCase) || folder.EndsWith("/Hero", StringComparison.OrdinalIgnoreCase));

    static float RimRadius(float w, float h) => Math.Min(18f, Math.Min(w, h) * 0.1f);

    static void Rim(float w, float h, List<ArtShape> into) =>
        into.Add(new ArtShape(ArtShapeKind.Frame, 0, 0, w, h, RimRadius(w, h), StandInPalette.Gold, StandInPalette.Darker(StandInPalette.Gold, 0.3f), 3));

    /// <summary>Below this short side a picture is a mark beside a text (a price's coin, a kind, an emblem), not an item
    /// cell: no count shares its rectangle.</summary>
    const float MarkSize = 48;

    /// <summary>The mapped icon alone over whatever lies beneath (the quality plate); false when unmapped. It sits a little
    /// above the middle, clear of the count an item cell writes in its bottom corner; a figure, in no cell, and a mark,
    /// too small for a count, fill their rectangle (a mark drawn at a cell's share read as a speck).</summary>
    static bool CellIcon(ArtLibrary art, string name, float w, float h, List<ArtShape> into, bool figure = false)
    {
        if (art.Icon(name, out var tone) is not { } icon) return false;
        bool whole = figure || Math.Min(w, h) < MarkSize;
        float size = Math.Min(w, h) * (whole ? 0.92f : 0.62f);
        Glyph(icon, ToneColor(tone), (w - size) / 2, (h - size) / 2 - (whole ? 0 : h * 0.08f), size, into);
        return true;
    }

    /// <summary>A hero's race corner: "body_race_" on a card, "race_" beside a list cell's head, each followed by the race
    /// (a "race_type" tab is no corner).</summary>
    static bool IsRaceCorner(string name)
    {
        int at = name.StartsWith("body_race_", StringComparison.Ordinal) ? 10 : name.StartsWith("race_", StringComparison.Ordinal) ? 5 : -1;
        return at > 0 && at < name.Length && char.IsAsciiDigit(name[at]);
    }

    /// <summary>A hero's race corner: the race's emblem filling a dark disc in its tone. A card drawn small (the
    /// relive popup's pair at about half size) shrank the captioned plate's "族N" to a speck, and a list cell's 30-unit
    /// corner read as a text tag beside the name; an emblem reads at either size. False when the mapping has no emblem
    /// for that race.</summary>
    static bool RaceBadge(ArtLibrary art, string name, float w, float h, float small, List<ArtShape> into)
    {
        if (art.Icon(name, out var tone) is not { } icon) return false;
        var colour = ToneColor(tone);
        float x = (w - small) / 2, y = (h - small) / 2, size = small * 0.78f;
        into.Add(new ArtShape(ArtShapeKind.Fill, x, y, small, small, small / 2, StandInPalette.PlateDark, StandInPalette.Ink));
        into.Add(new ArtShape(ArtShapeKind.Frame, x, y, small, small, small / 2, colour, StandInPalette.Darker(colour, 0.4f), Math.Max(1.5f, small * 0.06f)));
        Glyph(icon, colour, (w - size) / 2, (h - size) / 2, size, into);
        return true;
    }

    /// <summary>A large picture the mapping names whole (a chapter's cover, a figure to choose): a plate carrying
    /// the icon, so the card keeps its ground where the icon alone would leave it bare. A standing card holds the figure
    /// in its upper part, its caption below, a square one in its middle; a wide one shows the icon right of the middle,
    /// faint, as the scene its texts lie over.</summary>
    static bool PictureCard(ArtLibrary art, string name, float w, float h, List<ArtShape> into)
    {
        if (art.Icon(name, out var tone) is not { } icon) return false;
        if (Math.Min(w, h) >= 600) { Ground(icon, w, h, into); return true; }
        Plate(w, h, Math.Min(w, h), into);
        var colour = ToneColor(tone);
        if (w < h * 1.5f)
        {
            float size = Math.Min(w, h) * 0.78f;
            Glyph(icon, colour, (w - size) / 2, h > w ? (h - size) * 0.3f : (h - size) / 2, size, into);
            return true;
        }
        float scene = h * 0.8f;
        into.Add(new ArtShape(ArtShapeKind.Picture, w * 0.66f - scene / 2, (h - scene) / 2, scene, scene, 0,
            colour.WithAlpha(0.32f), colour.WithAlpha(0.32f), Picture: icon));
        return true;
    }

    /// <summary>A picture as large as the screen is ground things stand on (a chapter's map under its nodes): an earthen
    /// field with its icon scattered faint across it in staggered rows, never one figure the nodes would hide.</summary>
    static void Ground(ArtPicture icon, float w, float h, List<ArtShape> into)
    {
        const float Step = 210, Size = 120;
        into.Add(new ArtShape(ArtShapeKind.Fill, 0, 0, w, h, 0, StandInPalette.Darker(StandInPalette.Parchment, 0.62f), StandInPalette.Darker(StandInPalette.Parchment, 0.78f)));
        var ink = StandInPalette.Darker(StandInPalette.Parchment, 0.4f).WithAlpha(0.45f);
        int row = 0;
        for (float y = Step / 4; y + Size <= h; y += Step, row++)
            for (float x = row % 2 == 0 ? Step / 5 : Step * 0.7f; x + Size <= w; x += Step)
                into.Add(new ArtShape(ArtShapeKind.Picture, x, y, Size, Size, 0, ink, ink, Picture: icon));
    }

    /// <summary>The mapped icon, dark, in a button's upper part: the city's buttons write their label along the bottom.
    /// A button twice as wide as high writes its label across its middle, where an icon would lie under it: it keeps none.</summary>
    static void ButtonIcon(ArtLibrary art, string name, float w, float h, List<ArtShape> into)
    {
        if (w >= 2 * h || art.Icon(name, out _) is not { } icon) return;
        float size = Math.Min(w * 0.55f, h * 0.5f);
        into.Add(new ArtShape(ArtShapeKind.Picture, (w - size) / 2, h * 0.08f, size, size, 0,
            StandInPalette.ButtonEdge, StandInPalette.ButtonEdge, Picture: icon));
    }

    /// <summary>An icon with a soft shadow below it, so it reads on a light plate as on a dark one.</summary>
    static void Glyph(ArtPicture icon, Color tone, float x, float y, float size, List<ArtShape> into)
    {
        float d = Math.Max(1, size * 0.035f);
        into.Add(new ArtShape(ArtShapeKind.Picture, x + d, y + d, size, size, 0, IconShadow, IconShadow, Picture: icon));
        into.Add(new ArtShape(ArtShapeKind.Picture, x, y, size, size, 0, tone, tone, Picture: icon));
    }

    /// <summary>A missing picture whose owner named it, drawn from the open art: a hero's portrait (the card's own labels
    /// name the hero and lie over its bottom), or an item's icon on a plate (by the kind its name or its picture's name
    /// tells) with the name along the bottom; false when the art has neither.</summary>
    static bool CaptionedArt(ArtLibrary art, string? folder, string name, string caption, float w, float h, List<ArtShape> into)
    {
        float band = Math.Max(h * 0.16f, 14);
        if (Portrait(art, folder, name, w, h, into)) return true; // the card's own labels say whose face it is
        if ((art.Icon(caption, out var tone) ?? art.Icon(name, out tone)) is not { } icon) return false; // 青锋剑 tells its kind
        Plate(w, h, Math.Min(w, h), into);
        float size = Math.Min(w * 0.7f, (h - band) * 0.75f);
        Glyph(icon, ToneColor(tone), (w - size) / 2, (h - band - size) / 2, size, into);
        float fit = StandInCaption.FitSize(caption, w * 0.85f, Math.Min(36, band * 0.8f));
        if (fit <= 0) return true;
        // The strip lies inside the plate's inner line: square and edge to edge it ran out past the rounded corners.
        const float Inset = 5;
        float r = Math.Max(0, RimRadius(w, h) - 4);
        into.Add(new ArtShape(ArtShapeKind.Fill, Inset, h - band - Inset, w - 2 * Inset, band, r, StandInPalette.Shade, StandInPalette.Shade));
        into.Add(new ArtShape(ArtShapeKind.Caption, Inset, h - band - Inset, w - 2 * Inset, band, 0, StandInPalette.GoldLight, StandInPalette.GoldLight, fit, caption));
        return true;
    }
}
