namespace Game;

/// <summary>A list cell: it reports clicks and other actions through <see cref="eventHandler"/>, as a rule with its own <see cref="UIScriptBehaviour.Data"/>.</summary>
public class UIItemRenderer : UIScriptBehaviour
{
    /// <summary>Set by the owning list on every cell it creates (single subscriber); unset, the cell reports nothing.</summary>
    public TypeEventHandler? eventHandler;
}
