using System.Globalization;

namespace Platform.UI.Art;

/// <summary>
/// Draws stand-in art for a sprite that no atlas holds (or a picture that is missing, its folder given as the atlas): quality plates and frames for
/// "frame_color_N", "item_frame_N" and their kin, rounded buttons, shades, bars, arrows, single
/// digits as text, and for anything else a plate with a short caption, so a missing picture still
/// reads as the part it stands for. Given the open art (<see cref="ArtLibrary"/>), hero pictures draw as portraits
/// and mapped names as icons first: in a cell over its quality plate, dark on a button.
/// </summary>
public static partial class StandInPainter
{
    static readonly string[] FramePrefixes = ["item_frame", "gemkuang_", "hero_frame_", "hero_half_", "zhenqi_quality_", "linkage_cell"];

    /// <param name="figure">The sprite is a figure (<see cref="FigureShape"/>) drawn over the screen on its own: a mapped
    /// one fills its rectangle and a large one keeps no card plate.</param>
    public static void Paint(string? atlas, string? sprite, float w, float h, List<ArtShape> into, ArtLibrary? art = null, bool figure = false)
    {
        into.Clear();
        if (w <= 0 || h <= 0) return;
        var name = (sprite ?? "").ToLowerInvariant();
        float small = Math.Min(w, h);

        // A digit sprite of a number drawn sprite by sprite: the digit itself, as large as the cell, reads where a
        // captioned plate would shrink it out of sight.
        if (name.Length == 1 && char.IsAsciiDigit(name[0])) { PaintText(name, StandInPalette.GoldLight, w, h, into); return; }
        // A picture from a folder of frames ("Sprite/CardFrame/hero_5") lies over a card's body: a frame in the
        // quality's colour keeps the body in sight where a plate would cover it.
        if (atlas != null && atlas.Contains("frame", StringComparison.OrdinalIgnoreCase)) { QualityFrame(Number(name), w, h, small, into); return; }
        if (art != null && Portrait(art, atlas, name, w, h, into)) return;
        // Past the six qualities, "frame_color_7" is the plate of a rune-stone cell with no stone: an empty slot.
        if (name == "frame_color_7") { EmptySlot(w, h, small, into); return; }
        if (name.StartsWith("frame_color_", StringComparison.Ordinal)) { QualityPlate(Number(name), w, h, small, into); return; }
        if (name.Contains("locker"))
        {
            into.Add(new ArtShape(ArtShapeKind.Fill, 0, 0, w, h, small * 0.12f, StandInPalette.Shade, StandInPalette.Shade));
            into.Add(new ArtShape(ArtShapeKind.Frame, 0, 0, w, h, small * 0.12f, StandInPalette.Quality(1), StandInPalette.Quality(1), 2));
            return;
        }
        foreach (var prefix in FramePrefixes)
            if (name.StartsWith(prefix, StringComparison.Ordinal)) { QualityFrame(Number(name), w, h, small, into); return; }
        if (name is "overlay" or "black_bg")
        {
            into.Add(new ArtShape(ArtShapeKind.Fill, 0, 0, w, h, 0, StandInPalette.Dim, StandInPalette.Dim));
            return;
        }
        if (name.Contains("shadow") || name.Contains("mask"))
        {
            into.Add(new ArtShape(ArtShapeKind.Fill, 0, 0, w, h, 0, StandInPalette.Shade, StandInPalette.Shade));
            return;
        }
        // The lucky wheel lights its shown tier's button ("Btn_Gold") and leaves the others "Btn_Diamond": a steel-blue
        // button for those, as the gold one drawn twice showed no tier as chosen.
        if (name == "btn_diamond")
        {
            Button(w, h, into, StandInPalette.SteelTop, StandInPalette.SteelBottom, StandInPalette.SteelEdge);
            return;
        }
        // Tabs: "Btn_tabB_s1" lies under the chosen "Btn_tabA_s1" and shows alone on the others, and rows drawn as
        // "tab_select"/"tab_normal" (a festival's theme after them) had one look for both: no tab read as chosen. An
        // unchosen tab is a muted khaki button, light enough for the dark brown some tabs write on it ("6b3a10") and
        // for the outlined light text of others; "Btn_tabB_s4", a tab not open yet, is grey.
        var face = TabFace(name);
        if (name.StartsWith("btn_tabb", StringComparison.Ordinal) || face == false)
        {
            if (name.EndsWith("_s4", StringComparison.Ordinal))
                Button(w, h, into, StandInPalette.Lighter(StandInPalette.PlateLight, 0.5f), StandInPalette.Lighter(StandInPalette.PlateDark, 0.3f), StandInPalette.Ink);
            else Button(w, h, into, StandInPalette.TabTop, StandInPalette.TabBottom, StandInPalette.TabEdge);
            return;
        }
        if (face == true)
        {
            Button(w, h, into);
            return;
        }
        if (name.Contains("btn") || name.Contains("button"))
        {
            Button(w, h, into);
            if (art != null) ButtonIcon(art, name, w, h, into);
            return;
        }
        // A line that names the whole sprite was written for that very picture: it wins over the shapes its words
        // suggest ("icon_offlineaward" is no line, "loading_star" no star). A large one is a card on its plate, unless
        // it is a figure.
        bool card = small >= 160 && !figure;
        if (art != null && IsRaceCorner(name) && RaceBadge(art, name, w, h, small, into)) return;
        if (art != null && art.Map.Find(name) is { Key: ['=', ..] } && (card ? PictureCard(art, name, w, h, into) : CellIcon(art, name, w, h, into, figure))) return;
        // A bar is a gauge or a strip; a "bar" as deep as a toolbar ("city_bottom_bar_bg", 128 high) is a panel, whose
        // capsule read as an empty oval.
        if (name.Contains("progress") || name.Contains("hpline") || name.Contains("bar") && small <= 70)
        {
            bool back = name.Contains("bg") || name.Contains("back");
            Bar(back, name == "hpline", w, h, into);
            return;
        }
        if (name.Contains("red_point") || name.Contains("redpoint") || name.Contains("reddot"))
        {
            into.Add(new ArtShape(ArtShapeKind.Fill, 0, 0, w, h, small / 2, StandInPalette.Lighter(StandInPalette.Alert, 0.25f), StandInPalette.Alert));
            return;
        }
        if (BackdropHalf(atlas, name, w, h) is { } half) { Backdrop(half, w, h, into); return; }
        if (name.Contains("star") && !IsGlow(name) && w <= h * 1.5f)
        {
            // A five-pointed star, dark-edged so it reads on gold as on blue; a disc read as a coin in every star row.
            // A disabled one is the same star in slate grey, without the dark copy: a hollow outline's thin strokes drowned
            // in the caption's dark edge and read as a black outline on the dark map ground. A wide one ("star_up", a
            // title ribbon) is no star.
            bool off = StandInCaption.IsDisabled(name);
            var ink = off ? StandInPalette.Lighter(StandInPalette.PlateLight, 0.45f) : StandInPalette.ButtonTop;
            float size = Math.Max(6, small * 1.2f), d = Math.Max(1, small * 0.06f);
            if (!off) into.Add(new ArtShape(ArtShapeKind.Caption, d, d, w, h, 0, StandInPalette.Ink, StandInPalette.Ink, size, "★"));
            into.Add(new ArtShape(ArtShapeKind.Caption, 0, 0, w, h, 0, ink, ink, size, "★"));
            return;
        }
        if (name.Contains("parchment"))
        {
            into.Add(new ArtShape(ArtShapeKind.Fill, 0, 0, w, h, small * 0.04f, StandInPalette.Parchment, StandInPalette.Darker(StandInPalette.Parchment, 0.12f)));
            return;
        }
        if (name.Contains("arrow"))
        {
            // A running row of arrows lights one ("_0") and dims the rest ("_1").
            var colour = name.EndsWith("_1", StringComparison.Ordinal) ? StandInPalette.PlateLight : StandInPalette.GoldLight;
            var glyph = name.Contains("up") ? "▲" : name.Contains("down") ? "▼" : name.Contains("left") ? "◀" : "▶";
            into.Add(new ArtShape(ArtShapeKind.Caption, 0, 0, w, h, 0, colour, colour, Math.Max(6, small * 0.95f), glyph));
            return;
        }
        if (name.StartsWith("awakeskill_", StringComparison.Ordinal))
        {
            // An awakening aura lies over a whole card: a glowing rim keeps the card's body and its caption in sight,
            // where the large-picture plate below would cover them.
            float t = Math.Max(3, small * 0.04f);
            into.Add(new ArtShape(ArtShapeKind.Frame, 0, 0, w, h, small * 0.12f, StandInPalette.GoldLight.WithAlpha(0.7f), StandInPalette.Gold.WithAlpha(0.35f), t));
            return;
        }
        if (name.Contains("pedestal") || name.StartsWith("peitai", StringComparison.Ordinal))
        {
            // A stage a figure stands on: a flat gold-rimmed disc seen from the side, lit along its top face. A pedestal
            // of a level ("peitai_2") grows richer with it: a rim in the colour of the next quality up, a wider one. The
            // top face is bronze: a face in the screen's plate tones inside a bright rim read as an empty box outline.
            bool levelled = name.StartsWith("peitai", StringComparison.Ordinal);
            int level = levelled ? Math.Clamp(Number(name), 1, 5) : 0;
            var rim = levelled ? StandInPalette.Lighter(StandInPalette.Quality(level + 2), 0.2f) : StandInPalette.GoldLight;
            into.Add(new ArtShape(ArtShapeKind.Fill, 0, h * 0.3f, w, h * 0.7f, h * 0.35f, StandInPalette.Darker(StandInPalette.Gold, 0.45f), StandInPalette.Ink));
            into.Add(new ArtShape(ArtShapeKind.Fill, 0, 0, w, h * 0.7f, h * 0.35f, StandInPalette.Darker(StandInPalette.Gold, 0.15f), StandInPalette.Darker(StandInPalette.Gold, 0.6f)));
            into.Add(new ArtShape(ArtShapeKind.Frame, 0, 0, w, h * 0.7f, h * 0.35f, rim, StandInPalette.Gold, 2 + level));
            return;
        }
        if (name.EndsWith("_plate", StringComparison.Ordinal) && (name.StartsWith("luck", StringComparison.Ordinal) || name.StartsWith("roll", StringComparison.Ordinal)))
        {
            // A prize wheel and its centre: discs, the wheel dark with a gold rim and a ring where its prizes stand,
            // the centre gold. Drawn as a square plate the wheel reads as a box around its prizes.
            bool wheel = name.StartsWith("luck", StringComparison.Ordinal);
            into.Add(new ArtShape(ArtShapeKind.Fill, 0, 0, w, h, small / 2, wheel ? StandInPalette.PlateLight : StandInPalette.ButtonTop,
                wheel ? StandInPalette.PlateDark : StandInPalette.ButtonBottom));
            into.Add(new ArtShape(ArtShapeKind.Frame, 0, 0, w, h, small / 2, StandInPalette.GoldLight, StandInPalette.Gold, Math.Max(3, small * 0.02f)));
            if (wheel)
            {
                float inset = small * 0.14f;
                into.Add(new ArtShape(ArtShapeKind.Frame, inset, inset, w - 2 * inset, h - 2 * inset, small / 2 - inset,
                    StandInPalette.Gold.WithAlpha(0.6f), StandInPalette.Gold.WithAlpha(0.6f), 2));
            }
            return;
        }
        if (name.Contains("line") || name.Contains("split")) { into.Add(new ArtShape(ArtShapeKind.Fill, 0, 0, w, h, 0, StandInPalette.Gold, StandInPalette.Gold)); return; }
        if (small < 160 && !IsGlow(name) && Words(name).Contains("slot")) { EmptySlot(w, h, small, into); return; }
        bool backdrop = name.Contains("bg") || name.Contains("background") || name.Contains("board") || name.Contains("panel");
        // A large light behind a title glows; drawn as a plate it reads as an empty box around the title.
        if (!backdrop && small >= 160 && IsGlow(name)) { Glow(w, h, small, into); return; }
        if (backdrop || small >= 160)
        {
            Plate(w, h, small, into);
            return;
        }
        if (Marks(name, w, h, small, into)) return;
        if (art != null && CellIcon(art, name, w, h, into)) return;
        Icon(atlas, name, w, h, small, into);
    }

