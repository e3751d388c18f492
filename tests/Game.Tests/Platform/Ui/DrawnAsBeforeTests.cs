using System.Numerics;
using Game.Tests.PlatformEngine;
using Platform.Engine;
using Platform.Hosting;
using Platform.Raylib;
using Platform.Raylib.UI;
using Platform.UI;
using Platform.UI.Art;
using Platform.UI.Draw;
using Platform.UI.Text;
using Raylib_cs;
using Color = Platform.Engine.Color;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.PlatformUi;

/// <summary>
/// Stand-in plates, frames and outlined text drawn by the render pass from its made-once corners and outlines, against
/// the same drawn the plain way (each corner a fan of slices, raylib's own rounded lines, each outline eight shifted
/// copies of its glyphs) in one window at the window's 450x800 under a virtual X display: the two pictures agree
/// within the anti-aliasing. A stacked screen drawn with and without what its opaque plates hide agrees to the level.
/// </summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public class DrawnAsBeforeTests
{
    const int W = 450, H = 800;
    static readonly DesignSpace Space = new(W, H);
    static readonly Raylib_cs.Color Background = new(12, 14, 22, 255);

    /// <summary>Plates in design units (x, y of the top-left from the screen's top-left, size, radius): odd sizes, pills
    /// and discs whose centres fall on pixel centres, translucent and square ones.</summary>
    static readonly (float X, float Y, float W, float H, float R, Color Top, Color Bottom)[] Plates =
    [
        (10, 10, 120, 60, 16, new(1, 0.8f, 0.3f, 1), new(0.8f, 0.4f, 0.1f, 1)),
        (140.3f, 10.6f, 101, 41, 40, new(0.2f, 0.6f, 1, 1), new(0.1f, 0.2f, 0.6f, 1)),
        (260, 10, 61, 31, 15.5f, new(1, 1, 1, 0.5f), new(1, 1, 1, 0.5f)),
        (340, 10, 67, 67, 40, new(0.9f, 0.2f, 0.2f, 1), new(0.5f, 0.1f, 0.1f, 1)),
        (420, 10, 200, 90, 8, new(0.3f, 0.9f, 0.4f, 0.7f), new(0.1f, 0.4f, 0.2f, 0.9f)),
        (10, 110, 90, 36, 0.3f, new(0.7f, 0.7f, 0.7f, 1), new(0.3f, 0.3f, 0.3f, 1)),
        (110.5f, 110.25f, 150, 100, 32, new(0.95f, 0.65f, 0.2f, 1), new(0.6f, 0.3f, 0.05f, 1)),
        (270, 110, 33, 95, 16.5f, new(0.5f, 0.3f, 0.9f, 1), new(0.2f, 0.1f, 0.5f, 1)),
        (320, 110, 300, 60, 4, new(0.1f, 0.1f, 0.1f, 0.6f), new(0.1f, 0.1f, 0.1f, 0.6f)),
    ];

    /// <summary>Frames: rectangle, radius and thickness in design units (a thickness under 1.43 is a line of one pixel).</summary>
    static readonly (float X, float Y, float W, float H, float R, float T, Color C)[] Frames =
    [
        (10, 230, 120, 60, 16, 4, new(0.4f, 0.25f, 0.1f, 1)),
        (140.3f, 230.6f, 101, 41, 40, 3, new(1, 0.9f, 0.5f, 1)),
        (260, 230, 90, 50, 12, 1, new(1, 1, 1, 1)),
        (360, 230, 90, 50, 12, 2, new(0.2f, 0.2f, 0.2f, 0.8f)),
        (460, 230, 150, 60, 0, 3, new(0.9f, 0.9f, 0.2f, 1)),
        (10, 310, 200, 100, 30, 6, new(0.5f, 0.8f, 1, 0.5f)),
        (230, 310, 95, 95, 60, 2.5f, new(1, 0.3f, 0.3f, 1)),
        (340, 310, 260, 70, 20, 1.2f, new(0.8f, 0.8f, 0.8f, 1)),
    ];

    /// <summary>Text: where, size, effect, its colours and distance.</summary>
    static readonly (float X, float Y, int Size, UITextEffect Effect, Color Base, Color Shade, float Distance)[] Texts =
    [
        (20, 450, 24, UITextEffect.Outline, Color.White, Color.Black, 1),
        (20, 500, 30, UITextEffect.Outline, new(1, 0.85f, 0.3f, 1), new(0.3f, 0.1f, 0, 0.8f), 1),
        (20, 560, 20, UITextEffect.Outline, new(1, 1, 1, 0.6f), Color.Black, 1),
        (20, 610, 36, UITextEffect.Outline, Color.White, new(0.1f, 0.2f, 0.6f, 1), 2),
        (20, 680, 24, UITextEffect.Shadow, Color.White, new(0, 0, 0, 0.7f), 1),
        (20, 730, 22, UITextEffect.None, new(0.9f, 0.9f, 0.4f, 1), Color.Black, 1),
    ];

    const string Line = "主城 神秘商店 VIP12 战力12345.7亿";

    [SkippableFact]
    public void Plates_frames_and_outlined_text_look_as_they_did_drawn_piece_by_piece() =>
        BothWays("drawn as before", ("drawn-piece-by-piece", "drawn-made-once", "drawn-difference"), pass =>
        {
            var plain = PlainWay(out var shapes);
            var made = MadeOnce(shapes);
            return (Shot(() => { DrawPlainShapes(); pass.Draw(plain, Space); }, frames: 2), Shot(() => pass.Draw(made, Space), frames: 2));
        }, (diff, _) =>
        {
            Assert.True(diff.WithinAntiAliasing, diff.ToString());
            // The picture is not empty: most of the plates' and the text's pixels are drawn.
            Assert.True(diff.Drawn > W * H / 8, diff.ToString());
        });

    /// <summary>
    /// A screen stacked as the city's with a popup: a full-window plate, a translucent panel, buttons (a shadow plate
    /// under an opaque body), outlined text, stretched and sharp pictures and a mirrored one, a turned plate, a shade
    /// over all of it and an opaque panel over that, with a clipped opaque plate. Drawn with what the opaque plates
    /// hide left out, it is the picture drawn whole, but for the rounding of a gradient cut across.
    /// </summary>
    [SkippableFact]
    public void What_opaque_plates_hide_is_left_undrawn_and_the_picture_stays_the_same() =>
        BothWays("hidden left undrawn", ("drawn-whole", "drawn-culled", "drawn-culled-difference"), pass =>
        {
            var list = Stacked();
            pass.Culls = false;
            var whole = Shot(() => pass.Draw(list, Space), frames: 2);
            pass.Culls = true;
            return (whole, Shot(() => pass.Draw(list, Space), frames: 2));
        }, (diff, pass) =>
        {
            Assert.True(diff.Largest <= 2, diff.ToString());
            Assert.True(diff.Drawn > W * H / 2, diff.ToString());
            // The full-window plate, most of the shade and the pictures under the panel were not drawn.
            Assert.True(pass.HiddenPixels > 150_000, $"{pass.HiddenPixels} pixels hidden");
        });

    /// <summary>Two pictures drawn by one pass in a window of the screen's size, saved as artifacts with where they
    /// differ, and checked.</summary>
    static void BothWays(string title, (string Before, string After, string Difference) files, Func<UIRenderPass, (Image, Image)> shoot,
        Action<ImageDiff, UIRenderPass> check)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.InitWindow(W, H, title);
        try
        {
            using var pass = new UIRenderPass(new RaylibTextures());
            var (before, after) = shoot(pass);
            try
            {
                string folder = Views.Artifacts.Folder();
                RL.ExportImage(before, Path.Combine(folder, files.Before + ".png"));
                RL.ExportImage(after, Path.Combine(folder, files.After + ".png"));
                var diff = ImageDiff.Compare(before, after);
                RL.ExportImage(diff.Map, Path.Combine(folder, files.Difference + ".png"));
                RL.UnloadImage(diff.Map);
                check(diff, pass);
            }
            finally
            {
                RL.UnloadImage(before);
                RL.UnloadImage(after);
            }
        }
        finally
        {
            RL.CloseWindow();
        }
    }

    static UIDrawList Stacked()
    {
        var list = new UIDrawList();
        var dark = new Color(0.25f, 0.2f, 0.35f, 1);
        var deep = new Color(0.08f, 0.06f, 0.12f, 1);
        UIDrawItem Art(float x, float y, float w, float h, params ArtShape[] shapes) => new()
        {
            Kind = UIDrawKind.StandIn, World = At(x, y), Rect = new UIRect(0, -h, w, 0), Tint = Color.White, Clip = -1, Shapes = shapes,
        };
        ArtShape Fill(float x, float y, float w, float h, float r, Color top, Color bottom) => new(ArtShapeKind.Fill, x, y, w, h, r, top, bottom);
        ArtShape Frame(float x, float y, float w, float h, float r, Color c, float t) => new(ArtShapeKind.Frame, x, y, w, h, r, c, c, t);
        // The window's own plate, with a gradient, and a panel over its middle at 38 %.
        list.Add(Art(0, 0, 640, 1138, Fill(0, 0, 640, 1138, 18, dark, deep), Frame(0, 0, 640, 1138, 18, Color.White, 2)));
        list.Add(Art(0, 370, 640, 420, Fill(0, 0, 640, 420, 18, Color.White, Color.White)) with { Tint = new Color(1, 1, 1, 0.38f) });
        // Buttons: a shadow plate two units lower under an opaque body, a gloss and a caption; some under the panel.
        for (int i = 0; i < 8; i++)
        {
            float x = 20 + i * 78, y = 200 + (i % 3) * 190;
            list.Add(Art(x, y, 70, 66,
                Fill(0, 2, 70, 66, 22, new Color(0.1f, 0.05f, 0, 1), new Color(0.1f, 0.05f, 0, 1)),
                Fill(0, 0, 70, 65, 22, new Color(1, 0.8f, 0.3f, 1), new Color(0.75f, 0.45f, 0.1f, 1)),
                Fill(12, 7, 46, 22, 13, new Color(1, 1, 1, 0.8f), new Color(1, 1, 1, 0.1f)),
                Frame(0, 0, 70, 65, 22, new Color(0.3f, 0.15f, 0, 1), 2),
                new ArtShape(ArtShapeKind.Caption, 0, 0, 70, 65, 0, Color.White, Color.White, 24, "商店")));
        }
        foreach (var (x, y) in new[] { (40f, 420f), (150f, 640f), (500f, 520f) })
            list.Add(Text(x, y, 26, UITextEffect.Outline, Color.White, Color.Black, 1));
        // A stretched picture half under the panel, and its mirror; a sharp one a texel a pixel, where a part's source
        // off by a fraction of a pixel would show.
        var checks = Checks(16, 2);
        var fine = Checks(64, 1);
        list.Add(new UIDrawItem
        {
            Kind = UIDrawKind.Sprite, World = At(520, 260), Rect = new UIRect(0, -64 / Space.PixelsPerUnit, 64 / Space.PixelsPerUnit, 0),
            Tint = Color.White, Clip = -1, Image = fine, Sprite = new UISpriteData("fine", 0, 0, 64, 64),
        });
        list.Add(new UIDrawItem
        {
            Kind = UIDrawKind.Sprite, World = At(30, 300), Rect = new UIRect(0, -300, 420, 0), Tint = Color.White, Clip = -1,
            Image = checks, Sprite = new UISpriteData("checks", 0, 0, 16, 16),
        });
        list.Add(new UIDrawItem
        {
            Kind = UIDrawKind.Sprite, World = Matrix4x4.CreateScale(-1, 1, 1) * At(620, 700), Rect = new UIRect(0, -200, 300, 0),
            Tint = Color.White, Clip = -1, Image = checks, Sprite = new UISpriteData("checks", 0, 0, 16, 16),
        });
        // A turned opaque plate: it hides nothing by rectangles, nor is it cut by them.
        list.Add(Art(440, 820, 150, 90, Fill(0, 0, 150, 90, 20, Color.White, new Color(0.6f, 0.9f, 1, 1))) with
        {
            World = Matrix4x4.CreateRotationZ(0.4f) * At(440, 820),
        });
        // The shade over the screen, larger than it, as a popup's.
        list.Add(new UIDrawItem
        {
            Kind = UIDrawKind.Sprite, World = At(-320, -569), Rect = new UIRect(0, -2276, 1280, 0), Tint = new Color(0, 0, 0, 0.6f), Clip = -1,
            Image = checks, Sprite = new UISpriteData("white", 1, 1, 1, 1),
        });
        // The popup's panel, and an opaque plate cut by a clip, with text under its clipped-off part.
        list.Add(Art(30, 315, 580, 510, Fill(0, 0, 580, 510, 18, new Color(0.9f, 0.85f, 0.7f, 1), new Color(0.7f, 0.6f, 0.45f, 1)),
            Frame(0, 0, 580, 510, 18, new Color(0.4f, 0.3f, 0.2f, 1), 3)));
        list.Add(Text(60, 880, 26, UITextEffect.Outline, new Color(1, 0.9f, 0.4f, 1), Color.Black, 1));
        int clip = list.AddClip(new UIRect(-260, -420, 0, -300));
        list.Add(Art(40, 850, 560, 200, Fill(0, 0, 560, 200, 10, new Color(0.2f, 0.5f, 0.3f, 1), new Color(0.2f, 0.5f, 0.3f, 1))) with { Clip = clip });
        return list;
    }

    /// <summary>A picture of <paramref name="size"/> texels square in checks of two tones with a white texel at (1, 1), as a PNG in memory.</summary>
    static Platform.Resources.Texture Checks(int size, int check)
    {
        var image = RL.GenImageChecked(size, size, check, check, new Raylib_cs.Color(200, 60, 40, 255), new Raylib_cs.Color(40, 90, 200, 255));
        RL.ImageDrawPixel(ref image, 1, 1, Raylib_cs.Color.White);
        string path = Path.Combine(Path.GetTempPath(), $"checks-{Environment.ProcessId}.png");
        try
        {
            RL.ExportImage(image, path);
            return new Platform.Resources.Texture($"test/checks{size}.png", size, size, File.ReadAllBytes(path), ".png");
        }
        finally
        {
            RL.UnloadImage(image);
            File.Delete(path);
        }
    }

    static Image Shot(Action draw, int frames)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            RL.BeginDrawing();
            RL.ClearBackground(Background);
            draw();
            RL.EndDrawing();
        }
        return RL.LoadImageFromScreen();
    }

    /// <summary>The top-left of a design rectangle given from the screen's top-left, as the pass places a node there.</summary>
    static Matrix4x4 At(float x, float y) =>
        Matrix4x4.CreateTranslation(x - W / 2f / Space.PixelsPerUnit, H / 2f / Space.PixelsPerUnit - y, 0);

    static UIDrawItem StandIn(float x, float y, ArtShape shape) => new()
    {
        Kind = UIDrawKind.StandIn, World = At(x, y), Rect = new UIRect(0, -shape.H, shape.W, 0), Tint = Color.White, Clip = -1,
        Shapes = [shape with { X = 0, Y = 0 }],
    };

    static UIDrawItem Text(float x, float y, int size, UITextEffect effect, Color baseColor, Color shade, float distance, Vector2 shift = default)
    {
        var run = new UITextRun
        {
            Layout = TextLayout.Layout(Markup.Parse(Markup.Escape(Line)), FontLibrary.Standard, new TextSettings(size)),
            Font = FontLibrary.Standard, BaseColor = baseColor, Effect = effect, EffectColor = shade, EffectDistance = distance,
        };
        // A shift in pixels, as the plain outline moved each copy.
        var world = At(x, y) * Matrix4x4.CreateTranslation(shift.X / Space.PixelsPerUnit, -shift.Y / Space.PixelsPerUnit, 0);
        return new UIDrawItem { Kind = UIDrawKind.Text, World = world, Rect = new UIRect(0, -size, 600, 0), Tint = Color.White, Clip = -1, Text = run };
    }

    static UIDrawList MadeOnce(List<UIDrawItem> shapes)
    {
        var list = new UIDrawList();
        foreach (var s in shapes) list.Add(s);
        foreach (var t in Texts) list.Add(Text(t.X, t.Y, t.Size, t.Effect, t.Base, t.Shade, t.Distance));
        return list;
    }

    /// <summary>The text the plain way: each outline as eight copies in its shade, a shadow as one, then the text.</summary>
    static UIDrawList PlainWay(out List<UIDrawItem> shapes)
    {
        shapes = new List<UIDrawItem>();
        foreach (var p in Plates) shapes.Add(StandIn(p.X, p.Y, new ArtShape(ArtShapeKind.Fill, 0, 0, p.W, p.H, p.R, p.Top, p.Bottom)));
        foreach (var f in Frames) shapes.Add(StandIn(f.X, f.Y, new ArtShape(ArtShapeKind.Frame, 0, 0, f.W, f.H, f.R, f.C, f.C, f.T)));
        var list = new UIDrawList();
        float ppu = Space.PixelsPerUnit;
        foreach (var t in Texts)
        {
            var shade = t.Shade.WithAlpha(t.Shade.A * t.Base.A);
            float d = Math.Max(1, t.Distance * ppu);
            if (t.Effect == UITextEffect.Outline)
                for (int kx = -1; kx <= 1; kx++)
                    for (int ky = -1; ky <= 1; ky++)
                        if (kx != 0 || ky != 0) list.Add(Text(t.X, t.Y, t.Size, UITextEffect.None, shade, Color.Black, 1, new Vector2(kx * d, ky * d)));
            if (t.Effect == UITextEffect.Shadow) list.Add(Text(t.X, t.Y, t.Size, UITextEffect.None, shade, Color.Black, 1, new Vector2(d, d)));
            list.Add(Text(t.X, t.Y, t.Size, UITextEffect.None, t.Base, Color.Black, 1));
        }
        return list;
    }

    /// <summary>The plates and frames as the pass drew them before: fans of slices and raylib's rounded lines.</summary>
    static void DrawPlainShapes()
    {
        float ppu = Space.PixelsPerUnit;
        Rectangle Pixels(float x, float y, float w, float h)
        {
            var tl = Space.DesignToPixel(Vector2.Transform(Vector2.Zero, At(x, y)));
            return new Rectangle(tl.X, tl.Y, w * ppu, h * ppu);
        }
        foreach (var p in Plates)
        {
            var r = Pixels(p.X, p.Y, p.W, p.H);
            float radius = Math.Clamp(p.R * ppu, 0, Math.Min(r.Width, r.Height) / 2);
            if (radius < 0.5f)
                RL.DrawRectangleGradientV((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height), UIRenderPass.ToColor(p.Top), UIRenderPass.ToColor(p.Bottom));
            else FanFill.Draw(r, radius, p.Top, p.Bottom);
        }
        foreach (var f in Frames)
        {
            var r = Pixels(f.X, f.Y, f.W, f.H);
            float t = f.T * ppu;
            float roundness = Math.Clamp(f.R * ppu / (Math.Min(r.Width, r.Height) / 2), 0, 1);
            var inner = new Rectangle(r.X + t / 2, r.Y + t / 2, r.Width - t, r.Height - t);
            RL.DrawRectangleRoundedLinesEx(inner, roundness, 12, t, UIRenderPass.ToColor(f.C));
        }
    }

    /// <summary>A rounded plate as quads of the batch: three bands and each corner a fan of slices.</summary>
    static class FanFill
    {
        public static void Draw(Rectangle r, float radius, Color top, Color bottom)
        {
            float x0 = MathF.Round(r.X), x1 = MathF.Round(r.X + r.Width);
            float y0 = MathF.Round(r.Y), y1 = MathF.Round(r.Y + r.Height);
            float h = Math.Max(1, y1 - y0);
            radius = Math.Clamp(radius, 0, Math.Min(x1 - x0, y1 - y0) / 2);
            int slices = RoundedFill.Slices(radius);
            Rlgl.CheckRenderBatchLimit(4 * (3 + 4 * slices));
            Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
            Rlgl.Begin(DrawMode.Quads);
            void Vertex(float x, float y)
            {
                var c = UIRenderPass.ToColor(ColorMath.Lerp(top, bottom, Math.Clamp((y - y0) / h, 0, 1)));
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                Rlgl.TexCoord2f(0, 0);
                Rlgl.Vertex2f(x, y);
            }
            void Band(float bx0, float by0, float bx1, float by1)
            {
                if (bx1 <= bx0 || by1 <= by0) return;
                Vertex(bx0, by0); Vertex(bx0, by1); Vertex(bx1, by1); Vertex(bx1, by0);
            }
            void Corner(float cx, float cy, float from)
            {
                float step = MathF.PI / 2 / slices;
                for (int i = 0; i < slices; i++)
                {
                    float a = from + i * step, b = a + step;
                    Vertex(cx, cy);
                    Vertex(cx + MathF.Cos(b) * radius, cy + MathF.Sin(b) * radius);
                    Vertex(cx + MathF.Cos(a) * radius, cy + MathF.Sin(a) * radius);
                    Vertex(cx + MathF.Cos(a) * radius, cy + MathF.Sin(a) * radius);
                }
            }
            Band(x0, y0 + radius, x1, y1 - radius);
            Band(x0 + radius, y0, x1 - radius, y0 + radius);
            Band(x0 + radius, y1 - radius, x1 - radius, y1);
            Corner(x0 + radius, y0 + radius, MathF.PI);
            Corner(x1 - radius, y0 + radius, 1.5f * MathF.PI);
            Corner(x1 - radius, y1 - radius, 0);
            Corner(x0 + radius, y1 - radius, 0.5f * MathF.PI);
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }
}
