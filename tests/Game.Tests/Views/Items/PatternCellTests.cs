using Game.Tests.Framework.Configuration;
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Views.Items;

[Collection(GlobalStateCollection.Name)]
public sealed class PatternCellTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly bool mPattern = Config.Pattern;

    public PatternCellTests() =>
        XmlModel.GetInstance().AddXml(nameof(XmlPattern),
            XmlTableReader.ReadXml(File.ReadAllText(Path.Combine(TestArchives.TableFolder, "XmlPattern.xml")), nameof(XmlPattern)));

    public void Dispose()
    {
        Config.Pattern = mPattern;
        mScene.Dispose();
    }

    UIPatternItemRenderer Cell(object? data = null)
    {
        var node = AssetManager.LoadAtControls(UIPatternItemRenderer.TemplateName)!.Instantiate(mScene.Root);
        var cell = node.GetComponent<UIPatternItemRenderer>()!;
        if (data != null) cell.Data = data;
        mScene.Step();
        return cell;
    }

    static string[] Pictures(UIPatternItemRenderer cell) =>
        Enumerable.Range(1, 4).Select(i => cell.Node.Find("Flag" + i)!.GetComponent<UISprite>()!.SpriteName ?? "").ToArray();

    static int[] Ids(UIPatternItemRenderer cell) => Enumerable.Range(0, 6).Select(cell.GetPatternId).ToArray();

    [Fact]
    public void Each_id_draws_on_the_layer_its_row_names_whatever_its_place_in_the_text()
    {
        var cell = Cell("301,102,403,202");
        Assert.Equal(["pattern_flag_blue_bg", "frame_color_5", "pattern_龙", "pattern_silver_star"], Pictures(cell));
        Assert.Equal([0, 102, 202, 301, 403, 0], Ids(cell));
        Assert.Equal(16, cell.Node.GetComponent<UIPanel>()!.Depth);
    }

    [Fact]
    public void A_later_text_overwrites_only_its_layers_skips_unknown_ids_and_the_empty_emblem_keeps_the_ids()
    {
        var cell = Cell("101,201,301,401");
        cell.Data = "302,0,,999";
        Assert.Equal(["pattern_flag_red_bg", "frame_color_3", "pattern_虎", "pattern_star"], Pictures(cell));
        Assert.Equal([0, 101, 201, 302, 401, 0], Ids(cell));

        foreach (var empty in new[] { ",,,", "" })
        {
            cell.Data = "101,201,301,401";
            cell.Data = empty;
            Assert.Equal(["", "", "", ""], Pictures(cell));
            Assert.Equal([0, 101, 201, 301, 401, 0], Ids(cell));
        }
    }

    [Fact]
    public void Setting_one_layer_rebuilds_the_text_from_the_four_ids()
    {
        var cell = Cell();
        cell.SetPatternId(2, 203);
        Assert.Equal("0,203,0,0", cell.Data);
        Assert.Equal("frame_color_4", Pictures(cell)[1]);
        cell.SetPatternId(5, 101);
        Assert.Equal("0,203,0,0", cell.Data);
        cell.SetPatternId(1, 103);
        Assert.Equal("103,203,0,0", cell.Data);
    }

    [Theory]
    [InlineData(1, 102, "pattern_flag_blue_bg", "102,0,0,0")]
    [InlineData(2, 202, "frame_color_5", "0,202,0,0")]
    [InlineData(3, 301, "pattern_龙", "0,0,301,0")]
    [InlineData(4, 403, "pattern_silver_star", "0,0,0,403")]
    public void Setting_a_layer_draws_that_layer_alone(int layer, int id, string picture, string text)
    {
        var cell = Cell();
        cell.SetPatternId(layer, id);
        Assert.Equal(text, cell.Data);
        Assert.Equal(Enumerable.Range(1, 4).Select(l => l == layer ? picture : ""), Pictures(cell));
        Assert.Equal(id, cell.GetPatternId(layer));
    }

    [Fact]
    public void The_depth_reaches_the_panel_and_the_switch_off_draws_nothing()
    {
        var cell = Cell();
        cell.Depth = 37;
        cell.Data = "101";
        Assert.Equal(37, cell.Node.GetComponent<UIPanel>()!.Depth);

        Config.Pattern = false;
        cell.Data = "102";
        Assert.Equal("pattern_flag_red_bg", Pictures(cell)[0]);
    }
}
