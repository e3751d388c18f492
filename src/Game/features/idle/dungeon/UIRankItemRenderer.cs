/*
 * Draws one ranking line from either of two record types. Start finds the template's parts by path
 * and wires the tap on the head. CommitData maps a FubenOrderListVO or a TowerOrderVO to one set
 * of shared values, draws those, and leaves the differing progress part to Progress. The guild
 * emblem is handled last, because a record without a guild id ends the draw there.
 */
using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>One line of the progress ranking, a campaign or a tower line: rank badge (1 to 3) or number, head, level,
/// name in its rank's colour, power, progress and guild emblem. A tap on the head opens that player's lineup.</summary>
public class UIRankItemRenderer : UIItemRenderer
{
    /// <summary>
    /// The name sits 16 units further right, at 68.3 instead of 52.3, when an emblem is drawn
    /// beside it.
    /// </summary>
    public static readonly Vector3 LogoNamePlace = new(68.3f, 0, 0), PlainNamePlace = new(52.3f, 0, 0), ProgressPlace = new(195, -70, 0);

    public UISprite? background, rankNumBg, rankNum;
    public UILabel? rankNumLabel;
    public UISprite? headBorder, headIcon;
    public UILabel? level, rankName, fightNum, progressLabel, progressValueLabel, progressDescLabel;
    public UISprite? star;
    public Node? progressInfo;
    public UISprite? mLogoSprite;

    protected override void Start()
    {
        background = OndraHelper.GetSprite(this, "Background");
        rankNumBg = OndraHelper.GetSprite(this, "RankNumBg");
        rankNum = OndraHelper.GetSprite(this, "RankNumBg/RankNum");
        rankNumLabel = OndraHelper.GetLabel(this, "RankNumLabel");
        headBorder = OndraHelper.GetSprite(this, "Head/Border");
        headIcon = OndraHelper.GetSprite(this, "Head/Icon");
        level = OndraHelper.GetLabel(this, "UserInfo/Level/Label");
        rankName = OndraHelper.GetLabel(this, "UserInfo/Name");
        fightNum = OndraHelper.GetLabel(this, "UserInfo/FightNum/Label");
        progressLabel = OndraHelper.GetLabel(this, "ProgressInfo/ProgressLabel");
        progressValueLabel = OndraHelper.GetLabel(this, "ProgressInfo/ProgressLabel/Label");
        progressDescLabel = OndraHelper.GetLabel(this, "ProgressInfo/ProgressDesc");
        star = OndraHelper.GetSprite(this, "ProgressInfo/ProgressLabel/Label/Star");
        progressInfo = OndraHelper.GetNode(this, "ProgressInfo");
        mLogoSprite = OndraHelper.GetSprite(this, "UserInfo/LogoSprite");
        // The tap is bound to the icon's node, so a template without that icon has no way to open
        // the lineup. The handler reads mData when tapped, so it follows the record the line holds
        // then.
        if (headIcon != null) UIEventListener.Get(headIcon.Node).onClick = _ => OnClickHead();
        base.Start();
    }

    public void OnClickHead()
    {
        int user = mData switch { FubenOrderListVO l => l.cuser_id, TowerOrderVO t => t.cuser_id, _ => 0 };
        // The type check keeps the placeholder id 0 of the switch above from being looked up for
        // any other record.
        if (mData is FubenOrderListVO or TowerOrderVO) CheckFormationPopup.Show(user, "", "");
    }

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A name in its rank's colour, escaped first so that the player's own name never reads as markup.</summary>
    public static string RankName(int order, string? name)
    {
        // Escaping has to come before the colour tag is added, or the tag itself would be escaped.
        // Order 2 with "Ann" gives "[ff00ff]Ann"; order 4 gives plain "Ann".
        var plain = UILabel.Escape(name ?? "");
        return order switch { 1 => "[ff6600]" + plain, 2 => "[ff00ff]" + plain, 3 => "[00ffff]" + plain, _ => plain };
    }

    protected override void CommitData()
    {
        var (order, name, hero, lv, battle, huid) = mData switch
        {
            FubenOrderListVO l => (l.order, l.name, l.hero_id, l.level, l.battle_num, l.huid),
            TowerOrderVO t => (t.order, t.nickname, t.hero_id, t.level, t.battle_num, t.huid),
            _ => (0, null, 0, 0, 0, null),
        };
        // The default arm above only gives the tuple its types; this return keeps its zeros from
        // being drawn.
        if (mData is not (FubenOrderListVO or TowerOrderVO)) return;
        // Order 2 picks "rank_item_bg2" and "rank_num_2" and hides the number label; order 4, and
        // also 0, gets the plain background and the number.
        bool badge = order is >= 1 and <= 3;
        if (background != null) background.SpriteName = badge ? "rank_item_bg" + order : "rank_item_bg";
        rankNumBg?.Node.SetActive(badge);
        if (badge && rankNum != null) rankNum.SpriteName = "rank_num_" + order;
        if (badge && OndraHelper.GetLabel(this, "RankNumBg/RankNum/Caption") is { } caption) caption.Text = Text(order);
        rankNumLabel?.Node.SetActive(!badge);
        if (rankNumLabel != null) rankNumLabel.Text = Text(order);
        // The record holds only a hero id; frame and head come from the hero table, where quality
        // 3 gives "hero_frame_3".
        if (XmlModel.Get<XmlHero>(hero) is { } row)
        {
            if (headBorder != null) headBorder.SpriteName = "hero_frame_" + row.quality;
            if (headIcon != null) headIcon.SpriteName = row.head_icon ?? "";
        }
        if (level != null) level.Text = Text(lv);
        if (rankName != null) rankName.Text = RankName(order, name);
        if (fightNum != null) fightNum.Text = Text(battle);
        // A campaign line shows its stars and the name of the stage in max_fuben_id; if the table
        // lacks that stage the name is null and Progress hides the description. A tower line on
        // floor 12 shows "12层", without description or star.
        if (mData is FubenOrderListVO campaign) Progress("副本进度:", Text(campaign.star), XmlModel.Get<XmlDungeon>(campaign.max_fuben_id)?.name, true);
        else if (mData is TowerOrderVO tower) Progress("爬塔进度:", tower.floor + "层", null, false);
        if (progressInfo != null) progressInfo.LocalPosition = ProgressPlace;
        // Without a guild id there is no table row to ask for, so the emblem is blanked and the
        // draw ends.
        if (string.IsNullOrEmpty(huid))
        {
            if (mLogoSprite != null) mLogoSprite.SpriteName = "";
            return;
        }
        var emblem = XmlModel.Get<XmlGVGZuHui>(huid);
        if (mLogoSprite != null) mLogoSprite.SpriteName = emblem?.logo_pic ?? "";
        // Depends on the row, not the id: a guild id unknown to the table gets a blank emblem and
        // the plain place.
        if (rankName != null) rankName.Node.LocalPosition = emblem != null ? LogoNamePlace : PlainNamePlace;
    }

    /// <summary>
    /// A null desc hides the description label, while an empty one leaves it shown. The star is set
    /// either way, so a line can change between campaign and tower records.
    /// </summary>
    void Progress(string caption, string value, string? desc, bool stars)
    {
        if (progressLabel != null) progressLabel.Text = caption;
        if (progressValueLabel != null) progressValueLabel.Text = value;
        progressDescLabel?.Node.SetActive(desc != null);
        if (progressDescLabel != null) progressDescLabel.Text = UILabel.Escape(desc ?? "");
        star?.Node.SetActive(stars);
    }
}
