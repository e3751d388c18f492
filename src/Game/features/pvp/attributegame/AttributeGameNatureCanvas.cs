using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The altar list: the blessings of one altar in the server's order. It stays open across trial states and is
/// redrawn only by its own reply; closing it tells the screen, which then asks for the state again.
/// </summary>
public class AttributeGameNatureCanvas : UIScriptBehaviour
{
    public const string CellTemplate = "AttributeGameNutreItem";
    public const string Heading = "祝福效果可叠加，重置前一直有效，每个祭坛最多选择3个祝福";
    public const int ItemSize = 135;

    UIListContent? mContent;
    readonly ListCollection mListCollection = new();

    public ListCollection Blessings => mListCollection;

    protected override void Start()
    {
        mContent = OndraHelper.Get<UIListContent>(this, "Background/ScrollView/ListContent");
        if (mContent != null)
        {
            mContent.itemSize = ItemSize;
            var prototype = AssetManager.LoadAtModule(CellTemplate, AttributeGameController.Module)?.Instantiate();
            prototype?.Name = CellTemplate;
            mContent.ItemRenderer = prototype;
            mContent.eventHandler = Relay;
        }
        OndraHelper.GetLabel(this, "Background/Tittle/Label")?.Text = Heading;
        OndraHelper.GetButton(this, "Background/BtnClose")?.onClick.Add(OnClickClose);
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not AttributeListVO list) return;
        mListCollection.Clear();
        foreach (var blessing in list.info ?? []) if (blessing != null) mListCollection.Add(blessing);
        if (mContent == null) return;
        // The same collection again: unset first so the list takes the new rows.
        mContent.DataProvider = null;
        mContent.DataProvider = mListCollection;
    }

    void Relay(string type, object? data)
    {
        if (type == AttributeGameEventType.ON_CLICK_ATTRIBUTE_NATURE) onTrigger?.Invoke(type, data);
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        Node.SetActive(false);
        onTrigger?.Invoke(AttributeGameEventType.ON_CLICK_ATTRIBUTE_NATURE_CLOSE, null);
    }
}
