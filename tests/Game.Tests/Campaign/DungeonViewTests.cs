/*
 * Checks the single views of the campaign without a window: list cells, the chapter map, the
 * activity popups and the ranking. The constructor loads the fixture chapters and enters 66002, so
 * tests can use those records or build their own. Make instantiates a template under the module
 * parent and gives it a frame; Cell, Map and Stages build on it and set the data. Assertions then
 * read widgets, toasts and the events the views raise through their handlers. User, model and
 * config rows are shared state, so the tests run in the global state collection.
 */
using System.Numerics;
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game.Tests.Campaign;

/// <summary>The campaign screens' views drawn headless from records and the test tables: the list cell, the map's
/// chests, markers, leader and buttons, the activity popups and the ranking lines.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class DungeonViewTests : IDisposable
{
    readonly CampaignWorld w = new();

    public DungeonViewTests()
    {
        // The level is set before the chapters are loaded, and tests that need another one change
        // it before they make their view.
        GlobalModel.GetUser().level = 44;
        w.LoadChapters();
    }

    public void Dispose() => w.Dispose();

    DungeonModel Model => w.Model;

    Node Owner => ModuleManager.Parent!;

    /// <summary>
    /// The view gets one frame before it is returned, so data is set on a view that is already
    /// running in the scene.
    /// </summary>
    T Make<T>(string template) where T : Component
    {
        var view = AssetManager.LoadAtModule(template, ModuleName.Dungeon)!.Instantiate(Owner).GetComponent<T>()!;
        w.Scene.Step();
        return view;
    }

    static DungeonNpcArmyInfoVO Node(int id, int beat, int degree, int show = 1) => new() { npc_id = id, is_beat = beat, degree = degree, show = show };

    /// <summary>
    /// The cell is returned with no frame after the data is set, so setting Data has to draw it at
    /// once. Anything the cell reads, such as the user's level, must be in place before this call.
    /// </summary>
    UIDungeonsItemRenderer Cell(object data)
    {
        var cell = Make<UIDungeonsItemRenderer>(DungeonController.CellTemplate);
        cell.Data = data;
        return cell;
    }

    static bool Shown(Component? c) => c != null && c.Node.ActiveSelf;

    // ---- the list cell

    [Fact]
    public void A_chapter_cell_shows_its_stars_unless_it_has_none_and_its_cleared_mark_only_when_every_node_is_beaten()
    {
        // Stars and the cleared mark are independent: this chapter has 8 of 9 stars and is still
        // marked, since both nodes are beaten. The next one has an unbeaten node and no mark, and
        // its all_stars of 0 hides the star line.
        var done = Cell(new FubenDungeonListVO { dungeon_id = 66001, is_open = 1, cur_star = 8, all_stars = 9, npc_info = [Node(101001, 1, 3), Node(101002, 1, 1)] });
        var left = Cell(new FubenDungeonListVO { dungeon_id = 66002, is_open = 1, all_stars = 0, isRedPoint = 1, npc_info = [Node(101004, 1, 1), Node(101005, 0, 0)] });
        var locked = Cell(new FubenDungeonListVO { dungeon_id = 66003, is_open = 0, all_stars = 6 });

        Assert.Equal((true, "8", "/9", true, false, "cover_1"), (done.star!.ActiveSelf, done.hasStars!.Text, done.allStars!.Text, Shown(done.pass), Shown(done.redPoint), done.dungeonBackground!.SpriteName));
        Assert.Equal((false, false, true, false), (left.star!.ActiveSelf, Shown(left.pass), Shown(left.redPoint), Shown(left.enterCondition)));
        Assert.Equal((true, "30级开启", UILabelAlignment.Left, "cover_image0"), (Shown(locked.enterCondition), locked.enterCondition!.Text, locked.enterCondition.Alignment, locked.dungeonBackground!.SpriteName));
        Assert.Equal(("黄巾之乱", "blue_namebg"), (done.dungeonName!.Text, done.nameBackground!.SpriteName));
        Assert.False(Shown(done.addActivityCount));
    }

    [Fact]
    public void A_pointer_over_an_open_chapter_and_away_again_leaves_its_cover()
    {
        var cell = Cell(new FubenDungeonListVO { dungeon_id = 66002, is_open = 1, cur_star = 1, all_stars = 9 });
        var cover = cell.dungeonBackground!;
        var host = w.Scene.Host;

        host.MovePointer(new Vector2(cover.Node.WorldPosition.X, cover.Node.WorldPosition.Y));
        w.Scene.Step();
        Assert.Equal("cover_2", cover.SpriteName);
        // The pointer is pressed over the cover and let go far outside it, so the cover goes
        // through hover, press and leave. Sprite and atlas must both still be the chapter's own.
        host.PressPointer();
        w.Scene.Step();
        host.MovePointer(new Vector2(0, 5000));
        host.ReleasePointer();
        w.Scene.Step();

        Assert.Equal(("cover_2", "cover_2"), (cover.SpriteName, cover.Atlas?.Name));
    }

    [Theory]
    [InlineData(301003, true, 0, "开启条件：通关精英·虎牢")]   // 66001, before it, is cleared: the previous elite stage
    [InlineData(301003, false, 0, "开启条件：通关黄巾之乱")]    // not cleared: the chapter before the opening one
    [InlineData(301003, true, 1, null)]                        // searched: no line
    [InlineData(301001, true, 0, "")]                          // no chapter comes before 66001 in the list: the line shows what it held
    public void A_locked_elite_stage_names_what_opens_it(int elite, bool cleared, int search, string? line)
    {
        // One unbeaten node is enough to make 66001 not cleared, which changes the chapter or
        // stage the line names.
        if (!cleared) Model.GetDungeonData(66001)!.npc_info[2].is_beat = 0;

        var cell = Cell(new FubenEliteListVO { elite_id = elite, is_open = 0, search = search });

        // Null stands for a hidden line and the empty string for a line that is shown without
        // text; the last two rows differ in just that.
        Assert.Equal(line, Shown(cell.enterCondition) ? cell.enterCondition!.Text : null);
        Assert.Equal(("purple_namebg", "cover_image0"), (cell.nameBackground!.SpriteName, cell.dungeonBackground!.SpriteName));
        Assert.False(cell.star!.ActiveSelf || Shown(cell.pass) || Shown(cell.redPoint));
    }

    [Theory]
    [InlineData(82, "[00ff00]可使用[ff00ff]聚财牌[00ff00]强行约会(拥有:82)")]
    [InlineData(0, "[00ff00]可使用[ff00ff]聚财牌[00ff00]强行约会(拥有:0)")]
    public void The_money_stage_counts_its_tokens(int held, string line)
    {
        // The token record in the model is changed in place before the cell is made, because the
        // cell writes the held number into its line when drawn.
        var tokens = ModelManager.GetModel<GlobalModel>().GetDirectByID(DungeonController.MoneyToken)!;
        tokens.num = held;

        var cell = Cell(new FubenActivityListVO { dungeon_id = 1, proc = 2, cost_energy = 1 });

        Assert.Equal((line, "今日剩余次数：2", true, "cover_money"), (cell.strength!.Text, cell.surplusCount!.Text, Shown(cell.redPoint), cell.dungeonBackground!.SpriteName));
    }

    [Fact]
    public void An_activity_before_its_opening_day_shows_the_weekdays_and_says_so_when_tapped()
    {
        // In these records cost_energy holds the opening state: 2 is before the opening day, 1 is
        // open and 0 is closed.
        var cell = Cell(new FubenActivityListVO { dungeon_id = 2, proc = 1, cost_energy = 2 });
        var raised = new List<string>();
        cell.eventHandler = (type, _) => raised.Add(type);

        Assert.Equal((true, "周一，三，五开启", false, false, false), (Shown(cell.enterCondition), cell.enterCondition!.Text, Shown(cell.surplusCount), Shown(cell.strength), Shown(cell.redPoint)));
        cell.OnClick();
        Assert.Equal(["toast:副本开放时间未到"], w.Alerts.Shown);
        // A refused tap only shows the toast; the handler must not hear of it, or the screen would
        // open the stages.
        Assert.Empty(raised);
    }

    [Theory]
    [InlineData(1, 19, "toast:需20级开放", null)]       // below the kind's level
    [InlineData(0, 44, "toast:需20级开放", null)]       // closed
    [InlineData(1, 44, null, "ActivityDungeon")]       // open
    public void An_activity_tap_enters_only_an_open_kind_within_the_level(int state, int level, string? toast, string? raised)
    {
        // Set before the cell is made, since the level decides both the text drawn and what the
        // tap does. 19 is one short of the 20 this kind needs.
        GlobalModel.GetUser().level = level;
        var cell = Cell(new FubenActivityListVO { dungeon_id = 2, proc = 1, cost_energy = state });
        var events = new List<string>();
        cell.eventHandler = (type, _) => events.Add(type);

        cell.OnClick();

        Assert.Equal(toast == null ? [] : [toast], w.Alerts.Shown);
        Assert.Equal(raised == null ? [] : [raised], events);
        if (level < 20) Assert.Equal(("需要20级开放", "cover_image0"), (cell.enterCondition!.Text, cell.dungeonBackground!.SpriteName));
    }

    [Fact]
    public void The_buy_button_with_a_try_left_says_to_use_it_first_and_without_one_asks_to_buy_for_the_kind()
    {
        var entry = new FubenActivityListVO { dungeon_id = 2, proc = 1, cost_energy = 1 };
        var cell = Cell(entry);
        var events = new List<string>();
        cell.eventHandler = (type, data) => events.Add(type + " " + data);

        cell.OnAddCount();
        // The cell holds this same record, so the change is seen by the second call without
        // setting Data again: with 1 try left there is a dialog, with 0 the event with kind 2.
        entry.proc = 0;
        cell.OnAddCount();

        Assert.Equal(["dialog:请使用完剩余次数再选择购买！"], w.Alerts.Shown);
        Assert.Equal(["ActivityPreBuyType 2"], events);
    }

    // ---- the map

    DungeonMapController Map(FubenDungeonListVO chapter)
    {
        // The chapter is entered first, so the model's current chapter is the record the map is
        // then given.
        Model.EnterDungeonMap(chapter);
        var map = Make<DungeonMapController>(DungeonMapController.TemplateName);
        map.Data = chapter;
        w.Scene.Step();
        return map;
    }

    public static TheoryData<int, int[], bool[], string[], bool[]> Chests => new()
    {
        // chapter (thresholds), chest states -> chests shown, sprites, glows
        { 66004, [1], [true, false, false], ["copper_normal1", "", ""], [true, false, false] },
        { 66003, [2, 0], [true, true, false], ["copper_normal2", "silver_normal0", ""], [false, false, false] },
        { 66002, [0, 1, 2], [true, true, true], ["copper_normal0", "silver_normal1", "gold_normal2"], [false, true, false] },
    };

    /// <summary>
    /// A chapter shows as many chests as it has thresholds: one for 66004, two for 66003, three for
    /// 66002. Each sprite name ends in the chest's state, and only state 1 glows.
    /// </summary>
    [Theory, MemberData(nameof(Chests))]
    public void The_chests_follow_the_chapters_thresholds_and_states(int chapter, int[] states, bool[] shown, string[] sprites, bool[] glows)
    {
        var map = Map(new FubenDungeonListVO { dungeon_id = chapter, is_open = 1, change = states, npc_info = [] });

        UIButton[] boxes = [map.copperBox!, map.silverBox!, map.goldBox!];
        UISprite[] lights = [map.copperLight!, map.silverLight!, map.goldLight!];
        Assert.Equal(shown, boxes.Select(b => b.Node.ActiveSelf));
        // A hidden chest is read as an empty name, so its leftover sprite does not matter.
        Assert.Equal(sprites, boxes.Select(b => b.Node.ActiveSelf ? b.NormalSprite! : ""));
        Assert.Equal(glows, lights.Select(l => l.Node.ActiveInHierarchy));
        Assert.Equal(XmlModel.Get<XmlDungeon>(chapter)!.star_level.Split(',')[0], map.copperStarLabel!.Text);
    }

    [Fact]
    public void Each_chest_stands_over_its_thresholds_point_on_the_star_bar()
    {
        var map = Map(new FubenDungeonListVO { dungeon_id = 66002, is_open = 1, change = [0, 0, 0], npc_info = [] });

        var bar = map.mRewardProgress!.Node;
        float width = bar.GetComponent<UISprite>()!.Width, all = XmlModel.Get<XmlDungeon>(66002)!.all_stars;
        // The bar is centred on its position, so its left edge is X less half the width, and a
        // threshold lies its share of all stars along from there. With X 0, width 300 and 9 stars
        // in all, threshold 3 stands at -150 + 100 = -50.
        var points = XmlModel.Get<XmlDungeon>(66002)!.star_level.Split(',').Select(t => bar.LocalPosition.X - width / 2 + width * int.Parse(t) / all);
        Assert.Equal(points, new[] { map.copperBox!, map.silverBox!, map.goldBox! }.Select(b => b.Node.LocalPosition.X));
    }

    /// <summary>
    /// The rows sit on both sides of each edge. 304 is the picture's height of 1440 less the
    /// screen's 1136. Between the end ranges the distance comes from half the screen, 568: at -919
    /// it is 919 - 568 = 351, at -500 it is 568 - 500 = 68.
    /// </summary>
    public static TheoryData<float, float?, float> Scrolls => new()
    {
        // the leader's height on a 1136-tall screen -> the map panel's height (null: it stays) and its clip offset
        { -1440, null, 0 },
        { -1439, 304, -304 },
        { -920, 304, -304 },
        { -919, 351, -351 },
        { -500, 68, 68 },
        { -480, 0, 0 },
        { -1, 0, 0 },
        { 0, null, 0 },
    };

    [Theory, MemberData(nameof(Scrolls))]
    public void The_map_scrolls_to_the_leaders_range(float y, float? panel, float offset)
    {
        var scroll = DungeonMapController.ScrollFor(y, 1136);

        Assert.Equal(panel, scroll?.panel.Y);
        // A null result means the map is left where it is, which the table writes as offset 0. The
        // check after it holds the scroll to the vertical.
        Assert.Equal(offset, scroll?.offset.Y ?? 0);
        Assert.True(scroll is null || (scroll.Value.panel.X, scroll.Value.offset.X) == (0, 0));
    }

    [Fact]
    public void A_map_picture_that_would_leave_its_folder_is_refused_and_drawn_as_the_stand_in()
    {
        // The name climbs out of the map folder. No atlas is loaded then, and the background keeps
        // the full map size of 640 by 1440, so the layout over it still holds.
        XmlModel.Get<XmlDungeon>(66002)!.map_image = "../Hero/h1";

        var map = Map(Model.GetDungeonData(66002)!);

        Assert.Null(map.backGround!.Atlas);
        Assert.Equal((640, 1440), (map.backGround.Width, map.backGround.Height));
        XmlModel.Get<XmlDungeon>(66002)!.map_image = "map_2";
        // Giving the map its Data again redraws it, so a usable name now loads the picture in the
        // same view.
        map.Data = Model.GetDungeonData(66002);
        Assert.EndsWith("map_2", map.backGround.Atlas!.Name);
    }

    [Fact]
    public void The_first_draw_puts_the_leader_over_the_node_to_fight_and_scrolls_to_it()
    {
        var map = Map(Model.GetDungeonData(66002)!);

        Assert.True(map.mLeader!.Node.ActiveSelf);
        // The leader is moved by a tween, so the place it is meant for is read from the tween's
        // end and not from its position at this frame.
        Assert.Equal(new Vector3(130, -430, 0), map.mLeader.Node.GetComponent<TweenPosition>()!.to);
        Assert.Equal(new Vector3(-150, -860, 0), map.cpoint[0]!.LocalPosition);
        Assert.Equal(new Vector3(0, 8, 0), map.map!.Node.LocalPosition);
        Assert.Equal(new Vector2(0, 8), map.map.ClipOffset);
        // 101006 is the chapter's hidden last node, so its marker is off, as are the markers
        // beyond the chapter's three nodes.
        Assert.Equal([true, true, false], map.cpoint.Take(3).Select(c => c!.ActiveSelf));
        Assert.All(map.cpoint.Skip(3), c => Assert.False(c!.ActiveSelf));
        Assert.False(map.mIsFirstEntry);
    }

    [Fact]
    public void A_chapter_whose_shown_nodes_all_have_stars_hides_the_leader()
    {
        var map = Map(Model.GetDungeonData(66001)!);

        // The leader marks the next node to fight; with stars on every shown node there is none.
        // The third marker has two lit stars and one dark.
        Assert.False(map.mLeader!.Node.ActiveSelf);
        Assert.Equal(["star", "star", "star-disable"], map.cpoint[2]!.GetComponent<CpointSprite>()!.stars.Select(s => s!.SpriteName));
    }

    [Fact]
    public void A_node_just_opened_drops_in_from_above_and_the_leader_shows_a_fifth_of_a_second_after_it_lands()
    {
        var chapter = Model.GetDungeonData(66002)!;
        // A star on 101005 makes the third node the next to fight, show reveals it, and isPlay
        // asks for the drop.
        chapter.npc_info[1].degree = 1;
        chapter.npc_info[2].show = 1;
        chapter.npc_info[2].isPlay = true;

        var map = Map(chapter);
        var marker = map.cpoint[2]!;
        var drop = marker.GetComponent<TweenPosition>()!;
        Assert.Equal(drop.to + new Vector3(0, 500, 0), drop.from);
        // The flag is cleared as the drop starts, so drawing the map again does not play it a
        // second time.
        Assert.False(chapter.npc_info[2].isPlay);
        Assert.False(map.mLeader!.Node.ActiveSelf);

        // The leader is due 0.2 s after landing. At 0.1 s it is still hidden, at 0.25 s it is
        // active, and 0.3 s later it has faded in fully.
        w.Scene.StepFor(CpointSprite.DropTime + 0.1f);
        Assert.False(map.mLeader.Node.ActiveSelf);
        w.Scene.StepFor(0.15f);
        Assert.True(map.mLeader.Node.ActiveSelf);
        w.Scene.StepFor(0.3f);
        Assert.Equal(1f, map.mLeader.Alpha, 3);
    }

    [Theory]
    [InlineData(66001, 1, false, false)]
    [InlineData(66002, 0, false, false)]
    [InlineData(66002, 1, true, false)]
    [InlineData(66002, 2, false, true)]
    public void The_collect_star_icon_or_button_shows_from_the_second_chapter_by_the_state(int chapter, int state, bool icon, bool button)
    {
        // The state is set before the map is made: 1 shows the icon, 2 the button, 0 neither. The
        // first chapter shows neither even in state 1.
        Model.mCollectStarData.starGetRewardStateAndId = state;

        var map = Map(Model.GetDungeonData(chapter)!);

        Assert.Equal((icon, button), (Shown(map.collectStarHero), Shown(map.collectStarButton)));
    }

    [Theory]
    [InlineData(66001, "previous", "toast:没有上一章了！")]
    [InlineData(66002, "previous", "go 66001")]
    [InlineData(66004, "next", "toast:新的章节即将开放，敬请期待")]
    [InlineData(66002, "next", "toast:30级开启")]
    [InlineData(66001, "next", "go 66002")]
    public void The_chapter_buttons_go_to_a_neighbour_or_say_why_not(int chapter, string button, string outcome)
    {
        // 66004 is not among the loaded chapters, so an open record is made for it. It is the last
        // chapter, which is why its next button only gives a toast.
        var map = Map(Model.GetDungeonData(chapter) ?? new FubenDungeonListVO { dungeon_id = chapter, is_open = 1 });
        var went = new List<string>();
        map.nextDungeonEventHandler = id => went.Add("go " + id);

        if (button == "previous") map.OnClickPrevious();
        else map.OnClickNext();

        // Jumps and toasts are joined into one list, so a button that did both, or neither, would
        // fail.
        Assert.Equal([outcome], went.Concat(w.Alerts.Shown));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_next_chapter_alert_waits_for_the_opening_tutorial_to_end(int isNewer, bool shown)
    {
        // An is_newer of 0 means the tutorial is still running and holds the alert back; 1 lets it
        // through.
        GlobalModel.GetUser().is_newer = isNewer;
        var map = Map(Model.GetDungeonData(66002)!);
        var went = new List<object?>();
        map.nextDungeonEventHandler = id => went.Add(id);

        Model.NotifyAnObserver(DungeonEventType.DUNGEON_OPEN_NEXT_ALERT, null);
        w.Scene.Step();

        var alert = map.Node.FindChild("DungeonNextAlert(Clone)");
        Assert.Equal(shown, alert != null);
        if (alert == null) return;
        alert.GetComponent<DungeonNextAlert>()!.OnNext();
        // The alert passes on the chapter after the one drawn, 66002 + 1.
        Assert.Equal(new object?[] { 66003 }, went);
    }

    [Fact]
    public void Back_leaves_the_map_tells_the_screen_and_restores_the_city_music()
    {
        var map = Map(Model.GetDungeonData(66002)!);
        var left = new List<object?>();
        map.exitDungeonMapEventHandler = id => left.Add(id);
        // Given a value first, so that the 0 checked below shows that leaving the map clears it.
        Model.NodeId = 101005;

        map.OnClickBack();
        w.Scene.Step();

        Assert.Equal(new object?[] { 66002 }, left);
        Assert.True(map.Node.IsDestroyed);
        Assert.Equal(0, Model.NodeId);
        Assert.Equal("main_bg", AudioManager.GetInstance().mMusicBackup);
    }

    [Fact]
    public void The_node_popups_difficulty_board_stays_hidden_until_it_holds_rows()
    {
        // As the idle panel opens it: an idle stage, no rows.
        var popup = Make<DungeonFightController>(DungeonFightController.TemplateName);
        popup.Data = new DungeonNpcArmyInfoVO { npc_id = 661098 };
        popup.CommitData();
        w.Scene.Step();
        Assert.False(popup.nodeSelectBg!.Node.ActiveSelf);
        Assert.True(popup.mStart!.Node.ActiveSelf);

        // One row is enough to bring up the board. Rows are named by their index, hence the 0 in
        // the path below.
        popup.NodeFightSelect([new NodeDifficultyData { difficultyId = 1, isOpen = true, isDisplay = true }]);

        Assert.True(popup.nodeSelectBg.Node.ActiveSelf);
        Assert.NotNull(popup.Node.Find("NodeFightSelect/0/Fight"));
        // Committing again must not hide a board that already has rows.
        popup.CommitData();
        Assert.True(popup.nodeSelectBg.Node.ActiveSelf);
    }

    // ---- the activity popups

    [Theory]
    [InlineData(1, "simpleFightBg", "simple")]
    [InlineData(2, "normalFightBg", "normal")]
    [InlineData(3, "hardFightBg", "hard1")]
    [InlineData(5, "hardFightBg", "hard3")]
    public void A_difficulty_has_its_plate_and_title(int difficulty, string plate, string title)
    {
        // From difficulty 3 on the plate stays the same and the title's number is the difficulty
        // less 2: 3 gives hard1 and 5 gives hard3.
        var (background, name, _) = UIDungeonNewFightSelectItemRenderer.Look(difficulty);
        Assert.Equal((plate, title), (background, name));
    }

    /// <summary>
    /// Callers have the activity records fetched first, so the state is written on the record the
    /// server's answer brought. The two frames let the popup fill its list, and children without
    /// data are dropped.
    /// </summary>
    List<UIDungeonNewFightSelectItemRenderer> Stages(int state)
    {
        Model.GetActivityDungeonDataByType(2)!.cost_energy = state;
        var popup = Make<DungeonNewFightSelect>(DungeonNewFightSelect.TemplateName);
        popup.Data = Model.GetActivityDungeonDataByType(2);
        w.Scene.Step();
        w.Scene.Step();
        return [.. popup.listContent!.Children.Select(c => c.GetComponent<UIDungeonNewFightSelectItemRenderer>()!).Where(c => c.Data != null)];
    }

    [Fact]
    public void An_open_kind_lists_a_cell_per_difficulty_with_its_gate_rewards_and_power()
    {
        Model.DoGetActivityFuben();
        w.Replied();

        var cells = Stages(1);

        Assert.Equal([240001, 240002, 240003, 240004, 240005], cells.Select(c => ((XmlActivityDungeon)c.Data!).id));
        Assert.All(cells, c => Assert.True(c.Node.ActiveSelf));
        var (first, second, locked) = (cells[0], cells[1], cells[3]);
        // The recommended power is written in units of 万, ten thousand, so "2.0万" is 20,000.
        Assert.Equal((true, true, "2.0万", "10", "2000"), (Shown(first.mGoods1), Shown(first.mGoods2), first.recommendNumber!.Text, first.soul!.Text, first.silverCoin!.Text));
        Assert.Equal((true, false), (Shown(second.mGoods1), Shown(second.mGoods2)));
        // At level 44 the fourth difficulty, gated at 50, shows its gate in place of the fight
        // button and power, while the third can be fought.
        Assert.Equal((true, "主角等级达到\n50级开启", false, false), (Shown(locked.levelLimit), locked.levelLimit!.Text, Shown(locked.fight), Shown(locked.recommendNumber)));
        Assert.Equal((false, true), (Shown(cells[2].levelLimit), Shown(cells[2].fight)));
        Assert.Equal("hard3", cells[4].titleBackground!.SpriteName);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    public void A_kind_not_open_now_shows_an_empty_list(int state)
    {
        Model.DoGetActivityFuben();
        w.Replied();

        // Cells may stay in the tree; the list counts as empty when none of them is active.
        Assert.All(Stages(state), c => Assert.False(c.Node.ActiveSelf));
    }

    [Theory]
    [InlineData("StarButton", 250001)]
    [InlineData("Background/Close", null)]
    public void The_money_page_passes_its_stage_on_start_and_nothing_on_close_and_closes_either_way(string button, int? passed)
    {
        var page = Make<DungeonFarmFight>(DungeonFarmFight.TemplateName);
        var got = new List<object?>();
        page.eventHandler = id => got.Add(id);
        // MoneyStage is the 250001 expected back from the start button; the close button must
        // raise nothing.
        page.DungeonId = DungeonController.MoneyStage;

        w.Scene.Tap(page.Node.Find(button)!);
        w.Scene.Step();

        Assert.Equal(passed == null ? [] : new object?[] { passed }, got);
        Assert.True(page.Node.IsDestroyed);
    }

    // ---- the ranking

    public static TheoryData<int, string, bool, string, string> Ranks => new()
    {
        // rank -> background, badge shown, badge sprite, name
        { 1, "rank_item_bg1", true, "rank_num_1", "[ff6600]名[[]x]" },
        { 2, "rank_item_bg2", true, "rank_num_2", "[ff00ff]名[[]x]" },
        { 3, "rank_item_bg3", true, "rank_num_3", "[00ffff]名[[]x]" },
        { 4, "rank_item_bg", false, "", "名[[]x]" },
    };

    [Theory, MemberData(nameof(Ranks))]
    public void A_ranking_line_shows_its_rank_badge_or_number_and_its_name_coloured_by_rank(int order, string background, bool badge, string sprite, string name)
    {
        var cell = Make<UIRankItemRenderer>(RankController.CellTemplate);

        // The brackets in the name are there to be escaped: the label reads square brackets as
        // colour codes, so "[" becomes "[[]". Ranks 1 to 3 also get a colour code in front, and
        // rank 4 has only the escape.
        cell.Data = new FubenOrderListVO { order = order, name = "名[x]", hero_id = 10001, level = 50, star = 12, battle_num = 3000, max_fuben_id = 66002 };

        Assert.Equal((background, badge, !badge), (cell.background!.SpriteName, Shown(cell.rankNumBg), Shown(cell.rankNumLabel)));
        if (badge) Assert.Equal(sprite, cell.rankNum!.SpriteName);
        else Assert.Equal("4", cell.rankNumLabel!.Text);
        Assert.Equal(name, cell.rankName!.Text);
        Assert.Equal(("12", "虎牢关前", "3000", "50"), (cell.progressValueLabel!.Text, cell.progressDescLabel!.Text, cell.fightNum!.Text, cell.level!.Text));
        Assert.Equal(new Vector3(195, -70, 0), cell.progressInfo!.LocalPosition);
    }

    /// <summary>
    /// A huid without a logo of its own, such as 9, is drawn like no guild at all: the logo is
    /// empty and the name stays at 52.3. With a logo the name moves 16 to the right.
    /// </summary>
    [Theory]
    [InlineData("1", "zuhui_1", 68.3f)]
    [InlineData("9", "", 52.3f)]
    [InlineData("", "", 52.3f)]
    public void A_guild_emblem_shows_its_logo_and_moves_the_name_beside_it(string huid, string logo, float nameX)
    {
        var cell = Make<UIRankItemRenderer>(RankController.CellTemplate);

        cell.Data = new FubenOrderListVO { order = 5, name = "某人", hero_id = 10001, huid = huid };

        Assert.Equal(logo, cell.mLogoSprite!.SpriteName);
        Assert.Equal(nameX, cell.rankName!.Node.LocalPosition.X, 3);
    }

    [Fact]
    public void The_ranking_draws_the_campaign_or_the_tower_by_the_kind_of_the_players_own_line()
    {
        var popup = Make<RankController>(RankController.TemplateName);

        // An order of 0 means not ranked and is written out in words, where the tower line below
        // shows its 7.
        popup.Data = new FubenOrderListVO { order = 0, star = 9 };
        Assert.Equal(("rank_title_dungeon", "副本进度:", "9", true, "未上榜"),
            (popup.titleLabelSprite!.SpriteName, popup.progressLabel!.Text, popup.progressValueLabel!.Text, Shown(popup.star), popup.mineRankLabel!.Text));

        // The same popup is given the other kind of line, so title, labels and star must all
        // change over, with nothing left from the campaign.
        popup.Data = new TowerOrderVO { order = 7, floor = 31 };
        Assert.Equal(("rank_title_tower", "爬塔进度:", "31层", false, "7"),
            (popup.titleLabelSprite!.SpriteName, popup.progressLabel!.Text, popup.progressValueLabel!.Text, Shown(popup.star), popup.mineRankLabel!.Text));
        // The rows are switched too: the list now shows the tower model's own list object.
        Assert.Same(ModelManager.GetModel<LockDemonTowerModel>().mTowerRankListInfo, popup.mListContent!.DataProvider);
    }
}
