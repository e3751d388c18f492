using Platform.UI;

namespace Game;

/// <summary>The credits: the thanks text of row 1, line breaks written as backslash-n.</summary>
public class ThanksPopup : Platform.Engine.Component
{
    protected override void Start()
    {
        if (OndraHelper.GetLabel(this, "Description") is { } label)
            label.Text = (XmlModel.Get<XmlArtistPost>(1)?.thank_dec ?? "").Replace("\\n", "\n", StringComparison.Ordinal);
        OndraHelper.GetButton(this, "Close")?.onClick.Add(() => Node.Destroy());
    }
}
