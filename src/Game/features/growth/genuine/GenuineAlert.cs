using System.Globalization;
using Platform.Engine;
using Platform.Hosting;
using Platform.UI;

namespace Game;

/// <summary>
/// One qi orb's details: name, type, level, base attribute and stars, with up to four buttons whose labels the
/// caller chooses ("no", "yes", "more1", "more2" in that order); the pressed button's type and the orb go to the
/// close handler. Each <see cref="Show"/> makes a new alert under the UI root, outside the popup manager, so
/// several may be open at once; a button or the close button destroys it.
/// </summary>
public class GenuineAlert : UIAutoCommitBehaviour
{
    public const string TemplateName = "GenuineAlert";
    public const string YES = "yes", NO = "no", MORE = "more";
    public const string CLOSE = "OnClickClose";
    const int CellWidth = 220, MoreCellWidth = 160;

    UISprite? uiBackground;
    UIButton? uiClose;
    UILabel? lblName, lblType, lblExp, lblLevel, lblExpTittle;
    UIGrid? pnlGrid;
    readonly List<UISprite> star = [];
    GenuineItemRenderer? mGenuine;
    GenuineValue? mData;
    TypeEventHandler? mCloseHandler;
    string mFlags = YES;
    string mLabelYes = "", mLabelNo = "", mLabelMore = "";
    bool mIsStrengthen;
    UIGrid? mGrid;
    readonly List<Node> mGameObj = [];

    /// <summary>Opens a new alert for <paramref name="value"/>; null when there is no UI root or no template.</summary>
    /// <param name="lblMore">Empty, or one or two labels joined by "|" for the extra buttons.</param>
    /// <param name="isStrengthen">False leaves only the "no" button unless <paramref name="lblMore"/> is given.</param>
    public static GenuineAlert? Show(GenuineValue value, TypeEventHandler? closeHandler, string lblYes, string lblNo, bool isStrengthen, string lblMore)
    {
        var root = Runtime.CurrentOrNull?.Scene.UIRoot;
        var template = AssetManager.LoadAtModule(TemplateName, ModuleName.Genuine);
        if (root == null || template == null) return null;
        var node = template.Instantiate(root);
        var alert = node.GetComponent<GenuineAlert>();
        if (alert == null)
        {
            node.Destroy();
            return null;
        }
        node.ResetLocalTransform();
        alert.mCloseHandler = closeHandler;
        alert.mLabelYes = lblYes ?? "";
        alert.mLabelNo = lblNo ?? "";
        alert.mIsStrengthen = isStrengthen;
        alert.mLabelMore = lblMore ?? "";
        alert.Data = value;
        return alert;
    }

    public GenuineValue? Data
    {
        get => mData;
        set
        {
            mData = value;
            InvalidNow();
        }
    }

    public string Flags { set => mFlags = value; }
    public TypeEventHandler? CloseHandler { set => mCloseHandler = value; }

    /// <summary>The buttons made for the current orb, in their order.</summary>
    public IReadOnlyList<Node> Buttons => mGameObj;

    protected override void Start()
    {
        Bind();
        var body = OndraHelper.GetNode(this, "GenuineBody");
        if (body != null && AssetManager.LoadAtModule(GenuineItemRenderer.TemplateName, ModuleName.Genuine) is { } cell)
        {
            var node = cell.Instantiate(body);
            node.LocalPosition = new System.Numerics.Vector3(-50, 47, 0);
            node.LocalScale = System.Numerics.Vector3.One;
            mGenuine = node.GetComponent<GenuineItemRenderer>();
            mGenuine?.NameLabel?.Node.SetActive(false);
            if (node.GetComponent<UIBoxCollider>() is { } area) area.Size = System.Numerics.Vector2.Zero;
        }
        if (OndraHelper.GetSprite(this, "Box") is { } box) box.Height = (int)Config.RealHeight;
        uiClose?.onClick.Add(OnClickClose);
        OndraHelper.GetButton(this, "Question")?.onClick.Add(Question);
        base.Start();
    }

    void Bind()
    {
        if (lblName != null) return;
        uiBackground = OndraHelper.GetSprite(this, "Background");
        uiClose = OndraHelper.GetButton(this, "Close");
        lblName = OndraHelper.GetLabel(this, "Name");
        lblType = OndraHelper.GetLabel(this, "Type");
        lblExp = OndraHelper.GetLabel(this, "Exp/Label");
        lblLevel = OndraHelper.GetLabel(this, "Level");
        lblExpTittle = OndraHelper.GetLabel(this, "Exp");
        pnlGrid = OndraHelper.Get<UIGrid>(this, "Stars");
        if (pnlGrid != null)
            foreach (var child in pnlGrid.Node.Children)
                if (child.GetComponent<UISprite>() is { } sprite) star.Add(sprite);
        mGrid = OndraHelper.Get<UIGrid>(this, "Grid");
    }

