using Platform.Templates;

namespace Game;

/// <summary>Makes the welfare notice page known to templates.</summary>
public static class WelfareActivityKinds
{
    public static void Register() => ComponentKinds.Register<WelfareActivityController>();
}
