using Game.Tests.Framework.Core;
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Game.Tests.Views;
using static TestServer.Content.OperatorReplies;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Login;

/// <summary>
/// The login screen of a first start and its two notices, from the whole client against the
/// loopback test server, drawn in one real window (under a virtual X display): artifacts/login.png,
/// announcement-maintenance.png and announcement-update.png.
/// </summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class LoginScreenPictureTests
{
    const string Maintenance = "1*0**0**服务器正在停机维护，预计一小时后开放，请耐心等待。*全部服务器*今日 14:00 至 15:00*修复已知问题，优化战斗表现*维护结束后发放 200 元宝**0**0";
    const string Update = "0*1*http://127.0.0.1/client.apk*0*1.1.0*新版本已经发布，请更新后进入游戏。*全部服务器*今日 10:00*新增英雄与活动，修复已知问题**0*0*http://127.0.0.1/client.apk*1";

    static readonly string[] Files = ["login.png", "announcement-maintenance.png", "announcement-update.png"];

    [SkippableFact]
    public void The_login_screen_and_its_notices_draw_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var screen = new LoginScreen();
        Config.ApplyScreenSize(640, 1136);
        screen.UntilReady();
        WindowFrames.Draw(screen.Host, 640, 1136, "login", 3, Files.Length, round =>
        {
            if (round == 0) return;
            screen.Content.Operator.Set(LoginMessagePath, round == 1 ? Maintenance : Update);
            screen.Live<PreAnnouncementController>().ForEach(c => c.Close());
            screen.Step();
            ModuleManager.Show(ModuleName.PreAnnouncement, null, false);
            screen.Until(() => screen.Live<PreAnnouncementController>().Count == 1, "the notice");
        }, (round, image) => Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), Files[round])), "screenshot not written"));
    }
}
