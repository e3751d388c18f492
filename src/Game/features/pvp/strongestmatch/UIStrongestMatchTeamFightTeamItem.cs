namespace Game;

/// <summary>The first round of a bracket: eight pairing cells in four blocks of two, each pairing in the cell its
/// number names. Without a first round every cell is emptied.</summary>
public class UIStrongestMatchTeamFightTeamItem : UIScriptBehaviour
{
    public const int Cells = 8;
    int mState;
    UIStrongestMatchTeamFightGroupItem?[]? mCells;

    /// <summary>Cell <c>i</c> sits in block i / 2 + 1, on the left for even i.</summary>
    public static string CellPath(int i) => "Team" + (i / 2 + 1) + "/" + (i % 2 == 0 ? "Left" : "Right");

    public IReadOnlyList<UIStrongestMatchTeamFightGroupItem?> Groups =>
        mCells ??= [.. Enumerable.Range(0, Cells).Select(i => OndraHelper.Get<UIStrongestMatchTeamFightGroupItem>(this, CellPath(i)))];

    public int CurState
    {
        get => mState;
        set
        {
            mState = value;
            foreach (var cell in Groups) cell?.CurState = value;
        }
    }

    /// <summary>Draws at once, started or not: the cells are found when first used, and a bracket on the hidden tab
    /// may not start before the opener sets a new record.</summary>
    public override void InvalidNow()
    {
        mInvalidate = false;
        CommitData();
    }

    protected override void CommitData()
    {
        var round = Data as TopFightWedndayRetVO;
        if (round == null)
        {
            foreach (var cell in Groups) cell?.Data = null;
            return;
        }
        foreach (var pairing in round.battle_info)
            if (pairing != null && pairing.order >= 1 && pairing.order <= Cells) Groups[pairing.order - 1]?.Data = pairing;
    }
}
