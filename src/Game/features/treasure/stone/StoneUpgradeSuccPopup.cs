using Platform.Diagnostics;

namespace Game;

/// <summary>The card showing a stone before and after it changed; it logs until the workshop's views are built.</summary>
public static class StoneUpgradeSuccPopup
{
    public static void Show(StoneValue? old, StoneValue? now) =>
        Log.Debug("[stone] StoneUpgradeSuccPopup.Show(" + (old?.etid ?? 0) + ", level " + (old?.level ?? 0) + " -> " + (now?.level ?? 0) + ")");
}
