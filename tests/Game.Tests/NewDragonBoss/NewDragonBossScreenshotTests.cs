using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Game.Tests.Views;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.NewDragonBoss;

/// <summary>The dragon gods opened from the guild's activity window as veteran01 against the loopback server, drawn in
/// a real window: two summoned dragons with their heads, and the list without one, one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class NewDragonBossScreenshotTests
{
    static readonly (string File, Action<NewDragonScreen> Open)[] Shots =
    [
        ("new-dragon-boss.png", dragon =>
        {
            dragon.Answer(9, 52, "9-52-two.json");
            dragon.Open();
            dragon.Settle(2.5f);
        }),
        ("new-dragon-boss-info.png", dragon =>
        {
            dragon.Answer(9, 52, "9-52-none.json");
            dragon.Open();
            dragon.Settle(2.5f);
        }),
        ("new-dragon-boss-reward.png", dragon =>
        {
            var screen = dragon.Open();
            NewDragonScreen.Click(screen.mBossBattle!.mBtnReward);
            dragon.Settle(2.5f);
        }),
    ];

    [SkippableFact]
    public void The_dragon_gods_draw_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        foreach (var shot in Shots)
        {
            using var dragon = new NewDragonScreen();
            shot.Open(dragon);
            WindowFrames.Draw(dragon.Guild.World.Scene.Host, 640, 1136, shot.File, 3, image =>
                Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), shot.File)), "screenshot not written"));
        }
    }
}
