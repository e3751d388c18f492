using System.Collections.Concurrent;
using System.Globalization;

namespace TestServer.Content;

/// <summary>
/// The operator's form endpoints that the content host plays: the game-version text, the
/// all-server message, the login message and the VIP-only message. Each answers the text of its fixture file in
/// "operator/" beside "site/", read at every request so it can be edited while the host runs,
/// unless a test has set a text of its own. "{now}" in a text becomes the host's clock in Unix
/// seconds.
/// </summary>
public sealed class OperatorReplies
{
    public const string Folder = "operator";
    public const string GameVersionPath = "/api/gameapi/getGameVersion.php";
    public const string AllServerMessagePath = "/api/loginmsg/allServerMessage.php";
    public const string LoginMessagePath = "/api/loginmsg/getLoginMessage.php";
    public const string VipMessagePath = "/api/loginmsg/getGvipMessage.php";

    static readonly Dictionary<string, string> Files = new(StringComparer.Ordinal)
    {
        [GameVersionPath] = "getGameVersion.txt",
        [AllServerMessagePath] = "allServerMessage.txt",
        [LoginMessagePath] = "getLoginMessage.txt",
        [VipMessagePath] = "getGvipMessage.txt",
    };

    readonly string mFolder;
    readonly ConcurrentDictionary<string, string> mTexts = new(StringComparer.Ordinal);

    public OperatorReplies(string fixtureDir) => mFolder = Path.Combine(fixtureDir, Folder);

    /// <summary>The clock that "{now}" reads.</summary>
    public Func<DateTimeOffset> Clock { get; set; } = () => DateTimeOffset.UtcNow;

    public static bool Handles(string path) => Files.ContainsKey(path);

    /// <summary>Answers <paramref name="path"/> with <paramref name="text"/> until <see cref="Clear"/>.</summary>
    public void Set(string path, string text)
    {
        if (!Handles(path)) throw new ArgumentException("not an operator endpoint: " + path, nameof(path));
        mTexts[path] = text;
    }

    public void Clear() => mTexts.Clear();

    /// <summary>The reply text of an operator path, or null when the path is not one or its file is missing.</summary>
    public string? Reply(string path)
    {
        if (!Files.TryGetValue(path, out var file)) return null;
        string text;
        if (mTexts.TryGetValue(path, out var set)) text = set;
        else
        {
            var full = Path.Combine(mFolder, file);
            if (!File.Exists(full)) return null;
            text = File.ReadAllText(full).TrimEnd('\r', '\n');
        }
        return text.Replace("{now}", Clock().ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }
}
