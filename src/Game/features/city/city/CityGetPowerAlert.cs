using System.Globalization;
using System.Numerics;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>A short floating notice of a combat-power change over the open screen: green with an up arrow for a
/// rise, red with a down arrow for a fall. It fades in, waits a second, fades out over a second and is gone.</summary>
public class CityGetPowerAlert : DisableBehaviour
{
    public const string TemplateName = "CityGetPowerAlert";
    public const int PanelDepth = 999;

    UIAnimation? mAnimation;
    UILabel? mLabel;
    UILabel? mTitle;
    long mPower;
    UISprite? mSprArrow;
    bool mIsInit;

    public long Power => mPower;

    /// <summary>The celebration flip-book; found, left still.</summary>
    public UIAnimation? Animation => mAnimation;

    /// <summary>Shows <paramref name="power"/> under <paramref name="parent"/>, or under the UI root without one.</summary>
    public static CityGetPowerAlert? Show(long power, Platform.Engine.Node? parent)
    {
        var template = AssetManager.LoadAtModule(TemplateName, ModuleName.City);
        if (template == null) return null;
        parent ??= Platform.Hosting.Runtime.Current.Scene.UIRoot;
        var node = template.Instantiate(parent);
        node.LocalPosition = new Vector3(0, -70, 0);
        node.LocalScale = Vector3.One;
        if (node.GetComponent<UIPanel>() is { } panel) panel.Depth = PanelDepth;
        var alert = node.GetComponent<CityGetPowerAlert>();
        if (alert == null) return null;
        alert.mPower = power;
        alert.Begin();
        return alert;
    }

    void FindViews()
    {
        mIsInit = true;
        mAnimation = OndraHelper.Get<UIAnimation>(this, "Animation");
        mLabel = OndraHelper.GetLabel(this, "Label");
        mTitle = OndraHelper.GetLabel(this, "Label/Label");
        mSprArrow = OndraHelper.GetSprite(this, "Label/Sprite");
    }

    public void Begin()
    {
        if (!mIsInit) FindViews();
        if (mLabel == null) return;
        var rise = mPower > 0;
        var colour = rise ? ColorConfig.Green : ColorConfig.Red;
        mLabel.Color = colour;
        if (mTitle != null) mTitle.Color = colour;
        if (mSprArrow != null) mSprArrow.SpriteName = rise ? "up_arrow" : "down_arrow";
        mLabel.Text = mPower.ToString(CultureInfo.InvariantCulture).Replace("-", "");
        mLabel.Alpha = 0;
        TweenAlpha.Begin(mLabel.Node, 0.1f, 1);
        UIDelayCall.Begin(mLabel.Node, 1, () =>
        {
            TweenAlpha.Begin(mLabel.Node, 1, 0).onFinished.Add(() =>
            {
                mLabel.Alpha = 0;
                Node.Destroy();
            });
        });
    }
}
