using Platform.UI;

namespace Game;

/// <summary>A bet candidate: the gold staked on the candidate, the head, and "竞猜" before the player's bet; after it
/// the chosen candidate shows the disabled "已竞猜" and the others no button.</summary>
public class UIStrongestMatchGuessItemRenderer : UIItemRenderer
{
    public const string TemplateName = "StrongestMatchGuessItemRender";
    public const string GuessEvent = "StrongestMatchItemGuess";

    public UILabel? mGoldNum;
    public UIStrongestMatchTeamFightHeadItem? mHead;
    public UIButton? mGuessBtn;
    public UILabel? mGuessLabel;

    protected override void Start()
    {
        mGoldNum = OndraHelper.GetLabel(this, "GoldNum/Label");
        mHead = OndraHelper.Get<UIStrongestMatchTeamFightHeadItem>(this, "Head");
        mGuessBtn = OndraHelper.GetButton(this, "GuessBtn");
        mGuessLabel = OndraHelper.GetLabel(this, "GuessBtn/Label");
        mGuessBtn?.onClick.Add(() => eventHandler?.Invoke(GuessEvent, Data));
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not TopFightCheerChalleListVO candidate) return;
        mGoldNum?.Text = candidate.money.ToString(System.Globalization.CultureInfo.InvariantCulture);
        mHead?.Data = candidate.userinfo;
        UIStrongestMatchGuessSelectItemRenderer.DrawButton(mGuessBtn, mGuessLabel, !string.IsNullOrEmpty(candidate.vote_accountid), candidate.vote_accountid == candidate.accountid);
    }
}
