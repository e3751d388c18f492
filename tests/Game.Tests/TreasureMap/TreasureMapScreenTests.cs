/*
 * Plays the treasure-map room end to end against a loopback server that also acts as the second
 * player. Each test opens the room through TreasureMapScreen as captain or member, calls the
 * handlers behind the buttons, checks the request by its destination and command, and then waits
 * for the reply or push to change the room. Those waits matter because the room changes only after
 * the server has answered. Buttons condenses the visible controls into one tuple, which tells
 * captain, full team and member apart.
 */
using Game.Tests.Framework.Core;
using Platform.UI;
using TestServer;

namespace Game.Tests.TreasureMap;

/// <summary>The treasure-map team's room through the real client on loopback, the test server playing the second
/// player: the captain's room, invitations, the kick, the fight; the member's room and leave; the guild's calls.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class TreasureMapScreenTests : IDisposable
{
    readonly TreasureMapScreen mMap = new();

    public void Dispose() => mMap.Dispose();

    static int Arg(ReceivedRequest request, string name) => Convert.ToInt32(request.Args![name]);

    /// <summary>
    /// In order: start shown, start enabled, back, quit, kick, invite, second seat. A captain alone
    /// has start shown but disabled, and a member has it hidden while isEnabled remains true, so
    /// both flags are needed.
    /// </summary>
    static (bool Start, bool StartEnabled, bool Back, bool Quit, bool Kick, bool Invite, bool Right) Buttons(TreasureMapController room) =>
        (room.mStart!.Node.ActiveSelf, room.mStart.isEnabled, room.mBack!.Node.ActiveSelf, room.mQuit!.Node.ActiveSelf,
         room.mKick!.Node.ActiveSelf, room.mInvite!.ActiveSelf, room.mRightView!.ActiveSelf);

    [Fact]
    public void The_captains_room_draws_the_dungeon_and_an_invited_friend_joins_then_the_fight_closes_the_room()
    {
        var room = mMap.OpenAsCaptain();
        Assert.Equal(2, room.mStars.Count(s => s.Node.ActiveSelf));
        Assert.Equal(4, room.mRewards.Count(r => r.Node.ActiveSelf));
        Assert.Equal("热血的飞翔", room.mLeftUser!.mNickname!.Text);
        Assert.Equal("123.5万", room.mLeftUser.mAbility!.Text);
        Assert.Equal((true, false, true, false, false, true, false), Buttons(room));

        // Calling the handler goes round the disabled button, so the check for a second player
        // inside it must answer with a toast.
        room.OnStart();
        Assert.Contains("ShowToast:" + TreasureMapModel.TooFewToast, mMap.Alerts.Calls);

        var popup = mMap.OpenInvite(room);
        mMap.Next(13, 11);
        var cells = mMap.Cells(popup);
        Assert.Equal(8, popup.mShown!.Count);
        Assert.False(popup.mEmpty!.Node.ActiveSelf);
        // The friend's name begins with a colour tag, which is escaped so that it shows as plain
        // text.
        Assert.Equal(@"[[]ff0000]红名侠", cells[1].mNickname!.Text);
        Assert.All(cells, c => Assert.True(c.mInvite!.isEnabled && c.mLabel!.Node.ActiveSelf && !c.mRefresh!.Node.ActiveSelf));
        cells[0].OnInvite();
        Assert.Equal(880101, Arg(mMap.Next(38, 3), "invite_id"));
        mMap.Until(() => mMap.Alerts.Calls.Contains("ShowToast:" + TreasureMapModel.InvitedToast), "the invitation");
        // The button goes off and the model remembers the user; both have to agree, because new
        // cells are drawn from the model.
        Assert.False(cells[0].mInvite!.isEnabled);
        Assert.True(mMap.Model.IsInvitedUser(880101));

        // the invited friend takes the seat: the push, then the team's state
        mMap.Next(38, 2);
        mMap.Until(() => room.mRightView!.ActiveSelf, "the member");
        Assert.Equal((true, true, true, false, true, false, true), Buttons(room));
        Assert.Equal("[ff7100][[[]逍遥]阁][-]\n林小舟1", room.mRightUser!.mNickname!.Text);
        // The invite popup is hidden once the seat is taken, since there is no one left to invite.
        Assert.False(popup.Node.ActiveSelf);

        room.OnStart();
        Assert.Equal(3, Arg(mMap.Next(38, 9), "fuben_id"));
        // The fight request carries the battle key that the start of the team's fight produced, so
        // it has to follow the (38, 9) request.
        Assert.Equal("team-map-1", (string)mMap.Next(20, 3).Args!["battle_key"]!);
        mMap.Until(() => mMap.Room == null, "the room closing");
        // Closing the room for the fight also clears the model's dungeon and its invited users, so
        // the next room starts fresh.
        Assert.Equal(0, mMap.Model.FubenID);
        Assert.False(mMap.Model.IsInvitedUser(880101));
    }

    [Fact]
    public void A_kicked_member_leaves_the_seat_and_may_be_invited_again()
    {
        var room = mMap.OpenAsCaptain();
        // Invites through the model, without the popup, because this test is about the kick alone.
        mMap.Model.DoInvite(880105);
        mMap.Until(() => room.mRightView!.ActiveSelf, "the member");
        room.OnKick();
        Assert.Equal(880105, Arg(mMap.Next(38, 5), "kick_uid"));
        mMap.Next(38, 2);
        mMap.Until(() => !room.mRightView!.ActiveSelf, "the seat emptied");
        Assert.Equal((true, false, true, false, false, true, false), Buttons(room));
        // The kick has to forget the invitation too; otherwise the friend's cell would stay
        // disabled in the popup opened next.
        Assert.False(mMap.Model.IsInvitedUser(880105));
        var popup = mMap.OpenInvite(room);
        Assert.All(mMap.Cells(popup), c => Assert.True(c.mInvite!.isEnabled));
    }

    [Fact]
    public void Each_invite_click_makes_one_popup_and_the_old_one_goes_with_its_observers()
    {
        var room = mMap.OpenAsCaptain();
        var first = mMap.OpenInvite(room);
        room.OnInvite();
        mMap.Scene.StepFor(0.1f);
        Assert.True(first.IsDestroyed || first.Node.IsDestroyed);
        Assert.Single(mMap.Scene.Live<TreasureMapInviteController>());
        // A popup that left its observer behind would make this two, and the friend list's arrival
        // would then reach a destroyed view.
        Assert.Single(mMap.Model.Observers, o => o.Name == TreasureMapEventType.GET_FRIEND_SUCCEED);
    }

    [Fact]
    public void The_guild_tab_asks_the_crew_once_and_a_call_joins_the_member_with_its_id()
    {
        var room = mMap.OpenAsCaptain();
        var popup = mMap.OpenInvite(room);
        // The crew is requested only when the guild tab is first opened; the friends were already
        // loaded by OpenInvite.
        popup.mToggleFamily!.value = true;
        Assert.Equal(0, Arg(mMap.Next(9, 37), "dragon_type"));
        mMap.Until(() => popup.mListFamily != null, "the crew");
        mMap.Scene.Step();
        var cells = mMap.Cells(popup);
        Assert.Equal(4, cells.Count);
        // The two buttons are exclusive: a member whose call is still free can be invited, and one
        // already called offers the refresh.
        Assert.Equal([true, false, true, false], cells.Select(c => c.mInvite!.isEnabled));
        Assert.Equal([false, true, false, true], cells.Select(c => c.mRefresh!.Node.ActiveSelf));
        Assert.All(cells, c => Assert.False(c.mLabel!.Node.ActiveSelf));

        popup.mToggleFriend!.value = true;
        popup.mToggleFamily.value = true;
        mMap.Scene.StepFor(0.2f);
        // Going back and forth between the tabs must reuse both loaded lists, so neither the crew
        // nor the friend request may go out again.
        Assert.DoesNotContain(mMap.Requests(), r => (r.Dest, r.Cmd) is (9, 37) or (13, 11));

        cells[0].OnInvite();
        var join = mMap.Next(38, 4);
        // The call names the dungeon, the team, whose id here ends in the used map 12207, and the
        // member from the first cell.
        Assert.Equal((3, "map-880000-12207", 880201), (Arg(join, "fuben_id"), (string)join.Args!["team_id"]!, Arg(join, "invite_id")));

        // a called member's call is bought again for silver
        cells[1].OnRefresh();
        mMap.Scene.Step();
        var buy = GrabTeamBuyPopup.Instance!;
        // 26173 is the price for a power of 523457, one silver for every twenty, rounded up.
        Assert.Equal(("[ffff00]银币召唤", "26173"), (buy.mTitle!.Text, buy.mLblPrice!.Text));
        buy.OnConfirm();
        Assert.Equal(880202, Arg(mMap.Next(9, 61), "cuser_id"));
        // The cell changes from refresh to invite only after the purchase is answered, so the test
        // waits before checking the refresh button.
        mMap.Until(() => cells[1].mInvite!.isEnabled, "the call bought");
        Assert.False(cells[1].mRefresh!.Node.ActiveSelf);
    }

    [Fact]
    public void The_member_opens_the_room_without_an_update_sees_only_leave_and_leaving_closes_it()
    {
        int updates = 0;
        // The observer is added before the room opens; added later, it would miss an update sent
        // during opening and the zero would prove nothing.
        mMap.Model.AddObserver(TreasureMapEventType.UPDATE_SUCCEED, _ => updates++);
        var room = mMap.OpenAsMember();
        Assert.Equal(0, updates);
        Assert.Equal("[ff7100][百战军团][-]\n队长", room.mLeftUser!.mNickname!.Text);
        // The captain keeps the left seat in the member's view as well, so the player's own name
        // stands on the right.
        Assert.Equal("热血的飞翔", room.mRightUser!.mNickname!.Text);
        Assert.Equal((false, true, false, true, false, false, true), Buttons(room));
        room.OnQuit();
        mMap.Next(38, 6);
        mMap.Until(() => mMap.Room == null, "the room closing");
        Assert.Contains("ShowToast:" + TreasureMapModel.QuitToast, mMap.Alerts.Calls);
    }

    [Fact]
    public void The_captains_dissolve_destroys_the_room_and_the_chat_button_opens_the_chat_with_the_invite_card()
    {
        var room = mMap.OpenAsCaptain();
        room.OnChat();
        mMap.Scene.Step();
        Assert.True(ModelManager.GetModel<ChatModel>().IsTreasureMap);
        Assert.NotEmpty(mMap.Scene.Live<ChatController>());
        // Back dissolves the captain's team with (38, 8), whereas a member's quit sends (38, 6).
        room.OnBack();
        mMap.Next(38, 8);
        mMap.Until(() => mMap.Room == null, "the room destroyed");
    }

    [Fact]
    public void The_descriptions_enemy_cells_show_the_dungeons_heroes()
    {
        var room = mMap.OpenAsCaptain();
        room.OnDesc();
        mMap.Scene.Step();
        var description = Assert.Single(mMap.Scene.Live<TreasureMapDescription>());
        mMap.Scene.Step();
        Assert.Equal([1001, 1002, 1003], description.mHeroes.Where(h => h.Node.ActiveSelf).Select(h => ((HeroValue)h.Data!).hero_id));
        // The description has six hero cells; the dungeon fills three and the other three are
        // switched off.
        Assert.Equal(3, description.mHeroes.Count(h => !h.Node.ActiveSelf));
    }

    [Fact]
    public void Closing_dissolves_a_captains_team_and_leaves_a_members()
    {
        mMap.OpenAsCaptain();
        // The same DoClose picks its request by the player's role: (38, 8) as captain, (38, 6) as
        // member. Waiting for the first room to go keeps Room from finding two when the second
        // opens.
        mMap.Model.DoClose();
        mMap.Next(38, 8);
        mMap.Until(() => mMap.Room == null, "the captain's room gone");
        mMap.OpenAsMember();
        mMap.Model.DoClose();
        mMap.Next(38, 6);
        mMap.Until(() => mMap.Room == null, "the member's room gone");
    }
}
