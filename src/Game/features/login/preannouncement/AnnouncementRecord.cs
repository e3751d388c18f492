using System.Globalization;
using Platform.Diagnostics;

namespace Game;

/// <summary>
/// The operator's announcement replies: fields joined by "*", named in a fixed order. The
/// operator sends every field, but nothing checks it: a numeric field that is empty or not a
/// number reads as 0, so a short or spoilt reply shows no notice rather than blocking the login.
/// </summary>
public static class AnnouncementRecord
{
    public static readonly string[] Keys =
    [
        "stop_server", "is_update_flag", "is_update_url", "is_force_update_flag", "cur_version_id", "abstract", "area",
        "time_str", "content", "reward_str", "channel_id", "is_update_sdk", "real_download_url", "is_show_close", "server_time",
    ];

    /// <summary>The login-message reply names at most the first 14 fields.</summary>
    public const int LoginMessageKeys = 14;

    /// <summary>The all-server record: all 15 keys, those past the end of the text empty.</summary>
    public static ASObject AllServer(string text) => Build(text, Keys.Length, fill: true);

    /// <summary>The login-message record: only the keys of the fields present.</summary>
    public static ASObject LoginMessage(string text) => Build(text, LoginMessageKeys, fill: false);

    static ASObject Build(string text, int count, bool fill)
    {
        var fields = text.Split('*');
        var record = new ASObject();
        for (int i = 0; i < count; i++)
        {
            if (i < fields.Length) record[Keys[i]] = fields[i];
            else if (fill) record[Keys[i]] = "";
        }
        return record;
    }

    public static string Text(ASObject record, string key) => record.TryGetValue(key, out var value) ? value as string ?? "" : "";

    public static int Int(ASObject record, string key) =>
        int.TryParse(Text(record, key).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>"stop_server": 1 a notice is in force; any value but 0 and 1 counts as 0.</summary>
    public static int StopServer(ASObject record)
    {
        int value = Int(record, "stop_server");
        if (value is 0 or 1) return value;
        Log.Warning("stop_server 取值无效，按 0 处理: " + Text(record, "stop_server"));
        return 0;
    }

    /// <summary>The notice's text: the summary, then each section that has a value, every operator text escaped.</summary>
    public static string NoticeText(ASObject record, string end = "[-]")
    {
        var text = new System.Text.StringBuilder("[480A00]").Append(Platform.UI.UILabel.Escape(Text(record, "abstract")));
        foreach (var (key, heading) in Sections)
        {
            var value = Text(record, key);
            if (value.Length > 0) text.Append(heading).Append(Platform.UI.UILabel.Escape(value)).Append("[-]");
        }
        return text.Append(end).ToString();
    }

    static readonly (string Key, string Heading)[] Sections =
    [
        ("area", "\n[009900]【更新范围】[-]\n[480A00]"),
        ("time_str", "\n[009900]【更新时间】[-]\n[480A00]"),
        ("content", "\n[009900]【更新内容】[-]\n[480A00]"),
        ("reward_str", "\n[009900]【停服补偿】[-]\n[480A00]"),
    ];
}
