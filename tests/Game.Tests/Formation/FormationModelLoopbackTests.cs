/*
 * Sends the lineup model's requests to a test server and checks what goes out, what the replies
 * change in the player's data, and which events and alerts follow. The constructor loads the
 * sample player, raises it to level 44 and then records the model's events as strings in mEvents.
 * A typical test swaps in a reply file with Answer if it needs a special one, clears mEvents,
 * sends a request, and waits with Until or Settle before it asserts. Waiting is essential because
 * replies arrive after the sending call has returned.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;

namespace Game.Tests.Formation;

/// <summary>The lineup model's requests and replies against the test server, with the sample player loaded at level 44.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class FormationModelLoopbackTests : IDisposable
{
    /// <summary>
    /// Both heroes start on the bench of the sample player, so placing them never moves them from
    /// another slot.
    /// </summary>
    const int Bench = 10011, SecondBench = 10012;
    static readonly string Own = Path.Combine(AppContext.BaseDirectory, "Formation", "fixtures");

    readonly ViewScene mScene = new();
    readonly SamplePlayer mPlayer;
    readonly ToastLog mAlerts = new();
    readonly FormationModel mModel;
    /// <summary>
    /// Holds event names in the order raised. An int or bool payload is appended, as in "name:12"
    /// or "name:True"; other payloads are dropped, so tests that need the object add an observer of
    /// their own.
    /// </summary>
    readonly List<string> mEvents = [];

    public FormationModelLoopbackTests()
    {
        mPlayer = new SamplePlayer(mScene);
        // Runs before the observers are added below, so what it raises does not reach mEvents.
        mPlayer.Drain();
        mPlayer.Global.User.level = 44;
        mModel = FormationModel.GetInstance();
        // Reflection picks up the event constants, so a new one is recorded without a change here.
        // The fields must be static strings. Distinct keeps two constants with equal text from
        // recording one event twice.
        foreach (var name in typeof(FormationEventType).GetFields().Select(f => (string)f.GetValue(null)!).Distinct())
            mModel.AddObserver(name, data => mEvents.Add(name + (data is int or bool ? ":" + data : "")));
    }

    /// <summary>
    /// Tears down in reverse order of construction; the player was built on the scene, so the scene
    /// goes last.
    /// </summary>
    public void Dispose()
    {
        mAlerts.Dispose();
        mPlayer.Dispose();
        mScene.Dispose();
    }

    /// <summary>
    /// Replaces the reply for one (dest, cmd) pair in the player's own folder. It must run before
    /// the request is sent, and may run midway through a test to turn a success into a refusal.
    /// </summary>
    void Answer(string file, int dest, int cmd) =>
        File.Copy(Path.Combine(Own, file), Path.Combine(mPlayer.Folder, $"{dest}-{cmd}.json"), overwrite: true);

    /// <summary>
    /// Waits until the socket keeps no unanswered request. Suits replies that raise no event to
    /// wait for.
    /// </summary>
    void Settle(string what) => mPlayer.Until(() => SocketManager.GetInstance().KeptRequestCount == 0, what);

    /// <summary>
    /// Brings argument values to int so they print alike whatever numeric type they had. Null
    /// arguments throw, so even a request without keys must carry an empty object.
    /// </summary>
    static Dictionary<string, object?> Keys(Game.ASObject? args) => args!.ToDictionary(p => p.Key, p => (object?)Convert.ToInt32(p.Value));

    [Fact]
    public void Every_request_goes_out_on_its_pair_with_its_keys()
    {
        // DoLineupHero chooses its command by position: slot 6 goes out as (2,5), slot 7 as (2,6),
        // the border between lineup and partner slots. The key strings are compared whole, so a
        // missing, extra or reordered key fails.
        var cases = new (Action send, int dest, int cmd, string keys)[]
        {
            (mModel.DoGetPartnerPosState, 2, 4, ""),
            (() => mModel.DoLineupHero(6, Bench), 2, 5, "pos=6,htid=10011"),
            (() => mModel.DoLineupHero(7, Bench), 2, 6, "pos=7,htid=10011"),
            (() => mModel.DoLineDownParner(9, 10008), 2, 7, "pos=9,htid=10008"),
            (() => mModel.DoChangePosition(new ASObject { ["pos1"] = 2, ["pos2"] = 5, ["tid1"] = 10001, ["tid2"] = 10004 }), 2, 8,
                "pos1=2,pos2=5,tid1=10001,tid2=10004"),
            (() => mModel.DoBuyPartnerPos(16), 2, 20, "pos=16"),
            (() => mModel.DoChooseUpAssociation(10002, 2), 2, 21, "htid=10002,ctype=2"),
            (() => mModel.DoResetAssociation(10002), 2, 22, "htid=10002"),
            (() => mModel.DoSetupItem(1, 20040, 3), 3, 17, "pos=1,etid=20040,minor_type=3"),
            (() => mModel.DoSetdownItem(1, 20001, 2), 3, 18, "pos=1,etid=20001,minor_type=2"),
            (() => mModel.DoOneSetEquip(2), 3, 19, "pos=2"),
            (() => mModel.DoOneKeyIntensify(3), 3, 23, "pos=3"),
            (() => mModel.DoSetupGenuine(1, 24049, 4), 6, 8, "hpos=1,etid=24049,position=4"),
            (() => mModel.DoOneSetGenuine(2), 6, 9, "hpos=2"),
            (() => mModel.DoSetdownGenuine(1, 24001, 1), 6, 10, "hpos=1,etid=24001,position=1"),
        };
        foreach (var (send, dest, cmd, keys) in cases)
        {
            send();
            var request = mPlayer.Next(dest, cmd);
            Assert.Equal((dest, cmd, keys), (request.Dest, request.Cmd, string.Join(",", Keys(request.Args).Select(p => p.Key + "=" + p.Value))));
            // Each reply is awaited before the next send, so a failure points to one request.
            Settle($"the ({dest},{cmd}) reply");
        }
        // The last request put its position into setdownPosition; the reply has set it back to 0.
        Assert.Equal(0, mModel.setdownPosition);
    }

    [Fact]
    public void Placing_a_bench_hero_on_a_lineup_slot_fills_the_slot_and_benches_the_hero_it_displaced()
    {
        // Builds the slot list before the request, so the reply has a slot to update. The
        // displaced hero is fetched now too, because afterwards slot 2 leads to the new one.
        var slots = mModel.GetLineupHeroes();
        var displaced = mPlayer.Global.GetHeroByHPos(2)!;
        mEvents.Clear();
        mModel.isNewPartner = true;
        mModel.DoLineupHero(2, Bench);
        mPlayer.Until(() => mEvents.Contains(FormationEventType.LINEUP_HERO_SUCCEED), "the placement");
        Assert.Equal([FormationEventType.UPDATE_LINEUP_HERO, FormationEventType.LINEUP_HERO_SUCCEED], mEvents);
        var placed = mPlayer.Global.GetHeroByTID(Bench)!;
        // is_on tells where a hero stands: 2 in the lineup, 8 on the bench, where hpos is 0. Both
        // fields must change together.
        Assert.Equal((2, 2), (placed.hpos, placed.is_on));
        Assert.Equal((0, 8), (displaced.hpos, displaced.is_on));
        // Index 1 is slot 2. The slot must hold the same object as the global model, or later
        // merges would not show in it.
        Assert.Same(placed, ((FormationItemValue)slots[1]!).hero);
        // Two heroes came back, so the new-partner mark stays.
        Assert.True(mModel.isNewPartner);
    }

    [Fact]
    public void A_refused_placement_says_so_and_changes_nothing()
    {
        Answer("2-5-status-0.json", 2, 5);
        mModel.GetLineupHeroes();
        mEvents.Clear();
        mModel.DoLineupHero(2, Bench);
        mPlayer.Until(() => mEvents.Count > 0, "the refusal");
        // A refusal raises the failure event alone, with no slot update, and the bench hero keeps
        // its place.
        Assert.Equal([FormationEventType.LINEUP_HERO_FAILED], mEvents);
        Assert.Equal(["dialog:该位置暂不能上阵"], mAlerts.Shown);
        Assert.Equal((0, 8), (mPlayer.Global.GetHeroByTID(Bench)!.hpos, mPlayer.Global.GetHeroByTID(Bench)!.is_on));
    }

    /// <summary>
    /// stillNew counts only when one hero comes back. Slot 12 returns one and the new-partner mark
    /// is cleared; slot 9 returns two and the mark stays true.
    /// </summary>
    [Theory]
    [InlineData(12, true, false)]
    [InlineData(9, false, false)]
    public void A_partner_reply_tells_the_partner_page_with_the_kept_position(int pos, bool one, bool stillNew)
    {
        // Slot 12 was empty: one hero comes back; slot 9 holds a partner, who goes back to the bag.
        mModel.GetLineupHeroes();
        mModel.isNewPartner = true;
        mEvents.Clear();
        mModel.DoLineupHero(pos, SecondBench);
        // Slot updates may come first, so the wait looks at the last event. Its payload is the
        // requested position.
        mPlayer.Until(() => mEvents.Count > 0 && mEvents[^1].StartsWith(FormationEventType.LINEUP_PARTNER_SUCCEED), "the partner reply");
        Assert.Equal(FormationEventType.LINEUP_PARTNER_SUCCEED + ":" + pos, mEvents[^1]);
        Assert.DoesNotContain(FormationEventType.LINEUP_HERO_SUCCEED, mEvents);
        Assert.Equal((pos, 4), (mPlayer.Global.GetHeroByTID(SecondBench)!.hpos, mPlayer.Global.GetHeroByTID(SecondBench)!.is_on));
        Assert.Equal(one ? stillNew : true, mModel.isNewPartner);
    }

    [Fact]
    public void Taking_a_lineup_hero_down_empties_its_slot_and_tells_the_lineup_not_the_partners()
    {
        var slots = mModel.GetLineupHeroes();
        var hero = mPlayer.Global.GetHeroByHPos(3)!;
        mEvents.Clear();
        // The same call serves lineup and partner slots; position 3 is in the lineup, so the
        // lineup's success event follows.
        mModel.DoLineDownParner(3, hero.htid);
        mPlayer.Until(() => mEvents.Contains(FormationEventType.LINEUP_HERO_SUCCEED), "the reply");
        Assert.Equal([FormationEventType.DELETE_LINEUP_HERO, FormationEventType.LINEUP_HERO_SUCCEED], mEvents);
        var slot = (FormationItemValue)slots[2]!;
        // The slot stays in the list with its own hpos and only loses its hero, so later slots
        // keep their indexes.
        Assert.Equal((true, null, 3), (slot.isEmpty, slot.hero, slot.hpos));
        Assert.Equal(8, hero.is_on);
    }

    [Fact]
    public void A_grid_move_changes_only_the_cells_and_a_refused_one_tells_the_grid_and_keeps_them()
    {
        var (first, fourth) = (mPlayer.Global.GetHeroByTID(10001)!, mPlayer.Global.GetHeroByTID(10004)!);
        Assert.Equal((2, 5), (first.form_id, fourth.form_id));
        // form_id is the cell on the grid and hpos the lineup slot. The heroes swap cells 2 and 5
        // while their slots stay 1 and 4.
        mModel.DoChangePosition(new ASObject { ["pos1"] = 2, ["pos2"] = 5, ["tid1"] = 10001, ["tid2"] = 10004 });
        mPlayer.Until(() => first.form_id == 5, "the move");
        Assert.Equal((5, 2, 1, 4), (first.form_id, fourth.form_id, first.hpos, fourth.hpos));
        // A successful move raises no event, which is why the wait above watches form_id.
        Assert.Empty(mEvents);

        Answer("2-8-status-0.json", 2, 8);
        mModel.DoChangePosition(new ASObject { ["pos1"] = 5, ["pos2"] = 9, ["tid1"] = 10001, ["tid2"] = 0 });
        mPlayer.Until(() => mEvents.Count > 0, "the refusal");
        Assert.Equal([FormationEventType.CHANGE_POSITION_FAILED], mEvents);
        // Still the cell from the first move: the refused one to cell 9 left no trace.
        Assert.Equal(5, first.form_id);
        Assert.Equal(["dialog:布阵失败"], mAlerts.Shown);
    }

    /// <summary>
    /// Slot 9 is third in the regular list, which starts at 7, so its index is 2. Slot 15 leads the
    /// extra list, hence index 0.
    /// </summary>
    [Theory]
    [InlineData(9, false, 2)]
    [InlineData(15, true, 0)]
    public void Buying_a_partner_slot_unlocks_its_record_read_from_the_top_level_result(int pos, bool extra, int index)
    {
        // The slot states must arrive before the two lists are built from them; there are 11, one
        // for each partner slot.
        mModel.DoGetPartnerPosState();
        mPlayer.Until(() => mEvents.Contains(FormationEventType.GET_HERO_FROM_LIST_SUCCEED), "the slot states");
        Assert.Equal(11, mModel.mListPartnersPos.Count);
        mModel.InitPartnerHeroItemData();
        mModel.GetExtraPartnerHerosData();
        var record = (FormationItemValue)(extra ? mModel.mExtraPartnerHeroCollection : mModel.mPartnerHeroCollection)[index]!;
        Assert.Equal(pos, record.hpos);
        // Locked by hand so that the unlocking shows whatever state the server had sent.
        record.isLock = true;
        object? told = null;
        mModel.AddObserver(FormationEventType.BUY_PARTNER_POS_SUCCESS, data => told = data);
        mModel.DoBuyPartnerPos(pos);
        mPlayer.Until(() => told != null, "the purchase");
        // The event hands over the very record in the list, so an observer can find its cell by
        // identity.
        Assert.Same(record, told);
        Assert.False(record.isLock);
        Assert.Equal(["toast:购买成功"], mAlerts.Shown);

        Answer("2-20-status-0.json", 2, 20);
        record.isLock = true;
        mModel.DoBuyPartnerPos(pos);
        // A refused purchase is waited for by request count, and the alert list still holds the
        // earlier success toast.
        Settle("the refusal");
        Assert.True(record.isLock);
        Assert.Equal(["toast:购买成功", "toast:元宝不足"], mAlerts.Shown);
    }

    [Fact]
    public void A_refused_item_change_toasts_twice_and_reports_false()
    {
        Answer("3-17-status-0.json", 3, 17);
        mModel.DoSetupItem(1, 20040, 3);
        mPlayer.Until(() => mEvents.Count > 0, "the refusal");
        // The event is called a success even for a refusal; its bool payload is what tells the two
        // apart, so observers have to read it.
        Assert.Equal([FormationEventType.SETUP_ITEM_SUCCEED + ":False"], mEvents);
        Assert.Equal(["toast:该装备已穿戴", "toast:该装备已穿戴"], mAlerts.Shown);
        Assert.False(mModel.isShowAttributeChange);
    }

    [Fact]
    public void An_item_reply_merges_what_the_player_holds_and_skips_unknown_records()
    {
        Answer("3-17-unknown.json", 3, 17);
        // One list takes both equipment and treasure events, so the exact match below also proves
        // that no treasure was reported and that the unknown record raised nothing.
        var told = new List<object?>();
        mModel.AddObserver(FormationEventType.UPDATE_SETUP_EQUIP, told.Add);
        mModel.AddObserver(FormationEventType.UPDATE_SETUP_TREASURE, told.Add);
        mModel.DoSetupItem(1, 20040, 3);
        mPlayer.Until(() => mEvents.Contains(FormationEventType.SETUP_ITEM_SUCCEED + ":True"), "the reply");
        var worn = mPlayer.Global.GetEquipByTID(20040)!;
        Assert.Equal([worn], told);
        Assert.Equal((1, 7), (worn.hpos, worn.level));
        // A record the player does not hold is skipped, not added.
        Assert.Null(mPlayer.Global.GetEquipByTID(99999001));
        Assert.True(mModel.isShowAttributeChange && mModel.isAfterOneKeyIntensify);
        Assert.Equal(["toast:装备成功"], mAlerts.Shown);
    }

    [Fact]
    public void One_key_strengthen_and_qi_orb_replies_raise_their_events_in_order()
    {
        // Set to 3 so that the return to 1 after the reply is visible.
        mModel.intensifyType = 3;
        mModel.DoOneKeyIntensify(1);
        mPlayer.Until(() => mEvents.Contains(FormationEventType.SHOW_INTENSIFYMASTER_LEVELUP + ":True"), "the strengthen reply");
        // Four pieces are updated before the master's level-up event, so its observers find the
        // new levels in place.
        Assert.Equal(Enumerable.Repeat(FormationEventType.UPDATE_SETUP_EQUIP, 4).Append(FormationEventType.SHOW_INTENSIFYMASTER_LEVELUP + ":True"), mEvents);
        Assert.Equal(1, mModel.intensifyType);
        Assert.Equal(["toast:一键强化成功"], mAlerts.Shown);

        mEvents.Clear();
        mModel.DoSetdownGenuine(1, 24001, 1);
        // Set as soon as the request is sent and kept until the reply, which clears it.
        Assert.Equal(1, mModel.setdownPosition);
        mPlayer.Until(() => mEvents.Contains(FormationEventType.SETUP_GENUINE_SUCCEED), "the qi-orb reply");
        Assert.Equal([FormationEventType.UPDATE_SETUP_GENUINE, FormationEventType.SETUP_GENUINE_SUCCEED], mEvents);
        Assert.Equal((0, 0), (mModel.setdownPosition, mPlayer.Global.GetGenuineByTID(24001)!.hpos));
    }

    [Fact]
    public void Associations_tell_the_panel_and_only_a_reset_is_merged()
    {
        var hero = mPlayer.Global.GetHeroByTID(10002)!;
        object? chosen = null, reset = null;
        mModel.AddObserver(FormationEventType.CHOOSE_UP_ASSOCIATION, data => chosen = data);
        mModel.AddObserver(FormationEventType.RESET_ASSOCIATON, data => reset = data);
        hero.race_type = 0;
        mModel.DoChooseUpAssociation(10002, 2);
        mPlayer.Until(() => chosen != null, "the choice");
        // The choice arrives as a separate hero with race_type 2 while the held one stays 0. The
        // reset below does reach the held hero, taking it from 5 to 0.
        Assert.Equal((2, 0), (((HeroValue)chosen!).race_type, hero.race_type));
        hero.race_type = 5;
        mModel.DoResetAssociation(10002);
        mPlayer.Until(() => reset != null, "the reset");
        Assert.Equal(0, hero.race_type);
    }
}
