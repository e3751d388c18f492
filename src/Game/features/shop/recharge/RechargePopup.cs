namespace Game;

/// <summary>The recharge screen's entry. Without payment in this build it only says so; the screen comes with the shop.</summary>
public static class RechargePopup
{
    public static void Show(int type, TypeEventHandler? handler)
    {
        if (!Config.IsCanPay) LabelAlert.Show("本游戏暂不开放充值", null);
        else Logger.Log("RechargePopup.Show(" + type + ")", true);
    }
}
