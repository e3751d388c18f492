/*
 * Fills the static Config, the package rows and the server list from three XML texts.
 * ParseChannelPackageXml has to run before ParseChannelXml, which looks up this build's row in
 * mPackageCollection and derives each server's host, port and global number from it. The small
 * readers at the end turn attributes into numbers and throw FormatException on bad text, while a
 * server whose numbers are out of range is only logged and skipped. Config is written attribute by
 * attribute, so an exception midway leaves the earlier assignments in place.
 */
using System.Globalization;
using System.Xml;
using Platform.Diagnostics;

namespace Game;

// The three login files of the content host. Each is read element by element; only element names
// and attributes count. A missing required number or a malformed document throws, which the
// login screen counts as a failed attempt.
public partial class LoginModel
{
    /// <summary>The server configuration file: the first "data" element fills the application fields of <see cref="Config"/>.</summary>
    public void ParseConfigXml(string? text)
    {
        // A null text leaves Config as it was.
        if (text == null) return;
        using var reader = Open(text);
        while (reader.Read())
        {
            if (reader.NodeType != XmlNodeType.Element || reader.Name != "data") continue;
            Config.AppID = reader.GetAttribute("appid") ?? "";
            Config.Version = reader.GetAttribute("version") ?? "";
            Config.Platform = reader.GetAttribute("platform") ?? "";
            Config.PackageName = reader.GetAttribute("packagename") ?? "";
            Config.ChargeType = RequiredInt(reader, "chargetype");
            // On other targets Config.Package keeps the value it already has.
            if (Config.Target == PlatformTarget.QuickAndroid) Config.Package = reader.GetAttribute("package") ?? "";
            // Stops at the first match, so later "data" elements have no effect.
            return;
        }
    }

    /// <summary>The channel file: the "dataset" switches, the channel's own servers (listed on test packages only) and the package rows.</summary>
    public void ParseChannelPackageXml(string? text)
    {
        // The resets come before the null check, so a null text still empties the lists. The
        // package and visible lists become new objects, and a caller holding the old ones no
        // longer sees changes; mAllChannelCollection is emptied in place and keeps its identity.
        mPackageCollection = new ListCollection();
        mChannelCollection = new ListCollection();
        mAllChannelCollection.Clear();
        // Set again below only when a package row matches, so without this reset a flag from an
        // earlier parse would survive.
        Config.IsForceShowAllServer = false;
        if (text == null) return;
        using var reader = Open(text);
        while (reader.Read())
        {
            if (reader.NodeType != XmlNodeType.Element) continue;
            switch (reader.Name)
            {
                case "dataset": ReadDataset(reader); break;
                case "data":
                    // Read on every build, listed or not, so a missing "id", "port" or "flag"
                    // throws even where the server would not be shown.
                    var server = ReadChannelServer(reader);
                    if (EnvUtil.IsTestPackage && InRange(server)) mAllChannelCollection.Add(server);
                    break;
                case "package": mPackageCollection.Add(ReadPackage(reader)); break;
            }
        }
        // Looked up after the loop because the rows are complete only then. The matching row's
        // zipVersion replaces the dataset's version: with version 7 and a row lacking zipVersion,
        // XmlVersion ends as 1.
        if (GetChannelPackageCfg() is { } package)
        {
            Config.XmlVersion = package.zipVersion;
            Config.IsForceShowAllServer = package.allServerFlag == 1;
        }
    }

