/*
 * Reacts to platform events by their type. An SDK login starts the socket to the chosen server and
 * sends the login record as (99,1), so a server must have been set by then. A share result goes to
 * OnShare, which notifies observers and for type 11 pushes the reward claim; ShareRewardCallback
 * then reads a reply together with its request and shows the rewards.
 */
namespace Game;

// The listener of the SDK bridge and the platform facade, and the share reward (25,19).
public partial class LoginModel
{
    const string ShareFailedText = "分享奖励领取失败！";
    const int ShareRewardDepth = 95;

    public void OnPlatformCallback(string type, object? data)
    {
        Logger.Log("OnPlatformCallback:" + type + "|" + Redact.Describe(data), false);
        switch (type)
        {
            // A login whose data is not an ASObject matches no case and is ignored. The fields
            // below are written into the caller's own record.
            case PlatformEventType.SDK_LOGIN when data is ASObject record:
                mIsEnter = true;
                // On a Quick package the record keeps the userName it arrived with.
                if (!EnvUtil.IsQuickPackage) record["userName"] = mLoginAccount.username;
                record["passWord"] = mLoginAccount.password;
                record["domin_name"] = mChannelValue.host;
                Logger.Log("建立连接：" + mChannelValue.host + "|" + mChannelValue.port, false);
                // The connection is started first, as the message after it is meant for this
                // server.
                mSocketManager.Start(mChannelValue.host, mChannelValue.port);
                mSocketManager.PushMessage(99, 1, record);
                QuickMgr.GetIns().SetLoginInfo(null);
                break;
            case PlatformEventType.SDK_LOGOUT:
                GameManager.GetInstance().RetrunLogin();
                break;
            case PlatformEventType.SDK_PAY:
                ModelManager.GetModel<ShopModel>();
                break;
            case PlatformEventType.SDK_EXTRA when data is string text:
                OnShare(text);
                break;
            case PlatformEventType.SDK_INIT:
                // Data that is not a string sets mUdid to null.
                mUdid = data as string;
                break;
        }
    }

    // "type,?,platform,share id": types 10 to 12 are WeChat shares; 11 also claims the reward.
    void OnShare(string text)
    {
        var fields = text.Split(',');
        var shareType = fields[0];
        var platform = fields.Length > 2 ? fields[2] : "";
        Logger.Log("share type: " + shareType + " platform: " + platform, false);
        if (shareType is not ("10" or "11" or "12")) return;
        NotifyAnObserver(LoginEventType.SHARE_WECHAT, null);
        if (shareType != "11") return;
        // "11,x,wechat,7" sends stype 1 and share_id "7"; for another platform the claim goes out
        // without arguments.
        ASObject? args = platform == "wechat" ? new ASObject { ["stype"] = 1, ["share_id"] = fields.Length > 3 ? fields[3] : "" } : null;
        mSocketManager.PushMessage(25, 19, args);
    }

    void ShareRewardCallback(ASObject? response, ASObject? request)
    {
        var result = ObjectHelper.Get<ActionResult>(response);
        if (result.result != ActionResult.OK)
        {
            Alert.Show(ShareFailedText, "", Alert.YES, null, null);
            return;
        }
        // Any other cold_time ends here without a popup.
        if (result.cold_time != 1) return;
        // The share id is taken from the request that was sent; 0 skips the table lookup.
        int id = TypeHelper.ToInt32(request?.GetValueOrDefault("share_id"));
        var row = id == 0 ? null : XmlModel.Get<XmlSNSShare>(id);
        if (row == null) return;
        var rewards = ResourceValue.ChangeToListValueByString(row.share_reward);
        RewardPopup.Show(rewards, null, "", ShareRewardDepth, 0, "确 定");
    }
}
