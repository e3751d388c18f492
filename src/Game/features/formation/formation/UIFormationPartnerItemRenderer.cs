using Platform.Engine;

namespace Game;

/// <summary>Marks the partner page's two areas for the template; it does no work of its own.</summary>
public class UIFormationPartnerItemRenderer : Component
{
    public Node? partnerUnion, partnerHero;
}
