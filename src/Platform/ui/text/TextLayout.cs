namespace Platform.UI.Text;

public enum TextAlignment { Left, Center, Right }

/// <summary>How a block of text is set: size in design units, spacing, the width to wrap at (0: never wrap),
/// the height to cut at (0: no limit) and the width lines are aligned within (0: the printed width).</summary>
public readonly record struct TextSettings(
    int FontSize, float MaxWidth = 0, float MaxHeight = 0, int SpacingX = 0, int SpacingY = 0,
    TextAlignment Alignment = TextAlignment.Left, float AlignWidth = 0);

/// <summary>
/// Lays out markup text: newlines, wrapping (between any two wide characters, at spaces in Latin
/// text, inside a word only when the word alone is wider than the line), the printed size and the
/// position of each character. The same code serves the window and the headless host.
/// </summary>
public static class TextLayout
{
    [ThreadStatic] static Builder? tBuilder;

    public static LaidOutText Layout(MarkupText text, UIFont font, TextSettings s) =>
        text.Length == 0 || s.FontSize <= 0 ? LaidOutText.Empty : Layout(text, font, s, new LaidOutText());

    /// <summary>Lays <paramref name="text"/> out into <paramref name="into"/>, reusing its buffers and this thread's scratch.</summary>
    public static LaidOutText Layout(MarkupText text, UIFont font, TextSettings s, LaidOutText into)
    {
        var result = into.Begin(text, text.Length, s.FontSize);
        if (text.Length == 0 || s.FontSize <= 0) return into;
        var b = tBuilder ??= new Builder();
        b.Reset(text, font, s);
        b.Run();
        b.Finish(into, result);
        return into;
    }

    sealed class Builder
    {
        readonly List<LaidGlyph> glyphs = new();
        readonly List<LaidGlyph> carried = new();
        readonly List<(int Start, int End)> lines = new();
        float[] ends = [];
        bool[] placed = [];
        MarkupText text = MarkupText.Empty;
        UIFont font = null!;
        TextSettings s;
        int lineStart;
        int breakAt = -1; // a glyph index before which the current line may break
        float x;

        public void Reset(MarkupText text, UIFont font, TextSettings s)
        {
            this.text = text;
            this.font = font;
            this.s = s;
            glyphs.Clear();
            lines.Clear();
            int n = text.Length;
            if (placed.Length < n)
            {
                placed = new bool[Math.Max(n, placed.Length * 2)];
                ends = new float[placed.Length];
            }
            placed.AsSpan(0, n).Clear();
            lineStart = 0;
            breakAt = -1;
            x = 0;
        }

        float Size => s.FontSize;

        public void Run()
        {
            var plain = text.Characters;
            int prev = 0;
            for (int i = 0; i < plain.Length; i++)
            {
                int cp = plain[i];
                int source = i;
                if (char.IsHighSurrogate(plain[i]) && i + 1 < plain.Length && char.IsLowSurrogate(plain[i + 1]))
                    cp = char.ConvertToUtf32(plain[i], plain[++i]);
                if (cp == '\n') { NewLine(); prev = 0; continue; }
                if (cp == '\r' || (cp < 32 && cp != '\t')) continue;
                Place(cp, source, prev);
                prev = cp;
            }
            EndLine();
        }

        void Place(int cp, int source, int prev)
        {
            int face = font.FaceFor(cp == '\t' ? ' ' : cp);
            float adv = cp == '\t' ? font.Advance(' ', face, Size) * 4 : font.Advance(cp, face, Size);
            bool hasContent = glyphs.Count > lineStart;
            float gap = hasContent ? s.SpacingX : 0;
            bool wide = TextClass.IsWide(cp);

            if (hasContent && (wide || TextClass.IsWide(prev)) && !TextClass.IsClosing(cp)) breakAt = glyphs.Count;
            if (s.MaxWidth > 0 && hasContent && x + gap + adv > s.MaxWidth + 0.01f)
            {
                if (TextClass.IsSpace(cp))
                {
                    NewLine();
                    return; // the space at the break is not shown
                }
                Break(cp);
                gap = glyphs.Count > lineStart ? s.SpacingX : 0;
                // The carried word and this glyph may still not fit together: break again, before this glyph.
                if (glyphs.Count > lineStart && x + gap + adv > s.MaxWidth + 0.01f)
                {
                    breakAt = -1;
                    Break(cp);
                    gap = glyphs.Count > lineStart ? s.SpacingX : 0;
                }
            }
            glyphs.Add(new LaidGlyph(cp, face, x + gap, 0, adv, source));
            x += gap + adv;
            if (TextClass.IsSpace(cp)) breakAt = glyphs.Count;
        }

