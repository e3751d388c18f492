using System.Numerics;
namespace Game;

/// <summary>
/// The bonuses of every qi-orb suit at 2, 4, 6 and 8 pieces, one entry per suit row in the table's order. One
/// popup at a time, modal over the dimming overlay; "Confirm" closes it.
/// </summary>
public class GenuineSuitDetailPopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "GenuineSuitDetailPopup";

    static GenuineSuitDetailPopup? mInstance;
    readonly List<UIGenuineSuitDetailItemRenderer> mItems = [];

    public static GenuineSuitDetailPopup? Instance => PopupInstance.Live(mInstance);

    /// <summary>Opens the popup, or redraws the one already open.</summary>
    public static GenuineSuitDetailPopup? Show()
    {
        mInstance = Instance ?? PopupInstance.Create<GenuineSuitDetailPopup>(() => AssetManager.LoadAtModule(TemplateName, ModuleName.Genuine), true, true);
        mInstance?.InvalidNow();
        return mInstance;
    }

    protected override void Start()
    {
        Bind();
        OndraHelper.GetButton(this, "Confirm")?.onClick.Add(OnClickConfirm);
        base.Start();
    }

    void Bind()
    {
        if (mItems.Count > 0 || OndraHelper.GetNode(this, "Content") is not { } content) return;
        foreach (var child in content.Children)
            if (child.GetComponent<UIGenuineSuitDetailItemRenderer>() is { } entry) mItems.Add(entry);
    }

    protected override void CommitData()
    {
        Bind();
        var suits = XmlModel.GetAll<XmlZhenqiSuit>();
        if (suits.Count > mItems.Count) Logger.Log("真气套装多于详情的条目: " + suits.Count + " > " + mItems.Count, false);
        for (int i = 0; i < mItems.Count; i++)
        {
            // An entry past the table's rows has nothing to show.
            mItems[i].Node.SetActive(i < suits.Count);
            if (i < suits.Count) mItems[i].Data = suits[i];
        }
        Fit(Math.Clamp(suits.Count, 1, Math.Max(1, mItems.Count)));
    }

    const float EntryPitch = 215, Margins = 180;

    /// <summary>The board as tall as the entries shown, title above and "Confirm" below them: sized for all four, two
    /// suits left half the board an empty band.</summary>
    void Fit(int shown)
    {
        float height = Margins + EntryPitch * shown, top = height / 2;
        OndraHelper.GetSprite(this, "Board")?.Height = (int)height;
        OndraHelper.GetNode(this, "Title")?.LocalPosition = new Vector3(0, top - 40, 0);
        OndraHelper.GetNode(this, "Confirm")?.LocalPosition = new Vector3(0, 50 - top, 0);
        var content = OndraHelper.GetNode(this, "Content");
        float first = top - 200 - (content?.LocalPosition.Y ?? 0);
        for (int i = 0; i < mItems.Count; i++)
            mItems[i].Node.LocalPosition = new Vector3(0, first - i * EntryPitch, 0);
    }

    void OnClickConfirm()
    {
        PopupInstance.Forget(ref mInstance, this);
        PopupManager.RemovePopup(Node, true);
    }
}
