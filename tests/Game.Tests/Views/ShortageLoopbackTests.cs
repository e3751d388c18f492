/*
 * Plays purchases, item use and renaming as real request and answer exchanges with a test server.
 * The constructor installs the shared alerts and loads the sample player; a test then arranges a
 * failure with Fail, triggers a model call or taps a button, takes the outgoing request with Next,
 * and waits with Until for the view to react. Server answers arrive later than the call, so
 * assertions on the interface come after a wait. Requests are identified by a pair of numbers,
 * such as 22 and 4 for buying.
 */
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Views;

/// <summary>The failure alerts and the stamina alert played against the test server, with the sample player loaded.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ShortageLoopbackTests : IDisposable
{
    readonly ViewScene mScene = new();
    /// <summary>
    /// Built over the scene and therefore disposed before it.
    /// </summary>
    readonly SamplePlayer mPlayer;

    public ShortageLoopbackTests()
    {
        // Installed ahead of the player so that failures reported from then on reach the real
        // shared dialogs.
        StateHooks.Alerts = new SharedAlerts();
        mPlayer = new SamplePlayer(mScene);
        // Throws away the requests sent while loading, so that later reads see only what the test
        // itself causes.
        mPlayer.Drain();
    }

    public void Dispose()
    {
        mPlayer.Dispose();
        mScene.Dispose();
    }

    static string Text(Platform.Engine.Component view, string path) => view.Node.Find(path)!.GetComponent<UILabel>()!.Text;

    [Fact]
    public void A_plain_failure_shows_the_server_text_in_the_dialog_or_as_a_toast_as_the_caller_asks()
    {
        var item = mPlayer.Global.GetDirectByID(12020)!;
        // Code 0 is the plain failure, shown with the server's text. The codes 99902 and 99904
        // used in the other tests open a dedicated alert.
        mPlayer.Fail(3, 13, 0);
        ModelManager.GetModel<BagModel>().DoUseDirect(item.etid, 1, 0);
        mPlayer.Until(() => mScene.Live<Alert>().Count == 1, "the dialog");
        Assert.Equal("服务器说：使用失败[[]0]", mScene.Live<Alert>()[0].uiText!.Text);

        mPlayer.Fail(22, 4, 0);
        // Buying asks for a toast where using an item asked for a dialog. The closing check that
        // there is still one dialog proves the second failure did not open another.
        ModelManager.GetModel<ShopModel>().DoBuyItem(new ASObject { ["shopid"] = 3209, ["num"] = 1 });
        mPlayer.Until(() => mScene.Live<LabelAlert>().Count == 1, "the toast");
        Assert.Equal("服务器说：购买失败[[]0]", mScene.Live<LabelAlert>()[0].label!.Text);
        Assert.Single(mScene.Live<Alert>());
    }

    [Fact]
    public void Gold_shortage_opens_the_gold_alert()
    {
        mPlayer.Fail(22, 4, 99902);
        ModelManager.GetModel<ShopModel>().DoBuyItem(new ASObject { ["shopid"] = 3209, ["num"] = 1 });
        mPlayer.Until(() => MoneyAlert.Instance != null, "the gold alert");
        mScene.Step();
        var alert = MoneyAlert.Instance!;
        Assert.Equal("您的元宝不足", Text(alert, "Background/Title"));
        // The remaining 200 and the next level come from the sample player's own VIP state, not
        // from rows set in this test.
        Assert.Equal(("再充值", "200元宝,", "VIP2"), (Text(alert, "Background/Recharge/Again"), Text(alert, "Background/Recharge/Gold"), Text(alert, "Background/Recharge/NextVip")));
    }

    [Fact]
    public void Stamina_shortage_prices_from_the_goods_list_buys_and_uses_and_prices_again()
    {
        mPlayer.Fail(22, 4, 99904);
        var shop = ModelManager.GetModel<ShopModel>();
        shop.DoBuyItem(new ASObject { ["shopid"] = 3209, ["num"] = 1 });
        // Takes the failed purchase off the queue. The next request expected is the alert's own
        // query for the goods list, which the price depends on.
        mPlayer.Next(22, 4);
        mPlayer.Until(() => ItemAlert.Instance != null, "the stamina alert");
        mPlayer.Next(22, 3);
        var alert = ItemAlert.Instance!;
        // The lookup is null-conditional because it is polled from before the label is ready. The
        // price of 35 shows that earlier purchases from the goods list are counted.
        mPlayer.Until(() => alert.Node.Find("Background/Buttons/Buy/Gold")?.GetComponent<UILabel>()?.Text == "35", "the price from the goods list");
        var owned = mPlayer.Global.GetDirectByID(12020)!;
        Assert.Equal("[ffff00]当前拥有：[00ff00]" + owned.num, Text(alert, "Background/Have"));
        Assert.Equal(("体力", "体力+25"), (Text(alert, "Background/Shortage/Name"), Text(alert, "Background/Item/GoodsItemRenderer(Clone)/Name")));

        // Lifts the arranged failure; without this the purchase below would be refused again.
        mPlayer.Restore(22, 4);
        mScene.Tap(alert.Node.Find("Background/Buttons/Buy")!);
        var buy = mPlayer.Next(22, 4);
        Assert.Equal((3209, 1), ((int)buy.Args!["shopid"]!, (int)buy.Args["num"]!));
        // One more purchase raises the price by a step of 5, from 35 to 40, with the alert still
        // open.
        mPlayer.Until(() => Text(alert, "Background/Buttons/Buy/Gold") == "40", "the price after the purchase");
        Assert.Contains(mScene.Live<LabelAlert>(), t => t.label!.Text == "购买成功,获得1个体力丹");

        mScene.Tap(alert.Node.Find("Background/Buttons/Use")!);
        var use = mPlayer.Next(3, 13);
        // The record found before the purchase still supplies the etid, so the bought item is
        // expected to join the same stack.
        Assert.Equal((owned.etid, 1, 0), ((int)use.Args!["etid"]!, (int)use.Args["num"]!, (int)use.Args["inkey"]!));
        mPlayer.Until(() => mScene.Live<LabelAlert>().Exists(t => t.label!.Text == "您获得了 25 点体力"), "the gain toast");
        // Using an item is not a purchase, so the price stays where it was.
        Assert.Equal("40", Text(alert, "Background/Buttons/Buy/Gold"));
    }

    [Fact]
    public void Renaming_with_an_empty_name_only_toasts_and_with_a_name_renames_player_and_main_hero()
    {
        var popup = ChangeNamePopup.Show()!;
        mScene.Step();
        var cards = mPlayer.Global.GetDirectByID(12092)!.num;
        Assert.Equal("[000000]当前拥有([008800]" + cards + "[-])张改名符[-]", Text(popup, "Have"));
        mScene.Tap(popup.Node.Find("Confirm")!);
        Assert.Equal("请主人输入新昵称", Assert.Single(mScene.Live<LabelAlert>()).label!.Text);
        // Drain both proves that no rename request left with the empty name and clears the queue
        // for the real one below.
        Assert.DoesNotContain(mPlayer.Drain(), r => r.Dest == 1 && r.Cmd == 10);

        // The random name follows the player's sex: a given name of the male table for sex 1, of the female one otherwise.
        foreach (var (sex, table) in new[] { (1, "MALE_NAME"), (2, "FEMALE_NAME") })
        {
            mPlayer.Global.User.sex = sex;
            // The name is random, so several draws are made for each sex to make a wrong table
            // likely to show.
            for (int i = 0; i < 8; i++)
            {
                mScene.Tap(popup.Node.Find("Random")!);
                var random = popup.Node.Find("Input")!.GetComponent<UIInput>()!.value;
                Assert.True(FromTable(random, table), random + " is not a name of " + table);
            }
        }
        popup.Node.Find("Input")!.GetComponent<UIInput>()!.value = "新名字";
        mScene.Tap(popup.Node.Find("Confirm")!);
        Assert.Equal("新名字", mPlayer.Next(1, 10).Args!["nickname"]);
        // The dialog marks the arrival of the answer; the new names are checked only after it.
        mPlayer.Until(() => mScene.Live<Alert>().Count == 1, "the success dialog");
        Assert.Equal("修改名字成功", mScene.Live<Alert>()[0].uiText!.Text);
        Assert.Equal(("新名字", "新名字"), (mPlayer.Global.User.nickname, mPlayer.Global.GetMainHero()!.hero_name));
        // The popup closes after success and needs a frame to disappear. The observer check then
        // shows that it also let go of the login model.
        mScene.Step();
        Assert.Empty(mScene.Live<ChangeNamePopup>());
        Assert.False(LoginModel.GetInstance().HasObserver(LoginEventType.CHANGE_NAME_SUCCEED));
    }

    /// <summary>
    /// Reads a private static array of RandomName by reflection, so renaming one of those fields
    /// breaks this test at run time and not at compile time.
    /// </summary>
    static string[] NameTable(string name) =>
        (string[])typeof(RandomName).GetField(name, System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!.GetValue(null)!;

    /// <summary>
    /// Tries every family name the text starts with and looks up the remainder in the given-name
    /// table. Stopping at the first match could go wrong when one family name is the beginning of
    /// another.
    /// </summary>
    static bool FromTable(string name, string table) =>
        NameTable("FAMILY_NAME").Any(f => name.StartsWith(f, StringComparison.Ordinal) && NameTable(table).Contains(name[f.Length..]));
}
