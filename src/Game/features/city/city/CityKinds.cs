using Platform.Templates;

namespace Game;

/// <summary>Makes the city's screen, bars, monsters and notices known to templates by their type names.</summary>
public static class CityKinds
{
    public static void Register()
    {
        ComponentKinds.Register<CityController>();
        ComponentKinds.Register<UserController>();
        ComponentKinds.Register<SubUserController>();
        ComponentKinds.Register<CityMonster>();
        ComponentKinds.Register<CityBoss>();
        ComponentKinds.Register<CityGetPowerAlert>();
        ComponentKinds.Register<CityAnimation>();
        ComponentKinds.Register<HeroShowBtnController>();
        ComponentKinds.Register<UserPopup>();
        ComponentKinds.Register<SubUserInfoController>();
        ComponentKinds.Register<SubUserInfoMoreController>();
    }
}