    /// <summary>Marks that read by their shape rather than a caption: a check mark, a padlock, a glow, and marks
    /// too small for any caption (a gem in an item cell), drawn as a dot of the colour their number names.</summary>
    static bool Marks(string name, float w, float h, float small, List<ArtShape> into)
    {
        var words = Words(name);
        if (name is "mark" or "tick" || words.Contains("check") && words.Contains("mark"))
        {
            into.Add(new ArtShape(ArtShapeKind.Caption, 0, 0, w, h, 0, StandInPalette.BarTop, StandInPalette.BarTop, Math.Max(6, small * 0.85f), "✔"));
            return true;
        }
        if (words.Contains("add"))
        {
            // An empty slot waiting for something to be put in: a faint plus in a faint outline, never a dark plate.
            var faint = StandInPalette.GoldLight.WithAlpha(0.45f);
            into.Add(new ArtShape(ArtShapeKind.Frame, 0, 0, w, h, small * 0.18f, faint, faint, Math.Max(1.5f, small * 0.04f)));
            into.Add(new ArtShape(ArtShapeKind.Caption, 0, 0, w, h, 0, faint, faint, Math.Max(6, small * 0.8f), "＋"));
            return true;
        }
        if (words.Contains("lock"))
        {
            Padlock(w, h, small, into);
            return true;
        }
        if (IsGlow(name))
        {
            if (small >= 48) GlowRim(w, h, small, into);
            else Glow(w, h, small, into);
            return true;
        }
        if (small < 22)
        {
            var c = StandInPalette.Quality(Number(name));
            into.Add(new ArtShape(ArtShapeKind.Fill, 0, 0, w, h, small / 2, StandInPalette.Lighter(c, 0.4f), StandInPalette.Darker(c, 0.3f)));
            into.Add(new ArtShape(ArtShapeKind.Frame, 0, 0, w, h, small / 2, StandInPalette.Ink, StandInPalette.Ink, 1));
            return true;
        }
        return false;
    }

