namespace Game;

/// <summary>The recharge gift and daily cumulative recharge page's model (hub rows 32-36 and 69-73).</summary>
public class AccPayGiftModel : AccPayModelBase<AccPayVO>
{
    public AccPayGiftModel() : base((25, 17), (25, 18), "gold", AccPayModel.GET_ACCPAY_LIST_RESULT, AccPayModel.GET_ACCPAY_REWARD_RESULT) { }

    public void DoGetAccPayGiftListRequest(ASObject args) => SendList(args);

    public void DoGetAccPayRewardGiftRequest(ASObject args) => SendClaim(args);
}
