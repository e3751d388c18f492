/*
 * Plays a one-time animation chain from a treasure's old state to its new one. Show creates the
 * popup or reuses the live one, stores both states and has CommitData draw the old one and start
 * the chain. After the tips fade, ChangeEffect runs the badge change and, if the item id differs,
 * the body change side by side; later stages start from a tween's onFinished. BadgeIn's last
 * callback sets mCanClose, which OnClickOverlay needs before Close calls the handler and destroys
 * the node.
 */
using Platform.UI.Tweening;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The grade-change card of sublimation: "SucceedTips" swells and fades, then the grade badge turns from the old
/// grade to the new one; when the step changed the treasure, its body fades out and back as the new treasure and the
/// crystal list is asked again. A tap on "Overlay" closes it only after the badge has settled.
/// </summary>
public class TreasureUpgradeEffectPopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "TreasureUpgradeEffectPopup";
    const float SwellTime = 0.3f;
    const float HoldTime = 0.6f;
    const float FadeTime = 0.3f;

    static TreasureUpgradeEffectPopup? mInstance;

    TreasureValue? mOldTreasure;
    TreasureValue? mBaseData;
    EventHandler? mCloseHandler;
    bool mIsEvolve;
    bool mCanClose;
    UITreasureBodyRender? mBody;
    UITexture? mBodyTexture;
    UISprite? mQuality;
    Node? mQualityBg;
    Node? mTips;
    Node? mSucceedTips;
    bool mPlayed;

    public static TreasureUpgradeEffectPopup? Instance => PopupInstance.Live(mInstance);

    public EventHandler? CloseHandler { get => mCloseHandler; set => mCloseHandler = value; }
    public bool CanClose => mCanClose;
    public bool IsEvolve => mIsEvolve;

    /// <summary>
    /// The parent is used only when a popup is created; a live one stays under its node and takes
    /// the new data and handler. Returns null when the template does not load or lacks the
    /// component.
    /// </summary>
    public static TreasureUpgradeEffectPopup? Show(TreasureValue oldTreasure, TreasureValue data, EventHandler? closeHandler, Node? parent)
    {
        if (Instance == null)
        {
            var node = AssetManager.LoadAtModule(TemplateName, ModuleName.Bag)?.Instantiate(parent);
            if (node?.GetComponent<TreasureUpgradeEffectPopup>() is not { } created)
            {
                node?.Destroy();
                return null;
            }
            node.Name = TemplateName;
            node.LocalScale = Vector3.One;
            // The card's parts are laid out from the top middle, as module frames are; the views that host it are
            // centred, so the card's origin moves up to their top edge.
            node.LocalPosition = new Vector3(0, Config.RealHeight / 2, 0);
            mInstance = created;
        }
        var popup = mInstance!;
        popup.mOldTreasure = oldTreasure;
        popup.mBaseData = data;
        popup.mCloseHandler = closeHandler;
        popup.InvalidNow();
        return popup;
    }

    protected override void Start()
    {
        var half = Config.RealHeight / 2;
        mBody = AssetManager.LoadAtControls("TreasureBodyRender")?.Instantiate(Node)?.GetComponent<UITreasureBodyRender>();
        if (mBody != null)
        {
            mBody.Node.Name = "TreasureBodyRender";
            mBody.Node.LocalPosition = new Vector3(0, -half, 0);
            mBodyTexture = OndraHelper.Get<UITexture>(mBody, "Body");
        }
        // Falls back to the body's own position when its template is missing, so the other parts
        // are still laid out. With a RealHeight of 1280, half is 640 and the badge lands at (-82,
        // -458.5), the tips at Y -870.
        var card = mBody?.Node.LocalPosition ?? new Vector3(0, -half, 0);
        mQuality = OndraHelper.GetSprite(this, "Quality");
        mQualityBg = OndraHelper.GetNode(this, "QualityBg");
        mTips = OndraHelper.GetNode(this, "Tips");
        mSucceedTips = OndraHelper.GetNode(this, "SucceedTips");
        mQuality?.Node.LocalPosition = new Vector3(card.X - 82, card.Y + 181.5f, 0);
        mQualityBg?.LocalPosition = new Vector3(card.X - 82, card.Y + 181.5f, 0);
        mTips?.LocalPosition = new Vector3(0, card.Y - 230, 0);
        mSucceedTips?.LocalPosition = new Vector3(0, -half, 0);
        if (OndraHelper.GetNode(this, "Overlay") is { } overlay) UIEventListener.Get(overlay).onClick = _ => OnClickOverlay();
        base.Start();
    }

    /// <summary>
    /// The popup lives under its host's node and can be destroyed with it, without Close, so the
    /// instance is dropped here too.
    /// </summary>
    protected override void OnDestroy()
    {
        PopupInstance.Forget(ref mInstance, this);
        base.OnDestroy();
    }

    protected override void CommitData()
    {
        if (mOldTreasure is not { } old || mBaseData is not { } data) return;
        mIsEvolve = old.item_id != data.item_id;
        mBody?.Data = old;
        mQuality?.SpriteName = "evolve_" + old.evolve_lv;
        // A later commit redraws the old state but does not start a second chain. ChangeEffect
        // runs 0.3 + 0.6 s later, plus the 0.3 s fade when the tips node exists, and reads the
        // treasures as they are then.
        if (mPlayed) return;
        mPlayed = true;
        if (mSucceedTips != null) TweenScale.Begin(mSucceedTips, SwellTime, new Vector3(2, 2, 1));
        UIDelayCall.Begin(Node, SwellTime + HoldTime, () =>
        {
            if (mSucceedTips != null) TweenAlpha.Begin(mSucceedTips, FadeTime, 0).onFinished.Add(ChangeEffect, true);
            else ChangeEffect();
        });
    }

    void ChangeEffect()
    {
        if (mOldTreasure is not { } old || mBaseData is not { } data) return;
        if (mIsEvolve && mBodyTexture != null) BodyOut(mBodyTexture.Node, data);
        // With no badge there is no BadgeIn to set the flag, and a tap on the overlay would never
        // close the popup.
        if (mQuality == null)
        {
            mCanClose = true;
            return;
        }
        var badge = mQuality.Node;
        // Both branches bring the badge to scale 2 and alpha 0, where BadgeIn starts. An old grade
        // of 0 skips the 1 s fade-out, so the badge settles after 1 s instead of 2.
        if (old.evolve_lv != 0)
        {
            TweenScale.Begin(badge, 1, new Vector3(2, 2, 1));
            TweenAlpha.Begin(badge, 1, 0).onFinished.Add(() => BadgeIn(data), true);
        }
        else
        {
            badge.LocalScale = new Vector3(2, 2, 1);
            mQuality.Alpha = 0;
            BadgeIn(data);
        }
    }

    void BadgeIn(TreasureValue data)
    {
        if (mQuality == null) return;
        mQuality.SpriteName = "evolve_" + data.evolve_lv;
        mQualityBg?.SetActive(data.evolve_lv != 0);
        TweenScale.Begin(mQuality.Node, 1, Vector3.One);
        TweenAlpha.Begin(mQuality.Node, 1, 1).onFinished.Add(() => mCanClose = true, true);
    }

    /// <summary>
    /// The texture is swapped in the fade's callback, when alpha is 0 and the change cannot be
    /// seen. The full data, preferring the model's treasure with that etid, is set only after the
    /// new body has faded in.
    /// </summary>
    void BodyOut(Node body, TreasureValue data)
    {
        TweenScale.Begin(body, 0.8f, new Vector3(2, 2, 1));
        TweenAlpha.Begin(body, 1, 0).onFinished.Add(() =>
        {
            if (mBodyTexture != null && XmlModel.Get<XmlItemTreasure>(data.item_id) is { } row)
            {
                mBodyTexture.TexturePath = AssetURI.GetTreasureBodyPath(row.body_img ?? "");
                mBodyTexture.StandInText = row.name;
            }
            var grow = TweenScale.Begin(body, 0.6f, Vector3.One);
            grow.method = EaseMethod.EaseIn;
            TweenAlpha.Begin(body, 1, 1).onFinished.Add(() =>
            {
                mBody?.Data = ModelManager.GetModel<GlobalModel>().GetTreasureByTID(data.etid) ?? data;
                mTips?.SetActive(true);
                ModelManager.GetModel<GlobalModel>().UpdateTreasureStone();
            }, true);
        }, true);
    }

    public void OnClickOverlay()
    {
        if (!mCanClose) return;
        Close();
    }

    /// <summary>
    /// The handler is cleared before it is called, so a Close from inside it cannot call it twice,
    /// and it runs before this method destroys the node.
    /// </summary>
    public void Close()
    {
        var handler = mCloseHandler;
        mCloseHandler = null;
        handler?.Invoke(null);
        PopupInstance.Forget(ref mInstance, this);
        Node.Destroy();
    }
}
