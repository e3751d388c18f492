/*
 * Draws one bout of a pairing and reports a click on its replay button. CommitData passes the two
 * sides to the head cells, which draw themselves, and sets the two result marks from a single
 * flag. OnPlay starts no replay itself: it hands the row's Data to the listener with PlayEvent.
 */
using Platform.UI;

namespace Game;

/// <summary>One bout of a pairing: its number, both sides with the winner's and the loser's mark, and its replay.</summary>
public class UIStrongestMatchReportItemRenderer : UIItemRenderer
{
    public const string TemplateName = "StrongestMatchReportItemRenderer";
    public const string PlayEvent = "StrongestMatchReportPlay";

    public UILabel? mTitle;
    public UIStrongestMatchTeamFightHeadItem? mLeft;
    public UIStrongestMatchTeamFightHeadItem? mRight;
    public UISprite? mLeftWin;
    public UISprite? mRightWin;
    public UIButton? mPlay;

    protected override void Start()
    {
        mTitle = OndraHelper.GetLabel(this, "TitleBg/Label");
        mLeft = OndraHelper.Get<UIStrongestMatchTeamFightHeadItem>(this, "Left");
        mRight = OndraHelper.Get<UIStrongestMatchTeamFightHeadItem>(this, "Right");
        mLeftWin = OndraHelper.GetSprite(this, "Left/WinIcon");
        mRightWin = OndraHelper.GetSprite(this, "Right/WinIcon");
        mPlay = OndraHelper.GetButton(this, "Play");
        mPlay?.onClick.Add(OnPlay);
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not TopFightReportValue line) return;
        mTitle?.Text = "第" + (line.battle_result?.num ?? 0) + "场";
        // A missing side is passed on as null, which makes the head cell clear its texts and hide
        // its portrait.
        mLeft?.Data = line.ak;
        mRight?.Data = line.df;
        // Only 1 means the left side won; the marks are always opposite, so a win of 0 puts Won on
        // the right.
        bool leftWon = line.battle_result?.win == 1;
        mLeftWin?.SpriteName = leftWon ? StrongestMatchPreView.Won : StrongestMatchPreView.Lost;
        mRightWin?.SpriteName = leftWon ? StrongestMatchPreView.Lost : StrongestMatchPreView.Won;
    }

    public void OnPlay()
    {
        AudioManager.PlayButtonSound();
        eventHandler?.Invoke(PlayEvent, Data);
    }
}
