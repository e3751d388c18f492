/*
 * Draws one guild of the sign-up list from its GroupWarSignValue. Start finds the labels and the
 * emblem cell once, and CommitData then rewrites all four for the record it is given; a record of
 * another type changes nothing.
 */
using System.Globalization;
using Platform.UI;

namespace Game;

/// <summary>One signed-up guild: its level, emblem, server and name.</summary>
public class UIGroupWarSignRender : UIItemRenderer
{
    public const string Template = "GroupWarSignRender";
    const int PatternDepth = 76;

    public UILabel? mLevel, mServer, mName;
    public UIPatternItemRenderer? mPattern;

    protected override void Start()
    {
        mLevel = OndraHelper.GetLabel(this, "Level");
        mServer = OndraHelper.GetLabel(this, "Server");
        mName = OndraHelper.GetLabel(this, "Name");
        mPattern = OndraHelper.Get<UIPatternItemRenderer>(this, "Pattern");
        // Over the list's own panel, which clips the rows.
        mPattern?.Depth = PatternDepth;
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not GroupWarSignValue guild) return;
        GroupWarViews.Text(mLevel, guild.level.ToString(CultureInfo.InvariantCulture));
        // A guild without an emblem passes an empty text rather than skipping the step, so the
        // emblem of a guild drawn here earlier does not stay as this row's data.
        mPattern?.Data = guild.pattern ?? "";
        GroupWarViews.Text(mServer, GroupWarViews.Server(guild.pid));
        GroupWarViews.Text(mName, GroupWarViews.Literal(guild.fn));
    }
}
