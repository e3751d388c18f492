using System.Numerics;
using Game;
using Game.Tests.City;
using Game.Tests.Framework.Net;
using Platform.UI;
using TestServer;

namespace Game.Tests.Chat;

/// <summary>The city against the loopback server with its entering chat lines received, plus the chat screen and
/// pushes of chat messages as another player's client would cause them.</summary>
sealed class ChatWorld : IDisposable
{
    public readonly CityWorld City;

    public ChatWorld(Action<ASObject>? profile = null)
    {
        City = new CityWorld(profile);
        City.Until(() => Model.GetMessages(ChatChannel.Private)!.Count > 0, "the chat lines sent on entering");
        City.Settle(0.2f);
    }

    public ChatModel Model => ModelManager.GetModel<ChatModel>();
    public ChatController? Screen => ModuleManager.Current?.GetComponent<ChatController>();

    public ChatController OpenChat()
    {
        ModuleManager.Show(ModuleName.Chat);
        City.Settle(0.2f);
        return Screen ?? throw new InvalidOperationException("the chat screen did not open");
    }

    public static ASObject Message(int channel, int from, string name, string msg, int level = 30) => new()
    {
        ["channelId"] = channel, ["specilId"] = "", ["msg"] = msg, ["playerId"] = from, ["playerName"] = name,
        ["vip"] = 0, ["tname"] = "", ["pname"] = "热血的飞翔", ["huid"] = "", ["cname"] = "", ["mtime"] = 0,
        ["data"] = new ASObject { ["playerId"] = from, ["heroId"] = 10001, ["headId"] = 1, ["level"] = level, ["power"] = 4321L },
    };

    /// <summary>Pushes chat messages and runs frames until the model has told its listeners of the last one.</summary>
    public void Push(params ASObject[] messages)
    {
        var heard = 0;
        void Heard(object? data) => heard++;
        Model.AddObserver(ChatEventType.RECV_SUCCEED, Heard);
        foreach (var message in messages) Wait.Done(City.Player.Server.PushAsync(new PushFrame(110, 1, message)));
        City.Player.Until(() => heard >= messages.Length, "the chat pushes");
        Model.RemoveObserver(ChatEventType.RECV_SUCCEED, Heard);
        City.Settle(0.1f);
    }

    /// <summary>Pushes a message the model should drop, then a marker behind it: once the marker is heard the first
    /// one has been handled.</summary>
    public void PushDropped(ASObject message)
    {
        Wait.Done(City.Player.Server.PushAsync(new PushFrame(110, 1, message)));
        Push(Message(ChatChannel.Guild, 880050, "标记", "marker"));
    }

    /// <summary>Taps the first character of a cell's label, where a message from another player has its name link.</summary>
    public void TapName(UIChatMessageRender cell)
    {
        var label = cell.Label!;
        var local = label.GetCharacterPosition(0) + new Vector2(4, -label.FontSize / 2f);
        var world = label.Node.TransformPoint(new Vector3(local, 0));
        var host = City.Scene.Host;
        host.MovePointer(new Vector2(world.X, world.Y));
        host.PressPointer();
        City.Scene.Step();
        host.ReleasePointer();
        City.Settle(0.1f);
    }

    public void Dispose() => City.Dispose();
}
