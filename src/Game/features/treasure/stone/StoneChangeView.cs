/*
 * Shows one stone and asks StoneModel to convert it; the answer comes back later through two
 * observed events. Build runs once, from Start or CommitData, whichever comes first, so the
 * controls are bound before a stone is drawn. OnOptionChange turns the toggles into the two flags
 * that price the conversion and that OnClickChange sends with the stone's etid. OnChangeSuccess
 * disables the button, locks the screen and starts the animation; Finished undoes this and puts
 * the new stone into Data.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// Property conversion: a stone of five stars or more becomes a new stone of the same star, with two options the
/// server reads. The toggles choose the price (none, one or both of <c>refine_cost</c>); with both on the main
/// attributes the stone may get are listed. A success plays the full-screen animation with the screen locked and
/// shows the new stone when it ends. "GoBack" reports "CloseStoneSelect".
/// </summary>
public class StoneChangeView : UIScriptBehaviour
{
    public const string TemplateName = "StoneChangeView", Animation = "RefineSucceed", AnimationPrefix = "refine_";
    public const string TipsCaption = "该符石主属性可刷新类型：";

    UILabel? mName, mAttribute, mLevel, mTips, mPrice;
    UIStoneIconRender? mRender;
    UIToggle? mChange1, mChange2;
    UIButton? mChange;
    XmlFushi? mXmlFushi;
    int mCurType1, mCurType2;
    /// <summary>
    /// Set once a price has been written from refine_cost. Later commits, such as the one for the
    /// converted stone, then leave the price text and the toggles' state alone.
    /// </summary>
    bool mPriced;
    StoneModel? mModel;
    Node? mEffect, mLock;
    bool mBuilt;

    public (int, int) Options => (mCurType1, mCurType2);
    public UIButton? ChangeButton => mChange;
    /// <summary>
    /// True from a success until Finished clears mEffect; the IsDestroyed test also covers an
    /// effect node destroyed by other means.
    /// </summary>
    public bool IsPlaying => mEffect is { IsDestroyed: false };

    protected override void Start()
    {
        Build();
        base.Start();
    }

    void Build()
    {
        // The guard keeps a second call from adding the listeners and observers twice, which would
        // play the animation twice for one success.
        if (mBuilt) return;
        mBuilt = true;
        mModel = ModelManager.GetModel<StoneModel>();
        mName = OndraHelper.GetLabel(this, "Content/Background/Name");
        mAttribute = OndraHelper.GetLabel(this, "Content/Background/Attribute");
        mLevel = OndraHelper.GetLabel(this, "Content/Background/IconRender/Level");
        mTips = OndraHelper.GetLabel(this, "Content/Tips");
        mRender = OndraHelper.Get<UIStoneIconRender>(this, "Content/Background/IconRender");
        mPrice = OndraHelper.GetLabel(this, "Content/Change/GoldNum/Label");
        mChange1 = OndraHelper.Get<UIToggle>(this, "Content/Change1");
        mChange2 = OndraHelper.Get<UIToggle>(this, "Content/Change2");
        mChange1?.onChange.Add(OnOptionChange);
        mChange2?.onChange.Add(OnOptionChange);
        mChange = OndraHelper.GetButton(this, "Content/Change");
        mChange?.onClick.Add(OnClickChange);
        OndraHelper.GetButton(this, "GoBack")?.onClick.Add(OnClickBack);
        mModel.AddObserver(StoneEventType.CHANGE_SUCCESS, OnChangeSuccess);
        mModel.AddObserver(StoneEventType.CHANGE_NEW_SUCCESS, OnChangeSuccess);
    }

    protected override void CommitData()
    {
        Build();
        // Data of another type, or a stone without a configuration row, leaves the previous
        // content on screen.
        if (Data is not StoneValue stone || XmlModel.Get<XmlFushi>(stone.item_id) is not { } row) return;
        mXmlFushi = row;
        mRender?.Data = stone;
        // Only the name is escaped; the colour code before it has to stay readable as markup.
        mName?.Text = ColorConfig.GetColorStr(StoneModel.GetStoneColorByLevel(stone.level)) + UILabel.Escape(row.name ?? "");
        mLevel?.Text = stone.level.ToString();
        mAttribute?.Text = StoneDescUpgradeRender.MainLine(stone) ?? "";
        // The toggles price the conversion; until one moves, the price of no option stands.
        if (!mPriced) OnOptionChange();
    }

    public void OnOptionChange()
    {
        // The flags are read anew from both toggles at each change, so it does not matter which
        // one fired. A missing toggle counts as off.
        mCurType1 = mChange1?.value == true ? 1 : 0;
        mCurType2 = mChange2?.value == true ? 1 : 0;
        var prices = RuleText.Split(mXmlFushi?.refine_cost, '|');
        bool both = mCurType1 == 1 && mCurType2 == 1;
        mTips?.Node.SetActive(both);
        if (both) mTips?.Text = TipsCaption + string.Join("|", MainAttributes(mXmlFushi).Select(id => UILabel.Escape(StoneText.Attribute(id)?.display ?? "")));
        if (prices.Length <= 1) return;
        // For a refine_cost of "100|200|400", no option shows 100, either one alone 200 and both
        // 400. With only two entries, both options give an empty price text.
        int part = both ? 2 : mCurType1 + mCurType2;
        mPrice?.Text = part < prices.Length ? prices[part] : "";
        mPriced = true;
    }

    /// <summary>The attribute ids of <c>main_num</c>: in each "|" entry, the first "," field after the "#".</summary>
    public static List<int> MainAttributes(XmlFushi? row)
    {
        var ids = new List<int>();
        foreach (var entry in RuleText.Split(row?.main_num, '|'))
        {
            // For the entry "3#12,5" the text after the "#" is "12,5" and its first field gives id
            // 12. An entry without "#" is skipped silently, one with an unreadable id is logged
            // and skipped.
            int hash = entry.IndexOf('#');
            if (hash < 0) continue;
            var field = entry[(hash + 1)..].Split(',')[0];
            if (RuleText.TryInt(field, out int id)) ids.Add(id);
            else Logger.Log("主属性不可读: " + entry, false);
        }
        return ids;
    }

    public void OnClickChange()
    {
        if (Data is StoneValue stone) mModel!.DoStoneChange(stone.etid, mCurType1, mCurType2);
    }

    void OnChangeSuccess(object? data)
    {
        mChange?.isEnabled = false;
        var under = mLevel?.Node ?? Node;
        var animation = EffectManager.Show(Animation, AnimationPrefix, 99, under);
        // The parent node is kept, not the animation's own, so that Finished removes the whole
        // effect and IsPlaying follows it.
        mEffect = animation.Node.Parent!;
        mEffect.LocalPosition = Vector3.Zero;
        // At the design aspect f is 1.005, a little over full size, and the height becomes
        // (int)(1.005 * 957) = 961. A wider aspect scales width and height alike.
        float f = Config.Aspect / Config.DesignAspect + 0.005f;
        (animation.width, animation.height, animation.framerate, animation.loop) = ((int)(f * Config.RealWidth), (int)(f * 957), 12, false);
        animation.destroyOnFinish = true;
        // Set before Play, so the end of the animation cannot be missed. The callback is what
        // releases the lock and the button.
        animation.onFinished = () => Finished(data as StoneValue);
        animation.Play();
        AudioManager.GetInstance().PlaySound("upup");
        mLock = EffectManager.LockScreen(mRender?.Node ?? Node);
    }

    void Finished(StoneValue? updated)
    {
        mEffect?.Destroy();
        mLock?.Destroy();
        mEffect = mLock = null;
        // Assigned after the effect and lock are gone. When the event carried no StoneValue, the
        // old stone stays shown.
        if (updated != null) Data = updated;
        mChange?.isEnabled = true;
    }

    public void OnClickBack()
    {
        AudioManager.PlayButtonSound();
        // The handler is taken out and cleared before the node is destroyed, so it is called at
        // most once and only after this view is gone. StoneController then finds its node
        // destroyed and makes a new view next time.
        var handler = onTrigger;
        onTrigger = null;
        Node.Destroy();
        handler?.Invoke(StoneEventType.CLOSE_STONE_SELECT, null);
    }

    protected override void OnDestroy()
    {
        // The model is shared and can outlive this view, so both observers added in Build are
        // removed before the reference is dropped.
        mModel?.RemoveObserver(StoneEventType.CHANGE_SUCCESS, OnChangeSuccess);
        mModel?.RemoveObserver(StoneEventType.CHANGE_NEW_SUCCESS, OnChangeSuccess);
        mModel = null;
        mXmlFushi = null;
        mCurType1 = mCurType2 = 0;
        base.OnDestroy();
    }
}
