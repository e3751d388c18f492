/*
 * Fills one row from a FightingBattleVO. Start adds a goods cell for the hero and finds the other
 * parts; CommitData then draws them whenever the row's data is committed. Hero, level and name
 * come from the current user record, so only hour, result and awards differ between rows. The
 * button passes the battle's key to ReportModel for the replay.
 */
using System.Numerics;
using System.Text;
using Platform.UI;

namespace Game;

/// <summary>One of today's battles: the player's lead hero, level and name, the hour, won or lost, what it paid (green
/// plus) or cost (red minus), and its replay.</summary>
public class FightingInfoItemRenderer : UIItemRenderer
{
    public UIGoodsItemRenderer? mItem;
    public UILabel? mLevel, mName, mMatch, mReward;
    public UISprite? mResults;
    public UIButton? mButton;

    protected override void Start()
    {
        if (AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(Node) is { } cell)
        {
            cell.LocalPosition = new Vector3(-222, -80, 0);
            cell.LocalScale = Vector3.One;
            // The row has its own name label, so the goods cell's is hidden.
            cell.FindChild("Name")?.SetActive(false);
            mItem = cell.GetComponent<UIGoodsItemRenderer>();
        }
        mLevel = OndraHelper.GetLabel(this, "Player/LabelLevel");
        mName = OndraHelper.GetLabel(this, "Player/Name");
        mMatch = OndraHelper.GetLabel(this, "Player/Match");
        mResults = OndraHelper.GetSprite(this, "Results");
        mButton = OndraHelper.GetButton(this, "Button");
        mReward = OndraHelper.GetLabel(this, "LabelReward");
        mButton?.onClick.Add(OnClickButton);
        base.Start();
    }

    /// <summary>Each award on a line: "[006000]+" when won, "[ff0000]-" when lost, the award's name, " X" and its amount.</summary>
    public static string AwardText(FightingBattleVO battle)
    {
        // A win paying 300 of "A" gives "[006000]+A X300" and a line break; any win value other
        // than 1 counts as lost.
        var text = new StringBuilder();
        foreach (var award in battle.award)
            text.Append(battle.win == 1 ? "[006000]+" : "[ff0000]-").Append(UILabel.Escape(award.type ?? "")).Append(" X").Append(award.num).Append('\n');
        return text.ToString();
    }

    protected override void CommitData()
    {
        if (Data is not FightingBattleVO battle) return;
        var user = GlobalModel.GetUser();
        mItem?.Data = new ResourceValue { ctype = ResourceType.Hero, id = user.hero_id, num = 1 }.ToValue();
        Fit(mLevel, user.level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Fit(mName, UILabel.Escape(user.nickname ?? ""));
        // The time is a bare hour: 14 becomes "14:00".
        Fit(mMatch, battle.time + ":00");
        if (mResults != null)
        {
            mResults.SpriteName = battle.win == 1 ? "win" : "lose";
            mResults.MakePixelPerfect();
            // Scaled after the sprite has taken its natural size, since the win and lose images
            // may differ.
            mResults.Node.LocalScale = new Vector3(0.6f, 0.6f, 1);
        }
        Fit(mReward, AwardText(battle));
    }

    /// <summary>
    /// The text must be set before the label is resized, because its size follows from the text.
    /// </summary>
    static void Fit(UILabel? label, string text)
    {
        if (label == null) return;
        label.Text = text;
        label.MakePixelPerfect();
    }

    public void OnClickButton()
    {
        AudioManager.PlayButtonSound();
        if (Data is FightingBattleVO battle) ModelManager.GetModel<ReportModel>().DoReport(battle.key ?? "");
    }

    protected override void OnDestroy()
    {
        mButton?.onClick.Remove(OnClickButton);
        base.OnDestroy();
    }
}
