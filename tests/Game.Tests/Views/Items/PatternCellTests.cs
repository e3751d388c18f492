/*
 * Checks an emblem cell that stacks four pictures, one per layer, from a comma-separated text of
 * pattern ids. The constructor loads the pattern table from its XML file, since that table decides
 * which layer and picture an id belongs to. Tests make a cell with Cell, change it through Data or
 * SetPatternId, and read the result back with Pictures and Ids. The shared Config.Pattern switch
 * is saved first and restored in Dispose.
 */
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

    /// <summary>
    /// Without data the cell is left untouched, which gives the tests a start with no ids set.
    /// </summary>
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

    /// <summary>
    /// Asks for layers 0 to 5, one beyond either end of the valid 1 to 4; both outer answers must
    /// be 0.
    /// </summary>
    static int[] Ids(UIPatternItemRenderer cell) => Enumerable.Range(0, 6).Select(cell.GetPatternId).ToArray();

    /// <summary>
    /// The place in the text does not matter: 9 comes first yet lands on layer 3, and 2 comes
    /// second yet lands on layer 1.
    /// </summary>
    [Fact]
    public void Each_id_draws_on_the_layer_its_row_names_whatever_its_place_in_the_text()
    {
        var cell = Cell("9,2,15,6");
        Assert.Equal(["frame_color_3", "pattern_cloud", "pattern_dragon", "pattern_star_silver"], Pictures(cell));
        Assert.Equal([0, 2, 6, 9, 15, 0], Ids(cell));
        Assert.Equal(16, cell.Node.GetComponent<UIPanel>()!.Depth);
    }

    [Fact]
    public void A_later_text_overwrites_only_its_layers_skips_unknown_ids_and_the_empty_emblem_keeps_the_ids()
    {
        var cell = Cell("1,5,9,13");
        // Id 10 replaces 9 on layer 3. The 0, the blank and the unknown 999 are skipped, so the
        // other layers keep 1, 5 and 13.
        cell.Data = "10,0,,999";
        Assert.Equal(["frame_color_6", "pattern_laurels", "pattern_tiger", "pattern_star_gold"], Pictures(cell));
        Assert.Equal([0, 1, 5, 10, 13, 0], Ids(cell));

        foreach (var empty in new[] { ",,,", "" })
        {
            // Refilled on every pass, so the second empty text also has pictures to clear. The
            // pictures go, but the ids remain readable.
            cell.Data = "1,5,9,13";
            cell.Data = empty;
            Assert.Equal(["", "", "", ""], Pictures(cell));
            Assert.Equal([0, 1, 5, 9, 13, 0], Ids(cell));
        }
    }

    [Fact]
    public void Setting_one_layer_rebuilds_the_text_from_the_four_ids()
    {
        var cell = Cell();
        cell.SetPatternId(2, 7);
        Assert.Equal("0,7,0,0", cell.Data);
        Assert.Equal("pattern_flame", Pictures(cell)[1]);
        // Layer 5 does not exist, so the call must leave the text as it was.
        cell.SetPatternId(5, 1);
        Assert.Equal("0,7,0,0", cell.Data);
        // Layer 2 keeps its 7, which shows that the text is built from all the stored ids and not
        // just the new one.
        cell.SetPatternId(1, 3);
        Assert.Equal("3,7,0,0", cell.Data);
    }

    [Theory]
    [InlineData(1, 2, "frame_color_3", "2,0,0,0")]
    [InlineData(2, 6, "pattern_cloud", "0,6,0,0")]
    [InlineData(3, 9, "pattern_dragon", "0,0,9,0")]
    [InlineData(4, 15, "pattern_star_silver", "0,0,0,15")]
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
        cell.Data = "1";
        Assert.Equal(37, cell.Node.GetComponent<UIPanel>()!.Depth);

        Config.Pattern = false;
        // Id 2 would draw frame_color_3; with the switch off, the picture of id 1 stays.
        cell.Data = "2";
        Assert.Equal("frame_color_6", Pictures(cell)[0]);
    }
}
