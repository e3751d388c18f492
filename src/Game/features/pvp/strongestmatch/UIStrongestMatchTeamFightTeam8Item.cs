using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The knock-out tree of a bracket: four quarter-finals by their number, the two semi-finals by their place in the
/// round, and the final with its result lines, report button and the champion once a side has won enough bouts.
/// Each round is taken by its round number and drawn once any of it exists; a record without rounds empties the tree.
/// </summary>
public class UIStrongestMatchTeamFightTeam8Item : UIScriptBehaviour
{
    public const int Quarters = 4;
    int mState;
    UIStrongestMatchTeamFight8GroupItem?[]? mQuarters;
    public UIStrongestMatchTeamFight4GroupItem? mLeftSemi;
    public UIStrongestMatchTeamFight4GroupItem? mRightSemi;
    public UIStrongestMatchTeamFightKingHeadItem? mKing;
    public UIButton? mCheckFight;
    public Node? mLine1;
    public Node? mLine2;
    bool mBound;

    public static string QuarterPath(int i) => "LineBg/" + (i < 2 ? "Left" : "Right") + "/Team" + (i + 1);

    public IReadOnlyList<UIStrongestMatchTeamFight8GroupItem?> QuarterCells
    {
        get
        {
            BindOnce();
            return mQuarters!;
        }
    }

    public UIStrongestMatchTeamFight4GroupItem? LeftSemi { get { BindOnce(); return mLeftSemi; } }
    public UIStrongestMatchTeamFight4GroupItem? RightSemi { get { BindOnce(); return mRightSemi; } }
    public UIStrongestMatchTeamFightKingHeadItem? King { get { BindOnce(); return mKing; } }

    /// <summary>Bound at the first use, which may come before the tree starts (the bracket passes its state on first).</summary>
    void BindOnce()
    {
        if (mBound) return;
        mBound = true;
        mQuarters = [.. Enumerable.Range(0, Quarters).Select(i => OndraHelper.Get<UIStrongestMatchTeamFight8GroupItem>(this, QuarterPath(i)))];
        mLeftSemi = OndraHelper.Get<UIStrongestMatchTeamFight4GroupItem>(this, "LineBg/Left");
        mRightSemi = OndraHelper.Get<UIStrongestMatchTeamFight4GroupItem>(this, "LineBg/Right");
        mKing = OndraHelper.Get<UIStrongestMatchTeamFightKingHeadItem>(this, "LineBg/Top");
        mCheckFight = OndraHelper.GetButton(this, "LineBg/CheckFight");
        mLine1 = OndraHelper.GetNode(this, "LineBg/Line1");
        mLine2 = OndraHelper.GetNode(this, "LineBg/Line2");
        mCheckFight?.onClick.Add(OnCheckFight);
    }

    protected override void Start()
    {
        BindOnce();
        base.Start();
    }

    public int CurState
    {
        get => mState;
        set
        {
            mState = value;
            foreach (var cell in QuarterCells) cell?.CurState = value;
            LeftSemi?.CurState = value;
            RightSemi?.CurState = value;
        }
    }

    /// <summary>Draws at once, started or not: the cells are found when first used, and a bracket on the hidden tab
    /// may not start before the opener sets a new record.</summary>
    public override void InvalidNow()
    {
        mInvalidate = false;
        CommitData();
    }

    List<TopFightWedndayRetVO> Rounds => Data as List<TopFightWedndayRetVO> ?? [];

    TopFightWedndayBattleVO? FinalPairing => StrongestMatchBracket.At(StrongestMatchBracket.Round(Rounds, StrongestMatchBracket.Final), 0);

    protected override void CommitData()
    {
        BindOnce();
        var rounds = Rounds;
        if (rounds.Count == 0)
        {
            Empty();
            return;
        }
        if (StrongestMatchBracket.Round(rounds, StrongestMatchBracket.QuarterFinals) is { } quarters)
            foreach (var pairing in quarters.battle_info)
                if (pairing != null && pairing.order >= 1 && pairing.order <= Quarters) QuarterCells[pairing.order - 1]?.Data = pairing;
        if (StrongestMatchBracket.Round(rounds, StrongestMatchBracket.SemiFinals) is { } semis)
        {
            mLeftSemi?.Data = StrongestMatchBracket.At(semis, 0);
            mRightSemi?.Data = StrongestMatchBracket.At(semis, 1);
        }
        if (StrongestMatchBracket.Round(rounds, StrongestMatchBracket.Final) != null)
        {
            var final = FinalPairing;
            UIStrongestMatchTeamFightPairing.DrawLines(StrongestMatchBracket.Winner(final, mState), mLine1, mLine2, null, mCheckFight);
            if (final != null && ((final.ak?.win ?? 0) > 1 || (final.df?.win ?? 0) > 1))
            {
                int count = StrongestMatchBracket.WinningCount(mState);
                var champion = count > 0 && (final.ak?.win ?? 0) >= count ? final.ak : count > 0 && (final.df?.win ?? 0) >= count ? final.df : null;
                if (champion != null) mKing?.Data = champion;
            }
        }
    }

    void Empty()
    {
        foreach (var cell in QuarterCells) cell?.Data = null;
        mLeftSemi?.Data = null;
        mRightSemi?.Data = null;
        mKing?.Data = null;
        UIStrongestMatchTeamFightPairing.DrawLines(0, mLine1, mLine2, null, mCheckFight);
    }

    public void OnCheckFight() => StrongestMatchBracket.OpenReports(FinalPairing);
}
