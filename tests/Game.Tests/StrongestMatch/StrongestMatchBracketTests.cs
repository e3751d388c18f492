/*
 * Checks where the bracket view puts each pairing, whom it marks as winner and champion, and what
 * its report buttons open. OpenBracket shows StrongestMatchTeamFightView over the loopback
 * server's records; tests that need particular scores build them with Side, Pairing and Round and
 * assign them to the view's Data. One tab holds the eight first-round cells, the other a tree of
 * quarter-finals, semi-finals and final that ends in the champion's cell. The state, elite or
 * finals, sets how many bouts decide a pairing, so it has to be in place before the data is drawn.
 * A decided pairing opens the shared report popup, and an undecided one gives a toast.
 */
using Game.Tests.Framework.Core;

namespace Game.Tests.StrongestMatch;

/// <summary>The brackets of an elite group and of the finals over the loopback server's records, the result lines
/// and the champion, short or gapped records, and the report popup of a pairing with its replays.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class StrongestMatchBracketTests : IDisposable
{
    readonly StrongestMatchScene mScene = new();

    public void Dispose() => mScene.Dispose();

    /// <summary>
    /// One number feeds all the fields, so a side can be recognised by any of them: side 3 is
    /// account 973, 选手3, hero 1004 and power 3000.
    /// </summary>
    static TopFightTWedndayVO Side(int i, int win) => new() { accountid = "97" + i, nickname = "选手" + i, serverid = "1", showhero = (1001 + i).ToString(), power = 1000 * i, win = win };

    /// <summary>
    /// The order gives each pairing its own two sides: order 1 has sides 2 and 3, order 2 has 4 and
    /// 5. The bouts are listed with all of ak's wins first, so a 1:3 pairing has four bouts with
    /// win 1, 0, 0, 0, and a 0:0 pairing has an empty list.
    /// </summary>
    static TopFightWedndayBattleVO Pairing(int order, int ak, int df, int finish = 1) =>
        new() { order = order, ak = Side(order * 2, ak), df = Side(order * 2 + 1, df), finish = finish,
                battle_result = [.. Enumerable.Range(1, ak + df).Select(n => new TopFightTWedndayBattleResultVO { num = n, win = n <= ak ? 1 : 0, battle_key = "factory-1" })] };

    /// <summary>
    /// The round number says which stage the pairings belong to: 1 the first round, 2 the
    /// quarter-finals, 3 the semi-finals and 4 the final.
    /// </summary>
    static TopFightWedndayRetVO Round(int round, params TopFightWedndayBattleVO[] pairings) => new() { round = round, battle_info = [.. pairings] };

    // state, bouts won by each side -> the winner (0 none)
    [Theory]
    [InlineData(1, 2, 0, 1)]
    [InlineData(1, 1, 2, 2)]
    [InlineData(1, 1, 1, 0)]
    [InlineData(2, 2, 1, 0)]
    [InlineData(2, 3, 1, 1)]
    [InlineData(2, 2, 3, 2)]
    [InlineData(0, 3, 0, 0)]
    public void Two_bouts_take_an_elite_pairing_and_three_one_of_the_finals(int state, int ak, int df, int winner)
    {
        // State 1 is decided at two wins and state 2 at three, so 2:1 in state 2 still has no
        // winner. State 0 gives none even at 3:0.
        Assert.Equal(winner, StrongestMatchBracket.Winner(Pairing(1, ak, df), state));
    }

    [Fact]
    public void An_elite_group_opens_on_the_first_round_with_each_pairing_in_its_cell()
    {
        // Loads the stage record before the view opens. The lineup refresh button depends on it,
        // and the finals test, which skips this call, finds the button hidden.
        mScene.Model.DoGetTopfightPanel();
        var view = mScene.OpenBracket(StrongestMatchBracket.EliteState);
        Assert.Equal(12, mScene.Next(21, 24).Args!["gid"]);
        Assert.Equal(("精英赛", 0, true, false, true), (view.mTitle!.Text, view.ShownTab, view.mScrollView!.Node.ActiveSelf, view.mFight8!.Node.ActiveSelf, view.mUpdate!.Node.ActiveSelf));
        Assert.Equal((StrongestMatchTeamFightView.EliteFirst, StrongestMatchTeamFightView.EliteKnockOut), (view.mFight16Labe!.Text, view.mFight8Labe!.Text));
        var cells = view.mFight16!.Groups;
        // Cells are filled by the pairing's order, so cell n holds pairing n.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], cells.Select(c => ((TopFightWedndayBattleVO)c!.Data!).order));
        // 2 bouts decide an elite pairing: the winner's line and the line on, and the reports' sprite.
        var first = cells[0]!;
        Assert.Equal(("1组", true, false, true, "check"), (first.mTeamLabel!.Text, first.mLine1!.ActiveSelf, first.mLine2!.ActiveSelf, first.mLine3!.ActiveSelf, first.mCheckFight!.NormalSprite));
        // The quarter-finals are drawn up by their number, undecided at 1:1, as the other tab shows.
        view.mTabs[1].value = true;
        mScene.Settle(0.1f);
        Assert.Equal((1, false, true), (view.ShownTab, view.mScrollView.Node.ActiveSelf, view.mFight8.Node.ActiveSelf));
        var quarters = view.mFight8.QuarterCells;
        Assert.Equal([1, 2, 3, 4], quarters.Select(c => ((TopFightWedndayBattleVO)c!.Data!).order));
        Assert.Equal((false, false, "jian"), (quarters[0]!.mLine1!.ActiveSelf, quarters[0]!.mLine2!.ActiveSelf, quarters[0]!.mCheckFight!.NormalSprite));
        // The refresh sends the lineup; the back button tells the opener.
        view.OnUpdate();
        mScene.Next(21, 30);
        // The toast follows the server's answer, so the test waits for it instead of counting
        // frames.
        mScene.Until(() => mScene.Toasts.Contains(StrongestMatchModel.LineupToast), "the refresh's toast");
        view.OnClose();
        Assert.Equal((StrongestMatchTeamFightView.CloseEvent, (object?)"Close"), mScene.Events[^1]);
    }

    [Fact]
    public void A_played_pairing_lists_its_bouts_and_replays_each_while_the_list_stays_open()
    {
        var view = mScene.OpenBracket(StrongestMatchBracket.EliteState);
        var first = view.mFight16!.Groups[0]!;
        first.mCheckFight!.onClick.Invoke();
        var popup = StrongestMatchReportPopup.Instance!;
        mScene.Settle(0.1f);
        var pairing = (TopFightWedndayBattleVO)first.Data!;
        Assert.Equal(pairing.battle_result.Count, popup.mCollection!.Count);
        var line = popup.mListContent!.Children[0].GetComponent<UIStrongestMatchReportItemRenderer>()!;
        // The row's data wraps the bout, and the title, the win marks and the replay's key are all
        // taken from that inner record.
        var bout = ((TopFightReportValue)line.Data!).battle_result!;
        Assert.Equal("第" + bout.num + "场", line.mTitle!.Text);
        // The two sprites are mirror images: a win value of 1 marks the left side as winner, and
        // anything else the right.
        Assert.Equal(bout.win == 1 ? ("winTab", "loseTab") : ("loseTab", "winTab"), (line.mLeftWin!.SpriteName, line.mRightWin!.SpriteName));
        line.OnPlay();
        Assert.Equal("factory-1", mScene.Next(20, 6).Args!["battle_key"]);
        mScene.Until(() => mScene.Live<BattleController>().Count > 0, "the replay");
        // The replay runs as a separate controller. The same popup instance must survive both its
        // start and its end, so the player comes back to the list.
        Assert.Same(popup, StrongestMatchReportPopup.Instance);
        mScene.Until(() => mScene.Live<BattleController>().Count == 0, "the replay's end");
        Assert.Same(popup, StrongestMatchReportPopup.Instance);
        // A second pairing replaces the bouts; one not played yet is only told.
        var other = view.mFight16.Groups[3]!;
        other.OnCheckFight();
        mScene.Settle(0.1f);
        // Opening another pairing reuses the popup and swaps its rows; a second instance would
        // leave the first one behind it.
        Assert.Same(popup, StrongestMatchReportPopup.Instance);
        Assert.Equal(((TopFightWedndayBattleVO)other.Data!).battle_result.Count, popup.mCollection!.Count);
        view.mFight8!.QuarterCells[0]!.OnCheckFight();
        Assert.Equal(StrongestMatchBracket.WaitToast, mScene.Toasts[^1]);
        popup.OnClose();
        mScene.Settle(0.1f);
        Assert.Null(StrongestMatchReportPopup.Instance);
    }

    [Fact]
    public void The_finals_open_on_the_knock_out_tree_with_the_champion()
    {
        var view = mScene.OpenBracket(StrongestMatchBracket.FinalsState);
        Assert.Equal(1, mScene.Next(21, 32).Args!["gid"]);
        Assert.Equal(("巅峰赛", 1, false, true), (view.mTitle!.Text, view.ShownTab, view.mScrollView!.Node.ActiveSelf, view.mFight8!.Node.ActiveSelf));
        Assert.Equal((StrongestMatchTeamFightView.FinalsFirst, StrongestMatchTeamFightView.FinalsKnockOut, false, true),
            (view.mFight16Labe!.Text, view.mFight8Labe!.Text, view.mFight16Labe.Node.ActiveSelf, view.mFight8Labe.Node.ActiveSelf));
        var tree = view.mFight8;
        var king = tree.King!;
        // Index 3 is the fourth round, the final, which has a single pairing.
        var final = (TopFightWedndayBattleVO)mScene.Model.OpenTopFightWedndayRet!.listvo[3].battle_info[0];
        // The champion's cell holds the winning side object itself, here the first side, so the
        // test compares by identity.
        Assert.Same(final.ak, king.Data);
        // The label is what the cell shows while there is no champion, so it has to give way to
        // the power and the icon.
        Assert.Equal((false, true, true), (king.mLabel!.ActiveSelf, king.mPowerValue!.Node.ActiveSelf, king.mIcon!.Node.ActiveSelf));
        Assert.Equal((true, false, "check"), (tree.mLine1!.ActiveSelf, tree.mLine2!.ActiveSelf, tree.mCheckFight!.NormalSprite));
        // The semi-finals by their place: the right one went to its second side, 1:3.
        Assert.Equal((false, true), (tree.RightSemi!.mLine1!.ActiveSelf, tree.RightSemi.mLine2!.ActiveSelf));
        // The tabs switch what shows.
        view.mTabs[0].value = true;
        Assert.Equal((true, false, true, false), (view.mScrollView.Node.ActiveSelf, tree.Node.ActiveSelf, view.mFight16Labe.Node.ActiveSelf, view.mFight8Labe.Node.ActiveSelf));
        // The tree is hidden by the tab at this point, yet its report handler still opens the
        // final's four bouts.
        tree.OnCheckFight();
        mScene.Settle(0.1f);
        Assert.Equal(4, StrongestMatchReportPopup.Instance!.mCollection!.Count);
        // Without the stage record (nor a signed-up player) there is no lineup refresh.
        Assert.False(view.mUpdate!.Node.ActiveSelf);
    }

    [Fact]
    public void A_finals_final_at_two_to_one_sets_no_champion_and_three_draws_one()
    {
        var view = mScene.Open<StrongestMatchTeamFightView>(StrongestMatchTeamFightView.TemplateName, v =>
        {
            // The state is set ahead of Data because it decides the winning score: 2:1 would
            // already be enough in an elite group.
            v.CurState = StrongestMatchBracket.FinalsState;
            v.Data = new OpenTopFightWedndayRetValue { listvo = [Round(4, Pairing(1, 2, 1))] };
        });
        var king = view.mFight8!.King!;
        Assert.Equal((true, false), (king.mLabel!.ActiveSelf, king.mPowerValue!.Node.ActiveSelf));
        Assert.Null(king.Data);
        Assert.Equal((false, false, "jian"), (view.mFight8.mLine1!.ActiveSelf, view.mFight8.mLine2!.ActiveSelf, view.mFight8.mCheckFight!.NormalSprite));
        var decided = Pairing(1, 1, 3);
        // Assigning Data redraws at once, with no settling needed. At 1:3 the second side wins,
        // and for order 1 that is side 1 * 2 + 1 = 3.
        view.Data = new OpenTopFightWedndayRetValue { listvo = [Round(4, decided)] };
        Assert.Same(decided.df, king.Data);
        // If the name is missing, the last element falls back to the text actually shown, so a
        // failure prints it.
        Assert.Equal((false, true, "选手3"), (king.mLabel.ActiveSelf, king.mPowerValue.Node.ActiveSelf, king.mName!.Text.Contains("选手3") ? "选手3" : king.mName.Text));
        // A champion whose hero has no row clears the cell.
        king.Data = new TopFightTWedndayVO { nickname = "无名", showhero = "" };
        Assert.Equal((true, false, ""), (king.mLabel.ActiveSelf, king.mPowerValue.Node.ActiveSelf, king.mName.Text));
    }

    [Fact]
    public void Short_and_gapped_records_draw_what_they_hold()
    {
        // Starts from a fully drawn bracket, so the null checks below prove that old cells are
        // cleared and not just that new ones stay empty.
        var view = mScene.OpenBracket(StrongestMatchBracket.FinalsState);
        var tree = view.mFight8!;
        // No rounds at all: an empty bracket on the first tab.
        view.Data = new OpenTopFightWedndayRetValue();
        // The finals had opened on the second tab, so 0 shows that the tab is chosen again for
        // each new set of rounds.
        Assert.Equal(0, view.ShownTab);
        Assert.All(view.mFight16!.Groups, c => Assert.Null(c!.Data));
        Assert.All(tree.QuarterCells, c => Assert.Null(c!.Data));
        Assert.Equal((null, null, null), (tree.LeftSemi!.Data, tree.RightSemi!.Data, tree.King!.Data));
        tree.OnCheckFight();
        Assert.Equal(StrongestMatchBracket.WaitToast, mScene.Toasts[^1]);
        // Rounds out of order, a semi-final round of one pairing, no quarter-finals, pairings numbered out of range.
        var semi = Pairing(1, 3, 0);
        view.Data = new OpenTopFightWedndayRetValue { listvo = [Round(3, semi), Round(1, Pairing(9, 2, 0), Pairing(2, 0, 3))] };
        Assert.Equal(1, view.ShownTab);
        // Rounds are found by their number and not by their place in the list: round 3 comes first
        // here and still fills the semi-finals. Its one pairing has order 1 and goes left.
        Assert.Equal((semi, null), (tree.LeftSemi.Data, tree.RightSemi.Data));
        // Order 9 fits none of the eight cells and is left out without disturbing order 2, which
        // lands in the second cell.
        Assert.Equal([null, 2, null, null, null, null, null, null], view.mFight16.Groups.Select(c => (c!.Data as TopFightWedndayBattleVO)?.order));
        Assert.All(tree.QuarterCells, c => Assert.Null(c!.Data));
        // Three rounds but no final: the final's button only tells.
        var count = mScene.Toasts.Count;
        tree.OnCheckFight();
        Assert.Equal((count + 1, StrongestMatchBracket.WaitToast), (mScene.Toasts.Count, mScene.Toasts[^1]));
        Assert.Null(StrongestMatchReportPopup.Instance);
    }
}
