using Platform.Templates;

namespace Game;

/// <summary>Makes the city's social views (friends, mail, training, the text dialog and the chat faces) known to templates.</summary>
public static class SocialKinds
{
    public static void Register()
    {
        ComponentKinds.Register<UIChatAddSpriteAtLabel>();
    }
}