    /// <summary>True for a chosen tab's face ("tab_select", "tab_selected"), false for an unchosen one ("tab_normal"),
    /// a theme word allowed after either; null for anything else, the tab row's strip and its underline among them.</summary>
    static bool? TabFace(string name)
    {
        var words = Words(name);
        if (words.Length is < 2 or > 3 || words[0] != "tab") return null;
        if (words.Length == 3 && words[2] is "line" or "bg" or "bar" or "glow" or "light") return null;
        return words[1] switch { "select" or "selected" => true, "normal" => false, _ => null };
    }

    static string[] Words(string name) => name.Split(['_', '-', '/', ' '], StringSplitOptions.RemoveEmptyEntries);

    static bool IsGlow(string name)
    {
        var words = Words(name);
        return words.Contains("shine") || words.Contains("glow") || words.Contains("light") || words.Contains("highlight");
    }

    static void Glow(float w, float h, float small, List<ArtShape> into) =>
        into.Add(new ArtShape(ArtShapeKind.Fill, 0, 0, w, h, small / 2, StandInPalette.GoldLight.WithAlpha(0.55f), StandInPalette.Gold.WithAlpha(0.15f)));

    /// <summary>The light round a chosen cell, slot or row: a lit rim hugging the thing it marks. Such lights are drawn a
    /// little larger than what they mark, so the rim lies inset; a disc there spilled over the slot's edges and greyed
    /// the cell it was meant to pick out.</summary>
    static void GlowRim(float w, float h, float small, List<ArtShape> into)
    {
        float inset = small * 0.07f, t = Math.Max(2.5f, small * 0.045f), r = small * 0.14f;
        var light = StandInPalette.GoldLight;
        into.Add(new ArtShape(ArtShapeKind.Fill, inset, inset, w - 2 * inset, h - 2 * inset, r, light.WithAlpha(0.12f), light.WithAlpha(0.02f)));
        into.Add(new ArtShape(ArtShapeKind.Frame, inset, inset, w - 2 * inset, h - 2 * inset, r, light, StandInPalette.Gold, t));
    }

