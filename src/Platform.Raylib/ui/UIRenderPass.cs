using UColor = Platform.Engine.Color;
using System.Numerics;
using Platform.Hosting;
using Platform.UI;
using Platform.UI.Art;
using Platform.UI.Draw;
using Platform.UI.Text;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Raylib.UI;

/// <summary>
/// Draws the interface of the runtime's scene: the UI root's draw list in order, each item cut
/// by its clip (kept as one scissor rectangle, since raylib's scissor does not nest). Sprites and
/// textures go through DrawTexturePro, slices as nine pieces, text glyph by glyph from the glyph
/// cache, stand-in art as rounded shapes. Glyphs, outlines and the shapes' corners share the
/// coverage pages, so a run of plates and their captions is one batch of one texture. Before drawing,
/// the list is walked front to back for the pixels its opaque plates paint outright (<see cref="Occluders"/>):
/// what lies wholly under them is not drawn, and plain quads and pictures under them are cut to what shows.
/// Nothing is allocated per frame once caches are warm.
/// </summary>
public sealed class UIRenderPass : IDrawPass, IDisposable
{
    readonly RaylibTextures mTextures;
    readonly CoveragePages mPages = new();
    readonly GlyphCache mGlyphs;
    readonly RoundedFill mShapes;
    readonly Occluders mCovers = new();
    /// <summary>Per item: the covers over it, and its extent on screen where it is known (else empty).</summary>
    int[] mItemAbove = new int[256];
    PixelBox[] mItemBox = new PixelBox[256];
    /// <summary>Per stand-in shape, from the item's first: the covers over it.</summary>
    int[] mShapeStart = new int[256];
    int[] mShapeAbove = new int[1024];
    readonly Dictionary<(string Text, int Size), LaidOutText> mCaptions = new();
    int mClip = -1;
    DesignSpace mSpace = null!;

    /// <param name="textures">The host's textures, which atlases and pictures are uploaded through.</param>
    public UIRenderPass(RaylibTextures textures)
    {
        mTextures = textures;
        mGlyphs = new GlyphCache(mPages);
        mShapes = new RoundedFill(mPages, new CornerMasks(mPages), mCovers);
    }

    /// <summary>Whether what opaque plates hide is left undrawn (on unless a test draws a frame both ways).</summary>
    internal bool Culls { get; set; } = true;

    /// <summary>Pixels the last frame did not draw because opaque plates over them hid them.</summary>
    internal double HiddenPixels => mCovers.Hidden;

    public void Draw(Runtime runtime)
    {
        var root = UIRoot.Find(runtime.Scene);
        if (root == null) return;
        Draw(root.BuildDrawList(), runtime.Screen);
    }

