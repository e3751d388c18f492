using Platform.UI;

namespace Game;

/// <summary>
/// One duel of the guild war's records: the attacker's portrait on the left and the defender's on the right, each
/// with the player's name and his guild beneath it and the result marks, and "Play", which asks the list to replay the
/// duel's report.
/// </summary>
public class UIGroupWarRecordRender : UIItemRenderer
{
    public const string CheckHero = "checkHero";

    public UIGroupWarHeadRender? mLeftHead, mRightHead;
    public UIButton? mPlay;

    protected override void Start()
    {
        mLeftHead = OndraHelper.Get<UIGroupWarHeadRender>(this, "LeftHead");
        mRightHead = OndraHelper.Get<UIGroupWarHeadRender>(this, "RightHead");
        mPlay = OndraHelper.GetButton(this, "Play");
        mPlay?.onClick.Add(OnClickPlay);
        if (mLeftHead != null) mLeftHead.eventHandler = OnHeadEvent;
        if (mRightHead != null) mRightHead.eventHandler = OnHeadEvent;
        base.Start();
    }

    /// <summary>A portrait cell's data: the hero, the name (white) with the guild beneath it in orange when there is
    /// one, the result and the report key.</summary>
    public static ASObject Head(GroupWarFightValue? fighter, bool win, string? bkey)
    {
        string name = "[ffffff]" + GroupWarViews.Literal(fighter?.name);
        if (!string.IsNullOrEmpty(fighter?.fname)) name += "\n[ff990e]" + GroupWarViews.Literal("[" + fighter.fname + "]");
        return new ASObject { ["id"] = fighter?.hero_id ?? 0, ["name"] = name, ["win"] = win, ["by"] = bkey ?? "" };
    }

    protected override void CommitData()
    {
        if (Data is not GroupWarReportValue duel) return;
        mLeftHead?.Data = Head(duel.akinfo, duel.wside == 1, duel.bkey);
        mRightHead?.Data = Head(duel.dfinfo, duel.wside == 2, duel.bkey);
    }

    public void OnClickPlay()
    {
        AudioManager.PlayButtonSound();
        if (Data != null) eventHandler?.Invoke(GroupWarEventType.CHECK_REPORT, Data);
    }

    /// <summary>A portrait asking for a player's lineup (no portrait raises it yet): the event carries his id.</summary>
    public void OnHeadEvent(string type, object? data)
    {
        if (type == CheckHero && data is ASObject args && ReplyValues.TryReadInt(ReplyValues.Entry(args, "userid"), out int userid))
            CheckFormationPopup.Show(userid, "", "");
    }
}
