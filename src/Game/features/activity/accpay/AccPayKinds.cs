using Platform.Templates;

namespace Game;

/// <summary>Makes the milestone pages and their row cell known to templates.</summary>
public static class AccPayKinds
{
    public static void Register()
    {
        ComponentKinds.Register<AccPayController>();
        ComponentKinds.Register<AccPayGiftController>();
        ComponentKinds.Register<AccConsumeController>();
        ComponentKinds.Register<AccFightNumController>();
        ComponentKinds.Register<AccDayPerpayController>();
        ComponentKinds.Register<AccPayGiftItemRenderer>();
    }
}
