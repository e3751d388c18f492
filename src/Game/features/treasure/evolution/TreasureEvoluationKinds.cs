using Platform.Templates;

namespace Game;

/// <summary>Makes the treasure evolution screen, its store, cells and popup known to templates.</summary>
public static class TreasureEvoluationKinds
{
    public static void Register()
    {
        ComponentKinds.Register<TreasureEvoluationController>();
        ComponentKinds.Register<UITreasureEvoluationMaterialItemRenderer>();
        ComponentKinds.Register<UITreasureEvoluationListRenderer>();
        ComponentKinds.Register<TreasureEvoluationPopup>();
        ComponentKinds.Register<TreasureEvoluationStore>();
        ComponentKinds.Register<UITreasureEvoluationStoreItemRenderer>();
    }
}
