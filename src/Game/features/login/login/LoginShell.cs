/*
 * Forwards the shell's calls to the static EnvUtil or to the current LoginModel and keeps no state
 * of its own.
 */
using System.Collections;

namespace Game;

/// <summary>The shell's door to the channel environment and the login model.</summary>
sealed class LoginShell : IShellLogin
{
    public void EnvInit() => EnvUtil.Init();

    public IEnumerator LoadDefineCfg() => EnvUtil.LoadDefineCfg();

    public bool IsQuickPackage => EnvUtil.IsQuickPackage;

    public string ChannelName => EnvUtil.ChannelName;

    public string GetDefineNameFor(string key) => EnvUtil.GetDefineNameFor(key);

    /// <summary>
    /// Null while no package row matches this build's define, for example before the channel file
    /// is parsed.
    /// </summary>
    public string? PackageCfgName => LoginModel.GetInstance().GetChannelPackageCfg()?.cfgName;

    public string? ChannelCfgName => LoginModel.GetInstance().ChannelValue.cfgName;

    public void AddEnterObservers(NotificationObserver onSucceed, NotificationObserver onFailed)
    {
        // The model is fetched on each call and not cached, since a return to login ends the old
        // instance.
        var model = LoginModel.GetInstance();
        model.AddObserver("EnterSucceed", onSucceed);
        model.AddObserver("EnterFailed", onFailed);
    }

    /// <summary>
    /// Pass the same two delegates that AddEnterObservers received, while the same model is
    /// current.
    /// </summary>
    public void RemoveEnterObservers(NotificationObserver onSucceed, NotificationObserver onFailed)
    {
        var model = LoginModel.GetInstance();
        model.RemoveObserver("EnterSucceed", onSucceed);
        model.RemoveObserver("EnterFailed", onFailed);
    }

    public void DoRawEnter() => LoginModel.GetInstance().DoRawEnter();
}
