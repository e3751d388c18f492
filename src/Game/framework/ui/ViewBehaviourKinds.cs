/*
 * Fills the template component registry in one straight pass, so that a template naming one of
 * these types can be given the matching component. General building blocks are registered directly
 * by type, then control passes to the static Register methods of the feature classes, which decide
 * for themselves what they add. Nothing is returned or stored here; the effect lies wholly in
 * those calls. It has to run before the first template using these names is instantiated.
 */
using Platform.Templates;

namespace Game;

/// <summary>
/// Makes the framework's list, layout and effect components, and the shared views, known to templates by their type
/// names. Hosts call it once at start-up, beside the widget toolkit's registration.
/// </summary>
public static class ViewBehaviourKinds
{
    /// <summary>
    /// Has no guard of its own: a second call would run each registration again. A new component
    /// can be added here directly or in the feature class it belongs to.
    /// </summary>
    public static void Register()
    {
        // The type argument is checked by the compiler, but the name inside a template is not:
        // renaming a registered class still builds, while templates keep the old name and must be
        // changed with it.
        ComponentKinds.Register<UIListScrollView>();
        ComponentKinds.Register<UIListContent>();
        ComponentKinds.Register<UIAdaptiveListContent>();
        ComponentKinds.Register<UIListLayoutHorizontal>();
        ComponentKinds.Register<UIListLayoutVertical>();
        ComponentKinds.Register<UIListLayoutTiled>();
        ComponentKinds.Register<UILayoutBox>();
        ComponentKinds.Register<UIRenderLayoutBox>();
        ComponentKinds.Register<UIAutoSize>();
        ComponentKinds.Register<UIResetPosition>();
        ComponentKinds.Register<UIResetSize>();
        ComponentKinds.Register<UIBoundAnchor>();
        ComponentKinds.Register<UIModuleAnchor>();
        ComponentKinds.Register<UIPopupAnchor>();
        ComponentKinds.Register<UICameraAdjustor>();
        ComponentKinds.Register<UIFullAdjustor>();
        ComponentKinds.Register<UIFullDesignAdjustor>();
        ComponentKinds.Register<UIFullScreenAdjustor>();
        ComponentKinds.Register<UIFullSpriteAdjustor>();
        ComponentKinds.Register<UIFullWidthAdjustor>();
        ComponentKinds.Register<UISizeAdjustor>();
        ComponentKinds.Register<UIAnimation>();
        ComponentKinds.Register<UIMovableSpriteAnimation>();
        ComponentKinds.Register<UITweenBar>();
        ComponentKinds.Register<UITweenNumber>();
        ComponentKinds.Register<UITweenLongNumber>();
        ComponentKinds.Register<DisableBehaviour>();
        // UIDelayCall.Begin reuses an instance the template already placed on the node and adds
        // one only when there is none. A placed one also runs without Begin: with delayTime 0 it
        // fires on its first update.
        ComponentKinds.Register<UIDelayCall>();
        ComponentKinds.Register<UIActiveObjects>();
        ComponentKinds.Register<UIDelayActiveObjects>();
        ComponentKinds.Register<UIGamePlaySound>();
        // FloatText.show likewise takes the component from the instantiated template before adding
        // its own.
        ComponentKinds.Register<FloatText>();
        // Needs a UISprite on the same node, which it looks up at its start; without one its
        // commits draw nothing.
        ComponentKinds.Register<FamilyWarLogo>();
        ComponentKinds.Register<NumberSprite>();
        ComponentKinds.Register<UIAddSpriteAtLabel>();
        SharedViewKinds.Register();
        DetailViewKinds.Register();
        GrowthViewKinds.Register();
        EquipKinds.Register();
        BagKinds.Register();
        DressKinds.Register();
        ForgeEquipKinds.Register();
        DragonKinds.Register();
        AwakeKinds.Register();
        LoginKinds.Register();
        // A single type registered directly among the feature groups.
        ComponentKinds.Register<ReportController>();
        CityKinds.Register();
        DetailPopupKinds.Register();
        BattleViewKinds.Register();
        CheckFormationKinds.Register();
        FormationKinds.Register();
        HeroKinds.Register();
        DevelopKinds.Register();
        DaoHengKinds.Register();
        AbilityRankKinds.Register();
        ActivityKinds.Register();
        MoreActivityKinds.Register();
        AccPayKinds.Register();
        BecomeStrongKinds.Register();
        SevenDayKinds.Register();
        FestivalActivityKinds.Register();
        EatFruitKinds.Register();
        CommonActivityKinds.Register();
        WelfareActivityKinds.Register();
        LevelGiftKinds.Register();
        WelfareGiftKinds.Register();
        SocialKinds.Register();
        GuildKinds.Register();
        ChartKinds.Register();
        ArenaKinds.Register();
        SnatchTreasureKinds.Register();
        BattleTeamKinds.Register();
        BattleFinishKinds.Register();
        ChatKinds.Register();
        SettingKinds.Register();
        HeroBuffKinds.Register();
        TacticsKinds.Register();
        StoneKinds.Register();
        LinkageKinds.Register();
        SkillTreeKinds.Register();
        HandUpKinds.Register();
        TreasureStoneKinds.Register();
        TreasureEvoluationKinds.Register();
        DungeonKinds.Register();
        ExpeditionKinds.Register();
        HellBattleKinds.Register();
        HellStoreNewKinds.Register();
        HellStoreKinds.Register();
        FateKinds.Register();
        GenuineKinds.Register();
        HeroExchangeKinds.Register();
        AwakeSkillKinds.Register();
        ShopKinds.Register();
        BossBattleKinds.Register();
    }
}
