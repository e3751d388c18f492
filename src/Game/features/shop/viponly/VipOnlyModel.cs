using System.Net;
using System.Text;
using System.Text.Json;

namespace Game;

/// <summary>The operator's VIP-only message: the recharge total in yuan that unlocks the contact, the texts, the
/// WeChat contact and the picture's sprite name. Every field is text as the operator sent it.</summary>
public class VipOnlyValue
{
    public string? id;
    public string? appid;
    public string? money;
    public string? content;
    public string? wx;
    public string? message;
    public string? imageid;
}

/// <summary>
/// The VIP-only message, posted for at every opening of the page to the chosen game host's operator address. The
/// reply is outside input: it is read field by field, each capped in length, and nothing else of it is used. A failed
/// or timed-out post sends nothing; a post over plain HTTP to a host that is not this machine is not made.
/// </summary>
public class VipOnlyModel : Model
{
    public const string GET_VIP_ONLY_MESSAGE_SUCCEED = "GetVipOnlyMessageSucceed";
    public const string MessagePath = "/api/loginmsg/getGvipMessage.php";
    public const int PostTimeout = 10000;
    /// <summary>The longest text kept of a field.</summary>
    public const int FieldLimit = 200;

    static readonly string[] Fields = ["id", "appid", "money", "wx", "message", "content", "imageid"];

    public void DoGetVipOnlyMessage()
    {
        var url = LoginSettings.OperatorFor(Config.Host) + MessagePath;
        if (!IsSafe(url))
        {
            Logger.Log("VIP专享: no plain HTTP post to " + url, true);
            return;
        }
        HttpHelper.CreatePostHttpResponse(url, new Dictionary<string, string> { ["appid"] = Config.AppID, ["platform_id"] = Config.Platform },
            GetVipOnlyMessageCallback, PostTimeout);
    }

    /// <summary>HTTPS anywhere; plain HTTP only to this machine (the loopback test build).</summary>
    public static bool IsSafe(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme == Uri.UriSchemeHttps) return true;
        if (uri.Scheme != Uri.UriSchemeHttp) return false;
        return uri.IsLoopback || (IPAddress.TryParse(uri.Host, out var address) && IPAddress.IsLoopback(address));
    }

    /// <summary>The failure text may come on the HTTP worker: it is recognised before anything is touched.</summary>
    public void GetVipOnlyMessageCallback(object? sender)
    {
        if (sender is not string text || text == "error") return;
        NotifyAnObserver(GET_VIP_ONLY_MESSAGE_SUCCEED, Parse(text));
    }

    /// <summary>The named properties of the reply, wherever they stand, as text (a number as its digits), each cut to
    /// <see cref="FieldLimit"/> characters; a reply that is no JSON leaves what was not read empty.</summary>
    public static VipOnlyValue Parse(string text)
    {
        var value = new VipOnlyValue();
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text), new JsonReaderOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        try
        {
            while (reader.Read())
            {
                if (reader.TokenType != JsonTokenType.PropertyName) continue;
                string name = reader.GetString() ?? "";
                if (!reader.Read() || Array.IndexOf(Fields, name) < 0) continue;
                string? field = reader.TokenType switch
                {
                    JsonTokenType.String => reader.GetString(),
                    JsonTokenType.Number => Encoding.UTF8.GetString(reader.ValueSpan),
                    JsonTokenType.True => "true",
                    JsonTokenType.False => "false",
                    _ => null,
                };
                if (field is { Length: > FieldLimit }) field = field[..FieldLimit];
                Set(value, name, field);
            }
        }
        catch (JsonException e)
        {
            Logger.Log("VIP专享: the message is no JSON: " + e.Message, true);
        }
        return value;
    }

    static void Set(VipOnlyValue value, string name, string? text)
    {
        switch (name)
        {
            case "id": value.id = text; break;
            case "appid": value.appid = text; break;
            case "money": value.money = text; break;
            case "wx": value.wx = text; break;
            case "message": value.message = text; break;
            case "content": value.content = text; break;
            case "imageid": value.imageid = text; break;
        }
    }

    /// <summary>What is still to recharge, in yuan, for the contact: <c>money</c> less the VIP points above 1000 in
    /// hundreds (truncated); null when <c>money</c> is no whole number, which keeps the contact masked.</summary>
    public static long? Shortfall(string? money, long vipPoint) =>
        int.TryParse(money, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int m)
            ? m - (vipPoint - 1000) / 100 : null;
}