    /// <summary>A socket waiting for its piece: dark and sunk, a faint rim; a gold-framed plate there read as a filled cell.</summary>
    static void EmptySlot(float w, float h, float small, List<ArtShape> into)
    {
        float r = small * 0.14f;
        into.Add(new ArtShape(ArtShapeKind.Fill, 0, 0, w, h, r, StandInPalette.Ink.WithAlpha(0.75f), StandInPalette.PlateDark.WithAlpha(0.6f)));
        into.Add(new ArtShape(ArtShapeKind.Frame, 0, 0, w, h, r, StandInPalette.GoldLight.WithAlpha(0.35f), StandInPalette.Gold.WithAlpha(0.25f), Math.Max(1.5f, small * 0.025f)));
    }

    static void Padlock(float w, float h, float small, List<ArtShape> into)
    {
        float t = Math.Max(2, small * 0.11f);
        into.Add(new ArtShape(ArtShapeKind.Frame, w * 0.27f, h * 0.06f, w * 0.46f, h * 0.6f, w * 0.23f, StandInPalette.GoldLight, StandInPalette.Gold, t));
        into.Add(new ArtShape(ArtShapeKind.Fill, w * 0.12f, h * 0.42f, w * 0.76f, h * 0.54f, small * 0.1f, StandInPalette.GoldLight, StandInPalette.Darker(StandInPalette.Gold, 0.3f)));
        into.Add(new ArtShape(ArtShapeKind.Fill, w * 0.44f, h * 0.56f, w * 0.12f, h * 0.2f, w * 0.06f, StandInPalette.Ink, StandInPalette.Ink));
    }

