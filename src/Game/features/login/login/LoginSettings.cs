namespace Game;

/// <summary>The login road's build settings (Game project properties).</summary>
public static class LoginSettings
{
    /// <summary>The operator's test registration path, as the operator spells it (one trailing space).</summary>
    public const string DefaultRegisterPath = "/api/qz_dev/register.php ";

    /// <summary>The operator address of a game host; "{host}" stands for the host.</summary>
    public static string OperatorAddress { get; set; } = BuildMetadata.Get("OperatorAddress", "https://{host}");

    public static string RegisterPath { get; set; } = BuildMetadata.Get("RegisterPath", DefaultRegisterPath);

    /// <summary>What a login without a password is recorded with; empty by default. It stays in memory.</summary>
    public static string DefaultPassword { get; set; } = BuildMetadata.Get("DefaultPassword");

    /// <summary>The publisher SDK's configuration file.</summary>
    public static string QuickSdkConfigFile { get; set; } = BuildMetadata.Get("QuickSdkConfigFile");

    /// <summary>The national ICP filing page that the login screen's tips open; empty: they open nothing.</summary>
    public static string IcpFilingUrl { get; set; } = BuildMetadata.Get("IcpFilingUrl");

    /// <summary>The operator address of <paramref name="host"/>; the host is escaped, so it cannot add a path or a query.</summary>
    public static string OperatorFor(string host) => OperatorAddress.Replace("{host}", Uri.EscapeDataString(host), StringComparison.Ordinal);
}
