/*
 * Tests the mail list's rules in two ways, on values built by hand. The first tests fill the
 * MailModel and read back its lists by kind; the model is shared, so CreateAllMail runs before
 * AddMails. The later ones give a value to a cell made by Cell and read its buttons, labels and
 * widths, and the last one calls the static DayText. The device's time zone is global as well, so
 * Dispose puts back the one found at the start.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.UI;

namespace Game.Tests.City.Social;

/// <summary>The mail list's rules without a server: the kind filters, the cell of each kind and state, the day label.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class MailCellTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly TimeZoneInfo mZone = TimeHelper.DeviceZone;

    public void Dispose()
    {
        TimeHelper.DeviceZone = mZone;
        mScene.Dispose();
    }

    /// <summary>
    /// status holds the kind of mail and ctype the state within that kind, such as 1 for a friend
    /// request still to be answered.
    /// </summary>
    static MailInfoValue Mail(int id, int status, int ctype = 0) => new() { id = id, status = status, ctype = ctype, mtitle = "标题", text = "内容" };

    [Theory]
    [InlineData(9, 0, false)]   // nine of a kind: no "more"
    [InlineData(10, 0, true)]   // ten of a kind: the list's "more" goes with them
    [InlineData(12, 3, true)]
    public void A_kind_carries_the_more_entry_only_with_ten_of_its_kind_loaded(int fights, int others, bool more)
    {
        var model = ModelManager.GetModel<MailModel>();
        model.CreateAllMail();
        // The two ranges keep the ids apart, as AddMails leaves out a mail whose id is already
        // loaded. With (12, 3) they run 1 to 12 and 100 to 102, and the fight list has 13 entries.
        var mails = Enumerable.Range(1, fights).Select(i => Mail(i, MailInfoValue.FIGHT))
            .Concat(Enumerable.Range(100, others).Select(i => Mail(i, MailInfoValue.FRIEND))).ToList();
        model.AddMails(mails);
        var list = model.GetFightMail().Cast<MailInfoValue>().ToList();
        Assert.Equal(fights + (more ? 1 : 0), list.Count);
        Assert.Equal(more, list[^1].status == MailInfoValue.MORE);
        Assert.All(list.SkipLast(more ? 1 : 0), m => Assert.Equal(MailInfoValue.FIGHT, m.status));
        Assert.Equal(others, model.GetFriendMail().Count);
        Assert.Empty(model.GetFamliyMail());
    }

    [Fact]
    public void A_page_repeating_loaded_mails_adds_only_the_new_ones_and_one_more_entry()
    {
        var model = ModelManager.GetModel<MailModel>();
        model.CreateAllMail();
        model.AddMails(Enumerable.Range(1, 10).Select(i => Mail(i, MailInfoValue.FIGHT)).ToList());
        // Ids 8 to 12: 8, 9 and 10 are loaded already, so only 11 and 12 are new.
        model.AddMails(Enumerable.Range(8, 5).Select(i => Mail(i, MailInfoValue.FIGHT)).ToList());
        var all = model.GetAllMail()!.Cast<MailInfoValue>().ToList();
        // The "more" entry keeps the default id 0 and has to stay behind the mails added later.
        Assert.Equal(Enumerable.Range(1, 12).Append(0), all.Select(m => m.id));
        Assert.Single(all, m => m.status == MailInfoValue.MORE);
    }

    // (kind, state) -> shown buttons with their captions, and whether the plate is wide
    [Theory]
    [InlineData(4, 0, "Center:回复", false)]
    [InlineData(4, 1, "Top:同意 Bom:拒绝", false)]
    [InlineData(4, 2, "Center:已拒绝", false)]
    [InlineData(4, 3, "Center:已同意", false)]
    [InlineData(4, 7, "", false)]
    [InlineData(5, 0, "", true)]
    [InlineData(5, 1, "Top:同意 Bom:拒绝", false)]
    [InlineData(5, 3, "Center:已同意", false)]
    [InlineData(6, 0, "", true)]
    [InlineData(6, 1, "Center:竞技 Look:[查看战报]", false)]
    [InlineData(6, 2, "Center:夺宝 Look:[查看战报]", false)]
    [InlineData(6, 3, "", false)]
    [InlineData(1, 1, "", true)]
    public void A_cell_shows_the_buttons_of_its_kind_and_state(int status, int ctype, string buttons, bool wide)
    {
        var cell = Cell(Mail(1, status, ctype));
        // The array fixes the order of the text, whatever the order of the nodes; no visible
        // button gives an empty string.
        var shown = new[] { "Center", "Top", "Bom", "Look" }
            .Where(b => cell.Node.Find("MailType/" + b + "Btn")!.ActiveSelf)
            .Select(b => b + ":" + cell.Node.Find("MailType/" + b + "Btn/Label")!.GetComponent<UILabel>()!.Text);
        Assert.Equal(buttons, string.Join(" ", shown));
        // Wide is not the same as having no button: (4, 7) and (6, 3) show none and still keep the
        // narrow plate.
        Assert.Equal(wide ? 543 : 438, cell.Node.Find("MailType/Canvas")!.GetComponent<UISprite>()!.Width);
        Assert.Equal(wide ? 516 : 401, cell.Node.Find("MailType/InfoLabel")!.GetComponent<UILabel>()!.Width);
    }

    [Fact]
    public void A_redrawn_cell_forgets_the_buttons_of_its_last_mail_and_the_more_entry_turns_its_touch_off()
    {
        var told = new List<string>();
        var cell = Cell(Mail(1, MailInfoValue.FRIEND, 1));
        cell.eventHandler = (type, data) => told.Add(type + ":" + (data is ASObject o ? string.Join(",", o.Values) : ""));
        cell.Node.Find("MailType/TopBtn")!.GetComponent<UIButton>()!.onClick.Invoke();
        // The same cell takes a second mail, so the two buttons of the open request must go.
        cell.Data = Mail(1, MailInfoValue.FRIEND, 3);
        Assert.False(cell.Node.Find("MailType/TopBtn")!.ActiveSelf);
        cell.Node.Find("MailType/CenterBtn")!.GetComponent<UIButton>()!.onClick.Invoke();
        // One entry only: Top told the mail's id 1 and the answer 3 for agreeing, while the press
        // on Center, which just shows the outcome here, told nothing.
        Assert.Equal(["Friends:1,3"], told);

        cell.Data = new MailInfoValue { status = MailInfoValue.MORE };
        Assert.False(cell.Node.GetComponent<UIBoxCollider>()!.Enabled);
        Assert.True(cell.Node.Find("MoreType")!.ActiveSelf);
        Assert.False(cell.Node.Find("MailType")!.ActiveSelf);
        cell.Node.Find("MoreType/Sprite")!.GetComponent<UIButton>()!.onClick.Invoke();
        Assert.Equal("Get_more_mail:", told[^1]);
    }

    [Fact]
    public void Titles_and_texts_from_players_are_drawn_literally()
    {
        var cell = Cell(new MailInfoValue { status = MailInfoValue.FRIEND, mtitle = "[ff0000]留言", text = "[url=x]点我[/url]" });
        Assert.Equal(UILabel.Escape("[ff0000]留言"), cell.Node.Find("MailType/DesLabel")!.GetComponent<UILabel>()!.Text);
        Assert.Equal(UILabel.Escape("[url=x]点我[/url]"), cell.Node.Find("MailType/InfoLabel")!.GetComponent<UILabel>()!.Text);
    }

    // now 2026-12-23 00:30 local (UTC+8); the mail's local time
    [Theory]
    [InlineData("2026-12-23 00:05", "[00FF00]今天[-]")]
    [InlineData("2026-12-22 23:50", "[00FF00]1天前[-]")]   // forty minutes ago, but yesterday
    [InlineData("2026-12-22 00:40", "[00FF00]1天前[-]")]
    [InlineData("2026-12-21 23:59", "[00FF00]2天前[-]")]
    [InlineData("2026-12-16 12:00", "[00FF00]7天前[-]")]
    [InlineData("2026-12-24 09:00", "[00FF00]1天前[-]")]   // a clock behind the server's counts the same way
    public void The_day_label_counts_calendar_days(string local, string text)
    {
        // A fixed zone without summer time, so the result does not depend on the machine and
        // BaseUtcOffset holds for each date.
        TimeHelper.DeviceZone = TimeZoneInfo.CreateCustomTimeZone("UTC+8", TimeSpan.FromHours(8), "UTC+8", "UTC+8");
        var zone = TimeHelper.DeviceZone;
        long Unix(string at) => new DateTimeOffset(DateTime.Parse(at, System.Globalization.CultureInfo.InvariantCulture), zone.BaseUtcOffset).ToUnixTimeSeconds();
        var now = TimeHelper.GetTime(Unix("2026-12-23 00:30"));
        // Dates are compared, not hours: 12-16 12:00 is about six and a half days back, yet 23 -
        // 16 gives 7. For 12-24 the difference counts without its sign, hence 1.
        Assert.Equal(text, UIMailItemRenderer.DayText(Unix(local), now));
    }

    UIMailItemRenderer Cell(MailInfoValue mail)
    {
        var cell = AssetManager.LoadAtModule("MailItemRenderer", MailController.Module)!.Instantiate(mScene.Root).GetComponent<UIMailItemRenderer>()!;
        cell.Data = mail;
        mScene.Step();
        return cell;
    }
}
