using Platform.UI;

namespace Game;

/// <summary>
/// One piece of a qi-orb suit in the master popup: its name in the quality colour when worn (grey when not), its
/// animated orb and its level. A click opens the orb's card with only a close button. Data: a <see cref="GenuineValue"/>
/// (<c>hpos</c> 0 for a piece the slot does not wear).
/// </summary>
public class UIHeroGenuineSuitItemRenderer : UIItemRenderer
{
    const int EffectFrames = 9;
    public const string CloseLabel = "关闭";

    public UILabel? lblName;
    public Platform.Engine.Node? imgCheck;
    UISprite? mEffects;
    UIAnimation? mAnimation;
    UILabel? mLevel;
    XmlZhenqi? mGenuineValue;

    protected override void Start()
    {
        lblName ??= OndraHelper.GetLabel(this, "Name");
        imgCheck ??= OndraHelper.GetNode(this, "Check");
        mEffects = OndraHelper.GetSprite(this, "Effects");
        mAnimation = mEffects?.Node.GetComponent<UIAnimation>();
        mLevel = OndraHelper.GetLabel(this, "Background/LV/Label");
        UIEventListener.Get(Node).onClick = _ => OnClick();
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not GenuineValue piece) return;
        mGenuineValue = XmlModel.Get<XmlZhenqi>(piece.item_id);
        var worn = piece.hpos != 0;
        if (lblName != null)
        {
            lblName.Text = UILabel.Escape(mGenuineValue?.name ?? "");
            lblName.Color = worn ? ColorConfig.GetColor(mGenuineValue?.quality ?? 1) : ColorConfig.Gray;
        }
        var icon = mGenuineValue?.head_icon ?? "";
        mAnimation?.Pause();
        if (mEffects != null)
        {
            mEffects.Atlas = AssetManager.Load<UIAtlas>(AssetURI.GetUIEffectsPath(icon));
            mEffects.SpriteName = icon + "_01";
            mEffects.Color = worn ? ColorConfig.White : ColorConfig.Gray;
            mEffects.MakePixelPerfect();
        }
        if (mAnimation != null)
        {
            mAnimation.framerate = EffectFrames;
            mAnimation.prefix = icon;
            mAnimation.RebuildSpriteList();
            mAnimation.Play();
        }
        imgCheck?.SetActive(false);
        mLevel?.Text = piece.level.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    void OnClick()
    {
        if (Data is GenuineValue piece) GenuineAlert.Show(piece, null, "", CloseLabel, false, "");
    }

    /// <summary>The card's answer: "yes" opens the orb's upgrade screen. The master popup gives its cards no answer handler.</summary>
    public void OnGenuineAlert(string type, object? data)
    {
        if (type == "yes" && Data is GenuineValue piece) GenuineStrengController.Show(piece, null, 1);
    }
}
