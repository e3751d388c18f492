namespace Game;

/// <summary>The shared dialogs that the player state raises: the message dialog, the toast and the shortage alerts.
/// The shared views install their implementation in <see cref="StateHooks.Alerts"/>; until then the reactions are
/// only logged.</summary>
public interface IStateAlerts
{
    /// <summary>The message dialog with one confirm button and no title; <paramref name="onClose"/> runs when it closes.</summary>
    void ShowMessage(string text, Action? onClose);

    /// <summary>A toast.</summary>
    void ShowToast(string text);

    /// <summary>The gold shortage alert (<c>MoneyAlert.Show</c>).</summary>
    void ShowGoldShortage();

    /// <summary>The stamina shortage alert (<c>ItemAlert.Show</c> of its <c>ORDERS</c> kind).</summary>
    void ShowOrdersShortage();

    /// <summary>The endurance shortage alert (<c>ItemAlert.Show</c> of its <c>ENDURACE</c> kind).</summary>
    void ShowEnduraceShortage();
}
