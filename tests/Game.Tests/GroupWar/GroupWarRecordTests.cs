/*
 * Drives the battle record screen against a loopback server and compares each page request with
 * its exact text. Open sets the model's Day first, because the day decides which command and
 * arguments are used. ThreePages waits for the pages a new query loads in a row, and Snap plays
 * the drag that asks for one more. Pages, page number and end flag live in the shared
 * GroupWarPopups.Model, so progress is read there, while rows and layout are read from the screen.
 */
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.GroupWar;

/// <summary>The guild war's battle records through the real client on loopback: three pages on opening, one more per
/// snap after a drag until the query ends, the tabs and the search starting again at page 1, the queries of each
/// contest, the rows of a page and the replay by report key.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GroupWarRecordTests : IDisposable
{
    readonly GroupWarPopups mWar = new();

    public void Dispose() => mWar.Dispose();

    GroupWarRecord Open(int day)
    {
        // The screen takes the day from the model, so it must be in place before the screen is
        // opened.
        GroupWarPopups.Model.Day = day;
        var record = mWar.Open<GroupWarRecord>(GroupWarRecord.Template);
        // The list's node becoming active is the sign that records have arrived; the step after it
        // lets the rows settle.
        mWar.Until(() => record.mLayout!.Node.ActiveSelf, "the first pages");
        mWar.Scene.Step();
        return record;
    }

    /// <summary>A drag of the list and its release: the list snaps to a page.</summary>
    void Snap(GroupWarRecord record)
    {
        var scroll = record.mScrollView!;
        scroll.Press(true);
        scroll.Drag(new System.Numerics.Vector2(0, 300));
        scroll.Press(false);
    }

    /// <summary>Waits for a query's three pages in a row, then what was sent.</summary>
    List<string> ThreePages()
    {
        // Waits for exactly three, so it has to be called before a snap moves the query on to page
        // 4.
        mWar.Until(() => GroupWarPopups.Model.mRecords.Count == 3 && GroupWarPopups.Model.RecordPage == 3, "three pages");
        return mWar.Sent();
    }

    /// <summary>
    /// The defaults describe the view shown on opening day 1; the day 2 case passes type 4 for its
    /// player tab.
    /// </summary>
    static string Query(int page, int type = 2, string nickname = "", int day = 1) => $"8:day={day},nickname={nickname},page={page},type={type}";

    [Fact]
    public void Opening_shows_the_first_three_pages_and_each_snap_asks_for_the_next_page_until_the_last()
    {
        var record = Open(1);
        Assert.Equal([Query(1), Query(2), Query(3)], ThreePages());
        Assert.Equal(3, GroupWarPopups.Model.mRecords.Count);
        // the list fills the screen below its top bar, one page per visible height
        float h = Config.RealHeight - GroupWarRecord.Chrome;
        // A centre at -h / 2 with height h makes the clip run from 0 down to -h, so its top edge
        // lies at the panel's origin.
        Assert.Equal((h, h, -h / 2), (record.mScrollView!.panel.ClipSize.Y, (float)record.mLayout!.cellHeight, record.mScrollView.panel.ClipCenter.Y));
        // a page of two duels shows two of its four rows
        var page = record.mLayout.Children[0].GetComponent<UIGroupWarBattleRecordRender>()!;
        Assert.Equal([true, true, false, false], page.mRenders.Select(r => r.Node.ActiveSelf));
        // A row keeps a quarter of the page height even when fewer than four duels fill it.
        Assert.Equal(h / 4, page.mGrid!.cellHeight);

        Snap(record);
        mWar.Until(() => GroupWarPopups.Model.RecordPage == 4, "page 4");
        Assert.Equal([Query(4)], mWar.Sent());
        Snap(record);
        // Page 5 still brings records, hence five pages in the model, and also sets the end flag.
        // The snap after it must send nothing.
        mWar.Until(() => GroupWarPopups.Model.mIsEnd, "the last page");
        Assert.Equal([Query(5)], mWar.Sent());
        Assert.Equal(5, GroupWarPopups.Model.mRecords.Count);
        Snap(record);
        Assert.Empty(mWar.Sent());
    }

    [Fact]
    public void A_tab_starts_its_view_again_at_page_1_and_a_search_continues_its_own_query_on_a_snap()
    {
        var record = Open(5);
        Assert.Equal(["10:cityid=0,nickname=,page=1,type=2", "10:cityid=0,nickname=,page=2,type=2", "10:cityid=0,nickname=,page=3,type=2"], ThreePages());
        record.mTabFamily!.value = true;
        // The old pages go at once, before any answer, so records of two views cannot mix.
        Assert.Empty(GroupWarPopups.Model.mRecords);
        Assert.Equal(["10:cityid=0,nickname=,page=1,type=5", "10:cityid=0,nickname=,page=2,type=5", "10:cityid=0,nickname=,page=3,type=5"], ThreePages());

        // An empty search is stopped on the client: a toast is shown and no request leaves.
        record.mSearchInput!.value = "";
        record.OnClickSearch();
        Assert.Contains("ShowToast:" + GroupWarRecord.EmptySearch, mWar.Alerts.Calls);
        Assert.Empty(mWar.Sent());
        record.mSearchInput.value = "[ff0000]赤霄";
        record.OnClickSearch();
        // The nickname is sent exactly as typed. Escaping is for labels; an escaped name in the
        // request would be a different name.
        Assert.Equal(["10:cityid=0,nickname=[ff0000]赤霄,page=1,type=6", "10:cityid=0,nickname=[ff0000]赤霄,page=2,type=6",
            "10:cityid=0,nickname=[ff0000]赤霄,page=3,type=6"], ThreePages());
        Snap(record);
        mWar.Until(() => GroupWarPopups.Model.RecordPage == 4, "the search's page 4");
        // The snap goes on with the search's type 6 and nickname, not with type 5 of the tab
        // chosen earlier.
        Assert.Equal(["10:cityid=0,nickname=[ff0000]赤霄,page=4,type=6"], mWar.Sent());
    }

    /// <summary>
    /// The first request of each view. Days 2 and 5 tell the views apart by type, days 4 and 6 by
    /// round, and each of the four days has its own command.
    /// </summary>
    public static TheoryData<int, string, string> Views => new()
    {
        { 2, "TabPlayer", Query(1, 4, day: 2) },
        { 4, "TabAll", "9:ak_unique=,cityid=0,df_unique=,page=1,round=1" },
        { 4, "TabFamily", "9:ak_unique=,cityid=0,df_unique=,page=1,round=16" },
        { 4, "TabPlayer", "9:ak_unique=,cityid=0,df_unique=,page=1,round=8" },
        { 5, "TabPlayer", "10:cityid=0,nickname=,page=1,type=4" },
        { 6, "TabAll", "12:ctype=0,nickname=,page=1,round=1" },
        { 6, "TabFamily", "12:ctype=0,nickname=,page=1,round=16" },
        { 6, "TabPlayer", "12:ctype=0,nickname=,page=1,round=8" },
    };

    [Theory, MemberData(nameof(Views))]
    public void Each_contest_asks_its_own_query_for_each_view(int day, string tab, string first)
    {
        var record = Open(day);
        var sent = ThreePages();
        // TabAll is the view on opening, so its cases check the opening's own requests. For the
        // others those are replaced by the three that follow the switch.
        if (tab != "TabAll")
        {
            record.Node.FindChild("Top")!.FindChild("Menu")!.FindChild(tab)!.GetComponent<UIToggle>()!.value = true;
            sent = ThreePages();
        }
        Assert.Equal(first, sent[0]);
        Assert.Equal(3, sent.Count);
    }

    [Fact]
    public void A_city_search_sends_the_nickname_as_the_attacker_id_and_another_day_asks_nothing()
    {
        var record = Open(4);
        mWar.Sent();
        record.mSearchInput!.value = "长风";
        record.OnClickSearch();
        // This contest's query has no nickname field: the text goes into ak_unique, df_unique
        // stays empty and the round becomes 32.
        Assert.Equal("9:ak_unique=长风,cityid=0,df_unique=,page=1,round=32", ThreePages()[0]);
        // Day 7 has no query of its own, so even a direct Ask must send nothing.
        GroupWarPopups.Model.Day = 7;
        record.Ask(1);
        Assert.Empty(mWar.Sent());
    }

    [Fact]
    public void A_duel_row_shows_both_fighters_marks_the_winner_and_replays_its_report()
    {
        var record = Open(1);
        // The second row is used because its duel has wside 2: the right head wins, and the left
        // one gets the losing tab and the dark cover.
        var row = record.mLayout!.Children[0].GetComponent<UIGroupWarBattleRecordRender>()!.mRenders[1];
        var duel = (GroupWarReportValue)row.Data!;
        Assert.Equal(2, duel.wside);
        // The guild's surrounding brackets are added before escaping, so they are shown as text
        // like any bracket inside the name.
        Assert.Equal(("[ffffff]" + UILabel.Escape(duel.akinfo!.name) + "\n[ff990e]" + UILabel.Escape("[" + duel.akinfo.fname + "]")),
            row.mLeftHead!.mName!.Text);
        Assert.Equal((false, true), (row.mLeftHead.mWin!.SpriteName == UIGroupWarHeadRender.WinTab, row.mRightHead!.mWin!.SpriteName == UIGroupWarHeadRender.WinTab));
        Assert.True(row.mLeftHead.mImgBlack!.Node.ActiveSelf);
        // Empties the request log, so the single replay request found below must come from this
        // press.
        mWar.Requests();
        row.OnClickPlay();
        var replay = Assert.Single(mWar.Requests(), r => (r.Dest, r.Cmd) == (20, 4));
        Assert.Equal(duel.bkey, replay.Args!["battle_key"]);
    }

    [Fact]
    public void The_unwired_lineup_handler_opens_the_lineup_of_the_events_player()
    {
        var record = Open(1);
        var row = record.mLayout!.Children[0].GetComponent<UIGroupWarBattleRecordRender>()!.mRenders[0];
        mWar.Requests();
        // The handler is called directly, with an event object that holds nothing but the userid.
        row.OnHeadEvent(UIGroupWarRecordRender.CheckHero, new ASObject { ["userid"] = 880002 });
        mWar.Until(() => mWar.Scene.Live<CheckFormationPopup>().Count > 0, "the lineup popup");
    }

    [Fact]
    public void Back_destroys_the_screen_then_tells_its_opener_and_drops_the_observer()
    {
        var record = Open(1);
        // Stays null if the callback does not run, so the assertion covers both the call and its
        // place after the destruction.
        bool? gone = null;
        record.OnClose = () => gone = record.Node.IsDestroyed;
        record.OnClickBack();
        Assert.True(gone);
        Assert.False(GroupWarPopups.Model.HasObserver(GroupWarEventType.GET_BATTLE_RECORD_SUCCEED));
    }
}
