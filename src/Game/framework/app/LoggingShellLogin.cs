/*
 * Lets start-up and reconnecting call the login seam without a login model, answering with empty
 * values or a log line.
 */
using System.Collections;

namespace Game;

/// <summary>The stand-in until the login subsystem exists: no channel map, no package configuration, no enter request.</summary>
sealed class LoggingShellLogin : IShellLogin
{
    public void EnvInit() { }

    public IEnumerator LoadDefineCfg()
    {
        Logger.Log("EnvUtil.LoadDefineCfg()", false);
        // Makes this an iterator, so the log line appears when the coroutine first advances, not
        // at the call.
        yield break;
    }

    /// <summary>
    /// Read afresh on each access; a null or empty define also gives true.
    /// </summary>
    public bool IsQuickPackage => EnvUtil.ChannelDefine is not ("NW_TEST" or "NW_TEST_WHITE");
    public string ChannelName => "";
    public string GetDefineNameFor(string key) => "";
    public string? PackageCfgName => null;
    public string? ChannelCfgName => null;

    /// <summary>
    /// Keeps neither observer, so GameManager.Reconnect gets no success or failure callback through
    /// this class.
    /// </summary>
    public void AddEnterObservers(NotificationObserver onSucceed, NotificationObserver onFailed) { }
    public void RemoveEnterObservers(NotificationObserver onSucceed, NotificationObserver onFailed) { }
    public void DoRawEnter() => Logger.Log("LoginModel.DoRawEnter()", true);
}
