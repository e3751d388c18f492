using Game.Tests.City;
using Game.Tests.Framework.Core;
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Game.Tests.Views;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Guide;

/// <summary>The guide's overlay over the city, its hole and arrow on the shop button, drawn in a real window.</summary>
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
            GuideLocatorTests.ShopGuide(world);
            world.Settle(1.2f);
            WindowFrames.Draw(world.Scene.Host, 640, 1136, "guide", 3, image =>
                Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), "guide-overlay.png")), "screenshot not written"));
        }
        finally { GuideScripts.Reset(); }
    }
}
