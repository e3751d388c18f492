namespace Game;

/// <summary>One row of the guild war's guild ranking: the place, the guild's name, emblem, server and score.</summary>
public class UIGroupWarFamilyRankRender : UIGroupWarRankRender
{
    public const string Template = "GroupWarFamilyRankRender";

    const int PatternDepth = 76;

    public UIPatternItemRenderer? mPattern;

    protected override void Start()
    {
        mPattern = OndraHelper.Get<UIPatternItemRenderer>(this, "Pattern");
        // Over the ranking list's own panel, which clips the rows.
        mPattern?.Depth = PatternDepth;
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not GroupWarFamilyRankValue row) return;
        mPattern?.Data = row.pattern ?? "";
        DrawTexts(row.order_num, row.family_name, row.platformid, row.score);
    }
}
