using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The fashion house (page "DressHouse"): every dress kind the player's sex may wear and the house lists, owned or
/// not, with its look preview, where it is obtained and its collection level panel; above them the sum of the
/// collection bonuses of every dress the player has had. The list and the sums are built once when the page first
/// shows, then kept current by wears, take-offs and collection raises.
/// </summary>
public class DressHouseController : UIScriptBehaviour
{
    public const string TotalTemplate = "DressCollectItemRender";

    Node? mDressForm;
    UIListLayout? mLayout;
    DressOutput? mOutput;
    DressTry? mTry;
    DressBuffUpController? mDressBuffUp;
    CollectInfoVO? mCollectInfoVO;
    readonly List<UILabel> mLblGame = [];
    readonly string[] mArrStr = new string[DressAttributes.Count];
    readonly string[] mArrStrNum = new string[DressAttributes.Count];
    UIGrid? mGridLbl;
    ListCollection? mDresses;
    DressModel? mDressModel;
    GlobalModel? mGlobalModel;

    public UIListLayout? Layout => mLayout;
    public IReadOnlyList<UILabel> Totals => mLblGame;
    public DressBuffUpController? BuffUp => mDressBuffUp;

    protected override void Start()
    {
        mDressModel = ModelManager.GetModel<DressModel>();
        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        mDressForm = Node.Parent?.FindChild("DressForm");
        mLayout = OndraHelper.Get<UIListLayout>(this, "ScrollPanel/Layout");
        mOutput = OndraHelper.Get<DressOutput>(this, "Output");
        mTry = OndraHelper.Get<DressTry>(this, "Try");
        mDressBuffUp = OndraHelper.Get<DressBuffUpController>(this, "CollectPanel/DressBuffUp");
        mGridLbl = OndraHelper.Get<UIGrid>(this, "CollectPanel/SumPanel/Grid");
        mDresses = new ListCollection(Listed());
        if (mLayout != null)
        {
            mLayout.ItemRenderer = ListCells.FitIntoRow(AssetManager.LoadAtModule(DressHouseRender.TemplateName, ModuleName.Dress)?.Instantiate(), grid: false);
            mLayout.DataProvider = mDresses;
            mLayout.EventHandler = OnCellEvent;
        }
        if (mDressBuffUp != null)
        {
            mDressBuffUp.Node.SetActive(false);
            mDressBuffUp.Handler = OnCellEvent;
        }
        if (OndraHelper.GetNode(this, "Back") is { } back)
            UIEventListener.Get(back).onClick = _ =>
            {
                AudioManager.PlayButtonSound();
                mDressForm?.SetActive(true);
                Node.SetActive(false);
            };
        if (OndraHelper.Get<UIPanel>(this, "ScrollPanel") is { } panel)
        {
            // From its top under the totals down to the bottom of the screen.
            var h = Config.RealHeight - 320;
            var clip = panel.ClipRegion;
            panel.ClipRegion = new Vector4(clip.X, -h / 2, clip.Z, h);
        }
        if (Config.RealHeight < 900)
        {
            OndraHelper.GetNode(this, "Title")?.LocalPosition = new Vector3(0, -135, 0);
            OndraHelper.GetNode(this, "Back")?.LocalPosition = new Vector3(255, -135, 0);
        }
        mDressModel.AddObserver(DressEventType.SETUP_SUCCEED, OnChanged);
        mDressModel.AddObserver(DressEventType.SETDOWN_SUCCEED, OnChanged);
        mCollectInfoVO = new CollectInfoVO();
        BuildTotals();
        UpdateTotals();
        base.Start();
    }

    /// <summary>Every dress row the house shows the player, in table order: of the player's sex, and listed.</summary>
    public static List<XmlDress> Listed()
    {
        var sex = GlobalModel.GetUser().sex;
        return XmlModel.GetAll<XmlDress>().FindAll(d => d.gender == sex && d.if_show == 1);
    }

