/*
 * Draws each login window in turn and saves it as a picture. The table pairs a file name with the
 * steps that bring a window into the wanted state, and the test runs one entry per round: load the
 * main scene afresh, put up a backdrop, open the window, let it settle, export the image. All
 * rounds share one LoginScene, so settings and static values set by an entry stay for those after
 * it. Without an X display the test is skipped.
 */
using System.Numerics;
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Game.Tests.Views;
using Platform.Engine;
using Platform.UI;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Login;

/// <summary>The login module's windows drawn in one real window (under a virtual X display), one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class LoginScreenshotTests
{
    /// <summary>
    /// The order of the entries is the order of drawing, and the length sets the number of rounds.
    /// </summary>
    static readonly (string File, Action<LoginScene> Open)[] Shots =
    [
        ("login-server-list.png", scene =>
        {
            // The remembered servers and the choice are set before the window opens, so that its
            // first layout already shows them.
            scene.Model.LastChannel1 = LoginScene.Remembered("白名单一服");
            scene.Model.LastChannel2 = LoginScene.Remembered("本地一服", selected: false);
            scene.Model.SetChannel(scene.Model.GetChannelByName("白名单一服")!, false);
            scene.Open("Modules/Login/ChannelWindow");
        }),
        ("login-agreement.png", scene =>
        {
            // The window takes its text from this static index, so it has to be set before
            // opening.
            ProtocolController.mIndex = ProtocolController.UserAgreement;
            scene.Open("Modules/Login/ProtocolWindow");
        }),
        ("login-age-tips.png", scene => scene.Open("Modules/Login/AgeWindow")),
        ("account-register.png", scene =>
        {
            var window = scene.Open("Modules/Login/AccountWindow");
            // The window gets a frame to set itself up before text is put into its input.
            scene.Step();
            window.Find("NormalGame/Register/Form/Username/Input")!.GetComponent<UIInput>()!.value = "tester01";
        }),
        ("account-login.png", scene =>
        {
            // A stored user name makes the same window open on the login form instead of the
            // registration.
            scene.Host.Runtime.Settings.SetString(RememberedAccount.UsernameKey, "hero01");
            scene.Open("Modules/Login/AccountWindow");
        }),
        ("create-sex.png", scene => scene.Open("Modules/Create/CreateModule")),
        ("create-name.png", scene =>
        {
            var screen = scene.Open("Modules/Create/CreateModule");
            scene.Step(2);
            scene.Click(screen.Find("AnchorBottom/Girl")!);
            // The choice gets thirty steps to play out before the next button is pressed.
            scene.Step(30);
            scene.Click(screen.Find("AnchorBottom/NextStep")!);
        }),
    ];

    [SkippableFact]
    public void The_login_windows_draw_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var scene = new LoginScene();
        Config.ApplyScreenSize(640, 1136);
        WindowFrames.Draw(scene.Host, 640, 1136, "login windows", 3, Shots.Length, round =>
        {
            // Loading the scene again clears away the window of the round before.
            scene.Host.Scene.LoadNow("Main");
            scene.Step();
            Backdrop(scene);
            Shots[round].Open(scene);
            scene.Step(3);
        }, (round, image) =>
        {
            var path = Path.Combine(Artifacts.Folder(), Shots[round].File);
            // The export reports failure by its return value, so it is asserted; otherwise a
            // missing picture would pass unnoticed.
            Assert.True(RL.ExportImage(image, path), "screenshot not written");
        });
    }

    /// <summary>A login screen behind the windows, so that the dimming shows.</summary>
    static void Backdrop(LoginScene scene)
    {
        // The panel has depth 1 and the title depth 2, which keeps the title above the background.
        var back = new Node("Backdrop", scene.Host.Scene.UIRoot);
        back.AddComponent<UIPanel>().Depth = 1;
        back.AddComponent<UISprite>().SpriteName = "bg_login";
        back.GetComponent<UISprite>()!.SetDimensions(640, 1136);
        var title = new Node("Title", back) { LocalPosition = new Vector3(0, 420, 0) }.AddComponent<UILabel>();
        (title.Overflow, title.FontSize, title.Depth, title.Text) = (UILabelOverflow.ResizeFreely, 48, 2, "[ffd800]登录[-]");
    }
}
