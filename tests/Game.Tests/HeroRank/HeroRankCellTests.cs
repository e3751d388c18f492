/*
 * Makes single list cells of the ranked season from their templates, binds one value to each and
 * checks the texts, visibility and events that result. Tests go through Make, which hangs the cell
 * under the world's scene root, records what it raises in mRaised, and steps the scene before
 * anything is read. Clicks are made by invoking the button's handlers directly. xUnit builds a new
 * instance for each case, so the world and the recorded events start afresh.
 */
using Game.Tests.City;
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.HeroRank;

/// <summary>The ranked season's list cells made from their templates over the loaded tables, drawn and clicked headlessly.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HeroRankCellTests : IDisposable
{
    readonly CityWorld mWorld = new(open: false);
    /// <summary>
    /// Events raised by the cell under test, in order. It starts empty in each case, so Single()
    /// also proves that one click raised exactly one event.
    /// </summary>
    readonly List<(string Type, object? Data)> mRaised = [];

    public void Dispose() => mWorld.Dispose();

    /// <summary>
    /// The handler is attached before the data so that nothing raised while binding is missed, and
    /// two frames run before the cell is handed back. A template without a T component fails here,
    /// not in the test's own checks.
    /// </summary>
    T Make<T>(string template, object? data) where T : UIItemRenderer
    {
        var cell = AssetManager.LoadAtModule(template, ModuleName.HeroRank)!.Instantiate(mWorld.Scene.Root)!.GetComponent<T>()!;
        cell.eventHandler = (type, d) => mRaised.Add((type, d));
        cell.Data = data;
        mWorld.Scene.Step();
        mWorld.Scene.Step();
        return cell;
    }

    /// <summary>
    /// The default opponent carries a colour tag inside the nickname and a power above ten
    /// thousand, so one value exercises both the escaping and the shortened number.
    /// </summary>
    static OpenEnterArenaValue Enemy(int isf = 0, string herolist = "0,101,102") => new()
    {
        herolist = herolist, accountid = "900101", serverid = "2", hero_id = 1001, nickname = "[ff0000]赤焰", fname = "天下会", pnum = 123456, score = 30, rank = 11, isf = isf,
    };

    /// <summary>
    /// Which strip cells are showing, in strip order.
    /// </summary>
    static bool[] Strip(UIGoodsItemRenderer?[] cells) => [.. cells.Select(c => c!.Node.ActiveSelf)];

    // (beaten, the player's own, race) -> the challenge button, the mark and overlay, the reward line.
    [Theory]
    [InlineData(0, false, 1, true, false, "击败获得: 30积分")]
    [InlineData(1, false, 1, false, true, "击败获得: 30积分")]
    [InlineData(0, true, 2, false, false, "排名: 11")]
    public void An_opponent_offers_its_challenge_only_while_not_beaten_and_not_the_player(int isf, bool mine, int race, bool button, bool mark, string reward)
    {
        var cell = Make<UIHeroRankBattleItemRender>(UIHeroRankBattleItemRender.TemplateName, new HeroRankBattleItemValue { enemy = Enemy(isf), battleType = race, isMySelf = mine });
        Assert.Equal((button, mark, mark), (cell.mBtnBattle!.Node.ActiveSelf, cell.mSprStatus!.Node.ActiveSelf, cell.mSprOverlay!.Node.ActiveSelf));
        Assert.Equal(reward, cell.mLblReward!.Text);
        // The opening bracket of the nickname's own tag comes out as "[[]", so a player's
        // "[ff0000]" is printed as text and does not colour the label. Only the tag before the
        // guild name is the cell's.
        Assert.Equal("[[]ff0000]赤焰[FFCC33] [天下会]", cell.mLblName!.Text);
        // 123456 is 12.3456 units of 万 (10,000) and is shown as 12.3; the ranking row below, with
        // 500, is shown whole.
        Assert.Equal("战力: [ff0000]12.3万", cell.mLblPower!.Text);
        // Element 0 is the figure's hero: 101 and 102 fill two of the five strip cells.
        Assert.Equal([true, true, false, false, false], Strip(cell.mHeroArr));
        Assert.Equal(["HeroImage1", "HeroImage2", "HeroImage3", "HeroImage4", "HeroImage5"], cell.mHeroCanvas!.Children.Select(n => n.Name));
        if (!button) return;
        cell.mBtnBattle.onClick.Invoke();
        Assert.Equal(UIHeroRankBattleItemRender.ClickBattle, mRaised.Single().Type);
    }

    [Fact]
    public void A_ranking_row_shows_points_and_rank_and_an_empty_lineup_element_hides_its_hero()
    {
        // Element 0 (1001) is left out of the strip, so 1002 goes to the first cell, the empty
        // element to the second and 1004 to the third.
        var cell = Make<UIHeroRankRankItemRender>(UIHeroRankRankItemRender.TemplateName, new OpenArenaTopValue
        {
            herolist = "1001,1002,,1004", nickname = "选手1", fname = "", pnum = 500, score = 5000, rank = 1, hero_id = 1001,
        });
        Assert.Equal(("选手1", "积分: [FFFF00]5000", "[FFFF00]排名: [-][00ff00]1", "战力: [ff0000]500"),
            (cell.mLblName!.Text, cell.mLblReward!.Text, cell.mLblRank!.Text, cell.mLblPower!.Text));
        // The hidden second cell leaves a gap: 1004 does not move up to fill it.
        Assert.Equal([true, false, true, false, false], Strip(cell.mHeroArr));
        Assert.NotNull(cell.mBody!.TexturePath);
        // Rebound to a row whose hero has no table row: the previous figure goes.
        cell.Data = new OpenArenaTopValue { herolist = "", hero_id = 1 };
        Assert.Null(cell.mBody.TexturePath);
        Assert.Equal([false, false, false, false, false], Strip(cell.mHeroArr));
    }

    // (first rank, last rank, title) -> the rank text and the entries (the title last).
    [Theory]
    [InlineData(1, 1, 1, "1", 3)]
    [InlineData(4, 10, 0, "4~10", 2)]
    public void A_band_shows_its_ranks_its_rewards_and_its_title(int rank1, int rank2, int title, string text, int entries)
    {
        // The reward text holds two entries parted by "|". A title adds one more at the end, hence
        // 3 entries with title 1 and 2 with title 0.
        var cell = Make<UIHeroRankRankRewardItemRenderer>(UIHeroRankRankRewardItemRenderer.TemplateName,
            new HeroRankRankRewardItemValue { rank1 = rank1, rank2 = rank2, reward = "9:99925:500|6:12001:3", chenghao = title });
        Assert.Equal(text, cell.mLblRank!.Text);
        Assert.Equal(entries, cell.mListCollection.Count);
        Assert.IsType<DirectValue>(cell.mListCollection[1]);
        if (title == 0) return;
        var entry = Assert.IsType<ResourceValue>(cell.mListCollection[2]);
        Assert.Equal((9, 99900, 1L), (entry.bid, entry.id, entry.num));
        // Tapping the title opens nothing.
        int before = Count(mWorld.Scene.Root);
        // The click goes straight to the list's handler. Anything it opened under the root would
        // raise the node count.
        cell.mListContent!.eventHandler!(UIGoodsItemRenderer.ITEM_CLICK, entry);
        mWorld.Scene.Step();
        Assert.Equal(before, Count(mWorld.Scene.Root));
    }

    /// <summary>
    /// Counts the node itself and all its descendants, so a leaf gives 1.
    /// </summary>
    static int Count(Node node) => 1 + node.Children.Sum(Count);

    // (state, wins today, wins needed) -> enabled, caption, progress.
    [Theory]
    [InlineData(0, 2, 3, false, "领取", "[ff0000]( 2 / 3 )")]
    [InlineData(1, 2, 1, true, "领取", "[00ff00]( 2 / 1 )")]
    [InlineData(2, 3, 3, false, "已领取", "[00ff00]( 3 / 3 )")]
    public void A_win_reward_can_be_claimed_only_while_claimable(int reach, int wins, int needed, bool enabled, string caption, string progress)
    {
        // The caption and the button follow reach, while the progress colour follows the counts: 2
        // of 3 is red, 2 of 1 and 3 of 3 are green.
        var cell = Make<UIHeroRankWinRewardItemRender>(UIHeroRankWinRewardItemRender.TemplateName, new HeroRankWinItemValue
        {
            winNum = wins, info = new OpenWinArenaValue { id = needed, reach = reach, reward = [new ResourceValue { bid = 9, id = 99925, num = 50 }] },
        });
        Assert.Equal((enabled, caption, progress, "胜场达到" + needed + "次"), (cell.mBtnGet!.isEnabled, cell.mLblGet!.Text, cell.mLblProgress!.Text, cell.mLblCondition!.Text));
        Assert.Single(cell.mListCollection.Cast<object>());
        // Invoke does not look at isEnabled, so the event is expected in all three cases, the
        // disabled ones included.
        cell.mBtnGet.onClick.Invoke();
        Assert.Equal(UIHeroRankWinRewardItemRender.ClickGet, mRaised.Single().Type);
    }
}
