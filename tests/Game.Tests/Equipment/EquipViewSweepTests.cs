/*
 * Runs one test per view template: opens it, feeds it data, lets it live for about half a second,
 * destroys it, then searches the log and the models for traces. One switch on the template name
 * opens the view through its own Show or straight from its asset, and a second picks the data for
 * its component. Log capture has to begin before the view is made, and the observer checks have to
 * follow its destruction.
 */
using Game.Tests.Framework.Core;
using Platform.Diagnostics;
using Platform.Engine;

namespace Game.Tests.Equipment;

/// <summary>Every equipment and forging view and cell opened with a piece and closed again: each finds every child it looks up and leaves no observer behind.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class EquipViewSweepTests : IDisposable
{
    readonly EquipWorld mWorld = new("forge");

    /// <summary>
    /// The field initialiser has built the world before this body runs, so the forging rows join
    /// the equipment rows already added, and the scene exists to take the module layer.
    /// </summary>
    public EquipViewSweepTests()
    {
        ForgeRows.Add();
        mWorld.Scene.AddModuleLayer();
    }

    public void Dispose() => mWorld.Dispose();

    /// <summary>
    /// A row names the module, then the template. A template missing from both switches is loaded
    /// straight from its asset, and its component is handed a ForgeEquipAttributeValue, so a view
    /// that needs other data or its own Show also needs an arm there.
    /// </summary>
    [Theory]
    [InlineData("Equip", "EquipStrengthenView")]
    [InlineData("Equip", "EquipStrengthenPopup")]
    [InlineData("Equip", "EquipSuccinctView")]
    [InlineData("Equip", "EquipSuccinctQuickPopup")]
    [InlineData("Equip", "EquipFragmentItemRenderer")]
    [InlineData("Equip", "FashionItemRenderer")]
    [InlineData("Equip", "LvUpChangeItemRenderer")]
    [InlineData("Equip", "GoodsNumItemRender")]
    [InlineData("Equip", "EquipPromotePopup")]
    [InlineData("Equip", "EquipPromoteHeadItemRender")]
    [InlineData("Equip", "EquipModule")]
    [InlineData("Equip", "EquipItemRenderer")]
    [InlineData("Equip", "EquipSellItemRenderer")]
    [InlineData("Equip", "EquipFragmentSellItemRenderer")]
    [InlineData("Equip", "StarToSellWin")]
    [InlineData("Equip", "StarBtnItemRenderer")]
    [InlineData("Equip", "EquipSuccinctWin")]
    [InlineData("EquipBuff", "EquipCollectfPanel")]
    [InlineData("ForgeEquip", "ForgeEquipView")]
    [InlineData("ForgeEquip", "ForgeEquipModule")]
    [InlineData("ForgeEquip", "ForgeEquipListPopup")]
    [InlineData("ForgeEquip", "ForgeEquipLevelUpEffectPopup")]
    [InlineData("ForgeEquip", "ForgeEquipListItemRenderer")]
    [InlineData("ForgeEquip", "ForgeEquipMaterialItemRenderer")]
    [InlineData("ForgeEquip", "ForgeEquipAttributeItemRenderer")]
    public void Each_view_finds_every_child_it_looks_up_and_leaves_no_observer(string module, string template)
    {
        var equip = EquipRows.Own(mWorld.Player, 1001, ForgeRows.Blade, level: 6, hpos: 1);
        // The selection sits on the shared model and is set before the view opens, so a view that
        // reads it while starting finds a piece.
        ModelManager.GetModel<ForgeEquipModel>().SelectedEquip = equip;
        ModelManager.GetModel<ForgeEquipModel>().IsSelectedEquip = true;
        using var log = new LogCapture();
        using var on = new LoggingOn();
        Node node = template switch
        {
            "EquipStrengthenPopup" => EquipStrengthenPopup.Show(equip, mWorld.Scene.Root, null)!.Node,
            "EquipSuccinctQuickPopup" => EquipSuccinctQuickPopup.Show(equip, null)!.Node,
            "EquipPromotePopup" => EquipPromotePopup.Show(EquipPromoteType.Strengthen, equip, null, null, 0)!.Node,
            "StarToSellWin" => StarToSellWin.Show(new ListCollection(new[] { new CopyEquipValue { item_id = ForgeRows.Blade } }), "按星级选择", null, null)!.Node,
            "ForgeEquipListPopup" => ForgeEquipListPopup.Show(new ListCollection(new[] { equip }), null, ModuleManager.Parent)!.Node,
            "ForgeEquipLevelUpEffectPopup" => ForgeEquipLevelUpEffectPopup.Show(equip,
                new ForgeEquipBaseValue { item_evolve = new ForgeEquipItemEvolveValue { etid = 1001, item_id = ForgeRows.Blade, evolve_lv = 1 } }, null, ModuleManager.Parent)!.Node,
            _ => AssetManager.LoadAtModule(template, module)!.Instantiate(ModuleManager.Parent)!,
        };
        // A root without a UIScriptBehaviour skips this switch. The arm returning cell.Data
        // assigns the view's own value back, which keeps whatever it already holds.
        if (node.GetComponent<UIScriptBehaviour>() is { } cell) cell.Data = template switch
        {
            "EquipFragmentItemRenderer" => new CopyEquipFragmentValue { etid = 1, item_id = EquipRows.SwordFragment, num = 2 },
            "FashionItemRenderer" => new CopyEquipDressValue { etid = 1, item_id = 825 },
            "LvUpChangeItemRenderer" => new LvUpChangeValue { afterStr = "1", beforeStr = "0" },
            "EquipPromoteHeadItemRender" => new EquipPromoteItemValue { equip = equip, isSelected = true },
            "EquipItemRenderer" or "EquipSellItemRenderer" => Copy(equip),
            "EquipFragmentSellItemRenderer" => new CopyEquipFragmentValue { etid = 1, item_id = EquipRows.SwordFragment, num = 2 },
            "StarBtnItemRenderer" => new StarBtnValue { quality = 3 },
            "EquipModule" or "StarToSellWin" or "EquipCollectfPanel" => cell.Data,
            "GoodsNumItemRender" => new ResourceNumValue { info = new ResourceValue { bid = 6, id = 12061, num = 2 }, num = 1 },
            "ForgeEquipListItemRenderer" => equip,
            "ForgeEquipMaterialItemRenderer" => new ForgeEquipMaterialValue { resourceValue = new ResourceValue { bid = 6, id = 12001, num = 2 } },
            _ => new ForgeEquipAttributeValue { leftAttribute = "1,20" },
        };
        // The ?. skips the assignment where the component is absent. These lines follow the
        // switch, so the piece replaces whatever the fallback arm gave such a view.
        node.GetComponent<EquipStrengthenController>()?.Data = equip;
        node.GetComponent<EquipSuccinctWin>()?.Data = equip;
        node.GetComponent<EquipBuffController>()?.InvalidNow();
        node.GetComponent<EquipSuccinctController>()?.Data = equip;
        mWorld.Scene.Step();
        mWorld.Scene.Step();
        // Replies to anything sent on opening arrive here, while the view is still alive. The
        // frame stepped after Destroy gives teardown that waits for a frame its chance before the
        // checks.
        mWorld.Settle();
        mWorld.Scene.StepFor(0.5f);
        node.Destroy();
        mWorld.Scene.Step();
        Assert.DoesNotContain(log.Messages(LogLevel.Warning).Concat(log.Messages()), m => m.Contains("node not found") || m.Contains("Load Failed Modules/") || m.Contains("Load Failed Animations/"));
        // Pictures (Sprite/...) have no art yet and draw stand-ins.
        Assert.Equal("", string.Join("|", log.Messages(LogLevel.Error)));
        var equipModel = ModelManager.GetModel<EquipModel>();
        var forgeModel = ModelManager.GetModel<ForgeEquipModel>();
        // The three models are checked for every template, whichever module it belongs to. Calling
        // mWorld.Watch with one of these names would add an observer of the test's own and break
        // the check.
        Assert.False(equipModel.HasObserver(EquipEventType.UP_ITEM_LEVEL) || equipModel.HasObserver(EquipEventType.AUTO_UP_ITEM_LEVEL)
                     || equipModel.HasObserver(EquipEventType.EQUIP_SUCCINCT));
        Assert.False(forgeModel.HasObserver(ForgeEquipEventType.INIT_SUCCEED) || forgeModel.HasObserver(ForgeEquipEventType.FORGE_EQUIP_SUCCEED));
        Assert.False(equipModel.HasObserver(EquipEventType.SET_ARM) || equipModel.HasObserver(EquipEventType.SELL_ITEM_SUCC)
                     || equipModel.HasObserver(EquipEventType.WASH) || equipModel.HasObserver(EquipEventType.BUY_BAG_SUCC));
        var buff = ModelManager.GetModel<EquipBuffModel>();
        Assert.False(buff.HasObserver(EquipBuffEventType.GET_UP_ITEM) || buff.HasObserver(EquipBuffEventType.GET_UP_ITEM_RESULE));
    }

    static CopyEquipValue Copy(EquipValue equip)
    {
        // The two equipment cells are given a CopyEquipValue, filled from the piece in a new
        // object on each call, so they do not hold the player's own record.
        var copy = new CopyEquipValue();
        copy.copy(equip);
        return copy;
    }
}
