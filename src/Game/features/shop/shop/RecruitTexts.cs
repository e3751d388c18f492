using System.Globalization;

namespace Game;

/// <summary>The texts of the recruitment views: the countdown, the cost lines with an item's icon token, and the
/// items they read (the recruit token and the draw ticket).</summary>
public static class RecruitTexts
{
    /// <summary>The token package's id; any other package is paid with gold or tickets.</summary>
    public const int TokenPackage = 3101;

    /// <summary>The gold package, whose table row names the gift of every hero drawn.</summary>
    public const int GoldPackage = 3102;

    /// <summary>The recruit token, spent by the token package.</summary>
    public const int Token = 12082;

    /// <summary>The draw ticket, which pays a gold draw while the player owns one.</summary>
    public const int Ticket = 12130;

    /// <summary>Hours without a leading zero, minutes and seconds with two digits: 3725 seconds read 1:02:05.</summary>
    public static string Time(int seconds) => new(WriteTime(seconds, stackalloc char[TimeLength]));

    /// <summary>The characters of <see cref="Time"/>, written into <paramref name="into"/> (at least
    /// <see cref="TimeLength"/> long), for a countdown that ticks every second without making a string.</summary>
    public static ReadOnlySpan<char> WriteTime(int seconds, Span<char> into)
    {
        var s = Math.Max(0, seconds);
        (s / 3600).TryFormat(into, out int written, default, CultureInfo.InvariantCulture);
        written = TwoDigits(s / 60 % 60, into, written);
        written = TwoDigits(s % 60, into, written);
        return into[..written];
    }

    static int TwoDigits(int value, Span<char> into, int at)
    {
        into[at] = ':';
        into[at + 1] = (char)('0' + value / 10);
        into[at + 2] = (char)('0' + value % 10);
        return at + 3;
    }

    /// <summary>Room for any <see cref="WriteTime"/> text: ten hour digits and ":mm:ss".</summary>
    public const int TimeLength = 16;

    /// <summary>"消耗: {icon} [00ff00]name x1[-]" of the item; null without its row.</summary>
    public static string? Cost(int item, string space = " ", string count = "x1")
    {
        var row = XmlModel.Get<XmlItemDirect>(item);
        return row == null ? null : "消耗: {" + row.head_icon + "}" + space + "[00ff00]" + row.name + count + "[-]";
    }

    /// <summary>The player's count of the item; 0 without a stack.</summary>
    public static int Owned(int item) => ModelManager.GetModel<GlobalModel>().GetDirectByID(item)?.num ?? 0;

    public static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The word of a draw: "购买" in the new shop's wording, else "招募".</summary>
    public static string Word => Config.NewHeroShop ? "购买" : "招募";
}
