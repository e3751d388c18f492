using System.Globalization;
using System.Text;

namespace Game;

/// <summary>
/// A diagnostic text for the operators: for each server group, which cyclic activities fall into a fixed check
/// week, counted in days since the group's servers opened. Only the log reads it. Day numbers are written as the
/// check week's end day moved by the offset, without wrapping into the next month, as the operators' sheet does.
/// </summary>
public static class CitySchedule
{
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;
    static readonly DateTime WindowStart = new(2016, 7, 16);
    static readonly DateTime WindowEnd = new(2016, 7, 22);

    static readonly (string label, DateTime opened)[] Groups =
    [
        ("一组", new DateTime(2016, 4, 28)), ("二组", new DateTime(2016, 5, 5)), ("三组", new DateTime(2016, 5, 12)),
        ("四组", new DateTime(2016, 5, 19)), ("五组", new DateTime(2016, 5, 26)), ("六组", new DateTime(2016, 6, 2)),
        ("七组", new DateTime(2016, 6, 9)), ("八组", new DateTime(2016, 6, 16)), ("九组", new DateTime(2016, 6, 23)),
        ("十组", new DateTime(2016, 6, 26)), ("十一组", new DateTime(2016, 6, 30)), ("十二组", new DateTime(2016, 7, 3)),
        ("十三组", new DateTime(2016, 7, 7)),
    ];

    public static string Compose(IReadOnlyList<XmlGameCircleSetting> rows)
    {
        var text = new StringBuilder();
        foreach (var (label, opened) in Groups)
        {
            var a = (int)(WindowStart - opened).TotalDays;
            var b = (int)(WindowEnd - opened).TotalDays;
            text.Append(label).Append(':').Append(a).Append('-').Append(b).Append('\n');
            foreach (var row in rows)
                if (row.ac_day > 0) AppendRow(text, row, a, b);
        }
        return text.ToString();
    }

    static void AppendRow(StringBuilder text, XmlGameCircleSetting row, int a, int b)
    {
        int first = row.ac_lastday, last = row.ac_lastday + row.ac_day;
        string Day(int offset) => WindowEnd.AddDays(offset).ToString("yyyy.MM.", Invariant) + (WindowEnd.Day + offset);
        if (first >= a && first < b)
        {
            text.Append('[').Append(row.name).Append("]活动在设定日期范围内的 ").Append(Day(first - b));
            text.Append(last < b ? " ~ " + Day(last - b) + " 中进行\n" : " 开始\n");
        }
        else if (first < a && a < last && last > b)
            text.Append('[').Append(row.name).Append("]活动在设定日期范围内的 ").Append(WindowStart.ToString("yyyy.MM.dd", Invariant))
                .Append(" ~ ").Append(WindowEnd.ToString("yyyy.MM.dd", Invariant)).Append(" 中持续进行\n");
        else if (first < a && a < last)
            text.Append('[').Append(row.name).Append("]活动在设定日期范围内进行至 ").Append(WindowEnd.Year).Append('.')
                .Append(WindowEnd.Month).Append('.').Append(WindowEnd.Day + last - b).Append(" 结束\n");
    }
}
