using System.Globalization;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>One leading guild of a contest's live detail: name and server, score, fighters left and best fighter, all
/// in one colour by its place: the first red, the next two orange, the rest white.</summary>
public class UIGroupWarMessageRankRender : UIItemRenderer
{
    public const string Template = "GroupWarMessageRankRender";
    public static readonly Color First = new(1, 0, 0, 1), Next = new(1, 0.3f, 0, 1), Others = new(1, 1, 1, 1);

    public UILabel? mFamilyName, mScore, mSurvival, mNickname;

    protected override void Start()
    {
        mFamilyName = OndraHelper.GetLabel(this, "FamilyName");
        mScore = OndraHelper.GetLabel(this, "Score");
        mSurvival = OndraHelper.GetLabel(this, "Survival");
        mNickname = OndraHelper.GetLabel(this, "Nickname");
        base.Start();
    }

    public static Color ColourOf(int rank) => rank switch
    {
        0 => First,
        1 or 2 => Next,
        _ => Others,
    };

    protected override void CommitData()
    {
        if (Data is not GroupWarMessageRankValue row) return;
        GroupWarViews.Text(mFamilyName, GroupWarViews.Literal(row.family_name) + " " + GroupWarViews.Server(row.platformid));
        GroupWarViews.Text(mScore, row.score.ToString(CultureInfo.InvariantCulture));
        GroupWarViews.Text(mSurvival, row.cur_num.ToString(CultureInfo.InvariantCulture));
        GroupWarViews.Text(mNickname, GroupWarViews.Literal(row.nickname));
        var colour = ColourOf(row.rank);
        foreach (var label in new[] { mFamilyName, mScore, mSurvival, mNickname }) label?.Color = colour;
    }
}