    protected override void CommitData()
    {
        Bind();
        if (mData == null) return;
        var row = XmlModel.Get<XmlZhenqi>(mData.item_id);
        mFlags = YES;
        if (row != null)
        {
            if (lblName != null) lblName.Text = ColorConfig.FormatText(UILabel.Escape(row.name ?? ""), GenuineModel.SetGenuineName(row.quality));
            if (lblLevel != null) lblLevel.Text = "lv." + mData.level;
            if (lblExp != null) lblExp.Text = SetBaseAttrl(row.base_attrl, mData.level);
            var kind = UILabel.Escape(row.minor_display ?? "");
            if (lblType != null) lblType.Text = kind + "型";
            if (lblExpTittle != null) lblExpTittle.Text = kind + "：";
            if (row.minor_type == 8 && lblExpTittle != null) lblExpTittle.Text = "用于兑换";
            if (row.minor_type == 7) mFlags = NO;
            if (row.minor_type == 6 && lblType != null) lblType.Text = "元素型";
        }
        if (!mIsStrengthen) mFlags = NO;
        if (mLabelMore.Length > 0) mFlags = MORE;
        if (mGenuine != null) mGenuine.Data = mData;
        ShowStars(star, row?.quality ?? 0);
        pnlGrid?.Reposition();
        MakeButtons();
        uiBackground?.Node.SetActive(true);
        uiClose?.Node.SetActive(true);
        mGenuine?.Node.SetActive(true);
    }

    /// <summary>Shows the first <paramref name="count"/> stars and hides the rest.</summary>
    public static void ShowStars(IReadOnlyList<UISprite> stars, int count)
    {
        for (int i = 0; i < stars.Count; i++) stars[i].Node.SetActive(i < count);
    }

    void MakeButtons()
    {
        foreach (var old in mGameObj) old.Destroy();
        mGameObj.Clear();
        if (mGrid == null) return;
        mGrid.cellWidth = CellWidth;
        var buttons = new List<(string Name, string Type)> { (mLabelNo, NO) };
        if (mFlags != NO) buttons.Add((mLabelYes, YES));
        if (mFlags == MORE)
        {
            var more = mLabelMore.Split('|');
            // Only two extra buttons have a place; a third label would have no type of its own.
            for (int i = 0; i < Math.Min(more.Length, 2); i++) buttons.Add((more[i], MORE + (i + 1)));
            mGrid.cellWidth = MoreCellWidth;
        }
        var template = AssetManager.LoadAtModule(GenuineAlertBtnItemRenderer.TemplateName, ModuleName.Genuine);
        if (template == null) return;
        foreach (var (name, type) in buttons)
        {
            var node = template.Instantiate(mGrid.Node);
            node.ResetLocalTransform();
            if (node.GetComponent<GenuineAlertBtnItemRenderer>() is { } button)
            {
                button.eventHandler = OnClickButton;
                button.Data = new ASObject { ["name"] = name, ["type"] = type };
            }
            mGameObj.Add(node);
        }
        mGrid.Reposition();
    }

    public void OnClickButton(string type, object? data)
    {
        AudioManager.PlayButtonSound();
        Close(type);
    }

    public void OnClickClose() => Close(CLOSE);

    void Close(string type)
    {
        mCloseHandler?.Invoke(type, mData);
        Node.Destroy();
    }

    /// <summary>One message per help text of the qi orbs (drop descriptions of main type 12).</summary>
    public void Question()
    {
        foreach (var row in XmlModel.GetAll<XmlDropDec>())
            if (row.main_type == 12) Alert.Show(row.explain ?? "", "", 1, null, null);
    }

    /// <summary>
    /// The base attribute at <paramref name="level"/>: "+" and base + growth x (level - 1) of <c>base_attrl</c>
    /// ("id:base,id:growth"), divided by 10 unless the attribute's <c>num_type</c> is 1, "%" after it for types 2
    /// and 3; empty for an empty or unreadable text.
    /// </summary>
    public static string SetBaseAttrl(string? str, int level)
    {
        if (!TryParts(str, out var id, out var value, out var growth)) return "";
        var total = value + growth * (level - 1);
        var numType = XmlModel.Get<XmlNumericBaseCell>(id)?.num_type ?? 0;
        if (numType != 1) total /= 10;
        return "+" + total.ToString("0.############", CultureInfo.InvariantCulture) + (numType is 2 or 3 ? "%" : "");
    }

    /// <summary>base + growth x (level - 1) of <c>base_attrl</c> as whole numbers; 0 for an empty or unreadable text.</summary>
    public static int SetBaseAttrlNum(string? str, int level)
    {
        if (!TryParts(str, out _, out var value, out var growth)) return 0;
        return (int)(decimal.Truncate(value) + decimal.Truncate(growth) * (level - 1));
    }

    static bool TryParts(string? str, out int id, out decimal value, out decimal growth)
    {
        (id, value, growth) = (0, 0, 0);
        if (string.IsNullOrEmpty(str)) return false;
        var parts = str.Split(',');
        if (parts.Length < 2) return Unreadable(str);
        var first = parts[0].Split(':');
        var second = parts[1].Split(':');
        if (first.Length < 2 || second.Length < 2 || !RuleText.TryInt(first[0], out id)
            || !decimal.TryParse(first[1], NumberStyles.Number, CultureInfo.InvariantCulture, out value)
            || !decimal.TryParse(second[1], NumberStyles.Number, CultureInfo.InvariantCulture, out growth))
            return Unreadable(str);
        return true;
    }

    static bool Unreadable(string str)
    {
        Logger.Log("真气属性无法读取: " + str, false);
        return false;
    }
}