    /// <summary>Only a text, as large as fits the rectangle, in the given colour (digits and battle words without art).
    /// Each line is measured with the interface's font, so that a two-character title and a title written on two lines
    /// of two come out alike on neighbouring icons.</summary>
    public static void PaintText(string text, Engine.Color color, float w, float h, List<ArtShape> into)
    {
        into.Clear();
        if (w <= 0 || h <= 0 || text.Length == 0) return;
        into.Add(new ArtShape(ArtShapeKind.Caption, 0, 0, w, h, 0, color, color, Math.Max(6, TextSize(text, w, h)), text));
    }

    /// <summary>The largest size at which every line of <paramref name="text"/> fits three quarters of the rectangle's
    /// width, and the lines its height (a lone line nine tenths of it, as a digit fills its cell).</summary>
    public static float TextSize(string text, float w, float h)
    {
        var font = Text.FontLibrary.Standard;
        var lines = text.Split('\n');
        float size = h * (lines.Length == 1 ? 0.9f : 0.75f) / lines.Length;
        foreach (var line in lines)
        {
            float advance = 0; // the line's width at size 1
            for (int i = 0; i < line.Length; i += char.IsSurrogatePair(line, i) ? 2 : 1)
                advance += font.Advance(char.ConvertToUtf32(line, i), 1);
            if (advance > 0) size = Math.Min(size, w * 0.75f / advance);
        }
        return size;
    }

    /// <summary>A plate with a text across its middle, as large as reads well on it (a missing picture whose owner named it);
    /// a text that cannot be read at the smallest caption size is left out, as on icon plates. With the open art, the
    /// picture's portrait or icon (by <paramref name="name"/>) fills the plate and the text runs along its bottom.</summary>
    public static void PaintCaptioned(string caption, float w, float h, List<ArtShape> into, string? folder = null, string? name = null, ArtLibrary? art = null)
    {
        into.Clear();
        if (w <= 0 || h <= 0) return;
        if (art != null && name != null && CaptionedArt(art, folder, name.ToLowerInvariant(), caption, w, h, into)) return;
        Plate(w, h, Math.Min(w, h), into);
        float size = StandInCaption.FitSize(caption, w * 0.75f, Math.Min(64, h * 0.2f));
        if (size <= 0) return;
        into.Add(new ArtShape(ArtShapeKind.Caption, 0, 0, w, h, 0, StandInPalette.GoldLight, StandInPalette.GoldLight, size, caption));
    }

