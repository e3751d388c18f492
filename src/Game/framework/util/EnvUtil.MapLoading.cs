using System.Collections;
using System.Globalization;
using System.Text;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Web;

namespace Game;

// Loading the channel map: the device cache first, then the content host confirms it (HEAD) or
// delivers a new version (GET). Failures are warnings; nothing is retried.
public static partial class EnvUtil
{
    const float VersionTimeout = 6;
    const float MapTimeout = 8;

    /// <summary>The background task the login screen runs each time it loads its configuration.</summary>
    public static IEnumerator LoadChannelMap()
    {
        var runtime = Runtime.Current;
        bool cacheGaveMap = LoadCachedChannelMap();
        var root = AssetURI.CdnHost + "/Channel/";

        string serverVersion = "";
        var versionUrl = root + channelMapVersionFileName + "?rnd=" +
            runtime.Random.Range(0, 99999).ToString(CultureInfo.InvariantCulture);
        using (var request = runtime.Web.Get(versionUrl, VersionTimeout))
        {
            yield return request;
            if (request.IsSuccess) serverVersion = request.Text.Trim();
            else Log.Warning("获取渠道映射版本失败: " + versionUrl);
        }

        if (serverVersion.Length == 0)
        {
            var headUrl = root + channelMapFileName;
            yield return ConfirmMap(headUrl, "已确认服务器存在渠道映射(无版本文件): " + headUrl, "服务器渠道映射HEAD失败(无版本文件): ");
            yield break;
        }

        var stored = runtime.Settings.GetString(ChannelMapVersionKey, "");
        Log.Debug("配置版本号:" + stored + "|" + serverVersion);
        var mapUrl = root + channelMapFileName + "?ver=" + Uri.EscapeDataString(serverVersion);
        // The stored version only counts while the cache still gives the map: a deleted or
        // spoilt cache is downloaded again whatever the version says.
        if (string.Equals(stored, serverVersion, StringComparison.Ordinal) && cacheGaveMap)
        {
            yield return ConfirmMap(mapUrl, "已确认服务器存在渠道映射(版本未变): " + serverVersion, "服务器渠道映射HEAD失败: ");
            yield break;
        }

        using var get = runtime.Web.Get(mapUrl, MapTimeout);
        yield return get;
        if (!get.IsSuccess)
        {
            Log.Warning("从服务器下载渠道映射失败: " + mapUrl);
            yield break;
        }
        var text = get.Text;
        if (string.IsNullOrEmpty(text)) yield break;
        ApplyChannelMapFromText(text);
        try
        {
            Platform.Storage.AtomicFile.WriteAllBytes(GetChannelMapCachePath(), Encoding.UTF8.GetBytes(text));
            runtime.Settings.SetString(ChannelMapVersionKey, serverVersion);
            runtime.Settings.Save();
            Logger.Log("渠道映射已更新到版本: " + serverVersion, false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("写入渠道映射缓存失败: " + e.Message);
        }
        channelMapLoadedFromServer = true;
    }

    /// <summary>A HEAD of the map: success confirms the map this process holds.</summary>
    static IEnumerator ConfirmMap(string url, string confirmed, string failure)
    {
        using var head = Runtime.Current.Web.Head(url, VersionTimeout);
        yield return head;
        if (head.IsSuccess)
        {
            channelMapLoadedFromServer = true;
            Log.Debug(confirmed);
        }
        else Log.Warning(failure + url);
    }

    /// <summary>Installs the cached map text; true when the cache gave at least one entry.</summary>
    static bool LoadCachedChannelMap()
    {
        string path;
        try
        {
            path = GetChannelMapCachePath();
            if (!File.Exists(path)) return false;
            var text = File.ReadAllText(path, Encoding.UTF8);
            if (text.Length == 0) return false;
            ApplyChannelMapFromText(text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("读取渠道映射缓存失败: " + e.Message);
            return false;
        }
        Log.Debug("已加载渠道映射缓存: " + path);
        return HasRuntimeChannelMap;
    }
}
