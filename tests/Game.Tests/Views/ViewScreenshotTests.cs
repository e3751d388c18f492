using Game.Tests.Framework.Core;
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Views;

/// <summary>The shared dialogs drawn in one real window (under a virtual X display), one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class ViewScreenshotTests
{
    /// <summary>Each shot reloads the scene, opens its dialogs and lets them settle before the window draws it.</summary>
    static readonly (string File, Action<ViewScene> Open)[] Shots =
    [
        ("alert-over-toast.png", scene =>
        {
            var above = new Platform.Engine.Node("Above", scene.Root) { LocalPosition = new System.Numerics.Vector3(0, 260, 0) };
            LabelAlert.Show("体力不足，请稍后再来", above);
            scene.StepFor(0.25f);
            Alert.Show("主人您的网络状态不稳定\n网络连接已断开，请尝试重新连接。", "提示", Alert.YES | Alert.NO, null, null)!.LabelYes = "重新连接";
        }),
        ("connect-overlay.png", scene =>
        {
            ConnectAlert.Show(false);
            scene.StepFor(1.1f);
        }),
    ];

    [SkippableFact]
    public void The_shared_dialogs_draw_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var scene = new ViewScene();
        WindowFrames.Draw(scene.Host, 640, 1136, "shared dialogs", 3, Shots.Length, round =>
        {
            scene.Host.Scene.LoadNow("Main");
            scene.Step();
            Backdrop(scene);
            Shots[round].Open(scene);
            scene.Step();
        }, (round, image) =>
        {
            var path = Path.Combine(Artifacts.Folder(), Shots[round].File);
            Assert.True(RL.ExportImage(image, path), "screenshot not written");
        });
    }

    /// <summary>A screen behind the dialogs, so that the dimming shows.</summary>
    static void Backdrop(ViewScene scene)
    {
        var back = new Platform.Engine.Node("Backdrop", scene.Root);
        back.AddComponent<Platform.UI.UIPanel>().Depth = 1;
        back.AddComponent<Platform.UI.UISprite>().SpriteName = "bg_main";
        back.GetComponent<Platform.UI.UISprite>()!.SetDimensions(640, 1136);
        var title = new Platform.Engine.Node("Title", back) { LocalPosition = new System.Numerics.Vector3(0, 480, 0) }.AddComponent<Platform.UI.UILabel>();
        (title.Overflow, title.FontSize, title.Depth, title.Text) = (Platform.UI.UILabelOverflow.ResizeFreely, 36, 2, "[ffd800]主城[-]");
    }
}

static class Artifacts
{
    public static string Folder()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Game.slnx"))) dir = dir.Parent;
        var folder = Path.Combine(dir?.FullName ?? Path.GetTempPath(), "artifacts");
        Directory.CreateDirectory(folder);
        return folder;
    }
}
