using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// What the base and the suit equipment popups share: the record, the opener's buttons and handler,
/// the figure card and the four info labels. A piece built only for display (no wearer) offers only
/// "Back", unless the opener asked only to look (the handbook's "Back|DropSearch").
/// </summary>
public abstract class EquipDetailPopup : UIAutoCommitBehaviour
{
    protected EquipValue? mData;
    protected string mFlags = "";
    protected TypeEventHandler? mHandler;
    protected EquipPopup.Type mType;
    PopupButtonRow mRow = new();

    protected UILabel? mName;
    protected UILabel? mDescription;
    protected UILabel? mAttribute;
    protected UILabel? mGrow;
    protected UIEquipBodyRender? mCard;

    public EquipValue? Data => mData;
    public string Flags => mFlags;
    public IReadOnlyList<Node> Buttons => mRow.Buttons;

    /// <summary>The kept popup of that kind, made from its template when none is open, showing the record.</summary>
    protected static T? Open<T>(ref T? instance, string template, EquipValue data, string flags, TypeEventHandler? handler, EquipPopup.Type type)
        where T : EquipDetailPopup
    {
        var popup = PopupInstance.Live(instance) ?? PopupInstance.Create<T>(() => AssetManager.LoadAtControls(template), true, true);
        if (popup == null) return null;
        instance = popup;
        popup.Store(data, flags, handler, type);
        return popup;
    }

    void Store(EquipValue data, string flags, TypeEventHandler? handler, EquipPopup.Type type)
    {
        mHandler = handler;
        mFlags = flags ?? "";
        mData = data;
        mType = type;
        InvalidNow();
    }

    /// <summary>Binds the labels under <paramref name="info"/>, the button grid and the card at <paramref name="cardAt"/>.</summary>
    protected void Bind(string info, string grid, Node cardParent, Vector3 cardAt)
    {
        mName = OndraHelper.GetLabel(this, info + "Name");
        mDescription = OndraHelper.GetLabel(this, info + "Description/Label");
        mAttribute = OndraHelper.GetLabel(this, info + "Attribute/Label");
        mGrow = OndraHelper.GetLabel(this, info + "AttributeGrow/Label");
        mRow.Grid = OndraHelper.Get<UIGrid>(this, grid);
        mCard = AssetManager.LoadAtControls("EquipBodyRender")?.Instantiate(cardParent)?.GetComponent<UIEquipBodyRender>();
        if (mCard != null) mCard.Node.LocalPosition = cardAt;
    }

    /// <summary>The card, the name in quality colour, the description, the growth per level and the attribute block.</summary>
    protected void DrawInfo(XmlItemArm row, string tag, string levelPrefix)
    {
        if (mCard != null) mCard.Data = mData;
        if (mName != null)
        {
            mName.Text = UILabel.Escape(row.name ?? "");
            mName.Color = ColorConfig.GetColor(row.quality);
        }
        if (mDescription != null) mDescription.Text = tag + UILabel.Escape(row.info ?? "");
        if (mGrow != null) mGrow.Text = tag + EquipHelper.GetGrowAttributeString(row);
        if (mAttribute != null && mData != null) mAttribute.Text = EquipPopup.AttributeText(mData, levelPrefix, mType);
    }

    protected void DrawButtons(Func<string, ASObject> record)
    {
        var flags = mData?.hero_id == 0 ? PopupButtonRow.ForDisplay(mFlags, EquipPopup.None) : mFlags;
        mRow.Build(flags, OnButton, record, fitWidth: true);
    }

    void OnButton(string type, object? data)
    {
        if (PopupButtonRow.Clicked(type, data) is not { } word) return;
        if (EquipPopup.EventOf(word) is { } name) HandlerClick(name);
        Close();
    }

    public void HandlerClick(string type) => mHandler?.Invoke(type, mData);

    public void Close()
    {
        mHandler = null;
        mData = null;
        Forget();
        PopupManager.RemovePopup(Node, true);
    }

    public void Open() => PopupManager.AddPopup(Node, true, true, null);

    /// <summary>Drops the class's kept instance when it is this one.</summary>
    protected abstract void Forget();

    protected override void OnDestroy() => Forget();
}
