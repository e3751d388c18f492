/*
 * Register passes each component class of the crystal screens to ComponentKinds as a type
 * argument, holding no state of its own.
 */
using Platform.Templates;

namespace Game;

/// <summary>Makes the crystal screens' views, cells and popups known to templates.</summary>
public static class TreasureStoneKinds
{
    /// <summary>
    /// The popups listed here load their templates inside their own Show methods, so run this
    /// before the first Show. A new component class used in a crystal template needs its own line
    /// here.
    /// </summary>
    public static void Register()
    {
        ComponentKinds.Register<TreasureStoneController>();
        ComponentKinds.Register<TreasureStonePopup>();
        ComponentKinds.Register<UITreasureStoneIconRenderer>();
        ComponentKinds.Register<UITreasureStoneInsertItemRenderer>();
        ComponentKinds.Register<UITreasureStoneDetailItemRender>();
        ComponentKinds.Register<UITreasureStoneGambleDetailItemRender>();
        ComponentKinds.Register<UITreasureListItemRenderer>();
        ComponentKinds.Register<TreasureStoneGamble>();
        ComponentKinds.Register<UIGambleRewardRender>();
        ComponentKinds.Register<TreasureStoneRewardPopup>();
        ComponentKinds.Register<TreasureStoneGambleSelectedPopup>();
        ComponentKinds.Register<TreasureStoneGambleBatchRewardPopup>();
        ComponentKinds.Register<TreasureStoneStore>();
        ComponentKinds.Register<UITreasureStoneStoreRenderer>();
    }
}
