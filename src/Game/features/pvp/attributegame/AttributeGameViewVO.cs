namespace Game;

/// <summary>The whole reply of (41,1): the trial state. <c>natureFlag</c> is the screen's, set before each drawing: 1
/// tells the route map to keep its scroll position for that drawing.</summary>
public class AttributeGameViewVO
{
    public ActionResult? actionResult;
    public AttributeViewValue? info;
    public int natureFlag;
}

/// <summary>The trial state: resets left today, the score, the levels entered and the boosts chosen so far.</summary>
public class AttributeViewValue
{
    public int num_free;
    /// <summary>Paid resets left today, counting down from the VIP row's <c>xunbao_limit</c>.</summary>
    public int num_cost;
    public int score;
    public int[]? score_award;
    public List<AttributeRouteVO>? route;
    public List<AttributeAddValueVO>? attribute;
}

/// <summary>One level of the route. The server sends <c>id</c> and <c>type</c> (0 finished; for an altar, the
/// fire marks kept lit); the route map fills <c>pos</c>, <c>flag</c> (the id when open, else 0) and <c>next</c> (1 for
/// a level the server does not list) in entries of its own.</summary>
public class AttributeRouteVO
{
    public int id;
    public int type;
    public string? pos;
    public int flag;
    public int next;
}

/// <summary>One summed attribute boost: the attribute id and the amount as decimal text.</summary>
public class AttributeAddValueVO
{
    public int type;
    public string? value;
}
