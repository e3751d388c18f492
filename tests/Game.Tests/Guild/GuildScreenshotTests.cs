/*
 * Walks the city to three guild views and writes a picture of each. Shots pairs a file name and a
 * profile with the steps that reach the view, and the test runs those steps in a new CityWorld
 * before drawing its scene. List is the shared route for a player without a guild, used by two of
 * the shots.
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

/// <summary>The guild list as a player without a guild and as a member sees it, and the creation window, each reached
/// from the city's 军团 against the loopback server and drawn in a real window, one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class GuildScreenshotTests
{
    /// <summary>
    /// Waits for the window and its 11 rows together, since the window can show before the reply
    /// fills it, then settles so the picture is not taken mid-change.
    /// </summary>
    static ArmyGroupListWin List(CityWorld world)
    {
        SocialScreenshotTests.Press(world, ModuleName.ArmyGroup);
        world.Player.Until(() => world.Scene.Live<ArmyGroupListWin>().SingleOrDefault() is { IsShowing: true } win
            && win.ListContent?.DataProvider?.Count == 11, "the first page of guilds");
        world.Settle(3f);
        return world.Scene.Live<ArmyGroupListWin>().Single();
    }

    /// <summary>
    /// A null profile means a player without a guild, who lands on the list directly.
    /// </summary>
    static readonly (string File, Action<ASObject>? Profile, Action<CityWorld> Open)[] Shots =
    [
        ("guild-list.png", null, world => List(world)),
        ("guild-list-member.png", GuildWorld.Member(FamilyPlace.Member), world =>
        {
            SocialScreenshotTests.Press(world, ModuleName.ArmyGroup);
            world.Player.Until(() => world.Scene.Live<ArmyGroupMainWin>().SingleOrDefault() is { IsShowing: true }, "the main window");
            world.Settle(0.5f);
            // A member lands on the main window, so the list is reached through its button for
            // other guilds.
            world.Scene.Live<ArmyGroupMainWin>().Single().Node.Find("Other/InfoCanvas/OtherFamily")!.GetComponent<UIButton>()!.onClick.Invoke();
            world.Player.Until(() => world.Scene.Live<ArmyGroupListWin>().SingleOrDefault() is { IsShowing: true } win
                && win.ListContent?.DataProvider?.Count == 11, "the guild list");
            world.Settle(3f);
        }),
        ("guild-create.png", null, world =>
        {
            var list = List(world);
            list.createFamilyBtn!.onClick.Invoke();
            // The name is typed but not submitted, which keeps the creation window open for the
            // picture.
            list.creatFamilyWin!.input!.value = "青龙会";
            world.Settle(0.5f);
        }),
    ];

    [SkippableFact]
    public void The_guild_list_and_creation_draw_under_X()
    {
        // Drawing needs a real window, so without a display the test is skipped and does not fail.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        foreach (var shot in Shots)
        {
            using var world = new CityWorld(shot.Profile);
            shot.Open(world);
            WindowFrames.Draw(world.Scene.Host, 640, 1136, shot.File, 3, image =>
                Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), shot.File)), "screenshot not written"));
        }
    }
}
