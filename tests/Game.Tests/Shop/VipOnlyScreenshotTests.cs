/*
 * Photographs the VIP-only page twice, once with points short of the operator's total and once
 * with enough. Each round builds its own city, directs the operator address at a local
 * ContentHost, taps the VIP button, waits for the message and exports the frame. The address and
 * host are static settings, so they are saved first and restored in the finally block even when a
 * round fails.
 */
using Game.Tests.City;
using Game.Tests.Framework.Configuration;
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Game.Tests.Views;
using TestServer.Content;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Shop;

/// <summary>The VIP-only page, from the real city's VIP专享 button against the loopback content host playing the
/// operator, masked and unlocked, drawn in a real window (under a virtual X display) into artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class VipOnlyScreenshotTests
{
    [SkippableFact]
    public void The_vip_only_page_draws_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        var address = LoginSettings.OperatorAddress;
        var host = Config.Host;
        using var content = ContentHost.Start(0, TestArchives.FixtureDir);
        try
        {
            foreach (var (file, points) in new[] { ("vip-only.png", 30000), ("vip-only-unlocked.png", 51000) })
            {
                using var world = new CityWorld();
                // The string is not interpolated, so {host} stays in the address as written and
                // only the port is filled in.
                LoginSettings.OperatorAddress = "http://{host}:" + content.Address.Port;
                Config.Host = "127.0.0.1";
                // The tap has to wait until no request is kept and no alert is blocking, or it
                // might not reach the button.
                world.Until(() => SocketManager.GetInstance().KeptRequestCount == 0 && ConnectAlert.Instance is not { IsBlocking: true }, "the replies under way");
                // Set before the tap, because the page is opened for these points: 30000 leaves a
                // shortfall of 210 against a total of 500, and 51000 leaves none.
                GlobalModel.GetUser().vip_point = points;
                world.Scene.Tap(world.Navigation(ModuleName.VipOnly));
                world.Until(() => world.Scene.Live<VipOnlyContoller>().SingleOrDefault()?.Data != null, "the operator's message");
                world.Settle(0.5f);
                WindowFrames.Draw(world.Scene.Host, 640, 1136, "vip only", 3, image =>
                    Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), file)), "screenshot not written"));
            }
        }
        finally
        {
            content.Stop();
            LoginSettings.OperatorAddress = address;
            Config.Host = host;
        }
    }
}
