/*
 * Saves six pictures of the pearl snatch as PNG files. An entry of Shots holds a file name and the
 * steps that bring a new GrabPearlScreen into the wanted state. The test goes through them one by
 * one, with a fresh screen for each, so no picture depends on the one before. The steps use the
 * same handlers as the screen tests and wait for the server's data before the drawing starts.
 */
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Game.Tests.Views;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.GrabPearl;

/// <summary>The pearl snatch inside the guild screen as veteran01 against the loopback server, drawn in a real window:
/// the pages, the team window, the log and a won snatch's pearl panel, one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class GrabPearlScreenshotTests
{
    static readonly (string File, Action<GrabPearlScreen> Open)[] Shots =
    [
        ("grab-pearl.png", pearl =>
        {
            pearl.Opened();
            // The pause lets the scene run on before it is drawn; the other entries do the same.
            pearl.Settle(2.5f);
        }),
        ("grab-pearl-team.png", pearl =>
        {
            var screen = pearl.Opened();
            pearl.Mountains()[0].OnClick();
            screen.mSnatchWin!.OnSnatch();
            // The member rows are filled after the window is asked for, so a picture taken without
            // this wait could show an empty list.
            pearl.Until(() => pearl.Members().Count == 4, "the members");
            pearl.Settle(2.5f);
        }),
        ("grab-pearl-log.png", pearl =>
        {
            var screen = pearl.Opened();
            screen.OnClickLog();
            pearl.Until(() => screen.mSnatchLogWin!.Node.ActiveSelf, "the log");
            pearl.Settle(2.5f);
        }),
        ("grab-pearl-detail.png", pearl =>
        {
            pearl.Opened();
            pearl.Mountains().First(m => ((FamilyDragonInfValue)m.Data!).family_id == 7104).OnClick();
            pearl.Settle(2.5f);
        }),
        ("grab-pearl-buy.png", pearl =>
        {
            var screen = pearl.Opened();
            pearl.Mountains()[0].OnClick();
            screen.mSnatchWin!.OnSnatch();
            pearl.Until(() => pearl.Members().Count == 4, "the members");
            // 880202 has been called already, which is why its row offers the purchase.
            pearl.Member(880202).OnBuy();
            pearl.Settle(2.5f);
        }),
        ("grab-pearl-won.png", pearl =>
        {
            var screen = pearl.Opened();
            pearl.Mountains().First(m => ((FamilyDragonInfValue)m.Data!).family_id == 7104).OnClick();
            screen.mSnatchWin!.OnSnatch();
            var team = screen.mGrabTeamWin!;
            pearl.Until(() => team.Node.ActiveSelf && pearl.Members().Count == 4, "the team window");
            team.OnPlay();
            // The fight request is sent only after Yes, and the pearl panel waited for next
            // depends on its reply.
            pearl.OnlyAlert().OnClickYes();
            pearl.Until(() => pearl.Guild.World.Scene.Live<UIBattleTeamDragonReward>().Any(), "the pearl panel");
            pearl.Settle(2.5f);
            // Under load the result's requests may still be out: the picture is of the panel, not of the waiting overlay.
            pearl.Until(() => ConnectAlert.Instance is not { IsBlocking: true }, "the result's replies");
        }),
    ];

    [SkippableFact]
    public void The_pearl_snatch_draws_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        foreach (var shot in Shots)
        {
            // Disposed at the end of each round, which also resets the model's statics before the
            // next screen is built.
            using var pearl = new GrabPearlScreen();
            shot.Open(pearl);
            WindowFrames.Draw(pearl.Guild.World.Scene.Host, 640, 1136, shot.File, 3, image =>
                Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), shot.File)), "screenshot not written"));
        }
    }
}
