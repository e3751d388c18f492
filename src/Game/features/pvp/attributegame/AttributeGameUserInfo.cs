using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The opponent panel of a battle level: level, name and guild, power, the level's rule and score, one cell per
/// hero of the opponent's lineup, the challenge and cancel. <see cref="UIScriptBehaviour.Data"/> is the opponent.
/// Names come from other players and are shown literally.
/// </summary>
public class AttributeGameUserInfo : UIScriptBehaviour
{
    public const string CellTemplate = "GoodsItemRenderer";
    public static readonly string[] RuleTexts = ["", "本关规则：双方随机一名英雄属性双倍", "本关规则：双方位置随机打乱"];

    Node? mPanel;
    UILabel? mNickname, mAbility, mFightLabel, mLblDesc, mLblScore;
    UIButton? mFightButton;
    UIGrid? mGrid;
    readonly List<Node> mGame = [];

    public IReadOnlyList<Node> Heroes => mGame;

    protected override void Start()
    {
        Bind();
        mFightLabel?.Text = "挑战";
        mFightButton?.onClick.Add(() =>
        {
            AudioManager.PlayButtonSound();
            onTrigger?.Invoke(AttributeGameEventType.ON_CLICK_ATTRIBUTE_FIGHT, Data);
        });
        OndraHelper.GetButton(this, "Panel/Cancel")?.onClick.Add(() =>
        {
            AudioManager.PlayButtonSound();
            Node.SetActive(false);
        });
        base.Start();
    }

    void Bind()
    {
        if (mPanel != null) return;
        mPanel = OndraHelper.GetNode(this, "Panel");
        mNickname = OndraHelper.GetLabel(this, "Panel/Nickname");
        mAbility = OndraHelper.GetLabel(this, "Panel/Ability");
        mLblDesc = OndraHelper.GetLabel(this, "Panel/LabelDesc");
        mLblScore = OndraHelper.GetLabel(this, "Panel/LabeScore");
        mFightButton = OndraHelper.GetButton(this, "Panel/Confirm");
        mFightLabel = OndraHelper.GetLabel(this, "Panel/Confirm/Label");
        mGrid = OndraHelper.Get<UIGrid>(this, "Panel/Grid");
    }

    /// <summary>"Lv.", the level and the name, then the guild in brackets when there is one; both names and the
    /// bracket before the guild are escaped.</summary>
    public static string NameLine(AttributeGameBattleInfoVO info)
    {
        var line = "Lv." + info.level + " [ffff00]" + UILabel.Escape(info.nickName ?? "") + "[-]";
        return string.IsNullOrEmpty(info.family_name) ? line : line + "[ff7100]" + UILabel.Escape("[" + info.family_name + "]") + "[-]";
    }

    public static string RuleText(int rule) => rule >= 0 && rule < RuleTexts.Length ? RuleTexts[rule] : "";

    protected override void CommitData()
    {
        Bind();
        if (Data is not AttributeGameBattleInfoVO info) return;
        mNickname?.Text = NameLine(info);
        mAbility?.Text = StringHelper.FormatNumber(info.power);
        mLblDesc?.Text = RuleText(info.rule);
        mLblScore?.Text = "积分：" + info.level_num;
        foreach (var cell in mGame) cell.Destroy();
        mGame.Clear();
        foreach (var id in info.heroId ?? [])
        {
            if (mGrid == null || AssetManager.LoadAtControls(CellTemplate)?.Instantiate(mGrid.Node) is not { } node) continue;
            node.LocalScale = Vector3.One;
            node.Find("Name")?.SetActive(false);
            if (node.GetComponent<UIGoodsItemRenderer>() is { } cell) cell.Data = new ResourceValue { bid = 7, id = id }.ToValueByBID();
            mGame.Add(node);
        }
        mGrid?.Reposition();
        mPanel?.SetActive(true);
    }
}
