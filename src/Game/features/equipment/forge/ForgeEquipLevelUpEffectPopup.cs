/*
 * Plays a gained forge level as chains of tweens, each step started from the onFinished of the one
 * before. Show creates the popup and hands it the old equipment and the reply; CommitData puts the
 * old state on screen and runs the banner, after which Evolve starts the card's turn and the
 * mark's change side by side. Those two chains do not wait for each other. Taps are ignored from
 * CommitData until Closable sets mCanClose, and the close handler is called from Close alone, with
 * null.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// The animation of a forge level gained: the success banner, then the card turning into the evolved piece (when
/// it evolved) beside the forge-level mark changing; an evolution into a higher quality lifts the card and shows
/// the materials returned. A tap closes it once the animation has ended. Laid out from the module frame's top
/// middle: the card stands at the screen's centre.
/// </summary>
public class ForgeEquipLevelUpEffectPopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "ForgeEquipLevelUpEffectPopup";

    static ForgeEquipLevelUpEffectPopup? mInstance;

    ForgeEquipBaseValue? mBaseData;
    EquipValue? mOldEquip;
    EventHandler? mCloseHandler;
    Node? mEquipBody;
    UIEquipBodyRender? mEquipBodyRender;
    UITexture? mBody;
    UISprite? mQuality;
    Node? mQualityBg;
    Node? mOverlay;
    Node? mTips;
    Node? mSucceedTips;
    Node? mReturnMaterial;
    UIListContent? mListContent;
    /// <summary>
    /// Start binds the list content to this collection once, so ListReturned refills it in place; a
    /// new collection would not reach the list.
    /// </summary>
    readonly ListCollection mReturned = new();
    UILabel? mMaterialTips;
    Node? mNone;
    Node? mHint;
    bool mCanClose;
    bool mIsEvolve;
    GlobalModel? mGlobalModel;

    public static ForgeEquipLevelUpEffectPopup? Instance => PopupInstance.Live(mInstance);

    public bool CanClose => mCanClose;

    public bool IsEvolve => mIsEvolve;

    /// <summary>The returned materials listed.</summary>
    public ListCollection Returned => mReturned;

    public static ForgeEquipLevelUpEffectPopup? Show(EquipValue oldEquip, ForgeEquipBaseValue data, EventHandler? closeHandler, Node? parent)
    {
        // The arguments are stored only when a popup is created. While one is live, it keeps its
        // first equipment, data and handler, and the call merely invalidates it again.
        if (Instance == null)
        {
            mInstance = ForgeEquipPopups.Create<ForgeEquipLevelUpEffectPopup>(TemplateName, parent);
            if (mInstance == null) return null;
            mInstance.mBaseData = data;
            mInstance.mOldEquip = oldEquip;
            mInstance.mCloseHandler = closeHandler;
        }
        var popup = mInstance!;
        popup.InvalidNow();
        return popup;
    }

    protected override void Start()
    {
        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        mQuality = OndraHelper.GetSprite(this, "Quality");
        mQualityBg = OndraHelper.GetNode(this, "QualityBg");
        mOverlay = OndraHelper.GetNode(this, "Overlay");
        mTips = OndraHelper.GetNode(this, "Tips");
        mSucceedTips = OndraHelper.GetNode(this, "SucceedTips");
        mReturnMaterial = OndraHelper.GetNode(this, "ReturnMaterial");
        mListContent = OndraHelper.Get<UIListContent>(this, "ReturnMaterial/ScrollView/Listcontent");
        mMaterialTips = OndraHelper.GetLabel(this, "ReturnMaterial/Tips");
        mNone = OndraHelper.GetNode(this, "ReturnMaterial/None");
        mHint = OndraHelper.GetNode(this, "Hint");
        mEquipBody = AssetManager.LoadAtControls("EquipBodyRender")?.Instantiate(Node);
        if (mEquipBody != null)
        {
            mEquipBody.Name = "EquipBodyRender";
            // The other parts are placed relative to this point. With a RealHeight of 1000 the
            // card stands at y -500, the mark at -318.5, the tip at -730, the returned materials
            // at -780 and the hint at -830.
            mEquipBody.LocalPosition = new Vector3(0, -0.5f * Config.RealHeight, 0);
            mEquipBodyRender = mEquipBody.GetComponent<UIEquipBodyRender>();
            mBody = OndraHelper.Get<UITexture>(mEquipBody, "Body");
            var card = mEquipBody.LocalPosition;
            if (mQuality != null) mQuality.Node.LocalPosition = new Vector3(card.X - 82, card.Y + 181.5f, 0);
            mQualityBg?.LocalPosition = new Vector3(card.X - 82, card.Y + 181.5f, 0);
            mTips?.LocalPosition = new Vector3(0, card.Y - 230, 0);
            mReturnMaterial?.LocalPosition = new Vector3(card.X, card.Y - 280, 0);
            // Below the tip and below the returned materials once the risen card has lifted them.
            mHint?.LocalPosition = new Vector3(0, card.Y - 330, 0);
        }
        // Kept outside the card's block, so the banner is centred even when the card's template
        // could not be loaded.
        mSucceedTips?.LocalPosition = new Vector3(0, -0.5f * Config.RealHeight, 0);
        if (mOverlay != null) UIEventListener.Get(mOverlay).onClick = _ => OnClickOverlay();
        if (mListContent != null)
        {
            mListContent.ItemRenderer = ListCells.FitIntoStrip(AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate());
            mListContent.eventHandler = OnClickItem;
            mListContent.DataProvider = mReturned;
        }
        base.Start();
    }

    protected override void OnDestroy()
    {
        // Start instantiates the cell template without a parent, so it is released explicitly here
        // and not left to the popup's node.
        mListContent?.ItemRenderer?.Destroy();
        PopupInstance.Forget(ref mInstance, this);
    }

    static void OnClickItem(string type, object? data)
    {
        if (type == UIGoodsItemRenderer.ITEM_CLICK && data != null) UIGoodsItemRenderer.ShowItem(data);
    }

    public void OnClickOverlay()
    {
        if (mCanClose) Close();
    }

    public void Close()
    {
        // The handler is taken out and the instance given up before the call, so a handler that
        // shows this popup again gets a new one, and a second Close calls nothing.
        var handler = mCloseHandler;
        mCloseHandler = null;
        PopupInstance.Forget(ref mInstance, this);
        Node.Destroy();
        handler?.Invoke(null);
    }

    protected override void CommitData()
    {
        if (mOldEquip == null || mBaseData?.item_evolve is not { } next) return;
        mCanClose = false;
        mHint?.SetActive(false);
        // A changed item_id is what marks an evolution. With the same id only the forge-level mark
        // is animated, and the card stays as it is.
        mIsEvolve = mOldEquip.item_id != next.item_id;
        // The animation has to begin from the state before the forge, so card and mark take the
        // old equipment's values here and the new ones only once they have faded out.
        mEquipBodyRender?.Data = mOldEquip;
        mQuality?.SpriteName = "evolve_" + mOldEquip.evolve_lv;
        if (mSucceedTips == null)
        {
            Evolve(next);
            return;
        }
        var banner = mSucceedTips;
        // The banner grows for 0.3 s, holds for 0.6 s and fades for 0.3 s, so Evolve starts about
        // 1.2 s after the commit. Without a banner node it starts at once.
        TweenScale.Begin(banner, 0.3f, new Vector3(2, 2, 1)).onFinished.Add(() =>
        {
            var fade = TweenAlpha.Begin(banner, 0.3f, 0);
            fade.delay = 0.6f;
            fade.ResetToBeginning();
            fade.onFinished.Add(() => Evolve(next));
        });
    }

    void Evolve(ForgeEquipItemEvolveValue next)
    {
        // This is reached from a tween's callback, by which time the popup may already have been
        // destroyed.
        if (IsDestroyed || Node.IsDestroying || mOldEquip == null) return;
        var oldRow = XmlModel.Get<XmlItemArm>(mOldEquip.item_id);
        var newRow = XmlModel.Get<XmlItemArm>(next.item_id);
        if (mIsEvolve)
        {
            // A missing template row counts as quality 0. Quality 3 to 4 lifts the card, while 3
            // to 3 turns it and only shows the tip.
            if (mBody != null) TurnCard(mBody, newRow, next, (oldRow?.quality ?? 0) < (newRow?.quality ?? 0));
            ListReturned(next, oldRow);
        }
        AnimateMark(next.evolve_lv);
    }

    void TurnCard(UITexture body, XmlItemArm? newRow, ForgeEquipItemEvolveValue next, bool risen)
    {
        var node = body.Node;
        TweenScale.Begin(node, 0.8f, new Vector3(2, 2, 1));
        // The fade, not the shorter 0.8 s growth, carries the chain on: the picture is swapped
        // when alpha has reached 0, so the change itself is not seen.
        TweenAlpha.Begin(node, 1, 0).onFinished.Add(() =>
        {
            body.TexturePath = AssetURI.GetEquipPath(newRow?.body_img ?? "");
            body.StandInText = newRow?.name;
            TweenAlpha.Begin(node, 1, 1);
            var shrink = TweenScale.Begin(node, 0.6f, Vector3.One);
            shrink.method = EaseMethod.EaseIn;
            shrink.onFinished.Add(() =>
            {
                // The card takes the owned piece's data once it is back at scale 1. If the global
                // model has no piece with this etid, the old equipment's data stays on the card
                // under the new picture.
                if (mGlobalModel?.GetEquipByTID(next.etid) is { } owned) mEquipBodyRender?.Data = owned;
                if (risen) LayOut();
                else mTips?.SetActive(true);
            });
        });
    }

    void ListReturned(ForgeEquipItemEvolveValue next, XmlItemArm? oldRow)
    {
        // An empty award list leaves the list, the "None" node and the text untouched. A list
        // holding only counts of 0 passes this check but adds nothing, so "None" is shown. The
        // block itself stays hidden until LayOut activates it.
        if (next.award.Count == 0) return;
        mReturned.Clear();
        foreach (var award in next.award.Where(a => a.num > 0))
            mReturned.Add(new ResourceValue { bid = award.type, id = award.id, num = award.num }.ToValueByBID());
        mNone?.SetActive(mReturned.Count == 0);
        mMaterialTips?.Text = "铸造后返还" + (oldRow?.quality ?? 0) + "星装备强化材料";
    }

    void AnimateMark(int level)
    {
        if (mQuality == null)
        {
            // With no mark to animate, nothing else in this method would unlock the popup, so it
            // becomes closable right away.
            Closable();
            return;
        }
        var mark = mQuality.Node;
        void Settle()
        {
            // Runs while the mark is transparent and at double size, then brings it in with the
            // new level over 1 s. Level 0 has no background.
            mQuality.SpriteName = "evolve_" + level;
            mQualityBg?.SetActive(level != 0);
            TweenAlpha.Begin(mark, 1, 1);
            TweenScale.Begin(mark, 1, Vector3.One).onFinished.Add(Closable);
        }
        // An old level above 0 first grows and fades out for 1 s, so this chain takes 2 s. From
        // level 0 there is no old mark to remove: it is put straight into the faded state and
        // takes 1 s.
        if (mOldEquip!.evolve_lv != 0)
        {
            TweenScale.Begin(mark, 1, new Vector3(2, 2, 1));
            TweenAlpha.Begin(mark, 1, 0).onFinished.Add(Settle);
            return;
        }
        mark.LocalScale = new Vector3(2, 2, 1);
        mQuality.Alpha = 0;
        Settle();
    }

    /// <summary>The animation has ended: a tap on the shade now closes the popup, which the hint says, since the popup
    /// has no close button.</summary>
    void Closable()
    {
        // Called at the end of the mark's chain and again by LayOut after a rise in quality; the
        // repeat sets the same values.
        mCanClose = true;
        mHint?.SetActive(true);
    }

    /// <summary>The piece rose in quality: the card moves up and the returned materials fade in below it.</summary>
    void LayOut()
    {
        if (mReturnMaterial == null || mEquipBody == null) return;
        var panel = mReturnMaterial.GetComponent<UIPanel>();
        // Made transparent before it is activated, so the block does not flash up before its fade.
        panel?.Alpha = 0;
        mReturnMaterial.SetActive(true);
        mQualityBg?.SetActive(false);
        var card = mEquipBody;
        TweenPosition.Begin(card, 0.3f, card.LocalPosition + new Vector3(0, 105, 0)).onFinished.Add(() =>
        {
            // Start placed the block for the unlifted card, so it is placed again from the card's
            // final position: with the card raised from -500 to -395, it goes to -675.
            mReturnMaterial.LocalPosition = new Vector3(card.LocalPosition.X, card.LocalPosition.Y - 280, 0);
            TweenAlpha.Begin(mReturnMaterial, 0.3f, 1).onFinished.Add(Closable);
        });
    }
}
