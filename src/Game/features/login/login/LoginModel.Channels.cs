using Platform.Diagnostics;

namespace Game;

// The server lists and the chosen server.
public partial class LoginModel
{
    ChannelValue mChannelValue = new();
    ChannelValue mLastChannel1 = new();
    ChannelValue mLastChannel2 = new();
    ListCollection mAllChannelCollection = new();
    ListCollection mChannelCollection = new();
    ListCollection mPackageCollection = new();

    /// <summary>The visible servers, as <see cref="RefreshChannelList"/> last built them.</summary>
    public ListCollection ChannelCollection => mChannelCollection;

    /// <summary>Every server of the lists, in file order.</summary>
    public ListCollection AllChannelCollection => mAllChannelCollection;

    public ListCollection PackageCollection => mPackageCollection;

    public ChannelValue ChannelValue => mChannelValue;

    public ChannelValue LastChannel1
    {
        get => mLastChannel1;
        set => mLastChannel1 = value;
    }

    public ChannelValue LastChannel2
    {
        get => mLastChannel2;
        set => mLastChannel2 = value;
    }

    /// <summary>The first package row of this build's channel define; null when the define is empty or not listed.</summary>
    public PackageValue? GetChannelPackageCfg()
    {
        var define = EnvUtil.ChannelDefine;
        if (string.IsNullOrEmpty(define)) return null;
        foreach (PackageValue package in mPackageCollection)
            if (package.define == define) return package;
        return null;
    }

    /// <summary>Chooses the remembered server again by name (the loaded record replaces it), else the first one, and notifies "LoadComplete".</summary>
    public void SetDefaultChannel()
    {
        if (mAllChannelCollection.Count == 0)
        {
            Log.Error("没有配置服务器");
            return;
        }
        var remembered = string.IsNullOrEmpty(mChannelValue.name) ? null : GetChannelByName(mChannelValue.name);
        SetChannel(remembered ?? (ChannelValue)mAllChannelCollection[0]!, true);
        NotifyAnObserver(LoginEventType.LOAD_COMPLETE, null);
    }

    /// <summary>
    /// Rebuilds the visible list: everything on test packages or when forced, else the first
    /// server and those already open. The chosen server is marked again, so a list built after
    /// the choice shows it.
    /// </summary>
    public void RefreshChannelList()
    {
        mChannelCollection.Clear();
        bool all = EnvUtil.IsTestPackage || Config.IsForceShowAllServer;
        long now = TimeHelper.ServerTime;
        for (int i = 0; i < mAllChannelCollection.Count; i++)
        {
            var server = (ChannelValue)mAllChannelCollection[i]!;
            if (all || i == 0 || server.serverTime == 0 || server.serverTime <= now) mChannelCollection.Add(server);
        }
        UpdateSelectChannel(mChannelValue.name);
    }

    /// <summary>Makes <paramref name="value"/> the chosen server and marks it in the visible list; with <paramref name="notify"/>, notifies "SetChannel".</summary>
    public void SetChannel(ChannelValue value, bool notify)
    {
        Config.Host = value.host;
        mChannelValue = value;
        UpdateSelectChannel(value.name);
        if (notify) NotifyAnObserver(LoginEventType.SET_CHANNEL, value);
    }

    public ChannelValue? GetChannelByName(string name)
    {
        foreach (ChannelValue server in mAllChannelCollection)
            if (server.name == name) return server;
        return null;
    }

    /// <summary>Marks the visible servers of that name as selected and the others not; each that changed is reported so its cell redraws.</summary>
    public void UpdateSelectChannel(string name)
    {
        foreach (ChannelValue server in mChannelCollection)
        {
            bool selected = server.name == name;
            if (server.isSelected == selected) continue;
            server.isSelected = selected;
            mChannelCollection.UpdateItem(server);
        }
    }
}