    void BuildTotals()
    {
        if (mGridLbl == null) return;
        foreach (var child in mGridLbl.Node.Children.ToList()) child.Destroy();
        mLblGame.Clear();
        var template = AssetManager.LoadAtModule(TotalTemplate, ModuleName.Dress);
        for (var i = 0; i < DressAttributes.Count; i++)
            if (template?.Instantiate(mGridLbl.Node) is { } node && node.GetComponentInChildren<UILabel>(true) is { } label)
            {
                node.LocalScale = Vector3.One;
                node.LocalPosition = Vector3.Zero;
                mLblGame.Add(label);
            }
        mGridLbl.Reposition();
    }

    /// <summary>The sums over the listed dresses the player owns or once owned: what having each gives, plus what its
    /// collection entry's level adds.</summary>
    void UpdateTotals()
    {
        var sums = new int[DressAttributes.Count];
        Array.Fill(mArrStr, "");
        foreach (var row in mDresses!.OfType<XmlDress>())
        {
            for (var k = 0; k < DressAttributes.Count; k++) mArrStr[k] = DressCollection.Name(DressAttributes.Ids[k]) + ": ";
            var known = mGlobalModel!.GetEquipDressByID(row.id) != null || GlobalModel.GetUser().collection?.Contains(row.id) == true;
            if (!known) continue;
            var entry = mGlobalModel.GetDressCollectByID(row.id);
            for (var k = 0; k < DressAttributes.Count; k++)
            {
                var id = DressAttributes.Ids[k];
                foreach (var give in DressCollection.Entries(row.collect_give).Where(e => e.Attribute == id)) sums[k] += (int)give.Value;
                if (entry != null)
                    foreach (var grow in DressCollection.Entries(row.list_attribute3).Where(e => e.Attribute == id)) sums[k] += (int)(grow.Value * entry.level);
            }
        }
        for (var k = 0; k < DressAttributes.Count; k++)
        {
            mArrStrNum[k] = sums[k].ToString();
            if (k < mLblGame.Count) mLblGame[k].Text = mArrStr[k] + "[00ff00]+" + mArrStrNum[k];
        }
    }

    void OnChanged(object? data)
    {
        if (data is not List<EquipDressValue> dresses) return;
        foreach (var dress in dresses) Redraw(dress.item_id);
    }

    /// <summary>Redraws the first cell showing the dress kind <paramref name="id"/>.</summary>
    void Redraw(int id)
    {
        if (mDresses?.OfType<XmlDress>().FirstOrDefault(d => d.id == id) is { } row) mDresses.UpdateItem(row);
    }

    /// <summary>The cells' and the level panel's events.</summary>
    public void OnCellEvent(string type, object? data)
    {
        switch (type)
        {
            case DressEventType.CLICK_TRY when data is XmlDress row:
                Show(mTry, row);
                break;
            case DressEventType.CLICK_OUTPUT when data is XmlDress row:
                Show(mOutput, row);
                break;
            case DressEventType.CLICK_UPGRADE when data is XmlDress row:
                OpenBuffUp(row.id);
                break;
            case DressBuffUpController.UpdateDressItem when data is CollectInfoVO entry:
                Redraw(entry.id);
                UpdateTotals();
                break;
        }
    }

    static void Show(UIScriptBehaviour? panel, XmlDress row)
    {
        if (panel == null) return;
        panel.Node.SetActive(true);
        panel.Data = row;
    }

    /// <summary>The stored entry of the dress (made at level 0 and kept when there is none) goes to the level panel.</summary>
    void OpenBuffUp(int id)
    {
        var entry = mGlobalModel!.GetDressCollectByID(id);
        if (entry == null)
        {
            entry = new CollectInfoVO { id = id, level = 0, type = ResourceType.Dress };
            mGlobalModel.AddDressCollect(entry);
        }
        entry.type = ResourceType.Dress;
        mCollectInfoVO = entry;
        if (mDressBuffUp == null) return;
        mDressBuffUp.Node.SetActive(true);
        mDressBuffUp.Data = entry;
    }

    protected override void OnDestroy()
    {
        mDressModel?.RemoveObserver(DressEventType.SETUP_SUCCEED, OnChanged);
        mDressModel?.RemoveObserver(DressEventType.SETDOWN_SUCCEED, OnChanged);
        base.OnDestroy();
    }
}
