/*
 * Checks the fashion house at three depths: the whole page opened through the dress screen, a lone
 * cell built from its template, and the level panel opened by a cell event. House, Cell and Raise
 * set these up, and all of them read the sample player's records in mScreen.Global, so a test that
 * needs other records changes them before calling the helper. Raises go to the loopback server:
 * the tap sends request 36-12, Settle brings the answer in, and the new level is checked once the
 * effect time has passed.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using static Game.Tests.Views.SampleScreen;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Dress;

/// <summary>
/// The fashion house over the sample player on loopback: which dresses it lists and what each cell shows, the
/// collection totals, and the collection level panel's costs, raise and refusal. The sample (sex 1) has had dresses
/// 801-826 and wears 825 with three spare level-0 copies; 827 it never had, 828 is for sex 2, 829 is not listed.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class DressHouseTests : IDisposable
{
    readonly SampleScreen mScreen = new();

    /// <summary>
    /// Config.RealHeight is static and one test lowers it to 880, so it is put back here; otherwise
    /// the low layout would leak into whatever runs next.
    /// </summary>
    public void Dispose()
    {
        Config.RealHeight = 1136;
        mScreen.Dispose();
    }

    /// <summary>
    /// The page is reached by tapping its button on the form, as a player would. The step after the
    /// tap lets the page start before its list and totals are read.
    /// </summary>
    DressHouseController House()
    {
        var screen = mScreen.Open<DressController>(ModuleName.Dress, frames: 2);
        mScreen.Scene.Tap(screen.Node.Find("DressForm/House")!);
        mScreen.Scene.Step();
        return screen.Node.Find("DressHouse")!.GetComponent<DressHouseController>()!;
    }

    /// <summary>
    /// Hangs the cell straight under the scene root, with no house around it, so what it shows
    /// comes from the config row and the player's records alone.
    /// </summary>
    DressHouseRender Cell(int dressId)
    {
        var cell = AssetManager.LoadAtModule(DressHouseRender.TemplateName, ModuleName.Dress)!.Instantiate(mScreen.Scene.Root).GetComponent<DressHouseRender>()!;
        cell.Data = XmlModel.Get<XmlDress>(dressId);
        mScreen.Scene.Step();
        return cell;
    }

    static float X(Component view, string path) => view.Node.Find(path)!.LocalPosition.X;

    /// <summary>
    /// Hands the house the upgrade event directly and so passes by the cell's yes/no question.
    /// BuffUp is read after the step, as the panel is opened in answer to the event.
    /// </summary>
    DressBuffUpController Raise(DressHouseController house, int dressId)
    {
        house.OnCellEvent(DressEventType.CLICK_UPGRADE, XmlModel.Get<XmlDress>(dressId));
        mScreen.Scene.Step();
        return house.BuffUp!;
    }

    static (string Number, Platform.Engine.Color Colour) Slot(DressBuffUpController panel, int index)
    {
        var label = panel.Materials[index].number!;
        return (label.Text, label.Color);
    }

    /// <summary>
    /// With i = id - 801 running from 0 to 23, life is 24 × 50 + 10 × 276 = 3960, plus 420 for 825
    /// and 826, plus 24 levels × 20 = 480, which makes 4860. Attack is 24 × 5 + 276 + 40 = 436, and
    /// physical defence is 2 for each of the 24 levels.
    /// </summary>
    [Fact]
    public void The_house_lists_the_players_sex_and_listed_dresses_and_sums_the_bonuses_of_the_dresses_known()
    {
        var house = House();
        var ids = house.Layout!.DataProvider!.Cast<XmlDress>().Select(d => d.id).ToList();
        // Range(801, 27) ends at 827, so a dress the player never had is still listed as long as
        // its sex and listing fit.
        Assert.Equal(Enumerable.Range(801, 27), ids);
        // Life: having 801-824 gives 50 + 10 i, 825 300 and 826 120; the sample's entries of 801-824 add 20 per level
        // (24 levels in all). Attack: 5 + i for 801-824 and 40 for 825; never-had 827's 60 does not count.
        Assert.Equal(["生命: [00ff00]+4860", "攻击: [00ff00]+436", "物防: [00ff00]+48", "法防: [00ff00]+0", "终伤: [00ff00]+5", "免伤: [00ff00]+0"],
            house.Totals.Select(l => l.Text));
    }

    [Fact]
    public void A_dress_once_had_but_given_away_still_counts_but_its_levels_only_while_its_entry_is_kept()
    {
        // Both records are changed before the house opens, because its totals are read right
        // after. 826 leaves the owned dresses but stays in the collection; 801 loses its
        // collection entry, so its base of 50 stays and the total is 4860 - 20 = 4840.
        mScreen.Global.EquipDresses.RemoveAll(d => d.item_id == 826);
        mScreen.Global.DressCollect.RemoveAll(c => c.id == 801);
        var house = House();
        // 826's 120 still counts (it is in the collection); 801's one level (20) no longer does.
        Assert.Equal("生命: [00ff00]+4840", house.Totals[0].Text);
    }

    /// <summary>
    /// The 813 row combines base and levels: life 50 + 10 × 12 + 2 levels × 20 = 210, and physical
    /// defence 2 × 2 = 4. The 0f places belong to buttons hidden in that row and are not compared.
    /// </summary>
    [Theory]
    // dress, known, owned, worn: the buttons' places and the marks shown
    [InlineData(827, "Output", "stage2", 162f, 0f, "生命 +0\n物防 +0\n终伤 +0", "攻击 +60\n法防 +30\n免伤 +0")]
    [InlineData(825, "Current", "stage1", 0f, 162f, "生命 +300\n物防 +0\n终伤 +5", "攻击 +40\n法防 +0\n免伤 +0")]
    [InlineData(826, "Active", "stage1", 98f, 224f, "生命 +120\n物防 +0\n终伤 +0", "攻击 +0\n法防 +0\n免伤 +0")]
    [InlineData(813, "Active", "stage1", 98f, 224f, "生命 +210\n物防 +4\n终伤 +0", "攻击 +17\n法防 +0\n免伤 +0")]
    public void Each_cell_shows_what_the_player_has_of_its_dress(int dressId, string mark, string stage, float tryX, float upgradeX, string label1, string label2)
    {
        var cell = Cell(dressId);
        // Known means the collection has the dress, whether or not it is worn. So 825 shows Active
        // and Current together, and the mark "Active" in a row stands for known but not worn.
        var known = dressId != 827;
        Assert.Equal((known, !known, mark == "Current"), (Shown(cell, "Active"), Shown(cell, "Output"), Shown(cell, "Current")));
        Assert.Equal((mark != "Current", known), (Shown(cell, "Try"), Shown(cell, "Upgrade")));
        // A place is checked just for a button that is showing: the worn dress has no Try button,
        // and the unknown one has no Upgrade button.
        if (Shown(cell, "Try")) Assert.Equal(tryX, X(cell, "Try"));
        if (known) Assert.Equal(upgradeX, X(cell, "Upgrade"));
        Assert.Equal(stage, cell.Node.Find("Stage")!.GetComponent<UISprite>()!.SpriteName);
        Assert.Equal(known ? ColorConfig.Green : ColorConfig.Gray, cell.Node.Find("Attribute/Label1")!.GetComponent<UILabel>()!.Color);
        Assert.Equal(dressId == 827 ? ColorConfig.Gray : ColorConfig.White, cell.Node.Find("Image")!.GetComponent<UITexture>()!.Color);
        Assert.Equal((label1, label2), (Text(cell, "Attribute/Label1"), Text(cell, "Attribute/Label2")));
    }

    [Fact]
    public void A_dress_that_cannot_rise_says_so_and_hides_its_level_while_one_that_can_shows_it()
    {
        // 826 is known and yet has no levels to gain, so its button stays visible but disabled,
        // with other words on it. 813 stands at level 2 of 3, which the level label shows.
        var fixedDress = Cell(826);
        Assert.Equal(("不可升级", false, false), (Text(fixedDress, "Upgrade/Label"), fixedDress.Node.Find("Upgrade")!.GetComponent<UIButton>()!.isEnabled, Shown(fixedDress, "CollectLv")));
        var rising = Cell(813);
        Assert.Equal(("升 级", true, "+[00ff00]2[-]/3"), (Text(rising, "Upgrade/Label"), rising.Node.Find("Upgrade")!.GetComponent<UIButton>()!.isEnabled, Text(rising, "CollectLv")));
    }

    [Fact]
    public void A_screen_lower_than_900_moves_the_title_and_the_back_button_up()
    {
        // The height has to be set before the house opens, since the title and back button are
        // already in their places when it is read.
        Config.RealHeight = 880;
        var house = House();
        Assert.Equal((new System.Numerics.Vector3(0, -135, 0), new System.Numerics.Vector3(255, -135, 0)),
            (house.Node.Find("Title")!.LocalPosition, house.Node.Find("Back")!.LocalPosition));
    }

    [Fact]
    public void The_upgrade_button_asks_first_and_reports_the_dress_only_on_yes()
    {
        // The cell stands alone, so a recorded event can only come from the cell itself. The step
        // after No lets the first question go away; the later Single() would throw if two were
        // still alive.
        var told = new List<(string, object?)>();
        var cell = Cell(825);
        cell.eventHandler = (type, data) => told.Add((type, data));
        mScreen.Scene.Tap(cell.Node.Find("Upgrade")!);
        var ask = mScreen.Scene.Live<Alert>().Single();
        Assert.Equal(DressHouseRender.UpgradeQuestion, ask.uiText!.Text);
        ask.OnClickNo();
        mScreen.Scene.Step();
        Assert.Empty(told);
        mScreen.Scene.Tap(cell.Node.Find("Upgrade")!);
        mScreen.Scene.Live<Alert>().Single().OnClickYes();
        Assert.Equal([(DressEventType.CLICK_UPGRADE, (object?)XmlModel.Get<XmlDress>(825))], told);
    }

    [Fact]
    public void Raising_a_dress_whose_collection_entry_came_with_another_kind_makes_it_a_dress_entry()
    {
        var house = House();
        // Makes sure an entry for 825 exists, then gives it the wrong kind. The raise has to
        // correct that same object in place, which both Same checks prove, rather than add a
        // second entry beside it.
        var kept = mScreen.Global.GetDressCollectByID(825) ?? new CollectInfoVO { id = 825, level = 0 };
        if (mScreen.Global.GetDressCollectByID(825) == null) mScreen.Global.AddDressCollect(kept);
        kept.type = ResourceType.Equip;
        var panel = Raise(house, 825);
        Assert.Same(kept, mScreen.Global.GetDressCollectByID(825));
        Assert.Equal(ResourceType.Dress, kept.type);
        Assert.Same(kept, panel.Data);
    }

    [Fact]
    public void Raising_825_costs_two_of_its_three_spares_and_after_the_effect_its_level_cell_and_totals_rise()
    {
        var house = House();
        var panel = Raise(house, 825);
        Assert.True(panel.Node.ActiveInHierarchy);
        // The entry is fetched after the panel opens and kept, so the later level check looks at
        // the same object that the raise changes.
        var entry = mScreen.Global.GetDressCollectByID(825)!;
        Assert.Equal((0, ResourceType.Dress), (entry.level, entry.type));
        // Each slot reads held/needed: three spare copies against two, with the worn one left out
        // of the count, and 41 of the second material against one.
        Assert.Equal(("3/2", ColorConfig.Green), Slot(panel, 0));
        Assert.Equal(("41/1", ColorConfig.Green), Slot(panel, 1));
        Assert.Equal("[ffff00]20000", Text(panel, "Content/Silver/Label/Sprite/Label"));

        // Earlier requests are drained first, so that the 36-12 read next is the one this tap
        // sent.
        mScreen.Player.Drain();
        mScreen.Scene.Tap(panel.Node.Find("Content/BtnYes")!);
        Assert.Equal(825, Convert.ToInt32(mScreen.Player.Next(36, 12).Args!["itemid"]));
        // Settling brings the answer and its toast, but the button stays disabled while the effect
        // plays. The next step runs past the longest effect time, with 0.2 s to spare, before the
        // level, button and totals are checked.
        mScreen.Settle();
        Assert.Contains(DressBuffUpController.RaisedToast, mScreen.Toasts());
        Assert.False(panel.Node.Find("Content/BtnYes")!.GetComponent<UIButton>()!.isEnabled);
        mScreen.Scene.StepFor(DressBuffUpController.MaxEffectTime + 0.2f);
        Assert.Equal(1, entry.level);
        Assert.True(panel.Node.Find("Content/BtnYes")!.GetComponent<UIButton>()!.isEnabled);
        // One level of 825 adds 100 life, 10 attack and 2 immunity to the opening totals: 4860 to
        // 4960, 436 to 446 and 0 to 2. The house has to redraw them without being opened again.
        Assert.Equal(("生命: [00ff00]+4960", "攻击: [00ff00]+446", "免伤: [00ff00]+2"), (house.Totals[0].Text, house.Totals[1].Text, house.Totals[5].Text));
    }

    [Fact]
    public void With_one_spare_the_copies_read_red_and_the_request_still_goes_out_and_a_refusal_gives_the_button_back()
    {
        // Takes away two of the three spare copies, which leaves one against the two needed.
        mScreen.Global.EquipDresses.RemoveAll(d => d.etid is 22028 or 22029);
        // A file named after the request replaces the sample's answer, so it has to be in the
        // player's folder before the button is tapped.
        File.WriteAllText(Path.Combine(mScreen.Player.Folder, "36-12.json"), """{"body": {"result": 0, "status": 0, "msg": "时装数量不足"}}""");
        var house = House();
        var panel = Raise(house, 825);
        Assert.Equal(("1/2", ColorConfig.Red), Slot(panel, 0));
        mScreen.Player.Drain();
        mScreen.Scene.Tap(panel.Node.Find("Content/BtnYes")!);
        // Waiting for the request shows that the red count does not stop it from being sent: the
        // server decides, and its message is what the player sees.
        mScreen.Player.Next(36, 12);
        mScreen.Settle();
        Assert.True(panel.Node.Find("Content/BtnYes")!.GetComponent<UIButton>()!.isEnabled);
        Assert.Contains("时装数量不足", mScreen.Toasts());
        // Waits out the effect time as well, so a level raised late by the effect would be caught
        // here.
        mScreen.Scene.StepFor(DressBuffUpController.MaxEffectTime + 0.2f);
        Assert.Equal(0, mScreen.Global.GetDressCollectByID(825)!.level);
    }

    [Fact]
    public void A_dress_at_its_top_level_hides_the_panel_and_the_last_raise_clears_its_red_dot_and_closes_it()
    {
        var house = House();
        var panel = Raise(house, 802);
        Assert.False(panel.Node.ActiveInHierarchy);
        Assert.Contains(DressBuffUpController.TopToast, mScreen.Toasts());

        // The entry is added before the panel opens, at one level below the top and with its red
        // dot set. A single raise then takes it from 4 to 5, and the dot and the panel both have
        // to go once the effect time is over.
        mScreen.Global.DressCollect.Add(new CollectInfoVO { id = 825, level = 4, redDot = 1 });
        panel = Raise(house, 825);
        Assert.True(panel.Node.ActiveInHierarchy);
        mScreen.Scene.Tap(panel.Node.Find("Content/BtnYes")!);
        mScreen.Settle();
        mScreen.Scene.StepFor(DressBuffUpController.MaxEffectTime + 0.2f);
        var entry = mScreen.Global.GetDressCollectByID(825)!;
        Assert.Equal((5, 0), (entry.level, entry.redDot));
        Assert.False(panel.Node.ActiveInHierarchy);
        Assert.Contains(DressBuffUpController.TopToast, mScreen.Toasts());
    }
}
