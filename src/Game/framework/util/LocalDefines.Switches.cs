using Platform.Diagnostics;

namespace Game;

// Channel switches. Which defines they pick are build settings (the Game project's
// LoginBg2Defines and CouponTabDefines properties), carried in the assembly's metadata.
public static partial class LocalDefines
{
    const string CouponSuffix = "_cou";

    static readonly string[] sLoginBg2Defines = BuildList("LoginBg2Defines");
    static readonly string[] sCouponTabDefines = BuildList("CouponTabDefines");

    /// <summary>The login screen's second background.</summary>
    public static bool LoginBg2Check()
    {
        var define = EnvUtil.ChannelDefine;
        if (string.IsNullOrEmpty(define))
        {
            Log.Error("渠道标识为空");
            return false;
        }
        return Array.IndexOf(sLoginBg2Defines, define) >= 0;
    }

    /// <summary>The coupon tab: a define ending in "_cou", or one of the build's listed defines.</summary>
    public static bool IsShowCouponTab()
    {
        var define = EnvUtil.ChannelDefine;
        bool suffix = define.EndsWith(CouponSuffix, StringComparison.Ordinal);
        Log.Debug("IsShowCouponTab: " + define + "|" + (suffix ? "True" : "False"));
        return suffix || Array.IndexOf(sCouponTabDefines, define) >= 0;
    }

    static string[] BuildList(string key)
    {
        return BuildMetadata.Get(key).Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }
}
