using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>
/// One robbing target: level, name, guild, the chance word in its colour and the lineup's heads; the rob button, and
/// for a robot the five-robberies button with the rob button lower beside it. Names come from other players and are
/// drawn literally.
/// </summary>
public class UISnatchTreasureEnemyItemRenderer : UIItemRenderer
{
    public const string TemplateName = "SnatchTreasureEnemyItemRenderer";
    public const string HeadTemplate = "SnatchTreasureEnemyHeadItemRenderer";
    public static readonly Vector3 RobotSnatchPlace = new(225, -125, 0);
    public static readonly Vector3 PlayerSnatchPlace = new(225, -85, 0);

    static readonly Dictionary<string, string> ChanceColours = new()
    {
        ["极高概率"] = "[ff9900]", ["高概率"] = "[FF00FF]", ["一般概率"] = "[00ccff]", ["低概率"] = "[00ff00]", ["极低概率"] = "[FFFFFF]",
    };

    public UILabel? level;
    public UILabel? playerName;
    public UILabel? familyName;
    public UILabel? probability;
    public UIButton? snatch;
    public UIButton? snatchFive;
    public UIListContent? enemyHeadView;

    protected override void Start()
    {
        level = OndraHelper.GetLabel(this, "Level");
        playerName = OndraHelper.GetLabel(this, "PlayerName");
        familyName = OndraHelper.GetLabel(this, "FamilyName");
        probability = OndraHelper.GetLabel(this, "Probability");
        snatch = OndraHelper.GetButton(this, "Snatch");
        snatchFive = OndraHelper.GetButton(this, "SnatchFive");
        enemyHeadView = OndraHelper.Get<UIListContent>(this, "HeadView/ListContent");
        enemyHeadView?.ItemRenderer = AssetManager.LoadAtModule(HeadTemplate, ModuleName.SnatchTreasure)?.Instantiate();
        snatch?.onClick.Add(() => eventHandler?.Invoke(SnatchTreasureType.CLICK_SNATCH_ENEMY, Data));
        snatchFive?.onClick.Add(() => eventHandler?.Invoke(SnatchTreasureType.CLICK_SNATCH_FIVE_ENEMY, Data));
        base.Start();
    }

    /// <summary>The chance word in its colour; a word outside the five shows nothing.</summary>
    public static string Chance(string? word) => word != null && ChanceColours.TryGetValue(word, out var colour) ? colour + word + "[-]" : "";

    protected override void CommitData()
    {
        if (Data is not SnatchTreasureUserList target) return;
        enemyHeadView?.DataProvider = new ListCollection((target.hero ?? "").Split(','));
        level?.Text = target.level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        playerName?.Text = UILabel.Escape(target.name ?? "");
        familyName?.Text = string.IsNullOrEmpty(target.fn) ? "" : " [FFFF00][" + UILabel.Escape(target.fn) + "][-]";
        probability?.Text = Chance(target.steal_chance_desc);
        bool robot = target.steal_type == SnatchTreasureUserList.Robot;
        snatchFive?.Node.SetActive(robot);
        snatch?.Node.LocalPosition = robot ? RobotSnatchPlace : PlayerSnatchPlace;
    }

    protected override void OnDestroy()
    {
        enemyHeadView?.ItemRenderer?.DestroyImmediate();
        base.OnDestroy();
    }
}
