/*
 * Checks the orb detail alert, the orb cell that opens it and the suit popup over configuration
 * rows added by the tests, with no player or server involved. GenuineAlert.Show reports the type
 * of the pressed button and the orb to a callback, which here records them in mClosed. An orb cell
 * opens the same alert by itself, with buttons that depend on whether the orb is owned, but a
 * material candidate reports to its eventHandler instead. The configuration is shared, so the
 * class runs in the global state collection.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.UI;

namespace Game.Tests.Growth.Genuine;

/// <summary>The qi-orb detail alert, the orb cell's clicks and the suit popup, headless over rows of their own.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GenuineAlertTests : IDisposable
{
    readonly ViewScene mScene = new();
    /// <summary>
    /// Kept in the order of the calls, so the last element is the most recent close.
    /// </summary>
    readonly List<(string Type, object? Data)> mClosed = [];

    public GenuineAlertTests()
    {
        StateHooks.Alerts = new SharedAlerts();
        // The rows differ where the alert branches: orb 1 can be upgraded and advanced, orb 2 is
        // of the experience kind and cannot be upgraded, and orbs 4 and 5 have no base attribute.
        ConfigRows.Add(
            new XmlZhenqi { id = 1, name = "青龙真气", head_icon = "zhenqi", quality = 4, minor_type = 1, minor_display = "生命", base_attrl = "1:120,1:15", upgrade_able = 1, quality_up = 2 },
            new XmlZhenqi { id = 2, name = "经验真气", head_icon = "zhenqi", quality = 2, minor_type = 7, minor_display = "经验", base_attrl = "", upgrade_able = 0 },
            new XmlZhenqi { id = 3, name = "暴击真气", head_icon = "zhenqi", quality = 5, minor_type = 5, minor_display = "暴击", base_attrl = "21:120,21:15" },
            new XmlZhenqi { id = 4, name = "元素真气", head_icon = "zhenqi", quality = 3, minor_type = 6, minor_display = "元素", base_attrl = "" },
            new XmlZhenqi { id = 5, name = "兑换真气", head_icon = "zhenqi", quality = 3, minor_type = 8, minor_display = "兑换", base_attrl = "" });
        // The num_type decides the form of a value: 1 is printed as a flat number, 2 as a
        // percentage given in tenths.
        ConfigRows.Add(new XmlNumericBaseCell { id = 1, display = "生命", num_type = 1 }, new XmlNumericBaseCell { id = 21, display = "暴击", num_type = 2 });
    }

    public void Dispose() => mScene.Dispose();

    void Closed(string type, object? data) => mClosed.Add((type, data));

    GenuineAlert Open(GenuineValue orb, bool isStrengthen, string more, string yes = "升级", string no = "关闭")
    {
        var alert = GenuineAlert.Show(orb, Closed, yes, no, isStrengthen, more)!;
        // One step lets the alert fill its labels and build its buttons before a test reads them.
        mScene.Step();
        return alert;
    }

    static string Text(GenuineAlert alert, string path) => OndraHelper.GetLabel(alert, path)!.Text;

    /// <summary>
    /// Reads the type and label from the data behind each button, in the order in which the buttons
    /// are held.
    /// </summary>
    static List<(string Type, string Label)> Buttons(GenuineAlert alert) => alert.Buttons
        .Select(b => b.GetComponent<GenuineAlertBtnItemRenderer>()!.Data as ASObject)
        .Select(d => ((string)d!["type"]!, (string)d["name"]!)).ToList();

    /// <summary>
    /// Without extra labels, "yes" needs the strengthen flag and an orb that is not of the
    /// experience kind. With extra labels it appears in either case, as the row for orb 2 shows.
    /// Extra labels are split at "|" and at most two are used, so the third of "一|二|三" is dropped.
    /// </summary>
    public static TheoryData<int, bool, string, string[], float> Flags => new()
    {
        { 1, true, "", ["no", "yes"], 220 },
        { 1, false, "", ["no"], 220 },
        { 2, true, "", ["no"], 220 },
        { 1, true, "进阶", ["no", "yes", "more1"], 160 },
        { 2, false, "进阶", ["no", "yes", "more1"], 160 },
        { 1, true, "卸下|进阶", ["no", "yes", "more1", "more2"], 160 },
        { 1, true, "一|二|三", ["no", "yes", "more1", "more2"], 160 },
    };

    [Theory]
    [MemberData(nameof(Flags))]
    public void The_buttons_follow_the_strengthen_flag_the_experience_kind_and_the_extra_labels(int item, bool isStrengthen, string more, string[] types, float width)
    {
        var alert = Open(new GenuineValue { item_id = item, level = 3 }, isStrengthen, more);
        Assert.Equal(types, Buttons(alert).Select(b => b.Type));
        // Extra buttons narrow the grid's cells from 220 to 160.
        Assert.Equal(width, OndraHelper.Get<UIGrid>(alert, "Grid")!.cellWidth);
        // Index 3 is the second extra button, after no, yes and more1, so it carries the second
        // part of the split text.
        if (types.Length == 4) Assert.Equal(more.Split('|')[1], Buttons(alert)[3].Label);
    }

    [Fact]
    public void The_alert_shows_name_type_level_attribute_and_as_many_stars_as_the_quality()
    {
        var alert = Open(new GenuineValue { item_id = 1, level = 3 }, true, "");
        // Growth counts from level 1: 120 plus two steps of 15 gives 150 at level 3. The colour
        // around the name belongs to quality 4.
        Assert.Equal(("[ff00ff]青龙真气[-]", "生命型", "lv.3", "生命：", "+150"), (Text(alert, "Name"), Text(alert, "Type"), Text(alert, "Level"), Text(alert, "Exp"), Text(alert, "Exp/Label")));
        Assert.Equal(4, OndraHelper.GetNode(alert, "Stars")!.Children.Count(s => s.ActiveSelf));
        // The alert holds a cell made from the same template as the lists use. Its own name label
        // is hidden, as the alert already shows the name.
        var inner = OndraHelper.Get<GenuineItemRenderer>(alert, "GenuineBody/" + GenuineItemRenderer.TemplateName + "(Clone)")!;
        Assert.Equal((1, false), (((GenuineValue)inner.Data!).item_id, inner.NameLabel!.Node.ActiveSelf));

        Assert.Equal("元素型", Text(Open(new GenuineValue { item_id = 4, level = 1 }, true, ""), "Type"));
        Assert.Equal("用于兑换", Text(Open(new GenuineValue { item_id = 5, level = 1 }, true, ""), "Exp"));
    }

    /// <summary>
    /// The text follows num_type while the number stays undivided. "21:120,21:15" at level 3 is 120
    /// + 2 x 15 = 150, shown as +15% but returned as 150. Attribute 99 has no row here, so it is
    /// divided by ten without a percent sign. An empty or unreadable attribute gives an empty text
    /// and 0.
    /// </summary>
    [Theory]
    [InlineData("1:120,1:15", 3, "+150", 150)]
    [InlineData("21:120,21:15", 3, "+15%", 150)]
    [InlineData("21:125,21:0", 1, "+12.5%", 125)]
    [InlineData("99:120,99:15", 1, "+12", 120)]
    [InlineData("", 5, "", 0)]
    [InlineData("1:abc", 5, "", 0)]
    public void The_base_attribute_is_base_plus_growth_per_level_divided_by_ten_unless_flat(string attribute, int level, string text, int number)
    {
        Assert.Equal(text, GenuineAlert.SetBaseAttrl(attribute, level));
        Assert.Equal(number, GenuineAlert.SetBaseAttrlNum(attribute, level));
    }

    [Fact]
    public void A_button_hands_its_type_and_the_orb_to_the_caller_and_closes_the_alert_and_the_close_button_says_so()
    {
        var orb = new GenuineValue { item_id = 1, level = 2 };
        var alert = Open(orb, true, "进阶");
        // Index 2 is the first extra button, reported as "more1" and not by its label, so callers
        // compare the type.
        mScene.Tap(alert.Buttons[2]);
        Assert.Equal([("more1", (object?)orb)], mClosed);
        Assert.Empty(mScene.Live<GenuineAlert>());

        // Unlike the suit popup, two alerts may stand side by side, and closing one must leave the
        // other alone.
        var second = Open(orb, true, "");
        var third = Open(orb, false, "");
        Assert.Equal(2, mScene.Live<GenuineAlert>().Count);
        mScene.Tap(OndraHelper.GetNode(third, "Close")!);
        // The corner button has a type of its own, so a caller can tell it from the "no" button,
        // although both close the alert.
        Assert.Equal(("OnClickClose", (object?)orb), mClosed[^1]);
        Assert.Same(second, Assert.Single(mScene.Live<GenuineAlert>()));
    }

    [Fact]
    public void The_question_shows_every_help_text_of_the_qi_orbs()
    {
        // Rows with main_type 12 are the ones shown; the row with main_type 3 is there to be left
        // out, which the count of two confirms.
        ConfigRows.Add(new XmlDropDec { id = 1, main_type = 12, explain = "真气说明一" }, new XmlDropDec { id = 2, main_type = 3, explain = "别的" },
            new XmlDropDec { id = 3, main_type = 12, explain = "真气说明二" });
        var alert = Open(new GenuineValue { item_id = 1, level = 1 }, true, "");
        mScene.Tap(OndraHelper.GetNode(alert, "Question")!);
        mScene.Step();
        // Gathers the texts of all labels in each alert, so the check does not depend on which
        // label holds the explanation.
        var shown = mScene.Live<Alert>().Select(a =>
        {
            var labels = new List<UILabel>();
            a.Node.GetComponentsInChildren(labels);
            return labels.Select(l => l.Text).ToList();
        }).ToList();
        Assert.Equal(2, shown.Count);
        Assert.Contains(shown, texts => texts.Contains("真气说明一"));
        Assert.Contains(shown, texts => texts.Contains("真气说明二"));
    }

    /// <summary>
    /// The shop flag alone separates the two cases: with 0 the orb can be strengthened and
    /// advanced, with 1 only the closing button remains.
    /// </summary>
    public static TheoryData<int, int, string[]> Clicks => new()
    {
        { 0, 0, ["no", "yes", "more1"] },
        { 0, 1, ["no"] },
    };

    [Theory]
    [MemberData(nameof(Clicks))]
    public void An_orb_cell_opens_the_full_alert_for_an_owned_orb_and_the_read_only_one_for_a_copy(int itemType, int shop, string[] types)
    {
        var cell = Cell(new GenuineValue { item_id = 1, level = 4, item_type = itemType, shop = shop });
        var reported = new List<string>();
        cell.eventHandler = (type, _) => reported.Add(type);
        mScene.Tap(cell.Node);
        mScene.Step();
        Assert.Equal(types, Buttons(Assert.Single(mScene.Live<GenuineAlert>())).Select(b => b.Type));
        // The cell opens the alert itself, so a handler that is set must not be told of the tap as
        // well.
        Assert.Empty(reported);
    }

    [Fact]
    public void A_material_candidate_reports_check_and_opens_nothing()
    {
        // With item_type 1 the orb is offered as material. A tap then goes to the handler with
        // "check", leaving the choice to the owner of the cell.
        var orb = new GenuineValue { item_id = 1, level = 4, item_type = 1, check = true };
        var cell = Cell(orb);
        var reported = new List<(string, object?)>();
        cell.eventHandler = (type, data) => reported.Add((type, data));
        mScene.Tap(cell.Node);
        Assert.Equal([("check", (object?)orb)], reported);
        Assert.Empty(mScene.Live<GenuineAlert>());
        Assert.True(OndraHelper.GetNode(cell, "Check")!.ActiveSelf);
        Assert.Equal("4", OndraHelper.GetLabel(cell, "Background/LV/Label")!.Text);
    }

    [Theory]
    [InlineData(2, "yes", GenuineItemRenderer.CannotUpgradeText)]
    [InlineData(4, "more1", GenuineItemRenderer.CannotAdvanceText)]
    public void The_cells_alert_refuses_to_strengthen_or_advance_an_orb_whose_row_forbids_it(int item, string type, string toast)
    {
        var cell = Cell(new GenuineValue { item_id = item, level = 1 });
        // Passes the button's type as the alert's callback would. Orb 2 has upgrade_able 0, which
        // stops "yes"; orb 4 has no quality_up, which stops "more1".
        cell.OnStreng(type, cell.Data);
        Assert.Contains(toast, mScene.Live<LabelAlert>().Select(t => t.label?.Text));
    }

    GenuineItemRenderer Cell(GenuineValue orb)
    {
        var node = AssetManager.LoadAtModule(GenuineItemRenderer.TemplateName, ModuleName.Genuine)!.Instantiate(mScene.Root);
        var cell = node.GetComponent<GenuineItemRenderer>()!;
        // Assigning Data is what gives the cell its orb, so the step comes afterwards to let it
        // draw.
        cell.Data = orb;
        mScene.Step();
        return cell;
    }

    [Fact]
    public void The_suit_popup_is_one_popup_with_an_entry_per_suit_and_a_count_and_bonus_only_where_the_suit_has_one()
    {
        ConfigRows.Add(new XmlNumericBaseCell { id = 1, display = "生命", num_type = 1 }, new XmlNumericBaseCell { id = 2, display = "攻击", num_type = 1 },
            new XmlNumericBaseCell { id = 11, display = "暴击", num_type = 2 });
        // An effect is a list of stages parted by ";", each a level before "#" and then
        // attribute,value pairs parted by "|". An empty string means the suit has no bonus for
        // that count.
        ConfigRows.Add(new XmlZhenqiSuit { id = 1, name = "龙魂套装", effect_2 = "10#1,500|2,50;20#1,900", effect_4 = "10#1,500|2,50|11,20;20#1,900|11,40", effect_6 = "", effect_8 = "5#1,2000" },
            new XmlZhenqiSuit { id = 2, name = "凤羽套装", effect_2 = "10#2,300", effect_4 = "", effect_6 = "10#2,600", effect_8 = "" });
        var popup = GenuineSuitDetailPopup.Show()!;
        mScene.Step();
        // A second Show hands back the open popup instead of stacking another on top.
        Assert.Same(popup, GenuineSuitDetailPopup.Show());
        mScene.Step();

        var entries = popup.Node.Find("Content")!.Children.ToList();
        // The content holds four entries, and those beyond the number of suits are switched off.
        Assert.Equal([true, true, false, false], entries.Select(e => e.ActiveSelf));
        Assert.Equal("[00ff00]龙魂套装", OndraHelper.GetLabel(entries[0], "Title")!.Text);
        string Num(int entry, int need) => OndraHelper.GetLabel(entries[entry], "Cells/Need" + need + "/Num")!.Text;
        Assert.Equal(("2个:", "4个:", "", "8个:"), (Num(0, 2), Num(0, 4), Num(0, 6), Num(0, 8)));
        Assert.Equal(("2个:", "", "6个:", ""), (Num(1, 2), Num(1, 4), Num(1, 6), Num(1, 8)));
        // Each line reads what its first stage adds: a higher column without the lower one's bonus it repeats, a
        // percentage in tenths, and nothing where the suit has no bonus.
        string Bonus(int entry, int need) => OndraHelper.GetLabel(entries[entry], "Cells/Need" + need + "/Label")!.Text;
        // The four-piece stage is 1,500, 2,50 and 11,20. The first two repeat the two-piece bonus
        // and are left out, and 20 tenths of attribute 11 read 2%.
        Assert.Equal(("10级: 生命+500 攻击+50", "10级: 暴击+2%", "", "5级: 生命+2000"),
            (Bonus(0, 2), Bonus(0, 4), Bonus(0, 6), Bonus(0, 8)));
        // The six-piece 600 differs from the two-piece 300, so it is no repeat and is printed in
        // full, not as the difference.
        Assert.Equal(("10级: 攻击+300", "", "10级: 攻击+600"), (Bonus(1, 2), Bonus(1, 4), Bonus(1, 6)));
        // The board fits the two suits: the second entry's plate ends above "Confirm", which stays on the board.
        var board = popup.Node.Find("Board")!.GetComponent<UISprite>()!;
        // An entry's position is relative to Content, so Content's own height is added to bring it
        // into the same space as Confirm.
        float second = entries[1].LocalPosition.Y + popup.Node.Find("Content")!.LocalPosition.Y, confirm = popup.Node.Find("Confirm")!.LocalPosition.Y;
        Assert.True(board.Height < 700, $"a board {board.Height} tall for two suits");
        // Heights grow upwards, so the lower bound keeps Confirm at least 32 above the board's
        // bottom edge and the upper bound keeps it at least 132 below the second entry's origin.
        Assert.InRange(confirm, -board.Height / 2f + 32, second - 100 - 32);

        mScene.Tap(popup.Node.Find("Confirm")!);
        // The static Instance has to be cleared on closing, or the next Show would hand back a
        // popup that is gone.
        Assert.Null(GenuineSuitDetailPopup.Instance);
    }
}
