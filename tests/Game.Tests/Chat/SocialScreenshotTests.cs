using Game;
using Game.Tests.City;
using Game.Tests.Framework.Core;
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Game.Tests.Views;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Chat;

/// <summary>The chat's world and private channels, its card, the invitation popup, both notice boards, the settings, the blacklist and the city's marquee, each
/// drawn in a real window (under a virtual X display) against the loopback server, one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class SocialScreenshotTests
{
    static readonly (string File, Action<ChatWorld> Open)[] Shots =
    [
        ("chat.png", world =>
        {
            world.Push(
                ChatWorld.Message(0, 880101, "逍遥子", "今天的副本谁一起？"),
                ChatWorld.Message(0, 880102, "[00ff00]月下独酌", "我来！{flag_s} 带我一个"),
                ChatWorld.Message(0, 880000, "热血的飞翔", "好的，晚上八点集合"));
            world.OpenChat();
            world.City.Settle(0.5f);
        }),
        ("fix5-chat-world.png", world =>
        {
            // The city's first replies bring a server notice, which keeps its colours, and a player's line with markup
            // and a placeholder in its name and text, which show as written beside the client's own rank flag.
            world.Push(ChatWorld.Message(0, 880101, "逍遥子", "今天的副本谁一起？"));
            world.OpenChat();
            world.City.Settle(0.5f);
        }),
        ("chat-private.png", world =>
        {
            world.Push(
                ChatWorld.Message(ChatChannel.Private, 880101, "逍遥子", "在吗？晚上一起打副本"),
                ChatWorld.Message(ChatChannel.Private, 880104, "一个名字很长很长的玩家", "你好，可以加个好友吗？我们帮派正在招人，欢迎加入"));
            var screen = world.OpenChat();
            ChatLoopbackTests.Tab(screen, "私聊").value = true;
            world.City.Settle(0.5f);
        }),
        ("chat-card.png", world =>
        {
            var screen = world.OpenChat();
            world.Push(ChatWorld.Message(0, 880103, "坏|人[ff0000]", "点我的名字看看", level: 52));
            world.TapName(screen.Cells[^1]);
            world.City.Settle(0.5f);
        }),
        ("invite-popup.png", world =>
        {
            var button = OndraHelper.GetButton(ModuleManager.CityBottom!, "InviteButton")!;
            world.City.Until(() => button.Node.ActiveSelf, "the invite button");
            button.OnClick();
            world.City.Settle(0.8f);
        }),
        ("notice-board.png", world =>
        {
            ModuleManager.Show(ModuleName.NewBulletinBoard);
            world.City.Settle(1f);
        }),
        ("notice-list.png", world =>
        {
            ModuleManager.Show(ModuleName.BulletinBoard);
            world.City.Settle(1.5f);
        }),
        ("settings.png", world =>
        {
            ModuleManager.Show(ModuleName.Setting);
            world.City.Settle(0.5f);
        }),
        ("blacklist.png", world =>
        {
            var chat = ModelManager.GetModel<ChatModel>();
            chat.AddBlackUser("880103", "坏|人[ff0000]");
            chat.AddBlackUser("880104", "路人甲");
            chat.AddBlackUser("880105", "一个名字很长很长的玩家");
            // Past the toast each blocking raises.
            world.City.Settle(3f);
            ModuleManager.Show(ModuleName.Blackuser);
            world.City.Settle(0.5f);
        }),
        ("city-marquee.png", world => world.City.Settle(3f)),
    ];

    [SkippableFact]
    public void The_social_screens_draw_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        foreach (var shot in Shots)
        {
            using var world = new ChatWorld();
            shot.Open(world);
            WindowFrames.Draw(world.City.Scene.Host, 640, 1136, "social", 3, image =>
                Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), shot.File)), "screenshot not written"));
        }
    }
}
