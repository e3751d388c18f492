namespace Game;

/// <summary>The combat-power milestone page's model (hub rows 5701-5705); it reads the hub's id at each request.</summary>
public class AccFightNumModel : AccPayModelBase<AccFightNumVO>
{
    public const string GET_ACCFIGHTNUM_LIST_RESULT = "GetAccFightNumListResult";
    public const string GET_ACCFIGHTNUM_REWARD_RESULT = "GetAccFightNumRewardResult";

    public AccFightNumModel() : base((24, 52), (24, 53), "sid", GET_ACCFIGHTNUM_LIST_RESULT, GET_ACCFIGHTNUM_REWARD_RESULT) { }

    public void DoGetAccFightNumListRequest() => SendList(new ASObject { ["activity_id"] = SelectID });

    public void DoGetAccFightNumRewardRequest(ASObject args) => SendClaim(args);
}
