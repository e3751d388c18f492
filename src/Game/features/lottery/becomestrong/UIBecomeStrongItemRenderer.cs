using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>
/// One power-guide entry (data <see cref="List_StrongValue"/>, row <see cref="XmlBestrong"/> of its id): its text,
/// the level gate or the "go" button, the hint button for the hostess and, when the row says so, one item cell per
/// object the entry concerns. The row is 181 high with the objects and 141 without.
/// </summary>
public class UIBecomeStrongItemRenderer : UIItemRenderer
{
    public const int IconHeight = 181, PlainHeight = 141;
    const int Touch = 110;

    UILabel? mInfoLabel, mOpenLabel;
    UIButton? mGoBtn, mExclamationBtn;
    UISprite? mPlate;
    UIGrid? mGrid;
    UIBoxCollider? mTouch;
    readonly List<UIGoodsItemRenderer> mObjects = new();

    /// <summary>The row's height for its entry.</summary>
    public int CellHeight { get; private set; } = PlainHeight;
    public UIButton? GoBtn => mGoBtn;
    public IReadOnlyList<UIGoodsItemRenderer> Objects => mObjects;

    protected override void Start()
    {
        mInfoLabel = OndraHelper.GetLabel(this, "InfoLabel");
        mOpenLabel = OndraHelper.GetLabel(this, "OpenLabel");
        mGoBtn = OndraHelper.GetButton(this, "GoBtn");
        mExclamationBtn = OndraHelper.GetButton(this, "ExclamationBtn");
        mPlate = OndraHelper.GetSprite(this, "Plate");
        mGrid = OndraHelper.Get<UIGrid>(this, "Grid");
        mTouch = Node.GetComponent<UIBoxCollider>();
        mGoBtn?.onClick.Add(OnClickGo);
        mExclamationBtn?.onClick.Add(OnClickExclamation);
        base.Start();
    }

    /// <summary>The height a row of this entry takes: objects are shown only when the row asks for them.</summary>
    public static int HeightFor(XmlBestrong? row) => row?.show_icon == 1 ? IconHeight : PlainHeight;

    protected override void CommitData()
    {
        if (Data is not List_StrongValue entry) return;
        var row = BecomeStrongRows.Bestrong(entry.id);
        mInfoLabel?.Text = "[580e00]" + row?.item_info + "[-]";
        bool gated = GlobalModel.GetUser().level < (row?.level_limit ?? 0);
        mGoBtn?.Node.SetActive(!gated);
        mOpenLabel?.Node.SetActive(gated);
        if (gated) mOpenLabel?.Text = "[fa0202]" + row!.level_limit + "级开启[-]";
        CellHeight = HeightFor(row);
        mPlate?.Height = CellHeight;
        mPlate?.Node.LocalPosition = new Vector3(0, -CellHeight / 2f, 0);
        if (mTouch != null)
        {
            mTouch.Size = new Vector2(mTouch.Size.X, CellHeight);
            mTouch.Center = new Vector2(0, -CellHeight / 2f);
        }
        ShowObjects(row?.show_icon == 1 ? entry.reward : []);
    }

    void ShowObjects(List<object> objects)
    {
        while (mObjects.Count < objects.Count && NewObject() is { } cell) mObjects.Add(cell);
        for (int i = 0; i < mObjects.Count; i++)
        {
            bool shown = i < objects.Count;
            mObjects[i].Node.SetActive(shown);
            if (shown) mObjects[i].Data = objects[i];
        }
        mGrid?.Reposition();
    }

    UIGoodsItemRenderer? NewObject()
    {
        if (mGrid == null) return null;
        var cell = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(mGrid.Node)?.GetComponent<UIGoodsItemRenderer>();
        if (cell == null) return null;
        cell.Node.LocalScale = new Vector3(0.7f, 0.7f, 1);
        if (cell.Node.GetComponent<UIBoxCollider>() is { } touch) touch.Size = new Vector2(Touch, Touch);
        cell.Node.AddComponent<UIDragScrollView>();
        cell.eventHandler = (type, data) =>
        {
            if (type == UIGoodsItemRenderer.ITEM_CLICK && data != null) UIGoodsItemRenderer.ShowItem(data);
        };
        return cell;
    }

    void OnClickGo()
    {
        AudioManager.PlayButtonSound();
        if (Data is List_StrongValue entry) eventHandler?.Invoke(BecomeStrongEventType.JUMP_MODULE, BecomeStrongRows.Bestrong(entry.id));
    }

    void OnClickExclamation()
    {
        AudioManager.PlayButtonSound();
        if (Data is List_StrongValue entry) eventHandler?.Invoke(BecomeStrongEventType.WOMAN_SAY, BecomeStrongRows.Bestrong(entry.id)?.info ?? "");
    }
}
