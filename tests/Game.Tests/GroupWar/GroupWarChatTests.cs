using Game.Tests.Framework.Core;
using System.Numerics;

namespace Game.Tests.GroupWar;

/// <summary>The guild war's paid chat through the real client on loopback: the list oldest first with its price, cells
/// kept across reloads, the scroll by the stacked height, a send and the push that reloads, a refused send keeping
/// the text.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GroupWarChatTests : IDisposable
{
    readonly GroupWarPopups mWar = new();

    public void Dispose() => mWar.Dispose();

    GroupWarChat Open()
    {
        var chat = mWar.Open<GroupWarChat>(GroupWarChat.Template);
        mWar.Until(() => chat.mRenders.Count > 0, "the chat's lines");
        return chat;
    }

    void PushNotice(int value) =>
        mWar.Push(130, 3, new ASObject { ["type"] = "cf", ["value"] = value });

    [Fact]
    public void The_lines_show_oldest_first_with_each_senders_server_guild_and_name_literal_and_the_price_from_the_reply()
    {
        var chat = Open();
        Assert.Equal(["22:"], mWar.Sent());
        Assert.Equal(12, chat.mRenders.Count);
        // the server sends the newest first; a name or guild typed with a colour tag shows the tag as text
        Assert.Equal("[ffffff][[]S3] [-][3cff00][[]天下无双] [-][00A8FF][[]ff0000]赤霄[[]-][-] 说:第1条：冲啊！", chat.mRenders[0].mLabel!.Text);
        Assert.StartsWith("[ffffff][[]S3] [-][3cff00][[][[]00ff00]烈焰[[]-]军团] [-][00A8FF]青衣[-]", chat.mRenders[9].mLabel!.Text);
        Assert.EndsWith("说:第12条：冲啊！", chat.mRenders[11].mLabel!.Text);
        Assert.Equal("10", chat.mCost!.Text);
        Assert.True(chat.mRenders[0].ActualHeight > 0 && chat.mRenders[0].ActualWidth > 0);
        // each line sits under the one before it
        Assert.True(chat.mRenders[1].Node.LocalPosition.Y < chat.mRenders[0].Node.LocalPosition.Y - chat.mRenders[0].ActualHeight);
    }

    [Fact]
    public void A_shorter_reload_destroys_the_surplus_cells_and_redraws_the_kept_ones_and_the_height_decides_the_scroll()
    {
        mWar.Answer(22, "chat-20.json");
        var chat = Open();
        Assert.Equal(20, chat.mRenders.Count);
        Assert.True(chat.StackedHeight > GroupWarChat.ScrollHeight);
        // scrolled to the newest line: the area's bottom shows the last cell
        Assert.NotEqual(GroupWarChat.RestingPanel, chat.mScrollView!.Node.LocalPosition);
        var kept = chat.mRenders.Take(3).ToList();

        mWar.Answer(22, "chat-3.json");
        PushNotice(1);
        mWar.Until(() => chat.mRenders.Count == 3, "the reload");
        Assert.Equal(kept, chat.mRenders);
        Assert.Equal(3, chat.mLayout!.Node.ChildCount);
        Assert.EndsWith("说:第1条", chat.mRenders[0].mLabel!.Text);
        Assert.True(chat.StackedHeight <= GroupWarChat.ScrollHeight);
        Assert.Equal(GroupWarChat.RestingPanel, chat.mScrollView.Node.LocalPosition);
        Assert.Equal(Vector2.Zero, chat.mScrollView.panel.ClipOffset);
        Assert.Equal("8", chat.mCost!.Text);
    }

    [Fact]
    public void A_sent_line_clears_the_input_once_taken_the_push_reloads_and_a_refused_one_keeps_the_text()
    {
        var chat = Open();
        mWar.Sent();
        chat.mInput!.value = "";
        chat.OnClickSend();
        Assert.Contains("ShowToast:" + GroupWarChat.EmptyToast, mWar.Alerts.Calls);
        Assert.Empty(mWar.Sent());

        // the test server answers (40,23) and then pushes its notice: the open chat asks for the list again
        chat.mInput.value = "援军到了";
        chat.OnClickSend();
        Assert.Equal("援军到了", chat.mInput.value);
        mWar.Until(() => chat.mInput.value.Length == 0, "the taken line");
        mWar.Until(() => mWar.Sent().Contains("22:"), "the reload");

        mWar.Player.Fail(40, 23, 99902);
        chat.mInput.value = "再来一条";
        chat.OnClickSend();
        mWar.Until(() => mWar.Alerts.Calls.Contains("ShowGoldShortage"), "the gold shortage");
        mWar.Scene.StepFor(0.3f);
        Assert.Equal("再来一条", chat.mInput.value);
    }

    [Fact]
    public void Only_an_open_chat_reloads_and_only_on_the_new_line_notice()
    {
        var chat = Open();
        mWar.Sent();
        PushNotice(0);
        Assert.Empty(mWar.Sent(0.5f));
        bool closed = false;
        chat.OnClose = () => closed = true;
        chat.OnClickClose();
        mWar.Scene.Step();
        Assert.True(closed);
        Assert.Empty(mWar.Scene.Live<GroupWarChat>());
        Assert.False(GroupWarPopups.Model.HasObserver(GroupWarEventType.GET_CHAT_LIST_SUCCEED));
        PushNotice(1);
        Assert.Empty(mWar.Sent(0.5f));
    }
}