    /// <summary>The package's server list: each "data" element becomes a server numbered after the package row; then the default server is chosen.</summary>
    public void ParseChannelXml(string? text)
    {
        var package = GetChannelPackageCfg();
        if (package == null)
        {
            Log.Error("没有渠道服务器配置表");
            return;
        }
        // The row keeps this number as text, so a malformed one throws here and not while the
        // channel file is read.
        int baseId = ParseInt(package.serverid, "serverid");
        // Read whole before any server is listed: a failed attempt adds nothing, so its retry lists each server once.
        var servers = new List<ChannelValue>();
        // With a null text no server is added, but SetDefaultChannel below still chooses among
        // those already listed.
        if (text != null)
        {
            using var reader = Open(text);
            while (reader.Read())
            {
                if (reader.NodeType != XmlNodeType.Element || reader.Name != "data") continue;
                int n = RequiredInt(reader, "serverId");
                // Added as long so that a large sum cannot wrap into a valid-looking int. With
                // serverid "1000" and port 9000, server 3 gets global number 1003 and port 9003.
                long g = (long)n + baseId, port = (long)n + package.port;
                // With base port 9000, server 56535 still fits at port 65535 and server 56536 is
                // skipped.
                if (n < 0 || g is < 0 or > int.MaxValue || port is < 1 or > MaxPort)
                {
                    Log.Warning($"server {n} skipped: server id {g} or port {port} out of range");
                    continue;
                }
                // id keeps the number within the file, while serverid and the "{0}" of the host
                // take the global number g. A missing or malformed "timestamp" throws and discards
                // the whole batch; a value of 0 makes RefreshChannelList show the server at once.
                servers.Add(new ChannelValue
                {
                    id = n,
                    name = reader.GetAttribute("serverName") ?? "",
                    host = string.Format(CultureInfo.InvariantCulture, package.host, g),
                    port = (int)port,
                    flag = package.flag,
                    bind = package.bind,
                    prehost = package.prehost,
                    release = package.release,
                    serverid = g.ToString(CultureInfo.InvariantCulture),
                    serverTime = RequiredLong(reader, "timestamp"),
                    serverTimeStr = reader.GetAttribute("starttime_str") ?? "",
                    cfgName = reader.GetAttribute("cfgName") ?? "",
                });
            }
        }
        // Appended behind the servers that ParseChannelPackageXml listed, so on a test package one
        // of those stays first and is the fallback choice.
        foreach (var server in servers) mAllChannelCollection.Add(server);
        SetDefaultChannel();
    }

    const int MaxPort = 65535;

    /// <summary>A channel file's own server with a port a connection can use and a server id that is no negative number.</summary>
    static bool InRange(ChannelValue server)
    {
        if (server.port is >= 1 and <= MaxPort && server.id >= 0) return true;
        Log.Warning($"server {server.id} skipped: port {server.port} out of range");
        return false;
    }

    /// <summary>
    /// Switches that are absent count as on, and absent optional numbers leave the current Config
    /// value alone. "version" and "texturetype" are required.
    /// </summary>
    static void ReadDataset(XmlReader reader)
    {
        Config.XmlPath = reader.GetAttribute("datapath") ?? "";
        Config.XmlVersion = RequiredInt(reader, "version");
        Config.IsShowVip = Switch(reader, "vip");
        Config.IsShowStory = Switch(reader, "story");
        Config.Awaken = Switch(reader, "awaken");
        Config.Share = Switch(reader, "share");
        Config.NewHeroShop = Switch(reader, "newHeroShop");
        Config.PreHost = WebHost(reader.GetAttribute("prehost"));
        Config.IsSkip = Switch(reader, "skip");
        Config.TextureType = RequiredInt(reader, "texturetype");
        // Absent keeps the old value, but a present and empty attribute throws, because ParseInt
        // rejects it.
        if (OptionalInt(reader, "payWay") is { } payWay) Config.PayWay = payWay;
        if (OptionalInt(reader, "relive") is { } relive) Config.Relive = relive;
        Config.IsCanPay = Switch(reader, "pay");
        if (OptionalInt(reader, "script") is { } script) Config.ScriptVersion = script;
        if (OptionalInt(reader, "timeout") is { } timeout)
        {
            // A time-out of 0 would drop the connection a second after any waiting overlay shows.
            if (timeout is >= MinTimeout and <= MaxTimeout) Config.Timeout = timeout;
            else Log.Warning($"timeout {timeout} refused: outside {MinTimeout} to {MaxTimeout} seconds");
        }
        if (reader.GetAttribute("groupwar") is { } groupwar) Config.GroupWarRequestTime = (float)ParseDouble(groupwar, "groupwar");
    }

    /// <summary>
    /// Both bounds are accepted: 5 and 600 are taken, while 4 and 601 leave Config.Timeout
    /// unchanged.
    /// </summary>
    const int MinTimeout = 5, MaxTimeout = 600;

