/*
 * Checks the power ranking screen and its row cells on a headless scene. Screen tests go through
 * OpenWithPower, which writes the power into the shared user model, shows the module and waits
 * until the server's rows have reached the model; only then is the live controller read. Row tests
 * skip the server and use Row, which instantiates the cell template directly under the scene root.
 * The user and ranking models are global state, so the class belongs to the collection that guards
 * it.
 */
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Views.CheckFormation;

/// <summary>The power ranking opened as the user bar opens it, against the test server's (2,13), and its row cells.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class AbilityRankTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly SamplePlayer mPlayer;

    /// <summary>
    /// The start-up traffic is drained before a test begins, so a later Next(2, 11) looks at
    /// requests made by the test's own actions.
    /// </summary>
    public AbilityRankTests()
    {
        mPlayer = new SamplePlayer(mScene);
        mPlayer.Drain();
        mScene.AddModuleLayer();
    }

    public void Dispose()
    {
        mPlayer.Dispose();
        mScene.Dispose();
    }

    /// <summary>The ranking as the user bar opens it, for a player of that power, once the server's rows are in.</summary>
    AbilityRankController OpenWithPower(long power)
    {
        // The power has to be in the user model before the module is shown, because the screen
        // displays it in its own label. The wait then ends at exactly 50 rows, and the Step lets
        // the list build its cells from them.
        GlobalModel.GetUser().battle_num = power;
        ModuleManager.Show(ModuleName.AbilityRank);
        var model = ModelManager.GetModel<AbilityRankModel>();
        mPlayer.Until(() => model.DataProvider.Count == 50, "the ranking");
        mScene.Step();
        return mScene.Live<AbilityRankController>().Single();
    }

    [Fact]
    public void The_ranking_fills_its_list_and_a_heads_click_asks_for_that_players_lineup()
    {
        var screen = OpenWithPower(123456);
        string Text(string path) => screen.Node.Find(path)!.GetComponent<UILabel>()!.Text;
        // The rank 37 is not set anywhere in the test and comes with the server's answer; the
        // second label must repeat the power passed to OpenWithPower.
        Assert.Equal("37", Text("Center/Background/MineRankSprite/Label"));
        Assert.Equal("123456", Text("Center/Background/ProgressLabel/Label"));

        var first = mScene.Live<UIAbilityRankItemRender>().First(c => c.Data is AbilityRankValue { order: 1 });
        // Calls the click handler directly, without a hit test. The request that follows must
        // carry the id of the player at order 1, not the viewer's own.
        first.OnClickHead();
        mScene.Step();
        Assert.Equal(880002, Convert.ToInt32(mPlayer.Next(2, 11).Args!["check_user_id"]));
    }

    /// <summary>A twelve-digit power ran past the panel's right edge: it stays inside now, at full size, right of its caption.</summary>
    [Fact]
    public void A_twelve_digit_power_is_drawn_inside_the_panel_after_its_caption()
    {
        var background = OpenWithPower(123456789012).Node.Find("Center/Background")!;
        var power = background.Find("ProgressLabel/Label")!.GetComponent<UILabel>()!;
        Assert.Equal("123456789012", power.Text);
        // Equal sizes mean the label did not shrink its font to make twelve digits fit.
        Assert.Equal(power.FontSize, power.FinalFontSize);

        // Measures in the background's space, so the three boxes can be compared with each other.
        // The right edge is replaced by the left edge plus the printed width, which makes the
        // check follow the visible text and not the label's box.
        UIRect Drawn(Node node)
        {
            var box = UIBounds.Calculate(background, node);
            return box with { XMax = box.XMin + node.GetComponent<UILabel>()!.PrintedSize.X };
        }
        var (rank, caption, figure) = (Drawn(background.Find("MineRankSprite/Label")!), Drawn(background.Find("ProgressLabel")!), Drawn(power.Node));
        // The bounds are taken from the panel's centre, so its right border lies at half the
        // width: a panel 600 wide would give an edge of 290.
        float edge = background.GetComponent<UISprite>()!.Width / 2f - 10; // inside the panel's gold border
        Assert.True(rank.XMax < caption.XMin, $"the rank ends at {rank.XMax}, the power's caption starts at {caption.XMin}");
        Assert.True(caption.XMax < figure.XMin, $"the caption ends at {caption.XMax}, the figure starts at {figure.XMin}");
        Assert.True(figure.XMax <= edge, $"the figure ends at {figure.XMax}, past the panel's inner edge {edge}");
    }

    /// <summary>On a taller screen the panel hung from the top and the city's buttons below it still took taps.</summary>
    [Theory]
    [InlineData(640, 1136)]
    [InlineData(360, 800)]
    public void The_panel_sits_in_the_middle_of_the_screen_over_a_shade_that_takes_every_other_tap(int width, int height)
    {
        // The constructor has already added a module layer at the earlier size, so it is added
        // again after the change and before the screen opens.
        Config.ApplyScreenSize(width, height);
        mScene.AddModuleLayer();
        var screen = OpenWithPower(1);
        var panel = UIBounds.Calculate(mScene.Root, screen.Node.Find("Center/Background")!);
        Assert.Equal(0, panel.Center.Y, 1f);
        var mask = screen.Node.Find("Mask")!;
        // Probes five units inside the top and bottom edges, with zero at the middle of the
        // screen. At a height of 1422 that is 706 and -706, both outside the panel, where the mask
        // must be the node that is hit.
        foreach (var y in new[] { Config.RealHeight / 2 - 5, -Config.RealHeight / 2 + 5 })
            Assert.Same(mask, mScene.HitAt(new System.Numerics.Vector2(0, y)));
    }

    [Theory]
    [InlineData(1, "rank_item_bg1", true, "[ff6600]")]
    [InlineData(3, "rank_item_bg3", true, "[00ffff]")]
    [InlineData(4, "rank_item_bg", false, "")]
    public void Rows_of_the_top_three_wear_a_badge_and_a_coloured_name(int order, string background, bool badge, string color)
    {
        // The name holds markup on purpose: the cell must escape the player's text while its own
        // colour tag in front stays live.
        var cell = Row(new AbilityRankValue { order = order, name = "<b>甲", hero_id = 1001, level = 9, battle_num = 1 });
        Assert.Equal(background, cell.Node.Find("Background")!.GetComponent<UISprite>()!.SpriteName);
        Assert.Equal(badge, cell.Node.Find("RankNumBg")!.ActiveSelf);
        Assert.Equal(!badge, cell.Node.Find("RankNumLabel")!.ActiveSelf);
        if (badge) Assert.Equal("rank_num_" + order, cell.Node.Find("RankNumBg/RankNum")!.GetComponent<UISprite>()!.SpriteName);
        Assert.Equal(color + UILabel.Escape("<b>甲"), cell.Node.Find("UserInfo/Name")!.GetComponent<UILabel>()!.Text);
    }

    [Fact]
    public void A_reused_row_whose_hero_has_no_row_clears_its_head()
    {
        var cell = Row(new AbilityRankValue { order = 5, hero_id = 1001 });
        Assert.NotEqual("", cell.Node.Find("Head/Icon")!.GetComponent<UISprite>()!.SpriteName);
        // Feeds a second value to the same cell, as list reuse does. No Step follows, so the
        // assignment itself must blank both sprites; otherwise the first hero's icon would remain
        // on the new row.
        cell.Data = new AbilityRankValue { order = 6, hero_id = 99999 };
        Assert.Equal(("", ""), (cell.Node.Find("Head/Icon")!.GetComponent<UISprite>()!.SpriteName, cell.Node.Find("Head/Border")!.GetComponent<UISprite>()!.SpriteName));
    }

    /// <summary>
    /// The unit is chosen from the raw number before rounding. 99,999,999 is still below one 亿, so
    /// it is divided by 10,000 to 9999.9999 and rounds to 10000.0万, while 234567890 divided by
    /// 100,000,000 gives 2.3亿.
    /// </summary>
    [Theory]
    [InlineData(9999L, "9999")]
    [InlineData(10000L, "1.0万")]
    [InlineData(99_999_999L, "10000.0万")]
    [InlineData(234567890L, "2.3亿")]
    public void Power_is_shortened_in_wan_and_yi(long power, string text) => Assert.Equal(text, UIAbilityRankItemRender.ShortPower(power));

    /// <summary>
    /// Builds a lone cell without the controller or its list; the Step after the assignment lets
    /// the cell finish its drawing before the caller reads it.
    /// </summary>
    UIAbilityRankItemRender Row(AbilityRankValue value)
    {
        var cell = AssetManager.LoadAtModule("AbilityRankItemRender", AbilityRankController.Module)!.Instantiate(mScene.Root).GetComponent<UIAbilityRankItemRender>()!;
        cell.Data = value;
        mScene.Step();
        return cell;
    }
}
