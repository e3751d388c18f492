namespace Game;

/// <summary>The seven-day event's requests and its last red-dot record, as the screen (and the festival's) sees them.</summary>
public interface ISevenDayModel : IModel
{
    void DoGetSevenDayInfoRequest(ASObject args);
    void DoGetSevenDayAwardRequest(ASObject args);
    void DoGetSevenDayRedRequest();
    SevenDayRedVO? SevenDayRed { get; set; }
}
