/*
 * Exercises CollectActivityModel by sending its requests through a ContestWorld and checking the
 * events, stored lists and follow-up requests that result. Requests are named by two numbers: 36-8
 * brings the open information, 36-9 the detail, 36-10 activates a cell and 36-11 brings the
 * bonuses. Tests usually load state with OpenInfo or Detail, which also consume the event raised,
 * and then read the model's lists. Two model flags, IsOpenHandbookDetail and
 * AfterHandbookActivating, change which event a reply raises, so several tests set them by hand.
 */
using Game.Tests.Contests;
using Game.Tests.Framework.Core;

namespace Game.Tests.Lottery;

/// <summary>The collector's handbook model through the real router against the test server's handbooks: the kept
/// replies and their events, the cells of a handbook, the can-activate map, the entries, the achievement stages, an
/// activation's refreshes and the mended detail flag.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class CollectActivityModelTests : IDisposable
{
    /// <summary>
    /// The event names the world is given to watch. The tests take them in order with w.Next, so an
    /// event missing here could not be asserted that way.
    /// </summary>
    static readonly string[] Events =
    [
        CollectActivityEventType.GET_COLLECT_HANDBOOK_OPEN_INFO_SUCCESS, CollectActivityEventType.UPDATE_ACTIVATE_NUMBER,
        CollectActivityEventType.GET_COLLECT_HANDBOOK_DETAIL_SUCCESS, CollectActivityEventType.GET_COLLECT_HANDBOOK_DETAIL_RED_DOT,
        CollectActivityEventType.DO_HANDBOOK_ACTIVATING_SUCCESS, CollectActivityEventType.DO_HANDBOOK_ACTIVATING_FAILD,
        CollectActivityEventType.GET_HANDBOOK_ATTRIBUTES_SUCCESS,
    ];

    readonly ContestWorld<CollectActivityModel> w = new(Events);

    /// <summary>
    /// The model is destroyed and taken out of the static ModelManager before its world goes, so a
    /// later test does not meet this one's state.
    /// </summary>
    public void Dispose()
    {
        w.Model.Destroy();
        ModelManager.GetInstance().Remove(nameof(CollectActivityModel));
        w.Dispose();
    }

    CollectActivityModel Model => w.Model;

    static ASObject Ok => new() { ["result"] = 1, ["status"] = 0, ["msg"] = "" };

    /// <summary>
    /// Relies on IsOpenHandbookDetail being false, as the reply would otherwise raise the detail
    /// success event and fail the assertion. Taking the event off the queue leaves w.Next free for
    /// what the test does afterwards.
    /// </summary>
    void Detail()
    {
        Model.DoOpenCollectHandbookDetail();
        Assert.Equal(CollectActivityEventType.GET_COLLECT_HANDBOOK_DETAIL_RED_DOT, w.Next().Name);
    }

    void OpenInfo()
    {
        Model.DoOpenCollectHandbook();
        Assert.Equal(CollectActivityEventType.GET_COLLECT_HANDBOOK_OPEN_INFO_SUCCESS, w.Next().Name);
    }

    /// <summary>
    /// Builds a typed list from the model's untyped one; id is a handbook id such as 301, not a
    /// handbook type.
    /// </summary>
    static List<HandbookListCellValue> Cells(CollectActivityModel model, int id) => [.. model.GetListHandbookCellByType(id).Cast<HandbookListCellValue>()];

    [Fact]
    public void Before_any_detail_no_cell_is_activated_or_ready_and_the_lists_are_empty()
    {
        var cells = Cells(Model, 301);
        // 3999 has no row: the next cell takes its place
        Assert.Equal([(1, 3011), (2, 3012), (3, 3013)], cells.Select(c => (c.index, c.xmlHandbookCell!.id)));
        Assert.All(cells, c => Assert.Equal((0, false), (c.status, c.isCanActivate)));
        // The third cell needs a hero (kind 7) and a treasure (kind 3), both with an open level of
        // 1, which is what later decides whether it is ready.
        Assert.Equal([(7, 10003, 1), (3, 5004, 1)], cells[2].listItemValue.Select(m => (Kind(m.itemData), m.id, m.openLevel)));
        Assert.Empty(Model.GetCollectHandbookOpenItemValueByType(3));
        Assert.Empty(Model.GetListAchievementByType(3, 0));
        Assert.Empty(Model.TypeActivate);
    }

    /// <summary>
    /// Turns the runtime class of an item into a number that fits in a compared tuple; null or
    /// another class gives 0.
    /// </summary>
    static int Kind(object? item) => item switch { HeroValue => 7, EquipValue => 1, TreasureValue => 3, _ => 0 };

    [Fact]
    public void A_detail_marks_activated_cells_and_ready_ones_and_rebuilds_the_map()
    {
        Detail();
        var first = Cells(Model, 301);
        // The pairs are status and readiness. The first cell is ready because its members have
        // levels 2 and 3, whereas the third has levels 1 and 0 against an open level of 1.
        Assert.Equal([(0, true), (0, false), (0, false)], first.Select(c => (c.status, c.isCanActivate)));
        Assert.Equal([2, 3], first[0].listItemValue.Select(m => m.level));
        // a member without an entry keeps level 0 and blocks its cell
        Assert.Equal([1, 0], first[2].listItemValue.Select(m => m.level));
        var second = Cells(Model, 302);
        Assert.Equal([(0, true), (1, false)], second.Select(c => (c.status, c.isCanActivate)));
        // A handbook maps to true when one of its cells is ready. 302 is true through its first
        // cell although its second is already activated, and 303 and 304 are listed with false
        // instead of being absent.
        Assert.Equal(new Dictionary<int, bool> { [101] = false, [301] = true, [302] = true, [303] = false, [304] = false }, Model.TypeActivate);
    }

    [Fact]
    public void Entries_hold_every_handbook_named_in_table_order_whatever_the_type_with_their_dots()
    {
        // Both replies are needed: the open information supplies openF and the detail supplies the
        // ready dots. 301 shows that they are independent, being closed (0) yet having a dot.
        OpenInfo();
        Detail();
        var entries = Model.GetCollectHandbookOpenItemValueByType(3);
        // Asking with another type returns the very same list, so the type argument does not
        // filter the entries.
        Assert.Same(entries, Model.GetCollectHandbookOpenItemValueByType(1));
        Assert.Equal([(101, 1, false), (301, 0, true), (302, 1, true), (303, 1, false), (304, 0, false)],
            entries.Select(e => (e.xmlHandbook!.id, e.handbookOpenInfoValue!.openF, e.isHasCanActivate)));
    }

    [Fact]
    public void Stages_come_highest_first_each_track_above_its_base_row_with_the_types_count()
    {
        OpenInfo();
        var rows = Model.GetListAchievementByType(3, 99).Cast<CollectAchievementItemValue>().ToList();
        Assert.Same(Model.GetListAchievementByType(3, 0), Model.GetListAchievementByType(3, 0));
        rows = [.. Model.GetListAchievementByType(3, 0).Cast<CollectAchievementItemValue>()];
        // A track of n stages gives n + 1 rows, because a base row without a stage of its own
        // closes it: 1 + 1 and 3 + 1 make the six here. Reading down a track, nextCouple_group
        // repeats the couple_group of the row above, and isLast marks the top stage.
        Assert.Equal(
        [
            ("8:3,500;4,500", CollectActivityModel.NoStage, true), (CollectActivityModel.NoStage, "8:3,500;4,500", false),
            ("6:1,400;2,200", CollectActivityModel.NoStage, true), ("4:1,200;2,100", "6:1,400;2,200", false),
            ("2:1,100;2,50", "4:1,200;2,100", false), (CollectActivityModel.NoStage, "2:1,100;2,50", false),
        ], rows.Select(r => (r.couple_group, r.nextCouple_group, r.isLast)));
        // done counts of every treasure handbook, open or not: 1 + 1 + 0 + 0
        Assert.All(rows, r => Assert.Equal(2, r.activityNum));
        Assert.Empty(Model.GetListAchievementByType(2, 0));
    }

    [Fact]
    public void A_stage_without_its_count_is_left_out_with_a_log_line()
    {
        // The bar separates three stages. The first has a count that is no number and the third
        // has none, so just "3:1,10" survives and yields two rows, its own and the base row.
        Views.ConfigRows.Add(new XmlHandbookTarget { id = 9, info = "", type = 7, couple_group = "坏:1,5|3:1,10|:2,4" });
        OpenInfo();
        using var log = new LogCapture();
        // A separate model with its own observer is used, so the wait is on a local flag and not
        // on w.Next; the finally block destroys it even when an assertion fails.
        var model = new CollectActivityModel();
        try
        {
            bool arrived = false;
            NotificationObserver seen = _ => arrived = true;
            model.AddObserver(CollectActivityEventType.GET_COLLECT_HANDBOOK_OPEN_INFO_SUCCESS, seen);
            model.DoOpenCollectHandbook();
            w.Until(() => arrived, "the open information");
            var rows = model.GetListAchievementByType(7, 0).Cast<CollectAchievementItemValue>();
            Assert.Equal([("3:1,10", CollectActivityModel.NoStage), (CollectActivityModel.NoStage, "3:1,10")], rows.Select(r => (r.couple_group, r.nextCouple_group)));
            // One warning for each of the two dropped stages, both naming the row's id.
            Assert.Equal(2, log.Messages(Platform.Diagnostics.LogLevel.Warning).Count(m => m.Contains("Handbook target 9")));
        }
        finally { model.Destroy(); }
    }

    /// <summary>
    /// One activation leads to three more requests: detail, bonuses, open information. The bonus
    /// reply is stored silently while AfterHandbookActivating is set, which is why three events
    /// follow four replies.
    /// </summary>
    [Fact]
    public void An_activation_refreshes_detail_bonuses_and_progress_in_order_and_its_bonus_reply_tells_nobody()
    {
        Model.DoHandbookActivating(new ASObject { ["handbook_cell_id"] = 3011 });
        var sent = w.Request(36, 10);
        Assert.Equal(3011, Convert.ToInt32(sent.Args!["handbook_cell_id"]));
        Assert.Equal(CollectActivityEventType.DO_HANDBOOK_ACTIVATING_SUCCESS, w.Next().Name);
        Assert.Equal(CollectActivityEventType.GET_COLLECT_HANDBOOK_DETAIL_RED_DOT, w.Next().Name);
        Assert.Equal(CollectActivityEventType.UPDATE_ACTIVATE_NUMBER, w.Next().Name);
        w.Settle();
        Assert.Equal(["36-9", "36-11", "36-8"], w.Drain().Where(r => r.StartsWith("36-", StringComparison.Ordinal)));
        // Checked after settling, so a late event from the bonus reply would be noticed.
        Assert.Empty(w.Events);
        Assert.True(Model.AfterHandbookActivating);
        Assert.Equal(3, Model.ListHandbookAttributesDataValue.Count);
        Assert.Contains("ShowToast:" + CollectActivityModel.ActivatedToast, w.Alerts.Calls);

        // The flag stays set after the activation. With it cleared, the same bonus request does
        // raise its event, carrying the model's own list as data.
        Model.AfterHandbookActivating = false;
        Model.DoGetAttributeAdd();
        var (name, data) = w.Next();
        Assert.Equal(CollectActivityEventType.GET_HANDBOOK_ATTRIBUTES_SUCCESS, name);
        Assert.Same(Model.ListHandbookAttributesDataValue, data);
    }

    [Fact]
    public void A_refused_activation_only_tells_the_failure()
    {
        // The refusal is put in place before the request goes out, so that the activation meets it
        // instead of the usual reply.
        w.Answer(36, 10, ContestWorld<CollectActivityModel>.Refusal(0, "条件不足"));
        Model.DoHandbookActivating(new ASObject { ["handbook_cell_id"] = 3012 });
        Assert.Equal((CollectActivityEventType.DO_HANDBOOK_ACTIVATING_FAILD, null), w.Next());
        w.Settle();
        // A failed activation changes nothing on the server's side of the handbook, so none of the
        // three refreshes is expected after 36-10.
        Assert.Equal(["36-10"], w.Drain());
        Assert.Equal(["ShowToast:条件不足"], w.Alerts.Matching("ShowToast:"));
    }

    [Fact]
    public void A_detail_asked_to_open_a_handbook_opens_it_and_a_refused_one_clears_the_flag()
    {
        // With the flag set the reply raises the success event, clears the flag and leaves
        // TypeActivate unbuilt, in contrast to the red dot path used by Detail.
        Model.IsOpenHandbookDetail = true;
        Model.DoOpenCollectHandbookDetail();
        Assert.Equal(CollectActivityEventType.GET_COLLECT_HANDBOOK_DETAIL_SUCCESS, w.Next().Name);
        Assert.False(Model.IsOpenHandbookDetail);
        Assert.Empty(Model.TypeActivate);

        Model.IsOpenHandbookDetail = true;
        w.Answer(36, 9, new ASObject { ["actionResult"] = ContestWorld<CollectActivityModel>.Refusal(0, "稍后再试") });
        Model.DoOpenCollectHandbookDetail();
        // The toast is the sign that the refusal was handled, as no watched event announces it.
        w.Until(() => w.Alerts.Matching("ShowToast:").Count > 0, "the refusal");
        Assert.False(Model.IsOpenHandbookDetail);
        // Proves the cleared flag matters: a leftover one would turn this reply into the success
        // event and fail inside Detail.
        Detail();
    }
}
