using Platform.Templates;

namespace Game;

/// <summary>Makes the bag screen, its cells and its use and choose-one windows known to templates.</summary>
public static class BagKinds
{
    public static void Register()
    {
        ComponentKinds.Register<BagController>();
        ComponentKinds.Register<UIBagDirectRenderer>();
        ComponentKinds.Register<UIBagTreasureRenderer>();
        ComponentKinds.Register<BagUseWindowController>();
        ComponentKinds.Register<BagSelectRewardWindowController>();
        ComponentKinds.Register<UIBagSelectRewardItemRenderer>();
    }
}
