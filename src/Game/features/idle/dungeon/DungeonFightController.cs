using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The popup shown before a stage is fought: its badge, head, name, stamina cost and recommended power, the strip of
/// what a victory may drop, the position grid and the start button. The owner makes it its child, gives it the
/// stage's <see cref="DungeonNpcArmyInfoVO"/> as <see cref="Data"/>, calls <see cref="CommitData"/> and destroys it
/// from <see cref="eventHandler"/>. The stage is drawn from its idle-stage row; the start button always starts the
/// idle battle's next boss fight. It also holds the difficulty rows and the try-purchase offer of the campaign rules:
/// opened on a chapter map's node it shows that node's rows, which fight the node itself, in place of the start button.
/// </summary>
public partial class DungeonFightController : Component
{
    public const string TemplateName = "DungeonFightSelect", RowTemplate = "DungeonNodeDifficulty";

    public UISprite? background;
    public UIButton? close;
    public UISprite? nodeHead;
    public UISprite? head;
    public UILabel? nodeName;
    public UILabel? strength;
    public UILabel? todayFightCount;
    public UIGrid? star;
    public UISprite?[] stars = [];
    public UISprite? nodeSelectBg;
    public VoidEventHandler? eventHandler;
    public UISprite? BackgroundOverlay;
    public UIButton? buttonDesign;
    public UIButton? mStart;
    public Node? itemListSpriteGO;
    public Node?[]? nodeDifficultyGO;
    public UILabel? recommendNumber;
    /// <summary>The stage's head, name, cost and power, kept between the strip and the row grid.</summary>
    public Node? headGroup;
    DungeonModel? mModel;
    DungeonNpcArmyInfoVO? mData;

    public DungeonNpcArmyInfoVO? Data { get => mData; set => mData = value; }

    protected override void Awake()
    {
        if (itemListSpriteGO == null && AssetManager.LoadAtModule(ItemListSprite.TemplateName, ModuleName.Dungeon)?.Instantiate(Node) is { } strip)
        {
            strip.LocalScale = Vector3.One;
            itemListSpriteGO = strip;
            if (Strip is { background: { } bg }) bg.SpriteName = "viewbg3";
        }
        Node.LocalPosition = new Vector3(0, -Config.RealHeight / 2, 0);
        mModel = ModelManager.GetModel<DungeonModel>();
        mModel.AddObserver(DungeonEventType.DUNGEON_GOLD_BUY_FIGHT_RESULT, OnDungeonGoldBuyFightResult);
    }

    ItemListSprite? Strip => itemListSpriteGO?.GetComponent<ItemListSprite>();

    protected override void Start()
    {
        if (ModelManager.GetModel<GlobalModel>().User.is_newer != 0 && Config.Aspect > 0.6f)
        {
            float scale = Config.Aspect > 0.7f ? 0.8f : 0.9f;
            Node.LocalScale = new Vector3(scale, scale, 1);
            if (Node.GetComponent<UIBoxCollider>() is { } blocker) blocker.Size = new Vector2(960, 1136);
        }
        mStart ??= OndraHelper.GetButton(this, "Start");
        if (OndraHelper.GetLabel(this, "Start/Label") is { } label) label.Text = "战斗";
        close?.onClick.Add(OnClose);
        buttonDesign?.onClick.Add(OnClickDesign);
        mStart?.onClick.Add(OnClickStart);
    }

