/*
 * Opens the level gift popup as a module of its own and follows its list, its scroll and its
 * claims. A row's flag drives the checks: 1 is claimed, 2 can be claimed and 3 is not reached yet.
 * Open waits for the rows, Rows and Cell read the data and the drawn cells, and Gift builds
 * milestones for replaced answers. These must be written before Open, because the popup asks for
 * its list when it is shown.
 */
using Game.Tests.Framework.Core;
using Game.Tests.State;

namespace Game.Tests.Activity;

/// <summary>The level gift popup through the real client against the test server: its list, the scroll to the
/// first row that needs the player, a claim with its popup and the city's flag and button.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class LevelGiftTests : IDisposable
{
    readonly HubWorld mWorld = new();

    public void Dispose() => mWorld.Dispose();

    LevelGiftController Open()
    {
        ModuleManager.Show(LevelGiftController.Module);
        mWorld.Scene.Step();
        var popup = mWorld.Scene.Live<LevelGiftController>().Single();
        mWorld.Player.Until(() => popup.Rows.Count > 0, "the level gifts");
        mWorld.Scene.Step();
        return popup;
    }

    static List<(int Val, int Flag)> Rows(ListCollection rows) =>
        rows.Cast<ASObject>().Select(r => (Convert.ToInt32(r["val"]), Convert.ToInt32(r["flag"]))).ToList();

    /// <summary>
    /// Finds a drawn cell by its level. Single throws when two active cells share a level, so this
    /// cannot be used on lists with a repeated level.
    /// </summary>
    LevelGiftItemRenderer Cell(int level) =>
        mWorld.Scene.Live<LevelGiftItemRenderer>().Single(c => c.Node.ActiveSelf && c.Data is ASObject row && Convert.ToInt32(row["val"]) == level);

    /// <summary>A milestone of <paramref name="rewards"/> rewards of gold.</summary>
    static object Gift(int flag, int level, int gold, int rewards = 1) =>
        new { flag, level, award = Enumerable.Repeat(new { bid = 9, id = 99902, num = gold, tid = 0, ctype = "" }, rewards).ToArray() };

    [Fact]
    public void The_list_scrolls_to_the_claimable_row_and_a_claim_shows_its_rewards_and_clears_the_citys_flag()
    {
        // Observers only hear later notices, so the list is started before the popup opens and the
        // claim is made.
        var notices = mWorld.CityNotices();
        var popup = Open();
        Assert.Empty(mWorld.Player.Next(24, 9).Args ?? []);
        Assert.Equal([(10, 1), (20, 2), (30, 3), (40, 3), (50, 3)], Rows(popup.Rows));
        Assert.Equal("等级礼包", popup.TitleLabel!.Text);
        // Row 20 needs the player: it comes to the top of the 710-high panel.
        var spring = popup.RewardPanel!.Node.GetComponent<Platform.UI.SpringPanel>()!;
        // 340 is the panel's resting height and 200 the offset for row index 1 of five, the first
        // case of the theory at the end of this class.
        Assert.Equal(340 + 200, spring.target.Y);
        var claimable = Cell(20);
        Assert.Equal(("达到20级可领取", "领取", true), (claimable.TitleLabel!.Text, claimable.ButtonLabel!.Text, claimable.RewardButton!.isEnabled));
        Assert.Equal(3, claimable.RewardCells.Count(c => c.Node.ActiveSelf));
        Assert.Equal(("已领取", false), (Cell(10).ButtonLabel!.Text, Cell(10).RewardButton!.isEnabled));
        Assert.Equal(("未达成", false), (Cell(30).ButtonLabel!.Text, Cell(30).RewardButton!.isEnabled));

        // The city's screen has drawn the dot the city's own handler raised.
        ModelManager.GetModel<CityModel>().SetFlag("LevelGift", true);
        mWorld.Scene.Tap(claimable.RewardButton.Node);
        Assert.Equal(20, Convert.ToInt32(mWorld.Player.Next(24, 10).Args!["level"]));
        // The claim is finished when the row's flag turns from 2 to 1. The popup with the three
        // rewards is checked one step later.
        mWorld.Player.Until(() => Rows(popup.Rows)[1].Flag == 1, "the claim");
        Assert.Equal("已领取", claimable.ButtonLabel.Text);
        mWorld.Scene.Step();
        Assert.Equal(3, RewardPopup.Instance!.Data.Count);
        // Rows 30 to 50 are still locked: the flag goes, the button stays.
        Assert.Contains(("LevelGift", false), notices);
        Assert.DoesNotContain(("visible:LevelGift", false), notices);
    }

    [Fact]
    public void Claiming_the_very_last_gift_hides_the_citys_button_and_a_list_without_work_does_not_scroll()
    {
        // One gift is already claimed and one can be claimed, so a single claim leaves nothing to
        // do or to wait for. Only then is the button hidden as well as the flag cleared.
        mWorld.Answer(24, 9, new { actionResult = new { result = 1, status = 0, msg = "" }, levelAwardList = new[] { Gift(1, 10, 20), Gift(2, 20, 50) } });
        var notices = mWorld.CityNotices();
        var popup = Open();
        ModelManager.GetModel<CityModel>().SetFlag("LevelGift", true);
        popup.OnClickReward(LevelGiftItemRenderer.CLICK_REWARD, popup.Rows[1]);
        mWorld.Player.Until(() => notices.Contains(("visible:LevelGift", false)), "the button hidden");
        Assert.Contains(("LevelGift", false), notices);

        popup.OnClickClose();
        RewardPopup.Hide();
        mWorld.Answer(24, 9, new { actionResult = new { result = 1, status = 0, msg = "" }, levelAwardList = new[] { Gift(1, 10, 20), Gift(1, 20, 50) } });
        popup = Open();
        // The SpringPanel is what carries the scroll, so its absence shows that none was started.
        Assert.Null(popup.RewardPanel!.Node.GetComponent<Platform.UI.SpringPanel>());
    }

    [Fact]
    public void The_reward_popup_shows_the_clicked_rows_rewards_by_its_position_when_two_rows_share_a_level()
    {
        // Same level, but one reward against two, so the count in the popup tells which row was
        // used.
        mWorld.Answer(24, 9, new { actionResult = new { result = 1, status = 0, msg = "" }, levelAwardList = new[] { Gift(2, 20, 50), Gift(2, 20, 70, rewards: 2) } });
        var popup = Open();
        popup.OnClickReward(LevelGiftItemRenderer.CLICK_REWARD, popup.Rows[1]);
        mWorld.Player.Until(() => RewardPopup.Instance != null, "the reward popup");
        Assert.Equal(2, RewardPopup.Instance!.Data.Count);
        // The claim names a level, not a row, so both rows of level 20 become claimed.
        Assert.Equal([(20, 1), (20, 1)], Rows(popup.Rows));
    }

    [Fact]
    public void A_failed_claim_shows_the_servers_message_and_changes_nothing_and_other_events_are_ignored()
    {
        var popup = Open();
        mWorld.Fail(24, 10, 0);
        using var hooks = new RecordingHooks();
        // An unknown event type must send nothing; the single (24,10) request found at the end
        // belongs to the real click.
        popup.OnClickReward("other", popup.Rows[1]);
        popup.OnClickReward(LevelGiftItemRenderer.CLICK_REWARD, popup.Rows[1]);
        mWorld.Player.Until(() => hooks.Matching("ShowMessage").Count > 0, "the failure's dialog");
        Assert.Equal(["ShowMessage:等级不足"], hooks.Matching("ShowMessage"));
        Assert.Equal(2, Rows(popup.Rows)[1].Flag);
        Assert.Null(RewardPopup.Instance);
        Assert.Single(mWorld.Player.Drain(), r => (r.Dest, r.Cmd) == (24, 10));
    }

    /// <summary>
    /// The expected values follow the smaller of index × 200 and rows × 200 − height. With 5 rows
    /// in 710, index 1 gives 200, while index 2 would give 400 and is held at 1000 − 710 = 290.
    /// With 3 rows the limit is 600 − 710 = −110, so a list shorter than the panel gets the same
    /// negative offset for index 0 and index 2.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 710, 200)]
    [InlineData(5, 2, 710, 290)]
    [InlineData(5, 4, 710, 290)]
    [InlineData(3, 0, 710, -110)]
    [InlineData(3, 2, 710, -110)]
    [InlineData(10, 0, 1000, 0)]
    public void The_row_needing_the_player_comes_to_the_top_unless_the_rows_from_it_fit_when_the_last_ends_at_the_foot(int rows, int index, float height, float offset) =>
        Assert.Equal(offset, LevelGiftController.ListOffset(rows, index, height));
}
