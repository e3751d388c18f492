/*
 * Checks how EnvUtil turns the define file and the channel map text into static state, and what
 * LocalDefines answers from that state. Tests that read a file or need a scene start a
 * HeadlessHost, load "Main" and then run the coroutine to its end or call Init; the others set
 * EnvUtil.ChannelDefine or pass map text directly. The define and the map outlive a test, so the
 * constructor clears the map, and Dispose puts the earlier define back and clears the map again.
 * Log lines captured by LogCapture are part of the expected result.
 */
using Game.Tests.Framework.Core;
using Game.Tests.PlatformWeb;
using Platform.Diagnostics;
using Platform.Hosting;

namespace Game.Tests.Login;

/// <summary>
/// The shared collection keeps xUnit from running this class in parallel with others of that
/// collection, which matters because the define and the map are static.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ChannelEnvironmentTests : IDisposable
{
    /// <summary>
    /// Taken by the initializer, before a test can overwrite the define, so that Dispose can
    /// restore it.
    /// </summary>
    readonly string mDefine = EnvUtil.ChannelDefine;
    readonly LogCapture mLog = new();

    public ChannelEnvironmentTests() => EnvUtil.ResetChannelMap();

    public void Dispose()
    {
        mLog.Dispose();
        EnvUtil.ChannelDefine = mDefine;
        EnvUtil.ResetChannelMap();
    }

    /// <summary>
    /// A null file means that none is written; the define then becomes empty and counts as quick,
    /// not test. "NW_TEST_QUICK" is both kinds at once, while "  NW_TEST\r\n" loses its blanks and
    /// line end and is test only.
    /// </summary>
    [Theory]
    [InlineData("NW_TEST_QUICK\n", "NW_TEST_QUICK", true, true)]
    [InlineData("  NW_TEST\r\n", "NW_TEST", true, false)]
    [InlineData("NW_TEST_WHITE", "NW_TEST_WHITE", true, false)]
    [InlineData("PACKAGE_QZ2_x\n", "PACKAGE_QZ2_x", false, true)]
    [InlineData(null, "", false, true)]
    public void The_define_file_gives_the_trimmed_define_and_the_package_kind(string? file, string define, bool test, bool quick)
    {
        var assets = Path.Combine(Path.GetTempPath(), "define-assets-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(assets, "Channel"));
        if (file != null) File.WriteAllText(Path.Combine(assets, "Channel", "channel_define.txt"), file);
        using var host = new HeadlessHost(new RuntimeOptions { AssetRoot = assets });
        host.LoadScene("Main", _ => { });
        // A leftover value shows that loading overwrites the define even when there is no file.
        EnvUtil.ChannelDefine = "stale";

        RoutineRunner.RunToEnd(host, EnvUtil.LoadDefineCfg());

        Assert.Equal(define, EnvUtil.ChannelDefine);
        Assert.Equal(test, EnvUtil.IsTestPackage);
        Assert.Equal(quick, EnvUtil.IsQuickPackage);
        Assert.Contains("当前渠道: " + define, mLog.Messages());
        Directory.Delete(assets, true);
    }

    [Fact]
    public void The_shipped_define_is_the_self_login_test_package()
    {
        // No AssetRoot is passed, so the define comes from the host's default assets and not from
        // a folder the test built.
        using var host = new HeadlessHost();
        host.LoadScene("Main", _ => { });
        RoutineRunner.RunToEnd(host, EnvUtil.LoadDefineCfg());
        Assert.Equal("NW_TEST", EnvUtil.ChannelDefine);
    }

    /// <summary>
    /// The suffix counts only at the end: "PACKAGE_QZ2_x_cou" shows the coupon tab,
    /// "PACKAGE_cou_QZ2" does not.
    /// </summary>
    [Theory]
    [InlineData("PACKAGE_QZ2_MOON_HERALD", true, false)]
    [InlineData("PACKAGE_QZ2_MOON_HERALD_k1030", true, false)]
    [InlineData("PACKAGE_QZ2_x_cou", false, true)]
    [InlineData("PACKAGE_cou_QZ2", false, false)]
    [InlineData("PACKAGE_QZ2_fernwick_j0101", false, true)]
    [InlineData("PACKAGE_QZ1_moon_herald_j0116", false, true)]
    [InlineData("NW_TEST", false, false)]
    public void The_channel_switches_follow_the_build_lists_and_the_coupon_suffix(string define, bool loginBg2, bool coupon)
    {
        EnvUtil.ChannelDefine = define;
        Assert.Equal(loginBg2, LocalDefines.LoginBg2Check());
        Assert.Equal(coupon, LocalDefines.IsShowCouponTab());
        // The logged flag is the suffix test alone: "PACKAGE_QZ2_fernwick_j0101" logs False
        // although the method returns true.
        Assert.Contains("IsShowCouponTab: " + define + "|" + (define.EndsWith("_cou") ? "True" : "False"), mLog.Messages());
    }

    [Fact]
    public void An_empty_define_is_no_test_package_and_no_second_background()
    {
        EnvUtil.ChannelDefine = "";
        Assert.False(LocalDefines.LoginBg2Check());
        Assert.Contains("渠道标识为空", mLog.Messages(LogLevel.Error));
        // A define that the map does not hold gives an empty name and an error line, not an
        // exception.
        Assert.Equal("", EnvUtil.ChannelName);
        Assert.Contains("ChannelNameMap中渠道配置不存在：", mLog.Messages(LogLevel.Error));
    }

    [Fact]
    public void Map_lines_give_entries_and_bad_lines_are_logged_and_skipped()
    {
        EnvUtil.ChannelDefine = "NW_TEST";
        // Fields are trimmed, so " NW_TEST " and "NW_TEST" are one key and the later line wins.
        // Two fields are enough, and a fifth is ignored.
        EnvUtil.ApplyChannelMapFromText(string.Join("\n",
            "# key|define|name|file",
            " NW_TEST | first |测试| f.txt ",
            "TWO|two",
            "NW_TEST|second|测试二|f2|extra",
            "no bar here",
            " |blank key",
            "BLANK| ",
            "#NW_X|x",
            ""));

        Assert.True(EnvUtil.TryGetChannelInfo("TWO", out var two));
        Assert.Equal(("two", "", ""), (two.defineName, two.chineseName, two.fileName));
        Assert.Equal("second", EnvUtil.ChannelName);
        Assert.Equal(("测试二", "f2"), (EnvUtil.GetChannelInfo("NW_TEST")!.chineseName, EnvUtil.GetChannelInfo("NW_TEST")!.fileName));
        Assert.False(EnvUtil.TryGetChannelInfo("#NW_X", out _));
        Assert.False(EnvUtil.TryGetChannelInfo("BLANK", out _));
        Assert.False(EnvUtil.TryGetChannelInfo("", out _));
        var lines = mLog.Messages().ToList();
        Assert.Contains("渠道映射行格式不正确: no bar here", lines);
        // The log shows the line already trimmed: " |blank key" appears as "|blank key".
        Assert.Contains("渠道映射缺少必要字段: |blank key", lines);
        Assert.Contains("渠道映射缺少必要字段: BLANK|", lines);
    }

    [Fact]
    public void A_new_map_text_replaces_the_map_whole_and_an_empty_one_changes_nothing()
    {
        EnvUtil.ApplyChannelMapFromText("A|a\nB|b");
        EnvUtil.ApplyChannelMapFromText("");
        EnvUtil.ApplyChannelMapFromText(null);
        Assert.Equal("b", EnvUtil.GetDefineNameFor("B"));

        EnvUtil.ApplyChannelMapFromText("A|a2");
        Assert.Equal("a2", EnvUtil.GetDefineNameFor("A"));
        Assert.Equal("", EnvUtil.GetDefineNameFor("B"));
        Assert.Contains("未找到渠道定义：B", mLog.Messages(LogLevel.Error));

        // Unlike an empty text, one with only comments does replace the map, leaving it without
        // entries.
        EnvUtil.ApplyChannelMapFromText("# only comments");
        Assert.False(EnvUtil.HasRuntimeChannelMap);
    }

    [Fact]
    public void Init_makes_one_holder_object_per_scene_life()
    {
        using var host = new HeadlessHost();
        host.LoadScene("Main", _ => { });

        EnvUtil.Init();
        EnvUtil.Init();
        Assert.Single(host.Scene.Roots, r => r.Name == "EnvUtilHelper" && r.GetComponent<EnvUtilHelper>() != null);

        // Loading the scene again ends the first holder's life, so the next Init has to make a new
        // one.
        host.Scene.LoadNow("Main");
        EnvUtil.Init();
        Assert.Single(host.Scene.Roots, r => r.Name == "EnvUtilHelper" && !r.IsDestroyed);
    }
}