    static void QualityPlate(int quality, float w, float h, float small, List<ArtShape> into)
    {
        var c = StandInPalette.Quality(quality);
        float r = small * 0.12f;
        into.Add(new ArtShape(ArtShapeKind.Fill, 0, 0, w, h, r, StandInPalette.Darker(c, 0.25f), StandInPalette.Darker(c, 0.65f)));
        into.Add(new ArtShape(ArtShapeKind.Fill, small * 0.08f, small * 0.08f, w - small * 0.16f, h * 0.42f, r * 0.7f,
            StandInPalette.Lighter(c, 0.35f).WithAlpha(0.55f), c.WithAlpha(0.05f)));
    }

    static void QualityFrame(int quality, float w, float h, float small, List<ArtShape> into)
    {
        var c = StandInPalette.Quality(quality);
        float t = Math.Clamp(small * 0.07f, 3f, 8f); // a card-sized frame stays a rim
        float r = small * 0.12f;
        into.Add(new ArtShape(ArtShapeKind.Frame, 0, 0, w, h, r, StandInPalette.Darker(c, 0.45f), StandInPalette.Darker(c, 0.45f), t + 2));
        into.Add(new ArtShape(ArtShapeKind.Frame, 1, 1, w - 2, h - 2, r, StandInPalette.Lighter(c, 0.2f), c, t));
        into.Add(new ArtShape(ArtShapeKind.Frame, t, t, w - 2 * t, h - 2 * t, r * 0.6f,
            StandInPalette.Lighter(c, 0.6f).WithAlpha(0.7f), StandInPalette.Lighter(c, 0.6f).WithAlpha(0.7f), 1.5f));
    }

    static void Button(float w, float h, List<ArtShape> into) =>
        Button(w, h, into, StandInPalette.ButtonTop, StandInPalette.ButtonBottom, StandInPalette.ButtonEdge);

    static void Button(float w, float h, List<ArtShape> into, Platform.Engine.Color top, Platform.Engine.Color bottom, Platform.Engine.Color edge)
    {
        float r = h * 0.32f;
        into.Add(new ArtShape(ArtShapeKind.Fill, 0, 2, w, h - 2, r, edge, edge));
        into.Add(new ArtShape(ArtShapeKind.Fill, 0, 0, w, h - 3, r, top, bottom));
        into.Add(new ArtShape(ArtShapeKind.Fill, h * 0.18f, h * 0.1f, w - h * 0.36f, h * 0.32f, r * 0.6f,
            StandInPalette.Lighter(top, 0.55f).WithAlpha(0.8f), top.WithAlpha(0.1f)));
        into.Add(new ArtShape(ArtShapeKind.Frame, 0, 0, w, h - 3, r, edge, edge, 2));
    }

    /// <param name="low">The fill of a bar that runs low ("hpline" beside the usual "hpline2"): red instead of green.</param>
    static void Bar(bool back, bool low, float w, float h, List<ArtShape> into)
    {
        float r = h / 2;
        if (back)
        {
            into.Add(new ArtShape(ArtShapeKind.Fill, 0, 0, w, h, r, StandInPalette.Ink, StandInPalette.PlateDark));
            into.Add(new ArtShape(ArtShapeKind.Frame, 0, 0, w, h, r, StandInPalette.Gold, StandInPalette.Gold, 1.5f));
            return;
        }
        if (low) into.Add(new ArtShape(ArtShapeKind.Fill, 0, 0, w, h, r, StandInPalette.Lighter(StandInPalette.Alert, 0.3f), StandInPalette.Darker(StandInPalette.Alert, 0.3f)));
        else into.Add(new ArtShape(ArtShapeKind.Fill, 0, 0, w, h, r, StandInPalette.BarTop, StandInPalette.BarBottom));
    }

