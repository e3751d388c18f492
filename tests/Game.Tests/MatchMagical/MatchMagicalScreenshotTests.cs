/*
 * Drives the magic match screen into one state per picture and exports each as a PNG; the check
 * made here is that the file was written, not how it looks. A table pairs a file name with a
 * delegate, and the single test walks it: build a screen, let it settle, run the delegate, draw.
 * The delegates end with a settle of their own so that what they opened has had time to appear.
 */
using Game.Tests.Framework.Core;
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Game.Tests.Views;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.MatchMagical;

/// <summary>The magic match's bracket, cheer dialog, sign-up page, worship popup, reward preview, rules and own
/// matches against the loopback server, drawn in a real window, one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class MatchMagicalScreenshotTests
{
    /// <summary>
    /// Shared by the sign, worship, reward and rules pictures; the tap comes first, and the 21, 1
    /// exchange is completed before the page settles.
    /// </summary>
    static void SignPage(MatchMagicalScreen match)
    {
        MatchMagicalScreen.Tap(match.Screen.mTabSign);
        match.Next(21, 1);
        match.Replied();
        match.Settle(0.5f);
    }

    static readonly (string File, Action<MatchMagicalScreen> Open)[] Shots =
    [
        ("match-magical-bracket.png", match => match.Settle(1.5f)),
        ("match-magical-sixteen.png", match =>
        {
            // The bracket's pages lie side by side, so the page of sixteen has to be centred
            // before it can be drawn.
            match.Bracket.Grid!.CenterOn(match.Bracket.mLst16!.Node);
            match.Settle(1.5f);
        }),
        ("match-magical-cheer.png", match =>
        {
            match.Settle(1f);
            MatchMagicalScreen.Click(((MatchBattleItemRenderer)match.Bracket.mGame2[0]).mImgCheer);
            match.Settle(0.5f);
        }),
        ("match-magical-sign.png", SignPage),
        ("match-magical-worship.png", match =>
        {
            SignPage(match);
            MatchMagicalScreen.Click(match.Sign.mBtnWorship);
            match.Settle(0.5f);
        }),
        ("match-magical-reward.png", match =>
        {
            SignPage(match);
            MatchMagicalScreen.Click(match.Sign.mBtnReward);
            match.Settle(0.8f);
        }),
        ("match-magical-rules.png", match =>
        {
            SignPage(match);
            MatchMagicalScreen.Click(match.Sign.btnExplain);
            match.Settle(0.8f);
        }),
        ("match-magical-mygame.png", match =>
        {
            MatchMagicalScreen.Tap(match.Screen.mTabMyGame);
            match.Next(21, 6);
            match.Replied();
            match.Settle(0.8f);
        }),
    ];

    [SkippableFact]
    public void The_magic_match_screens_draw_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        foreach (var shot in Shots)
        {
            // Declared inside the loop, so each screen is disposed before the next one is built.
            using var match = new MatchMagicalScreen();
            // The city's power notice of the enter record has passed by then.
            match.Settle(2.5f);
            shot.Open(match);
            // ExportImage reports failure by returning false, which the assertion turns into a
            // failed test.
            WindowFrames.Draw(match.World.Scene.Host, 640, 1136, shot.File, 3, image =>
                Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), shot.File)), "screenshot not written"));
        }
    }
}
