using Platform.Templates;

namespace Game;

/// <summary>Makes the daily red packet page and its packet cell known to templates.</summary>
public static class DayRedPacketKinds
{
    public static void Register()
    {
        ComponentKinds.Register<DayRedPacketController>();
        ComponentKinds.Register<UIDayRedPacketItemRenderer>();
    }
}
