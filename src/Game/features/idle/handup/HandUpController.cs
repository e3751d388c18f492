using Platform.Diagnostics;
using Platform.Engine;

namespace Game;

/// <summary>
/// The idle-battle panel at the city's "AnchorHangUp". Its fight view and automatic challenge come with the idle
/// screen; until then its two moves are log lines.
/// </summary>
public sealed class HandUpController : Component
{
    /// <summary>Shows the panel's fight view.</summary>
    public void ShowBattle() => Log.Debug("[idle] HandUpController.ShowBattle()");

    /// <summary>Stops the automatic challenge and its countdown.</summary>
    public void StopAuto() => Log.Debug("[idle] HandUpController.StopAuto()");
}
