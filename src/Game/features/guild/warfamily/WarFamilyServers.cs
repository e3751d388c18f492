namespace Game;

/// <summary>Server names by server id, from the login's server list.</summary>
public static class WarFamilyServers
{
    public static Dictionary<string, string> Names()
    {
        var names = new Dictionary<string, string>();
        foreach (var server in LoginModel.GetInstance().ChannelCollection?.OfType<ChannelValue>() ?? [])
            names.TryAdd(server.serverid ?? "", server.name ?? "");
        return names;
    }

    /// <summary>The server the player is logged in to.</summary>
    public static int Own => LoginModel.GetInstance().Parameter.server_id;
}
