namespace Game;

/// <summary>The single-recharge page's model (hub rows 5801-5805); it reads the hub's id at each request.</summary>
public class AccDayPerpayModel : AccPayModelBase<AccDayPerpayVO>
{
    public const string GET_ACCDAYPERPAY_LIST_RESULT = "GetAccDayPerpayListResult";
    public const string GET_ACCDAYPERPAY_REWARD_RESULT = "GetAccDayPerpayRewardResult";

    public AccDayPerpayModel() : base((24, 54), (24, 55), "sid", GET_ACCDAYPERPAY_LIST_RESULT, GET_ACCDAYPERPAY_REWARD_RESULT) { }

    public void DoGetAccDayPerpayListRequest() => SendList(new ASObject { ["activity_id"] = SelectID });

    public void DoGetAccDayPerpayRewardRequest(ASObject args) => SendClaim(args);
}
