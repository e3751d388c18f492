using Platform.UI;

namespace Game;

/// <summary>One blocked player: the name blocked under and the remove button.</summary>
public class UIBlackuserItemRender : UIItemRenderer
{
    /// <summary>Spelled as the screen has always listened for it.</summary>
    public const string RemoevBlackuser = "RemoevBlackuser";

    UILabel? mLabel;

    protected override void Start()
    {
        mLabel = OndraHelper.GetLabel(this, "Label");
        OndraHelper.GetButton(this, "Remove")?.onClick.Add(() => eventHandler?.Invoke(RemoevBlackuser, Data));
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is ChatBlackUserValue entry) mLabel?.Text = UILabel.Escape(entry.username);
    }
}
