/*
 * Checks the battle-record panel and the win-reward panel, both opened from the buttons of the
 * dojo-war screen. The record test feeds in replies whose times are set from the server's clock,
 * so the expected day counts hold on whatever day it runs. The reward tests follow one claim from
 * the button through the model to the row's status, the claimed list, the popup and the red dot,
 * and then the cases where part of that must not happen. Rows are compared by reference where it
 * matters whether the panel changed them in place or built them anew.
 */
using Game.Tests.Framework.Core;

namespace Game.Tests.WarFamily;

/// <summary>The battle records and the daily win rewards through the real client against the loopback server.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class WarFamilyRecordTests
{
    /// <summary>Records of today, of 30 hours ago and of yesterday evening, by the server's clock.</summary>
    public static ASObject Records()
    {
        long now = TimeHelper.ServerTime;
        // The start of the server's current day, in seconds. Two hours before it is 22:00
        // yesterday, at whatever hour the test runs.
        long midnight = TimeHelper.ConvertDateTimeInt(TimeHelper.GetTime(now).Date);
        return new ASObject
        {
            ["actionResult"] = new ASObject { ["result"] = 1 },
            ["info"] = new object?[]
            {
                new ASObject { ["mtime"] = (int)now - 60, ["content"] = "你挑战了[ff0000]红名[-]，获得胜利，道场积分+5" },
                new ASObject { ["mtime"] = (int)now - 30 * 3600, ["content"] = "铁血战神挑战了你，你防守失败，道场积分-1" },
                new ASObject { ["mtime"] = (int)midnight - 2 * 3600, ["content"] = "你挑战了风云剑客，战斗失败，道场积分+1" },
            },
        };
    }

    /// <summary>
    /// Days are counted between dates and not in spans of 24 hours, so a battle at 22:00 reads as
    /// one day ago from the next midnight on.
    /// </summary>
    [Fact]
    public void The_records_show_how_many_calendar_days_ago_each_was_and_the_servers_text()
    {
        using var war = new WarFamilyScreen(WarFamilyScreen.Leader);
        var records = Records();
        // Prepared before the button is pressed, since opening the panel sends the request.
        war.Answer(10, records);
        war.Sent();
        war.Control("BattleRecord");
        Assert.Equal(["10:"], war.Asked("10:"));
        var panel = war.Screen.mRecord!;
        war.Until(() => panel.mCollection.Count == 3, "the records");
        war.Settle(0.3f);
        // Sorted by time so the positions are known. The record of 30 hours ago is always last: it
        // falls before 18:00 yesterday, and the evening one is at 22:00.
        var cells = war.World.Scene.Live<UIWarFamilyBattleRecordItemRenderer>().Where(c => c.Node.ActiveInHierarchy && c.Data != null)
            .OrderByDescending(c => ((WarBattleRecordValue)c.Data!).mtime).ToList();
        var today = TimeHelper.GetTime(TimeHelper.ServerTime).Date;
        // Works out the expected text by the same rule of dates. At 05:00, 30 hours back is 23:00
        // two days before, so 2; at 07:00 it is 01:00 yesterday, so 1.
        string Days(int k) => "[00FF00]" + (today - TimeHelper.GetTime(((WarBattleRecordValue)cells[k].Data!).mtime).Date).Days + "天前[-]";
        // Newest first: now, yesterday evening, 30 hours ago (yesterday or, before six in the morning, the day before).
        Assert.Equal("[00FF00]今天[-]", cells[0].mTime!.Text);
        // Yesterday evening, less than a day ago, is a calendar day ago.
        Assert.Equal("[00FF00]1天前[-]", cells[1].mTime!.Text);
        Assert.Equal(Days(2), cells[2].mTime!.Text);
        Assert.Equal(("你挑战了[ff0000]红名[-]，获得胜利，道场积分+5", "战斗记录"), (cells[0].mInfo!.Text, cells[0].mTitle!.Text));
        Assert.False(panel.mNull!.ActiveSelf);

        war.Answer(10, new ASObject { ["actionResult"] = new ASObject { ["result"] = 1 }, ["info"] = Array.Empty<object>() });
        // Closing keeps the panel object, so the same variable serves after the reopening.
        panel.OnClickClose();
        war.Control("BattleRecord");
        war.Until(() => panel.mNull!.ActiveSelf, "the empty mark");
    }

    [Fact]
    public void The_win_rewards_show_each_tiers_state_and_a_claim_shows_its_reward_and_turns_the_dot_off()
    {
        using var war = new WarFamilyScreen();
        // The dot comes on before the reward panel is opened, because the screen asks for the win
        // awards itself.
        war.Until(() => war.Screen.mRedDot!.ActiveSelf, "the red dot");
        war.Control("WinReward");
        var panel = war.Screen.mWinReward!;
        war.Until(() => panel.mCollection.Count == 4, "the tiers");
        war.Settle(0.3f);
        var rows = panel.mCollection.OfType<WarFamilyWinRewardItemValue>().ToList();
        // With 4 wins and tier 1 claimed, the tiers 1, 3, 6 and 10 read claimed, claimable, out of
        // reach, out of reach.
        Assert.Equal([2, 1, 0, 0], rows.Select(r => r.status));
        var cells = war.World.Scene.Live<UIWarFamilyWinRewardItemRender>().Where(c => c.Node.ActiveInHierarchy && rows.Contains(c.Data))
            .OrderBy(c => ((WarFamilyWinRewardItemValue)c.Data!).info.id).ToList();
        // The count is not capped at the tier's need, hence 4 / 1. It is green once the wins
        // suffice and red before.
        Assert.Equal(["胜场: [00ff00]4 / 1", "胜场: [00ff00]4 / 3", "胜场: [ff0000]4 / 6", "胜场: [ff0000]4 / 10"], cells.Select(c => c.mProgress!.Text));
        Assert.Equal([false, true, false, false], cells.Select(c => c.mGet!.isEnabled));
        // A tier out of reach has the same label as a claimable one; the enabled button is what
        // sets them apart.
        Assert.Equal(["已领取", "领取", "领取", "领取"], cells.Select(c => c.mGetLabel!.Text));
        Assert.Equal("胜场达到3次", cells[1].mCondition!.Text);

        war.Sent();
        WarFamilyScreen.Click(cells[1].mGet);
        Assert.Equal(["9:awardId=3"], war.Asked("9:awardId=3"));
        war.Until(() => RewardPopup.Instance != null, "the reward");
        // The rows were fetched before the claim, so this shows that the claim changes the row
        // object in place.
        Assert.Equal(2, rows[1].status);
        Assert.Contains(3, war.Model.WarWinAwardInfo!.awardId);
        // With tier 3 claimed, the tiers left need 6 and 10 wins, so none is claimable and the dot
        // goes off.
        war.Until(() => !war.Screen.mRedDot!.ActiveSelf, "the red dot going off");
        Assert.False(cells[1].mGet!.isEnabled);
    }

    /// <summary>
    /// The reply still reaches the model while the panel is hidden, but the panel builds its rows
    /// again only once it is reopened.
    /// </summary>
    [Fact]
    public void A_win_award_reply_while_the_panel_is_hidden_leaves_its_rows()
    {
        using var war = new WarFamilyScreen();
        war.Control("WinReward");
        var panel = war.Screen.mWinReward!;
        war.Until(() => panel.mCollection.Count == 4, "the tiers");
        var first = panel.mCollection[0];
        panel.OnClickClose();
        war.Model.DoOpenWarFamilyWinAward();
        // No visible change marks this reply, so the test waits until no request is left open.
        war.Until(() => SocketManager.GetInstance().KeptRequestCount == 0, "the win awards' reply");
        war.Settle(0.5f);
        Assert.Same(first, panel.mCollection[0]);
        // Opened again, it asks again and rebuilds.
        war.Sent();
        war.Control("WinReward");
        war.Asked("8:");
        // Compared by reference, since a rebuilt row can hold the same values as the old one.
        war.Until(() => !ReferenceEquals(first, panel.mCollection[0]), "the rebuilt rows");
    }

    [Fact]
    public void A_refused_claim_leaves_the_tier_claimable_and_a_claim_of_an_unlisted_tier_only_checks_the_dot()
    {
        using var war = new WarFamilyScreen();
        war.Control("WinReward");
        var panel = war.Screen.mWinReward!;
        war.Until(() => panel.mCollection.Count == 4, "the tiers");
        var rows = panel.mCollection.OfType<WarFamilyWinRewardItemValue>().ToList();
        war.Answer(9, new ASObject { ["result"] = 0, ["status"] = 99901, ["msg"] = "胜场不足" });
        // The refusal prepared above serves this one claim; the later claim of tier 99 gets the
        // usual reply.
        war.Model.DoGiveWarFamilyWinAward(3);
        war.Until(() => war.Toasts().Contains("ShowToast:胜场不足"), "the refusal");
        war.Settle(0.3f);
        // Status 1 means the tier can still be claimed, and the absent popup shows that no reward
        // was announced.
        Assert.Equal((1, (RewardPopup?)null), (rows[1].status, RewardPopup.Instance));
        Assert.True(war.Screen.mRedDot!.ActiveSelf);

        // A tier the panel does not list: no row changes, no reward; the dot is checked again (still on).
        var dots = 0;
        // Added this late so it counts the check caused by the next claim and none before it.
        war.Model.AddObserver(WarFamilyEventType.CHECK_WAR_FAMILY_WIN_AWARD_RED_DOT, _ => dots++);
        war.Model.DoGiveWarFamilyWinAward(99);
        war.Until(() => dots == 1, "the dot's check");
        Assert.Equal([2, 1, 0, 0], rows.Select(r => r.status));
        Assert.Null(RewardPopup.Instance);
        // The server accepts the claim, yet 99 is not added to the model's claimed list, as no row
        // of the panel matches it.
        Assert.DoesNotContain(99, war.Model.WarWinAwardInfo!.awardId);
        Assert.True(war.Screen.mRedDot.ActiveSelf);
    }
}
