using Platform.Audio;
using Platform.Templates;

namespace Platform.Engine;

/// <summary>Registers the component kinds the engine itself offers to templates.</summary>
public static class EngineKinds
{
    public static void Register()
    {
        ComponentKinds.Register<AudioSource>();
        Animation.AnimationKinds.Register();
    }
}
