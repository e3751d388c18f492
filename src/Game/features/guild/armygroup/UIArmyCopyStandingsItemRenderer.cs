/*
 * Fills one row from a match record: CommitData writes the title, then passes each fighter's
 * widgets to the shared Side helper, index 0 for the player's half and index 1 for the boss's.
 * Side tells it whether that fighter could be drawn, and the first failure ends the pass. Start
 * looks the widgets up by path, and a widget that is not found is skipped when drawing. The check
 * button works apart from the drawing and reads the current record when pressed.
 */
using Platform.UI;

namespace Game;

/// <summary>One match of a three-lane team fight (data: a <see cref="CopyBattleTeamFightValue"/>): the two fighters'
/// portraits and names in their quality's colours, won or lost, and a button that replays the match's report.</summary>
public class UIArmyCopyStandingsItemRenderer : UIItemRenderer
{
    public const string Template = "ArmyCopyStandingsItemRenderer";
    const string HeadAtlas = "HeadIcon";

    public UILabel? mTitleLabel, mPlayerName, mBossName;
    public UISprite? mPlayerColor, mPlayerFrame, mPlayerIcon, mBossColor, mBossFrame, mBossIcon, mState;
    public UIButton? mCheckBtn;

    protected override void Start()
    {
        mTitleLabel = OndraHelper.GetLabel(this, "Title/Label");
        mPlayerColor = OndraHelper.GetSprite(this, "Player/Color");
        mPlayerFrame = OndraHelper.GetSprite(this, "Player/Border");
        mPlayerIcon = OndraHelper.GetSprite(this, "Player/Icon");
        mPlayerName = OndraHelper.GetLabel(this, "Player/Name");
        mBossColor = OndraHelper.GetSprite(this, "Boss/Color");
        mBossFrame = OndraHelper.GetSprite(this, "Boss/Border");
        mBossIcon = OndraHelper.GetSprite(this, "Boss/Icon");
        mBossName = OndraHelper.GetLabel(this, "Boss/Name");
        mState = OndraHelper.GetSprite(this, "State");
        mCheckBtn = OndraHelper.GetButton(this, "CheckBtn");
        mCheckBtn?.onClick.Add(OnCheck);
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not CopyBattleTeamFightValue match) return;
        mTitleLabel?.Text = "第" + match.index + "场";
        // If this side fails, only the title has changed: the boss half and the result sprite keep
        // whatever they showed before.
        if (!Side(match, 0, mPlayerColor, mPlayerFrame, mPlayerIcon, mPlayerName)) return;
        if (!Side(match, 1, mBossColor, mBossFrame, mBossIcon, mBossName)) return;
        // Only a winSide of 1 draws the win sprite; any other value, 0 included, draws "lose".
        mState?.SpriteName = match.winSide == 1 ? "win" : "lose";
    }

    // One fighter from his hero's row; false (nothing more drawn) without it.
    static bool Side(CopyBattleTeamFightValue match, int side, UISprite? color, UISprite? frame, UISprite? icon, UILabel? name)
    {
        // A userinfo with fewer than two entries yields null here instead of an index error.
        var user = side < match.userinfo.Length ? match.userinfo[side] : null;
        if (user == null || XmlModel.Get<XmlHero>(user.heroid) is not { } hero) return false;
        if (icon != null)
        {
            icon.Atlas = AssetManager.LoadAtCommon(HeadAtlas, typeof(UIAtlas)) as UIAtlas;
            icon.SpriteName = hero.head_icon;
        }
        // The hero's quality is the suffix of both sprite names, so quality 4 picks
        // "frame_color_4" and "item_frame_4".
        color?.SpriteName = "frame_color_" + hero.quality;
        frame?.SpriteName = "item_frame_" + hero.quality;
        if (name != null)
        {
            name.Text = UILabel.Escape(user.nickName ?? "");
            name.Color = ColorConfig.GetColor(hero.quality);
        }
        return true;
    }

    void OnCheck()
    {
        AudioManager.PlayButtonSound();
        // Without a battleKey the press still makes its sound but asks for no report.
        if (Data is CopyBattleTeamFightValue { battleKey: { } key }) ModelManager.GetModel<ReportModel>().DoReport(key);
    }
}
