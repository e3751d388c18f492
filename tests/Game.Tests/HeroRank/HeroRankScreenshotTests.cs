/*
 * Draws the ranked season's screens into PNG files in a real window. The single test walks the
 * Shots table: for each entry it builds a fresh HeroRankScreen, runs the entry's steps to bring up
 * one view, then hands the scene to WindowFrames.Draw, whose callback exports the picture. Since
 * no screen is shared, an entry's steps start from a new one and do not depend on the entry
 * before.
 */
using Game.Tests.Framework.Core;
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Game.Tests.Views;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.HeroRank;

/// <summary>The ranked season's entry view, both races, the ranking-reward bands, the store, the top battles, the hall
/// of fame and the battle log against the loopback server, drawn in a real window, one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class HeroRankScreenshotTests
{
    static readonly (string File, Action<HeroRankScreen> Open)[] Shots =
    [
        ("hero-rank-entry.png", rank => rank.Settle(1.2f)),
        ("hero-rank-point-race.png", rank =>
        {
            rank.OpenRace(HeroRankModel.PointRace);
            rank.Settle(1f);
        }),
        ("hero-rank-ranked-race.png", rank =>
        {
            rank.OpenRace(HeroRankModel.RankedRace);
            rank.Settle(1f);
        }),
        ("hero-rank-bands.png", rank =>
        {
            rank.OpenRace(HeroRankModel.RankedRace);
            // Tab 1 holds the reward bands; the battle log further down is tab 2.
            rank.Tab(1);
            rank.Settle(1f);
        }),
        ("hero-rank-store.png", rank =>
        {
            rank.Ready.OnClickStore();
            rank.Until(() => rank.Screen.mHeroRankStoreController!.mListCollection.Count > 0, "the store");
            rank.Settle(1f);
        }),
        ("hero-rank-top-battles.png", rank =>
        {
            rank.Ready.OnClickTopHero();
            rank.Until(() => rank.Screen.mHeroRankTopBattleReportController!.mListCollection?.Count > 0, "the top battles");
            rank.Settle(1f);
        }),
        ("hero-rank-famous.png", rank =>
        {
            rank.Ready.OnClickFamous();
            // The popup and its list may not exist yet. A null anywhere in the chain compares as
            // false, so the wait goes on instead of throwing.
            rank.Until(() => HeroRankFamousPopup.Instance?.mHeroRankFamousContrller?.mListCollection?.Count > 0, "the hall of fame");
            rank.Settle(1f);
        }),
        ("hero-rank-log.png", rank =>
        {
            rank.OpenRace(HeroRankModel.RankedRace);
            rank.Tab(2);
            // Matches only when the first row shown is a log entry, so an empty list or another
            // tab's rows keep the wait going.
            rank.Until(() => rank.Shown is [ArenaReportItemValue, ..], "the battle log");
            rank.Settle(1f);
        }),
    ];

    [SkippableFact]
    public void The_ranked_season_screens_draw_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        foreach (var shot in Shots)
        {
            // Disposed at the end of each pass, before the next screen is built.
            using var rank = new HeroRankScreen();
            shot.Open(rank);
            WindowFrames.Draw(rank.World.Scene.Host, 640, 1136, shot.File, 3, image =>
                Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), shot.File)), "screenshot not written"));
        }
    }
}
