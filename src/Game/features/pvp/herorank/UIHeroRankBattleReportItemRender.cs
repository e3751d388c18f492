using Platform.UI;

namespace Game;

/// <summary>One fight of the player's battle log as a sentence, by the player's side and the outcome: names in
/// orange, a risen rank in green, a fallen one in red. Names come from other players and are drawn literally.</summary>
public class UIHeroRankBattleReportItemRender : UIItemRenderer
{
    public const string TemplateName = "HeroRankBattleReportItemRender";

    public UILabel? mLblContent;

    protected override void Start()
    {
        mLblContent = OndraHelper.GetLabel(this, "Content");
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is ArenaReportItemValue entry) mLblContent?.Text = Sentence(entry);
    }

    static string Name(string? name) => ColorConfig.OrangeString + UILabel.Escape(name ?? "") + "[-]";

    public static string Sentence(ArenaReportItemValue e)
    {
        bool attackerWon = e.winSide == 1;
        if (e.iself == 1)
        {
            string defender = Name(e.dfNickname);
            if (!attackerWon) return "你在跨服竞技场中挑战玩家" + defender + "，但被玩家" + defender + "轻松击败了。";
            return e.akOrderNow == e.akOrderOriginal
                ? "你在跨服竞技场中轻松击败了玩家" + defender + "，你的跨服竞技场排名没有发生变化"
                : "你在跨服竞技场中轻松击败了玩家" + defender + "，你的跨服竞技场排名升至" + ColorConfig.GreenString + e.akOrderNow + "[-](最新排名)";
        }
        string attacker = Name(e.akNickname);
        if (!attackerWon) return "玩家" + attacker + "在跨服竞技场中挑战你，但被你轻松击败了。";
        return e.dfOrderNow == e.dfOrderOriginal
            ? "玩家" + attacker + "在跨服竞技场中轻松击败了你，你的跨服竞技场排名没有发生变化"
            : "玩家" + attacker + "在跨服竞技场中轻松击败了你，你的跨服竞技场排名降至" + ColorConfig.RedString + e.dfOrderNow + "[-](最新排名)";
    }
}
