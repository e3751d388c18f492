/*
 * Draws one win reward and passes a tap on its claim button to the owner as ClickGet. Start finds
 * the widgets and prepares the list before CommitData refills them from the cell's current data.
 * The claim itself is left to whoever set eventHandler.
 */
using Platform.UI;

namespace Game;

/// <summary>A win reward: the wins it needs, the day's progress (red until reached), its rewards, and the claim button,
/// enabled only while it is claimable.</summary>
public class UIHeroRankWinRewardItemRender : UIItemRenderer
{
    public const string TemplateName = "HeroRankWinRewardItemRender";
    public const string ClickGet = "OnClickGet";

    public UILabel? mLblCondition;
    public UILabel? mLblProgress;
    public UILabel? mLblGet;
    public UIListContent? mListContent;
    public ListCollection mListCollection = null!;
    public UIButton? mBtnGet;

    protected override void Start()
    {
        mLblCondition = OndraHelper.GetLabel(this, "Condition");
        mLblProgress = OndraHelper.GetLabel(this, "Progress");
        mLblGet = OndraHelper.GetLabel(this, "Get/Label");
        mListContent = OndraHelper.Get<UIListContent>(this, "ScrollView/ListContent");
        mBtnGet = OndraHelper.GetButton(this, "Get");
        mListCollection = new ListCollection();
        HeroRankRewardList.Bind(mListContent);
        // Data is read at the moment of the tap, so a cell given another reward later reports the
        // one it shows then.
        mBtnGet?.onClick.Add(() => eventHandler?.Invoke(ClickGet, Data));
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not HeroRankWinItemValue { info: { } info } item) return;
        mListCollection.Clear();
        mBtnGet?.isEnabled = info.reach == OpenWinArenaValue.Claimable;
        // A reward not yet reached also reads "领取", on a disabled button.
        mLblGet?.Text = info.reach == OpenWinArenaValue.Claimed ? "已领取" : "领取";
        // The reward's id doubles as the wins it needs: 3 wins against id 5 gives a red "( 3 / 5
        // )", and 5 wins turn it green.
        mLblProgress?.Text = (item.winNum < info.id ? "[ff0000]" : "[00ff00]") + "( " + item.winNum + " / " + info.id + " )";
        mLblCondition?.Text = "胜场达到" + info.id + "次";
        foreach (var reward in info.reward ?? []) if (reward != null) mListCollection.Add(reward.ToValueByBID());
        mListContent?.DataProvider = mListCollection;
    }

    protected override void OnDestroy()
    {
        mListContent?.ItemRenderer?.DestroyImmediate();
        base.OnDestroy();
    }
}
