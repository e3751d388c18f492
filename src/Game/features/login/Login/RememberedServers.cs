using Platform.Hosting;

namespace Game;

/// <summary>
/// The servers entered last, in the local settings: the entered server ("channelName" URL-escaped,
/// "channelHost", "channelPort", "channelFlag"), the one before it (the same keys ending in "2")
/// and the table and script versions of the entry.
/// </summary>
public static class RememberedServers
{
    /// <summary>After an enter: the model's first remembered server becomes the second when it is another server, then the entered one is stored.</summary>
    public static void Save(LoginModel model)
    {
        var settings = Runtime.Current.Settings;
        var last = model.LastChannel1;
        var entered = model.ChannelValue;
        if (!string.IsNullOrEmpty(last.name) && last.name != entered.name) Store(last, "2");
        Store(entered, "");
        settings.SetInt("xmlversion", Config.XmlVersion);
        settings.SetInt("scriptversion", Config.ScriptVersion);
        settings.Save();
    }

    static void Store(ChannelValue server, string suffix)
    {
        var settings = Runtime.Current.Settings;
        settings.SetString("channelName" + suffix, Uri.EscapeDataString(server.name));
        settings.SetString("channelHost" + suffix, server.host);
        settings.SetInt("channelPort" + suffix, server.port);
        settings.SetInt("channelFlag" + suffix, server.flag);
    }
}
