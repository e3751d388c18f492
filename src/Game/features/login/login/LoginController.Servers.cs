using Platform.Storage;

namespace Game;

// The two remembered servers and the versions of the last entry, in the local settings.
public sealed partial class LoginController
{
    const string XmlVersionKey = "xmlversion";
    const string ScriptVersionKey = "scriptversion";

    /// <summary>A remembered server: the keys "channelName" (URL-escaped), "channelHost", "channelPort", "channelFlag" followed by <paramref name="suffix"/>.</summary>
    static ChannelValue RememberedServer(LocalSettings settings, string suffix) => new()
    {
        name = Uri.UnescapeDataString(settings.GetString("channelName" + suffix, "")),
        host = settings.GetString("channelHost" + suffix, ""),
        port = settings.GetInt("channelPort" + suffix),
        flag = settings.GetInt("channelFlag" + suffix),
        isSelected = true,
    };

    static void Remember(LocalSettings settings, string suffix, ChannelValue server)
    {
        settings.SetString("channelName" + suffix, Uri.EscapeDataString(server.name));
        settings.SetString("channelHost" + suffix, server.host);
        settings.SetInt("channelPort" + suffix, server.port);
        settings.SetInt("channelFlag" + suffix, server.flag);
    }

    /// <summary>
    /// The entered server becomes the last one; the last one, when it had a name and was another
    /// server, becomes the one before. Saved at once, with the versions of this entry.
    /// </summary>
    public static void StoreServers(LoginModel model)
    {
        var settings = Platform.Hosting.Runtime.Current.Settings;
        var entered = model.ChannelValue;
        var last = model.LastChannel1;
        if (!string.IsNullOrEmpty(last.name) && last.name != entered.name) Remember(settings, "2", last);
        Remember(settings, "", entered);
        settings.SetInt(XmlVersionKey, Config.XmlVersion);
        settings.SetInt(ScriptVersionKey, Config.ScriptVersion);
        settings.Save();
    }
}
