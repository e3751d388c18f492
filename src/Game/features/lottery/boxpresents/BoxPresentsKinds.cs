using Platform.Templates;

namespace Game;

/// <summary>Makes the box gift page known to templates.</summary>
public static class BoxPresentsKinds
{
    public static void Register() => ComponentKinds.Register<BoxPresentsController>();
}
