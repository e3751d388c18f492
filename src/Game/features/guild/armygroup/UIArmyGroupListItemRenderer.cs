using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// A row of the guild list as a member sees it (data: a <see cref="FamilyListValue"/>): name, level, leader, members,
/// declaration, place and emblem; the "more" row shows only its button, which raises "Get_more_family". Names and
/// declarations come from other players and are drawn literally.
/// </summary>
public class UIArmyGroupListItemRenderer : UIItemRenderer
{
    public const string Template = "ArmyGroupListItemRenderer";
    static readonly Vector3 PatternPlace = new(-236, -105, 0);
    const float PatternScale = 0.6f;
    // Above the list's own panel (51), which draws the cells' plates: an emblem panel below it would lie under them.
    const int PatternDepth = 52;

    UILabel? mName, mLevel, mRank, mChiefName, mChiefLv, mMembers, mDeclaration;
    Node? mMore, mTitle, mBackground;
    UIPatternItemRenderer? mPattern;

    public UIPatternItemRenderer? Pattern => mPattern;

    protected override void Awake()
    {
        var emblem = AssetManager.LoadAtControls(UIPatternItemRenderer.TemplateName)?.Instantiate(Node);
        if (emblem == null) return;
        emblem.LocalScale = new Vector3(PatternScale, PatternScale, 1);
        emblem.LocalPosition = PatternPlace;
        mPattern = emblem.GetComponent<UIPatternItemRenderer>();
        mPattern?.Depth = PatternDepth;
    }

    protected override void Start()
    {
        mName = OndraHelper.GetLabel(this, "Title/NameLabel");
        mLevel = OndraHelper.GetLabel(this, "Title/LvNum");
        mRank = OndraHelper.GetLabel(this, "Title/RankBg/Label");
        mChiefName = OndraHelper.GetLabel(this, "ArmyChiefName");
        mChiefLv = OndraHelper.GetLabel(this, "ArmyChiefLv");
        mMembers = OndraHelper.GetLabel(this, "MemberNum");
        mDeclaration = OndraHelper.GetLabel(this, "DeclarationInfoLabel");
        mMore = OndraHelper.GetNode(this, "MoreBackground");
        mTitle = OndraHelper.GetNode(this, "Title");
        mBackground = OndraHelper.GetNode(this, "Blackground");
        mMore?.GetComponent<UIButton>()?.onClick.Add(OnClickMore);
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not FamilyListValue row) return;
        bool more = row.IsMore;
        mMore?.SetActive(more);
        mBackground?.SetActive(!more);
        mTitle?.SetActive(!more);
        mPattern?.Node.SetActive(!more);
        mName?.Text = UILabel.Escape(row.family_name ?? "");
        mLevel?.Text = row.level.ToString(CultureInfo.InvariantCulture);
        mChiefName?.Text = UILabel.Escape(row.owner_name ?? "");
        mChiefLv?.Text = "Lv." + row.own_lv.ToString(CultureInfo.InvariantCulture);
        mMembers?.Text = row.cur_player + "/" + row.max_player;
        mDeclaration?.Text = UILabel.Escape(row.outside_desc ?? "");
        mRank?.Text = row.index.ToString(CultureInfo.InvariantCulture);
        mPattern?.Data = row.pattern ?? "";
    }

    public void OnClickMore()
    {
        AudioManager.PlayButtonSound();
        eventHandler?.Invoke(ArmyGroupListWin.GET_MORE_FAMILY, null);
    }
}
