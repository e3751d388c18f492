/*
 * Opens the forge hall inside a DragonWorld and reads the outcome from its node tree: toggles,
 * panels, sprites and toasts. Each test gets its own world, given a module layer in the
 * constructor and disposed at the end. The tests act through static state, mainly
 * DragonController.OPEN_FLAG and ModuleManager, and step the scene before reading what a screen
 * change did. The opening test and the cell test also capture the log, so a node or asset that
 * fails to load breaks them even when the visible state is right.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.Diagnostics;
using Platform.UI;

namespace Game.Tests.Equipment;

/// <summary>The forge hall's screen: the first tab an opener asks for, the tabs' effects on the panels and the
/// embedded hero exchange screen, and the forge button's gate.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class DragonHallTests : IDisposable
{
    readonly DragonWorld w = new();

    public DragonHallTests() => w.Scene.AddModuleLayer();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Flags 2, 3 and 4 pick the tab one below them, so flag 4 opens tab 3; the other tested
    /// values, 0, 1 and 5, fall back to tab 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(5, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    public void The_open_flag_picks_the_first_tab_and_is_1_again_after_opening_and_closing(int flag, int tab)
    {
        // The capture starts before the hall opens, so whatever is logged while it loads reaches
        // the checks at the end.
        using var log = new LogCapture();
        using var on = new LoggingOn();
        var hall = w.Open(flag);
        // Opening uses the flag up: it reads 1 again while the hall is still on screen.
        Assert.Equal(1, DragonController.OPEN_FLAG);
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == tab), hall.Tabs.Select(t => t!.value));
        // Tabs 0 and 1 share the Smelt panel, so only its MojoyType tells heroes from equipment.
        Assert.Equal(tab <= 1, hall.Smelt!.Node.ActiveSelf);
        Assert.Equal(tab == 3, hall.Recast!.Node.ActiveSelf);
        Assert.Equal(tab == 2, hall.HeroExchange != null);
        if (tab <= 1) Assert.Equal(tab == 0 ? ResourceType.HeroBid : ResourceType.EquipBid, hall.Smelt.MojoyType);
        // A value other than 1 is planted while the hall is open; otherwise the check after
        // leaving would pass on the reset done by opening.
        DragonController.OPEN_FLAG = 3;
        ModuleManager.Show(ModuleName.Home);
        w.Scene.Step();
        Assert.Equal(1, DragonController.OPEN_FLAG);
        Assert.DoesNotContain(log.Messages(LogLevel.Warning).Concat(log.Messages()), m => m.Contains("node not found") || m.Contains("Load Failed"));
        Assert.Equal("", string.Join("|", log.Messages(LogLevel.Error)));
    }

    [Fact]
    public void The_forge_button_keeps_to_its_opening_level_and_the_forging_screens_back_opens_the_lineup_screen()
    {
        // The row must exist before the hall opens, because the button's sprite is checked right
        // after. Its name and point_out joined make the expected toast.
        ConfigRows.Add(new XmlOpenConditions { id = "ForgeEquip", name = "装备锻造", open_point = 40, point_out = "40级开启" });
        var hall = w.Open();
        var forge = hall.Node.Find("Border/BtnForge")!.GetComponent<UIButton>()!;
        Assert.Equal("forge_btn_disable", forge.NormalSprite);
        // The disabled look does not stop the handler: it still runs, toasts and leaves the hall
        // as the current module.
        hall.OnClickForge();
        w.Scene.Step();
        Assert.Equal(["装备锻造40级开启"], w.World.Toasts());
        Assert.Same(hall.Node, ModuleManager.Current);

        // The level is raised with the hall still open, so the handler has to judge it at the
        // click.
        w.Player.User.level = 40;
        hall.OnClickForge();
        w.Scene.Step();
        w.Scene.Step();
        var screen = ModuleManager.Current!.GetComponent<ForgeEquipController>()!;
        screen.OnClickBack();
        w.Scene.Step();
        Assert.Equal(ModuleName.Formation, ModuleManager.Current?.Name);
        ModuleManager.Hide();
        w.Scene.Step();

        // Without the row the button is always open.
        XmlModel.GetInstance().GetXml(nameof(XmlOpenConditions))!.Remove("ForgeEquip");
        // Level 1 is far below the row's 40, so the normal sprite can only come from the row being
        // gone.
        w.Player.User.level = 1;
        Assert.Equal("forge_btn", w.Open().Node.Find("Border/BtnForge")!.GetComponent<UIButton>()!.NormalSprite);
    }

    [Fact]
    public void Each_choice_cell_wraps_its_inner_cell_without_the_parts_a_choice_does_not_need()
    {
        w.Scene.AddModuleLayer();
        var hero = w.OwnHero(1201, DragonWorld.Plain);
        var equip = DragonRules.Snapshot(w.OwnEquip(1301, DragonWorld.Blade));
        var treasure = w.OwnTreasure(1401, DragonWorld.Mirror, level: 2);
        (string Template, object Data, string Inner, string[] Hidden)[] cells =
        [
            (DragonHeroController.TemplateName, new HeroCheckValue { hero = hero }, "HeroSellItemRenderer(Clone)", ["SilverCoin", "Soul"]),
            (DragonEquipController.TemplateName, new EquipSaleValue { equip = equip }, "EquipItemRenderer(Clone)", ["ButtonStrengthen", "ButtonRefine"]),
            (DragonTreasureController.TemplateName, new TreasureCheckValue { treasure = treasure }, "BagTreasureSellRenderer(Clone)", ["SilverCoin"]),
            (DragonDressItemRenderer.TemplateName, new EquipDressSaleValue { dress = new EquipDressValue { etid = 1501, item_id = DragonWorld.Robe, level = 1 } },
                "DressBackupItemRenderer(Clone)", ["Setup"]),
        ];
        using var log = new LogCapture();
        using var on = new LoggingOn();
        foreach (var (template, data, inner, hidden) in cells)
        {
            // The cell is built alone, without the popup or its list, and gets its data before the
            // first step.
            var node = AssetManager.LoadAtModule(template, ModuleName.Dragon)!.Instantiate(ModuleManager.Parent)!;
            node.GetComponent<UIItemRenderer>()!.Data = data;
            w.Scene.Step();
            w.Scene.Step();
            // The part must exist and be inactive: a missing node gives null and fails here
            // instead of passing as hidden.
            Assert.All(hidden, path => Assert.False(node.Find(inner + "/" + path)!.ActiveSelf, template + " shows " + path));
            node.Destroy();
            w.Scene.Step();
        }
        Assert.DoesNotContain(log.Messages(LogLevel.Warning).Concat(log.Messages()), m => m.Contains("node not found") || m.Contains("Load Failed"));
        Assert.Equal("", string.Join("|", log.Messages(LogLevel.Error)));
    }

    [Theory]
    [InlineData(1, "DragonSmelt", "1.分解时，点击“+”选择想要分解的英雄、装备。")]
    [InlineData(4, "DragonRecast", "1.点击“+”进入重铸物选择界面，每次只可选择1个英雄、装备或宝物进行重铸。")]
    public void Each_panels_rules_open_from_its_button_over_the_hall_and_close_again(int flag, string panel, string first)
    {
        var hall = w.Open(flag);
        var explain = hall.Node.Find(panel + "/Explain")!;
        Assert.False(explain.ActiveSelf);
        hall.Node.Find(panel + "/Border/BtnExplain")!.GetComponent<UIButton>()!.OnClick();
        w.Scene.Step();
        w.Scene.Step();
        // Checked in the hierarchy, so the page's parents have to be shown as well.
        Assert.True(explain.ActiveInHierarchy);
        var lines = DragonWorld.Text(explain, "Desc/LabelDesc").Split('\n');
        Assert.Equal((6, first), (lines.Length, lines[0]));
        var shade = explain.Find("Shade")!.GetComponent<UIWidget>()!.WorldCorners;
        // World y is centred on 0, so with a height of 960 the shade has to span at least -480 to
        // 480.
        Assert.True(shade.Min(c => c.Y) <= -Config.RealHeight / 2 && shade.Max(c => c.Y) >= Config.RealHeight / 2, "the shade leaves a band");
        explain.Find("BtnClose")!.GetComponent<UIButton>()!.OnClick();
        // Closing works at once; no step is needed before this check.
        Assert.False(explain.ActiveSelf);
    }
}
