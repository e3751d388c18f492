/*
 * Runs the fashion model with no screen on top, against a server that answers from the "dress"
 * fixtures. The constructor lays down the config rows, the player and three dresses, then
 * subscribes to five model events and collects them in mNotified. A test calls a Do method, lets
 * the server settle, and compares the events, the player's records and the model's two cached
 * results, the worn dress and the spare list. Answer switches the server to another set of
 * replies. The last two tests need no server and cover plain calculation and table reading.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;
using Game.Tests.Views;
using TestServer;

namespace Game.Tests.Dress;

/// <summary>
/// The fashion model against the test server on loopback: wearing and taking off rebuild its caches, strengthening
/// redraws the cached cell, collection raises report either way; and the dress values and strengthening costs.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class DressModelLoopbackTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly FixtureServer mServer;
    readonly DressModel mDress;
    readonly List<(string Name, object? Data)> mNotified = [];

    public DressModelLoopbackTests()
    {
        StateHooks.Alerts = new SharedAlerts();
        ConfigRows.Add(
            new XmlDress { id = 801, name = "青衫", quality = 3, qualifications = 10 },
            new XmlDress { id = 802, name = "锦袍", quality = 5, qualifications = 14 },
            new XmlDress { id = 803, name = "战甲", quality = 4, qualifications = 12 });
        Player.InitUser(new ASObject { ["id"] = 880000, ["level"] = 30 });
        // The worn dress is marked by hpos = 1. The spares are stored with 22002 before 22003, the
        // reverse of the order the model is expected to return, so a list that was not sorted
        // would fail.
        Player.EquipDresses.AddRange([
            new EquipDressValue { etid = 22001, item_id = 802, num = 1, hpos = 1 },
            new EquipDressValue { etid = 22002, item_id = 801, num = 1 },
            new EquipDressValue { etid = 22003, item_id = 803, num = 1, level = 3 },
        ]);
        mServer = new FixtureServer(mScene, "Dress", "dress");
        mDress = ModelManager.GetModel<DressModel>();
        // All five events go into one list, so Assert.Single on it also proves that none of the
        // other four was raised.
        foreach (var name in new[] { DressEventType.SETUP_SUCCEED, DressEventType.SETDOWN_SUCCEED, DressEventType.STRENGTHEN_SUCCEED,
                     DressEventType.GET_UP_ITEM_RESULT, DressEventType.GET_UP_ITEM_RESULT_FALSE })
            mDress.AddObserver(name, data => mNotified.Add((name, data)));
    }

    public void Dispose()
    {
        mScene.Dispose();
        mServer.Dispose();
    }

    static GlobalModel Player => ModelManager.GetModel<GlobalModel>();

    /// <summary>
    /// Takes the untyped IEnumerable so that the model's own list type and a plain List can both be
    /// compared by etid, order included.
    /// </summary>
    static List<int> Etids(System.Collections.IEnumerable list) => [.. list.Cast<EquipDressValue>().Select(d => d.etid)];

    [Fact]
    public void Wearing_a_dress_updates_the_players_records_and_rebuilds_both_caches()
    {
        Assert.Equal(22001, mDress.GetSetupDress()!.etid);
        // Reading both results here fills the caches, so the reads after the change would show
        // stale dresses if the model did not rebuild them. The spares come highest quality first:
        // 803 with 4, then 801 with 3.
        var before = mDress.GetBackupDresses();
        Assert.Equal([22003, 22002], Etids(before));
        Assert.Same(Player.GetEquipDressByTID(22003), before[0]);

        mDress.DoSetup(22002);
        mServer.Settle();
        var (name, data) = Assert.Single(mNotified);
        Assert.Equal(DressEventType.SETUP_SUCCEED, name);
        // The event carries the dresses of the answer, the one put on and the one taken off. They
        // are separate objects from the player's records, which are updated in place with the new
        // hpos and level.
        Assert.Equal([22002, 22001], Etids((List<EquipDressValue>)data!));
        Assert.NotSame(Player.GetEquipDressByTID(22002), ((List<EquipDressValue>)data!)[0]);
        Assert.Equal((1, 2), (Player.GetEquipDressByTID(22002)!.hpos, Player.GetEquipDressByTID(22002)!.level));
        Assert.Equal(22002, mDress.GetSetupDress()!.etid);
        Assert.Equal([22001, 22003], Etids(mDress.GetBackupDresses()));
    }

    /// <summary>
    /// After the take-off the worn dress is null, and that null must not be cached: hpos is then
    /// set straight on a record, with no event to tell the model, and the next call still has to
    /// find it.
    /// </summary>
    [Fact]
    public void Without_a_worn_dress_each_call_asks_again()
    {
        mDress.DoSetdown(22001);
        mServer.Settle();
        Assert.Equal(DressEventType.SETDOWN_SUCCEED, Assert.Single(mNotified).Name);
        Assert.Null(mDress.GetSetupDress());
        Player.GetEquipDressByTID(22003)!.hpos = 1;
        Assert.Equal(22003, mDress.GetSetupDress()!.etid);
    }

    [Fact]
    public void Strengthening_redraws_the_cached_cell_and_an_empty_reply_still_tells()
    {
        var list = mDress.GetBackupDresses();
        var redrawn = new List<object?>();
        // The redraw hook is attached to the cached list before the request. Strengthening changes
        // the stored record from level 3 to 4 and reports that one item, while the list itself
        // stays the same object, so cells bound to it remain valid.
        list.OnUpdateItem += redrawn.Add;
        mDress.DoStrengthen(22003);
        mServer.Settle();
        var stored = Player.GetEquipDressByTID(22003)!;
        Assert.Equal(4, stored.level);
        Assert.Equal([stored], redrawn);
        Assert.Equal((DressEventType.STRENGTHEN_SUCCEED, (object?)stored), Assert.Single(mNotified));
        Assert.Same(list, mDress.GetBackupDresses());

        // With an empty reply there is no dress to pass on, yet the event is still raised, with
        // null as its data; observers have to cope with that.
        mServer.Answer("empty");
        mNotified.Clear();
        mDress.DoStrengthen(22003);
        mServer.Settle();
        Assert.Equal((DressEventType.STRENGTHEN_SUCCEED, (object?)null), Assert.Single(mNotified));
    }

    [Fact]
    public void A_collection_raise_reports_its_arguments_either_way_and_a_refusal_toasts()
    {
        // The event hands back the arguments of the request, not the reply, so a listener can tell
        // which dress was refused.
        var args = new ASObject { ["itemid"] = 801 };
        mDress.DoGetUpItemRequest(args);
        mServer.Settle();
        mServer.Answer("refused");
        mDress.DoGetUpItemRequest(args);
        mDress.DoSetup(22002);
        mDress.DoStrengthen(22003);
        mServer.Settle();
        // Five requests leave just two events: the refused wearing and strengthening raise none of
        // those observed, but each of the three refusals shows its toast, in the order sent. The
        // worn mark and level 3 stay as they were.
        Assert.Equal([DressEventType.GET_UP_ITEM_RESULT, DressEventType.GET_UP_ITEM_RESULT_FALSE], mNotified.Select(n => n.Name));
        Assert.Equal(801, Convert.ToInt32(((ASObject)mNotified[1].Data!)["itemid"]));
        Assert.Equal(["时装数量不足", "时装不存在", "时装不存在"], mScene.Live<LabelAlert>().Select(t => t.label!.Text));
        Assert.Equal((1, 0), (Player.GetEquipDressByTID(22001)!.hpos, Player.GetEquipDressByTID(22003)!.level - 3));
    }

    /// <summary>
    /// Rounding would give 138 for 100 + 12.5 × 3 = 137.5, so the first row proves truncation. An
    /// empty growth counts as none, whatever the level.
    /// </summary>
    [Theory]
    [InlineData(100, "12.5", 3, 137)]
    [InlineData(100, "12.5", 0, 100)]
    [InlineData(50, "0.7", 3, 52)]
    [InlineData(10, "", 5, 10)]
    public void A_value_is_its_base_plus_its_growth_per_level_truncated(int baseValue, string growth, int level, int value) =>
        Assert.Equal(value, DressModel.Value(baseValue, growth, level));

    [Fact]
    public void The_cost_table_reads_201_slots_and_marks_the_top_level()
    {
        // LV1 lands at index 0, so the cost of going up from level n is at index n. LV202 lies
        // past the 201 slots and has to be ignored.
        var rows = XmlTableReader.ReadXml("""
            <root><data id="7" LV1="9,1,5000|6,12501,2" LV2="9,1,8000" LV3="0" LV201="9,1,9999|6,12501,9" LV202="9,1,1|6,12501,1"/></root>
            """, nameof(XmlDressLevel));
        var row = Assert.IsType<XmlDressLevel>(rows["7"]);
        Assert.Equal(XmlDressLevel.Slots, row.LV.Length);
        ConfigRows.Add(row);
        // A cost needs both parts and gives the last number of each: "9,1,5000|6,12501,2" becomes
        // ("5000", "2"). A slot with one part, a "0", a missing slot and an index outside 0 to 200
        // all give null, as does a row that does not exist, checked next.
        Assert.Equal([("5000", "2"), null, null, null, ("9999", "9"), null, null],
            new[] { 0, 1, 2, 3, 200, 201, -1 }.Select(level => XmlDressLevel.Cost(7, level)));
        Assert.Null(XmlDressLevel.Cost(8, 0));
    }
}
