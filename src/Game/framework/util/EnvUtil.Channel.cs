namespace Game;

/// <summary>The package's channel define and the package kinds derived from it.</summary>
public static partial class EnvUtil
{
    /// <summary>The channel define read at start-up; empty until it has been read.</summary>
    public static volatile string ChannelDefine = "";

    /// <summary>A test package: every conditional log line is written.</summary>
    public static bool IsTestPackage => ChannelDefine is "NW_TEST" or "NW_TEST_QUICK" or "NW_TEST_WHITE";
}
