/*
 * Runs the VIP-only page and its model against a local ContentHost that answers in the operator's
 * place. Page tests go through Open, which sets the user's points, shows the module and, unless
 * told otherwise, waits for the operator's message. They then call the page's click handlers and
 * read labels, toasts, clipboard, settings and the host's record of posts. The model's parsing,
 * shortfall and address rules are called directly. Operator address and host are static, so they
 * are saved at construction and restored in Dispose.
 */
using Game.Tests.Activity;
using Game.Tests.Framework.Configuration;
using Game.Tests.Framework.Core;
using Platform.Hosting;
using TestServer.Content;

namespace Game.Tests.Shop;

/// <summary>The VIP-only page against the loopback content host playing the operator: the masked and the unlocked
/// contact, copying, a failed and a stalled post, the hide switch, and the rules that guard the untrusted reply.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class VipOnlyTests : IDisposable
{
    readonly string mOperator = LoginSettings.OperatorAddress;
    readonly string mHost = Config.Host;
    /// <summary>
    /// Field initialisers run before the constructor body, so the host is already listening when
    /// the constructor reads its port.
    /// </summary>
    readonly ContentHost mContent = ContentHost.Start(0, TestArchives.FixtureDir);
    readonly HubWorld mWorld = new();

    public VipOnlyTests()
    {
        LoginSettings.OperatorAddress = "http://{host}:" + mContent.Address.Port;
        Config.Host = "127.0.0.1";
        // Clears a value another test may have stored; the hide switch test relies on the check
        // mark starting off.
        Runtime.CurrentOrNull?.Settings?.SetInt(SettingController.HideVipOnlyKey, 0);
    }

    public void Dispose()
    {
        // Destroyed while the world still exists, since the stalled-post test leaves this popup
        // open.
        RechargePopup.Instance?.Node.Destroy();
        mWorld.Dispose();
        mContent.Stop();
        LoginSettings.OperatorAddress = mOperator;
        Config.Host = mHost;
    }

    /// <summary>
    /// Points are set before the module is shown. Tests that make the post fail or stall pass
    /// answered: false, as waiting for Data would never end there. Single means that an earlier
    /// page must be closed before Open is called again.
    /// </summary>
    VipOnlyContoller Open(int vipPoint, bool answered = true)
    {
        GlobalModel.GetUser().vip_point = vipPoint;
        ModuleManager.Show(VipOnlyContoller.Module);
        mWorld.Scene.Step();
        var page = mWorld.Scene.Live<VipOnlyContoller>().Single();
        if (answered) mWorld.Player.Until(() => page.Data != null, "the operator's message");
        return page;
    }

    List<string> Toasts() => [.. mWorld.Scene.Live<Platform.Engine.Component>().OfType<LabelAlert>().Select(t => t.label!.Text)];

    /// <summary>
    /// The 210 comes from 30000 points: 1000 are taken off, the remaining 29000 count as 290 in
    /// hundreds, and 500 - 290 = 210.
    /// </summary>
    [Fact]
    public void Below_the_total_the_contact_is_masked_with_the_shortfall_and_cannot_be_copied()
    {
        var page = Open(30000);
        // Single also checks that opening the page posted exactly once to this path.
        var post = mContent.OperatorPosts.Single(p => p.Path == VipOnlyModel.MessagePath);
        Assert.Equal(["appid", "platform_id"], post.Form.Keys.Order());
        Assert.Equal(VipOnlyContoller.Mask, page.WechatLabel!.Text);
        Assert.StartsWith("您当前还需充值[FFFF00]210元[-]，即可显示[00FF00]微信[-]:\n", page.BottomLabel!.Text);
        Assert.Equal("累计充值 500 元即可\n  加美女客服领取神秘大礼包!", page.TipsLabel!.Text);
        Assert.Equal("vip_only_image", page.Image!.SpriteName);
        page.OnClickCopy();
        Assert.Contains(VipOnlyContoller.NotYet, Toasts());
        Assert.NotEqual("vip_kefu_888", Runtime.CurrentOrNull?.App.GetClipboardText());
    }

    /// <summary>
    /// 51000 is the exact boundary: (51000 - 1000) / 100 = 500 meets the total of 500, and a
    /// shortfall of 0 already unlocks the contact.
    /// </summary>
    [Fact]
    public void At_the_total_the_contact_shows_and_is_copied()
    {
        var page = Open(51000);
        Assert.Equal("vip_kefu_888", page.WechatLabel!.Text);
        Assert.Equal("添加客服后请报上角色名与区服", page.BottomLabel!.Text);
        page.OnClickCopy();
        Assert.Equal("vip_kefu_888", Runtime.CurrentOrNull?.App.GetClipboardText());
        Assert.Contains(VipOnlyContoller.Copied, Toasts());
    }

    [Fact]
    public void A_failed_or_stalled_post_leaves_the_templates_texts_and_the_buttons_working()
    {
        mContent.Faults.Set(VipOnlyModel.MessagePath, new ContentFault { Status = 500 });
        var page = Open(51000, answered: false);
        // Either record will do as proof that the post reached the host. The half second
        // afterwards gives the failed answer time to come back, so the null Data below means it
        // was rejected and not merely late.
        mWorld.Player.Until(() => mContent.OperatorPosts.Count > 0 || mContent.Requests.Any(r => r.Contains("getGvipMessage")), "the post");
        mWorld.Scene.StepFor(0.5f);
        Assert.Null(page.Data);
        Assert.Equal(VipOnlyContoller.Mask, page.WechatLabel!.Text);
        page.OnClickCopy();
        // Without a message the copy button stays silent. The NotYet toast belongs to the case
        // where the message came but the total is not reached.
        Assert.Empty(Toasts());
        page.OnClickHide();
        Assert.True(page.Check!.Node.ActiveSelf);
        mWorld.Close();

        // The second half holds the answer back before its first byte, so the page is still
        // waiting while the charge button is used.
        mContent.Faults.Set(VipOnlyModel.MessagePath, new ContentFault { StallAfterBytes = 0 });
        page = Open(51000, answered: false);
        mWorld.Scene.StepFor(0.5f);
        page.OnClickCharge();
        mWorld.Scene.Step();
        Assert.NotNull(RechargePopup.Instance);
        Assert.Null(page.Data);
    }

    [Fact]
    public void The_hide_switch_flips_the_setting_and_tells_the_city_each_time()
    {
        // The listener has to be in place before the first click, or the first notice would be
        // missed.
        var seen = mWorld.CityNotices();
        var page = Open(30000);
        Assert.False(page.Check!.Node.ActiveSelf);
        page.OnClickHide();
        Assert.Equal(1, Runtime.CurrentOrNull!.Settings!.GetInt(SettingController.HideVipOnlyKey, 0));
        page.OnClickHide();
        Assert.Equal(0, Runtime.CurrentOrNull!.Settings!.GetInt(SettingController.HideVipOnlyKey, 0));
        // The notice carries visibility, the reverse of the stored setting: storing 1 announces
        // false, and storing 0 announces true.
        Assert.Equal([("visible:VipOnly", false), ("visible:VipOnly", true)], seen.Where(s => s.Item1 == "visible:VipOnly"));
    }

    /// <summary>
    /// The division truncates toward zero and is not held at zero: 950 points give -50 / 100 = 0,
    /// leaving 500, while 0 points give -10 and raise the shortfall to 510. Money that is not a
    /// whole number gives null.
    /// </summary>
    [Theory]
    [InlineData("500", 30000, 210L)]
    [InlineData("500", 51000, 0L)]
    [InlineData("500", 950, 500L)]
    [InlineData("500", 0, 510L)]
    [InlineData("5.5", 51000, null)]
    [InlineData("", 51000, null)]
    public void The_shortfall_counts_the_points_above_1000_in_hundreds(string money, int vipPoint, long? shortfall) =>
        Assert.Equal(shortfall, VipOnlyModel.Shortfall(money, vipPoint));

    [Fact]
    public void The_reply_is_read_field_by_field_capped_and_only_safe_addresses_and_sprite_names_are_used()
    {
        // One reply covers several rules: a numeric money is read as text, wx is cut from 500
        // characters to 200, and content is found although it is nested inside another object.
        var value = VipOnlyModel.Parse("{\"money\": 300, \"wx\": \"" + new string('x', 500) + "\", \"other\": {\"content\": \"deep\"}, \"imageid\": \"../x\"}");
        Assert.Equal(("300", 200, "deep"), (value.money, value.wx!.Length, value.content));
        Assert.False(VipOnlyContoller.IsSpriteName(value.imageid));
        Assert.True(VipOnlyContoller.IsSpriteName("vip_only_image"));
        Assert.False(VipOnlyContoller.IsSpriteName("a/b"));
        Assert.Null(VipOnlyModel.Parse("not json").money);
        // In these cases https passes for an outside host, plain http passes only for the loopback
        // ones, and another scheme fails even on loopback.
        Assert.Equal([false, true, true, true, false], new[] { "http://example.com/x", "https://example.com/x", "http://127.0.0.1:8002/x", "http://localhost/x", "ftp://127.0.0.1/x" }
            .Select(VipOnlyModel.IsSafe));
    }

    [Fact]
    public void The_operators_texts_are_drawn_literally()
    {
        // Set before Open, since opening the page sends the post. A money of 1 is far below what
        // 51000 points cover, so the label shows wx and not the mask.
        mContent.Operator.Set(OperatorReplies.VipMessagePath, "{\"money\": \"1\", \"wx\": \"[ff0000]red\", \"content\": \"[url=x]link\", \"message\": \"m\"}");
        var page = Open(51000);
        Assert.Equal(Platform.UI.UILabel.Escape("[ff0000]red"), page.WechatLabel!.Text);
        Assert.Equal(Platform.UI.UILabel.Escape("[url=x]link"), page.DescLabel!.Text);
    }
}
