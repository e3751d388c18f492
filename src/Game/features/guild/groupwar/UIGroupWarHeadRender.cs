using Platform.UI;

namespace Game;

/// <summary>
/// One fighter of a battle-record row (data: an <see cref="ASObject"/> with <c>id</c> the hero, <c>name</c> a text
/// that may carry the row's own colour tags and a line break, <c>win</c> and <c>by</c> the report key): the portrait,
/// the name as given, and the result: a win tab, or for a loss with a report the lose tab over a dark cover.
/// </summary>
public class UIGroupWarHeadRender : UIGroupWarPortraitRender
{
    public const string WinTab = "winTab", LoseTab = "loseTab";

    public UISprite? mWin, mImgBlack;
    UILabel? mWinWord;

    protected override void Start()
    {
        mWin = OndraHelper.GetSprite(this, "Win");
        mImgBlack = OndraHelper.GetSprite(this, "ImgBlack");
        // The tab's word: its stand-in picture carries none.
        mWinWord = OndraHelper.GetLabel(this, "Win/Label");
        mImgBlack?.Node.SetActive(false);
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not ASObject head) return;
        bool win = ReplyValues.Entry(head, "win") is true;
        bool hasReport = !string.IsNullOrEmpty(ReplyValues.Entry(head, "by") as string);
        if (mWin != null)
        {
            mWin.SpriteName = win ? WinTab : LoseTab;
            mWin.Node.SetActive(win || hasReport);
            GroupWarViews.Text(mWinWord, win ? "胜" : "败");
        }
        mImgBlack?.Node.SetActive(!win && hasReport);
        if (mName != null)
        {
            mName.Text = ReplyValues.Entry(head, "name") as string ?? "";
            mName.ResizeToText();
        }
        ReplyValues.TryReadInt(ReplyValues.Entry(head, "id"), out int heroId);
        DrawPortrait(heroId);
    }
}
