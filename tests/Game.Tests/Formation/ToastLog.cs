namespace Game.Tests.Formation;

/// <summary>Keeps the dialogs and toasts the player state would show, in order, and puts the real ones back.</summary>
sealed class ToastLog : IStateAlerts, IDisposable
{
    readonly IStateAlerts mAlerts = StateHooks.Alerts;
    public readonly List<string> Shown = [];

    public ToastLog() => StateHooks.Alerts = this;

    public void Dispose() => StateHooks.Alerts = mAlerts;

    public void ShowMessage(string text, Action? onClose) => Shown.Add("dialog:" + text);
    public void ShowToast(string text) => Shown.Add("toast:" + text);
    public void ShowGoldShortage() => Shown.Add("gold");
    public void ShowOrdersShortage() => Shown.Add("orders");
    public void ShowEnduraceShortage() => Shown.Add("endurance");
}
