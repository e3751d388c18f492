using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// Property transfer over the wash tab: the source stone (<see cref="UIScriptBehaviour.Data"/>) hands its additional
/// lines to an unworn stone of its slot type, at least its level and without lines of its own. The four icons show
/// how many line slots take part; the server does the transfer and judges the price. The upgrade view closes the
/// panel after a success.
/// </summary>
public class StoneChangeRender : UIScriptBehaviour
{
    public const string TemplateName = "StoneChangeRender", NoTarget = "请选择需要转换的符石";
    public const int MaxLines = 4;

    StoneDescRender? mSource, mTarget;
    StoneChangeListRender? mList;
    UILabel? mSelectStoneLabel, mPrice;
    Node? mChangeIconGrid;
    readonly UISprite?[] mIcons = new UISprite?[MaxLines];
    StoneValue? mCurSelectItemData;
    StoneModel? mModel;
    bool mBuilt;

    public StoneValue? Target => mCurSelectItemData;
    public StoneChangeListRender? List => mList;
    public IReadOnlyList<UISprite?> Icons => mIcons;

    /// <summary>How many line slots a transfer carries: a fifth of each level, at most four.</summary>
    public static int LineCount(int sourceLevel, int targetLevel) => Math.Min(Math.Min(sourceLevel / 5, MaxLines), targetLevel / 5);

    protected override void Start()
    {
        Build();
        base.Start();
    }

    void Build()
    {
        if (mBuilt) return;
        mBuilt = true;
        mModel = ModelManager.GetModel<StoneModel>();
        OndraHelper.GetButton(this, "GoBack")?.onClick.Add(OnClickBack);
        OndraHelper.GetButton(this, "Bottom/Change")?.onClick.Add(OnClickChange);
        mPrice = OndraHelper.GetLabel(this, "Bottom/Change/GoldNum/Label");
        mSource = OndraHelper.Get<StoneDescRender>(this, "StoneDescRender");
        mTarget = OndraHelper.Get<StoneDescRender>(this, "StoneDescRender2");
        mTarget?.Node.SetActive(false);
        mList = OndraHelper.Get<StoneChangeListRender>(this, "StoneListRender");
        mList?.eventHandler = OnListEvent;
        mSelectStoneLabel = OndraHelper.GetLabel(this, "SelectStoneLabel");
        mChangeIconGrid = OndraHelper.GetNode(this, "ChangeIconGrid");
        mChangeIconGrid?.SetActive(false);
        for (int i = 0; i < MaxLines; i++) mIcons[i] = OndraHelper.GetSprite(this, "ChangeIconGrid/ChangeIcon" + (i + 1));
    }

    protected override void CommitData()
    {
        Build();
        if (Data is not StoneValue source) return;
        mSource?.Data = source;
        mList?.Data = source;
        mPrice?.Text = mModel!.GetChangeCost(source).ToString();
    }

    void OnListEvent(string type, object? data)
    {
        if (type != StoneEventType.ON_SELECTED || data is not UIStoneItemRender cell || cell.Stone is not { } stone) return;
        if (!cell.IsSelect)
        {
            if (mCurSelectItemData is { } old)
            {
                old.isSelect = false;
                mList?.Layout?.DataProvider?.UpdateItem(old);
            }
            else
            {
                mSelectStoneLabel?.Node.SetActive(false);
                mChangeIconGrid?.SetActive(true);
            }
            cell.IsSelect = true;
            mTarget?.Data = stone;
            mTarget?.Node.SetActive(true);
            mCurSelectItemData = stone;
        }
        Evaluate();
    }

    void Evaluate()
    {
        if (Data is not StoneValue source || mCurSelectItemData is not { } target) return;
        int count = LineCount(source.level, target.level);
        for (int i = 0; i < MaxLines; i++) mIcons[i]?.SpriteName = i < count ? "change" : "no_change";
    }

    public void OnClickChange()
    {
        if (mCurSelectItemData is not { } target) LabelAlert.Show(NoTarget, null);
        else if (Data is StoneValue source) mModel!.DoChangeStonePropery(source.etid, target.etid);
    }

    public void OnClickBack()
    {
        AudioManager.PlayButtonSound();
        Node.Destroy();
    }

    protected override void OnDestroy()
    {
        mModel = null;
        mCurSelectItemData = null;
        base.OnDestroy();
    }
}
