/*
 * Holds the price, coin amount and bonus figures of one recharge product.
 */
#nullable disable

namespace Game;

/// <summary>One recharge goods entry.</summary>
[XmlRow]
public class XmlCharge
{
    public int id;
    public int charge_type;
    public float client_show;
    /// <summary>
    /// Single-precision, so a price such as 0.99 isn't exact; avoid comparing it for equality with
    /// a double.
    /// </summary>
    public float price;
    public int coins_num;
    public int gave_num;
    public int gave_num_days;
    public string pid;
    public int desc_before;
    public int gave_num_before;
    public int desc_after;
    public int gave_num_after;
    public int gave_num2;
}