    /// <summary>Draws the stage from its idle-stage row; a stage without a row draws its frame empty with a log line.</summary>
    public void CommitData()
    {
        if (mData == null) return;
        var row = XmlModel.Get<XmlGuaji>(mData.npc_id);
        if (row == null) Logger.Log("DungeonFightController: no XmlGuaji row " + mData.npc_id, true);
        if (nodeHead != null)
        {
            nodeHead.SpriteName = "difficulty" + (row?.difficulty ?? 0).ToString(CultureInfo.InvariantCulture);
            nodeHead.MakePixelPerfect();
        }
        if (head != null) head.SpriteName = UIGoodsItemRenderer.HeroHead(row?.head_icon);
        if (nodeName != null) nodeName.Text = UILabel.Escape(row?.name ?? "");
        if (strength != null) strength.Text = "体力：" + (row?.cost_energy ?? 0).ToString(CultureInfo.InvariantCulture);
        if (todayFightCount != null) todayFightCount.Text = "";
        var gift = row?.pass_gift ?? "";
        if (Strip is { } strip)
        {
            strip.Node.SetActive(gift.Length > 0);
            if (gift.Length > 0)
            {
                (strip.displayRow, strip.displayNum, strip.title) = (2, 4, "胜利概率掉落");
                strip.Data = getItemValues(gift);
                strip.Node.LocalPosition = new Vector3(0, 220, 0);
            }
        }
        LayOut(gift);
        if (recommendNumber != null) recommendNumber.Text = StringHelper.FormatNumber(row?.recommend ?? 0);
    }

    /// <summary>Places the background, the head group, the row grid and the buttons for the drop list and the rows
    /// shown; the start button (the idle boss's) gives way to the rows' own fight buttons.</summary>
    void LayOut(string gift)
    {
        int rows = ShownRows;
        var layout = Layout.For(gift, rows);
        if (nodeSelectBg != null)
        {
            nodeSelectBg.Height = layout.RowsHeight;
            nodeSelectBg.Node.LocalPosition = new Vector3(0, layout.RowsY, 0);
            // An empty board would only sit under the buttons.
            nodeSelectBg.Node.SetActive(HasRows);
        }
        if (background != null)
        {
            background.Height = layout.BackgroundHeight;
            background.Node.SetLocalY(layout.BackgroundY);
        }
        if (headGroup != null) headGroup.LocalPosition = new Vector3(0, layout.A, 0);
        if (close != null) close.Node.LocalPosition = new Vector3(262, layout.BackgroundY + layout.BackgroundHeight / 2f - 32, 0);
        BackgroundOverlay?.Node.SetLocalY(layout.H);
        Node.LocalPosition = new Vector3(0, -Config.RealHeight / 2 - layout.H, 0);
        if (Node.GetComponent<UIBoxCollider>() is { } blocker) blocker.Center = new Vector2(0, layout.H);
        mStart ??= OndraHelper.GetButton(this, "Start");
        mStart?.Node.SetLocalY(layout.StartY);
        mStart?.Node.SetActive(rows == 0);
        // Alone under the rows, the position grid's button takes the middle.
        buttonDesign?.Node.SetLocalX(rows == 0 ? DesignX : 0);
        buttonDesign?.Node.SetLocalY(layout.StartY);
    }

    /// <summary>The position grid's button beside the start button (the template's place).</summary>
    const float DesignX = -205;

    /// <summary>The background is centred here, so that its bottom edge stays put whatever the drop list.</summary>
    const float BackgroundCentre = 170;

    /// <summary>The layout for a drop list: its first offset, the background's height, the popup's lift and the start
    /// button's height.</summary>
    public readonly record struct Layout(int A, int BackgroundHeight, int H, int StartY, int RowsY, int RowsHeight = 135, float BackgroundY = BackgroundCentre)
    {
        public static Layout For(string passGift)
        {
            int n = passGift.Split('|').Length;
            int a = passGift.Length == 0 ? 310 : n < 5 ? 155 : 0;
            return new Layout(a, 750 - a, (a + 270) / 2, n < 5 ? -16 : -176, a - 100);
        }

        /// <summary>With <paramref name="rows"/> difficulty rows the popup grows down from its top edge: the rows
        /// under the head group, the buttons under the rows, and the whole centred on the screen.</summary>
        public static Layout For(string passGift, int rows)
        {
            var plain = For(passGift);
            if (rows < 1) return plain;
            float top = BackgroundCentre + plain.BackgroundHeight / 2f;
            int gridTop = plain.A - 40, gridHeight = rows * RowCell;
            int buttons = gridTop - gridHeight - 46;
            int height = (int)(top - (buttons - 56));
            float centre = top - height / 2f;
            return plain with
            {
                RowsY = gridTop - gridHeight / 2, RowsHeight = gridHeight + 6, StartY = buttons,
                BackgroundHeight = height, BackgroundY = centre, H = (int)centre,
            };
        }
    }

