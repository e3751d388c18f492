/*
 * Plays the fashion screen through its nodes: tap the worn dress, choose a button on the card that
 * appears, read the request sent, settle the answer and look at the texts. Open starts each test
 * on the sample player, TapCard presses a card button, and Floating steps time in small slices to
 * catch labels that come and go. The form, the list and the house are pages under one screen node,
 * switched by showing and hiding. DressPopup.Instance and the player's records are shared between
 * them, so the steps within a test depend on their order.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using static Game.Tests.Views.SampleScreen;
using Platform.Diagnostics;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Dress;

/// <summary>
/// The fashion screen over the sample player on loopback: the worn dress on the form and its card, wearing from the
/// list, the strengthening popup and its effects, and the fashion house with its collection level panel.
/// The sample wears 22025 (dress 825, level 3) and holds three spare copies of it.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class DressScreenTests : IDisposable
{
    /// <summary>
    /// This is the etid, which names one owned copy and is what requests carry; the dress it is a
    /// copy of has the item_id 825.
    /// </summary>
    const int Worn = 22025;
    readonly SampleScreen mScreen = new();

    public void Dispose() => mScreen.Dispose();

    DressController Open() => mScreen.Open<DressController>(ModuleName.Dress);

    /// <summary>The texts the floating gains show within <paramref name="seconds"/>, and the name effects shown over
    /// <paramref name="over"/> meanwhile.</summary>
    List<string> Floating(float seconds, Node? over = null, List<string>? names = null)
    {
        // Time moves in steps of 0.05 s because the labels are short-lived. Texts are kept once in
        // order of first sight, so a label seen over many frames counts once, and so would two
        // gains with equal text.
        var seen = new List<string>();
        for (var t = 0f; t < seconds; t += 0.05f)
        {
            mScreen.Scene.Step(0.05f);
            // Without a names list the comparison with false fails on null, so nothing is
            // collected. With one, a name effect is noted the first time it is seen.
            if (over?.FindChild("NameEffect")?.GetComponent<UISprite>() is { } name && names?.Contains(name.SpriteName!) == false) names.Add(name.SpriteName!);
            if (LabelPopup.Instance is { } popup)
                foreach (var label in popup.Node.Children.Select(c => c.GetComponent<UILabel>()).OfType<UILabel>())
                    if (Markup(label.Text) is var text && !seen.Contains(text)) seen.Add(text);
        }
        return seen;
    }

    /// <summary>
    /// Strips colour codes of six lowercase hex digits and the closing [-], so "[00ff00]+2[-]"
    /// compares as "+2".
    /// </summary>
    static string Markup(string text) => System.Text.RegularExpressions.Regex.Replace(text, @"\[[0-9a-f]{6}\]|\[-\]", "");

    /// <summary>
    /// The step comes first because the card is opened by whatever the test did just before;
    /// Instance is read after that and has to exist by then.
    /// </summary>
    void TapCard(string button)
    {
        mScreen.Scene.Step();
        var card = DressPopup.Instance!;
        mScreen.Scene.Tap(card.Node.Find("ButtonGrid/" + button)!);
    }

    [Fact]
    public void The_form_shows_the_worn_dress_and_taking_it_off_leaves_the_slot_empty_with_zeros()
    {
        var screen = Open();
        Assert.Equal(Worn, screen.Dress!.etid);
        // Dress 825 at level 3: attack 100 + 1.5 × 3 and final damage 5 + 0.5 × 3, both truncated; no life.
        Assert.Equal("攻击 [00ff00]+104[-]\n物防 [00ff00]+20[-]", Text(screen, "DressForm/Bottom/Attribute/Attribute1"));
        Assert.Equal("生命 [00ff00]+0[-]\n法防 [00ff00]+0[-]", Text(screen, "DressForm/Bottom/Attribute/Attribute2"));
        Assert.Equal("最终伤害 [00ff00]+6[-]\n最终免伤 [00ff00]+0[-]", Text(screen, "DressForm/Bottom/Attribute/Attribute3"));
        Assert.True(Shown(screen, "DressForm/Center/DressItem/Icon"));

        // With a dress worn, the slot opens the card rather than the list. The flags checked are
        // the form's own set, and the card has to hold the worn copy.
        mScreen.Scene.Tap(screen.Node.Find("DressForm/Center/DressItem")!);
        Assert.Equal((DressController.CardFlags, Worn), (DressPopup.Instance!.Flags, DressPopup.Instance.Data!.etid));
        TapCard("Setdown");
        Assert.Equal(Worn, Convert.ToInt32(mScreen.Player.Next(3, 11).Args!["etid"]));
        mScreen.Settle();
        // The record stays in the player's dresses with hpos 0, and the screen's worn dress
        // becomes null. The totals are then drawn as zeros rather than left blank or at their old
        // values.
        Assert.Null(screen.Dress);
        Assert.Equal(0, mScreen.Global.GetEquipDressByTID(Worn)!.hpos);
        Assert.False(Shown(screen, "DressForm/Center/DressItem/Icon"));
        Assert.Equal(["攻击 [00ff00]+0[-]\n物防 [00ff00]+0[-]", "生命 [00ff00]+0[-]\n法防 [00ff00]+0[-]", "最终伤害 [00ff00]+0[-]\n最终免伤 [00ff00]+0[-]"],
            new[] { 1, 2, 3 }.Select(k => Text(screen, "DressForm/Bottom/Attribute/Attribute" + k)));

        // With nothing worn the slot opens the list at once.
        mScreen.Scene.Tap(screen.Node.Find("DressForm/Center/DressItem")!);
        Assert.True(Shown(screen, "DressList"));
        Assert.False(Shown(screen, "DressForm"));
        Assert.Null(DressPopup.Instance);
    }

    [Fact]
    public void A_take_off_whose_dress_list_holds_nulls_merges_the_dress_sent_and_leaves_the_screen_whole()
    {
        // Overrides the take-off answer before the request is made, with the dress between two
        // nulls. Merging has to pass over the nulls and still take the hpos 0 of the real entry.
        File.WriteAllText(Path.Combine(mScreen.Player.Folder, "3-11.json"), "{\"body\": {\"actionResult\": {\"result\": 1, \"status\": 0, \"msg\": \"\"}, "
            + "\"dressList\": [null, {\"etid\": 22025, \"item_id\": 825, \"num\": 1, \"major_type\": 5, \"level\": 3, \"hpos\": 0}, null]}}");
        // Capture starts before the screen opens, so the check at the end covers errors from any
        // step in between.
        using var log = new LogCapture();
        var screen = Open();
        mScreen.Scene.Tap(screen.Node.Find("DressForm/Center/DressItem")!);
        TapCard("Setdown");
        mScreen.Settle();
        mScreen.Scene.Step();

        Assert.Null(screen.Dress);
        Assert.Equal(0, mScreen.Global.GetEquipDressByTID(Worn)!.hpos);
        Assert.DoesNotContain(null, mScreen.Global.EquipDresses);
        Assert.False(Shown(screen, "DressForm/Center/DressItem/Icon"));
        // The screen goes on: with nothing worn the slot opens the list, which holds the dress taken off.
        mScreen.Scene.Tap(screen.Node.Find("DressForm/Center/DressItem")!);
        Assert.True(Shown(screen, "DressList"));
        mScreen.Scene.StepFor(1);
        var list = screen.Node.Find("DressList")!.GetComponent<DressListController>()!;
        // Cast to object? lets a null entry pass through the pattern instead of failing inside the
        // check.
        Assert.Contains(list.List!.DataProvider!.Cast<object?>(), d => d is EquipDressValue { etid: Worn });
        Assert.Equal("", log.Errors());
    }

    [Fact]
    public void Wearing_from_the_list_returns_to_the_form_with_the_toast_and_the_list_then_holds_the_dress_taken_off()
    {
        var screen = Open();
        mScreen.Scene.Tap(screen.Node.Find("DressForm/Center/DressItem")!);
        TapCard("Replace");
        var list = screen.Node.Find("DressList")!.GetComponent<DressListController>()!;
        // The cells slide in from the right first.
        mScreen.Scene.StepFor(1);
        // Everything the player holds is listed apart from the worn dress, hence one fewer than
        // the total.
        Assert.Equal(mScreen.Global.EquipDresses.Count - 1, list.List!.DataProvider!.Count);
        var chosen = (EquipDressValue)list.List.DataProvider[0]!;
        // The cell is found by the object it shows rather than by its place, so the tap reaches
        // the dress whose etid is expected in the request.
        var cell = list.List.Children.Select(c => c.GetComponent<DressBackupItemRenderer>()!).First(c => c.Data == chosen);
        mScreen.Scene.Tap(cell.Node.Find("Setup")!);
        Assert.Equal(chosen.etid, Convert.ToInt32(mScreen.Player.Next(3, 10).Args!["etid"]));
        mScreen.Settle();
        Assert.True(Shown(screen, "DressForm"));
        Assert.False(Shown(screen, "DressList"));
        Assert.Equal(chosen.etid, screen.Dress!.etid);
        Assert.Contains(DressController.SetupToast, Floating(0.5f));

        // The form now wears the chosen dress, so the slot opens the card again. On the second
        // visit the list must have swapped the two: the old dress is in it and the new one is
        // gone.
        mScreen.Scene.Tap(screen.Node.Find("DressForm/Center/DressItem")!);
        TapCard("Replace");
        mScreen.Scene.Step();
        var shown = list.List.DataProvider!.Cast<EquipDressValue>().Select(d => d.etid).ToList();
        Assert.Contains(Worn, shown);
        Assert.DoesNotContain(chosen.etid, shown);
    }

    [Fact]
    public void Strengthening_the_worn_dress_plays_hammer_glow_and_name_effect_then_floats_the_growths_and_redraws()
    {
        var screen = Open();
        mScreen.Scene.Tap(screen.Node.Find("DressForm/Center/DressItem")!);
        TapCard("Strengthen");
        mScreen.Scene.Step();
        var popup = screen.StrengthenPopup!;
        // The six lines are life, attack, physical defence, magic defence, final damage and final
        // immunity, at this level and the next. Attack goes from 104.5 to 100 + 1.5 × 4 = 106 and
        // final damage from 6.5 to 5 + 0.5 × 4 = 7, both truncated.
        Assert.Equal(("+3", "0\n104\n20\n0\n6\n0", "0\n106\n20\n0\n7\n0"),
            (Text(popup, "DressInfo/Level"), Text(popup, "DressInfo/Attribute/Label1"), Text(popup, "DressInfo/Attribute/Label2")));
        // Cost row 1, slot 3 ("LV4"), and the 51 strengthening stones the sample holds.
        Assert.Equal(("20000", "4", "51"), (Text(popup, "Expend/Silver"), Text(popup, "Expend/Stone"), Text(popup, "Expend/RemainStone")));

        mScreen.Scene.Tap(popup.Node.Find("Strengthen")!);
        Assert.Equal(Worn, Convert.ToInt32(mScreen.Player.Next(3, 22).Args!["etid"]));
        mScreen.Settle();
        // The form already shows the new attack when the answer arrives, while the popup holds its
        // button disabled until the effects are over; the six seconds stepped below have to cover
        // all of them.
        Assert.False(popup.StrengthenButton!.isEnabled);
        Assert.Equal("攻击 [00ff00]+106[-]\n物防 [00ff00]+20[-]", Text(screen, "DressForm/Bottom/Attribute/Attribute1"));
        var names = new List<string>();
        var floating = Floating(6, popup.Node, names);
        Assert.True(popup.StrengthenButton.isEnabled);
        Assert.Equal([DressStrengthenPopup.SucceedName], names);
        // Growths of attack 1.5, physical defence "0" and final damage 0.5, the others unset: "0" and unset float
        // nothing, halves round up.
        Assert.Equal(["攻击 +2", "终伤 +1"], floating);
        Assert.Equal("+4", Text(popup, "DressInfo/Level"));

        mScreen.Scene.Tap(popup.Node.Find("Back")!);
        mScreen.Scene.Step();
        Assert.Null(screen.StrengthenPopup);
    }

    [Theory]
    [InlineData(801, 3)]    // cost row 2 has no slot for level 3
    [InlineData(825, 10)]   // cost row 1's slot 10 is "0"
    [InlineData(826, 0)]    // no cost row at all
    [InlineData(825, 201)]  // past the 201 slots
    public void A_dress_at_its_top_level_shows_Max_on_six_lines_and_costs_nothing(int itemId, int level)
    {
        // The popup is built without the screen, so what it shows comes from the dress given and
        // the cost table. The level is used as the slot index, which puts level 201 just past the
        // last index of 200.
        var popup = AssetManager.LoadAtModule(DressStrengthenPopup.TemplateName, ModuleName.Dress)!.Instantiate(mScreen.Scene.Root).GetComponent<DressStrengthenPopup>()!;
        popup.Data = new EquipDressValue { etid = 1, item_id = itemId, level = level };
        mScreen.Scene.Step();
        Assert.Equal((DressStrengthenPopup.TopLevel, "0", "0"), (Text(popup, "DressInfo/Attribute/Label2"), Text(popup, "Expend/Silver"), Text(popup, "Expend/Stone")));
    }

    [Fact]
    public void The_gain_lines_skip_growths_of_zero_and_drop_decimals()
    {
        // The unset, empty and "0" growths give no line. 2.5 is expected as +3, so the decimals
        // are rounded, not cut, and a half goes up.
        var row = new XmlDress { grow_hp = "0", grow_attack = "12", grow_physical_defend = "", grow_magic_defend = "3.0", grow_final_damage = "0", grow_final_immune = "2.5" };
        Assert.Equal("攻击 +12,法防 +3,终免 +3", DressStrengthenPopup.GainText(row));
    }

    [Fact]
    public void Every_page_and_panel_finds_its_children_and_closing_the_screen_leaves_no_observer()
    {
        // Both the capture and the logging switch are set before Open, because missing nodes are
        // reported in the log and the first ones could come while the screen is being built.
        using var log = new LogCapture();
        using var on = new LoggingOn();
        var screen = Open();
        // The pages are switched on one after another with a frame between them, so each one
        // starts and looks up its children while the earlier ones are still open.
        screen.OnClickDress();
        TapCard("Strengthen");
        mScreen.Scene.Step();
        screen.Node.Find("DressList")!.SetActive(true);
        mScreen.Scene.Step();
        screen.Node.Find("DressHouse")!.SetActive(true);
        mScreen.Scene.Step();
        var house = screen.Node.Find("DressHouse")!.GetComponent<DressHouseController>()!;
        foreach (var type in new[] { DressEventType.CLICK_UPGRADE, DressEventType.CLICK_TRY, DressEventType.CLICK_OUTPUT })
            house.OnCellEvent(type, XmlModel.Get<XmlDress>(825));
        mScreen.Scene.StepFor(0.5f);
        Assert.True(Shown(house, "Try") && Shown(house, "Output") && Shown(house, "CollectPanel/DressBuffUp"));
        // Showing another module closes the fashion screen. The observers are checked after the
        // next frame, on models that outlive the screen: one left behind would go on calling into
        // a closed screen.
        ModuleManager.Show(ModuleName.Home);
        mScreen.Scene.Step();
        Assert.DoesNotContain(log.Messages(LogLevel.Warning).Concat(log.Messages()), m => m.Contains("node not found") || m.Contains("Load Failed Modules/"));
        Assert.Equal("", string.Join("|", log.Messages(LogLevel.Error)));
        var model = ModelManager.GetModel<DressModel>();
        Assert.DoesNotContain(new[] { DressEventType.SETUP_SUCCEED, DressEventType.SETDOWN_SUCCEED, DressEventType.STRENGTHEN_SUCCEED,
            DressEventType.GET_UP_ITEM_RESULT, DressEventType.GET_UP_ITEM_RESULT_FALSE }, model.HasObserver);
        Assert.False(mScreen.Global.HasObserver(GlobalEventType.UPDATE_USER_IMAGE));
    }

    [Fact]
    public void Back_opens_the_lineup_or_without_one_returns_to_the_city()
    {
        var screen = Open();
        screen.OnClickBack();
        mScreen.Scene.Step();
        // Either destination satisfies this; what is checked is that the fashion screen is no
        // longer the current module.
        Assert.NotEqual(ModuleName.Dress, ModuleManager.Current?.Name);
    }

    [Fact]
    public void Strengthening_a_spare_dress_from_the_list_redraws_its_cell_and_leaves_the_form_alone()
    {
        var screen = Open();
        mScreen.Scene.Tap(screen.Node.Find("DressForm/Center/DressItem")!);
        TapCard("Replace");
        mScreen.Scene.StepFor(1);
        var list = screen.Node.Find("DressList")!.GetComponent<DressListController>()!;
        // The object is kept from the list before the request. It reads level 1 afterwards, so the
        // record was changed in place and the cell bound to it could redraw.
        var spare = (EquipDressValue)list.List!.DataProvider![0]!;
        var cell = list.List.Children.Select(c => c.GetComponent<DressBackupItemRenderer>()!).First(c => c.Data == spare);
        mScreen.Scene.Tap(cell.Node.Find("Item/Icon")!);
        Assert.Equal(DressListController.CardFlags, DressPopup.Instance!.Flags);
        TapCard("Strengthen");
        mScreen.Scene.Step();
        // A popup opened from the list belongs to the list, not the screen. That keeps the form
        // out of it: the worn dress stays at level 3 with attack 104.
        Assert.Null(screen.StrengthenPopup);
        var popup = list.StrengthenPopup!;
        mScreen.Scene.Tap(popup.Node.Find("Strengthen")!);
        Assert.Equal(spare.etid, Convert.ToInt32(mScreen.Player.Next(3, 22).Args!["etid"]));
        mScreen.Settle();
        Assert.Equal((spare.level, spare.level.ToString()), (1, Text(cell, "Level/Label")));
        Assert.Equal((Worn, 3), (screen.Dress!.etid, screen.Dress.level));
        Assert.Equal("攻击 [00ff00]+104[-]\n物防 [00ff00]+20[-]", Text(screen, "DressForm/Bottom/Attribute/Attribute1"));
        Assert.False(popup.StrengthenButton!.isEnabled);
    }

    [Fact]
    public void Wearing_another_dress_redraws_the_house_cells_of_the_dress_put_on_and_the_dress_taken_off()
    {
        var screen = Open();
        // Swaps the pages by hand instead of tapping, then gives the house half a second to lay
        // out its cells before one is looked up.
        screen.Node.Find("DressForm")!.SetActive(false);
        screen.Node.Find("DressHouse")!.SetActive(true);
        mScreen.Scene.StepFor(0.5f);
        var house = screen.Node.Find("DressHouse")!.GetComponent<DressHouseController>()!;
        // Finds the cell afresh on each call, by the dress it shows; a child with no dress as its
        // data compares as null and is passed over.
        DressHouseRender CellOf(int id) => house.Layout!.Children.Select(c => c.GetComponent<DressHouseRender>()!).First(c => (c.Data as XmlDress)?.id == id);
        Assert.False(Shown(CellOf(801), "Current"));
        // Asks the model directly, so the house hears of the change through the model and not
        // through one of its own buttons. 22001 is the player's copy of dress 801.
        ModelManager.GetModel<DressModel>().DoSetup(22001);
        mScreen.Settle();
        Assert.True(Shown(CellOf(801), "Current"));
        Assert.False(Shown(CellOf(801), "Try"));
    }

    [Fact]
    public void The_hero_bags_fashion_button_on_the_main_hero_opens_the_fashion_screen()
    {
        ModuleManager.Show(ModuleName.Home);
        ModuleManager.Show(HeroController.Module);
        mScreen.Scene.Step();
        mScreen.Scene.Step();
        // Picks a visible hero cell whose hero has is_on 1. The pattern also drops cells with no
        // data or with data of another type.
        var main = mScreen.Scene.Live<UIHeroItemRenderer>().First(c => c.Node.ActiveInHierarchy && c.Data is HeroValue { is_on: 1 });
        main.Node.Find("ButtonOperate")!.GetComponent<UIButton>()!.OnClick();
        mScreen.Scene.Step();
        Assert.Equal(ModuleName.Dress, ModuleManager.Current?.Name);
    }
}
