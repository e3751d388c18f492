using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// The sweep report: the chapter's name, the swept difficulty with its stars, the silver, hero soul and experience
/// earned and the spoils, under a title that pulses while the popup lives. Only the report kind 3 is drawn; close
/// calls the map's handler, which destroys the popup.
/// </summary>
public class DungeonFightEndRewardController : Component
{
    public const string TemplateName = "FightEndReward";
    public const int SweepReport = 3;

    public UISprite? background;
    public Node? titleText;
    public UIButton? close;
    public UILabel? dungeonName;
    public UISprite? difficultyLabel;
    public UIGrid? star;
    public UISprite?[] stars = new UISprite?[3];
    public UILabel? silverCoinNum;
    public UILabel? soulNum;
    public UILabel? expNum;
    public Node? itemListRewardGO;
    public VoidEventHandler? eventHandler;
    int mData;
    DungeonModel? mModel;
    XmlModel? xmlModel;

    public int Data
    {
        get => mData;
        set
        {
            mData = value;
            CommitData();
        }
    }

    protected override void Awake()
    {
        mModel = ModelManager.GetModel<DungeonModel>();
        xmlModel = XmlModel.GetInstance();
        stars = [.. Enumerable.Range(1, 3).Select(i => OndraHelper.GetSprite(this, "Star/Star" + i.ToString(CultureInfo.InvariantCulture)))];
    }

    protected override void Start() => close?.onClick.Add(OnClose);

    /// <summary>The layout for n spoils: the background's height, the close button's height, the popup's lift and the
    /// touch blocker's height.</summary>
    public readonly record struct Layout(int BackgroundHeight, int CloseY, int Lift, int Blocker)
    {
        public static Layout For(int n) => n == 0 ? new(410, 20, 225, 225) : n <= 3 ? new(560, -140, 150, 150) : new(710, -288, 105, 45);
    }

    public void CommitData()
    {
        if (mData != SweepReport || mModel?.mMopUpReward is not { } report) return;
        if (dungeonName != null)
            dungeonName.Text = UILabel.Escape(xmlModel?.GetXmlItem<XmlDungeon>(mModel.mCurDungeonVO?.dungeon_id ?? 0)?.name ?? "");
        if (difficultyLabel != null) difficultyLabel.SpriteName = "name_" + report.difficulty.ToString(CultureInfo.InvariantCulture);
        int shown = report.difficulty switch { 1 => 1, 2 => 2, _ => 3 };
        for (int i = 0; i < stars.Length; i++) stars[i]?.Node.SetActive(i < shown);
        star?.Reposition();
        if (silverCoinNum != null) silverCoinNum.Text = report.silverNum.ToString(CultureInfo.InvariantCulture);
        if (soulNum != null) soulNum.Text = report.soulNum.ToString(CultureInfo.InvariantCulture);
        if (expNum != null) expNum.Text = report.expNum.ToString(CultureInfo.InvariantCulture);
        OnScaleText();
        int n = report.itemList.Count;
        var layout = Layout.For(n);
        var strip = itemListRewardGO?.GetComponent<ItemListSprite>();
        if (n == 0) itemListRewardGO?.SetActive(false);
        else if (strip != null)
        {
            strip.Node.SetActive(true);
            strip.Node.LocalPosition = new Vector3(0, 55, 0);
            (strip.isTitle, strip.displayRow, strip.displayNum, strip.title) = (true, 2, 3, "获得战利品");
            strip.Data = getItemValueFromList(report.itemList);
        }
        if (background != null) background.Height = layout.BackgroundHeight;
        close?.Node.SetLocalY(layout.CloseY);
        Node.LocalPosition = new Vector3(0, -Config.RealHeight / 2 - layout.Lift, 0);
        if (Node.GetComponent<UIBoxCollider>() is { } blocker) blocker.Center = new Vector2(0, layout.Blocker);
    }

    /// <summary>A second's wait, then the title grows to 1.5 and back in a tenth of a second each, and again.</summary>
    public void OnScaleText()
    {
        if (titleText == null) return;
        UIDelayCall.Begin(Node, 1, Grow);
    }

    void Grow()
    {
        if (titleText == null) return;
        var up = TweenScale.Begin(titleText, 0.1f, new Vector3(1.5f, 1.5f, 1));
        up.method = EaseMethod.EaseIn;
        up.onFinished.Add(Shrink, oneShot: true);
    }

    void Shrink()
    {
        if (titleText == null) return;
        var down = TweenScale.Begin(titleText, 0.1f, Vector3.One);
        down.method = EaseMethod.EaseOut;
        down.onFinished.Add(OnScaleText, oneShot: true);
    }

    public ItemValue[] getItemValueFromList(ListCollection list) => [.. list.OfType<ItemValue>()];

    public void OnClose() => eventHandler?.Invoke();

    public void OnTrigger(string type, object? data) { }

    protected override void OnDestroy() => close?.onClick.Remove(OnClose);
}
