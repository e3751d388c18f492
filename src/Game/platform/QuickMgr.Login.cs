/*
 * Checks the account that QuickHandle stored in LoginResutlInfo, then hands it to mHandler as an
 * Sdk_Login event. A missing account or an empty uid ends in DoLoginFailed and raises no event.
 * DealQuickLoginResult starts no SDK login itself, so the account must be stored before it runs.
 */
using System.Globalization;

namespace Game;

// The stored SDK account turned into the arguments of the game-server login (99,1).
public sealed partial class QuickMgr
{
    public void DealQuickLoginResult()
    {
        var info = LoginResutlInfo;
        if (info == null)
        {
            DoLoginFailed("请先登录账号~");
            return;
        }
        var configured = Sdk.GetConfigValue(KEY_CHANNEL_ID);
        // A configured channel id wins over the SDK's type number; under NullQuickSdk, with an
        // empty value and type 0, the result is "0".
        var channelId = !string.IsNullOrEmpty(configured) ? configured : Sdk.ChannelType.ToString(CultureInfo.InvariantCulture);
        if (string.IsNullOrEmpty(info.uid))
        {
            Logger.Log("quickLoginCb 登录回调异常！", false);
            DoLoginFailed("帐号不存在~");
            return;
        }
        var record = new ASObject
        {
            ["userId"] = info.uid,
            ["userName"] = info.userName,
            ["sessionId"] = info.token,
            ["token"] = info.channelToken,
            ["platform_id"] = Config.Platform,
            ["udid"] = udid,
            ["appid"] = appid,
            ["versionid"] = versionid,
            ["apptype"] = apptype,
            ["devicetype"] = devicetype,
            ["deviceversion"] = deviceversion,
            ["mac"] = mac,
            ["channel_id"] = channelId,
            ["platformtype"] = platformType,
            ["platformsource"] = platformSource,
            ["domin_name"] = LoginModel.GetInstance().ChannelValue.host,
            ["p_uid"] = info.uid,
            ["p_name"] = info.userName,
            ["user_id"] = info.uid,
        };
        // The record holds the session id and token, so it reaches the log only through
        // Redact.Describe.
        Logger.Log("-----------登录:" + (mHandler?.Method.Name ?? "null") + "|quickChannelId:" + channelId + "|cusChannelKey:" + configured
                   + "|" + Config.Platform + "|" + Config.Channel + "--------------" + Redact.Describe(record), false);
        mHandler?.Invoke(PlatformEventType.SDK_LOGIN, record);
    }
}
