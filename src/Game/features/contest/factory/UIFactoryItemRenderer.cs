/*
 * Draws a plot cell and keeps its power loss current while it is on screen. CommitData fills the
 * widgets from the plot and, for a held one, starts a timer from the server's two timestamps;
 * OnTick then advances mTime locally and redraws the loss without asking the server again. The
 * timer is dropped on each redraw with a plot and on destruction. Clicks go to the owner through
 * eventHandler.
 */
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>One plot of a page: the tree, its holder's name, level and guild, the burden of the time held (counted on
/// each second) and the plot bonus. Reports a click with its plot.</summary>
public class UIFactoryItemRenderer : UIItemRenderer
{
    public const string ITEM_CLICK = "ClickCopperItem";
    public const string TemplateName = "FactoryItemRender";

    public UISprite? mSprItem;
    public UILabel? mLblName, mLblLevel, mLblFamily, mLblTime, mLblEmpty, mLblRate;
    public UISprite? mSprLevel, mSprBg;
    public long mTime;
    List<XmlFactoryOverload> mXmlOverload = [];

    protected override void Start()
    {
        mSprItem = OndraHelper.GetSprite(this, "Item");
        mLblName = OndraHelper.GetLabel(this, "Label/LabelName");
        mLblLevel = OndraHelper.GetLabel(this, "Label/LabelLevel");
        // Inactive children are searched as well, so the level badge is found even if the template
        // has it switched off.
        mSprLevel = mLblLevel?.Node.GetComponentInChildren<UISprite>(includeInactive: true);
        mLblFamily = OndraHelper.GetLabel(this, "Label/LabelFamily");
        mLblTime = OndraHelper.GetLabel(this, "Label/LabelTime");
        mSprBg = OndraHelper.GetSprite(this, "Bg");
        mLblEmpty = OndraHelper.GetLabel(this, "Empty");
        mLblRate = OndraHelper.GetLabel(this, "Rate");
        Node.GetComponent<UIButton>()?.onClick.Add(OnClick);
        mXmlOverload = XmlModel.GetAll<XmlFactoryOverload>();
        mLblName?.Text = "";
        mLblLevel?.Text = "";
        mLblFamily?.Text = "";
        FactoryViews.Show(mSprBg, false);
        FactoryViews.Show(mSprLevel, false);
        base.Start();
    }

    public FactoryPageInfoValue? Plot => mData as FactoryPageInfoValue;

    protected override void CommitData()
    {
        if (Plot is not { } p) return;
        var tree = XmlModel.Get<XmlFactory>(p.ftype);
        // A kind missing from the table counts as quality 0. Quality 3 gives "copper_3" for a free
        // plot and "copper_3a" for a held one.
        string picture = "copper_" + (tree?.quality ?? 0);
        // The name is escaped but the colour code before it is not, so markup typed into a
        // nickname cannot restyle the label.
        mLblName?.Text = (p.isOwner ? "[00ff00]" : "[ffffff]") + UILabel.Escape(p.nickname);
        // Level 0 marks a plot without a holder; the badge, the background, the "empty" label and
        // the picture all follow this one test.
        bool held = p.level != 0;
        FactoryViews.Show(mSprBg, held);
        FactoryViews.Show(mSprLevel, held);
        FactoryViews.Show(mLblEmpty, !held);
        mLblLevel?.Text = held ? "[ffff00]" + p.level : "";
        if (mSprItem != null)
        {
            mSprItem.SpriteName = held ? picture + "a" : picture;
            mSprItem.MakePixelPerfect();
            mSprItem.Node.LocalScale = new Vector3(0.8f, 0.8f, 1);
        }
        mLblFamily?.Text = string.IsNullOrEmpty(p.family_name) ? "" : "[ffff00][" + UILabel.Escape(p.family_name) + "]";

        var timers = UpdateManager.GetInstance();
        // Removed before the test below, because a cell redrawn with a free plot would otherwise
        // go on ticking and write a loss over the cleared label.
        timers.RemoveTimerHandler(OnTick);
        if (!string.IsNullOrEmpty(p.accountid) && p.start_time != 0)
        {
            // Seconds held when the reply was made: nowtime 1000 and start_time 400 give 600. A
            // start later than nowtime gives a negative time, which is drawn once and not counted
            // on.
            mTime = p.nowtime - p.start_time;
            if (mTime >= 0) timers.AddTimerHandler(OnTick, 1, -1);
            DrawPowerCut();
        }
        else mLblTime?.Text = "";

        string rate = RateText(p.buffid);
        FactoryViews.Show(mLblRate, rate != "");
        FactoryViews.IconText(mLblRate, rate);
    }

    /// <summary>The plot bonus's words: none, halved in red, doubled in green.</summary>
    public static string RateText(int buffid) => buffid switch
    {
        0 => "",
        1 => "[ff0000]" + "-50%",
        _ => "[00ff00]" + "200%",
    };

    /// <summary>The burden's words after <paramref name="held"/> seconds.</summary>
    public static string PowerCutText(IReadOnlyList<XmlFactoryOverload> rows, long held) =>
        FactoryRules.Overload(rows, held) is { } row
            ? "削减战力: " + ColorConfig.GetColorStr(row.color) + FactoryRules.Percent(row.loss) + "%[-]"
            : "削减战力: 0%[-]";

    void DrawPowerCut() => mLblTime?.Text = PowerCutText(mXmlOverload, mTime);

    void OnTick()
    {
        mTime++;
        DrawPowerCut();
    }

    public void OnClick()
    {
        AudioManager.PlayButtonSound();
        eventHandler?.Invoke(ITEM_CLICK, mData);
    }

    protected override void OnDestroy()
    {
        // The timer manager holds this handler, so it has to be released before the cell goes
        // away.
        UpdateManager.GetInstance().RemoveTimerHandler(OnTick);
        base.OnDestroy();
    }
}
