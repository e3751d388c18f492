using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// What the three pairing cells share: the stage state, the result lines (the winner's line shown, and the line on
/// to the next round in the first round), the button's "check" once decided or "jian" before, and the reports of a
/// played pairing on a click. A cell without a pairing draws as undecided with empty heads.
/// </summary>
public abstract class UIStrongestMatchTeamFightPairing : UIScriptBehaviour
{
    protected int mState;
    public UIButton? mCheckFight;
    public Node? mLine1;
    public Node? mLine2;
    public Node? mLine3;
    public UIStrongestMatchTeamFightHeadItem? mHead1;
    public UIStrongestMatchTeamFightHeadItem? mHead2;

    /// <summary>1 an elite group, 2 the finals; set by the bracket before the cell draws.</summary>
    public int CurState
    {
        get => mState;
        set
        {
            mState = value;
            InvalidNow();
        }
    }

    /// <summary>The line names and the button of the cell's kind.</summary>
    protected abstract void Bind();

    protected override void Start()
    {
        Bind();
        base.Start();
    }

    protected override void CommitData()
    {
        var pairing = Data as TopFightWedndayBattleVO;
        mHead1?.Data = pairing?.ak;
        mHead2?.Data = pairing?.df;
        CommitLineData(pairing);
    }

    protected void CommitLineData(TopFightWedndayBattleVO? pairing) => DrawLines(StrongestMatchBracket.Winner(pairing, mState), mLine1, mLine2, mLine3, mCheckFight);

    public static void DrawLines(int winner, Node? line1, Node? line2, Node? line3, UIButton? button)
    {
        line1?.SetActive(winner == 1);
        line2?.SetActive(winner == 2);
        line3?.SetActive(winner != 0);
        button?.NormalSprite = winner != 0 ? StrongestMatchBracket.Decided : StrongestMatchBracket.Open;
    }

    public void OnCheckFight() => StrongestMatchBracket.OpenReports(Data as TopFightWedndayBattleVO);
}
