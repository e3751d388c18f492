using BenchmarkDotNet.Attributes;
using Network;

namespace Bench.Net;

/// <summary>AMF3 encode and decode throughput on a hero-list reply of a few hundred records.</summary>
[MemoryDiagnoser]
public class Amf3Benchmarks
{
    [Params(300)]
    public int Heroes;

    Game.ASObject reply = null!;
    byte[] body = null!;

    [GlobalSetup]
    public void Setup()
    {
        reply = HeroReplies.HeroList(Heroes);
        body = AMFCoder.Encode(reply);
    }

    [Benchmark]
    public byte[] Encode() => AMFCoder.Encode(reply);

    [Benchmark]
    public object? Decode() => AMFCoder.Decode(body);
}