    public void Draw(UIDrawList list, DesignSpace space)
    {
        mSpace = space;
        mClip = -1;
        mPages.TrimBetweenFrames();
        FindCovers(list);
        var items = list.Items;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            mCovers.Under(mItemAbove[i]);
            if (!mItemBox[i].IsEmpty && mCovers.Hides(mItemBox[i])) continue;
            SetClip(list, item.Clip);
            switch (item.Kind)
            {
                case UIDrawKind.Sprite: DrawSprite(item); break;
                case UIDrawKind.Sliced: DrawSliced(item); break;
                case UIDrawKind.Texture: DrawTexture(item); break;
                case UIDrawKind.StandIn: DrawStandIn(item, i); break;
                case UIDrawKind.Text: DrawText(item); break;
            }
        }
        if (mClip >= 0) RL.EndScissorMode();
        mClip = -1;
    }

    void SetClip(UIDrawList list, int clip)
    {
        if (clip == mClip) return;
        if (mClip >= 0) RL.EndScissorMode();
        mClip = clip;
        if (clip < 0) return;
        var b = Scissor(list, clip);
        RL.BeginScissorMode((int)b.X0, (int)b.Y0, (int)(b.X1 - b.X0), (int)(b.Y1 - b.Y0));
    }

    /// <summary>The pixels a clip lets through, as the scissor is set for it.</summary>
    PixelBox Scissor(UIDrawList list, int clip)
    {
        if (clip < 0) return new PixelBox(float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, float.PositiveInfinity);
        var r = list.Clips[clip];
        var tl = mSpace.DesignToPixel(new Vector2(r.XMin, r.YMax));
        var br = mSpace.DesignToPixel(new Vector2(r.XMax, r.YMin));
        int x = (int)MathF.Floor(tl.X), y = (int)MathF.Floor(tl.Y);
        return new PixelBox(x, y, x + Math.Max(0, (int)MathF.Ceiling(br.X) - x), y + Math.Max(0, (int)MathF.Ceiling(br.Y) - y));
    }

    /// <summary>
    /// The covers of the frame, front to back: each unturned stand-in plate whose colours are opaque adds its bands,
    /// cut by its clip. Each item and shape notes how many covers lie over it, and items other than stand-in art
    /// their extent on screen, for a whole item hidden to be skipped.
    /// </summary>
    void FindCovers(UIDrawList list)
    {
        mCovers.Clear(mSpace.PixelWidth, mSpace.PixelHeight);
        var items = list.Items;
        int n = items.Count, shapes = 0;
        if (mItemAbove.Length < n)
        {
            Array.Resize(ref mItemAbove, n * 2);
            Array.Resize(ref mItemBox, n * 2);
            Array.Resize(ref mShapeStart, n * 2);
        }
        for (int i = 0; i < n; i++)
        {
            mShapeStart[i] = shapes;
            shapes += items[i].Kind == UIDrawKind.StandIn ? items[i].Shapes?.Count ?? 0 : 0;
        }
        if (mShapeAbove.Length < shapes) Array.Resize(ref mShapeAbove, shapes * 2);
        Span<PixelBox> bands = stackalloc PixelBox[2];
        for (int i = n - 1; i >= 0; i--)
        {
            var item = items[i];
            mItemAbove[i] = mCovers.Count;
            mItemBox[i] = default;
            if (!Culls) continue;
            var p = new Placement(item.World, mSpace);
            if (item.Kind != UIDrawKind.StandIn)
            {
                mItemBox[i] = Extent(item, p);
                continue;
            }
            if (item.Shapes is not { } art || Turned(p)) continue;
            var clip = Scissor(list, item.Clip);
            for (int k = art.Count - 1; k >= 0; k--)
            {
                mShapeAbove[mShapeStart[i] + k] = mCovers.Count;
                var s = art[k];
                if (s.Kind != ArtShapeKind.Fill) continue;
                Colours(item, s, out var top, out var bottom);
                if (ToColor(top).A != 255 || ToColor(bottom).A != 255) continue;
                var rect = ShapeRect(item, p, s, out float kx);
                int count = RoundedFill.Bands(rect, s.Radius * kx, bands);
                for (int b = 0; b < count; b++) mCovers.Add(bands[b], clip);
            }
        }
    }

    /// <summary>Where a sprite, picture or text lands on screen, when it is not turned; otherwise empty.</summary>
    PixelBox Extent(in UIDrawItem item, in Placement p)
    {
        if (p.Rotation != 0) return default;
        if (item.Kind == UIDrawKind.Text)
        {
            var run = item.Text!;
            var o = mSpace.DesignToPixel(Vector2.Transform(run.Origin, item.World));
            float scale = MathF.Abs(p.ScaleX);
            // Glyphs may reach past the laid-out block (overhangs, outlines): a glyph's size around it is ample.
            float margin = run.Layout.FontSize * scale + Math.Max(1f, run.EffectDistance * scale) + 2;
            return new PixelBox(o.X - margin, o.Y - margin, o.X + run.Layout.Width * scale + margin, o.Y + run.Layout.Height * scale + margin);
        }
        var r = item.Rect;
        if (r.Width <= 0 || r.Height <= 0) return default;
        p.Rect(r.XMin, r.YMin, r.XMax, r.YMax, out var dest, out var pivot);
        return new PixelBox(dest.X - pivot.X, dest.Y - pivot.Y, dest.X - pivot.X + dest.Width, dest.Y - pivot.Y + dest.Height);
    }

    static bool Turned(in Placement p) => MathF.Abs(p.Rotation) > 0.01f;

    internal static Color ToColor(UColor c) => new(
        (byte)Math.Clamp((int)(c.R * 255 + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.G * 255 + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.B * 255 + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.A * 255 + 0.5f), 0, 255));

    void DrawSprite(in UIDrawItem item)
    {
        if (item.Image == null || item.Sprite == null || mTextures.Get(item.Image) is not { } tex) return;
        var p = new Placement(item.World, mSpace);
        var s = item.Sprite;
        DrawPiece(tex, p, new Rectangle(s.X, s.Y, s.Width, s.Height), item.Rect, ToColor(item.Tint));
    }

    void DrawTexture(in UIDrawItem item)
    {
        if (item.Image == null || mTextures.Get(item.Image) is not { } tex) return;
        var p = new Placement(item.World, mSpace);
        var uv = item.Uv;
        var src = new Rectangle(uv.X * tex.Width, uv.Y * tex.Height, uv.Z * tex.Width, uv.W * tex.Height);
        DrawPiece(tex, p, src, item.Rect, ToColor(item.Tint));
    }

    /// <summary>A piece of a picture; unturned and unmirrored, cut to what the covers over it leave showing.</summary>
    void DrawPiece(Texture2D tex, in Placement p, Rectangle src, UIRect local, Color tint)
    {
        if (local.Width <= 0 || local.Height <= 0 || src.Width <= 0 || src.Height <= 0) return;
        p.Rect(local.XMin, local.YMin, local.XMax, local.YMax, out var dest, out var pivot);
        if (p.Mirrored || p.Rotation != 0)
        {
            if (p.Mirrored) src.Width = -src.Width;
            RL.DrawTexturePro(tex, src, dest, pivot, p.Rotation, tint);
            return;
        }
        var whole = new PixelBox(dest.X - pivot.X, dest.Y - pivot.Y, dest.X - pivot.X + dest.Width, dest.Y - pivot.Y + dest.Height);
        Span<PixelBox> parts = stackalloc PixelBox[Occluders.MaxPieces];
        int n = mCovers.Cut(whole, parts);
        if (n == 1 && parts[0] == whole)
        {
            RL.DrawTexturePro(tex, src, dest, pivot, 0, tint);
            return;
        }
        // Each part samples the share of the source under it, as the whole quad's interpolation would.
        float sx = src.Width / dest.Width, sy = src.Height / dest.Height;
        for (int i = 0; i < n; i++)
        {
            var part = parts[i];
            var from = new Rectangle(src.X + (part.X0 - whole.X0) * sx, src.Y + (part.Y0 - whole.Y0) * sy,
                (part.X1 - part.X0) * sx, (part.Y1 - part.Y0) * sy);
            RL.DrawTexturePro(tex, from, new Rectangle(part.X0, part.Y0, part.X1 - part.X0, part.Y1 - part.Y0), Vector2.Zero, 0, tint);
        }
    }

    /// <summary>Nine pieces: corners at their pixel size (in design units), edges and centre stretched.</summary>
    void DrawSliced(in UIDrawItem item)
    {
        if (item.Image == null || item.Sprite == null || mTextures.Get(item.Image) is not { } tex) return;
        var p = new Placement(item.World, mSpace);
        var s = item.Sprite;
        var r = item.Rect;
        var tint = ToColor(item.Tint);
        float bl = Math.Min(s.BorderLeft, r.Width / 2), br = Math.Min(s.BorderRight, r.Width / 2);
        float bb = Math.Min(s.BorderBottom, r.Height / 2), bt = Math.Min(s.BorderTop, r.Height / 2);
        Span<float> xs = [r.XMin, r.XMin + bl, r.XMax - br, r.XMax];
        Span<float> ys = [r.YMax, r.YMax - bt, r.YMin + bb, r.YMin]; // top to bottom
        Span<float> sx = [s.X, s.X + s.BorderLeft, s.X + s.Width - s.BorderRight, s.X + s.Width];
        Span<float> sy = [s.Y, s.Y + s.BorderTop, s.Y + s.Height - s.BorderBottom, s.Y + s.Height];
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                var src = new Rectangle(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
                DrawPiece(tex, p, src, new UIRect(xs[col], ys[row + 1], xs[col + 1], ys[row]), tint);
            }
    }

    void DrawStandIn(in UIDrawItem item, int index)
    {
        if (item.Shapes == null) return;
        var p = new Placement(item.World, mSpace);
        // The shapes are laid out unturned about the node's origin; a turned node turns them
        // there through the drawing matrix, so spins, tilts and swings show on stand-in art too.
        bool turned = Turned(p);
        if (turned)
        {
            Rlgl.PushMatrix();
            Rlgl.Translatef(p.Origin.X, p.Origin.Y, 0);
            Rlgl.Rotatef(p.Rotation, 0, 0, 1);
            Rlgl.Translatef(-p.Origin.X, -p.Origin.Y, 0);
        }
        DrawShapes(item, p, turned ? -1 : mShapeStart[index]);
        if (turned) Rlgl.PopMatrix();
    }

    /// <param name="firstShape">Where the item's shapes start among the shapes' cover counts; -1 when turned, where
    /// screen rectangles do not apply and nothing is cut.</param>
    void DrawShapes(in UIDrawItem item, in Placement p, int firstShape)
    {
        float ky = p.ScaleY;
        var shapes = item.Shapes!;
        if (firstShape < 0) mCovers.Under(0);
        for (int i = 0; i < shapes.Count; i++)
        {
            var s = shapes[i];
            var rect = ShapeRect(item, p, s, out float kx);
            if (firstShape >= 0)
            {
                mCovers.Under(mShapeAbove[firstShape + i]);
                // A frame's line or a caption's glyphs may reach a little past the shape's rectangle.
                float reach = s.Kind == ArtShapeKind.Caption ? s.Thickness * ky + 2 : 1;
                if (mCovers.Hides(new PixelBox(rect.X - reach, rect.Y - reach, rect.X + rect.Width + reach, rect.Y + rect.Height + reach))) continue;
            }
            Colours(item, s, out var top, out var bottom);
            switch (s.Kind)
            {
                case ArtShapeKind.Fill: FillRounded(rect, s.Radius * kx, top, bottom); break;
                case ArtShapeKind.Frame: FrameRounded(rect, s.Radius * kx, s.Thickness * kx, top); break;
                case ArtShapeKind.Caption: DrawCaption(rect, s.Caption!, s.Thickness * ky, top); break;
                case ArtShapeKind.Picture: DrawPicture(rect, s.Picture, top, s.Radius * kx); break;
            }
        }
    }

    /// <summary>An open-art picture from the sheet that suits its size on screen: an icon whole in its tone, a
    /// portrait cut about its middle to the rectangle's shape, so a tall card shows the face rather than a squeeze, and
    /// to its rounded corners when it has a <paramref name="radius"/>.</summary>
    void DrawPicture(Rectangle rect, ArtPicture? picture, UColor color, float radius = 0)
    {
        if (rect.Width <= 0 || rect.Height <= 0 || picture?.At(Math.Max(rect.Width, rect.Height)) is not { } found
            || mTextures.Get(found.Image) is not { } tex) return;
        var sp = found.Sprite;
        var src = new Rectangle(sp.X, sp.Y, sp.Width, sp.Height);
        if (!picture.IsIcon)
        {
            float aspect = rect.Width / rect.Height;
            if (aspect < src.Width / src.Height) { float cut = src.Height * aspect; src.X += (src.Width - cut) / 2; src.Width = cut; }
            else { float cut = src.Width / aspect; src.Y += (src.Height - cut) / 2; src.Height = cut; }
        }
        radius = Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2);
        if (radius < 1)
        {
            RL.DrawTexturePro(tex, src, rect, Vector2.Zero, 0, ToColor(color));
            return;
        }
        // Rounded corners: the rows within the radius of the top and bottom edges, in bands of about two pixels, each
        // as wide as the arc allows at its middle; the frame drawn over the picture hides the steps.
        var tint = ToColor(color);
        float sx = src.Width / rect.Width, sy = src.Height / rect.Height;
        void Part(float x, float y, float w, float h) =>
            RL.DrawTexturePro(tex, new Rectangle(src.X + x * sx, src.Y + y * sy, w * sx, h * sy), new Rectangle(rect.X + x, rect.Y + y, w, h), Vector2.Zero, 0, tint);
        int bands = Math.Max(2, (int)MathF.Ceiling(radius / 2));
        float band = radius / bands;
        for (int i = 0; i < bands; i++)
        {
            float rise = radius - (i + 0.5f) * band;
            float inset = radius - MathF.Sqrt(Math.Max(0, radius * radius - rise * rise));
            Part(inset, i * band, rect.Width - 2 * inset, band);
            Part(inset, rect.Height - (i + 1) * band, rect.Width - 2 * inset, band);
        }
        Part(0, radius, rect.Width, rect.Height - 2 * radius);
    }

    /// <summary>Where a shape of stand-in art lands on screen, unturned; <paramref name="kx"/> the pixels per unit across.</summary>
    static Rectangle ShapeRect(in UIDrawItem item, in Placement p, in ArtShape s, out float kx)
    {
        var r = item.Rect;
        var tl = p.Point(p.Mirrored ? r.XMax : r.XMin, r.YMax);
        kx = MathF.Abs(p.ScaleX);
        float ky = p.ScaleY;
        return new Rectangle(tl.X + s.X * kx, tl.Y + s.Y * ky, s.W * kx, s.H * ky);
    }

    /// <summary>A shape's colours under its item's tint and opacity.</summary>
    static void Colours(in UIDrawItem item, in ArtShape s, out UColor top, out UColor bottom)
    {
        float alpha = item.Tint.A;
        var tint = item.Tint.WithAlpha(1);
        // A grey tint (a disabled button) greys the art out rather than darkening its hue.
        bool grey = tint.R < 0.99f && MathF.Abs(tint.R - tint.G) < 0.01f && MathF.Abs(tint.G - tint.B) < 0.01f;
        top = (grey ? Luminance(s.Top) : s.Top).Times(tint);
        bottom = (grey ? Luminance(s.Bottom) : s.Bottom).Times(tint);
        top = top.WithAlpha(top.A * alpha);
        bottom = bottom.WithAlpha(bottom.A * alpha);
    }

    static UColor Luminance(UColor c)
    {
        float l = 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;
        return new UColor(l, l, l, c.A);
    }

    void FillRounded(Rectangle r, float radius, UColor top, UColor bottom) => mShapes.Fill(r, radius, top, bottom);

    /// <summary>A frame whose line's middle runs half its thickness inside <paramref name="r"/>; its inner corners keep
    /// the share of the shorter side that <paramref name="radius"/> is of <paramref name="r"/>'s.</summary>
    void FrameRounded(Rectangle r, float radius, float thickness, UColor color)
    {
        if (r.Width <= 0 || r.Height <= 0 || thickness <= 0) return;
        float roundness = Math.Clamp(radius / (Math.Min(r.Width, r.Height) / 2), 0, 1);
        var inner = new Rectangle(r.X + thickness / 2, r.Y + thickness / 2, r.Width - thickness, r.Height - thickness);
        if (roundness <= 0)
        {
            mShapes.Frame(inner, 0, thickness, color);
            return;
        }
        float innerRadius = Math.Min(inner.Width, inner.Height) * roundness / 2;
        if (innerRadius > 0) mShapes.Frame(inner, innerRadius, thickness, color);
    }

    void DrawCaption(Rectangle r, string caption, float pixelSize, UColor color)
    {
        int size = Math.Max(6, (int)MathF.Round(pixelSize / mSpace.PixelsPerUnit));
        if (!mCaptions.TryGetValue((caption, size), out var laid))
        {
            laid = TextLayout.Layout(Markup.Parse(Markup.Escape(caption)), FontLibrary.Standard, new TextSettings(size));
            mCaptions[(caption, size)] = laid;
        }
        float ppu = mSpace.PixelsPerUnit;
        var origin = new Vector2(r.X + (r.Width - laid.Width * ppu) / 2, r.Y + (r.Height - laid.Height * ppu) / 2);
        var font = FontLibrary.Standard;
        DrawGlyphs(laid, font, origin, ppu, 0, color, null, UITextEffect.Outline, new UColor(0, 0, 0, color.A * 0.8f), 1);
    }

    void DrawText(in UIDrawItem item)
    {
        var run = item.Text!;
        var p = new Placement(item.World, mSpace);
        // The block's corner turns with the label; the glyphs then turn about it.
        var o = mSpace.DesignToPixel(Vector2.Transform(run.Origin, item.World));
        DrawGlyphs(run.Layout, run.Font, o, MathF.Abs(p.ScaleX), p.Rotation, run.BaseColor, run.Layout.Markup,
            run.Effect, run.EffectColor, run.EffectDistance);
    }

    /// <summary>Glyphs of a laid-out block whose top-left lands at <paramref name="origin"/> (pixels), <paramref name="scale"/> pixels per unit.
    /// An outline or shadow is drawn for every glyph first, then the glyphs over it.</summary>
    void DrawGlyphs(LaidOutText laid, UIFont font, Vector2 origin, float scale, float rotation, UColor baseColor,
        MarkupText? markup, UITextEffect effect, UColor effectColor, float effectDistance)
    {
        int em = Math.Max(1, (int)MathF.Round(laid.FontSize * scale));
        float baseline = font.BaselineFromTop(laid.FontSize) * scale;
        float rad = rotation * MathF.PI / 180f;
        float cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        var glyphs = laid.Glyphs;
        float d = Math.Max(1f, effectDistance * scale);
        var shadeColor = effectColor.WithAlpha(effectColor.A * baseColor.A);
        var shade = ToColor(shadeColor);
        // The outline's ring is made with the shade's opacity in it, and drawn opaque in its colour.
        var ring = ToColor(shadeColor.WithAlpha(1));
        for (int pass = effect == UITextEffect.None || shade.A == 0 ? 1 : 0; pass < 2; pass++)
            for (int i = 0; i < glyphs.Count; i++)
            {
                var g = glyphs[i];
                var face = font.Faces[g.Face];
                if (!mGlyphs.TryGet(face, g.Codepoint, em, out var bmp)) continue;
                float lx = g.X * scale, ly = g.Top * scale + baseline;
                var pen = new Vector2(origin.X + lx * cos - ly * sin, origin.Y + lx * sin + ly * cos);
                var pivot = new Vector2(-bmp.OffsetX, bmp.Ascent - bmp.OffsetY);
                var tex = mGlyphs.Page(bmp.Page);
                if (pass == 1)
                    RL.DrawTexturePro(tex, bmp.Source, new Rectangle(pen.X, pen.Y, bmp.Source.Width, bmp.Source.Height), pivot, rotation,
                        ToColor(ColourOf(markup, g.Source, baseColor)));
                else if (effect == UITextEffect.Shadow)
                    RL.DrawTexturePro(tex, bmp.Source, new Rectangle(pen.X + d, pen.Y + d, bmp.Source.Width, bmp.Source.Height), pivot, rotation, shade);
                else if (rotation == 0) DrawRing(face, g.Codepoint, em, d, shadeColor.A, pen - pivot, Vector2.Zero, 0, ring);
                else DrawRing(face, g.Codepoint, em, d, shadeColor.A, pen, pivot, rotation, ring);
            }
    }

    /// <summary>An outline's ring about the glyph whose bitmap's top-left lands at <paramref name="corner"/>: unturned,
    /// the ring made for where that falls within its pixel, on whole pixels; turned, the ring of a whole-pixel glyph
    /// turned with it about <paramref name="pivot"/>.</summary>
    void DrawRing(FontFaceFile face, int codepoint, int em, float d, float alpha, Vector2 corner, Vector2 pivot, float rotation, Color tint)
    {
        float px = MathF.Floor(corner.X), py = MathF.Floor(corner.Y);
        bool turned = rotation != 0;
        if (!mGlyphs.TryGetOutline(face, codepoint, em, d, alpha, turned ? 0 : corner.X - px, turned ? 0 : corner.Y - py, out var ring)) return;
        var at = turned ? corner : new Vector2(px, py);
        var dest = new Rectangle(at.X, at.Y, ring.Source.Width, ring.Source.Height);
        RL.DrawTexturePro(mGlyphs.Page(ring.Page), ring.Source, dest, pivot - new Vector2(ring.OffsetX, ring.OffsetY), rotation, tint);
    }

    static UColor ColourOf(MarkupText? markup, int source, UColor baseColor)
    {
        if (markup == null || source >= markup.ColourOf.Length) return baseColor;
        int c = markup.ColourOf[source];
        if (c < 0) return baseColor;
        var tag = markup.Colours[c];
        return tag.WithAlpha(tag.A * baseColor.A);
    }

    public void Dispose()
    {
        mGlyphs.Dispose();
        mPages.Dispose();
    }
}
