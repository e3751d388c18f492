using Game.Tests.City;
using Game.Tests.Framework.Core;
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Game.Tests.Views;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Guide;

/// <summary>The guide's overlay over the city, its hole and arrow on the shop button, drawn in a real window; the
/// plates' black leaves about a quarter of what lies below them and the hole as bright as the city without a guide.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class GuideScreenshotTests
{
    [SkippableFact]
    public void The_overlay_dims_the_city_around_the_shop_button()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var world = new CityWorld();
        try
        {
            world.Settle(0.5f);
            var runner = GuideLocatorTests.ShopGuide(world);
            world.Settle(1.2f);
            var hole = runner.Overlay!.Data;
            // Pixels (from the top left) of the hole's centre and of a point on each plate.
            (int X, int Y) Pixel(float x, float y) => ((int)(x + 320), (int)(568 - y));
            var points = new[]
            {
                Pixel(hole.Center.X, hole.Center.Y), Pixel(0, 300), Pixel(hole.XMin - 60, hole.Center.Y),
                Pixel(hole.XMax + 20, hole.Center.Y), Pixel(0, hole.YMin - 8),
            };
            var seen = new float[2][];
            WindowFrames.Draw(world.Scene.Host, 640, 1136, "guide", 3, 2, round =>
            {
                if (round == 1) runner.Overlay.Node.SetActive(false);
            }, (round, image) =>
            {
                if (round == 0) Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), "guide-overlay.png")), "screenshot not written");
                seen[round] = [.. points.Select(p => { var c = RL.GetImageColor(image, p.X, p.Y); return (float)(c.R + c.G + c.B); })];
            });
            Assert.InRange(seen[0][0] / seen[1][0], 0.9f, 1.1f);
            for (int i = 1; i < points.Length; i++)
                Assert.True(seen[0][i] < 0.4f * seen[1][i], $"the plate at {points[i]} does not dim: {seen[0][i]} against {seen[1][i]}");
        }
        finally { GuideScripts.Reset(); }
    }
}
