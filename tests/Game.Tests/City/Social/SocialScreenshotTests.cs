using Platform.Engine;
using Game.Tests.Framework.Core;
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Game.Tests.Views;
using Platform.UI;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.City.Social;

/// <summary>The friends screen on each tab, the mail screen and its reply window, the training screen and the text dialog, each reached from the city's own button against
/// the loopback server and drawn in a real window, one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class SocialScreenshotTests
{
    /// <summary>Taps the city's navigation button as the player does.</summary>
    internal static void Press(CityWorld world, string navigation) => world.Navigation(navigation).GetComponent<UIButton>()!.onClick.Invoke();

    /// <summary>Opens a list screen from its city button and waits for its first page of ten and the more cell.</summary>
    static T Open<T>(CityWorld world, string navigation, Func<T, ListCollection?> shown) where T : Component
    {
        Press(world, navigation);
        world.Settle(0.2f);
        var screen = world.Scene.Live<T>().Single();
        world.Player.Until(() => shown(screen)?.Count == 11, "the first page of " + navigation);
        world.Settle(3f);
        return screen;
    }

    static FriendController Friends(CityWorld world) => Open<FriendController>(world, "Friend", s => s.Shown);

    static void FriendsTab(CityWorld world, int tab)
    {
        var screen = Friends(world);
        screen.Node.Find("Menu/Tab")!.Children[tab].GetComponent<UIToggle>()!.value = true;
        world.Player.Until(() => screen.Shown is { Count: > 0 } shown && shown != ModelManager.GetModel<FriendModel>().mFriendList, "the tab's list");
        world.Settle(1f);
    }

    static MailController Mail(CityWorld world) => Open<MailController>(world, "Mail", s => s.Shown);

    static readonly (string File, Action<CityWorld> Open)[] Shots =
    [
        ("friends.png", world =>
        {
            var screen = Friends(world);
            screen.Node.Find("ScrollView")!.GetComponent<UIScrollView>()!.SetDragAmount(0, 1);
            world.Settle(0.3f);
        }),
        ("friends-menu.png", world =>
        {
            var screen = Friends(world);
            screen.ListEventHandler(FriendEventType.INTERFLOW, screen.Shown![1]);
            world.Settle(0.3f);
        }),
        ("friends-recommend.png", world => FriendsTab(world, 1)),
        ("friends-stamina.png", world => FriendsTab(world, 2)),
        ("mail.png", world => Mail(world)),
        // The system's notice title in red; a friend's mail title and text as its sender wrote them.
        ("fix5-mail-title.png", world =>
        {
            // Scrolled down to the friend's mail and the system notice below it.
            Mail(world).Node.GetComponentInChildren<UIScrollView>()!.MoveRelative(new System.Numerics.Vector3(0, 330, 0));
            world.Settle(0.3f);
        }),
        ("mail-reply.png", world =>
        {
            var screen = Mail(world);
            var cell = world.Scene.Live<UIMailItemRenderer>().First(c => c.Node.ActiveInHierarchy && c.Data is MailInfoValue { id: 5004 });
            cell.Node.Find("MailType/CenterBtn")!.GetComponent<UIButton>()!.onClick.Invoke();
            screen.Node.Find("ReplyWin/Input")!.GetComponent<UIInput>()!.value = "好的，晚上见";
            world.Settle(0.3f);
        }),
        ("training.png", world =>
        {
            Press(world, "Training");
            world.Settle(3f);
        }),
        ("text-dialog.png", world =>
        {
            world.Settle(2f);
            CommonTextDialog.Show("[ffd800]买断特权[-]\n一次购买，永久去除游戏内的全部广告，并每日额外领取100元宝。\n\n活动期间购买还可获得限定头像框一个。", "买断活动", null, null);
            world.Settle(0.5f);
        }),
    ];

    [SkippableFact]
    public void The_social_screens_draw_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        foreach (var shot in Shots)
        {
            using var world = new CityWorld();
            shot.Open(world);
            WindowFrames.Draw(world.Scene.Host, 640, 1136, shot.File, 3, image =>
                Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), shot.File)), "screenshot not written"));
        }
    }
}
