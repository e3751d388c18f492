using System.Diagnostics.CodeAnalysis;
using Platform.Diagnostics;
using Platform.Hosting;

namespace Game;

// The channel map: channel define to define name, parsed from the content host's map text.
public static partial class EnvUtil
{
    public const string channelMapFileName = "channel_map.txt";
    public const string channelMapVersionFileName = "channel_ver.txt";
    public const string ChannelMapVersionKey = "CHANNEL_MAP_VERSION";

    static Dictionary<string, ChannelPackInfo> runtimeChannelMap = new(StringComparer.Ordinal);
    static bool channelMapLoadedFromServer;

    public static bool HasRuntimeChannelMap => runtimeChannelMap.Count > 0;

    /// <summary>The map has an entry and the content host confirmed or delivered it in this process.</summary>
    public static bool IsChannelMapReady => HasRuntimeChannelMap && channelMapLoadedFromServer;

    /// <summary>The writable data folder's "Channel/channel_map.txt"; the folder is created when missing.</summary>
    public static string GetChannelMapCachePath()
    {
        var path = Runtime.Current.Data.GetPath("Channel/" + channelMapFileName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }

    /// <summary>
    /// Builds a fresh map from lines of "key|defineName|chineseName|fileName" ("#" starts a
    /// comment line) and installs it whole, also when it holds no entry. Bad lines are logged and
    /// skipped; a later line with the same key wins. A null or empty text changes nothing.
    /// </summary>
    public static void ApplyChannelMapFromText(string? text)
    {
        if (string.IsNullOrEmpty(text)) return;
        var map = new Dictionary<string, ChannelPackInfo>(StringComparer.Ordinal);
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            var parts = line.Split('|');
            if (parts.Length < 2)
            {
                Logger.Log("渠道映射行格式不正确: " + line, false);
                continue;
            }
            var key = parts[0].Trim();
            var info = new ChannelPackInfo
            {
                defineName = parts[1].Trim(),
                chineseName = parts.Length > 2 ? parts[2].Trim() : "",
                fileName = parts.Length > 3 ? parts[3].Trim() : "",
            };
            if (key.Length == 0 || info.defineName.Length == 0)
            {
                Logger.Log("渠道映射缺少必要字段: " + line, false);
                continue;
            }
            map[key] = info;
        }
        runtimeChannelMap = map;
    }

    public static bool TryGetChannelInfo(string? key, [NotNullWhen(true)] out ChannelPackInfo? info)
    {
        info = null;
        return !string.IsNullOrEmpty(key) && runtimeChannelMap.TryGetValue(key, out info);
    }

    public static ChannelPackInfo? GetChannelInfo(string? key)
    {
        if (TryGetChannelInfo(key, out var info)) return info;
        Log.Error("未找到渠道定义：" + key);
        return null;
    }

    public static string GetDefineNameFor(string? key) => GetChannelInfo(key)?.defineName ?? "";

    /// <summary>The define name of this build's channel define; empty, with an error line, when the map lacks it.</summary>
    public static string ChannelName
    {
        get
        {
            var define = ChannelDefine;
            if (TryGetChannelInfo(define, out var info)) return info.defineName;
            Log.Error("ChannelNameMap中渠道配置不存在：" + define);
            return "";
        }
    }

    /// <summary>Forgets the map and its confirmation; only tests start a second process life this way.</summary>
    internal static void ResetChannelMap()
    {
        runtimeChannelMap = new Dictionary<string, ChannelPackInfo>(StringComparer.Ordinal);
        channelMapLoadedFromServer = false;
    }
}
