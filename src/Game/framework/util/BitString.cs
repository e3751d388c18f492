namespace Game;

/// <summary>A length and a value of bits, as the server's records name them; its constructor sets nothing.</summary>
public class BitString
{
    public int len;
    public int val;
}
