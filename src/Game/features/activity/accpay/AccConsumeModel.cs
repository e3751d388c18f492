/*
 * Sends the spending page's list and claim requests through the shared base, which is given the
 * two result event names.
 */
namespace Game;

/// <summary>The cumulative spending page's model (hub rows 5, 6401 and 6402).</summary>
public class AccConsumeModel : AccPayModelBase<AccPayVO>
{
    public const string GET_ACCCONSUME_LIST_RESULT = "GetAccConsumeListResult";
    public const string GET_ACCCONSUME_REWARD_RESULT = "GetAccConsumeRewardResult";

    /// <summary>
    /// AccConsumeController stores the clicked tier's amount under the same "gold" key.
    /// </summary>
    public AccConsumeModel() : base((25, 6), (25, 7), "gold", GET_ACCCONSUME_LIST_RESULT, GET_ACCCONSUME_REWARD_RESULT) { }

    public void DoGetAccConsumeListRequest(int activity_id) => SendList(new ASObject { ["activity_id"] = activity_id });

    public void DoGetAccConsumeRewardRequest(ASObject args) => SendClaim(args);
}
