using Game.Tests.Framework.Core;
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
        city.Player.Next(11, 1);
        screen.OnClose();
        city.Settle(0.1f);
        Assert.Empty(city.Scene.Live<ChartController>());
        Assert.True(city.City.Node.ActiveInHierarchy);
    }

    [Fact]
    public void Without_rows_every_figure_reads_zero_of_zero_with_empty_bars()
    {
        using var scene = new ViewScene();
        ModuleManager.Show(ModuleName.Chart);
        scene.StepFor(0.5f);
        var node = scene.Live<ChartController>().Single().Node;
        Assert.Equal("完成度0/0", Text(node, "Canvas/LabelNum"));
        Assert.Equal(0, Width(node, "Canvas/LabelNum/ProgressBg/Progress"));
        foreach (var minor in new[] { "ProgressBgHero", "ProgressBgEquip", "ProgressBgTreasure" })
            Assert.Equal(("0/0", 0), (Text(node, "Canvas/Minor/" + minor + "/Label"), Width(node, "Canvas/Minor/" + minor + "/Progress")));
    }
}
