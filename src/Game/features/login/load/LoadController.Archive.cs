using System.Collections;
using System.Text.Json;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.UI;
using Platform.Web;

namespace Game;

// The archive: the cache or a download watched for stalls, the decoder, and the parse worker.
public sealed partial class LoadController
{
    public const string LoadFailedText = "加载数据包失败！";
    public const string DecodeFailedLog = "配置文件解密或解析出错！！！";

    /// <summary>Seconds without a first byte before the transfer starts again.</summary>
    public const float FirstByteStall = 3;

    /// <summary>Seconds without a further byte, once some arrived, before the transfer starts again.</summary>
    public const float ByteStall = 10;

    /// <summary>Fresh starts of a stalled transfer before the load gives up.</summary>
    public const int MaxStallRestarts = 3;

    const float DownloadShare = 0.2f;

    WebRequest? mRequest;

    /// <summary>The bytes the running transfer has delivered to this screen so far (0 between transfers).</summary>
    internal long TransferredBytes => mRequest?.ReceivedBytes ?? 0;
    bool mFailed;

    /// <summary>The archive of the chosen package: the cached copy when it still gives tables, else a download.</summary>
    public IEnumerator LoadXmlConfig()
    {
        var runtime = Runtime.Current;
        var fileName = AssetURI.GetZipFileName();
        if (!ArchiveCache.IsSafeName(fileName))
        {
            Log.Error("配置文件名不合法: " + fileName);
            ShowLoadFailed();
            yield break;
        }
        int version = Config.XmlVersion;
        var url = AssetURI.GetXmlZipPath(AssetURI.CdnHost, version);
        var path = ArchiveCache.GetPath(runtime.Data, fileName, version);
        DebugUtil.LogColor("配置文件地址: " + url, false);
        DebugUtil.LogColor("文件名: " + fileName, false);

        // The login screen may have decoded the cached file already; this screen's frames go on while that ends.
        var ahead = ArchiveAhead.Take(path);
        while (ahead is { IsCompleted: false }) yield return null;
        var decode = ahead != null ? ahead.GetAwaiter().GetResult() : ArchiveCache.Read(path) is { } cached ? () => CfgMgr.Ins.ParseConfigTables(cached) : null;
        if (decode != null)
        {
            DebugUtil.LogColor("读取本地配置: " + path, false);
            if (DoParseConfig(decode).Count > 0) yield break;
            // A damaged copy would fail at every login; the content host has a sound one.
            Log.Warning("本地配置无法使用，重新下载: " + path);
            ArchiveCache.Delete(path);
        }

        for (int restarts = 0; ; restarts++)
        {
            DebugUtil.LogColor("开始下载配置: " + url, false);
            using var request = runtime.Web.Get(url);
            mRequest = request;
            float stall = 0;
            long seen = 0;
            while (!request.IsDone)
            {
                yield return null;
                stall += runtime.Clock.UnscaledDeltaTime;
                SetProgress(request.Progress * DownloadShare);
                if (request.ReceivedBytes != seen)
                {
                    seen = request.ReceivedBytes;
                    stall = 0;
                }
                else if (stall >= (seen == 0 ? FirstByteStall : ByteStall)) break;
            }
            mRequest = null;
            if (!request.IsDone)
            {
                request.Abort();
                if (restarts < MaxStallRestarts)
                {
                    Log.Warning("下载超时，重试...");
                    continue;
                }
                Logger.Log("Error: Load xml.zip failed!! stalled " + (MaxStallRestarts + 1) + " times", false);
                ShowLoadFailed();
                yield break;
            }
            if (!request.IsSuccess)
            {
                Logger.Log("Error: Load xml.zip failed!!" + (request.Error ?? "HTTP " + request.ResponseCode), false);
                ShowLoadFailed();
                yield break;
            }
            var bytes = request.Bytes;
            if (DoParseConfig(bytes).Count == 0)
            {
                ShowLoadFailed();
                yield break;
            }
            ArchiveCache.Replace(runtime.Data, path, bytes);
            DebugUtil.LogColor("保存配置文件到本地: " + path, false);
            yield break;
        }
    }

    /// <summary>
    /// Decodes the archive, each table's parse starting on a worker as its text completes, and
    /// starts storing the rows; the tables, empty when the archive is unusable.
    /// </summary>
    public List<ParsedTable> DoParseConfig(byte[] encData) => DoParseConfig(() => CfgMgr.Ins.ParseConfigTables(encData));

    /// <summary>The same for the tables <paramref name="decode"/> gives: decoding now, or handing over a decode done
    /// ahead and raising what its decoder raised.</summary>
    List<ParsedTable> DoParseConfig(Func<List<ParsedTable>> decode)
    {
        List<ParsedTable> list;
        try
        {
            list = decode();
        }
        catch (Exception e) when (e is ArgumentException or InvalidDataException or JsonException)
        {
            Log.Error(DecodeFailedLog + " " + e.GetType().Name + ": " + e.Message);
            return new List<ParsedTable>();
        }
        if (list.Count == 0)
        {
            Log.Error(DecodeFailedLog);
            return list;
        }
        ParseXml(list);
        if (EnvUtil.ChannelDefine == LocalDefines.NW_TEST)
            LabelAlert.Show(string.Format("加载 [ff0000]{0}[-] 的xml配置", UILabel.Escape(LoginModel.GetInstance().ChannelValue.name)), null);
        return list;
    }

    /// <summary>
    /// Stores the tables' rows in index order on a worker of its own, each as its parse ends; the
    /// store is touched by nothing else until <see cref="OnLoadXmlComplete"/> reaches the main
    /// thread. Progress and completion go through the timers' own lock.
    /// </summary>
    public void ParseXml(List<ParsedTable> list)
    {
        var store = mXmlModel ?? XmlModel.GetInstance();
        var timers = UpdateManager.GetInstance();
        var tables = list.ToArray();
        var worker = new Thread(() =>
        {
            for (int i = 0; i < tables.Length; i++)
            {
                XmlTableReader.StoreInto(store, tables[i]);
                timers.DelayCallNextFrame(OnParseProgress, DownloadShare + (1 - DownloadShare) * (i + 1) / tables.Length);
            }
            timers.DelayCallNextFrame(OnParseComplete, null);
        })
        {
            IsBackground = true,
            Name = "Config parse",
        };
        worker.Start();
    }

    /// <summary>One table text as rows by key (see <see cref="XmlTableReader.ReadXml"/>).</summary>
    public static OrderedDictionary<string, object> ReadXml(string text, string name) => XmlTableReader.ReadXml(text, name);

    void OnParseProgress(object? value)
    {
        if (IsLive && value is float progress) SetProgress(progress);
    }

    void OnParseComplete(object? _)
    {
        if (IsLive) OnLoadXmlComplete();
    }

    bool IsLive => !Node.IsDestroyed && !Node.IsDestroying;

    /// <summary>The one-button dialog; closing it returns to login. Shown once per screen.</summary>
    void ShowLoadFailed()
    {
        if (mFailed) return;
        mFailed = true;
        Alert.Show(LoadFailedText, "", Alert.YES, null, _ => GameManager.GetInstance().RetrunLogin());
    }
}
