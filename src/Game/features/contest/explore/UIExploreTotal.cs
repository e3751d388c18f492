using Platform.UI;

namespace Game;

/// <summary>
/// The expedition's totals (<see cref="UIScriptBehaviour.Data"/>, an <see cref="ExploreTotalValue"/>): explorations,
/// robberies won and suffered, and bosses, stacked downwards 10 apart in that order once the first section has its
/// height. "Report" hides the view and passes "ClickReport"; "Back" and "Close" hide it.
/// </summary>
public class UIExploreTotal : UIScriptBehaviour
{
    public const string TemplateName = "ExploreTotal";
    public const float Gap = 10, Retry = 0.1f;

    UIScrollView? mScrollView;
    UIExploreRewardRender? mCommon, mBoss, mPvPWin, mPvPLost;

    protected override void Start()
    {
        mScrollView = OndraHelper.Get<UIScrollView>(this, "ScrollView");
        mCommon = OndraHelper.Get<UIExploreRewardRender>(this, "ScrollView/Common");
        mBoss = OndraHelper.Get<UIExploreRewardRender>(this, "ScrollView/Boss");
        mPvPWin = OndraHelper.Get<UIExploreRewardRender>(this, "ScrollView/PvPWin");
        mPvPLost = OndraHelper.Get<UIExploreRewardRender>(this, "ScrollView/PvPLost");
        OndraHelper.GetButton(this, "Report")?.onClick.Add(() =>
        {
            Node.SetActive(false);
            onTrigger?.Invoke(ExploreEventType.CLICK_REPORT, null);
        });
        OndraHelper.GetButton(this, "Back")?.onClick.Add(() => Node.SetActive(false));
        OndraHelper.GetButton(this, "Close")?.onClick.Add(() => Node.SetActive(false));
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not ExploreTotalValue total) return;
        mScrollView?.ResetPosition();
        mCommon?.Data = total.commonlist;
        mBoss?.Data = total.bosslist;
        mPvPWin?.Data = total.pvplist;
        mPvPLost?.Data = total.pvplist;
        Layout();
    }

    /// <summary>Stacks the sections, keeping each x and z; tried again shortly while the first has no height yet.</summary>
    public void Layout()
    {
        if (mCommon == null) return;
        if (mCommon.height == 0)
        {
            UIDelayCall.Begin(Node, Retry, Layout);
            return;
        }
        UIExploreRewardRender above = mCommon;
        foreach (var section in new[] { mPvPWin, mPvPLost, mBoss })
        {
            if (section == null) continue;
            var p = section.Node.LocalPosition;
            section.Node.LocalPosition = p with { Y = above.Node.LocalPosition.Y - above.height - Gap };
            above = section;
        }
    }
}
