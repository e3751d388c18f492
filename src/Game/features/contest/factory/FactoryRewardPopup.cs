/*
 * Draws a tree's yield from one of two reply types and passes the player's choice to the opener's
 * handler. Show stores data, type and handler together, and CommitData picks the layout from the
 * runtime type of mData. mType separately decides the confirm button's words and action, so the
 * caller must pass a type that matches the data. The close button, Hide and a mode 1 confirm all
 * go through OnClickClose, which tells the handler before the popup closes.
 */
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>
/// "蟠桃树报告": what a tree yielded. Mode 1 follows the collection of the player's own tree (its drop reply) and only
/// closes; mode 2 shows a lost or given-up tree's unclaimed report (the list reply with its bag), has no close button
/// and raises "OnClickGetReward" for its owner to claim it, staying open until the owner hides it.
/// </summary>
public class FactoryRewardPopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "FactoryRewardPopup";
    public const string ON_CLICK_CLOSE = "OnClickClose";
    public const string ON_CLICK_GET_REWARD = "OnClickGetReward";

    static FactoryRewardPopup? mInstance;

    public UILabel? mLblResource, mLblTime, mLblTimeAdd, mLblLost, mLblConfirm, mLblTitle, mLblDesc;
    public UIButton? mBtnClose, mBtnConfirm;
    public UISprite? mSprBg;
    /// <summary>
    /// Holds an OpenFactoryInfoListValue or an OccupFactoryBattleValue; with anything else
    /// CommitData draws no figures.
    /// </summary>
    public object? mData;
    /// <summary>
    /// The code compares this only with 1, so any other value behaves as the claim mode.
    /// </summary>
    public int mType = 1;
    List<XmlFactoryTimeAdd> mXmlTimeAdd = [];
    TypeEventHandler? mHandler;

    public static FactoryRewardPopup? Instance => PopupInstance.Live(mInstance);

    public static FactoryRewardPopup? Show(object? data, int type, TypeEventHandler? handler)
    {
        var popup = FactoryViews.Popup(ref mInstance, TemplateName);
        if (popup == null) return null;
        (popup.mData, popup.mType, popup.mHandler) = (data, type, handler);
        popup.InvalidNow();
        return popup;
    }

    public static void Hide()
    {
        // Hiding from code takes the same path as a click, with its sound and its ON_CLICK_CLOSE
        // event. A handler must not answer that event by calling Hide, because the popup is not
        // closed yet and would raise it again.
        if (Instance is { } popup) popup.OnClickClose();
    }

    protected override void Start()
    {
        mLblResource = OndraHelper.GetLabel(this, "Center/Resource");
        mLblTime = OndraHelper.GetLabel(this, "Center/Time");
        mLblTimeAdd = OndraHelper.GetLabel(this, "Center/TimeAdd");
        mLblLost = OndraHelper.GetLabel(this, "Center/Lost");
        mLblConfirm = OndraHelper.GetLabel(this, "Confirm/Label");
        mLblTitle = OndraHelper.GetLabel(this, "Background/Title/Label");
        mLblDesc = OndraHelper.GetLabel(this, "Desc");
        mBtnClose = OndraHelper.GetButton(this, "Background/Close");
        mBtnConfirm = OndraHelper.GetButton(this, "Confirm");
        mSprBg = OndraHelper.GetSprite(this, "Background");
        mLblTitle?.Text = "蟠桃树报告";
        mBtnClose?.onClick.Add(OnClickClose);
        mBtnConfirm?.onClick.Add(OnClickConfirm);
        mXmlTimeAdd = XmlModel.GetAll<XmlFactoryTimeAdd>();
        base.Start();
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        mHandler?.Invoke(ON_CLICK_CLOSE, null);
        FactoryViews.Close(this);
    }

    public void OnClickConfirm()
    {
        // Returns before the sound below, since OnClickClose plays it already.
        if (mType == 1)
        {
            OnClickClose();
            return;
        }
        AudioManager.PlayButtonSound();
        mHandler?.Invoke(ON_CLICK_GET_REWARD, mData);
    }

    /// <summary>The income bonus of a tree held <paramref name="held"/> seconds: "无" below the first row, "（满）" at
    /// the last.</summary>
    public static string TimeAddText(IReadOnlyList<XmlFactoryTimeAdd> rows, long held) =>
        FactoryRules.TimeAdd(rows, held) is { } row ? FactoryRules.Percent(row.add) + "%" + (row == rows[^1] ? "（满）" : "") : "无";

    void DrawResource(int silver, int exp)
    {
        FactoryViews.IconText(mLblResource, "{" + FactoryRules.ResourceIcon(FactoryRules.Silver) + "}   " + silver);
        // The peach line is a label under the silver label's node, so it is looked up from there
        // and moves along when CommitData repositions the silver one.
        FactoryViews.IconText(mLblResource == null ? null : OndraHelper.GetLabel(mLblResource.Node, "Label"),
            "{" + FactoryRules.ResourceIcon(FactoryRules.Peach) + "}   " + exp);
    }

    protected override void CommitData()
    {
        // The pattern also asks for a bag: a list reply whose bag is null matches neither branch,
        // and only the confirm label is set.
        if (mData is OpenFactoryInfoListValue { bag: { } b })
        {
            mLblDesc?.Text = UILabel.Escape(b.msg);
            DrawResource(b.silver, b.exp);
            mLblTime?.Text = TimeHelper.GetString(b.ctime);
            // ctime is a length in seconds, not a moment: the same number is printed as the time
            // held and looked up in the bonus rows.
            mLblTimeAdd?.Text = TimeAddText(mXmlTimeAdd, b.ctime);
            // Percent keeps decimals, so "0.125" reads "12.5%".
            mLblLost?.Text = FactoryRules.Percent(b.sad) + "%";
            FactoryViews.Show(mBtnClose, false);
        }
        else if (mData is OccupFactoryBattleValue x)
        {
            DrawResource(x.silver, x.exp);
            // Only silver and peaches are drawn from this reply, so the other labels are hidden,
            // the frame gets a height of 280 and the remaining parts are moved to fit it.
            mSprBg?.SetDimensions(mSprBg.Width, 280);
            foreach (var label in new[] { mLblDesc, mLblTime, mLblTimeAdd, mLblLost }) FactoryViews.Show(label, false);
            mBtnConfirm?.Node.LocalPosition = new Vector3(0, -81, 0);
            mLblResource?.Node.LocalPosition = new Vector3(-103, 132, 0);
        }
        mLblConfirm?.Text = mType == 1 ? "确定" : "领取";
    }

    protected override void OnDestroy()
    {
        PopupInstance.Forget(ref mInstance, this);
        base.OnDestroy();
    }
}
