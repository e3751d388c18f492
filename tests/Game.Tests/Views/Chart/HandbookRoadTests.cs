/*
 * Reaches the handbook through the city's navigation and follows its entries to the places where
 * an item is obtained, then covers an empty table and a clean close. Most tests use a world with a
 * sample player and a server reply, while the empty case runs on a bare scene. Screens are found
 * as live components, so time has to be stepped after each tap before the next view can be looked
 * up.
 */
using Game.Tests.Framework.Core;
using Platform.Diagnostics;
using static Game.Tests.Views.Chart.HandbookScene;

namespace Game.Tests.Views.Chart;

/// <summary>The handbook reached as a player reaches it, and with a table that lists nothing.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HandbookRoadTests
{
    [Fact]
    public void The_citys_chart_navigation_opens_the_handbook_and_its_close_returns_to_the_city()
    {
        using var city = new City.CityWorld();
        city.City.OnClickNavigation(ModuleName.Chart);
        city.Settle(0.5f);
        var screen = city.Scene.Live<ChartController>().Single();
        Assert.Equal(ModuleName.Chart, ModuleManager.Current?.Name);
        // Takes the (11, 1) panel request that opening the handbook sent, before the screen is
        // closed.
        city.Player.Next(11, 1);
        screen.OnClose();
        city.Settle(0.1f);
        Assert.Empty(city.Scene.Live<ChartController>());
        Assert.True(city.City.Node.ActiveInHierarchy);
    }

    /// <summary>The detail popups offered only their close button for the handbook's records (built for display), so
    /// "查看掉落" of an equipment piece or a treasure could not be reached by tapping.</summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_tapped_entry_and_its_see_drops_button_lead_to_where_it_is_obtained(int tab, bool treasure)
    {
        using var world = new HandbookScene();
        var screen = world.Open();
        // Tab 1 lists equipment and tab 2 treasures. The steps that follow give the new list time
        // to build its cells.
        screen.TabToggles[tab].value = true;
        world.Scene.StepFor(0.5f);
        var entry = world.Scene.Live<ChartItemRendererController>().First(c => c.Node.ActiveInHierarchy && c.Data is ChartVO);
        // While the waiting overlay blocks, it would take the tap meant for the entry. A missing
        // overlay counts as lifted too.
        world.Player.Until(() => ConnectAlert.Instance is not { IsBlocking: true }, "the waiting overlay to lift");
        world.Scene.Tap(entry.Node);
        world.Scene.Step();
        IReadOnlyList<Platform.Engine.Node> buttons = treasure
            ? world.Scene.Live<TreasureDetailPopup>().Single().Buttons
            : world.Scene.Live<EquipDetailPopup>().Single().Buttons;
        Assert.Equal(2, buttons.Count);
        // The second button is the one that leads to the drops.
        world.Scene.Tap(buttons[1]);
        world.Scene.StepFor(0.2f);
        // The two kinds end in different places. A treasure switches on the general sources panel
        // inside the handbook, while equipment opens a drop search that must carry the id of the
        // tapped entry.
        if (treasure) Assert.True(screen.Node.Find("ChartTreasureTip")!.ActiveSelf);
        else Assert.Equal(((ChartVO)entry.Data!).dropSearch!.id, world.Scene.Live<ChartDropSearchController>().Single().Data!.dropSearch!.id);
        Assert.Empty(world.Scene.Live<TreasureDetailPopup>());
        Assert.Empty(world.Scene.Live<EquipDetailPopup>());
    }

    [Fact]
    public void Without_rows_every_figure_reads_zero_of_zero_with_empty_bars()
    {
        // A bare scene without the sample player leaves the handbook with no entries. The totals
        // are then zero, and the bar widths must come out as 0 rather than fail on the division.
        using var scene = new ViewScene();
        ModuleManager.Show(ModuleName.Chart);
        scene.StepFor(0.5f);
        var node = scene.Live<ChartController>().Single().Node;
        Assert.Equal("完成度0/0", Text(node, "Canvas/LabelNum"));
        Assert.Equal(0, Width(node, "Canvas/LabelNum/ProgressBg/Progress"));
        foreach (var minor in new[] { "ProgressBgHero", "ProgressBgEquip", "ProgressBgTreasure" })
            Assert.Equal(("0/0", 0), (Text(node, "Canvas/Minor/" + minor + "/Label"), Width(node, "Canvas/Minor/" + minor + "/Progress")));
    }

    [Fact]
    public void The_handbook_and_its_panels_find_every_child_and_leave_no_observer()
    {
        using var world = new HandbookScene();
        // Capturing starts once the world is built, so the messages checked below come from
        // opening, using and closing the handbook.
        using var log = new LogCapture();
        using var on = new LoggingOn();
        var screen = world.Open();
        screen.TabToggles[2].value = true;
        // The sources panel starts hidden. Switching it on makes it look up its children too, so a
        // wrong path there would also reach the log.
        screen.Node.Find("ChartTreasureTip")!.SetActive(true);
        world.Scene.StepFor(0.2f);
        screen.OnClose();
        world.Scene.StepFor(0.2f);
        Assert.DoesNotContain(log.Messages(), m => m.Contains("node not found"));
        Assert.Empty(log.Messages(LogLevel.Error));
        // An observer left behind would keep calling into the closed screen whenever a later panel
        // result arrives.
        Assert.False(world.Model.HasObserver(ChartModel.GET_CHART_PANEL_RESULT));
    }
}