    /// <summary>
    /// Here serverid is taken over as text without a number check, unlike id, port and flag.
    /// </summary>
    static ChannelValue ReadChannelServer(XmlReader reader) => new()
    {
        id = RequiredInt(reader, "id"),
        name = reader.GetAttribute("name") ?? "",
        host = reader.GetAttribute("host") ?? "",
        port = RequiredInt(reader, "port"),
        flag = RequiredInt(reader, "flag"),
        bind = OptionalInt(reader, "bind") ?? 0,
        serverid = reader.GetAttribute("serverid") ?? "0",
        prehost = WebHost(reader.GetAttribute("prehost")),
        cfgName = reader.GetAttribute("cfgName") ?? "",
    };

    /// <summary>
    /// port, flag and bind may be present but empty and then read as 0; an empty zipVersion,
    /// release or allServerFlag throws. With port 0 a server's port is its own number, so server 0
    /// falls out of range.
    /// </summary>
    static PackageValue ReadPackage(XmlReader reader) => new()
    {
        define = reader.GetAttribute("define") ?? "",
        name = reader.GetAttribute("name") ?? "",
        host = reader.GetAttribute("host") ?? "",
        zipVersion = OptionalInt(reader, "zipVersion") ?? 1,
        release = OptionalInt(reader, "release") ?? 0,
        allServerFlag = OptionalInt(reader, "allServerFlag") ?? 0,
        cfgName = reader.GetAttribute("cfgName") ?? "",
        port = OptionalIntOrEmpty(reader, "port"),
        flag = OptionalIntOrEmpty(reader, "flag"),
        bind = OptionalIntOrEmpty(reader, "bind"),
        serverid = reader.GetAttribute("serverid") ?? "0",
        prehost = WebHost(reader.GetAttribute("prehost")),
    };

    /// <summary>
    /// A document type declaration makes the reader throw, and no external resource is fetched.
    /// </summary>
    static XmlReader Open(string text) =>
        XmlReader.Create(new StringReader(text), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null });

    /// <summary>True unless the attribute is exactly "0".</summary>
    static bool Switch(XmlReader reader, string name) => reader.GetAttribute(name) != "0";

    /// <summary>
    /// Throws both when the attribute is absent and when its text is no int.
    /// </summary>
    static int RequiredInt(XmlReader reader, string name) =>
        ParseInt(reader.GetAttribute(name) ?? throw Missing(reader, name), name);

    /// <summary>
    /// A long, since a timestamp may exceed the int limit of 2147483647.
    /// </summary>
    static long RequiredLong(XmlReader reader, string name)
    {
        var text = reader.GetAttribute(name) ?? throw Missing(reader, name);
        return long.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out long value)
            ? value : throw new FormatException($"\"{name}\" is not a whole number: '{text}'");
    }

    /// <summary>
    /// Null means absent only; malformed text still throws.
    /// </summary>
    static int? OptionalInt(XmlReader reader, string name) =>
        reader.GetAttribute(name) is { } text ? ParseInt(text, name) : null;

    /// <summary>
    /// Absent and empty both give 0, but a single space goes on to ParseInt and throws.
    /// </summary>
    static int OptionalIntOrEmpty(XmlReader reader, string name) =>
        reader.GetAttribute(name) is { Length: > 0 } text ? ParseInt(text, name) : 0;

    /// <summary>
    /// Surrounding blanks and a sign are accepted, so " -5 " gives -5. "1.5", "1,000" and the
    /// overflowing 2147483648 throw.
    /// </summary>
    static int ParseInt(string text, string name) =>
        int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
            ? value : throw new FormatException($"\"{name}\" is not a whole number: '{text}'");

    /// <summary>
    /// The invariant culture fixes the point as decimal separator on every device: "1.5" and "1e2"
    /// parse, "1,5" throws.
    /// </summary>
    static double ParseDouble(string text, string name) =>
        double.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out double value)
            ? value : throw new FormatException($"\"{name}\" is not a number: '{text}'");

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write "?? throw" inside an
    /// expression.
    /// </summary>
    static FormatException Missing(XmlReader reader, string name) =>
        new($"<{reader.Name}> lacks the required \"{name}\"" + (reader is IXmlLineInfo line ? $" (line {line.LineNumber})" : ""));

    /// <summary>An operator host must be an absolute http or https address; anything else is dropped with a warning.</summary>
    static string WebHost(string? text)
    {
        // An absent or empty host is normal and gives no warning.
        if (string.IsNullOrEmpty(text)) return "";
        if (Platform.Hosting.AppServices.IsWebAddress(text)) return text;
        Log.Warning("prehost ignored, not an absolute http or https address: " + text);
        return "";
    }
}
