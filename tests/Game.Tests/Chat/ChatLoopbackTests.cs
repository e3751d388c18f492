/*
 * Runs the chat screen, the chat model, the city's preview line and the player card against a
 * server through ChatWorld. Messages enter in two ways: typed into the form, sent as request 15-1
 * and pushed back, or pushed directly by the test. The tests then compare the model's lists, the
 * screen's cells, the preview and its unread number, the toasts and the requests. Tests that look
 * for a certain request first drain the earlier ones. A test has its own ChatWorld, but settings
 * such as Config.ServerId are static and have to be put back.
 */
using Game;
using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;
using Platform.Hosting;
using Platform.UI;

namespace Game.Tests.Chat;

/// <summary>The chat through the real client against the loopback server: sending on every tab, the bound of thirty,
/// the blacklist, the channels that are not chat, and the player card's requests.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ChatLoopbackTests
{
    /// <summary>
    /// The logged-in player's id: sent messages must carry it, and it forms the middle part of the
    /// blacklist's settings key.
    /// </summary>
    const int Me = 880000;

    /// <summary>
    /// Gives the label's raw text with its colour codes, so expected strings have to include the
    /// markup.
    /// </summary>
    static string Text(UIChatMessageRender cell) => cell.Label!.Text;

    [Fact]
    public void A_send_on_each_tab_goes_out_comes_back_as_a_push_and_shows_as_a_cell()
    {
        using var world = new ChatWorld();
        // Throws away the requests of the start-up, so that the ones read later come from this
        // test's own sends.
        world.City.Player.Drain();
        var screen = world.OpenChat();
        var form = screen.Node.FindChild("Form")!;
        var input = OndraHelper.Get<UIInput>(form, "ChatInput")!;
        // The third value is the specilId expected in the request: empty for the world, "0" for
        // the guild and the target's name for a private line.
        foreach (var (caption, channel, specil) in new[] { ("世界", 0, ""), ("帮派", 2, "0"), ("私聊", 3, "路人甲") })
        {
            Tab(screen, caption).value = true;
            world.City.Settle(0.1f);
            Assert.Equal(channel, screen.Channel);
            if (channel == 3) OndraHelper.Get<UIInput>(form, "ChatTarget/InputTarget")!.value = "路人甲";
            // Counted after the tab change, because the cells now belong to the new channel's
            // list.
            var before = screen.Cells.Count;
            input.value = "第" + channel + "条";
            screen.OnClickSend();
            var sent = world.City.Player.Next(15, 1).Args!;
            Assert.Equal((Me, "热血的飞翔", channel, specil, "第" + channel + "条"),
                ((int)sent["playerId"]!, (string)sent["playerName"]!, (int)sent["channelId"]!, (string)sent["specilId"]!, (string)sent["msg"]!));
            // The input is already empty when the send returns, while the cell is waited for below
            // because it comes with the server's push.
            Assert.Equal("", input.value);
            world.City.Until(() => screen.Cells.Count == before + 1, "the cell of the pushed-back message");
            Assert.True(Text(screen.Cells[^1]).EndsWith(" 说:第" + channel + "条"), string.Join("\n", screen.Cells.Select(c => ((ChatMessageValue)c.Data!).msg + " => " + Text(c))) + " model " + string.Join(",", world.Model.GetMessages(channel)!.Select(m => m.msg)));
        }
        // The private tab came last in the loop, so the last cell is the private line; the
        // player's own name is shown there as 你, followed by the target's name.
        Assert.StartsWith("[00A8FF]你[-][00ff00] 对 [-][00A8FF]路人甲[-]", Text(screen.Cells[^1]));
    }

    /// <summary>
    /// Two refusals in a row: first an empty message on the tab the chat opens with, then a text on
    /// the private tab without a target. The toasts must come in that order and no 15-1 may leave.
    /// </summary>
    [Fact]
    public void Empty_inputs_send_nothing_and_say_why()
    {
        using var world = new ChatWorld();
        var screen = world.OpenChat();
        world.City.Player.Drain();
        var toasts = LabelAlert.Count;
        screen.OnClickSend();
        Tab(screen, "私聊").value = true;
        world.City.Settle(0.1f);
        OndraHelper.Get<UIInput>(screen.Node, "Form/ChatTarget/InputTarget")!.value = "";
        OndraHelper.Get<UIInput>(screen.Node, "Form/ChatInput")!.value = "有话说";
        screen.OnClickSend();
        world.City.Settle(0.3f);
        var texts = world.City.Scene.Live<LabelAlert>().Select(t => t.label!.Text).ToList();
        // Only the last two are compared, since toasts from the start-up may still be on display.
        Assert.Equal([ChatController.EmptyMessage, ChatController.EmptyTarget], texts.TakeLast(2));
        Assert.DoesNotContain(world.City.Player.Drain(), r => r.Key == "15-1");
        Assert.True(LabelAlert.Count >= toasts);
    }

    [Fact]
    public void Opening_a_chat_of_thirty_lines_of_100000_characters_lays_out_only_what_a_line_shows()
    {
        using var world = new ChatWorld();
        // Thirty new lines fill the history completely, so lines loaded earlier are pushed out and
        // the cell count below is exact.
        world.Push(Enumerable.Range(0, ChatModel.MessageHistory).Select(i => ChatWorld.Message(0, 880100 + i, "玩家" + i, new string('长', 100_000))).ToArray());
        // Measured after the push, so the long strings themselves are not counted, just what
        // opening the chat allocates on this thread.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var screen = world.OpenChat();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(ChatModel.MessageHistory, screen.Cells.Count);
        // Twice the limit leaves room for the channel, the sender and the markup around the
        // shortened message.
        Assert.All(screen.Cells, cell => Assert.True(Text(cell).Length < 2 * UIChatMessageRender.MaxShownLength));
        // The shift makes 64 MB. The thirty texts hold 3 million characters, about 6 MB at two
        // bytes each, so laying them out in full would multiply that quickly.
        Assert.True(allocated < 64L << 20, $"{allocated >> 20} MB allocated to open the chat");
    }

    [Fact]
    public void The_thirty_first_message_drops_the_oldest_and_reuses_its_cell()
    {
        using var world = new ChatWorld();
        var screen = world.OpenChat();
        // This is the model's own list, not a snapshot, so later pushes show up in it.
        var kept = world.Model.GetMessages(ChatChannel.World)!;
        // Tops the list up to exactly the limit: nothing is dropped yet, and the next message is
        // the first that must push one out.
        var fill = ChatModel.MessageHistory - kept.Count;
        world.Push(Enumerable.Range(0, fill).Select(i => ChatWorld.Message(0, 880100 + i, "玩家" + i, "消息" + i)).ToArray());
        Assert.Equal(ChatModel.MessageHistory, screen.Cells.Count);
        var oldestMessage = kept[0];
        var oldestCell = screen.Cells[0];
        Assert.Same(oldestMessage, oldestCell.Data);

        world.Push(ChatWorld.Message(0, 880200, "后来者", "第三十一条"));
        Assert.Equal(ChatModel.MessageHistory, kept.Count);
        Assert.DoesNotContain(oldestMessage, kept);
        Assert.Equal(ChatModel.MessageHistory, screen.Cells.Count);
        // The first cell moves to the end of the list and is filled anew, instead of one being
        // destroyed and another created.
        Assert.Same(oldestCell, screen.Cells[^1]);
        // The node must also be the last child, or the cell would be drawn in its old place;
        // children waiting for their removal are still listed and are skipped.
        Assert.Equal(oldestCell.Node, oldestCell.Node.Parent!.Children.Last(c => !c.IsDestroying));
        Assert.EndsWith(" 说:第三十一条", Text(oldestCell));
    }

    [Fact]
    public void Tapping_back_to_a_longer_tab_stacks_each_new_cell_below_the_one_before()
    {
        using var world = new ChatWorld();
        var screen = world.OpenChat();
        world.Push(ChatWorld.Message(0, 880061, "路人", "第一句"), ChatWorld.Message(0, 880062, "路人乙", "第二句"));
        var worldCount = world.Model.GetMessages(ChatChannel.World)!.Count;
        // The guild list must be at least two lines shorter, so that going back to the world adds
        // two or more cells; with a single new cell there would be no new pair that could overlap.
        Assert.True(world.Model.GetMessages(ChatChannel.Guild)!.Count < worldCount - 1);

        // A real tap toggles the tab inside the frame's input pass, so the cells it adds start one frame later.
        foreach (var caption in new[] { "帮派", "世界" })
        {
            // A blocking connection notice would catch the tap, so it has to be gone first; no
            // notice at all passes too.
            world.City.Until(() => ConnectAlert.Instance is not { IsBlocking: true }, "the replies under way");
            world.City.Scene.Tap(Tab(screen, caption).Node);
        }
        world.City.Settle(0.2f);

        Assert.Equal(ChatChannel.World, screen.Channel);
        Assert.Equal(worldCount, screen.Cells.Count);
        for (var i = 1; i < screen.Cells.Count; i++)
        {
            var above = screen.Cells[i - 1];
            var top = screen.Cells[i].Node.LocalPosition.Y;
            // Y falls going down the list: below a cell at y 0 that is 40 high, the next one must
            // start at -40 or lower.
            Assert.True(top <= above.Node.LocalPosition.Y - above.ActualHeight,
                $"cell {i} at y {top} overlaps cell {i - 1} at y {above.Node.LocalPosition.Y}, {above.ActualHeight} high");
        }
    }

    [Fact]
    public void A_blocked_sender_reaches_no_list_no_preview_and_no_screen()
    {
        using var world = new ChatWorld();
        var preview = world.City.City.Node.GetComponentInChildren<CityChatController>()!;
        world.Model.AddBlackUser("880077", "捣乱的");
        // An ordinary line first, which gives the preview a known text and number to compare with.
        world.Push(ChatWorld.Message(0, 880060, "路人", "先来一句"));
        var line = preview.MessageRender!.Label!.Text;
        var count = preview.Number;
        // A dropped message leaves nothing to wait for, so a marker is pushed behind it; once the
        // marker has arrived, the blocked line has been handled as well.
        foreach (var channel in new[] { 0, 2, 3, 5, 6, 7 })
            world.PushDropped(ChatWorld.Message(channel, 880077, "捣乱的", "刷屏" + channel));
        foreach (var channel in new[] { 0, 1, 2, 3 })
            Assert.DoesNotContain(world.Model.GetMessages(channel)!, m => m.playerId == 880077);
        // The markers pushed behind them are guild lines: the preview shows the last marker, not a blocked line.
        Assert.NotEqual(line, preview.MessageRender.Label.Text);
        Assert.DoesNotContain("刷屏", preview.MessageRender.Label.Text);
        // Six channels bring six markers, and these alone raise the number; a blocked line that
        // was counted would make it larger.
        Assert.Equal(count + 6, preview.Number);
        Assert.DoesNotContain(world.City.Scene.Live<LabelAlert>(), t => t.label!.Text.Contains("刷屏"));
        var screen = world.OpenChat();
        Assert.DoesNotContain(screen.Cells, c => Text(c).Contains("刷屏"));
    }

    /// <summary>
    /// Follows the channels by where they end up: 5 joins the world list as a notice, 6 and 7
    /// become toasts, 8 opens an alert and 1 waits in the marquee's list. Of these, just the notice
    /// raises the preview's number.
    /// </summary>
    [Fact]
    public void Notices_toasts_newcomer_alerts_and_the_marquee_each_go_their_way()
    {
        using var world = new ChatWorld();
        var preview = world.City.City.Node.GetComponentInChildren<CityChatController>()!;
        var world0 = world.Model.GetMessages(ChatChannel.World)!.Count;
        var count = preview.Number;
        world.Push(ChatWorld.Message(5, 0, "系统", "[ff0000]今晚[-]维护"));
        var notice = world.Model.GetMessages(ChatChannel.World)![^1];
        Assert.True(notice.isNotice);
        // The notice arrived on channel 5 but is stored with channel 0, so it is found among the
        // world lines.
        Assert.Equal((0, world0 + 1), (notice.channelId, world.Model.GetMessages(ChatChannel.World)!.Count));
        Assert.Equal("[ff0000]<系统> [-][ff0000]今晚[-]维护", preview.MessageRender!.Label!.Text);
        Assert.Equal(count + 1, preview.Number);

        world.Push(ChatWorld.Message(6, 0, "系统", "[00ff00]六号"), ChatWorld.Message(7, 0, "系统", "七号"), ChatWorld.Message(8, 0, "系统", "新手[url=x]提示[/url]"));
        var toasts = world.City.Scene.Live<LabelAlert>().Select(t => t.label!.Text).ToList();
        // In toasts and alerts an opening bracket is escaped as "[[]", so tags in the message
        // appear as plain text; the notice above keeps its colour tag.
        Assert.Contains("[[]00ff00]六号", toasts);
        Assert.Contains("七号", toasts);
        var alert = Assert.Single(world.City.Scene.Live<Alert>());
        Assert.Equal("新手[[]url=x]提示[[]/url]", alert.uiText!.Text);
        Assert.Equal(count + 1, preview.Number);
        foreach (var channel in new[] { 0, 1, 2, 3 })
            Assert.DoesNotContain(world.Model.GetMessages(channel)!, m => m.channelId is 6 or 7 or 8);

        var marquee = world.Model.GetMessages(ChatChannel.Broadcast)!;
        var queued = marquee.Count;
        world.Push(ChatWorld.Message(1, 0, "系统", "跑马灯"));
        Assert.Equal(queued + 1, marquee.Count);
        Assert.Equal(count + 1, preview.Number);
    }

    [Fact]
    public void The_server_leaders_chat_lines_come_once_however_often_its_reply_is_asked_for()
    {
        using var world = new ChatWorld();
        // The world lines arrive by reply, so the comparison list is taken after they have come
        // and the scene has settled; otherwise late lines would look like duplicates.
        world.City.Until(() => world.Model.GetMessages(ChatChannel.World)!.Count > 0, "the world lines");
        world.City.Settle(0.5f);
        var lines = world.Model.GetMessages(ChatChannel.World)!.Select(m => m.msg).ToList();
        // The leader screen asks the same pair each time it opens.
        for (int ask = 0; ask < 2; ask++)
        {
            world.City.Model.CheckServerLeader();
            world.City.NextRequest(21, 9);
            world.City.Settle(0.5f);
        }
        // Compares texts and order, so a repeated line as well as a reordered one fails.
        Assert.Equal(lines, world.Model.GetMessages(ChatChannel.World)!.Select(m => m.msg));
    }

    /// <summary>
    /// With the chat open a new line counts as seen: the preview's text changes but its number
    /// stays. Clicking the preview then sets the number to 0 and hides its badge.
    /// </summary>
    [Fact]
    public void A_world_message_while_the_chat_is_open_updates_the_preview_but_not_the_count()
    {
        using var world = new ChatWorld();
        var preview = world.City.City.Node.GetComponentInChildren<CityChatController>()!;
        world.OpenChat();
        var count = preview.Number;
        world.Push(ChatWorld.Message(0, 880061, "看客", "聊天开着"));
        Assert.EndsWith(" 说:聊天开着", preview.MessageRender!.Label!.Text);
        Assert.StartsWith("[世界]", preview.MessageRender.Label.Text);
        Assert.Equal(count, preview.Number);
        preview.OnClick();
        Assert.Equal(0, preview.Number);
        Assert.False(preview.Node.FindChild("MessageNumber")!.ActiveSelf);
    }

    [Fact]
    public void A_chat_destroyed_before_its_first_frame_still_puts_the_model_back_to_the_world_channel()
    {
        using var world = new ChatWorld();
        using var log = new LogCapture();
        // Both values are moved off their defaults first, so that the reset can be seen.
        world.Model.DefaultChannel = ChatChannel.Guild;
        world.Model.IsTreasureMap = true;
        // No frame runs between showing and destroying, so the clean-up must manage without
        // anything the screen sets up on its first frame; the log check catches an error on that
        // path.
        ModuleManager.Show(ModuleName.Chat);
        // As a scene unload in that frame does (a return to login), rather than the end of the frame.
        ModuleManager.Current!.DestroyImmediate();
        Assert.Equal((ChatChannel.World, false), (world.Model.DefaultChannel, world.Model.IsTreasureMap));
        Assert.Empty(log.Messages(Platform.Diagnostics.LogLevel.Error));
    }

    [Fact]
    public void The_blacklist_survives_a_return_to_login()
    {
        using var world = new ChatWorld();
        var server = Config.ServerId;
        Config.ServerId = 3;
        // Puts the static server id back even when an assertion fails, so that other tests don't
        // run with 3.
        using var restore = new Restore(() => Config.ServerId = server);
        var screen = world.OpenChat();
        world.Model.AddBlackUser("880077", "坏,人|甲");
        world.Model.AddBlackUser("880078", "乙");
        world.Model.RemoveBlackUser("880078");
        screen.OnClickClose();
        world.City.Settle(0.1f);
        var key = world.Model.BlackuserKey;
        // Server id, player id and a suffix: blacklists of different servers or players are stored
        // apart.
        Assert.Equal("3-880000-b", key);
        // A comma separates id and name, so the name is percent-escaped; otherwise the comma in
        // this one would split the entry. The player removed again leaves no trace.
        Assert.Equal("880077," + Uri.EscapeDataString("坏,人|甲"), Runtime.Current.Settings.GetString(key, ""));

        // Taken before the models are thrown away, because the new session needs the same id to
        // arrive at the same settings key.
        var user = world.City.Global.User;
        ModelManager.DisposeInstance();
        ModelManager.GetModel<GlobalModel>().InitUser(new ASObject { ["id"] = user.id, ["nickname"] = user.nickname });
        // A new model with nothing in memory, so the entry it holds must have been read from the
        // settings.
        var again = ModelManager.GetModel<ChatModel>();
        Assert.Equal("坏,人|甲", Assert.Single(again.BlackuserList).username);
    }

    [Fact]
    public void The_card_asks_for_friendship_and_invites_with_the_senders_id_even_when_the_name_holds_a_bar()
    {
        using var world = new ChatWorld();
        // Set before the chat opens: in this mode the card offers the invitation instead of the
        // private chat.
        world.Model.IsTreasureMap = true;
        var screen = world.OpenChat();
        // The name is full of bars and numbers, so an id obtained by splitting a joined text would
        // come out wrong; the requests below must still carry 880099.
        world.Push(ChatWorld.Message(0, 880099, "坏|人|0|1", "点我", level: 33));
        world.City.Player.Drain();
        world.TapName(screen.Cells[^1]);
        world.City.Settle(0.1f);
        var card = screen.UserPanel!;
        Assert.True(card.Node.ActiveSelf);
        Assert.Equal("Lv. 33", OndraHelper.GetLabel(card, "Form/Level")!.Text);
        Assert.Equal("坏|人|0|1", OndraHelper.GetLabel(card, "Form/Name")!.Text);
        Assert.False(card.ChatButton!.Node.ActiveSelf);
        Assert.True(card.InviteButton!.Node.ActiveSelf);
        Assert.True(card.InviteButton.isEnabled);

        card.OnClickInvite();
        // The button is disabled by the click itself, before the reply is waited for.
        Assert.False(card.InviteButton.isEnabled);
        var invite = world.City.Player.Next(38, 3).Args!;
        Assert.Equal(880099, (int)invite["invite_id"]!);
        world.City.Until(() => ModelManager.GetModel<TreasureMapModel>().IsInvitedUser(880099), "the accepted invitation");

        card.OnClickFriend();
        var friend = world.City.Player.Next(13, 6).Args!;
        Assert.Equal(("880099", "我对你一见如故，请加我好友吧！"), ((string)friend["suser_id"]!, (string)friend["content"]!));
        Assert.False(card.Node.ActiveSelf);

        var cell = screen.Cells[^1];
        // Raises the cell's name click directly. The same card must come back, with the invitation
        // still disabled because this player has already been invited.
        cell.eventHandler!(UIChatMessageRender.ClickName, ChatSenderValue.Of((ChatMessageValue)cell.Data!));
        world.City.Settle(0.1f);
        Assert.Same(card, screen.UserPanel);
        Assert.True(card.Node.ActiveSelf);
        Assert.False(card.InviteButton.isEnabled);
    }

    [Fact]
    public void Blocking_from_the_card_asks_once_and_a_blocked_player_is_told_so()
    {
        using var world = new ChatWorld();
        var screen = world.OpenChat();
        world.Push(ChatWorld.Message(0, 880098, "吵闹", "刷屏"));
        world.TapName(screen.Cells[^1]);
        var card = screen.UserPanel!;
        card.OnClickBlack();
        world.City.Settle(0.1f);
        var ask = Assert.Single(world.City.Scene.Live<Alert>());
        Assert.Equal(ChatUserController.BlockQuestion, ask.uiText!.Text);
        // The player is blocked once the question is answered with yes, and the card stays open,
        // which lets the second click be tried on it.
        ask.OnClickYes();
        Assert.Equal("吵闹", world.Model.GetBlackUser("880098")!.username);
        Assert.True(card.Node.ActiveSelf);
        card.OnClickBlack();
        world.City.Settle(0.1f);
        // The second click must bring a toast and no new question, as the player is on the list
        // already.
        Assert.Empty(world.City.Scene.Live<Alert>());
        Assert.Contains(world.City.Scene.Live<LabelAlert>(), t => t.label!.Text == ChatUserController.AlreadyBlocked);
    }

    [Fact]
    public void The_card_opens_a_private_chat_with_the_senders_own_name_and_a_line_goes_to_that_whole_name()
    {
        // Longer than any name the player could type: the partner row must still hold all of it.
        const string Sender = "[ff0000]红名|{flag_a}很长";
        using var world = new ChatWorld();
        var screen = world.OpenChat();
        world.Push(ChatWorld.Message(0, 880097, Sender, "私聊我"));
        world.TapName(screen.Cells[^1]);
        // A real tap on the card's button, so the change to the private tab runs through input
        // handling as it does for a player.
        world.City.Scene.Tap(screen.UserPanel!.Node.Find("Chat")!);
        world.City.Settle(0.1f);
        Assert.Equal(ChatChannel.Private, screen.Channel);
        Assert.Equal(Sender, OndraHelper.Get<UIInput>(screen.Node, "Form/ChatTarget/InputTarget")!.value);
        world.City.Player.Drain();
        OndraHelper.Get<UIInput>(screen.Node, "Form/ChatInput")!.value = "在吗";
        world.City.Scene.Tap(screen.Node.Find("Form/ButtonSend")!);
        // The name has to reach the server unchanged, with its colour tag, bar and braces, or the
        // line would go to nobody of that name.
        Assert.Equal(Sender, (string)world.City.Player.Next(15, 1).Args!["specilId"]!);
        screen.OnClickClose();
        world.City.Settle(0.1f);
        Assert.Equal(ChatChannel.World, world.Model.DefaultChannel);
        Assert.False(world.Model.IsTreasureMap);
    }

    [Fact]
    public void The_hostile_entering_line_draws_only_the_builders_sprites_and_link()
    {
        using var world = new ChatWorld();
        var screen = world.OpenChat();
        // Looks for a line that is there when the chat opens; its sender's name and text contain
        // sprite and link markup of their own.
        var cell = screen.Cells.First(c => ((ChatMessageValue)c.Data!).playerId == 880010);
        var icons = cell.Label!.Node.GetComponent<UIAddSpriteAtLabel>()!.Icons
            .Select(i => i.GetComponentInChildren<UISprite>(true)!.SpriteName).ToList();
        Assert.Equal(["flag_s", "zuhui_1"], icons);
        // Strip takes out working markup, so tags that can still be read afterwards were escaped
        // and have no effect. The name's braces have become full-width ones, which keeps {flag_a}
        // from turning into a third icon.
        var plain = Platform.UI.Text.Markup.Strip(cell.Label.Text);
        Assert.Contains("[ff0000]红名|｛flag_a｝", plain);
        Assert.Contains("看[url=99|0|0]这里[/url]", plain);
    }

    /// <summary>
    /// Runs the given action when its using scope ends, on success and failure alike.
    /// </summary>
    sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    /// <summary>
    /// Finds a tab by its caption and returns its toggle: setting value switches the tab from code,
    /// tapping its node goes through input. First throws when no tab has that caption.
    /// </summary>
    internal static UIToggle Tab(ChatController screen, string caption)
    {
        var tabs = new List<ToggleTabController>();
        screen.Node.GetComponentsInChildren(tabs);
        return tabs.First(t => (string?)t.Data == caption).GetComponent<UIToggle>()!;
    }
}
