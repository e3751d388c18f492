using System.Collections;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The forge hall's decompose panel, shown by the hero and equipment decompose tabs: a row of slots filled by the
/// three fill buttons (and the add-many button, which repeats the fill of the current kind) or by ticking items in
/// the choice popup. The decompose button sends the choice, after a confirmation when a five-star item is among it;
/// the hall shows the rewards and resets the panel. An empty choice keeps the button disabled.
/// </summary>
public partial class DragonSmeltController : DragonPanel
{
    int mMajorType = ResourceType.HeroBid;
    ArrayList mSelectItems = [];
    int mType;
    string mSmelt_list = "";
    int mNeedTip;
    string mStrNeedTips = "";
    string mStrDesc = "";
    string mStrEnd = "";
    DragonMaterial[] mMaterialRenders = [];
    UIButton? mBtnSmelt;
    TweenScale? mTweenScale;
    UIButton? mBtnHero;
    UIButton? mBtnEquip;
    UIButton? mBtnTreasure;
    UIButton? mBtnMutiAdd;
    UIButton? mBtnShop;
    UIButton? mBtnExplain;
    DragonSmeltExplainController? mExplain;
    UILabel? desc;

    public int Type => mType;
    public string SmeltList => mSmelt_list;
    public int NeedTip => mNeedTip;
    public ArrayList SelectItems => mSelectItems;
    public string ConfirmText => mStrDesc + mStrNeedTips + mStrEnd;

    /// <summary>The item kind: 7 heroes, 1 equipment, 3 treasures; setting it also sets the hint.</summary>
    public int MojoyType
    {
        get => mMajorType;
        set
        {
            mMajorType = value;
            SetDesc();
        }
    }

    protected override void Start()
    {
        OndraHelper.GetNode(this, "Bottom")?.LocalPosition = new Vector3(0, 160 - Config.RealHeight - 10, 0);
        var materials = OndraHelper.GetNode(this, "Materials");
        var slots = new List<DragonMaterial>();
        if (materials != null)
            foreach (var child in materials.Children)
                if (child.GetComponent<DragonMaterial>() is { } slot) slots.Add(slot);
        mMaterialRenders = [.. slots];
        mBtnSmelt = OndraHelper.GetButton(this, "Materials/btnPnl/BtnSmelt");
        mTweenScale = mBtnSmelt?.Node.GetComponentInChildren<TweenScale>(true);
        mBtnHero = OndraHelper.GetButton(this, "Bottom/BtnHero");
        mBtnEquip = OndraHelper.GetButton(this, "Bottom/BtnEquip");
        mBtnTreasure = OndraHelper.GetButton(this, "Bottom/BtnTreasure");
        mBtnMutiAdd = OndraHelper.GetButton(this, "Materials/btnPnl/BtnMutiAdd");
        mBtnShop = OndraHelper.GetButton(this, "Border/BtnShop");
        mBtnExplain = OndraHelper.GetButton(this, "Border/BtnExplain");
        mExplain = OndraHelper.Get<DragonSmeltExplainController>(this, "Explain");
        desc = OndraHelper.GetLabel(this, "Materials/Bg/Label");
        StartCommon(mExplain, mBtnExplain, mBtnShop);
        Enable(mBtnSmelt, false);
        SetTweenScale(mTweenScale, false);
        foreach (var slot in mMaterialRenders)
            slot.Node.GetComponent<UIButton>()?.onClick.Add(OnClickMaterial);
        mBtnSmelt?.onClick.Add(OnClickSmelt);
        mBtnHero?.onClick.Add(OnClickHero);
        mBtnEquip?.onClick.Add(OnClickEquip);
        mBtnTreasure?.onClick.Add(OnClickTreasure);
        mBtnMutiAdd?.onClick.Add(OnMutiAdd);
        mSelectItems = [];
        SetDesc();
        Layout();
        mStarted = true;
        base.Start();
    }

    void Layout()
    {
        bool tall = IsTall;
        for (int i = 0; i < mMaterialRenders.Length; i++)
        {
            var node = mMaterialRenders[i].Node;
            node.LocalScale = SlotScale;
            float y = i < 5 ? (tall ? -205 : -155) : (tall ? -323 : -247);
            node.LocalPosition = new Vector3(node.LocalPosition.X, y, node.LocalPosition.Z);
        }
        if (desc != null) desc.Node.LocalPosition = new Vector3(desc.Node.LocalPosition.X, tall ? 190 : 160, 0);
    }

    void SetDesc()
    {
        if (desc == null) return;
        if (mMajorType == ResourceType.HeroBid) desc.Text = "[00ff00]已进阶的英雄需先重铸才可分解";
        else if (mMajorType == ResourceType.EquipBid) desc.Text = "";
    }

    /// <summary>Empties the slots and the choice and disables the decompose button; the kind, the request type and
    /// the list stay (the disabled button keeps them from being sent).</summary>
    public void Clean()
    {
        if (mStarted)
        {
            Enable(mBtnSmelt, false);
            SetTweenScale(mTweenScale, false);
            foreach (var slot in mMaterialRenders) slot.SetData(null);
        }
        mSelectItems = [];
        mStrNeedTips = "";
        mStrDesc = "";
        mStrEnd = "";
        mNeedTip = 0;
    }

    public void OnClickMaterial() => DragonSelectController.Show(mMajorType, OnSmelt, DragonEventType.Smelt, mSelectItems);

    /// <summary>The choice popup's answer: the returned items become the choice. An empty one leaves the button
    /// disabled, so no empty list can be sent.</summary>
    public void OnSmelt(string type, object? sender, object? data)
    {
        if (type != DragonEventType.Smelt) return;
        ClearTips();
        mType = 0;
        mSelectItems = data is ArrayList items ? new ArrayList(items) : [];
        if (sender is int kind) mMajorType = kind;
        if (Kind(mMajorType) is not { } kindRow) return;
        DrawSlots();
        mType = kindRow.Type;
        mSmelt_list = SmeltListOf(mSelectItems);
        PulseIfChosen();
    }

    void ClearTips()
    {
        mSmelt_list = "";
        mStrNeedTips = "";
        mNeedTip = 0;
    }

    void PulseIfChosen()
    {
        bool chosen = mSelectItems.Count > 0;
        Enable(mBtnSmelt, chosen);
        SetTweenScale(mTweenScale, chosen);
    }

    public void OnClickSmelt()
    {
        AudioManager.PlayButtonSound();
        if (mNeedTip != 1)
        {
            SendSmelt();
            return;
        }
        Alert.Show(ConfirmText, "提示", Alert.YES, null, DoSmelt);
    }

    public void DoSmelt(uint detail)
    {
        if (detail == Alert.YES) SendSmelt();
    }

    void SendSmelt()
    {
        if (mSelectItems.Count == 0) return;
        ReplyGate.Of(this).Tap(() => mDragonModel?.DoStartSmeltRequest(new ASObject { ["type"] = mType, ["smelt_list"] = mSmelt_list }));
    }

}
