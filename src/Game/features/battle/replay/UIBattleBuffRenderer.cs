using Platform.UI;

namespace Game;

/// <summary>A label with the name of a buff, by its id; an empty id or one without a buff row leaves the label as it was.</summary>
public class UIBattleBuffRenderer : UIAutoCommitBehaviour
{
    public UILabel? label;

    string? mData;

    public string? Data
    {
        get => mData;
        set
        {
            mData = value;
            InvalidNow();
        }
    }

    protected override void CommitData()
    {
        if (label == null || string.IsNullOrEmpty(mData)) return;
        if (XmlModel.Get<XmlBuf>(mData) is { } row) label.Text = row.name ?? "";
    }
}
