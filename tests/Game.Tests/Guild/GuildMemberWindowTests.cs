/*
 * Opens the member window by raising the screen's own menu events and checks its lists, tabs and
 * requests. Open returns the screen and the window together, and the test takes over the screen
 * with a using declaration. A test first takes the request its tab sends (9-20 for members, 9-23
 * for applications), then waits for the answer to fill the list before it looks at rows. Lists are
 * checked through their data providers, which give the order, while texts and sprites are read
 * from the live row renderers.
 */
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Guild;

/// <summary>The guild's member window through the real client against the loopback server, as veteran01: the member
/// list, the applications with their orders and answers, the invitation, and the member menu from a row.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GuildMemberWindowTests
{
    /// <summary>
    /// Tab 2 raises "ShenHe", the applications; any other number raises "Member". The drain stands
    /// before the event, so that the request made by the tab itself is still there for Next. It
    /// does not wait for the answer: the caller has to.
    /// </summary>
    static (GuildScreen Guild, ArmyMemberWin Win) Open(int tab, int place = FamilyPlace.Leader)
    {
        var guild = new GuildScreen(GuildWorld.Veteran(place));
        guild.ShowsMain();
        guild.World.Player.Drain();
        guild.Screen.OnEventHandler(tab == 2 ? "ShenHe" : "Member", null);
        return (guild, guild.Screen.armyMemberWin!);
    }

    /// <summary>
    /// Reads the list's data in its order, whether or not a row is drawn for it. The provider must
    /// be set, so call it after waiting for the list.
    /// </summary>
    static List<T> Shown<T>(UIListContent list) => [.. list.DataProvider!.Cast<T>()];

    [Fact]
    public void The_member_list_puts_the_player_first_with_his_spendable_contribution()
    {
        var (guild, win) = Open(1);
        using var _ = guild;
        guild.Next(9, 20);
        guild.Until(() => win.mMemberListContent!.DataProvider?.Count == 30, "thirty members");
        // The provider is full before the rows are drawn; the settle gives the renderers their
        // frames.
        guild.World.Settle(0.1f);
        Assert.True(win.mMemberCanvas!.ActiveSelf);
        Assert.Equal(880002, Shown<FamilyMemberInfoValue>(win.mMemberListContent!)[0].user_id);
        // Only rows that are visible and hold data count; the filter also keeps the casts below
        // from meeting null.
        var rows = guild.World.Scene.Live<UIFamilyMemberItemRenderer>().Where(r => r.Node.ActiveInHierarchy && r.Data != null).ToList();
        var own = rows.Single(r => ((FamilyMemberInfoValue)r.Data!).user_id == 880002);
        Assert.Equal(("帮务", true, "1250", "帮主", "rankings_selfcellbg"),
            (own.mButtonLabel!.Text, own.mLaveLine!.ActiveSelf, own.mLaveNum!.Text, own.mProfessionLabel!.Text, own.mBackground!.SpriteName));
        var red = rows.Single(r => ((FamilyMemberInfoValue)r.Data!).nickname == "[ff0000]红名");
        // This nickname contains a colour tag, which must appear as plain text. For others the
        // button reads "找他" and the contribution line stays hidden; only the player's own row
        // shows what he can spend.
        Assert.Equal((UILabel.Escape("[ff0000]红名"), "找他", false, "离线2天"), (red.mName!.Text, red.mButtonLabel!.Text, red.mLaveLine!.ActiveSelf, red.mOnlineLabel!.Text));
        Assert.Equal("rankings_cellbg", red.mBackground!.SpriteName);
        // The long literal name shrinks into its cell: it ends before the logo, and the logo before "战力".
        float Left(Platform.Engine.Node n) => n.LocalToWorld.M41;
        // M41 is the x translation of the node's world matrix, so these are horizontal positions
        // on one common scale.
        float power = Left(red.Node.Find("CombatCaption")!), logo = Left(red.mWarLogo!.Node);
        // The logo is taken to reach 15 to either side of its origin: the printed name must end by
        // logo - 15, and logo + 15 must not pass the power caption.
        Assert.True(Left(red.mName.Node) + red.mName.PrintedSize.X <= logo - 15 && logo + 15 <= power,
            $"name to {Left(red.mName.Node) + red.mName.PrintedSize.X}, logo {logo - 15} to {logo + 15}, power from {power}");
        // Guards the other side of the check above: a name could always be made to fit by
        // shrinking it to nothing.
        Assert.True(red.mName.FinalFontSize >= 16, "the name shrinks out of reading");
        Assert.True(win.mTabAudit!.Node.ActiveSelf);
        GuildScreen.Click(red.mButton!.Node);
        var menu = guild.World.Scene.Live<MilitaryAffairsPopup>().Single();
        Assert.Equal(["加好友", "任命副社长", "转让社长", "踢出帮派", "私聊"], menu.Buttons.Select(b => ((ManageButtonValue)b.Data!).name));
        menu.Buttons.Single(b => ((ManageButtonValue)b.Data!).ctype == "RenMing").OnClick();
        // The menu came from the red-named row, so the appointment must carry that member's id and
        // not the player's 880002.
        Assert.Equal(881003, Convert.ToInt32(guild.Next(9, 21).Args!["user_id"]));
    }

    [Fact]
    public void A_plain_member_sees_the_member_tab_alone()
    {
        var (guild, win) = Open(1, FamilyPlace.Member);
        using var _ = guild;
        guild.Next(9, 20);
        guild.Until(() => win.mMemberListContent!.DataProvider?.Count == 30, "thirty members");
        Assert.Equal((true, false, false), (win.mTabMember!.Node.ActiveSelf, win.mTabAudit!.Node.ActiveSelf, win.mTabInvite!.Node.ActiveSelf));
    }

    [Fact]
    public void Applications_come_once_in_power_order_and_the_toggle_turns_to_the_received_order_reversed_and_back()
    {
        var (guild, win) = Open(2);
        using var _ = guild;
        // The screen's own request at opening has filled the list already; the tab asks once more, and only once.
        guild.Next(9, 23);
        guild.Until(() => win.mAuditCanvas!.ActiveSelf, "the applications");
        guild.World.Settle(0.3f);
        // Next has taken the tab's one 9-23; after 0.3 seconds a second one would be in the log.
        Assert.DoesNotContain("9-23", guild.Requests());
        Assert.False(win.mMemberCanvas!.ActiveSelf);
        string[] received = ["新人甲", "新人乙", "新人丙", "[00ff00]绿名", "新人戊"];
        string[] byPower = ["[00ff00]绿名", "新人乙", "新人戊", "新人甲", "新人丙"];
        // A local function, so each call reads the list as it then stands.
        IEnumerable<string?> Names() => Shown<FamilyAuditValue>(win.mAuditListContent!).Select(a => a.nickname);
        Assert.Equal(byPower, Names());
        // The button names the order it would switch to, not the one shown: while the list is by
        // power it offers time.
        Assert.Equal((ArmyMemberWin.ByTime, ArmyMemberWin.ByTimeLabel), (win.mTimeSortBtn!.Node.Name, win.mSortLabel!.Text));
        win.OnSort();
        // Latest first: 甲 乙 丙 绿名 戊 as received becomes 戊 绿名 丙 乙 甲.
        Assert.Equal(received.Reverse(), Names());
        Assert.Equal((ArmyMemberWin.ByPower, ArmyMemberWin.ByPowerLabel), (win.mTimeSortBtn.Node.Name, win.mSortLabel.Text));
        win.OnSort();
        Assert.Equal(byPower, Names());
        Assert.Equal(ArmyMemberWin.ByTimeLabel, win.mSortLabel.Text);
        // Sorting works on what is shown and leaves mAuditList as received; if it sorted in place,
        // the order of arrival would be lost after the first toggle.
        Assert.Equal(received, win.mAuditList.Select(a => a.nickname));
    }

    [Fact]
    public void Approve_refuse_all_and_an_empty_invitation_send_their_requests()
    {
        var (guild, win) = Open(2);
        using var _ = guild;
        guild.Next(9, 23);
        guild.Until(() => win.mAuditCanvas!.ActiveSelf, "the applications");
        guild.World.Settle(0.1f);
        var row = guild.World.Scene.Live<UIFamilyAuditItemRenderer>().First(r => r.Node.ActiveInHierarchy && r.Data is FamilyAuditValue { nickname: "新人乙" });
        GuildScreen.Click(row.mAgreeButton!.Node);
        var agree = guild.Next(9, 7).Args!;
        // One command serves single and batch answers: a single one carries the application's id
        // with is_batch 0, "all" carries id 0 with is_batch 1.
        Assert.Equal((881102, 0), (Convert.ToInt32(agree["apply_id"]), Convert.ToInt32(agree["is_batch"])));
        // An approval makes the client ask for the list again; waiting for that keeps it apart
        // from the refusal that follows.
        guild.Next(9, 23);
        GuildScreen.Click(win.mRefusalBtn!.Node);
        var all = guild.Next(9, 8).Args!;
        Assert.Equal((0, 1), (Convert.ToInt32(all["apply_id"]), Convert.ToInt32(all["is_batch"])));
        win.mTabInvite!.value = true;
        guild.World.Settle(0.05f);
        Assert.True(win.mInviteCanvas!.ActiveSelf);
        Assert.Equal(ArmyMemberWin.InviteInfo, win.mInviteInfoLabel!.Text);
        GuildScreen.Click(win.mInviteBtn!.Node);
        Assert.Equal("", guild.Next(9, 24).Args!["nickname"]);
        guild.Until(() => guild.Hooks.Calls.Contains("ShowToast:邀请已发送"), "the invitation's toast");
    }

    [Fact]
    public void The_applications_dot_waits_for_the_redraw_and_goes_at_once()
    {
        var (guild, win) = Open(1);
        using var _ = guild;
        // Only records the flag. The dot appears when the window is next drawn, which the "Member"
        // event below brings about.
        win.ShowTabFlag(1);
        Assert.False(RedDotBadge.Has(win.mTabAudit!.Node));
        guild.Screen.OnEventHandler("Member", null);
        guild.Until(() => RedDotBadge.Has(win.mTabAudit.Node), "the tab's dot");
        // Clearing works the other way: the dot goes without a redraw.
        win.ShowTabFlag(0);
        guild.World.Settle(0.05f);
        Assert.False(RedDotBadge.Has(win.mTabAudit.Node));
    }
}
