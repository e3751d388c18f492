/*
 * Drives MoreActivityModel directly, without a server. The constructor fills the config rows, sets
 * the player's level and starts recording the city's flag notices in mFlags. Tests about replies
 * build one with Reply and hand it to the model's callback, mostly through Answer, then compare
 * the buttons that come back and the recorded flags. The growth rows depend on the player's level,
 * so a test needing another level sets it before fetching the model, or calls InitModel after
 * changing it.
 */
using Game.Tests.Framework.Core;
using Game.Tests.State;
using Game.Tests.Views;

namespace Game.Tests.Activity;

/// <summary>The hub model's rules on hand-made (24,12) replies: the table, the dots, the shown rows and the jumps.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HubModelTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the scene exists before config rows
    /// are added or a model is fetched. xUnit builds a new instance for each test and each data
    /// row, so none of this carries over through the fields.
    /// </summary>
    readonly ViewScene mScene = new();
    readonly List<(string Name, bool Value)> mFlags = new();

    public HubModelTests()
    {
        // The two levels are the thresholds that the table counts below step over: 39 lies under
        // both, 40 reaches the first and 60 reaches both.
        ConfigRows.Add(
            new XmlOpenConditions { id = "GrowthGold1", open_point = 40 },
            new XmlOpenConditions { id = "GrowthGold2", open_point = 60 });
        // Only row 11 gets a redpoint entry, with login_red 0, so it can be told apart from row
        // 12, which has none.
        ConfigRows.Add(new XmlRedpoint { id = 11, login_red = 0 });
        // The config id is just the position plus one (realid 4 gets id 1, realid 80 gets id 8).
        // Replies name activities by realid, and their seri has to agree with huodongid for the
        // row to be shown.
        var rows = new[] { 4, 64, 10, 11, 12, 18, 79, 80 }.Select((id, i) => new XmlHuodongHeroShow { id = i + 1, realid = id, huodongid = 1, show = "" }).ToList();
        // Gives activity 10 a second instance that belongs to show group "1", so what is shown for
        // 10 depends on the reply's seri and the requested show.
        rows.Add(new XmlHuodongHeroShow { id = 50, realid = 10, huodongid = 2, show = "1" });
        ConfigRows.Add(rows.ToArray());
        GlobalModel.GetUser().level = 44;
        // Name and value are copied out at the moment of the notice, in order, so the tests can
        // compare the whole sequence with an exact list.
        ModelManager.GetModel<CityModel>().AddObserver(CityEventType.UPDATE_FLAG, d => { if (d is CityNavigationValue v) mFlags.Add((v.name!, v.value)); });
    }

    public void Dispose() => mScene.Dispose();

    static ASObject Reply(params (int Id, int Active, int Ctype, int Seri)[] rows) => new()
    {
        ["actionResult"] = new ASObject { ["result"] = 1 },
        ["active"] = rows.Select(r => (object)new ASObject { ["id"] = r.Id, ["active"] = r.Active, ["ctype"] = r.Ctype, ["seri"] = r.Seri }).ToArray(),
    };

    /// <summary>
    /// Feeds one reply through the callback and returns the rows announced by the success event.
    /// The observer must be added first, and the callback must raise the event before it returns,
    /// because shown is read straight afterwards. A reply that the model rejects raises no event
    /// and leaves shown null, so rejected replies are tested without this helper.
    /// </summary>
    static List<MoreActivityBtnValue> Answer(MoreActivityModel model, ASObject reply, string show = "")
    {
        ListCollection? shown = null;
        model.AddOnceObserver(MoreActivityEventType.INIT_MORE_ACTIVITY_SUCC, d => shown = (ListCollection)d!);
        model.AwesomeActivityActiveCallback(reply, new ASObject { ["show"] = show });
        return shown!.Cast<MoreActivityBtnValue>().ToList();
    }

    [Theory]
    [InlineData(39, 122)]
    [InlineData(40, 123)]
    [InlineData(60, 124)]
    public void The_table_holds_the_growth_rows_from_their_levels(int level, int rows)
    {
        GlobalModel.GetUser().level = level;
        var model = ModelManager.GetModel<MoreActivityModel>();
        Assert.Equal(rows, model.Activitylist.Count);
        Assert.Equal(model.Activitylist.Count, model.Activitylist.Select(b => b.id).Distinct().Count());
        // Single also fails when an id is missing or doubled, so this checks the presence of the
        // three rows as well as their icon names.
        Assert.Equal(["6201", "5401", "6501"], new[] { 6201, 5401, 6501 }.Select(id => model.Activitylist.Single(b => b.id == id).activityIcon));
    }

    /// <summary>
    /// An id of 0 or -1 means any row of the module, so AccPay with 0 gives 4, its first row. A
    /// positive id has to belong to the module: AccPay with 5 gives null, as does an unknown
    /// module.
    /// </summary>
    [Theory]
    [InlineData("AccPay", 0, 4)]
    [InlineData("AccPay", 64, 64)]
    [InlineData("GrowthProject", 0, 3)]
    [InlineData("RechargeRelax", -1, 6)]
    [InlineData("RechargeRelax", 75, 75)]
    [InlineData("AccPay", 5, null)]
    [InlineData("Nothing", 0, null)]
    public void A_jump_finds_the_first_row_of_its_module_in_table_order(string module, int id, int? found) =>
        Assert.Equal(found, ModelManager.GetModel<MoreActivityModel>().GetActivityData(module, id)?.id);

    [Fact]
    public void Dots_come_from_active_1_and_at_the_first_reply_from_the_login_rule()
    {
        var model = ModelManager.GetModel<MoreActivityModel>();
        // 10 runs with a dot, 11 and 12 run without (2), 11's row refuses the login dot; 64 of instance 2 is not shown here.
        var first = Answer(model, Reply((10, 1, 0, 1), (11, 2, 0, 1), (12, 2, 0, 1), (64, 2, 0, 2), (4, 0, 0, 1)));
        Assert.Equal([(10, 1), (11, 2), (12, 1)], first.Select(b => (b.id, b.status)));
        // Row 4 came with active 0 and is absent from the shown rows, but it stays in the table
        // and can still be found by a jump.
        Assert.Equal(1, model.GetActivityData("AccPay", 4)!.status);
        // The login dot on 12 has to survive a second reply that says 2 again.
        var second = Answer(model, Reply((10, 1, 0, 1), (11, 2, 0, 1), (12, 2, 0, 1)));
        Assert.Equal([(10, 1), (11, 2), (12, 1)], second.Select(b => (b.id, b.status)));
        // Rebuilding the table drops the dot that 12 got at the first reply, and the next reply
        // does not give it again: 12 ends at 0, while 10 keeps the dot its active 1 asks for.
        model.InitModel();
        var reopened = Answer(model, Reply((10, 1, 0, 1), (11, 2, 0, 1), (12, 2, 0, 1)));
        Assert.Equal([(10, 1), (11, 2), (12, 0)], reopened.Select(b => (b.id, b.status)));
    }

    [Fact]
    public void An_empty_reply_clears_both_flags_and_shows_nothing()
    {
        var model = ModelManager.GetModel<MoreActivityModel>();
        // Instance 9 matches no config row of activity 18, yet the MonthCard flag is still
        // expected to rise.
        Answer(model, Reply((10, 1, 0, 1), (18, 1, 0, 9)));
        Assert.Equal([("MoreActivity", true), ("MonthCard", true)], mFlags);
        var city = ModelManager.GetModel<CityModel>();
        city.SetFlag("MoreActivity", true);
        city.SetFlag("MonthCard", true);
        // Drops whatever notices the setup produced, so the exact comparison below sees only those
        // caused by the empty reply.
        mFlags.Clear();
        Assert.Empty(Answer(model, Reply()));
        Assert.Equal([("MoreActivity", false), ("MonthCard", false)], mFlags);
        Assert.Empty(ModelManager.GetModel<GlobalModel>().ActivityCollect);
        // The month card's row listed but not running raises no flag.
        // (The city still draws its dot: each reply says again what it should be.)
        mFlags.Clear();
        Answer(model, Reply((18, 2, 0, 9)));
        Assert.Contains(("MonthCard", false), mFlags);
    }

    [Fact]
    public void The_hero_show_group_raises_its_own_flag_and_shows_only_its_rows()
    {
        var model = ModelManager.GetModel<MoreActivityModel>();
        // Activity 10 in instance 2 matches the config row with show "1". Activity 11 is running
        // too, but its only config row has an empty show, so it is left out.
        var shown = Answer(model, Reply((10, 1, 0, 2), (11, 1, 0, 1)), show: "1");
        Assert.Equal([10], shown.Select(b => b.id));
        Assert.Equal([("HeroShowActivity", true)], mFlags);
    }

    [Fact]
    public void An_id_twice_gives_two_buttons_and_a_look_lasts_until_the_table_is_rebuilt()
    {
        var model = ModelManager.GetModel<MoreActivityModel>();
        // Id 999 is not in the table and is skipped without an error. The ctype 2 on the first
        // entry is what changes the icon to "2_Icon".
        var shown = Answer(model, Reply((10, 1, 2, 1), (10, 1, 0, 1), (999, 1, 0, 1)));
        Assert.Equal([10, 10], shown.Select(b => b.id));
        Assert.Equal("2_Icon", shown[0].activityIcon);
        Assert.Equal("2_Icon", MoreActivityModel.BtnValueName(2));
        model.InitModel();
        Assert.Equal("peach_x2", model.GetActivityData("WelfareActivity", 10)!.activityIcon);
    }

    [Fact]
    public void Below_the_growth_fund_level_row_79_is_ignored_and_its_jump_finds_nothing()
    {
        GlobalModel.GetUser().level = 39;
        var model = ModelManager.GetModel<MoreActivityModel>();
        Assert.Equal([10], Answer(model, Reply((79, 1, 0, 1), (10, 1, 0, 1))).Select(b => b.id));
        Assert.Null(model.GetActivityData("GrowthProject", 79));
        GlobalModel.GetUser().level = 40;
        model.InitModel();
        // The buttons come in the order of the reply, 79 then 10, although the config rows hold 10
        // before 79.
        Assert.Equal([79, 10], Answer(model, Reply((79, 1, 0, 1), (10, 1, 0, 1))).Select(b => b.id));
    }

    [Fact]
    public void A_failed_reply_shows_its_message_and_keeps_the_table()
    {
        var model = ModelManager.GetModel<MoreActivityModel>();
        using var hooks = new RecordingHooks();
        var told = 0;
        model.AddObserver(MoreActivityEventType.INIT_MORE_ACTIVITY_SUCC, _ => told++);
        model.AwesomeActivityActiveCallback(new ASObject { ["actionResult"] = new ASObject { ["result"] = 0, ["status"] = 99902, ["msg"] = "[ff0000]失败" } }, new ASObject { ["show"] = "" });
        // A good reply is also dropped when the request's arguments are null or lack "show".
        // Neither case may show a message, so the one recorded call below belongs to the failed
        // reply alone.
        model.AwesomeActivityActiveCallback(Reply((10, 1, 0, 1)), null);
        model.AwesomeActivityActiveCallback(Reply((10, 1, 0, 1)), new ASObject());
        Assert.Equal(["ShowMessage:[ff0000]失败"], hooks.Calls);
        Assert.Equal(0, told);
        Assert.Empty(mFlags);
    }
}
