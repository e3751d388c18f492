/*
 * Draws one guild of a stronghold's sign-up list from its GroupWarSigninfoValue. Start finds the
 * banner cell and the labels, and CommitData fills them on each new record, ignoring data of
 * another type.
 */
using System.Globalization;
using Platform.UI;

namespace Game;

/// <summary>One guild signed up for a stronghold: its banner, name, server and rank.</summary>
public class UIGroupWarStrongholdSignRender : UIItemRenderer
{
    public const string Template = "GroupWarStrongholdSignRender";
    const int PatternDepth = 72;

    public UIPatternItemRenderer? mPattern;
    public UILabel? mName, mServer, mRank;

    protected override void Start()
    {
        mPattern = OndraHelper.Get<UIPatternItemRenderer>(this, "PatternItemRenderer");
        // Over the list's own panel, which clips the rows.
        mPattern?.Depth = PatternDepth;
        mName = OndraHelper.GetLabel(this, "Name");
        mServer = OndraHelper.GetLabel(this, "Server");
        mRank = OndraHelper.GetLabel(this, "Rank");
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not GroupWarSigninfoValue guild) return;
        // A missing banner is passed as an empty text, so the cell's data is replaced for every
        // guild drawn.
        mPattern?.Data = guild.pattern ?? "";
        GroupWarViews.Text(mServer, GroupWarViews.Server(guild.platformid));
        GroupWarViews.Text(mName, GroupWarViews.Literal(guild.family_name));
        // The rank is the record's own order_num, not the row's position in the list, so sorting
        // the list differently would not renumber it.
        GroupWarViews.Text(mRank, guild.order_num.ToString(CultureInfo.InvariantCulture));
    }
}
