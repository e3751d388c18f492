/*
 * Checks what Index.Boot sets up when the game starts and what the following frames do with it.
 * The Boot helper builds a fixture with a device size and local settings and runs the start code,
 * but steps no frame, because the login screen opens in the first frame and not during the start.
 * Config, the hooks and the manager singletons are static, so some tests first plant other values
 * to show that the start replaced or kept them.
 */
using Platform.Audio;
using Platform.Diagnostics;

namespace Game.Tests.Framework.Shell;

[Collection(Core.GlobalStateCollection.Name)]
public class StartUpTests : IDisposable
{
    /// <summary>
    /// Null until Boot runs. xUnit makes a new instance for each test, so Dispose cleans up after
    /// that test alone.
    /// </summary>
    ShellFixture? mShell;

    public void Dispose() => mShell?.Dispose();

    ShellFixture Boot(int width, int height, bool withLogin = true, Action<Platform.Storage.LocalSettings>? settings = null)
    {
        mShell = new ShellFixture(withLogin ? ["Login"] : [], null, width, height);
        // Settings go in before the start code, which reads the sound switches from them.
        settings?.Invoke(mShell.Host.Runtime.Settings);
        Index.Boot(mShell.Scene);
        return mShell;
    }

    [Fact]
    public void The_first_life_derives_the_metrics_and_the_first_frame_opens_the_login_screen()
    {
        // Leaves 1136 as the height, so the 1138 below (640 * 1280 / 720 = 1137.78, rounded)
        // cannot be a leftover.
        Config.ApplyScreenSize(640, 1136);
        var shell = Boot(720, 1280);
        Assert.Equal(1138, Config.RealHeight);
        Assert.Equal(0.5625f, Config.Aspect);
        Assert.Equal(60, shell.Host.Clock.TargetFrameRate);
        Assert.True(shell.Host.Runtime.App.KeepScreenAwake);
        Assert.Null(ModuleManager.Current);

        shell.Host.Step();
        Assert.Equal("Login", ModuleManager.Current!.Name);
    }

    [Fact]
    public void A_missing_login_template_is_logged_and_the_frames_go_on()
    {
        using var log = new Core.LogCapture();
        var shell = Boot(450, 800, withLogin: false);
        // Three frames but one warning: a failed opening is not tried again in every frame.
        shell.Host.StepFrames(3);
        Assert.Null(ModuleManager.Current);
        Assert.Equal(1, log.Count("Warning: Load Failed Modules/Login/LoginModule", LogLevel.Warning));
        Assert.Empty(log.Messages(LogLevel.Error));
    }

    [Fact]
    public void The_first_life_binds_the_rules_the_settings_and_the_archive_key()
    {
        // Puts in other rules and a reader that ignores the stored settings, so the checks below
        // pass only if the start replaced both.
        StateHooks.Rules = new NoStateRules();
        StateHooks.ReadSetting = _ => "";
        Config.ArchivePassword = "";
        var shell = Boot(640, 1136, settings: s => s.SetString("locks", "1,2"));

        Assert.IsType<GameRules>(StateHooks.Rules);
        Assert.Equal("1,2", StateHooks.ReadSetting("locks"));
        Assert.NotEmpty(Config.ArchivePassword);
        Assert.Equal(16, Config.ArchiveIV.Length);
    }

    [Theory]
    [InlineData(null, null, true, true)]
    [InlineData(0, 1, false, true)]
    [InlineData(1, 0, true, false)]
    public void The_sound_switches_come_from_the_local_settings_defaulting_to_on(int? music, int? sound, bool isMusic, bool isSound)
    {
        Boot(640, 1136, settings: s =>
        {
            // A null row stores nothing and so tests the default; 0 and 1 are stored and come back
            // as off and on.
            if (music is { } m) s.SetInt("Music", m);
            if (sound is { } n) s.SetInt("Sound", n);
        });
        Assert.Equal(isMusic, AudioManager.GetInstance().IsMusic);
        Assert.Equal(isSound, AudioManager.GetInstance().IsSound);
    }

    [Fact]
    public void A_reload_after_entering_the_game_skips_the_set_up_but_opens_the_login_screen_again()
    {
        var shell = Boot(720, 1280);
        shell.Host.Step();
        // Being logged in marks a later life. The values planted next, height 1, 30 frames and
        // music off, are ones that a first start sets to 1138, 60 and on, so finding them
        // unchanged shows that the set-up was skipped.
        Config.IsLogined = true;
        Config.RealHeight = 1;
        shell.Host.Clock.TargetFrameRate = 30;
        AudioManager.GetInstance().IsMusic = false;
        ModuleManager.Show("Bag");

        shell.Scene.Load(Index.StartScene);
        shell.Host.Step();
        Assert.Equal(1, Config.RealHeight);
        Assert.Equal(30, shell.Host.Clock.TargetFrameRate);
        Assert.False(AudioManager.GetInstance().IsMusic);

        shell.Host.Step();
        Assert.Equal("Login", ModuleManager.Current!.Name);
    }

    [Fact]
    public void Focus_and_pause_notices_reach_the_player_state_model_creating_it_on_first_use()
    {
        var shell = Boot(640, 1136);
        var app = shell.Host.Runtime.App;
        // Get looks a model up without creating it, so the test can see it missing before the
        // first notice and present after.
        Assert.Null(ModelManager.GetInstance().Get(nameof(GlobalModel)));
        app.RaiseFocus(false);
        Assert.NotNull(ModelManager.GetInstance().Get(nameof(GlobalModel)));
        var seen = new List<(string, object?)>();
        var model = ModelManager.GetModel<GlobalModel>();
        // The observers are added after the first notice, so the list holds just the two later
        // ones, in the order they were raised.
        model.AddObserver("Focus", d => seen.Add(("Focus", d)));
        model.AddObserver("Pause", d => seen.Add(("Pause", d)));

        app.RaiseFocus(true);
        app.RaisePause(true);
        Assert.Equal([("Focus", (object?)true), ("Pause", (object?)true)], seen);
    }

    [Fact]
    public void Every_frame_drives_the_timers_with_game_time_that_stands_still_while_paused()
    {
        var shell = Boot(640, 1136);
        var fired = 0;
        // Steps of 0.25 add up exactly in floating point. Three make 0.75, past one interval of
        // 0.5; ten more at time scale 0 add nothing; one more reaches 1.0 and the second firing.
        UpdateManager.GetInstance().AddTimerHandler(() => fired++, 0.5f, -1);
        shell.Host.StepFrames(3, 0.25f);
        Assert.Equal(1, fired);

        shell.Host.Clock.TimeScale = 0;
        shell.Host.StepFrames(10, 0.25f);
        Assert.Equal(1, fired);

        shell.Host.Clock.TimeScale = 1;
        shell.Host.Step(0.25f);
        Assert.Equal(2, fired);
    }
}
