using Platform.Templates;

namespace Game;

/// <summary>Makes the favour screen and the favour views the lineup's favour panel also hosts known to templates.</summary>
public static class DaoHengKinds
{
    public static void Register()
    {
        ComponentKinds.Register<DaoHengController>();
        ComponentKinds.Register<DaoHengFoodItemRendererController>();
        ComponentKinds.Register<DaoHengBodyItemRendererController>();
        ComponentKinds.Register<DaoHengNatureItemRendererController>();
        ComponentKinds.Register<DaoHengItemRendererController>();
        ComponentKinds.Register<DaoHengHeroPanelController>();
        ComponentKinds.Register<DaohengNatureCanvas>();
    }
}
