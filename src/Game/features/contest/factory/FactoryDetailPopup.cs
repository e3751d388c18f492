/*
 * Draws a single plot from the data given to Show and sends its action to the model. CommitData
 * sorts the plot into free, own or another player's, and that choice sets the texts, the button
 * and the labels shown. Two timers then carry the display on between server replies: OnHoldTick
 * counts the holding time up and OnBuffTick counts the bonus down. CommitData relies on the model
 * and table rows that Start loads, and OnDestroy must take both timers off again.
 */
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>
/// One plot in detail with its one action: plant on a free plot, rob another player's, or collect the player's own
/// tree (giving it up). Counts the time held, with the burden and income bonus it brings, and the plot bonus's time
/// left. A player outside the plot's level band sees the battle tips in place of the button.
/// </summary>
public class FactoryDetailPopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "FactoryDetailPopup";
    public const string SmallTreeTip = "小桃树没有人数限制，不会被抢夺";
    /// <summary>
    /// Seconds in 24 hours; from this holding time on, HoldingText adds the stopped mark.
    /// </summary>
    public const long StopTime = 86400;

    static FactoryDetailPopup? mInstance;

    public UILabel? mLblOutput, mLblOwner, mLblTime, mLblTimeAdd, mLblLoad, mLblPower, mLblResource, mLblSpecial, mLblTips,
        mLblTitle, mLblCost, mLblBattleTips, mLblConfirm;
    public UIButton? mBtnConfirm;
    public CheckFactoryPosInfoValue? mData;
    /// <summary>
    /// Both are in seconds, set from the server's clock in CommitData and then moved by one on each
    /// tick, so the device clock plays no part.
    /// </summary>
    public long mTime, mBuffTime;
    FactoryModel mFactoryModel = null!;
    List<XmlFactoryOverload> mXmlOverload = [];
    List<XmlFactoryTimeAdd> mXmlTimeAdd = [];

    public static FactoryDetailPopup? Instance => PopupInstance.Live(mInstance);

    /// <summary>
    /// Puts the new data in place before asking for the redraw, since CommitData reads mData.
    /// Returns null if the popup could not be made.
    /// </summary>
    public static FactoryDetailPopup? Show(CheckFactoryPosInfoValue? data)
    {
        var popup = FactoryViews.Popup(ref mInstance, TemplateName);
        if (popup == null) return null;
        popup.mData = data;
        popup.InvalidNow();
        return popup;
    }

    public static void Hide()
    {
        // Closes by way of the close button's handler, so the button sound plays here too.
        if (Instance is { } popup) popup.OnClickClose();
    }

    protected override void Start()
    {
        mLblOutput = OndraHelper.GetLabel(this, "Detail/Output");
        mLblOwner = OndraHelper.GetLabel(this, "Detail/Owner");
        mLblTime = OndraHelper.GetLabel(this, "Detail/Time");
        mLblTimeAdd = OndraHelper.GetLabel(this, "Detail/Resource/TimeAdd");
        mLblLoad = OndraHelper.GetLabel(this, "Detail/Load");
        mLblPower = OndraHelper.GetLabel(this, "Detail/Power");
        mLblResource = OndraHelper.GetLabel(this, "Detail/Resource");
        mLblSpecial = OndraHelper.GetLabel(this, "Detail/Special");
        mLblTips = OndraHelper.GetLabel(this, "Detail/Tips");
        mLblTitle = OndraHelper.GetLabel(this, "Background/Title/Label");
        mLblCost = OndraHelper.GetLabel(this, "Cost");
        mLblBattleTips = OndraHelper.GetLabel(this, "Tips");
        mBtnConfirm = OndraHelper.GetButton(this, "Confirm");
        mLblConfirm = OndraHelper.GetLabel(this, "Confirm/Label");
        mLblTips?.Text = SmallTreeTip;
        mLblTitle?.Text = "高级蟠桃园";
        mBtnConfirm?.onClick.Add(OnClickConfirm);
        OndraHelper.GetButton(this, "Background/Close")?.onClick.Add(OnClickClose);
        mFactoryModel = ModelManager.GetModel<FactoryModel>();
        mXmlOverload = XmlModel.GetAll<XmlFactoryOverload>();
        mXmlTimeAdd = XmlModel.GetAll<XmlFactoryTimeAdd>();
        base.Start();
    }

    /// <summary>
    /// Compares with the account id in the kept list; while no list is kept, a held plot never
    /// counts as the player's own.
    /// </summary>
    bool IsOwn(FactoryPageInfoValue p) => p.accountid == mFactoryModel.OpenFactoryInfoListValue?.accountid;

    public void OnClickConfirm()
    {
        AudioManager.PlayButtonSound();
        if (mData?.pageinfo is not { } p) return;
        if (IsOwn(p)) mFactoryModel.DoDropFactory(p.region_id, p.page_id, p.page_pos);
        else mFactoryModel.DoOccupFactoryPos(p.region_id, p.page_id, p.page_pos, p.accountid);
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        FactoryViews.Close(this);
    }

    /// <summary>Whether a player of <paramref name="level"/> may plant or rob in <paramref name="region"/>: region 1
    /// up to level 79, region 2 up to 109, region 3 from any level.</summary>
    public static bool InBand(int region, int level) => !(region == 1 && level > 79 || region == 2 && level > 109);

    protected override void CommitData()
    {
        if (mData?.pageinfo is not { } p) return;
        var d = mData;
        var timers = UpdateManager.GetInstance();
        // A redraw may be for another plot, so the old count has to stop first; otherwise it would
        // run on over a free plot or be added a second time.
        timers.RemoveTimerHandler(OnHoldTick);
        bool free = string.IsNullOrEmpty(p.accountid);
        // Stays true for the player's own tree, so its reward can be collected at any level. The
        // other two cases test the level band: level 80 in region 1 gives false, level 79 gives
        // true.
        bool canAct = true;
        foreach (var label in new[] { mLblOwner, mLblTime, mLblTimeAdd, mLblLoad, mLblPower, mLblResource }) FactoryViews.Show(label, !free);
        if (free)
        {
            mLblSpecial?.Node.LocalPosition = new Vector3(-116, 205, 0);
            mBtnConfirm?.Node.LocalPosition = Vector3.Zero;
            mLblBattleTips?.Node.LocalPosition = Vector3.Zero;
            mLblConfirm?.Text = "栽培";
            mLblCost?.Text = "栽培蟠桃树会消耗" + "[00A8FF]" + "10耐力[-]";
            canAct = InBand(d.region_id, GlobalModel.GetUser().level);
        }
        else if (IsOwn(p))
        {
            mLblConfirm?.Text = "领取奖励";
            mLblCost?.Text = "领取奖励后会自动放弃蟠桃树，放弃后可再次栽培";
        }
        else
        {
            mLblConfirm?.Text = "抢夺";
            mLblCost?.Text = "抢夺蟠桃树会消耗" + "[00A8FF]" + "20耐力[-]";
            canAct = InBand(d.region_id, GlobalModel.GetUser().level);
        }
        // Has to follow the branches above, since the free case moves the button: with the button
        // at 0 the cost line lands at -58.
        if (mLblCost != null && mBtnConfirm != null)
            mLblCost.Node.LocalPosition = new Vector3(0, mBtnConfirm.Node.LocalPosition.Y - 58, 0);
        if (!free)
        {
            mLblOwner?.Text = OwnerText(p);
            // With nowtime 5000 and start_time 1400 the tree has been held 3600 seconds, one hour.
            mTime = d.nowtime - p.start_time;
            if (mTime > 0) timers.AddTimerHandler(OnHoldTick, 1, -1);
            DrawHolding();
            FactoryViews.IconText(mLblResource, "{" + FactoryRules.ResourceIcon(FactoryRules.Silver) + "}   " + p.psilver);
            FactoryViews.IconText(mLblResource == null ? null : OndraHelper.GetLabel(mLblResource.Node, "Label"),
                "{" + FactoryRules.ResourceIcon(FactoryRules.Peach) + "}   " + p.pexp);
        }
        // The button and the battle tips exclude each other, as the free case puts them in the
        // same spot.
        FactoryViews.Show(mBtnConfirm, canAct);
        FactoryViews.Show(mLblBattleTips, !canAct);

        var tree = XmlModel.Get<XmlFactory>(p.ftype);
        // An unknown tree type gives null, which yields no output lines and an empty title.
        var outputs = OutputTexts(tree, d.region_id);
        FactoryViews.IconText(mLblOutput, outputs.Count > 0 ? outputs[0] : "");
        var second = mLblOutput == null ? null : OndraHelper.GetLabel(mLblOutput.Node, "Label");
        for (int i = 1; i < outputs.Count; i++) FactoryViews.IconText(second, outputs[i]);
        // Clears a second line left over from a plot drawn earlier when this tree has only one
        // output or none.
        if (outputs.Count < 2) second?.Text = "";

        // The region's last page holds the small trees. With no kept list the comparison is false,
        // and the plot is titled by its tree type.
        bool small = d.page_id == mFactoryModel.OpenFactoryInfoListValue?.totalpage;
        mLblTitle?.Text = small ? "小桃树" : tree?.name ?? "";
        FactoryViews.Show(mLblTips, small && free);

        // Removed before the test, so that a plot without a bonus also ends the countdown of the
        // one shown before.
        timers.RemoveTimerHandler(OnBuffTick);
        if (p.buffid != 0 && p.be - d.nowtime > 0)
        {
            mBuffTime = p.be - d.nowtime;
            DrawBonus();
            timers.AddTimerHandler(OnBuffTick, 1, -1);
        }
        else mLblSpecial?.Text = "无";
    }

    /// <summary>The holder's level, guild and name, and on a second line the server number.</summary>
    public static string OwnerText(FactoryPageInfoValue p) =>
        "[FFFF00]" + "lv." + p.level + "[-] "
        + (string.IsNullOrEmpty(p.family_name) ? "" : "[ff6600]" + "[" + UILabel.Escape(p.family_name) + "][-]")
        + " " + UILabel.Escape(p.nickname) + "\n" + "[00FF00]" + UILabel.Escape(FactoryRules.ServerOf(p.accountid)) + "服[-]";

    /// <summary>Each hourly entry of the tree's output in <paramref name="region"/>, as "num  {icon}  /小时".</summary>
    public static List<string> OutputTexts(XmlFactory? tree, int region)
    {
        // Each region has its own output column; any region other than 1 and 2 reads output_110,
        // and a missing tree or text counts as empty.
        var text = region switch { 1 => tree?.output_50, 2 => tree?.output_80, _ => tree?.output_110 };
        var lines = new List<string>();
        foreach (var entry in (text ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(',');
            // An entry is split at commas, with the resource id second and the amount third.
            // "0,7,200" gives 200 with the icon of resource 7, while "0,7" or a non-numeric id is
            // skipped.
            if (parts.Length < 3 || !int.TryParse(parts[1], out int id)) continue;
            lines.Add(parts[2] + "  {" + FactoryRules.ResourceIcon(id) + "}  /小时");
        }
        return lines;
    }

    /// <summary>The holder's power after the burden of <paramref name="held"/> seconds.</summary>
    public static string PowerText(IReadOnlyList<XmlFactoryOverload> rows, long power, long held)
    {
        // No burden tier applies to this holding time, so the power is shown uncut.
        if (FactoryRules.Overload(rows, held) is not { } row) return StringHelper.FormatNumber(power);
        // The cut is red once the last tier in the table is reached and white before that.
        return StringHelper.FormatNumber(FactoryRules.CutPower(power, row)) + " (已削弱" + (row == rows[^1] ? "[ff0000]" : "[ffffff]")
            + "-" + FactoryRules.Percent(row.loss) + "%[-])";
    }

    /// <summary>The income bonus of <paramref name="held"/> seconds.</summary>
    public static string TimeAddText(IReadOnlyList<XmlFactoryTimeAdd> rows, long held) =>
        "(收益 +" + (FactoryRules.TimeAdd(rows, held) is { } row ? FactoryRules.Percent(row.add) : "0") + "%)";

    /// <summary>
    /// 86399 seconds shows the time alone, 86400 adds the stopped mark.
    /// </summary>
    public static string HoldingText(long held) => TimeHelper.GetString(held) + (held >= StopTime ? "   [FF0000]已停产[-]" : "");

    /// <summary>
    /// Redraws everything that depends on the holding time, so a new burden or income tier shows as
    /// soon as a tick reaches it.
    /// </summary>
    void DrawHolding()
    {
        if (mData?.pageinfo is not { } p) return;
        mLblTime?.Text = HoldingText(mTime);
        mLblLoad?.Text = "";
        mLblPower?.Text = PowerText(mXmlOverload, p.power, mTime);
        mLblTimeAdd?.Text = TimeAddText(mXmlTimeAdd, mTime);
    }

    void DrawBonus()
    {
        int buff = mData?.pageinfo?.buffid ?? 0;
        // Buff 1 is the halved output in red; any other value is drawn as doubled in green.
        mLblSpecial?.Text = "产量" + (buff == 1 ? "[ff0000]" + "50%" : "[00ff00]" + "200%") + "[-](剩余:" + TimeHelper.GetString(mBuffTime) + ")";
    }

    void OnHoldTick()
    {
        mTime++;
        DrawHolding();
    }

    void OnBuffTick()
    {
        mBuffTime--;
        // Zero is still drawn: from 1 the next tick shows 0, and the one after reaches -1, writes
        // the no-bonus text and takes the timer off.
        if (mBuffTime >= 0)
        {
            DrawBonus();
            return;
        }
        mLblSpecial?.Text = "无";
        UpdateManager.GetInstance().RemoveTimerHandler(OnBuffTick);
    }

    protected override void OnDestroy()
    {
        var timers = UpdateManager.GetInstance();
        // The update manager holds these handlers, so left in place they would go on ticking for a
        // destroyed popup.
        timers.RemoveTimerHandler(OnHoldTick);
        timers.RemoveTimerHandler(OnBuffTick);
        PopupInstance.Forget(ref mInstance, this);
        base.OnDestroy();
    }
}
