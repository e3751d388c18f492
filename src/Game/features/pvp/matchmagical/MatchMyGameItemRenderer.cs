/*
 * Turns the MatchMagicalMyGameVO in Data into one list row. Start adds a goods cell for the hero
 * and looks up the widgets, CommitData writes the record into them, and a click hands the record's
 * battle_key to ReportModel. A widget that was not found is skipped, and Data of another type
 * leaves the row as it was.
 */
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>One of the player's own matches: the hero, the opponent's level, name and guild, the stage, won or lost,
/// and the replay button.</summary>
public class MatchMyGameItemRenderer : UIItemRenderer
{
    public UIGoodsItemRenderer? mItemRender;
    public UILabel? mLevel;
    public UILabel? mName;
    public UILabel? mRound;
    public UISprite? mResults;
    public UIButton? mButton;

    protected override void Start()
    {
        if (AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(Node) is { } cell)
        {
            cell.LocalPosition = new Vector3(-240, -80, 0);
            cell.LocalScale = Vector3.One;
            cell.FindChild("Name")?.SetActive(false);
            mItemRender = cell.GetComponent<UIGoodsItemRenderer>();
        }
        mLevel = OndraHelper.GetLabel(this, "Player/LabelLevel");
        mName = OndraHelper.GetLabel(this, "Player/Name");
        mRound = OndraHelper.GetLabel(this, "Player/Match");
        mResults = OndraHelper.GetSprite(this, "Results");
        mButton = OndraHelper.GetButton(this, "Button");
        mButton?.onClick.Add(OnClickButton);
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not MatchMagicalMyGameVO match) return;
        mItemRender?.Data = MatchFigures.Hero(match.hero_id, 0);
        mLevel?.Text = match.hf_level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Both names go through UILabel.Escape before the colour tag is joined on, so a bracket
        // typed in a name is not mixed up with the markup added here. A null or empty guild name
        // drops the whole suffix, tag included.
        mName?.Text = UILabel.Escape(match.hf_nickname ?? "")
            + (string.IsNullOrEmpty(match.hf_fname) ? "" : " [ff6600][[]" + UILabel.Escape(match.hf_fname) + "]");
        mRound?.Text = XmlModel.Get<XmlDuelRule>(match.round)?.duel_round ?? "";
        if (mResults != null)
        {
            // Only 1 counts as won; 0 and any other value draw "lose". The sprite is resized after
            // the name is set, as the size follows the chosen picture.
            mResults.SpriteName = match.win == 1 ? "win" : "lose";
            mResults.MakePixelPerfect();
        }
    }

    public void OnClickButton()
    {
        AudioManager.PlayButtonSound();
        if (Data is MatchMagicalMyGameVO match) ModelManager.GetModel<ReportModel>().DoReport(match.battle_key ?? "");
    }

    protected override void OnDestroy()
    {
        mButton?.onClick.Remove(OnClickButton);
        base.OnDestroy();
    }
}
