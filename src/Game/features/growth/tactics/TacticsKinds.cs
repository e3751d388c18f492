/*
 * Registers the component classes of the tactics screens, popups and cells with ComponentKinds in
 * one pass, among them those that the controllers later look up on template nodes through
 * GetComponent.
 */
using Platform.Templates;

namespace Game;

/// <summary>Makes the tactics screens' popups and cells known to templates.</summary>
public static class TacticsKinds
{
    /// <summary>
    /// Each class is registered by its type argument alone, so a new tactics component that a
    /// template has to know needs its own line here.
    /// </summary>
    public static void Register()
    {
        ComponentKinds.Register<TacticsController>();
        ComponentKinds.Register<TacticsCheckController>();
        ComponentKinds.Register<UITacticsCatalog>();
        ComponentKinds.Register<UITacticsDescription>();
        ComponentKinds.Register<TacticsStrengthenController>();
        ComponentKinds.Register<UITacticsMaterialRender>();
        ComponentKinds.Register<UITacticsAttributePopup>();
        ComponentKinds.Register<TacticsCheckOthersPopup>();
        ComponentKinds.Register<TacticsCheckOthersOthersController>();
        ComponentKinds.Register<TacticsPopup>();
        ComponentKinds.Register<UITacticsIconRender>();
        ComponentKinds.Register<UITacticsCatalogIconRender>();
        ComponentKinds.Register<UITacticsFragIconRender>();
        ComponentKinds.Register<UITacticsBodyRender>();
    }
}