    /// <summary>The row grid's cell height (the template's).</summary>
    const int RowCell = 130;

    /// <summary>"type,id,count" entries joined by "|"; a part that is not three numbers reads its missing numbers as 0.</summary>
    public ItemValue[] getItemValues(string itemStr) =>
        [.. itemStr.Split('|').Select(part => part.Split(',')).Select(p => new ItemValue { type = Number(p, 0), id = Number(p, 1), count = Number(p, 2) })];

    static int Number(string[] parts, int i) => i < parts.Length && int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : 0;

    /// <summary>The third number of a "bid,id,num" reward text; 0 when there is none.</summary>
    public int setDifficultyReward(string reward) => Number(reward.Split(','), 2);

    /// <summary>One row per difficulty under the row grid, named by its index ("0", "1", ...), made once and redrawn after.</summary>
    public void NodeFightSelect(NodeDifficultyData[] difficultyDatas)
    {
        mRows = difficultyDatas;
        nodeDifficultyGO ??= new Node?[difficultyDatas.Length];
        // Rows made under a hidden board would not wake until it shows.
        if (difficultyDatas.Length > 0) nodeSelectBg?.Node.SetActive(true);
        var template = AssetManager.LoadAtModule(RowTemplate, ModuleName.Dungeon);
        var grid = nodeSelectBg?.Node.GetComponent<UIGrid>();
        for (int i = 0; i < difficultyDatas.Length && i < nodeDifficultyGO.Length; i++)
        {
            if (nodeDifficultyGO[i]?.GetComponent<DungeonNodeDifficulty>() is { } made)
            {
                made.Data = difficultyDatas[i];
                made.CommitData();
                continue;
            }
            if (template?.Instantiate(grid?.Node ?? nodeSelectBg?.Node ?? Node) is not { } node) continue;
            node.LocalScale = Vector3.One;
            node.Name = i.ToString(CultureInfo.InvariantCulture);
            node.LocalPosition = Vector3.Zero;
            nodeDifficultyGO[i] = node;
            if (node.GetComponent<DungeonNodeDifficulty>() is not { } rowView) continue;
            rowView.Data = difficultyDatas[i];
            rowView.CommitData();
            rowView.eventHandler = OnFightOrMopUp;
        }
        LayOut(XmlModel.Get<XmlGuaji>(mData?.npc_id ?? 0)?.pass_gift ?? "");
        grid?.Reposition();
    }

    bool HasRows => nodeDifficultyGO?.Any(n => n != null) == true;

    public void OnDungeonGoldBuyFightResult(object? data)
    {
        if (data is DungeonGoldBuyFightData offer) DungeonGoldBuyFightNum.Show(offer, 3, null, onCloseBuyFightHandler);
    }

    public void onCloseBuyFightHandler(uint detail)
    {
        if (detail != 1 || mModel == null || mData == null) return;
        mModel.DoDungeonBuyChallengeProc(mModel.mCurDungeonVO?.dungeon_id ?? 0, mData.npc_id);
        Logger.Log("确定购买副本节点次数！", false);
    }

    public void OnClose() => eventHandler?.Invoke();

    public void OnClickDesign() => FormationDesignPopup.Show(null);

    /// <summary>Whatever stage is shown, the idle battle's next boss is fought.</summary>
    public void OnClickStart()
    {
        ModelManager.GetModel<HandUpModel>().DoHandUpBossBattle();
        eventHandler?.Invoke();
    }

    protected override void OnDestroy()
    {
        close?.onClick.Remove(OnClose);
        buttonDesign?.onClick.Remove(OnClickDesign);
        mStart?.onClick.Remove(OnClickStart);
        mModel?.RemoveObserver(DungeonEventType.DUNGEON_GOLD_BUY_FIGHT_RESULT, OnDungeonGoldBuyFightResult);
    }
}
