/*
 * Shots pairs each picture's file name with the steps that bring its window up, and the one test
 * runs through them in turn. Every shot starts from a fresh CityWorld, so none depends on what
 * another left open. The helpers build on each other: OpenMain reaches the main window, Members,
 * Shop, Warehouse and Temple go on from there, and a shot adds its last clicks. Until holds a shot
 * back until its data has arrived and no request blocks the screen, because the picture is taken
 * as soon as the steps return.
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

/// <summary>The guild's windows as its leader sees them, each reached from the city's 军团 against the loopback server
/// and drawn in a real window, one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class GuildWindowScreenshotTests
{
    static ArmyGroupController OpenMain(CityWorld world)
    {
        SocialScreenshotTests.Press(world, ModuleName.ArmyGroup);
        // Showing alone is not enough: Data is null until the guild's record is there, and the
        // steps that follow use the main window's cells.
        world.Player.Until(() => world.Scene.Live<ArmyGroupMainWin>().SingleOrDefault() is { IsShowing: true, Data: not null }, "the main window");
        world.Settle(3f);
        return world.Scene.Live<ArmyGroupController>().Single();
    }

    /// <summary>
    /// Invokes the handler directly, without a pointer or hit test, so it works on covered buttons
    /// too. The node itself must carry the UIButton.
    /// </summary>
    static void Press(Platform.Engine.Node node) => node.GetComponent<UIButton>()!.onClick.Invoke();

    /// <summary>
    /// The condition can hold while a further request is still running, and its blocking alert
    /// would end up in the picture. The pause before the second wait gives such a request time to
    /// start, and the last one lets the screen come to rest.
    /// </summary>
    static void Until(CityWorld world, Func<bool> condition, string what)
    {
        world.Player.Until(condition, what);
        world.Settle(1f);
        // The negated pattern also holds when there is no ConnectAlert at all.
        world.Player.Until(() => ConnectAlert.Instance is not { IsBlocking: true }, "no request under way");
        world.Settle(1f);
    }

    /// <summary>
    /// The counts waited for, such as 30 members or 5 applications, are those of the loopback
    /// server's data and have to change along with it.
    /// </summary>
    static readonly (string File, Action<CityWorld> Open)[] Shots =
    [
        ("guild-main.png", world => OpenMain(world)),
        ("guild-upgrade.png", world =>
        {
            var main = OpenMain(world).armyGroupMainWin!;
            // The level-up button is a part of the building's cell, so the cell is looked up by
            // its id first.
            Press(main.Cell(200001)!.lvUpBtn!.Node);
            world.Settle(0.5f);
        }),
        ("guild-manage-menu.png", world =>
        {
            OpenMain(world).OnEventHandler("Manage", null);
            world.Settle(0.5f);
        }),
        ("guild-notice-editor.png", world =>
        {
            var main = OpenMain(world).armyGroupMainWin!;
            Press(main.mModifyBtn!.Node);
            world.Settle(0.5f);
        }),
        ("guild-members.png", world =>
        {
            var win = Members(world, 1);
            Until(world, () => win.mMemberListContent!.DataProvider?.Count == 30, "the members");
        }),
        ("guild-member-menu.png", world =>
        {
            var win = Members(world, 1);
            Until(world, () => win.mMemberListContent!.DataProvider?.Count == 30, "the members");
            // Leaves out 880002, the player himself, so the menu opens on another member's row.
            var row = world.Scene.Live<UIFamilyMemberItemRenderer>().First(r => r.Node.ActiveInHierarchy && r.Data is FamilyMemberInfoValue { user_id: not 880002 });
            Press(row.mButton!.Node);
            world.Settle(0.5f);
        }),
        ("guild-applications.png", world =>
        {
            var win = Members(world, 2);
            Until(world, () => win.mAuditListContent!.DataProvider?.Count == 5, "the applications");
        }),
        ("guild-hall.png", world =>
        {
            var screen = OpenMain(world);
            // The handler receives the building's id as the event name and the cell's record as
            // its data, which is why the main window must be loaded first.
            screen.OnEventHandler("200001", screen.armyGroupMainWin!.Cell(200001)!.Data);
            Until(world, () => screen.armyHallWin is { IsShowing: true, Data: not null }, "the hall");
        }),
        ("guild-temple.png", world => Temple(world)),
        ("guild-wages.png", world =>
        {
            // The wages open from the temple, so that window has to be up before OnReward is
            // called.
            Temple(world).OnReward();
            world.Settle(1.5f);
        }),
        ("guild-activity.png", world =>
        {
            var screen = OpenMain(world);
            screen.OnEventHandler("200005", screen.armyGroupMainWin!.Cell(200005)!.Data);
            Until(world, () => screen.armyActivityWin is { IsShowing: true } win && win.mBomList!.DataProvider?.Count == 3, "the activities");
        }),
        ("guild-turntable.png", world =>
        {
            var screen = OpenMain(world);
            screen.OnEventHandler("200005", screen.armyGroupMainWin!.Cell(200005)!.Data);
            // Waits for the upper list, as the wheel's entry is picked from the activities in the
            // next step and Single throws while it is absent.
            Until(world, () => screen.armyActivityWin is { IsShowing: true } win && win.mTopList!.DataProvider?.Count == 4, "the activities");
            screen.OnEventHandler("Click_activity_button", screen.armyActivityWin!.mActivitylist.Single(e => e.moduleName == UIArmyActivityBtnItemRenderer.Wheel));
            // The wheel has a controller of its own. All its goods must be active, or the picture
            // could catch it half filled.
            Until(world, () => world.Scene.Live<ArmyGroupTurntableController>().SingleOrDefault() is { } wheel && wheel.mGoods.All(g => g.Node.ActiveSelf), "the wheel");
        }),
        ("guild-shop-treasure.png", world => Shop(world)),
        ("guild-shop-common.png", world =>
        {
            var shop = Shop(world);
            // The same list serves both tabs, so the change from 8 entries to 5 is what tells that
            // the ordinary shop has replaced the treasure shop.
            shop.mTabProps!.value = true;
            Until(world, () => shop.mListContent!.DataProvider?.Count == 5, "the ordinary shop");
        }),
        ("guild-pattern.png", world =>
        {
            var screen = OpenMain(world);
            screen.OnEventHandler("Pattern", null);
            var win = screen.armyPatternDesignWin!;
            Until(world, () => win.IsShowing && win.mListContent!.DataProvider?.Count == 4, "the designer");
            // Selects a part by sending the event with the data of a cell that is already live, so
            // the list has to be filled before.
            win.OnPartEvent(ArmyPatternDesignWin.SELECT_ARMY_PATTERN_PART_ITEM,
                world.Scene.Live<UIArmyPatternPartItemRenderer>().First(c => c.Data is ArmyPatternPartItemValue { pattern.id: 2 }).Data);
            world.Settle(0.5f);
        }),
        ("guild-warehouse.png", world => Warehouse(world)),
        ("guild-allocation.png", world =>
        {
            var win = Warehouse(world);
            var member = world.Scene.Live<UIWarehouseMemberItemRenderer>().First(r => r.Node.ActiveInHierarchy && r.Data is FamilyMemberInfoValue { user_id: 881001 });
            Press(member.mAllocationButton!.Node);
            world.Settle(0.5f);
            // The amount event carries only a number and counts for the item named by the event
            // before it, so the two must stay paired and in this order.
            foreach (var (id, amount) in new[] { (12003, 10), (12008, 25), (3001, 1) })
            {
                win.OnEvent(ArmyWarehouse.JOIN_ALLOCATION, win.mAllRewardList!.DataProvider!.Cast<ResourceValue>().First(r => r.id == id));
                win.OnEvent(ArmyWarehouse.JOIN_ALLOCATION_NUM, amount);
            }
            // This popup is left unconfirmed on purpose of the picture: it shows the amount 12
            // being entered above a hand-out list that already has three items.
            Press(world.Scene.Live<UIAllRewardItemRenderer>().First(r => r.Node.ActiveInHierarchy && r.Data is ResourceValue { id: 12006 }).mAddBtn!.Node);
            world.Settle(0.1f);
            win.mAssigneWin!.mInput!.value = "12";
            world.Settle(1f);
        }),
        ("guild-allocation-log.png", world =>
        {
            var win = Warehouse(world);
            Press(win.mAllocationLogBtn!.Node);
            // The log's 20 lines have 21 row starts once each is measured; earlier, lines could
            // still shift.
            Until(world, () => win.mLogWin!.mList?.RowStarts.Count == 21, "the log measured");
        }),
        ("guild-news.png", world =>
        {
            var screen = OpenMain(world);
            screen.OnEventHandler("Dynamic", null);
            Until(world, () => screen.armyDynamicWin is { IsShowing: true, Data: not null }, "the news");
        }),
    ];

    /// <summary>
    /// Tab 1 opens the member list, any other value the applications. It returns without waiting,
    /// so the caller waits for the list it needs.
    /// </summary>
    static ArmyMemberWin Members(CityWorld world, int tab)
    {
        var screen = OpenMain(world);
        screen.OnEventHandler(tab == 1 ? "Member" : "ShenHe", null);
        return screen.armyMemberWin!;
    }

    static ArmyShopWin Shop(CityWorld world)
    {
        var screen = OpenMain(world);
        screen.OnEventHandler("200004", screen.armyGroupMainWin!.Cell(200004)!.Data);
        var shop = screen.armyShopWin!;
        Until(world, () => shop.IsShowing && shop.mListContent!.DataProvider?.Count == 8, "the treasure shop");
        return shop;
    }

    static ArmyWarehouse Warehouse(CityWorld world)
    {
        var screen = OpenMain(world);
        screen.OnEventHandler("Cangku", null);
        var win = screen.armyWarehouse!;
        // Stock and members fill separate lists, and the allocation shot uses both, so both are
        // waited for.
        Until(world, () => win.IsShowing && win.mAllocationList!.DataProvider?.Count == 30 && win.mRewardList!.DataProvider?.Count == 12, "the warehouse");
        return win;
    }

    static ArmyYasukuniWin Temple(CityWorld world)
    {
        var screen = OpenMain(world);
        screen.OnEventHandler("200002", screen.armyGroupMainWin!.Cell(200002)!.Data);
        // Waits a fixed second instead of for a condition, so a caller cannot rely on the window's
        // data being there.
        world.Settle(1f);
        return screen.armyYasukuniWin!;
    }

    [SkippableFact]
    public void The_guild_windows_draw_under_X()
    {
        // Drawing needs a real window; without a display the test is reported as skipped instead
        // of failed.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        foreach (var shot in Shots)
        {
            // Declared inside the loop, so each world is disposed before the next one is built.
            using var world = new CityWorld(GuildWorld.Veteran());
            shot.Open(world);
            // The export runs inside the draw callback, while the image is at hand. A failed
            // export throws, and the remaining shots are then not taken.
            WindowFrames.Draw(world.Scene.Host, 640, 1136, shot.File, 3, image =>
                Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), shot.File)), "screenshot not written"));
        }
    }
}
