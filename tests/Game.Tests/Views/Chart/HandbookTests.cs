/*
 * Checks the handbook screen against the states the test server sends for its entries. Open shows
 * the module and waits until the reply has marked some entries as collected, after which the tests
 * switch tabs and sub-categories, compare figures and cells, and follow entries to their sources.
 * The model holds the entries and their states, the screen exposes the filtered list as Shown, and
 * the cells draw that list. After a tab or button changes, a step is run before the results are
 * read.
 */
using System.Numerics;
using Game.Tests.Framework.Core;
using Game.Tests.State;
using Platform.UI;
using static Game.Tests.Views.Chart.HandbookScene;

namespace Game.Tests.Views.Chart;

/// <summary>The handbook against the test server's (11,1): tabs, sub-categories, completion figures, the entry
/// cells and where their "查看掉落" leads.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HandbookTests : IDisposable
{
    readonly HandbookScene mWorld = new();

    public void Dispose() => mWorld.Dispose();

    [Fact]
    public void Opening_shows_the_race_one_heroes_with_their_states_and_the_completion_of_every_category()
    {
        var screen = mWorld.Open();
        var node = screen.Node;
        Assert.True(screen.TabToggles[0].value);
        Assert.All(screen.Shown, e => Assert.Equal((7, 1), (e.dropSearch!.major_type, e.dropSearch.race)));
        // The button of the chosen sub-category is the disabled one, so race 1 reads false and
        // race 2 can still be pressed.
        Assert.Equal(
            [("race_1", false), ("race_2", true)],
            screen.Buttons.Select(b => (b.Button!.NormalSprite, b.Button.isEnabled)));
        var race1 = mWorld.Model.Heros.FindAll(e => e.dropSearch!.race == 1);
        int collected = race1.Count(e => e.state == 1);
        Assert.Equal(4, collected);
        Assert.Equal("完成度4/" + race1.Count, Text(node, "Canvas/LabelNum"));
        // Whole-number division: the 500 unit bar is multiplied first and divided last. With 30
        // heroes, for example, it would be 2000 / 30 = 66, whereas dividing 4 by 30 first would
        // give 0.
        Assert.Equal(500 * 4 / race1.Count, Width(node, "Canvas/LabelNum/ProgressBg/Progress"));
        // Seven of the twenty pieces: 120 × 7 / 20; the pair for an id without a row changed nothing.
        Assert.Equal("7/20", Text(node, "Canvas/Minor/ProgressBgEquip/Label"));
        Assert.Equal(42, Width(node, "Canvas/Minor/ProgressBgEquip/Progress"));
        Assert.Equal("3/10", Text(node, "Canvas/Minor/ProgressBgTreasure/Label"));

        // The scene can also hold cells that are inactive or have no entry, so these are left out
        // before the count is compared with the list.
        var cells = mWorld.Scene.Live<ChartItemRendererController>().Where(c => c.Node.ActiveSelf && c.Data != null).ToList();
        Assert.Equal(screen.Shown.Count, cells.Count);
        foreach (var cell in cells)
        {
            var entry = (ChartVO)cell.Data!;
            // The dark cover lies over each entry that is not collected, that is, whose state is
            // not 1.
            Assert.Equal(entry.state != 1, cell.Node.Find("Black")!.ActiveSelf);
            Assert.Equal(entry.dropSearch!.id, Assert.IsType<HeroValue>(cell.Item!.Data).hero_id);
        }
    }

    [Fact]
    public void An_entry_writes_its_name_between_the_icon_border_and_the_foot_of_its_plate()
    {
        mWorld.Open();
        var cells = mWorld.Scene.Live<ChartItemRendererController>().Where(c => c.Node.ActiveSelf && c.Data != null).ToList();
        Assert.NotEmpty(cells);
        foreach (var cell in cells)
        {
            var name = cell.Item!.Node.Find("Name")!.GetComponent<UILabel>()!;
            Assert.False(string.IsNullOrEmpty(name.Text));
            // Corner 0 is the lower left and corner 1 the upper left, with Y growing upwards. The
            // border's foot minus the name's top is therefore the gap between them.
            float nameTop = name.WorldCorners[1].Y, nameFoot = name.WorldCorners[0].Y;
            float border = cell.Item.Node.Find("Border")!.GetComponent<UISprite>()!.WorldCorners[0].Y;
            float plate = cell.Node.Find("Plate")!.GetComponent<UISprite>()!.WorldCorners[0].Y;
            // The border's art and the name's outlined glyphs each reach a few units past their rectangles, so a name
            // box only just clear of the border's is still drawn over it.
            Assert.True(border - nameTop >= 8, $"{name.Text}: the name's top {nameTop} is on the border's foot {border}");
            Assert.True(nameFoot > plate, $"{name.Text}: the name's foot {nameFoot} is past the plate's {plate}");
        }
    }

    [Fact]
    public void A_tab_always_starts_at_its_first_sub_category_and_a_button_narrows_the_list()
    {
        var screen = mWorld.Open();
        var panel = screen.Node.Find("Canvas/HeroPanel")!;
        screen.TabToggles[1].value = true;
        mWorld.Scene.Step();
        Assert.Equal(["minor_1", "minor_2", "minor_3", "minor_4"], screen.Buttons.Select(b => b.Button!.NormalSprite));
        Assert.Equal(150, screen.Node.Find("Canvas/BtnGrid")!.GetComponent<UIGrid>()!.cellWidth);
        Assert.All(screen.Shown, e => Assert.Equal(1, e.dropSearch!.minor_type));

        // Moves the list away from its resting place, as a scroll would. Without this the check
        // that a button press returns it to the top would prove nothing.
        panel.LocalPosition = new Vector3(-290, -100, 0);
        screen.Buttons[2].OnClick();
        mWorld.Scene.Step();
        Assert.All(screen.Shown, e => Assert.Equal((1, 3), (e.dropSearch!.major_type, e.dropSearch.minor_type)));
        Assert.Equal([true, true, false, true], screen.Buttons.Select(b => b.Button!.isEnabled));
        // Choosing a sub-category puts the list back to its start height of -350 and clears the
        // clip offset. Resetting one without the other would leave the visible window out of line
        // with the cells.
        Assert.Equal(new Vector3(-290, -350, 0), panel.LocalPosition);
        Assert.Equal(Vector2.Zero, panel.GetComponent<UIPanel>()!.ClipOffset);

        screen.TabToggles[2].value = true;
        mWorld.Scene.Step();
        Assert.Equal(["minor_5", "minor_6"], screen.Buttons.Select(b => b.Button!.NormalSprite));
        Assert.All(screen.Shown, e => Assert.Equal((3, 5), (e.dropSearch!.major_type, e.dropSearch.minor_type)));
        // The equipment tab was left at its third sub-category. Coming back must select the first
        // again, seen in the entries' minor type of 1 and in the first button being disabled.
        screen.TabToggles[1].value = true;
        mWorld.Scene.Step();
        Assert.All(screen.Shown, e => Assert.Equal(1, e.dropSearch!.minor_type));
        Assert.False(screen.Buttons[0].Button!.isEnabled);
    }

    /// <summary>A kind tab's caption names the kind of equipment its list shows. The equipment's kinds are the slots
    /// (1 helmet, 2 weapon, 3 armour, 4 boots, as the rows' slot marks read them); the first tab read "武器" over the
    /// helmets.</summary>
    [Fact]
    public void Each_equipment_tab_is_captioned_with_the_kind_its_list_shows()
    {
        var screen = mWorld.Open();
        screen.TabToggles[1].value = true;
        mWorld.Scene.Step();
        // Maps each caption to the characters that may end the icon name of such a piece. Weapons
        // come in several kinds, so four endings are accepted for them.
        var kinds = new Dictionary<string, string> { ["头盔"] = "盔", ["武器"] = "剑刀枪戟", ["铠甲"] = "甲", ["战靴"] = "靴" };
        for (var i = 0; i < screen.Buttons.Count; i++)
        {
            screen.Buttons[i].OnClick();
            mWorld.Scene.Step();
            var sprite = screen.Buttons[i].Node.Find("Button")!.GetComponent<UISprite>()!;
            // The caption is part of the button's picture and not a label, so it is read from the
            // atlas entry of the sprite.
            var caption = sprite.Atlas!.GetSprite(sprite.SpriteName)!.StandInText!;
            Assert.True(kinds.TryGetValue(caption, out var marks), "an unknown kind caption " + caption);
            // A check over all entries passes on an empty list, so the list must be shown to hold
            // something first.
            Assert.NotEmpty(screen.Shown);
            Assert.All(screen.Shown, e => Assert.Contains(XmlModel.Get<XmlItemArm>(e.dropSearch!.id)!.head_icon![^1], marks));
        }
    }

    [Fact]
    public void See_drops_opens_the_where_to_obtain_popup_for_a_hero_and_the_sources_panel_for_a_treasure()
    {
        var screen = mWorld.Open();
        var hero = mWorld.Scene.Live<ChartItemRendererController>().First(c => c.Data is ChartVO);
        hero.OnClick();
        mWorld.Scene.Step();
        var popup = HeroPopup.Instance!;
        // The popup gets a hero built for display: level 1, the id of the entry, and flags
        // offering just the way back and the drop search.
        Assert.Equal(("Back|DropSearch", 1, ((ChartVO)hero.Data!).dropSearch!.id), (popup.Flags, popup.Data!.hero_level, popup.Data.hero_id));
        popup.HandlerClick(HeroPopup.DropSearch);
        mWorld.Scene.Step();
        Assert.Equal(((ChartVO)hero.Data!).dropSearch!.id, mWorld.Scene.Live<ChartDropSearchController>().Single().Data!.dropSearch!.id);
        // Opening the drop search sends the request (4, 27) without arguments. Absent arguments
        // and an empty list both count as none.
        Assert.Equal(0, mWorld.Player.Next(4, 27).Args?.Count ?? 0);

        screen.TabToggles[2].value = true;
        mWorld.Scene.Step();
        var treasure = mWorld.Scene.Live<ChartItemRendererController>().First(c => c.Node.ActiveSelf && c.Data is ChartVO);
        var tip = screen.Node.Find("ChartTreasureTip")!;
        Assert.False(tip.ActiveSelf);
        // Raises the cell's event directly, which goes straight to the sources panel without
        // passing through the treasure's detail popup.
        treasure.eventHandler!(ChartEventType.DROP_SEARCH, treasure.Data);
        mWorld.Scene.Step();
        Assert.True(tip.ActiveSelf);
        Assert.Equal("宝物掉落", Text(tip, "LabelTittle"));
        Assert.StartsWith("[703200]1.参与夺宝或竞技场", Text(tip, "LabelDesc"));
        // The background has to cover the real screen height, which can differ from the design
        // height.
        Assert.Equal((int)Config.RealHeight, tip.Find("Background")!.GetComponent<UISprite>()!.Height);
        tip.GetComponent<ChartTreasureTipController>()!.OnHide();
        Assert.False(tip.ActiveSelf);
    }

    [Fact]
    public void Every_pair_names_all_entries_of_its_id_and_a_refusal_keeps_the_states()
    {
        var model = mWorld.Model;
        var row = model.Heros.First(e => e.dropSearch!.id == 1001).dropSearch;
        // A second entry for the same row starts without a state. The reply names the id once, so
        // the twin becomes collected only if the model updates every entry with that id and does
        // not stop at the first.
        var twin = new ChartVO { dropSearch = row };
        model.Heros.Add(twin);
        var before = model.Equips.Select(e => e.state).ToList();
        model.DoGetChartPanelRequest();
        mWorld.Player.Until(() => twin.state == 1, "the twin entry's state");
        Assert.Equal(before.Count, model.Equips.Count);

        var states = model.Heros.Select(e => e.state).ToList();
        // Makes the server refuse the panel request. The states copied just above come from the
        // earlier successful reply and are what must survive.
        mWorld.Player.Fail(11, 1, 0);
        using var hooks = new RecordingHooks();
        var told = 0;
        model.AddObserver(ChartModel.GET_CHART_PANEL_RESULT, _ => told++);
        model.DoGetChartPanelRequest();
        // Waiting for the message proves that the refusal has been handled. Checking the states
        // and the observer earlier would pass merely because no reply had arrived.
        mWorld.Player.Until(() => hooks.Matching("ShowMessage").Count > 0, "the refusal");
        Assert.Equal(["ShowMessage:图鉴暂未开放"], hooks.Matching("ShowMessage"));
        Assert.Equal(states, model.Heros.Select(e => e.state));
        // Observers hear of a panel result on success. After a refusal the message is shown and
        // the screen is not told to redraw.
        Assert.Equal(0, told);
    }
}
