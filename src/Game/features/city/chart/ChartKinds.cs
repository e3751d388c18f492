using Platform.Templates;

namespace Game;

/// <summary>Makes the handbook's screen, its cells and its treasure-sources panel known to templates.</summary>
public static class ChartKinds
{
    public static void Register()
    {
        ComponentKinds.Register<ChartController>();
        ComponentKinds.Register<ChartItemRendererController>();
        ComponentKinds.Register<ChartMinorItemRendererController>();
        ComponentKinds.Register<ChartTreasureTipController>();
    }
}
