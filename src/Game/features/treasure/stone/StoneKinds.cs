/*
 * Registers the component classes of the stone screens with ComponentKinds, so that templates can
 * carry them. The views depend on this when they instantiate a template and then ask for its
 * component by type, as ShowListPopup does with StoneSelectController.
 */
using Platform.Templates;

namespace Game;

/// <summary>Makes the stone screen's views, cells and popups, the exploration shop it hosts and the compose effect its
/// smelting borrows known to templates.</summary>
public static class StoneKinds
{
    /// <summary>
    /// Has to run before the first stone template is instantiated. A new component class used in a
    /// stone template needs its own line here; the callers shown give up quietly when GetComponent
    /// returns null, so a forgotten one may look like a click that does nothing.
    /// </summary>
    public static void Register()
    {
        ComponentKinds.Register<StoneController>();
        ComponentKinds.Register<StoneInsertController>();
        ComponentKinds.Register<StonePackageController>();
        ComponentKinds.Register<StoneListRender>();
        ComponentKinds.Register<StoneSelectController>();
        ComponentKinds.Register<StoneDescRender>();
        ComponentKinds.Register<StonePopup>();
        ComponentKinds.Register<StoneRefinePopup>();
        ComponentKinds.Register<UIStoneIconRender>();
        ComponentKinds.Register<UIStoneItemRender>();
        ComponentKinds.Register<UIStonePackageRender>();
        ComponentKinds.Register<UIStonePart>();
        ComponentKinds.Register<UIStoneFilterPopup>();
        ComponentKinds.Register<UIStoneHeroHeadRender>();
        ComponentKinds.Register<UIStoneSuitDescPopup>();
        ComponentKinds.Register<UIStoneSuitDescItemRender>();
        // The list StoneForgeController opens for a slot, separate from the StoneSelectController
        // picker of the inlay view.
        ComponentKinds.Register<UIStoneListPopup>();
        ComponentKinds.Register<UIStonePutOnRender>();
        ComponentKinds.Register<StoneUpgradeController>();
        ComponentKinds.Register<StoneDecomController>();
        ComponentKinds.Register<StoneListMutiSelectRender>();
        ComponentKinds.Register<StoneDescUpgradeRender>();
        ComponentKinds.Register<StoneListMutiUpgradeRender>();
        ComponentKinds.Register<UIStoneItemMutiSelectRender>();
        ComponentKinds.Register<UIStoneStarUpgradePopup>();
        ComponentKinds.Register<StoneUpgradeSuccPopup>();
        ComponentKinds.Register<StoneWarehouseController>();
        ComponentKinds.Register<StoneSellerController>();
        ComponentKinds.Register<UIStoneSellRender>();
        ComponentKinds.Register<StoneForgeController>();
        ComponentKinds.Register<StoneRewardPopup>();
        ComponentKinds.Register<StoneChangeView>();
        ComponentKinds.Register<StoneChangeRender>();
        ComponentKinds.Register<StoneChangeListRender>();
        ComponentKinds.Register<StoneDescWashRender>();
        ComponentKinds.Register<StoneWashReplacePopup>();
        ComponentKinds.Register<StoneWash1ReplacePopup>();
        ComponentKinds.Register<StoneCheckOthersPopup>();
        ComponentKinds.Register<StoneCheckOthersInsertController>();
        // Needed by OnClickForge, which sends the smelting request from this effect's callback, so
        // smelting three stones relies on it.
        ComponentKinds.Register<SnatchTreasureComposeEffectController>();
    }
}
