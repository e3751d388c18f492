/*
 * Drives the guild model without a server: replies are handed in by destination and command
 * number, and the tests read back the model's state, its notices, the requests it sent and the
 * recorded toasts. The constructor sets up a scene, a rig with one logged-in player and an
 * observer on each guild event name, so mEvents holds the notices in the order they came. Where a
 * reply depends on what was asked, the request goes out first and the reply carries its Sn; Reply
 * without one stands for a bare reply or push. The model, the player and some open kinds are
 * shared process state, so the setup and the tests put them into a known condition before
 * asserting.
 */
using Game.Tests.City;
using Game.Tests.Framework.Core;
using Game.Tests.State;
using Game.Tests.Views;
using static Game.Tests.City.CityModelRig;

namespace Game.Tests.Guild;

/// <summary>
/// The guild model headless: replies handed to the router as the socket would, requests read back from the router's
/// send log. Paging and the orders, the reply conventions (failures, keys of the wrong kind), the buildings' and the
/// dungeon's state, and the team-dungeon pushes.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ArmyGroupModelTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in this order before the constructor body, so the scene and the rig
    /// exist when the player is created; Dispose releases them in reverse.
    /// </summary>
    readonly ViewScene mScene = new();
    readonly CityModelRig mRig = new();
    readonly RecordingHooks mHooks = new();
    /// <summary>
    /// Tests index this list by position and compare it whole, so an extra notice from a handler,
    /// or two notices swapped, fails them.
    /// </summary>
    readonly List<(string Event, object? Data)> mEvents = [];

    public ArmyGroupModelTests()
    {
        // A reward popup another test left open (on its own engine) would be reused in place of a new one here.
        RewardPopup.Hide();
        // The worship and member tests lean on these values: id 880002 is the row that must lead
        // the member list, and ext_icon starts as [0, 3] so that a change of slot 0 to 1 shows
        // while slot 1 stays 3.
        mRig.Global.InitUser(new ASObject { ["id"] = 880002, ["level"] = 75, ["silver"] = 500, ["ext_icon"] = new object[] { 0, 3 } });
        // The names are read by reflection from the public fields of the event class, so a new
        // event is recorded with no change here. Each of those fields must be a static string, or
        // GetValue(null) or the cast throws.
        foreach (var name in typeof(ArmyGroupEventType).GetFields().Select(f => (string)f.GetValue(null)!))
            Model.AddObserver(name, data => mEvents.Add((name, data)));
    }

    /// <summary>
    /// The application notice test has already disposed mHooks when this runs, so that Dispose has
    /// to bear a second call.
    /// </summary>
    public void Dispose()
    {
        mHooks.Dispose();
        mRig.Dispose();
        mScene.Dispose();
    }

    static ArmyGroupModel Model => ModelManager.GetModel<ArmyGroupModel>();

    IEnumerable<string> Named(string name) => mEvents.Where(e => e.Event == name).Select(e => e.Event);

    /// <summary>
    /// Puts result, status and msg at the top level of the reply. The defaults make a silent
    /// success; Flat(0, "text") makes a refusal of status 0 whose text is toasted.
    /// </summary>
    static ASObject Flat(int result = 1, string msg = "", int status = 0) =>
        new() { ["result"] = result, ["status"] = status, ["msg"] = msg };

    /// <summary>
    /// Levels are equal and creator_time rises with the id, so the model's sorting keeps the rows
    /// in the order built. Guilds(3, 100) gives ids 7100 to 7102, clear of a first page's 7001 to
    /// 7010.
    /// </summary>
    static ASObject[] Guilds(int count, int first = 1) =>
        [.. Enumerable.Range(first, count).Select(i => Row(("family_id", 7000 + i), ("family_name", "帮" + i), ("level", 1), ("creator_time", i)))];

    /// <summary>
    /// The spend list, ctime 30 and can_create 1 are fixed so that the paging test can check they
    /// survive each merge, the empty further page included.
    /// </summary>
    static ASObject Page(params ASObject[] rows) =>
        Ok(("listVO", rows), ("spend_list", new object[] { Row(("type", "gold"), ("num", 500)) }), ("ctime", 30), ("can_create", 1));

    /// <summary>Asks for <paramref name="page"/> as the list window's "more" row does, and answers it.</summary>
    void LoadPage(int page, ASObject reply)
    {
        // The page is raised before the request, so an empty further page has to bring it back:
        // asked for page 2 and given no rows, the model ends on page 1.
        Model.page = page;
        Model.OnGetFamilyList(page);
        Reply(9, 1, reply, mRig.Sent().Last().Sn);
    }

    /// <summary>
    /// A typed snapshot taken at each call, the "more" row included; read it again after another
    /// reply.
    /// </summary>
    static List<FamilyListValue> Rows => [.. Model.mFamilyVal!.listVO.Cast<FamilyListValue>()];

    // (rows of page 1, rows of page 2 or -1 for none asked) -> (rows shown, a "more" row last, page after, lists notified, toast)
    [Theory]
    [InlineData(9, -1, 9, false, 1, 1, false)]
    [InlineData(10, -1, 11, true, 1, 1, false)]
    [InlineData(10, 3, 14, true, 2, 2, false)]
    [InlineData(10, 0, 11, true, 1, 1, true)]
    [InlineData(0, 0, 0, false, 1, 1, false)]
    public void Pages_are_merged_behind_one_more_row_and_an_empty_further_page_keeps_the_list_and_page(
        int first, int second, int shown, bool more, int pageAfter, int notified, bool toast)
    {
        Model.CreateFamilyList();
        LoadPage(1, Page(Guilds(first)));
        // -1 skips the request, while 0 asks and gets an empty page. Ten rows on page 1 earn a
        // "more" row and nine do not; after a second page of three it is still there and last: 10
        // + 3 + 1 = 14.
        if (second >= 0) LoadPage(2, Page(Guilds(second, 100)));

        var rows = Rows;
        Assert.Equal(shown, rows.Count);
        // On an empty list LastOrDefault gives null, and null == true is false, which is what the
        // row without guilds expects.
        Assert.Equal(more, rows.LastOrDefault()?.IsMore == true);
        Assert.True(rows.Count(r => r.IsMore) <= 1);
        Assert.All(rows.Where(r => r.IsMore), r => Assert.Equal(-1, r.have_apply));
        // Indexes count guilds alone and run on across the pages: 10 and 3 rows give 1 to 13, with
        // the "more" row left out.
        Assert.Equal(Enumerable.Range(1, rows.Count(r => !r.IsMore)), rows.Where(r => !r.IsMore).Select(r => r.index));
        Assert.Equal(pageAfter, Model.page);
        // An empty first page still notifies, so 0 rows expects one notice; an empty second page
        // toasts instead and adds none.
        Assert.Equal(notified, Named(ArmyGroupEventType.GET_FAMILY_LIST_SUCC).Count());
        Assert.Equal(toast ? ["ShowToast:没有更多帮派"] : [], mHooks.Matching("ShowToast"));
        Assert.Equal((30, 1, "gold"), (Model.mFamilyVal!.ctime, Model.mFamilyVal.can_create, Model.mFamilyVal.spend_list.Single().type));
    }

    /// <summary>
    /// Guild 4 leads on its application in spite of the lowest level, guild 2 follows on level 5,
    /// and the two of level 2 are split by creator_time: 10 (guild 3) before 50 (guild 1).
    /// </summary>
    [Fact]
    public void Guilds_applied_to_come_first_then_higher_levels_then_older_ones()
    {
        Model.CreateFamilyList();
        LoadPage(1, Page(
            Row(("family_id", 1), ("level", 2), ("creator_time", 50)),
            Row(("family_id", 2), ("level", 5), ("creator_time", 90)),
            Row(("family_id", 3), ("level", 2), ("creator_time", 10)),
            Row(("family_id", 4), ("level", 1), ("creator_time", 1), ("have_apply", 1))));
        Assert.Equal([4, 2, 3, 1], Rows.Select(r => r.family_id));
        Assert.Equal([1, 2, 3, 4], Rows.Select(r => r.index));
        Assert.Same(Rows[1], Model.GetFamilyListByTID(2));
        Assert.Null(Model.GetFamilyListByTID(99));
    }

    /// <summary>
    /// The rows arrive with level 1 before level 9, an order the kept list's sorting would turn
    /// round, so finding 9 before 8 shows that a search is numbered but not sorted.
    /// </summary>
    [Fact]
    public void A_search_is_its_own_list_in_reply_order_and_leaves_the_kept_list_alone()
    {
        Model.CreateFamilyList();
        LoadPage(1, Page(Guilds(3)));
        Model.OnSearchFamily("龙");
        Reply(9, 36, Page(Row(("family_id", 9), ("level", 1)), Row(("family_id", 8), ("level", 9))), mRig.Sent().Last().Sn);

        var found = (FamilyValue)mEvents.Last().Data!;
        Assert.NotSame(Model.mFamilyVal, found);
        Assert.Equal([(9, 1), (8, 2)], found.listVO.Cast<FamilyListValue>().Select(r => (r.family_id, r.index)));
        Assert.Equal(3, Model.mFamilyVal!.listVO.Count);
        Assert.Equal("36", mRig.Sent().Last().Key.Split(',')[1]);
    }

    [Fact]
    public void The_member_list_shows_the_player_first_whatever_the_contributions_with_the_guilds_group()
    {
        // The own guild's reply has to come first: the member rows carry no huid, and the "g7"
        // expected on them is taken from this one.
        Reply(9, 10, Ok(("pcon", 5), ("temple", 0), ("familyInfo", Row(("family_id", 7001), ("huid", "g7"))), ("teachInfo", Array.Empty<object>())));
        Reply(9, 20, Ok(("memberInfo", new object[]
        {
            Row(("user_id", 1), ("contribute", 10)), Row(("user_id", 880002), ("contribute", 1)), Row(("user_id", 3), ("contribute", 30)),
        })));
        var members = ((ListCollection)mEvents.Last().Data!).Cast<FamilyMemberInfoValue>().ToList();
        // The player has the smallest contribution, 1, yet comes first; the others follow by
        // contribution, 30 before 10.
        Assert.Equal([880002, 3, 1], members.Select(m => m.user_id));
        Assert.All(members, m => Assert.Equal("g7", m.huid));
    }

    /// <summary>
    /// dball is in the reply and is taken as 1; dragon is absent and reads 0.
    /// </summary>
    [Fact]
    public void The_own_guild_takes_the_dragon_counters_only_when_the_reply_has_them()
    {
        var teach = new object[] { Row(("tid", 200001), ("lv", 3)), Row(("tid", 200005), ("lv", 1)) };
        Reply(9, 10, Ok(("pcon", 5), ("temple", 1), ("dball", 1), ("familyInfo", Row(("family_name", "百战"))), ("teachInfo", teach)));
        var self = Model.MyFamilyData!;
        Assert.Equal((5, 1, 1, 0, "百战"), (self.pcon, self.temple, self.dball, self.dragon, self.familyInfo.family_name));
        Assert.Equal([200001, 200005], self.teachInfo.Select(t => t.tid));
        Assert.Equal(3, self.GetTeachInfo(200001)!.lv);
        Assert.Equal([ArmyGroupEventType.OPEN_FAMILY_MAIN], mEvents.Select(e => e.Event));
    }

    // A key of the wrong kind stops its handler without a notice or an exception; the state stays.
    [Theory]
    [InlineData(1, "listVO", "no list")]
    [InlineData(1, "ctime", "soon")]
    [InlineData(10, "familyInfo", 7)]
    [InlineData(10, "teachInfo", "none")]
    [InlineData(20, "memberInfo", 3)]
    [InlineData(23, "listInfo", "x")]
    [InlineData(64, "listvo", "x")]
    [InlineData(69, "listvo", 4)]
    public void A_reply_key_of_the_wrong_kind_stops_the_handler_without_notifying(int cmd, string key, object value)
    {
        Model.CreateFamilyList();
        // One reply holds valid keys for the list and the own guild alike, and a single key is
        // then spoiled, so that key alone can stop the handler. With a bad ctime the two good
        // guild rows must not reach the list either.
        var reply = Page(Guilds(2));
        reply["familyInfo"] = Row();
        reply["teachInfo"] = Array.Empty<object>();
        reply[key] = value;
        Reply(9, cmd, reply);
        Assert.Empty(mEvents);
        Assert.Empty(Model.mFamilyVal!.listVO);
        Assert.Null(Model.MyFamilyData);
    }

    [Fact]
    public void Missing_lists_count_as_empty_ones()
    {
        // The first reply gives two notices, the flag and the audit list, so the empty list of the
        // second is at index 2.
        Reply(9, 23, Ok());
        Reply(9, 26, Ok());
        Assert.Equal([ArmyGroupEventType.UPDATE_FLAG, ArmyGroupEventType.OPEN_FAMILY_AUDIT_SUCC, ArmyGroupEventType.OPEN_DYNAMIC_SUCC],
            mEvents.Select(e => e.Event));
        Assert.Empty((ListCollection)mEvents[2].Data!);
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void An_application_list_raises_the_member_dot_when_it_holds_someone_and_clears_it_when_empty(int applicants, int state)
    {
        // The dot is a state and not a count: two applicants give 1 just as one does. The flag is
        // notified before the list, which the two indexes below rely on.
        Reply(9, 23, Ok(("listInfo", Enumerable.Range(1, applicants).Select(i => (object)Row(("user_id", i))).ToArray())));
        var flag = (ArmyNavigationUpdateFlagValue)mEvents[0].Data!;
        Assert.Equal(("Member", state), (flag.type, flag.state));
        Assert.Equal(applicants, ((ListCollection)mEvents[1].Data!).Count);
    }

    [Fact]
    public void The_application_notice_raises_the_member_dot_through_the_player_state()
    {
        // The recording hooks are released before the notice arrives, so that it takes its way
        // through the player state without them.
        mHooks.Dispose();
        Reply(100, 102, Row(("type", "apply_family")));
        var flag = (ArmyNavigationUpdateFlagValue)Assert.Single(mEvents).Data!;
        Assert.Equal(("Member", 1), (flag.type, flag.state));
    }

    [Fact]
    public void Membership_replies_change_the_post_at_once_and_reload_what_they_changed()
    {
        var user = GlobalModel.GetUser();
        // Answer sends the request and hands in its reply, so the keys hold 9,22 and then the
        // member list 9,20 that the success asks for.
        mRig.Answer(9, 22, new ASObject { ["member_id"] = 5 }, Flat());
        Assert.Equal(FamilyPlace.Member, user.family_place);
        Assert.Equal(["9,22", "9,20"], mRig.SentKeys());
        Assert.Equal([ArmyGroupEventType.CHANGE_LEADER_SUCC], mEvents.Select(e => e.Event));
        Assert.Equal(["ShowToast:转让成功"], mHooks.Matching("Show"));

        mRig.Answer(9, 2, new ASObject { ["ctype"] = 0, ["family_name"] = "新帮" }, Ok());
        Assert.Equal((1, FamilyPlace.Leader, "9,10"), (Model.isKick, user.family_place, mRig.SentKeys().Last()));
        Assert.Equal("ShowMessage:创建成功", mHooks.Calls.Last());

        // A guild id is set first so that leaving has something to clear along with the post.
        user.family_id = 7001;
        mRig.Answer(9, 6, new ASObject(), Flat());
        Assert.Equal((0, 0), (user.family_id, user.family_place));

        // Starting from page 3 shows that an application goes back to page 1. The 9,1 it sends is
        // not answered here, so the list stays empty.
        Model.page = 3;
        mRig.Answer(9, 4, new ASObject { ["family_id"] = 7 }, Flat(1, "已申请"));
        Assert.Equal(("ShowMessage:已申请", "9,1", 1), (mHooks.Calls.Last(), mRig.SentKeys().Last(), Model.page));
        Assert.Empty(Model.mFamilyVal!.listVO);
    }

    [Fact]
    public void A_refusal_of_status_0_toasts_the_message_once_and_changes_nothing()
    {
        var user = GlobalModel.GetUser();
        // The post is set to Leader so that a wrongly applied transfer, which would make it
        // Member, shows.
        user.family_place = FamilyPlace.Leader;
        mRig.Answer(9, 22, new ASObject { ["member_id"] = 5 }, Flat(0, "你不是帮主"));
        // This refusal has no message and so gives no toast: three refusals, two toasts.
        mRig.Answer(9, 2, new ASObject(), Result(0, ("ignored", 0)));
        mRig.Answer(9, 65, null, Flat(0, "鼓舞次数已用完"));
        Assert.Equal(["ShowToast:你不是帮主", "ShowToast:鼓舞次数已用完"], mHooks.Matching("Show"));
        Assert.Equal((FamilyPlace.Leader, 0), (user.family_place, Model.isKick));
        Assert.Equal(["9,22", "9,2", "9,65"], mRig.SentKeys());
        Assert.Empty(mEvents);
    }

    [Theory]
    [InlineData(2, "9,99901,15000|6,12001,3", new[] { "9,resource", "6,item_consume" })]
    [InlineData(3, "9,1,1|6,2,2|99,3,3", new[] { "9,resource", "6,item_consume", "99," })]
    public void A_worship_is_rewarded_from_the_row_of_the_level_it_sent_with_kinds_by_number(int sent, string reward, string[] kinds)
    {
        // The reward row is found by the level that was sent, since the reply names none; the
        // level 5 row is there to be passed over. "9,99901,15000|6,12001,3" splits into two
        // rewards, kinds 9 and 6, and kind 99 has no name, so its text ends at the comma.
        ConfigRows.Add(new XmlBpTemple { temple_lv = sent, temple_reward = reward }, new XmlBpTemple { temple_lv = 5, temple_reward = "9,1,1" });
        Assert.Equal(kinds, ArmyGroupModel.TempleReward(sent).Select(r => r.bid + "," + r.ctype));

        Model.OnCallOnTemple(sent);
        Reply(9, 19, Flat(), mRig.Sent().Last().Sn);
        mScene.Step();
        Assert.Equal([1, 3], GlobalModel.GetUser().ext_icon!);
        Assert.Equal([ArmyGroupEventType.TEMPLE_SUCC], mEvents.Select(e => e.Event));
        Assert.Equal(kinds.Length, RewardPopup.Instance!.Data.Count);
    }

    [Fact]
    public void Red_dot_slots_past_the_players_array_are_left_alone()
    {
        var user = GlobalModel.GetUser();
        // One slot first, then no array at all: the handlers must neither throw nor create one.
        // The purchase still counts, taking fightnum from 1 to 2.
        user.ext_icon = [5];
        Reply(9, 19, Flat());
        user.ext_icon = null;
        Reply(9, 19, Flat());
        Reply(9, 64, Ok(("listvo", Row(("fightnum", 1)))));
        Reply(9, 66, Flat());
        Assert.Null(user.ext_icon);
        Assert.Equal(2, Model.FamilyBpBossList!.fightnum);
    }

    // (pattern of the reply, parts chosen before) -> chosen parts after
    [Theory]
    [InlineData("102,203,301,402", 0, "102,203,301,402")]
    [InlineData("", 0, "101,0,0,0")]
    [InlineData("102,203", 103, "103,0,0,0")]
    [InlineData("102,x,301,402", 0, "101,0,0,0")]
    public void The_emblem_takes_exactly_four_parts_and_kind_1_defaults_to_the_first_row(string pattern, int before, string after)
    {
        // Rows are grouped by part_id into lists of 3, 2, 1 and 1; row 901 has part 9 and falls
        // into none of them.
        ConfigRows.Add(
            new XmlPattern { id = 101, part_id = 1 }, new XmlPattern { id = 102, part_id = 1 }, new XmlPattern { id = 103, part_id = 1 },
            new XmlPattern { id = 201, part_id = 2 }, new XmlPattern { id = 203, part_id = 2 }, new XmlPattern { id = 301, part_id = 3 },
            new XmlPattern { id = 402, part_id = 4 }, new XmlPattern { id = 901, part_id = 9 });
        Model.mPatternPartPosition1 = before;
        Reply(9, 59, Ok(("pattern", pattern), ("can_build", 1), ("spend_list", Row(("num", 200)))));

        // A pattern is taken whole or not at all: "102,203" has too few parts and "102,x,301,402"
        // a part that is no number, so nothing of either is used. Kind 1 then keeps an earlier
        // choice such as 103, or takes 101 if there was none.
        Assert.Equal(after, string.Join(",", Model.mPatternPartPosition1, Model.mPatternPartPosition2, Model.mPatternPartPosition3, Model.mPatternPartPosition4));
        Assert.Equal([3, 2, 1, 1], new[] { Model.armyPatternPartTypeListCollection1, Model.armyPatternPartTypeListCollection2,
            Model.armyPatternPartTypeListCollection3, Model.armyPatternPartTypeListCollection4 }.Select(l => l.Count));
        var selected = Model.armyPatternPartTypeListCollection1.Cast<ArmyPatternPartItemValue>().Where(p => p.isSelected).Select(p => p.pattern!.id);
        Assert.Equal([Model.mPatternPartPosition1], selected);
        // The pattern text is stored as it came, even when its parts were not taken.
        Assert.Equal((pattern, 200L), (Model.ArmyPatternInitValue.pattern, Model.ArmyPatternInitValue.spend_list!.num));
        Assert.Equal([ArmyGroupEventType.INIT_ARMY_PATTERN_SUCCESS], mEvents.Select(e => e.Event));
    }

    [Fact]
    public void Saving_an_emblem_sends_its_parts_as_texts_and_reloads_it()
    {
        mRig.Answer(9, 60, null, Flat());
        Model.DoArmyPatternBuild("101,202,303,404");
        // The first 9,60 and the 9,59 come from the answered save and its reload; the last 9,60 is
        // the build's own request, still unanswered, hence a single toast.
        Assert.Equal(["9,60", "9,59", "9,60"], mRig.SentKeys());
        Assert.Equal(["ShowToast:修改成功"], mHooks.Matching("Show"));
    }

    [Fact]
    public void The_dungeon_counters_move_with_inspiration_purchases_and_fights()
    {
        // 5000000000 is above the int limit of 2147483647, so hp has to stay a long all the way
        // from the reply.
        Reply(9, 64, Ok(("listvo", Row(("fightnum", 2), ("buy_proc", 1), ("inspir_proc", 0), ("fblist", new object[] { Row(("fuben_id", 800001), ("hp", 5000000000L)) })))));
        var dungeon = Model.FamilyBpBossList!;
        Reply(9, 65, new ASObject { ["result"] = 1, ["cold_time"] = 20 });
        Reply(9, 66, Flat());
        // The object fetched before the two replies is changed in place. Inspiration takes
        // inspir_proc from 0 to 1; the purchase takes buy_proc from 1 to 2 and fightnum from 2 to
        // 3.
        Assert.Equal((3, 2, 1), (dungeon.fightnum, dungeon.buy_proc, dungeon.inspir_proc));
        Assert.Equal(3, GlobalModel.GetUser().GetExtIcon(1));
        Assert.Equal(5000000000L, dungeon.fblist[0].hp);
        Assert.Equal([ArmyGroupEventType.OPEN_FAMILY_FUBEN_SUCCESS, ArmyGroupEventType.FUBEN_INSPIR_PROC_SUCCESS, ArmyGroupEventType.FUBEN_BUY_PROC_SUCCESS],
            mEvents.Select(e => e.Event));
        Assert.Equal(20, mEvents[1].Data);
    }

    [Theory]
    [InlineData(1, "9,64", null)]
    [InlineData(0, "9,67", 800002)]
    public void A_claim_of_every_boss_reloads_the_dungeon_and_a_single_one_tells_its_boss(int batch, string last, int? told)
    {
        Model.DoGetFamilyFubenReward(800002, batch);
        Reply(9, 67, Ok(("listvo", new object[] { Row(("bid", 6), ("id", 12001), ("num", 1)) })), mRig.Sent().Last().Sn);
        Assert.Equal(last, mRig.SentKeys().Last());
        // The boss id is not in the reply and comes from the request. The cast to int? makes a
        // missing notice read as null instead of 0, as the claim of all bosses expects.
        Assert.Equal(told, mEvents.Where(e => e.Event == ArmyGroupEventType.GET_FAMILY_FUBEN_REWARD_SUCCESS).Select(e => (int?)e.Data).SingleOrDefault());
    }

    [Fact]
    public void The_damage_ranking_puts_the_most_damage_first()
    {
        // 30000000000 does not fit an int, so both the value and the comparison have to be long
        // for uid 2 to lead.
        Reply(9, 69, Ok(("listvo", new object[] { Row(("uid", 1), ("hp", 10)), Row(("uid", 2), ("hp", 30000000000L)), Row(("uid", 3), ("hp", 20)) })));
        Assert.Equal([2, 3, 1], ((ListCollection)mEvents.Single().Data!).Cast<GetFamilyFubenListVO>().Select(r => r.uid));
    }

    /// <summary>
    /// The type text is matched as it is spelled here; another type on the same command sends
    /// nothing.
    /// </summary>
    [Fact]
    public void Only_the_team_refresh_notice_asks_for_the_team_list_of_stage_0()
    {
        Reply(100, 115, Row(("type", "other")));
        Assert.Empty(mRig.SentKeys());
        Reply(100, 115, Row(("type", "reflash_family_fuben")));
        Assert.Equal(["9,28"], mRig.SentKeys());
    }

    [Fact]
    public void A_fight_reply_while_the_city_is_hidden_sets_the_kind_and_counter_but_leaves_no_watcher()
    {
        Reply(9, 64, Ok(("listvo", Row(("fightnum", 2)))));
        var battle = ModelManager.GetModel<BattleModel>();
        Reply(9, 68, new ASObject { ["data"] = new BattleFightValue() });
        // A reply without a usable report still uses up a fight: the counter goes 2, 1, 0 over the
        // two replies and each step is notified.
        Reply(9, 68, new ASObject { ["data"] = "not a report" });
        Assert.Equal(BattleType.ArmyGroupBoss, battle.Type);
        Assert.Equal(0, Model.FamilyBpBossList!.fightnum);
        Assert.Equal([1, 0], mEvents.Where(e => e.Event == ArmyGroupEventType.CHECK_FUBEN_FIGHT_NUM).Select(e => (int)e.Data!));
        // A watcher left on the battle would answer its finish by asking for the dungeon again, so
        // the absence of 9,64 shows that none was left.
        battle.NotifyAnObserver(BattleEventType.BATTLE_FINISH, BattleResult.Victory);
        Assert.DoesNotContain("9,64", mRig.SentKeys());
    }

    [Fact]
    public void The_open_kinds_the_city_sets_for_the_guild_and_its_war_are_their_models()
    {
        // Both open kinds are static and outlive the test, so ShowType is cleared before the call
        // and both again at the end.
        ArmyGroupModel.ShowType = 0;
        new CityFeatures().SetOpenType(ModuleName.ArmyGroup, 6);
        new CityFeatures().SetOpenType("GroupWar", 1);
        Assert.Equal((6, 1), (ArmyGroupModel.ShowType, GroupWarModel.OPEN_TYPE));
        (ArmyGroupModel.ShowType, GroupWarModel.OPEN_TYPE) = (0, 0);
    }
}
