using System.Collections;

namespace Game;

/// <summary>
/// What the shell needs of the login subsystem and the channel environment (<c>EnvUtil</c>,
/// <c>GameDefines</c>, <c>LoginModel</c>), named after the calls it makes. The login code installs
/// its implementation in <see cref="ShellHooks.Login"/>.
/// </summary>
public interface IShellLogin
{
    /// <summary><c>EnvUtil.Init</c>: creates the channel environment's scene object once per process.</summary>
    void EnvInit();

    /// <summary><c>EnvUtil.LoadDefineCfg</c>: the background task that reads the channel define.</summary>
    IEnumerator LoadDefineCfg();

    /// <summary><c>EnvUtil.IsQuickPackage</c>: the package logs in through the publisher SDK.</summary>
    bool IsQuickPackage { get; }

    /// <summary><c>EnvUtil.ChannelName</c>.</summary>
    string ChannelName { get; }

    /// <summary><c>EnvUtil.GetDefineNameFor</c>.</summary>
    string GetDefineNameFor(string key);

    /// <summary><c>LoginModel.GetChannelPackageCfg().cfgName</c>; null when no package configuration is chosen.</summary>
    string? PackageCfgName { get; }

    /// <summary><c>LoginModel.mChannelValue.cfgName</c>; may be empty.</summary>
    string? ChannelCfgName { get; }

    /// <summary>Adds the observers of "EnterSucceed" and "EnterFailed" to the login model.</summary>
    void AddEnterObservers(NotificationObserver onSucceed, NotificationObserver onFailed);

    /// <summary>Removes them again, by equal observers.</summary>
    void RemoveEnterObservers(NotificationObserver onSucceed, NotificationObserver onFailed);

    /// <summary><c>LoginModel.DoRawEnter</c>: the enter request with the last login's parameters.</summary>
    void DoRawEnter();
}
