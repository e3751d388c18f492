/*
 * Fills the result screen of a pearl grab from a BattleTeamRewardValue. Start finds the views,
 * stops the battle music and wires the two shared buttons; CommitData then draws title, goods and
 * text from the result.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The result of a pearl grab: the title and the spoils, won or not; no silver, soul or experience.</summary>
public class BattleTeamNormalFinishController : UIItemRenderer
{
    public const string VictoryText = "战后你还收获了以下战利品：";
    public const string DefeatText = "抢夺失败... 但意外收获了一些战利品。";
    static readonly Color VictoryColor = new(1, 0.9f, 0, 1);

    Node? mLight;
    UISprite? mTitle;
    UILabel? mLabel;
    UIGrid? mSpoilsGrid;

    protected override void Start()
    {
        mLight = OndraHelper.GetNode(this, "Background/Light");
        mTitle = OndraHelper.GetSprite(this, "Background/Title");
        mLabel = OndraHelper.GetLabel(this, "Label");
        mSpoilsGrid = OndraHelper.Get<UIGrid>(this, "Spoils/ScrollView/Grid");
        AudioManager.GetInstance().StopMusic();
        BattleTeamFinishButtons.Wire(this);
        base.Start();
    }

    protected override void CommitData()
    {
        // Data of another type leaves the screen as it stands.
        if (mData is not BattleTeamRewardValue reward) return;
        bool victory = reward.result == BattleResult.Victory;
        BattleFinishTitle.Show(mTitle, mLight, victory);
        BattleFinishGoods.Fill(mSpoilsGrid, reward.rewards);
        // The label comes last, so a template without one still gets its title and goods.
        if (mLabel == null) return;
        // The goods are filled in either case; the result changes just the title, the text and its
        // colour.
        mLabel.Text = victory ? VictoryText : DefeatText;
        mLabel.Color = victory ? VictoryColor : Color.White;
    }
}
