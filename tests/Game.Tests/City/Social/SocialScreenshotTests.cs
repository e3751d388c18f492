using Game.Tests.Framework.Core;
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Game.Tests.Views;
using Platform.UI;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.City.Social;

/// <summary>The friends, mail and training screens and the text dialog, each reached from the city's own button against
/// the loopback server and drawn in a real window, one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class SocialScreenshotTests
{
    /// <summary>Taps the city's navigation button as the player does.</summary>
    internal static void Press(CityWorld world, string navigation) => world.Navigation(navigation).GetComponent<UIButton>()!.onClick.Invoke();

    static FriendController Friends(CityWorld world)
    {
        Press(world, "Friend");
        world.Settle(0.2f);
        var screen = world.Scene.Live<FriendController>().Single();
        world.Player.Until(() => screen.Shown?.Count == 11, "the friends");
        world.Settle(3f);
        return screen;
    }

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
        ("mail.png", world =>
        {
            Press(world, "Mail");
            world.Settle(0.2f);
            var screen = world.Scene.Live<MailController>().Single();
            world.Player.Until(() => screen.Shown?.Count == 11, "the mails");
            world.Settle(3f);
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
