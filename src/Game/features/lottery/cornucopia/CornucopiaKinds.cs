using Platform.Templates;

namespace Game;

/// <summary>Makes the cornucopia page known to templates.</summary>
public static class CornucopiaKinds
{
    public static void Register() => ComponentKinds.Register<CornucopiaController>();
}
