/*
 * Checks the popup that turns a list of worn orbs into suit toggles, a row of pieces and two cells
 * for the present and the next master level. Each test builds orbs with Orb, opens the popup
 * through Open, which also steps the scene, and then reads label texts or taps nodes. The expected
 * numbers come from the rows in MasterRows, which the screenshot test uses as well, so changing a
 * threshold or bonus there changes results here. Scene, config rows and popup instance are global
 * state, hence the shared collection and the disposal after each test.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.UI;

namespace Game.Tests.Formation;

/// <summary>The qi-orb master popup over a hand-made suit (thresholds 10, 20, 30), headless.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GenuineMasterTests : IDisposable
{
    /// <summary>
    /// The initializer runs before the constructor body, so the scene exists by the time the rows
    /// are added. xUnit makes a new instance for each test case, and with it a new scene.
    /// </summary>
    readonly ViewScene mScene = new();

    public GenuineMasterTests() => MasterRows.Add();

    public void Dispose() => mScene.Dispose();

    /// <summary>
    /// The etid doubles as the position, so orbs in one list need different etids to sit in
    /// different slots.
    /// </summary>
    static GenuineValue Orb(int etid, int item, int level) => new() { etid = etid, item_id = item, level = level, hpos = 1, position = etid, num = 1 };

    /// <summary>
    /// Steps once after showing, so that the callers can read labels and find cells straight away.
    /// </summary>
    FormationGenuineMasterPopup Open(List<GenuineValue> orbs)
    {
        var popup = FormationGenuineMasterPopup.Show(orbs)!;
        mScene.Step();
        return popup;
    }

    static string Text(FormationGenuineMasterPopup popup, string path) => popup.Node.Find(path)!.GetComponent<UILabel>()!.Text;

    /// <summary>
    /// Flattens a cell to "title | name | tips" and adds " | lines" when the bonus text is not
    /// empty. Empty labels keep their place: a title alone reads "title |  | ".
    /// </summary>
    static string Cell(FormationGenuineMasterPopup popup, string cell) =>
        string.Join(" | ", new[] { "Title", "Name", "Tips" }.Select(l => Text(popup, "Bottom/" + cell + "/" + l)))
        + (Text(popup, "Bottom/" + cell + "/Suit").Length > 0 ? " | lines" : "");

    /// <summary>
    /// The sums probe the thresholds 10, 20 and 30. A threshold counts as reached when the sum
    /// equals it: 20 already reads as level 2, with 30 as the next. At 30 and at 40 the next cell
    /// has no name or lines, and just its title differs.
    /// </summary>
    [Theory]
    [InlineData(5, "暂未达到条件 |  | 所有真气的总等级达到10开启属性加成", "全身真气等级:10 | 魂宫大师1级 |  | lines")]
    [InlineData(15, "全身真气等级:10 | 魂宫大师1级 |  | lines", "全身真气等级:20 | 魂宫大师2级 |  | lines")]
    [InlineData(20, "全身真气等级:20 | 魂宫大师2级 |  | lines", "全身真气等级:30 | 魂宫大师3级 |  | lines")]
    [InlineData(30, "全身真气等级:30 | 魂宫大师3级 |  | lines", "已达上限 |  | 已达上限")]
    [InlineData(40, "全身真气等级:30 | 魂宫大师3级 |  | lines", "全身真气等级:30 |  | 已达上限")]
    public void The_two_cells_read_the_master_level_of_the_pieces_level_sum(int sum, string now, string next)
    {
        // The two other orbs add 1 each, so the first takes sum - 2; for 5 that is 3 + 1 + 1.
        var popup = Open([Orb(1, MasterRows.First, sum - 2), Orb(2, MasterRows.First + 1, 1), Orb(3, MasterRows.First + 2, 1)]);
        Assert.Equal((now, next), (Cell(popup, "NowSuitRender"), Cell(popup, "NewSuitRender")));
    }

    [Fact]
    public void Lines_turn_green_by_pieces_worn_and_a_higher_column_lists_only_its_own_bonus()
    {
        // The levels 10 + 3 + 2 = 15 reach the first stage, and three pieces satisfy the two-piece
        // column but not the four-piece one. Its 500 and 50 repeat the two-piece bonus and are
        // left out, so just the attack bonus of 80 shows, in white.
        var popup = Open([Orb(1, MasterRows.First, 10), Orb(2, MasterRows.First + 1, 3), Orb(3, MasterRows.First + 2, 2)]);
        Assert.Equal("[00ff00]生命+500[-]\n[00ff00]暴击+5%[-]\n[ffffff]攻击+80\n[-]", Text(popup, "Bottom/NowSuitRender/Suit"));
        // The piece counts are padded with an empty line to match the two bonuses of the two-piece
        // column, which puts the four-piece label beside the attack line.
        Assert.Equal("[00ff00]二件\n[00ff00][-]\n[ffffff]四件\n[-]", Text(popup, "Bottom/NowSuitRender/SuitNum"));
    }

    [Fact]
    public void Pieces_follow_the_suit_a_higher_quality_orb_stands_in_and_missing_ones_are_greyed()
    {
        // Capturing has to start before the popup opens, or errors logged during opening would be
        // missed.
        using var log = new LogCapture();
        // The item First + 2 is worn twice, at levels 4 and 9; the list below shows the first one,
        // level 4. Higher fills the slot of First + 1, whose quality_up points to it.
        var popup = Open([Orb(1, MasterRows.First + 2, 4), Orb(2, MasterRows.Higher, 6), Orb(3, MasterRows.First + 2, 9)]);
        // The pieces' list pools its cells inside a clipping panel of its own: without one it logs an error on opening.
        Assert.Empty(log.Messages(Platform.Diagnostics.LogLevel.Error));
        var pieces = popup.Pieces.Cast<GenuineValue>().ToList();
        // The order is that of the suit's include list, not of the orbs worn. A missing piece is
        // still listed, with level 0 and hpos 0.
        Assert.Equal([(MasterRows.First, 0, 0), (MasterRows.Higher, 6, 1), (MasterRows.First + 2, 4, 1), (MasterRows.First + 3, 0, 0)],
            pieces.Select(p => (p.item_id, p.level, p.hpos)));
        mScene.Step();
        var cells = new List<UIHeroGenuineSuitItemRenderer>();
        popup.Node.Find("Pieces/Layout")!.GetComponentsInChildren(cells);
        Assert.Equal(["苍龙珠", "神龙珠", "玄龙珠", "白龙珠"], cells.Select(c => c.lblName!.Text));
        Assert.Equal(ColorConfig.Gray, cells[0].lblName!.Color);
        Assert.Equal(ColorConfig.GetColor(6), cells[1].lblName!.Color);
    }

    [Fact]
    public void A_toggle_stands_for_each_suit_in_first_seen_order_and_changing_it_shows_that_suit()
    {
        // Item 9999 has no row and so adds no toggle. Suit 2 is met first and is the one shown on
        // opening.
        var popup = Open([Orb(1, MasterRows.Other, 3), Orb(2, 9999, 5), Orb(3, MasterRows.First, 12)]);
        // Toggles in use are found under their suit's id, whereas the spare one is still named
        // Toggle3 and is hidden.
        Assert.Equal(("二号套", "龙珠套"), (Text(popup, "Top/Toggles/2/Label"), Text(popup, "Top/Toggles/1/Label")));
        Assert.False(popup.Node.Find("Top/Toggles/Toggle3")!.ActiveSelf);
        Assert.Equal([MasterRows.Other], popup.Pieces.Cast<GenuineValue>().Select(p => p.item_id));
        mScene.Tap(popup.Node.Find("Top/Toggles/1")!);
        // Suit 1 lists its four pieces although just one is worn.
        Assert.Equal(4, popup.Pieces.Count);
        mScene.Tap(popup.Node.Find("Background/Close")!);
        Assert.Null(FormationGenuineMasterPopup.Instance);
    }

    [Fact]
    public void A_piece_opens_its_card_with_only_a_close_button_and_a_yes_answer_would_open_the_upgrade()
    {
        // First leads the include list, so the worn orb is in the first cell.
        var popup = Open([Orb(1, MasterRows.First, 12)]);
        var cells = new List<UIHeroGenuineSuitItemRenderer>();
        popup.Node.Find("Pieces/Layout")!.GetComponentsInChildren(cells);
        mScene.TapBox(cells[0].Node);
        mScene.Step();
        var alert = Assert.Single(mScene.Live<GenuineAlert>());
        Assert.Equal((MasterRows.First, 12, 1), (alert.Data!.item_id, alert.Data.level, alert.Buttons.Count));
        // The answers are given by hand, because the card has a single button and offers no yes to
        // tap.
        cells[0].OnGenuineAlert("no", null);
        Assert.Null(GenuineStrengController.Instance);
        cells[0].OnGenuineAlert("yes", null);
        Assert.Equal((MasterRows.First, 12), (GenuineStrengController.Instance!.Data!.item_id, GenuineStrengController.Instance.Data.level));
    }

    [Fact]
    public void A_suit_without_two_piece_stages_reads_as_not_reached_without_lines()
    {
        // Level 30 would top the other suit's thresholds, but this suit has no stages at all. Both
        // cells read the same, and the tip stays empty since there is no threshold to name.
        var popup = Open([Orb(1, MasterRows.Bare, 30)]);
        Assert.Equal(("暂未达到条件 |  | ", "暂未达到条件 |  | "), (Cell(popup, "NowSuitRender"), Cell(popup, "NewSuitRender")));
    }
}

/// <summary>Suit 1 (four pieces, a higher-quality stand-in for the second), a one-piece suit 2 and a suit 3 without stages.</summary>
static class MasterRows
{
    /// <summary>
    /// First to First + 3 are the four pieces of suit 1; the other ids start well past them, so the
    /// offsets do not collide.
    /// </summary>
    public const int First = 8101, Higher = 8111, Other = 8121, Bare = 8131;

    public static void Add()
    {
        // Higher belongs to suit 1 but is not in its include list; it takes a slot through the
        // quality_up of First + 1.
        ConfigRows.Add(
            new XmlZhenqi { id = First, name = "苍龙珠", head_icon = "zhenqi", quality = 3, suit = 1 },
            new XmlZhenqi { id = First + 1, name = "青龙珠", head_icon = "zhenqi", quality = 4, suit = 1, quality_up = Higher },
            new XmlZhenqi { id = First + 2, name = "玄龙珠", head_icon = "zhenqi", quality = 4, suit = 1 },
            new XmlZhenqi { id = First + 3, name = "白龙珠", head_icon = "zhenqi", quality = 4, suit = 1 },
            new XmlZhenqi { id = Higher, name = "神龙珠", head_icon = "zhenqi", quality = 6, suit = 1 },
            new XmlZhenqi { id = Other, name = "二号珠", head_icon = "zhenqi", quality = 2, suit = 2 },
            new XmlZhenqi { id = Bare, name = "无阶珠", head_icon = "zhenqi", quality = 2, suit = 3 });
        // An effect is a list of stages split by semicolons, each "level
        // sum#attribute,value|attribute,value". So "10#1,500|21,50" gives 500 of attribute 1 and
        // 50 of attribute 21 from a sum of 10. The four-piece text repeats the two-piece pairs and
        // adds attribute 2; an empty text means no stages for that count.
        ConfigRows.Add(
            new XmlZhenqiSuit
            {
                id = 1, name = "龙珠套", include = $"{First},{First + 1},{First + 2},{First + 3}",
                effect_2 = "10#1,500|21,50;20#1,900|21,90;30#1,1500|21,150",
                effect_4 = "10#1,500|21,50|2,80;20#1,900|21,90|2,120;30#1,1500|21,150|2,200",
                effect_6 = "", effect_8 = "",
            },
            new XmlZhenqiSuit { id = 2, name = "二号套", include = $"{Other}", effect_2 = "10#1,100", effect_4 = "", effect_6 = "", effect_8 = "" },
            new XmlZhenqiSuit { id = 3, name = "无阶套", include = $"{Bare}", effect_2 = "", effect_4 = "", effect_6 = "", effect_8 = "" });
        // The num_type decides how a value is written: with 1 the 500 reads +500, with 2 the 50
        // reads +5%.
        ConfigRows.Add(new XmlNumericBaseCell { id = 1, display = "生命", num_type = 1 }, new XmlNumericBaseCell { id = 2, display = "攻击", num_type = 1 },
            new XmlNumericBaseCell { id = 21, display = "暴击", num_type = 2 });
    }
}
