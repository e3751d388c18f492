/*
 * Registers the shared alerts, popups, item cells and body cards by type, so that templates can
 * refer to them. Register only makes a run of generic calls; it keeps no state and builds no view
 * itself.
 */
using Platform.Templates;

namespace Game;

/// <summary>Makes the shared dialogs, cells and cards known to templates by their type names.</summary>
public static class SharedViewKinds
{
    /// <summary>
    /// A shared component meant for templates is added by hand, as nothing here searches for
    /// classes. Renderers are listed beside the dialogs because a cell such as UIGoodsItemRenderer
    /// is itself instantiated from a template, by ItemAlert for one, and found there by its type.
    /// </summary>
    public static void Register()
    {
        ComponentKinds.Register<Alert>();
        ComponentKinds.Register<LabelAlert>();
        ComponentKinds.Register<ConnectAlert>();
        ComponentKinds.Register<WaitAlert>();
        ComponentKinds.Register<ImagePopup>();
        ComponentKinds.Register<BuyConfirmPopup>();
        ComponentKinds.Register<DirectPopup>();
        ComponentKinds.Register<GoodsAlert>();
        ComponentKinds.Register<CommonListPopup>();
        ComponentKinds.Register<ChangeNamePopup>();
        ComponentKinds.Register<ItemAlert>();
        ComponentKinds.Register<MoneyAlert>();
        ComponentKinds.Register<DropForwardPopup>();
        ComponentKinds.Register<UIGoodsItemRenderer>();
        ComponentKinds.Register<UITreasureStoneSmallRenderer>();
        ComponentKinds.Register<UIHeroBodyRender>();
        ComponentKinds.Register<UIEquipBodyRender>();
        ComponentKinds.Register<UIDressBodyRender>();
        ComponentKinds.Register<UITreasureBodyRender>();
        ComponentKinds.Register<UIHeroHalfBodyRender>();
        ComponentKinds.Register<UIBossHalfBodyRender>();
        ComponentKinds.Register<ToggleTabController>();
        ComponentKinds.Register<PopupBtnItemRendererController>();
        ComponentKinds.Register<ExplainPopup>();
        ComponentKinds.Register<LevelupPopup>();
        ComponentKinds.Register<RewardPopup>();
        ComponentKinds.Register<UIPatternItemRenderer>();
        ComponentKinds.Register<UIPresentsRewardItemRenderer>();
    }
}
