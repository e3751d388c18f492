/*
 * Checks the tournament's views one at a time, opened directly in a StrongestMatchScene and not
 * through the tournament screen. The scene takes the parent's place: a view's events go to its
 * Record handler, and its helpers inject replies, take sent requests and wait for results. A test
 * opens a view, lets the server's data arrive, then clicks or assigns Data and compares labels,
 * sprites and requests. Some checks concern what outlives a view, such as ranking lines kept for a
 * second opening. A few theories test the rank texts without any view.
 */
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.StrongestMatch;

/// <summary>The tournament's preliminary view with its ranking, the tournament ranking and the hall of past
/// champions, opened headless under a stand-in screen against the loopback server.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class StrongestMatchViewsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each starts with its own scene and
    /// Dispose ends it.
    /// </summary>
    readonly StrongestMatchScene mScene = new();

    public void Dispose() => mScene.Dispose();

    /// <summary>
    /// Returns with the 21-22 request already taken and the panel filled, so the caller can go
    /// straight on to the next request. The handler makes the view's events land in mScene.Events.
    /// </summary>
    StrongestMatchPreView OpenPreliminaries()
    {
        var view = mScene.Open<StrongestMatchPreView>(StrongestMatchPreView.TemplateName, v => v.eventHandler = mScene.Record);
        mScene.Next(21, 22);
        mScene.Until(() => view.Data != null, "the preliminary panel");
        return view;
    }

    /// <summary>
    /// An opponent without a battle key counts as not fought; with a key, win 1 is a victory and
    /// win 0 a defeat. The defaults therefore give an opponent still to be met.
    /// </summary>
    static TopFightTusedayVO Opponent(int order, int win = 0, string key = "") =>
        new() { accountid = "97000" + order, nickname = "对手" + order, serverid = "2", showhero = "1003", order = order, win = win, battle_key = key };

    [Fact]
    public void The_preliminaries_draw_the_panel_and_a_fight_replays_fades_and_draws_the_next_opponent()
    {
        var view = OpenPreliminaries();
        Assert.Equal(("260", "37"), (view.mScoreNum!.Text, view.mRankNum!.Text));
        // There is one mark for each opponent fought and a last one for the next, so three marks
        // mean that the third opponent is up.
        Assert.Equal(["winTab", "loseTab", "noTab"], view.Marks);
        Assert.Equal(("第3个对手", 3), (view.mCountLabel!.Text, view.mCurRightRoleData!.order));
        Assert.Same(view.mCurRightRoleData, view.mRight!.Data);
        Assert.Equal("热血的飞翔", ((TopFightTusedayVO)view.mLeft!.Data!).nickname);
        Assert.Equal("S2服", view.mRight.mServer!.Text);

        var replayed = false;
        mScene.Model.AddObserver(StrongestMatchEventType.TOP_FIGHT_TUSEDAY_BATTLE_SUCCESS, _ => replayed = true);
        var panel = (TopFightTusedayPanelVO)view.Data!;
        // The panel as it stands after the fight: opponent 3 now has a win and the first three
        // have keys, which makes number 4 the first opponent not fought.
        var next = new ASObject
        {
            ["actionResult"] = new ASObject { ["result"] = 1 },
            ["listvo"] = new ASObject
            {
                ["selfdata"] = new ASObject { ["nickname"] = "热血的飞翔", ["score"] = 300, ["order"] = 20 },
                ["challenge"] = panel.challenge!.Select(o => (object)new ASObject
                {
                    ["accountid"] = o.accountid, ["nickname"] = o.nickname, ["order"] = o.order, ["showhero"] = o.showhero,
                    ["win"] = o.order == 3 ? 1 : o.win, ["battle_key"] = o.order <= 3 ? "factory-1" : "",
                }).ToArray(),
            },
        };
        SMClick(view.mFight);
        Assert.Equal(view.mCurRightRoleData.accountid, mScene.Next(21, 23).Args!["accountid"]);
        // Set once the fight request is seen, so that the panel fetched after the fight carries
        // its result.
        mScene.Answer(21, 22, next);
        Assert.Equal("factory-1", mScene.Next(20, 6).Args!["battle_key"]);
        mScene.Until(() => replayed, "the end of the replay");
        Assert.True(view.mFade!.Enabled, "the opponent fades out");
        // The old opponent fades before the new panel is drawn, so the fourth mark is the sign to
        // wait for.
        mScene.Until(() => view.Marks.Count() == 4, "the next panel");
        Assert.Equal(["winTab", "loseTab", "winTab", "noTab"], view.Marks);
        Assert.Equal(("第4个对手", 4, "300", "20"), (view.mCountLabel.Text, view.mCurRightRoleData!.order, view.mScoreNum.Text, view.mRankNum.Text));
        // The fade must not leave the new opponent transparent.
        Assert.Equal(1f, view.mRightBody!.Alpha);
        // The back button tells the screen.
        SMClick(view.mGoBack);
        Assert.Equal((StrongestMatchPreView.CloseEvent, (object?)"Close"), mScene.Events[^1]);
    }

    static void SMClick(UIButton? button) => StrongestMatchScene.Click(button);

    // fought opponents of three (win flags; -1 not fought) -> the marks, the count text, finished
    [Theory]
    [InlineData(new[] { 1, 0, 1 }, "winTab,loseTab,winTab", "", true)]
    [InlineData(new[] { 1, 0, -1 }, "winTab,loseTab,noTab", "第3个对手", false)]
    [InlineData(new[] { -1, -1, -1 }, "noTab", "第1个对手", false)]
    public void The_marks_walk_the_opponents_to_the_first_not_fought(int[] fought, string marks, string count, bool finished)
    {
        var view = OpenPreliminaries();
        // A -1 becomes an opponent without a key. For 1, 0, -1 the walk gives a win, a defeat and
        // an open mark, and stops at opponent 3. Three times -1 gives a single mark, not three,
        // because the walk ends at the first opponent not fought.
        var opponents = fought.Select((f, i) => f < 0 ? Opponent(i + 1) : Opponent(i + 1, f, "factory-1")).ToArray();
        // Assigning Data redraws the view on the spot, so each row of the theory needs no reply of
        // its own.
        view.Data = new TopFightTusedayPanelVO { selfdata = new TopFightTusedayVO { nickname = "我", order = 0 }, challenge = opponents };
        Assert.Equal(marks, string.Join(",", view.Marks));
        Assert.Equal(count, view.mCountLabel!.Text);
        Assert.Equal(finished, view.mCurRightRoleData == null);
        Assert.Equal((!finished, finished, finished, !finished, !finished),
            (view.mRight!.Node.ActiveSelf, view.mNoVsLabel!.ActiveSelf, view.mFightEndLabel!.ActiveSelf, view.mFight!.Node.ActiveSelf, view.mCheckFormation!.Node.ActiveSelf));
        // The player's order is 0, which means no rank and reads like a rank past 256.
        Assert.Equal("256以后", view.mRankNum!.Text);
        // With an opponent left OnFight would send a real fight, so the refusals are tested on a
        // finished run alone.
        if (!finished) return;
        view.OnFight();
        view.OnCheckFormation();
        Assert.Equal([StrongestMatchPreView.NoOpponentToast, StrongestMatchPreView.NoLineupToast], mScene.Toasts);
        Assert.DoesNotContain("21-23", mScene.Requests());
    }

    [Theory]
    [InlineData(0, "256以后", "256名以后")]
    [InlineData(1, "1", "1")]
    [InlineData(256, "256", "256")]
    [InlineData(257, "256以后", "256名以后")]
    public void Ranks_past_256_read_as_after_256(int order, string view, string ownLine)
    {
        // Both texts share the same borders: 1 and 256 print as numbers, while 0 is treated like
        // 257. They differ in wording alone.
        Assert.Equal((view, ownLine), (StrongestMatchPreView.RankText(order), UIUIStrongestMatchPrimaryMyRankInfo.OrderText(order)));
    }

    [Fact]
    public void The_preliminary_ranking_opens_once_lists_every_line_and_asks_again_after_closing()
    {
        var view = OpenPreliminaries();
        view.OnRank();
        mScene.Next(21, 31);
        var ranking = view.mRankView!;
        mScene.Until(() => ranking.mCollection?.Count == 300, "300 lines");
        Assert.Equal(("260", "37"), (ranking.mScoreAndOrder!.mMyScore!.Text, ranking.mScoreAndOrder.mMyOrder!.Text));
        // A second tap while the ranking is open keeps the same view and sends nothing; the wait
        // below gives a stray request time to show up.
        view.OnRank();
        Assert.Same(ranking, view.mRankView);
        mScene.Settle(0.3f);
        Assert.DoesNotContain("21-31", mScene.Requests());
        SMClick(ranking.mBtnClose);
        mScene.Until(() => ranking.Node.IsDestroyed, "the ranking closed");
        // The first ranking is destroyed by now, so this tap builds another one and asks the
        // server afresh.
        view.OnRank();
        Assert.NotSame(ranking, view.mRankView);
        mScene.Next(21, 31);
    }

    [Fact]
    public void A_reused_ranking_cell_drops_the_top_three_look()
    {
        var view = OpenPreliminaries();
        view.OnRank();
        mScene.Until(() => view.mRankView?.mCollection?.Count == 300, "the lines");
        mScene.Settle(0.1f);
        var cell = view.mRankView!.mListContent!.Children[0].GetComponent<UIStrongestMatchPrimaryRankItemRender>()!;
        Assert.Equal((true, "rank_num_1", "", "rank_item_bg1", "3000 积分"),
            (cell.mRankSprite!.Node.ActiveSelf, cell.mRankSprite.SpriteName, cell.mRankLabel!.Text, cell.mBackground!.SpriteName, cell.mIntegrationLabel!.Text));
        // The cell showed rank 1 with a medal and an empty label. New data imitates its reuse for
        // another line: sprite, label and background must all be set again, or rank 4 would keep
        // the medal look.
        cell.Data = new TusdayTopListVO { order = 4, score = 10, userinfo = new TopFightTWedndayVO { nickname = "四", showhero = "1004" } };
        Assert.Equal((false, "4", "rankings_cellbg"), (cell.mRankSprite.Node.ActiveSelf, cell.mRankLabel.Text, cell.mBackground.SpriteName));
    }

    // rank -> sprite shown, rank text
    [Theory]
    [InlineData(0, false, "未上榜")]
    [InlineData(3, true, "")]
    [InlineData(4, false, "4")]
    [InlineData(50, false, "50")]
    [InlineData(51, false, "未上榜")]
    public void The_tournament_ranking_shows_fifty_ranks(int order, bool sprite, string text)
    {
        // Rank works on a bare label and sprite, so no template is needed. Rank 3 still takes a
        // medal, 4 is the first shown as a number and 50 the last; 0 and 51 both read as not
        // ranked.
        var node = new Node("Rank");
        var label = node.AddComponent<UILabel>();
        var medal = new Node("Medal", node).AddComponent<UISprite>();
        StrongestMatchFigures.Rank(label, medal, order);
        Assert.Equal((sprite, text), (medal.Node.ActiveSelf, label.Text));
        if (sprite) Assert.Equal("rank_num_" + order, medal.SpriteName);
    }

    [Fact]
    public void The_tournament_ranking_draws_its_lines_and_opens_again_from_memory()
    {
        var first = mScene.Open<StrongestRankView>(StrongestRankView.TemplateName, v => v.eventHandler = mScene.Record);
        mScene.Next(21, 28);
        mScene.Until(() => first.mCollection?.Count == 60, "60 lines");
        var mine = first.mMyRank!;
        // The player has no rank in this data, which gives the text for it, a hidden medal and
        // zeros in place of blank figures.
        Assert.Equal(("未上榜", false), (mine.mRankLabel!.Text, mine.mRankSprite!.Node.ActiveSelf));
        Assert.Equal(["0", "0", "0", "0"], new[] { mine.mChampion, mine.mFour, mine.mEight, mine.mSixteen }.Select(l => l!.Text));
        Assert.Equal(GlobalModel.GetUser().nickname, mine.mName!.Text);
        SMClick(first.mBtnClose);
        Assert.Equal((StrongestRankView.CloseEvent, (object?)"Close"), mScene.Events[^1]);
        // Without an open type the close button raises the event and leaves the removal to the
        // parent, so the test destroys the node itself.
        first.Node.Destroy();
        var second = mScene.Open<StrongestRankView>(StrongestRankView.TemplateName, v => v.OpenType = 1);
        mScene.Until(() => second.mCollection?.Count == 60, "the kept lines");
        // The lines outlive the first view, so the second one fills without a new request.
        Assert.DoesNotContain("21-28", mScene.Requests());
        // Opened on its own it closes itself.
        SMClick(second.mBtnClose);
        mScene.Until(() => second.Node.IsDestroyed, "the ranking closed");
        Assert.Single(mScene.Events);
    }

    [Fact]
    public void A_head_shows_the_contestant_literally_and_a_tap_shows_the_lineup_across_servers()
    {
        var view = mScene.Open<StrongestRankView>(StrongestRankView.TemplateName);
        mScene.Until(() => view.mCollection?.Count == 60, "the lines");
        mScene.Settle(0.1f);
        var head = view.mListContent!.Children[0].GetComponent<UIStrongestRankHeadItem>()!.mHead!;
        head.Data = new TopFightTWedndayVO { accountid = "970777", serverid = "3", nickname = "[ff0000]红[-]", family_name = "龙腾", showhero = "1002,1003", power = 1234567 };
        // Each opening bracket in the nickname is escaped to [[], so typed colour codes show as
        // text; the outer codes are the colours that the head itself adds.
        Assert.Equal("[00ff9e][[]ff0000]红[[]-][-] [ff990e][[]龙腾][-]", head.mName!.Text);
        Assert.Equal(("S3服", "head_马云", true), (head.mServerName!.Text, head.mIcon!.SpriteName, head.mIcon.Node.ActiveSelf));
        head.OnClick();
        // The user id goes out as 0, and the account id together with the server id names the
        // contestant, who may belong to another server.
        var lineup = mScene.Next(2, 11).Args!;
        Assert.Equal((0, "970777", "3"), (Convert.ToInt32(lineup["check_user_id"]), lineup["accountid"], lineup["serverid"]));
        // A contestant whose hero has no row leaves the head empty, not showing the one before.
        head.Data = new TopFightTWedndayVO { nickname = "无名", showhero = "x" };
        Assert.Equal(("", "", false), (head.mName.Text, head.mServerName.Text, head.mIcon.Node.ActiveSelf));
    }

    /// <summary>
    /// Close type 0 makes the hall report its closing as an event; 1 calls up the city's idle page
    /// instead. Returns with the 21-27 request taken and the terms loaded.
    /// </summary>
    StrongestMatchShowView OpenHall(int closeType = 0)
    {
        var view = mScene.Open<StrongestMatchShowView>(StrongestMatchShowView.TemplateName, v =>
        {
            v.eventHandler = mScene.Record;
            v.CloseType = closeType;
        });
        mScene.Next(21, 27);
        mScene.Until(() => mScene.Model.OpenTopFightPassTopList != null, "the terms");
        mScene.Settle(0.1f);
        return view;
    }

    (bool Last, bool Next, string Term) Steps(StrongestMatchShowView view) => (view.mLastTerm!.Node.ActiveSelf, view.mNextTerm!.Node.ActiveSelf, view.mTermNum!.Text);

    [Fact]
    public void The_hall_opens_on_the_newest_term_and_steps_back_and_forth()
    {
        var view = OpenHall();
        // The server holds three terms and the newest is shown, so there is a step back but none
        // forward.
        Assert.Equal((true, false, "第3届"), Steps(view));
        Assert.Equal("沧海一笑", ((TopFightTWedndayVO)view.mTops[0]!.Data!).nickname);
        Assert.Equal("1服", view.mTops[0]!.mServersLabel!.Text);
        view.OnLastTerm();
        view.OnLastTerm();
        Assert.Equal((false, true, "第1届"), Steps(view));
        // At the first term a further step back is ignored, so the number does not fall below 1.
        view.OnLastTerm();
        Assert.Equal((false, true, "第1届"), Steps(view));
        view.OnNextTerm();
        Assert.Equal((true, true, "第2届"), Steps(view));
        // A contestant's lineup is the one of the term shown.
        view.mTops[1]!.OnClick();
        // The steps went 3, 2, 1, 1, 2, so the request must carry num 2 along with the
        // contestant's account.
        var asked = mScene.Next(21, 29).Args!;
        Assert.Equal(("970009", 2), ((string?)asked["accountid"], Convert.ToInt32(asked["num"])));
        mScene.Until(() => mScene.Live<CheckFormationPopup>().Count == 1, "the lineup popup");
        // A contestant without an account id cannot be looked up, so the tap must send nothing.
        view.mTops[2]!.Data = new TopFightTWedndayVO { nickname = "无号" };
        view.mTops[2]!.OnClick();
        mScene.Settle(0.3f);
        Assert.DoesNotContain("21-29", mScene.Requests());
        SMClick(view.mGoBack);
        Assert.Equal((StrongestMatchShowView.CloseEvent, (object?)"Close"), mScene.Events[^1]);
    }

    /// <summary>
    /// Without terms the label falls back to 1. A single term shows its own number, 7, and not its
    /// place in the list.
    /// </summary>
    public static IEnumerable<object[]> TermLists =>
    [
        [Array.Empty<object>(), false, false, "第1届"],
        [new object[] { new ASObject { ["num"] = 7, ["listvo"] = Array.Empty<object>() } }, false, false, "第7届"],
    ];

    [Theory]
    [MemberData(nameof(TermLists))]
    public void With_one_term_or_none_the_hall_offers_no_steps(object[] terms, bool last, bool next, string label)
    {
        // Has to be set before the view opens, because opening it sends 21-27.
        mScene.Answer(21, 27, new ASObject { ["actionResult"] = new ASObject { ["result"] = 1 }, ["listvo"] = terms });
        var view = mScene.Open<StrongestMatchShowView>(StrongestMatchShowView.TemplateName);
        mScene.Next(21, 27);
        // An empty reply still gives a list that is not null, so the wait ends in both cases.
        mScene.Until(() => mScene.Model.OpenTopFightPassTopList != null, "the terms");
        mScene.Settle(0.1f);
        Assert.Equal((last, next, label), Steps(view));
    }

    [Fact]
    public void Opened_from_the_citys_shortcut_the_hall_closes_to_the_idle_battle()
    {
        var shown = 0;
        ModelManager.GetModel<CityModel>().AddObserver(CityEventType.SHOW_HAND_UP, _ => shown++);
        var view = OpenHall(closeType: 1);
        SMClick(view.mGoBack);
        Assert.Equal(1, shown);
        // OpenHall attached the recorder, so an empty list shows that close type 1 sends the
        // parent no close event.
        Assert.Empty(mScene.Events);
    }
}
