namespace Game;

/// <summary>The limited VIP offers; on while <c>status</c> is above 0.</summary>
public class VipLimitConsGuideValue
{
    public int status;
    public List<VipLimitChangerShopVO> listvo = [];
}
