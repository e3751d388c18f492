/*
 * Checks single arena cells and windows without opening the whole arena screen. Make and OneKey
 * build a view from its template or popup call, step the scene twice and hand it back; the tests
 * then read its widgets or call its click handlers. Events raised by cells from Make collect in
 * mRaised, which xUnit's new instance per test starts empty. Player state such as rank and
 * endurance lives in shared models, so a test sets it before it builds the view that depends on
 * it.
 */
using System.Numerics;
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Arena;

/// <summary>The arena's cells, its two count windows and the victory scene's shaker, each made from its template in
/// the loaded world and driven headlessly.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ArenaViewTests : IDisposable
{
    readonly ArenaScreen mArena = new(open: false);
    readonly List<(string Type, object? Data)> mRaised = [];

    public void Dispose()
    {
        // The dialog is reached through a static Instance, so one left open by a test is destroyed
        // before its world goes.
        ItemAlert.Instance?.Node.Destroy();
        mArena.Dispose();
    }

    /// <summary>
    /// The handler is attached before Data is set, so an event raised while the cell fills itself
    /// would be recorded too. The two steps let the cell finish its frame work before a test reads
    /// it.
    /// </summary>
    T Make<T>(string template, object? data) where T : UIItemRenderer
    {
        var cell = AssetManager.LoadAtModule(template, ModuleName.Arena)!.Instantiate(mArena.World.Scene.Root)!.GetComponent<T>()!;
        cell.eventHandler = (type, d) => mRaised.Add((type, d));
        cell.Data = data;
        mArena.World.Scene.Step();
        mArena.World.Scene.Step();
        return cell;
    }

    [Fact]
    public void A_player_row_shows_the_figure_of_the_first_hero_and_one_cell_per_lineup_hero_given()
    {
        // The first id, 1001, becomes the large figure and the rest fill the five cells by
        // position: 2001 in cell 0, the empty entry leaves cell 1 hidden, 2003 goes in cell 2, and
        // cells 3 and 4 have no entry.
        var row = Make<UIArenaRankItemRenderer>("ArenaRankItemRenderer",
            new ArenaDefianterInfoValue { userid = 5, order_num = 3, nickname = "对手", hero = "1001,2001,,2003", btscore = 150000 });
        Assert.Equal(AssetURI.GetHeroPath("hero_1001"), row.mBody!.TexturePath);
        Assert.Equal([true, false, true, false, false], row.mHeroArr.Select(c => c!.Node.ActiveSelf));
        Assert.Equal((2001, 2003), (((HeroValue)row.mHeroArr[0]!.Data!).hero_id, ((HeroValue)row.mHeroArr[2]!.Data!).hero_id));
        Assert.Equal(("15.0万", true), (row.mAbility!.Text, row.lineUpBtn!.Node.ActiveSelf));
        // New data on the same cell must replace all that the old one showed: 150000 was shortened
        // to 15.0万, in units of ten thousand, while 9999 is below one unit and stays a plain
        // number.
        row.Data = new ArenaDefianterInfoValue { userid = 880000, order_num = 4, btscore = 9999 };
        Assert.Equal(("9999", false), (row.mAbility.Text, row.lineUpBtn.Node.ActiveSelf));
    }

    [Theory]
    [InlineData(81, true)]
    [InlineData(200, true)]
    [InlineData(80, false)]
    [InlineData(79, false)]
    public void The_one_key_button_shows_on_rows_ranked_below_the_player(int rank, bool shown)
    {
        // A larger number is a lower rank. With the player at 80, row 81 gets the button, while 80
        // itself and 79 do not; the single challenge stays available in both cases.
        mArena.Model.athleticsVal.order_num = 80;
        var row = Make<UIArenaItemRenderer>("ArenaItemRenderer", new ArenaDefianterInfoValue { userid = 7, order_num = rank, hero = "1001" });
        Assert.Equal(shown, row.mutiDareBtn!.Node.ActiveSelf);
        Assert.True(row.dareBtn!.Node.ActiveSelf);
    }

    [Fact]
    public void Without_two_endurance_both_challenges_open_the_shortage_dialog_and_raise_nothing()
    {
        GlobalModel.GetUser().endurace = 1;
        var row = Make<UIArenaItemRenderer>("ArenaItemRenderer", new ArenaDefianterInfoValue { userid = 7, order_num = 120, hero = "1001" });
        row.OnClickDare();
        row.OnClickMutiDare();
        Assert.Empty(mRaised);
        Assert.NotNull(ItemAlert.Instance);
        // The same row is clicked again at exactly 2, which shows that the limit is inclusive and
        // that endurance is read at the click, not when the row was made. The event carries the
        // row itself as its data.
        GlobalModel.GetUser().endurace = 2;
        row.OnClickDare();
        Assert.Equal([(ArenaEventType.RANKING_FIGHT, (object?)row)], mRaised);
    }

    // (offer, exchanges left, player's rank) -> the button enabled, the rank line.
    [Theory]
    [InlineData(108, 5, 150, false, "竞技场100")]
    [InlineData(108, 1, 100, true, "竞技场100")]
    [InlineData(108, 0, 100, false, "竞技场100")]
    [InlineData(101, 0, 9999, true, "")]
    public void An_offer_needing_a_rank_is_enabled_only_at_that_rank_with_exchanges_left(int exid, int left, int rank, bool enabled, string limit)
    {
        // Offer 108 asks for rank 100 or better: rank 150 fails with five exchanges left, rank 100
        // passes with one and fails with none. Offer 101 has no rank line and stays enabled at 0
        // left, so the count alone does not disable it.
        mArena.Model.athleticsVal.order_num = rank;
        var cell = Make<UIArenaExchangeItemRenderer>("ArenaExchangeItemRenderer", new ArenaExchangeListValue { exid = exid, extime = left });
        Assert.Equal((enabled, limit), (cell.mUse!.isEnabled, cell.mLimitLabel!.Text));
    }

    [Fact]
    public void An_offer_draws_its_goods_price_and_limit_and_a_row_naming_both_prices_shows_the_prestige_it_is_charged()
    {
        var cell = Make<UIArenaExchangeItemRenderer>("ArenaExchangeItemRenderer", new ArenaExchangeListValue { exid = 103, extime = 5, moretimes = 1 });
        Assert.Equal(("耐力丹", "数量:2", "需要声望:", "40", "daoju_shengwang", "(本日还可兑换5次)"), (cell.mItemName!.Text, cell.mNumber!.Text,
            cell.mPrestigeLabel!.Text, cell.mPrestigeNum!.Text, cell.mPrestigeIcon!.SpriteName, cell.mNoteLabel!.Text));
        Assert.Equal(("frame_color_3", "item_frame_3"), (cell.mColor!.SpriteName, cell.mBorder!.SpriteName));
        cell.OnClickIcon();
        Assert.Equal(12023, Assert.IsType<DirectValue>(mRaised.Single(e => e.Type == ArenaEventType.SHOW_HERO).Data).item_id);

        // The note changes with the kind of limit: offer 103 counted exchanges left today, 110
        // counts them in total. Offer 111 switches label, number and icon together from prestige
        // to badges.
        cell.Data = new ArenaExchangeListValue { exid = 110, extime = 1 };
        Assert.Equal(("需要声望:", "30", "daoju_shengwang", "(共可兑换1次)"), (cell.mPrestigeLabel.Text, cell.mPrestigeNum.Text, cell.mPrestigeIcon.SpriteName, cell.mNoteLabel.Text));
        cell.Data = new ArenaExchangeListValue { exid = 111, extime = 1 };
        Assert.Equal(("需要徽章:", "8", "daoju_huizhang"), (cell.mPrestigeLabel.Text, cell.mPrestigeNum.Text, cell.mPrestigeIcon.SpriteName));
        // Going back from 111 to 110 before the click proves that the event carries the offer now
        // shown, not one kept from earlier data.
        cell.Data = new ArenaExchangeListValue { exid = 110, extime = 1 };
        cell.OnClickUse();
        Assert.Equal(110, Assert.IsType<ArenaExchangeListValue>(mRaised.Last().Data).exid);
    }

    ArenaOneKeyPopup OneKey(int endurance)
    {
        // Endurance is set before Show, because the popup's starting count and its tip are both
        // worked out from it.
        GlobalModel.GetUser().endurace = endurance;
        var popup = ArenaOneKeyPopup.Show(new ArenaDefianterInfoValue { userid = 880120, order_num = 120 }, null)!;
        mArena.World.Scene.Step();
        mArena.World.Scene.Step();
        return popup;
    }

    [Fact]
    public void The_one_key_count_starts_at_five_at_most_and_stays_within_what_the_endurance_allows()
    {
        // A challenge costs 2 endurance, so 30 allows 15. The start is the smaller of 5 and 15, a
        // typed 40 is cut to 15, and 0 is kept, with Reduce stopping there. With 3 endurance only
        // one challenge fits, so the start is 1.
        var popup = OneKey(30);
        Assert.Equal(("5", "当前耐力：30"), (popup.mInput!.value, popup.mLblTips!.Text));
        popup.mInput.value = "40";
        Assert.Equal("15", popup.mInput.value);
        popup.mInput.value = "0";
        OndraHelper.GetButton(popup, "Form/Reduce")!.onClick.Invoke();
        Assert.Equal("0", popup.mInput.value);
        OndraHelper.GetButton(popup, "Form/Increase10")!.onClick.Invoke();
        Assert.Equal("10", popup.mInput.value);
        popup.OnClickClose();
        mArena.World.Scene.Step();

        popup = OneKey(3);
        Assert.Equal("1", popup.mInput!.value);
        popup.mInput.value = "0";
        Assert.Equal("0", popup.mInput.value);
        popup.OnClickClose();
    }

    [Fact]
    public void A_one_key_confirmation_without_two_endurance_opens_the_shortage_dialog_and_closes()
    {
        var popup = OneKey(1);
        // Requests sent so far are drained first, so the last check sees only what the
        // confirmation sent.
        mArena.World.Player.Drain();
        popup.OnClickConfirm();
        mArena.World.Scene.Step();
        Assert.Null(ArenaOneKeyPopup.Instance);
        Assert.NotNull(ItemAlert.Instance);
        Assert.DoesNotContain(mArena.World.Player.Drain(), r => r.Dest == 14 && r.Cmd == 23);
    }

    // (units the offer allows, prestige held) -> the most the window lets the player choose.
    [Theory]
    [InlineData(10, 150, 3)]
    [InlineData(10, 400, 10)]
    [InlineData(10, 1000, 10)]
    [InlineData(10, 39, 0)]
    public void The_count_window_allows_what_the_offer_and_the_prestige_allow(int num, int prestige, int max)
    {
        // Offer 103 costs 40 prestige, so the maximum is the smaller of num and prestige / 40
        // rounded down: 150 gives 3, 400 gives 10, 1000 would give 25 but num holds it at 10, and
        // 39 gives 0.
        var node = AssetManager.LoadAtModule(ArenaChangeWindowController.TemplateName, ModuleName.Arena)!.Instantiate(mArena.World.Scene.Root)!;
        var window = node.GetComponent<ArenaChangeWindowController>()!;
        var raised = new List<ArenaGoodsValue>();
        window.eventHandler = (type, data) => raised.Add((ArenaGoodsValue)data!);
        mArena.World.Scene.Step();
        window.Data = new ArenaGoodsValue { exid = 103, num = num, reputation = prestige };
        Assert.Equal((max, "1"), (window.mMax, window.mInput!.value));
        // Zero, letters and an empty field all fall back to 1, unlike the one-key popup, which
        // keeps a typed 0.
        foreach (var typed in new[] { "0", "abc", "" })
        {
            window.mInput.value = typed;
            Assert.Equal("1", window.mInput.value);
        }
        // Ten more than 1 is 11, cut to the maximum but not below 1, so the 39-prestige case still
        // reads 1 and confirms 1.
        OndraHelper.GetButton(window, "Form/Increase10")!.onClick.Invoke();
        Assert.Equal(Math.Max(max, 1).ToString(), window.mInput.value);
        window.OnClickConfirm();
        Assert.Equal(Math.Max(max, 1), raised.Single().num);
        Assert.False(node.ActiveSelf);
    }

    [Fact]
    public void A_shake_of_015_seconds_makes_four_steps_back_across_the_rest_and_ends_at_rest()
    {
        var node = new Node("Enemy", mArena.World.Scene.Root) { LocalPosition = new Vector3(-90, 380, 0) };
        var shaker = node.AddComponent<ArenaShaker>();
        mArena.World.Scene.Step();
        shaker.Shake(0, 0.15f);
        var xs = new List<float>();
        // The shaker disables itself when done, which ends the loop; the limit of 60 frames, one
        // second, keeps a shaker that never stops from hanging the test. Only frames that moved
        // the node are recorded.
        for (int i = 0; i < 60 && shaker.Enabled; i++)
        {
            float before = node.LocalPosition.X;
            mArena.World.Scene.Host.Step(1f / 60);
            if (node.LocalPosition.X != before) xs.Add(node.LocalPosition.X);
        }
        Assert.False(shaker.Enabled);
        Assert.Equal(new Vector3(-90, 380, 0), node.LocalPosition);
        // The last recorded move is the return to rest, not a shake step, so it is left out here
        // and checked on its own below. From -90 the first step lands between -55.92 and -44.56.
        var steps = xs.Take(xs.Count - 1).ToList();
        Assert.Equal(4, steps.Count);
        for (int i = 0; i < steps.Count; i++)
        {
            float from = i == 0 ? -90 : steps[i - 1], move = steps[i] - from;
            Assert.InRange(MathF.Abs(move), 34.08f - 0.01f, 45.44f + 0.01f);
            // Right of the rest it steps left, else right: from rest the first step goes right, the second back left.
            Assert.Equal(from <= -90, move > 0);
        }
        Assert.Equal(-90, xs.Last());
    }
}
