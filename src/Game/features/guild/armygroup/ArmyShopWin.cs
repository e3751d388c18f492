namespace Game;

/// <summary>The guild shop window with its guild-wide and personal tabs (data: a <see cref="FamilyShopValue"/>). Until its own screen exists it is a titled stand-in with the members the guild screen calls.</summary>
public class ArmyShopWin : ArmyWin
{
    /// <summary>Asks for the open tab's goods: the guild-wide shop first.</summary>
    public void OnSend() => Raise("Open_store_fine", null);

    /// <summary>Stops the refresh countdown; the stand-in runs none.</summary>
    public void CloseTimer() { }
}
