using Game.Tests.Framework.Core;
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Game.Tests.Views;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Fighting;

/// <summary>The daily automatic fight's introduction, day view, today's battles and rules against the loopback server,
/// drawn in a real window, one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class FightingScreenshotTests
{
    static readonly (string File, Action<FightingScreen> Open)[] Shots =
    [
        ("fighting-intro.png", fight => fight.Settle(0.5f)),
        ("fighting-day.png", fight =>
        {
            fight.Enter();
            fight.Settle(0.5f);
        }),
        ("fighting-battles.png", fight =>
        {
            fight.Enter();
            fight.Day.OnClickLoot();
            fight.Settle(0.8f);
        }),
        ("fighting-rules.png", fight =>
        {
            fight.Screen.OnClickDesc();
            fight.Settle(0.5f);
        }),
    ];

    [SkippableFact]
    public void The_daily_fight_screens_draw_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        foreach (var shot in Shots)
        {
            using var fight = new FightingScreen();
            // The city's power notice of the enter record has passed by then.
            fight.Settle(2.5f);
            shot.Open(fight);
            WindowFrames.Draw(fight.World.Scene.Host, 640, 1136, shot.File, 3, image =>
                Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), shot.File)), "screenshot not written"));
        }
    }
}
