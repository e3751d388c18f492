/*
 * Checks chat text as plain strings: the markup line UIChatMessageRender.BuildMessage makes from a
 * message, the string ChatModel stores its blacklist in, and the channel prefix of the city
 * preview. The theories take their rows from static tables built with Message and With, and
 * compare exactly, so one changed space or bracket fails a row. No city or server is started. The
 * constructor sets the process-wide state the builder reads, and Dispose puts it back after each
 * test, so the class has to stay in the global-state collection.
 */
using Game;
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.UI.Text;

namespace Game.Tests.Chat;

/// <summary>The chat line as the builder writes it, the stored blacklist form and the marquee's pick of a table line.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ChatTextTests : IDisposable
{
    /// <summary>
    /// The reader's id passed to BuildMessage. A message whose playerId equals it counts as the
    /// reader's own and gets no name link.
    /// </summary>
    const int Me = 880000;
    /// <summary>
    /// Field initialisers run before the constructor body, so these two hold the values from before
    /// the reset and the UTC override.
    /// </summary>
    readonly bool mShowVip = Config.IsShowVip;
    readonly TimeZoneInfo mZone = TimeHelper.DeviceZone;

    public ChatTextTests()
    {
        // The reset comes first, so that nothing it clears can take away the zone and the emblem
        // row set below.
        ProcessState.Reset();
        // mtime is shown as a clock time in the device's zone. Under UTC, 3600 * 13 + 60 * 5 =
        // 47100 seconds reads 13:05 on any machine.
        TimeHelper.DeviceZone = TimeZoneInfo.Utc;
        ConfigRows.Add(new XmlGVGZuHui { id = "7", logo_pic = "zuhui_7" });
    }

    /// <summary>
    /// Builds a fresh message on each call, by default from player 5, so that a table row states
    /// only what differs. pname is the addressee, seen in the private line sent by the reader.
    /// </summary>
    static ChatMessageValue Message(int channel, int from = 5, string name = "张三", string msg = "你好") => new()
    {
        channelId = channel, playerId = from, playerName = name, msg = msg, pname = "李四",
        data = new ChatUserValue { playerId = from, level = 30, power = 999, heroId = 10001, headId = 2 },
    };

    /// <summary>
    /// In the expected lines "[[]" is an escaped opening bracket and ｛ ｝ are full-width braces. A
    /// player's "[url=99|0|0]" becomes "[[]url=99|0|0]" and "{flag_s}" becomes "｛flag_s｝", so
    /// neither can act as a link or a sprite, while the builder's own tags stay unescaped.
    /// </summary>
    public static TheoryData<string, ChatMessageValue, bool, string> Lines() => new()
    {
        { "private, sent by me", Message(3, from: Me), true, "[00A8FF]你[-][00ff00] 对 [-][00A8FF]李四[-] 说:你好" },
        { "private, sent to me", Message(3), true, "[url=5][00A8FF]张三[-][/url][00ff00] 对 [-][00A8FF]你[-] 说:你好" },
        { "notice", new ChatMessageValue { channelId = 0, isNotice = true, playerName = "系统", msg = "维护", mtime = 100 }, true, "[ff0000]<系统> [-]维护" },
        { "notice: the system's colours kept, the name as written", new ChatMessageValue { channelId = 0, isNotice = true, playerName = "[00ff00]系统",
            msg = "服务器将于[ff0000]今晚[-]维护" }, true, "[ff0000]<[[]00ff00]系统> [-]服务器将于[ff0000]今晚[-]维护" },
        { "world: a player's markup and placeholder as written", With(Message(0), m => m.msg = "看[url=99|0|0]这里[/url] {flag_s}"), true,
            "[url=5][00A8FF]张三[-][/url] 说:看[[]url=99|0|0]这里[[]/url] ｛flag_s｝" },
        { "world, mine: no link", Message(0, from: Me), true, "[00A8FF]张三[-] 说:你好" },
        { "world, another's", Message(0), true, "[url=5][00A8FF]张三[-][/url] 说:你好" },
        { "rank flag 1", With(Message(0), m => m.cname = "1"), true, " {flag_s} [url=5][00A8FF]张三[-][/url] 说:你好" },
        { "rank flag 2", With(Message(0), m => m.cname = "2"), true, " {flag_a} [url=5][00A8FF]张三[-][/url] 说:你好" },
        { "rank flag 3", With(Message(0), m => m.cname = "3"), true, " {flag_b} [url=5][00A8FF]张三[-][/url] 说:你好" },
        { "rank flag 4 puts nothing", With(Message(0), m => m.cname = "4"), true, "[url=5][00A8FF]张三[-][/url] 说:你好" },
        { "vip shown", With(Message(0), m => m.vip = 2), true, "[00ff00][[]vip][-][url=5][00A8FF]张三[-][/url] 说:你好" },
        { "vip hidden by the channel", With(Message(0), m => m.vip = 2), false, "[url=5][00A8FF]张三[-][/url] 说:你好" },
        { "tag", With(Message(0), m => m.tname = "天下"), true, "[ff00ff][[]天下][-][url=5][00A8FF]张三[-][/url] 说:你好" },
        { "emblem with a row", With(Message(0), m => m.huid = "7"), true, "[url=5][00A8FF]张三[-][/url]  {zuhui_7}  说:你好" },
        { "emblem without a row", With(Message(0), m => m.huid = "8"), true, "[url=5][00A8FF]张三[-][/url] 说:你好" },
        { "time", With(Message(0), m => m.mtime = 3600 * 13 + 60 * 5), true, "[url=5][00A8FF]张三[-][/url] 说:你好[ff9c00] (13:05)[-]" },
        { "mtime 0: no time", With(Message(0), m => m.mtime = 0), true, "[url=5][00A8FF]张三[-][/url] 说:你好" },
    };

    /// <summary>
    /// Changes the given object in place and returns the same one, which lets a table row alter a
    /// field inside an expression.
    /// </summary>
    static ChatMessageValue With(ChatMessageValue message, Action<ChatMessageValue> change)
    {
        change(message);
        return message;
    }

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_message_builds_its_line(string what, ChatMessageValue message, bool showVip, string expected)
    {
        Assert.Equal(expected, UIChatMessageRender.BuildMessage(message, Me, showVip));
        // The name only labels the row in the test output; this check makes use of the parameter.
        Assert.NotEmpty(what);
    }

    /// <summary>
    /// The limit holds for the name and the message separately: 300 characters pass whole, 301 show
    /// 300 and an ellipsis. With both fields cut, the line has two ellipses.
    /// </summary>
    [Theory]
    [InlineData(300, 300, false)]
    [InlineData(301, 300, true)]
    [InlineData(100_000, 300, true)]
    public void A_field_longer_than_a_line_shows_is_cut_and_marked(int length, int shown, bool cut)
    {
        var line = UIChatMessageRender.BuildMessage(Message(0, name: new string('名', length), msg: new string('字', length)), Me, true);
        // Parsing drops the tags, so the counts cover displayed text only. Neither counted
        // character occurs in the builder's fixed wording.
        var plain = Markup.Parse(line).Plain;
        Assert.Equal(shown, plain.Count(c => c == '名'));
        Assert.Equal(shown, plain.Count(c => c == '字'));
        Assert.Equal(cut ? 2 : 0, plain.Count(c => c == '…'));
    }

    [Fact]
    public void A_hostile_message_shows_literally_with_only_the_builders_link_and_sprites()
    {
        // Both fields carry colour tags, sprite tokens and bars, and the message a link too. All
        // of it must come back in the plain text, with only the braces changed to full-width.
        var hostile = Message(0, name: "[ff0000]红|{flag_a}", msg: "看[url=99|0]这里[/url] {flag_s} [00ff00]绿[-] a|b");
        hostile.cname = "1";
        var line = UIChatMessageRender.BuildMessage(hostile, Me, true);
        var parsed = Markup.Parse(line);
        Assert.Equal(" {flag_s} [ff0000]红|｛flag_a｝ 说:看[url=99|0]这里[/url] ｛flag_s｝ [00ff00]绿[-] a|b", parsed.Plain);
        // One link, the builder's, naming the sender by id; one sprite token, the builder's rank flag.
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(line, @"\[url="));
        Assert.Contains("[url=5]", line);
        // The pattern matches ASCII braces only, so the player's full-width ones don't count and
        // the single match comes from cname 1.
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(line, @"\{\S+?\}"));
    }

    /// <summary>
    /// Entries are "userid,name" joined by bars, with the name percent-encoded: "12,a%2Cb|13,c%7Cd"
    /// gives the names "a,b" and "c|d".
    /// </summary>
    public static TheoryData<string, string[]> StoredBlacklists() => new()
    {
        { "", [] },
        { "12,%E5%BC%A0%E4%B8%89", ["12:张三"] },
        { "12,a%2Cb|13,c%7Cd", ["12:a,b", "13:c|d"] },
        { "12,x|broken|14,y", ["12:x", "14:y"] },
    };

    [Theory]
    [MemberData(nameof(StoredBlacklists))]
    public void The_stored_blacklist_reads_back_and_a_part_without_a_comma_is_skipped(string stored, string[] entries)
    {
        var read = ChatModel.ParseBlackUser(stored);
        Assert.Equal(entries, read.Select(e => e.userid + ":" + e.username));
        // The row with a broken part can't be written back as it was: the skipped part is gone
        // after reading.
        if (!stored.Contains("broken")) Assert.Equal(stored, ChatModel.FormatBlackUser(read));
    }

    [Fact]
    public void A_stored_name_never_holds_a_bare_comma_or_bar()
    {
        // The name holds both separators and a percent sign. The one comma left in the stored text
        // divides id from name, and the percent sign must survive decoding.
        var stored = ChatModel.FormatBlackUser([new ChatBlackUserValue { userid = "1", username = "a,b|c%d 空" }]);
        Assert.Equal(1, stored.Count(c => c == ','));
        Assert.DoesNotContain('|', stored);
        Assert.Equal("a,b|c%d 空", ChatModel.ParseBlackUser(stored)[0].username);
    }

    public void Dispose()
    {
        Config.IsShowVip = mShowVip;
        TimeHelper.DeviceZone = mZone;
        ProcessState.Reset();
    }

    /// <summary>
    /// The notice flag wins over the channel: a world message has a prefix, a world notice has
    /// none.
    /// </summary>
    [Theory]
    [InlineData(ChatChannel.World, false, "[世界]")]
    [InlineData(ChatChannel.Guild, false, "[00ff00][帮派][-]")]
    [InlineData(ChatChannel.Private, false, "[ff00ff][私聊][-]")]
    [InlineData(ChatChannel.World, true, "")]
    [InlineData(ChatChannel.Broadcast, false, "")]
    public void The_city_preview_prefixes_a_line_with_its_channel(int channel, bool notice, string prefix) =>
        Assert.Equal(prefix, UICityMessageRender.Prefix(new ChatMessageValue { channelId = channel, isNotice = notice }));

    [Fact]
    public void The_blacklist_takes_thirty_senders_and_refuses_the_thirty_first()
    {
        var chat = ModelManager.GetModel<ChatModel>();
        // The ids run from "91" to "931". The thirtieth, "930", stays and "931" is missing, so a
        // full list turns the newcomer away and drops no older entry.
        for (int i = 1; i <= 31; i++) chat.AddBlackUser("9" + i, "甲" + i);
        Assert.Equal(ChatModel.MaxBlackuserCount, chat.BlackuserList.Count);
        Assert.NotNull(chat.GetBlackUser("930"));
        Assert.Null(chat.GetBlackUser("931"));
    }
}
