using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The function-open popup of a guide: the feature's icon (its ring unless it is an activity dungeon) and its
/// announcement. "Goto" lets the guide go on, closes the screen that is open and cleans the tree back to the city,
/// where the guide's next steps point at the city's buttons.
/// </summary>
public class GuidePopup : UIAutoCommitBehaviour
{
    public const string Atlas = "Modules/Guide/Guide";

    UISprite? mIcon;
    UILabel? mDescription;
    UIButton? mGoto;
    Node? mCircle;
    XmlOpenConditions? mData;

    /// <summary>Runs when the popup closes; the guide's popup steps set it to the runner's next step.</summary>
    public VoidEventHandler? onClose;

    public UISprite? Icon => mIcon;
    public UILabel? Description => mDescription;
    public UIButton? Goto => mGoto;
    public Node? Circle => mCircle;

    protected override void Start()
    {
        mIcon = OndraHelper.GetSprite(this, "Icon");
        mDescription = OndraHelper.GetLabel(this, "Description");
        mGoto = OndraHelper.GetButton(this, "Goto");
        mCircle = mIcon == null ? null : OndraHelper.GetNode(mIcon.Node, "Sprite");
        mGoto?.onClick.Add(onGoto);
        base.Start();
    }

    /// <summary>The function-open row shown; setting it shows the popup.</summary>
    public XmlOpenConditions? Data
    {
        get => mData;
        set
        {
            if (!Node.ActiveSelf) Node.SetActive(true);
            mData = value;
            InvalidNow();
        }
    }

    /// <summary>The announcement: yellow, every written "\n" of the table a line break.</summary>
    public static string Announcement(string? text) => "[ffff00]" + (text ?? "").Replace("\\n", "\n", StringComparison.Ordinal);

    protected override void CommitData()
    {
        if (mData == null) return;
        var id = mData.id ?? "";
        if (mIcon != null)
        {
            mIcon.SpriteName = AssetURI.IsSafeName(id) ? id : "";
            GuideAnimation.OwnSize(mIcon);
        }
        if (mDescription != null) mDescription.Text = Announcement(mData.point_out_desc);
        mCircle?.SetActive(!id.Contains("ActivityDungeon", StringComparison.Ordinal));
    }

    public void OnClose()
    {
        onClose?.Invoke();
        if (Node.ActiveSelf) Node.SetActive(false);
    }

    /// <summary>The guide goes on first, while the old screen is still open; then back to the city, cleaned.</summary>
    public void onGoto()
    {
        if (mData == null) return;
        AudioManager.PlayButtonSound();
        OnClose();
        // The city is itself the current module until another opens: closing it would leave no city to go on in.
        if (ModuleManager.Current != ModuleManager.City) ModuleManager.Hide();
        ModuleManager.Show(ModuleName.Home);
        GuideController.CleanTranform();
    }
}
