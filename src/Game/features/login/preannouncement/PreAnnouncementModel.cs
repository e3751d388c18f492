using System.Text.Json;
using Platform.Diagnostics;

namespace Game;

/// <summary>
/// The announcement and maintenance check of a chosen server: the all-server message at the
/// server's operator host, then the login message at the game host's operator address. Once the
/// all-server message has said "no notice", later checks ask only for the login message.
/// </summary>
public class PreAnnouncementModel : Model
{
    public const string AllServerPath = "/api/loginmsg/allServerMessage.php";
    public const string LoginMessagePath = "/api/loginmsg/getLoginMessage.php";
    const int PostTimeout = 10000;

    /// <summary>0: the next check starts with the all-server message; 1: it asks only for the login message.</summary>
    public int type;

    public static PreAnnouncementModel GetInstance() => ModelManager.GetModel<PreAnnouncementModel>();

    /// <summary>Asks the chosen server's operator host whether all servers have a notice.</summary>
    public void OnFront()
    {
        Config.PreHost = LoginModel.GetInstance().ChannelValue.prehost;
        var url = Config.PreHost.TrimEnd('/') + AllServerPath;
        var fields = Fields();
        Logger.Log("前置公告->url:" + url, false);
        Logger.Log("前置公告->channel_id:" + Config.Channel, false);
        Logger.Log("检查更新->parameters:" + JsonSerializer.Serialize(fields), false);
        HttpHelper.CreatePostHttpResponse(url, fields, OnFrontCallback, PostTimeout);
    }

    /// <summary>Asks the game host's operator address whether the server is under maintenance or the client needs an update.</summary>
    public void OnPreAnnouncement()
    {
        var url = LoginSettings.OperatorFor(Config.Host) + LoginMessagePath;
        var fields = Fields();
        Logger.Log("检查更新: " + url + "\n" + string.Join(",", fields.Values), false);
        HttpHelper.CreatePostHttpResponse(url, fields, OnPreAnnouncementCallback, PostTimeout);
    }

    /// <summary>Hands the update to the platform facade, which does nothing while no platform is bound.</summary>
    public void AppUpdate(ASObject record) =>
        PlatformManager.GetInstance().AppUpdate(AnnouncementRecord.Int(record, "is_force_update_flag"), AnnouncementRecord.Text(record, "cur_version_id"),
            AnnouncementRecord.Text(record, "is_update_url"), AnnouncementRecord.Int(record, "is_update_sdk"), AnnouncementRecord.Text(record, "real_download_url"));

    /// <summary>Whether the record names both the platform's own update and its download address.</summary>
    public static bool HasPlatformUpdate(ASObject record) => record.ContainsKey("is_update_sdk") && record.ContainsKey("real_download_url");

    /// <summary>
    /// Splits the buy-out offer out of the summary: "A[a]B[/a]C" leaves "A" and makes "B" the
    /// offer; without both markers in that order the summary stays whole and there is no offer.
    /// </summary>
    public static void ParseAnnounceString(ASObject record)
    {
        GameConst.AdSpecialText = "";
        var summary = AnnouncementRecord.Text(record, "abstract");
        int open = summary.IndexOf("[a]", StringComparison.Ordinal);
        if (open < 0) return;
        int close = summary.IndexOf("[/a]", open + 3, StringComparison.Ordinal);
        if (close < 0) return;
        record["abstract"] = summary[..open];
        GameConst.AdSpecialText = summary[(open + 3)..close];
    }

    static Dictionary<string, string> Fields() => new()
    {
        ["appid"] = Config.AppID,
        ["versionid"] = Config.Version,
        ["platform_id"] = Config.Platform,
        ["channel_id"] = Config.Channel,
    };

    void OnFrontCallback(object? data)
    {
        if (data is not string text || text == HttpHelper.Error) return;
        Logger.Log("检查前置公告返回:" + text, false);
        var record = AnnouncementRecord.AllServer(text);
        ParseAnnounceString(record);
        var time = AnnouncementRecord.Text(record, "server_time").Trim();
        if (time.Length > 0)
        {
            if (long.TryParse(time, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var seconds))
                TimeHelper.ServerTime = seconds;
            else Log.Warning("前置公告的服务器时间无效: " + time);
        }
        LoginModel.GetInstance().RefreshChannelList();
        NotifyAnObserver(PreAnnouncementEventType.OPEN_FRONTT, record);
    }

    void OnPreAnnouncementCallback(object? data)
    {
        if (data is not string text || text == HttpHelper.Error) return;
        Logger.Log("检查更新返回:" + text, false);
        var record = AnnouncementRecord.LoginMessage(text);
        NotifyAnObserver(PreAnnouncementEventType.OPEN_PRE_ANNOUNCEMENT, record);
        if (AnnouncementRecord.Int(record, "is_update_flag") == 1 && HasPlatformUpdate(record)) AppUpdate(record);
    }
}
