namespace Game;

/// <summary>The week's peach ranking of one level area, with each rank's reward and the player's own rank and peaches.</summary>
public class FactoryRankPopup : FactoryTopPopup<FactoryRankPopup>
{
    public const string TemplateName = "FactoryRankPopup";

    protected override int Type => 1;
    protected override string RowTemplate => UIFactoryRankItemRenderer.TemplateName;
    protected override string Description => "每周日23:30获得总仙桃数进入前20名的玩家可以获得额外奖励。";

    public static void Show() => Show(TemplateName);

    protected override void Draw(GetFactoryTopListValue d)
    {
        mLblRank?.Text = "您的排名: " + (d.selforder == 0 ? "未上榜" : d.selforder.ToString());
        mLblScore?.Text = "您获得的仙桃数: " + d.exp;
    }
}
