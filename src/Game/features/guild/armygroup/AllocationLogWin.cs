using Platform.UI;

namespace Game;

/// <summary>The warehouse's allocation log popup (data: a <see cref="ListCollection"/> of
/// <see cref="AllocationLogValue"/>, in the server's order), its rows as high as their rewards need.</summary>
public class AllocationLogWin : UIItemRenderer
{
    public UIButton? mCloseBtn;
    public UIAdaptiveListContent? mList;
    Platform.Engine.Node? mRow;

    protected override void Start()
    {
        mCloseBtn = OndraHelper.GetButton(this, "From/CloseBtn");
        mList = OndraHelper.Get<UIAdaptiveListContent>(this, "From/Canvas/ScrollView/ListContent");
        if (mList != null)
        {
            mRow = AssetManager.LoadAtModule(UIAllocationLogItemRenderer.Template, ArmyGroupListWin.Module)?.Instantiate();
            mList.ItemRenderer = mRow;
        }
        mCloseBtn?.onClick.Add(OnClose);
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is ListCollection entries) mList?.DataProvider = entries;
    }

    void OnClose()
    {
        AudioManager.PlayButtonSound();
        Hide();
    }

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);

    protected override void OnDestroy()
    {
        mRow?.DestroyImmediate();
        base.OnDestroy();
    }
}
