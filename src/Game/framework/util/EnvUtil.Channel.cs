using System.Collections;
using Platform.Diagnostics;
using Platform.Engine;
using Platform.Hosting;

namespace Game;

/// <summary>
/// The build's channel environment: the channel define read from the read-only assets, the
/// channel map from the content host (cached on the device) and the package switches derived
/// from the define. Static, main thread; the define, the map and the confirmation live for the
/// whole process, across returns to login.
/// </summary>
public static partial class EnvUtil
{
    public const string channelDefineFileName = "channel_define.txt";

    /// <summary>The channel define read at start-up; empty until it has been read.</summary>
    public static volatile string ChannelDefine = "";

    static Node? go;
    static EnvUtilHelper? envUtilHelper;

    /// <summary>Creates the holder object "EnvUtilHelper" of the current scene when it does not exist yet.</summary>
    public static void Init()
    {
        var scene = Runtime.Current.Scene;
        if (go is { IsDestroyed: false } && go.Scene == scene && envUtilHelper != null) return;
        go = scene.CreateRoot("EnvUtilHelper");
        envUtilHelper = go.AddComponent<EnvUtilHelper>();
    }

    /// <summary>Reads "Channel/channel_define.txt" of the read-only assets; its trimmed text is the define. A missing file leaves it empty.</summary>
    public static IEnumerator LoadDefineCfg()
    {
        var path = Runtime.Current.Assets.GetFilePath("Channel/" + channelDefineFileName);
        string text = "";
        try
        {
            if (path != null) text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("读取本地渠道标识失败: " + e.Message);
        }
        var define = text.Trim();
        Log.Debug("当前渠道: " + define);
        ChannelDefine = define;
        yield break;
    }

    /// <summary>A test package: the test content host, every server listed, every conditional log line written.</summary>
    public static bool IsTestPackage => ChannelDefine is LocalDefines.NW_TEST or LocalDefines.NW_TEST_QUICK or LocalDefines.NW_TEST_WHITE;

    /// <summary>Logs in and pays through the publisher SDK: every define but the two self-login test defines.</summary>
    public static bool IsQuickPackage => ChannelDefine is not (LocalDefines.NW_TEST or LocalDefines.NW_TEST_WHITE);

    public static bool IsAndroidNative => true;

    public static bool IsEditor => false;

    public static bool IsIOSNative => false;

    public static bool IsChargeTest => false;
}
