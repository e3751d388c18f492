using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// Announces a player level-up by one: old and new level, the hero level cap (the player level),
/// and the lineup size when the new level opens a slot, over a celebration effect. It closes by its
/// button or by itself after 5 s and then tells the opener once. The caption pulses on a timer of
/// its own, beside the auto-close, so that both are seen.
/// </summary>
public class LevelupPopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "LevelupPopup";
    public const string EffectName = "130135";
    public const float AutoCloseSeconds = 5;
    const float PulseSeconds = 0.7f;
    const int EffectDepth = 9;

    static LevelupPopup? mInstanse;

    public VoidEventHandler? onClose;

    UIGrid? mGrid;
    UILabel? mOldLevel;
    UILabel? mNewLevel;
    UILabel? mCapTitle;
    UILabel? mCapStart;
    UILabel? mCapEnd;
    Node? mHeroRow;
    UILabel? mHeroStart;
    UILabel? mHeroEnd;
    Node? mText;
    Node? mEffect;
    int mPulse;

    public static LevelupPopup? Instance => PopupInstance.Live(mInstanse);

    /// <summary>Opens the popup once (modal, dimmed); a call while it is open replaces the callback and redraws.</summary>
    public static LevelupPopup? Show(VoidEventHandler? onClose)
    {
        var popup = Instance ?? PopupInstance.Create<LevelupPopup>(() => AssetManager.LoadAtControls(TemplateName), true, true);
        if (popup == null) return null;
        mInstanse = popup;
        popup.onClose = onClose;
        popup.InvalidNow();
        return popup;
    }

    /// <summary>The confirm button.</summary>
    public void Close()
    {
        AudioManager.PlayButtonSound();
        CloseQuietly();
    }

    /// <summary>Attaches the popup again, modal and dimmed.</summary>
    public void Open() => PopupManager.AddPopup(Node, true, true, null);

    protected override void Start()
    {
        mGrid = OndraHelper.Get<UIGrid>(this, "Grid");
        mOldLevel = OndraHelper.GetLabel(this, "LevelNumber/Value");
        mNewLevel = OndraHelper.GetLabel(this, "LevelNumber/NewValue");
        mCapTitle = OndraHelper.GetLabel(this, "Grid/EnduNumber/Label");
        mCapStart = OndraHelper.GetLabel(this, "Grid/EnduNumber/Start");
        mCapEnd = OndraHelper.GetLabel(this, "Grid/EnduNumber/End");
        mHeroRow = OndraHelper.GetNode(this, "Grid/HeroNumber");
        mHeroStart = OndraHelper.GetLabel(this, "Grid/HeroNumber/Start");
        mHeroEnd = OndraHelper.GetLabel(this, "Grid/HeroNumber/End");
        mText = OndraHelper.GetNode(this, "Text");
        var confirm = OndraHelper.GetNode(this, "Confirm");
        if (confirm != null) UIEventListener.Get(confirm).onClick = _ => Close();
        if (mText != null) UIDelayCall.Begin(mText, PulseSeconds, Pulse);
        base.Start();
    }

    protected override void CommitData()
    {
        var user = GlobalModel.GetUser();
        int level = user.level;
        int now = user.GetLineupHeroCount(level), before = user.GetLineupHeroCount(level - 1);
        if (mHeroRow != null) mHeroRow.SetActive(now != before);
        SetText(mHeroStart, before);
        SetText(mHeroEnd, now);
        mGrid?.Reposition();
        SetText(mOldLevel, level - 1);
        SetText(mNewLevel, level);
        if (mCapTitle != null) mCapTitle.Text = "英雄等级上限: ";
        SetText(mCapStart, level - 1);
        SetText(mCapEnd, level);
        PlayEffect();
        UIDelayCall.Begin(Node, AutoCloseSeconds, CloseQuietly);
    }

    static void SetText(UILabel? label, int value)
    {
        if (label != null) label.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    void PlayEffect()
    {
        if (mEffect == null || mEffect.IsDestroyed)
        {
            mEffect = AssetManager.Load(AssetURI.GetEffectPath(EffectName))?.Instantiate(Node);
            if (mEffect == null) return;
            mEffect.LocalScale = Vector3.One;
        }
        var sprite = mEffect.GetComponent<UISprite>();
        if (sprite != null)
        {
            sprite.Height = (int)Config.RealHeight;
            sprite.Depth = EffectDepth;
        }
        var animation = mEffect.GetComponent<UIAnimation>();
        animation?.ResetToBeginning();
        animation?.Play();
    }

    /// <summary>Every 0.7 s the next caption sprite, in turn from the first, swells to 1.5 and back.</summary>
    void Pulse()
    {
        if (mText == null) return;
        if (mText.ChildCount > 0)
        {
            var sprite = mText.GetChild(mPulse % mText.ChildCount);
            mPulse++;
            var swell = TweenScale.Begin(sprite, 0.1f, new Vector3(1.5f, 1.5f, 1));
            swell.method = EaseMethod.EaseIn;
            swell.onFinished.Add(() => TweenScale.Begin(sprite, 0.1f, Vector3.One).method = EaseMethod.EaseOut);
        }
        UIDelayCall.Begin(mText, PulseSeconds, Pulse);
    }

    void CloseQuietly()
    {
        var handler = onClose;
        onClose = null;
        PopupManager.RemovePopup(Node, true);
        handler?.Invoke();
    }

    protected override void OnDestroy()
    {
        if (mInstanse == this) mInstanse = null;
    }
}
