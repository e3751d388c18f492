/*
 * Writes one picture for each state of the guild dungeon. An entry of Shots pairs a file name with
 * an action that opens the dungeon window and, where needed, one further panel; the test runs each
 * action in a world of its own and exports the frame that WindowFrames draws. Without a DISPLAY
 * variable the test is skipped.
 */
using Game.Tests.City;
using Game.Tests.City.Social;
using Game.Tests.Framework.Core;
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Game.Tests.Views;
using Platform.UI;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Guild;

/// <summary>The guild dungeon as veteran01 sees it, reached from the city's 军团 and the dungeon building against the
/// loopback server and drawn in a real window: the boss chain, the open boss's fight panel, the damage ranking and
/// the reward preview, one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class GuildDungeonScreenshotTests
{
    /// <summary>
    /// The wait for the main window's Data comes first, because the controller's handler is then
    /// given the Data of building cell 200003.
    /// </summary>
    static ArmyCopyWin Dungeon(CityWorld world)
    {
        SocialScreenshotTests.Press(world, ModuleName.ArmyGroup);
        world.Player.Until(() => world.Scene.Live<ArmyGroupMainWin>().SingleOrDefault() is { IsShowing: true, Data: not null }, "the main window");
        world.Settle(1f);
        var screen = world.Scene.Live<ArmyGroupController>().Single();
        screen.OnEventHandler("200003", screen.armyGroupMainWin!.Cell(200003)!.Data);
        var win = screen.armyCopyWin!;
        Until(world, () => win.IsShowing && win.mListCollection.Count == 4, "the dungeon");
        return win;
    }

    /// <summary>
    /// The condition can turn true while a request still has the ConnectAlert up, so this also
    /// waits for the alert to stop blocking before a picture is taken.
    /// </summary>
    static void Until(CityWorld world, Func<bool> condition, string what)
    {
        world.Player.Until(condition, what);
        world.Settle(1f);
        world.Player.Until(() => ConnectAlert.Instance is not { IsBlocking: true }, "no request under way");
        world.Settle(1f);
    }

    static readonly (string File, Action<CityWorld> Open)[] Shots =
    [
        ("guild-dungeon.png", world => Dungeon(world)),
        ("guild-dungeon-fight.png", world =>
        {
            var win = Dungeon(world);
            // The card must be one with opend 1, as cards of killed and locked bosses lead to a
            // toast and not to the fight panel.
            world.Scene.Live<UIArmyCopyItemRenderer>().First(c => c.Data is FamilyBpBossListVO { opend: 1 }).OnClick();
            world.Settle(1f);
        }),
        ("guild-dungeon-rank.png", world =>
        {
            var win = Dungeon(world);
            win.mHurtRank!.onClick.Invoke();
            Until(world, () => win.mRankPreviewGO?.mDangerCollection.Count == 12, "the ranking");
        }),
        ("guild-dungeon-rewards.png", world =>
        {
            var win = Dungeon(world);
            win.mReward!.onClick.Invoke();
            world.Settle(1.5f);
        }),
    ];

    [SkippableFact]
    public void The_guild_dungeon_draws_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        foreach (var shot in Shots)
        {
            using var world = new CityWorld(GuildWorld.Veteran());
            shot.Open(world);
            WindowFrames.Draw(world.Scene.Host, 640, 1136, shot.File, 3, image =>
                Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), shot.File)), "screenshot not written"));
        }
    }
}
