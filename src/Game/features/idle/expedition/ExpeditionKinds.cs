using Platform.Templates;

namespace Game;

/// <summary>Makes the expedition screen and its views known to templates and to attachment by name.</summary>
public static class ExpeditionKinds
{
    public static void Register()
    {
        ComponentKinds.Register<ExpeditionController>();
        ComponentKinds.Register<UIExpeditionNode>();
        ComponentKinds.Register<UIExpeditionUserinfo>();
        ComponentKinds.Register<UIExpeditionHead>();
    }
}
