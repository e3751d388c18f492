/*
 * Shows the popup with the festival's last-day rewards. Show switches the node on, binds the parts
 * if needed and fills the grid the first time; both buttons only hide the node, so the built cells
 * are kept for the next Show.
 */
using Platform.UI;

namespace Game;

/// <summary>The festival's final award: a fixed text and one item cell per entry of day 7's award.</summary>
public class FestivalActivityAwardCanvas : UIScriptBehaviour
{
    public const string Desc = "第7天可从以下奖励中选一位领取";

    public UIButton? mBtnClose, mBtnOK;
    public UILabel? mLblDesc;
    public UIGrid? mGrid;
    /// <summary>
    /// Two separate guards: parts are bound once, from Start or Show, whichever runs first, and the
    /// grid is filled once.
    /// </summary>
    bool mBound, mBuilt;

    protected override void Start()
    {
        Bind();
        base.Start();
    }

    void Bind()
    {
        // A second pass would add Hide to each button again.
        if (mBound) return;
        mBound = true;
        mBtnClose = OndraHelper.GetButton(this, "Popup/BtnClose");
        mBtnOK = OndraHelper.GetButton(this, "Popup/BtnOK");
        mLblDesc = OndraHelper.GetLabel(this, "Popup/Canvas/Label");
        mGrid = OndraHelper.Get<UIGrid>(this, "Popup/Canvas/Panel/Grid");
        mBtnClose?.onClick.Add(Hide);
        mBtnOK?.onClick.Add(Hide);
    }

    public void Hide() => Node.SetActive(false);

    public void Show()
    {
        Node.SetActive(true);
        Bind();
        mLblDesc?.Text = Desc;
        // The reward id is read only on the filling pass, so a later change to it does not reach
        // cells already built. Without a grid mBuilt stays false.
        if (mBuilt || mGrid == null) return;
        mBuilt = true;
        var rewardId = ModelManager.GetModel<FestivalActivityModel>().InfoVo?.rewardId ?? 0;
        AwardGrid.Fill(mGrid, FestivalTheme.Rewards(SevenDayTexts.FestivalDay(7)?.id6, rewardId));
    }
}
