namespace Game;

/// <summary>The festival's requests and its last red-dot record.</summary>
public interface IFestivalActivityModel : IModel
{
    void DoGetSevenDayInfoRequest(ASObject args);
    void DoGetSevenFestivalAwardRequest(ASObject args);
    void DoGetSevenFestivalRedRequest();
    SevenDayRedVO? SevenDayRed { get; set; }
}
