/*
 * Produces one picture per entry of a table, each entry pairing a file name with an optional
 * profile change and a script that brings the screen to the state to be pictured. The single test
 * walks the table, builds a WarFamilyScreen for the entry, runs its script, draws the scene's host
 * and disposes of the screen before the next entry starts. The drawing follows straight after the
 * script, so a script must wait for the data it wants to show.
 */
using Game.Tests.Framework.Core;
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Game.Tests.Views;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.WarFamily;

/// <summary>The dojo war's main screen with its rules, a dojo's opponents with one opened, the rank rewards and the
/// one-key dialog, both rankings, the records and the win rewards against the loopback server, drawn in a real window, one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class WarFamilyScreenshotTests
{
    /// <summary>
    /// Each script ends with Settle(1f), which has to come after the waits so that freshly filled
    /// lists get that time too.
    /// </summary>
    static readonly (string File, Action<ASObject>? Profile, Action<WarFamilyScreen> Open)[] Shots =
    [
        ("war-family.png", WarFamilyScreen.Leader, war => war.Settle(1f)),
        ("war-family-select.png", null, war =>
        {
            war.OpenDojo(1);
            war.Settle(1f);
        }),
        ("war-family-detail.png", null, war =>
        {
            war.OpenDojo(1);
            war.Opponent(102).OnClick();
            // While the popup or its label is still missing, the null-conditional chain compares
            // null with 0, which is false, so the wait simply goes on.
            war.Until(() => WarFamilyBattleSelectDetailPopup.Instance?.mReward?.Text.Length > 0, "the opponent's points");
            war.Settle(1f);
        }),
        ("war-family-rank.png", null, war =>
        {
            war.Control("FamilyRank");
            war.Until(() => war.Screen.mRank?.mCollection.Count > 0, "the ranking");
            war.Settle(1f);
        }),
        ("war-family-self-rank.png", WarFamilyScreen.Leader, war =>
        {
            war.Control("SelfRank");
            // The list and the player's own place must both be filled; the count is tested first,
            // which also proves mSelfRank is not null.
            war.Until(() => war.Screen.mSelfRank?.mCollection.Count > 0 && war.Screen.mSelfRank.mRank!.Text.Length > 0, "the ranking");
            war.Settle(1f);
        }),
        ("war-family-records.png", WarFamilyScreen.Leader, war =>
        {
            // The prepared reply goes in before the control is pressed, so that it is there when
            // the records are asked for.
            war.Answer(10, WarFamilyRecordTests.Records());
            war.Control("BattleRecord");
            war.Until(() => war.Screen.mRecord?.mCollection.Count > 0, "the records");
            war.Settle(1f);
        }),
        ("war-family-rank-reward.png", null, war =>
        {
            war.OpenDojo(1);
            war.Select.OnClickRankReward();
            war.Settle(1f);
        }),
        ("war-family-one-key.png", null, war =>
        {
            war.OpenDojo(1);
            war.Select.OnClickOneKey();
            war.Settle(1f);
        }),
        ("war-family-rules.png", null, war =>
        {
            war.Control("Description");
            war.Settle(1f);
        }),
        ("war-family-win-reward.png", null, war =>
        {
            war.Control("WinReward");
            war.Until(() => war.Screen.mWinReward?.mCollection.Count > 0, "the win rewards");
            war.Settle(1f);
        }),
    ];

    [SkippableFact]
    public void The_dojo_war_screens_draw_under_X()
    {
        // Without an X display the test counts as skipped, not failed, and no screen is built.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        foreach (var shot in Shots)
        {
            using var war = new WarFamilyScreen(shot.Profile);
            shot.Open(war);
            // ExportImage reports failure by its return value and does not throw, hence the
            // assertion around it.
            WindowFrames.Draw(war.World.Scene.Host, 640, 1136, shot.File, 3, image =>
                Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), shot.File)), "screenshot not written"));
        }
    }
}
