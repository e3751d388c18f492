/*
 * Seeds a score world with one level-60 account, enters the city as that player, opens the arena
 * and waits until its list counts nine rows. The row with order number 80 is then checked for
 * name, buttons and background before the window is drawn to an image. Without an X display the
 * test is skipped.
 */
using Game.Tests.PlatformEngine;
using Game.Tests.Views;
using Game.Tests.PlatformUi;
using Platform.UI;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Score;

/// <summary>A role made on the score-keeping server opens the arena: its place (80 in the fixture) is its own row, under
/// its own name, with the refresh in place of the challenge; drawn in a real window to artifacts/arena-own-role.png.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class OwnArenaRowScreenshotTests
{
    const string Account = "arena01", Password = "pw01", Name = "擂台新人";

    [SkippableFact]
    public void A_role_made_here_finds_its_own_arena_place_under_its_own_name()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var world = new ScoreWorld();
        world.Book.MakeRole(Account, Password, Name, 1, stepId: TestServer.AccountBook.PastOpening, state => state.user["level"] = 60);
        world.EnterCity(Account, Password);
        // Live popups of these two kinds are destroyed before the arena is shown, so neither is
        // left in the picture.
        foreach (var popup in world.Screen.Live<HangUpFastRewardPopup>()) popup.Node.Destroy();
        foreach (var popup in world.Screen.Live<VipLimitPopup>()) popup.Node.Destroy();
        ModuleManager.Show(ModuleName.Arena);
        var screen = world.Screen.Live<ArenaController>().Single();
        world.Until(() => screen.mListContent?.DataProvider?.Count == 9, "the opponents");
        world.Screen.Settle();
        // 45 steps of 1/30 s let 1.5 seconds of screen time pass before the rows are read.
        for (int i = 0; i < 45; i++) world.Screen.Step(1f / 30);
        var own = world.Screen.Live<UIArenaItemRenderer>()
            .Single(c => c.Node.ActiveInHierarchy && c.Data is ArenaDefianterInfoValue { order_num: 80 });
        // The tuple reads name, challenge button, refresh button: hidden and shown, in that order.
        Assert.Equal((Name, false, true), (own.nickName!.Text, own.dareBtn!.Node.ActiveSelf, own.refreshBtn!.Node.ActiveSelf));
        Assert.Equal("rankings_selfcellbg", own.background!.SpriteName);
        WindowFrames.Draw(world.Screen.Host, 640, 1136, "arena", 3, image =>
            Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), "arena-own-role.png")), "screenshot not written"));
    }
}