    /// <summary>1 or 2 for a half of a tall backdrop named after its own atlas ("starspace_1" of "starspace"), a battle
    /// scene's lower and upper half; null for anything else. A scene's name is no word to draw from ("starspace" is no star).</summary>
    static int? BackdropHalf(string? atlas, string name, float w, float h)
    {
        if (string.IsNullOrEmpty(atlas) || w < 600 || h < 1000 || name.Length != atlas.Length + 2) return null;
        if (!name.StartsWith(atlas, StringComparison.OrdinalIgnoreCase) || name[^2] != '_') return null;
        return name[^1] switch { '1' => 1, '2' => 2, _ => null };
    }

    /// <summary>The two halves of a scrolling backdrop, without a frame and meeting in one tone, so no seam crosses the
    /// field as the scene scrolls: night above, lighter towards the ground.</summary>
    static void Backdrop(int half, float w, float h, List<ArtShape> into)
    {
        var seam = StandInPalette.PlateDark;
        var (top, bottom) = half == 2 ? (StandInPalette.Darker(seam, 0.35f), seam) : (seam, StandInPalette.PlateLight);
        into.Add(new ArtShape(ArtShapeKind.Fill, 0, 0, w, h, 0, top, bottom));
    }

    static void Plate(float w, float h, float small, List<ArtShape> into)
    {
        float r = Math.Min(18f, small * 0.1f);
        into.Add(new ArtShape(ArtShapeKind.Fill, 0, 0, w, h, r, StandInPalette.PlateLight, StandInPalette.PlateDark));
        into.Add(new ArtShape(ArtShapeKind.Frame, 0, 0, w, h, r, StandInPalette.Gold, StandInPalette.Darker(StandInPalette.Gold, 0.3f), 3));
        into.Add(new ArtShape(ArtShapeKind.Frame, 5, 5, w - 10, h - 10, Math.Max(0, r - 4),
            StandInPalette.GoldLight.WithAlpha(0.35f), StandInPalette.GoldLight.WithAlpha(0.15f), 1));
    }

    /// <summary>A plate with the caption <see cref="StandInCaption"/> makes of the name, as large as fits; a plate
    /// three times as wide as high is a ribbon whose own label lies over it, and keeps no caption, nor does a plate
    /// whose caption would be an identifier rather than a word a player reads.</summary>
    static void Icon(string? atlas, string name, float w, float h, float small, List<ArtShape> into)
    {
        float r = small * 0.18f;
        bool disabled = StandInCaption.IsDisabled(name);
        var top = disabled ? StandInPalette.Darker(StandInPalette.PlateLight, 0.45f) : StandInPalette.PlateLight;
        var edge = disabled ? StandInPalette.Quality(1).WithAlpha(0.5f) : StandInPalette.Gold.WithAlpha(0.8f);
        into.Add(new ArtShape(ArtShapeKind.Fill, 0, 0, w, h, r, top, StandInPalette.Ink));
        into.Add(new ArtShape(ArtShapeKind.Frame, 0, 0, w, h, r, edge, edge, 1.5f));
        if (w >= 3 * h) return;
        var caption = StandInCaption.For(name.Length > 0 ? name : atlas ?? "");
        if (!StandInCaption.Reads(caption)) return;
        float size = StandInCaption.FitSize(caption, w * 0.84f, Math.Min(28, h * 0.55f));
        if (size <= 0) return;
        var ink = disabled ? StandInPalette.Quality(1).WithAlpha(0.7f) : StandInPalette.Parchment;
        into.Add(new ArtShape(ArtShapeKind.Caption, 0, 0, w, h, 0, ink, ink, size, caption));
    }

    /// <summary>The number that ends a name ("frame_color_4" gives 4); 1 when there is none.</summary>
    static int Number(string name)
    {
        int end = name.Length, start = end;
        while (start > 0 && char.IsDigit(name[start - 1])) start--;
        return start < end && int.TryParse(name.AsSpan(start, end - start), NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 1;
    }
}
