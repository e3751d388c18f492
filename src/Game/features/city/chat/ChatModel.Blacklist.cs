using System.Globalization;
using System.Text;
using Platform.Hosting;

namespace Game;

/// <summary>The chat blacklist: at most <see cref="MaxBlackuserCount"/> senders whose messages are dropped on arrival,
/// kept in the local settings under "server id-player id-b" as "id,name|id,name" with names URL-escaped.</summary>
public partial class ChatModel
{
    public const int MaxBlackuserCount = 30;
    public const string FullText = "您的黑名单列表已满，请先清理。";
    public const string BlockedText = "拉黑成功";

    readonly List<ChatBlackUserValue> mBlackuserList = [];
    bool mIsBlackuserChanged;

    /// <summary>The live blacklist.</summary>
    public List<ChatBlackUserValue> BlackuserList => mBlackuserList;

    /// <summary>The settings key of this player's blacklist on the server entered.</summary>
    public string BlackuserKey =>
        Config.ServerId.ToString(CultureInfo.InvariantCulture) + "-" + mUser.id.ToString(CultureInfo.InvariantCulture) + "-b";

    public ChatBlackUserValue? GetBlackUser(string userid) => mBlackuserList.Find(entry => entry.userid == userid);

    public void AddBlackUser(string userid, string username)
    {
        if (mBlackuserList.Count >= MaxBlackuserCount)
        {
            LabelAlert.Show(FullText, null);
            return;
        }
        if (GetBlackUser(userid) != null) return;
        mBlackuserList.Add(new ChatBlackUserValue { userid = userid, username = username ?? "" });
        mIsBlackuserChanged = true;
        LabelAlert.Show(BlockedText, null);
    }

    public void RemoveBlackUser(string userid)
    {
        var index = mBlackuserList.FindIndex(entry => entry.userid == userid);
        if (index < 0) return;
        mBlackuserList.RemoveAt(index);
        mIsBlackuserChanged = true;
    }

    /// <summary>Writes the list and saves the settings at once, only when it changed since the last save.</summary>
    public void SaveBlackUser()
    {
        if (!mIsBlackuserChanged) return;
        mIsBlackuserChanged = false;
        if (Runtime.CurrentOrNull?.Settings is not { } settings) return;
        settings.SetString(BlackuserKey, FormatBlackUser(mBlackuserList));
        settings.Save();
    }

    void LoadBlackUser()
    {
        var stored = Runtime.CurrentOrNull?.Settings.GetString(BlackuserKey, "") ?? "";
        mBlackuserList.AddRange(ParseBlackUser(stored));
    }

    /// <summary>The stored form: entries joined by "|", each the id, "," and the URL-escaped name.</summary>
    public static string FormatBlackUser(IEnumerable<ChatBlackUserValue> entries)
    {
        var text = new StringBuilder();
        foreach (var entry in entries)
        {
            if (text.Length > 0) text.Append('|');
            text.Append(entry.userid).Append(',').Append(Uri.EscapeDataString(entry.username));
        }
        return text.ToString();
    }

    /// <summary>Reads the stored form back; a part without "," is skipped, and at most the list's bound is kept.</summary>
    public static List<ChatBlackUserValue> ParseBlackUser(string stored)
    {
        var entries = new List<ChatBlackUserValue>();
        if (string.IsNullOrEmpty(stored)) return entries;
        foreach (var part in stored.Split('|'))
        {
            var comma = part.IndexOf(',');
            if (comma < 0) continue;
            if (entries.Count >= MaxBlackuserCount) break;
            entries.Add(new ChatBlackUserValue { userid = part[..comma], username = Uri.UnescapeDataString(part[(comma + 1)..]) });
        }
        return entries;
    }
}
