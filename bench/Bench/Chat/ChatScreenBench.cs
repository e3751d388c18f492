using BenchmarkDotNet.Attributes;
using Bench.Views;
using Game;
using Platform.Hosting;
using Platform.UI;

namespace Bench.Chat;

/// <summary>
/// The chat screen headless with 30 world and 30 private messages, each with colours, a name link, a rank-flag
/// sprite and a guild emblem: switching tab rebuilds the 30 reused cells (text built, sprites placed, labels
/// sized, the layout stacked, the view scrolled to the newest) and draws a frame; one message appended at the bound
/// moves the oldest cell to the end and draws a frame. Both should fit well inside one 60 Hz frame (16.7 ms).
/// </summary>
[MemoryDiagnoser]
public class ChatScreenBench
{
    HeadlessHost mHost = null!;
    ChatModel mModel = null!;
    UIToggle mWorld = null!, mPrivate = null!;
    bool mOnWorld = true;
    int mNext;

    [GlobalSetup]
    public void Setup()
    {
        mHost = ViewHost.Create();
        XmlModel.GetInstance().AddXml(nameof(XmlGVGZuHui), new OrderedDictionary<string, object> { ["1"] = new XmlGVGZuHui { id = "1", logo_pic = "zuhui_1" } });
        mModel = ModelManager.GetModel<ChatModel>();
        for (var i = 0; i < ChatModel.MessageHistory; i++)
        {
            mModel.GetMessages(ChatChannel.World)!.Add(Message(ChatChannel.World, i));
            mModel.GetMessages(ChatChannel.Private)!.Add(Message(ChatChannel.Private, i));
        }
        ModuleManager.Show(ModuleName.Chat);
        mHost.StepFrames(3);
        var tabs = new List<ToggleTabController>();
        ModuleManager.Current!.GetComponentsInChildren(tabs);
        mWorld = tabs.First(t => (string?)t.Data == "世界").GetComponent<UIToggle>()!;
        mPrivate = tabs.First(t => (string?)t.Data == "私聊").GetComponent<UIToggle>()!;
        SwitchTab();
        Append();
    }

    static ChatMessageValue Message(int channel, int i) => new()
    {
        channelId = channel, playerId = 900000 + i, playerName = "[ff0000]玩家" + i + "|名", vip = 1 + i % 5, tname = "天下",
        cname = (1 + i % 3).ToString(System.Globalization.CultureInfo.InvariantCulture), huid = "1", mtime = 1766800000 + i * 60,
        msg = "第" + i + "条：今晚八点[00ff00]帮战[-]，{flag_s} 大家准时上线，不见不散！",
        pname = "热血的飞翔", data = new ChatUserValue { playerId = 900000 + i, level = 40, power = 123456, heroId = 10001 },
    };

    [GlobalCleanup]
    public void Cleanup() => mHost.Dispose();

    [Benchmark]
    public int SwitchTab()
    {
        mOnWorld = !mOnWorld;
        (mOnWorld ? mWorld : mPrivate).value = true;
        mHost.Step();
        return UIRoot.Find(mHost.Scene)!.BuildDrawList().Items.Count;
    }

    [Benchmark]
    public int Append()
    {
        var message = Message(mOnWorld ? ChatChannel.World : ChatChannel.Private, mNext++);
        var list = mModel.GetMessages(message.channelId)!;
        list.Add(message);
        list.RemoveAt(0);
        mModel.NotifyAnObserver(ChatEventType.RECV_SUCCEED, message);
        mHost.Step();
        return UIRoot.Find(mHost.Scene)!.BuildDrawList().Items.Count;
    }
}
