using Platform.Templates;

namespace Game;

/// <summary>Makes the favour views the lineup's favour panel hosts known to templates.</summary>
public static class DaoHengKinds
{
    public static void Register()
    {
        ComponentKinds.Register<DaoHengFoodItemRendererController>();
        ComponentKinds.Register<DaoHengBodyItemRendererController>();
        ComponentKinds.Register<DaoHengNatureItemRendererController>();
        ComponentKinds.Register<DaoHengHeroPanelController>();
        ComponentKinds.Register<DaohengNatureCanvas>();
    }
}
