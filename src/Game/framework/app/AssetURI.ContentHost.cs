using System.Globalization;

namespace Game;

public static partial class AssetURI
{
    /// <summary>The content host's base address and the package flag, joined by exactly one "/".</summary>
    public static string CdnHost =>
        (EnvUtil.IsTestPackage ? Config.CdnTestHost : Config.CdnReleaseHost).TrimEnd('/') + "/" + GameDefines.PackageFlag;

    /// <summary>The chosen channel's own configuration file.</summary>
    public static string GetChannelXmlPath()
    {
        var login = ShellHooks.Login;
        var name = !EnvUtil.IsTestPackage ? login.ChannelName
            : login.GetDefineNameFor(EnvUtil.ChannelDefine == "NW_TEST_WHITE" ? "NW_TEST_WHITE" : "NW_TEST");
        return CdnHost + "/Channel/" + Uri.EscapeDataString(name) + ".xml" + Random();
    }

    /// <summary>The package's server list; the name enters the address as one escaped path segment.</summary>
    public static string GetChannelPackageCfgPath(string name) => CdnHost + "/Servers/" + Uri.EscapeDataString(name) + ".xml" + Random();

    public static string GetConfigPath() => CdnHost + "/Channel/" + GetConfigName() + Random();

    public static string GetConfigName() => ShellHooks.Login.IsQuickPackage ? "ConfigQuick.xml" : "ConfigSelf.xml";

    /// <summary>The configuration archive's file name, from the package configuration, the channel (test packages) or "zip".</summary>
    public static string GetZipFileName()
    {
        var login = ShellHooks.Login;
        string name;
        if (login.PackageCfgName is { } packageCfg) name = packageCfg;
        else if (EnvUtil.IsTestPackage) name = string.IsNullOrEmpty(login.ChannelCfgName) ? "test" : login.ChannelCfgName;
        else name = "zip";
        return name + ".rbin";
    }

    /// <param name="prefix">The loading screen passes <see cref="CdnHost"/>.</param>
    public static string GetXmlZipPath(string prefix, int version) =>
        prefix + "/Xml/" + GetZipFileName() + "?version=" + version.ToString(CultureInfo.InvariantCulture);

    /// <summary>The address of a separately loaded script package. No such package is loaded; nothing asks for it.</summary>
    public static string GetScriptBundlePath(string prefix, int version) =>
        prefix + "/android/script.ab?version=" + version.ToString(CultureInfo.InvariantCulture);

    /// <summary>The platform folder of <see cref="GetScriptBundlePath"/>.</summary>
    public static string GetOS() => "android";

    // Only defeats caches on the way: a draw of the runtime's shared random source per address.
    static string Random() =>
        "?rnd=" + Platform.Hosting.Runtime.Current.Random.Range(0, 99999).ToString(CultureInfo.InvariantCulture);
}
