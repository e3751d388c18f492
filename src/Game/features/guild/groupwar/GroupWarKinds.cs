/*
 * Registers the guild war's popups, its feed panel and their list cells with ComponentKinds, one
 * generic call per type, holding no state of its own. Register has to run before a template that
 * names one of these components is built. GroupWarMessager shows why cells count as much as
 * popups: it instantiates a template and then looks for UIGroupWarMessageRankRender on the new
 * node.
 */
using Platform.Templates;

namespace Game;

/// <summary>Makes the guild war's popups and cells known to templates (its store registers with the awakening screen
/// that hosts it).</summary>
public static class GroupWarKinds
{
    /// <summary>
    /// A popup and the cells it draws are separate entries, and both are needed:
    /// GroupWarFinalStrongholdMaster fills its grid with UIGroupWarFiveHeroRender, and
    /// GroupWarFinalWinner its three groups with UIGroupWarMemberHeroRender. A new component that a
    /// guild war template refers to needs its own line here, and a renamed class must keep its line
    /// in step.
    /// </summary>
    public static void Register()
    {
        ComponentKinds.Register<GroupWarRank>();
        ComponentKinds.Register<UIGroupWarPlayerRankRender>();
        ComponentKinds.Register<UIGroupWarFamilyRankRender>();
        ComponentKinds.Register<UIGroupWarMessageRankRender>();
        ComponentKinds.Register<GroupWarRankRewardReview>();
        ComponentKinds.Register<UIGroupWarRankRewardRender>();
        ComponentKinds.Register<GroupWarRewardReview>();
        ComponentKinds.Register<UIGroupWarRewardReviewRender>();
        ComponentKinds.Register<GroupWarRecord>();
        ComponentKinds.Register<UIGroupWarBattleRecordRender>();
        ComponentKinds.Register<UIGroupWarRecordRender>();
        ComponentKinds.Register<UIGroupWarHeadRender>();
        ComponentKinds.Register<UIGroupWarFiveHeroRender>();
        ComponentKinds.Register<UIGroupWarMemberHeroRender>();
        ComponentKinds.Register<GroupWarChat>();
        ComponentKinds.Register<UIGroupWarChatMessageRender>();
        ComponentKinds.Register<UIGroupWarStoreItemRender>();
        ComponentKinds.Register<GroupWarController>();
        ComponentKinds.Register<GroupWarSignList>();
        ComponentKinds.Register<UIGroupWarSignRender>();
        ComponentKinds.Register<GroupWarAddition>();
        ComponentKinds.Register<AwakeExplainCanvas>();
        ComponentKinds.Register<GroupWarMessager>();
        ComponentKinds.Register<UIGroupWarHeroRender>();
        ComponentKinds.Register<GroupWarFinalFighting>();
        ComponentKinds.Register<UIGroupWarPreliminaryArenaRender>();
        ComponentKinds.Register<GroupWarPreliminary>();
        ComponentKinds.Register<UIGroupWarFinalGroupRender>();
        ComponentKinds.Register<GroupWarCityInfo>();
        ComponentKinds.Register<UIGroupWarStrongholdSignRender>();
        ComponentKinds.Register<GroupWarStrongholdInfo>();
        ComponentKinds.Register<GroupWarFinalStrongholdMaster>();
        ComponentKinds.Register<GroupWarPalaceInfo>();
        ComponentKinds.Register<GroupWarFinalWinner>();
        ComponentKinds.Register<UIGroupWarFinalBuildingRender>();
        ComponentKinds.Register<UIGroupWarFinalStrongholdRender>();
        ComponentKinds.Register<GroupWarFinal>();
    }
}
