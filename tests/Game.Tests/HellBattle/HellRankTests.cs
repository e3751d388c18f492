/*
 * Checks the prison's ranking panel, from the reply that fills it to the taps on its rows. Open
 * shows the battle screen, taps the rank button and hands back the panel; Row then finds the cell
 * drawn for a given place. A test that wants another reply has to set it before Open, since the
 * tap in there is what sends 33-2. Each test has its own HellWorld, disposed after it.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.HellBattle;

/// <summary>The prison ranking over the test server's (33,2): twelve holders with gaps, a line of place 25, a holder
/// without a guild and one whose name holds markup, the player seventh.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HellRankTests : IDisposable
{
    readonly HellWorld w = new(watch: false);

    public void Dispose() => w.Dispose();

    static Node Part(Component view, string path) => view.Node.Find(path) ?? throw new Xunit.Sdk.XunitException("no " + path);

    static string Text(Component view, string path) => Part(view, path).GetComponent<UILabel>()!.Text;

    HellBattleRankController Open()
    {
        ModuleManager.Show(ModuleName.HellBattle);
        var screen = ModuleManager.Current!.GetComponent<HellBattleController>()!;
        w.Settle();
        // Empties the list of sent requests, so that the check below sees only what the rank
        // button asked.
        w.Sent();
        w.Tap(Part(screen, "HellBattleNormal/Border/BtnRank"));
        Assert.Equal(["33-2"], w.Sent());
        return Part(screen, "HellBattleRankPanle").GetComponent<HellBattleRankController>()!;
    }

    /// <summary>
    /// Goes by the place in the cell's data and not by its position in the list; cells without
    /// ranking data are passed over.
    /// </summary>
    HellBattleRankItemRenderer Row(HellBattleRankController panel, int place)
    {
        var list = Part(panel, "Popup/ScrollView/ListContent").GetComponent<UIListContent>()!;
        return list.Children.Select(c => c.GetComponent<HellBattleRankItemRenderer>()!).First(r => (r.Data as HellBattleRankVO)?.order_num == place);
    }

    [Fact]
    public void Twenty_places_fill_from_the_reply_and_the_players_own_place_is_told()
    {
        var panel = Open();

        Assert.True(panel.Node.ActiveSelf);
        // The panel has a row for each place from 1 to 20 whatever the reply lists, so the line of
        // place 25 has no row. Unheld places keep user_id 0: eleven are held, and place 6 is one
        // of the gaps.
        Assert.Equal(Enumerable.Range(1, 20), panel.Rows.Select(r => r.order_num));
        Assert.Equal(11, panel.Rows.Count(r => r.user_id != 0));
        Assert.Equal(0, panel.Rows[5].user_id);
        Assert.Equal("您的排名：7", Text(panel, "Popup/LabelName"));
        Assert.Equal(HellBattleRankController.Notice, Text(panel, "Popup/LabelDesc"));
    }

    [Fact]
    public void The_first_three_wear_medals_later_places_their_number_and_names_from_players_show_as_written()
    {
        var panel = Open();
        var third = Row(panel, 3);
        var fourth = Row(panel, 4);

        // A place shows either its medal sprite or its number, never both: place 3 has the medal
        // and a background of its own, place 4 the plain background and the label "4".
        Assert.Equal(("rank_item_bg3", "rank_num_3", true, false), (Part(third, "Background").GetComponent<UISprite>()!.SpriteName,
            Part(third, "imgRank").GetComponent<UISprite>()!.SpriteName, Part(third, "imgRank").ActiveSelf, Part(third, "LabelRank").ActiveSelf));
        Assert.Equal(("rank_item_bg", "4", false, true), (Part(fourth, "Background").GetComponent<UISprite>()!.SpriteName,
            Text(fourth, "LabelRank"), Part(fourth, "imgRank").ActiveSelf, Part(fourth, "LabelRank").ActiveSelf));
        // The player's name is escaped so that its brackets and braces show as typed, while the
        // colour code before the guild stays live markup.
        Assert.Equal(UILabel.Escape("[ff0000]红名{daoju_05}") + "\n[ff990e][天下会]", Text(third, "Rank/LabelName"));
        // Without a guild the label is the name alone, with no second line.
        Assert.Equal("破狱者", Text(Row(panel, 2), "Rank/LabelName"));
        Assert.Equal(("Lv.71", "总得星数：84", "总共\n进榜3天"), (Text(third, "Rank/LabelLevel"), Text(third, "Rank/LabelNowNum"), Text(third, "Rank/LabelSum")));
    }

    [Fact]
    public void A_places_reward_lists_every_entry_behind_its_toggle_and_the_single_cell_shows_the_last()
    {
        var panel = Open();
        var row = Row(panel, 1);

        Assert.Equal(2, row.RewardCells.Count);
        var strip = Part(row, "Reward/ScrollView");
        // The strip starts unscrolled, and each reward cell's X lies within 190 of the grid's
        // origin.
        Assert.Equal(System.Numerics.Vector3.Zero, strip.LocalPosition);
        Assert.All(Part(row, "Reward/ScrollView/Grid").Children, c => Assert.InRange(c.LocalPosition.X, -190, 190));
        // Relies on child order: the last direct child with a goods renderer is taken as the
        // single reward cell.
        Assert.IsType<ResourceValue>(row.Node.Children.Select(c => c.GetComponent<UIGoodsItemRenderer>()).Last(c => c != null)!.Data);
        Assert.False(Part(row, "Reward").ActiveSelf);
        w.Tap(Part(row, "BtnReward"));
        // The toggle swaps Reward for Rank and BtnReward for BtnReturn; the way back must restore
        // them.
        Assert.Equal((true, false, true, false), (Part(row, "Reward").ActiveSelf, Part(row, "Rank").ActiveSelf, Part(row, "BtnReturn").ActiveSelf, Part(row, "BtnReward").ActiveSelf));
        w.Tap(Part(row, "BtnReturn"));
        Assert.Equal((false, true, true), (Part(row, "Reward").ActiveSelf, Part(row, "Rank").ActiveSelf, Part(row, "BtnReward").ActiveSelf));
    }

    /// <summary>The place's reward cell, its frame and its name under it, lies inside the row's background.</summary>
    [Fact]
    public void The_reward_cell_and_its_name_lie_inside_the_row()
    {
        var row = Row(Open(), 4);
        // Corners 0 and 2 lie diagonally opposite, which is enough to build the rectangle.
        static UIRect Rect(UIWidget w) => new(w.WorldCorners[0].X, w.WorldCorners[0].Y, w.WorldCorners[2].X, w.WorldCorners[2].Y);
        var cell = row.Node.Children.Select(c => c.GetComponent<UIGoodsItemRenderer>()).Last(c => c != null)!;
        var name = Part(cell, "Name").GetComponent<UILabel>()!;
        Assert.Equal("银币", name.Text);
        var inside = Rect(Part(row, "Background").GetComponent<UISprite>()!);
        foreach (var part in new UIWidget[] { Part(cell, "Border").GetComponent<UISprite>()!, name })
        {
            var at = Rect(part);
            // Only the vertical extent is compared: at least 2 units clear on the YMin side, while
            // the YMax edges may meet.
            Assert.True(at.YMin >= inside.YMin + 2 && at.YMax <= inside.YMax, $"{part.Node.Name} {at} in the row {inside}");
        }
    }

    [Fact]
    public void A_holders_head_opens_their_lineup_and_an_empty_places_head_nothing()
    {
        var panel = Open();
        // The click handler is called directly with null data, so whose lineup opens depends on
        // the row itself. Place 6 has user_id 0 and opens nothing.
        Row(panel, 6).OnClickHero(UIGoodsItemRenderer.ITEM_CLICK, null);
        w.Settle();
        Assert.Empty(w.Scene.Live<CheckFormationPopup>());

        Row(panel, 2).OnClickHero(UIGoodsItemRenderer.ITEM_CLICK, null);
        w.Settle();
        Assert.Single(w.Scene.Live<CheckFormationPopup>());
        Assert.Equal(880011, CheckFormationPopup.UserId);
    }

    [Fact]
    public void An_empty_ranking_shows_twenty_empty_places_and_no_place_of_the_players()
    {
        // The reply set has to be switched before Open asks for the ranking.
        w.Use("rank-empty");
        var panel = Open();

        Assert.Equal(20, panel.Rows.Count);
        Assert.All(panel.Rows, r => Assert.Equal(0, r.user_id));
        Assert.Equal("您的排名：未上榜", Text(panel, "Popup/LabelName"));
        w.Tap(Part(panel, "Popup/BtnClose"));
        Assert.False(panel.Node.ActiveSelf);
    }

    [Fact]
    public void The_first_place_is_the_players_own()
    {
        w.Use("rank-empty");
        // Replaces just the ranking's reply, after Use and before Open sends the request. The list
        // is empty but self_order is 1, so the place told must come from self_order and not from a
        // search of the rows.
        File.WriteAllText(Path.Combine(w.Player.Folder, "33-2.json"), """{"body": {"hell_list": [], "self_order": 1}}""");
        var panel = Open();
        Assert.Equal("您的排名：1", Text(panel, "Popup/LabelName"));
    }
}
