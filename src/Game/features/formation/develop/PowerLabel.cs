using System.Globalization;
using Platform.UI;

namespace Game;

/// <summary>
/// The combat power of a lineup position on a development panel: hidden without a position or an entry, rolled
/// over 0.5 s when it changes for the position already shown, written at once for a new position.
/// </summary>
public sealed class PowerLabel
{
    const float Roll = 0.5f;

    readonly UILabel? mLabel;
    int mNowPos;

    public PowerLabel(UILabel? label) => mLabel = label;

    public UILabel? Label => mLabel;

    /// <summary>Redraws for <paramref name="hpos"/>; with <paramref name="skipUnplaced"/> position 0 shows nothing.</summary>
    public void Refresh(int hpos, bool skipUnplaced = true)
    {
        if (mLabel == null) return;
        mLabel.Node.SetActive(false);
        if (skipUnplaced && hpos == 0) return;
        if (GlobalModel.GetUser().heroPower?.Find(p => p.pos == hpos) is not { } entry) return;
        mLabel.Node.SetActive(entry.power > 0);
        if (entry.power != 0 && hpos == mNowPos)
        {
            UITweenLongNumber.Begin(mLabel, entry.power, Roll, null, false, null);
            return;
        }
        mLabel.Text = entry.power.ToString(CultureInfo.InvariantCulture);
        mNowPos = hpos;
    }
}
