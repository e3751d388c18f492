using Game;

namespace TestServer;

/// <summary>One request as the server read it; <see cref="Args"/> is null when the body did not decode to an object.</summary>
public sealed record ReceivedRequest(int Sn, int Dest, int Cmd, long Time, ASObject? Args, byte[] Frame)
{
    public string Key => Dest + "-" + Cmd;
}
