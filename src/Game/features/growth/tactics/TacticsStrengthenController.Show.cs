using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

// Drawing the centred tactic: its bonuses by level, its level and experience, and what can be fed.
public partial class TacticsStrengthenController
{
    public const string AbsorbTitle = "经验吸收", ActivateTitle = "阵法激活";
    /// <summary>The formation whose fragment hint is left out.</summary>
    public const int HintlessFormation = 3007;
    const string Reached = "[ffff00]", Ahead = "[aaaaaa]";

    protected override void CommitData()
    {
        if (Data is not TacticsValue tactics || XmlModel.Get<XmlFormation>(tactics.fid) is not { } row) return;
        ShowBonus(tactics, row);
        ShowLevel(tactics, row);
    }

    void ShowBonus(TacticsValue tactics, XmlFormation row)
    {
        ShowHeader(mName, mType, mLevel, tactics, row);
        if (mAttribute != null) mAttribute.Text = BonusText(row, tactics.level);
        if (mAttributePanel != null)
        {
            var node = mAttributePanel.Node;
            if (node.GetComponent<SpringPanel>() is { } running) running.Enabled = false;
            node.LocalPosition = mAttributeRest;
            mAttributePanel.ClipOffset = Vector2.Zero;
            if (tactics.level >= 4) SpringPanel.Begin(node, new Vector3(0, 18 * tactics.level - 134, 0), Spring);
        }
        mActive?.SetActive(tactics.is_on == 0);
        mActiveIcon?.SetActive(tactics.is_on == 1);
    }

    /// <summary>The name in its quality colour, the type, and "+level" just right of the centred name.</summary>
    internal static void ShowHeader(UILabel? name, UILabel? type, UILabel? level, TacticsValue tactics, XmlFormation row)
    {
        if (name != null)
        {
            name.Text = UILabel.Escape(row.name ?? "");
            name.Color = ColorConfig.GetColor(row.quality);
        }
        if (type != null) type.Text = UILabel.Escape(row.formation_type ?? "");
        if (level == null) return;
        level.Text = "+" + tactics.level;
        var at = level.Node.LocalPosition;
        level.Node.LocalPosition = new Vector3((name?.PrintedSize.X ?? 0) / 2 + 3, at.Y, at.Z);
    }

    /// <summary>One line per bonus with a bonus row: "(N级) " and its text, yellow once reached, grey before.</summary>
    public static string BonusText(XmlFormation row, int level) =>
        string.Join('\n', TacticsPopup.Bonuses(row).Select(b => ColorConfig.FormatText("(" + b.Level + "级) " + b.Info, level < b.Level ? Ahead : Reached)));

    void ShowLevel(TacticsValue tactics, XmlFormation row)
    {
        if (mLevelLabel != null) mLevelLabel.Text = tactics.level.ToString();
        mFragmentHint?.Node.SetActive(!mCompact && tactics.fid != HintlessFormation);
        if (tactics.level < row.max_level)
        {
            SetTitle(AbsorbTitle);
            int need = Need(row, tactics.level);
            if (mExpLabel != null) mExpLabel.Text = tactics.exp + "/" + need;
            if (mProgress != null) mProgress.value = need > 0 ? (float)tactics.exp / need : 1;
            SetPrice(GoldPrice(need, tactics.exp).ToString());
        }
        else
        {
            if (mExpLabel != null) mExpLabel.Text = "Max";
            if (mProgress != null) mProgress.value = 1;
            SetPrice("0");
            if (Successor(row.id) is { } next && mModel.GetTacticsByFid(next.id) is { combine: 0 })
            {
                SetTitle(ActivateTitle);
                mNothing?.SetActive(false);
                mFragment?.SetActive(false);
                return;
            }
            SetTitle(AbsorbTitle);
        }
        bool empty = mTacFragments is not { Count: > 0 };
        mNothing?.SetActive(empty);
        mFragment?.SetActive(!empty);
    }

    /// <summary>The experience from <paramref name="level"/> to the next: entry level − 1 of the formation's table.</summary>
    static int Need(XmlFormation row, int level)
    {
        var lv = XmlModel.Get<XmlHeroLevelUp>(row.levelup_exp)?.lv;
        return lv != null && level >= 1 && level - 1 < lv.Length ? lv[level - 1] : 0;
    }

    /// <summary>10 gold for every 30 experience still missing, rounded up: a preview, the server sets the price.</summary>
    public static int GoldPrice(int need, int exp) => (int)(10 * Math.Ceiling((need - exp) / 30.0));

    /// <summary>The first formation, in table order, that names this one as its prerequisite.</summary>
    static XmlFormation? Successor(int id)
    {
        foreach (var row in XmlModel.GetAll<XmlFormation>())
            if (row.open_limit == id) return row;
        return null;
    }

    void SetTitle(string text)
    {
        if (mTitle != null) mTitle.Text = text;
    }

    void SetPrice(string text)
    {
        if (mFragmentPrice != null) mFragmentPrice.Text = text;
        if (mNothingPrice != null) mNothingPrice.Text = text;
    }
}
