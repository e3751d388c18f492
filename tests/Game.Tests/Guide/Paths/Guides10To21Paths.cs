namespace Game.Tests.Guide.Paths;

/// <summary>The objects the opening chain's guides 10 to 21 point at on the shop and the lineup screen. What only a
/// fight, a recruitment or a popup brings (the selection panel, the reveal window, the hero and strengthen popups,
/// the chest panels) is walked by the guides' loopback tests instead.</summary>
static class Guides10To21Paths
{
    static readonly GuideScreen Shop = GuideScreen.Module(ModuleName.Shop);
    static readonly GuideScreen Formation = GuideScreen.Module(ModuleName.Formation);

    // Written out as the tutorial's path list has them, not taken from the guides' own constants: a wrong constant
    // that names another object that exists would otherwise pass.
    public static readonly PathRow[] Rows =
    [
        new(Shop, From.Module, "Shop/PackageHeroCanvs/CenterCanvas/PackageHero1/Image", "UIButton"),
        new(Formation, From.Module, "Formation/FormationOthersViewPopup(Clone)/HeroStrengthen/Center/Body"),
        new(Formation, From.Module, "Formation/FormationOthersViewPopup(Clone)/HeroStrengthen/Bottom/Once", "UIButton"),
        new(Guides23To27Paths.NodePopup, From.Module, GuideController.FightSelect + "0/Fight", "UIButton") { Visible = true },
    ];
}
