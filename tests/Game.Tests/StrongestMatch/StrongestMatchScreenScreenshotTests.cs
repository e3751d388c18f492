/*
 * Runs through a table of shots, each a file name with an action that brings a new city world to
 * the state to be drawn. The actions open the tournament screen at a chosen stage, go on to a view
 * where needed, wait for its rows and let the scene settle; the test then draws the scene and
 * exports the picture.
 */
using Game.Tests.City;
using Game.Tests.Framework.Core;
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Game.Tests.Views;
using TestServer;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.StrongestMatch;

/// <summary>The tournament screen, its elite overview, the betting list and its bet kinds, the reward preview and the
/// rules popup over the loopback server, drawn in a real window, one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class StrongestMatchScreenScreenshotTests
{
    /// <summary>
    /// Puts the wanted stage into the reply as the only one, and running, so the screen has no
    /// other to choose. The reply must be queued before Show, because opening the screen asks for
    /// it.
    /// </summary>
    static StrongestMatchController Open(CityWorld world, int stage)
    {
        var body = new ASObject
        {
            ["actionResult"] = new ASObject { ["result"] = 1 }, ["autosign"] = new object[] { 1, 0 },
            ["listvo"] = new object[] { new ASObject { ["id"] = stage, ["open"] = 1, ["sign"] = 2 } },
        };
        world.Player.Server.InjectFault(new ReplyFault { Dest = 21, Cmd = 20, Body = Network.AMFCoder.Encode(body) });
        ModuleManager.Show(ModuleName.StrongestMatch);
        var screen = world.Scene.Live<StrongestMatchController>().Single();
        world.Until(() => screen.mData != null, "the week's stage");
        return screen;
    }

    static readonly (string File, Action<CityWorld> Open)[] Shots =
    [
        ("strongest-match.png", world =>
        {
            Open(world, 2);
            world.Settle(3f);
        }),
        ("strongest-elites.png", world =>
        {
            var screen = Open(world, 3);
            screen.OnCard2();
            // While the view does not exist yet the count is null, which never equals 16, so the
            // wait simply goes on.
            world.Until(() => screen.mStrongestMatchElites?.mListCollection.Count == 16, "the groups");
            world.Settle(3f);
        }),
        ("strongest-guess.png", world =>
        {
            var screen = Open(world, 4);
            screen.OnGuess();
            world.Until(() => screen.mStrongestMatchGuess?.mListCollection.Count == 8, "the candidates");
            world.Settle(3f);
        }),
        ("strongest-guess-select.png", world =>
        {
            var screen = Open(world, 4);
            screen.OnGuess();
            world.Until(() => screen.mStrongestMatchGuess?.mListCollection.Count == 8, "the candidates");
            world.Settle(0.5f);
            // Clicks the second candidate's bet button; the wait above makes sure that the row's
            // data is there.
            screen.mStrongestMatchGuess!.mListContent!.Children[1].GetComponent<UIStrongestMatchGuessItemRenderer>()!.mGuessBtn!.onClick.Invoke();
            world.Settle(3f);
        }),
        ("strongest-reward.png", world =>
        {
            var screen = Open(world, 2);
            screen.mRewardPreviewBtn!.onClick.Invoke();
            world.Settle(3f);
        }),
        ("strongest-explain.png", world =>
        {
            Open(world, 2);
            StrongestMatchExplainPopup.Show();
            world.Settle(3f);
        }),
    ];

    [SkippableFact]
    public void The_tournament_screen_and_its_views_draw_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        foreach (var shot in Shots)
        {
            // Disposed at the end of each round, so no shot inherits the previous one's screens.
            using var world = new CityWorld(record => record["vip_lv"] = 20);
            world.Player.Drain();
            shot.Open(world);
            WindowFrames.Draw(world.Scene.Host, 640, 1136, shot.File, 3, image =>
                Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), shot.File)), "screenshot not written"));
            // Closed while its world still exists; for shots that never showed it, Instance may be
            // null and nothing happens.
            StrongestMatchExplainPopup.Instance?.Close();
        }
    }
}
