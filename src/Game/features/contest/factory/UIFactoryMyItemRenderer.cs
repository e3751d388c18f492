/*
 * Draws the player's own tree, or its absence, in the header. CommitData stops the running timer,
 * picks the state to show and, for a tree with a start time, sets mTime and starts OnTick, which
 * adds a second and calls Draw for both the time and the burden. OnClick reads the same Tree
 * property, so what is drawn and what a click does follow the same data.
 */
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>The player's own tree in the peach-plot header: its picture, "栽培中" with the time held and the burden
/// that time reaches, or "未栽培". A click reports the tree, or says there is none.</summary>
public class UIFactoryMyItemRenderer : UIItemRenderer
{
    /// <summary>
    /// The same event name as the plot cell's, but the data sent is a FactoryUserInfoValue instead
    /// of a FactoryPageInfoValue, so a shared handler has to look at the data's type.
    /// </summary>
    public const string ITEM_CLICK = "ClickCopperItem";
    public const string NoTreeText = "暂未栽培蟠桃树";

    public UISprite? mItem, mBg;
    public UILabel? mLabel, mLblStatus, mLblTime, mLblLoad;
    public long mTime;
    List<XmlFactoryOverload> mXmlOverload = [];

    protected override void Start()
    {
        mItem = OndraHelper.GetSprite(this, "Item");
        mLabel = OndraHelper.GetLabel(this, "Label");
        mLblStatus = OndraHelper.GetLabel(this, "Label/LabelStatus");
        mLblTime = OndraHelper.GetLabel(this, "Label/LabelTime");
        mLblLoad = OndraHelper.GetLabel(this, "Load");
        mBg = OndraHelper.GetSprite(this, "Bg");
        FactoryViews.Show(mBg, false);
        Node.GetComponent<UIButton>()?.onClick.Add(OnClick);
        mXmlOverload = XmlModel.GetAll<XmlFactoryOverload>();
        base.Start();
    }

    public FactoryUserInfoValue? Tree => mData as FactoryUserInfoValue;

    protected override void CommitData()
    {
        var timers = UpdateManager.GetInstance();
        // Done before any branch, so that the early returns below leave no tick behind to refill
        // the labels.
        timers.RemoveTimerHandler(OnTick);
        if (Tree is not { } t)
        {
            mItem?.SpriteName = "copper_1";
            mLblStatus?.Text = "未栽培";
            mLblTime?.Text = "";
            mLblLoad?.Text = "";
            return;
        }
        mLblStatus?.Text = "[FFFF00]" + "栽培中";
        FactoryViews.Show(mBg, true);
        // For a kind missing from the table the previous picture stays; the status text has
        // already been set.
        if (XmlModel.Get<XmlFactory>(t.ftype) is { } tree && mItem != null)
        {
            mItem.SpriteName = "copper_" + tree.quality + "a";
            mItem.MakePixelPerfect();
            mItem.Node.LocalScale = new Vector3(0.7f, 0.7f, 1);
        }
        if (t.start_time == 0)
        {
            mLblTime?.Text = "";
            return;
        }
        // Counted from the reply's own clock, not the device's; a negative result is drawn once
        // but starts no timer.
        mTime = t.nowtime - t.start_time;
        if (mTime >= 0) timers.AddTimerHandler(OnTick, 1, -1);
        Draw();
    }

    /// <summary>The burden of a tree held <paramref name="held"/> seconds: the first row not yet reached, or the last.</summary>
    public static string LoadText(IReadOnlyList<XmlFactoryOverload> rows, long held)
    {
        // Without this the fallback to the last row would fail on an empty table.
        if (rows.Count == 0) return "";
        // Takes the first row in table order whose hold_time is strictly greater, so rows must
        // ascend. With rows at 3600 and 7200, a tree held 3599 seconds gets the first, 3600
        // already the second, and anything from 7200 on stays at the last.
        var row = rows.FirstOrDefault(r => r.hold_time > held) ?? rows[^1];
        return "负载: " + ColorConfig.GetColorStr(row.color) + row.overload_des + "[-]";
    }

    void Draw()
    {
        mLblTime?.Text = TimeHelper.GetString(mTime);
        mLblLoad?.Text = LoadText(mXmlOverload, mTime);
    }

    void OnTick()
    {
        mTime++;
        Draw();
    }

    public void OnClick()
    {
        AudioManager.PlayButtonSound();
        if (Tree is not { } t)
        {
            StateHooks.Alerts.ShowToast(NoTreeText);
            return;
        }
        eventHandler?.Invoke(ITEM_CLICK, t);
    }

    protected override void OnDestroy()
    {
        UpdateManager.GetInstance().RemoveTimerHandler(OnTick);
        base.OnDestroy();
    }
}
