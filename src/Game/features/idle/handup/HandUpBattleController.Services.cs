using System.Numerics;

namespace Game;

// What only the idle view offers the engine: the combo skill's cell playback and the floating label.
public sealed partial class HandUpBattleController
{
    /// <summary>The combo skill's release, track and hit, as a skill cell's series.</summary>
    public void ParseLinkageCell(BattleCourseValue course, Action onFinish) => mReplay.PlaySeriesAnimation(course, onFinish);

    public void ShowLabel(Vector3 position, string name) => mReplay.ShowLabel(position, name);
}
