using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Views.Controls;

public class RemainTimeTests
{
    const int Day = 86400, Hour = 3600, Minute = 60;

    [Theory]
    [InlineData(Day + Hour + Minute + 1, "1天01时01分01秒", "1时01分01秒", "1:01:01", "1分01秒")]
    [InlineData(59, "0天00时00分59秒", "0时00分59秒", "0:00:59", "0分59秒")]
    [InlineData(3 * Hour + 5 * Minute, "0天03时05分00秒", "3时05分00秒", "3:05:00", "5分00秒")]
    [InlineData(2 * Day + 3 * Hour, "2天03时00分00秒", "3时00分00秒", "3:00:00", "0分00秒")]
    [InlineData(23 * Hour + 59 * Minute + 59, "0天23时59分59秒", "23时59分59秒", "23:59:59", "59分59秒")]
    [InlineData(10 * Day + 10 * Minute + 10, "10天00时10分10秒", "0时10分10秒", "0:10:10", "10分10秒")]
    [InlineData(9 * Hour + 9 * Minute + 9, "0天09时09分09秒", "9时09分09秒", "9:09:09", "9分09秒")]
    [InlineData(0, "0天00时00分00秒", "0时00分00秒", "0:00:00", "0分00秒")]
    // An end time the clock has just passed reads as zero, not as "0-5" digits.
    [InlineData(-5, "0天00时00分00秒", "0时00分00秒", "0:00:00", "0分00秒")]
    public void The_four_texts_split_seconds_into_days_hours_minutes_and_seconds(int seconds, string day, string hour, string hourStr, string min)
    {
        Assert.Equal(day, RemainTime.SetDayLeftTime(seconds));
        Assert.Equal(hour, RemainTime.SetHourLeftTime(seconds));
        Assert.Equal(hourStr, RemainTime.SetHourLeftTimeStr(seconds));
        Assert.Equal(min, RemainTime.SetMinLeftTime(seconds));
    }

    /// <summary>The countdowns write their texts into a label's characters: each must read as the string it replaces,
    /// between the page's own words, whatever the label showed before.</summary>
    [Theory]
    [InlineData(Day + Hour + Minute + 1)]
    [InlineData(59)]
    [InlineData(0)]
    [InlineData(-5)]
    [InlineData(100 * Day + 23 * Hour + 59 * Minute + 59)]
    [InlineData(int.MaxValue)]
    public void A_countdown_written_in_place_reads_as_its_string(int seconds)
    {
        var label = new Node("Time").AddComponent<UILabel>();
        label.Text = "[00ff00]一段更长的旧文字，比新的长得多[-]";
        LabelText.Show(label, $"[00ff00]活动剩余时间：\n{RemainTime.DayLeftOf(seconds)}[-]");
        Assert.Equal("[00ff00]活动剩余时间：\n" + RemainTime.SetDayLeftTime(seconds) + "[-]", label.Text);
        LabelText.Show(label, $"{TimeHelper.ChineseOf(seconds)}");
        Assert.Equal(TimeHelper.GetStringToChinese(seconds), label.Text);
        LabelText.Show(label, $"剩余时间:\n{TimeHelper.ClockOf(seconds)}");
        Assert.Equal("剩余时间:\n" + TimeHelper.GetString(seconds), label.Text);
        LabelText.Show(null, $"{TimeHelper.ClockOf(seconds)}");
    }

    /// <summary>A page's countdown makes no object a second from its very first seconds: the generic formatting path
    /// boxes these values in its first, unoptimized code, some thirty texts long.</summary>
    [Fact]
    public void A_countdown_written_in_place_makes_no_object_from_its_first_seconds()
    {
        var label = new Node("Time").AddComponent<UILabel>();
        void Texts(int s)
        {
            LabelText.Show(label, $"[00ff00]活动剩余时间：\n{RemainTime.DayLeftOf(s)}[-]");
            LabelText.Show(label, $"{TimeHelper.ChineseOf(s)}");
            LabelText.Show(label, $"剩余时间:\n{TimeHelper.ClockOf(s)}");
        }
        void Seconds()
        {
            for (int s = Day + 5; s > Day - 5; s--) Texts(s);
        }
        // The label's own characters grow to the longest text once.
        Seconds();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Seconds();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_text_longer_than_the_buffer_leaves_the_label_as_it_was()
    {
        var label = new Node("Time").AddComponent<UILabel>();
        label.Text = "01:00:00";
        var words = new string('字', LabelText.Longest);
        LabelText.Show(label, $"{words}{TimeHelper.ClockOf(5)}");
        Assert.Equal("01:00:00", label.Text);
    }
}
