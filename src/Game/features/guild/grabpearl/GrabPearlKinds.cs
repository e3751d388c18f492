using Platform.Templates;

namespace Game;

/// <summary>Makes the pearl grab's summon popup known to templates.</summary>
public static class GrabPearlKinds
{
    public static void Register() => ComponentKinds.Register<GrabTeamBuyPopup>();
}
