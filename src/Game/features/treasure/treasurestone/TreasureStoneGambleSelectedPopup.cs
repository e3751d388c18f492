using Platform.UI;

namespace Game;

/// <summary>The star of a batch (modal, dimmed): toggles numbered 1, 2 ... with the proposed star checked; "Confirm"
/// reports "OnClickConfirm" with the first checked star of the first four and closes, "Background/Close" only closes.</summary>
public class TreasureStoneGambleSelectedPopup : UIScriptBehaviour
{
    public const string TemplateName = "TreasureStoneGambleSelectedPopup";
    public const string OnClickConfirm = "OnClickConfirm";
    const int Stars = 4;

    static TreasureStoneGambleSelectedPopup? mInstance;

    readonly List<UIToggle> mToggles = [];
    int mStar;
    TypeEventHandler? mHandler;

    public static TreasureStoneGambleSelectedPopup? Instance => PopupInstance.Live(mInstance);

    public static TreasureStoneGambleSelectedPopup? Show(int star, TypeEventHandler? handler)
    {
        mInstance = Instance ?? PopupInstance.Create<TreasureStoneGambleSelectedPopup>(() => AssetManager.LoadAtModule(TemplateName, ModuleName.TreasureStone), true, true);
        if (mInstance == null) return null;
        mInstance.mStar = star;
        mInstance.mHandler = handler;
        mInstance.InvalidNow();
        return mInstance;
    }

    /// <summary>The star chosen now: the number of the first checked toggle among the first four, 0 when none is.</summary>
    public int Star
    {
        get
        {
            for (int i = 0; i < mToggles.Count && i < Stars; i++)
                if (mToggles[i].value) return i + 1;
            return 0;
        }
    }

    protected override void Start()
    {
        if (OndraHelper.GetNode(this, "Center") is { } center)
            foreach (var child in center.Children)
                if (child.GetComponent<UIToggle>() is { } toggle) mToggles.Add(toggle);
        for (int i = 0; i < mToggles.Count; i++) mToggles[i].Node.Find("Label")?.GetComponent<UILabel>()?.Text = RuleText.Int(i + 1);
        OndraHelper.GetButton(this, "Confirm")?.onClick.Add(OnClickConfirmButton);
        OndraHelper.GetButton(this, "Background/Close")?.onClick.Add(Close);
        base.Start();
    }

    protected override void CommitData()
    {
        if (mStar >= 1 && mStar <= mToggles.Count) mToggles[mStar - 1].value = true;
    }

    void OnClickConfirmButton()
    {
        AudioManager.PlayButtonSound();
        var handler = mHandler;
        int star = Star;
        Close();
        handler?.Invoke(OnClickConfirm, star);
    }

    void Close()
    {
        PopupInstance.Forget(ref mInstance, this);
        mHandler = null;
        Node.Destroy();
    }
}
