using System.Globalization;
using Platform.UI;

namespace Game;

/// <summary>One line of a boss's damage top ten: rank, name with guild, level, total damage and a lineup button.</summary>
public class BossDangerItemRenderer : UIItemRenderer
{
    public const string ClickItem = "clickItem";

    public UILabel? lblDanger, lblLevel, lblName, lblRank;
    public UIButton? btnFormation;

    protected override void Start()
    {
        btnFormation?.onClick.Add(OnClickFormation);
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not BossBattleTopListVO row) return;
        lblDanger?.Text = "[ff6600]造成伤害总量：[-][009900]" + row.hurt_hp.ToString(CultureInfo.InvariantCulture);
        lblLevel?.Text = row.level.ToString(CultureInfo.InvariantCulture);
        lblName?.Text = NameText(row);
        if (lblRank != null)
        {
            lblRank.Text = row.rank.ToString(CultureInfo.InvariantCulture);
            lblRank.Width = 100;
        }
    }

    /// <summary>The player's name, then the guild's in orange when there is one; both shown literally (the
    /// bracket before the guild too, so a guild named like a colour stays a name).</summary>
    public static string NameText(BossBattleTopListVO row) => UILabel.Escape(row.nickname ?? "")
        + (string.IsNullOrEmpty(row.family_name) ? "" : "[ff6600] [[]" + UILabel.Escape(row.family_name) + "]");

    public void OnClickFormation()
    {
        AudioManager.PlayButtonSound();
        eventHandler?.Invoke(ClickItem, Data);
    }
}
