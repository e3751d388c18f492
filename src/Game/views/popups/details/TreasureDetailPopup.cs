using System.Numerics;
using Game.PartTreasurePopup;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// What the full and the plain treasure popups share: the treasure, the opener's buttons and
/// handler, the card and the attribute block. A treasure made only for display (no wearer) offers
/// only "Confirm", unless the opener asked only to look (the handbook's "Back|DropSearch").
/// </summary>
public abstract class TreasureDetailPopup : UIAutoCommitBehaviour
{
    public TreasureValue? Data;
    public TypeEventHandler? Handler;
    protected string mFlags = "";
    PopupButtonRow mButtons = new();
    protected UITreasureBodyRender? mCard;
    protected TreasureAttribute? mAttribute;

    public string Flags => mFlags;
    public IReadOnlyList<Node> Buttons => mButtons.Buttons;

    protected static T? Open<T>(ref T? instance, string template, bool isOverlay, TreasureValue data, string flags, TypeEventHandler? handler)
        where T : TreasureDetailPopup
    {
        var popup = PopupInstance.Live(instance) ?? PopupInstance.Create<T>(() => AssetManager.LoadAtControls(template), true, isOverlay);
        if (popup == null) return null;
        instance = popup;
        popup.Handler = handler;
        popup.mFlags = flags ?? "";
        popup.Data = data;
        popup.InvalidNow();
        return popup;
    }

    protected void Bind(Node cardParent, Vector3 cardAt, string grid, string close, string help)
    {
        mAttribute = OndraHelper.Get<TreasureAttribute>(this, "Content/AttributeInfo");
        mButtons.Grid = OndraHelper.Get<UIGrid>(this, grid);
        mCard = AssetManager.LoadAtControls("TreasureBodyRender")?.Instantiate(cardParent)?.GetComponent<UITreasureBodyRender>();
        if (mCard != null) mCard.Node.LocalPosition = cardAt;
        if (OndraHelper.GetNode(this, close) is { } closer) UIEventListener.Get(closer).onClick = _ => Close();
        if (OndraHelper.GetNode(this, help) is { } helper) UIEventListener.Get(helper).onClick = _ => FeatureGate.ShowHelp(HelpType);
    }

    const int HelpType = 3;

    /// <summary>Card, name by quality, "+" refine, level, description, base attributes and the awakening lines.</summary>
    protected void DrawAttribute(TreasureValue treasure, XmlItemTreasure row)
    {
        if (mCard != null) mCard.Data = treasure;
        if (mAttribute == null) return;
        mAttribute.SetName(row.name, row.quality);
        mAttribute.SetAddition(treasure.refine);
        mAttribute.SetLevel(treasure.level);
        mAttribute.SetDescription(row.info);
        mAttribute.SetNormalAttribute(OrNone(TreasureHelper.GetBaseAttributeString(treasure)));
        mAttribute.SetUnlockAttribute(OrNone(TreasureHelper.GetAwawkeAttributeString(treasure)));
    }

    /// <summary>A heading over nothing reads as a broken block: a kind without those attributes (experience treasures) says so.</summary>
    protected static string OrNone(string? text) => string.IsNullOrEmpty(text) ? NoneText : text;

    public const string NoneText = "[808080]无[-]";

    protected void DrawButtons(Func<string, ASObject> record)
    {
        var flags = Data?.hero_id == 0 ? PopupButtonRow.ForDisplay(mFlags, TreasurePopup.Confirm) : mFlags;
        mButtons.Build(flags, OnButton, record, fitWidth: true);
    }

    /// <summary>True when the click was handled without closing (a refusal).</summary>
    protected virtual bool Refuse(string word) => false;

    protected abstract bool CanRefine { get; }

    void OnButton(string type, object? data)
    {
        if (PopupButtonRow.Clicked(type, data) is not { } word || Refuse(word)) return;
        if (TreasurePopup.EventOf(word, CanRefine) is { } name) Handler?.Invoke(name, Data);
        Close();
    }

    public void Close()
    {
        Handler = null;
        Data = null;
        Forget();
        PopupManager.RemovePopup(Node, true);
    }

    protected abstract void Forget();

    protected override void OnDestroy() => Forget();
}
