using Platform.Templates;

namespace Game;

/// <summary>Makes the trial screen and its template-made cells known to templates; the screen's five views are
/// attached by name when it starts.</summary>
public static class AttributeGameKinds
{
    public static void Register()
    {
        ComponentKinds.Register<AttributeGameController>();
        ComponentKinds.Register<AttributeGameItemRenderer>();
        ComponentKinds.Register<AttributeGameBoxItemRenderer>();
        ComponentKinds.Register<AttributeGameNatureItemRenderer>();
    }
}
