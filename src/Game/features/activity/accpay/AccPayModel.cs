/*
 * Supplies the base class with the request pairs (25,4) and (25,5), the claim key "gold" and two
 * event names; sending and reply handling stay in the base.
 */
namespace Game;

/// <summary>The cumulative recharge page's model (hub rows 4, 39-42 and 64-68).</summary>
public class AccPayModel : AccPayModelBase<AccPayVO>
{
    public const string GET_ACCPAY_LIST_RESULT = "GetAccPayListResult";
    public const string GET_ACCPAY_REWARD_RESULT = "GetAccPayRewardResult";

    public AccPayModel() : base((25, 4), (25, 5), "gold", GET_ACCPAY_LIST_RESULT, GET_ACCPAY_REWARD_RESULT) { }

    public void DoGetAccPayListRequest(ASObject args) => SendList(args);

    public void DoGetAccPayRewardRequest(ASObject args) => SendClaim(args);
}
