using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The popup before an elite stage: head, name, silver and soul rewards, recommended power, the strip of what a
/// victory may drop, and the fight button, which asks for the elite fight while today's elite fights last. The
/// campaign screen makes it its child once and gives it the stage as <see cref="Data"/>; its close button destroys it.
/// </summary>
public class DungeonEliteFightController : Component
{
    public const string TemplateName = "DungeonEliteFight";

    public UISprite? background;
    public UIButton? close;
    public UISprite? head;
    public UISprite? headIcon;
    public UILabel? eliteName;
    public UILabel? silverNum;
    public UILabel? soulNum;
    public NumberSprite? recommendNumber;
    public UISprite? recommendWan;
    public UIButton? fight;
    public Node? itemListGO;
    /// <summary>The stage's head, name, rewards and power, kept between the strip and the fight button.</summary>
    public Node? headGroup;
    DungeonModel? mModel;
    FubenEliteListVO? mData;
    public XmlEliteDungeon? xmlData;

    public FubenEliteListVO? Data
    {
        get => mData;
        set
        {
            mData = value;
            CommitData();
        }
    }

    protected override void Awake() => mModel = ModelManager.GetModel<DungeonModel>();

    protected override void Start()
    {
        close?.onClick.Add(OnClose);
        fight?.onClick.Add(OnFight);
    }

    /// <summary>The layout for n reward entries: the background's height, the fight button's height, the popup's lift
    /// above the screen centre and where the touch blocker sits.</summary>
    public readonly record struct Layout(int BackgroundHeight, int FightY, int Lift)
    {
        public static Layout For(int n) => n <= 4 ? new(490, -48, 146) : n <= 8 ? new(640, -198, 72) : new(780, -338, 0);
    }

    /// <summary>Draws the stage from its row; a stage without a row draws its frame empty with a log line.</summary>
    public void CommitData()
    {
        if (mData == null) return;
        xmlData = XmlModel.Get<XmlEliteDungeon>(mData.elite_id);
        if (xmlData == null) Logger.Log("DungeonEliteFightController: no XmlEliteDungeon row " + mData.elite_id, true);
        if (headIcon != null) headIcon.SpriteName = xmlData?.head_icon ?? "";
        if (eliteName != null) eliteName.Text = UILabel.Escape(xmlData?.name ?? "");
        if (silverNum != null) silverNum.Text = Text(xmlData?.coins ?? 0);
        if (soulNum != null) soulNum.Text = Text(xmlData?.general_soul ?? 0);
        if (itemListGO == null && AssetManager.LoadAtModule(ItemListSprite.TemplateName, ModuleName.Dungeon)?.Instantiate(Node) is { } made)
        {
            made.LocalScale = Vector3.One;
            itemListGO = made;
        }
        var rewards = xmlData?.mission_rewards ?? "";
        int n = rewards.Split('|').Length;
        if (itemListGO?.GetComponent<ItemListSprite>() is { } strip)
        {
            (strip.displayNum, strip.isTitle, strip.title) = (4, true, "胜利概率掉落");
            strip.Data = getItemValues(rewards);
            if (strip.background != null) strip.background.SpriteName = "viewbg3";
            strip.Node.LocalPosition = new Vector3(0, 150, 0);
        }
        DrawPower(xmlData?.recommend_elite ?? 0);
        var layout = Layout.For(n);
        if (background != null) background.Height = layout.BackgroundHeight;
        fight?.Node.SetLocalY(layout.FightY);
        headGroup?.SetLocalY(layout.FightY + 130);
        Node.LocalPosition = new Vector3(0, -Config.RealHeight / 2 - layout.Lift, 0);
        if (Node.GetComponent<UIBoxCollider>() is { } blocker) blocker.Center = new Vector2(0, layout.Lift);
    }

    void DrawPower(int power)
    {
        bool wan = power >= 100000;
        if (recommendNumber != null) recommendNumber.Number = Text(wan ? power / 10000 : power);
        recommendWan?.Node.SetActive(wan);
        if (wan && recommendWan != null) recommendWan.Node.LocalPosition = new Vector3(power >= 1000000 ? 175 : 158, 16, 0);
    }

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>One item per "|" entry; an entry of fewer than three numbers leaves its slot empty.</summary>
    public ItemValue?[] getItemValues(string itemStr) => ItemListSprite.ItemValues(itemStr);

    /// <summary>Fights while today's elite fights last; otherwise the one-button alert. The popup stays open.</summary>
    public void OnFight()
    {
        if (mModel == null || mData == null) return;
        if (mModel.mEliteCount is [var used, var allowed, ..] && used < allowed) mModel.DoChallengeEliteNpc(mData.elite_id);
        else Alert.Show("今日挑战精英副本次数已用完！", "", 1, null, null);
    }

    public void OnClose() => Node.Destroy();

    protected override void OnDestroy()
    {
        close?.onClick.Remove(OnClose);
        fight?.onClick.Remove(OnFight);
    }
}
