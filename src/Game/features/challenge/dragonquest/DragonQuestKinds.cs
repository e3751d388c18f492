using Platform.Templates;

namespace Game;

/// <summary>Makes the dragon challenge screen known to templates.</summary>
public static class DragonQuestKinds
{
    public static void Register() => ComponentKinds.Register<DragonQuestController>();
}
