using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// One guild slot of a final's bracket: the guild's banner, name and server, or the marker of an empty slot or of a
/// guild not known yet, and the win mark (a guild knocked out has its banner greyed). Its parts are found once, also
/// when a state is set before the cell has started. Data: a <see cref="GroupWarGroupInfoValue"/>.
/// </summary>
public class UIGroupWarFinalGroupRender : UIGroupWarPartsRender
{
    public const string Template = "GroupWarFinalGroupRender";
    static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1);
    /// <summary>The banner's own panel, over the popups' (70) and under the duel view's (72).</summary>
    const int PatternDepth = 71;

    public UIPatternItemRenderer? mPattern;
    public UILabel? mName, mServer;
    public Node? mNamePlate, mEmpty, mUnknown, mWin;
    public readonly List<UISprite> mBannerSprites = [];

    protected override void FindParts()
    {
        mPattern = OndraHelper.Get<UIPatternItemRenderer>(this, "PatternItemRenderer");
        mPattern?.Depth = PatternDepth;
        mName = OndraHelper.GetLabel(this, "Name/Label");
        mNamePlate = mName?.Node.Parent;
        mServer = OndraHelper.GetLabel(this, "Server");
        mEmpty = OndraHelper.GetNode(this, "Empty");
        mUnknown = OndraHelper.GetNode(this, "Unknown");
        mWin = OndraHelper.GetNode(this, "Win");
        mPattern?.Node.GetComponentsInChildren(mBannerSprites, true);
    }

    protected override void CommitData()
    {
        if (mData is not GroupWarGroupInfoValue guild) return;
        mPattern?.Data = guild.pattern ?? "";
        GroupWarViews.Text(mName, GroupWarViews.Literal(guild.family_name));
        GroupWarViews.Text(mServer, GroupWarViews.Server(guild.platformid));
    }

    public void SetNormal()
    {
        Find();
        Tint(Color.White);
        Show(guild: true, empty: false, unknown: false);
        mWin?.SetActive(false);
    }

    public void SetEmpty()
    {
        Find();
        Show(guild: false, empty: true, unknown: false);
        mWin?.SetActive(false);
    }

    public void SetUnknown()
    {
        Find();
        Show(guild: false, empty: false, unknown: true);
        mWin?.SetActive(false);
    }

    /// <summary>1 the guild won its pairing (the mark, a white banner); anything else greys its banner.</summary>
    public void SetWinStatus(int status)
    {
        Find();
        mWin?.SetActive(status == 1);
        Tint(status == 1 ? Color.White : Grey);
    }

    void Show(bool guild, bool empty, bool unknown)
    {
        mPattern?.Node.SetActive(guild);
        mNamePlate?.SetActive(guild);
        mServer?.Node.SetActive(guild);
        mEmpty?.SetActive(empty);
        mUnknown?.SetActive(unknown);
    }

    void Tint(Color colour)
    {
        foreach (var sprite in mBannerSprites) sprite.Color = colour;
    }
}
