using System.Text;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The one stone an exchange gave (<see cref="UIScriptBehaviour.Data"/>, a <see cref="StoneValue"/>): its icon, its
/// name in its quality's colour and its main attribute against the type's maximum. "Popup/Confirm" and "Popup/Close"
/// close it; the refine, forge and replace operations report to the opener's handler, though no control calls them.
/// </summary>
public class ExploreStonePopup : UIScriptBehaviour
{
    public const string TemplateName = "ExploreStonePopup";

    static ExploreStonePopup? mInstance;

    UILabel? mName, mAttribute;
    UIStoneIconRender? mRender;
    bool mBound;

    public static ExploreStonePopup? Instance => PopupInstance.Live(mInstance);

    public static ExploreStonePopup? Show(StoneValue? value, TypeEventHandler? handler)
    {
        mInstance = Instance ?? PopupInstance.Create<ExploreStonePopup>(() => AssetManager.LoadAtModule(TemplateName, ModuleName.Explore), true, true);
        if (mInstance == null) return null;
        mInstance.onTrigger = handler;
        mInstance.Data = value;
        return mInstance;
    }

    public static void Hide()
    {
        if (Instance is { } popup) PopupManager.RemovePopup(popup.Node, true);
        mInstance = null;
    }

    protected override void Start()
    {
        Bind();
        OndraHelper.GetButton(this, "Popup/Confirm")?.onClick.Add(Close);
        OndraHelper.GetButton(this, "Popup/Close")?.onClick.Add(Close);
        base.Start();
    }

    void Bind()
    {
        if (mBound) return;
        mBound = true;
        mName = OndraHelper.GetLabel(this, "Popup/Name");
        mAttribute = OndraHelper.GetLabel(this, "Popup/Attribute");
        mRender = OndraHelper.Get<UIStoneIconRender>(this, "Popup/IconRender");
    }

    void Close()
    {
        AudioManager.PlayButtonSound();
        PopupManager.RemovePopup(Node, true);
    }

    public void OnClickRefine() => Report("ShowRefine");

    public void OnClickForge() => Report("ShowForge");

    public void OnClickReplace() => Report(StoneEventType.SHOW_LIST_POPUP);

    void Report(string type)
    {
        onTrigger?.Invoke(type, Data);
        PopupManager.RemovePopup(Node, true);
    }

    protected override void CommitData()
    {
        Bind();
        if (Data is not StoneValue stone || XmlModel.Get<XmlFushi>(stone.item_id) is not { } row) return;
        mRender?.Data = stone;
        mName?.Text = ColorConfig.GetColorStr(row.quality) + UILabel.Escape(row.name ?? "");
        mAttribute?.Text = AttributeText(stone, row);
    }

    /// <summary>Each attribute as "display+value" in its colour against the type's maximum, with " (最大max)" when the
    /// type has one; rates × 100 (kind 2) or ÷ 10 (kind 3) with "%".</summary>
    public static string AttributeText(StoneValue stone, XmlFushi row)
    {
        var text = new StringBuilder();
        foreach (var entry in stone.wash_add ?? [])
        {
            if (entry == null || StoneText.Attribute(entry.type) is not { } cell) continue;
            if (text.Length > 0) text.Append('\n');
            string max = ExploreStoneText.Max(row, entry.type);
            float shown = cell.num_type == 2 ? entry.value * 100 : cell.num_type == 3 ? entry.value / 10 : entry.value;
            text.Append(ExploreStoneText.Colour(entry.value, max)).Append(UILabel.Escape(cell.display_st ?? "")).Append('+')
                .Append(ExploreStoneText.Number(shown));
            if (cell.num_type == 2 || cell.num_type == 3) text.Append('%');
            if (max.Length > 0) text.Append(" [00ff00](最大").Append(UILabel.Escape(max)).Append(")[-]");
        }
        return text.ToString();
    }
}
