/*
 * Draws a row of the good-and-evil ranking from a FactoryTopListValue. Start finds the widgets and
 * loads the tier table, CommitData fills the labels, turning the value into words through
 * PraiseText, and a click on the location button hands the row to eventHandler.
 */
using Platform.UI;

namespace Game;

/// <summary>One holder of the good-and-evil ranking: rank, level, name and guild, the value (held to -100..100) with
/// its tier, and "Location" for the player of the area's band.</summary>
public class UIFactoryBattleRankItemRenderer : UIItemRenderer
{
    public const string TemplateName = "FactoryBattleRankItemRenderer";
    public const string ON_CLICK_LOCATION = "OnClickLocation";

    public UILabel? mLblRank, mLblLevel, mLblName, mLblPublicPraise;
    public UIButton? mBtnLocation;
    List<XmlFactoryEvaluate> mXmlFactoryEvaluate = [];

    protected override void Start()
    {
        mLblRank = OndraHelper.GetLabel(this, "Rank");
        mLblLevel = OndraHelper.GetLabel(this, "Level");
        mLblName = OndraHelper.GetLabel(this, "Name");
        mLblPublicPraise = OndraHelper.GetLabel(this, "PublicPraise");
        mBtnLocation = OndraHelper.GetButton(this, "Location");
        mBtnLocation?.onClick.Add(OnClickLocation);
        mXmlFactoryEvaluate = XmlModel.GetAll<XmlFactoryEvaluate>();
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not FactoryTopListValue t) return;
        // The limited value is written back into the row object itself, so whoever receives the
        // row from OnClickLocation sees it too.
        t.kb = Math.Clamp(t.kb, FactoryPublicPraisePopup.Min, FactoryPublicPraisePopup.Max);
        mLblRank?.Text = t.order.ToString();
        mLblLevel?.Text = t.level.ToString();
        mLblName?.Text = UILabel.Escape(t.nickname) + (string.IsNullOrEmpty(t.family_name) ? "" : "[ff6600][" + UILabel.Escape(t.family_name) + "]");
        mLblPublicPraise?.Text = PraiseText(mXmlFactoryEvaluate, t.kb);
        // Request types other than 2 show the button whatever the player's level; type 2 asks
        // InBand with the requested region.
        FactoryViews.Show(mBtnLocation, t.checkType != 2 || FactoryBattleRankPopup.InBand(t.checkRegion, GlobalModel.GetUser().level));
    }

    /// <summary>The value with the last tier holding it, or "善恶: " and the value.</summary>
    public static string PraiseText(IReadOnlyList<XmlFactoryEvaluate> rows, int kb)
    {
        var text = "善恶: " + kb;
        // Both bounds are inclusive and the loop runs on, so of overlapping tiers the later row
        // wins. A value of 0 is drawn red, since green starts at 1.
        foreach (var row in rows)
            if (row.num_down <= kb && kb <= row.num_up) text = kb + (kb >= 1 ? "[00ff00]" : "[ff0000]") + " （" + row.name + "）";
        return text;
    }

    public void OnClickLocation()
    {
        AudioManager.PlayButtonSound();
        eventHandler?.Invoke(ON_CLICK_LOCATION, mData);
    }
}
