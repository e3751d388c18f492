using Platform.UI;

namespace Game;

/// <summary>
/// The contest's news feed: the lines of each news reply are appended one every 1.5 seconds, in list order, below those
/// already shown (the list is never cleared); a new reply replaces the additions still pending. The list shows only
/// while the window is open.
/// </summary>
public class DiamondBattleDescCanvas : UIScriptBehaviour
{
    public const float Step = 1.5f;

    UITextList? mTextList;
    int mTextIndex;

    public UITextList? TextList => mTextList;
    public int Pending => mTextIndex;

    protected override void Start()
    {
        mTextList = OndraHelper.Get<UITextList>(this, "TextList");
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not DiamondBattleMsgVO news) return;
        mTextIndex = news.msgList?.Count ?? 0;
        if (mTextIndex > 0) UIDelayCall.Begin(Node, Step, AddText);
        else if (Node.GetComponent<UIDelayCall>() is { } pending) pending.Enabled = false;
        mTextList?.Node.SetActive(news.stat == 1);
    }

    void AddText()
    {
        if (mData is not DiamondBattleMsgVO { msgList: { } lines } || mTextIndex <= 0) return;
        int at = lines.Count - mTextIndex;
        if (at >= 0 && at < lines.Count) mTextList?.Add(Line(lines[at]?.record));
        mTextIndex--;
        if (mTextIndex > 0) UIDelayCall.Begin(Node, Step, AddText);
    }

    /// <summary>A news line as written: it names players, whose brackets must not become markup.</summary>
    public static string Line(string? record) => ServerText.Literal(record);
}
