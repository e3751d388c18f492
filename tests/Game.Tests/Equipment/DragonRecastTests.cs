/*
 * Drives the decompose and recast panels against the test server and follows each request to its
 * effect on the screen. The usual order is a panel action, w.World.Next() to read the request
 * sent, w.World.Settle() for the reply, and a scene step before the panel or popup is checked. The
 * server's answers hang on the instance ids: 1309 is refused a decompose, hero 1201 fails its
 * recast and 1305 is refused a preview. Changing an id in a test can therefore change the outcome
 * it sees.
 */
using System.Collections;
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Equipment;

/// <summary>Decomposing and recasting against the test server: what each request sends, the result popups, the
/// panel resets, the preview kept across tabs, and the failures of a preview and of a recast.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class DragonRecastTests : IDisposable
{
    readonly DragonWorld w = new();

    public DragonRecastTests() => w.Scene.AddModuleLayer();

    public void Dispose() => w.Dispose();

    DragonModel Model => ModelManager.GetModel<DragonModel>();

    /// <summary>
    /// True only with both buttons enabled; one disabled button is enough to make it false.
    /// </summary>
    static bool Enabled(DragonRecastController panel) =>
        DragonWorld.Enabled(panel.Node, "Border/BtnPreview") && DragonWorld.Enabled(panel.Node, "Materials/btnPnl/BtnRecast");

    /// <summary>
    /// The text is empty while the panel holds no preview.
    /// </summary>
    static string Price(DragonRecastController panel) => DragonWorld.Text(panel.Node, "Bottom/Money/LabelMoney");

    /// <summary>Chooses <paramref name="item"/> as the popup's answer does and waits for the preview's reply.</summary>
    ReceivedRequestArgs Choose(DragonRecastController panel, int kind, object item)
    {
        // The handler sends the preview request by itself, so no button is pressed here.
        panel.OnRecast(DragonEventType.Recast, kind, new ArrayList { item });
        var sent = w.World.Next();
        w.World.Settle();
        w.Scene.Step();
        // The wire's type is not the ResourceType passed as kind: the tests expect 1 for HeroBid
        // and 2 for EquipBid.
        return new(sent.Key, (int)sent.Args!["type"]!, (int)sent.Args["recastid"]!, (int)sent.Args["is_start"]!);
    }

    /// <summary>
    /// A record, so Assert.Equal compares all four values at once. IsStart is 0 for a preview and 1
    /// for the recast itself.
    /// </summary>
    sealed record ReceivedRequestArgs(string Key, int Type, int Recastid, int IsStart);

    [Fact]
    public void Decomposing_sends_the_choice_shows_its_rewards_and_resets_the_panel_and_an_empty_reward_still_resets()
    {
        w.OwnHero(1201, DragonWorld.Plain);
        w.OwnHero(1305, DragonWorld.Plain);
        var hall = w.Open();
        var panel = hall.Smelt!;
        // Picks the hero kind and fills the choice, which is why both owned heroes are sent below
        // without being ticked.
        panel.OnClickHero();
        panel.OnClickSmelt();
        var sent = w.World.Next();
        // Each id is followed by a comma, the last one too, so two heroes give "1201,1305,".
        Assert.Equal(("26-3", 1, "1201,1305,"), (sent.Key, (int)sent.Args!["type"]!, (string)sent.Args["smelt_list"]!));
        w.World.Settle();
        w.Scene.Step();
        var popup = Assert.Single(w.Scene.Live<RewardPopup>());
        Assert.Equal("[ffd800]本次分解获得：", popup.Node.Find("Popup/Title")!.GetComponent<UILabel>()!.Text);
        Assert.Equal(1, hall.ResultType);
        Assert.Equal(2, hall.Data!.Count);
        Assert.Empty(panel.SelectItems);
        Assert.False(DragonWorld.Enabled(panel.Node, "Materials/btnPnl/BtnSmelt"));
        // Removed by hand, so that the later search for a live RewardPopup can only find one shown
        // by the second reply.
        popup.Node.Destroy();
        w.Scene.Step();

        // The kind stays: the add-many button fills heroes again; an answer without rewards shows nothing.
        w.Player.Heroes.RemoveAt(0);
        // Waits out the reply gate's hold before the panel is used for a second request.
        w.Scene.StepFor(ReplyGate.HoldSeconds);
        // With 1201 taken from the player, the refill finds only 1305, and no kind is chosen
        // again.
        panel.OnMutiAdd();
        panel.OnClickSmelt();
        Assert.Equal("1305,", (string)w.World.Next().Args!["smelt_list"]!);
        w.World.Settle();
        w.Scene.Step();
        Assert.Empty(w.Scene.Live<RewardPopup>());
        Assert.Empty(panel.SelectItems);
    }

    [Fact]
    public void A_refused_decompose_toasts_the_servers_message_and_keeps_the_choice()
    {
        w.OwnHero(1309, DragonWorld.Plain);
        var panel = w.Open().Smelt!;
        panel.OnClickHero();
        panel.OnClickSmelt();
        w.World.Next();
        w.World.Settle();
        w.Scene.Step();
        Assert.Equal(["该英雄不能分解"], w.World.Toasts());
        // A refusal does not clear the choice, unlike a success, so the player can press the
        // button again.
        Assert.Equal([1309], panel.SelectItems.Cast<HeroValue>().Select(h => h.htid));
        Assert.True(DragonWorld.Enabled(panel.Node, "Materials/btnPnl/BtnSmelt"));
    }

    [Fact]
    public void A_preview_shows_the_price_and_rewards_with_the_item_last_and_the_recast_shows_the_result_and_resets()
    {
        var hall = w.Open(4);
        var panel = hall.Recast!;
        Assert.False(Enabled(panel));
        Assert.Equal("消耗元宝：", DragonWorld.Text(panel.Node, "Bottom/Money/LabelDesc"));
        var equip = DragonRules.Snapshot(w.OwnEquip(1202, DragonWorld.Crown, level: 6));

        Assert.Equal(new ReceivedRequestArgs("26-4", 2, 1202, 0), Choose(panel, ResourceType.EquipBid, equip));
        Assert.True(Enabled(panel));
        Assert.Equal("50", Price(panel));
        // The slot shows the chosen snapshot as an EquipValue, so the instance id is compared and
        // not the object.
        Assert.Equal(equip.etid, ((EquipValue)panel.Node.Find("Materials/Item")!.GetComponent<DragonMaterial>()!.ItemRender!.Data!).etid);
        var rewards = panel.RewardData.Cast<object>().ToList();
        // A resource comes first and the recast item itself last; the order matters because the
        // popup shows the same list.
        Assert.Equal(3, rewards.Count);
        Assert.Equal(ResourceType.Resource, Assert.IsType<ResourceValue>(rewards[0]).ctype);
        Assert.Equal(DragonWorld.Crown, Assert.IsType<EquipValue>(rewards[2]).item_id);

        panel.OnClickPreview();
        w.Scene.Step();
        var preview = DragonRewardPopupController.Instance!;
        Assert.Equal("[ffd800]重铸后，您可获得", DragonWorld.Text(preview.Node, "Popup/Background/Title"));
        Assert.True(preview.Node.Find("Popup/Top")!.ActiveSelf);
        // Closed before the recast, so that Instance below can only be the result popup and not
        // this preview.
        preview.Close();
        w.Scene.Step();

        panel.OnClickRecast();
        var sent = w.World.Next();
        // The recast uses the same request as the preview, with is_start raised from 0 to 1.
        Assert.Equal(1, (int)sent.Args!["is_start"]!);
        w.World.Settle();
        w.Scene.Step();
        var result = DragonRewardPopupController.Instance!;
        Assert.Equal("[ffd800]重铸完成！成功回收如下资源：", DragonWorld.Text(result.Node, "Popup/Background/Title"));
        // One popup class serves both cases; the Top part is shown for a preview and hidden for a
        // finished recast.
        Assert.False(result.Node.Find("Popup/Top")!.ActiveSelf);
        // The popup still holds its three records although the panel behind it has been reset.
        Assert.Equal(DragonWorld.Crown, ((EquipValue)result.Items[2]!).item_id);
        Assert.Equal(2, hall.ResultType);
        Assert.False(Enabled(panel));
        Assert.Equal("", Price(panel));
        Assert.Empty(panel.SelectItems);
    }

    [Fact]
    public void A_failed_recast_keeps_the_preview_and_a_failed_preview_leaves_the_buttons_disabled_and_the_price_empty()
    {
        var panel = w.Open(4).Recast!;
        var hero = w.OwnHero(1201, DragonWorld.Purple, level: 5);
        hero.hero_id = DragonWorld.Purple;
        Assert.Equal(new ReceivedRequestArgs("26-4", 1, 1201, 0), Choose(panel, ResourceType.HeroBid, hero));
        Assert.Equal(ResourceType.Hero, Model.Rewards![^1].ctype);

        // 1201 performed: the gold shortage, the preview stays.
        panel.OnClickRecast();
        w.World.Next();
        w.World.Settle();
        w.Scene.Step();
        // Buttons, price and preview survive the failure, so the recast can be tried again without
        // choosing anew.
        Assert.True(Enabled(panel));
        Assert.Equal("50", Price(panel));
        Assert.Null(DragonRewardPopupController.Instance);

        // 1305's preview is refused: nothing of 1201's preview may be spent on it.
        var other = w.OwnHero(1305, DragonWorld.Orange, level: 5);
        Choose(panel, ResourceType.HeroBid, other);
        // The panel was enabled with a price of "50" for 1201, so these checks prove that the
        // failed preview cleared the older one.
        Assert.False(Enabled(panel));
        Assert.Equal("", Price(panel));
        Assert.Empty(panel.RewardData);
        // A refused preview is reported in an Alert, while a refused decompose only toasts.
        Assert.Equal("该英雄不能重铸", Assert.Single(w.Scene.Live<Alert>()).uiText!.Text);
    }

    [Fact]
    public void The_recast_tab_keeps_its_preview_a_decompose_tab_resets_it_and_the_exchange_screen_goes_when_its_tab_is_left()
    {
        var hall = w.Open(4);
        var panel = hall.Recast!;
        Choose(panel, ResourceType.EquipBid, DragonRules.Snapshot(w.OwnEquip(1201, DragonWorld.Blade, level: 3)));

        // Setting a tab's value switches the hall as a tap would; the exchange screen is there
        // after one step.
        hall.Tabs[2]!.value = true;
        w.Scene.Step();
        var exchange = hall.HeroExchange!;
        Assert.Equal("HeroExchangeModule(Clone)", exchange.Name);
        Assert.False(panel.Node.ActiveSelf);
        Assert.False(hall.Smelt!.Node.ActiveSelf);
        // Leaving for the exchange tab empties the recast choice, although the panel is only
        // hidden and not destroyed.
        Assert.Empty(panel.SelectItems);

        // The piece is chosen while the panel is hidden, so the checks below show that opening the
        // recast tab itself does not reset it.
        Choose(panel, ResourceType.EquipBid, DragonRules.Snapshot(w.Player.Equips[0]));
        hall.Tabs[3]!.value = true;
        w.Scene.Step();
        // Either state counts, since destruction may still be pending after a single step.
        Assert.True(exchange.IsDestroyed || exchange.IsDestroying);
        Assert.Null(hall.HeroExchange);
        Assert.True(panel.Node.ActiveSelf);
        Assert.True(Enabled(panel));

        // Tab 1 is equipment decomposing; going there clears the preview that the recast tab had
        // just kept.
        hall.Tabs[1]!.value = true;
        w.Scene.Step();
        Assert.False(Enabled(panel));
        Assert.Empty(panel.SelectItems);
        Assert.Equal(ResourceType.EquipBid, hall.Smelt.MojoyType);
        hall.Tabs[2]!.value = true;
        w.Scene.Step();
        Assert.NotNull(hall.HeroExchange);
        // The exchange screen is built anew on each visit, so a reference held from an earlier one
        // is stale.
        Assert.NotSame(exchange, hall.HeroExchange);
    }
}
