using System.Globalization;
using Platform.UI;

namespace Game;

/// <summary>
/// The guild war's ranking rows' common part: the row's plate and place by its number, and the name, server and
/// value labels. Places 1 to 3 (and a number of 0 or less, as the server's lists have it) show a badge and their own
/// plate; places 1 to 3 also colour the name. Later places show their number on the plain plate.
/// </summary>
public abstract class UIGroupWarRankRender : UIItemRenderer
{
    static readonly string[] NameColours = ["[ff6600]", "[ff00ff]", "[00ffff]"];

    public UISprite? mBackground, mRankNumBg, mRankNum;
    public UILabel? mRankNumLabel, mName, mServer, mValue;

    protected override void Start()
    {
        mBackground = OndraHelper.GetSprite(this, "Background");
        mRankNumBg = OndraHelper.GetSprite(this, "RankNumBg");
        mRankNum = OndraHelper.GetSprite(this, "RankNumBg/RankNum");
        mRankNumLabel = OndraHelper.GetLabel(this, "RankNumLabel");
        mName = OndraHelper.GetLabel(this, "UserInfo/Name");
        mServer = OndraHelper.GetLabel(this, "UserInfo/Server");
        mValue = OndraHelper.GetLabel(this, "ProgressInfo/Value");
        base.Start();
    }

    /// <summary>Decorates the row for place <paramref name="n"/> and returns the name's colour tag (empty for none).</summary>
    public string Decorate(int n)
    {
        bool badge = n <= 3;
        string number = n.ToString(CultureInfo.InvariantCulture);
        mBackground?.SpriteName = badge ? "rank_item_bg" + number : "rank_item_bg";
        mRankNumBg?.Node.SetActive(badge);
        if (badge) mRankNum?.SpriteName = "jiazu_rank" + number;
        mRankNumLabel?.Node.SetActive(!badge);
        if (!badge) GroupWarViews.Text(mRankNumLabel, number);
        return NameColour(n);
    }

    public static string NameColour(int n) => n is >= 1 and <= 3 ? NameColours[n - 1] : "";

    protected void DrawTexts(int n, string? name, string? platformid, int value)
    {
        GroupWarViews.Text(mName, Decorate(n) + GroupWarViews.Literal(name));
        GroupWarViews.Text(mServer, GroupWarViews.Server(platformid));
        GroupWarViews.Text(mValue, value.ToString(CultureInfo.InvariantCulture));
    }
}
