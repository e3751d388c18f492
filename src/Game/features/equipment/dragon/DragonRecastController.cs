using System.Collections;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The forge hall's recast tab: one slot; a choice asks the server for a preview at once, whose price and rewards
/// enable the preview and recast buttons. A new choice disables both and clears the price and rewards before it asks,
/// so a recast never spends gold on a price that was not shown. The hall shows a performed recast's result and
/// resets the panel; the panel keeps its state across the recast tab's visits until a decompose or exchange tab.
/// </summary>
public class DragonRecastController : DragonPanel
{
    const string PreviewTitle = "[ffd800]重铸后，您可获得";
    const float PulseSeconds = 0.6f;

    int mMajorType = ResourceType.HeroBid;
    ArrayList mSelectItems = [];
    int mType;
    int mRecastid;
    ArrayList mRewardData = [];
    DragonMaterial? mMaterialRenders;
    UIButton? mBtnPreview;
    UIButton? mBtnRecast;
    UIButton? mBtnExplain;
    UIButton? mBtnShop;
    UILabel? mLblMoney;
    TweenScale? mTweenScale;
    DragonRecastExplainController? mExplain;

    public int MajorType => mMajorType;
    public int Type => mType;
    public int Recastid => mRecastid;
    public ArrayList SelectItems => mSelectItems;
    public ArrayList RewardData => mRewardData;

    protected override void Start()
    {
        var bottom = OndraHelper.GetNode(this, "Bottom");
        mMaterialRenders = OndraHelper.Get<DragonMaterial>(this, "Materials/Item");
        mBtnPreview = OndraHelper.GetButton(this, "Border/BtnPreview");
        mBtnRecast = OndraHelper.GetButton(this, "Materials/btnPnl/BtnRecast");
        mBtnExplain = OndraHelper.GetButton(this, "Border/BtnExplain");
        mBtnShop = OndraHelper.GetButton(this, "Border/BtnShop");
        mLblMoney = OndraHelper.GetLabel(this, "Bottom/Money/LabelMoney");
        mTweenScale = mBtnRecast?.Node.GetComponentInChildren<TweenScale>(true);
        mExplain = OndraHelper.Get<DragonRecastExplainController>(this, "Explain");
        bottom?.LocalPosition = new Vector3(0, 160 - Config.RealHeight, 0);
        StartCommon(mExplain, mBtnExplain, mBtnShop);
        mDragonModel!.AddObserver(DragonEventType.START_RECAST_RESULT, OnPreview);
        if (mMaterialRenders?.Node.GetComponent<UIButton>() is { } slot) slot.onClick.Add(OnClickMaterial);
        Enable(mBtnPreview, false);
        Enable(mBtnRecast, false);
        mLblMoney?.Text = "";
        mTweenScale?.duration = PulseSeconds;
        SetTweenScale(mTweenScale, false);
        mBtnPreview?.onClick.Add(OnClickPreview);
        mBtnRecast?.onClick.Add(OnClickRecast);
        OndraHelper.GetLabel(this, "Bottom/Money/LabelDesc")?.Text = "消耗元宝：";
        if (mMaterialRenders != null)
        {
            mMaterialRenders.Node.LocalScale = SlotScale;
            var at = mMaterialRenders.Node.LocalPosition;
            mMaterialRenders.Node.LocalPosition = new Vector3(at.X, IsTall ? -220 : -170, at.Z);
        }
        mStarted = true;
        base.Start();
    }

    protected override void OnDestroy() => mDragonModel?.RemoveObserver(DragonEventType.START_RECAST_RESULT, OnPreview);

    /// <summary>Back to the empty panel: no price, both buttons disabled, nothing chosen.</summary>
    public void Clean()
    {
        if (!mStarted) return;
        ClearPreview();
        mSelectItems = [];
        mMaterialRenders?.SetData(null);
    }

    void ClearPreview()
    {
        mLblMoney?.Text = "";
        Enable(mBtnRecast, false);
        Enable(mBtnPreview, false);
        mRewardData = [];
        SetTweenScale(mTweenScale, false);
    }

    public void OnClickMaterial() => DragonSelectController.Show(mMajorType, OnRecast, DragonEventType.Recast, mSelectItems);

    /// <summary>The choice popup's answer: an empty one resets the panel, an item asks for its preview.</summary>
    public void OnRecast(string type, object? sender, object? data)
    {
        if (type != DragonEventType.Recast) return;
        if (sender is int kind) mMajorType = kind;
        mSelectItems = data is ArrayList items ? new ArrayList(items) : [];
        if (mSelectItems.Count == 0)
        {
            Clean();
            return;
        }
        var item = mSelectItems[0];
        var reference = Reference(item);
        if (reference == null)
        {
            Clean();
            return;
        }
        ClearPreview();
        mMaterialRenders?.SetData(item);
        (mType, mRecastid) = (RequestType(item), DragonSelectController.InstanceId(item));
        mDragonModel!.Item = reference;
        mDragonModel.IsStart = 0;
        mDragonModel.DoStartRecastRequest(Args(0));
    }

    ASObject Args(int isStart) => new() { ["type"] = mType, ["recastid"] = mRecastid, ["is_start"] = isStart };

    /// <summary>1 hero, 2 equipment, 3 treasure, 4 fashion (whose reward kind is 5).</summary>
    static int RequestType(object? item) => item switch
    {
        HeroValue => 1,
        CopyEquipValue => 2,
        TreasureValue => 3,
        _ => 4,
    };

    /// <summary>The chosen item as a reward, shown last among the preview's and the result's rewards.</summary>
    static ResourceValue? Reference(object? item) => item switch
    {
        HeroValue h => new ResourceValue { bid = ResourceType.HeroBid, id = h.hero_id, num = 1, ctype = ResourceType.Hero },
        CopyEquipValue e => new ResourceValue { bid = ResourceType.EquipBid, id = e.item_id, num = 1, ctype = ResourceType.Equip },
        TreasureValue t => new ResourceValue { bid = ResourceType.TreasureBid, id = t.item_id, num = 1, ctype = ResourceType.Treasure },
        EquipDressValue d => new ResourceValue { bid = ResourceType.DressBid, id = d.item_id, num = 1, ctype = ResourceType.Dress },
        _ => null,
    };

    void OnPreview(object? data)
    {
        if (mDragonModel?.Rewards is not { } rewards) return;
        Enable(mBtnPreview, true);
        Enable(mBtnRecast, true);
        SetTweenScale(mTweenScale, true);
        mRewardData = [.. rewards.Select(r => r.ToValueByBID())];
        mLblMoney?.Text = mDragonModel.Gold.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void OnClickPreview()
    {
        AudioManager.GetInstance().PlaySound(IconSound);
        DragonRewardPopupController.Show(mRewardData, PreviewTitle, true);
    }

    public void OnClickRecast()
    {
        AudioManager.PlayButtonSound();
        mDragonModel!.IsStart = 1;
        mDragonModel.DoStartRecastRequest(Args(1));
    }
}
