/*
 * Opens the finals' smaller popups on the loopback client and checks what they draw and send. Some
 * take their content from Data set by the test, others ask the server themselves, and the sign-up
 * and banquet buttons also depend on state in the shared model. Tests therefore request that state
 * and wait for it before the popup, or its Data, is set. Sent requests are drained on reading,
 * which lets a later check cover only the click before it.
 */
using Game.Tests.Framework.Core;
using Platform.Engine;

namespace Game.Tests.GroupWar;

/// <summary>The finals' stronghold and palace popups and the banquet through the real client on loopback: the
/// sign-up list with its confirm, the holder with its heroes (or "无"), the palace's holder or unknown marker with its
/// banquet button, and the banquet's guest blocks.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GroupWarFinalPopupsTests : IDisposable
{
    readonly GroupWarPopups mWar = new();

    public void Dispose() => mWar.Dispose();

    static GroupWarModel Model => GroupWarPopups.Model;

    [Fact]
    public void The_sign_up_popup_lists_the_guilds_and_a_sign_up_toasts_hides_the_button_and_lists_again()
    {
        // the holder list gives the sign-up state (1: may sign up)
        Model.DoGetFinal2(0, 0, 1, "");
        // The state must be in the model before the popup opens, because it decides whether the
        // confirm button is shown.
        mWar.Until(() => Model.FinalSignStatus == 1, "the sign-up state");
        var popup = mWar.Open<GroupWarStrongholdInfo>(GroupWarStrongholdInfo.Template, p => p.Data = new GroupWarBuildingInfoValue { cityid = 100005 });
        mWar.Until(() => popup.mLayout!.DataProvider is { Count: 4 }, "the signed-up guilds");
        Assert.True(popup.mConfirm!.Node.ActiveSelf);
        Assert.Equal(2, popup.mGoods.Count(g => g.Node.ActiveSelf));
        Assert.Contains("10:cityid=100005,nickname=,page=1,type=3", mWar.Sent(0));
        popup.OnClickConfirm();
        mWar.Until(() => mWar.Alerts.Calls.Contains("ShowToast:报名成功"), "the sign-up");
        mWar.Until(() => !popup.mConfirm.Node.ActiveSelf, "the button gone");
        // The earlier read emptied the list, so this holds just what the click caused, in order:
        // the sign-up itself, then the same list request as on opening.
        var sent = mWar.Sent();
        Assert.Equal(["11:cityid=100005", "10:cityid=100005,nickname=,page=1,type=3"], sent);
        popup.OnClickClose();
        // This popup is only hidden on closing, unlike the holder popup, whose node is destroyed.
        Assert.False(popup.Node.ActiveSelf);
    }

    [Fact]
    public void A_guild_already_signed_up_gets_no_sign_up_button()
    {
        var holders = Path.Combine(mWar.Player.Folder, "40-10.json");
        // The server's reply file is edited before the request that reads it. The replacement
        // depends on the file's exact spacing; if nothing matched, the state would stay 1 and the
        // wait below would fail.
        File.WriteAllText(holders, File.ReadAllText(holders).Replace("\"signf\": 1", "\"signf\": 2"));
        Model.DoGetFinal2(0, 0, 1, "");
        mWar.Until(() => Model.FinalSignStatus == 2, "the sign-up state");
        var popup = mWar.Open<GroupWarStrongholdInfo>(GroupWarStrongholdInfo.Template, p => p.Data = new GroupWarBuildingInfoValue { cityid = 100005 });
        mWar.Until(() => popup.mLayout!.DataProvider is { Count: 4 }, "the signed-up guilds");
        Assert.False(popup.mConfirm!.Node.ActiveSelf);
    }

    [Fact]
    public void The_holder_popup_shows_the_guild_and_its_heroes_and_a_second_one_starts_empty()
    {
        // The city id is set as the popup opens, and the holder part stays hidden until the reply
        // has arrived.
        var first = mWar.Open<GroupWarFinalStrongholdMaster>(GroupWarFinalStrongholdMaster.Template, p => p.cityID = 100006);
        Assert.False(first.mMaster!.ActiveSelf);
        mWar.Until(() => first.mMaster.ActiveSelf, "the holder");
        Assert.Equal(("[[]00ff00]烈焰[[]-]军团", "[[]S1]", 5), (first.mName!.Text, first.mServer!.Text, first.mHeroes.Count(h => h.Node.ActiveSelf)));
        first.OnClickClose();
        mWar.Scene.Step();
        Assert.True(first.Node.IsDestroyed);
        // a reply without the stronghold's entry and three heroes
        mWar.Answer(10, "holder-missing.json");
        var second = mWar.Open<GroupWarFinalStrongholdMaster>(GroupWarFinalStrongholdMaster.Template, p => p.cityID = 100006);
        // Three hero cells instead of five, and an empty server label, show that nothing of the
        // first holder is carried over. The missing entry is drawn as nobody holding it.
        mWar.Until(() => second.mMaster!.ActiveSelf, "the second holder");
        Assert.Equal((GroupWarFinalStrongholdMaster.Nobody, "", 3), (second.mName!.Text, second.mServer!.Text, second.mHeroes.Count));
    }

    [Fact]
    public void The_palace_popup_shows_the_unknown_holder_and_the_banquet_button_by_the_party_state()
    {
        var palace = mWar.Open<GroupWarPalaceInfo>(GroupWarPalaceInfo.Template);
        // Without Data the popup already shows the unknown holder, and the banquet button is
        // visible but disabled.
        Assert.Equal((true, GroupWarPalaceInfo.Party, false), (palace.mMaster!.mUnknown!.ActiveSelf, palace.mPartyLabel!.Text, palace.mParty!.isEnabled));
        Assert.Equal(2, palace.mGoods.Count(g => g.Node.ActiveSelf));
        // the palace reply gives the party state (canget 1)
        Model.DoGetFinal3(0, 1, 0, "");
        mWar.Until(() => Model.PartyStatus == 1, "the party state");
        // Data is set after the party state has arrived, so both the holder and the button are
        // checked against the new state.
        palace.Data = new GroupWarBuildingInfoValue { cityid = 100009, flag = 2, family_name = "龙腾四海", platformid = "S2", pattern = "2,6,10,14" };
        Assert.Equal((false, "龙腾四海", "[[]S2]", true), (palace.mMaster.mUnknown.ActiveSelf, palace.mMaster.mName!.Text, palace.mMaster.mServer!.Text, palace.mParty.isEnabled));
        mWar.Sent(0);
        palace.OnClickParty();
        mWar.Until(() => RewardPopup.Instance != null, "the banquet reward");
        Assert.Contains("14:", mWar.Sent(0));
    }

    /// <summary>
    /// A row holds four guests, and an empty group still takes the space of one row. Each further
    /// row moves the following blocks down by 120. For 7 and 2 guests the first group has two rows,
    /// so the second block is at -40 - 120 = -160 and the third 175 lower, at -335. For 4 and 5
    /// only the third block moves: -40 - 175 - 120 = -335.
    /// </summary>
    [Theory]
    [InlineData(7, 2, -160, -335)]
    [InlineData(0, 0, -40, -215)]
    [InlineData(5, 4, -160, -335)]
    [InlineData(4, 5, -40, -335)]
    public void The_banquet_blocks_move_down_by_the_rows_above_them(int first, int second, float y2, float y3) =>
        Assert.Equal((y2, y3), GroupWarFinalWinner.BlockHeights(first, second));

    [Fact]
    public void The_banquet_splits_its_guests_into_three_groups_and_its_button_takes_the_reward_and_closes_it()
    {
        var winner = mWar.Open<GroupWarFinalWinner>(GroupWarFinalWinner.Template);
        var guests = new List<GroupWarMemberHeroValue>();
        // The ten guests hold five of ftype 1 and two of ftype 2, which together make the seven
        // masters, then two of ftype 3 for the members and one of ftype 4 for the helpers.
        foreach (int ftype in new[] { 1, 2, 1, 1, 2, 1, 1, 3, 3, 4 }) guests.Add(new GroupWarMemberHeroValue { hero_id = 1001, ftype = ftype, nickname = "客" + guests.Count, platformid = "S1" });
        winner.Data = new GroupWarPartyValue { family_name = "[b]百战[/b]", pattern = "1,5,9,13", namelist = guests };
        Assert.Equal((7, 2, 1), (winner.mMasters.Count, winner.mMembers.Count, winner.mHelpers.Count));
        Assert.Equal("[[]b]百战[[]/b]", winner.mLabel!.Text);
        // Seven and two guests are the first case of the heights above, here read from the real
        // nodes.
        Assert.Equal((-160f, -335f), (winner.mBlocks[1]!.LocalPosition.Y, winner.mBlocks[2]!.LocalPosition.Y));
        // fewer guests the next time: the kept cells beyond are hidden
        winner.Data = new GroupWarPartyValue { family_name = "x", namelist = guests.GetRange(7, 3) };
        // The range holds only ftypes 3, 3 and 4, so no master cell may stay visible although
        // seven were made before.
        Assert.Equal((0, 2, 1), (winner.mMasters.Count(c => c.Node.ActiveSelf), winner.mMembers.Count(c => c.Node.ActiveSelf), winner.mHelpers.Count));
        mWar.Sent(0);
        winner.OnClickParty();
        mWar.Scene.Step();
        // The popup is gone after one step, without waiting for the reward's reply, and the
        // request must still have gone out.
        Assert.True(winner.Node.IsDestroyed);
        Thread.Sleep(150);
        Assert.Contains("14:", mWar.Sent(0));
    }
}
