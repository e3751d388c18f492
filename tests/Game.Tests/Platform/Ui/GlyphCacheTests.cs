using Game.Tests.PlatformEngine;
using Platform.Raylib.UI;
using Platform.UI.Text;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.PlatformUi;

/// <summary>The window's glyph pages, under a virtual X display.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public class GlyphCacheTests
{
    [SkippableFact]
    public void PagesStayBoundedWhileTextPassesThroughManySizes()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        RL.InitWindow(64, 64, "glyph cache");
        var pages = new CoveragePages();
        var cache = new GlyphCache(pages);
        try
        {
            var cjk = FontLibrary.Standard.Faces[^1];
            int most = 0, startsOver = 0;
            // A label scaled up from nothing, frame after frame, with a line of Chinese on it.
            for (int em = 30; em <= 150; em += 4)
            {
                int before = pages.Count;
                pages.TrimBetweenFrames();
                if (pages.Count < before) startsOver++;
                for (int cp = 0x4E00; cp < 0x4E00 + 60; cp++)
                    Assert.True(cache.TryGet(cjk, cp, em, out _), $"U+{cp:X} at {em} px");
                most = Math.Max(most, pages.Count);
            }
            Assert.True(startsOver > 0, "the run should fill more pages than are kept");
            // One frame can add a page or two past the limit before the next frame starts over.
            Assert.InRange(most, 1, CoveragePages.MaxPages + 2);
        }
        finally
        {
            cache.Dispose();
            pages.Dispose();
            RL.CloseWindow();
        }
    }
}
