using Platform.Templates;

namespace Game;

/// <summary>Makes the optional gift page, its gift cell and its quantity popup known to templates.</summary>
public static class OptionalGiftKinds
{
    public static void Register()
    {
        ComponentKinds.Register<OptionalGiftController>();
        ComponentKinds.Register<UIOptionalGiftItemRenderer>();
        ComponentKinds.Register<OptionalGiftBatchSelectPopup>();
    }
}
