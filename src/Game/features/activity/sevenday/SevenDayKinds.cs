using Platform.Templates;

namespace Game;

/// <summary>Makes the seven-day screen known to templates (its views are attached by class name).</summary>
public static class SevenDayKinds
{
    public static void Register() => ComponentKinds.Register<SevenDayController>();
}