        /// <summary>Breaks the full line at its last opportunity, carrying the rest down; with none, before
        /// <paramref name="next"/>, the glyph being placed. Closing punctuation takes the glyph before it along.</summary>
        void Break(int next)
        {
            int at = breakAt > lineStart ? breakAt : glyphs.Count;
            int lead = at < glyphs.Count ? glyphs[at].Codepoint : next;
            if (TextClass.IsClosing(lead) && at - 1 > lineStart) at--;
            carried.Clear();
            for (int g = at; g < glyphs.Count; g++) carried.Add(glyphs[g]);
            glyphs.RemoveRange(at, glyphs.Count - at);
            while (glyphs.Count > lineStart + 1 && TextClass.IsSpace(glyphs[^1].Codepoint)) glyphs.RemoveAt(glyphs.Count - 1);
            NewLine();
            foreach (var g in carried)
            {
                if (glyphs.Count == lineStart && TextClass.IsSpace(g.Codepoint)) continue;
                float gap = glyphs.Count > lineStart ? s.SpacingX : 0;
                glyphs.Add(g with { X = x + gap });
                x += gap + g.Advance;
            }
        }

        void NewLine()
        {
            EndLine();
            lineStart = glyphs.Count;
            breakAt = -1;
            x = 0;
        }

        void EndLine() => lines.Add((lineStart, glyphs.Count));

        public void Finish(LaidOutText into, List<LaidGlyph> result)
        {
            float lineStep = Size + s.SpacingY;
            int maxLines = s.MaxHeight > 0 ? Math.Max(1, (int)((s.MaxHeight + s.SpacingY + 0.01f) / lineStep)) : int.MaxValue;
            int shown = Math.Min(lines.Count, maxLines);
            float width = 0;
            for (int l = 0; l < shown; l++) width = Math.Max(width, LineWidth(l));
            float alignWidth = s.AlignWidth > 0 ? s.AlignWidth : width;

            for (int l = 0; l < shown; l++)
            {
                var (start, stop) = lines[l];
                float top = l * lineStep;
                float shift = s.Alignment switch
                {
                    TextAlignment.Center => (alignWidth - LineWidth(l)) / 2f,
                    TextAlignment.Right => alignWidth - LineWidth(l),
                    _ => 0,
                };
                for (int g = start; g < stop; g++)
                {
                    var glyph = glyphs[g] with { X = glyphs[g].X + shift, Top = top };
                    result.Add(glyph);
                    into.Place(glyph.Source, glyph.X, top);
                    ends[glyph.Source] = glyph.X + glyph.Advance;
                    placed[glyph.Source] = true;
                }
            }
            // Newlines, dropped spaces and cut-off characters stand right after the character before them.
            (float Left, float Top) after = (0, 0);
            for (int i = 0; i < text.Length; i++)
            {
                if (placed[i]) after = (ends[i], into.CharacterPosition(i).Top);
                else into.Place(i, after.Left, after.Top);
            }

            float height = shown * Size + Math.Max(0, shown - 1) * s.SpacingY;
            into.End(width, height, shown);
        }

        float LineWidth(int l)
        {
            var (start, stop) = lines[l];
            int last = stop - 1;
            while (last > start && TextClass.IsSpace(glyphs[last].Codepoint)) last--;
            return last >= start ? glyphs[last].X + glyphs[last].Advance : 0;
        }
    }
}
