using Platform.UI;

namespace Game;

/// <summary>The no-war panel's medal count; the screen binds the panel's buttons.</summary>
public class SnatchTreasureOpenNoWarController : UIAutoCommitBehaviour
{
    // Set in the template.
    public UISprite? overlay;
    public UILabel? mHaveMedalNumber;
    object? mData;

    /// <summary>The medals held; setting it redraws.</summary>
    public object? Data
    {
        get => mData;
        set
        {
            mData = value;
            InvalidNow();
        }
    }

    public static string MedalText(object? count) => "[00FF00]当前拥有:" + count + "[-]个";

    protected override void Start()
    {
        overlay?.SetDimensions(overlay.Width, (int)Config.RealHeight);
        mHaveMedalNumber = OndraHelper.GetLabel(this, "HaveMedalNumber");
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData != null) mHaveMedalNumber?.Text = MedalText(mData);
    }
}
